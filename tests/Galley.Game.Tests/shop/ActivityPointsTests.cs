/*
 * Covers the daily and weekly activity points, first as plain arithmetic in AddCount and then
 * through the popup that pays them out. The popup tests enter the main screen, put a fresh points
 * record into the gift save and open the popup on it, so the record has to be set before Open.
 * Claiming a chest hides the popup behind a reward window, and Claim brings it back.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The activity points' day and week bars, their chests and the week's gems.</summary>
public sealed class ActivityPointsTests : PackTest
{
    /// <summary>
    /// While the day stays within its cap of 150, the week gains the full amount too: 145 + 3 gives
    /// 148 and 103. Once the day overflows, the week gets the excess alone: 149 + 3 fills the day
    /// with 1 and passes on 2. The week stops at 600.
    /// </summary>
    [Theory]
    // today, week, points won -> today, week
    [InlineData(145, 100, 3, 148, 103)]
    [InlineData(149, 100, 3, 150, 102)]
    [InlineData(149, 599, 3, 150, 600)]
    [InlineData(100, 599, 3, 103, 600)]
    [InlineData(29, 0, 1, 30, 1)]
    public void Points_fill_the_day_and_only_what_passes_its_cap_reaches_the_week(int today, int week, int won, int todayAfter, int weekAfter)
    {
        var points = new DailyIntegralData { todayProgress = today, weekProgress = week };
        points.AddCount(won);
        Assert.Equal((todayAfter, weekAfter), (points.todayProgress, points.weekProgress));
    }

    [Fact]
    public void At_29_points_no_chest_opens_and_the_bar_stands_29_30_of_the_way_to_the_first()
    {
        EnterMain(closeWindows: true);
        Gift.dailyIntegralData = new DailyIntegralData { todayProgress = 29 };
        var popup = Open<DailyIntegralPopup>(DailyIntegralPopup.TemplateName);
        Assert.Equal(0, popup.rewardIndex);
        // The bar runs between uneven marks, so 29 points stand 29/30 of the way from mark 0 to
        // mark 1, the first chest being due at 30.
        Assert.Equal(popup.progressPoint[0] + 29 / 30f * (popup.progressPoint[1] - popup.progressPoint[0]), popup.rewardFill.fillAmount, 4);
        Assert.All(popup.itemEffects, e => Assert.True(e.activeSelf));
        popup.OnGetReward(0);
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        Assert.Equal("29/150", popup.text_Daily.text);
    }

    [Fact]
    public void At_150_points_every_chest_opens_once_each_and_the_fourth_gives_an_ultra_cooker()
    {
        EnterMain(closeWindows: true);
        Gift.dailyIntegralData = new DailyIntegralData { todayProgress = 150, weekProgress = 150 };
        var boosts = Game.SaveManager.AccountData.boostData;
        var cookers = boosts.ultraCookerCount;
        var popup = Open<DailyIntegralPopup>(DailyIntegralPopup.TemplateName);
        Assert.Equal((5, 1f), (popup.rewardIndex, popup.rewardFill.fillAmount));
        Assert.All(popup.itemEffects, e => Assert.False(e.activeSelf));
        for (var chest = 0; chest < 5; chest++)
        {
            // The chest's own button carries its index.
            pointer.Click(popup.checks[chest].transform.parent!.gameObject);
            Assert.False(popup.gameObject.activeSelf);
            // The claim is already in the saved file while the reward window is still open, so
            // quitting at this moment cannot bring the chest back.
            Assert.True(Saved<GiftData>(SaveManager.GiftFile).dailyIntegralData!.isRewarded[chest]);
            Claim();
            Assert.True(popup.gameObject.activeSelf);
            Assert.True(popup.checks[chest].activeSelf);
            // A second claim of the same chest must open no reward window.
            popup.OnGetReward(chest);
            Assert.Null(Object.FindObjectOfType<RewardPopup>());
        }
        // Compared after all five chests, so exactly one ultra cooker came out of the whole row.
        Assert.Equal(cookers + 1, boosts.ultraCookerCount);
        Assert.Equal(DailyIntegralPopup.GoLabel, popup.btn_Reward.GetComponentInChildren<Galley.Engine.UI.Text>()!.text);
    }

    [Fact]
    public void A_full_week_gives_188_gems_once_and_below_it_the_button_goes_to_the_current_restaurant()
    {
        EnterMain(closeWindows: true);
        Gift.dailyIntegralData = new DailyIntegralData { todayProgress = 150, weekProgress = 600 };
        var gems = Game.SaveManager.AccountData.diamonds;
        var popup = Open<DailyIntegralPopup>(DailyIntegralPopup.TemplateName);
        Assert.Equal(DailyIntegralPopup.ClaimLabel, popup.btn_Reward.GetComponentInChildren<Galley.Engine.UI.Text>()!.text);
        popup.OnButtonClick();
        // The gems are in the account on the click itself, before Claim deals with the reward
        // window.
        Assert.Equal(gems + DailyIntegralPopup.WeekGems, Game.SaveManager.AccountData.diamonds);
        Claim();
        Assert.False(popup.btn_Reward.gameObject.activeSelf);
        Close(popup);

        // One point short of 600, so the same button now leads to the level window. The gem count
        // at the end still includes the first payment alone.
        Gift.dailyIntegralData = new DailyIntegralData { weekProgress = 599 };
        var below = Open<DailyIntegralPopup>(DailyIntegralPopup.TemplateName);
        Assert.Equal(DailyIntegralPopup.GoLabel, below.btn_Reward.GetComponentInChildren<Galley.Engine.UI.Text>()!.text);
        below.OnButtonClick();
        runtime.RunFrames(3);
        Assert.NotNull(Object.FindObjectOfType<LevelPopup>());
        Assert.True(Gone(below));
        Assert.Equal(gems + DailyIntegralPopup.WeekGems, Game.SaveManager.AccountData.diamonds);
    }
}
