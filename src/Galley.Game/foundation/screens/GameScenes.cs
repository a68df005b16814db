using Galley.Engine.Assets;
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The game's scenes, each built from a template among the built-in resources ("scenes/Start" ...). A later
/// registration under a scene's name replaces the one made here, which is how a real screen takes over from a
/// placeholder.
/// </summary>
public static class GameScenes
{
    public const string EntryScene = "Entry";
    /// <summary>The folder of the scene templates among the built-in resources.</summary>
    public const string TemplateFolder = "scenes";
    /// <summary>The template of the screens that are not built yet.</summary>
    public const string PlaceholderTemplate = "Placeholder";

    /// <summary>Registers every scene, the entry scene first.</summary>
    public static void RegisterAll()
    {
        Register(EntryScene, EntryScene);
        Register(GameManager.StartScene, GameManager.StartScene);
        Register(GameManager.ProgressScene, GameManager.ProgressScene);
        Register(GameManager.MainScene, PlaceholderTemplate);
        Register(GameManager.GameScene, PlaceholderTemplate);
    }

    /// <summary>Registers a scene that consists of one template.</summary>
    public static void Register(string scene, string template) => SceneManager.Register(scene, _ => Build(template));

    /// <summary>Creates the template's tree in the scene being built; a missing or broken template is logged and leaves the scene empty.</summary>
    public static GameObject? Build(string template)
    {
        var path = TemplateFolder + "/" + template;
        var source = Resources.Load<GameObject>(path);
        if (source is null)
        {
            EngineLog.Error($"The scene template \"{path}\" is missing or broken.");
            return null;
        }
        var root = Object.Instantiate(source);
        root.name = source.name;
        return root;
    }
}
