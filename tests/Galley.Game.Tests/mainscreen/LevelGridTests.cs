using Galley.Game.Tests.LevelFlow;
using Galley.Engine.Core;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The level grid: its build from the saves, the key boxes opening once and paying out, the final box.</summary>
public sealed class LevelGridTests : RestaurantWindowTest
{
    static string Mains(int won, int current) =>
        string.Join(" ", Enumerable.Range(0, MainLevels).Select(p => (p < won ? "W1 " : p == current ? "C " : "L ") + (p + 1).ToString("00")));

    public static TheoryData<string, Action, string, int> Grids => new()
    {
        // case, progress, grid, rows
        { "keys below the box", () => Progress(1, 1), Mains(1, 1) + " B 1/9 - -", 4 },
        { "keys at the box, not open", () => Progress(9, 9), Mains(9, 9) + " B 9/9 - -", 4 },
        { "keys above the box, never opened", () => Progress(10, 9), Mains(9, 9) + " B 10/9 - -", 4 },
        { "box open", () => Progress(9, 9, boxOpen: true), Mains(9, 9) + " C 10 L 11 L 12 L 13 L 14 L 15 B 9/15 - -", 6 },
        { "final box full", () => Progress(15, 15, boxOpen: true, boxStars: [1, 1, 1, 1, 1, 1]),
            Mains(9, 9) + " W1 10 W1 11 W1 12 W1 13 W1 14 W1 15 B 15/15 - -", 6 },
        { "final box open", () => Progress(15, 15, boxOpen: true, boxStars: [1, 1, 1, 1, 1, 1], finalOpen: true),
            Mains(9, 9) + " W1 10 W1 11 W1 12 W1 13 W1 14 W1 15", 5 },
        // a replay counts wins past three, a jumped level may have none: both show within one to three stars
        { "stars 0 and 4", () => Progress(3, 3, [0, 4, 2]), "W1 01 W3 02 W2 03 C 04 L 05 L 06 L 07 L 08 L 09 B 3/9 - -", 4 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_grid_lists_the_levels_and_the_first_closed_box(string name, Action progress, string grid, int rows)
    {
        EnterMain(progress);
        var window = OpenWindow(0.2); // before a full box opens by itself
        Assert.True(Grid(window) == grid, $"{name}: {Grid(window)}");
        Assert.Equal(10 + rows * 150 + (rows - 1) * 14, window.levelScroll.content!.sizeDelta.Y);
    }

    [Fact]
    public void A_box_short_of_keys_stays_closed_and_a_full_one_opens_once_pays_once_and_reveals_its_levels()
    {
        EnterMain(() => Progress(8, 8));
        var window = OpenWindow();
        EventMgr.TriggerEvent(EventType.LEVEL_OPEN_BOX);
        runtime.RunSeconds(1);
        Assert.False(Record.boxDataList[0].isBoxOpen);
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        Close(window);

        Game.SaveManager.GameData.keyCount = 9;
        Record.currLevelIndex = 9;
        Record.levels = Enumerable.Repeat(1, 9).ToList();
        var coins = Game.SaveManager.AccountData.GetCoins(0);
        window = OpenWindow(0.2);
        runtime.RunSeconds(0.2); // the box opens by itself 0.3 s after it shows full
        EventMgr.TriggerEvent(EventType.LEVEL_OPEN_BOX); // a second request while it opens
        runtime.RunSeconds(1);
        Assert.True(Record.boxDataList[0].isBoxOpen);
        Assert.False(Record.isResBoxOpen);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        Assert.Single(Object.FindObjectsOfType<RewardPopup>());
        Assert.Equal(coins + 300, Game.SaveManager.AccountData.GetCoins(0));
        Assert.False(window.gameObject.activeSelf);

        RunUntil(() => !reward.mask.activeSelf, "the reward's claim button");
        pointer.Click(reward.btn_Claim.gameObject);
        runtime.RunSeconds(0.5);
        RunUntil(() => window.gameObject.activeSelf && !window.mask!.activeSelf, "the reveal");
        Assert.Equal(Mains(9, 9) + " C 10 L 11 L 12 L 13 L 14 L 15 B 9/15 - -", Grid(window));
        EventMgr.TriggerEvent(EventType.LEVEL_OPEN_BOX); // the final box is not full: nothing
        runtime.RunSeconds(1);
        Assert.False(Record.isResBoxOpen);
        Assert.Equal(coins + 300, Game.SaveManager.AccountData.GetCoins(0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_final_box_of_the_current_restaurant_hands_on_to_the_next_and_an_older_ones_only_goes(bool current)
    {
        EnterMain(() =>
        {
            Progress(current ? 15 : 20, 15, boxOpen: true, boxStars: [1, 1, 1, 1, 1, 1]);
            if (!current)
            {
                Game.SaveManager.GetRestaurantData(0, 1).isUnlocked = true;
                Game.SaveManager.GameData.mapList[0].currRestaurant = 1;
            }
        });
        bus.Clear();
        var window = OpenWindow(0.2);
        // The final-box tutorial points at the full box, which waits for that tap to open.
        var step = GuideTaps.Play(runtime, pointer);
        Assert.Equal(window._levelItems[5].items[0].gameObject, step.clickTarget);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is { } r && !r.mask.activeSelf, "the final reward");
        pointer.Click(Object.FindObjectOfType<RewardPopup>()!.btn_Claim.gameObject);
        runtime.RunSeconds(2);

        Assert.True(Record.isResBoxOpen);
        Assert.Equal(current ? [1] : Array.Empty<int>(), bus.Of(EventType.CLICK_RESTAURANT).Select(e => (int)e[0]!));
        if (current) return; // the main screen takes the player to the next restaurant's house
        Assert.True(window.gameObject.activeSelf);
        Assert.Equal(Mains(9, 9) + " W1 10 W1 11 W1 12 W1 13 W1 14 W1 15", Grid(window));
    }

    [Theory]
    // goal of the lost part -> the tab the window opens on
    [InlineData(true, "tog_Food")]
    [InlineData(false, "tog_Mechine")]
    public void After_a_loss_the_window_opens_on_the_upgrades_that_help_and_the_levels_tab_then_suggests_a_level(bool coinGoal, string tab)
    {
        EnterMain(() => Progress(2, 2, [1, 1]));
        var part = new LevelPart { winTarget = coinGoal ? new LevelTarget { coin = 30 } : new LevelTarget { dishCount = 4 } };
        Game.GlobalValues.LoseGameData = new LoseGameData { lastPlayRes = 0, levelConfig = part };
        var window = OpenWindow();
        Assert.True(window.transform.Find("bar/Content/Tabs/" + tab)!.GetComponent<Galley.Engine.Input.Toggle>()!.isOn);
        // Only that tab's list and page are on show, not the levels' beneath them.
        var page = coinGoal ? "food" : "mechine";
        var shown = new[] { "levelScroll", "levelPage", "foodScroll", "foodPage", "mechineScroll", "mechinePage" }
            .Where(n => window.transform.Find("bar/Content/" + n)!.gameObject.activeSelf);
        Assert.Equal([page + "Scroll", page + "Page"], shown);
        Assert.Null(Game.GlobalValues.LoseGameData);
        Assert.True(window.firstShowMechineOrFood);
        // The tip names what the tab helps with; no other tutorial, and the window takes taps.
        var tip = GuideTaps.Play(runtime, pointer);
        Assert.Equal(coinGoal ? LevelPopup.CoinLossTip : LevelPopup.MachineLossTip, tip._stepText);
        runtime.RunSeconds(0.5);
        Assert.Null(MyFramework.Guide.GuidePopup.guide);
        Assert.False(window.mask!.activeSelf);

        window.tog_Level.isOn = true;
        runtime.RunSeconds(0.5);
        Assert.False(window.firstShowMechineOrFood);
        Assert.True(window.canClickPlay);
        Assert.Equal("关卡 3-1", window.levelPage.text_Level.text);

        Close(window);
        window = OpenWindow();
        Assert.True(window.tog_Level.isOn);
    }
}
