/*
 * Checks what Object.Instantiate copies, what it shares and what it resets, for live objects and
 * for templates. BuildTree makes a small tree whose Wiring component points both into the tree and
 * out of it, and tests compare the copy's fields with the copy's own children. Hooks are observed
 * through Probe, which writes to the Journal. Since no frames are run here, Awake and OnEnable
 * lines all carry frame 0.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public class InstantiateTests : EngineTest
{
    /// <summary>
    /// A plain nested object held by a component: the copy gets its own instance, and plate inside
    /// it is remapped like a direct field.
    /// </summary>
    [Serializable]
    public class Recipe
    {
        public string dish = "";
        public List<int> steps = new();
        public GameObject? plate;
    }

    /// <summary>
    /// Holds one field for each kind of copying: references into the tree, a reference out of it,
    /// lists, arrays, a nested object and plain values. Public fields and private ones marked
    /// SerializeField are carried over; unmarked private fields and NonSerialized ones are not.
    /// </summary>
    public class Wiring : Behaviour
    {
        public GameObject? child;
        public Probe? probe;
        public GameObject? outside;
        public List<GameObject> slots = new();
        public Transform[] marks = [];
        public int[] numbers = [];
        public Recipe recipe = new();
        public Color tint;
        [SerializeField] int secret;
        int scratch;
        [NonSerialized] public int transientValue;

        /// <summary>
        /// The properties let the tests set and read the private fields; the copied state is in the
        /// fields behind them.
        /// </summary>
        public int Secret { get => secret; set => secret = value; }
        public int Scratch { get => scratch; set => scratch = value; }
    }

    /// <summary>
    /// Builds root/Child/Grand with a Probe on Grand and Wiring on the root, then returns the same
    /// root. It works for a live root and a template root alike, so one set of checks serves both.
    /// </summary>
    GameObject BuildTree(GameObject root, GameObject outside)
    {
        var child = new GameObject("Child", root.transform);
        var grandchild = new GameObject("Grand", child.transform);
        var probe = grandchild.AddComponent<Probe>();
        probe.label = "g";
        var w = root.AddComponent<Wiring>();
        w.child = child;
        w.probe = probe;
        w.outside = outside;
        // Mixes two objects of the tree with one outside it, so remapping has to be decided for
        // each element and not for the list as a whole.
        w.slots = [child, grandchild, outside];
        w.marks = [child.transform, grandchild.transform];
        w.numbers = [1, 2, 3];
        w.recipe = new Recipe { dish = "soup", steps = [4, 5], plate = child };
        w.tint = Color.red;
        w.Secret = 42;
        // Scratch and transientValue get non-zero values on purpose: a 0 in the copy then proves
        // they were skipped.
        w.Scratch = 9;
        w.transientValue = 3;
        return root;
    }

    public static TheoryData<bool> Sources => new() { true, false };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_copy_remaps_references_inside_the_subtree_and_keeps_those_outside(bool fromTemplate)
    {
        var outside = new GameObject("Outside");
        var source = BuildTree(fromTemplate ? GameObject.NewTemplate("Box") : new GameObject("Box"), outside);

        var copy = Object.Instantiate(source);
        var w = copy.GetComponent<Wiring>()!;
        var child = copy.transform.Find("Child")!.gameObject;
        var grand = copy.transform.Find("Child/Grand")!.gameObject;

        // The root alone gets the "(Clone)" suffix; children keep their names, which is why the
        // lookups by path above work.
        Assert.Equal("Box(Clone)", copy.name);
        Assert.Equal("Child", child.name);
        Assert.Same(child, w.child);
        Assert.Same(grand.GetComponent<Probe>(), w.probe);
        Assert.Same(outside, w.outside);
        Assert.Equal(new[] { child, grand, outside }, w.slots);
        // Equal contents are not enough: a shared list would let a change to the copy reach its
        // source.
        Assert.NotSame(source.GetComponent<Wiring>()!.slots, w.slots);
        Assert.Equal(new[] { child.transform, grand.transform }, w.marks);
        Assert.Equal(new[] { 1, 2, 3 }, w.numbers);
        Assert.Equal("soup", w.recipe.dish);
        Assert.Same(child, w.recipe.plate);
        Assert.NotSame(source.GetComponent<Wiring>()!.recipe, w.recipe);
        Assert.Equal(Color.red, w.tint);
        Assert.Equal(42, w.Secret);
        Assert.Equal(0, w.Scratch);
        Assert.Equal(0, w.transientValue);
        // Holds for the template source too, which is itself inactive: the copy is an ordinary
        // active object.
        Assert.True(copy.activeInHierarchy);
        Assert.False(copy.isTemplate);
    }

    [Fact]
    public void A_template_runs_no_hooks_and_every_copy_wakes_on_its_own()
    {
        var template = GameObject.NewTemplate("T");
        new GameObject("Inner", template.transform).AddComponent<Probe>().label = "inner";
        Assert.Empty(Journal.Lines);
        Assert.False(template.activeInHierarchy);
        Assert.Null(GameObject.Find("T"));

        Object.Instantiate(template);
        Object.Instantiate(template);
        // Both hooks run inside Instantiate, and the first copy has finished waking before the
        // second is made. The template adds no lines of its own.
        Assert.Equal(["inner:Awake@0", "inner:OnEnable@0", "inner:Awake@0", "inner:OnEnable@0"], Journal.Lines);
    }

    [Fact]
    public void Preparing_a_template_for_copies_wakes_nothing_makes_nothing_and_leaves_copies_whole()
    {
        var outside = new GameObject("Outside");
        var template = BuildTree(GameObject.NewTemplate("Box"), outside);

        Object.PrepareInstantiate(template);
        // The second call checks that preparing again is harmless.
        Object.PrepareInstantiate(template);
        Assert.Empty(Journal.Lines);
        Assert.Null(GameObject.Find("Box(Clone)"));
        // Neither the template nor anything made while preparing it may show up among the scene's
        // roots.
        Assert.Equal(["Outside"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));

        var copy = Object.Instantiate(template);
        Assert.Same(copy.transform.Find("Child")!.gameObject, copy.GetComponent<Wiring>()!.child);
        Assert.Equal("g", copy.GetComponentInChildren<Probe>()!.label);
        // One pair of lines, from the copy alone, so preparing did not use up or duplicate its
        // wake-up.
        Assert.Equal(["g:Awake@0", "g:OnEnable@0"], Journal.Lines);
    }

    [Fact]
    public void Copies_keep_active_flags_enabled_flags_tags_and_rect_placement()
    {
        var source = new GameObject("Src") { tag = "LevelElement" };
        var rt = source.rectTransform;
        // The placement values are set away from plain ones, so a field missed by the copy is
        // likely to show up in the comparison below.
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0.5f);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(12, -7);
        rt.sizeDelta = new Vector2(-20, 30);
        rt.localScale = new Vector3(2, 2, 1);
        rt.localEulerAngles = new Vector3(0, 180, 0);
        var hidden = new GameObject("Hidden", source.transform);
        hidden.SetActive(false);
        var p = source.AddComponent<Probe>();
        p.enabled = false;

        var parent = new GameObject("Parent");
        var copy = Object.Instantiate(source, parent.transform);
        var crt = copy.rectTransform;

        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal("LevelElement", copy.tag);
        // Find reaches the inactive child as well, so its own active flag can be read.
        Assert.False(copy.transform.Find("Hidden")!.gameObject.activeSelf);
        Assert.False(copy.GetComponent<Probe>()!.enabled);
        Assert.Equal((rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta, rt.localScale),
            (crt.anchorMin, crt.anchorMax, crt.pivot, crt.anchoredPosition, crt.sizeDelta, crt.localScale));
        Assert.Equal(new Vector3(0, 180, 0), crt.localEulerAngles);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_matching_component_of_the_copy()
    {
        var source = new GameObject("S");
        var inner = new GameObject("I", source.transform).AddComponent<Probe>();
        var copy = Object.Instantiate(inner, source.transform.parent);
        Assert.Equal("I(Clone)", copy.name);
        Assert.NotSame(inner, copy);
        Assert.Null(copy.transform.parent);
    }

    [Fact]
    public void Instantiating_nothing_is_refused_with_a_clear_error()
    {
        var go = new GameObject("x");
        Object.DestroyImmediate(go);
        // The C# reference still points to an object, so a plain null check would miss this case;
        // the destroyed state must be tested too.
        var e = Assert.Throws<ArgumentException>(() => Object.Instantiate(go));
        Assert.Contains("null or destroyed", e.Message);
    }

    // Copied by reflection for its first copies, compiled after: every copy must be the same whichever way it ran.
    public class Counted : Behaviour
    {
        public GameObject? child;
        public GameObject? outside;
        public List<GameObject> slots = new();
        public Recipe recipe = new();
        [SerializeField] int secret;
        [NonSerialized] public int transientValue;
        public int Secret { get => secret; set => secret = value; }
    }

    /// <summary>
    /// Counted is a type apart from Wiring, so copies made by the other tests do not use up its
    /// first ones.
    /// </summary>
    [Fact]
    public void Copies_are_alike_before_and_after_a_type_is_copied_often()
    {
        var outside = new GameObject("Outside");
        var source = GameObject.NewTemplate("Box");
        var child = new GameObject("Child", source.transform);
        var c = source.AddComponent<Counted>();
        c.child = child;
        c.outside = outside;
        c.slots = [child, outside];
        c.recipe = new Recipe { dish = "stew", steps = [1], plate = child };
        c.Secret = 7;
        c.transientValue = 5;

        // Every copy is checked in full inside the loop, so both ways of copying are covered
        // wherever the switch falls within the 20. A count too low to reach the switch would leave
        // the compiled way untested.
        for (int n = 0; n < 20; n++)
        {
            var copy = Object.Instantiate(source);
            var w = copy.GetComponent<Counted>()!;
            var copiedChild = copy.transform.Find("Child")!.gameObject;
            Assert.Same(copiedChild, w.child);
            Assert.Same(outside, w.outside);
            Assert.Equal(new[] { copiedChild, outside }, w.slots);
            // The recipe must be a new instance each time while its plate points to this copy's
            // child, not to the child of the template or of an earlier copy.
            Assert.NotSame(c.recipe, w.recipe);
            Assert.Same(copiedChild, w.recipe.plate);
            Assert.Equal(7, w.Secret);
            Assert.Equal(0, w.transientValue);
        }
    }
}
