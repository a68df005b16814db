using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The menu board on the dining room's wall: its pictures show what the restaurant being played serves, its main
/// dishes first and then its other ingredients in the designer data's order; a picture without an ingredient hides.
/// </summary>
public class MenuBoard : Behaviour
{
    public const string PictureBundle = "common";

    public Image[] dishes = Array.Empty<Image>();

    protected override void Start() => Show(KitchenLevel.Logic?.FoodConfig);

    public void Show(FoodConfig? config)
    {
        if (config is null) return;
        var shown = config.foods.Where(f => f is { upgradeInfo.Length: > 0 }).OrderBy(f => f.isMainDish ? 0 : 1).ToList();
        for (var i = 0; i < dishes.Length; i++)
        {
            if (dishes[i] == null) continue;
            var sprite = i < shown.Count
                ? AssetBundleMgr.Instance.GetAssetBundle(PictureBundle)?.LoadAsset<Sprite>(shown[i].upgradeInfo[0].icon)
                : null;
            dishes[i].gameObject.SetActive(sprite != null);
            if (sprite != null) dishes[i].sprite = sprite;
        }
    }
}
