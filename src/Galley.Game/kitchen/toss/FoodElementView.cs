/*
 * Swaps an ingredient's picture to match its cooking stage and level. The three public setters
 * differ only in the sprite array they choose; Set draws the sprite, then repeats the same call on
 * the linked views.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>One ingredient's picture inside a dish cooker's look: cooking, finished or burnt, by level; mirrors copy it.</summary>
public class FoodElementView : Behaviour
{
    public string foodName = "";
    public int id;
    public Image? target;
    public Sprite[] cookingSps = Array.Empty<Sprite>();
    public Sprite[] completeingSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
    public FoodElementView[] sameViews = Array.Empty<FoodElementView>();

    protected override void Start()
    {
        if (target == null) target = GetComponent<Image>();
    }

    public void SetCooking(int index) => Set(index, v => v.cookingSps, (v, i) => v.SetCooking(i));

    public void SetComplete(int index) => Set(index, v => v.completeingSps, (v, i) => v.SetComplete(i));

    public void SetOvercook(int index) => Set(index, v => v.overcookSps, (v, i) => v.SetOvercook(i));

    void Set(int index, Func<FoodElementView, Sprite[]> sprites, Action<FoodElementView, int> mirror)
    {
        var set = sprites(this);
        // Without sprites for this stage the old picture stays, and the mirrors are not called
        // either.
        if (set is null || set.Length == 0) return;
        if (target == null) target = GetComponent<Image>();
        if (target != null)
        {
            // Out-of-range levels use the nearest sprite: with three, index 5 shows the last.
            target.sprite = set[Math.Clamp(index, 0, set.Length - 1)];
            target.SetNativeSize();
        }
        foreach (var view in sameViews)
        {
            if (view == null) continue;
            view.gameObject.SetActive(true);
            // Each mirror draws from its own sprites and calls its own mirrors, so links must not
            // form a loop.
            mirror(view, index);
        }
    }
}
