using Galley.Engine.Core;
using MyFramework;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>
/// A new player's first level, from the start screen's button through its tutorial to the win popup, played by taps
/// alone through the event system, with the booking read back from the save files on disk.
/// </summary>
public sealed class FirstWinScenarioTests : ScreenTest
{
    const int Egg = 0, Coffee = 2;
    const string LastPan = "EggPans/Pan2", LastPlate = "Plates/Plate3", CoffeeBar = "CoffeeBar", LastCup = "CoffeeBar/Coffee2";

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

    [Fact]
    public void A_new_player_taps_start_wins_the_first_level_by_taps_and_the_save_files_hold_the_coins_experience_and_key_and_continue_lands_on_the_main_screen()
    {
        LaunchToStartButton();
        pointer.Click("Start/btn_Start");
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the first level's kitchen");
        Assert.Equal([GameScenes.EntryScene, GameManager.StartScene, GameManager.ProgressScene, GameManager.GameScene], scenes);
        var level = Game.GameLogic!.Index;
        Assert.Equal((0, 0, 0), (level.resIndex, level.levelIndex, level.partIndex));

        var save = Game.SaveManager;
        var map = Game.GlobalValues.SelectMap;
        var coinsBefore = save.AccountData.GetCoins(map);
        var expBefore = save.AccountData.exp;
        var keysBefore = save.GameData.keyCount;
        var ui = Object.FindObjectOfType<GameUI>()!;
        RunUntil(() => ui.IsGameStart, "the level's start");

        // The first level's tutorial: two texts, the egg, then the pan, the toast and the plate once the egg is
        // done, then the coffee for the second customer.
        var targets = new List<string>();
        for (var i = 0; i < 7; i++) targets.Add(GuideTaps.Play(runtime, pointer).clickTarget?.name ?? "text");
        Assert.Equal(["text", "text", "EggBox", "Pan2", "ToastBox", "Plate3", "CoffeeBar"], targets);
        RunUntil(() => MyFramework.Guide.GuidePopup.guide is null, "the tutorial's end");
        Assert.True(save.TimeData.GameGuide1);
        Assert.Contains("OnEvent(finish_tutorial)", host.Lines);

        var customers = Object.FindObjectOfType<CustomerMgr>()!;
        var dishes = Game.GameLogic.FoodConfig!.totalFoods;
        var limit = Time.timeAsDouble + 300;
        while (Object.FindObjectOfType<WinPopup>() is null)
        {
            Assert.True(Time.timeAsDouble < limit, "the level was not won");
            var open = customers.GetSortFoodList();
            if (open.Count == 0) runtime.RunSeconds(0.5);
            else
            {
                Serve(dishes[open[0]]);
                runtime.RunFrames(2);
            }
        }

        var win = Game.GlobalValues.WinGameData!;
        Assert.True(win.totalGetCoins > 0);
        Assert.True(win.exp > 0);
        Assert.True(win.hasKey);
        runtime.RunSeconds(2); // the popup's opening, while the saves are written
        SaveFolder.Default.Flush();

        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        var account = disk.Load<AccountData>(SaveManager.AccountFile)!;
        var game = disk.Load<GameProgressData>(SaveManager.GameFile)!;
        Assert.NotNull(disk.Load<TimeData>(SaveManager.TimeFile));
        Assert.NotNull(disk.Load<SettingData>(SaveManager.SettingFile));
        Assert.NotNull(disk.Load<GiftData>(SaveManager.GiftFile));
        Assert.Equal(coinsBefore + win.totalGetCoins, account.GetCoins(map));
        Assert.Equal(expBefore + win.exp, account.exp);
        Assert.Equal(keysBefore + 1, game.keyCount);
        Assert.Equal(1, game.mapList[0].restaurantList[0].currLevelIndex);

        // "继续" leads to the main screen: the first map behind the counters, which show the saved totals.
        var popup = Object.FindObjectOfType<WinPopup>()!;
        RunUntil(() => popup.btn_Continue.interactable && popup.btn_Continue.transform.localScale.X > 0.99f, "the continue button");
        pointer.Click(popup.btn_Continue.gameObject);
        RunUntil(() => ActiveScene == GameManager.MainScene && Object.FindObjectOfType<MainPanel>() is { currMap: not null }, "the main screen");
        runtime.RunSeconds(1);
        var main = Object.FindObjectOfType<MainPanel>()!;
        Assert.Equal("Map0(Clone)", main.currMap!.name);
        Assert.Equal(account.GetCoins(map).ToString(), main.text_Coins.text);
        Assert.Equal(account.diamonds.ToString(), main.text_Diamond.text);
        Assert.Equal($"{account.exp}/{Game.GetTargetExp()}", main.text_exp.text);
        Assert.Equal("1", main.text_Level.text);
        Assert.False(main.mask.activeSelf);
    }
}
