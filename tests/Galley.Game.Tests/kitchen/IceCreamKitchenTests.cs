/*
 * Plays the ice-cream parlour through KitchenHarness: every test opens its own level of restaurant
 * 5 and disposes it at the end. Make turns a dish's ingredient ids into taps and waits, then reads
 * the food from the SEND_FOOD_TO_CUSTOMER event the bus recorded; two tests judge that food with
 * PlateMechine.CheckFoods. The others read the loaded layout itself, through the table's lookups
 * or the order box template. Taps go to node paths below the layout root, so renaming a node in
 * the template breaks them. StartGame has to run before Make.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Restaurant 5's kitchen, the ice-cream parlour, loaded into the real level scene and played with real taps.</summary>
public sealed class IceCreamKitchenTests : FrameworkTest
{
    /// <summary>
    /// The first four are ingredient ids, while ShakeDish is an index into totalFoods; that both
    /// shake values are 2 is a coincidence of the data.
    /// </summary>
    const int Cone = 0, Shake = 2, Ice = 4, Sundae = 8, ShakeDish = 2;
    const string FirstCone = "Cones/Cone2", FirstStand = "Stands/Stand3", FirstBowl = "IceShaver/Bowl0";

    /// <summary>
    /// Ids 2, 4 and 8 have no entry because Make produces them from their own machines; listing one
    /// as a topping would throw on the lookup.
    /// </summary>
    static readonly Dictionary<int, string> Boxes = new()
    {
        [0] = "Sources/ConeBox", [1] = "Sources/ChocolateBox", [3] = "Sources/SprinkleBox", [5] = "Sources/SyrupBox",
        [6] = "Sources/CherryBox", [7] = "Sources/WaferBox",
    };

    /// <summary>Makes a dish from taps alone, as a player would, and returns what the kitchen offered the customers.</summary>
    static Food Make(KitchenHarness h, Food dish)
    {
        // Drops the events of earlier dishes, so that the Assert.Single below counts only this
        // one.
        h.Bus.Clear();
        var ids = dish.extendFoods.Select(f => f.id).ToArray();
        if (ids is [Shake])
        {
            // The shake needs no tap to start: 6.1 s is 366 frames of waiting, then one tap on the
            // bar sends it.
            h.Seconds(6.1f);
            h.Click("ShakeBar");
        }
        else if (ids is [Sundae])
        {
            h.Click("SundaeStand");
            h.Seconds(7.1f);
            h.Click("SundaeStand/Sundae0");
        }
        else if (ids[0] == Ice)
        {
            h.Click("IceShaver");
            h.Seconds(5.1f);
            // The first id is the ice already in the bowl, so only the toppings after it are
            // tapped.
            foreach (var id in ids.Skip(1)) h.Click(Boxes[id]);
            h.Click(FirstBowl);
        }
        else
        {
            // Catches a dish that fits no branch, such as a shake with a topping, before any tap
            // is made for it.
            Assert.Equal(Cone, ids[0]);
            h.Click(Boxes[Cone]);
            h.Seconds(4.1f);
            // The baked cone must reach its stand before the toppings. Ids 0, 1, 7 tap ConeBox,
            // Cone2, ChocolateBox, WaferBox and last Stand3, which sends the dish.
            h.Click(FirstCone);
            foreach (var id in ids.Skip(1)) h.Click(Boxes[id]);
            h.Click(FirstStand);
        }
        var sent = Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        // A customer takes it: the unit is free for the next dish.
        (sent[0] as FSMSystem)?.ChangeStste(StateID.Idle_State);
        // Without a state machine in the payload's first slot, the object in its third slot is
        // switched off instead.
        if (sent[0] is null) ((GameObject)sent[2]!).SetActive(false);
        return (Food)sent[1]!;
    }

    [Fact]
    public void The_parlour_answers_the_first_ice_cream_lessons_lookups()
    {
        using var h = KitchenHarness.ForLevel(5, 0, 0);
        var cones = h.Table.GetMechineMgrById(0)!;
        Assert.Same(h.Node(FirstCone), cones.GetFirstMechine());
        Assert.NotNull(h.Node(FirstCone).GetComponent<ConeMechine>());
        Assert.Equal(Cone, h.Node(FirstCone).GetComponent<CookMechine>()!._food!.id);
        Assert.Equal([Cone, 1], new[] { h.Table.GetSelection(0)!, h.Table.GetSelection(1)! }.Select(s => s._food!.id));
        Assert.True(h.Table.GetSelection(0)!.gameObject.activeInHierarchy && h.Table.GetSelection(1)!.gameObject.activeInHierarchy);
        Assert.Same(h.Node(FirstStand), ((PlateMechineMgr)h.Table.GetMechineMgrById(1)!).GetFirstMechine());
        // The group the lesson taps to serve the shake: the second of the layout, a bar tapped as a whole.
        var second = Assert.IsType<DrinkMechineMgr>(h.Table.mechineMgrs[1]);
        Assert.True(second.isPointerTotal);
        Assert.Equal([ShakeDish], h.Logic.FoodConfig!.totalFoods[ShakeDish].extendFoods.Select(f => f.id));
        Assert.All(second._mechines, m => Assert.Equal(Shake, m._food!.id));

        h.StartGame();
        h.Click(Boxes[Cone]);
        h.Seconds(4.1f);
        Assert.Single(h.Bus.Of(EventType.WAIT_COOK_COMPLETE)); // what the lesson waits for
    }

    [Theory]
    // restaurant level -> its scripted first orders (game levels 171 and 176)
    [InlineData(0, 171)]
    [InlineData(5, 176)]
    public void The_scripted_first_orders_are_served_from_the_kitchen_of_their_level(int level, int gameLevel)
    {
        using var h = KitchenHarness.ForLevel(5, level, 0);
        // ScriptedFirstOrders is looked up by game level, so the mapping from restaurant level is
        // checked first: 0 gives 171, 5 gives 176.
        Assert.Equal(gameLevel, h.Logic.CurrentLevel);
        h.StartGame();
        var dishes = h.Logic.FoodConfig!.totalFoods;
        foreach (var order in CustomerMgr.ScriptedFirstOrders(gameLevel, 0)!)
            foreach (var dish in order)
            {
                // Orders hold indexes into totalFoods, not ingredient ids.
                var served = Make(h, dishes[dish]);
                Assert.True(PlateMechine.CheckFoods(served, dishes[dish]), $"level {level}: {dishes[dish].foodName}");
            }
    }

    [Fact]
    public void Every_dish_of_the_parlour_is_made_from_taps_at_its_last_level()
    {
        using var h = KitchenHarness.ForLevel(5, 39, 0);
        h.StartGame();
        var made = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var served = Make(h, dish);
            // A wrong dish is marked in its name rather than asserted here, so one failure lists
            // all the wrong ones together.
            made.Add(dish.foodName + (PlateMechine.CheckFoods(served, dish) ? "" : " (wrong)"));
        }
        Assert.Equal(h.Logic.FoodConfig.totalFoods.Select(d => d.foodName), made);
    }

    [Fact]
    public void Every_dish_of_the_parlour_shows_in_its_order_box_with_just_its_ingredients()
    {
        using var h = KitchenHarness.ForLevel(5, 39, 0);
        var template = AssetBundleMgr.Instance.GetAssetBundle("restaurants/res5")!.LoadAsset<GameObject>("Box")!;
        var seen = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            // The box's own image is filtered out, leaving the names of the images below it.
            seen.Add(dish.foodName + ": " + string.Join(",", box.GetComponentsInChildren<Galley.Engine.UI.Image>().Where(i => i.gameObject != box.gameObject).Select(i => i.name)));
            Object.DestroyImmediate(box.gameObject);
        }
        // Compared in order, so the rows follow totalFoods; Milkshake in the third row is index 2,
        // the value of ShakeDish.
        Assert.Equal(new[]
        {
            "Chocolate Cone: Stand,Cone,Chocolate", "Chocolate Sprinkle Cone: Stand,Cone,Chocolate,Sprinkles", "Milkshake: GlassFood",
            "Sprinkle Cone: Stand,Cone,Sprinkles", "Berry Cherry Ice: Bowl,Ice,Syrup,Cherry", "Shaved Ice: Bowl,Ice", "Cherry Ice: Bowl,Ice,Cherry",
            "Chocolate Wafer Cone: Stand,Cone,Chocolate,Wafer", "Strawberry Ice: Bowl,Ice,Syrup", "Wafer Cone: Stand,Cone,Wafer", "Sundae: DishFood",
        }, seen);
    }
}
