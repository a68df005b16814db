using System.Runtime.InteropServices;
using Galley.Engine.Audio;
using Galley.Engine.Backends;
using Galley.Engine.Core;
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
        return Run(options);
    }

    // The first frame runs the entry scene's start-up, which switches debug mode off; the requests come after it.
    static void ApplyAfterFirstFrame(Runtime runtime)
    {
        bool applied = false;
        runtime.AddFrameHandler(FramePhase.EndOfFrame, () =>
        {
            if (applied) return;
            applied = true;
            Galley.Game.LaunchRequests.ApplyAfterStartUp();
        });
    }

    /// <summary>Starts the engine on the chosen backend, runs until quit or a limit, then writes the requested outputs.</summary>
    public static int Run(LaunchOptions options)
    {
        IBackend backend;
        if (options.Headless) backend = new HeadlessBackend();
        else
        {
            try { backend = new RaylibBackend(); }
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
        GameSetup.RegisterScenes();

        var first = options.Scene ?? EntryScene.Name;
        if (SceneManager.GetBuildIndex(first) < 0)
        {
            var known = Enumerable.Range(0, SceneManager.sceneCountInBuildSettings).Select(SceneManager.GetSceneName);
            Console.Error.WriteLine($"galley: unknown scene '{first}' (known: {string.Join(", ", known)})");
            return 2;
        }
        SceneManager.LoadScene(first);
        Galley.Game.LaunchRequests.DebugMode = options.Debug;
        Galley.Game.LaunchRequests.Language = options.Language;
        ApplyAfterFirstFrame(runtime);
        runtime.Run(options.Frames, options.Seconds);

        int status = 0;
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
