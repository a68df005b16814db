namespace Galley;

/// <summary>Registers the game's scenes with the engine, in build-index order.</summary>
public static class GameSetup
{
    /// <summary>Registers every scene; the entry scene first.</summary>
    public static void RegisterScenes()
    {
        Galley.Game.GameScenes.RegisterAll();
        Galley.Engine.UI.Gallery.UiGallery.Register();
        Galley.Game.LevelScene.Register();
        Galley.Game.FoundationDemo.Register();
        Galley.Game.CustomerDemo.Register();
        Galley.Game.FtpProbeScene.Register();
    }
}
