using BenchmarkDotNet.Attributes;
using Galley.Bench.UI;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>
/// Opening the season pass window with every row of the pass (instantiate, its set-up and layout, the first
/// draw), on the main screen (`bench/Galley.Bench -- --filter *SeasonWindow*`). Goal: under 3 ms an opening.
/// </summary>
[MemoryDiagnoser]
public class SeasonWindowBenchmark
{
    Runtime _runtime = null!;
    MainPanel _main = null!;
    GameObject _template = null!;
    DirectoryInfo _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("galley-season-window-");
        _runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDirectory = _data.FullName, ContentDirectory = RepoContent.Folder, Seed = 1, LogToConsole = false });
        GameWorld.Of(_runtime);
        var game = GameManager.Instance;
        game.Init();
        _runtime.RunFrame();
        SceneManager.LoadScene(GameManager.MainScene);
        for (var i = 0; i < 600 && Object.FindObjectOfType<MainPanel>() is not { currMap: not null }; i++) _runtime.RunFrame();
        _main = Object.FindObjectOfType<MainPanel>()!;
        foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(popup.gameObject);
        _runtime.RunFrame();
        game.SaveManager.GiftData.seasonData = new SeasonData { passLv = 12, passExp = 3, buyGoldPass = true, passFreeClaimList = [0, 1, 2], passGoldClaimList = [1] };
        _template = Resources.Load<GameObject>(SeasonLayer.Resource)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        _data.Delete(true);
    }

    [Benchmark(Description = "season window: open with 30 rows and draw once")]
    public void Open()
    {
        var window = Object.Instantiate(_template, _main.transform.parent);
        _runtime.RunFrame();
        Object.Destroy(window);
        _runtime.RunFrame();
    }
}
