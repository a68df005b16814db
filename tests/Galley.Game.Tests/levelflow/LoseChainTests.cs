/*
 * Follows the popups after a level part is lost: the lose popup's records and texts, the booster
 * pack with its payment, the streak warning and the replay offer. A test usually installs a
 * scripted host if it needs payments, advertisements or analytics, enters a part, opens a popup
 * from its template and calls its click handlers directly. Time has to be run between these steps,
 * and Settle lets the host's answers reach the main loop. Results are read from the save data in
 * memory, from the files on disk, from the scene, and from the continue and pause events recorded
 * in sent.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using SDKTools;

namespace Galley.Game.Tests.LevelFlow;

public sealed class LoseChainTests : LossFixture
{
    /// <summary>
    /// The part is entered before the popup opens, because the popup shows the goal and limits of
    /// the level in play. The count is what the player had reached when the part was lost.
    /// </summary>
    LosePopup Lose(LevelPart part, LoseType type, int count)
    {
        Enter(part);
        var lose = Open<LosePopup>(LosePopup.TemplateName);
        lose.SetLoseInfo(type, count);
        return lose;
    }

    [Fact]
    public void A_part_lost_twice_is_booked_once_and_saved_once_while_the_lose_gift_hears_both()
    {
        // Starts from empty gift data, so the entry read below can only come from this test's
        // losses.
        Save.GiftData.loseGiftData = new LoseGiftData();
        Lose(Part(coin: 100, time: 60), LoseType.MoreTime, 10);
        var saved = Saved<GameProgressData>(SaveManager.GameFile).losedLevels;
        Assert.Equal([new Level2(0, 0)], saved);
        var file = Path.Combine(dataDirectory, MyFramework.GamePath.SaveFolderName, SaveManager.GameFile + SaveFolder.SaveExtension);
        // With the file gone, a second save would show: the flush after the next loss would write
        // it again.
        File.Delete(file);
        Save.GiftData.loseGiftData.levelLoseDic[LoseGiftData.Key(0, 0)].isShowed = true; // the gift was offered since

        // Losing the same part again adds no second entry to losedLevels, yet it clears isShowed,
        // so the lose gift does react to the repeat.
        Open<LosePopup>(LosePopup.TemplateName).SetLoseInfo(LoseType.MoreTime, 10);
        Save.Folder.Flush();
        Assert.False(File.Exists(file));
        Assert.Single(Save.GameData.losedLevels);
        Assert.False(Save.GiftData.loseGiftData.levelLoseDic[LoseGiftData.Key(0, 0)].isShowed);
    }

    /// <summary>
    /// Reaching the goal exactly counts as met: 320 of 500 is wrapped in the red colour tag, while
    /// 500 and 620 are plain.
    /// </summary>
    [Theory]
    [InlineData(320, 500, "<color=#E54242>320</color>/500")]
    [InlineData(500, 500, "500/500")]
    [InlineData(620, 500, "620/500")]
    public void The_goal_shows_red_only_while_short(int count, int goal, string shown)
    {
        var lose = Lose(Part(coin: goal, customers: 5, discard: 1), LoseType.MoreChance, count);
        Assert.Equal(shown, lose.text_Target.text);
    }

    /// <summary>
    /// A leave value of 0 means the part has no such limit, so the icon is hidden and the bar uses
    /// "card" instead of "panel". With a limit of 1, only MoreChance sets the mark, since running
    /// out of time or customers does not break it.
    /// </summary>
    [Theory]
    [InlineData(LoseType.MoreTime, 1, false)]
    [InlineData(LoseType.MoreCustomer, 1, false)]
    [InlineData(LoseType.MoreChance, 1, true)]
    [InlineData(LoseType.MoreTime, 0, false)]
    public void The_limit_carries_the_mark_only_when_it_was_broken_and_a_part_without_limit_gets_the_plain_frame(LoseType type, int leave, bool mark)
    {
        var lose = Lose(Part(coin: 50, customers: 5, leave: leave), type, 0);
        Assert.Equal(mark, lose.limitMark.activeSelf);
        Assert.Equal(leave > 0, lose.icon_Limit.gameObject.activeSelf);
        Assert.Equal(leave > 0 ? "panel" : "card", lose.bar.GetComponent<Galley.Engine.UI.Image>()!.sprite!.name);
        Assert.Equal("关卡 1-1", lose.text_Title.text);
    }

    /// <summary>
    /// The part index entered is 1, reported as a final 2; the repeat flag turns that into 4 for
    /// the same index.
    /// </summary>
    [Theory]
    [InlineData(false, "OnLevelFailed 102")]
    [InlineData(true, "OnLevelFailed 104")]
    public void The_failure_is_reported_with_part_four_for_a_repeat_level(bool repeat, string report)
    {
        // The host must be in place before the loss, because Analytics reads the file it writes
        // and returns an empty list without one.
        Host("{}");
        Save.AccountData.energy = 5;
        Assert.True(Game.EnterGame(0, 0, 1, default, GameLogic.NoAdBoost, repeat));
        Open<LosePopup>(LosePopup.TemplateName).SetLoseInfo(LoseType.MoreCustomer, 0);
        Settle();
        Assert.Contains(report, Analytics());
        Assert.True(Global.IsShowedInterstitial);
    }

    [Fact]
    public void A_pack_bought_for_a_broken_limit_leaves_five_more_chances_and_480_more_diamonds_and_goes_on()
    {
        Host("{\"payments\": [\"paid\"]}");
        Enter(Part(coin: 50, customers: 5, discard: 1));
        // Balances are noted before the purchase, so the checks measure the gain whatever the save
        // started with.
        var (chances, diamonds) = (Save.AccountData.boostData.extraChanceCount, Save.AccountData.diamonds);
        var pack = Open<BoosterPackPopup>(BoosterPackPopup.TemplateName);
        pack.SetLoseType(LoseType.MoreChance, 20);
        pack.SetLevelStr("7-0");
        runtime.RunSeconds(1.5);
        pack.OnBuyClick();
        Settle();
        var reward = Find<RewardPopup>()!;
        runtime.RunSeconds(1.5);
        reward.OnBtnClaimClick();
        runtime.RunSeconds(1);

        // A pack paid after being declined leaves six of its boost, as the next test shows. Here
        // five remain, because one is used at once to continue, which the ExtraChance:1 report
        // confirms.
        Assert.Equal(chances + 5, Save.AccountData.boostData.extraChanceCount);
        Assert.Equal(diamonds + 480, Save.AccountData.diamonds);
        Assert.Equal(chances + 5, Saved<AccountData>(SaveManager.AccountFile).boostData.extraChanceCount);
        Assert.Equal(["7-0"], Save.GiftData.boughtBoostPackLevels);
        // The order matters: the chance is added before the level is unpaused.
        Assert.Equal(["ADD_CHANCE", "PAUSE False"], sent);
        Assert.Contains("OnUseBoosts Booster_Pack continue_game ExtraChance:1", bridge.Calls);
    }

    /// <summary>
    /// The close click comes while the payment is still pending. The goods must arrive all the
    /// same, but the level is already lost, so nothing may be sent into it.
    /// </summary>
    [Fact]
    public void A_pack_paid_after_it_was_declined_is_granted_and_booked_and_resumes_nothing()
    {
        Host("{\"payments\": [{\"answer\": \"paid\", \"delay\": 0.2}]}");
        Enter(Part(coin: 50, time: 60));
        var (time, diamonds) = (Save.AccountData.boostData.moreTimeCount, Save.AccountData.diamonds);
        var pack = Open<BoosterPackPopup>(BoosterPackPopup.TemplateName);
        pack.SetLoseType(LoseType.MoreTime, 20);
        pack.SetLevelStr("8-1");
        runtime.RunSeconds(1.5);
        pack.OnBuyClick();
        pack.OnCloseClick();
        runtime.RunFrames(3);
        Assert.True(pack == null);
        // The host's delay runs in real time, not in game frames, so the thread itself waits 300
        // ms to outlast the 0.2 second answer.
        Thread.Sleep(300);
        Settle();
        runtime.RunSeconds(1);

        Assert.Equal((time + 6, diamonds + 480), (Save.AccountData.boostData.moreTimeCount, Save.AccountData.diamonds));
        Assert.Equal(time + 6, Saved<AccountData>(SaveManager.AccountFile).boostData.moreTimeCount);
        Assert.Equal(["8-1"], Saved<GiftData>(SaveManager.GiftFile).boughtBoostPackLevels);
        Assert.Empty(sent);
        Assert.NotNull(Find<LosePopup>());
    }

    public static TheoryData<string, string> Streaks => new()
    {
        { "none", "LosePopup" },
        { "expired", "LosePopup" },
        { "rewarded", "LosePopup" },
        { "count 0", "LosePopup" },
        { "running", "StreakCutPopup" },
    };

    /// <summary>
    /// Only "running" leaves a streak worth a warning. Each other name spoils one condition: no
    /// data, a count of 0, a reward already taken, or a start one hour further back than the
    /// streak's duration.
    /// </summary>
    static void Streak(string streak)
    {
        Save.GiftData.streakChallengeData = streak == "none" ? null : new StreakChallengeData
        {
            currentCount = streak == "count 0" ? 0 : 3,
            isRewarded = streak == "rewarded",
            startTime = streak == "expired" ? GameClock.Now - StreakChallengeData.Duration - TimeSpan.FromHours(1) : GameClock.Now,
        };
    }

    /// <summary>
    /// Exactly one of the two popups may appear, so both are looked for in each case.
    /// </summary>
    [Theory, MemberData(nameof(Streaks))]
    public void A_declined_pack_warns_of_a_running_streak_else_leads_to_the_lose_popup(string streak, string next)
    {
        Streak(streak);
        Enter(Part(coin: 50, time: 60));
        var pack = Open<BoosterPackPopup>(BoosterPackPopup.TemplateName);
        pack.SetLoseType(LoseType.MoreTime, 20);
        runtime.RunSeconds(1.5);
        pack.OnCloseClick();
        runtime.RunFrames(3);
        Assert.Equal(next == "LosePopup", Find<LosePopup>() is not null);
        Assert.Equal(next == "StreakCutPopup", Find<StreakCutPopup>() is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Keeping_the_streak_reopens_the_offer_without_its_advertisement_when_used_and_quitting_loses(bool keep)
    {
        Streak("running");
        Enter(Part(coin: 50, time: 60));
        // Uses up the advertisement continue beforehand, which is why the reopened offer must hide
        // its toggle.
        Game.GameLogic!.ShowResurrectionAd();
        var pack = Open<BoosterPackPopup>(BoosterPackPopup.TemplateName);
        pack.SetLoseType(LoseType.MoreTime, 20);
        runtime.RunSeconds(1.5);
        pack.OnCloseClick();
        runtime.RunFrames(3);
        var warning = Find<StreakCutPopup>()!;
        runtime.RunSeconds(1.5);
        if (keep) warning.OnKeepClick();
        else warning.OnQuitClick();
        runtime.RunFrames(3);

        Assert.True(pack == null);
        var offer = Find<ResurrectionPopup>();
        Assert.Equal(keep, offer is not null);
        Assert.Equal(!keep, Find<LosePopup>() is not null);
        // Keeping leaves the count of 3 set by Streak; quitting resets it to 0.
        Assert.Equal(keep ? 3 : 0, Save.GiftData.streakChallengeData!.currentCount);
        if (offer is not null)
        {
            // The loss type and count given to the pack must survive the detour through the
            // warning.
            Assert.Equal((LoseType.MoreTime, 20), (offer._loseType, offer.currCount));
            Assert.False(offer.tog_Ad.gameObject.activeSelf);
        }
        Assert.Empty(sent);
    }

    /// <summary>
    /// Returns with the advertisement window just opened, so callers count their tap times from
    /// here. Energy is set after Enter, which would otherwise overwrite it with 5.
    /// </summary>
    ReplayPopup Replay(int energy, int keys = 5)
    {
        Host("{\"adShows\": [\"paid\"]}");
        Enter(Part(coin: 50, time: 60));
        Save.GameData.keyCount = keys;
        Save.AccountData.energy = energy;
        var replay = Open<ReplayPopup>(ReplayPopup.TemplateName);
        runtime.RunSeconds(0.3 + 0.35 + 0.1); // the replay button pops; the window starts
        // The timer holds the time left; more than 3.5 seconds here puts a tap at 2.0 inside the
        // window.
        Assert.True(replay.timer > 3.5f);
        return replay;
    }

    /// <summary>
    /// Energy is decided before the window: with 0 both tap times lead to the energy popup. With 1,
    /// a tap at 2.0 plays the advertisement and one at 4.5 replays directly.
    /// </summary>
    [Theory]
    [InlineData(2.0, 1, "advertisement")]
    [InlineData(4.5, 1, "plain")]
    [InlineData(2.0, 0, "energy")]
    [InlineData(4.5, 0, "energy")]
    public void A_replay_tap_inside_the_window_asks_for_the_advertisement_after_it_replays_and_without_energy_sells_energy(double at, int energy, string outcome)
    {
        var replay = Replay(energy);
        runtime.RunSeconds(at);
        // A replay creates a new GameLogic, so comparing references tells whether the level was
        // entered again.
        var before = Game.GameLogic;
        replay.OnReplayClick();
        Settle();
        runtime.RunSeconds(0.1);

        Assert.Equal(outcome == "energy", Find<BuyEnergyPopup>() is not null);
        Assert.Equal(outcome == "energy", !replay.gameObject.activeSelf);
        Assert.Equal(outcome == "advertisement", replay.isPlayingBoostAnim);
        Assert.Equal(outcome == "plain", Game.GameLogic != before);
        if (outcome == "advertisement")
        {
            // The advertisement's path replays only after its boost animation, so the new level is
            // looked for three seconds later.
            runtime.RunSeconds(3);
            Assert.NotEqual(before, Game.GameLogic);
            Assert.InRange(Game.GameLogic!.AdBoostIndex, 0, 3);
        }
    }

    /// <summary>
    /// Both taps land in the same frame, after the window has closed. The first takes the energy
    /// from 2 to 1; a second charge would leave 0.
    /// </summary>
    [Fact]
    public void A_second_replay_tap_spends_no_second_energy_point()
    {
        var replay = Replay(2);
        runtime.RunSeconds(4.5);
        replay.OnReplayClick();
        replay.OnReplayClick();
        Assert.Equal(1, Save.AccountData.energy);
    }

    /// <summary>
    /// The single energy point lets the tap start the advertisement, but it is gone when the replay
    /// is due. The mask must then be lifted and the level left as it was, or the player could not
    /// reach the energy popup.
    /// </summary>
    [Fact]
    public void Energy_gone_during_the_advertisement_opens_the_energy_popup_instead_of_a_blocked_screen()
    {
        var replay = Replay(1);
        var before = Game.GameLogic;
        runtime.RunSeconds(1);
        replay.OnReplayClick();
        Save.AccountData.energy = 0; // spent elsewhere while the advertisement played
        Settle();
        runtime.RunSeconds(3);

        Assert.NotNull(Find<BuyEnergyPopup>());
        Assert.False(replay.mask!.activeSelf);
        Assert.False(replay.gameObject.activeSelf);
        Assert.Same(before, Game.GameLogic);
    }
}
