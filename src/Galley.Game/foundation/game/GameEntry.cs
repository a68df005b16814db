using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>The entry scene's component: starts the game once, when the scene starts.</summary>
public sealed class GameEntry : Behaviour
{
    public const string StartLine = "游戏启动！";

    protected override void Start() => StartGame();

    public static void StartGame()
    {
        DebugMgr.Log(StartLine);
        GameManager.Instance.Init();
    }
}
