using BenchmarkDotNet.Attributes;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench.UI;

/// <summary>
/// The shop window over the main screen of a player at level 40 with a gold chest and the candy cooling down
/// (`bench/Galley.Bench -- --filter *ShopPanel*`): opening it (instantiate, first layout and draw of the bundles tab,
/// then of the boosts tab, destroyed again) and a steady frame of the open window with both countdowns running.
/// Goals: under 2 ms to open, 0 B per steady frame.
/// </summary>
[MemoryDiagnoser]
public class ShopPanelBenchmark
{
    Runtime _runtime = null!;
    string _folder = "";
    Transform _canvas = null!;
    GameObject _template = null!;

    [GlobalSetup(Target = nameof(OpenBothTabs))]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("galley-bench-shop-").FullName;
        _runtime = new Runtime(new HeadlessBackend(1280, 720),
            new RuntimeOptions { ContentDirectory = RepoContent.Folder, DataDirectory = _folder, LogToConsole = false, Seed = 1 });
        GameWorld.Of(_runtime);
        SceneManager.LoadScene(GameScenes.EntryScene);
        for (var i = 0; i < 2000 && Object.FindObjectOfType<StartPanel>() is not { canClickStartButton: true }; i++) _runtime.RunFrame();
        var save = GameManager.Instance.SaveManager;
        save.GameData.keyCount = 60;
        save.GameData.mapList[0].currRestaurant = 1;
        save.GetRestaurantData(0, 1).currLevelIndex = 25;
        save.GiftData.surpriseGoldData = new SurpriseGoldData { isFirstShowed = true, isShowedPopup = true };
        save.GiftData.shopCandyTime = DateTime.Now;
        SceneManager.LoadScene(GameManager.MainScene);
        _runtime.RunSeconds(3);
        foreach (var popup in Object.FindObjectsOfType<PopupBase>()) Object.DestroyImmediate(popup.gameObject);
        _canvas = GameObject.Find("Canvas")!.transform;
        _template = ShopPanel.Template()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    ShopPanel Open()
    {
        var shop = Object.Instantiate(_template, _canvas).GetComponent<ShopPanel>()!;
        _runtime.RunFrame();
        shop.tog_Select.isOn = false;
        _runtime.RunFrame();
        return shop;
    }

    [Benchmark(Description = "shop window: open both tabs (instantiate, layout, draw) and destroy")]
    public void OpenBothTabs() => Object.DestroyImmediate(Open().gameObject);

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void OpenForSteadyFrame()
    {
        Setup();
        Open();
        _runtime.RunSeconds(2); // the pop-ins and count-ups are over
    }

    [GlobalSetup(Target = nameof(MainScreenAlone))]
    public void MainScreenOnly()
    {
        Setup();
        _runtime.RunSeconds(2);
    }

    [Benchmark(Baseline = true, Description = "the main screen behind it, without the window")]
    public void MainScreenAlone() => _runtime.RunFrame();

    [Benchmark(Description = "shop window: steady frame, boosts tab, two countdowns running")]
    public void SteadyFrame() => _runtime.RunFrame();
}
