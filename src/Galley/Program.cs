using System.Runtime.InteropServices;
using Galley.Engine.Audio;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Raylib.Audio;
using Galley.Engine.Raylib.Window;

namespace Galley;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try { options = CommandLine.Parse(args); }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"galley: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.Write(CommandLine.Usage());
            return 0;
        }
        if (options.DumpSave) return DumpSave(options);
        if (options.Balance is not null) return BalanceRun.Run(options, Console.Out, Console.Error);
        return Run(options);
    }

    // Read before the window opens, so a mistake in the script costs no start-up.
    static List<ScriptStep>? LoadScript(string? path, out string? problem)
    {
        problem = null;
        if (path is null) return null;
        try { return ScriptParser.ParseFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            problem = $"script {path}: {e.Message}";
            return null;
        }
    }

    static Galley.Host.HostScript? LoadHostScript(LaunchOptions options)
    {
        if (options.HostScript is not { } file) return null;
        try { return Galley.Host.HostScript.Load(file); }
        catch (Galley.Host.HostScriptException e)
        {
            Console.Error.WriteLine($"galley: --host-script {e.Message}");
            return null;
        }
    }

    // The first frame runs the entry scene's start-up, which switches debug mode off; the requests come after it.
    // The ready line tells how long start-up took, and tells a driver of the window when taps start to count.
    static void ApplyAfterFirstFrame(Runtime runtime, long startedAt)
    {
        bool applied = false;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if (applied) return;
            applied = true;
            Galley.Game.LaunchRequests.ApplyAfterStartUp();
            Log.Info($"Galley ready (first frame after {System.Diagnostics.Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds:F0} ms)");
        });
    }

    // --level: once the game manager has started, the level scene opens on the level; its controller runs the
    // goal banner and starts the level.
    static void EnterLevelAfterStartUp(Runtime runtime, (int Restaurant, int Level, int Part) level, Galley.Game.BoostInfo boosts, int adBoost)
    {
        bool entered = false;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if (entered) return;
            entered = true;
            // A level the designer data lacks is refused with a log line; the game goes on from the start screen.
            Galley.Game.LevelScene.EnterDirect(level.Restaurant, level.Level, level.Part, boosts, adBoost);
        });
    }

    // --popup: once the game manager has started, the main screen opens without the start screen's tap and
    // shows the popup over it when its counters are done.
    static void OpenPopupAfterStartUp(Runtime runtime, string popup)
    {
        Galley.Game.PopupLaunch.Requested = popup;
        bool opened = false;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if (opened) return;
            opened = true;
            SceneManager.LoadScene(Galley.Game.GameManager.MainScene);
        });
    }

    // --jump: once the game manager has started, the saved progress is rewritten to the level part, which is then
    // entered as a level page would enter it (energy, boosts, loading screen). A part the designer data lacks ends
    // the run with status 2.
    static void JumpAfterStartUp(Runtime runtime, (int Restaurant, int Level, int Part) level, Action refused)
    {
        bool jumped = false;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if (jumped) return;
            jumped = true;
            if (!Galley.Game.LevelScene.Holds(level.Restaurant, level.Level, level.Part))
            {
                Console.Error.WriteLine($"galley: --jump {level.Restaurant}:{level.Level}:{level.Part}: the designer data holds no such level part");
                refused();
                return;
            }
            Galley.Game.LevelDebug.CodeJumpLevel(level.Restaurant, level.Level, level.Part);
        });
    }

    // --extend-level: once the game manager has started, the extended-level mode is switched on for the restaurant
    // and its level scene opens.
    static void EnterExtendLevelAfterStartUp(Runtime runtime, int restaurant)
    {
        bool entered = false;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if (entered) return;
            entered = true;
            Galley.Game.LevelScene.EnterExtendLevel(restaurant);
        });
    }

    // --frames and --seconds bound a script's run too, whichever ends first: the loop is asked to stop, and the
    // step that was running or came next fails saying the game quit.
    static void StopAtTheLimits(Runtime runtime, int? frames, double? seconds)
    {
        if (frames is null && seconds is null) return;
        int start = Time.frameCount;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if ((frames is int n && Time.frameCount - start >= n) || (seconds is double s && Time.unscaledTime >= s)) runtime.RequestQuit();
        });
    }

    // The data folder must be a folder the game can write in before anything starts: a file in its place, a file
    // on its way, or no right to write would otherwise surface later as lost saves.
    static string? DataFolderProblem(string folder)
    {
        if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".galley-write-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{folder} cannot be made or written: {e.Message}";
        }
    }

    /// <summary>Prints the five save files as JSON without starting the game; never writes.</summary>
    public static int DumpSave(LaunchOptions options)
    {
        var folder = Path.Combine(options.ResolveDataDirectory(), MyFramework.GamePath.SaveFolderName);
        return Galley.Game.SaveDump.Write(folder, Console.Out, Console.Error) ? 0 : 1;
    }

    /// <summary>
    /// Reads a map list and the first restaurant's record from the content folder and lets them go, so that the
    /// designer data's reader has learnt their classes on a worker while the window opens: the first frame reads
    /// both. A missing or broken file is left to that read, which reports it.
    /// </summary>
    static void PrepareDesignerDataReader()
    {
        var maps = Path.Combine(new RuntimeOptions().ContentDirectory, Galley.Engine.Assets.ContentFolder.BundleFolderName, Galley.Game.DesignerDataCatalog.MapBundle);
        (string Asset, Type Class)[] records =
        [
            (Galley.Game.DesignerDataCatalog.MapListAsset(0), typeof(Galley.Game.MapListConfig)),
            (Galley.Game.DesignerDataCatalog.MapAsset(0), typeof(Galley.Game.MapConfig)),
        ];
        foreach (var (asset, type) in records)
        {
            try { Galley.Game.DesignerDataJson.Read(File.ReadAllText(Path.Combine(maps, asset + Galley.Engine.Assets.AssetTypes.DataExtension)), type); }
            catch (Exception) { }
        }
    }

    /// <summary>Starts the engine on the chosen backend, runs until quit or a limit, then writes the requested outputs.</summary>
    public static int Run(LaunchOptions options)
    {
        long startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        // The save codecs are compiled while the window opens: the first frame reads or writes every save file
        // and would otherwise wait for them. The type's own initialisation lock makes the main thread wait if it
        // gets there first.
        _ = Task.Run(() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Galley.Game.SaveFolder).TypeHandle));
        _ = Task.Run(PrepareDesignerDataReader);
        // The log's timestamps are local time, whose first reading loads the time zone's rules.
        _ = Task.Run(() => TimeZoneInfo.Local);
        var script = LoadScript(options.Script, out var scriptProblem);
        if (scriptProblem is not null)
        {
            Console.Error.WriteLine($"galley: {scriptProblem}");
            return 2;
        }
        var hostScript = LoadHostScript(options);
        if (options.HostScript is not null && hostScript is null) return 2;
        if (DataFolderProblem(options.ResolveDataDirectory()) is { } dataProblem)
        {
            Console.Error.WriteLine($"galley: --data-dir {dataProblem}");
            return 2;
        }
        IBackend backend;
        var (width, height) = options.Window ?? (RaylibBackend.DefaultWidth, RaylibBackend.DefaultHeight);
        if (options.Headless) backend = new HeadlessBackend(width, height);
        else
        {
            try { backend = new RaylibBackend(width, height); }
            catch (NoDisplayException e)
            {
                Console.Error.WriteLine($"galley: {e.Message}");
                return 1;
            }
            // Sound when a device is there; otherwise the silent backend keeps time in its place.
            AudioBackend.Current = RaylibAudioBackend.Create();
        }

        var runtimeOptions = new RuntimeOptions { DataDirectory = options.ResolveDataDirectory(), Seed = options.Seed };
        using var runtime = new Runtime(backend, runtimeOptions);
        // A signal stops the loop like closing the window does, so the quit hooks and the save writer still finish.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGently);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGently);
        void StopGently(PosixSignalContext context)
        {
            context.Cancel = true;
            runtime.RequestQuit();
        }
        Log.Info($"Galley starting ({backend.Name}, data in {runtimeOptions.DataDirectory})");
        GameSetup.Compose(runtime);
        if (options.DateUrl is { } dateUrl) Galley.Game.NetworkDate.Page.Set(() => dateUrl);
        using var host = new Galley.Host.DesktopHost(runtime, runtimeOptions.DataDirectory, hostScript,
            options.Headless ? null : new Galley.Host.HostScreens()).Install();
        // Headless frames outrun the wall clock: an answer the host gives at once is waited for before the next
        // frame, so a script or the automatic test sees it after the same frames on any machine, however loaded.
        if (options.Headless) runtime.AddFrameHandler(FramePhase.Input, () => host.WaitIdle());

        var first = options.Scene ?? EntryScene.Name;
        if (SceneManager.GetBuildIndex(first) < 0)
        {
            var known = Enumerable.Range(0, SceneManager.sceneCountInBuildSettings).Select(SceneManager.GetSceneName);
            Console.Error.WriteLine($"galley: unknown scene '{first}' (known: {string.Join(", ", known)})");
            return 2;
        }
        SceneManager.LoadScene(first);
        Galley.Game.LaunchRequests.DebugMode = options.Debug || options.AutoTest;
        Galley.Game.LaunchRequests.Language = options.Language;
        ApplyAfterFirstFrame(runtime, startedAt);
        GalleyTestTool.AutoTestRun? autoTest = null;
        if (options.AutoTest)
            autoTest = GalleyTestTool.AutoTestRun.Attach(runtime, Console.Out, options.AutoTestRestaurant, options.Bot?.Index,
                options.Bot?.Name ?? "tool", options.Seed, _ => runtime.RequestQuit());
        else if (options.Bot is { } bot) Galley.Game.BotPlay.Attach(bot.Index);
        if (options.Level is { } level)
            EnterLevelAfterStartUp(runtime, level, options.Boosts ?? default, options.AdBoost ?? Galley.Game.GameLogic.NoAdBoost);
        if (options.ExtendLevel is { } extended) EnterExtendLevelAfterStartUp(runtime, extended);
        if (options.Popup is { } popup) OpenPopupAfterStartUp(runtime, popup);
        int status = 0;
        bool jumpRefused = false;
        if (options.Jump is { } jump) JumpAfterStartUp(runtime, jump, () =>
        {
            jumpRefused = true;
            runtime.RequestQuit();
        });
        if (script is not null)
        {
            runtime.RunFrame(); // the first scene is up before the first step
            StopAtTheLimits(runtime, options.Frames, options.Seconds);
            var result = new ScriptPlayer(runtime).Play(script);
            if (result.Passed) Console.WriteLine($"galley: {result}");
            else
            {
                Console.Error.WriteLine($"galley: {result}");
                status = 1;
            }
        }
        else runtime.Run(options.Frames, options.Seconds);
        if (jumpRefused) status = 2;
        if (autoTest is not null)
        {
            if (autoTest.Reason is null) Console.WriteLine("autotest stopped: the run's limit came first");
            else if (!GalleyTestTool.AutoTestRun.IsDone(autoTest.Reason)) status = 1;
            if (autoTest.Reason is null) status = 1;
        }

        if (options.Screenshot is { } shot)
        {
            try { backend.SaveScreenshot(shot); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Console.Error.WriteLine($"galley: screenshot failed: {e.Message}");
                status = 1;
            }
        }
        if (options.DumpTree is { } dump)
        {
            try { SceneDump.Write(dump); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"galley: tree dump failed: {e.Message}");
                status = 1;
            }
        }
        runtime.Quit(); // quit hooks, preferences, and the registered flush work (saves) before the window closes
        Log.Info($"Galley stopped after {Time.frameCount} frames");
        return status;
    }
}
