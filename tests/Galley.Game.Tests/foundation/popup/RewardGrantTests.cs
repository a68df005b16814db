/*
 * Checks what each reward kind does to the saved data, and how rewards are labelled, given icons
 * and laid out. A Fixture builds fresh account, gift and preference data with a RewardLedger over
 * them. The grant tests take a Probe of all watched values, call RewardKinds.Grant and compare a
 * second Probe through Changes, so an unexpected side effect fails a test just as a missing one
 * does. The remaining tests call pure functions with plain values.
 */
using Galley.Engine.Core;

namespace Galley.Game.Tests.Foundation.Popup;

public sealed class RewardGrantTests
{
    /// <summary>
    /// The game clock and the network clock are set to different hours so that a result shows which
    /// one was used: limited boosts start at 12:00, VIP time is counted from 09:00.
    /// </summary>
    static readonly DateTime Now = new(2025, 3, 10, 12, 0, 0);
    static readonly DateTime NetNow = new(2025, 3, 10, 9, 0, 0);

    sealed class Fixture
    {
        public readonly AccountData Account = new();
        public readonly GiftData Gift = new();
        public readonly PreferencesStore Prefs = new(null);
        /// <summary>
        /// Collects the minutes that the ledger hands to its infinite energy callback, so that this
        /// grant can be probed like a saved field.
        /// </summary>
        public readonly List<int> infiMinutes = new();
        public readonly RewardLedger Ledger;

        /// <summary>
        /// Passing false leaves the season or points record null, for the fallback cases. The map
        /// is the one on show, whose coins a coin reward raises.
        /// </summary>
        public Fixture(bool season = true, bool points = true, int map = 2)
        {
            // Asking for the coins of a map creates its entry, 0 for map 0 and 100 for the others.
            // Doing so up front gives both probes the same coin keys, so a grant shows only the
            // amount it changed.
            for (var m = 0; m < 4; m++) Account.GetCoins(m);
            if (season) Gift.seasonData = new SeasonData();
            if (points) Gift.dailyIntegralData = new DailyIntegralData();
            Ledger = new RewardLedger(Account, Gift, map, () => NetNow, infiMinutes.Add, Prefs);
        }

        /// <summary>Every saved value a grant may touch, by a readable name.</summary>
        public SortedDictionary<string, string> Probe()
        {
            // Missing records are written as "none" and a missing preference as -1, so that
            // creating one during a grant also counts as a change.
            var b = Account.boostData;
            var p = new SortedDictionary<string, string>
            {
                ["diamonds"] = Account.diamonds.ToString(),
                ["energy"] = Account.energy.ToString(),
                ["infiniteEnergy+"] = string.Join(",", infiMinutes),
                ["magicCandyCount"] = b.magicCandyCount.ToString(),
                ["magicLollipopCount"] = b.magicLollipopCount.ToString(),
                ["doublePriceCount"] = b.doublePriceCount.ToString(),
                ["comboTwisterCount"] = b.comboTwisterCount.ToString(),
                ["extraChanceCount"] = b.extraChanceCount.ToString(),
                ["moreTimeCount"] = b.moreTimeCount.ToString(),
                ["moreCustomerCount"] = b.moreCustomerCount.ToString(),
                ["instantCookCount"] = b.instantCookCount.ToString(),
                ["ultraCookerCount"] = b.ultraCookerCount.ToString(),
                ["autoFeedCount"] = b.autoFeedCount.ToString(),
                ["ultraCooker_Limit"] = Limit(b.ultraCooker_Limit),
                ["instantCook_Limit"] = Limit(b.instantCook_Limit),
                ["doublePrice_Limit"] = Limit(b.doublePrice_Limit),
                ["comboTwister_Limit"] = Limit(b.comboTwister_Limit),
                ["vip.endTime"] = Gift.VipData is null ? "none" : Gift.VipData.endTime.ToString("yyyy-MM-dd HH:mm"),
                ["isBought"] = Gift.isBought.ToString(),
                ["buyGoldPass"] = Gift.seasonData?.buyGoldPass.ToString() ?? "none",
                ["points"] = Gift.dailyIntegralData is { } d ? $"{d.todayProgress}/{d.weekProgress}" : "none",
                ["HALLOWEEN_TEMP_COUNT"] = Prefs.GetInt(RewardKinds.HalloweenTempCountKey, -1).ToString(),
            };
            for (var m = 0; m < Account.coins.Count; m++) p[$"coins[{m}]"] = Account.coins[m].ToString();
            return p;
        }

        /// <summary>
        /// Start time and length in minutes, so a quarter of an hour from noon reads "12:00+15".
        /// </summary>
        static string Limit(LimitBoostData l) => $"{l.startTime:HH:mm}+{l.totalTime.TotalMinutes}";
    }

    /// <summary>
    /// Lists the entries whose value is new or different, in key order, which is why buyGoldPass
    /// stands before isBought. One key itself ends in a plus, hence "infiniteEnergy+=30".
    /// </summary>
    static string Changes(SortedDictionary<string, string> before, SortedDictionary<string, string> after) =>
        string.Join("; ", after.Where(kv => !before.TryGetValue(kv.Key, out var v) || v != kv.Value).Select(kv => $"{kv.Key}={kv.Value}"));

    /// <summary>
    /// The expected values include what a new account starts with: 20 diamonds, 5 energy and 3 of
    /// some boosts, so 5 diamonds give 25. A VIP month is 30 days, from 10 March to 9 April.
    /// Candy_Limit changes none of the probed values.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, 5, "diamonds=25")]
    [InlineData(RewardType.Coin, 7, "coins[2]=107")]
    [InlineData(RewardType.Candy, 2, "magicCandyCount=2")]
    [InlineData(RewardType.Cake, 2, "magicLollipopCount=2")]
    [InlineData(RewardType.DoublePrice, 1, "doublePriceCount=1")]
    [InlineData(RewardType.ComboTwister, 1, "comboTwisterCount=1")]
    [InlineData(RewardType.ExtraChance, 1, "extraChanceCount=4")]
    [InlineData(RewardType.MoreTime, 1, "moreTimeCount=4")]
    [InlineData(RewardType.MoreCustomer, 1, "moreCustomerCount=4")]
    [InlineData(RewardType.InifLife, 30, "infiniteEnergy+=30")]
    [InlineData(RewardType.InstantCook, 3, "instantCookCount=3")]
    [InlineData(RewardType.UltraCooker, 3, "ultraCookerCount=3")]
    [InlineData(RewardType.Energy, 9, "energy=14")]
    [InlineData(RewardType.AutoFeed, 1, "autoFeedCount=1")]
    [InlineData(RewardType.UltraCooker_Limit, 15, "ultraCooker_Limit=12:00+15")]
    [InlineData(RewardType.InstantCook_Limit, 15, "instantCook_Limit=12:00+15")]
    [InlineData(RewardType.DoublePrice_Limit, 60, "doublePrice_Limit=12:00+60")]
    [InlineData(RewardType.ComboTwister_Limit, 90, "comboTwister_Limit=12:00+90")]
    [InlineData(RewardType.Candy_Limit, 4, "")]
    [InlineData(RewardType.VIP_YEAR, 1, "vip.endTime=2026-03-10 09:00")]
    [InlineData(RewardType.VIP_MONTH, 1, "vip.endTime=2025-04-09 09:00")]
    [InlineData(RewardType.VIP_WEEK, 1, "vip.endTime=2025-03-17 09:00")]
    [InlineData(RewardType.GOLD_PASS, 1, "buyGoldPass=True; isBought=True")]
    [InlineData(RewardType.NEW_YEAR_CANDY, 40, "points=40/40")]
    public void Each_kind_changes_its_own_save_field_and_nothing_else(RewardType type, int n, string expected)
    {
        // Limited boosts take their start from the game clock, so it must stand still for 12:00 to
        // be expected.
        using var clock = GameClock.Freeze(Now);
        var f = new Fixture();
        var before = f.Probe();

        RewardKinds.Grant(f.Ledger, type, n);

        Assert.Equal(expected, Changes(before, f.Probe()));
    }

    [Theory]
    [InlineData(RewardType.GOLD_PASS, "isBought=True")]
    [InlineData(RewardType.NEW_YEAR_CANDY, "HALLOWEEN_TEMP_COUNT=45")]
    public void Kinds_whose_record_is_missing_fall_back(RewardType type, string expected)
    {
        var f = new Fixture(season: false, points: false);
        // Set before the first probe, so only the grant counts as a change: 5 + 40 = 45. Without a
        // points record the candy goes to this counter, and without a season a gold pass still
        // marks the purchase.
        f.Prefs.SetInt(RewardKinds.HalloweenTempCountKey, 5);
        var before = f.Probe();

        RewardKinds.Grant(f.Ledger, type, 40);

        Assert.Equal(expected, Changes(before, f.Probe()));
    }

    /// <summary>
    /// The network time is 10 March, 09:00. An end on 12 March is still ahead, so seven days are
    /// added to it; an end on 1 March has passed, so the week starts from now and ends on 17 March.
    /// </summary>
    [Theory]
    [InlineData("2025-03-12 09:00", "2025-03-19 09:00")]
    [InlineData("2025-03-01 00:00", "2025-03-17 09:00")]
    public void A_vip_week_during_a_running_vip_extends_it_from_its_end(string end, string expected)
    {
        var f = new Fixture();
        f.Gift.VipData = new VIPData { endTime = DateTime.Parse(end) };

        RewardKinds.Grant(f.Ledger, RewardType.VIP_WEEK, 1);

        Assert.Equal(expected, f.Gift.VipData.endTime.ToString("yyyy-MM-dd HH:mm"));
    }

    [Fact]
    public void Coin_rewards_follow_the_map_on_show()
    {
        // Map 0 starts with no coins, and the other maps must keep their 100.
        var f = new Fixture(map: 0);
        RewardKinds.Grant(f.Ledger, RewardType.Coin, 5);
        Assert.Equal(new[] { 5, 100, 100, 100 }, f.Account.coins);
    }

    /// <summary>
    /// Timed kinds read the amount as minutes and leave out a part that is zero. Hours do not roll
    /// over into days: 1500 minutes are 25h. Candy_Limit counts pieces in spite of its name.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, 12, "x 12")]
    [InlineData(RewardType.Candy_Limit, 3, "x 3")]
    [InlineData(RewardType.VIP_WEEK, 1, "x 1")]
    [InlineData(RewardType.InifLife, 45, "x 45m")]
    [InlineData(RewardType.InifLife, 90, "x 1h30m")]
    [InlineData(RewardType.InifLife, 120, "x 2h")]
    [InlineData(RewardType.UltraCooker_Limit, 60, "x 1h")]
    [InlineData(RewardType.ComboTwister_Limit, 59, "x 59m")]
    [InlineData(RewardType.DoublePrice_Limit, 1500, "x 25h")]
    [InlineData(RewardType.InstantCook_Limit, 61, "x 1h1m")]
    public void Labels_count_pieces_or_show_minutes_as_time(RewardType type, int amount, string expected) =>
        Assert.Equal(expected, RewardKinds.Label(type, amount));

    /// <summary>
    /// The map number matters only for coins here, and map 0 adds no suffix.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 0, "Coin")]
    [InlineData(RewardType.Coin, 2, "Coin_2")]
    [InlineData(RewardType.Diamond, 2, "Diamond")]
    [InlineData(RewardType.UltraCooker_Limit, 1, "UltraCooker_Limit")]
    public void Icons_are_named_after_the_kind(RewardType type, int map, string expected) =>
        Assert.Equal(expected, RewardKinds.IconName(type, map));

    /// <summary>
    /// Cells stand 200 apart and each row is centred on x 0, so four start at -300. Up to five
    /// share one row; from six on there are two, at y 100 and -100, and the upper one takes the odd
    /// cell: 7 gives 4 and 3. Eleven all land on the centre.
    /// </summary>
    [Theory]
    [InlineData(1, "0,0")]
    [InlineData(2, "-100,0 100,0")]
    [InlineData(3, "-200,0 0,0 200,0")]
    [InlineData(4, "-300,0 -100,0 100,0 300,0")]
    [InlineData(5, "-400,0 -200,0 0,0 200,0 400,0")]
    [InlineData(6, "-200,100 0,100 200,100 -200,-100 0,-100 200,-100")]
    [InlineData(7, "-300,100 -100,100 100,100 300,100 -200,-100 0,-100 200,-100")]
    [InlineData(8, "-300,100 -100,100 100,100 300,100 -300,-100 -100,-100 100,-100 300,-100")]
    [InlineData(9, "-400,100 -200,100 0,100 200,100 400,100 -300,-100 -100,-100 100,-100 300,-100")]
    [InlineData(10, "-400,100 -200,100 0,100 200,100 400,100 -400,-100 -200,-100 0,-100 200,-100 400,-100")]
    [InlineData(11, "0,0 0,0 0,0 0,0 0,0 0,0 0,0 0,0 0,0 0,0 0,0")]
    public void Grid_lays_one_or_two_rows_and_stacks_above_ten(int count, string expected)
    {
        var cells = Enumerable.Range(0, count).Select(i => RewardGrid.Position(i, count)).Select(p => $"{p.X},{p.Y}");
        Assert.Equal(expected, string.Join(" ", cells));
    }
}
