/*
 * Tests the win streak's popups by placing a StreakChallengeData with a chosen win count in the
 * live save and opening a popup over the main screen. Ending the streak at a milestone, or
 * claiming the final reward, must mark the record as rewarded on disk before the RewardPopup is
 * claimed, and the completion runs after that claim. Giving up takes another path: it resets the
 * count and leaves a flag that the next main screen visit turns into a single StreakStopPopup.
 * Buttons are mostly invoked through their handlers, so these tests cover the popups' logic more
 * than their layout.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The win streak's popups on the main screen over a running record, the record read back from the files.</summary>
public sealed class StreakPopupTests : MainScreenTest
{
    static T? Find<T>() where T : Component => Object.FindObjectOfType<T>();

    static StreakChallengeData Record => Game.SaveManager.GiftData.streakChallengeData!;

    /// <summary>
    /// Reads the record from disk: the flush writes out pending saves, and a second SaveFolder on
    /// the same path loads them without the live objects.
    /// </summary>
    GiftData SavedGifts()
    {
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<GiftData>(SaveManager.GiftFile)!;
    }

    /// <summary>
    /// Opens through LevelPopups and lets 1.5 seconds pass. Without a complete argument the popup's
    /// completion is set to null.
    /// </summary>
    T Open<T>(string name, Action? complete = null) where T : PopupBase
    {
        var popup = LevelPopups.Open<T>(name, Main!.transform.parent!)!;
        popup.SetComplete(complete);
        runtime.RunSeconds(1.5);
        return popup;
    }

    [Fact]
    public void Ending_at_six_wins_asks_first_then_grants_the_six_win_reward_with_the_streak_saved_as_over()
    {
        EnterMain(closeWindows: true);
        Game.SaveManager.GiftData.streakChallengeData = new StreakChallengeData { currentCount = 6 };
        var diamonds = Game.SaveManager.AccountData.diamonds;
        var done = 0;
        var milestone = Open<StreakRewardPopup>(StreakRewardPopup.TemplateName, () => done++);
        Assert.Same(milestone.IconsSprites[0], milestone.icon!.sprite);
        // Passes both when the popup has no close button and when it has an inactive one.
        Assert.False(milestone.btn_Close?.gameObject.activeSelf ?? false);

        // "continue" only closes the question
        milestone.OnEndClick();
        runtime.RunSeconds(1.5);
        Find<StreakTipPopup>()!.btn_Continue.onClick.Invoke();
        runtime.RunSeconds(1);
        // Continue must leave no trace: no question, no reward and an unmarked record, so the same
        // milestone can be ended again below.
        Assert.Null(Find<StreakTipPopup>());
        Assert.Null(Find<RewardPopup>());
        Assert.False(Record.isRewarded);

        milestone.OnEndClick();
        runtime.RunSeconds(1.5);
        Find<StreakTipPopup>()!.btn_Back.onClick.Invoke();
        runtime.RunFrames(3);
        var reward = Find<RewardPopup>()!;
        // The joined text fixes the order of the rewards as well as their amounts.
        Assert.Equal("Diamond:5,UltraCooker:1", string.Join(",", reward.rewardDic.Select(r => $"{r.Key}:{r.Value}")));
        // Read before the claim, so a game stopped at the reward popup could not be granted the
        // six-win reward again.
        Assert.True(SavedGifts().streakChallengeData!.isRewarded);
        Assert.Equal(diamonds + 5, Game.SaveManager.AccountData.diamonds);
        Assert.Null(Find<StreakRewardPopup>());
        Assert.Equal(0, done);

        runtime.RunSeconds(1);
        reward.OnBtnClaimClick();
        RunUntil(() => done == 1, "the queue's next step after the claim");
    }

    [Theory]
    [InlineData(StreakRewardPopup.TemplateName)]
    [InlineData(StreakTipPopup.TemplateName)]
    [InlineData(StreakLastRewardPopup.TemplateName)]
    public void The_milestone_its_question_and_the_final_reward_offer_no_close_that_would_skip_the_completion(string name)
    {
        EnterMain(closeWindows: true);
        Game.SaveManager.GiftData.streakChallengeData = new StreakChallengeData { currentCount = 6 };
        var popup = Open<PopupBase>(name);
        // Searches the children by name and counts buttons active in the hierarchy, so a close
        // button hidden by an inactive parent passes.
        Assert.DoesNotContain(popup.GetComponentsInChildren<Galley.Engine.Input.Button>(), b => b.gameObject.name == "btn_Close" && b.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_final_reward_ends_the_streak_saved_with_its_grant_and_runs_the_completion_once()
    {
        EnterMain(closeWindows: true);
        Game.SaveManager.GiftData.streakChallengeData = new StreakChallengeData { currentCount = StreakChallengeData.FinalStep };
        var account = Game.SaveManager.AccountData;
        var (diamonds, cakes) = (account.diamonds, account.boostData.magicLollipopCount);
        var done = 0;
        var popup = Open<StreakLastRewardPopup>(StreakLastRewardPopup.TemplateName, () => done++);
        popup.OnClaimClick();
        // The second call comes in the same frame, before the popup can be removed. The totals
        // below, 25 gems and one cake more, show that it grants nothing.
        popup.OnClaimClick();
        runtime.RunFrames(3);
        var reward = Find<RewardPopup>()!;
        Assert.Equal("Diamond:25,DoublePrice:1,Cake:1,InifLife:30", string.Join(",", reward.rewardDic.Select(r => $"{r.Key}:{r.Value}")));
        Assert.True(SavedGifts().streakChallengeData!.isRewarded);
        Assert.Equal((diamonds + 25, cakes + 1), (account.diamonds, account.boostData.magicLollipopCount));
        runtime.RunSeconds(1);
        reward.OnBtnClaimClick();
        RunUntil(() => done == 1, "the queue's next step after the claim");
        // Waiting another second after the first completion would reveal a second one.
        runtime.RunSeconds(1);
        Assert.Equal(1, done);
        Assert.Null(Find<StreakLastRewardPopup>());
    }

    [Theory]
    [InlineData(7, "glowing_star")]
    [InlineData(11, "trophy")]
    public void The_milestone_shows_its_goal_icon_only_at_six_or_eleven(int count, string sprite)
    {
        EnterMain(closeWindows: true);
        Game.SaveManager.GiftData.streakChallengeData = new StreakChallengeData { currentCount = count };
        Assert.Equal(sprite, Open<StreakRewardPopup>(StreakRewardPopup.TemplateName).icon!.sprite!.name);
    }

    [Fact]
    public void Giving_up_at_eight_wins_resets_the_streak_the_next_visit_shows_the_stop_popup_once_and_wins_count_from_one()
    {
        EnterMain(closeWindows: true);
        Game.SaveManager.GiftData.streakChallengeData = new StreakChallengeData { currentCount = 8, isWinning = true, isFirstShow = true };
        var quit = false;
        var cut = Open<StreakCutPopup>(StreakCutPopup.TemplateName);
        // The slider holds the share of 17 wins, so 8 wins give 8 / 17, about 0.47.
        Assert.Equal(("8", 8 / 17f), (cut.text_Current.text, cut._Slider!.Value));
        cut.onQuit = () => quit = true;
        cut.OnQuitClick();
        Assert.True(quit);
        // Giving up clears the count and isWinning at once; isQuitStreak is what carries the news
        // to the next visit.
        Assert.Equal((0, true, false), (Record.currentCount, Record.isQuitStreak, Record.isWinning));
        Game.SaveManager.SaveGameData();

        SceneManager.LoadScene(GameManager.MainScene);
        RunUntil(() => Find<StreakStopPopup>() is not null, "the stop popup of the next visit");
        // The flag is cleared as soon as the popup shows, before it is closed, so a later visit
        // has nothing to repeat.
        Assert.False(Record.isQuitStreak);
        Find<StreakStopPopup>()!.OnCloseClick();
        runtime.RunSeconds(2);
        Assert.Null(Find<StreakStopPopup>());

        // The record stays usable after giving up: the next win takes the count from 0 to 1.
        Record.AddWinCount();
        Assert.Equal(1, Record.currentCount);
    }

    [Theory]
    [InlineData(66 * 60, "66:00:00")]
    [InlineData(23 * 60 + 30, "23:30:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    public void The_timer_shows_the_whole_hours_of_the_time_left(int minutes, string shown) =>
        Assert.Equal(shown, StreakChallengePopup.TimerText(TimeSpan.FromMinutes(minutes)));
}
