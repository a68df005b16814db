/*
 * Plays kitchen levels without a player and checks how coins, dishes and hearts turn into level
 * progress, bonus coins and combo pay. A test opens a level part, calls StartLevel, feeds in
 * events or dishes, and lets simulated time run before it reads the counters of the game UI. The
 * order matters, because boosts go in with Open and a combo run needs running time to expire.
 * Where the progress level decides what is shown, JumpTo comes before Open.
 */
using Galley.Game.Tests.Framework;
using MyFramework.Event;

namespace Galley.Game.Tests.LevelFlow;

public sealed class ScoringTests : LevelFixture
{
    /// <summary>
    /// The six expected numbers stand in the order in which the test prints the UI counters. For
    /// example, "c10" under double price gives "20 10 10 0 0 0": 10 food coins plus 10 doubled
    /// coins make the progress of 20.
    /// </summary>
    public static TheoryData<string, LevelPart, bool, string, string> Scores => new()
    {
        // case, part, double price, served ("c10" coins, "d" dish, "h" heart) -> "curr food double dishDouble likeDouble combo"
        { "coins under double price count twice", Part(coin: 100, customers: 5), true, "c10", "20 10 10 0 0 0" },
        { "coins without it count once", Part(coin: 100, customers: 5), false, "c10", "10 10 0 0 0 0" },
        { "all lamps lit pay into a coin goal once", Part(coin: 100, customers: 9), false, "d d d d d", "20 0 0 0 0 20" },
        { "third dish of a run under double price", Part(dish: 10, customers: 9), true, "d d d", "3 0 0 21 0 0" },
        { "dishes without double price", Part(dish: 10, customers: 9), false, "d d d", "3 0 0 0 0 0" },
        { "dishes on a coin level move only the combo", Part(coin: 100, customers: 9), false, "d d", "0 0 0 0 0 0" },
        { "heart at a run of two under double price", Part(likes: 10, customers: 9), true, "d d h", "1 0 0 0 12 0" },
        { "hearts on a dish level do not count", Part(dish: 10, customers: 9), true, "h", "0 0 0 0 0 0" },
    };

    [Theory, MemberData(nameof(Scores))]
    public void Served_coins_dishes_and_hearts_score_by_the_goal_kind(string @case, LevelPart part, bool doublePrice, string served, string expected)
    {
        Open(part, new BoostInfo { isDoublePriceOn = doublePrice });
        StartLevel();
        foreach (var step in served.Split(' '))
        {
            if (step[0] == 'c') EventMgr.TriggerEvent(EventType.GAME_GET_COINS, int.Parse(step[1..]));
            else if (step == "d") Dish();
            else EventMgr.TriggerEvent(EventType.GAME_GET_LIKE);
        }
        // Half a second is shorter than the combo window, so a run of two or three is still unpaid
        // here and the combo column stays 0. Five dishes pay their 20 without waiting.
        runtime.RunSeconds(0.5f);
        Assert.True(expected == $"{ui.currCount} {ui.foodCoins} {ui.doubleBoostCoins} {ui.dishDoubleCoins} {ui.likeDoubleCoins} {ui.comboCoins}", @case);
        Assert.Equal(served.Count(c => c == 'd'), Global.TempDishCount);
    }

    public static TheoryData<string, bool, bool, float, int, string, int> Combos => new()
    {
        // case, combo twist, window refreshed, gap between dishes, dishes -> run lengths returned, coins after the window ran out
        { "2.0 s apart keeps the run", false, false, 2.0f, 3, "1 2 3", 5 },
        { "2.4 s apart breaks it", false, false, 2.4f, 3, "1 1 1", 0 },
        { "a run of four", false, false, 1f, 4, "1 2 3 4", 10 },
        { "all lamps pay at once, nothing when the run breaks", false, false, 1f, 5, "1 2 3 4 5", 20 },
        { "the sixth dish starts a new run", false, false, 1f, 6, "1 2 3 4 5 1", 20 },
        { "combo twist holds 7.5 s", true, false, 7f, 3, "1 2 3", 5 },
        { "after a timed twist ended the window is 4 s", false, true, 3.5f, 3, "1 2 3", 5 },
    };

    [Theory, MemberData(nameof(Combos))]
    public void Combo_runs_follow_the_window_and_pay_by_their_length(string @case, bool twist, bool refreshed, float gap, int dishes, string runs, int coins)
    {
        Open(Part(dish: 20, customers: 20), new BoostInfo { isComboTwistOn = twist });
        StartLevel();
        if (refreshed) EventMgr.TriggerEvent(EventType.REFRESH_COMBO_TIME);
        var lengths = new List<int>();
        for (var i = 0; i < dishes; i++)
        {
            // The gap falls between dishes, so three dishes at 2.0 s span 4 s in all, and the run
            // still holds because each dish restarts the window.
            if (i > 0) runtime.RunSeconds(gap);
            lengths.Add(ui.comboBar.OnCombo());
        }
        // Eight seconds outlast the longest window in the table, 7.5 s, so a run still open is
        // broken and paid before the coins are read.
        runtime.RunSeconds(8f);
        Assert.True(runs == string.Join(" ", lengths), @case);
        Assert.Equal(coins, ui.comboCoins);
        var sounded = sounds.Played.Select(p => p.Name).Where(n => n.StartsWith("combo_")).ToList();
        // Runs sound from the third dish on: lengths 1 2 3 4 5 1 expect combo_three, combo_four
        // and combo_all, in that order.
        Assert.Equal(lengths.Where(n => n >= 3).Select(n => n switch { 3 => "combo_three", 4 => "combo_four", _ => "combo_all" }), sounded);
    }

    [Fact]
    public void An_open_run_is_paid_at_the_verdict_and_not_again_after_a_continue()
    {
        Open(Part(coin: 1000, time: 30));
        StartLevel();
        for (var i = 0; i < 4; i++) Dish();
        EventMgr.TriggerEvent(EventType.GAMEOVER_CUSTOMER);
        ui.gameTimer = 0.01f;
        // Shorter than the 2.0 s gap that still keeps a run alive, so the 10 coins for four dishes
        // come from the verdict and not from an expired window.
        runtime.RunSeconds(1.5f);
        Assert.Equal(10, ui.comboCoins);

        EventMgr.TriggerEvent(EventType.ADD_TIME, 30);
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        // Long enough for the window to expire, so a run left open by the verdict would pay a
        // second time here.
        runtime.RunSeconds(5f);
        Assert.Equal(10, ui.comboCoins);
    }

    [Fact]
    public void The_window_is_frozen_while_paused()
    {
        Open(Part(dish: 20, customers: 20));
        StartLevel();
        Dish();
        Dish();
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        var fill = ui.comboBar.fill!.fillAmount;
        // Unpaused, this would break the run, as 2.4 s already does. The next dish returning 3
        // shows that the run of two survived.
        runtime.RunSeconds(5f);
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        Assert.Equal(fill, ui.comboBar.fill!.fillAmount);
        Assert.Equal(3, ui.comboBar.OnCombo());
    }

    [Theory]
    [InlineData(27, false, false)]
    [InlineData(28, true, false)]
    [InlineData(35, true, true)]
    public void Candy_and_cake_buttons_follow_the_progress_level(int level, bool candy, bool cake)
    {
        JumpTo(level);
        Open(Part(coin: 10, customers: 3));
        Assert.Equal(candy, ui.candyObj.gameObject.activeSelf);
        Assert.Equal(cake, ui.cakeObj.gameObject.activeSelf);
    }

    // The progress level counts levels across restaurants: jump to the first place that has it.
    static void JumpTo(int progressLevel)
    {
        for (var r = 0; r < 4; r++)
            for (var l = 0; l < 30; l++)
            {
                // Each try really moves the save, so the search stops with the account standing at
                // the match.
                LevelDebug.CodeJumpLevel(r, l, 0);
                if (Global.GetCurrentLevel() == progressLevel) { Save.AccountData.energy = 5; return; }
            }
        throw new InvalidOperationException($"no place has progress level {progressLevel}");
    }
}
