/*
 * Checks how the customer manager splits a level part's dish pool into order lists, for fixed
 * numbers of customers and for timed levels. Building the kitchen already deals once, so most
 * tests read the result straight after Build, and some call InitFoodList to deal again. Lists are
 * compared with the pool as sorted dish indices, because the random deal may place a dish with any
 * customer. Timed levels use TimerFoods, a prepared set that GetCustomerFoods uses up and renews.
 */
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Customers;

/// <summary>How a level part's dishes become the customers' orders.</summary>
public sealed class OrderDealTests : FrameworkTest
{
    /// <summary>
    /// The game level has to be set before Build, since the scripted orders and the gold pack
    /// depend on it during the deal.
    /// </summary>
    static CustomerKitchen Level(int gameLevel, int customers, params (int Dish, int Count)[] pool)
    {
        var k = new CustomerKitchen();
        k.Data.GameLevel = gameLevel;
        k.Customers(customers, pool).Build();
        return k;
    }

    /// <summary>
    /// Expands the pairs into one sorted entry per dish, so (3, 1) and (0, 2) become 0, 0, 3.
    /// </summary>
    static List<int> PoolOf((int Dish, int Count)[] pool) => pool.SelectMany(p => Enumerable.Repeat(p.Dish, p.Count)).Order().ToList();

    public static TheoryData<int, int, (int, int)[]> DealCases => new()
    {
        { 50, 6, [(0, 4), (3, 6)] },   // six singles, then four dishes spread
        { 50, 4, [(1, 12)] },           // a full house with a gold pack due: the deal must still end
        { 50, 5, [(0, 1), (1, 2), (2, 3), (4, 4), (5, 1)] },
    };

    [Theory]
    [MemberData(nameof(DealCases))]
    public void Over_many_seeds_every_pool_dish_is_ordered_once_and_no_list_holds_more_than_three(int gameLevel, int customers, (int, int)[] pool)
    {
        using var k = Level(gameLevel, customers, pool);
        var expected = PoolOf(pool);
        for (var seed = 1; seed <= 300; seed++)
        {
            var random = new System.Random(seed);
            // The random source is replaced only during the deal, and the seed makes a failing
            // deal repeatable.
            using (GameRandom.Source.Override((min, max) => random.Next(min, max)))
                k.Mgr.InitFoodList();
            var lists = k.Mgr.CustomerFoods;
            Assert.Equal(customers, lists.Count);
            // A gold pack takes up an entry too, so it counts towards the maximum.
            Assert.All(lists, l => Assert.InRange(l.Count, 1, CustomerMgr.MaxEntries));
            // Only dish indices are kept, so a gold pack in a list does not disturb the comparison
            // with the pool.
            Assert.Equal(expected, lists.SelectMany(l => l).Where(d => d >= 0).Order().ToList());
            Assert.Empty(k.Mgr.Pool);
        }
    }

    [Fact]
    public void A_gold_pack_goes_into_a_list_with_room_from_level_six_while_the_gold_offer_was_never_shown()
    {
        using var k = Level(6, 3, (1, 3));
        Assert.Single(k.Mgr.CustomerFoods.SelectMany(l => l), d => d == CustomerMgr.GoldPack);
        // Once the offer is recorded as shown, a new deal on the same level must leave the pack
        // out.
        k.Save.GiftData.surpriseGoldData = new SurpriseGoldData { isFirstShowed = true };
        k.Mgr.InitFoodList();
        Assert.DoesNotContain(CustomerMgr.GoldPack, k.Mgr.CustomerFoods.SelectMany(l => l));
    }

    public static TheoryData<int, int, (int, int)[], int[][]> ScriptedCases => new()
    {
        // Level 0: the first two customers order [2] and [1]; the rest of the pool has nowhere to go.
        { 0, 2, [(2, 1), (1, 1), (0, 2)], [[2], [1]] },
        // Level 7: [5, 5, 5] takes both fives out of the pool (the third finds none).
        { 7, 3, [(5, 2), (1, 2)], [[5, 5, 5]] },
    };

    [Theory]
    [MemberData(nameof(ScriptedCases))]
    public void Tutorial_levels_open_with_their_scripted_orders_and_scripted_customers_get_nothing_extra(int gameLevel, int customers, (int, int)[] pool, int[][] first)
    {
        using var k = Level(gameLevel, customers, pool);
        // The whole list is compared, so an extra dish or pack given to a scripted customer fails
        // here.
        for (var i = 0; i < first.Length; i++) Assert.Equal(first[i], k.Mgr.CustomerFoods[i]);
        Assert.Equal(customers, k.Mgr.CustomerFoods.Count);
        // The script used up both fives, so none may remain for the other customers.
        if (gameLevel == 7) Assert.DoesNotContain(5, k.Mgr.CustomerFoods.Skip(1).SelectMany(l => l));
    }

    [Fact]
    public void A_later_part_of_a_tutorial_level_starts_random()
    {
        var k = new CustomerKitchen();
        k.Data.GameLevel = 0;
        k.Customers(2, (0, 2));
        // The part index is changed before the level is built; each of the two customers then gets
        // one of the two dishes instead of the script.
        using (k.Build(logic => logic.Index.partIndex = 1))
            Assert.Equal([[0], [0]], k.Mgr.CustomerFoods);
    }

    public enum Sets { Singles, Threes, SinglesThenSpread, Free }

    /// <summary>
    /// 60 s gives 15 lists and 30 s gives 7, one for each full four seconds. A pool of 8 is too
    /// small for 15 lists and gives singles, 50 covers three for each (45), and 12 for 7 lists
    /// gives singles with the other five spread.
    /// </summary>
    [Theory]
    [InlineData(12, 60, 8, Sets.Singles, 15)]
    [InlineData(3, 60, 8, Sets.Free, 0)]
    [InlineData(12, 60, 50, Sets.Threes, 15)]
    [InlineData(12, 30, 12, Sets.SinglesThenSpread, 7)]
    public void Timed_levels_prepare_order_sets_from_their_time_and_pool(int restaurant, int timeLimit, int poolSize, Sets kind, int lists)
    {
        var k = new CustomerKitchen { Restaurant = restaurant };
        k.Part.winTarget = new LevelTarget { timeLimit = timeLimit, coin = 100 };
        // The customer count is zero because a timed level takes its number of lists from the time
        // limit. The pool is split into two dishes, 25 and 25 for a size of 50.
        k.Customers(0, (0, poolSize / 2), (3, poolSize - poolSize / 2));
        using var _ = k.Build();
        var sets = k.Mgr.TimerFoods;
        Assert.Equal(lists, sets.Count);
        switch (kind)
        {
            case Sets.Singles:
                Assert.All(sets, s => Assert.Single(s));
                // The pool is used up once, then refilled for the rest.
                Assert.Equal(PoolOf([(0, poolSize / 2), (3, poolSize - poolSize / 2)]), sets.Take(poolSize).Select(s => s[0]).Order().ToList());
                break;
            case Sets.Threes:
                Assert.All(sets, s => Assert.Equal(3, s.Count));
                // Threes are taken out of the pool for good: 50 less 45 leaves 5.
                Assert.Equal(poolSize - 3 * lists, k.Mgr.Pool.Count);
                break;
            case Sets.SinglesThenSpread:
                Assert.All(sets, s => Assert.InRange(s.Count, 1, 3));
                Assert.Equal(poolSize, sets.Sum(s => s.Count));
                break;
            case Sets.Free:
                // Free orders are made on request and leave the pool at its full size, even after
                // 20 of them.
                for (var i = 0; i < 20; i++) Assert.InRange(k.Mgr.GetCustomerFoods().Count, 1, 3);
                Assert.Equal(poolSize, k.Mgr.Pool.Count);
                break;
        }
        if (kind != Sets.Free)
        {
            for (var i = 0; i < lists; i++) k.Mgr.GetCustomerFoods();
            // The set ran out: the next customer triggers a new one.
            Assert.NotEmpty(k.Mgr.GetCustomerFoods());
            // The renewed set has as many lists as the first, and one has just been handed out.
            Assert.Equal(lists - 1, k.Mgr.TimerFoods.Count);
        }
    }
}
