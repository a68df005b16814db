/*
 * Times building and destroying the restaurant window for a save in which the largest restaurant
 * is fully reached. Setup starts a headless game in a temporary data folder, finds the restaurant
 * with the most levels, fills in its save record, then loads the main scene and keeps the canvas
 * and popup template. Build only copies that template under the canvas and destroys it, so neither
 * loading the template nor running a frame is counted.
 */
using BenchmarkDotNet.Attributes;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench.UI;

/// <summary>
/// The restaurant window of the restaurant with the most levels (every box open, every level reached) built from
/// its template: the level grid, both upgrade grids and the recommendation. Goal: within one frame, 16 ms.
/// </summary>
[MemoryDiagnoser]
public class LevelWindowBenchmark
{
    Runtime _runtime = null!;
    string _folder = "";
    GameObject _template = null!;
    Transform _canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("galley-bench-").FullName;
        _runtime = new Runtime(new HeadlessBackend(1280, 720),
            new RuntimeOptions { ContentDirectory = RepoContent.Folder, DataDirectory = _folder, LogToConsole = false, Seed = 1 });
        GameWorld.Of(_runtime); // the game's scenes and parts, put together for this engine
        SceneManager.LoadScene(GameScenes.EntryScene);
        // Runs frames until the start panel accepts its button, giving up after 2000 so the wait
        // is bounded.
        for (var i = 0; i < 2000 && Object.FindObjectOfType<StartPanel>() is not { canClickStartButton: true }; i++) _runtime.RunFrame();

        var game = GameManager.Instance;
        var values = game.GlobalValues;
        var (restaurant, most) = (0, 0);
        for (var r = 0; r <= GlobalValues.maxRestaurantIndex; r++)
        {
            var config = values.GetMapConfig(r)!;
            var levels = config.configs.Length + config.boxes.Sum(b => b.configs.Length);
            // Levels inside boxes count too: 40 plain levels and two boxes of 5 make 50. On a tie
            // the lower index stays.
            if (levels > most) (restaurant, most) = (r, levels);
        }
        var held = values.GetMapConfig(restaurant)!;
        game.SaveManager.GameData.keyCount = held.totalKeyCount - 1;
        var record = game.SaveManager.GetRestaurantData(restaurant);
        // The index is zero-based and runs on through the boxes, so most - 1 is the last level.
        record.currLevelIndex = most - 1;
        // One entry per configured level, here and in each box below, keeps the record's lists as
        // long as the configuration's.
        record.levels = Enumerable.Repeat(2, held.configs.Length).ToList();
        record.boxDataList = held.boxes.Select(b => new BoxData { isBoxOpen = true, levels = Enumerable.Repeat(1, b.configs.Length).ToList() }).ToList();
        values.SetSelectMap(HouseRules.MapOf(restaurant));
        values.SetSelectRestaurant(restaurant);
        game.GlobalValues.IsPlayedGame = true;
        // The save and the selection are filled in before this load, so the main scene starts from
        // them.
        SceneManager.LoadScene(GameManager.MainScene);
        _runtime.RunSeconds(3);
        _canvas = GameObject.Find("Canvas")!.transform;
        _template = Util.LoadPopup(LevelPopup.TemplateName)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Destroying the copy at once means each iteration starts with the same canvas.
    /// </summary>
    [Benchmark(Description = "restaurant window with the most levels: build")]
    public void Build() => Object.DestroyImmediate(Object.Instantiate(_template, _canvas));
}
