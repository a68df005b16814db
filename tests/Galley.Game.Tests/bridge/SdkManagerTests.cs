/*
 * Tests TarvoSDKManager's own bookkeeping with the recorder as host: first run, first day,
 * advertisement and level counts, reward callbacks, restored orders and purchases. Tests play the
 * host's part by calling the manager's listener or the proxies found among the recorded calls. A
 * callback sent through Invoke takes effect when runtime.RunFrame runs, while a direct call such
 * as OnAdReward acts at once. The counts live in Preferences and the dates follow a frozen
 * GameClock.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Host;
using MyFramework;
using SDKTools;

namespace Galley.Game.Tests.Bridge;

public sealed class SdkManagerTests : BridgeTest
{
    static readonly DateTime Day0 = new(2024, 3, 10);

    [Fact]
    public void The_first_run_writes_its_mark_and_later_runs_are_not_first()
    {
        Assert.True(Sdk.IsFirstSetup);
        Assert.Equal(1, Preferences.GetInt(TarvoSDKManager.FirstSetUpKey));
        Assert.Equal(["SetRewardAdListener(IRewardAdCallBack)"], host.Lines);
        // A second manager finds the mark that the first one stored, as a later start of the game
        // would.
        Assert.False(new TarvoSDKManager().IsFirstSetup);
    }

    /// <summary>
    /// Days are counted from the midnight stored by the first check. Hour 23 is still day 0; hour
    /// 30 is day 1 and reports retention_1; hour 50 is day 2, too late for the report.
    /// </summary>
    [Theory]
    [InlineData(0, true, "")]
    [InlineData(23, true, "")]
    [InlineData(30, false, "retention_1")]
    [InlineData(50, false, "")]
    public void The_first_day_check_answers_by_the_days_since_the_first_check_and_reports_the_second_day_once(int hours, bool firstDay, string events)
    {
        using var clock = GameClock.Freeze(Day0.AddHours(5));
        Assert.True(Sdk.IsFirstDay); // the first check stores today at midnight
        clock.Now = Day0.AddHours(hours);
        host.Clear();
        Assert.Equal(firstDay, Sdk.IsFirstDay);
        // Asked twice on purpose: the answer must hold, and the event must not be sent again.
        Assert.Equal(firstDay, Sdk.IsFirstDay);
        Assert.Equal(events, string.Join(",", host.Events));
    }

    /// <summary>
    /// Hours are counted from Day0, with one pay-out at each. In the row "0,1,26,27,28" the pay-out
    /// at 26 comes 25 hours after the one at 1, so the first-day count stays at 2 while the total
    /// goes on to 5.
    /// </summary>
    [Theory]
    [InlineData("0", "", 1)]
    [InlineData("0,1,2,3,4", "ads_RV_show_5,ads_RV_show_5_firstday", 5)]
    [InlineData("0,1,2,3,4,5", "ads_RV_show_5,ads_RV_show_5_firstday,ads_RV_show_5_firstday", 6)]
    // the second pay-out starts the advertisement day; the fifth comes more than a day later
    [InlineData("0,1,26,27,28", "retention_1,ads_RV_show_5", 2)]
    [InlineData("0,1,2,3,4,5,6,7,8,9", "ads_RV_show_5,ads_RV_show_5_firstday,ads_RV_show_5_firstday,ads_RV_show_10,ads_RV_show_10_firstday", 10)]
    public void Pay_outs_count_advertisements_and_report_the_fifth_tenth_and_first_day_marks(string hours, string events, int firstDayCount)
    {
        using var clock = GameClock.Freeze(Day0);
        foreach (var h in hours.Split(','))
        {
            clock.Now = Day0.AddHours(int.Parse(h, CultureInfo.InvariantCulture));
            Sdk.listener.OnAdReward();
        }
        Assert.Equal(events, string.Join(",", host.Events));
        Assert.Equal(hours.Split(',').Length, Preferences.GetInt(TarvoSDKManager.ShowAdCountKey));
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(firstDayCount, Preferences.GetInt(TarvoSDKManager.FirstDayAdKey, -1));
    }

    /// <summary>
    /// Rows give the number of finishes, the days between the first ones and the last, and the
    /// events of that last finish. The first finish sends no event and later ones send "level". The
    /// tenth adds a first-day event, unless it comes days later, as the row with 3 shows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(2, 0, "level")]
    [InlineData(5, 0, "level,level_5")]
    [InlineData(10, 0, "level,level_10,level_10_firstday")]
    [InlineData(10, 3, "level,level_10")]
    [InlineData(20, 0, "level,level_20")]
    [InlineData(40, 0, "level,level_40")]
    public void Finished_levels_are_counted_and_the_round_numbers_reported(int finishes, int daysLater, string lastEvents)
    {
        using var clock = GameClock.Freeze(Day0);
        // This check stores Day0 as the first day before the clock moves on.
        Assert.True(Sdk.IsFirstDay);
        for (int i = 0; i < finishes - 1; i++) Sdk.OnLevelFinished("101");
        clock.Now = Day0.AddDays(daysLater);
        host.Clear();
        Sdk.OnLevelFinished("102");
        // An empty expected text must give no event at all, hence RemoveEmptyEntries.
        Assert.Equal(["OnLevelFinished(102)", .. lastEvents.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e => $"OnEvent({e})")],
            host.Lines.Where(l => l != "OnEvent(retention_1)"));
        Assert.Equal(finishes, Preferences.GetInt(TarvoSDKManager.FinishLevelCountKey));
    }

    [Fact]
    public void A_pay_out_grants_through_the_requester_and_adds_activity_points_only_with_the_record()
    {
        var requester = new Requester();
        Sdk.ShowRewardAd(requester, "RV_win");
        Sdk.listener.OnAdReward();
        Assert.Equal(["complete"], requester.Heard);
        Assert.DoesNotContain(host.Lines, l => l.Contains("Halloween"));

        // Until now there was no activity record, so the first pay-out sent no Halloween event.
        // With the record in place, the next one adds 2 points.
        gift.dailyIntegralData = new DailyIntegralData();
        Sdk.listener.OnAdReward();
        Sdk.listener.OnAdClose("desktop", "RV_win");
        Assert.Equal(["complete", "complete", "close"], requester.Heard); // the last requester is kept
        Assert.Equal(2, gift.dailyIntegralData.todayProgress);
        Assert.Contains("OnEvents(Halloween_path,Halloween,RV)", host.Lines);
    }

    [Fact]
    public void Load_outcomes_clear_the_pending_flag_and_an_error_is_logged_with_its_code()
    {
        // With no host registered nothing can answer the load, so the flag changes only through
        // the callbacks invoked below.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        Sdk.LoadRewardAd(); // no host answers: the flag is set all the same
        Assert.True(Sdk.IsLoadingAd);
        Sdk.listener.Invoke("OnAdError", 3, "RV_win");
        runtime.RunFrame();
        Assert.False(Sdk.IsLoadingAd);
        Assert.Contains("广告加载失败！ errorCode:3", Lines);
        Sdk.LoadRewardAd();
        Sdk.listener.Invoke("OnAdLoaded");
        runtime.RunFrame();
        Assert.False(Sdk.IsLoadingAd);
    }

    /// <summary>
    /// The requester, the host, the loading flag and the count are all checked, since a stray
    /// callback could touch any of them. A click is the exception and is passed on to the host.
    /// </summary>
    [Fact]
    public void Callbacks_the_manager_has_no_use_for_change_nothing()
    {
        var requester = new Requester();
        Sdk.ShowRewardAd(requester, "RV_win");
        Sdk.LoadRewardAd();
        host.Clear();
        Sdk.listener.Invoke("OnAdShow", "desktop", "RV_win");
        Sdk.listener.Invoke("OnAdRewardFailed");
        Sdk.listener.Invoke("OnVideoPlayStart");
        runtime.RunFrame();
        Assert.Empty(requester.Heard);
        Assert.Empty(host.Calls);
        Assert.True(Sdk.IsLoadingAd);
        Assert.False(Preferences.HasKey(TarvoSDKManager.ShowAdCountKey));
        Sdk.listener.Invoke("OnAdClick", "desktop", "RV_win");
        runtime.RunFrame();
        Assert.Equal(["onAdUIClick(RV_win)"], host.Lines);
    }

    /// <summary>
    /// Only stringCallBack is set, so the other three callbacks must pass without effect and
    /// without an exception.
    /// </summary>
    [Fact]
    public void A_call_proxy_runs_only_the_action_that_was_set()
    {
        var heard = new List<string>();
        var proxy = new AndroidInterface { stringCallBack = s => heard.Add(s) };
        proxy.Invoke("IntCallBack", 5);
        proxy.Invoke("AndroidCallBack");
        proxy.Invoke("BoolCallBack", true);
        proxy.Invoke("StringCallBack", "paid");
        runtime.RunFrame();
        Assert.Equal(["paid"], heard);
    }

    /// <summary>
    /// Two orders for product "1" give 200 diamonds, but the same order id sent twice counts once
    /// and gives 100. Orders for unknown products add nothing.
    /// </summary>
    public static TheoryData<string[], string> Restores => new()
    {
        { [Order("A", "1"), Order("B", "1")], "Diamond=200" },
        { [Order("A", "2"), Order("B", "1")], "Coin=5,Energy=2,Diamond=100" },
        { [Order("A", "9"), Order("B", "x")], "" },
        { [Order("A", "1"), Order("A", "1")], "Diamond=100" },
    };

    static string Order(string id, string product) =>
        $"PayOrderInfo{{orderId='{id}', queltOrderId='', channelOrderId=1, productId='{product}', productName='p', developerPayload=''}}";

    [Theory]
    [MemberData(nameof(Restores))]
    public void Restored_orders_sum_their_products_rewards_once_per_order(string[] orders, string summed)
    {
        Sdk.QueryPayOrderInfo();
        var (_, args) = host.Calls.Single(c => c.Method == "QueryPayOrderInfo");
        // Plays the host's answer: the first proxy is called once per order with its text, then
        // the second one, without arguments, ends the list.
        foreach (var o in orders) ((HostProxy)args[0]!).Invoke("StringCallBack", o);
        ((HostProxy)args[1]!).Invoke("AndroidCallBack");
        runtime.RunFrame();
        Assert.Equal(summed, string.Join(",", Sdk.orderList.Select(p => $"{p.Key}={p.Value}")));
        Assert.Equal(summed.Length == 0, Errors.Any(e => e.Contains("names no known product")));
        host.Clear();
        Sdk.ClearOrderList();
        Assert.Empty(Sdk.orderList);
        // Clearing reports each granted order once, with the text it arrived in. Distinct drops
        // the repeated order, and unknown products are not reported at all.
        Assert.Equal(summed.Length == 0 ? [] : orders.Distinct().Select(o => $"ReportOrderComplete({o},True)").ToArray(), host.Lines);
    }

    /// <summary>
    /// "0" and "4" lie just outside the catalogue's "1" to "3". "+1" would parse as the number 1,
    /// so this row demands that ids are matched as text.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("4")]
    [InlineData("+1")]
    [InlineData("abc")]
    public void A_purchase_of_a_product_the_catalogue_does_not_hold_is_not_started(string id)
    {
        _ = Sdk;
        host.Clear();
        Sdk.Pay(id, _ => Assert.Fail("granted"));
        Assert.Empty(host.Calls);
        Assert.Contains(Errors, e => e.Contains($"No product \"{id}\""));
    }

    [Fact]
    public void A_purchase_passes_the_product_and_three_answer_proxies_in_order()
    {
        _ = Sdk;
        host.Clear();
        Sdk.Pay("2", _ => { });
        // Price, id and name come from the catalogue row of product "2". The two gaps are empty
        // texts, as a null would print "null".
        Assert.Equal(["Pay(TestActivity,12,2,Bundle,,,CallGame,CallGame,CallGame)"], host.Lines);
    }

    /// <summary>
    /// A plain object without a GameObject, enough to note the order in which the manager calls its
    /// requester.
    /// </summary>
    sealed class Requester : iCabkll
    {
        public readonly List<string> Heard = new();
        public bool IsRequestAd { get; set; }
        public void onCloseCallBack() => Heard.Add("close");
        public void onCompleteCallBack() => Heard.Add("complete");
    }
}
