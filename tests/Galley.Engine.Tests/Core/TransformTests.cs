/*
 * Tests transform arithmetic in two layers. The first covers position, rotation, scale and
 * hierarchy of plain transforms; the second covers rect transforms, whose size and place come from
 * anchors, pivot, anchored position and size delta. Tables supply hand-worked numbers for both,
 * and the tests build a small parent and child, set the inputs and compare the derived values.
 * Several tests then change the parent or write a value back, to show that derived values follow.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual)
    {
        // The distance must stay below 0.001, which absorbs the float rounding that rotation and
        // scale bring.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    static void Near(Vector2 expected, Vector2 actual) => Near(new Vector3(expected, 0), new Vector3(actual, 0));

    // parent: position, z rotation, y rotation, uniform scale; child local position -> child world position
    public static TheoryData<string, Vector3, float, float, float, Vector3, Vector3> Placements => new()
    {
        { "moved parent", new(10, 5, 0), 0, 0, 1, new(1, 2, 0), new(11, 7, 0) },
        { "scaled parent", Vector3.Zero, 0, 0, 0.01f, new(100, -50, 0), new(1, -0.5f, 0) },
        { "parent turned 90 degrees", Vector3.Zero, 90, 0, 1, new(1, 0, 0), new(0, 1, 0) },
        { "mirrored parent (y = 180)", new(5, 0, 0), 0, 180, 1, new(2, 3, 0), new(3, 3, 0) },
        { "all together", new(1, 1, 0), 90, 0, 2, new(1, 0, 0), new(1, 3, 0) },
    };

    /// <summary>
    /// The parent applies scale, then rotation, then position. In the last row (1, 0) doubles to
    /// (2, 0), turns to (0, 2) and moves by (1, 1) to (1, 3). In the mirrored row x = 2 becomes -2
    /// and lands at 5 - 2 = 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void World_position_follows_the_parents(string scenario, Vector3 parentPos, float zTurn, float yTurn, float scale, Vector3 local, Vector3 world)
    {
        _ = scenario;
        var parent = new GameObject("p").transform;
        parent.localPosition = parentPos;
        parent.localEulerAngles = new Vector3(0, yTurn, zTurn);
        parent.localScale = new Vector3(scale, scale, 1);
        var child = new GameObject("c", parent).transform;
        child.localPosition = local;

        Near(world, child.position);
        // Setting a world position must run the same chain backwards into a local one, so the read
        // gives the value just set even under a turned, scaled or mirrored parent.
        child.position = world + new Vector3(1, 0, 0);
        Near(world + new Vector3(1, 0, 0), child.position);
        Near(local, parent.InverseTransformPoint(parent.TransformPoint(local)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_or_the_local_one(bool keepWorld)
    {
        var a = new GameObject("a").transform;
        a.localPosition = new Vector3(100, 0, 0);
        a.localScale = new Vector3(2, 2, 1);
        var c = new GameObject("c").transform;
        c.localPosition = new Vector3(150, 20, 0);
        c.SetParent(a, keepWorld);
        if (keepWorld)
        {
            Near(new Vector3(150, 20, 0), c.position);
            // (150 - 100) / 2 = 25 and 20 / 2 = 10. The local scale becomes 0.5 to cancel the
            // parent's 2.
            Near(new Vector3(25, 10, 0), c.localPosition);
            Near(new Vector3(0.5f, 0.5f, 1), c.localScale);
        }
        else
        {
            Near(new Vector3(150, 20, 0), c.localPosition);
            // The local values stay, so the world placement jumps: 150 * 2 + 100 = 400 and 20 * 2
            // = 40.
            Near(new Vector3(400, 40, 0), c.position);
        }
    }

    [Fact]
    public void Moving_a_parent_moves_children_already_read()
    {
        var p = new GameObject("p").transform;
        var c = new GameObject("c", p).transform;
        c.localPosition = new Vector3(1, 0, 0);
        // This read comes before the parent moves, so a world position remembered here must not be
        // returned after the move.
        Near(new Vector3(1, 0, 0), c.position);
        p.localPosition = new Vector3(5, 0, 0);
        Near(new Vector3(6, 0, 0), c.position);
    }

    [Fact]
    public void Euler_angles_read_back_as_set_including_the_mirror()
    {
        var t = new GameObject("t").transform;
        foreach (var e in new[] { new Vector3(0, 180, 0), new Vector3(0, 0, 45), new Vector3(0, 180, 30), new Vector3(0, 0, 270) })
        {
            t.localEulerAngles = e;
            Near(e, t.localEulerAngles);
            t.localRotation = t.localRotation; // forget the stored angles, convert back from the rotation
            var back = EulerMath.FromEuler(t.localEulerAngles);
            // Different angle triples can describe one rotation, so rotations are compared and not
            // angles. A quaternion and its negative are the same rotation, hence the absolute
            // value, which is close to 1 for a match.
            Assert.True(MathF.Abs(Quaternion.Dot(back, EulerMath.FromEuler(e))) > 0.9999f, $"{e} came back as {t.localEulerAngles}");
        }
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        var p = new GameObject("p").transform;
        var names = new[] { "a", "b", "c", "d" };
        var kids = names.Select(n => new GameObject(n, p).transform).ToArray();
        // From a b c d, moving d first gives d a b c, moving a last gives d b c a, and putting b
        // at index 2 gives d c b a. The index is the child's final place.
        kids[3].SetAsFirstSibling();
        kids[0].SetAsLastSibling();
        kids[1].SetSiblingIndex(2);
        Assert.Equal(["d", "c", "b", "a"], p.Cast<Transform>().Select(t => t.name));
        Assert.Equal(3, kids[0].GetSiblingIndex());
    }

    [Fact]
    public void Find_walks_paths_of_child_names_and_refuses_cycles()
    {
        var root = new GameObject("Canvas").transform;
        var popup = new GameObject("Popup", root).transform;
        var icon = new GameObject("Icon", popup).transform;
        icon.gameObject.SetActive(false);
        // Searching from a transform also reaches inactive children, unlike the scene search
        // below.
        Assert.Same(icon, root.Find("Popup/Icon"));
        Assert.Null(root.Find("Popup/Missing"));
        Assert.Same(popup.gameObject, GameObject.Find("Canvas/Popup"));
        Assert.Null(GameObject.Find("Canvas/Popup/Icon")); // the scene search sees active objects only
        Assert.Equal("Canvas/Popup/Icon", icon.gameObject.path);
        // icon is a descendant of root, so this parenting would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(icon));
    }

    // anchors min/max, pivot, anchored position, size delta inside a 400x200 parent (pivot at its centre)
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Rects => new()
    {
        { "centred fixed size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(-50, -25, 100, 50), Vector2.Zero },
        { "full stretch", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(-200, -100, 400, 200), Vector2.Zero },
        { "stretch with a 10 inset", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(-190, -90, 380, 180), Vector2.Zero },
        { "top-left corner, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(10, -10), new(50, 50), new(0, -50, 50, 50), new(-190, 90) },
        { "bottom stretch band", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 40), new(-200, 0, 400, 40), new(0, -95) },
    };

    /// <summary>
    /// Size is the anchor span times the parent's size plus the size delta: the 10 inset gives 400
    /// - 20 = 380 wide. The rect is measured from the pivot, so with a centred pivot it starts at
    /// -190.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rects))]
    public void Rect_layout_follows_anchors_pivot_and_size(string scenario, Vector2 min, Vector2 max, Vector2 pivot, Vector2 anchored, Vector2 size, Rect expectedRect, Vector2 expectedLocal)
    {
        _ = scenario;
        var parent = new GameObject("p").rectTransform;
        parent.sizeDelta = new Vector2(400, 200);
        var rt = new GameObject("c", parent).rectTransform;
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        rt.anchoredPosition = anchored;
        rt.sizeDelta = size;
        Assert.Equal(expectedRect, rt.rect);
        // The local position is the anchor point plus the anchored position. In the top-left row
        // the anchor lies at (-200, 100) from the parent's centre, and adding (10, -10) gives
        // (-190, 90).
        Near(expectedLocal, new Vector2(rt.localPosition.X, rt.localPosition.Y));

        parent.sizeDelta = new Vector2(800, 400); // stretched children follow their parent
        // The parent grew by 400, and the child takes the share its anchors span: all 400 for a
        // full stretch, 0 for a fixed size.
        Assert.Equal(expectedRect.width + (max.X - min.X) * 400, rt.rect.width, 3);
    }

    [Fact]
    public void Offsets_edit_edges_and_sizes_edit_around_the_pivot()
    {
        var parent = new GameObject("p").rectTransform;
        parent.sizeDelta = new Vector2(400, 200);
        var rt = new GameObject("c", parent).rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        // Insets of 10 and 30 leave 360 of the 400 width, and 20 and 40 leave 140 of the 200
        // height. Measured from the central pivot, the rect starts at (-180, -70).
        Assert.Equal(new Rect(-180, -70, 360, 140), rt.rect);
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        // The stretched anchors alone give a width of 400, so a final width of 100 takes a size
        // delta of -300, not 100.
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(100, rt.rect.width, 3);
    }

    [Fact]
    public void World_corners_include_parents_and_come_out_mirrored_under_y_180()
    {
        var canvas = new GameObject("Canvas").rectTransform;
        canvas.localScale = new Vector3(0.01f, 0.01f, 1); // 100 layout units per world unit
        canvas.sizeDelta = new Vector2(1280, 720);
        var box = new GameObject("Box", canvas).rectTransform;
        box.sizeDelta = new Vector2(200, 100);
        box.anchoredPosition = new Vector2(100, 0);
        Span<Vector3> c = stackalloc Vector3[4];
        box.GetWorldCorners(c);
        // In canvas units the box spans x 0 to 200 and y -50 to 50, which the 0.01 scale turns
        // into 0 to 2 and -0.5 to 0.5. Index 0 is the lower-left corner and index 2 the
        // upper-right.
        Near(new Vector3(0, -0.5f, 0), c[0]);
        Near(new Vector3(2, 0.5f, 0), c[2]);
        // The turn goes around the pivot at world x = 1, so left and right corners trade places
        // while their heights and the box's position stay.
        box.localEulerAngles = new Vector3(0, 180, 0);
        box.GetWorldCorners(c);
        Near(new Vector3(2, -0.5f, 0), c[0]); // lower-left now lies on the right
        Near(new Vector3(0, 0.5f, 0), c[2]);
        Near(new Vector3(1, 0, 0), box.position);
    }
}
