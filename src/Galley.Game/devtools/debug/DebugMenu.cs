using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The hub of the developer tools, opened by the main screen's debug button: the level jump, the ingredient and
/// machine editor, the account editor, the level configuration editor, the overlay switch and a test notification.
/// </summary>
public class DebugMenu : Behaviour
{
    public const string Resource = "DebugMenu";
    public const string ShowInfoKey = "SHOW_DEBUG_INFO";
    public const string ProductName = "Galley";
    public const float ReplaceDelay = 0.01f;

    static readonly PerWorld<bool> s_isTogOn = new(false);

    /// <summary>The overlay switch as this menu last set it.</summary>
    public static bool isTogOn
    {
        get => s_isTogOn.Value;
        set => s_isTogOn.Value = value;
    }

    public Toggle tog_Info = null!;
    public float scale = 1f;

    /// <summary>Creates the menu under the parent (on the main screen its canvas).</summary>
    public static DebugMenu? ShowDebugMenu(Transform parent)
    {
        if (Galley.Engine.Assets.Resources.Load<GameObject>(Resource) is not { } template)
        {
            EngineLog.Error($"The built-in resource \"{Resource}\" is missing; the debug menu cannot open.");
            return null;
        }
        return Instantiate(template, parent).GetComponent<DebugMenu>();
    }

    protected override void Start()
    {
        var backend = Runtime.Current.Backend;
        float w = backend.Width, h = backend.Height;
        if (w > 0 && h / w > 0.5625f)
        {
            scale = w * 720f / (h * 1280f);
            if (transform.Find("Bar") is { } bar) bar.localScale *= scale;
        }
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        tog_Info.onValueChanged.AddListener(OnTogValueChanged);
        isTogOn = Preferences.GetInt(ShowInfoKey) == 0;
        tog_Info.isOn = isTogOn;
    }

    public void OnTogValueChanged(bool isOn)
    {
        isTogOn = isOn;
        Preferences.SetInt(ShowInfoKey, isOn ? 0 : 1);
        if (isOn) InfoText.Show();
        else InfoText.Destroy();
    }

    public void OnLevelDebugerClick() => Replace("LevelDebuger");

    public void OnFoodMechineEditClick() => Replace("FoodMechineEditor");

    public void OnAccountEditorClick() => Replace("AccountEditor");

    /// <summary>The configuration editor opens above the menu, which stays beneath it.</summary>
    public void OnConfigEditClick() => Open("ConfigEdit");

    public void OnCloseClick()
    {
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        Destroy(gameObject);
    }

    public void OnNortificationClick() =>
        SDKApiToolClass.getInstance().ShowNotification(ProductName, "通知测试", "测试成功！", 5, false);

    public void OnAdTestClick() { }

    public void AddTestDevice() { }

    // A tool opens under the menu's parent and takes the menu's place; a tool not built yet leaves the menu open.
    void Replace(string resource)
    {
        if (Open(resource) is null) return;
        var menu = gameObject;
        TweenRunner.Default.DelayedCall(ReplaceDelay, () => { if (menu != null) Destroy(menu); });
    }

    GameObject? Open(string resource)
    {
        if (Galley.Engine.Assets.Resources.Load<GameObject>(resource) is not { } template)
        {
            EngineLog.Error($"The built-in resource \"{resource}\" is missing; that tool cannot open.");
            return null;
        }
        return Instantiate(template, transform.parent);
    }
}
