using MyFramework;

namespace Galley.Game;

/// <summary>
/// Tells the player, not only the log, that progress could not be saved: a short tip in the player's language,
/// shown once until a save succeeds again. The writer thread reports; the tip opens on the main thread.
/// </summary>
public static class SaveNotice
{
    /// <summary>The language file's key of the tip.</summary>
    public const string TextKey = "save_failed";

    static readonly PerWorld<bool> shown = new(false);

    /// <summary>True while the tip has been shown and no save has succeeded since.</summary>
    public static bool IsShown => shown.Value;

    /// <summary>A write failed: the tip opens, unless it was shown since the last good save.</summary>
    public static void Failed() => MainThread.Run(() =>
    {
        if (Galley.Engine.Core.Runtime.CurrentOrNull is null || shown.Value) return;
        shown.Value = true;
        AdLoading.ShowTip(LocalizationMgr.Instance.GetValue(TextKey), null);
    });

    /// <summary>A write succeeded: the next failure is told again.</summary>
    public static void Succeeded() => MainThread.Run(() =>
    {
        if (Galley.Engine.Core.Runtime.CurrentOrNull is not null && shown.Value) shown.Value = false;
    });
}
