/*
 * Turns one restaurant recipe and the shared world economy into ingredient, machine, box reward
 * and map data. Foods, machines and box rewards are mostly scaled copies of recipe values, while
 * the map is computed: each level part gets a mode, a goal, a limit and a drawn set of dishes, and
 * its target is a share of what a perfect run would yield. Goals in coins depend on the ingredient
 * prices, so the map needs the foods and builds them first when they are absent. Local levels
 * count from 0, and adding the restaurant's first level gives the game-wide number.
 */
using Galley.Game;

namespace Galley.ContentGen;

/// <summary>Builds one restaurant's designer data from its recipe. <c>first</c> is the game-wide number of its first level.</summary>
public sealed class RestaurantBuilder
{
    private readonly RestaurantRecipe _recipe;
    private readonly int _first;
    private readonly WorldRecipe _world;
    private readonly EconomyRecipe _economy;
    private readonly double _growth;
    /// <summary>
    /// Filled by BuildFoods and read by DishCoins, which cannot run before it.
    /// </summary>
    private FoodConfig? _foods;

    /// <summary>Levels whose key is won on part 1 rather than part 0: every tenth level from the seventh, so replays matter.</summary>
    public static int KeyPart(int localLevel) => localLevel % KeyOnSecondPartEvery == KeyOnSecondPartAt ? 1 : 0;
    public const int KeyOnSecondPartEvery = 10;
    /// <summary>
    /// Local levels count from 0, so 6 is the seventh level: levels 6, 16 and 26 carry their key on
    /// part 1.
    /// </summary>
    public const int KeyOnSecondPartAt = 6;
    /// <summary>Every fifth level can be replayed once finished, for coins.</summary>
    public const int RepeatEvery = 5;

    public RestaurantBuilder(RestaurantRecipe recipe, int first, WorldRecipe world)
    {
        _recipe = recipe;
        _first = first;
        _world = world;
        _economy = world.Economy;
        _growth = 1 + _economy.Growth * recipe.Index;
    }

    private string Where => $"restaurant{_recipe.Index:D2}.json";

    /// <summary>
    /// Rounds to the nearest multiple of step but never below one step, so a small price cannot
    /// vanish: with step 10, 15 gives 20 and 2 gives 10.
    /// </summary>
    private static int Round(double value, int step) => Math.Max(step, (int)Math.Round(value / step, MidpointRounding.AwayFromZero) * step);
    private static int RoundInt(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
    private static double Lerp(double a, double b, double t) => a + (b - a) * t;

    /// <summary>
    /// Zero is kept apart because Round would lift it to a full step and make a free upgrade cost
    /// something. With a growth of 1.2 and step 10, 50 becomes 60.
    /// </summary>
    private int[] Scaled(int[] values, int step) => values.Select(v => v == 0 ? 0 : Round(v * _growth, step)).ToArray();

    public FoodConfig BuildFoods()
    {
        var costs = Scaled(_economy.IngredientCosts, 10);
        var exp = Scaled(_economy.IngredientExp, 1);
        var foods = _recipe.Ingredients.Select(i =>
        {
            // A recipe value above 0 wins. Otherwise the default rises by one coin for every two
            // restaurant indexes, by integer division, and by one for a main ingredient: base 5,
            // index 3 and main give 5 + 1 + 1 = 7.
            int coins = i.Coins > 0 ? i.Coins : _economy.BaseCoins + _recipe.Index / 2 + (i.Main ? 1 : 0);
            // Both later steps add a share of the first step's coins, so they do not compound: 10
            // coins with shares 0.2 and 0.5 give 10, 12 and 15.
            int[] coinSteps = [coins, coins + RoundInt(coins * _economy.CoinSteps[0]), coins + RoundInt(coins * _economy.CoinSteps[1])];
            return new ExtendFood
            {
                isMainDish = i.Main,
                id = i.Id,
                foodName = i.Name,
                upgradeInfo = Enumerable.Range(0, Generator.Steps).Select(s => new FoodUpgrade
                {
                    costCoins = costs[s],
                    rewardExp = exp[s],
                    rewardCoins = coinSteps[s],
                    unlockLevel = new Level(_first + i.Unlock),
                    icon = i.Sprite,
                }).ToArray(),
            };
        }).ToArray();
        // Ingredient ids must be unique, since ToDictionary throws on a repeated key.
        var byId = foods.ToDictionary(f => f.id);
        // Dishes keep the recipe's order, because a dish is known everywhere else by its index in
        // this array. They hold the same ingredient objects as the foods list.
        var dishes = _recipe.Dishes.Select(d => new Food
        {
            foodName = d.Name,
            extendFoods = d.Of.Select(id => byId.TryGetValue(id, out var f) ? f
                : throw new InvalidDataException($"{Where}: dish {d.Name} uses ingredient {id}, which the recipe does not list")).ToList(),
        }).ToArray();
        _foods = new FoodConfig { foods = foods, totalFoods = dishes };
        return _foods;
    }

    private static int[] DefaultCount(string kind) => kind switch
    {
        "cook" => [2, 3, 3],
        "plate" => [2, 3, 4],
        "drink" => [1, 2, 3],
        "maker" => [1, 2, 3],
        "mixer" => [1, 2, 2],
        "grid" => [1, 2, 3],
        _ => throw new InvalidDataException($"unknown machine kind \"{kind}\""),
    };

    public MechineConfig BuildMechines()
    {
        var costs = Scaled(_economy.MachineCosts, 10);
        var exp = Scaled(_economy.MachineExp, 1);
        return new MechineConfig
        {
            mechines = _recipe.Machines.Select(m =>
            {
                CheckMakes(m);
                CheckMixer(m);
                // A recipe's own counts replace the kind's defaults as a whole, so they need an
                // entry for every upgrade step.
                int[] count = m.Count.Length > 0 ? m.Count : DefaultCount(m.Kind);
                // Zero or less means no working time at any step. Otherwise steps 1 and 2 are
                // shares of the first, held at 1 second or more so that rounding cannot make a
                // timed machine instant: 5 seconds with shares 0.8 and 0.6 give 5, 4 and 3.
                int[] seconds = m.Seconds <= 0 ? [0, 0, 0]
                    : [m.Seconds, Math.Max(1, RoundInt(m.Seconds * _economy.SecondSteps[0])), Math.Max(1, RoundInt(m.Seconds * _economy.SecondSteps[1]))];
                return new MechineInfo
                {
                    id = m.Id,
                    mechineName = m.Name,
                    levelUpInfo = Enumerable.Range(0, Generator.Steps).Select(s => new MechineLevelUp
                    {
                        costCoins = costs[s],
                        rewardExp = exp[s],
                        icon = m.Sprite,
                        seconds = seconds[s],
                        count = count[s],
                        unlockLevel = new Level(_first + m.Unlock),
                    }).ToArray(),
                };
            }).ToArray(),
        };
    }

    /// <summary>A maker says what it puts out, a box maker names its base, and nothing else says either.</summary>
    private void CheckMakes(MachineRecipe m)
    {
        if (m.Kind != "maker")
        {
            if (m.Makes != null) throw new InvalidDataException($"{Where}: machine {m.Id} ({m.Name}) is a {m.Kind}; only makers say what they make");
            return;
        }
        if (m.Makes == null || !MakerKinds.All.Contains(m.Makes))
            throw new InvalidDataException($"{Where}: maker {m.Id} ({m.Name}) must say what it makes: {string.Join(", ", MakerKinds.All)}");
        // The two sides must agree, so this catches both a box maker without a base and an icon or
        // source maker with one.
        if ((m.Makes == MakerKinds.Boxes) != m.Base.HasValue)
            throw new InvalidDataException($"{Where}: maker {m.Id} ({m.Name}) makes {m.Makes}; " + (m.Base.HasValue ? "only a box maker has a base" : "a box maker names the base it fills its boxes with"));
    }

    /// <summary>A mixer starts every mix from its base; only a mixer names main ingredients, and only the recipe's own.</summary>
    private void CheckMixer(MachineRecipe m)
    {
        bool mixer = m.Kind == MachineRecipe.MixerKind;
        if (mixer && m.Base is null) throw new InvalidDataException($"{Where}: mixer {m.Name} names no base");
        if (!mixer && m.Mains.Length > 0) throw new InvalidDataException($"{Where}: machine {m.Name} is no mixer but names main ingredients");
        // The base joins the mains for the lookup below, so a plate's or box maker's base is
        // checked against the recipe's ingredients too.
        var named = m.Base is { } b ? m.Mains.Append(b) : m.Mains;
        foreach (int id in named)
            if (_recipe.Ingredients.All(i => i.Id != id))
                throw new InvalidDataException($"{Where}: machine {m.Name} names ingredient {id}, which the recipe does not list");
    }

    public List<LevelBoxRewardConfig> BuildBoxRewards()
    {
        var recipe = _world.BoxRewards;
        double growth = 1 + recipe.Growth * _recipe.Index;
        AccountReward Scale(string text)
        {
            var reward = RecipeBook.ParseReward(text);
            // Only coins grow with the restaurant index; other rewards keep the recipe's amount.
            // At a growth of 1.25, 50 coins become 62.5 and round to 60.
            if (reward.type == RewardType.Coin) reward.num = Round(reward.num * growth, 10);
            return reward;
        }
        // The modulo wraps the turn around the cycle, which must hold at least one reward name.
        AccountReward Boost(int turn) => new(Enum.Parse<RewardType>(recipe.BoostCycle[turn % recipe.BoostCycle.Length]), 1);

        var rewards = new List<LevelBoxRewardConfig>();
        // A restaurant spends one turn per box and two on the final reward, so the cycle carries
        // on between restaurants that have equally many boxes. With 3 boxes, index 0 uses turns 0
        // to 4 and index 1 starts at 5.
        int turn = _recipe.Index * (_recipe.Boxes.Length + 2);
        foreach (var _ in _recipe.Boxes)
            rewards.Add(new LevelBoxRewardConfig { rewards = [.. recipe.Box.Select(Scale), Boost(turn++)] });
        rewards.Add(new LevelBoxRewardConfig { rewards = [.. recipe.FinalBox.Select(Scale), Boost(turn++), Boost(turn++)] });
        return rewards;
    }

    public MapConfig BuildMap()
    {
        if (_foods == null) BuildFoods();
        // Main levels take the front of the local range and the boxes share the tail in order: 20
        // levels with boxes of 3 and 4 leave 0 to 12 as main, then 13 to 15 and 16 to 19.
        int main = _recipe.Levels - _recipe.Boxes.Sum();
        if (main < 1) throw new InvalidDataException($"{Where}: the key boxes hold every level; at least one main level is needed");
        var levels = Enumerable.Range(0, _recipe.Levels).Select(BuildLevel).ToArray();
        var boxes = new List<LevelBox>();
        int position = main;
        foreach (int size in _recipe.Boxes)
        {
            // A box opens at exactly the keys the player can have won before it: one per earlier level.
            boxes.Add(new LevelBox { totalKeyCount = _first + position, configs = levels[position..(position + size)] });
            position += size;
        }
        // The key totals count one key per level, which holds because BuildPart marks just the
        // part chosen by KeyPart. A change to that rule must change these totals as well.
        return new MapConfig
        {
            rusteruantName = _recipe.Name,
            totalKeyCount = _first + _recipe.Levels,
            bg = _recipe.Background,
            configs = levels[..main],
            boxes = boxes.ToArray(),
        };
    }

    private LevelConfig BuildLevel(int local) => new()
    {
        levelIndex = _first + local,
        levelParts = Enumerable.Range(0, LevelConfig.PartCount).Select(p => BuildPart(local, p)).ToArray(),
        isRepeat = local % RepeatEvery == RepeatEvery - 1,
    };

    private enum Goal { Coin, Dish, Hearts }
    private enum Limit { None, Leave, Burn, Toss }

    private LevelPart BuildPart(int local, int part)
    {
        var ramp = _recipe.Ramp;
        int r = _recipe.Index;
        int game = _first + local;
        // Progress through the restaurant, from 0 at its first level to 1 at its last. A
        // single-level restaurant stays at 0, which avoids dividing by zero.
        double t = _recipe.Levels > 1 ? (double)local / (_recipe.Levels - 1) : 0;
        // The first matching override counts, and each field it leaves null falls back to the
        // ramp.
        var over = _recipe.Overrides.FirstOrDefault(o => o.Level == local && o.Part == part);
        var scripted = part == 0 ? ScriptedOrders.ForLevel(game) : null;

        // Each ramp is a pair of first-level and last-level values. Without one in the recipe the
        // restaurant index sets it: index 4 goes from 4 to 9 customers and from 68 to 112 seconds.
        int[] customerRamp = ramp.Customers ?? [3 + r / 3, 7 + r / 2];
        int[] timeRamp = ramp.Time ?? [60 + 2 * r, 100 + 3 * r];
        double[] goalRamp = ramp.Goal ?? [0.5 + 0.01 * r, Math.Min(0.85, 0.7 + 0.008 * r)];

        // Scripted orders are used only in the customer branch below, so by default these parts
        // are not timed.
        bool mustServeCustomers = part == 0 && (scripted != null || ScriptedOrders.TutorialLevels.Contains(game));
        bool timed = over?.Mode switch
        {
            "time" => true,
            "customers" => false,
            null => !mustServeCustomers && local >= ramp.TimedFrom && (local + part) % 3 == 1,
            _ => throw new InvalidDataException($"{Where}: level {local} part {part}: unknown mode \"{over.Mode}\""),
        };

        // Without an override, part 0 always gives an even remainder and so a coin goal. Part 1
        // asks for dishes at local levels 0 and 2 and for hearts at level 1, or for coins while
        // hearts are not yet open.
        var goal = over?.Goal switch
        {
            "coin" => Goal.Coin,
            "dish" => Goal.Dish,
            "hearts" => Goal.Hearts,
            null => ((local * 2 + part) % 6) switch
            {
                1 or 5 => Goal.Dish,
                3 when local >= ramp.HeartsFrom => Goal.Hearts,
                _ => Goal.Coin,
            },
            _ => throw new InvalidDataException($"{Where}: level {local} part {part}: unknown goal \"{over.Goal}\""),
        };

        // Once limits are open, part 0 gets one at local levels 4 and 9: level 4 has 4 % 3 = 1, a
        // burn limit, and level 9 has 0, a leave limit.
        var limit = over?.Limit switch
        {
            "none" => Limit.None,
            "leave" => Limit.Leave,
            "burn" => Limit.Burn,
            "toss" => Limit.Toss,
            null => local >= ramp.LimitFrom && (local * 3 + part) % 5 == 2
                ? ((local + part) % 3) switch { 0 => Limit.Leave, 1 => Limit.Burn, _ => Limit.Toss }
                : Limit.None,
            _ => throw new InvalidDataException($"{Where}: level {local} part {part}: unknown limit \"{over.Limit}\""),
        };

        var available = AvailableDishes(game);
        if (available.Count == 0) throw new InvalidDataException($"{Where}: no dish can be made at level {local}");
        // Every part has its own generator built from its position, so draws in one part do not
        // shift those of another.
        var rng = new Rng(r, local, part);
        var target = new LevelTarget();
        int customers = 0;
        List<int> pool;
        // An override's share is taken as it is; the extra 0.03 per part applies only to the
        // ramp's value.
        double f = over?.Share ?? Lerp(goalRamp[0], goalRamp[1], t) + 0.03 * part;
        double perfectCoins, perfectDishes, perfectHearts;

        if (timed)
        {
            target.timeLimit = Round(Lerp(timeRamp[0], timeRamp[1], t), 5) + 10 * part;
            // The clamp needs at least one available dish, which the check above ensures. It also
            // lets the loop below end, as each pick leaves out dishes already in the pool.
            int kinds = Math.Clamp(RoundInt(Lerp(3, 6, t)), 1, available.Count);
            pool = new List<int>();
            while (pool.Count < kinds) pool.Add(Pick(available.Where(d => !pool.Contains(d)).ToList(), game, t, rng));
            // A perfect timed run is estimated as one dish per 6 seconds after the first 10: a
            // limit of 90 seconds gives 80 / 6, about 13.3 dishes.
            perfectDishes = (target.timeLimit - 10) / 6.0;
            perfectCoins = perfectDishes * pool.Average(DishCoins);
            perfectHearts = perfectDishes / 1.6;
        }
        else
        {
            customers = over?.Customers ?? RoundInt(Lerp(customerRamp[0], customerRamp[1], t)) + part;
            int scriptedCustomers = scripted?.Length ?? 0;
            int scriptedDishes = scripted?.Sum(l => l.Length) ?? 0;
            // Scripted customers take exactly their listed dishes and each other customer at least
            // one: 5 customers, 2 of them scripted with 3 dishes in all, need 5 - 2 + 3 = 6.
            int lower = customers - scriptedCustomers + scriptedDishes;
            int upper = ScriptedOrders.MaxOrderEntries * customers - ScriptedOrders.PackRoom(game);
            // This must come before the clamp, which throws a less helpful error when its lower
            // bound exceeds its upper one.
            if (lower > upper) throw new InvalidDataException($"{Where}: level {local} part {part}: {customers} customers cannot take the scripted orders");
            int size = Math.Clamp(RoundInt(customers * Lerp(1.4, 2.0, t)), lower, upper);
            // Scripted dishes enter the pool first and count towards its size, so random picks
            // only fill what is left.
            pool = scripted?.SelectMany(l => l).ToList() ?? new List<int>();
            foreach (int dish in pool)
                if (!available.Contains(dish))
                    throw new InvalidDataException($"{Where}: level {local}: scripted dish {dish} cannot be made yet");
            while (pool.Count < size) pool.Add(Pick(available, game, t, rng));
            perfectDishes = pool.Count;
            perfectCoins = pool.Sum(DishCoins);
            perfectHearts = customers;
        }

        // One goal field is set per part. Coins go to multiples of 5, and hearts ask for a further
        // 0.8 of the share: 0.6 of 10 customers gives 4.8, so 5. The minimum of 1 keeps a goal
        // from rounding to nothing.
        switch (goal)
        {
            case Goal.Coin: target.coin = Round(f * perfectCoins, 5); break;
            case Goal.Dish: target.dishCount = Math.Max(1, RoundInt(f * perfectDishes)); break;
            case Goal.Hearts: target.likesCount = Math.Max(1, RoundInt(f * perfectHearts * 0.8)); break;
        }
        switch (limit)
        {
            case Limit.Leave: target.leaveCount = 1; break;
            case Limit.Burn: target.overCookedCount = 1; break;
            case Limit.Toss: target.discardCount = 1; break;
        }

        return new LevelPart
        {
            winTarget = target,
            customerCount = customers,
            reward = new Reward { hasKey = part == KeyPart(local) },
            dishes = pool.GroupBy(d => d).OrderBy(g => g.Key).Select(g => new DishInfo(g.Key, g.Count())).ToArray(),
        };
    }

    /// <summary>
    /// Uses the coins of the first upgrade step, so coin goals are reckoned for a kitchen without
    /// upgrades.
    /// </summary>
    private double DishCoins(int dish) => _foods!.totalFoods[dish].extendFoods.Sum(i => i.upgradeInfo[0].rewardCoins);

    /// <summary>Game level (from 0) from which a dish can be made: all its ingredients and the machines preparing them are open.</summary>
    public int DishFrom(int dish)
    {
        int from = 0;
        foreach (int id in _recipe.Dishes[dish].Of)
        {
            var ingredient = _recipe.Ingredients.First(i => i.Id == id);
            int unlock = ingredient.Unlock;
            if (ingredient.Machine is int machine)
                unlock = Math.Max(unlock, _recipe.Machines.First(m => m.Id == machine).Unlock);
            // Unlock counts from 1 and game levels from 0, hence the - 1: with a first level of
            // 40, an ingredient opening at 3 and its machine at 5, the dish is ready from 44.
            from = Math.Max(from, _first + unlock - 1);
        }
        return from;
    }

    private List<int> AvailableDishes(int game) =>
        Enumerable.Range(0, _recipe.Dishes.Length).Where(d => DishFrom(d) <= game).ToList();

    /// <summary>A weighted draw: fuller dishes grow likelier towards the end, and a dish new in the last two levels is favoured.</summary>
    private int Pick(List<int> dishes, int game, double t, Rng rng)
    {
        // A dish of three ingredients weighs 2 at the first level and 4 at the last, while one of
        // a single ingredient stays at 1. Being new adds 3 on the opening level and the next.
        var weights = dishes.Select(d =>
            1 + (_recipe.Dishes[d].Of.Length - 1) * (0.5 + t) + (game - DishFrom(d) < 2 ? 3 : 0)).ToArray();
        // The roll is reduced by each weight until it drops below zero: with weights 2 and 4, a
        // roll of 3 passes the first dish and lands on the second.
        double roll = rng.NextDouble() * weights.Sum();
        for (int k = 0; k < dishes.Count; k++)
        {
            roll -= weights[k];
            if (roll < 0) return dishes[k];
        }
        // Reached only if floating-point rounding leaves the roll at zero or just above after the
        // last weight. The list must not be empty.
        return dishes[^1];
    }
}
