/*
 * Checks the host calls sent by the SDKApiToolClass helpers and by the thin wrappers of
 * TarvoSDKManager. A test sets the saved state through the fields of BridgeTest, makes one or two
 * calls, and compares the recorder's texts; an empty expected text means that nothing may be sent.
 * The later tests cover calls that depend on state: first purchase, activity points, removed
 * advertisements, vibration and VIP time.
 */
using SDKTools;

namespace Galley.Game.Tests.Bridge;

public sealed class FacadeTests : BridgeTest
{
    static SDKApiToolClass Api => SDKApiToolClass.getInstance();

    /// <summary>
    /// Builds the manager now and drops its listener registration from the record, so that the
    /// tests see just the calls they cause themselves.
    /// </summary>
    public FacadeTests()
    {
        _ = Sdk;
        host.Clear();
    }

    /// <summary>
    /// Each row holds a label for the failure message, the call and the expected host text. The
    /// calls are lambdas because the rows are built before a test instance has set up the bridge.
    /// Levels are sent as restaurant times 100 plus level: (3, 2) gives 302 and (12, 3) gives 1203.
    /// </summary>
    public static TheoryData<string, Action, string> Calls => new()
    {
        { "boost word and level text", () => Api.UMUseBoost(BoostType.MoreTime, 3, 2), "OnEvents(boost_use,time,302)" },
        { "a type outside the table", () => Api.UMUseBoost((BoostType)42, 3, 2), "" },
        { "level start", () => Api.UMStartLevel(12, 3), "OnStartLv(1203,levelPopup)" },
        { "level lost", () => Api.UMFailLevel(5, 1), "OnLevelFailed(501)" },
        { "tutorial step", () => Api.UMGuide("Combo"), "OnEvents(guide,guide,Combo)" },
        { "first restaurant", () => Sdk.PassRestaurant(0), "OnEvent(restaurant_1)" },
        { "restaurant beyond the fifth", () => Sdk.PassRestaurant(5), "" },
        { "restaurant below the first", () => Sdk.PassRestaurant(-1), "" },
        { "helpers that send nothing", () => { Api.UMEvent_("x"); Api.UMEvents("x", new()); Api.Continueslevel(3); }, "" },
        { "exit", () => Sdk.ExitGame(), "ExitGame(CallGame)" },
        { "redeem-code centre", () => Sdk.ShowCdKeyCenter(new AndroidInterface()), "ShowCdKeyCenter(TestActivity,CallGame)" },
        { "privacy page", () => Sdk.ShowPrivacyPolicyDetail(), "ShowPrivacyPolicyDetail(TestActivity)" },
        { "store page", () => Sdk.GoToMarket(), "GotoMarket()" },
        { "interstitial", () => Sdk.ShowInterstitialAd("IV_win"), "ShowInterstitialAd(TestActivity,IV_win)" },
        { "player level", () => Sdk.OnUserLv(7), "OnUserLv(7)" },
        { "boost gain report", () => Sdk.OnGetBoosts("shop", "buy", new RewardBundle { [RewardType.Diamond] = 5 }),
            "OnGetBoost(shop,buy,PropsInfo{propsCategory='', propsId='Diamond', propsNum=5, beforeNum=20, afterNum=25}|)" },
        { "boost use report", () => Sdk.OnUseBoosts("before_game", "use_boost", new RewardBundle { [RewardType.Candy] = 1, [RewardType.Diamond] = 2 }),
            "OnUseBoost(before_game,use_boost,PropsInfo{propsCategory='', propsId='Candy', propsNum=1, beforeNum=0, afterNum=-1}|PropsInfo{propsCategory='', propsId='Diamond', propsNum=2, beforeNum=20, afterNum=18}|)" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Facade_and_wrappers_send_their_host_calls(string what, Action call, string expected)
    {
        // The boost reports give the stock before and after: with 20 diamonds, a gain of 5 reads
        // 20 to 25 and a use of 2 reads 20 to 18.
        account.diamonds = 20;
        call();
        Assert.True(expected == string.Join(" ", host.Lines), what + ": " + string.Join(" ", host.Lines));
    }

    [Fact]
    public void Diamond_uses_name_the_current_restaurant_from_one()
    {
        // The index counts from zero, so restaurant index 5 is reported as 6.
        using var _ = SaveRecordHooks.CurrentResIndex.Override(() => 5);
        Api.UMUseDiamonds("gem_time");
        Assert.Equal(["OnEvents(gem_use,gem_time,6)"], host.Lines);
    }

    /// <summary>
    /// The first call sets time.isFirstPurchase, and that flag silences the second one.
    /// </summary>
    [Fact]
    public void Only_the_first_purchase_ever_is_reported()
    {
        Api.UMPurchase("Remove Ads", 3, 100);
        Api.UMPurchase("Grand Sale", 4, 100);
        Assert.Equal(["OnEvents(first_purchase_level,first_purchase_level,Remove Ads)"], host.Lines);
        Assert.True(time.isFirstPurchase);
    }

    /// <summary>
    /// Both cases also hold a Diamond entry, so the differing result comes from the first entry:
    /// Candy leaves the progress at 0 and sends no event, Cake adds 2 points and sends one.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Candy, 0, "")]
    [InlineData(RewardType.Cake, 2, "OnEvents(Halloween_path,Halloween,Boost)")]
    public void A_boost_use_other_than_the_candy_adds_activity_points(RewardType first, int points, string evt)
    {
        gift.dailyIntegralData = new DailyIntegralData();
        Sdk.OnUseBoosts("pause_game", "use_boost", new RewardBundle { [first] = 1, [RewardType.Diamond] = 1 });
        Assert.Equal(points, gift.dailyIntegralData.todayProgress);
        Assert.Equal(evt, string.Join("", host.Lines.Where(l => l.StartsWith("OnEvents"))));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void The_interstitial_gate_counts_every_chance_and_shows_none_after_remove_ads_or_during_VIP(bool removeAd, bool vip, bool shown)
    {
        using var _ = BridgeHooks.VipActive.Override(() => vip);
        gift.isRemoveAd = removeAd;
        // Starting from 4, the counter must reach 5 in all four cases, including those where no
        // advertisement is shown.
        gift.showInstisteralTimes = 4;
        Api.showInterstitial("IV_fail");
        Assert.Equal(5, gift.showInstisteralTimes);
        Assert.Equal(shown ? ["ShowInterstitialAd(TestActivity,IV_fail)"] : [], host.Lines);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Vibrate(TestActivity,50)")]
    public void Vibration_follows_the_setting(bool on, string expected)
    {
        setting.isVibrateOn = on;
        Api.Vibrate(50);
        Assert.Equal(expected, string.Join("", host.Lines));
        // The text "50" would look the same for an int, so the type is checked apart. With
        // vibration off there is no call, Args is null, and the fallback 0L lets the check pass.
        Assert.IsType<long>(host.Calls.FirstOrDefault().Args?[1] ?? 0L);
    }

    [Fact]
    public void Notifications_go_to_the_notificator_class_with_their_five_arguments()
    {
        Api.ShowNotification("Galley", "Lunch", "Customers wait", 60, true);
        Api.ClearNotification();
        Assert.Equal(["ShowNotification(Galley,Lunch,Customers wait,60,True)", "ClearNotification()"], notificator.Lines);
        // The main host class must stay untouched, since notifications have a class of their own.
        Assert.Empty(host.Calls);
    }

    public static TheoryData<int, bool, double, bool> VipCases => new()
    {
        { 0, true, 24, false },   // before the network date is read, even with a running subscription
        { 70, false, 24, false },
        { 70, true, 24, true },
        { 70, true, -1, false },
    };

    /// <summary>
    /// The end time is set relative to the network time, while the device clock stands 30 days
    /// ahead. A check that read the device clock would find the 24 hours long over and fail the
    /// third row. With -1 the subscription ended an hour ago.
    /// </summary>
    [Theory]
    [MemberData(nameof(VipCases))]
    public void The_VIP_check_runs_on_the_network_clock_once_it_was_read(int netDay, bool hasVip, double hoursLeft, bool active)
    {
        var netNow = new DateTime(2024, 3, 10, 12, 0, 0);
        using var clock = GameClock.Network.Override(() => netNow);
        using var device = GameClock.Freeze(netNow.AddDays(30)); // a device clock set back or ahead does not count
        netDayOfYear = netDay;
        if (hasVip) gift.VipData = new VIPData { endTime = netNow.AddHours(hoursLeft) };
        Assert.Equal(active, new IAPManager().CheckSubscribeVIP());
    }
}
