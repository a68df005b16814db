/*
 * Checks the extended level's saved record and the way a level deals its dishes and goal. The
 * record tests work on ExtendLevelData directly: rewards, list growth, the change of day,
 * unlocking and a round trip through the save serializer. The deal tests collect ingredients and
 * dishes in two lists, which Level turns into a config for a new ExtendLevelGameLogic, so whatever
 * the level is to deal must be registered before Level is called. Where chance decides the result,
 * the random source is overridden with a function of the requested range, which makes the expected
 * counts exact.
 */
using Galley.Engine.Serialization;
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Kitchen;

public sealed class ExtendLevelRecordTests : FrameworkTest
{
    static readonly SaveSerializer Serializer = new(SaveRecordSchema.Create());

    /// <summary>
    /// Flattens rewards to text such as "MoreTimex2", so that type, count and order are compared in
    /// one go.
    /// </summary>
    static string Text(AccountReward[] rewards) => string.Join(",", rewards.Select(r => $"{r.type}x{r.num}"));

    /// <summary>
    /// The second round pays double where the reward is fixed: 15 becomes 30 for restaurant 4, and
    /// 30 becomes 60 for restaurant 7. Two draws of the same type come back as one entry with a
    /// count of 2, and restaurant -1 yields no reward at all.
    /// </summary>
    public static TheoryData<int, int[], string> Rewards => new()
    {
        // restaurant, draws (positions in the boost or continue list) -> reward
        { 0, [], "InifLifex15" },
        { 3, [], "Diamondx30" },
        { 4, [], "InifLifex30" },
        { 5, [2, 3], "ComboTwisterx2" },
        { 5, [0, 4], "DoublePricex1,InstantCookx1" },
        { 6, [2, 2], "MoreTimex2" },
        { 7, [], "Diamondx60" },
        { -1, [], "" },
    };

    [Theory, MemberData(nameof(Rewards))]
    public void Each_restaurant_has_its_reward_by_its_place_in_a_round_of_four(int restaurant, int[] draws, string reward)
    {
        // Draws are handed out in order. Once the queue is empty the lower bound is returned, so a
        // draw too many passes unnoticed, while a draw too few is caught by the final check that
        // the queue is empty.
        var next = new Queue<int>(draws);
        using var source = GameRandom.Source.Override((min, _) => next.Count > 0 ? next.Dequeue() : min);
        Assert.Equal(reward, Text(ExtendLevelData.GetRewardsRandom(restaurant)));
        Assert.Empty(next);
    }

    [Fact]
    public void Rewards_taken_goals_and_drawn_rewards_grow_their_lists_up_to_the_restaurant()
    {
        var record = new ExtendLevelData();
        record.SetRewarded(5);
        // Setting index 5 pads the list with false for indexes 0 to 4, so restaurants skipped on
        // the way do not count as rewarded.
        Assert.Equal([false, false, false, false, false, true], record.rewardList);
        // Reading also grows the list: asking for index 3 leaves four entries. The filler goal is
        // marked as played, which makes a level draw a real one instead of keeping a target of 0.
        Assert.Equal((TargetType.GetCoins, 0, true), Parts(record.GetTargetData(3)));
        Assert.Equal(4, record.targetList.Count);
        Assert.Equal("Diamondx30", Text(record.GetReward(3)));
        Assert.Equal(4, record.currRewardsList.Count);
    }

    static (TargetType, int, bool) Parts(TargetData t) => (t._targetType, t.TargetCount, t.isPlayed);

    [Fact]
    public void A_new_day_gives_two_lives_and_clears_the_days_counters()
    {
        // The clock is frozen before the record is created, because the record's lastPayTime is
        // expected to be the frozen day at midnight.
        using var clock = GameClock.Freeze(new DateTime(2026, 3, 10, 21, 0, 0));
        var record = new ExtendLevelData { refreshIndex = 2, isShowedLifeAd = true, canShowLoseLife = true, currRewardsList = null! };
        Assert.Equal(new DateTime(2026, 3, 10), record.lastPayTime);
        record.CheckTime();
        // On the same day the counters stay as they were and no lives are given; only the missing
        // reward list is replaced.
        Assert.Equal((0, 2, true), (record.lifeCount, record.refreshIndex, record.isShowedLifeAd));
        Assert.NotNull(record.currRewardsList);

        // Just three and a half hours later, but past midnight: the calendar day decides, not a
        // span of 24 hours.
        clock.Now = new DateTime(2026, 3, 11, 0, 30, 0);
        record.CheckTime();
        Assert.Equal((2, 0, false, false), (record.lifeCount, record.refreshIndex, record.isShowedLifeAd, record.canShowLoseLife));
        Assert.Equal(new DateTime(2026, 3, 11), record.lastPayTime);
    }

    [Fact]
    public void The_next_restaurant_unlocks_with_its_animation_and_a_jump_is_only_warned_about()
    {
        var record = new ExtendLevelData { currUnlockedResIndex = 2 };
        var game = new GameProgressData { currMap = 0 };
        game.mapList.Add(new MapListData { currRestaurant = 3 });
        // The function turns a map and a local index into a global one: 0 * 5 + 3 = 3, exactly one
        // past the unlocked 2, so the unlock goes through.
        record.UpdateUnlockedData(game, (map, local) => map * 5 + local);
        Assert.Equal((3, true), (record.currUnlockedResIndex, record.canShowUnlockAnim));

        // Cleared by hand, since the first unlock left it true and the next check could not tell
        // whether the jump had set it again. Index 6 is three past the unlocked 3, so nothing
        // moves.
        record.canShowUnlockAnim = false;
        game.mapList[0].currRestaurant = 6;
        record.UpdateUnlockedData(game, (map, local) => map * 5 + local);
        Assert.Equal((3, false), (record.currUnlockedResIndex, record.canShowUnlockAnim));
        Assert.Contains(engineLog, l => l.Message == ExtendLevelData.SkippedLevelWarning);
    }

    [Fact]
    public void A_record_with_drawn_rewards_is_saved_and_read_back_byte_for_byte()
    {
        using var draws = GameRandom.Source.Override((min, _) => min);
        var record = new ExtendLevelData();
        // Fills the reward rows up to restaurant 5, so the saved list holds several arrays, the
        // shape the jagged case below depends on.
        record.GetReward(5);
        record.SetTargetData(2, new TargetData { _targetType = TargetType.GetLikes, TargetCount = 37, isPlayed = false });
        record.SetRewarded(1);
        var game = new GameProgressData { extendLevelData = record };

        var bytes = Serializer.Write(game);
        var read = Assert.IsType<GameProgressData>(Serializer.Read(bytes));
        // Comparing the bytes of a second write covers the whole graph, including fields that the
        // checks below do not name.
        Assert.Equal(bytes, Serializer.Write(read));
        var back = read.extendLevelData!;
        Assert.Equal(record.currRewardsList.Select(Text), back.currRewardsList.Select(Text));
        Assert.Equal((TargetType.GetLikes, 37, false), Parts(back.GetTargetData(2)));

        // Another writer keeps the list's arrays as a jagged array; such a file is refused as a save-format fault.
        var jagged = (byte[])bytes.Clone();
        var at = ArrayOfArrays(jagged);
        // Offset 5 holds the array kind that the search matched as 0. Changing this one byte
        // leaves the rest of the file as written, so the refusal can only come from the kind.
        jagged[at + 5] = 1;
        Assert.Throws<SaveFormatException>(() => Serializer.Read(jagged));
    }

    // The array record of a list of arrays: a single array of one dimension whose elements are typed as objects.
    static int ArrayOfArrays(byte[] file)
    {
        // The bound keeps i + 14, the furthest byte read, inside the file. The four-byte dimension
        // count starts at i + 6 and must be 1.
        for (var i = 0; i + 14 < file.Length; i++)
            if (file[i] == 7 && file[i + 5] == 0 && BitConverter.ToInt32(file, i + 6) == 1 && file[i + 14] == 2) return i;
        throw new InvalidOperationException("no array of arrays in the file");
    }
}

public sealed class ExtendLevelDealTests : FrameworkTest
{
    readonly List<ExtendFood> ingredients = new();
    readonly List<Food> dishes = new();

    /// <summary>
    /// Each coin value becomes one upgrade level, so 3, 5 pays 3 at level 0 and 5 at level 1.
    /// Without values the dish has no upgrade entries.
    /// </summary>
    ExtendFood Ingredient(int id, bool main = false, params int[] coins)
    {
        var food = new ExtendFood { id = id, foodName = "i" + id, isMainDish = main, upgradeInfo = coins.Select(c => new FoodUpgrade { rewardCoins = c }).ToArray() };
        ingredients.Add(food);
        return food;
    }

    Food Dish(params ExtendFood[] parts)
    {
        // The name is the dish's position at creation, d0, d1 and so on, which lets a test predict
        // the name in a log line.
        var dish = new Food { foodName = "d" + dishes.Count, extendFoods = parts.ToList() };
        dishes.Add(dish);
        return dish;
    }

    ExtendLevelGameLogic Level(Func<int, int, int> draw, ExtendLevelData? record = null)
    {
        // The override ends when this method returns, so it covers the draws made in the
        // constructor and none made by later calls on the level.
        using var source = GameRandom.Source.Override(draw);
        var foods = new FoodConfig { foods = ingredients.ToArray(), totalFoods = dishes.ToArray() };
        return new ExtendLevelGameLogic(0, null, foods, new MechineConfig(), new RestaurantData(), record ?? new ExtendLevelData());
    }

    // p 75 for the main share, q 50 for each split, the first dish for every extra one, a dish goal of 86.
    static int Drawn(int min, int max) => (min, max) switch { (60, 81) or (60, 91) => 75, (40, 61) => 50, (0, 3) => 1, _ => min };

    /// <summary>
    /// A dish that was dealt nothing is absent from Foods and counts as 0 here.
    /// </summary>
    int Dealt(ExtendLevelGameLogic level, params Food[] of) => of.Sum(d => level.Foods.GetValueOrDefault(d));

    [Fact]
    public void Two_main_ingredients_share_the_main_part_and_the_side_dishes_take_the_rest_of_184()
    {
        var (rice, noodles, tea) = (Ingredient(0, main: true), Ingredient(1, main: true), Ingredient(2));
        var egg = Ingredient(3);
        var riceDishes = new[] { Dish(rice), Dish(rice, egg) };
        var noodleDishes = new[] { Dish(noodles, egg), Dish(noodles) };
        var side = Dish(tea);
        var level = Level(Drawn);
        // 75 % of 184 is 138 for the mains, split in half into 69 and 69; the remaining 46 go to
        // the side dish.
        Assert.Equal((69, 69, 46), (Dealt(level, riceDishes), Dealt(level, noodleDishes), Dealt(level, side)));
        Assert.Equal(ExtendLevelGameLogic.DishTotal, level.GetDishes().Sum(d => d.count));
        Assert.Equal([0, 1, 2, 3, 4], level.GetDishes().Select(d => d.foodIndex));
    }

    [Fact]
    public void One_main_ingredient_takes_its_share_of_184_and_the_side_dishes_the_rest()
    {
        var (bread, jam) = (Ingredient(0, main: true), Ingredient(1));
        var mains = new[] { Dish(bread), Dish(bread, jam) };
        // Jam is also part of a main dish, but served alone it counts as a side.
        var side = Dish(jam);
        var level = Level((min, max) => (min, max) == (60, 81) ? 80 : min);
        // 80 % of 184 is 147.2, cut to 147, which leaves 37.
        Assert.Equal((147, 37), (Dealt(level, mains), Dealt(level, side)));
    }

    [Fact]
    public void Without_a_main_ingredient_nothing_is_dealt_and_a_dish_of_two_sides_is_left_out()
    {
        var (tea, milk) = (Ingredient(0), Ingredient(1));
        Dish(tea);
        Dish(tea, milk);
        var level = Level(Drawn);
        Assert.Empty(level.Foods);
        Assert.Contains(engineLog, l => l.Message == ExtendLevelGameLogic.NoMainLog);
        Assert.Contains(engineLog, l => l.Message == ExtendLevelGameLogic.MisdealtLog + "d1");
    }

    [Fact]
    public void Three_dishes_given_a_share_of_ten_get_four_each_and_no_more()
    {
        var main = Ingredient(0, main: true);
        var level = Level(Drawn);
        // Created after the level, so its constructor has not dealt them; Foods is emptied as
        // well, so the counts come from this one call. Three times four is 12, so the dealt sum
        // may exceed the share of 10.
        var three = new List<Food> { Dish(main), Dish(main), Dish(main) };
        level.Foods.Clear();
        level.DistributeDish(three, 10);
        Assert.Equal([4, 4, 4], three.Select(d => level.Foods[d]));
    }

    [Fact]
    public void A_stored_goal_not_yet_played_is_kept_and_a_played_one_is_drawn_again_and_stored()
    {
        var main = Ingredient(0, main: true, 3, 5);
        Dish(main);
        var record = new ExtendLevelData();
        record.SetTargetData(0, new TargetData { _targetType = TargetType.GetLikes, TargetCount = 38, isPlayed = false });
        var kept = Level(Drawn, record);
        Assert.Equal((TargetType.GetLikes, 38), (kept.Target, kept.TargetCount));
        Assert.Equal(38, kept.Context.LevelConfig!.winTarget.likesCount);

        // The same goal, now marked as played, is the only difference from the first half; that
        // flag alone decides between keeping and drawing.
        record.SetTargetData(0, new TargetData { _targetType = TargetType.GetLikes, TargetCount = 38, isPlayed = true });
        var drawn = Level((min, max) => (min, max) == (0, 3) ? 2 : max - 1, record);
        // A coin goal: the whole mix at its saved levels (the main share of 80 %, 147 dishes of 3 coins) times 0.95.
        Assert.Equal(147, drawn.Foods.Values.Sum());
        // 147 * 3 * 0.95 is 418.95, cut to 418. The price is 3 and not 5 because the new
        // restaurant data stands at level 0.
        Assert.Equal((TargetType.GetCoins, (int)(147 * 3 * 0.95)), (drawn.Target, drawn.TargetCount));
        // The drawn goal is written back as not played, so opening the level again would keep it.
        Assert.Equal((TargetType.GetCoins, drawn.TargetCount, false), (record.GetTargetData(0)._targetType, record.GetTargetData(0).TargetCount, record.GetTargetData(0).isPlayed));
        Assert.Equal((ExtendLevelGameLogic.TARGET_TIME, 0, true), (drawn.Context.LevelConfig!.winTarget.timeLimit, drawn.Context.LevelConfig.customerCount, drawn.Context.IsTempPlay));
    }
}
