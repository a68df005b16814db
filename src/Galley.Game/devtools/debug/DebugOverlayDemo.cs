using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The showcase scene "overlay": the debug overlay with both panes open over a plain screen and 200 log lines of
/// every kind, as the logger forms them. For looking at the overlay without playing until it fills.
/// </summary>
public static class DebugOverlayDemo
{
    public const string Name = "overlay";
    public const int Lines = 200;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var canvas = UiBuilder.Canvas("OverlayDemo");
        UiBuilder.Image(UiBuilder.Stretch(canvas.transform, "Background"), null, Palette.Background).raycastTarget = false;
        Preferences.SetInt(InfoText.ViewKey, 0);
        Preferences.SetInt(InfoText.InfoKey, 0);
        var overlay = InfoText.Show();
        if (overlay is null) return;
        string[] forms = [DebugMgr.LogForm, DebugMgr.WarningForm, DebugMgr.ErrorForm, DebugMgr.ExceptionForm];
        for (int i = 0; i < Lines; i++)
            overlay.AddLog(string.Format(forms[i % 4], GameClock.Now, $"sample line {i + 1}: {(i % 4 == 0 ? "customer served" : i % 4 == 1 ? "save retried" : "missing template")}"));
    }
}
