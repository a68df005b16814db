using BenchmarkDotNet.Attributes;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Showcase;

namespace Galley.Bench.UI;

/// <summary>
/// The gallery scene headless: one layout-and-draw-list pass (layout groups, fitters, text layouts kept, every
/// graphic's quads), and a whole frame with the gallery's motion. Goal: the pass under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class GalleryPassBenchmark
{
    Runtime _runtime = null!;
    HeadlessBackend _backend = null!;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new HeadlessBackend(1280, 720);
        _runtime = new Runtime(_backend, new RuntimeOptions { ContentDirectory = RepoContent.Folder, LogToConsole = false, Seed = 1 });
        SceneManager.Register(UiGallery.SceneName, UiGallery.Build);
        SceneManager.LoadScene(UiGallery.SceneName);
        _runtime.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public int LayoutAndDrawList()
    {
        _backend.Draw.Reset();
        UiSystem.Current.Render();
        return _backend.Draw.Count;
    }

    [Benchmark]
    public void WholeFrame() => _runtime.RunFrame();
}
