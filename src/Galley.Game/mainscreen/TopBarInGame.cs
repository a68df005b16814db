using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The level's top bar of counters: hidden while the level runs, the coins and gems shown while a shop or an
/// offer asks for them, and redrawn whenever the account changes.
/// </summary>
public class TopBarInGame : Behaviour
{
    public const string ObjectName = "TopBarInGame";

    public RectTransform coinBar = null!;
    public RectTransform diamondBar = null!;
    public Text text_Coin = null!;
    public Text text_Diamond = null!;

    /// <summary>The bar under <paramref name="parent"/>, hidden until an offer shows the shop counters.</summary>
    public static TopBarInGame Create(Transform parent)
    {
        var root = UiParts.Node(parent, ObjectName, 0, 0, 0, 0);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.offsetMin = root.offsetMax = Vector2.Zero;
        var bar = root.gameObject.AddComponent<TopBarInGame>();
        (bar.coinBar, bar.text_Coin) = Counter(root, "coinBar", -150, "Coin");
        (bar.diamondBar, bar.text_Diamond) = Counter(root, "diamondBar", 150, "Diamond");
        bar.Show(false);
        return bar;
    }

    static (RectTransform, Text) Counter(Transform parent, string name, float x, string icon)
    {
        var node = UiParts.Node(parent, name, x, -44, 240, 60);
        node.anchorMin = node.anchorMax = new Vector2(0.5f, 1f);
        node.anchoredPosition = new Vector2(x, -44);
        UiParts.Look(UiParts.Fill(node, "Back"), "pill").color = Palette.CreamDeep;
        var image = UiParts.Plain(UiParts.Node(node, "Icon", -96, 0, 60, 60), Palette.White, catchesTaps: false);
        image.sprite = MyFramework.Util.LoadRewardIcon(icon);
        image.preserveAspect = true;
        var label = UiParts.Label(UiParts.Node(node, "Text", 24, 1, 170, 50), "0", 30, Palette.WoodDark);
        return (node, label);
    }

    protected override void Awake()
    {
        EventMgr.AddEventListener(EventType.TOP_SHOW_SHOP, ShowShop);
        EventMgr.AddEventListener(EventType.TOP_HIDE_ALL, HideAll);
        EventMgr.AddEventListener(EventType.REFRESH_ACCOUNT, Refresh);
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
    }

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener(EventType.TOP_SHOW_SHOP, ShowShop);
        EventMgr.RemoveEventListener(EventType.TOP_HIDE_ALL, HideAll);
        EventMgr.RemoveEventListener(EventType.REFRESH_ACCOUNT, Refresh);
        EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
    }

    /// <summary>True while the counters are on show.</summary>
    public bool IsShown => coinBar.gameObject.activeSelf;

    void ShowShop()
    {
        // Above the popup that asked for it, which was created after the bar.
        transform.SetAsLastSibling();
        Show(true);
        Refresh();
    }

    void HideAll() => Show(false);

    void Show(bool on)
    {
        coinBar.gameObject.SetActive(on);
        diamondBar.gameObject.SetActive(on);
    }

    void OnGetReward(RewardBundle bundle, bool showTotal) => Refresh();

    void Refresh()
    {
        var manager = GameManager.Instance;
        if (manager.SaveManager is not { } save) return;
        text_Coin.text = save.AccountData.GetCoins(manager.GlobalValues.SelectMap).ToString();
        text_Diamond.text = save.AccountData.diamonds.ToString();
    }
}
