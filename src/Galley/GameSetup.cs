namespace Galley;

/// <summary>Puts the game together for a runtime, then adds the demonstration scenes that <c>--scene</c> can open.</summary>
public static class GameSetup
{
    /// <summary>
    /// The game's world (its scenes, the entry scene first), then the demonstrations after them. Without a window the
    /// game's clock runs with the frames, as they do not follow the wall clock.
    /// </summary>
    public static void Compose(Galley.Engine.Core.Runtime runtime)
    {
        Galley.Game.GameWorld.Of(runtime);
        if (runtime.Backend.IsHeadless) Galley.Game.GameClock.FollowFrames();
        Galley.Showcase.ShowcaseScenes.Register();
        Galley.Game.KitchenLab.Register();
        Galley.Game.CookSkinDemo.Register();
        Galley.Game.DrinkSkinDemo.Register();
        Galley.Game.FtpProbeScene.Register();
        Galley.Game.DebugOverlayDemo.Register();
    }
}
