/*
 * Plays a new day's sign-in from the start screen through the entry queue to the saved record. The
 * save is prepared before start is tapped, because the queue decides from it whether DailyPopup
 * opens. Claiming the day opens a RewardPopup, and the queue stays unfinished until that popup is
 * claimed too.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>From the start screen on a new device day: the entry queue opens the sign-in, its claim grants day 1 and the queue goes on.</summary>
public sealed class SignInScenarioTests : PackTest
{
    [Fact]
    public void On_a_new_day_the_queue_opens_the_sign_in_and_goes_on_after_day_1_is_claimed()
    {
        LaunchToStartButton();
        // Four levels won: the sign-in starts at the fifth.
        var save = Game.SaveManager;
        save.GameData.keyCount = 4;
        var restaurant = save.GetRestaurantData(0, 0);
        restaurant.currLevelIndex = 4;
        restaurant.levels = [1, 1, 1, 1];
        var time = Game.SaveManager.TimeData;
        // A precondition: no sign-in has been recorded yet, so today counts as a new day.
        Assert.Equal(DateTime.MinValue, time.lastDailyTime);
        var account = Game.SaveManager.AccountData;
        // Starting from zero makes the later value the day's grant alone: 30 minutes held as 1800
        // seconds, with a tolerance of 5.
        account.boostData.infiniteEnergy = 0;
        pointer.Click("Start/btn_Start");

        RunUntil(() => Object.FindObjectOfType<DailyPopup>() is not null, "the sign-in of the entry queue");
        runtime.RunSeconds(1.5);
        var calendar = Object.FindObjectOfType<DailyPopup>()!;
        Assert.Equal(0, calendar.currentIndex);
        Assert.Equal(GameClock.Today, Game.SaveManager.TimeData.lastDailyTime);
        pointer.Click(calendar.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the day's reward");
        var reward = Reward();
        Assert.Equal([RewardType.InifLife], reward.rewardDic.Keys);
        Assert.Equal(30 * 60, Game.SaveManager.AccountData.boostData.infiniteEnergy, 5d);
        Assert.False(Main!.Entry.Ended);
        RunUntil(() => !reward.mask.activeSelf, "the reward's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        // The queue may end here or open another popup; DailyPopup is left out because it may
        // still be on its way out.
        RunUntil(() => Main!.Entry.Ended || Object.FindObjectsOfType<PopupBase>().Any(p => p is not DailyPopup), "the queue's next step");
        var saved = Saved<TimeData>(SaveManager.TimeFile);
        Assert.Equal((0, true), (saved.dailyIndex, saved.isDailyRewarded));
        Assert.True(Gone(calendar));
    }
}
