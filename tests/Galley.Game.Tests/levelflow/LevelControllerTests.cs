/*
 * Checks how the level controller ends a level and how it carries on after a setback. Each test
 * opens a level with a chosen goal or limit, raises the game's events by hand in place of
 * customers and kitchen, and steps the simulated clock. Results are read from the global win and
 * loss data, the display's flags and the list of raised events, which tests clear before the step
 * they measure.
 */
using Galley.Game.Tests.Framework;
using MyFramework.Event;

namespace Galley.Game.Tests.LevelFlow;

public sealed class LevelControllerTests : LevelFixture
{
    /// <summary>
    /// Dish and heart goals book the goal's worth instead of the served coins: 12 dishes make 12 ×
    /// 5 = 60 though 200 were served, and 12 hearts make 12 × 10 = 120 though 300 were. In the
    /// third row 55 served coins miss the goal of 60 until the combo run adds 5. With no goal, zero
    /// hearts book zero and the 40 served coins are left out.
    /// </summary>
    public static TheoryData<string, LevelPart, int, int, int, bool, string?> Verdicts => new()
    {
        // case, part, coins served, dishes served, hearts -> won, "food double combo exp key" booked
        { "coin goal reached by the served coins", Part(coin: 50, customers: 5, key: true), 60, 0, 0, true, "60 0 0 35 True" },
        { "coin goal missed", Part(coin: 100, customers: 5), 60, 0, 0, false, null },
        { "coin goal reached only by the combo run paid at the end", Part(coin: 60, customers: 5), 55, 3, 0, true, "55 0 5 35 False" },
        { "dish goal books five coins a dish", Part(dish: 12, customers: 12), 200, 12, 0, true, "60 0 40 35 False" },
        { "heart goal books ten coins a heart", Part(likes: 12, customers: 12), 300, 0, 12, true, "120 0 0 35 False" },
        { "no goal is always won, booked like hearts", Part(customers: 3), 40, 0, 0, true, "0 0 0 35 False" },
    };

    [Theory, MemberData(nameof(Verdicts))]
    public void The_verdict_books_a_win_by_the_goal_kind_or_records_the_loss(string @case, LevelPart part, int coins, int dishes, int hearts, bool won, string? booked)
    {
        Save.TimeData.GuideLoseCustomerOver = true; // the offer at once, not the first loss's guide
        Open(part);
        StartLevel();
        if (coins > 0) EventMgr.TriggerEvent(EventType.GAME_GET_COINS, coins);
        for (var i = 0; i < dishes; i++) Dish();
        for (var i = 0; i < hearts; i++) EventMgr.TriggerEvent(EventType.GAME_GET_LIKE);
        EventMgr.TriggerEvent(EventType.GAMEOVER_CUSTOMER);
        // The verdict is delayed: 1.1 s after the customers end nothing is booked, and by 1.3 s it
        // must be.
        runtime.RunSeconds(1.1f);
        Assert.True(Global.WinGameData is null, @case);
        runtime.RunSeconds(0.2f);

        var win = Global.WinGameData;
        // A loss leaves no win data, so it compares as null with the null in its row.
        Assert.Equal(booked, win is null ? null : $"{win.foodCoins} {win.doubleCoins} {win.comboCoins} {win.exp} {win.hasKey}");
        Assert.Equal(won, Global.LoseGameData is null);
        Assert.Contains("GAMEOVER_LEAVE_ALL_CUSTOMERS", raised);
        Assert.Equal(!won, Galley.Engine.Core.Object.FindObjectOfType<ResurrectionPopup>() is not null);
    }

    [Fact]
    public void A_timed_level_counts_down_with_its_cues_and_ends_once()
    {
        Open(Part(coin: 10, time: 20));
        StartLevel();
        var start = Galley.Engine.Core.Time.time;
        float? alarm = null, blink = null, bar = null;
        raised.Clear();
        // Runs about 23 s at sixty frames a second, past the 20 s limit, so that a second ending
        // would be caught.
        for (var i = 0; i < 60 * 23; i++)
        {
            runtime.RunFrame();
            var t = Galley.Engine.Core.Time.time - start;
            if (ui.isTimerChangeColor && alarm is null) alarm = t;
            if (ui.isTimerWaving && blink is null) blink = t;
            if (ui.isShowClose && bar is null) bar = t;
        }
        var ends = raised.Count(r => r == "GAMEOVER_LEAVE_ALL_CUSTOMERS");

        // Each count sounds as the whole seconds left drop to a new value: 15 (with less than 16 s left) down to 0.
        var counts = sounds.Played.Where(p => p.Name == GameUI.CountSound).Select(p => (int)Math.Round(20 - (p.Time - start)) - 1);
        // A sound about 4 s in gives 20 - 4 = 16, less one is 15; the last, about 19 s in, gives
        // 0. That makes sixteen sounds, each value once and falling.
        Assert.Equal(Enumerable.Range(0, 16).Reverse(), counts);
        // The three cues start with roughly 16 to 15, 11 to 10, and 5 seconds left.
        Assert.InRange(alarm!.Value, 4f, 5.05f);
        Assert.InRange(blink!.Value, 9f, 10.05f);
        Assert.InRange(bar!.Value, 14.95f, 15.05f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_end_of_the_customers_while_paused_is_ignored_until_reported_again()
    {
        Open(Part(customers: 3, coin: 10));
        StartLevel();
        EventMgr.TriggerEvent(EventType.GAME_GET_COINS, 10);
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        // This report is dropped and not kept for later, which is why it has to be raised again
        // once the pause is lifted.
        EventMgr.TriggerEvent(EventType.GAMEOVER_CUSTOMER);
        runtime.RunSeconds(2f);
        Assert.Null(Global.WinGameData);
        Assert.DoesNotContain("GAMEOVER_LEAVE_ALL_CUSTOMERS", raised);

        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        EventMgr.TriggerEvent(EventType.GAMEOVER_CUSTOMER);
        runtime.RunSeconds(1.3f);
        Assert.NotNull(Global.WinGameData);
    }

    [Fact]
    public void More_time_after_the_timer_ran_out_gives_exactly_that_time_and_the_alarm_again()
    {
        Open(Part(coin: 100, time: 3));
        // Until the continue offer is in the game, a lost level leaves for the main screen; the display is kept
        // through that so the continue the offer would send can be played out.
        Galley.Engine.Core.Object.DontDestroyOnLoad(ui.transform.root.gameObject);
        StartLevel();
        // The 3 s timer plus the delay of the verdict fit into 4.5 s, so the loss is already
        // recorded.
        runtime.RunSeconds(4.5f);
        Assert.True(ui.isTimerChangeColor);
        Assert.NotNull(Global.LoseGameData);

        EventMgr.TriggerEvent(EventType.ADD_TIME, 30);
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        // Read before another frame runs, so it must be exactly 30, with nothing carried over from
        // the expired timer.
        Assert.Equal(30f, ui.gameTimer);
        Assert.False(ui.isTimerChangeColor || ui.isTimerWaving || ui.isShowClose);
        // The alarm comes on below 16 s: after 13.9 s there are 16.1 left and it is off, after
        // 14.1 s there are 15.9 left and it is on.
        runtime.RunSeconds(13.9f);
        Assert.False(ui.isTimerChangeColor);
        runtime.RunSeconds(0.2f);
        Assert.True(ui.isTimerChangeColor);
    }

    /// <summary>
    /// Both toss rows expect the same events, so the limit shows only in the pause, the loss data
    /// and the guide flag that the test checks afterwards.
    /// </summary>
    public static TheoryData<string, LevelPart, EventType, string[]> Breaks => new()
    {
        // case, part, event -> what the controller raised after it
        { "toss without a no-toss limit", Part(coin: 10, customers: 3), EventType.GAME_DISCARD_FOOD, ["CAN_PRESS_PASS False", "SHOW_DISCARD_ANIM"] },
        { "toss on a no-toss level", Part(coin: 10, customers: 3, discard: 1), EventType.GAME_DISCARD_FOOD, ["CAN_PRESS_PASS False", "SHOW_DISCARD_ANIM"] },
        { "burn without a no-burn limit", Part(coin: 10, customers: 3), EventType.GAME_OVERCOOK, ["CAN_PRESS_PASS False"] },
    };

    [Theory, MemberData(nameof(Breaks))]
    public void A_break_refuses_the_pass_and_pauses_only_under_its_limit(string @case, LevelPart part, EventType kind, string[] expected)
    {
        Open(part);
        StartLevel();
        raised.Clear();
        EventMgr.TriggerEvent(kind, new Galley.Engine.Core.GameObject("cause"));
        Assert.Equal(expected, raised);
        // The discard count alone decides, because the burn row sets no limit of its own; a new
        // row with an overcook limit would have to be counted here too.
        var limited = part.winTarget.discardCount > 0;
        Assert.True(limited == ui._isPause, @case);
        Assert.Equal(limited, Global.LoseGameData is not null);
        Assert.Equal(limited, Save.TimeData.GuideMoreChance);
    }

    [Fact]
    public void More_chance_mends_the_limit_then_resumes_and_asks_the_customers_again()
    {
        Open(Part(coin: 10, customers: 3, overcook: 1));
        StartLevel();
        // Stands in for the pause that a broken limit causes, and the list is cleared after it so
        // that only the answer to ADD_CHANCE is compared.
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
        raised.Clear();
        EventMgr.TriggerEvent(EventType.ADD_CHANCE);
        // The order is part of the check: the pass opens and the food is put right before the
        // customers are asked whether they are over. An end reported during a pause is ignored, so
        // this question lets it be reported again.
        Assert.Equal(["CAN_PRESS_PASS True", "CLEAR_ALL_OVERCOOK_FOOD", "FILL_ALL_COMPLETE_FOOD_PROGRESS", "GAME_CHECK_CUSTOMER_OVER"], raised);
        Assert.False(ui._isPause);
    }
}
