/*
 * Picks the pictures of a grill and its food from the bound machine's levels and ingredient id.
 * OnCook looks that id up in cookFoodItems and keeps the position in itemIndex; OnComplete and
 * OnOvercooked draw from the same position, so they rely on the OnCook before them. When the
 * lookup fails they leave the food picture alone, though OnOvercooked still swaps the smokes.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A barbecue grill that cooks several ingredients: the grill is drawn for the machine level, and the food from
/// the item list entry of the machine's ingredient.
/// </summary>
public class BBQCooker : CookElementBase
{
    public const string NoItemLogLine = "MixFood没找到食物";

    public GameObject? ultraCook;
    public Image? cookerImg;
    public Image? foodImg;
    public Sprite[] cookerSps = Array.Empty<Sprite>();
    public CookFoodItem[] cookFoodItems = Array.Empty<CookFoodItem>();
    public GameObject? cookingSmoke;
    public GameObject? overcookSmoke;
    [NonSerialized] int itemIndex;

    /// <summary>
    /// Null for an index outside the array, which covers both the -1 of a failed search and the
    /// starting 0 with an empty array.
    /// </summary>
    CookFoodItem? Item => itemIndex >= 0 && itemIndex < cookFoodItems.Length ? cookFoodItems[itemIndex] : null;

    public override void SetMechine(CookMechine mechine)
    {
        base.SetMechine(mechine);
        SkinParts.Show(ultraCook, false);
        SkinParts.SetSprite(cookerImg, cookerSps, M, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        SkinParts.Show(foodImg, false);
        SkinParts.ShowParticle(cookingSmoke, false);
        SkinParts.ShowParticle(overcookSmoke, false);
    }

    public override void OnCook()
    {
        SkinParts.ShowParticle(cookingSmoke, true);
        SkinParts.ShowParticle(overcookSmoke, false);
        var id = Bound?._food?.id;
        // A missing machine or food makes the id null, which equals no int, so the index becomes
        // -1. With entries 5, 8 and 9 and food 8 it becomes 1; if two entries share an id, the
        // first wins.
        itemIndex = Array.FindIndex(cookFoodItems, i => i != null && i.id == id);
        if (Item is not { } item)
        {
            // Until the next cook the food stays hidden; the item of another ingredient is never drawn.
            EngineLog.Info(NoItemLogLine);
            return;
        }
        SkinParts.SetSprite(foodImg, item.cookingSps, F, nativeSize: true);
        SkinParts.Show(foodImg, true);
    }

    public override void OnComplete()
    {
        if (Item is { } item) SkinParts.SetSprite(foodImg, item.completeSps, F, nativeSize: true);
    }

    public override void OnOvercooked()
    {
        SkinParts.ShowParticle(cookingSmoke, false);
        SkinParts.ShowParticle(overcookSmoke, true);
        if (Item is { } item) SkinParts.SetSprite(foodImg, item.overcookSps, F, nativeSize: true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultraCook, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(ultraCook, isUltraCooker);
}
