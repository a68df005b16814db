using MyFramework;

namespace Galley.Game;

// Dealing the orders of a level part.
public partial class CustomerMgr
{
    /// <summary>The first orders of part 0 of the tutorial levels, by game level.</summary>
    static readonly Dictionary<int, int[][]> ScriptedOrders = new()
    {
        [0] = [[2], [1]],
        [1] = [[0, 1, 2]],
        [2] = [[3]],
        [4] = [[4]],
        [7] = [[5, 5, 5]],
        [12] = [[2, 2, 2]],
        [15] = [[0, 1]],
        [17] = [[3]],
        [23] = [[2]],
        [26] = [[5]],
        [30] = [[4, 7]],
        [36] = [[6, 8]],
        [171] = [[0], [2]],
        [176] = [[3]],
        [181] = [[1]],
        [186] = [[5]],
        [191] = [[8]],
        [196] = [[6]],
        [201] = [[7]],
    };

    /// <summary>The scripted first order lists of a game level's part, or none.</summary>
    public static int[][]? ScriptedFirstOrders(int gameLevel, int partIndex) =>
        partIndex == 0 && ScriptedOrders.TryGetValue(gameLevel, out var lists) ? lists : null;

    /// <summary>Refills the dish pool from the level part: each dish as many times as the part asks for it.</summary>
    public void ResetFood()
    {
        foods ??= new List<int>();
        foods.Clear();
        if (Part is null) return;
        foreach (var dish in Part.dishes)
            for (var i = 0; i < dish.count; i++) foods.Add(dish.foodIndex);
    }

    /// <summary>Prepares every order list of the level part (customer levels) or the first set of a timed level.</summary>
    public void InitFoodList()
    {
        var logic = KitchenLevel.Logic;
        var part = Part;
        customerCount = viewCustomerCount = part?.customerCount ?? 0;
        ResetFood();
        customerFoods = new List<List<int>>();
        var gift = CustomerLinks.Gift;
        var gameLevel = logic?.CurrentLevel ?? 0;

        if (customerCount < 1)
        {
            SetTimerFoods();
            hasGoldPack = gameLevel > GoldFromLevel - 1 && gift is { surpriseGoldData: null };
            hasSliverPack = gift?.surpriseSilverData is { } silver && silver.CanShowPack();
            return;
        }

        randomStart = 0;
        if (ScriptedFirstOrders(gameLevel, logic?.Index.partIndex ?? 0) is { } scripted)
        {
            foreach (var list in scripted)
            {
                customerFoods.Add(new List<int>(list));
                foreach (var dish in list) foods.Remove(dish);
            }
            randomStart = scripted.Length;
        }
        for (var i = customerFoods.Count; i < customerCount && foods.Count > 0; i++)
            customerFoods.Add([TakeRandom()]);
        while (foods.Count > 0)
        {
            var dish = TakeRandom();
            if (GetRandomCusFood(randomStart) is { } list) list.Add(dish);
            else DebugMgr.LogWarning($"Every order list is full; dish {dish} is not ordered.");
        }
        CheckAndAddGoldPack();
        CheckAndAddSliverPack();
    }

    int TakeRandom()
    {
        var i = GameRandom.Range(0, foods.Count);
        var dish = foods[i];
        foods.RemoveAt(i);
        return dish;
    }

    /// <summary>
    /// A random order list with room, from <paramref name="start"/> on; null when every one is full. One draw
    /// first, then a draw among the lists with room, so that a full house ends the deal instead of drawing
    /// for ever, and the scripted customers before <paramref name="start"/> get nothing extra.
    /// </summary>
    public List<int>? GetRandomCusFood(int start) => RandomWithRoom(customerFoods, start);

    /// <summary>A random timed-level list with room, or null when every one is full.</summary>
    public List<int>? GetRandomTimerFoods() => RandomWithRoom(timerFoods, 0);

    static List<int>? RandomWithRoom(List<List<int>> lists, int start)
    {
        start = Math.Max(0, start);
        if (start >= lists.Count) return null;
        var first = lists[GameRandom.Range(start, lists.Count)];
        if (first.Count < MaxEntries) return first;
        var open = 0;
        for (var i = start; i < lists.Count; i++)
            if (lists[i].Count < MaxEntries) open++;
        if (open == 0) return null;
        var pick = GameRandom.Range(0, open);
        for (var i = start; i < lists.Count; i++)
            if (lists[i].Count < MaxEntries && pick-- == 0) return lists[i];
        return null;
    }

    /// <summary>From game level 6, while the gold offer was never shown, one order list carries the gold pack.</summary>
    public void CheckAndAddGoldPack()
    {
        var gold = CustomerLinks.Gift?.surpriseGoldData;
        if ((KitchenLevel.Logic?.CurrentLevel ?? 0) < GoldFromLevel) return;
        if (gold is not null && gold.isFirstShowed) return;
        AddPack(GoldPack);
    }

    /// <summary>When the silver record allows it, one order list carries the silver pack.</summary>
    public void CheckAndAddSliverPack()
    {
        if (CustomerLinks.Gift?.surpriseSilverData is not { } silver || !silver.CanShowPack()) return;
        AddPack(SliverPack);
    }

    void AddPack(int pack)
    {
        if (GetRandomCusFood(randomStart) is { } list) list.Add(pack);
        else DebugMgr.LogWarning($"Every order list is full; pack {pack} is not handed out.");
    }

    /// <summary>The order sets of a timed level, from its time limit and pool (see the rules below).</summary>
    public void SetTimerFoods()
    {
        ResetFood();
        timerFoods = new List<List<int>>();
        var timeLimit = Part?.winTarget.timeLimit ?? 0;
        var n = (2 * timeLimit - 10) / 7;
        var pool = foods.Count;
        countPerPersion = pool > 0 ? (float)n / pool : 0f;
        // Slow restaurants with few customers per dish order freely (see GetCustomerFoods); so do broken data.
        if (pool == 0 || n < 1 || (CREATE_DELTA_TIME == ArrivalGap && countPerPersion < 2f)) return;

        if (MaxEntries * n < pool)
        {
            for (var i = 0; i < n; i++) timerFoods.Add([TakeRandom(), TakeRandom(), TakeRandom()]);
        }
        else if (n <= pool)
        {
            for (var i = 0; i < n; i++) timerFoods.Add([TakeRandom()]);
            while (foods.Count > 0)
            {
                var dish = TakeRandom();
                GetRandomTimerFoods()?.Add(dish);
            }
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                if (foods.Count == 0) ResetFood();
                timerFoods.Add([TakeRandom()]);
            }
        }
    }

    /// <summary>The order of the next customer seated.</summary>
    public List<int> GetCustomerFoods()
    {
        if (customerFoods.Count > 0)
        {
            var first = customerFoods[0];
            customerFoods.RemoveAt(0);
            return first;
        }
        var part = Part;
        if (part is null || part.dishes.Length == 0 || PoolSize(part) == 0) return new List<int>();
        if (part.customerCount > 0)
        {
            // Customers added by a continue order freely from a pool refilled whenever it runs dry.
            var count = GameRandom.Range(1, MaxEntries + 1);
            var list = new List<int>(count);
            for (var i = 0; i < count; i++)
            {
                if (foods.Count == 0) ResetFood();
                list.Add(TakeRandom());
            }
            return list;
        }
        if (timerFoods.Count == 0) SetTimerFoods();
        if (timerFoods.Count == 0)
        {
            // No sets on this level: dishes drawn from the pool, which keeps them.
            if (foods.Count == 0) ResetFood();
            var count = GameRandom.Range(1, MaxEntries + 1);
            var list = new List<int>(count);
            for (var i = 0; i < count; i++) list.Add(foods[GameRandom.Range(0, foods.Count)]);
            return list;
        }
        var next = timerFoods[0];
        timerFoods.RemoveAt(0);
        return next;
    }

    static int PoolSize(LevelPart part)
    {
        var size = 0;
        foreach (var dish in part.dishes) size += Math.Max(0, dish.count);
        return size;
    }
}
