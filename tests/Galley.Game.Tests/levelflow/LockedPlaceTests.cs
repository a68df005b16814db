using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Kitchen;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>A machine that hides while it is locked leaves a lock in its place, in every shipped kitchen.</summary>
public sealed class LockedPlaceTests
{
    /// <summary>Every shipped kitchen at its first level, and the later ones at a late level too, where more machines are open by level.</summary>
    public static TheoryData<int, int> Kitchens()
    {
        var data = new TheoryData<int, int>();
        for (var r = 0; File.Exists(Path.Combine(ContentFixture.Content, "Android", "restaurants", $"res{r}", "Table.template.json")); r++)
        {
            data.Add(r, 0);
            if (r > 0) data.Add(r, 30);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_hidden_locked_machine_shows_a_lock_in_its_place(int restaurant, int level)
    {
        // A new player's save: no upgrades bought, so most kitchens have machines still locked.
        using var h = KitchenHarness.ForLevel(restaurant, level, 0);
        h.Frames(30);
        var table = h.Table.gameObject;
        var stage = table.transform;
        Rect In(Transform t) => ((RectTransform)t).GetBounds(stage.worldToLocalMatrix);

        // The pictures in drawing order. A lock shows unless a picture drawn after it covers its centre, as a
        // machine drawn as one picture covers the locks of the furniture it stands on.
        var drawn = table.GetComponentsInChildren<Image>(true).Where(i => i.gameObject.activeInHierarchy && i.enabled && i.color.a > 0.5f && i.sprite != null)
            .Select(i => (Name: i.sprite!.name, Box: In(i.transform))).ToList();
        var locks = drawn.Select((d, order) => (d, order)).Where(x => x.d.Name == "locked"
                && !drawn.Skip(x.order + 1).Any(later => later.Name != "locked" && later.Box.Contains(x.d.Box.center)))
            .Select(x => x.d.Box.center).ToList();
        // A locked maker's lock stands for the boxes it fills.
        var boxesOfLockedMakers = table.GetComponentsInChildren<PlateMaker>(true).Where(m => !m.gameObject.activeInHierarchy).SelectMany(m => m.boxes).ToList();
        // A drink look that arranges its group sets the open machines out together, so a locked one leaves no gap.
        var hidden = table.GetComponentsInChildren<MechineBase>(true).Where(m => !Arranged(m))
            .Select(m => m.gameObject)
            .Concat(table.GetComponentsInChildren<PlateMechine>(true).Except(boxesOfLockedMakers).Select(p => p.gameObject))
            .Where(u => !u.activeInHierarchy && u.transform.parent is { } p && p.gameObject.activeInHierarchy)
            .Distinct().ToList();

        Assert.NotEmpty(locks);
        var bare = hidden.Where(u => !locks.Any(In(u.transform).Contains)).Select(u => $"{u.transform.parent!.name}/{u.name} {In(u.transform)}").ToList();
        Assert.True(bare.Count == 0, $"restaurant {restaurant}, level {level}: locked and hidden with no lock in its place: {string.Join(", ", bare)}");
    }

    static bool Arranged(MechineBase machine) =>
        machine.GetComponent<DrinkElementBase>() is MochaElement or BearElement or WineDrinker or SorbetElement or CherryBlossomTeaElement or PouringDrinkSkin;
}
