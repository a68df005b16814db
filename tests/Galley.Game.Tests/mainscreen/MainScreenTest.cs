using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using Galley.Game.Tests.Kitchen;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>
/// The main screen on the real content: the game is started up to its start button, the saved progress is set as
/// a case needs, then "Main" opens with the bus recorded.
/// </summary>
public abstract class MainScreenTest : ScreenTest
{
    protected readonly BusRecorder bus;

    protected MainScreenTest() => bus = new BusRecorder();

    protected static MainPanel? Main => Object.FindObjectOfType<MainPanel>();

    protected HeadlessBackend Screen => (HeadlessBackend)runtime.Backend;

    /// <summary>
    /// Starts the game, lets <paramref name="arrange"/> set the progress, opens the main screen and runs its start;
    /// with <paramref name="closeWindows"/> the window the arrival opened goes again and the bus is cleared.
    /// </summary>
    protected MainPanel EnterMain(Action? arrange = null, double seconds = 1, bool closeWindows = false)
    {
        LaunchToStartButton();
        arrange?.Invoke();
        bus.Clear();
        SceneManager.LoadScene(GameManager.MainScene);
        RunUntil(() => Main is { currMap: not null }, "the main screen and its map");
        runtime.RunSeconds(seconds);
        if (closeWindows)
        {
            // Each popup of the entry queue that goes lets the next step run, until the queue has ended.
            for (var round = 0; round < 30 && !(Main!.Entry.Ended && Object.FindObjectsOfType<PopupBase>().Length == 0); round++)
            {
                foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(popup.gameObject);
                runtime.RunFrames(2);
            }
            bus.Clear();
        }
        return Main!;
    }

    protected IEnumerable<int> WindowsAsked() => bus.Of(EventType.SHOW_LEVEL_POPUP).Select(e => (int)e[0]!);

    /// <summary>A won level part of restaurant <paramref name="restaurant"/> waiting for the main screen.</summary>
    protected static void WonPart(int restaurant, bool shown)
    {
        Game.GlobalValues.IsPlayedGame = true;
        Game.GlobalValues.WinGameData = new WinGameData
        {
            lastPlayedLevel = new LevelIndex { resIndex = restaurant }, isShowReward = shown, totalGetCoins = 10, exp = 35,
        };
    }

    public override void Dispose()
    {
        bus.Dispose();
        base.Dispose();
    }
}
