/*
 * Opens the demonstration scene in a headless runtime, pushes its machines from step to step
 * through the demonstration, and compares what they then show with written expectations. The
 * constructor builds the world and switches the demonstration's own stepping off, so a machine
 * moves on only when a test applies a step and runs frames. The table test pairs Drive, which
 * replays a machine's steps, with Seen, which flattens the visible part tree into one string per
 * step. Other tests read single parts, clips or bus events, and one walks looks by reflection to
 * collect missing sprites and clips. The last test turns the stepping back on and watches captions
 * over three cycles.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Step = Galley.Game.CookSkinDemo.Step;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// The cook looks on the demonstration's counter, driven step by step as a level drives them: what each shows in
/// each state, at each level, with the ultra cooker off and on; the sprites and clips every look can ask for.
/// </summary>
public sealed class CookSkinTests : FrameworkTest
{
    readonly Runtime runtime;
    /// <summary>
    /// Holds the events raised since the end of the constructor; tests count them by event type.
    /// </summary>
    readonly BusRecorder bus;
    readonly CookSkinDemo demo;

    /// <summary>
    /// The test framework builds a new instance for each test case, so each table row starts from a
    /// freshly opened scene. The order matters: runtime and world first, then the scene's
    /// registration, its loading, and a frame before anything is looked up.
    /// </summary>
    public CookSkinTests()
    {
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content });
        // Called for its effect on the runtime alone, as is the bundle manager's property on the
        // next line; both results are dropped.
        GameWorld.Of(runtime);
        _ = AssetBundleMgr.Instance;
        // The scene is loaded by name, so it has to be registered under that name first.
        CookSkinDemo.Register();
        SceneManager.LoadScene(CookSkinDemo.SceneName);
        // One frame runs between asking for the scene and searching it; the search below throws if
        // the demonstration is not there by then.
        runtime.RunFrame();
        demo = Galley.Engine.Core.Object.FindObjectOfType<CookSkinDemo>() ?? throw new InvalidOperationException("the demonstration did not open");
        // Left enabled, the demonstration would apply its own steps during the frames the tests
        // run and overwrite the state under test.
        demo.enabled = false; // the tests drive the steps
        // Created last, so nothing raised while the scene opened can enter the event counts.
        bus = new BusRecorder();
    }

    /// <summary>
    /// Tears down in reverse: the recorder goes while the runtime still exists, then the runtime,
    /// then whatever the base class holds.
    /// </summary>
    public override void Dispose()
    {
        bus.Dispose();
        runtime.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Finds a machine by the exact runtime type name of its look, so a subclass does not answer to
    /// its base's name. Inactive machines are included because a locked one is hidden. Single
    /// throws when no machine or more than one carries the look.
    /// </summary>
    CookMechine Machine(string skin) =>
        demo.GetComponentsInChildren<CookMechine>(true).Single(m => m.GetComponent<CookElementBase>()!.GetType().Name == skin);

    /// <summary>Drives a machine through the demo's steps up to <paramref name="step"/> at <paramref name="level"/>.</summary>
    CookMechine Drive(string skin, Step step, int level)
    {
        // The same machine is returned on each call, so a second Drive starts from wherever the
        // previous one left it and relies on the replayed steps to bring it back.
        var m = Machine(skin);
        // Takes the enum values in ascending order up to and including the requested one, so
        // reordering the enum changes what is replayed. The whole prefix runs at the requested
        // level: asking for Complete at level 0 also locks, idles and cooks at level 0.
        var steps = Enum.GetValues<Step>().TakeWhile(s => s <= step).ToArray();
        // The instant cook starts from idle; the other steps follow each other.
        if (step == Step.Instant) steps = [Step.Locked, Step.Idle, Step.Instant];
        foreach (var s in steps) demo.Apply(m, s, level);
        // Callers read the machine after one frame has run on top of the last step, not straight
        // after the call that applied it.
        runtime.RunFrame();
        return m;
    }

    /// <summary>What a player sees of a machine: its shown parts with their sprites and clips, and its lock picture.</summary>
    static string Seen(CookMechine m)
    {
        // Parts are gathered in a fixed order: lock, own picture, group picture, then the children
        // depth first. The expected strings depend on that order, not only on which parts appear.
        var parts = new List<string>();
        var slot = m.transform.parent!;
        // The lock hangs on the machine's parent, beside the machine, so it can show while the
        // machine itself is hidden. That combination reads "Lock (hidden)".
        if (slot.Find("Lock") is { } lockPicture && lockPicture.gameObject.activeSelf) parts.Add("Lock");
        // A hidden machine ends here, before its children are visited: they may still be active
        // themselves, yet none of them is on screen.
        if (!m.gameObject.activeSelf) return string.Join(" ", parts.Append("(hidden)"));
        // A picture with zero alpha counts as not shown, even when it still has a sprite. This
        // lets a look keep an invisible image on the machine without a "=" entry.
        if (m.GetComponent<Image>() is { sprite: { } own, color.a: > 0 }) parts.Add("=" + own.name);
        // Some looks draw their body on the parent rather than on the machine, for example
        // "^escargot_oven_l2". Here only the presence of a sprite is tested, not its alpha.
        if (slot.gameObject.GetComponent<Image>() is { sprite: { } group }) parts.Add("^" + group.name);
        // This local function hides the static Walk table inside this method; the table is what
        // the name means elsewhere in the class.
        void Walk(Transform t)
        {
            foreach (var child in t)
            {
                // Skipping an inactive child also skips everything beneath it. The caption is left
                // out because it names the state in words and is not part of the look.
                if (!child.gameObject.activeSelf || child.name == "Caption") continue;
                var text = child.name;
                // A clip player takes precedence over an image on the same object. A looping clip
                // gives "Knife>sashimiLeft03~", one played once drops the "~", and a player with
                // nothing on track 0 gives "Mat>-". A part with neither a clip player nor a sprite
                // keeps its bare name, as "Dish" does.
                if (child.gameObject.GetComponent<ClipPlayer>() is { } clip)
                    text += ">" + (clip.GetCurrent(0) is { } track ? track.Name + (track.Loop ? "~" : "") : "-");
                else if (child.gameObject.GetComponent<Image>() is { sprite: { } sprite }) text += ":" + sprite.name;
                // Added before its children are walked, so a container comes ahead of its
                // contents, as in "Rolled SkewerMeat:sushi".
                parts.Add(text);
                Walk(child);
            }
        }
        Walk(m.transform);
        return string.Join(" ", parts);
    }

    /// <summary>The steps each look's table walks, with the level of each: a lock, then the states at mixed levels.</summary>
    static readonly (Step Step, int Level)[] Walk =
        [(Step.Locked, 0), (Step.Idle, 2), (Step.Cook, 2), (Step.Complete, 0), (Step.Ultra, 1), (Step.Overcook, 2), (Step.Instant, 1)];

    /// <summary>
    /// Per look, what shows after each step of <see cref="Walk"/>: "=" the machine's own picture, "^" its group's,
    /// "name:sprite" a shown part, "name&gt;clip" a skeletal part's clip ("~" looping), "Lock" the lock picture beside it.
    /// </summary>
    public static TheoryData<string, string[]> Looks() => new()
    {
        { "PorkElement", ["Lock (hidden)",
            "Body:cutlet_pan_l2",
            "Body:cutlet_pan_l2 Meat:cut_of_meat Sizzle:sweat_droplets Bar:bar_back Fill:bar_green",
            "Body:cutlet_pan_l0 Meat:meat_on_bone Shine:sparkles Bar:bar_back Fill:bar_green",
            "Body:cutlet_pan_l1 Ultra:snowflake Meat:meat_on_bone Shine:sparkles",
            "Body:cutlet_pan_l2 Meat:fire Smoke:dashing_away Shine:sparkles",
            "Body:cutlet_pan_l1 Meat:meat_on_bone Shine:sparkles Bar:bar_back Fill:bar_green"] },
        { "BaconCookElement", ["Lock (hidden)",
            "=bacon_pan_l2",
            "=bacon_pan_l2 Oil:droplet Bacon:bacon Light:glowing_star Spatter:sweat_droplets Bar:bar_back Fill:bar_green",
            "=bacon_pan_l0 Oil:droplet Bacon:bacon Spatter:sweat_droplets Bar:bar_back Fill:bar_green",
            "=bacon_pan_ultra Oil:droplet Bacon:bacon Spatter:sweat_droplets",
            "=bacon_pan_l2 Bacon:fire Smoke:dashing_away",
            "=bacon_pan_l1 Oil:droplet Bacon:bacon Spatter:sweat_droplets Bar:bar_back Fill:bar_green"] },
        { "SausageElement", ["Lock (hidden)",
            "=sausage_pan_l2",
            "=sausage_pan_l2 Oil:droplet HotDog:hot_dog Light:glowing_star Steam:dashing_away Sizzle:sweat_droplets Bar:bar_back Fill:bar_green",
            "=sausage_pan_l0 Oil:droplet HotDog:hot_dog Bar:bar_back Fill:bar_green",
            "=sausage_pan_ultra Oil:droplet HotDog:hot_dog",
            "=sausage_pan_l2 HotDog:fire Smoke:dashing_away",
            "=sausage_pan_l1 Oil:droplet HotDog:hot_dog Bar:bar_back Fill:bar_green"] },
        { "DonutElement", ["(hidden)",
            "Body:donut_fryer_l2",
            "Body:donut_fryer_l2 Bubbles:sweat_droplets Donut:doughnut Bar:bar_back Fill:bar_green",
            "Body:donut_fryer_l0 Bubbles:sweat_droplets Donut:doughnut Bar:bar_back Fill:bar_green",
            "Body:donut_fryer_l1 Bubbles:sweat_droplets Donut:doughnut",
            "Body:donut_fryer_l2 Donut:fire Smoke:dashing_away",
            "Body:donut_fryer_l1 Bubbles:sweat_droplets Donut:doughnut Bar:bar_back Fill:bar_green"] },
        { "BBQCooker", ["(hidden)",
            "Cooker:bbq_grill_l2",
            "Cooker:bbq_grill_l2 Food:oden Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Cooker:bbq_grill_l0 Food:oden Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Cooker:bbq_grill_l1 Food:dango Ultra:snowflake Steam:dashing_away",
            "Cooker:bbq_grill_l2 Food:fire Smoke:dashing_away",
            "Cooker:bbq_grill_l1 Food:dango Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "BatterElementBase", ["(hidden)",
            "=batter_plate_l2",
            "=batter_plate_l2 Oil:droplet Food:pancakes Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=batter_plate_l0 Food:pancakes Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=batter_plate_l1 Food:pancakes Ultra:snowflake Steam:dashing_away",
            "=batter_plate_l2 Food:fire Smoke:dashing_away",
            "=batter_plate_l1 Food:pancakes Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "OkoElement", ["(hidden)",
            "=oko_plate_l2",
            "=oko_plate_l2 Oil:droplet Food:pancakes Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=oko_plate_l0 Food:pancakes Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=oko_plate_l1 Food:pancakes Ultra:snowflake Steam:dashing_away",
            "=oko_plate_l2 Food:fire Smoke:dashing_away",
            "=oko_plate_l1 Food:pancakes Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "SoupMaker", ["(hidden)",
            "Pot:soup_pot_l2",
            "Pot:soup_pot_l2 Food:pot_of_food Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Pot:soup_pot_l0 Food:pot_of_food Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Pot:soup_pot_l1 Food:pot_of_food Ultra:snowflake Steam:dashing_away",
            "Pot:soup_pot_l2 Food:fire Smoke:dashing_away",
            "Pot:soup_pot_l1 Food:pot_of_food Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "MeatCooker", ["(hidden)",
            "Body:meat_grill_l2",
            "Body:meat_grill_l2 Food:cut_of_meat Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:meat_grill_l0 Food:cut_of_meat Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:meat_grill_l1 Food:cut_of_meat Ultra:snowflake Steam:dashing_away",
            "Body:meat_grill_l2 Food:fire Smoke:dashing_away",
            "Body:meat_grill_l1 Food:cut_of_meat Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "EscargotsMechineBase", ["(hidden)",
            "^escargot_oven_l2",
            "^escargot_oven_l2 Food:spiral_shell Steam:dashing_away Bar:bar_back Fill:bar_green",
            "^escargot_oven_l0 Food:spiral_shell Steam:dashing_away Bar:bar_back Fill:bar_green",
            "^escargot_oven_l1 Food:spiral_shell Ultra:snowflake Steam:dashing_away",
            "^escargot_oven_l2 Food:fire Smoke:dashing_away",
            "^escargot_oven_l1 Food:spiral_shell Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "RamenCooker", ["(hidden)",
            "Body:ramen_pot_l2 Food:droplet",
            "Body:ramen_pot_l2 Food:steaming_bowl Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:ramen_pot_l0 Food:steaming_bowl Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:ramen_pot_l1 Food:steaming_bowl Steam:dashing_away",
            "Body:ramen_pot_l2 Food:fire Smoke:dashing_away",
            "Body:ramen_pot_l1 Food:steaming_bowl Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "ChickenGillElement", ["Lock (hidden)",
            "Body:chicken_grill_l2",
            "Body:chicken_grill_l2 Food:poultry_leg Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:chicken_grill_l0 Food:poultry_leg Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:chicken_grill_l1 Food:poultry_leg Steam:dashing_away",
            "Body:chicken_grill_l2 Food:fire Smoke:dashing_away",
            "Body:chicken_grill_l1 Food:poultry_leg Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "SalmonMaker", ["(hidden)",
            "=salmon_board_l2",
            "=salmon_board_l2 Knife>sashimiLeft03~ Bar:bar_back Fill:bar_green",
            "=salmon_board_l0 Food:sushi Bar:bar_back Fill:bar_green",
            "=salmon_board_l1 Food:sushi Ultra:snowflake",
            "=salmon_board_l2 Food:fire",
            "=salmon_board_l1 Food:sushi Bar:bar_back Fill:bar_green"] },
        { "TunaMaker", ["(hidden)",
            "=tuna_board_l2",
            "=tuna_board_l2 Knife>sashimiRight03~ Bar:bar_back Fill:bar_green",
            "=tuna_board_l0 Food:sushi Bar:bar_back Fill:bar_green",
            "=tuna_board_l1 Food:sushi Ultra:snowflake",
            "=tuna_board_l2 Food:fire",
            "=tuna_board_l1 Food:sushi Bar:bar_back Fill:bar_green"] },
        { "MacaroonGillElement", ["(hidden)",
            "Body:macaroon_grill_l2 Anim>greenBegin",
            "Body:macaroon_grill_l2 Anim>greenCooking~ Bar:bar_back Fill:bar_green",
            "Body:macaroon_grill_l0 Anim>greenDone Bar:bar_back Fill:bar_green",
            "Body:macaroon_grill_l1 Anim>redDone",
            "Body:macaroon_grill_l2 Anim>greenFail Smoke:dashing_away",
            "Body:macaroon_grill_l1 Anim>greenDone Bar:bar_back Fill:bar_green"] },
        { "ConeMechine", ["(hidden)",
            "=pan_open_l2",
            "=pan_closed_l2 Bar:bar_back Fill:bar_green",
            "=pan_open_l0 Food>Cooking~ Bar:bar_back Fill:bar_green",
            "=pan_open_l1 Food>Cooking~ Ultra:snowflake",
            "=pan_open_l2 Food>Failure~ Smoke:dashing_away",
            "=pan_open_l1 Food>Cooking~ Bar:bar_back Fill:bar_green"] },
        { "EggFlyer", ["Body:egg_pan_l0",
            "Body:egg_pan_l2",
            "Body:egg_pan_l2 Oil:droplet Food>cooking3 Bar:bar_back Fill:bar_green",
            "Body:egg_pan_l0 Oil:droplet Food>done1~ Bar:bar_back Fill:bar_green",
            "Body:egg_pan_l1 Oil:droplet Food>done2~",
            "Body:egg_pan_l2 Food>done6~ Smoke:dashing_away",
            "Body:egg_pan_l1 Oil:droplet Food>done2~ Bar:bar_back Fill:bar_green"] },
        { "BBQMaker", ["(hidden)",
            "=bbq_maker_l2",
            "=bbq_maker_l2 SkewerMeat:cut_of_meat Pepper:bell_pepper Steam:dashing_away Dish Bar:bar_back Fill:bar_green",
            "=bbq_maker_l0 SkewerMeat:cut_of_meat Pepper:bell_pepper Steam:dashing_away Dish Bar:bar_back Fill:bar_green",
            "=bbq_maker_l1 SkewerMeat:meat_on_bone Pepper:hot_pepper Ultra:snowflake Steam:dashing_away Dish",
            "=bbq_maker_l2 SkewerMeat:fire Pepper:fire Smoke:dashing_away Dish",
            "=bbq_maker_l1 SkewerMeat:meat_on_bone Pepper:hot_pepper Steam:dashing_away Dish Bar:bar_back Fill:bar_green"] },
        { "RollElement", ["(hidden)",
            "=roll_mat_l2 Mat>- Dish",
            "=roll_mat_l2 Open SkewerMeat:cut_of_meat Pepper:bell_pepper Mat>rolling~ Dish Bar:bar_back Fill:bar_green",
            "=roll_mat_l0 Rolled SkewerMeat:sushi Pepper:sushi Mat>- Dish Bar:bar_back Fill:bar_green",
            "=roll_mat_l1 Rolled SkewerMeat:rice_ball Pepper:rice_ball Mat>- Dish",
            "=roll_mat_l2 Rolled SkewerMeat:fire Pepper:fire Mat>- Dish",
            "=roll_mat_l1 Rolled SkewerMeat:rice_ball Pepper:rice_ball Mat>- Dish Bar:bar_back Fill:bar_green"] },
        { "DiwangXieCookEle", ["(hidden)",
            "Body:crab_pot_l2",
            "Body:crab_pot_l2 Food>Cooking~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:crab_pot_l0 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:crab_pot_l1 Food>Done~ Ultra:snowflake Steam:dashing_away",
            "Body:crab_pot_l2 Food>Fail~ Smoke:dashing_away",
            "Body:crab_pot_l1 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "LongXiaCookEle", ["(hidden)",
            "Body:lobster_pot_l2",
            "Body:lobster_pot_l2 Food>Cooking~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:lobster_pot_l0 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:lobster_pot_l1 Food>Done~ Ultra:snowflake Steam:dashing_away",
            "Body:lobster_pot_l2 Food>Fail~ Smoke:dashing_away",
            "Body:lobster_pot_l1 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "NoddleCooker", ["(hidden)",
            "Body:noodle_pot_l2",
            "Body:noodle_pot_l2 Food>Cooking~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:noodle_pot_l0 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:noodle_pot_l1 Food>Done~ Ultra:snowflake Steam:dashing_away",
            "Body:noodle_pot_l2 Food>Fail~ Smoke:dashing_away",
            "Body:noodle_pot_l1 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "SeaRiceCooker", ["(hidden)",
            "Body:seafood_pot_l2",
            "Body:seafood_pot_l2 Food>Cooking~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:seafood_pot_l0 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:seafood_pot_l1 Food>Done~ Ultra:snowflake Steam:dashing_away",
            "Body:seafood_pot_l2 Food>Fail~ Smoke:dashing_away",
            "Body:seafood_pot_l1 Food>Done~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "DoughMechine", ["(hidden)",
            "Body:dough_oven_l2 Anim>Uncook3",
            "Body:dough_oven_l2 Anim>Cooking3~ Bar:bar_back Fill:bar_green",
            "Body:dough_oven_l0 Anim>Done1~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:dough_oven_l1 Anim>Done2~ Steam:dashing_away",
            "Body:dough_oven_l2 Anim>Done3~ Smoke:dashing_away",
            "Body:dough_oven_l1 Anim>Done2~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "RuskMechine", ["(hidden)",
            "Body:rusk_oven_l2 Anim>Uncook3",
            "Body:rusk_oven_l2 Anim>Cooking3~ Bar:bar_back Fill:bar_green",
            "Body:rusk_oven_l0 Anim>Done1~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "Body:rusk_oven_l1 Anim>Done2~ Steam:dashing_away",
            "Body:rusk_oven_l2 Anim>Done3~ Smoke:dashing_away",
            "Body:rusk_oven_l1 Anim>Done2~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "ChuckSteakMechineBase", ["(hidden)",
            "^chuck_grill_l2 Tongs:fork_and_knife",
            "^chuck_grill_l2 Food>cooking1~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "^chuck_grill_l0 Food>cooking2~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "^chuck_grill_l1 Food>cooking2~ Ultra:snowflake Steam:dashing_away",
            "^chuck_grill_l2 Food>cooking3~ Smoke:dashing_away",
            "^chuck_grill_l1 Food>cooking2~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "BreadCooker", ["(hidden)",
            "=bread_oven_l2",
            "=bread_oven_l2 Food>bread1~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=bread_oven_l0 Food>bread2~ Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=bread_oven_l1 Food>bread2~ Steam:dashing_away",
            "=bread_oven_l2 Food>bread3~ Smoke:dashing_away",
            "=bread_oven_l1 Food>bread2~ Steam:dashing_away Bar:bar_back Fill:bar_green"] },
        { "SukiyakiElement", ["(hidden)",
            "=sukiyaki_pot_l2 Water>water~ Bubbles:sweat_droplets",
            "=sukiyaki_pot_l2 Water>sukiyaki~ Bubbles:sweat_droplets Steam:dashing_away Bar:bar_back Fill:bar_green",
            "=sukiyaki_pot_l0 Water>shiwu1~ Bubbles:sweat_droplets Steam:dashing_away Done:sparkles Bar:bar_back Fill:bar_green",
            "=sukiyaki_pot_l1 Water>shiwu2~ Bubbles:sweat_droplets Steam:dashing_away Done:sparkles",
            "=sukiyaki_pot_l2 Water>sukiyaki2~ Bubbles:sweat_droplets Steam:dashing_away Burnt:fire",
            "=sukiyaki_pot_l1 Water>shiwu2~ Bubbles:sweat_droplets Steam:dashing_away Done:sparkles Bar:bar_back Fill:bar_green"] },
    };

    /// <summary>
    /// One case per look. All seven steps run on the same machine, so a row also checks that
    /// nothing from an earlier step stays visible in a later one, such as the snowflake of the
    /// ultra step during overcooking.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_shows_its_parts_by_state_level_and_ultra_cooker(string skin, string[] seen)
    {
        // ToArray captures every string while its step is current; the next Drive changes the same
        // machine, so a string built later would describe the wrong state.
        var actual = Walk.Select(w => Seen(Drive(skin, w.Step, w.Level))).ToArray();
        // A row must hold one string per Walk entry in the same order. Comparing them one at a
        // time lets the message name the step and level that differ.
        for (var i = 0; i < Walk.Length; i++)
            Assert.True(seen[i] == actual[i], $"{skin} after {Walk[i].Step} at level {Walk[i].Level}:\n  expected {seen[i]}\n  actual   {actual[i]}");
    }

    /// <summary>
    /// Height of a part relative to its anchor. The part must be a direct child of the machine, or
    /// a path from it, and it is found even while inactive.
    /// </summary>
    static float AnchoredY(CookMechine m, string part) => m.transform.Find(part)!.gameObject.rectTransform.anchoredPosition.Y;

    [Fact]
    public void An_instant_cook_ends_done_with_the_endless_motions_running_and_the_pulse_lights_out()
    {
        // Each Drive runs a frame for the whole scene, so the machines driven first are already a
        // few frames into their motion when sampling starts.
        var pork = Drive("PorkElement", Step.Instant, 1);
        var donut = Drive("DonutElement", Step.Instant, 1);
        var bacon = Drive("BaconCookElement", Step.Instant, 1);
        var sausage = Drive("SausageElement", Step.Instant, 1);
        Assert.Equal("meat_on_bone", pork.transform.Find("Meat")!.gameObject.GetComponent<Image>()!.sprite!.name);
        // In the table these lights show during the Cook step; an instant cook must not leave them
        // on.
        Assert.All(new[] { bacon, sausage }, m => Assert.False(m.transform.Find("Light")!.gameObject.activeSelf));
        // Distinct heights seen while sampling. A part that does not move would leave a single
        // value in its set.
        var (meat, ring) = (new HashSet<float>(), new HashSet<float>());
        for (var i = 0; i < 40; i++)
        {
            runtime.RunFrame();
            // Rounding to a tenth merges nearly equal heights and keeps the list in the failure
            // message short.
            meat.Add(MathF.Round(AnchoredY(pork, "Meat"), 1));
            ring.Add(MathF.Round(AnchoredY(donut, "Donut"), 1));
        }
        // A minimum below -1 proves the meat moved, and a maximum of at most 0 proves it never
        // rose above its rest height. The lower end of -5 appears in the message only and is not
        // asserted.
        Assert.True(meat.Min() < -1f && meat.Max() <= 0f, $"the cutlet bobs between 0 and -5: {string.Join(", ", meat)}");
        // The same two checks, shifted by the donut's own rest height instead of zero.
        Assert.True(ring.Min() < DonutElement.RestY - 1f && ring.Max() <= DonutElement.RestY, $"the donut bobs below {DonutElement.RestY}");

        // Applied directly rather than through Drive, so the donut goes to burning from the
        // instant cook with its bob still running, without passing through the earlier steps
        // again.
        demo.Apply(donut, Step.Overcook, 1); // burning stops the bob where it rests
        // Twenty frames give a bob that was still running time to carry the donut away from its
        // rest height.
        runtime.RunFrames(20);
        Assert.Equal(DonutElement.RestY, AnchoredY(donut, "Donut"), 2);
    }

    /// <summary>
    /// Name of the clip on track 0, or null when nothing plays there. The part must exist and carry
    /// a clip player, otherwise the call throws.
    /// </summary>
    static string? Clip(CookMechine m, string part) => m.transform.Find(part)!.gameObject.GetComponent<ClipPlayer>()!.GetCurrent(0)?.Name;

    [Fact]
    public void The_macaroon_grill_replays_its_state_in_the_other_colour_when_the_ultra_cooker_changes()
    {
        // Each state is reached at level 0 before the cooker is refreshed as on, so the red name
        // can be compared with the green one the table shows for the same state.
        foreach (var (step, clip) in new[] { (Step.Idle, "redBegin"), (Step.Cook, "redCooking"), (Step.Overcook, "redFail") })
        {
            var m = Drive("MacaroonGillElement", step, 0);
            m.RefreUltraCooker(true);
            Assert.Equal(clip, Clip(m, "Anim"));
            // In the table the green cooking clip loops, "greenCooking~"; the red one started by
            // the refresh must not.
            Assert.False(m.transform.Find("Anim")!.gameObject.GetComponent<ClipPlayer>()!.GetCurrent(0)!.Loop); // once, Cooking too
        }
        // The finished state behaves differently: the refresh alone leaves the green clip in
        // place, and only SetUltraCooker changes it to red.
        var done = Drive("MacaroonGillElement", Step.Complete, 0);
        done.RefreUltraCooker(true); // a finished grill waits for the switch itself
        Assert.Equal("greenDone", Clip(done, "Anim"));
        done.SetUltraCooker(true);
        // The switch must also hide the progress bar of a finished grill, which matches the Ultra
        // rows of the table, where no Bar or Fill appears.
        Assert.Equal(("redDone", false), (Clip(done, "Anim"), done.progress!.gameObject.activeSelf));
    }

    [Fact]
    public void The_egg_pan_tells_the_tutorials_once_per_finished_egg_and_again_when_the_burn_bar_refills()
    {
        // The whole way from locked to complete must raise the event exactly once.
        var egg = Drive("EggFlyer", Step.Complete, 0);
        Assert.Single(bus.Of(EventType.WAIT_COOK_COMPLETE));
        // Refilling the bar of an egg that is already done counts as a new announcement, which
        // takes the total from 1 to 2.
        egg.FillCompletedProgress();
        Assert.Equal(2, bus.Of(EventType.WAIT_COOK_COMPLETE).Count());
        // Burning and the instant cook after it may add only one event between them, so the total
        // is 3. No frame runs in between, so the count comes from the steps themselves.
        demo.Apply(egg, Step.Overcook, 0);
        demo.Apply(egg, Step.Instant, 0);
        Assert.Equal(3, bus.Of(EventType.WAIT_COOK_COMPLETE).Count());
        // The clip number follows the level for a finished egg: level 0 gives done1, as level 1
        // gives done2 in the table.
        Assert.Equal("done1", Clip(egg, "Food"));
    }

    /// <summary>
    /// The machine stays at level 0 while its ingredients get other levels, so a look that used the
    /// machine's level for its ingredients would show different sprites and fail.
    /// </summary>
    [Theory]
    [InlineData("BBQMaker", "SkewerMeat:poultry_leg Pepper:hot_pepper")]
    [InlineData("RollElement", "SkewerMeat:bento_box Pepper:rice_ball")]
    public void A_dish_look_shows_exactly_the_dishs_ingredients_each_at_its_own_level_a_temporary_upgrade_counting(string skin, string seen)
    {
        // Stops at idle so that the food levels below are set before the cook step draws any
        // ingredient.
        var m = Drive(skin, Step.Idle, 0);
        var logic = KitchenLevel.Logic!;
        // Single throws when the configuration lacks the food or holds two with that name, so a
        // renamed food fails here and not in the comparison.
        var meat = logic.FoodConfig!.foods.Single(f => f.foodName == "Skewer Meat");
        var pepper = logic.FoodConfig!.foods.Single(f => f.foodName == "Pepper");
        logic.FoodDatas[meat.id].currLevel = 2;
        logic.FoodDatas[pepper.id].currLevel = 0;
        // Pepper therefore shows its level 1 sprite, hot_pepper on the skewer look, while the meat
        // at level 2 shows poultry_leg.
        logic.Restaurant!.tempLevelUpFoods = [pepper.id]; // level 0, upgraded for this level: drawn as level 1
        demo.Apply(m, Step.Cook, 0);
        demo.Apply(m, Step.Complete, 0);
        // Inactive views are fetched too, because the look keeps views for ingredients the current
        // dish does not use, and the next check counts them all.
        var views = m.GetComponentsInChildren<FoodElementView>(true);
        Assert.True(views.Length >= 4, "the look holds a view for each of the four skewer ingredients");
        // Tests the whole chain of parents, since a view can be active itself while the container
        // holding it is switched off.
        var shown = views.Where(v => v.gameObject.activeInHierarchy).Select(v => $"{v.name}:{v.GetComponent<Image>()!.sprite!.name}");
        // Compares the complete list, so an extra visible ingredient fails the test just as a
        // missing or wrongly drawn one does.
        Assert.Equal(seen, string.Join(" ", shown));
    }

    /// <summary>Every cook look of a shipped kitchen layout or of the demonstration.</summary>
    public static TheoryData<string> LookPlaces()
    {
        // Static because the test framework reads the data without a test instance, so it can use
        // only the content folder and no runtime. A restaurant folder counts only if it has a
        // table template; a new one that has it is picked up without editing the test.
        var data = new TheoryData<string> { CookSkinDemo.Lab };
        foreach (var dir in Directory.EnumerateDirectories(Path.Combine(ContentFixture.Content, "Android", "restaurants"), "res*"))
            if (File.Exists(Path.Combine(dir, "Table.template.json"))) data.Add("restaurants/" + Path.GetFileName(dir));
        return data;
    }

    [Theory]
    [MemberData(nameof(LookPlaces))]
    public void Every_look_finds_every_sprite_and_clip_it_can_ask_for(string bundle)
    {
        // The demonstration is already open and is used as it stands. A restaurant's table is
        // loaded from its bundle and instantiated, so the looks are inspected on a live copy.
        var root = bundle == CookSkinDemo.Lab ? demo.gameObject
            : Galley.Engine.Core.Object.Instantiate(AssetBundleMgr.Instance.GetAssetBundle(bundle)!.LoadAsset<GameObject>(GameLogic.TableAsset)!);
        // Problems are collected rather than asserted one by one, so a single run lists everything
        // missing in the bundle.
        var missing = new List<string>();
        foreach (var look in root.GetComponentsInChildren<CookElementBase>(true))
        {
            var where = $"{look.gameObject.name} ({look.GetType().Name})";
            // Reflection covers the public fields of each look, inherited ones included, so a
            // newly added sprite field is checked without touching this test. Only Sprite and
            // Sprite[] fields are required; a null in a field of another type is not reported.
            foreach (var field in look.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                Sprites(field.Name, field.GetValue(look), where, field.FieldType == typeof(Sprite) || field.FieldType == typeof(Sprite[]), missing);
            // Ingredient views are separate components below the look, so the field walk above
            // does not reach their sprites.
            foreach (var view in look.GetComponentsInChildren<FoodElementView>(true))
                foreach (var (name, sprites) in new[] { ("cookingSps", view.cookingSps), ("completeingSps", view.completeingSps), ("overcookSps", view.overcookSps) })
                    Sprites($"{view.gameObject.name}.{name}", sprites, where, true, missing);
            // Each look lists its own player and clip pairs. An absent player and a clip its
            // player does not have are both reported, with the name of the animation set where
            // there is one.
            foreach (var (player, clip) in look.Clips())
                if (player == null || !player.HasAnimation(clip))
                    missing.Add($"{where}: clip \"{clip}\" is not in {(player == null ? "a missing player" : $"\"{player.animationSet?.Name ?? "no set"}\"")}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Checks one field value and appends what is wrong to the shared list instead of throwing.
    /// Values of types not handled here pass without a report.
    /// </summary>
    static void Sprites(string field, object? value, string where, bool required, List<string> missing)
    {
        switch (value)
        {
            // A type pattern does not match null, so an empty Sprite field falls through to the
            // null case below.
            case Sprite:
                return;
            case null when required:
                missing.Add($"{where}: {field} has no sprite");
                return;
            // An array needs exactly three entries, one for each of levels 0 to 2, none of them
            // null. With one empty slot the report reads "holds 2 of 3 sprites".
            case Sprite[] levels:
                if (levels.Length != 3 || levels.Any(s => s is null)) missing.Add($"{where}: {field} holds {levels.Count(s => s is not null)} of 3 sprites");
                return;
            // Goes through each food item's three sprite arrays by calling itself with required
            // set, so a null array inside an item is reported although a null item list is not.
            case CookFoodItem[] items:
                foreach (var item in items)
                    foreach (var (name, sprites) in new[] { ("cookingSps", item.cookingSps), ("completeSps", item.completeSps), ("overcookSps", item.overcookSps) })
                        Sprites($"{field}[{item.id}].{name}", sprites, where, true, missing);
                return;
        }
    }

    [Fact]
    public void The_demonstration_cycles_every_state_at_each_level_each_shown_a_second_and_a_cycle_within_twelve()
    {
        // Reads the cycle's declared timings; the running demonstration is watched further down.
        Assert.True(CookSkinDemo.CycleSeconds <= 12f, $"one cycle takes {CookSkinDemo.CycleSeconds} s");
        Assert.All(CookSkinDemo.Cycle, s => Assert.True(s.Seconds >= 1f, $"{s.Step} shows for {s.Seconds} s"));
        // Hands the stepping back to the demonstration, undoing what the constructor did; from
        // here the test only runs frames and reads captions.
        demo.enabled = true;
        var pork = Machine("PorkElement");
        var caption = pork.transform.Find("Caption")!.gameObject.GetComponent<Text>()!;
        var seen = new HashSet<string>();
        // Three cycles leave one for each of the three levels. Time is counted in sixtieths of a
        // second per frame, so at the 12 second limit this is 36 seconds, or about 2160 frames.
        for (var t = 0f; t < 3 * CookSkinDemo.CycleSeconds; t += 1f / 60f)
        {
            runtime.RunFrame();
            // Captions are noted only while the machine is visible, so a text set on a hidden,
            // locked machine does not count as shown.
            if (pork.gameObject.activeInHierarchy) seen.Add(caption.text);
        }
        // Three levels times four states make twelve captions that must all have appeared. They
        // are matched letter for letter, so the state names have to be spelled exactly as the
        // caption prints them.
        foreach (var level in new[] { 0, 1, 2 })
            foreach (var state in new[] { "Idle_State", "Cook_State", "Comlpete_State", "Overcook_State" })
                Assert.Contains($"PorkElement L{level} {state}", seen);
    }
}
