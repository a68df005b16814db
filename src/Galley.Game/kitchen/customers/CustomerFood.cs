using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// One order box in a customer's bubble: shows the ordered dish as its ingredients in the player's upgrade
/// looks on the plate of the right machine level, tells whether a served dish is the one ordered, and plays
/// the completion flash before it goes.
/// </summary>
public class CustomerFood : Behaviour
{
    /// <summary>The mask starts blown up so that its first frame covers the whole box.</summary>
    public const float MaskRestScale = 5f;
    const float ShrinkDelay = 0.1f;
    const float ShrinkTime = 0.2f;
    const float FlashGrow = 1.5f;
    const float FlashHeightDelay = 0.1f;
    const float FlashWidthDelay = 0.12f;
    const float FlashGrowTime = 0.4f;
    const float FlashHeightFall = 0.3f;
    const float FlashFall = 0.28f;

    /// <summary>Small icon of the dish, hidden in the box; the level display flies it to the goal.</summary>
    public GameObject? dishIcon;
    /// <summary>The completion flash.</summary>
    public Transform? mask;

    [NonSerialized] public AbstractPlate[] plates = Array.Empty<AbstractPlate>();
    [NonSerialized] public FoodUnit[] foods = Array.Empty<FoodUnit>();
    [NonSerialized] Food? _food;
    [NonSerialized] bool isSetComplete;

    public bool IsSetComplete
    {
        get => isSetComplete;
        set => isSetComplete = value;
    }

    public Food? GetFood() => _food;

    /// <summary>Shows <paramref name="food"/>: every ingredient image of its ingredients at their effective levels.</summary>
    public void SetFood(Food food)
    {
        _food = food;
        Init();
        foreach (var ingredient in food.extendFoods)
            if (ingredient is not null) SetFood(ingredient.id);
    }

    /// <summary>Finds the box's plate parts and images among its active nodes and hides them all.</summary>
    public void Init()
    {
        isSetComplete = false;
        plates = GetComponentsInChildren<AbstractPlate>();
        foods = GetComponentsInChildren<FoodUnit>();
        foreach (var p in plates) p.gameObject.SetActive(false);
        foreach (var f in foods) f.gameObject.SetActive(false);
        if (dishIcon != null) dishIcon.SetActive(false);
        if (mask != null)
        {
            mask.localScale = new Vector3(MaskRestScale);
            mask.gameObject.SetActive(false);
        }
    }

    /// <summary>Every image of ingredient <paramref name="foodId"/> takes its look at the ingredient's effective level.</summary>
    public void SetFood(int foodId)
    {
        var level = KitchenLevel.Logic?.FoodLevel(foodId) ?? 0;
        foreach (var f in foods)
            if (f != null && f.foodId == foodId) f.SetFood(level);
    }

    /// <summary>
    /// Whether <paramref name="food"/> is the ordered dish: as many ingredients, and each ordered ingredient
    /// among the served ones (the very records, in any order). On a match the box completes and plays its flash;
    /// <paramref name="scale"/> tells how large the flying copy of the served item should look.
    /// </summary>
    public bool SetFoodComplete(Food food, out float scale)
    {
        scale = 1f;
        if (_food is null || !Matches(_food, food)) return false;
        isSetComplete = true;

        var boxScale = transform.localScale.X;
        foreach (var p in plates)
        {
            if (p == null) continue;
            if (p.gameObject.activeSelf) scale = boxScale * p.transform.localScale.X;
            Shrink(p.transform);
        }
        foreach (var f in foods)
        {
            if (f == null) continue;
            if (f.gameObject.activeSelf && scale == 1f) scale = boxScale * f.transform.localScale.X;
            // Images on a plate part go with their part.
            if (f.transform.parent == transform) Shrink(f.transform);
        }
        Flash();
        return true;
    }

    /// <summary>The match rule on its own: same count, every ordered ingredient present by identity.</summary>
    public static bool Matches(Food ordered, Food served)
    {
        if (ordered.extendFoods.Count != served.extendFoods.Count) return false;
        foreach (var want in ordered.extendFoods)
        {
            var found = false;
            foreach (var have in served.extendFoods)
                if (ReferenceEquals(want, have)) { found = true; break; }
            if (!found) return false;
        }
        return true;
    }

    static void Shrink(Transform t) => t.ScaleTo(0f, ShrinkTime).SetDelay(ShrinkDelay);

    void Flash()
    {
        if (mask == null)
        {
            Destroy(gameObject, ShrinkDelay + ShrinkTime);
            return;
        }
        var m = mask;
        m.localScale = Vector3.Zero;
        m.gameObject.SetActive(true);
        Tweens.Sequence().SetTarget(m)
            .AppendInterval(FlashHeightDelay)
            .Append(ScaleY(m, FlashGrow, FlashGrowTime))
            .Append(ScaleY(m, 0f, FlashHeightFall));
        var box = gameObject;
        Tweens.Sequence().SetTarget(m)
            .AppendInterval(FlashWidthDelay)
            .Append(ScaleX(m, FlashGrow, FlashGrowTime))
            .Append(m.ScaleTo(0f, FlashFall))
            .AppendCallback(() => { if (box != null) Object.Destroy(box); });
    }

    static TweenBase ScaleY(Transform t, float end, float duration) =>
        Tweens.To(() => t.localScale.Y, y => t.localScale = new Vector3(t.localScale.X, y, t.localScale.Z), end, duration).SetEase(Ease.Linear);

    static TweenBase ScaleX(Transform t, float end, float duration) =>
        Tweens.To(() => t.localScale.X, x => t.localScale = new Vector3(x, t.localScale.Y, t.localScale.Z), end, duration).SetEase(Ease.Linear);
}
