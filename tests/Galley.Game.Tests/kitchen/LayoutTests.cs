/*
 * Checks the rules a kitchen layout must keep by taking restaurant 0's shipped layout as a JSON
 * tree, spoiling one thing in it and expecting the load to fail with a message that names the
 * place. A theory row carries a label, an edit and the expected piece of the message; the test
 * applies the edit to a fresh tree and hands it to Load, which parses the template and then runs
 * KitchenLayoutCheck. Unspoiled layouts are checked as well, so that a rule which rejects good
 * data shows up. The constructor must have set up the runtime, game world and bundle manager
 * before a bundle is opened.
 */
using System.Text.Json.Nodes;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Kitchen layouts are checked against their restaurant's designer data when they load.</summary>
public sealed class LayoutTests : FrameworkTest
{
    const string Bundle = "restaurants/res0";
    /// <summary>
    /// Handed to the check as the layout's file name, and expected back at the start of the
    /// messages for broken layouts.
    /// </summary>
    const string File = Bundle + "/Table.template.json";
    readonly Runtime runtime;

    /// <summary>
    /// Runs before each test case, as xUnit makes a new instance for each one, so no case sees the
    /// bundles or objects of another.
    /// </summary>
    public LayoutTests()
    {
        // The content directory must be the shipped content, because the bundles are looked up
        // there by name.
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content });
        GameWorld.Of(runtime);
        _ = AssetBundleMgr.Instance; // made before any bundle opens: making it unloads every open bundle
    }

    /// <summary>
    /// The runtime goes first, while what the base class set up is still in place.
    /// </summary>
    public override void Dispose()
    {
        runtime.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Reads and parses the file anew on every call, so a test can edit its tree without touching
    /// the tree of another test.
    /// </summary>
    static JsonObject Shipped() =>
        JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(ContentFixture.Content, "Android", Bundle, "Table.template.json")))!.AsObject();

    /// <summary>
    /// Walks down by node name from the given node, which is not part of the path itself:
    /// "Plates/Plate3" on the root takes the child Plates, then its child Plate3. Single makes a
    /// missing or doubled name throw, so a renamed node in the shipped layout breaks the test in
    /// the edit and not with a misleading result.
    /// </summary>
    static JsonObject Child(JsonObject node, string path)
    {
        foreach (var name in path.Split('/'))
            node = node["children"]!.AsArray().Select(c => c!.AsObject()).Single(c => (string?)c["name"] == name);
        return node;
    }

    /// <summary>
    /// Expects exactly one component of the type on the node; none or two throw.
    /// </summary>
    static JsonObject Component(JsonObject node, string type) =>
        node["components"]!.AsArray().Select(c => c!.AsObject()).Single(c => (string?)c["component"] == type);

    /// <summary>Puts another look in the place of a node's look.</summary>
    static void Look(JsonObject node, string type, JsonObject look)
    {
        // The replacement takes the index of the old component, so the node's other components
        // keep their places. IndexOf finds the very object that Component returned, since JSON
        // nodes compare by reference.
        var components = node["components"]!.AsArray();
        components[components.IndexOf(Component(node, type))] = look;
    }

    /// <summary>Loads a layout as the level does: the template strictly, then the content rules.</summary>
    static void Load(JsonObject layout)
    {
        var bundle = AssetBundle.LoadByName(Bundle)!;
        // The edited tree is turned back into text, so it passes through the same parser as a
        // layout read from disk.
        var template = TemplateLoader.Parse(layout.ToJsonString(), "Table", bundle);
        // The parsed template is a live object in the world, so it is destroyed even when the
        // check throws, which is the expected outcome for broken layouts. If Parse itself throws,
        // there is no template to destroy.
        try { KitchenLayoutCheck.Check(template, 0, File); }
        finally { Galley.Engine.Core.Object.DestroyImmediate(template); }
    }

    /// <summary>
    /// The edits are delegates, so building the rows changes nothing; each runs later on the tree
    /// of its own test. Removals by index rely on the shipped component order: RemoveAt(2) on
    /// Plate3 has to hit its PlateDropCheck, and RemoveAt(1) on Coffee0 its drink look. Reordering
    /// components in the shipped file therefore means adjusting these rows.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Broken() => new()
    {
        { "unknown ingredient", t => Component(Child(t, "Sources/EggBox"), "Selection")["_food"] = new JsonObject { ["res"] = 0, ["food"] = 9 },
          "node \"Table/Sources/EggBox\", field \"Selection._food\": restaurant 0 has no ingredient 9" },
        { "unknown machine", t => Component(Child(t, "Griddles"), "MechineMgr")["_mechineInfo"] = new JsonObject { ["res"] = 0, ["machine"] = 7 },
          "node \"Table/Griddles\", field \"MechineMgr._mechineInfo\": restaurant 0 has no machine 7" },
        { "unknown dish", t => Component(Child(t, "Plates"), "PlateMechineMgr")["baseFood"] = new JsonObject { ["res"] = 0, ["dish"] = 40 },
          "restaurant 0 has no dish 40" },
        { "missing plate drop check", t => Child(t, "Plates/Plate3")["components"]!.AsArray().RemoveAt(2),
          "node \"Table/Plates/Plate3\": a plate needs a PlateDropCheck" },
        { "a group id missing", t => Component(Child(t, "CoffeeBar"), "DrinkMechineMgr")["_mechineInfo"] = new JsonObject { ["res"] = 0, ["machine"] = 3 },
          "node \"Table\": the layout has no group of machine 2, which the level tutorials use" },
        { "whole-group tap on a cook group", t => Component(Child(t, "EggPans"), "MechineMgr")["isPointerTotal"] = true,
          "node \"Table/EggPans\", field \"isPointerTotal\": only drink groups are tapped as a whole" },
        { "a base of two ingredients", t => Component(Child(t, "Plates"), "PlateMechineMgr")["baseFood"] = JsonNode.Parse("""{"res": 0, "dishOf": [0, 1]}"""),
          "node \"Table/Plates\", field \"baseFood\": a plate group's base is exactly one ingredient" },
        { "plates not the third group", t => { var kids = t["children"]!.AsArray(); var plates = Child(t, "Plates"); kids.Remove(plates); kids.Add(plates); },
          "the plate group of machine 1 must be group 2 in tree order" },
        { "a source the hint cannot see", t => Component(t, "TableMgr")["selections"]!.AsArray().RemoveAt(0),
          "node \"Table/Sources/EggBox\": a source is missing from TableMgr.selections" },
        { "no bin", t => { Child(t, "Trush")["name"] = "Bin"; Component(t, "TableMgr")["discardIcon"] = "@/Bin"; },
          "the layout has no bin \"Trush\"" },
        { "a drink without its look", t => Child(t, "CoffeeBar/Coffee0")["components"]!.AsArray().RemoveAt(1),
          "node \"Table/CoffeeBar/Coffee0\": a drink machine needs a drink skin" },
        { "a dish look on a cook machine", t => Look(Child(t, "EggPans/Pan0"), "ConeMechine", new JsonObject { ["component"] = "BBQMaker" }),
          "node \"Table/EggPans/Pan0\": BBQMaker draws a whole dish and needs a FoodCookMachine" },
        { "a cook look on a drink", t => Child(t, "CoffeeBar/Coffee0")["components"]!.AsArray().Add(new JsonObject { ["component"] = "PorkElement" }),
          "node \"Table/CoffeeBar/Coffee0\": PorkElement is a cook machine's look, but the node has no cook machine" },
        { "a bacon lock inside the pan", t => Look(Child(t, "Griddles/Griddle0"), "OkoElement", new JsonObject { ["component"] = "BaconCookElement", ["lockObj"] = "@./Oil" }),
          "node \"Table/Griddles/Griddle0\", field \"lockObj\": BaconCookElement's lock picture lies inside the pan" },
        { "a sausage pan without its lock", t => Look(Child(t, "Griddles/Griddle1"), "OkoElement", new JsonObject { ["component"] = "SausageElement" }),
          "node \"Table/Griddles/Griddle1\", field \"lockObj\": SausageElement needs its lock picture" },
        { "a group picture look below its group", t =>
            {
                var group = Child(t, "Griddles")["children"]!.AsArray();
                var griddle = Child(t, "Griddles/Griddle2");
                // The look is swapped first, so that the machine already draws the group's picture
                // when it ends up one level too deep.
                Look(griddle, "OkoElement", new JsonObject { ["component"] = "ChuckSteakMechineBase" });
                // A JSON node can have only one parent, so the griddle must leave the group before
                // it goes into the rack's array; adding it while still attached would throw.
                group.Remove(griddle);
                group.Add(new JsonObject { ["name"] = "Rack", ["children"] = new JsonArray(griddle) });
            },
          "node \"Table/Griddles/Rack/Griddle2\": ChuckSteakMechineBase draws its group's picture, so its machine must sit directly in the group" },
        { "an arranging drink look below its group", t =>
            {
                // Same move as for the griddle above: swap the look, detach the machine, then wrap
                // it in a rack. The expected path gains the Rack step, which shows that the check
                // reports the place after the move.
                var group = Child(t, "CoffeeBar")["children"]!.AsArray();
                var coffee = Child(t, "CoffeeBar/Coffee0");
                Look(coffee, "CoffeeCooker", new JsonObject { ["component"] = "MochaElement" });
                group.Remove(coffee);
                group.Add(new JsonObject { ["name"] = "Rack", ["children"] = new JsonArray(coffee) });
            },
          "node \"Table/CoffeeBar/Rack/Coffee0\": MochaElement arranges or draws its group, so its machine must sit directly in the group" },
        { "a tea maker without the table animation", t => Look(Child(t, "CoffeeBar/Coffee0"), "CoffeeCooker", new JsonObject { ["component"] = "TeaMaker" }),
          "node \"Table/CoffeeBar/Coffee0\": TeaMaker starts the table animation, but the layout has no AnimChecker" },
        { "a plate-maker look on a drink", t => Child(t, "CoffeeBar/Coffee0")["components"]!.AsArray().Add(new JsonObject { ["component"] = "Roaster" }),
          "node \"Table/CoffeeBar/Coffee0\": Roaster is a plate maker's look, but the node has no PlateMaker" },
        { "a mix look on a source", t => Child(t, "Sources/EggBox")["components"]!.AsArray().Add(new JsonObject { ["component"] = "BBQMix" }),
          "node \"Table/Sources/EggBox\": BBQMix is a mixer's look, but the node has no FoodMixMachine" },
    };

    /// <summary>The shipped layout with a plate maker (an icon and a box) and a selection maker with one roll under it.</summary>
    static JsonObject WithMakers()
    {
        var t = Shipped();
        // One picture for each of the 3 machine levels; a row of BrokenMakers removes the third to
        // break that rule.
        const string pictures = """["common/fried_egg", "common/fried_egg", "common/fried_egg"]""";
        // With two dollar signs only the doubled braces are an insertion, so the single braces
        // stay plain JSON. In Box the PlateDropCheck must remain second, because BrokenMakers
        // removes it by index 1.
        t["children"]!.AsArray().Add(JsonNode.Parse($$"""
            { "name": "Fryer", "components": [
                { "component": "PlateMaker", "_mechineInfo": {"res": 0, "machine": 3}, "_ClickEvent": "@/Fryer",
                  "_TempFoods": ["@/Fryer/Icon"], "boxes": ["@/Fryer/Box"], "baseFood": {"res": 0, "dishOf": [0]} },
                { "component": "MyClickEvent" } ],
              "children": [
                { "name": "Icon", "components": [{ "component": "TempFood", "_food": {"res": 0, "dish": 0} }] },
                { "name": "Box", "components": [{ "component": "PlateMechine", "mechineLevelIcons": {{pictures}} }, { "component": "PlateDropCheck" }] } ] }
            """));
        // The roll sits under Basket and is marked temporary, two rules that BrokenMakers breaks
        // one at a time.
        t["children"]!.AsArray().Add(JsonNode.Parse("""
            { "name": "Basket", "components": [
                { "component": "SelectionMaker", "_mechineInfo": {"res": 0, "machine": 3}, "_foodInfo": {"res": 0, "food": 1},
                  "_selections": ["@/Basket/Roll"], "lockObjs": ["@/Basket/Lock"] },
                { "component": "WaveButton" } ],
              "children": [
                { "name": "Roll", "components": [{ "component": "Selection", "_food": {"res": 0, "food": 1}, "isTempSelection": true }] },
                { "name": "Lock" } ] }
            """));
        return t;
    }

    /// <summary>
    /// Edits for the tree from WithMakers, not for the plain shipped layout, which lacks the Fryer
    /// and Basket nodes they look up.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenMakers() => new()
    {
        { "a box without its drop check", t => Child(t, "Fryer/Box")["components"]!.AsArray().RemoveAt(1),
          "node \"Table/Fryer/Box\": a plate maker's box needs a PlateDropCheck" },
        { "a box with two level pictures", t => Component(Child(t, "Fryer/Box"), "PlateMechine")["mechineLevelIcons"]!.AsArray().RemoveAt(2),
          "node \"Table/Fryer/Box\", field \"mechineLevelIcons\": a plate maker's box needs a picture for each of the 3 machine levels" },
        { "an icon of a dish the restaurant lacks", t => Component(Child(t, "Fryer/Icon"), "TempFood")["_food"] = JsonNode.Parse("""{"res": 0, "dishOf": [3, 4]}"""),
          "node \"Table/Fryer/Icon\", field \"_food\": a ready-dish icon serves a dish the restaurant does not list" },
        { "a roll outside its maker", t => { var roll = Child(t, "Basket/Roll"); Child(t, "Basket")["children"]!.AsArray().Remove(roll); t["children"]!.AsArray().Add(roll);
                // The maker's reference follows the roll to its new place under the root, so the
                // path still leads to a node and the wrong parent is what remains to be reported.
                Component(Child(t, "Basket"), "SelectionMaker")["_selections"] = JsonNode.Parse("""["@/Roll"]"""); },
          "node \"Table/Roll\": a selection maker's source must sit under the maker" },
        { "a roll that is never used up", t => Component(Child(t, "Basket/Roll"), "Selection")["isTempSelection"] = false,
          "node \"Table/Basket/Roll\", field \"isTempSelection\": a selection maker's source is temporary" },
    };

    /// <summary>
    /// The counterpart to the broken makers: it passes when nothing throws. Without it, a mistake
    /// in the added JSON could be taken for a broken rule.
    /// </summary>
    [Fact]
    public void Makers_in_a_layout_keep_the_rules()
    {
        Load(WithMakers());
    }

    [Theory]
    [MemberData(nameof(BrokenMakers))]
    public void A_broken_maker_fails_to_load_naming_the_place(string name, Action<JsonObject> breakIt, string message)
    {
        // The label only tells the rows apart in the test results; the discard keeps the parameter
        // from being reported as unused.
        _ = name;
        var layout = WithMakers();
        breakIt(layout);
        // ThrowsAny also accepts types derived from AssetException, so parser and rule check may
        // throw different ones. Another kind of exception, such as one from a failed lookup, fails
        // the test.
        var e = Assert.ThrowsAny<AssetException>(() => Load(layout));
        // The real message is given as the failure text, so a mismatch shows what the load said.
        Assert.True(e.Message.Contains(message), e.Message);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_layout_fails_to_load_naming_the_place(string name, Action<JsonObject> breakIt, string message)
    {
        _ = name;
        var layout = Shipped();
        breakIt(layout);
        var e = Assert.ThrowsAny<AssetException>(() => Load(layout));
        Assert.True(e.Message.Contains(message), e.Message);
        // Beyond the node and field, the message must lead with the layout's file, so that a
        // designer knows which one to open.
        Assert.StartsWith(File, e.Message);
    }

    /// <summary>
    /// Besides passing the check, references in the template must resolve to the restaurant's own
    /// ingredient objects. Assert.Same compares identity, so an equal copy would fail.
    /// </summary>
    [Fact]
    public void The_shipped_layout_keeps_every_rule_and_resolves_to_the_restaurants_own_records()
    {
        var bundle = AssetBundle.LoadByName(Bundle)!;
        var template = bundle.LoadAssetOrThrow<GameObject>("Table");
        KitchenLayoutCheck.Check(template, 0, File);
        var foods = KitchenTemplateData.Source.Value(0).Foods!;
        var egg = template.transform.Find("Sources/EggBox")!.gameObject.GetComponent<Selection>()!._food;
        Assert.Same(foods.foods.Single(f => f.id == 0), egg);
        // The plate group's base is a dish, not an ingredient; it must hold exactly one, and that
        // one must be the same egg object the source gives out.
        var baseFood = template.transform.Find("Plates")!.gameObject.GetComponent<PlateMechineMgr>()!.baseFood!;
        Assert.Same(egg, Assert.Single(baseFood.extendFoods));
    }

    /// <summary>
    /// Finds the layouts on disk, so a new restaurant folder is covered without a change here. It
    /// is static and runs without the constructor's runtime, which is why it uses plain file
    /// access.
    /// </summary>
    public static TheoryData<int> ShippedLayouts()
    {
        var data = new TheoryData<int>();
        // Folders without a table template are skipped. The number is what follows the three
        // letters of "res": "res12" gives 12, and a folder with a table but no number after "res"
        // would throw.
        foreach (var dir in Directory.EnumerateDirectories(Path.Combine(ContentFixture.Content, "Android", "restaurants"), "res*"))
            if (System.IO.File.Exists(Path.Combine(dir, "Table.template.json"))) data.Add(int.Parse(Path.GetFileName(dir)[3..]));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLayouts))]
    public void Every_shipped_layout_keeps_the_rules_against_its_own_data(int restaurant)
    {
        // The bundle name is built from the game's own prefix, and the restaurant number also
        // selects the data the layout is checked against.
        var bundle = AssetBundle.LoadByName(GameLogic.TableBundlePrefix + restaurant)!;
        KitchenLayoutCheck.Check(bundle.LoadAssetOrThrow<GameObject>(GameLogic.TableAsset), restaurant, bundle.name);
    }
}
