/*
 * Follows the gold chest from its wait to its claim. Arrange writes a chest whose start time is
 * set back so that exactly the wanted wait remains on the frozen clock. Tests with advertisements
 * call Host before Arrange, then alternate waiting for the desktop host with running frames until
 * the skip arrives. The skip goes into the saved record first and the popup's clock animation
 * catches up afterwards, so both are checked separately. Claiming grants the gift and saves it at
 * once, while the completion waits for the RewardPopup to be claimed.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The gold chest's wait, its advertisements through the real desktop host, its opening and its claim.</summary>
public sealed class SurpriseGoldTests : MainScreenTest
{
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0);
    /// <summary>
    /// Frozen time makes the wait exact: running frames plays animations without using up the
    /// chest's remaining time.
    /// </summary>
    readonly FixedClock clock = GameClock.Freeze(Now);
    /// <summary>
    /// Stays null in tests that never call Host; they keep the fixture's own host.
    /// </summary>
    DesktopHost? desktop;
    int completed;

    static Transform Canvas => Object.FindObjectOfType<Galley.Engine.UI.Canvas>()!.transform;
    static SurpriseGoldData Chest => Game.SaveManager.GiftData.surpriseGoldData!;

    /// <summary>
    /// The fixture's host must be unregistered first, since the desktop host takes over its class
    /// name. The script decides how each advertisement ends.
    /// </summary>
    void Host(string script)
    {
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
    }

    /// <summary>The main screen over a chest with <paramref name="left"/> to wait after <paramref name="watched"/> advertisements.</summary>
    void Arrange(TimeSpan left, int watched = 0) => EnterMain(() => Game.SaveManager.GiftData.surpriseGoldData = new SurpriseGoldData
    {
        startTime = Now - (SurpriseGoldPopup.TOTAL_TIME - left), watchedAdCount = watched, isFirstShowed = true,
    }, closeWindows: true);

    SurpriseGoldPopup Open()
    {
        var popup = Object.Instantiate(Util.LoadPopup(SurpriseGoldPopup.TemplateName)!, Canvas).GetComponent<SurpriseGoldPopup>()!;
        popup.SetComplete(() => completed++);
        runtime.RunSeconds(1.5);
        return popup;
    }

    static string TimerText(SurpriseGoldPopup popup) => popup.btn_Claim.transform.Find("Text_Timer")!.GetComponent<Galley.Engine.UI.Text>()!.text;
    /// <summary>
    /// Reads the tip's own active flag, so it does not notice whether a parent is hidden.
    /// </summary>
    static bool TipShown(SurpriseGoldPopup popup) => popup.bar.Find("Text_Tip")!.gameObject.activeSelf;
    /// <summary>
    /// Open means both that the claim button reacts and that the advertisement button is gone.
    /// </summary>
    static bool IsOpen(SurpriseGoldPopup popup) => popup.btn_Claim.interactable && !popup.btn_AD.gameObject.activeSelf;

    /// <summary>
    /// Loads the chest through a second SaveFolder after a flush, so it shows what a restarted game
    /// would find rather than the live record.
    /// </summary>
    SurpriseGoldData SavedChest()
    {
        SaveFolder.Default.Flush();
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return disk.Load<GiftData>(SaveManager.GiftFile)!.surpriseGoldData!;
    }

    [Theory]
    // advertisements watched before, minutes left -> seconds left after, tip shown, open, placement asked
    [InlineData(0, 599, 17970, false, false, "RV_goldbox1")]
    [InlineData(1, 240, 7200, true, false, "RV_goldbox2")]
    [InlineData(2, 540, 0, false, true, "RV_goldbox3")]
    [InlineData(0, 25, 0, false, true, "RV_goldbox1")]
    public void An_advertisement_halves_the_wait_or_opens_the_chest_and_the_skip_is_saved_before_the_clock_shows_it(
        int watched, int minutesLeft, int secondsAfter, bool tip, bool open, string placement)
    {
        Host("{\"adShows\": [\"paid\"]}");
        Arrange(TimeSpan.FromMinutes(minutesLeft), watched);
        var popup = Open();
        Assert.Equal(SurpriseGoldPopup.TimerText(TimeSpan.FromMinutes(minutesLeft)), TimerText(popup));
        Assert.Equal(watched == 2, TipShown(popup));

        pointer.Click(popup.btn_AD.gameObject);
        // The start of the clock animation is the sign that the advertisement paid; the loop gives
        // up after 40 rounds.
        for (var i = 0; i < 40 && !popup.isShowingTimeAnim; i++)
        {
            Assert.True(desktop!.WaitIdle());
            runtime.RunSeconds(0.5);
        }
        Assert.True(popup.isShowingTimeAnim, "the advertisement paid");
        Assert.Contains(placement, File.ReadAllText(desktop!.Analytics.FilePath));

        // A game killed now, while the clock still turns, keeps the skip.
        var saved = SavedChest();
        Assert.Equal(watched + 1, saved.watchedAdCount);
        // The time left is worked out from the saved start time and the frozen clock, so a skip
        // has to show up in the record itself.
        Assert.Equal(secondsAfter, (int)Math.Round(SurpriseGoldPopup.TimeLeft(saved).TotalSeconds));

        // Covers the turning clock and the countdown after it, plus half a second of margin.
        runtime.RunSeconds(SurpriseGoldPopup.ClockSeconds + SurpriseGoldPopup.CountDownSeconds + 0.5);
        Assert.False(popup.isShowingTimeAnim);
        Assert.False(popup.clockMask!.activeSelf);
        Assert.Equal(open, IsOpen(popup));
        if (!open) Assert.Equal(SurpriseGoldPopup.TimerText(TimeSpan.FromSeconds(secondsAfter)), TimerText(popup));
        Assert.Equal(tip, TipShown(popup));
    }

    [Fact]
    public void A_pay_out_after_the_popup_closed_still_skips_the_wait()
    {
        Host("{\"adShows\": [\"paid\"]}");
        Arrange(TimeSpan.FromHours(8));
        var popup = Open();
        pointer.Click(popup.btn_AD.gameObject);
        // Destroyed at once, with no frame in between, so the popup is gone before the
        // advertisement's result can be delivered.
        Object.DestroyImmediate(popup.gameObject);
        // With no popup left to watch, the loop follows the live record's advertisement count.
        for (var i = 0; i < 40 && Chest.watchedAdCount == 0; i++)
        {
            Assert.True(desktop!.WaitIdle());
            runtime.RunSeconds(0.5);
        }
        Assert.Equal(1, SavedChest().watchedAdCount);
        Assert.Equal(TimeSpan.FromHours(4), SurpriseGoldPopup.TimeLeft(SavedChest()));
    }

    [Fact]
    public void The_clock_opens_the_chest_in_the_frame_it_runs_out_and_the_claim_grants_the_gift_once_then_runs_the_completion()
    {
        Arrange(TimeSpan.FromSeconds(2));
        var popup = Open();
        Assert.False(IsOpen(popup));
        // A click during the wait must do nothing, which the missing RewardPopup confirms.
        pointer.Click(popup.btn_Claim.gameObject);
        Assert.Null(Object.FindObjectOfType<RewardPopup>());

        clock.Advance(TimeSpan.FromSeconds(2));
        // One frame is enough: the popup has to notice the end of the wait in its next update.
        runtime.RunFrame();
        Assert.True(IsOpen(popup));
        Assert.Equal(SurpriseGoldPopup.OpenClaimPosition, popup.btn_Claim.gameObject.rectTransform.anchoredPosition);

        var account = Game.SaveManager.AccountData;
        var boosts = account.boostData;
        // The gift holds one boost out of three kinds, so the test compares their sum, which must
        // grow by one whichever it is.
        var (gems, life, owned) = (account.diamonds, boosts.infiniteEnergy, boosts.instantCookCount + boosts.ultraCookerCount + boosts.doublePriceCount);
        pointer.Click(popup.btn_Claim.gameObject);
        runtime.RunFrames(3);
        Assert.Null(Object.FindObjectOfType<SurpriseGoldPopup>());
        Assert.True(Chest.isRewarded);
        Assert.Equal(gems + 10, account.diamonds);
        // The gift's 15 minutes of endless energy are stored as 900 seconds on top of what was
        // there.
        Assert.Equal(life + 15 * 60, boosts.infiniteEnergy);
        Assert.Equal(owned + 1, boosts.instantCookCount + boosts.ultraCookerCount + boosts.doublePriceCount);
        Assert.True(SavedChest().isRewarded);

        // The gift is already granted and saved here, but the caller is not told until the reward
        // popup is claimed.
        Assert.Equal(0, completed);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup's end");
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Closing_with_a_completion_runs_it_and_the_popup_goes()
    {
        Arrange(TimeSpan.FromHours(3));
        var popup = Open();
        pointer.Click(popup.btn_Close!.gameObject);
        Assert.Equal(1, completed);
        runtime.RunFrames(2);
        Assert.Null(Object.FindObjectOfType<SurpriseGoldPopup>());
    }

    public override void Dispose()
    {
        // The host goes first because it was built on the fixture's runtime, which the base class
        // tears down last.
        desktop?.Dispose();
        clock.Dispose();
        base.Dispose();
    }
}
