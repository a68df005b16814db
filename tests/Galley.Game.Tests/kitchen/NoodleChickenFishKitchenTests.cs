using Galley.Engine.Core;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Kitchen;

/// <summary>The noodle bar's, the chicken grill's and the fish bar's kitchens (restaurants 9 to 11) against their own designer data.</summary>
public sealed class NoodleChickenFishKitchenTests
{
    public static TheoryData<int> Restaurants() => new() { 9, 10, 11 };

    /// <summary>
    /// An order box draws a dish on exactly one plate, bowl or saucer with each of its ingredients once and nothing
    /// else: a topping pictured on two plate families, or a family missing a picture, would show the wrong order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Every_dish_shows_in_its_order_box_on_one_plate_with_just_its_ingredients(int restaurant)
    {
        using var h = KitchenHarness.ForLevel(restaurant, 39, 0);
        var template = AssetBundleMgr.Instance.GetAssetBundle($"restaurants/res{restaurant}")!.LoadAsset<GameObject>("Box")!;
        var wrong = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            var shown = box.GetComponentsInChildren<FoodUnit>().Select(u => u.foodId).Order().ToList();
            var plates = box.GetComponentsInChildren<AbstractPlate>().Length;
            var wanted = dish.extendFoods.Select(f => f.id).Order().ToList();
            if (plates != 1 || !shown.SequenceEqual(wanted))
                wrong.Add($"{dish.foodName}: {plates} plates, ingredients {string.Join(",", shown)} for {string.Join(",", wanted)}");
            Object.DestroyImmediate(box.gameObject);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
