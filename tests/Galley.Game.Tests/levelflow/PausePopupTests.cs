/*
 * Drives the pause popup and the two popups that giving up can lead to, mostly by calling their
 * click methods directly. Pause and Exit enter a level and open the popup; the tests then read the
 * toggles through State, or check the save, the host calls in bridge and the level messages in
 * sent. Progress and owned boosts have to be set before the popup opens, because it reads them
 * then. An open popup learns of later purchases through the reward event.
 */
using Galley.Game.Tests.Framework;
using SDKTools;

namespace Galley.Game.Tests.LevelFlow;

public sealed class PausePopupTests : LossFixture
{
    /// <summary>
    /// Reduces a toggle to one word. The order decides: a locked item is reported as locked
    /// whatever its toggle says, and a selected one is reported before its add button or count is
    /// looked at.
    /// </summary>
    static string State(BoostItem item) =>
        !item.gameObject.activeSelf ? "hidden"
        : item.isLocked ? "locked"
        : !item.Toggle.interactable ? "selected"
        : item.btn_Add.gameObject.activeSelf ? "add"
        : "count";

    /// <summary>
    /// The argument holds the boosts the level already runs, none by default. The wait of 1.2 s
    /// lets the popup finish opening.
    /// </summary>
    PausePopup Pause(BoostInfo active = default)
    {
        Enter(Part(coin: 50, time: 60), active);
        var pause = Open<PausePopup>(PausePopup.TemplateName);
        runtime.RunSeconds(1.2);
        return pause;
    }

    /// <summary>
    /// The rows sit at the unlocking levels: the first toggle opens at 11, the cake at 35, the
    /// second at 36 and the fifth at 40, while the third and fourth are open by 34.
    /// </summary>
    [Theory]
    [InlineData(10, "locked locked locked locked locked", "locked")]
    [InlineData(11, "count locked locked locked locked", "locked")]
    [InlineData(34, "count locked count count locked", "locked")]
    [InlineData(35, "count locked count count locked", "add")]
    [InlineData(36, "count count count count locked", "add")]
    [InlineData(40, "count count count count count", "add")]
    public void The_toggles_open_by_the_players_level_and_the_cake_only_sells_cakes(int level, string boosts, string cake)
    {
        ProgressTo(level);
        foreach (var type in new[] { BoostType.UltraCooker, BoostType.DoublePrice, BoostType.InstantCook, BoostType.ComboTwist, BoostType.AutoFeed })
            SetOwned(type, 2);
        // With no cake owned the toggle stays visible and can only be locked or offer a purchase;
        // an owned cake would hide it.
        Save.AccountData.boostData.magicLollipopCount = 0;
        var pause = Pause();
        Assert.Equal(boosts, string.Join(" ", pause._boostItems.All().Select(b => State(b.Item))));
        Assert.Equal(cake, State(pause.cakeItem!));
    }

    [Fact]
    public void A_boost_the_level_runs_shows_selected_and_an_owned_cake_hides_the_cake_toggle()
    {
        ProgressTo(40);
        Save.AccountData.boostData.magicLollipopCount = 1;
        SetOwned(BoostType.DoublePrice, 1);
        var pause = Pause(new BoostInfo { isDoublePriceOn = true });
        Assert.Equal("selected", State(pause._boostItems.doublePrice));
        Assert.True(pause._boostItems.doublePrice.IsOn);
        Assert.Equal("hidden", State(pause.cakeItem!));
    }

    /// <summary>
    /// Writes the count straight into the save and tells nobody, so an open popup keeps its old
    /// display until an event reaches it. A type without a case here changes nothing.
    /// </summary>
    static void SetOwned(BoostType type, int n)
    {
        var b = Save.AccountData.boostData;
        switch (type)
        {
            case BoostType.UltraCooker: b.ultraCookerCount = n; break;
            case BoostType.DoublePrice: b.doublePriceCount = n; break;
            case BoostType.InstantCook: b.instantCookCount = n; break;
            case BoostType.ComboTwist: b.comboTwisterCount = n; break;
            case BoostType.AutoFeed: b.autoFeedCount = n; break;
        }
    }

    [Fact]
    public void Boosts_bought_while_paused_count_up_on_their_toggles_and_a_bought_cake_hides_the_cake_toggle()
    {
        ProgressTo(40);
        SetOwned(BoostType.UltraCooker, 0);
        Save.AccountData.boostData.magicLollipopCount = 0;
        var pause = Pause();
        Assert.Equal("add", State(pause._boostItems.ultraCooker));
        SetOwned(BoostType.UltraCooker, 3);
        Save.AccountData.boostData.magicLollipopCount = 3;
        // The save is changed first and the event raised second, because the popup is to show the
        // new state when it hears of the reward.
        MyFramework.Event.EventMgr.TriggerEvent(MyFramework.Event.EventType.ON_GET_REWARD,
            new RewardBundle { [RewardType.UltraCooker] = 3, [RewardType.Cake] = 3 }, false);
        // Leaves time for the number to count up to its final value.
        runtime.RunSeconds(0.4);
        Assert.Equal("count", State(pause._boostItems.ultraCooker));
        Assert.Equal("3", pause._boostItems.ultraCooker.count.GetComponentInChildren<Galley.Engine.UI.Text>()!.text);
        Assert.Equal("hidden", State(pause.cakeItem!));
    }

    /// <summary>
    /// The boosts message goes out at once even with nothing added, but the pause ends later: not
    /// yet after 0.25 s, and by 0.35 s.
    /// </summary>
    [Fact]
    public void Resuming_without_a_new_boost_adds_none_and_goes_on_after_a_third_of_a_second()
    {
        var pause = Pause();
        pause.OnContinueClick();
        Assert.Equal(["ADD_BOOSTS False False False False False"], sent);
        runtime.RunSeconds(0.25);
        Assert.DoesNotContain("PAUSE False", sent);
        runtime.RunSeconds(0.1);
        Assert.Contains("PAUSE False", sent);
    }

    [Fact]
    public void Two_boosts_added_in_a_pause_are_spent_once_each_reported_as_a_growing_bundle_and_resume_later()
    {
        ProgressTo(40);
        SetOwned(BoostType.UltraCooker, 2);
        SetOwned(BoostType.DoublePrice, 3);
        SetOwned(BoostType.InstantCook, 0);
        var pause = Pause();
        pause._boostItems.ultraCooker.IsOn = true;
        pause._boostItems.doublePrice.IsOn = true;
        pause._boostItems.instantCook.IsOn = true; // owned 0: adds nothing
        // Drops the calls made while entering and opening, so the lists below hold just what the
        // continue causes.
        bridge.Calls.Clear();
        pause.OnContinueClick();

        // From 2, 3 and 0 owned to 1, 2 and 0: each added boost costs one, and a tick on an empty
        // boost costs nothing and switches nothing on.
        Assert.Equal((1, 2, 0), (Save.AccountData.boostData.ultraCookerCount, Save.AccountData.boostData.doublePriceCount, Save.AccountData.boostData.instantCookCount));
        Assert.Equal(new[] { "OnUseBoosts pause_game use_boost UltraCooker:1", "OnUseBoosts pause_game use_boost UltraCooker:1,DoublePrice:1" },
            bridge.Starting("OnUseBoosts"));
        Assert.Equal(["UMUseBoost UltraCooker 1 1", "UMUseBoost DoublePrice 1 1"], bridge.Starting("UMUseBoost"));
        Assert.Equal(["ADD_BOOSTS True True False False False"], sent);
        var logic = Game.GameLogic!.BoostInfo;
        Assert.True(logic.isUltraCookerOn && logic.isDoublePriceOn && !logic.isInstantCookOn);
        // Read back from the saved file, which shows that the spending was written out and not
        // merely held in memory.
        Assert.Equal(1, Saved<AccountData>(SaveManager.AccountFile).boostData.ultraCookerCount);
        // With boosts added the level waits longer: still paused after 1.8 s and running by 1.9 s,
        // against about a third of a second without any.
        runtime.RunSeconds(1.8);
        Assert.DoesNotContain("PAUSE False", sent);
        runtime.RunSeconds(0.1);
        Assert.Contains("PAUSE False", sent);
    }

    /// <summary>
    /// A paid entry takes precedence: with both a paid entry and a streak, the exit popup comes and
    /// not the streak warning.
    /// </summary>
    [Theory]
    [InlineData(true, false, "ExitPopup")]
    [InlineData(true, true, "ExitPopup")]
    [InlineData(false, true, "StreakCutPopup")]
    [InlineData(false, false, "Main")]
    public void Giving_up_confirms_a_paid_entry_warns_of_a_running_streak_or_goes_back_to_the_main_screen(bool paid, bool streak, string next)
    {
        Host("{}");
        if (streak) Save.GiftData.streakChallengeData = new StreakChallengeData { currentCount = 2 };
        Global.LoseGameData = new LoseGameData();
        var pause = Pause();
        // Set after the level was entered, so that the row's value is the one in force at the
        // click.
        Save.EnterUseEnergy = paid;
        pause.OnBackClick();
        Settle();

        // Comparing each outcome with the expected one also proves that the other two did not
        // happen.
        Assert.Equal(next == "ExitPopup", Find<ExitPopup>() is not null);
        Assert.Equal(next == "StreakCutPopup", Find<StreakCutPopup>() is not null);
        Assert.Equal(next == "Main", Game.TargetScene == GameManager.MainScene);
        Assert.Equal(next == "Main", Analytics().Contains("OnLvGiveUp 1"));
        // This give-up keeps the record of an earlier break (the exit popup's clears it).
        Assert.NotNull(Global.LoseGameData);
        Assert.DoesNotContain("PAUSE False", sent);
    }

    [Theory]
    // where the warning came from, the answer -> what follows
    [InlineData("pause", "keep", "the pause popup again")]
    [InlineData("pause", "quit", "the main screen, counted as an interstitial chance")]
    [InlineData("exit", "keep", "the level resumes")]
    public void The_streak_warning_keeps_the_level_or_gives_it_up_for_the_popup_that_opened_it(string from, string answer, string next)
    {
        StreakCutPopup warning;
        PausePopup? pause = null;
        var hostLines = new List<string>();
        // The host's replies are checked through its log lines. The list is locked because lines
        // may arrive from another thread.
        Galley.Engine.Core.Log.AddListener((message, _, _) => { lock (hostLines) hostLines.Add(message); });
        if (from == "pause")
        {
            Host("{\"interstitials\": [\"shown\"]}");
            Save.GiftData.streakChallengeData = new StreakChallengeData { currentCount = 4 };
            Global.LoseGameData = new LoseGameData();
            pause = Pause();
            Save.EnterUseEnergy = false;
            pause.OnBackClick();
        }
        else Exit(streak: true).OnQuitClick();
        runtime.RunSeconds(1.5);
        warning = Find<StreakCutPopup>()!;
        var shown = Save.GiftData.showInstisteralTimes;
        // Entering and pausing have sent messages of their own; from here on, sent shows what the
        // answer causes.
        sent.Clear();
        if (answer == "keep") warning.OnKeepClick();
        else warning.OnQuitClick();
        Settle();
        runtime.RunSeconds(0.5);

        Assert.Null(Find<StreakCutPopup>());
        // Keeping leaves the streak as it was set up: 4 by way of the pause popup, 2 by way of
        // Exit. Quitting sets it to 0.
        Assert.Equal(answer == "keep" ? 4 - (from == "exit" ? 2 : 0) : 0, Save.GiftData.streakChallengeData!.currentCount);
        // The hidden pause popup itself has to come back, not a new one as after closing the exit
        // popup.
        Assert.Equal(next == "the pause popup again", pause != null && pause.gameObject.activeSelf);
        Assert.Equal(next == "the level resumes", sent.Contains("PAUSE False"));
        Assert.Equal(next.StartsWith("the main screen", StringComparison.Ordinal), Game.TargetScene == GameManager.MainScene);
        Assert.Equal(next.StartsWith("the main screen", StringComparison.Ordinal) ? shown + 1 : shown, Save.GiftData.showInstisteralTimes);
        // The give-up's interstitial is asked for under its own placement.
        lock (hostLines)
            Assert.Equal(next.StartsWith("the main screen", StringComparison.Ordinal), hostLines.Contains($"host: interstitial \"{PausePopup.QuitInterstitial}\" shown"));
    }

    /// <summary>
    /// Opens the exit popup straight over a running level, without a pause popup before it. A lose
    /// record is set so that tests can see whether it is cleared.
    /// </summary>
    ExitPopup Exit(bool streak)
    {
        Host("{}");
        if (streak) Save.GiftData.streakChallengeData = new StreakChallengeData { currentCount = 2 };
        Enter(Part(coin: 50, time: 60));
        Global.LoseGameData = new LoseGameData();
        var exit = Open<ExitPopup>(ExitPopup.TemplateName);
        runtime.RunSeconds(1.5);
        return exit;
    }

    [Fact]
    public void Quitting_from_the_exit_popup_clears_the_lose_record_asks_for_the_interstitial_and_goes_back()
    {
        var exit = Exit(streak: false);
        var shown = Save.GiftData.showInstisteralTimes;
        exit.OnQuitClick();
        Settle();
        Assert.Null(Global.LoseGameData);
        // Counted as a chance for an interstitial although the host's script holds none.
        Assert.Equal(shown + 1, Save.GiftData.showInstisteralTimes);
        Assert.Contains("OnLvGiveUp 1", Analytics());
        Assert.Equal(GameManager.MainScene, Game.TargetScene);
    }

    [Fact]
    public void Quitting_the_exit_popup_during_a_streak_warns_and_its_quit_leaves_without_interstitial_or_report()
    {
        var exit = Exit(streak: true);
        var shown = Save.GiftData.showInstisteralTimes;
        exit.OnQuitClick();
        runtime.RunFrames(3);
        // The variable still holds a reference, so this can be true only through the engine's own
        // comparison, which treats a destroyed object as null.
        Assert.True(exit == null);
        var warning = Find<StreakCutPopup>()!;
        runtime.RunSeconds(1.5);
        warning.OnQuitClick();
        Settle();
        Assert.Null(Global.LoseGameData);
        Assert.Equal(0, Save.GiftData.streakChallengeData!.currentCount);
        // The difference from quitting without a streak: no interstitial is counted and no give-up
        // reported, though the record is cleared and the main screen follows.
        Assert.Equal(shown, Save.GiftData.showInstisteralTimes);
        Assert.DoesNotContain("OnLvGiveUp 1", Analytics());
        Assert.Equal(GameManager.MainScene, Game.TargetScene);
    }

    [Fact]
    public void Closing_the_exit_popup_brings_a_new_pause_popup_with_its_toggles_read_afresh()
    {
        ProgressTo(11);
        var exit = Exit(streak: false);
        // Changed while the exit popup is open. The new pause popup has to show 4, which it can
        // know only by reading the save again.
        SetOwned(BoostType.UltraCooker, 4);
        exit.OnCloseClick();
        runtime.RunFrames(3);
        Assert.True(exit == null);
        var pause = Find<PausePopup>()!;
        runtime.RunSeconds(1.2);
        Assert.Equal("4", pause._boostItems.ultraCooker.count.GetComponentInChildren<Galley.Engine.UI.Text>()!.text);
    }

    [Fact]
    public void Continue_in_the_exit_popup_resumes_the_level()
    {
        var exit = Exit(streak: false);
        exit.OnContinueClick();
        // The whole list is compared and no frame has run: the level resumes at once, without the
        // boosts message that the pause popup sends.
        Assert.Equal(["PAUSE False"], sent);
    }
}
