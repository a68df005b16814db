using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The order box of a restaurant whose layout bundle has no "Box" of its own: the dish's ingredients side by
/// side on a plate, each in its upgrade picture from the designer data, so an order always shows what it is.
/// </summary>
public static class PlainOrderBox
{
    public const float IngredientSize = 30f;
    public const string PictureBundle = "common";
    const string PlateStyle = "disc";

    public static CustomerFood Build(Transform parent, Food dish)
    {
        var width = IngredientSize * Math.Max(1, dish.extendFoods.Count) + 6f;
        var box = new GameObject(Character.BoxTemplate, parent);
        box.rectTransform.sizeDelta = new Vector2(width, IngredientSize + 8f);
        var food = box.AddComponent<CustomerFood>();

        var plateGo = new GameObject("Plate", box.transform);
        plateGo.rectTransform.sizeDelta = new Vector2(width, IngredientSize * 0.7f);
        plateGo.rectTransform.anchoredPosition = new Vector2(0f, -IngredientSize * 0.3f);
        var plateImage = plateGo.AddComponent<Image>();
        plateImage.sprite = UiLook.Current.Get(PlateStyle);
        plateImage.color = new Color(0.93f, 0.95f, 0.98f, 1f);
        plateImage.raycastTarget = false;
        var plate = plateGo.AddComponent<NonPlateUnit>();

        var seen = new List<ExtendFood>();
        foreach (var ingredient in dish.extendFoods)
        {
            if (ingredient is null || seen.Contains(ingredient)) continue;
            seen.Add(ingredient);
            var go = new GameObject(ingredient.foodName, box.transform);
            go.rectTransform.sizeDelta = new Vector2(IngredientSize);
            go.rectTransform.anchoredPosition = new Vector2((seen.Count - 1 - (dish.extendFoods.Count - 1) / 2f) * IngredientSize, 2f);
            go.AddComponent<Image>().raycastTarget = false;
            var unit = go.AddComponent<FoodUnit>();
            unit.foodId = ingredient.id;
            unit.foodSprites = ingredient.upgradeInfo.Select(u => Sprite(PictureBundle + "/" + u.icon)).OfType<Sprite>().ToArray();
            go.AddComponent<PlateBinder>().plate = plate;
        }
        food.SetFood(dish);
        // The pictures keep the box's size rather than their native one.
        foreach (var unit in food.foods) unit.rectTransform().sizeDelta = new Vector2(IngredientSize);
        return food;
    }

    static RectTransform rectTransform(this Component c) => (RectTransform)c.transform;

    static Sprite? Sprite(string name)
    {
        var slash = name.LastIndexOf('/');
        return slash > 0 ? AssetBundleMgr.Instance.GetAssetBundle(name[..slash])?.LoadAsset<Sprite>(name[(slash + 1)..]) : null;
    }
}
