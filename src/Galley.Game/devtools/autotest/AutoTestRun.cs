using System.Globalization;
using Framework;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace GalleyTestTool;

/// <summary>
/// An automatic test started from the command line (<c>--autotest</c>): the test tool enters auto-test mode and
/// starts at once, each level part played is reported in the balance runs' form, a screen held for
/// <see cref="StuckSeconds"/> of game time without a press or a bot step stops the test as stuck, and with a
/// restaurant named the progress first moves to its first level and the test ends once the next restaurant opens.
/// </summary>
public sealed class AutoTestRun
{
    /// <summary>
    /// Game time a screen may stand without the test acting before the test counts as stuck; unscaled, so a screen that
    /// paused the game (time scale 0) and waits for a press the test never makes stops it too.
    /// </summary>
    public const double StuckSeconds = 60;

    readonly TextWriter output;
    readonly int? restaurant;
    readonly int? operationTimeIndex;
    readonly string botName, seed;
    readonly Action<string> stopped;
    bool started, ended;
    string? reason;
    double since;
    GameUI? level;
    bool reported;
    LevelIndex playing;
    (int Score, int Target) counts;
    object? winBefore, loseBefore;

    /// <summary>The reason the test stopped, once it has.</summary>
    public string? Reason => ended ? reason : null;

    AutoTestRun(TextWriter output, int? restaurant, int? operationTimeIndex, string botName, string seed, Action<string> stopped)
    {
        this.output = output;
        this.restaurant = restaurant;
        this.operationTimeIndex = operationTimeIndex;
        this.botName = botName;
        this.seed = seed;
        this.stopped = stopped;
    }

    /// <summary>Whether a stop reason means the road was played to its end.</summary>
    public static bool IsDone(string reason) => reason == StopReason.AllDone || reason.EndsWith(" done", StringComparison.Ordinal);

    public static string RestaurantDone(int restaurant) => $"restaurant {restaurant} done";

    /// <summary>
    /// Starts the test at the end of the next frame (after start-up, so debug mode is on), then watches it every
    /// frame; <paramref name="stopped"/> gets the reason once the test stops.
    /// </summary>
    public static AutoTestRun Attach(Runtime runtime, TextWriter output, int? restaurant, int? operationTimeIndex, string botName,
        int? seed, Action<string> stopped)
    {
        var run = new AutoTestRun(output, restaurant, operationTimeIndex, botName,
            seed?.ToString(CultureInfo.InvariantCulture) ?? "-", stopped);
        runtime.AddFrameHandler(FramePhase.EndOfFrame, run.OnFrame);
        return run;
    }

    void OnFrame()
    {
        if (ended) return;
        if (!started)
        {
            Start();
            return;
        }
        WatchLevel();
        var model = GalleyToolApp.Interface.GetModel<IAutoTestModel>()!;
        if (!model.IsTesting.Value)
        {
            End(reason ?? "stopped by hand");
            return;
        }
        if (restaurant is { } r && GameManager.Instance.SaveManager.GameData.GetCurrentResIndex() > r)
        {
            GalleyToolApp.Interface.SendCommand(new ShowAutoTestStopCommand { stopReason = RestaurantDone(r) });
            End(RestaurantDone(r));
            return;
        }
        var acted = Math.Max(since, AutoTestActivity.LastActed);
        if (Time.unscaledTime - acted >= StuckSeconds)
        {
            var stuck = $"stuck for {StuckSeconds:F0} s on {Screen()}";
            GalleyToolApp.Interface.SendCommand(new ShowAutoTestStopCommand { stopReason = stuck });
            End(stuck);
        }
    }

    void Start()
    {
        started = true;
        since = Time.unscaledTime;
        if (!DebugMgr.isDebugMode) DebugMgr.SetDebugMode(true);
        var app = GalleyToolApp.Interface;
        app.RegisterEvent<ShowStopReasonEvent>(e => reason ??= e.reason);
        var model = app.GetModel<IAutoTestModel>()!;
        if (operationTimeIndex is { } index) model.OperationTimeIndex.Value = index;
        if (restaurant is { } r) LevelDebug.CodeJumpLevel(r, 0, 0);
        app.SendCommand<EnterAutoTestingCommand>();
        model.IsTesting.Value = true;
    }

    void End(string why)
    {
        WatchLevel(leaving: true);
        ended = true;
        reason = why;
        output.WriteLine($"autotest stopped: {why}");
        output.Flush();
        stopped(why);
    }

    /// <summary>Reports a level part once its verdict comes: the win, the loss, or leaving the level without either.</summary>
    void WatchLevel(bool leaving = false)
    {
        var values = GameManager.Instance.GlobalValues;
        if (level is null)
        {
            if (SceneManager.GetActiveScene().name != GameManager.GameScene || GameManager.Instance.GameLogic is not { } logic
                || Object.FindObjectOfType<GameUI>() is not { } ui) return;
            level = ui;
            playing = logic.Index;
            (winBefore, loseBefore) = (values.WinGameData, values.LoseGameData);
        }
        var gone = level == null; // taken down with its scene
        if (!gone) counts = (level!.currCount, level.targetCount);
        bool won = values.WinGameData is { } w && !ReferenceEquals(w, winBefore);
        bool lost = values.LoseGameData is { } l && !ReferenceEquals(l, loseBefore);
        if (!reported && (won || lost || gone || leaving))
        {
            reported = true;
            output.WriteLine(string.Join('\t', playing.resIndex, playing.levelIndex, playing.partIndex, seed, botName,
                won ? "won" : "lost", counts.Score, counts.Target));
            output.Flush();
        }
        if (gone) (level, reported) = (null, false);
    }

    /// <summary>The scene and its open popups, as a stuck test names them.</summary>
    static string Screen()
    {
        var scene = SceneManager.GetActiveScene().name;
        var popups = Object.FindObjectsOfType<Behaviour>()
            .Where(b => b.GetType().Name.EndsWith("Popup", StringComparison.Ordinal) && b.gameObject.activeInHierarchy)
            .Select(b => b.GetType().Name).Distinct().ToList();
        var press = AutoTestActivity.LastPress;
        var kitchen = scene == GameManager.GameScene && GameManager.Instance.GameLogic?.CurrentTable == null ? " (no kitchen layout)" : "";
        return $"the {scene} scene{kitchen}" + (popups.Count > 0 ? $" under {string.Join(", ", popups)}" : "")
            + (press.Length > 0 ? $", last press {press}" : "");
    }
}
