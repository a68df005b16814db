/*
 * Checks when a destroyed object starts to count as null and when it leaves its owner, its parent
 * and name lookup. Object.Destroy takes effect only at the end of a frame, so tests run a frame
 * between destroying and checking, whereas DestroyImmediate needs none.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class DestroyTests : EngineTest
{
    /// <summary>
    /// Carries the object built by scene A's callback out to the case that returns it once scene B
    /// has replaced A.
    /// </summary>
    static GameObject? s_staticReference;

    /// <summary>
    /// The flag says whether the object should count as null. With a 0.5 s delay at 1/60 s a frame,
    /// the object is due after 30 frames, so 20 frames leave it alive and 31 do not.
    /// </summary>
    public static TheoryData<string, Func<Runtime, Object>, bool> Cases => new()
    {
        { "live object", _ => new GameObject("a"), false },
        { "destroyed object after the frame", rt => { var g = new GameObject("a"); Object.Destroy(g); rt.RunFrame(); return g; }, true },
        { "destroyed object before the frame ends", _ => { var g = new GameObject("a"); Object.Destroy(g); return g; }, false },
        { "component of a destroyed object", rt => { var p = new GameObject("a").AddComponent<Probe>(); Object.Destroy(p.gameObject); rt.RunFrame(); return p; }, true },
        { "child of a destroyed parent", rt => { var a = new GameObject("a"); var b = new GameObject("b", a.transform); Object.Destroy(a); rt.RunFrame(); return b; }, true },
        { "destroyed component on a live object", rt => { var p = new GameObject("a").AddComponent<Probe>(); Object.Destroy(p); rt.RunFrame(); return p; }, true },
        { "destroyed after a delay, before it is due", rt => { var g = new GameObject("a"); Object.Destroy(g, 0.5f); rt.RunFrames(20); return g; }, false },
        { "destroyed after a delay, once due", rt => { var g = new GameObject("a"); Object.Destroy(g, 0.5f); rt.RunFrames(31); return g; }, true },
        { "objects of a replaced scene", rt => { SceneManager.Register("A", _ => s_staticReference = new GameObject("x")); SceneManager.Register("B", _ => { }); SceneManager.LoadScene("A"); SceneManager.LoadScene("B"); return s_staticReference!; }, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Destroyed_objects_compare_equal_to_null(string scenario, Func<Runtime, Object> make, bool gone)
    {
        _ = scenario;
        var o = make(Runtime);
        // The reference itself is never null; the overloaded operator, the bool conversion and
        // Equals must all agree that the object is gone.
        Assert.Equal(gone, o == null);
        Assert.Equal(!gone, (bool)o);
        Assert.Equal(gone, o!.Equals(null));
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_and_is_no_longer_found()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        Object.Destroy(p);
        // Destroy has only marked the component so far, so it is still found until the frame ends.
        Assert.Same(p, go.GetComponent<Probe>());
        Runtime.RunFrame();
        Assert.Null(go.GetComponent<Probe>());
        Assert.True(go != null);
    }

    [Fact]
    public void The_transform_cannot_be_destroyed_alone()
    {
        var go = new GameObject("a");
        Object.DestroyImmediate(go.transform);
        // Even the immediate form leaves the transform in place while its object lives.
        Assert.True(go.transform != null);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_tree()
    {
        var parent = new GameObject("p");
        var a = new GameObject("a", parent.transform);
        var b = new GameObject("b", parent.transform);
        Object.Destroy(a);
        Runtime.RunFrame();
        Assert.Equal(1, parent.transform.childCount);
        // The remaining sibling moves down to index 0, leaving no gap where the destroyed child
        // was.
        Assert.Same(b.transform, parent.transform.GetChild(0));
        Assert.Null(GameObject.Find("p/a"));
    }
}
