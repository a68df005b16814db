/*
 * Checks that template JSON becomes the right tree of objects: includes and overrides, references
 * between nodes, field values, widgets, and the errors for broken input. The constructor registers
 * the fixture types and writes two templates into the content folder, Frame and the WinPopup that
 * includes it. Tests of valid templates load one, instantiate it and look at the clone, because
 * references must lead to the clone's own nodes and not back to the template. Load throws on a
 * broken template, while the last test takes the path that logs and returns null.
 */
using System.Text;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.Assets;

public class TemplateTests : ContentTest
{
    /// <summary>
    /// Paths starting with @/ count from the root of the template they are written in. @/Close
    /// therefore still finds this Close when Frame is included under the name Window, where the
    /// full path is Window/Close.
    /// </summary>
    const string Frame = """
        { "name": "Frame", "rect": { "sizeDelta": [600, 400] },
          "components": [ { "component": "Gadget", "label": "frame", "target": "@/Close",
                            "onDone": [ { "target": "@/Close", "method": "Ping" } ] } ],
          "children": [
            { "name": "Title", "rect": { "anchoredPosition": [0, 150] }, "components": [ { "component": "Gadget", "label": "title" } ] },
            { "name": "Close", "rect": { "anchorMin": [1, 1], "anchorMax": [1, 1], "anchoredPosition": [-20, -20], "sizeDelta": [40, 40] },
              "components": [ { "component": "Gadget", "label": "close" } ] } ] }
        """;

    /// <summary>
    /// Window takes its size from Frame and its position from here. Overrides name nodes by their
    /// path inside the included Frame, but the @/ paths in their fields start at WinPopup's root.
    /// Title's override refers to @/Window/Stars, which is declared further down, so references can
    /// be resolved only once the tree is complete.
    /// </summary>
    const string WinPopup = """
        { "components": [ { "component": "Gadget", "label": "popup", "partner": "@/Window/Title", "slots": ["@/Window/Close", "@."] } ],
          "children": [
            { "include": "prefabs/common/Frame", "name": "Window", "rect": { "anchoredPosition": [0, 20] },
              "overrides": [
                { "node": "Title", "component": "Gadget", "fields": { "label": "You win", "count": 3, "partner": "@/Window/Stars" } },
                { "node": "Close", "active": false },
                { "node": "Title", "children": [ { "name": "Star", "components": [ { "component": "Gadget", "label": "star", "target": "@/Window/Close" } ] } ] } ],
              "children": [ { "name": "Stars", "components": [ { "component": "Gadget", "label": "stars", "target": "@/Window/Title" } ] } ] } ] }
        """;

    /// <summary>The header of an 8x8 PNG: as much as the headless backend reads.</summary>
    static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 8, 8, 6, 0, 0, 0];

    public TemplateTests()
    {
        // Must come before any load, because Gadget, its events and its dishes are unknown to the
        // loader until then.
        TemplateFixtureSetup.Register();
        // The list is static, so pings from an earlier test would otherwise still be in it.
        Gadget.Pings.Clear();
        Template("prefabs/common", "Frame", Frame);
        Template("prefabs/popups", "WinPopup", WinPopup);
        Write("Android/rewardicons/Coin.png", Png);
    }

    /// <summary>
    /// Uses the throwing form, so that a broken template fails the test with a TemplateException
    /// holding the file, node and field.
    /// </summary>
    static GameObject Load(string bundle, string name) => AssetBundle.LoadByName(bundle)!.LoadAssetOrThrow<GameObject>(name);

    /// <summary>
    /// Writes one line per node, parents before children and siblings in order, so a single string
    /// comparison covers the tree's shape, names, active state, layout and labels. A node without a
    /// Gadget gets no bracket.
    /// </summary>
    static string Dump(GameObject root)
    {
        var text = new StringBuilder();
        void Walk(Transform t, string path)
        {
            var go = t.gameObject;
            var rect = go.rectTransform;
            var gadget = go.GetComponent<Gadget>();
            text.Append($"{path}{(go.activeSelf ? "" : " (off)")} at {rect.anchoredPosition.X},{rect.anchoredPosition.Y} size {rect.sizeDelta.X}x{rect.sizeDelta.Y}");
            if (gadget is not null) text.Append($" [{gadget.label} {gadget.count}]");
            text.Append('\n');
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), path + "/" + t.GetChild(i).gameObject.name);
        }
        Walk(root.transform, root.name);
        return text.ToString();
    }

    [Fact]
    public void A_template_with_an_include_and_overrides_instantiates_into_the_expected_tree()
    {
        var popup = Object.Instantiate(Load("prefabs/popups", "WinPopup"));

        // The root has no name in its JSON and takes the file's. Star sits under Title through an
        // override, and Stars follows Frame's own children. The empty last line matches the
        // newline Dump puts after each node, and removing \r keeps the text equal whatever line
        // endings the source has.
        Assert.Equal("""
            WinPopup(Clone) at 0,0 size 100x100 [popup 0]
            WinPopup(Clone)/Window at 0,20 size 600x400 [frame 0]
            WinPopup(Clone)/Window/Title at 0,150 size 100x100 [You win 3]
            WinPopup(Clone)/Window/Title/Star at 0,0 size 100x100 [star 0]
            WinPopup(Clone)/Window/Close (off) at -20,-20 size 40x40 [close 0]
            WinPopup(Clone)/Window/Stars at 0,0 size 100x100 [stars 0]

            """.Replace("\r", ""), Dump(popup));
        // Dump leaves anchors out, so the one taken from Frame is checked apart.
        Assert.Equal(new Vector2(1, 1), popup.transform.Find("Window/Close")!.gameObject.rectTransform.anchorMin);
    }

    [Fact]
    public void References_inside_a_template_point_at_the_clones_own_nodes()
    {
        var template = Load("prefabs/popups", "WinPopup");
        // Two clones of one template, so that a reference shared between them or left pointing at
        // the template is caught.
        var first = Object.Instantiate(template);
        var second = Object.Instantiate(template);

        foreach (var popup in new[] { first, second })
        {
            GameObject Node(string path) => popup.transform.Find(path)!.gameObject;
            var root = popup.GetComponent<Gadget>()!;
            var frame = Node("Window").GetComponent<Gadget>()!;
            Assert.Same(Node("Window/Title").GetComponent<Gadget>(), root.partner);
            Assert.Equal([Node("Window/Close"), popup], root.slots);
            Assert.Same(Node("Window/Close"), frame.target);
            Assert.Same(Node("Window/Stars").GetComponent<Gadget>(), Node("Window/Title").GetComponent<Gadget>()!.partner);
            Assert.Same(Node("Window/Title"), Node("Window/Stars").GetComponent<Gadget>()!.target);
            Assert.Same(Node("Window/Close"), Node("Window/Title/Star").GetComponent<Gadget>()!.target);
            // The JSON gives a node and a bare method name; the target stored is the component on
            // that node that has the method.
            Assert.Same(Node("Window/Close").GetComponent<Gadget>(), frame.onDone.calls.Single().target);
        }

        // Close is inactive through the override, but Signal calls its method by reflection, so
        // the ping still arrives.
        first.transform.Find("Window")!.GetComponent<Gadget>()!.onDone.Fire();
        Assert.Equal(["Close"], Gadget.Pings);
        Assert.NotSame(first.transform.Find("Window/Close")!.gameObject, second.GetComponent<Gadget>()!.slots[0]);
    }

    [Fact]
    public void A_live_subtree_instantiates_the_same_way_as_the_template_it_came_from()
    {
        var live = Object.Instantiate(Load("prefabs/popups", "WinPopup"));
        // The source here is an instance and not a template, so it is the live tree whose
        // references are remapped.
        var copy = Object.Instantiate(live);

        // Each instantiation adds (Clone) to the root's name, so the copy has it twice; both names
        // become X before comparing.
        Assert.Equal(Dump(live).Replace("WinPopup(Clone)", "X"), Dump(copy).Replace("WinPopup(Clone)(Clone)", "X"));
        Assert.Same(copy.transform.Find("Window/Title")!.GetComponent<Gadget>(), copy.GetComponent<Gadget>()!.partner);
    }

    [Fact]
    public void Field_values_of_every_kind_are_read()
    {
        // The template names this note without a bundle, so it is looked for in the template's
        // own, prefabs/popups; itemTemplate gives its bundle in full.
        Write("Android/prefabs/popups/Note.txt", "remember");
        // @./Child counts from the node that holds the component, and @. is that node itself.
        Template("prefabs/popups", "Values", """
            { "components": [ { "component": "Gadget",
                "count": 7, "speed": 1.5, "label": "hi", "on": true, "tint": "#ff000080", "offset": [3, -4],
                "mood": "Angry", "maybe": null, "mark": "@./Child", "partners": ["@./Child", "@."],
                "note": "Note", "itemTemplate": "prefabs/common/Frame", "recipe": { "dish": "egg", "steps": 2 },
                "dish": { "dish": 2 }, "secret": 9, "volume": 0.25, "enabled": false } ],
              "children": [ { "name": "Child", "active": false, "tag": "LevelElement",
                              "rect": { "scale": 2, "rotation": 90, "pivot": [0, 1] },
                              "components": [ { "component": "Gadget", "tint": [0, 1, 0] } ] } ] }
            """);

        var values = Object.Instantiate(Load("prefabs/popups", "Values"));
        var g = values.GetComponent<Gadget>()!;
        var child = values.transform.Find("Child")!;

        Assert.Equal((7, 1.5f, "hi", true, Mood.Angry, (Mood?)null, 9, 0.25f, false),
            (g.count, g.speed, g.label, g.on, g.mood, g.maybe, g.Secret, g.volume, g.enabled));
        // The last hex pair is alpha: 80 is 128. A tint of three numbers, as on Child, leaves
        // alpha at 1.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), g.tint);
        Assert.Equal(new Vector2(3, -4), g.offset);
        Assert.Same(child, g.mark);
        Assert.Equal([child.GetComponent<Gadget>()!, g], g.partners);
        Assert.Equal("remember", g.note!.text);
        Assert.Equal("Frame", g.itemTemplate!.name);
        // The field holds the template itself and not an instance, which is why its name has no
        // (Clone).
        Assert.True(g.itemTemplate.isTemplate);
        Assert.Equal(("egg", 2), (g.recipe.dish, g.recipe.steps));
        Assert.Equal(2, g.dish!.id);
        Assert.Equal(new Color(0, 1, 0, 1), child.GetComponent<Gadget>()!.tint);
        Assert.Equal((false, "LevelElement"), (child.gameObject.activeSelf, child.gameObject.tag));
        Assert.Equal(new Vector3(2, 2, 2), child.localScale);
        Assert.Equal(90f, child.localEulerAngles.Z, 3);
        Assert.Equal(new Vector2(0, 1), child.gameObject.rectTransform.pivot);
    }

    [Fact]
    public void Widgets_take_sprites_texts_and_click_bindings_that_follow_the_copy()
    {
        // Label carries both a Text and a Gadget, and the method is written with its component,
        // Gadget.Ping. The targetGraphic path @. leads to a node, and the Image on it is what the
        // field receives.
        Template("prefabs/popups", "Shop", """
            { "components": [ { "component": "Image", "sprite": "look/panel", "type": "Sliced" } ],
              "children": [
                { "name": "Buy", "components": [
                    { "component": "Image", "sprite": "rewardicons/Coin", "color": "#80ff80" },
                    { "component": "Button", "targetGraphic": "@.", "onClick": [ { "target": "@/Label", "method": "Gadget.Ping" } ] } ] },
                { "name": "Label", "components": [ { "component": "Text", "text": "买 Buy", "fontSize": 22, "alignment": "MiddleLeft" }, { "component": "Gadget" } ] } ] }
            """);

        var shop = Object.Instantiate(Load("prefabs/popups", "Shop"));
        var buy = shop.transform.Find("Buy")!.gameObject;
        var button = buy.GetComponent<Button>()!;

        // look/panel resolves although no file is written for it, unlike rewardicons/Coin, which
        // comes from the PNG the constructor writes.
        Assert.Equal(("panel", Image.Type.Sliced), (shop.GetComponent<Image>()!.sprite!.name, shop.GetComponent<Image>()!.type));
        Assert.Equal("Coin", buy.GetComponent<Image>()!.sprite!.name);
        Assert.Same(buy.GetComponent<Image>(), button.targetGraphic);
        Assert.Equal(("买 Buy", 22, TextAnchor.MiddleLeft), (shop.GetComponentInChildren<Text>()!.text, shop.GetComponentInChildren<Text>()!.fontSize, shop.GetComponentInChildren<Text>()!.alignment));
        // Instantiating must remap the click target too; otherwise a click on the copy would act
        // on the template's Gadget.
        Assert.Same(shop.transform.Find("Label")!.GetComponent<Gadget>(), button.onClick.GetPersistentCall(0).target);
    }

    /// <summary>
    /// Node paths start at the root of the template being loaded, so a fault inside the included
    /// Part names Part as its file but Broken/Part as its node. A child with neither name nor
    /// include shows as ?, and an unnamed include goes by its file's name. JSON that cannot be
    /// parsed has no node or field to name, hence the nulls. Items count from 0: in ["@.", 4] the 4
    /// is item 1.
    /// </summary>
    public static TheoryData<string, string, string?, string?, string> BrokenTemplates => new()
    {
        // template JSON, file named, node named, field named, words of the problem
        { """{ "children": [ { "name": "A", "components": [ { "component": "Nope" } ] } ] }""", "Broken", "Broken/A", "Nope", "unknown component type" },
        { """{ "components": [ { "component": "Gadget", "colour": "#fff" } ] }""", "Broken", "Broken", "Gadget.colour", "no field" },
        { """{ "components": [ { "component": "Gadget", "pitch": 1 } ] }""", "Broken", "Broken", "Gadget.pitch", "no field" },
        { """{ "components": [ { "component": "Gadget", "target": "@/Missing" } ] }""", "Broken", "Broken", "Gadget.target", "no node at \"@/Missing\"" },
        { """{ "components": [ { "component": "Gadget", "partner": "@/Plain" } ], "children": [ { "name": "Plain" } ] }""", "Broken", "Broken", "Gadget.partner", "has no Gadget" },
        { """{ "children": [ { "name": "A", "components": [ { "component": "Gadget", "note": "Nope" } ] } ] }""", "Broken", "Broken/A", "Gadget.note", "missing TextAsset \"Nope\"" },
        { """{ "components": [ { "component": "Gadget", "count": "three" } ] }""", "Broken", "Broken", "Gadget.count", "expected a number" },
        { """{ "components": [ { "component": "Image", "sprite": "rewardicons/Nope" } ] }""", "Broken", "Broken", "Image.sprite", "missing Sprite \"rewardicons/Nope\"" },
        { """{ "components": [ { "component": "Image", "sprite": "look/nope" } ] }""", "Broken", "Broken", "Image.sprite", "missing Sprite \"look/nope\"" },
        { """{ "components": [ { "component": "Button", "onClick": [ { "target": "@.", "method": "Button.Select" } ] } ] }""", "Broken", "Broken", "Button.onClick", "no method Select" },
        { """{ "components": [ { "type": "Gadget" } ] }""", "Broken", "Broken", "components", "\"component\"" },
        { """{ "components": [ { "component": "Gadget", "count": 1.5 } ] }""", "Broken", "Broken", "Gadget.count", "whole" },
        { """{ "components": [ { "component": "Gadget", "mood": "Happy" } ] }""", "Broken", "Broken", "Gadget.mood", "not a name of Mood" },
        { """{ "components": [ { "component": "Gadget", "slots": ["@.", 4] } ] }""", "Broken", "Broken", "Gadget.slots", "item 1" },
        { """{ "components": [ { "component": "Gadget", "dish": { "dish": 99 } } ] }""", "Broken", "Broken", "Gadget.dish", "no dish 99" },
        { """{ "components": [ { "component": "Gadget", "onDone": [ { "target": "@.", "method": "Nope" } ] } ] }""", "Broken", "Broken", "Gadget.onDone", "no component of the node" },
        { """{ "rect": { "pivot": [0.5] } }""", "Broken", "Broken", "rect.pivot", "expected [x, y]" },
        { """{ "rect": { "position": [0, 0] } }""", "Broken", "Broken", "rect.position", "no key" },
        { """{ "children": [ { "nam": "A" } ] }""", "Broken", "Broken/?", null, "no key \"nam\"" },
        { """{ "children": [ { "include": "Nope", "name": "X" } ] }""", "Broken", "Broken/X", "include", "no template \"Nope\"" },
        { """{ "children": [ { "include": "Broken", "name": "X" } ] }""", "Broken", "Broken/X", "include", "includes itself" },
        { """{ "children": [ { "include": "prefabs/common/Frame", "overrides": [ { "node": "Nope", "active": false } ] } ] }""", "Broken", "Broken/Frame", "overrides.node", "no node \"Nope\"" },
        { """{ "children": [ { "include": "Part" } ] }""", "Part", "Broken/Part", "Gadget.count", "expected a number" },
        { """{ "children": [ { "name": "A", } ] }""", "Broken", null, null, "not valid JSON at line 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void Each_fault_of_a_broken_template_names_its_place(string json, string file, string? node, string? field, string problem)
    {
        Template("prefabs/broken", "Broken", json);
        // Written for each case, though only the one that includes Part loads it; its fault is a
        // count given as true.
        Template("prefabs/broken", "Part", """{ "components": [ { "component": "Gadget", "count": true } ] }""");

        var error = Assert.Throws<TemplateException>(() => Load("prefabs/broken", "Broken"));

        Assert.Equal($"prefabs/broken/{file}.template.json", error.File);
        Assert.Equal(node, error.Node);
        Assert.Equal(field, error.Field);
        // Only a part of the wording is compared, while file, node and field must match exactly.
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_broken_template_loads_as_null_with_its_place_in_the_log()
    {
        Template("prefabs/broken", "Broken", """{ "components": [ { "component": "Gadget", "count": "three" } ] }""");

        // LoadAsset, unlike the LoadAssetOrThrow behind Load, turns the fault into null and one
        // log entry.
        Assert.Null(AssetBundle.LoadByName("prefabs/broken")!.LoadAsset<GameObject>("Broken"));
        Assert.Contains("prefabs/broken/Broken.template.json, node \"Broken\", field \"Gadget.count\"", Assert.Single(Errors));
    }
}
