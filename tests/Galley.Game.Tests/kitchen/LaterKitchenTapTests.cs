using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// The pastry shop's, pancake cafe's and seafood house's kitchens (restaurants 12 to 14) loaded into the real level
/// scene at their last level and played with real taps, each unit found by what it makes: every dish of the
/// restaurant comes out of its kitchen, and its order box draws it with just its ingredients.
/// </summary>
public sealed class LaterKitchenTapTests : FrameworkTest
{
    const int LastLevel = 39;

    /// <summary>Runs the kitchen until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    static void Until(KitchenHarness h, Func<bool> done, string what, float seconds = 20f)
    {
        for (var t = 0f; t < seconds && !done(); t += 0.1f) h.Seconds(0.1f);
        Assert.True(done(), what);
    }

    /// <summary>Makes a dish from taps alone, its first ingredient first, and returns what the kitchen offered the customers.</summary>
    static Food Make(KitchenHarness h, Food dish)
    {
        var pointer = new InputDriver(h.Runtime);
        h.Bus.Clear();
        var groups = h.Table.mechineMgrs.Where(g => g != null && g is not PlateMechineMgr).ToList();
        var maker = h.Table.GetComponentInChildren<PlateMaker>();
        foreach (var ingredient in dish.extendFoods)
        {
            var group = groups.FirstOrDefault(g => g._mechines.Length > 0 && g._mechines[0]._food?.id == ingredient.id);
            if (group is DrinkMechineMgr)
            {
                // The cups fill by themselves; a full one goes to the customers at a tap.
                Until(h, () => group.GetCookingOrCompleteMechine()?.GetCurrentState() == StateID.Comlpete_State, $"{dish.foodName}: no full cup");
                pointer.Click(group.GetCookingOrCompleteMechine()!.gameObject);
            }
            else if (group != null)
            {
                h.TapSource(ingredient.id);
                var machine = group.GetCookingOrCompleteMechine() ?? throw new InvalidOperationException($"{dish.foodName}: {ingredient.foodName} did not start");
                Until(h, () => machine.GetCurrentState() == StateID.Comlpete_State, $"{dish.foodName}: {ingredient.foodName} not cooked");
                pointer.Click(machine.gameObject);
            }
            else if (maker != null && ReferenceEquals(maker.BaseIngredient, ingredient))
            {
                pointer.Click(maker.gameObject);
                Until(h, () => maker.boxes.Any(b => b.GetCurrentState() == StateID.Comlpete_State), $"{dish.foodName}: the maker made nothing");
            }
            else h.TapSource(ingredient.id);
        }
        if (h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER).Count() == 0)
        {
            var plates = h.Table.GetComponentsInChildren<PlateMechine>();
            var ready = plates.FirstOrDefault(p => p.GetCurrentState() == StateID.Comlpete_State && p._food is { } f && PlateMechine.CheckFoods(f, dish))
                        ?? throw new InvalidOperationException($"{dish.foodName}: no plate holds it");
            pointer.Click(ready.gameObject);
        }
        var sent = Assert.Single(h.Bus.Of(EventType.SEND_FOOD_TO_CUSTOMER));
        // A customer takes it: the unit is free for the next dish.
        (sent[0] as FSMSystem)?.ChangeStste(StateID.Idle_State);
        if (sent[0] is null && sent[2] is GameObject held) held.SetActive(false);
        return (Food)sent[1]!;
    }

    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Every_dish_of_the_restaurant_is_made_from_taps_in_its_kitchen_at_its_last_level(int restaurant)
    {
        using var h = KitchenHarness.ForLevel(restaurant, LastLevel, 0);
        Assert.Equal($"restaurants/res{restaurant}", h.Logic.LayoutBundle);
        h.StartGame();
        var made = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var served = Make(h, dish);
            made.Add(dish.foodName + (PlateMechine.CheckFoods(served, dish) ? "" : " (wrong)"));
        }
        Assert.Equal(h.Logic.FoodConfig.totalFoods.Select(d => d.foodName), made);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Every_dish_shows_in_its_order_box_on_one_plate_with_just_its_ingredients(int restaurant)
    {
        using var h = KitchenHarness.ForLevel(restaurant, LastLevel, 0);
        var template = AssetBundleMgr.Instance.GetAssetBundle($"restaurants/res{restaurant}")!.LoadAsset<GameObject>("Box")!;
        var wrong = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            var shownPlates = box.plates.Count(p => p.gameObject.activeSelf);
            var shownFoods = box.foods.Where(f => f.gameObject.activeInHierarchy).Select(f => f.foodId).Order();
            if (shownPlates != 1 || !shownFoods.SequenceEqual(dish.extendFoods.Select(f => f.id).Order()))
                wrong.Add($"{dish.foodName}: {shownPlates} plates, ingredients {string.Join(",", shownFoods)}");
            Object.DestroyImmediate(box.gameObject);
        }
        Assert.Empty(wrong);
    }
}
