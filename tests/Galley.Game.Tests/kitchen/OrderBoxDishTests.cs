/*
 * Checks the order boxes of several restaurants by filling one box per dish and comparing what it
 * shows with the dish's ingredients. The harness supplies the restaurant's dishes, and the box
 * template comes from that restaurant's asset bundle. Mismatches are gathered and reported
 * together, so one run lists all the wrong dishes.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Kitchen;

/// <summary>A restaurant's order box draws each of its dishes on one plate or saucer with exactly the dish's ingredients.</summary>
public sealed class OrderBoxDishTests : FrameworkTest
{
    [Theory]
    [InlineData(0, 8)]
    [InlineData(2, 38)]
    [InlineData(3, 38)]
    [InlineData(6, 39)]
    [InlineData(7, 39)]
    [InlineData(8, 39)]
    [InlineData(15, 39)]
    [InlineData(16, 39)]
    [InlineData(17, 39)]
    public void Every_dish_shows_on_one_plate_with_just_its_ingredients(int restaurant, int lastLevel)
    {
        using var h = KitchenHarness.ForLevel(restaurant, lastLevel, 0);
        var template = MyFramework.AssetBundleMgr.Instance.GetAssetBundle($"restaurants/res{restaurant}")!.LoadAsset<GameObject>("Box")!;
        var wrong = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            var plates = box.GetComponentsInChildren<AbstractPlate>().Select(p => p.gameObject)
                .Where(p => p.activeInHierarchy).ToList();
            // Only pictures that are really visible count. The ids are sorted but repeats are
            // kept, so [0, 1, 1] fails against [0, 1].
            var shown = box.GetComponentsInChildren<FoodUnit>().Where(u => u.gameObject.activeInHierarchy).Select(u => u.foodId).Order().ToList();
            var wanted = dish.extendFoods.Select(f => f.id).Order().ToList();
            if (plates.Count != 1 || !shown.SequenceEqual(wanted))
                wrong.Add($"{dish.foodName}: {plates.Count} plates, ingredients [{string.Join(",", shown)}] for [{string.Join(",", wanted)}]");
            // Removes the box at once, so boxes do not pile up under the table.
            Object.DestroyImmediate(box.gameObject);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
