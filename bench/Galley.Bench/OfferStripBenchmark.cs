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
    MainScreenFixture _screen = null!;
    MainPanel _main = null!;

    [GlobalSetup]
    public void Setup()
    {
        _screen = new MainScreenFixture("offer-strip", save => save.GameData.keyCount = 200);
        _main = _screen.Main;
        var game = GameManager.Instance;
        var save = game.SaveManager;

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
    public void Cleanup() => _screen.Dispose();

    [Benchmark(Description = "offer strip refresh: 18 buttons shown")]
    public void Refresh() => _main.RefreshOffers();
}
