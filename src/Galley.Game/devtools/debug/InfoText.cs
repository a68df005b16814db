using System.Globalization;
using System.Numerics;
using System.Text;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The debug overlay, drawn above every screen: on the left the account, the frame rate and the progress; on the
/// right the debug log lines, filtered by kind. One at most, kept across scenes. Each list keeps its newest 1,000
/// lines, the account is only read, lines from other threads reach it through the bus's hand-over to the main
/// thread, and only the lines in view are laid out.
/// </summary>
public class InfoText : Behaviour, IImmediateGuiClient
{
    public const string Resource = "InfoText";
    public const string ViewKey = "DEBUG_VIEW", InfoKey = "DEBUG_INFO";
    public const int MaxLines = 1000;
    public const string Header = "<size=35>Debug信息</size>\n";
    public const string ACCOUNT_FORMAT =
        "钻石：<color=#FFFF00>{0}</color>  金币：<color=#FFFF00>{1}</color>\n超级厨具：<color=#FFFF00>{2}</color>  双倍金币：<color=#FFFF00>{3}</color>\n" +
        "快速烹饪：<color=#FFFF00>{4}</color>  旋风连连：<color=#FFFF00>{5}</color>\n自动上菜：<color=#FFFF00>{6}</color>  额外顾客：<color=#FFFF00>{7}</color>\n" +
        "额外时间：<color=#FFFF00>{8}</color>  额外机会：<color=#FFFF00>{9}</color>\n魔法糖果：<color=#FFFF00>{10}</color>  魔法蛋糕：<color=#FFFF00>{11}</color>\n";
    public const string DISPLAY_TEXT_FORMAT = "{0} msf  <color=#FFFF00>({1} FPS)</color>";
    public const string MSF_FORMAT = "#.#";
    public const float MS_PER_SEC = 1000f;
    public const string Unmatched = "无法添加log信息: ";
    public static readonly string[] selections = ["显示全部", "只显示Log", "只显示Warning", "只显示Error"];

    // One overlay per game world.
    sealed class Holder
    {
        public GameObject? instance;
    }

    static Holder Slot => GameWorld.Current.Get<Holder>();

    Text? _text;
    CanvasGroup? _group;
    readonly StringBuilder sb = new();
    public float fps = 60f;
    public float scale = 1f;
    public readonly List<string> debugList = new(), logs = new(), warnings = new(), errors = new();
    public Vector2 scrollPos;
    GuiSkin defaultSkin = GuiSkin.Default;
    public int selectedIndex;
    string infoText = "";
    readonly int[] shown = new int[16];
    bool infoBuilt;

    /// <summary>The live overlay, or null.</summary>
    public static InfoText? Instance => Slot.instance is { } live && live != null ? live.GetComponent<InfoText>() : null;

    /// <summary>The overlay, made (at the top of the scene, kept across scenes) when there is none.</summary>
    public static InfoText? Show()
    {
        if (Instance is { } live) return live;
        if (Galley.Engine.Assets.Resources.Load<GameObject>(Resource) is not { } template)
        {
            EngineLog.Error($"The built-in resource \"{Resource}\" is missing; the debug overlay cannot open.");
            return null;
        }
        var overlay = Instantiate(template);
        overlay.name = Resource;
        DontDestroyOnLoad(overlay);
        Slot.instance = overlay;
        return overlay.GetComponent<InfoText>() ?? overlay.AddComponent<InfoText>();
    }

    public static void Destroy()
    {
        if (Slot.instance is { } live && live != null) Object.Destroy(live);
        Slot.instance = null;
    }

    protected override void Awake()
    {
        EventMgr.AddEventListener<string>(EventType.DEBUG_ADD_LOG, AddLog);
        defaultSkin = GuiSkin.Default;
        _text = GetComponentInChildren<Text>(includeInactive: true);
        _group = GetComponentInChildren<CanvasGroup>(includeInactive: true);
        float w = Runtime.Current.Backend.Width, h = Runtime.Current.Backend.Height;
        if (w > 0 && h / w > 0.5625f)
        {
            scale = w * 720f / (h * 1280f);
            if (_text != null) _text.transform.localScale *= scale;
        }
        sb.Append(Header);
        if (!Preferences.HasKey(InfoKey)) Preferences.SetInt(InfoKey, 1);
        if (!Preferences.HasKey(ViewKey)) Preferences.SetInt(ViewKey, 1);
        ImmediateGui.Current.Add(this);
    }

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener<string>(EventType.DEBUG_ADD_LOG, AddLog);
        Runtime.CurrentOrNull?.FindService<ImmediateGui>()?.Remove(this);
    }

    /// <summary>Takes a debug log line: every line into the full list, and into its kind's list by the logger's markers.</summary>
    public void AddLog(string logInfo)
    {
        Keep(debugList, logInfo);
        if (logInfo.Length > 1 && logInfo[1] == 'L') Keep(logs, logInfo);
        else if (logInfo.Length > 15 && logInfo[15] == 'W') Keep(warnings, logInfo);
        else if (logInfo.Length > 12 && logInfo[12] == 'E') Keep(errors, logInfo);
        else EngineLog.Error(Unmatched + logInfo);
    }

    static void Keep(List<string> list, string line)
    {
        if (list.Count >= MaxLines) list.RemoveAt(0);
        list.Add(line);
    }

    public void ClearLogs()
    {
        debugList.Clear();
        logs.Clear();
        warnings.Clear();
        errors.Clear();
    }

    List<string> Shown => selectedIndex switch { 1 => logs, 2 => warnings, 3 => errors, _ => debugList };

    static bool Collapsed(string key) => Preferences.GetInt(key) == 1;

    static void Flip(string key) => Preferences.SetInt(key, Collapsed(key) ? 0 : 1);

    public void OnGUI(ImmediateGui gui)
    {
        gui.skin = defaultSkin;
        int w = (int)gui.screenWidth, h = (int)gui.screenHeight, third = w / 3;

        gui.BeginArea(new Rect(0, 0, third, h));
        if (gui.Button(Collapsed(ViewKey) ? "显示信息" : "隐藏信息", 40)) Flip(ViewKey);
        if (!Collapsed(ViewKey))
        {
            gui.BeginArea(new Rect(0, 35, third, h - 35), defaultSkin.box);
            gui.Label(InfoPane(Time.unscaledDeltaTime));
            gui.EndArea();
        }
        gui.EndArea();

        gui.BeginArea(new Rect(w - third, 0, third, h));
        if (gui.Button(Collapsed(InfoKey) ? "显示Log" : "隐藏Log", 40)) Flip(InfoKey);
        if (!Collapsed(InfoKey))
        {
            selectedIndex = gui.SelectionGrid(selectedIndex, selections, 4, 30);
            if (gui.Button("清除Log", 30, 150)) ClearLogs();
            scrollPos = gui.ScrollList(gui.Remaining(), scrollPos, Shown);
        }
        gui.EndArea();
    }

    /// <summary>
    /// The information pane's text after one smoothing step of the frame rate. It is built again only when a shown
    /// figure changed, so a steady pass writes nothing.
    /// </summary>
    public string InfoPane(float dt)
    {
        if (dt > 0)
        {
            float weight = Math.Clamp(dt / (dt + 0.5f), 0f, 1f);
            fps += (1f / dt - fps) * weight;
        }
        var manager = GameManager.Instance;
        var account = manager.SaveManager?.AccountData;
        var values = manager.GlobalValues;
        int map = values?.SelectMap ?? 0;
        var boosts = account?.boostData;
        float ms = MS_PER_SEC / fps;
        Span<int> now =
        [
            account?.diamonds ?? 0, PeekCoins(account, map), boosts?.ultraCookerCount ?? 0, boosts?.doublePriceCount ?? 0,
            boosts?.instantCookCount ?? 0, boosts?.comboTwisterCount ?? 0, boosts?.autoFeedCount ?? 0, boosts?.moreCustomerCount ?? 0,
            boosts?.moreTimeCount ?? 0, boosts?.extraChanceCount ?? 0, boosts?.magicCandyCount ?? 0, boosts?.magicLollipopCount ?? 0,
            (int)MathF.Round(ms * 10), (int)Math.Round(fps, MidpointRounding.ToEven),
            (manager.SaveManager?.GameData?.GetCurrentResIndex() ?? 0) + 1, values?.GetCurrentLevel() ?? 0,
        ];
        if (infoBuilt && now.SequenceEqual(shown)) return infoText;
        now.CopyTo(shown);
        infoBuilt = true;
        sb.Clear().Append(Header);
        sb.Append("<color=#26FF36>Account:</color>\n");
        sb.AppendFormat(CultureInfo.InvariantCulture, ACCOUNT_FORMAT, now[0], now[1], now[2], now[3], now[4], now[5], now[6], now[7], now[8], now[9], now[10], now[11]);
        sb.Append("<color=#26FF36>FPS:</color>");
        sb.AppendFormat(CultureInfo.InvariantCulture, DISPLAY_TEXT_FORMAT, ms.ToString(MSF_FORMAT, CultureInfo.InvariantCulture), now[13]);
        sb.Append("\n<color=#26FF36>游戏进度：</color>\n");
        sb.AppendFormat(CultureInfo.InvariantCulture, "当前在第<color=#FFFF00>{0}</color>个餐厅\n当前已完成到第<color=#FFFF00>{1}</color>关", now[14], now[15]);
        infoText = sb.ToString();
        return infoText;
    }

    // What the account holds for the map, without adding the entry a read through GetCoins would add.
    static int PeekCoins(AccountData? account, int map)
    {
        if (account?.coins is not { } coins) return 0;
        if (map < coins.Count) return coins[map];
        return coins.Count == 0 && map == 0 ? 0 : AccountData.NewMapCoins;
    }
}
