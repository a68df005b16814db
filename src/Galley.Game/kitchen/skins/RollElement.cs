using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A rolling mat for whole dishes: while it rolls, the dish's ingredients show cooking on the open mat and the
/// mat's clip plays; once done, the finished roll shows them at their levels. Drawn for the machine level.
/// </summary>
public class RollElement : CookElementBase
{
    public GameObject? cookFood;
    public GameObject? completeFood;
    public GameObject? roll;
    public ClipAnimation? cookAnim;
    public Sprite[] machineSps = Array.Empty<Sprite>();
    [NonSerialized] FoodElementView[] cookElements = Array.Empty<FoodElementView>();
    [NonSerialized] FoodElementView[] completeElements = Array.Empty<FoodElementView>();

    public override void SetMechine(FoodCookMachine machine)
    {
        base.SetMechine(machine);
        SkinParts.Show(roll, false);
        cookElements = cookFood != null ? cookFood.GetComponentsInChildren<FoodElementView>(true) : [];
        completeElements = completeFood != null ? completeFood.GetComponentsInChildren<FoodElementView>(true) : [];
        SkinParts.SetSprite(OwnImage, machineSps, M, nativeSize: true);
    }

    public override void OnLocked() => gameObject.SetActive(false);

    public override void OnIdle()
    {
        SkinParts.Show(roll, false);
        cookAnim?.Stop();
        SkinParts.Show(cookFood, false);
        SkinParts.Show(completeFood, false);
        foreach (var view in cookElements.Concat(completeElements)) SkinParts.Show(view, false);
    }

    /// <summary>Draws and shows the first view of each of the dish's ingredients; one without a view is skipped.</summary>
    void Walk(FoodElementView[] views, Action<FoodElementView, int> draw)
    {
        foreach (var ingredient in _machine?.currFood?.extendFoods ?? [])
        {
            if (DishViews.Level(ingredient.id, ingredient.foodName) is not { } level) continue;
            if (Array.Find(views, v => v != null && v.id == ingredient.id) is not { } view) continue;
            draw(view, level);
            SkinParts.Show(view, true);
        }
    }

    public override void OnCook()
    {
        Walk(cookElements, (v, l) => v.SetCooking(l));
        SkinParts.Show(cookFood, true);
        cookAnim?.Play();
    }

    public override void OnComplete()
    {
        cookAnim?.Stop();
        SkinParts.Show(roll, false);
        SkinParts.Show(cookFood, false);
        if (OwnImage is { } own) own.fillAmount = 1f;
        Walk(completeElements, (v, l) => v.SetComplete(l));
        SkinParts.Show(completeFood, true);
    }

    public override void OnOvercooked() => Walk(completeElements, (v, l) => v.SetOvercook(l));

    public override IEnumerable<(ClipPlayer? Player, string Clip)> Clips() =>
        cookAnim is { clip: { Length: > 0 } clip } ? [(cookAnim, clip)] : [(cookAnim, "(no default clip)")];
}
