/*
 * Drives the offer and gift records of the save data in memory, without a save file. Each test
 * builds its own record and, where chance or time matters, supplies it through
 * GameRandom.Source.Override, GameClock.Freeze or GameClock.Network.Override, held in a using
 * variable so that it ends with its scope. Asking some records whether they can be shown also
 * updates their counters, so the number and order of those calls are part of what is tested.
 */
namespace Galley.Game.Tests.foundation.save;

public class OfferRecordTests
{
    /// <summary>
    /// Noon leaves room on both sides of midnight: 23 hours earlier is 13:00 on the day before, 15
    /// hours later is 03:00 on the next.
    /// </summary>
    private static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Levels 0 to 4 have values of their own; a level on either side of that range gives 0 for
    /// both instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 30)]
    [InlineData(1, 60, 100)]
    [InlineData(2, 300, 500)]
    [InlineData(3, 850, 1250)]
    [InlineData(4, 1250, 1750)]
    [InlineData(5, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void Bank_values_follow_its_level(int level, int middle, int total)
    {
        var bank = new BankData { progressIndex = level };
        Assert.Equal(middle, bank.GetMiddleValue());
        Assert.Equal(total, bank.GetTotalValue());
    }

    [Fact]
    public void Gold_chest_gives_diamonds_energy_and_one_of_three_boosts_in_that_order()
    {
        var seen = new HashSet<RewardType>();
        for (var draw = 0; draw < 3; draw++)
        {
            // The replacement ignores the bounds it is given and returns the loop number, so the
            // three rounds cover draws 0, 1 and 2.
            using var random = GameRandom.Source.Override((_, _) => draw);
            var rewards = new SurpriseGoldData().GetRewards();
            Assert.Equal([RewardType.Diamond, RewardType.InifLife], rewards.Keys.Take(2));
            Assert.Equal([10, 15, 1], rewards.Values);
            seen.Add(rewards.Keys.Last());
        }
        // Sorting drops the link between draw and boost: the test demands that each boost turns up
        // once, not which draw yields it.
        Assert.Equal([RewardType.DoublePrice, RewardType.InstantCook, RewardType.UltraCooker], seen.Order());
    }

    [Fact]
    public void Silver_pack_shows_first_then_after_each_drawn_number_of_levels()
    {
        var silver = new SurpriseSilverData();
        var draws = new List<int>();
        for (var round = 0; round < 20; round++)
        {
            // A true answer has a side effect: it draws the next nextShowDelta, which is why the
            // delta is read only after this call.
            Assert.True(silver.CanShowPack());
            var delta = silver.nextShowDelta;
            draws.Add(delta);
            Assert.InRange(delta, 3, 6);
            // One level short of the delta must still refuse. With a delta of 3, the answers after
            // levels 1 and 2 are false, and the third level makes the next round's first check
            // true.
            for (var passed = 1; passed < delta; passed++)
            {
                silver.PassLevel();
                Assert.False(silver.CanShowPack());
            }
            silver.PassLevel();
        }
        // The real random source runs here, so this only rules out a constant delta.
        Assert.True(draws.Distinct().Count() > 1);
    }

    [Fact]
    public void Silver_pack_still_shows_when_the_count_overshoots()
    {
        // A count of 4 against a delta of 3 shows that the check cannot be plain equality, which
        // would block the pack once the count had passed the delta. Showing also sets the count
        // back to 0.
        var silver = new SurpriseSilverData { nextShowDelta = 3, passedLevelCount = 4 };
        Assert.True(silver.CanShowPack());
        Assert.Equal(0, silver.passedLevelCount);
    }

    [Fact]
    public void Lose_gift_offers_a_lost_part_at_most_twice_and_never_after_a_win()
    {
        var gift = new LoseGiftData();
        var offers = new List<string>();
        // Each call may change the record, because an offer made is counted and marked as shown.
        void Offer() => offers.Add(gift.CanShowGift(out var key) ? key : "none");

        gift.LoseLevel(12, 1);
        Offer();
        Offer();                    // offered since its last loss: not again
        gift.LoseLevel(12, 1);
        Offer();
        gift.LoseLevel(12, 1);
        Offer();                    // offered twice: finished for good
        // The key is finished by now, so this further loss must not bring back an entry in
        // levelLoseDic.
        gift.LoseLevel(12, 1);
        Offer();
        Assert.Equal(["12-1", "none", "12-1", "none", "none"], offers);
        Assert.Equal(["12-1"], gift.recycleKeys);
        Assert.Empty(gift.levelLoseDic);

        gift.LoseLevel(20, 0);
        // A win retires the key even though its gift was never offered; the later loss of 20-0 is
        // then ignored and the out key is empty.
        gift.Win(20, 0);
        gift.LoseLevel(20, 0);
        Assert.False(gift.CanShowGift(out var after));
        Assert.Equal("", after);
        Assert.Equal(["12-1", "20-0"], gift.recycleKeys);
    }

    [Fact]
    public void Lose_gift_walks_in_order_and_drops_claimed_entries_on_the_way()
    {
        var gift = new LoseGiftData();
        gift.LoseLevel(1, 0);
        gift.LoseLevel(2, 0);
        gift.LoseLevel(3, 0);
        // Sets up one entry of each sort: 1-0 is claimed and moves to recycleKeys, 2-0 was shown
        // since its last loss and is skipped but kept, and 3-0 is free and gets the offer.
        gift.levelLoseDic["1-0"].isRewarded = true;
        gift.levelLoseDic["2-0"].isShowed = true;
        Assert.True(gift.CanShowGift(out var key));
        Assert.Equal("3-0", key);
        Assert.Equal(["2-0", "3-0"], gift.levelLoseDic.Keys);
        Assert.Equal(["1-0"], gift.recycleKeys);
        Assert.Equal((1, true), (gift.levelLoseDic["3-0"].showCount, gift.levelLoseDic["3-0"].isShowed));
    }

    [Fact]
    public void Juicy_fruit_draws_only_packs_not_bought()
    {
        // There are six packs: indexes 0 to 4 live in rewardList and index 5 in isLastRewarded.
        // Here 1, 4 and 5 are still free, hence three chances.
        var fruit = new JuicyFruitData { rewardList = [true, false, true, true, false], isLastRewarded = false };
        Assert.Equal(3, fruit.GetRamainingChances());
        for (var draw = 0; draw <= 5; draw++)
        {
            // The queue holds all six indexes, rotated to begin at draw. If a bought pack leads to
            // another draw, a free one comes up before the queue is empty: from 2 the sequence is
            // 2, 3, 4.
            var draws = new Queue<int>([draw, (draw + 1) % 6, (draw + 2) % 6, (draw + 3) % 6, (draw + 4) % 6, (draw + 5) % 6]);
            using var random = GameRandom.Source.Override((_, _) => draws.Dequeue());
            Assert.Contains(fruit.GetRandomIndex(), new[] { 1, 4, 5 });
        }
        fruit.rewardList = [true, true, true, true, true];
        Assert.False(fruit.IsAllRewarded());
        Assert.Equal(5, fruit.GetRandomIndex());
        fruit.isLastRewarded = true;
        Assert.True(fruit.IsAllRewarded());
        Assert.Equal((0, -1), (fruit.GetRamainingChances(), fruit.GetRandomIndex()));
    }

    [Theory]
    [InlineData(0, "¥73")]
    [InlineData(5, "¥518")]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    public void Juicy_fruit_price_texts(int index, string text) => Assert.Equal(text, new JuicyFruitData().GetPriceStr(index));

    /// <summary>
    /// The limit of 2880 minutes is inclusive: at exactly 48 hours the offer is over. The time left
    /// is not clamped, so 50 hours gives minus 120 minutes. IsTimeOver is checked on one record and
    /// LeftTime on the other.
    /// </summary>
    [Theory]
    [InlineData(0, false, 48 * 60)]
    [InlineData(48 * 60 - 1, false, 1)]
    [InlineData(48 * 60, true, 0)]
    [InlineData(50 * 60, true, -120)]
    public void Two_day_offers_end_after_48_hours(int minutesSinceStart, bool over, int minutesLeft)
    {
        using var clock = GameClock.Freeze(Now);
        var fruit = new JuicyFruitData { startTime = Now.AddMinutes(-minutesSinceStart) };
        var shopping = new HappyShoppingData { startTime = Now.AddMinutes(-minutesSinceStart) };
        Assert.Equal(over, fruit.IsTimeOver());
        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), shopping.LeftTime());
    }

    /// <summary>
    /// A change of date is not enough: 23 hours before noon is yesterday, yet the answer is false
    /// until a full 24 hours have passed. UpdateTime then stores midnight instead of the current
    /// moment, so the following first show falls due at the next midnight.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void Juicy_fruit_first_show_of_the_day(int hoursSinceShown, bool first)
    {
        using var clock = GameClock.Freeze(Now);
        var fruit = new JuicyFruitData { lastTime = Now.AddHours(-hoursSinceShown) };
        Assert.Equal(first, fruit.FirstShowEachDay());
        fruit.UpdateTime();
        Assert.Equal(Now.Date, fruit.lastTime);
    }

    /// <summary>
    /// Only the first two flags decide IsAllBought; the third matters to IsAllRewarded alone, as
    /// the second and fourth rows show.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, true, false, false)]
    public void Happy_shopping_packs(bool first, bool second, bool third, bool allBought, bool allRewarded)
    {
        var shopping = new HappyShoppingData { rewardedChecks = [first, second, third] };
        Assert.Equal((allBought, allRewarded), (shopping.IsAllBought(), shopping.IsAllRewarded()));
    }

    [Fact]
    public void Vip_days_follow_the_network_clock()
    {
        using var clock = GameClock.Freeze(Now);
        // Two days and 15 hours after noon on 1 June is 03:00 on 4 June, so the expected date is
        // three days on. A record that read the local clock would land on 1 June.
        using var network = GameClock.Network.Override(() => Now.AddDays(2).AddHours(15));
        var vip = new VIPData();
        Assert.Equal(Now.Date.AddDays(3), vip.lastTime);
        Assert.True(vip.isRewarded);
        vip.refreshCount = 0;
        vip.RefreshTime();
        Assert.Equal((false, 5, DateTimeKind.Unspecified), (vip.isRewarded, vip.refreshCount, vip.lastTime.Kind));
    }

    [Fact]
    public void Delicious_pack_turns_through_four_packs_and_shows_after_five_wins()
    {
        var pack = new DeliciousPackData();
        // GetPackIndex returns the current index and then advances it, wrapping from 3 to 0.
        Assert.Equal([0, 1, 2, 3, 0], Enumerable.Range(0, 5).Select(_ => pack.GetPackIndex()));

        var shows = new List<bool> { pack.CanShowPopup() };
        for (var win = 1; win <= 6; win++)
        {
            pack.playedCount++;
            shows.Add(pack.CanShowPopup());
        }
        // The first entry is asked before any win. The fifth win shows the popup and resets
        // playedCount, so the sixth win leaves it at 1.
        Assert.Equal([true, false, false, false, false, true, false], shows);
        Assert.Equal(1, pack.playedCount);
    }

    [Fact]
    public void Grand_sale_pass_level_counts_and_may_show_again()
    {
        var sale = new GrandSaleData { isShowed = true, passLevelCount = 2 };
        sale.PassLevel();
        Assert.Equal((false, 3), (sale.isShowed, sale.passLevelCount));
    }
}
