using Galley.Engine.Core;
using Galley.Game;

namespace GalleyTestTool;

/// <summary>
/// When the automatic test last acted (a controller's press or a bot step), in unscaled game time (a paused game
/// counts too), and what it pressed: a screen the test holds without acting is stuck.
/// </summary>
public sealed class AutoTestActivity
{
    public double lastActed;
    public string lastPress = "";

    static AutoTestActivity Current => GameWorld.Current.Get<AutoTestActivity>();

    public static double LastActed => GameWorld.CurrentOrNull?.Find<AutoTestActivity>()?.lastActed ?? 0;

    public static string LastPress => GameWorld.CurrentOrNull?.Find<AutoTestActivity>()?.lastPress ?? "";

    public static void Tapped(Component button)
    {
        var a = Current;
        a.lastActed = Time.unscaledTime;
        a.lastPress = button != null ? button.gameObject.name : "";
    }

    public static void Stepped() => Current.lastActed = Time.unscaledTime;
}
