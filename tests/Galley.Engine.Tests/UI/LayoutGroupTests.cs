/*
 * Checks where row, column and grid groups place their children and how large they report or make
 * themselves. Group builds a centred group, adds a child for each given size and rebuilds the
 * layouts; Place then reads a child's rectangle relative to the group. Anything changed after
 * Group returns needs another RebuildLayouts call before it is measured, as no frame is run here.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

public class LayoutGroupTests : UiTest
{
    // Child rectangles relative to the group's top-left corner, y down: (x, y, width, height).
    static Rect Place(RectTransform group, RectTransform child)
    {
        // Both bounds are in window pixels, so subtracting the group's corner removes its place on
        // the canvas. A child at 500,320 in a group at 490,310 gives 10,10.
        var g = RectTransformUtility.ScreenBounds(group);
        var c = RectTransformUtility.ScreenBounds(child);
        return new Rect(c.x - g.x, c.y - g.y, c.width, c.height);
    }

    /// <summary>
    /// The children are created in the order of childSizes, and the tests find them again by that
    /// index with GetChild.
    /// </summary>
    RectTransform Group<T>(float width, float height, Vector2[] childSizes, Action<T> setup) where T : LayoutGroup, new()
    {
        var group = Box(width, height);
        setup(group.gameObject.AddComponent<T>());
        for (int i = 0; i < childSizes.Length; i++) Box(childSizes[i].X, childSizes[i].Y, group, "c" + i);
        UiSystem.Current.RebuildLayouts();
        return group;
    }

    /// <summary>
    /// Padding leaves 280 across and the children with their gap take 135, so centring starts at 10
    /// + 145 / 2 = 82.5 and right alignment at 290 - 135 = 155. In the last case each slot gains
    /// 72.5, making 122.5 and 152.5; the first child is centred in its slot at 10 + 36.25 = 46.25,
    /// the second at 137.5 + 36.25 = 173.75.
    /// </summary>
    public static TheoryData<string, bool, bool, TextAnchor, Rect[]> Rows => new()
    {
        // A 300x100 row, padding 10 all round, spacing 5, children 50x20 and 80x30.
        { "own sizes, upper left", false, false, TextAnchor.UpperLeft, [new(10, 10, 50, 20), new(65, 10, 80, 30)] },
        { "own sizes, middle centre", false, false, TextAnchor.MiddleCenter, [new(82.5f, 40, 50, 20), new(137.5f, 35, 80, 30)] },
        { "own sizes, lower right", false, false, TextAnchor.LowerRight, [new(155, 70, 50, 20), new(210, 60, 80, 30)] },
        { "controlled and expanded", true, true, TextAnchor.UpperLeft, [new(10, 10, 137.5f, 80), new(152.5f, 10, 137.5f, 80)] },
        { "own sizes in expanded slots", false, true, TextAnchor.UpperCenter, [new(46.25f, 10, 50, 20), new(173.75f, 10, 80, 30)] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_places_its_children(string scenario, bool control, bool expand, TextAnchor alignment, Rect[] expected)
    {
        // The name only tells the cases apart in the test results.
        _ = scenario;
        var group = Group<HorizontalLayoutGroup>(300, 100, [new(50, 20), new(80, 30)], h =>
        {
            h.padding = new RectOffset(10, 10, 10, 10);
            h.spacing = 5;
            h.childAlignment = alignment;
            h.childControlWidth = h.childControlHeight = control;
            h.childForceExpandWidth = h.childForceExpandHeight = expand;
        });
        for (int i = 0; i < expected.Length; i++) Near(expected[i], Place(group, (RectTransform)group.GetChild(i)));
    }

    [Fact]
    public void A_column_skips_inactive_and_ignored_children_and_reports_its_preferred_height()
    {
        var group = Group<VerticalLayoutGroup>(200, 400, [new(100, 40), new(100, 40), new(100, 40), new(60, 20)], v =>
        {
            v.padding = new RectOffset(0, 0, 8, 12);
            v.spacing = 10;
            v.childControlWidth = v.childControlHeight = false;
            v.childForceExpandWidth = v.childForceExpandHeight = false;
        });
        // One child is inactive and the other stays active but opts out; neither may take up room
        // or a gap, so the last child follows the first at 8 + 40 + 10 = 58.
        group.GetChild(1).gameObject.SetActive(false);
        group.GetChild(2).gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        UiSystem.Current.RebuildLayouts();

        Near(new Rect(0, 8, 100, 40), Place(group, (RectTransform)group.GetChild(0)));
        Near(new Rect(0, 58, 60, 20), Place(group, (RectTransform)group.GetChild(3)));
        // Axis 1 is the vertical one. Two children take part, so there is a single gap and the
        // total is 90.
        Near(8 + 40 + 10 + 20 + 12, group.GetComponent<VerticalLayoutGroup>()!.GetPreferredSize(1));
    }

    [Fact]
    public void Preferred_sizes_and_flexible_weights_share_a_row()
    {
        var group = Group<HorizontalLayoutGroup>(400, 50, [new(10, 10), new(10, 10), new(10, 10)], h =>
        {
            // Forced expansion would give the first child a share of the spare width too; with it
            // off, only the weights 1 and 3 divide it.
            h.childForceExpandWidth = false;
        });
        var a = group.GetChild(0).gameObject.AddComponent<LayoutElement>();
        a.preferredWidth = 100;
        var b = group.GetChild(1).gameObject.AddComponent<LayoutElement>();
        b.preferredWidth = 50;
        b.flexibleWidth = 1;
        var c = group.GetChild(2).gameObject.AddComponent<LayoutElement>();
        c.preferredWidth = 50;
        c.flexibleWidth = 3;
        // The elements were added after Group's own rebuild, so the preferred and flexible widths
        // need this one to take effect.
        UiSystem.Current.RebuildLayouts();
        // 200 spare: a keeps 100, b gets 50 + 50, c gets 50 + 150.
        Near(new Rect(0, 0, 100, 50), Place(group, (RectTransform)group.GetChild(0)));
        Near(new Rect(100, 0, 100, 50), Place(group, (RectTransform)group.GetChild(1)));
        Near(new Rect(200, 0, 200, 50), Place(group, (RectTransform)group.GetChild(2)));
    }

    /// <summary>
    /// Three columns need 3 * 40 + 2 * 10 = 140, a fourth would need 190. From the top right the
    /// first cell is at x 100 and not 110: the corner changes the filling order, while the block of
    /// cells stays at the left. Steps are 50 across and 35 down.
    /// </summary>
    public static TheoryData<string, GridLayoutGroup.Corner, GridLayoutGroup.Axis, GridLayoutGroup.Constraint, Rect[]> Grids => new()
    {
        // 5 cells of 40x30, spacing 10x5, in a 150-wide group: three columns fit.
        { "rows from the top left", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible,
            [new(0, 0, 40, 30), new(50, 0, 40, 30), new(100, 0, 40, 30), new(0, 35, 40, 30), new(50, 35, 40, 30)] },
        { "rows from the top right", GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible,
            [new(100, 0, 40, 30), new(50, 0, 40, 30), new(0, 0, 40, 30), new(100, 35, 40, 30), new(50, 35, 40, 30)] },
        { "two fixed columns", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount,
            [new(0, 0, 40, 30), new(50, 0, 40, 30), new(0, 35, 40, 30), new(50, 35, 40, 30), new(0, 70, 40, 30)] },
        { "columns first, two fixed rows", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount,
            [new(0, 0, 40, 30), new(0, 35, 40, 30), new(50, 0, 40, 30), new(50, 35, 40, 30), new(100, 0, 40, 30)] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_fills_cells_in_order(string scenario, GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, GridLayoutGroup.Constraint constraint, Rect[] expected)
    {
        _ = scenario;
        // The children start at 1x1, so the expected 40x30 also proves that the cell size replaces
        // their own.
        var group = Group<GridLayoutGroup>(150, 200, [new(1, 1), new(1, 1), new(1, 1), new(1, 1), new(1, 1)], g =>
        {
            g.cellSize = new Vector2(40, 30);
            g.spacing = new Vector2(10, 5);
            g.startCorner = corner;
            g.startAxis = axis;
            g.constraint = constraint;
            // The count is set in the flexible cases too, where getting three columns shows that
            // it is ignored.
            g.constraintCount = 2;
        });
        for (int i = 0; i < expected.Length; i++) Near(expected[i], Place(group, (RectTransform)group.GetChild(i)));
    }

    [Fact]
    public void A_size_fitter_grows_a_column_to_its_content()
    {
        // The group starts only 10 high, far less than its children need, so the fitter has to
        // enlarge it.
        var group = Group<VerticalLayoutGroup>(200, 10, [new(100, 40), new(100, 60)], v =>
        {
            v.spacing = 4;
            v.padding = new RectOffset(2, 2, 3, 5);
            v.childControlHeight = false;
            v.childForceExpandHeight = false;
        });
        group.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        UiSystem.Current.RebuildLayouts();
        Near(3 + 40 + 4 + 60 + 5, group.rect.height);
        // The second child starts at 3 + 40 + 4 = 47 below the top of the enlarged group. Width
        // control is left on, so its own 100 becomes 200 - 2 - 2 = 196.
        Near(new Rect(2, 47, 196, 60), Place(group, (RectTransform)group.GetChild(1)));
    }
}
