using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The level scene's top bar: hidden until a popup of the level asks for its counters, and keeping its gem
/// number current while rewards come in.
/// </summary>
public class TopBarInGame : TopBar
{
    public const string TemplateBundle = "prefabs/common";
    public const string TemplateName = "TopBarInGame";
    public const string NumberName = "Text";
    public const float CountSeconds = 0.3f;

    /// <summary>A copy of the bar over the whole of <paramref name="parent"/>; null, with a log line, when its template is missing.</summary>
    public static TopBarInGame? Create(Transform parent)
    {
        var template = AssetBundleMgr.Instance.GetAssetBundle(TemplateBundle)?.LoadAsset<GameObject>(TemplateName);
        if (template is null)
        {
            EngineLog.Error($"The template \"{TemplateBundle}/{TemplateName}\" is missing; the level has no top bar.");
            return null;
        }
        var copy = Instantiate(template, parent);
        copy.name = TemplateName;
        return copy.GetComponent<TopBarInGame>();
    }

    Text? Gems => diamondBar.Find(NumberName)?.GetComponent<Text>();

    /// <summary>
    /// A counter shown on its own (the gems beside the continue offer) hangs below the level's own top bar rather
    /// than over its service slot. Both bars shrink by the same factor in windows taller than 16:9, the level's
    /// about its middle and this one about the top edge, so the place is low enough for a 5:4 window too.
    /// </summary>
    public static readonly System.Numerics.Vector2 LevelLonePlace = new(ExpHome.X, -145f);

    protected override System.Numerics.Vector2 LonePlace => LevelLonePlace;

    public override void OnRegister()
    {
        foreach (var (bar, home) in new[] { (expBar, ExpHome), (coinBar, CoinHome), (diamondBar, DiamondHome), (energyBar, EnergyHome) })
        {
            bar.anchoredPosition = new System.Numerics.Vector2(home.X, HiddenY);
            bar.gameObject.SetActive(false);
        }
        if (Gems is { } gems) gems.text = Diamonds.ToString(CultureInfo.InvariantCulture);
        Subscribe();
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        EventMgr.AddEventListener(EventType.REFRESH_ACCOUNT, RefreshDiamonds);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        EventMgr.RemoveEventListener(EventType.REFRESH_ACCOUNT, RefreshDiamonds);
    }

    // The level's popups are made after the bar under the same parent: a bar that shows moves above them.
    public override void ShowDefault() { transform.SetAsLastSibling(); base.ShowDefault(); }
    public override void ShopTop() { transform.SetAsLastSibling(); base.ShopTop(); }
    public override void ShowCoinAndDiamond() { transform.SetAsLastSibling(); base.ShowCoinAndDiamond(); }
    public override void ShowExp() { transform.SetAsLastSibling(); base.ShowExp(); }
    public override void ShowCoin() { transform.SetAsLastSibling(); base.ShowCoin(); }

    static int Diamonds => GameManager.Instance.SaveManager.AccountData.diamonds;

    void OnGetReward(RewardBundle rewards, bool canShow)
    {
        if (rewards.ContainsKey(RewardType.Diamond)) RefreshDiamonds();
    }

    /// <summary>Counts the gem number from what it shows to the saved value.</summary>
    public void RefreshDiamonds()
    {
        if (Gems is not { } gems) return;
        int.TryParse(gems.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown);
        var saved = Diamonds;
        if (shown == saved) return;
        gems.KillTweens();
        TweenRunner.Default.Number(shown, saved, CountSeconds, v => gems.text = ((int)v).ToString(CultureInfo.InvariantCulture))
            .SetTarget(gems).OnComplete(() => gems.text = saved.ToString(CultureInfo.InvariantCulture));
    }
}
