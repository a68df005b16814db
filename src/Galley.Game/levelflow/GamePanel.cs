using Galley.Engine.Core;
using MyFramework;
using MyFramework.Audio;

namespace Galley.Game;

/// <summary>
/// The level scene's root: marks the game as in a level and plays the restaurant's music while the scene
/// lives. The kitchen area of the scene loads and starts the layout itself.
/// </summary>
public class GamePanel : Behaviour
{
    public const string MusicPrefix = "room";

    ExtendLevelGameLogic? extended;

    protected override void Awake()
    {
        var manager = GameManager.Instance;
        extended = manager.IsExtendLevelGame ? manager.ExtendLevelGameLogic : null;
        GameManager.Instance.GlobalValues.IsInGaming = true;
        MyFramework.Event.EventMgr.AddEventListener(MyFramework.Event.EventType.START_GAME, StartGame);
        var logic = GameManager.Instance.GameLogic;
        if (logic is not null) AudioMgr.Instance.PlayMusic(MusicPrefix + logic.Index.resIndex, true);
    }

    void StartGame() => DebugMgr.Log("开始游戏");

    protected override void OnDestroy()
    {
        MyFramework.Event.EventMgr.RemoveEventListener(MyFramework.Event.EventType.START_GAME, StartGame);
        AudioMgr.Instance.StopMusic();
        // The extended level lives as long as its scene: whatever leaves "Game" ends the mode (unless a newer one started).
        var manager = GameManager.Instance;
        if (extended is not null && manager.ExtendLevelGameLogic == extended) manager.ClearExtendLevelGame();
    }
}
