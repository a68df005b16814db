/*
 * Checks when the VIP popup sells its plans, offers the daily gift and counts the days left. The
 * device clock is frozen while the network time is read from a field, so a test can move either
 * one alone, and a further switch makes the network date unreadable. A test sets the clocks and
 * the stored subscription, enters the main screen and opens a new popup after each change. The
 * overrides are undone in Dispose.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>VIP on the main screen with the device and network clocks held apart.</summary>
public sealed class VipPopupTests : MainScreenTest
{
    static readonly DateTime NetNow = new(2026, 6, 1, 12, 0, 0);
    DateTime net = NetNow;
    /// <summary>
    /// A field initializer runs before the base constructor, so the device clock already stands
    /// still when the main screen fixture is set up.
    /// </summary>
    readonly FixedClock device = GameClock.Freeze(NetNow);
    readonly IDisposable network;
    readonly IDisposable dateRead;
    bool online = true;

    public VipPopupTests()
    {
        // Both overrides read the fields at each call, so assigning net or online later takes
        // effect without a new override. Offline the day of the year reads 0, which no real date
        // gives.
        network = GameClock.Network.Override(() => net);
        dateRead = SaveRecordHooks.NetDayOfYear.Override(() => online ? net.DayOfYear : 0);
    }

    static GiftData Gift => Game.SaveManager.GiftData;

    VipPopup Open()
    {
        var popup = Object.Instantiate(Util.LoadPopup(VipPopup.TemplateName)!, Main!.transform.parent).GetComponent<VipPopup>()!;
        runtime.RunSeconds(1.2);
        return popup;
    }

    static PayOrderInfo Order(string product)
    {
        var order = new PayOrderInfo();
        order.SetOrderId("V" + product);
        order.SetProductId(product);
        return order;
    }

    static bool Selling(VipPopup p) => p.btn_OneWeek.gameObject.activeSelf && p.btn_OneMonth.gameObject.activeSelf && !p.btn_Claim.gameObject.activeSelf;

    [Fact]
    public void The_purchase_day_has_no_gift_the_next_network_day_has_one_and_a_claim_takes_it_for_the_day()
    {
        EnterMain(closeWindows: true);
        var popup = Open();
        Assert.True(Selling(popup));
        popup.OnPurchaseSuccess(Order(VipPopup.WeekProduct));
        runtime.RunFrames(2);
        // The reward popup is destroyed rather than claimed, so it is gone before the VIP popup is
        // opened again.
        foreach (var r in Object.FindObjectsOfType<RewardPopup>()) Object.DestroyImmediate(r.gameObject);

        popup = Open();
        Assert.False(Selling(popup));
        Assert.False(popup.btn_Claim.interactable);
        Assert.Equal("剩余: 7 天", popup.text_Timer!.text);
        Object.DestroyImmediate(popup.gameObject);

        // A device clock moved on is no new VIP day; the network's next day is.
        device.Advance(TimeSpan.FromDays(1));
        popup = Open();
        Assert.False(popup.btn_Claim.interactable);
        Object.DestroyImmediate(popup.gameObject);
        net = NetNow.AddDays(1);
        popup = Open();
        Assert.True(popup.btn_Claim.interactable);
        var gems = Game.SaveManager.AccountData.diamonds;
        pointer.Click(popup.btn_Claim.gameObject);
        Assert.Equal(gems + 50, Game.SaveManager.AccountData.diamonds);
        runtime.RunFrames(2);
        foreach (var r in Object.FindObjectsOfType<RewardPopup>()) Object.DestroyImmediate(r.gameObject);
        popup = Open();
        Assert.False(popup.btn_Claim.interactable);
    }

    [Theory]
    // time left -> days shown
    [InlineData(6 * 24 + 23, "剩余: 6 天")]
    [InlineData(12, "剩余: 0 天")]
    public void The_days_left_are_the_whole_days_to_the_end(int hoursLeft, string text)
    {
        // Part days are dropped: 167 hours are 6 days and 23 hours and show 6, and 12 hours show
        // 0.
        EnterMain(() => Gift.VipData = new VIPData { endTime = NetNow.AddHours(hoursLeft) }, closeWindows: true);
        Assert.Equal(text, Open().text_Timer!.text);
    }

    [Fact]
    public void Offline_a_running_subscription_shows_the_plans_and_a_purchase_then_keeps_its_paid_days()
    {
        online = false;
        net = NetNow; // unread: the network clock is the device clock
        EnterMain(() => Gift.VipData = new VIPData { endTime = NetNow.AddDays(20) }, closeWindows: true);
        var popup = Open();
        Assert.True(Selling(popup));
        popup.OnPurchaseSuccess(Order(VipPopup.WeekProduct));
        // The 7 days are added to the stored end, not to today: 20 + 7 = 27 days from now, though
        // the popup showed no running subscription.
        Assert.Equal(NetNow.AddDays(27), Gift.VipData!.endTime);
    }

    public override void Dispose()
    {
        dateRead.Dispose();
        network.Dispose();
        device.Dispose();
        base.Dispose();
    }
}
