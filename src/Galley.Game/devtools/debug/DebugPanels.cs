using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>What the debug menu's panels share: the fit of their "Bar" to a tall screen and the way back to the menu.</summary>
public static class DebugPanels
{
    public const float RemoveDelay = 0.01f;

    /// <summary>On a screen taller than 16:9 the panel's "Bar" shrinks to fit its width; answers the scale (1 otherwise).</summary>
    public static float FitBar(Transform panel)
    {
        if (panel.Find("Bar") is not { } bar || (float)UiScreen.Height / UiScreen.Width <= ScreenAdapt.ReferenceRatio) return 1f;
        var scale = (float)UiScreen.Width * ScreenAdapt.ReferenceHeight / (UiScreen.Height * ScreenAdapt.ReferenceWidth);
        bar.localScale *= scale;
        return scale;
    }

    /// <summary>Opens the debug menu under the panel's parent and removes the panel a moment later.</summary>
    public static void BackToMenu(Behaviour panel)
    {
        DebugMenu.ShowDebugMenu(panel.transform.parent!);
        Remove(panel);
    }

    /// <summary>The restaurants' configurations in game-wide order, as many as the maps list (a missing one ends the list).</summary>
    public static IEnumerable<MapConfig> Restaurants()
    {
        var values = GameManager.Instance.GlobalValues;
        var count = values.MapRestaurantCounts().Sum();
        for (var i = 0; i < count && values.GetMapConfig(i) is { } config; i++) yield return config;
    }

    public static void Remove(Behaviour panel)
    {
        var node = panel.gameObject;
        TweenRunner.Default.DelayedCall(RemoveDelay, () => { if (node != null) Galley.Engine.Core.Object.Destroy(node); }).SetTarget(panel);
    }
}
