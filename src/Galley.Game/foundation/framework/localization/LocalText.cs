using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game;
using MyFramework.Event;

namespace MyFramework;

/// <summary>Shows the text of a key in the current language on its text display, and follows language changes.</summary>
public class LocalText : Behaviour
{
    public string key = "";
    public Text? text;
    public string args0 = "";
    public string args1 = "";
    public string args2 = "";

    bool fontApplied;

    static readonly PerWorld<bool> s_UseLanguageFont = new(false);

    /// <summary>
    /// Whether the language's own font replaces the text's font. Off: the shared subset that every text uses
    /// covers all served languages and has the bold face the templates' titles and buttons use, which the
    /// per-language fonts lack.
    /// </summary>
    public static bool UseLanguageFont
    {
        get => s_UseLanguageFont.Value;
        set => s_UseLanguageFont.Value = value;
    }

    protected override void Awake()
    {
        Take();
        EventMgr.AddEventListener(EventType.REFRESH_LANGUAGE, ExcuteAction);
        Show();
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener(EventType.REFRESH_LANGUAGE, ExcuteAction);

    public void SetKey(string key) => Set(key, args0, args1, args2);
    public void SetKey(string key, string args0) => Set(key, args0, args1, args2);
    public void SetKey(string key, string args0, string args1) => Set(key, args0, args1, args2);
    public void SetKey(string key, string args0, string args1, string args2) => Set(key, args0, args1, args2);

    void Set(string k, string a0, string a1, string a2)
    {
        key = k;
        args0 = a0;
        args1 = a1;
        args2 = a2;
        Take();
        Show();
    }

    public void ExcuteAction()
    {
        fontApplied = false;
        Take();
        Show();
    }

    void Take()
    {
        text ??= GetComponent<Text>();
        if (fontApplied || text is null) return;
        if (UseLanguageFont && LocalizationMgr.Instance.GetFont() is { } font) text.font = font;
        fontApplied = true;
    }

    void Show()
    {
        if (text is null) return;
        var mgr = LocalizationMgr.Instance;
        var value = mgr.GetValue(key);
        text.text = string.IsNullOrEmpty(args0) ? value
            : string.IsNullOrEmpty(args1) ? LocalTextFormat.Apply(value, mgr.GetValue(args0))
            : string.IsNullOrEmpty(args2) ? LocalTextFormat.Apply(value, mgr.GetValue(args0), mgr.GetValue(args1))
            : LocalTextFormat.Apply(value, mgr.GetValue(args0), mgr.GetValue(args1), mgr.GetValue(args2));
    }
}
