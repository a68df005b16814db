using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The level of the extended-level mode: 99 seconds in one restaurant's kitchen with a mix of all its dishes
/// dealt by main ingredient, and a goal drawn for the restaurant and kept until it has been played. Dormant:
/// only the developer entry makes one, and the kitchen reads it through <see cref="Context"/> while the game
/// manager's switch is on.
/// </summary>
public class ExtendLevelGameLogic
{
    public const int TARGET_TIME = 99;
    public const float CUSTOMER_DELTA = 1.5f;
    public const float DISH_AVERAGE = 2.8f;
    /// <summary>Dishes of a whole level: 99 s / 1.5 s a customer x 2.8 dishes a customer.</summary>
    public const int DishTotal = (int)(TARGET_TIME / CUSTOMER_DELTA * DISH_AVERAGE);
    public const int DishFloor = 4;
    public const string MisdealtLog = "食材分配错误:";
    public const string NoMainLog = "没有主菜，请检查配置";
    public const string RepeatedDishLog = "存在相同菜品";

    public TargetType Target { get; set; }
    public int TargetCount { get; set; }
    public bool IsLoseGame { get; set; }
    public bool IsLevelShowFood { get; set; }
    public int TotalDishCount { get; set; }
    public MapConfig? MapConfig { get; set; }
    public FoodConfig? FoodConfig { get; set; }
    public MechineConfig? MechineConfig { get; set; }
    /// <summary>Each dish of the mix and how many times it is ordered, in the order dealt.</summary>
    public Dictionary<Food, int> Foods { get; set; } = new(ReferenceEqualityComparer.Instance);
    readonly int _resIndex;

    public int ResIndex => _resIndex;
    public int GameTime => TARGET_TIME;

    /// <summary>
    /// The level as the kitchen and the level display read it: a timed part of <see cref="GameTime"/> seconds with
    /// the mix as its dishes and the drawn goal. It stands at the restaurant's last level, so every ingredient and
    /// machine the restaurant has is open, and it is a test play, so a win books no progress.
    /// </summary>
    public GameLogic Context { get; }

    // The level's switches, continues and table are the context's own, so the kitchen sees one set.
    public BoostInfo BoostInfo { get => Context.BoostInfo; set => Context.BoostInfo = value; }
    public int AdBoostIndex { get => Context.AdBoostIndex; set => Context.AdBoostIndex = value; }
    public bool IsShowedAd { get => Context.IsShowedAd; set => Context.IsShowedAd = value; }
    public TableMgr? CurrTable { get => Context.CurrentTable; set => Context.CurrentTable = value; }
    public Dictionary<int, UnitData> FoodDatas { get => Context.FoodDatas; set => Context.FoodDatas = value; }
    public Dictionary<int, UnitData> MechineDatas { get => Context.MechineDatas; set => Context.MechineDatas = value; }

    public ExtendLevelGameLogic(int resIndex) : this(resIndex, GameManager.Instance.GlobalValues.GetMapConfig(resIndex),
        GameManager.Instance.GlobalValues.GetFoodConfig(resIndex), GameManager.Instance.GlobalValues.GetMechineConfig(resIndex),
        GameManager.Instance.SaveManager.GetRestaurantData(resIndex), RecordOf(GameManager.Instance.SaveManager.GameData))
    {
    }

    static ExtendLevelData RecordOf(GameProgressData game) => game.extendLevelData ??= new ExtendLevelData();

    /// <summary>A level over designer data and records given directly (tools and tests).</summary>
    internal ExtendLevelGameLogic(int resIndex, MapConfig? map, FoodConfig? foods, MechineConfig? mechines, RestaurantData record, ExtendLevelData extend)
    {
        _resIndex = resIndex;
        MapConfig = map;
        FoodConfig = foods;
        MechineConfig = mechines;
        TotalDishCount = DishTotal;
        Context = new GameLogic(ContextIndex(resIndex, map), LastLevel(map), map, foods ?? new FoodConfig(), mechines ?? new MechineConfig(), record);
        Context.SetBoostInfo(default, GameLogic.NoAdBoost);
        Context.SetTempPlay();

        DealDishes();
        var goal = extend.GetTargetData(resIndex);
        if (!goal.isPlayed)
        {
            Target = goal._targetType;
            TargetCount = goal.TargetCount;
        }
        else
        {
            (Target, TargetCount) = DrawGoal();
            extend.SetTargetData(resIndex, new TargetData { _targetType = Target, TargetCount = TargetCount, isPlayed = false });
        }
        Context.LevelConfig = Part();
    }

    // The map of a restaurant by its game-wide index, part 2 so that no first-part script of a tutorial level applies.
    static LevelIndex ContextIndex(int resIndex, MapConfig? map)
    {
        var local = resIndex;
        var mapIndex = GameManager.Instance.GlobalValues is { } global ? global.GetMapIndex(ref local) : 0;
        var levels = (map?.configs.Length ?? 0) + (map?.boxes.Sum(b => b.configs.Length) ?? 0);
        return new LevelIndex { mapIndex = mapIndex, resIndex = resIndex, levelIndex = Math.Max(0, levels - 1), partIndex = 2 };
    }

    static int LastLevel(MapConfig? map)
    {
        var last = 0;
        foreach (var level in map?.configs ?? []) last = Math.Max(last, level.levelIndex);
        foreach (var box in map?.boxes ?? [])
            foreach (var level in box.configs) last = Math.Max(last, level.levelIndex);
        return last;
    }

    void DealDishes()
    {
        var config = FoodConfig;
        if (config is null) return;
        var mains = new List<(ExtendFood main, List<Food> dishes)>();
        foreach (var food in config.foods)
            if (food.isMainDish) mains.Add((food, new List<Food>()));
        var sides = new List<Food>();
        foreach (var dish in config.totalFoods)
        {
            var list = mains.Find(m => dish.extendFoods.Any(e => e.id == m.main.id)).dishes;
            if (list is not null) list.Add(dish);
            else if (dish.extendFoods.Count == 1) sides.Add(dish);
            else EngineLog.Error(MisdealtLog + dish.foodName);
        }

        if (mains.Count == 0)
        {
            EngineLog.Error(NoMainLog);
            return;
        }
        if (mains.Count == 1)
        {
            var p = GameRandom.Range(60, 81);
            var share = TotalDishCount * p / 100;
            DistributeDish(mains[0].dishes, share);
            DistributeDish(sides, TotalDishCount - share);
            return;
        }
        var percent = GameRandom.Range(60, 91);
        var whole = TotalDishCount * percent / 100;
        var left = whole;
        for (var i = 0; i < mains.Count - 1; i++)
        {
            var q = GameRandom.Range(40, 61);
            var given = left * q / 100;
            DistributeDish(mains[i].dishes, given);
            left -= given;
        }
        DistributeDish(mains[^1].dishes, left);
        // The side dishes take what the whole main share left, as in the specified example (184 - 138 = 46).
        DistributeDish(sides, TotalDishCount - whole);
    }

    /// <summary>Each dish of the list four times, then one more for a random dish until the count is used up.</summary>
    public void DistributeDish(List<Food> foodList, int count)
    {
        foreach (var dish in foodList)
        {
            if (Foods.ContainsKey(dish))
            {
                EngineLog.Info(RepeatedDishLog);
                continue;
            }
            Foods[dish] = DishFloor;
            count -= DishFloor;
        }
        if (foodList.Count == 0) return;
        while (count > 0)
        {
            var dish = foodList[GameRandom.Range(0, foodList.Count)];
            Foods[dish] = Foods.GetValueOrDefault(dish) + 1;
            count--;
        }
    }

    /// <summary>The coins a served ingredient pays at a level; 0 for an ingredient or level the restaurant lacks.</summary>
    public int GetFoodCoins(int id, int level)
    {
        var food = FoodConfig?.foods.FirstOrDefault(f => f.id == id);
        return food is not null && level >= 0 && level < food.upgradeInfo.Length ? food.upgradeInfo[level].rewardCoins : 0;
    }

    /// <summary>Every dish of the restaurant with its count in the mix, as a level part's pool.</summary>
    public DishInfo[] GetDishes()
    {
        var dishes = FoodConfig?.totalFoods ?? [];
        var pool = new DishInfo[dishes.Length];
        for (var i = 0; i < dishes.Length; i++) pool[i] = new DishInfo(i, Foods.GetValueOrDefault(dishes[i]));
        return pool;
    }

    (TargetType, int) DrawGoal()
    {
        switch (GameRandom.Range(0, 3))
        {
            case 0: return (TargetType.GetLikes, GameRandom.Range(35, 41));
            case 1: return (TargetType.GetDishes, GameRandom.Range(86, 101));
            default:
                var coins = 0;
                foreach (var (dish, count) in Foods)
                    coins += dish.extendFoods.Sum(e => GetFoodCoins(e.id, FoodDatas.GetValueOrDefault(e.id)?.currLevel ?? 0)) * count;
                var factor = 0.85 + 0.1 * GameRandom.Range(0, 1001) / 1000.0;
                return (TargetType.GetCoins, (int)(coins * factor));
        }
    }

    // The level part the level display and the customers read: timed, the mix as its pool, the drawn goal, no limit, no key.
    LevelPart Part() => new()
    {
        customerCount = 0,
        dishes = GetDishes(),
        reward = new Reward { hasKey = false },
        winTarget = new LevelTarget
        {
            timeLimit = GameTime,
            coin = Target == TargetType.GetCoins ? TargetCount : 0,
            dishCount = Target == TargetType.GetDishes ? TargetCount : 0,
            likesCount = Target == TargetType.GetLikes ? TargetCount : 0,
        },
    };

    /// <summary>Creates the restaurant's kitchen layout under the parent, as an ordinary level does.</summary>
    public TableMgr LoadCurrentTable(Transform parent) => Context.LoadCurrentTable(parent);

    public void SetBoostInfo(BoostInfo info, int adBoostIndex) => Context.SetBoostInfo(info, adBoostIndex);

    public void ShowLoseAd() => IsShowedAd = true;
}
