/*
 * Drives the gift popups that pay for a watched advertisement, with a scripted DesktopHost
 * answering instead of the fixture's host. A test calls Host with its script, then EnterMain, then
 * Open, which puts a popup on the canvas with a completion that counts into the completed field.
 * After a click on the claim button, Settle lets host work and game time take turns until the
 * popup reacts. The checks then compare the account, the reward popup and the completion count
 * with their values from before the click.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The gifts for one rewarded advertisement against the real desktop host, with the draws pinned to each end.</summary>
public sealed class AdGiftTests : MainScreenTest
{
    /// <summary>
    /// Null until Host runs; Settle relies on it being set, while Dispose accepts null.
    /// </summary>
    DesktopHost? desktop;
    /// <summary>
    /// Counts runs of the completion that Open hands over, summed over the popups a test opens.
    /// </summary>
    int completed;

    static Transform Canvas => Object.FindObjectOfType<Galley.Engine.UI.Canvas>()!.transform;

    /// <summary>The host answers from the start, so the bridge's advertisement listener reaches it.</summary>
    void Host(string script)
    {
        // Both hosts use the same class name, so the fixture's host gives it up before the desktop
        // host is installed.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
    }

    AdGiftPopup Open(string name)
    {
        var popup = Object.Instantiate(Util.LoadPopup(name)!, Canvas).GetComponent<AdGiftPopup>()!;
        popup.SetComplete(() => completed++);
        // Gives the opening 1.5 seconds of game time before a test starts to click.
        runtime.RunSeconds(1.5);
        return popup;
    }

    // The host's advertisement plays out its countdown in game time before it answers.
    void Settle(Func<bool>? until = null)
    {
        // At most 40 rounds of half a second, 20 seconds of game time. Running out of rounds is no
        // failure here, so callers assert the end state themselves; without a condition the full
        // time is played.
        for (var i = 0; i < 40; i++)
        {
            Assert.True(desktop!.WaitIdle());
            runtime.RunSeconds(0.5);
            if (until?.Invoke() == true) return;
        }
    }

    [Theory]
    // popup, draws at the low (true) or high end -> coins, gems granted, double offered
    [InlineData(FreeCoinPopup.TemplateName, true, 300, 0, true)]
    [InlineData(FreeCoinPopup.TemplateName, false, 400, 0, true)]
    [InlineData(FreeDiamondPopup.TemplateName, true, 0, 2, true)]
    [InlineData(FreeDiamondPopup.TemplateName, false, 0, 6, true)]
    [InlineData(LoseGiftPopup.TemplateName, true, 300, 4, false)]
    [InlineData(LoseGiftPopup.TemplateName, false, 450, 12, false)]
    public void A_paid_advertisement_grants_the_gift_at_both_ends_of_its_range_and_the_claim_runs_the_completion(
        string name, bool low, int coins, int gems, bool doubled)
    {
        // The upper bound of a draw is exclusive, so the high end is max - 1. This pins coins to
        // 300 or 400 for the free coin gift, and the override ends with the test.
        using var draws = GameRandom.Source.Override((min, max) => low ? min : max - 1);
        Host("{\"adShows\": [\"paid\"]}");
        EnterMain();
        var account = Game.SaveManager.AccountData;
        // Coins are kept by map and gems by account, so the coins are read for the selected map.
        var (coinsBefore, gemsBefore) = (account.GetCoins(Game.GlobalValues.SelectMap), account.diamonds);
        var popup = Open(name);
        pointer.Click(popup.btn_Claim.gameObject);
        Settle(() => Object.FindObjectOfType<AdGiftPopup>() is null);
        runtime.RunSeconds(0.2);

        Assert.Null(Object.FindObjectOfType<AdGiftPopup>());
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The gift is already in the account while the reward popup is still open; the completion
        // waits for that popup's claim, hence 0 here and 1 at the end.
        Assert.Equal((coinsBefore + coins, gemsBefore + gems), (account.GetCoins(Game.GlobalValues.SelectMap), account.diamonds));
        Assert.Equal(doubled, reward.btn_DoubleReward.gameObject.activeSelf);
        Assert.Equal(0, completed);
        // The mask stays active until the popup takes its claim, so a click before this wait would
        // come too early.
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup's end");
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The first script shows an advertisement that is closed early, with no tip. The second has
    /// none ready at the click, so the loading tip appears although the load then succeeds.
    /// </summary>
    [Theory]
    [InlineData("{\"adShows\": [\"closed\"]}", false)]
    [InlineData("{\"adReady\": false, \"adLoads\": [\"loaded\"]}", true)]
    public void An_advertisement_closed_early_or_not_loaded_grants_nothing_and_the_gift_stays_usable(string script, bool tip)
    {
        Host(script);
        EnterMain();
        var gems = Game.SaveManager.AccountData.diamonds;
        var popup = Open(FreeDiamondPopup.TemplateName);
        pointer.Click(popup.btn_Claim.gameObject);
        // Read straight after the click, before Settle plays 20 seconds in which the tip could go
        // away.
        var shownTip = AdLoading.IsTipShown;
        Settle();
        runtime.RunSeconds(2);

        Assert.Equal(tip, shownTip);
        Assert.NotNull(Object.FindObjectOfType<FreeDiamondPopup>());
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        Assert.Equal(gems, Game.SaveManager.AccountData.diamonds);
        Assert.Equal(0, completed);
        Assert.True(popup.IsRewardClicked); // the request is reported once a popup
    }

    [Fact]
    public void The_lose_gift_marks_its_entry_before_the_save_and_closing_with_a_completion_runs_it_at_once()
    {
        Host("{\"adShows\": [\"paid\"]}");
        EnterMain(() =>
        {
            var lost = new LoseGiftData();
            lost.levelLoseDic["7-1"] = new LevelLoseData();
            Game.SaveManager.GiftData.loseGiftData = lost;
        });
        var popup = (LoseGiftPopup)Open(LoseGiftPopup.TemplateName);
        // The key picks the entry in levelLoseDic that the claim marks as rewarded.
        popup.SetKey("7-1");
        pointer.Click(popup.btn_Claim.gameObject);
        Settle(() => Object.FindObjectOfType<AdGiftPopup>() is null);
        Assert.True(Game.SaveManager.GiftData.loseGiftData!.levelLoseDic["7-1"].isRewarded);
        // Flush brings pending writes to disk, so that a second SaveFolder on the same directory
        // reads what a restart would find.
        SaveFolder.Default.Flush();
        using (var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName)))
            Assert.True(disk.Load<GiftData>(SaveManager.GiftFile)!.loseGiftData!.levelLoseDic["7-1"].isRewarded);

        var other = Open(FreeCoinPopup.TemplateName);
        // Both popups count into the same field, so it is reset to measure only the close below.
        completed = 0;
        pointer.Click(other.btn_Close!.gameObject);
        // No frame runs between the click and this check, so the completion must run inside the
        // click itself; the popup's removal gets three frames.
        Assert.Equal(1, completed);
        runtime.RunFrames(3);
        Assert.Null(Object.FindObjectOfType<FreeCoinPopup>());
    }

    public override void Dispose()
    {
        // The desktop host was built on the fixture's runtime, so it goes before the base class
        // cleans up.
        desktop?.Dispose();
        base.Dispose();
    }
}
