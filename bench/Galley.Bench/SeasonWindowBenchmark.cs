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
    MainScreenFixture _screen = null!;
    Runtime _runtime = null!;
    MainPanel _main = null!;
    GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _screen = new MainScreenFixture("season-window");
        (_runtime, _main) = (_screen.Runtime, _screen.Main);
        var game = GameManager.Instance;
        foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.Destroy(popup.gameObject);
        _runtime.RunFrame();
        game.SaveManager.GiftData.seasonData = new SeasonData { passLv = 12, passExp = 3, buyGoldPass = true, passFreeClaimList = [0, 1, 2], passGoldClaimList = [1] };
        _template = Resources.Load<GameObject>(SeasonLayer.Resource)!;
    }

    [GlobalCleanup]
    public void Cleanup() => _screen.Dispose();

    [Benchmark(Description = "season window: open with 30 rows and draw once")]
    public void Open()
    {
        var window = Object.Instantiate(_template, _main.transform.parent);
        _runtime.RunFrame();
        Object.Destroy(window);
        _runtime.RunFrame();
    }
}
