namespace Galley.Game.Tests.Shop;

/// <summary>The offer rows' record changes and the offers' countdown texts, on fixed clocks.</summary>
public sealed class OfferRowTests
{
    static readonly DateTime NetNow = new(2026, 6, 1, 12, 0, 0);

    [Theory]
    // VIP product, days the running subscription has left (null: none), -> days from the network now to the new end
    [InlineData("42", null, 7)]
    [InlineData("43", null, 30)]
    [InlineData("44", null, 365)]
    [InlineData("42", -5, 7)]      // a week after an expired month starts from now
    [InlineData("42", 10, 17)]     // a week bought on a running month is added to its end
    [InlineData("43", 3, 33)]
    public void A_vip_purchase_runs_its_days_from_the_later_of_the_running_end_and_the_network_now(string product, int? runningDays, int days)
    {
        using var net = GameClock.Network.Override(() => NetNow);
        var gift = new GiftData();
        if (runningDays is { } left) gift.VipData = new VIPData { endTime = NetNow.AddDays(left), isRewarded = false };
        OfferCatalogue.Row(product)!.Record!(gift);
        Assert.Equal(NetNow.AddDays(days), gift.VipData!.endTime);
        Assert.True(gift.VipData.isRewarded); // nothing to claim on the day of the purchase
        Assert.Equal(NetNow.Date, gift.VipData.lastTime);
    }

    [Theory]
    // seconds left, hour count -> text
    [InlineData(60 * 3600, HourCount.DaysAndHours, "60:00:00")]
    [InlineData(72 * 3600 - 1, HourCount.DaysAndHours, "71:59:59")]
    [InlineData(49 * 3600 + 61, HourCount.TotalHours, "49:01:01")]
    [InlineData(2 * 3600, HourCount.HoursOfDay, "02:00:00")]
    [InlineData(2 * 3600 - 1, HourCount.HoursOfDay, "01:59:59")]
    [InlineData(25 * 3600 + 30 * 60, HourCount.HoursOfDay, "01:30:00")]
    [InlineData(-5, HourCount.DaysAndHours, "00:00:00")]
    public void A_countdown_counts_its_hours_as_its_offer_does_and_never_goes_below_zero(int seconds, HourCount hours, string text) =>
        Assert.Equal(text, PurchaseFlow.Countdown(TimeSpan.FromSeconds(seconds), hours));

    [Fact]
    public void A_countdown_of_a_window_reads_the_device_clock()
    {
        var start = new DateTime(2026, 6, 1, 10, 0, 0);
        using var clock = GameClock.Freeze(start.AddHours(1).AddSeconds(1));
        Assert.Equal("01:59:59", PurchaseFlow.Countdown(start, TimeSpan.FromHours(3), HourCount.HoursOfDay));
    }
}
