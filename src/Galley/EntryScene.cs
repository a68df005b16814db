using Galley.Engine.Core;

namespace Galley;

/// <summary>The scene the game starts in: its title card shows while the game manager starts up.</summary>
public static class EntryScene
{
    /// <summary>The registered scene name.</summary>
    public const string Name = "Entry";

    /// <summary>Registers the entry scene (a later registration under the same name replaces it).</summary>
    public static void Register() => SceneManager.Register(Name, Build);

    static void Build(Scene scene)
    {
        var root = new GameObject("TitleCard");
        root.rectTransform.sizeDelta = new Vector2(1280, 720);
        root.AddComponent<TitleCard>();
        new GameObject("GameEntry").AddComponent<Galley.Game.GameEntry>();
    }
}
