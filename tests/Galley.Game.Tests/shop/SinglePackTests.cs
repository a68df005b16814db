/*
 * Checks the one-product offer popups and the energy top-up over a running main screen. Each test
 * prepares the save through EnterMain, opens a popup with Open, then acts by pointer or by calling
 * the popup's handler directly. Purchases are fed in as a PayOrderInfo without a payment host,
 * while the advertisement test installs a DesktopHost. The shared completed counter shows when the
 * popup's completion runs: at once for some closes, after the reward is claimed for purchases.
 * Game time stands still unless a test moves clock, so countdown texts can be compared exactly.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.UI;
using Galley.Host;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using MyFramework.Event;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The single-pack offers and the energy top-up on the main screen, on a stopped clock.</summary>
public sealed class SinglePackTests : MainScreenTest
{
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0);
    readonly FixedClock clock = GameClock.Freeze(Now);
    /// <summary>
    /// Counts completions of popups opened by Open; xUnit creates a new instance per test case, so
    /// it starts at zero each time.
    /// </summary>
    int completed;

    static GiftData Gift => Game.SaveManager.GiftData;
    static Transform Parent => Main!.transform.parent!;

    /// <summary>
    /// Places the popup beside the main screen under the same parent and runs 1.5 seconds, so it
    /// has had time to open before a test clicks it. Pass withCompletion as false to leave the
    /// caller's completion unset.
    /// </summary>
    T Open<T>(string template, bool withCompletion = true) where T : PopupBase
    {
        var popup = Object.Instantiate(Util.LoadPopup(template)!, Parent).GetComponent<T>()!;
        if (withCompletion) popup.SetComplete(() => completed++);
        runtime.RunSeconds(1.5);
        return popup;
    }

    /// <summary>
    /// Builds the order a purchase handler receives; the order id is the product id with a P in
    /// front, so product 22 gives P22.
    /// </summary>
    static PayOrderInfo Order(string product)
    {
        var order = new PayOrderInfo();
        order.SetOrderId("P" + product);
        order.SetProductId(product);
        return order;
    }

    /// <summary>
    /// Needs an open RewardPopup. Its mask has to go before the click, and the wait for the popup's
    /// end lets callers check the completion straight afterwards.
    /// </summary>
    void Claim()
    {
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup's end");
    }

    [Theory]
    // popup, hours since its record started -> countdown at opening
    [InlineData(NewcommerPopup.TemplateName, 0, "60:00:00")]
    [InlineData(NewcommerPopup.TemplateName, 35.5, "24:30:00")]
    [InlineData(SpecialGiftPopup.TemplateName, 0, "02:00:00")]
    [InlineData(GrandSalePopup.TemplateName, 0, "72:00:00")] // written at opening, though nothing refreshes it
    [InlineData(GrandSalePopup.TemplateName, 71, "01:00:00")]
    public void Each_window_opens_with_its_countdown(string template, double hours, string text)
    {
        var start = Now.AddHours(-hours);
        EnterMain(() =>
        {
            // The same start time goes into all three records, so one arrangement serves whichever
            // template the row names.
            Gift.newcommerData = new NewcommerData { startTime = start };
            Gift.specialGiftData = new SpecialGiftData { startTime = start };
            Gift.grandSaleData = new GrandSaleData { startTime = start };
        }, closeWindows: true);
        var popup = Open<SinglePackPopup>(template);
        Assert.Equal(text, popup.text_Timer!.text);
    }

    [Fact]
    public void The_special_offer_counts_down_each_second_and_its_window_ending_ends_it_once()
    {
        EnterMain(() => Gift.specialGiftData = new SpecialGiftData { startTime = Now }, closeWindows: true);
        var popup = Open<SpecialGiftPopup>(SpecialGiftPopup.TemplateName);
        Assert.Equal("02:00:00", popup.text_Timer!.text);
        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunFrame();
        Assert.Equal("01:59:59", popup.text_Timer!.text);

        // Exactly two hours after the start the time left is zero, which already ends the offer.
        clock.Now = Now.AddHours(2);
        runtime.RunFrames(3);
        Assert.Equal(1, completed);
        // The variable still holds its reference, so this relies on the engine's equality, under
        // which a destroyed object equals null.
        Assert.True(popup == null);
        // More frames on an expired offer would expose a completion that runs again.
        runtime.RunFrames(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_grand_sale_paid_from_the_top_up_before_its_record_existed_is_granted_and_marked()
    {
        // With no record in place the purchase handler has to create one itself, or the isRewarded
        // check below would fail.
        EnterMain(() => Gift.grandSaleData = null, closeWindows: true);
        Game.SaveManager.AccountData.energy = 0;
        Game.SaveManager.TimeData.energyAddStartTime = Now;
        // The hidden callers the top-up stands for: a play popup and a restaurant window beside it.
        var hiddenPlay = Object.Instantiate(Util.LoadPopup("PlayPopup")!, Parent);
        // New names prove that the two callers are not found by their object names.
        hiddenPlay.name = "Renamed play popup";
        hiddenPlay.SetActive(false);
        var hiddenWindow = Object.Instantiate(Util.LoadPopup("LevelPopup")!, Parent);
        hiddenWindow.name = "Renamed restaurant window";
        hiddenWindow.SetActive(false);
        var topUp = Open<BuyEnergyPopup>(BuyEnergyPopup.TemplateName);
        pointer.Click(topUp.btn_Close!.gameObject);
        runtime.RunFrames(3);
        Assert.Equal(0, completed); // this path does not run the caller's completion
        Assert.True(hiddenPlay == null);
        Assert.True(hiddenWindow == null);
        var sale = Object.FindObjectOfType<GrandSalePopup>()!;
        Assert.NotNull(sale);

        var gems = Game.SaveManager.AccountData.diamonds;
        // Calls the handler directly, so the grant is checked without a payment. Product 22 is
        // worth 300 gems here.
        sale.OnPurchaseSuccess(Order("22"));
        Assert.True(Gift.grandSaleData!.isRewarded);
        Assert.Equal(gems + 300, Game.SaveManager.AccountData.diamonds);
        Assert.True(Gift.isBought);
    }

    [Fact]
    public void Closing_the_one_time_gift_asks_first_no_returns_to_the_offer_and_yes_ends_it()
    {
        EnterMain(closeWindows: true);
        var popup = Open<OnlyGiftPopup>(OnlyGiftPopup.TemplateName);
        pointer.Click(popup.btn_Close!.gameObject);
        Assert.True(popup.tipPop.activeSelf);
        // The offer's bar and the question are never shown together: closing swaps one for the
        // other, and No swaps them back.
        Assert.False(popup.bar.gameObject.activeSelf);
        runtime.RunSeconds(1.2);
        pointer.Click(popup.btn_No.gameObject);
        Assert.False(popup.tipPop.activeSelf);
        Assert.True(popup.bar.gameObject.activeSelf);
        Assert.Equal(0, completed);

        runtime.RunSeconds(1.5);
        pointer.Click(popup.btn_Close!.gameObject);
        runtime.RunSeconds(1.2);
        pointer.Click(popup.btn_Yes.gameObject);
        Assert.Equal(1, completed);
        runtime.RunFrames(1);
        Assert.True(popup == null);
    }

    [Fact]
    public void Remove_ads_sets_its_flags_before_the_reward_and_its_claim_runs_the_completion()
    {
        EnterMain(closeWindows: true);
        var popup = Open<RemoveAdPopup>(RemoveAdPopup.TemplateName);
        var gems = Game.SaveManager.AccountData.diamonds;
        bus.Clear();
        // No frame runs between this call and the next checks, so the flags, the gems and the top
        // bar event must be done when the handler returns.
        popup.OnPurchaseSuccess(Order("7"));
        Assert.True(Gift.isRemoveAd && Gift.isBought);
        Assert.Equal(gems + 150, Game.SaveManager.AccountData.diamonds);
        Assert.NotEmpty(bus.Of(EventType.TOP_HIDE_ALL));
        runtime.RunFrames(2);
        Assert.True(popup == null);
        // The popup is already gone but its completion is still owed; it is handed on to the
        // reward's claim.
        Assert.Equal(0, completed);
        Claim();
        Assert.Equal(1, completed);
    }

    [Theory]
    // energy, gems -> energy after, gems after, shop opened
    [InlineData(2, 50, 5, 0, false)]
    [InlineData(2, 49, 2, 49, true)]
    [InlineData(5, 100, 5, 100, false)] // refused: a refill at five would give nothing
    [InlineData(7, 100, 7, 100, false)]
    public void The_refill_fills_to_five_for_50_gems_opens_the_shop_when_short_and_is_refused_at_five(
        int energy, int gems, int energyAfter, int gemsAfter, bool shop)
    {
        EnterMain(() =>
        {
            Game.SaveManager.AccountData.energy = energy;
            Game.SaveManager.AccountData.diamonds = gems;
        }, closeWindows: true);
        var popup = Open<BuyEnergyPopup>(BuyEnergyPopup.TemplateName);
        Assert.Equal(energy < 5, popup.btn_Refill.interactable);
        // Called directly because the button is disabled from five energy up, which means a click
        // could not test the handler's own refusal.
        popup.OnRefillClick();
        runtime.RunFrames(3);
        // A paid refill is the one outcome here that leaves a reward to claim.
        if (energy < 5 && !shop) Claim();
        Assert.Equal((energyAfter, gemsAfter), (Game.SaveManager.AccountData.energy, Game.SaveManager.AccountData.diamonds));
        Assert.Equal(shop, Object.FindObjectOfType<ShopPanel>() is not null);
        if (energy >= 5)
        {
            Assert.Null(Object.FindObjectOfType<RewardPopup>());
            Assert.True(popup != null);
        }
    }

    [Fact]
    public void Energy_from_an_advertisement_has_no_upper_bound()
    {
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"adShows\": [\"paid\"]}")).Install();
        // Five is where the gem refill is refused; the advertisement still adds one and gives 6.
        EnterMain(() => Game.SaveManager.AccountData.energy = 5, closeWindows: true);
        var popup = Open<BuyEnergyPopup>(BuyEnergyPopup.TemplateName);
        pointer.Click(popup.btn_Ad.gameObject);
        // The host answers outside the frame loop, so the test alternates waiting and running, for
        // at most 40 half seconds of game time.
        for (var i = 0; i < 40 && Object.FindObjectOfType<RewardPopup>() is null; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunSeconds(0.5);
        }
        Assert.Equal(6, Game.SaveManager.AccountData.energy);
        Claim();
        Assert.Equal(1, completed);
    }

    public override void Dispose()
    {
        // The freeze was set through the static GameClock and would outlive this instance, so it
        // is released before the base class tears down.
        clock.Dispose();
        base.Dispose();
    }
}
