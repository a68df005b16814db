using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A whole-dish grill: one picture per ingredient it can hold, of which exactly the dish's ingredients show, each
/// cooking, done or burnt at its own level; the grill is drawn for the machine level.
/// </summary>
public class BBQMaker : CookElementBase
{
    public GameObject? ultraObj;
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public GameObject? cookSmoke;
    public GameObject? overcookSmoke;
    [NonSerialized] FoodElementView[] foods = Array.Empty<FoodElementView>();
    [NonSerialized] Image? mechineImg;

    public override void SetMechine(FoodCookMachine machine)
    {
        base.SetMechine(machine);
        foods = GetComponentsInChildren<FoodElementView>(true);
        mechineImg = OwnImage;
        SkinParts.SetSprite(mechineImg, mechineSps, M, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        foreach (var view in foods) SkinParts.Show(view, false);
        SkinParts.Show(_machine?.food, false);
        SkinParts.ShowParticle(cookSmoke, false);
        SkinParts.ShowParticle(overcookSmoke, false);
    }

    /// <summary>Draws every view of an ingredient the level knows, and shows exactly those of the dish's ingredients.</summary>
    void Walk(Action<FoodElementView, int> draw, bool nameById)
    {
        var dish = _machine?.currFood;
        foreach (var view in foods)
        {
            if (view == null) continue;
            if (DishViews.Level(view.id, nameById ? view.id.ToString(System.Globalization.CultureInfo.InvariantCulture) : view.foodName) is not { } level) continue;
            var first = Array.Find(foods, v => v != null && v.id == view.id)!;
            draw(first, level);
            SkinParts.Show(first, dish is not null && dish.extendFoods.Exists(f => f.id == view.id));
        }
    }

    public override void OnCook()
    {
        SkinParts.ShowParticle(cookSmoke, true);
        SkinParts.Show(_machine?.food, true);
        Walk((v, l) => v.SetCooking(l), nameById: false);
    }

    public override void OnComplete() => Walk((v, l) => v.SetComplete(l), nameById: false);

    public override void OnOvercooked()
    {
        Walk((v, l) => v.SetOvercook(l), nameById: true);
        SkinParts.ShowParticle(cookSmoke, false);
        SkinParts.ShowParticle(overcookSmoke, true);
    }

    public override void OnSetUltraCooker(bool isUltraCooker)
    {
        base.OnSetUltraCooker(isUltraCooker);
        SkinParts.Show(ultraObj, isUltraCooker);
    }

    public override void RefreUltraCookerView(bool isUltraCooker) => SkinParts.Show(ultraObj, isUltraCooker);
}
