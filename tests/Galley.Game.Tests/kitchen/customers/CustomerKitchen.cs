using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Kitchen;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Customers;

/// <summary>
/// A headless level with a customer area built in code: a diner of four ingredients and their dishes, a level
/// part of the test's making, seats and skins, the saved records in memory, and the progress level chosen.
/// </summary>
public sealed class CustomerKitchen : IDisposable
{
    public const int Bun = 0, Patty = 1, Lettuce = 2, Egg = 3;

    public readonly KitchenFixture Data = new();
    public readonly ExtendFood[] Ingredients;
    public LevelPart Part { get; } = new();
    public int ProgressLevel = 10;
    public int Restaurant;
    public int LocalLevel;
    public int Seats = 3;
    public int Skins = 4;
    public float Speed = 100000f;
    public bool TutorialsDone = true;
    /// <summary>The kitchen's units under the layout's root; none unless a test lays some out.</summary>
    public Action<TableMgr>? Layout;

    public KitchenHarness H { get; private set; } = null!;
    public CustomerMgr Mgr { get; private set; } = null!;
    public SaveManager Save { get; private set; } = null!;

    readonly List<IDisposable> restores = new();

    public CustomerKitchen()
    {
        // Past every scripted first order unless a test asks for one.
        Data.GameLevel = 50;
        Ingredients = [Data.Ingredient(Bun, "Bun"), Data.Ingredient(Patty, "Patty"), Data.Ingredient(Lettuce, "Lettuce"), Data.Ingredient(Egg, "Egg")];
        // Dishes 0..5: bun, bun+patty, bun+patty+lettuce, egg, bun+egg, bun+lettuce.
        Data.Dish(Ingredients[Bun]);
        Data.Dish(Ingredients[Bun], Ingredients[Patty]);
        Data.Dish(Ingredients[Bun], Ingredients[Patty], Ingredients[Lettuce]);
        Data.Dish(Ingredients[Egg]);
        Data.Dish(Ingredients[Bun], Ingredients[Egg]);
        Data.Dish(Ingredients[Bun], Ingredients[Lettuce]);
    }

    public Food Dish(int index) => Data.Dishes[index];

    /// <summary>Customers of the part and its pool, as (dish index, count) pairs.</summary>
    public CustomerKitchen Customers(int count, params (int Dish, int Count)[] pool)
    {
        Part.customerCount = count;
        Part.dishes = pool.Select(p => new DishInfo(p.Dish, p.Count)).ToArray();
        return this;
    }

    /// <summary>Builds the level; the customer manager deals its orders on the first frame.</summary>
    public CustomerKitchen Build(Action<GameLogic>? adjust = null)
    {
        var logic = Data.Logic();
        logic.Index = new LevelIndex { resIndex = Restaurant, levelIndex = LocalLevel, partIndex = logic.Index.partIndex };
        logic.LevelConfig = Part;
        adjust?.Invoke(logic);
        restores.Add(CustomerLinks.ProgressLevel.Override(() => ProgressLevel));
        restores.Add(CustomerLinks.BoxTemplate.Override(() => boxTemplate));
        H = KitchenHarness.Build(logic, parent =>
        {
            Save = new SaveManager(new SaveFolder(null));
            GameManager.Instance.SaveManager = Save;
            // Every level tutorial done, so the spawner starts with the level.
            foreach (var flag in typeof(TimeData).GetFields().Where(f => f.Name.StartsWith("GameGuide", StringComparison.Ordinal)))
                flag.SetValue(Save.TimeData, TutorialsDone);
            boxTemplate = BoxTemplate();
            Mgr = Area(parent);
            var table = KitchenFixture.Table(parent);
            Layout?.Invoke(table);
            return table;
        });
        return this;
    }

    GameObject? boxTemplate;

    public static AnimationSet Skin(string name) =>
        new(name, new[] { Character.WalkingClip, Character.ExhaustedWalkingClip, Character.IdleClip, Character.SadClip, Character.AngryClip, Character.WinClip }
            .Select(c => new AnimationClipData(c, 1f, Array.Empty<ClipPart>())));

    CustomerMgr Area(Transform parent)
    {
        var area = new GameObject("Customers", parent);
        var template = new GameObject("Customer", area.transform);
        var c = template.AddComponent<Character>();
        c.anim = new GameObject("Figure", template.transform).AddComponent<ClipPlayer>();
        var bar = new GameObject("Bar", template.transform);
        c.fill = new GameObject("Fill", bar.transform).AddComponent<Image>();
        c.fill.type = Image.Type.Filled;
        (c.green_f, c.yellow_f, c.red_f) = (KitchenFixture.FillGreen, KitchenFixture.FillYellow, KitchenFixture.FillRed);
        c.likeObj = new GameObject("Heart", template.transform);
        new GameObject("heartTrail", c.likeObj.transform).SetActive(false);
        c.coinAnim = new GameObject("Coins", template.transform).AddComponent<ClipPlayer>();
        new GameObject("Trail", c.coinAnim.transform).SetActive(false);
        c.need = new GameObject("Need", template.transform);
        c.need.AddComponent<CanvasGroup>();
        foreach (var child in new[] { "Content", "PackParent", "RedMask", "Combo" })
            new GameObject(child, c.need.transform);
        template.SetActive(false);

        var mgr = area.AddComponent<CustomerMgr>();
        mgr.characterObj = template;
        mgr.speed = Speed;
        mgr.positions = Enumerable.Range(0, Seats).Select(i => new CharacterPos { posX = -300 + 300 * i }).ToArray();
        mgr.characterAnims = Enumerable.Range(0, Skins).Select(i => Skin($"skin{i}")).ToList();
        return mgr;
    }

    /// <summary>An order box: one image per ingredient, each on the plate part of its binder, a dish icon and a flash mask.</summary>
    GameObject BoxTemplate()
    {
        var box = GameObject.NewTemplate("Box");
        var food = box.AddComponent<CustomerFood>();
        var plate = new GameObject("Plate", box.transform).AddComponent<NonPlateUnit>();
        foreach (var ingredient in Ingredients)
        {
            var image = new GameObject(ingredient.foodName, plate.transform);
            image.AddComponent<Image>();
            image.AddComponent<FoodUnit>().foodId = ingredient.id;
            image.AddComponent<PlateBinder>().plate = plate;
        }
        food.dishIcon = new GameObject("DishIcon", box.transform);
        food.mask = new GameObject("Mask", box.transform).transform;
        return box;
    }

    // ---- driving ----

    public void Start() => H.StartGame();

    public void Seconds(float s) => H.Seconds(s);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds of game time.</summary>
    public float Until(Func<bool> done, float limit = 120f)
    {
        var t = 0f;
        while (!done())
        {
            if (t > limit) throw new TimeoutException($"nothing happened within {limit} s");
            H.Frames(1);
            t += KitchenHarness.Frame;
        }
        return t;
    }

    public IEnumerable<Character> Customers() => Mgr.Characters.Where(c => c != null).Select(c => c!);

    /// <summary>Runs until <paramref name="count"/> customers are seated and waiting.</summary>
    public List<Character> Seated(int count)
    {
        Until(() => Customers().Count(c => c.State == StateID.WaitHappy_State) >= count);
        return Customers().Where(c => c.State == StateID.WaitHappy_State).ToList();
    }

    public void Serve(Food dish, FSMSystem? fsm = null, GameObject? obj = null) =>
        EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, fsm!, dish, obj!);

    public void AutoServe(Food dish, FSMSystem? fsm = null, GameObject? obj = null) =>
        EventMgr.TriggerEvent(EventType.AUTO_SEND_FOOD_TO_CUSTOMER, fsm!, dish, obj!);

    public IEnumerable<BusEvent> Heard(EventType kind) => H.Bus.Of(kind);

    public void Dispose()
    {
        H?.Dispose();
        foreach (var r in restores) r.Dispose();
        Save?.Folder.Dispose();
    }
}
