/*
 * Plays the barbecue kitchen of the real level scene through KitchenHarness and checks the dishes
 * it offers. Make turns a dish's ingredient ids into taps, choosing one of three routes by the
 * first id, and returns the food carried by the SEND_FOOD_TO_CUSTOMER event. One test makes the
 * whole menu in a single kitchen, so a unit has to be free again before the next dish. The other
 * two look at how grills shared by skewers and wings sort their items, and at which images an
 * order box shows.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Restaurant 4's kitchen, the barbecue yard, loaded into the real level scene and played with real taps.</summary>
public sealed class BarbecueKitchenTests : FrameworkTest
{
    /// <summary>
    /// Ingredient ids as the dishes list them. The first id of a dish names its base and so decides
    /// how it is made.
    /// </summary>
    const int Skewer = 0, Beer = 1, Wings = 4, Stick = 7;

    /// <summary>
    /// Maps an ingredient id to the box that is tapped for it. Ids 1 and 7 are missing because Beer
    /// comes from its tap and the Stick is never put down by hand; calling Put with either would
    /// throw.
    /// </summary>
    static readonly Dictionary<int, string> Boxes = new()
    {
        [0] = "SkewerBox", [2] = "CornBox", [3] = "PepperBox", [4] = "WingsBox", [5] = "OnionBox", [6] = "MushroomBox",
        [8] = "LambBox", [9] = "TomatoBox", [10] = "ShrimpBox",
    };

    static void Put(KitchenHarness h, int id) => h.Click("Sources/" + Boxes[id]);

    /// <summary>The grill that holds a finished item, wherever the group put it.</summary>
    static string DoneGrill(KitchenHarness h) =>
        Enumerable.Range(0, 3).Select(i => $"Grills/Grill{i}").Single(p => h.State(p) == StateID.Comlpete_State);

    /// <summary>Makes a dish from taps alone, as a player would, and returns what the kitchen offered the customers.</summary>
    static Food Make(KitchenHarness h, Food dish)
    {
        // Events of the previous dish are dropped so that Assert.Single below counts this dish
        // alone.
        h.Bus.Clear();
        var ids = dish.extendFoods.Select(f => f.id).ToArray();
        // Matches only a list whose single element is Beer.
        if (ids is [Beer])
        {
            h.Seconds(5.1f);
            h.Click("BeerTap");
        }
        else if (ids[0] == Stick)
        {
            // Kebabs are assembled raw: the ingredients after the Stick go on first, then the tap
            // on the board sends the whole kebab to its grill. Skewers and wings do the reverse
            // and get their extras after cooking.
            foreach (var id in ids.Skip(1)) Put(h, id);
            h.Click("KebabBoards/KebabBoard1");
            h.Seconds(5.1f);
            h.Click("KebabGrills/KebabGrill1");
        }
        else
        {
            // Skewers and wings share the grills; each goes to its own boards or baskets.
            Put(h, ids[0]);
            h.Seconds(6.1f);
            // DoneGrill uses Single, so it throws when no grill has finished or more than one has.
            // Make therefore relies on cooking one item at a time.
            h.Click(DoneGrill(h));
            foreach (var id in ids.Skip(1)) Put(h, id);
            // The last tap offers the dish, from the basket for wings and from the board for
            // skewers.
            h.Click(ids[0] == Wings ? "Baskets/Basket1" : "Boards/Board3");
        }
        var sent = Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        // A customer takes it: the unit is free for the next dish.
        (sent[0] as FSMSystem)?.ChangeStste(StateID.Idle_State);
        // The payload is the sending unit first and the food second.
        return (Food)sent[1]!;
    }

    [Fact]
    public void Every_dish_of_the_yard_is_made_from_taps_at_its_last_level()
    {
        using var h = KitchenHarness.ForLevel(4, 38, 0);
        h.StartGame();
        var made = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var served = Make(h, dish);
            // A wrong dish gets a suffix instead of failing at once, so the comparison at the end
            // shows which dishes of the menu went wrong.
            made.Add(dish.foodName + (PlateMechine.CheckFoods(served, dish) ? "" : " (wrong)"));
        }
        Assert.Equal(h.Logic.FoodConfig.totalFoods.Select(d => d.foodName), made);
    }

    /// <summary>
    /// Two different items cook at the same time on interchangeable grills. What counts is the item
    /// and not the grill: the skewer must reach a board and the wings a basket, and both grills
    /// must be idle again straight after the handover.
    /// </summary>
    [Fact]
    public void A_grill_cooks_whatever_it_is_handed_and_hands_each_item_to_its_own_plates()
    {
        using var h = KitchenHarness.ForLevel(4, 38, 0);
        h.StartGame();
        Put(h, Skewer);
        Put(h, Wings);
        // The first open grills in tree order take them, each adopting what it was handed.
        Assert.Equal([Skewer, Wings], new[] { "Grills/Grill1", "Grills/Grill2" }.Select(p => h.Unit<CookMechine>(p)._food!.id));
        h.Seconds(6.1f);
        h.Click("Grills/Grill1");
        h.Click("Grills/Grill2");
        Assert.Equal([Skewer], h.PlateIds("Boards/Board3"));
        Assert.Equal([Wings], h.PlateIds("Baskets/Basket1"));
        Assert.Equal(StateID.Idle_State, h.State("Grills/Grill1"));
        Assert.Equal(StateID.Idle_State, h.State("Grills/Grill2"));
    }

    [Fact]
    public void Every_dish_of_the_yard_shows_in_its_order_box_with_just_its_ingredients()
    {
        using var h = KitchenHarness.ForLevel(4, 38, 0);
        var template = AssetBundleMgr.Instance.GetAssetBundle("restaurants/res4")!.LoadAsset<GameObject>("Box")!;
        var seen = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            // The box's own Image is left out, so the text lists only the parts drawn inside it,
            // in hierarchy order.
            seen.Add(dish.foodName + ": " + string.Join(",", box.GetComponentsInChildren<Galley.Engine.UI.Image>().Where(i => i.gameObject != box.gameObject).Select(i => i.name)));
            // The loop runs no frames, so the box is removed at once instead of piling up under
            // the table.
            Object.DestroyImmediate(box.gameObject);
        }
        Assert.Equal(new[]
        {
            "Meat Skewer: Board,Skewer", "Beer: Beer", "Corn Skewer: Board,Skewer,Corn", "Pepper Skewer: Board,Skewer,Pepper",
            "Mixed Skewer: Board,Skewer,Corn,Pepper", "Chicken Wings: Basket,Wings", "Wings and Onion: Basket,Wings,Onion",
            "Mushroom Skewer: Board,Skewer,Mushroom", "Garden Skewer: Board,Skewer,Pepper,Mushroom", "Lamb Kebab: Platter,Stick,Lamb",
            "Lamb and Tomato Kebab: Platter,Stick,Lamb,Tomato", "Shrimp Kebab: Platter,Stick,Shrimp", "Shrimp and Tomato Kebab: Platter,Stick,Shrimp,Tomato",
        }, seen);
    }
}
