using Galley.Engine.Platform;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// What the command line asks of the framework once start-up is over: debug mode on, a language.
/// Start-up switches debug mode off, so the requests are applied after it (and applying twice is harmless).
/// </summary>
public static class LaunchRequests
{
    static readonly PerWorld<bool> debugMode = new(false);
    static readonly PerWorld<SystemLanguage?> language = new((SystemLanguage?)null);

    public static bool DebugMode
    {
        get => debugMode.Value;
        set => debugMode.Value = value;
    }

    public static SystemLanguage? Language
    {
        get => language.Value;
        set => language.Value = value;
    }

    /// <summary>Applies the requests; the game manager calls it at the end of its start-up, and the executable after the first frame.</summary>
    public static void ApplyAfterStartUp()
    {
        if (DebugMode) DebugMgr.SetDebugMode(true);
        if (Language is { } language && LocalizationMgr.Instance.GetLanguage() != language)
            LocalizationMgr.Instance.SetLanguage(language);
    }
}
