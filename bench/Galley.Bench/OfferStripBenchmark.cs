using BenchmarkDotNet.Attributes;
using Galley.Bench.UI;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>
/// The main screen's fifth-frame refresh of its offer strip with every button shown and every countdown running
/// (`bench/Galley.Bench -- --filter *OfferStrip*`). Goal: under 0.1 ms a refresh.
/// </summary>
[MemoryDiagnoser]
public class OfferStripBenchmark
{
    Runtime _runtime = null!;
    MainPanel _main = null!;
    DirectoryInfo _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("galley-offer-strip-");
        _runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDirectory = _data.FullName, ContentDirectory = RepoContent.Folder, Seed = 1, LogToConsole = false });
        GameWorld.Of(_runtime);
        var game = GameManager.Instance;
        game.Init();
        _runtime.RunFrame();
        var save = game.SaveManager;
        save.GameData.keyCount = 200;
        SceneManager.LoadScene(GameManager.MainScene);
        for (var i = 0; i < 600 && Object.FindObjectOfType<MainPanel>() is not { currMap: not null }; i++) _runtime.RunFrame();
        _main = Object.FindObjectOfType<MainPanel>()!;

        // Every record that drives a button, each with time left; then every button of the strip on.
        var gift = save.GiftData;
        gift.bankData = new BankData { collectedDiamonds = 25 };
        gift.newcommerData = new NewcommerData();
        gift.specialGiftData = new SpecialGiftData();
        gift.grandSaleData = new GrandSaleData();
        gift.streakChallengeData = new StreakChallengeData();
        gift.juicyFruitData = new JuicyFruitData();
        gift.dinnerPeakData = new DinnerPeakData();
        gift.happyShoppingData = new HappyShoppingData();
        gift.seasonData = new SeasonData { passFreeClaimList = [], passGoldClaimList = [] };
        gift.dailyIntegralData = new DailyIntegralData { isShowFirst = true };
        game.GlobalValues.netDayOfYear = 100;
        _main.InitButtons(60);
        _main.InitPass(60);
        foreach (Transform button in _main.buttonScroll!.content!) button.gameObject.SetActive(true);
        _main.RefreshButtonScrollSize();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        _data.Delete(true);
    }

    [Benchmark(Description = "offer strip refresh: 18 buttons shown")]
    public void Refresh() => _main.RefreshOffers();
}
