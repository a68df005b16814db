using System.Diagnostics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Bench.UI;
using Galley.Engine.Raylib.Window;
using Galley.Game;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>
/// Opening the first level in the window (run under Xvfb: `bench/Galley.Bench -- level-open`): a new player taps
/// the start screen's button; every frame's time is kept from the tap until the goal banner has opened, split
/// into the loading screen and the level scene; then the win popup is opened (the test tool's fast win) and its
/// opening frame is timed; the worst frames say how much of them the JIT took on the main thread. Each run is a fresh game in this process with a new player's data folder; the
/// start-up stages are measured first, by fresh processes, as `start-up` does.
/// </summary>
static class LevelOpenMeasure
{
    const int DefaultRuns = 3;
    const double LimitSeconds = 60;
    /// <summary>Frames timed after the banner first shows, while it opens and the level starts.</summary>
    const int FramesAfterBanner = 150;

    public static int Run(string[] args)
    {
        int i = Array.IndexOf(args, "--runs");
        int runs = i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int r) ? r : DefaultRuns;
        if (!args.Contains("--no-start-up") && StartUpMeasure.Run(args) != 0) return 1;
        Console.WriteLine($"level 0:0:0 opened from the start screen, {runs} runs in this process, new player:");
        for (int run = 0; run < runs; run++)
            if (!Once(run)) return 1;
        return 0;
    }

    static bool Once(int run)
    {
        var data = Directory.CreateTempSubdirectory("galley-level-open-");
        try
        {
            using var runtime = new Runtime(new RaylibBackend(1280, 720),
                new RuntimeOptions { DataDirectory = data.FullName, ContentDirectory = RepoContent.Folder, Seed = 1, LogToConsole = false });
            GameSetup.Compose(runtime);
            using var host = new Galley.Host.DesktopHost(runtime, data.FullName, null, new Galley.Host.HostScreens()).Install();
            var pointer = new InputDriver(runtime);   // scripted input from the start, as a play script has it
            SceneManager.LoadScene(EntryScene.Name);

            // Each frame's time, how much of it the JIT took on the main thread (code run for the first time), and how
            // much of it the game's own work was: all but the backend's drawing and presenting of the frame, which
            // under Xvfb is a software rasteriser's and follows the machine's load.
            var frames = new List<(double Ms, double Jit, double Work, string Scene)>();
            var clock = Stopwatch.StartNew();
            double last = 0, lastJit = JitMs(), drawnFrom = 0;
            runtime.AddFrameHandler(FramePhase.Render, () => drawnFrom = clock.Elapsed.TotalMilliseconds);
            runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
            {
                var now = clock.Elapsed.TotalMilliseconds;
                var jit = JitMs();
                frames.Add((now - last, jit - lastJit, now - last - (now - drawnFrom), SceneManager.GetActiveScene().name));
                last = now;
                lastJit = jit;
            });

            bool Until(Func<bool> done)
            {
                var limit = Stopwatch.StartNew();
                while (!done())
                {
                    if (limit.Elapsed.TotalSeconds > LimitSeconds) return false;
                    runtime.RunFrame();
                }
                return true;
            }

            // The button is there as the start screen opens; the screen hides it at once and shows it when loaded.
            if (!Until(() => SceneManager.GetActiveScene().name == GameManager.StartScene)) return Fail(run, "the start screen");
            runtime.RunFrames(2);
            if (!Until(() => Object.FindObjectOfType<StartPanel>() is { canClickStartButton: true })) return Fail(run, "the start button");
            frames.Clear();
            last = clock.Elapsed.TotalMilliseconds;
            lastJit = JitMs();
            pointer.Click(GameObject.Find("Start/btn_Start")!);
            // The first level opens on its first lesson rather than the goal banner: the level scene's display is enough.
            if (!Until(() => Object.FindObjectOfType<GameUI>() is { } ui && (ui.targetBar.gameObject.activeInHierarchy || ui.IsGameStart || MyFramework.Guide.GuidePopup.IsShowingGuide)))
                return Fail(run, "the level's banner or first lesson");
            runtime.RunFrames(FramesAfterBanner);
            var loading = frames.Where(f => f.Scene != GameManager.GameScene).Select(f => f.Ms).ToList();
            var levelFrames = frames.Where(f => f.Scene == GameManager.GameScene).ToList();
            var level = levelFrames.Select(f => f.Ms).ToList();
            var levelWorst = levelFrames.MaxBy(f => f.Ms);

            frames.Clear();
            runtime.RunFrames(10);
            frames.Clear();
            last = clock.Elapsed.TotalMilliseconds;
            lastJit = JitMs();
            EventMgr.TriggerEvent(EventType.Fast_Win_Game);
            runtime.RunFrames(30);
            if (Object.FindObjectOfType<WinPopup>() is null) return Fail(run, "the win popup");
            var winWorst = frames.MaxBy(f => f.Ms);
            var winWork = frames.Max(f => f.Work);

            Console.WriteLine($"  run {run + 1}: from the tap {loading.Count} frames on the way (worst {loading.Max():0.0} ms, {loading.Sum():0} ms in all); " +
                              $"level scene {level.Count} frames: worst {levelWorst.Ms:0.0} ms (JIT {levelWorst.Jit:0.0} ms), over 33 ms {level.Count(f => f > 33)}, median {Median(level):0.0} ms; " +
                              $"win popup: worst frame of its opening {winWorst.Ms:0.0} ms (JIT {winWorst.Jit:0.0} ms)");
            Console.WriteLine($"    the game's own work, drawing and presenting left out: level scene worst {levelFrames.Max(f => f.Work):0.0} ms, " +
                              $"median {Median(levelFrames.Select(f => f.Work).ToList()):0.0} ms; win popup worst {winWork:0.0} ms");
            Console.WriteLine("    level scene frames (ms): " + string.Join(" ", level.Take(40).Select(f => f.ToString("0"))) + (level.Count > 40 ? " ..." : ""));
            return true;
        }
        finally { data.Delete(recursive: true); }
    }

    static double JitMs() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    static bool Fail(int run, string what)
    {
        Console.Error.WriteLine($"level-open: run {run + 1} did not reach {what} within {LimitSeconds} s (scene {SceneManager.GetActiveScene().name})");
        return false;
    }
}
