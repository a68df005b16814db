using System.Diagnostics;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Raylib.Window;
using Galley.Engine.UI;

namespace Galley.Bench.UI;

/// <summary>
/// Frames per second of the window backend drawing 2,000 turning sprites and 200 lines of CJK text, uncapped,
/// measured with a stopwatch (run under Xvfb: `bench/Galley.Bench -- window-frame`). Goal: at least 70 fps.
/// </summary>
static class WindowFrameMeasure
{
    const int WarmupFrames = 60, MeasuredFrames = 600;

    static readonly string[] Samples =
    [
        "欢迎光临！今天也要加油哦。顾客越来越多了",
        "请尽快把做好的菜端给他们，不要让他们等太久",
        "领取双倍奖励 继续 关闭 开始游戏 已出售",
        "Cook fast, serve with a smile 金币 钻石 体力",
    ];

    /// <summary>Runs the measure; "--sprites N" and "--lines N" change the scene (to see which part costs).</summary>
    public static int Run(string[] args)
    {
        int Sprites = Option(args, "--sprites", 2000), Lines = Option(args, "--lines", 200);
        var icons = Directory.GetFiles(Path.Combine(RepoContent.Folder, "Android", "common"), "*.png").Order().Take(Option(args, "--textures", 40)).ToArray();
        if (args.Contains("--bare")) return BareFrameMeasure.Run(args, icons, Samples, Sprites, Lines);
        // --headless: the same scene without a window, to tell the engine's share of a frame from the drawing's.
        using Galley.Engine.Backends.IBackend backend = args.Contains("--headless")
            ? new Galley.Engine.Backends.HeadlessBackend(1280, 720)
            : new RaylibBackend(1280, 720) { TargetFrameRate = 0 };
        using var runtime = new Runtime(backend, new RuntimeOptions { ContentDirectory = RepoContent.Folder, LogToConsole = false, Seed = 1 });
        var canvas = UiBuilder.Canvas("Bench");
        var spin = new List<RectTransform>(Sprites);
        var rng = new System.Random(7);
        for (int i = 0; i < Sprites; i++)
        {
            var rt = UiBuilder.Node(canvas.transform, "s" + i, rng.Next(0, 1240), rng.Next(0, 680), 48, 48);
            UiBuilder.Image(rt, UiAssets.Current.LoadSprite(icons[i % icons.Length]), Color.white);
            spin.Add(rt);
        }
        for (int i = 0; i < Lines; i++)
        {
            var rt = UiBuilder.Node(canvas.transform, "t" + i, (i % 3) * 420 + 4, (i / 3) * 10.5f, 420, 28);
            UiBuilder.Label(rt, Samples[i % Samples.Length], 18, new Color(0.2f, 0.1f, 0.05f, 1f), TextAnchor.MiddleLeft);
        }
        runtime.RunFrames(WarmupFrames);

        var times = new double[MeasuredFrames];
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var total = Stopwatch.StartNew();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < spin.Count; i += 4) spin[i].localEulerAngles = new Vector3(0, 0, f * 3 + i);
            runtime.RunFrame();
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        total.Stop();
        Report("window frame", Sprites, Lines, times, total.Elapsed, Process.GetCurrentProcess().TotalProcessorTime - cpu);
        return 0;
    }

    /// <summary>
    /// Prints frame rate and times. On a shared machine the wall clock mostly measures the neighbours, so the
    /// process's processor time a frame (every thread, the software rasteriser's included) is printed too.
    /// </summary>
    public static void Report(string what, int sprites, int lines, double[] times, TimeSpan total, TimeSpan cpu)
    {
        Array.Sort(times);
        int n = times.Length;
        Console.WriteLine($"{what}: {sprites} sprites + {lines} CJK lines at 1280x720, {n} frames");
        Console.WriteLine($"  {n / total.TotalSeconds:0.0} fps, mean {total.TotalMilliseconds / n:0.00} ms, median {times[n / 2]:0.00} ms, p95 {times[n * 95 / 100]:0.00} ms, worst {times[^1]:0.00} ms, processor {cpu.TotalMilliseconds / n:0.00} ms a frame");
    }

    static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }
}
