/*
 * Checks which object a point on the screen hits when boxes overlap. The small behaviours Group,
 * ClipTo and Layer let a scenario change one rule at a time: blocking, clipping or sorting order.
 * Each scenario starts from the same box "Under", adds to the scene, then asks the event system
 * for the hit at the window centre and compares its path. The last test asks for the whole list of
 * hits instead of the first.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.Tests.Input;

public class RaycastTests : InputTest
{
    /// <summary>
    /// With the starting values a group changes nothing, as it blocks, interacts and respects its
    /// parents; a scenario flips just the flag it is about.
    /// </summary>
    public class Group : Behaviour, IRaycastGroup
    {
        public bool blocks = true, interacts = true, ignoreParents;
        public bool blocksRaycasts => blocks;
        public bool interactable => interacts;
        public bool ignoreParentGroups => ignoreParents;
    }

    /// <summary>
    /// Accepts a point inside this object's own rectangle, which limits where the targets below it
    /// in the tree can be hit.
    /// </summary>
    public class ClipTo : Behaviour, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 p) => ScreenSpace.RectangleContains((RectTransform)transform, p);
    }

    /// <summary>
    /// On a root object the order counts with overrides left false, as "Front" shows; the nested
    /// "Popup" sets overrides to sort apart from its parent.
    /// </summary>
    public class Layer : Behaviour, IRaycastSorting
    {
        public int order;
        public bool overrides;
        public bool overrideSorting => overrides;
        public int sortingOrder => order;
    }

    // Each scenario puts "Under" below something at the window centre; the expected path is what a tap there hits first.
    [Theory]
    [InlineData("later sibling is on top", "Root/Over")]
    [InlineData("child is over its parent", "Root/Under/Child")]
    [InlineData("a box that takes no taps does not block", "Root/Under")]
    [InlineData("an inactive box is skipped", "Root/Under")]
    [InlineData("a disabled target is skipped", "Root/Under")]
    [InlineData("a group that does not block passes taps through", "Root/Under")]
    [InlineData("a group ignoring its parents blocks again", "Root/Over/Inner")]
    [InlineData("an uninteractable group still blocks", "Root/Over")]
    [InlineData("a clip hides the part outside it", "Root/Under")]
    [InlineData("a clip keeps the part inside it", "Root/Over/Clipped")]
    [InlineData("a higher sorting order wins over tree order", "Front")]
    [InlineData("a nested layer that overrides sorts on its own", "Root/Popup/Panel")]
    [InlineData("nothing there", null)]
    public void A_tap_hits_the_nearest_target(string scenario, string? expected)
    {
        // Under is made first, so a sibling added later at the same place lies on top of it.
        var under = Box("Under", 0, 0, 300, 300);
        switch (scenario)
        {
            case "later sibling is on top": Box("Over", 0, 0); break;
            case "child is over its parent": Box("Child", 0, 0, parent: under); break;
            case "a box that takes no taps does not block": Box("Over", 0, 0).GetComponent<HitBox>()!.catches = false; break;
            case "an inactive box is skipped": Box("Over", 0, 0).SetActive(false); break;
            case "a disabled target is skipped": Box("Over", 0, 0).GetComponent<HitBox>()!.enabled = false; break;
            case "a group that does not block passes taps through":
                Box("Over", 0, 0).AddComponent<Group>().blocks = false; break;
            case "a group ignoring its parents blocks again":
            {
                var over = Box("Over", 0, 0, hit: false);
                over.AddComponent<Group>().blocks = false;
                var inner = Box("Inner", 0, 0, parent: over);
                var g = inner.AddComponent<Group>();
                // Without this flag Inner would take on its parent's refusal to block, and the tap
                // would fall through to Under.
                g.ignoreParents = true;
                break;
            }
            case "an uninteractable group still blocks": Box("Over", 0, 0).AddComponent<Group>().interacts = false; break;
            case "a clip hides the part outside it":
            {
                // The clip covers x 150 to 250, while its child ends up at 200 - 200 = 0, right
                // under the tap; so the filter alone keeps the child from being hit.
                var clip = Box("Over", 200, 0, 100, 100, hit: false);
                clip.AddComponent<ClipTo>();
                Box("Clipped", -200, 0, 100, 100, parent: clip); // lies at the centre, outside its clip
                break;
            }
            case "a clip keeps the part inside it":
            {
                var clip = Box("Over", 0, 0, 100, 100, hit: false);
                clip.AddComponent<ClipTo>();
                // The child is far larger than the clip, but the centre lies within both, so it
                // can be hit there.
                Box("Clipped", 0, 0, 400, 400, parent: clip);
                break;
            }
            case "a higher sorting order wins over tree order":
            {
                var front = new GameObject("Front");
                // Front stands outside Root, so it needs the same scale as Root for its units to
                // match window pixels.
                front.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
                front.AddComponent<HitBox>();
                front.AddComponent<Layer>().order = 5;
                // First in tree order would put Front underneath, so a hit on it can come only
                // from its order of 5.
                front.transform.SetAsFirstSibling();
                break;
            }
            case "a nested layer that overrides sorts on its own":
            {
                var popup = Box("Popup", 0, 0, hit: false);
                var layer = popup.AddComponent<Layer>();
                layer.overrides = true;
                layer.order = 3;
                Box("Panel", 0, 0, parent: popup);
                // Popup goes below its siblings in tree order and Later is added on top of them,
                // so Panel can win only through the layer's order of 3.
                popup.transform.SetAsFirstSibling();
                Box("Later", 0, 0);
                break;
            }
            case "nothing there": under.SetActive(false); break;
        }
        var hit = EventSystem.current.Raycast(Screen(0, 0));
        // When nothing is hit the result has no object, which gives the null path that the last
        // scenario expects.
        Assert.Equal(expected, hit.gameObject?.path);
    }

    [Fact]
    public void RaycastAll_lists_every_target_under_the_point_nearest_first()
    {
        var a = Box("A", 0, 0, 300, 300);
        Box("B", 0, 0, 200, 200, parent: a);
        Box("C", 0, 0);
        Box("Elsewhere", 400, 0);
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(Screen(0, 0), hits);
        // C is the later sibling and comes first, then B ahead of its parent A. Elsewhere starts
        // at x 350 and is not under the point.
        Assert.Equal(["Root/C", "Root/A/B", "Root/A"], hits.Select(h => h.gameObject!.path));
    }
}
