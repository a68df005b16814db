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
        // --headless: the same scene without a window, to tell the engine's share of a frame from the drawing's.
        using Galley.Engine.Backends.IBackend backend = args.Contains("--headless")
            ? new Galley.Engine.Backends.HeadlessBackend(1280, 720)
            : new RaylibBackend(1280, 720) { TargetFrameRate = 0 };
        using var runtime = new Runtime(backend, new RuntimeOptions { ContentDirectory = RepoContent.Folder, LogToConsole = false, Seed = 1 });
        var canvas = UiBuilder.Canvas("Bench");
        var icons = Directory.GetFiles(Path.Combine(RepoContent.Folder, "Android", "common"), "*.png").Order().Take(Option(args, "--textures", 40)).ToArray();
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
        var total = Stopwatch.StartNew();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < spin.Count; i += 4) spin[i].localEulerAngles = new Vector3(0, 0, f * 3 + i);
            runtime.RunFrame();
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        total.Stop();
        Array.Sort(times);
        double fps = MeasuredFrames / total.Elapsed.TotalSeconds;
        Console.WriteLine($"window frame: {Sprites} sprites + {Lines} CJK lines at 1280x720, {MeasuredFrames} frames");
        Console.WriteLine($"  {fps:0.0} fps, mean {total.Elapsed.TotalMilliseconds / MeasuredFrames:0.00} ms, median {times[MeasuredFrames / 2]:0.00} ms, p95 {times[MeasuredFrames * 95 / 100]:0.00} ms, worst {times[^1]:0.00} ms");
        return 0;
    }

    static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }
}
