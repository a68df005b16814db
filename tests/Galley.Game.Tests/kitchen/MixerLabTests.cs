/*
 * Tests a lab where ingredients go into a mixer, the mix goes to a roller and the finished roll
 * goes to a customer or a dish plate. The layout tests work on the shipped table JSON: one checks
 * it unchanged, the other applies one edit per row and expects the layout check to name the faulty
 * place. Both open a headless runtime through OpenContent before they load a bundle. The play test
 * drives the whole chain with clicks on a KitchenHarness and compares the posted events with the
 * customers' orders.
 */
using System.Text.Json.Nodes;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>The mixers' lab: its layout against its own records, and its chain played by taps to paying customers.</summary>
public sealed class MixerLabTests : FrameworkTest
{
    const string Lab = KitchenLab.Mixers;
    const string Bundle = "labs/" + Lab;
    const string File = Bundle + "/Table.template.json";
    const int Rice = 0;

    /// <summary>
    /// Parses the file anew on each call, so an edit made for one row cannot leak into the next.
    /// </summary>
    static JsonObject Shipped() =>
        JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(ContentFixture.Content, "Android", Bundle, "Table.template.json")))!.AsObject();

    /// <summary>
    /// Walks down by child name, one path segment at a time. Single throws when a name is missing
    /// or appears twice, so a changed layout fails here and not with a misleading result later.
    /// </summary>
    static JsonObject Child(JsonObject node, string path)
    {
        foreach (var name in path.Split('/'))
            node = node["children"]!.AsArray().Select(c => c!.AsObject()).Single(c => (string?)c["name"] == name);
        return node;
    }

    static JsonObject Component(JsonObject node, string type) =>
        node["components"]!.AsArray().Select(c => c!.AsObject()).Single(c => (string?)c["component"] == type);

    static JsonObject Mixer(JsonObject t) => Component(Child(t, "Mixers/Mixer1"), "FoodMixMachine");

    /// <summary>
    /// Each row holds a label, an edit to the parsed layout and a piece of the error it must cause.
    /// RemoveAt(2) depends on the order of the mixer's children: the third one must be the picture
    /// for Egg, as the expected message says.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Broken() => new()
    {
        { "a mixer without its base", t => Mixer(t).Remove("baseFood"), "node \"Table/Mixers/Mixer1\", field \"baseFood\": a mixer needs its base" },
        { "a main the lab lacks", t => Mixer(t)["mainFoods"] = new JsonArray(1, 9), "field \"mainFoods\": the restaurant has no ingredient 9" },
        { "no picture for an ingredient", t => Child(t, "Mixers/Mixer1")["children"]!.AsArray().RemoveAt(2),
          "node \"Table/Mixers/Mixer1\": a mixer needs a FoodUnit for \"Egg\" (ingredient 2), which its dish \"Salmon and Egg Ball\" uses" },
        { "a dish handed to the sources", t => Mixer(t)["onSendFood"] = JsonNode.Parse("""{"receivers": ["@/Sources"]}"""),
          "field \"onSendFood\": \"Sources\" is no whole-dish cooker group or plate group" },
        { "a dish handed to another mixer", t => Mixer(t)["onSendFood"] = JsonNode.Parse("""{"receivers": ["@/Mixers"]}"""),
          "field \"onSendFood\": \"Mixers\" is no whole-dish cooker group or plate group" },
        { "a dish handed nowhere", t => Mixer(t)["onSendFood"] = JsonNode.Parse("""{"receivers": []}"""),
          "field \"onSendFood\": a mixer must hand its dish on" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_mixer_fails_the_layout_naming_the_place(string name, Action<JsonObject> breakIt, string message)
    {
        _ = name;
        using var _runtime = OpenContent();
        var layout = Shipped();
        breakIt(layout);
        var bundle = AssetBundle.LoadByName(Bundle)!;
        // The edited JSON is built into a template in memory, so the shipped file stays as it is.
        // The finally block destroys the template even when an assertion fails.
        var template = TemplateLoader.Parse(layout.ToJsonString(), "Table", bundle);
        try
        {
            var e = Assert.ThrowsAny<AssetException>(() => KitchenLayoutCheck.Check(template, 11, File, KitchenTemplateData.FromLab(Lab).Foods));
            Assert.True(e.Message.Contains(message), e.Message);
            // The check puts the file name it was given at the front of its message, so the reader
            // learns which layout is wrong.
            Assert.StartsWith(File, e.Message);
        }
        finally { Galley.Engine.Core.Object.DestroyImmediate(template); }
    }

    [Fact]
    public void The_lab_layout_keeps_the_rules_and_resolves_to_the_labs_own_records()
    {
        using var _runtime = OpenContent();
        var (foods, mechines) = KitchenTemplateData.FromLab(Lab);
        var template = AssetBundle.LoadByName(Bundle)!.LoadAssetOrThrow<GameObject>("Table");
        KitchenLayoutCheck.Check(template, 11, File, foods);
        var mixer = template.transform.Find("Mixers/Mixer0")!.gameObject.GetComponent<FoodMixMachine>()!;
        // Same instance, not just the same id: the template's references must resolve to the
        // records that FromLab returns.
        Assert.Same(foods!.foods.Single(f => f.id == Rice), mixer.baseFood);
        Assert.Same(mechines!.mechines[0], template.transform.Find("Mixers")!.gameObject.GetComponent<FoodMixMechineMgr>()!._mechineInfo);
    }

    /// <summary>
    /// Sets up what bundle loading needs, so callers run it first and keep the result in a using.
    /// The manager is read only for the effect of reading it; its value is dropped.
    /// </summary>
    static IDisposable OpenContent()
    {
        var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content });
        GameWorld.Of(runtime);
        _ = AssetBundleMgr.Instance;
        return new Closing(runtime);
    }

    sealed class Closing(Runtime runtime) : IDisposable
    {
        public void Dispose()
        {
            runtime.Dispose();
        }
    }

    /// <summary>
    /// Keyed by ingredient name. Rice has no entry because Mix skips it, and a dish with any other
    /// unlisted ingredient would throw on the lookup.
    /// </summary>
    static readonly Dictionary<string, string> Boxes = new() { ["Salmon"] = "Sources/SalmonBox", ["Egg"] = "Sources/EggBox", ["Shrimp"] = "Sources/ShrimpBox", ["Cucumber"] = "Sources/CucumberBox" };
    const string LastMixer = "Mixers/Mixer1", LastRoller = "Rollers/Roller1";

    /// <summary>Taps a dish's ingredients into the last mixer and its finished mix on to the rollers.</summary>
    static void Mix(KitchenHarness h, Food dish)
    {
        // Rice is the mixer's base and is already in the mix, so only the other ingredients are
        // tapped, in the dish's order.
        foreach (var ingredient in dish.extendFoods)
            if (ingredient.id != Rice) h.Click(Boxes[ingredient.foodName]);
        h.Click(LastMixer);
    }

    [Fact]
    public void Every_customer_is_served_by_taps_from_the_sources_through_mixer_and_roller_and_pays_its_dishes()
    {
        using var h = KitchenHarness.ForLab(Lab);
        var mgr = Galley.Engine.Core.Object.FindObjectOfType<CustomerMgr>() ?? throw new InvalidOperationException("the lab has no customer area");
        var dishes = h.Logic.FoodConfig!.totalFoods;
        var ordered = mgr.CustomerFoods.SelectMany(l => l).ToList();
        Assert.Equal(7, ordered.Count);
        var expectedCoins = ordered.Sum(d => Character.DishCoins(dishes[d]));
        h.StartGame();

        // A dish cooked before its customer comes waits on a dish plate.
        var ahead = dishes[ordered.First(d => !mgr.CustomerFoods[0].Contains(d) && !mgr.CustomerFoods[1].Contains(d))];
        // The chosen dish is ordered by neither of the first two customers, so it should find no
        // taker yet and must end up on a plate.
        Mix(h, ahead);
        h.Seconds(5.1f);
        h.Click(LastRoller);
        Assert.Contains(h.Table.GetComponentsInChildren<FoodPlateMachine>(), p => p.currFood is { } f && PlateMechine.CheckFoods(f, ahead));

        // A dish left too long burns, and quick taps toss it once.
        Mix(h, dishes[0]);
        // Proves the mix reached the last roller before the long wait, so the burnt state below
        // belongs to this dish.
        Assert.Equal(StateID.Cook_State, h.State(LastRoller));
        h.Seconds(5.1f + MechineBase.BurnSeconds);
        Assert.Equal(StateID.Overcook_State, h.State(LastRoller));
        // The first tap only counts and the second tosses; Assert.Single then shows that the pair
        // made one discard.
        h.Click(LastRoller);
        h.Click(LastRoller);
        Assert.Same(h.Node(LastRoller), Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD))[0]);
        Assert.Equal(StateID.Idle_State, h.State(LastRoller));

        var t = 0f;
        while (!h.Bus.Of(EventType.GAMEOVER_CUSTOMER).Any())
        {
            // Only cooking and idle waits add to t, 6 and 0.5 each, so 50 cooked dishes would
            // reach the limit.
            Assert.True(t < 300f, "the lab did not end");
            var open = mgr.GetSortFoodList();
            // Plates come before new cooking: a waiting dish that matches an open order is served
            // at once, and the orders are then read again.
            var plated = h.Table.GetComponentsInChildren<FoodPlateMachine>()
                .FirstOrDefault(p => p.currFood is { } f && open.Any(d => PlateMechine.CheckFoods(f, dishes[d])));
            if (plated != null)
            {
                h.Click("DishPlates/" + plated.gameObject.name);
                h.Frames(2);
                // The plate must be empty by now, or the next pass could find the same dish and
                // tap it again.
                Assert.Null(plated.currFood);
                continue;
            }
            if (open.Count == 0)
            {
                h.Seconds(0.5f);
                t += 0.5f;
                continue;
            }
            Mix(h, dishes[open[0]]);
            h.Seconds(5.1f);
            h.Click(LastRoller);
            h.Frames(2);
            t += 6f;
        }
        h.Seconds(3f);

        Assert.Equal(ordered.Count, h.Bus.Of(EventType.GAME_GET_DISH).Count());
        Assert.Equal(expectedCoins, h.Bus.Of(EventType.GAME_GET_COINS).Sum(e => (int)e[0]!));
        // The one discard is the dish burnt on purpose above; serving the customers must add no
        // other.
        Assert.Single(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
        // Empty plates at the end show that the dish cooked ahead was also served.
        Assert.All(h.Table.GetComponentsInChildren<FoodPlateMachine>(), p => Assert.Null(p.currFood));
        Assert.All(mgr.Characters.Where(c => c != null), c => Assert.True(c!.AllComplete));
    }
}
