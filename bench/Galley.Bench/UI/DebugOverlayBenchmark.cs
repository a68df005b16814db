using BenchmarkDotNet.Attributes;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game;
using MyFramework;

namespace Galley.Bench.UI;

/// <summary>
/// One drawing pass of the debug overlay with 1,000 log lines, both panes open, over a started game (goal: under
/// 0.5 ms, nothing allocated once the pass is steady). The log pane's list is scrolled to its middle.
/// </summary>
[MemoryDiagnoser]
public class DebugOverlayBenchmark
{
    Runtime _runtime = null!;
    ImmediateGui _gui = null!;
    string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("galley-bench-").FullName;
        _runtime = new Runtime(new HeadlessBackend(1280, 720),
            new RuntimeOptions { ContentDirectory = RepoContent.Folder, DataDirectory = _folder, LogToConsole = false, Seed = 1 });
        SceneManager.LoadScene(GameScenes.EntryScene);
        _runtime.RunFrames(30);
        Preferences.SetInt(InfoText.ViewKey, 0);
        Preferences.SetInt(InfoText.InfoKey, 0);
        var overlay = InfoText.Show()!;
        string[] forms = [DebugMgr.LogForm, DebugMgr.WarningForm, DebugMgr.ErrorForm, DebugMgr.ExceptionForm];
        for (int i = 0; i < InfoText.MaxLines; i++) overlay.AddLog(string.Format(forms[i % 4], DateTime.Now, $"line {i}: a customer was served"));
        overlay.scrollPos = new System.Numerics.Vector2(0, 20000);
        _runtime.RunFrames(5);
        _gui = ImmediateGui.Current;
        for (int i = 0; i < 200; i++) Pass(); // the frame rate figure settles, the glyphs are in the atlas
    }

    [Benchmark]
    public int Pass()
    {
        var draw = _runtime.Backend.Draw;
        draw.Reset();
        _gui.Render();
        return draw.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
