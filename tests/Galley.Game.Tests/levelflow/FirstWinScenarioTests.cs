using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework.Event;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>
/// A new player's road from the start screen's button, played by taps alone through the event system: the first
/// level won through its tutorial, "继续" to the main screen, then the second level chosen in the restaurant window after an upgrade,
/// won, and back; the bookings read back from the save files on disk.
/// </summary>
public sealed class FirstWinScenarioTests : ScreenTest
{
    const int Egg = 0, Coffee = 2;
    const string LastPan = "EggPans/Pan2", LastPlate = "Plates/Plate3", CoffeeBar = "CoffeeBar", LastCup = "CoffeeBar/Coffee2";
    const string Window = "Canvas/LevelPopup(Clone)/bar/Content/";

    static readonly Dictionary<int, string> Boxes = new() { [Egg] = "Sources/EggBox", [1] = "Sources/ToastBox" };

    public FirstWinScenarioTests() => LevelScene.Register();

    TableMgr Table => Game.GameLogic?.CurrentTable ?? throw new InvalidOperationException("no kitchen is loaded");

    void Tap(string path) =>
        pointer.Click(Table.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"the kitchen has no node \"{path}\""));

    StateID State(string path)
    {
        var node = Table.transform.Find(path)!.gameObject;
        return node.GetComponent<MechineBase>()?.GetCurrentState() ?? node.GetComponent<PlateMechine>()!.GetCurrentState();
    }

    /// <summary>Cooks the dish by taps: coffee from the bar once its last cup is full, otherwise ingredients onto the last plate.</summary>
    void Serve(Food dish)
    {
        if (dish.extendFoods.Count == 1 && dish.extendFoods[0].id == Coffee)
        {
            RunUntil(() => State(LastCup) == StateID.Comlpete_State, "the coffee");
            Tap(CoffeeBar);
            return;
        }
        foreach (var ingredient in dish.extendFoods)
        {
            Tap(Boxes[ingredient.id]);
            if (ingredient.id == Egg)
            {
                runtime.RunSeconds(4.1);
                Tap(LastPan);
            }
        }
        Tap(LastPlate);
    }

    /// <summary>Serves the waiting customers by taps until the win popup shows.</summary>
    WinPopup PlayToWin()
    {
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the level's kitchen");
        var ui = Object.FindObjectOfType<GameUI>()!;
        RunUntil(() => ui.IsGameStart, "the level's start");
        if (!Game.SaveManager.TimeData.GameGuide1)
        {
            // The first level's tutorial: two texts, the egg, then the pan, the toast and the plate once the egg is
            // done, then the coffee for the second customer.
            var targets = new List<string>();
            for (var i = 0; i < 7; i++) targets.Add(GuideTaps.Play(runtime, pointer).clickTarget?.name ?? "text");
            Assert.Equal(["text", "text", "EggBox", "Pan2", "ToastBox", "Plate3", "CoffeeBar"], targets);
            RunUntil(() => MyFramework.Guide.GuidePopup.guide is null, "the tutorial's end");
            Assert.True(Game.SaveManager.TimeData.GameGuide1);
            Assert.Contains("OnEvent(finish_tutorial)", host.Lines);
        }
        var customers = Object.FindObjectOfType<CustomerMgr>()!;
        var dishes = Game.GameLogic!.FoodConfig!.totalFoods;
        var limit = Time.timeAsDouble + 300;
        while (Object.FindObjectOfType<WinPopup>() is null)
        {
            Assert.True(Time.timeAsDouble < limit, "the level was not won");
            if (MyFramework.Guide.GuidePopup.guide is { _current: not null })
            {
                GuideTaps.Play(runtime, pointer);
                continue;
            }
            var open = customers.GetSortFoodList();
            if (open.Count == 0) runtime.RunSeconds(0.5);
            else
            {
                Serve(dishes[open[0]]);
                runtime.RunFrames(2);
            }
        }
        return Object.FindObjectOfType<WinPopup>()!;
    }

    /// <summary>
    /// "继续" on the win popup, then the main screen with its map: the winnings fly from the played house to the
    /// counters, which count up from their values before the win.
    /// </summary>
    MainPanel ContinueToMain(WinPopup popup)
    {
        var win = Game.GlobalValues.WinGameData!;
        var coins = Game.SaveManager.AccountData.GetCoins(Game.GlobalValues.SelectMap);
        RunUntil(() => popup.btn_Continue.interactable && popup.btn_Continue.transform.localScale.X > 0.99f, "the continue button");
        pointer.Click(popup.btn_Continue.gameObject);
        RunUntil(() => ActiveScene == GameManager.MainScene && Object.FindObjectOfType<MainPanel>() is { currMap: not null }, "the main screen");
        runtime.RunSeconds(0.5);
        var main = Object.FindObjectOfType<MainPanel>()!;
        Assert.Equal((coins - win.totalGetCoins).ToString(), main.text_Coins.text);
        Assert.Equal(MainPanel.CoinIcons + MainPanel.ExpIcons + win.dailyIntegralCount,
            main.transform.parent!.Cast<Transform>().Count(t => t.name == "rewardIcon(Clone)"));
        runtime.RunSeconds(2.2);
        return main;
    }

    WinPopup WinFirstLevel()
    {
        LaunchToStartButton();
        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the first level's kitchen");
        Assert.Equal([GameScenes.EntryScene, GameManager.StartScene, GameManager.ProgressScene, GameManager.GameScene], scenes);
        var level = Game.GameLogic!.Index;
        Assert.Equal((0, 0, 0), (level.resIndex, level.levelIndex, level.partIndex));
        return PlayToWin();
    }

    static GameObject Node(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no object at \"{path}\"");

    void Click(string path) => pointer.Click(Node(path));

    [Fact]
    public void A_new_player_taps_start_wins_the_first_level_by_taps_and_the_save_files_hold_the_coins_experience_and_key_and_continue_lands_on_the_main_screen()
    {
        LaunchToStartButton();
        var save = Game.SaveManager;
        var map = Game.GlobalValues.SelectMap;
        var coinsBefore = save.AccountData.GetCoins(map);
        var expBefore = save.AccountData.exp;
        var keysBefore = save.GameData.keyCount;
        pointer.Click("Start/btn_Start");
        var popup = PlayToWin();
        Assert.Equal([GameScenes.EntryScene, GameManager.StartScene, GameManager.ProgressScene, GameManager.GameScene], scenes);

        var win = Game.GlobalValues.WinGameData!;
        Assert.True(win.totalGetCoins > 0);
        Assert.True(win.exp > 0);
        Assert.True(win.hasKey);
        runtime.RunSeconds(2); // the popup's opening, while the saves are written
        SaveFolder.Default.Flush();

        using (var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName)))
        {
            var account = disk.Load<AccountData>(SaveManager.AccountFile)!;
            var game = disk.Load<GameProgressData>(SaveManager.GameFile)!;
            Assert.NotNull(disk.Load<TimeData>(SaveManager.TimeFile));
            Assert.NotNull(disk.Load<SettingData>(SaveManager.SettingFile));
            Assert.NotNull(disk.Load<GiftData>(SaveManager.GiftFile));
            Assert.Equal(coinsBefore + win.totalGetCoins, account.GetCoins(map));
            Assert.Equal(expBefore + win.exp, account.exp);
            Assert.Equal(keysBefore + 1, game.keyCount);
            Assert.Equal(1, game.mapList[0].restaurantList[0].currLevelIndex);
        }

        // "继续" leads to the main screen: the first map behind the counters, which show the saved totals.
        var main = ContinueToMain(popup);
        var saved = Game.SaveManager.AccountData;
        Assert.Equal("Map0(Clone)", main.currMap!.name);
        Assert.Equal(saved.GetCoins(map).ToString(), main.text_Coins.text);
        Assert.Equal(saved.diamonds.ToString(), main.text_Diamond.text);
        Assert.Equal($"{saved.exp}/{Game.GetTargetExp()}", main.text_exp.text);
        Assert.Equal("1", main.text_Level.text);
        Assert.False(main.mask.activeSelf);

        // The first visit's tutorial lights house 0; its tap, handed through the overlay, opens that window.
        const string houses = "Canvas/MainPanel/Map0(Clone)/Viewport/Content/";
        var lit = GuideTaps.Play(runtime, pointer);
        Assert.Equal(Node(houses + "House0"), lit.clickTarget);
        Assert.Equal(MainPanel.SelectShopText, lit._stepText);
        RunUntil(() => LevelPopup.instance != null, "the restaurant window of house 0");
        Assert.Null(MyFramework.Guide.GuidePopup.guide);
        var opened = LevelPopup.instance!;
        RunUntil(() => !opened.mask!.activeSelf, "the window to take taps");
        pointer.Click(opened.btn_Close!.gameObject);
        RunUntil(() => Object.FindObjectOfType<LevelPopup>() is null, "the window to close");

        // The second house counts the keys it needs and sends the player back to find them.
        Assert.Equal("<color=#CACACA>1/</color>15", Node(houses + "House1/keyBar/Text_Key").GetComponent<Text>()!.text);
        Click(houses + "House1");
        var offer = Object.FindObjectOfType<NewRestaurantPopup>()!;
        runtime.RunSeconds(1.5);
        Assert.True(offer.btn_Find.gameObject.activeSelf);
        Assert.False(offer.btn_Open.gameObject.activeSelf);
        var asked = new List<int>();
        CallBack<int> listen = asked.Add;
        EventMgr.AddEventListener(EventType.SHOW_LEVEL_POPUP, listen);
        pointer.Click(offer.btn_Find.gameObject);
        EventMgr.RemoveEventListener(EventType.SHOW_LEVEL_POPUP, listen);
        Assert.Equal([0], asked);
    }

    [Fact]
    public void After_the_first_win_the_player_upgrades_the_egg_through_the_shortfall_plays_level_two_from_the_restaurant_window_and_returns()
    {
        var main = ContinueToMain(WinFirstLevel());
        var save = Game.SaveManager;
        Assert.Equal(20, save.AccountData.diamonds);

        // House 0, lit by the first visit's tutorial, opens the window: levels 01 to 09, then the key box at one key of nine.
        GuideTaps.Play(runtime, pointer);
        RunUntil(() => LevelPopup.instance != null, "the restaurant window");
        var window = LevelPopup.instance!;
        var labels = window._levelItems.SelectMany(row => row.items).Where(c => c.gameObject.activeSelf && c.Find("LevelIndex")!.gameObject.activeSelf)
            .Select(c => c.Find("LevelIndex/Text")!.GetComponent<Text>()!.text);
        Assert.Equal(["01", "02", "03", "04", "05", "06", "07", "08", "09"], labels);
        // The key just won flies into the box, which then counts it.
        var box = window._levelItems[3].items[0].Find("Progress/Text_pro")!.GetComponent<Text>()!;
        Assert.Equal("0/9", box.text);
        RunUntil(() => Game.GlobalValues.WinGameData is null, "the key flight");
        Assert.Equal("1/9", box.text);
        RunUntil(() => !window.mask!.activeSelf, "the window to take taps");
        Assert.Equal("关卡 2-1", window.levelPage.text_Level.text);

        // The egg costs 150; 24 coins and 20 gems pay it as 10 coins and 7 gems.
        Click(Window + "Tabs/tog_Food");
        runtime.RunSeconds(0.5);
        Click(Window + "foodScroll/Viewport/Content/Item(Clone)/Item0");
        runtime.RunSeconds(0.5);
        Click(Window + "foodPage/unlockView/btn_Upgrade");
        var shortfall = Object.FindObjectOfType<LessCoinsPopup>()!;
        Assert.Equal(("10", "7"), (shortfall.text_Coins.text, shortfall.text_Diamonds.text));
        runtime.RunSeconds(1.3);
        pointer.Click(shortfall.btn_Upgrade.gameObject);
        runtime.RunSeconds(1);

        // Back on the levels tab the locked ultra cooker names level 12; level 2 plays from its page.
        Click(Window + "Tabs/tog_Level");
        runtime.RunSeconds(0.5);
        Click(Window + "levelPage/Boosts/Content/ultraCooker");
        var tooltip = Object.FindObjectOfType<BoostLockPopup>()!;
        Assert.Equal("解锁于\n关卡 12-1", tooltip.text_level.text);
        pointer.Press(pointer.ClickablePoint(tooltip.gameObject));
        pointer.Release();
        runtime.RunSeconds(0.5);
        Assert.Null(Object.FindObjectOfType<BoostLockPopup>());
        Click(Window + "levelScroll/Viewport/Content/Item(Clone)/Item1");
        runtime.RunSeconds(0.5);
        Click(Window + "levelPage/btn_Play");
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the second level");
        var level = Game.GameLogic!.Index;
        Assert.Equal((0, 1, 0), (level.resIndex, level.levelIndex, level.partIndex));

        main = ContinueToMain(PlayToWin());
        Assert.Equal("Map0(Clone)", main.currMap!.name);
        SaveFolder.Default.Flush();
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        var account = disk.Load<AccountData>(SaveManager.AccountFile)!;
        var game = disk.Load<GameProgressData>(SaveManager.GameFile)!;
        var record = game.mapList[0].restaurantList[0];
        Assert.Equal(1, record.foodDataList![Egg].currLevel);
        Assert.Equal(13, account.diamonds);
        Assert.Equal(2, game.keyCount);
        Assert.Equal(2, record.currLevelIndex);
    }
}
