using System.Diagnostics;
using Galley.Bench.UI;

namespace Galley.Bench;

/// <summary>
/// Start-up of the built game in a window (run under Xvfb: `bench/Galley.Bench -- start-up`): the wall time from
/// starting the process to its first frame, to the start screen, and to the start button shown, each the median of
/// several fresh processes with a new player's data folder. Before each of the game's runs a bare raylib window
/// (`bare-first-frame`) is started and timed to its first frame, so both see the same load: the goals are a first
/// frame at most twice the bare one's and the start screen under 0.6 s. Build src/Galley in Release first (or name
/// a build with --exe PATH).
/// </summary>
static class StartUpMeasure
{
    const int DefaultRuns = 5;
    const double WaitSeconds = 30;

    // The first frame is when the game prints its ready line, which it does at the end of its first frame.
    static readonly (string Stage, string Step)[] Stages =
    [
        // The entry scene opens the start scene at the end of its first frame; the next frame shows it.
        ("start screen", $"wait-active Start {WaitSeconds}\nwait 1 frames"),
        // The start screen hides its button when it starts and shows it after the loading bar and the title pan.
        ("start button", $"wait-active Start {WaitSeconds}\nwait 1 frames\nwait-active Start/btn_Start {WaitSeconds}"),
    ];

    public static int Run(string[] args)
    {
        var root = Path.GetDirectoryName(RepoContent.Folder)!;
        int e = Array.IndexOf(args, "--exe"); // another build of the game, such as a published one
        var exe = e >= 0 && e + 1 < args.Length ? Path.GetFullPath(args[e + 1]) : Path.Combine(root, "src", "Galley", "bin", "Release", "net10.0", "Galley");
        if (!File.Exists(exe))
        {
            Console.Error.WriteLine($"start-up: {exe} is missing; run `dotnet build src/Galley -c Release` first");
            return 1;
        }
        int i = Array.IndexOf(args, "--runs");
        int runs = i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int r) ? r : DefaultRuns;
        var work = Directory.CreateTempSubdirectory("galley-start-");
        try
        {
            var times = Stages.Select(_ => new List<double>()).ToArray();
            var firstFrame = new List<double>();
            var bare = new List<double>();
            for (int run = 0; run < runs; run++)
                for (int s = 0; s < Stages.Length; s++)
                {
                    if (Bare() is not { } yardstick) return 1;
                    bare.Add(yardstick);
                    if (Once(exe, work.FullName, Stages[s].Step) is not var (ready, done)) return 1;
                    times[s].Add(done);
                    if (ready is { } at) firstFrame.Add(at);
                }
            Console.WriteLine($"start-up of {exe}, {runs} fresh processes a stage, new player, each after a bare raylib window:");
            Print("bare window", bare);
            Print("first frame", firstFrame);
            for (int s = 0; s < Stages.Length; s++) Print(Stages[s].Stage, times[s]);
            if (firstFrame.Count > 0)
                Console.WriteLine($"  first frame / bare window: {Median(firstFrame) / Median(bare):0.00} (goal at most 2); " +
                                  $"start screen {Median(times[0]):0} ms (goal under 600 ms)");
            return 0;
        }
        finally { work.Delete(recursive: true); }
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    static void Print(string stage, List<double> times)
    {
        if (times.Count == 0) return;
        var t = times.Order().ToArray();
        Console.WriteLine($"  to {stage,-13} median {t[t.Length / 2]:0} ms, best {t[0]:0} ms, worst {t[^1]:0} ms");
    }

    // Milliseconds from starting this bench's own program in its bare-window mode until it prints its ready line.
    static double? Bare()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!, ["bare-first-frame"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // Started through `dotnet Galley.Bench.dll`, the program is the dll beside the host.
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet")
            info.ArgumentList.Insert(0, typeof(BareFirstFrame).Assembly.Location);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        double? ready = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == BareFirstFrame.ReadyLine && ready is null) ready = clock.Elapsed.TotalMilliseconds;
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0 || ready is null)
        {
            Console.Error.WriteLine($"start-up: the bare raylib window failed (exit {process.ExitCode})");
            return null;
        }
        return ready;
    }

    // Milliseconds from starting the process until it prints its ready line and until it reports the script's
    // steps done (both lines are printed as they happen).
    static (double? Ready, double Done)? Once(string exe, string work, string step)
    {
        var data = Path.Combine(work, "data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var script = Path.Combine(work, "step.txt");
        File.WriteAllText(script, step + "\n");
        var info = new ProcessStartInfo(exe, ["--script", script, "--data-dir", data])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        double? done = null, ready = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            if (line.StartsWith("galley: ", StringComparison.Ordinal) && done is null) done = clock.Elapsed.TotalMilliseconds;
            if (line.Contains("Galley ready", StringComparison.Ordinal) && ready is null) ready = clock.Elapsed.TotalMilliseconds;
        };
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line && line.StartsWith("galley: ")) errors.AppendLine(line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0 || done is null)
        {
            Console.Error.WriteLine($"start-up: '{step}' failed (exit {process.ExitCode}) {errors}");
            return null;
        }
        return (ready, done.Value);
    }
}
