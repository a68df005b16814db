using Galley.Engine.Core;
using Galley.Engine.UI;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The way in to the play popup while the level page that opens it is not in the game: the game starts, the
/// main screen opens, and the play popup shows over it for the player's current level part.
/// </summary>
public class PlayPopupScene : Behaviour
{
    public const string SceneName = "play-popup";

    public static void Register() => SceneManager.Register(SceneName, _ => new GameObject(nameof(PlayPopupScene)).AddComponent<PlayPopupScene>());

    protected override void Start()
    {
        var manager = GameManager.Instance;
        if (manager.SaveManager is null) manager.Init();
        void Opened(Scene scene)
        {
            if (scene.name != GameManager.MainScene) return;
            SceneManager.sceneLoaded -= Opened;
            OpenOn(scene);
        }
        SceneManager.sceneLoaded += Opened;
        // As on a return from a level the player left: the main screen's own arrival then opens no restaurant
        // window over the popup.
        manager.GlobalValues.IsPlayedGame = true;
        // Instead of the start screen the start-up asked for.
        SceneManager.LoadScene(GameManager.MainScene);
    }

    /// <summary>The play popup for the current level part of the selected restaurant, over the scene's first canvas.</summary>
    public static PlayPopup? OpenOn(Scene scene)
    {
        var canvas = scene.GetRootGameObjects().Select(r => r.GetComponentInChildren<Canvas>()).FirstOrDefault(c => c != null);
        if (canvas is null)
        {
            EngineLog.Error($"The scene \"{scene.name}\" has no canvas to show the play popup on.");
            return null;
        }
        var manager = GameManager.Instance;
        var restaurant = manager.GlobalValues.SelectRestaurant;
        var record = manager.SaveManager.GetRestaurantData(restaurant);
        manager.GlobalValues.GetCurrentLevel(out var part);
        var config = GameLogic.FindLevel(manager.GlobalValues.GetMapConfig(restaurant), record.currLevelIndex);
        if (config is null)
        {
            EngineLog.Error($"Restaurant {restaurant} holds no level {record.currLevelIndex}; no play popup.");
            return null;
        }
        var popup = PlayPopup.CreatePopup(canvas!.transform);
        popup?.InitLevel(restaurant, record.currLevelIndex, Math.Min(part, config.levelParts.Length - 1), config, default);
        return popup;
    }
}
