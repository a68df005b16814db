/*
 * Measures the level display's boxes against the kitchen's units, against each other and against
 * the screen, at several window sizes. Each test builds a real kitchen through
 * KitchenHarness.ForLevelInWindow, finds the GameUI in the scene and converts each rectangle into
 * the space of the display's parent, so that boxes from different branches can be compared. Tests
 * that need a crowded display switch its parts on or raise the event that does so, then run frames
 * before they measure. Units gathers the tappable objects, and the two data methods take their
 * restaurants from the content folder.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Kitchen;
using Object = Galley.Engine.Core.Object;
using Vector3 = System.Numerics.Vector3;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The level display over every shipped kitchen, with every button and boost it can show at once.</summary>
public sealed class LevelHudLayoutTests
{
    /// <summary>
    /// Each restaurant gives one row per window, so two restaurants make six rows. The loop counts
    /// up from res0 and stops at the first number without a table template, so the folders must be
    /// numbered without a gap to be covered.
    /// </summary>
    public static TheoryData<int, int, int> Kitchens()
    {
        var data = new TheoryData<int, int, int>();
        // Two of these are 16:9 at different sizes and one is 4:3, so both the scale and the shape
        // of the layout vary.
        var windows = new[] { (1280, 720), (1024, 768), (1920, 1080) };
        for (var r = 0; File.Exists(Path.Combine(ContentFixture.Content, "Android", "restaurants", $"res{r}", "Table.template.json")); r++)
            foreach (var (w, h) in windows) data.Add(r, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void No_part_of_the_level_display_covers_a_kitchen_unit(int restaurant, int width, int height)
    {
        using var h = KitchenHarness.ForLevelInWindow(restaurant, 0, 0, width, height);
        var ui = Object.FindObjectOfType<GameUI>()!;
        // Everything the display can show during a late level: the candy and the cake, all five boosts, the
        // advertisement boost running, the closing bar at rest.
        ui.candyObj.gameObject.SetActive(true);
        ui.cakeObj.gameObject.SetActive(true);
        var row = ui.boostContent;
        var slots = new[] { row.ultraObj, row.doublePriceObj, row.instantCookObj, row.comboTwistObj, row.autoFeedObj };
        foreach (var slot in slots) slot.SetActive(true);
        var limit = ui.limitContent;
        limit.gameObject.SetActive(true);
        limit.tempBoost.SetActive(true);
        // The scale counts in the measured box, so the pill and its icon are set to full size; at
        // a smaller scale an overlap could go unnoticed.
        limit.tempBoost.transform.localScale = Vector3.One;
        limit.tempIcon.gameObject.SetActive(true);
        limit.tempIcon.transform.localScale = Vector3.One;
        ui.closeBar.anchoredPosition = new System.Numerics.Vector2(0f, -74f);
        // The frame runs after the changes above, so that the display has updated with them before
        // anything is measured.
        h.Runtime.RunFrame();

        var stage = (RectTransform)ui.transform.parent!;
        // Goes through world space into the stage's own, which makes a box independent of the
        // parents and anchors between the two.
        Rect In(Transform t) => ((RectTransform)t).GetBounds(stage.worldToLocalMatrix);
        var hud = new List<(string What, Rect Box)>
        {
            ("the top bar", In(ui.transform.Find("TopBar")!)), ("the candy", In(ui.candyObj.transform)), ("the cake", In(ui.cakeObj.transform)),
            ("the closing bar", In(ui.closeBar)), ("the combo lamps", In(ui.comboBar.transform)),
            ("the advertisement boost", In(limit.tempBoost.transform)), ("the advertisement boost's icon", In(limit.tempIcon.transform)),
        };
        hud.AddRange(slots.Select(s => ("the boost " + s.name, In(s.transform))));

        var units = Units(h.Table);
        // Compares each unit with each display part and stops at the first overlap, naming both
        // with their boxes so that the layout can be corrected from the message alone.
        foreach (var unit in units)
        {
            var box = In(unit.transform);
            foreach (var (what, rect) in hud)
                Assert.False(rect.Overlaps(box), $"restaurant {restaurant} at {width}x{height}: {what} {rect} covers the unit {unit.name} {box}");
        }
    }

    /// <summary>Every unit a player taps: machines, sources, makers and the bin, shown or still locked.</summary>
    static List<GameObject> Units(TableMgr kitchen)
    {
        // The component searches include inactive objects, because a locked unit may be hidden now
        // and still needs its place free once it opens.
        var table = kitchen.gameObject;
        // An object that carries two of these components is found twice, hence Distinct. OfType
        // drops the null that a table without a bin would leave in the list.
        var units = table.GetComponentsInChildren<MechineBase>(true).Select(u => u.gameObject)
            .Concat(table.GetComponentsInChildren<Selection>(true).Select(u => u.gameObject))
            .Concat(table.GetComponentsInChildren<PlateMaker>(true).Select(u => u.gameObject))
            .Concat(table.GetComponentsInChildren<SelectionMaker>(true).Select(u => u.gameObject))
            .Append(table.transform.Find(TableMgr.BinName)?.gameObject)
            .OfType<GameObject>().Distinct().ToList();
        // With no units the callers' checks would pass without having compared anything.
        Assert.NotEmpty(units);
        return units;
    }

    /// <summary>
    /// One row per restaurant is enough here, since the test that uses it works in a single window
    /// size. The same rule applies as in Kitchens: the first missing number ends the list.
    /// </summary>
    public static TheoryData<int> ShippedKitchens()
    {
        var data = new TheoryData<int>();
        for (var r = 0; File.Exists(Path.Combine(ContentFixture.Content, "Android", "restaurants", $"res{r}", "Table.template.json")); r++) data.Add(r);
        return data;
    }

    /// <summary>
    /// In the 1280x720 window every unit lies across the screen's width (x -640 to 640) and under the customers' row
    /// (below screen y 286, i.e. y 74 up from the centre), where a tap reaches it and no customer stands over it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedKitchens))]
    public void Every_kitchen_unit_lies_on_the_screen_under_the_customers_row(int restaurant)
    {
        using var h = KitchenHarness.ForLevelInWindow(restaurant, 0, 0, 1280, 720);
        var stage = (RectTransform)Object.FindObjectOfType<GameUI>()!.transform.parent!;
        const float CustomersRowBottom = 360f - 286f;
        // The whole box must fit, not just its centre: a top edge at 74 passes and one at 75
        // fails. Offenders are collected first, so one failure lists all of them for the
        // restaurant.
        var outside = Units(h.Table).Select(u => (u.name, box: ((RectTransform)u.transform).GetBounds(stage.worldToLocalMatrix)))
            .Where(u => u.box.xMin < -640f || u.box.xMax > 640f || u.box.yMin < -360f || u.box.yMax > CustomersRowBottom)
            .Select(u => $"{u.name} {u.box}").ToList();
        Assert.True(outside.Count == 0, $"restaurant {restaurant}: " + string.Join("; ", outside));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    public void The_gem_counter_beside_the_continue_offer_hangs_below_the_levels_top_bar(int width, int height)
    {
        using var h = KitchenHarness.ForLevelInWindow(0, 0, 0, width, height);
        // This event brings in the gem counter, which is measured once it has arrived.
        MyFramework.Event.EventMgr.TriggerEvent(MyFramework.Event.EventType.TOP_SHOW_SHOP);
        // The extra tenth of a second lets the slide finish, so the resting place is measured and
        // not a point on the way.
        h.Seconds(TopBar.SlideSeconds + 0.1f);

        var ui = Object.FindObjectOfType<GameUI>()!;
        var stage = (RectTransform)ui.transform.parent!;
        Rect In(Transform t) => ((RectTransform)t).GetBounds(stage.worldToLocalMatrix);
        var gems = In(Object.FindObjectOfType<TopBarInGame>()!.diamondBar);
        var top = In(ui.transform.Find("TopBar")!);
        Assert.False(gems.Overlaps(top), $"{width}x{height}: the gems {gems} cover the level's top bar {top}");
        var screen = stage.rect;
        // The counter must not pass the stage's left or upper edge; touching either is allowed.
        Assert.True(gems.xMin >= screen.xMin && gems.yMax <= screen.yMax, $"{width}x{height}: the gems {gems} leave the screen {screen}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_advertisement_boost_keeps_clear_of_the_boost_row_and_the_closing_bar(int width, int height)
    {
        var all = new BoostInfo { isUltraCookerOn = true, isDoublePriceOn = true, isInstantCookOn = true, isComboTwistOn = true, isAutoFeedOn = true };
        using var h = KitchenHarness.ForLevelInWindow(0, 3, 1, width, height, all, BoostInfo.ComboTwistIndex);
        h.StartGame();
        h.Seconds(2f); // the row's icons land
        var ui = Object.FindObjectOfType<GameUI>()!;
        var limit = ui.limitContent;
        limit.ShowWaveMask(); // its last ten seconds: the halo pulses round the pill
        ui.closeBar.anchoredPosition = new System.Numerics.Vector2(0f, -74f);
        h.Frames(2);

        var stage = (RectTransform)ui.transform.parent!;
        Rect In(Transform t) => ((RectTransform)t).GetBounds(stage.worldToLocalMatrix);
        // The three pieces are measured separately because they differ in size and place: the halo
        // may reach a neighbour that the pill itself clears.
        var widget = new[] { ("pill", limit.tempBoost.transform), ("halo", limit.waveMask.transform), ("icon", limit.tempIcon.transform) };
        var row = ui.boostContent;
        var others = new[] { row.ultraObj, row.doublePriceObj, row.instantCookObj, row.comboTwistObj, row.autoFeedObj }
            .Select(s => (s.name, s.transform)).Append(("closing bar", (Transform)ui.closeBar)).ToList();
        // Three pieces against five boosts and the closing bar make eighteen comparisons.
        foreach (var (part, t) in widget)
        {
            // An inactive piece would prove nothing about what the player sees, so each must be
            // showing before its box counts.
            Assert.True(t.gameObject.activeInHierarchy, part);
            foreach (var (other, o) in others)
                Assert.False(In(t).Overlaps(In(o)), $"{width}x{height}: the advertisement boost's {part} {In(t)} overlaps {other} {In(o)}");
        }
    }
}
