/*
 * Follows an arrival on the main screen after levels were played: the fly-in counts up, the
 * experience check may open a level-up popup, and the visit ends by asking for the restaurant's
 * window. Played writes the account before the screen opens, and WonPart adds a win for the cases
 * that need the fly-in. An open level-up popup holds the visit back, so a SHOW_LEVEL_POPUP on the
 * bus tells that the visit ran to its end. ClaimLevelUp takes the popup through its claim and the
 * reward popup that follows.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The win's fly-in to the counters, the experience check and the level-up popup with its gems.</summary>
public sealed class WinRewardTests : MainScreenTest
{
    static AccountData Account => Game.SaveManager.AccountData;

    /// <summary>
    /// Searches anew on every use, so it turns null once the popup is destroyed and finds the
    /// second popup when one follows the first.
    /// </summary>
    static LevelUpPopup? LevelUp => Object.FindObjectOfType<LevelUpPopup>();

    /// <summary>Three levels played, so the visit's completion ends with the window of restaurant 0.</summary>
    static void Played(int exp, bool rewarded = true, int level = 1)
    {
        var record = Game.SaveManager.GetRestaurantData(0, 0);
        record.currLevelIndex = 3;
        record.levels = [1, 2, 1];
        Game.SaveManager.GameData.keyCount = 3;
        Account.userLevel = level;
        Account.exp = exp;
        // Both flags move together: true means no level-up is pending, false means an earlier one
        // was neither shown nor claimed.
        Account.isLevelUpRewarded = rewarded;
        Account.isShowedLevelUp = rewarded;
    }

    /// <summary>
    /// Taps only when the button is enabled, active and practically at full size, so a tap cannot
    /// fall into its pop-in.
    /// </summary>
    void WaitAndTap(Button button, string what)
    {
        RunUntil(() => button.interactable && button.transform.localScale.X > 0.99f && button.gameObject.activeInHierarchy, what);
        pointer.Click(button.gameObject);
    }

    /// <summary>Claims the open level-up popup and then its gems' reward popup.</summary>
    void ClaimLevelUp()
    {
        var popup = LevelUp ?? throw new InvalidOperationException("no level-up popup is open");
        // The share button slides in to ShareX; the claim is tapped only after that slide has
        // ended.
        RunUntil(() => popup.btn_Share.gameObject.rectTransform.anchoredPosition.X <= LevelUpPopup.ShareX + 0.01f, "the share button's slide");
        WaitAndTap(popup.btn_Claim, "the level-up claim");
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the gems' reward popup");
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The reward popup has a blocker of its own, which must be off before its claim can take
        // the tap.
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's blocker");
        WaitAndTap(reward.btn_Claim, "the reward popup's claim");
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup's end");
    }

    /// <summary>
    /// Level 1 needs 250 and level 2 needs 260. For 520 the check takes 250 and leaves 270 at level
    /// 2, still past the next need, yet the level rises only once. In the second row nothing is
    /// raised, but the unclaimed flag alone brings the popup back.
    /// </summary>
    [Theory]
    // experience, gems claimed before -> level, experience, popup open, completion ran (the window asked for)
    [InlineData(249, true, 1, 249, false, true)]  // below the need
    [InlineData(100, false, 1, 100, true, false)] // below, an earlier level-up unclaimed: its popup again
    [InlineData(250, true, 2, 0, true, false)]    // equal to the need of level 1
    [InlineData(251, true, 2, 1, true, false)]    // one past
    [InlineData(520, true, 2, 270, true, false)]  // past two needs (250 + 260): one level per check
    [InlineData(250, false, 2, 0, true, false)]
    public void The_visits_experience_check_raises_one_level_at_most_and_opens_the_popup_for_an_unclaimed_level_up(
        int exp, bool rewarded, int level, int expAfter, bool popup, bool completed)
    {
        var main = EnterMain(() => Played(exp, rewarded));

        Assert.Equal((level, expAfter), (Account.userLevel, Account.exp));
        Assert.Equal(popup, LevelUp is not null);
        // The window is asked for only in the row without a popup, as an open popup keeps the
        // visit from completing.
        Assert.Equal(completed, WindowsAsked().Any());
        Assert.Equal(level.ToString(), main.text_Level.text);
        // The need is read after the check, so it is the one of the level just reached.
        Assert.Equal($"{expAfter}/{Game.GetTargetExp()}", main.text_exp.text);
        if (level > 1) Assert.False(Account.isLevelUpRewarded); // every level-up starts its flags over
        if (popup)
        {
            // The shown flag is set as soon as the popup opens, independent of the claim.
            Assert.True(Account.isShowedLevelUp);
            Assert.False(main.mask.activeSelf);
        }
    }

    [Fact]
    public void Claiming_gives_five_gems_once_the_number_turns_from_the_old_level_and_the_visit_goes_on_after_the_claim()
    {
        // Stopping after 0.3 s catches the popup while it still shows the old level; half a second
        // later the number has turned.
        var main = EnterMain(() => Played(260), seconds: 0.3);
        var popup = LevelUp!;
        Assert.Equal("1", popup.text_Level.text);
        runtime.RunSeconds(0.5);
        Assert.Equal("2", popup.text_Level.text);
        Assert.Contains("OnUserLv(2)", host.Lines);
        var gems = Account.diamonds;
        Assert.Empty(WindowsAsked());

        ClaimLevelUp();

        Assert.Equal(gems + LevelUpPopup.RewardGems, Account.diamonds);
        Assert.True(Account.isLevelUpRewarded);
        runtime.RunSeconds(0.5);
        // Exactly one request, for restaurant 0: the claim resumes the visit and does not repeat
        // its end.
        Assert.Equal([0], WindowsAsked());
        Assert.Null(LevelUp);
        Assert.Equal(Account.diamonds.ToString(), main.text_Diamond.text);
    }

    [Fact]
    public void Closing_unclaimed_lets_the_visit_go_on_and_the_gems_wait_for_the_next_check()
    {
        var main = EnterMain(() => Played(250));
        var gems = Account.diamonds;
        WaitAndTap(LevelUp!.btn_Close!, "the close button");
        runtime.RunSeconds(1);

        Assert.Null(LevelUp);
        Assert.Equal([0], WindowsAsked());
        Assert.False(Account.isLevelUpRewarded);
        Assert.Equal(gems, Account.diamonds);

        // The unclaimed flag is still false, so the account refresh runs the check again and the
        // popup returns without a new level.
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        runtime.RunSeconds(0.2);
        Assert.NotNull(LevelUp);
        Assert.Equal("2", LevelUp!.text_Level.text); // shown before: the new number from the start
        ClaimLevelUp();
        Assert.Equal(gems + 5, Account.diamonds);
        Assert.Equal((2, 0), (Account.userLevel, Account.exp));
        // The claim after the reopened popup must not complete the visit a second time; the one
        // request is from the close.
        Assert.Single(WindowsAsked());
        Assert.Equal("2", main.text_Level.text);
    }

    [Fact]
    public void The_claimed_flag_reaches_the_save_file_with_the_gems_so_a_kill_after_the_grant_never_pays_twice()
    {
        EnterMain(() => Played(250));
        var popup = LevelUp!;
        RunUntil(() => popup.btn_Claim.transform.localScale.X > 0.99f, "the claim button");
        var gems = Account.diamonds;
        pointer.Click(popup.btn_Claim.gameObject);
        // A single frame after the tap, so gems and flag have to be stored together by the claim
        // itself and not by a later step such as the reward popup's end.
        runtime.RunFrame();

        // The process dies here: what the files hold is what the next start reads.
        SaveFolder.Default.Flush();
        // A separate folder over the same directory reads the files, not the account held in
        // memory.
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        var saved = disk.Load<AccountData>(SaveManager.AccountFile)!;
        Assert.Equal(gems + 5, saved.diamonds);
        Assert.True(saved.isLevelUpRewarded);
        Assert.Equal(2, saved.userLevel);
    }

    /// <summary>
    /// The two checks run 520 - 250 = 270 at level 2, then 270 - 260 = 10 at level 3, the second
    /// only after the first popup is claimed. Ten is below the next need, so the visit then goes
    /// on.
    /// </summary>
    [Fact]
    public void A_win_past_two_needs_shows_two_popups_one_after_the_other_and_the_visit_goes_on_once_after_the_last_claim()
    {
        var main = EnterMain(() =>
        {
            Played(520);
            WonPart(0, shown: false);
        }, seconds: 2.5);

        Assert.Single(Object.FindObjectsOfType<LevelUpPopup>());
        Assert.True(main.isShowLevelUp);
        Assert.Equal((2, 270), (Account.userLevel, Account.exp));
        ClaimLevelUp();
        runtime.RunSeconds(0.5);

        Assert.Single(Object.FindObjectsOfType<LevelUpPopup>());
        Assert.Equal((3, 10), (Account.userLevel, Account.exp));
        Assert.Empty(WindowsAsked());
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT); // a reward counted meanwhile opens no second popup
        runtime.RunFrames(2);
        Assert.Single(Object.FindObjectsOfType<LevelUpPopup>());

        ClaimLevelUp();
        runtime.RunSeconds(0.5);
        Assert.Null(LevelUp);
        Assert.Equal([0], WindowsAsked());
        Assert.Equal($"10/{Game.GetTargetExp()}", main.text_exp.text);
    }

    [Theory]
    // activity points won -> icons flying
    [InlineData(0)]
    [InlineData(3)]
    public void The_fly_in_bursts_coins_experience_and_activity_points_from_the_house_and_the_counters_count_when_they_land(int points)
    {
        var main = EnterMain(() =>
        {
            Played(100);
            WonPart(0, shown: false);
            // WonPart creates the win data, so the points can only be set after it.
            Game.GlobalValues.WinGameData!.dailyIntegralCount = points;
            Account.GetCoins(0);
            Account.SetCoinsValue(0, 110);
        }, seconds: 0);
        // The account already includes the win, so the counters start lower by its 10 coins and 35
        // experience: 110 shows as 100 and 100 as 65.
        Assert.Equal("100", main.text_Coins.text);
        Assert.Equal("65/250", main.text_exp.text);
        runtime.RunSeconds(0.25);

        // The flying icons are clones placed beside the main panel under its parent, and are told
        // apart by their sprites.
        var icons = main.transform.parent!.Cast<Transform>().Where(t => t.name == "rewardIcon(Clone)")
            .Select(t => t.GetComponent<Image>()!.sprite).ToList();
        Assert.Equal(MainPanel.CoinIcons, icons.Count(s => s?.name == "coin0"));
        Assert.Equal(MainPanel.ExpIcons, icons.Count(s => s == main.expSp));
        Assert.Equal(points, icons.Count(s => s == main.dailySp));
        var house = main.MapView!.GetHousePos(0);
        var first = main.transform.parent!.Cast<Transform>().First(t => t.name == "rewardIcon(Clone)");
        Assert.True(Vector3.Distance(first.position, house) < MainPanel.BurstX * 1.5f);

        runtime.RunSeconds(1.3); // 1.55 s after the start: the coins count from 100 to 110
        // The upper bound of 109 proves that the count is still under way; 110 is due only a
        // second later.
        Assert.InRange(int.Parse(main.text_Coins.text), 100, 109);
        runtime.RunSeconds(1);
        Assert.Equal("110", main.text_Coins.text);
        Assert.Equal("100/250", main.text_exp.text);
        Assert.DoesNotContain(main.transform.parent!.Cast<Transform>(), t => t.name == "rewardIcon(Clone)");
        // The visit's end comes after the fly-in, and 100 experience is below the need, so no
        // popup delays it.
        Assert.Equal([0], WindowsAsked());
    }

    [Fact]
    public void Claimed_gems_fly_to_the_gem_counter_of_the_top_bar()
    {
        EnterMain(() => Played(250));
        var popup = LevelUp!;
        WaitAndTap(popup.btn_Claim, "the level-up claim");
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the reward popup");
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // Kept before the claim, so that the same icon can be followed through its flight until it
        // is destroyed.
        var gem = reward._items[0].transform;
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's blocker");
        WaitAndTap(reward.btn_Claim, "the reward popup's claim");
        var icon = TopBar.GetInstance()!.CounterIcon(RewardType.Diamond)!;
        var coins = TopBar.GetInstance()!.CounterIcon(RewardType.Coin)!;
        var last = gem.position;
        while (true)
        {
            runtime.RunFrame();
            // The comparison turns true once the icon is destroyed, so its position is read only
            // while it lives and the last value kept is from its final frame.
            if (gem == null) break;
            last = gem.position;
        }
        // The last frame drawn before it goes is within one frame's flight of the gem counter, far from the coins.
        Assert.True(Vector3.Distance(last, icon.position) < 0.3f, $"the gem landed at {last}, the counter is at {icon.position}");
        // Checked against the coin counter too, so a flight to the wrong counter of the same bar
        // fails.
        Assert.True(Vector3.Distance(last, coins.position) > 1f);
    }
}
