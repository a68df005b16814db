using Galley.Game;

namespace Galley;

/// <summary>The scene the game starts in: it runs the game's start-up, which opens the start screen.</summary>
public static class EntryScene
{
    /// <summary>The registered scene name.</summary>
    public const string Name = GameScenes.EntryScene;

    /// <summary>Registers the entry scene (a later registration under the same name replaces it).</summary>
    public static void Register() => GameScenes.Register(Name, Name);
}
