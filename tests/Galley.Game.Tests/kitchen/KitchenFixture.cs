/*
 * Gathers ingredients, dishes and machine records in lists, which Logic turns into the GameLogic a
 * harness runs on, while the other helpers build the matching node tree under a table. Add the
 * ingredients, dishes and machines before calling Logic, because it copies the lists into arrays.
 * PlateGroup also reads the ingredient list, so it has to come after the last Ingredient call.
 * Receivers are passed in as finished components, so a layout is built backwards: plates first,
 * then the cook groups that deliver to them, then the sources.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// A small restaurant made in code for rule tests: ingredients, dishes and machines of its own, and helpers
/// that lay out sources, cook groups and plate groups the way a layout template does.
/// </summary>
public sealed class KitchenFixture
{
    /// <summary>
    /// Position counts as well as content: FoodRecord finds an ingredient's saved data by its index
    /// here, as MachineRecord does with Machines.
    /// </summary>
    public readonly List<ExtendFood> Foods = new();
    public readonly List<Food> Dishes = new();
    public readonly List<MechineInfo> Machines = new();
    /// <summary>
    /// Handed to GameLogic as the same object, so a test can read or change the saved data through
    /// it after Logic has run.
    /// </summary>
    public readonly RestaurantData Record = new();
    public int GameLevel;

    public ExtendFood Ingredient(int id, string name, int unlock = 1)
    {
        // Three upgrade steps with rewards 5, 6 and 7, different so that a test can tell from the
        // coins which step applied; only the first carries an unlock level.
        var food = new ExtendFood
        {
            id = id, foodName = name,
            upgradeInfo = [new FoodUpgrade { unlockLevel = new Level(unlock), rewardCoins = 5 }, new FoodUpgrade { rewardCoins = 6 }, new FoodUpgrade { rewardCoins = 7 }],
        };
        Foods.Add(food);
        return food;
    }

    public Food Dish(params ExtendFood[] ingredients)
    {
        // The name joins the ingredients, as in "Bun+Patty", and the argument order becomes the
        // order of extendFoods.
        var dish = new Food { foodName = string.Join("+", ingredients.Select(i => i.foodName)), extendFoods = ingredients.ToList() };
        Dishes.Add(dish);
        return dish;
    }

    /// <summary>A machine record: cook seconds and open count per level (three levels), unlock level of level 0.</summary>
    public MechineInfo Machine(int id, string name, int[]? seconds = null, int[]? counts = null, int unlock = 1)
    {
        // Arrays passed in need at least three entries, one per level; a shorter one throws and
        // further entries are ignored. By default level 0 cooks for 4 s with 2 open, and level 2
        // for 2 s with 3 open.
        seconds ??= [4, 3, 2];
        counts ??= [2, 3, 3];
        var info = new MechineInfo
        {
            id = id, mechineName = name,
            levelUpInfo = Enumerable.Range(0, 3).Select(i => new MechineLevelUp
            {
                seconds = seconds[i], count = counts[i], unlockLevel = new Level(i == 0 ? unlock : 0),
            }).ToArray(),
        };
        Machines.Add(info);
        return info;
    }

    /// <summary>
    /// GameLevel serves as both the level index and the game level. The arrays are copies but the
    /// entries are shared, so editing a MechineInfo afterwards still reaches the logic, while
    /// adding one does not.
    /// </summary>
    public GameLogic Logic() => new(new LevelIndex { levelIndex = GameLevel }, GameLevel, null,
        new FoodConfig { foods = Foods.ToArray(), totalFoods = Dishes.ToArray() },
        new MechineConfig { mechines = Machines.ToArray() }, Record);

    /// <summary>
    /// Only takes an ingredient made by this fixture; one from elsewhere gives index -1 and the
    /// lookup fails.
    /// </summary>
    public UnitData FoodRecord(ExtendFood food) => Record.foodDataList![Foods.IndexOf(food)];

    public UnitData MachineRecord(MechineInfo info) => Record.mechineDataList![Machines.IndexOf(info)];

    // ---- layout pieces ----

    static Sprite? barGreen, fillGreen, barRed, fillYellow, fillRed;

    /// <summary>
    /// Each sprite is created on first use, when UiAssets.Current is needed, and then kept in a
    /// static field, so all machines share one instance and a test can compare by reference.
    /// </summary>
    public static Sprite BarGreen => barGreen ??= Pixel("p_green");
    public static Sprite FillGreen => fillGreen ??= Pixel("f_green");
    public static Sprite BarRed => barRed ??= Pixel("p_red");
    public static Sprite FillYellow => fillYellow ??= Pixel("f_yellow");
    public static Sprite FillRed => fillRed ??= Pixel("f_red");

    /// <summary>
    /// One opaque white pixel for all five sprites: they differ by name and instance, not by look.
    /// </summary>
    static Sprite Pixel(string name) => Sprite.Create(UiAssets.Current.CreateTexture(name, 1, 1, [255, 255, 255, 255]), name);

    public static TableMgr Table(Transform parent) => new GameObject("Table", parent).AddComponent<TableMgr>();

    /// <summary>
    /// Adds an Image unless told otherwise; Bar and PlateGroup fetch that Image back from the nodes
    /// they make.
    /// </summary>
    static GameObject Node(string name, Transform parent, bool image = true)
    {
        var go = new GameObject(name, parent);
        if (image) go.AddComponent<Image>();
        return go;
    }

    /// <summary>A cook group of <paramref name="count"/> machines cooking <paramref name="food"/>, handing finished items to <paramref name="deliverTo"/>.</summary>
    public static MechineMgr CookGroup(Transform parent, string name, MechineInfo info, ExtendFood food, int count, Component? deliverTo,
        bool tossable = true, bool total = false)
    {
        // The count argument sets how many nodes exist, whereas the open number per level sits in
        // the info's counts, so a group can hold more machines than are open.
        var group = Node(name, parent).AddComponent<MechineMgr>();
        group._mechineInfo = info;
        group.isPointerTotal = total;
        for (var i = 0; i < count; i++)
        {
            // Machines are named after their group plus an index from 0, which gives paths such as
            // "Toasters/Toasters2".
            var go = Node($"{name}{i}", group.transform);
            var m = go.AddComponent<CookMechine>();
            Bar(m, go.transform);
            m._food = food;
            // With no receiver given, the machine's delivery event is left without a target.
            if (deliverTo != null) m.onDeliverFood.receivers.Add(deliverTo.gameObject);
            if (tossable) go.AddComponent<DropClickEvent>();
        }
        return group;
    }

    /// <summary>A drink group of <paramref name="count"/> machines pouring <paramref name="food"/>.</summary>
    public static DrinkMechineMgr DrinkGroup(Transform parent, string name, MechineInfo info, ExtendFood food, int count, bool total = true,
        StateID start = StateID.Cook_State)
    {
        // Unlike CookGroup, this wires no delivery target and adds no DropClickEvent, and the
        // group is tapped as a whole by default.
        var group = Node(name, parent).AddComponent<DrinkMechineMgr>();
        group._mechineInfo = info;
        group.isPointerTotal = total;
        group.startState = start;
        for (var i = 0; i < count; i++)
        {
            var go = Node($"{name}{i}", group.transform);
            var m = go.AddComponent<DrinkMechine>();
            Bar(m, go.transform);
            m._food = food;
        }
        return group;
    }

    /// <summary>
    /// Gives a machine its progress display: a Bar node with Fill inside it, and the sprites for
    /// both.
    /// </summary>
    static void Bar(MechineBase m, Transform machine)
    {
        var bar = Node("Bar", machine);
        m.progress = bar.GetComponent<Image>();
        m.fill = Node("Fill", bar.transform).GetComponent<Image>();
        (m.p_green, m.f_green, m.p_red, m.f_yellow, m.f_red) = (BarGreen, FillGreen, BarRed, FillYellow, FillRed);
    }

    /// <summary>A plate group of <paramref name="count"/> plates started by <paramref name="baseFood"/>, one food unit per ingredient of the restaurant.</summary>
    public PlateMechineMgr PlateGroup(Transform parent, string name, MechineInfo info, ExtendFood baseFood, int count, bool limitFromMechine = false,
        bool dishPlates = false, bool dropCheck = true)
    {
        var group = Node(name, parent, image: false).AddComponent<PlateMechineMgr>();
        group._mechineInfo = info;
        // The base is a dish of a single ingredient, the one that starts a plate.
        group.baseFood = new Food { foodName = baseFood.foodName, extendFoods = [baseFood] };
        group.limitFromMechine = limitFromMechine;
        for (var i = 0; i < count; i++)
        {
            var go = Node($"{name}{i}", group.transform);
            // Both kinds are handled as PlateMechine from here on, so the rest of the setup is the
            // same for either.
            var plate = dishPlates ? go.AddComponent<FoodPlateMachine>() : go.AddComponent<PlateMechine>();
            plate.targetGraphic = go.GetComponent<Image>();
            if (dropCheck) go.AddComponent<PlateDropCheck>();
            // Every plate gets its own unit for every ingredient known by now: 3 plates and 4
            // ingredients make 12. An ingredient added later has no unit on them.
            foreach (var f in Foods)
            {
                var unit = Node(f.foodName, go.transform).AddComponent<FoodUnit>();
                unit.foodId = f.id;
            }
        }
        return group;
    }

    /// <summary>A source of <paramref name="food"/> wired to <paramref name="receiver"/>; listed in the table's sources.</summary>
    public static Selection Source(TableMgr table, string name, ExtendFood food, Component receiver, bool temporary = false)
    {
        // The first source creates the shared "Sources" parent and later ones reuse it.
        var parent = table.transform.Find("Sources") ?? new GameObject("Sources", table.transform).transform;
        var s = Node(name, parent).AddComponent<Selection>();
        s._food = food;
        s.isTempSelection = temporary;
        s.onGetFood.receivers.Add(receiver.gameObject);
        // The array is replaced by a longer one, so sources are listed in the order of the calls.
        table.selections = [.. table.selections, s];
        return s;
    }
}
