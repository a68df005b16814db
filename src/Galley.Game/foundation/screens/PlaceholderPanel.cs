using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// Stands in for a screen that is not built yet: it says which scene this is and, in the level scene, which
/// level was entered, so the road from the start screen can be followed end to end.
/// </summary>
public class PlaceholderPanel : Behaviour
{
    public Text title = null!;
    public Text detail = null!;

    protected override void Start()
    {
        var scene = SceneManager.GetActiveScene().name;
        title.text = scene;
        detail.text = Describe(scene);
    }

    /// <summary>The line under the scene's name.</summary>
    public static string Describe(string scene)
    {
        var game = GameManager.Instance;
        if (scene == GameManager.GameScene && game.GameLogic is { } level)
            return $"Level {level.CurrentLevel + 1}, part {level.Index.partIndex + 1} of restaurant {level.Index.resIndex}  ·  energy {game.SaveManager.AccountData.energy}";
        if (scene == GameManager.MainScene && game.SaveManager is { } save)
            return $"Main screen  ·  keys {save.GameData.keyCount}  ·  energy {save.AccountData.energy}";
        return "This screen comes with a later step of the game.";
    }
}
