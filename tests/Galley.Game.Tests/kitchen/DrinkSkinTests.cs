/*
 * Holds the drink, plate-maker and mixer looks to written-down pictures, places, clip names and
 * sprites, on a headless runtime with the demonstration scene loaded. The constructor builds that
 * world and stops the demonstration from stepping itself, so the tests move the units on, as with
 * Drive or demo.Apply. Drive replays the steps from the first one and runs a frame; Seen, with its
 * helper Walk, then turns what is visible into one line of text to compare with a table. Boosts
 * are set through the static KitchenLevel.Logic, so a test that changes them puts them back before
 * it goes on.
 */
using System.Numerics;
using System.Reflection;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;
using Step = Galley.Game.DrinkSkinDemo.Step;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// The drink, plate-maker and mix looks on the demonstration's counter, driven step by step as a level drives
/// them: what each shows in each state and at each level, how the arranging looks place their groups, the table
/// animation, and the sprites and clips every look can ask for.
/// </summary>
public sealed class DrinkSkinTests : FrameworkTest
{
    /// <summary>
    /// Owned by this instance. xUnit builds a new instance for each test and each theory row, so no
    /// row sees the states or levels another one left behind.
    /// </summary>
    readonly Runtime runtime;
    readonly DrinkSkinDemo demo;

    /// <summary>
    /// The order matters: the scene has to be registered before it can be loaded by name, and the
    /// component is looked up only after a frame has run on the loaded scene. A failed lookup
    /// throws here, so a broken scene shows up as a set-up error and not as a null reference inside
    /// some test.
    /// </summary>
    public DrinkSkinTests()
    {
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content });
        GameWorld.Of(runtime);
        // The value is discarded; only reading the property matters, so that the manager is there
        // before the scene loads.
        _ = AssetBundleMgr.Instance;
        DrinkSkinDemo.Register();
        SceneManager.LoadScene(DrinkSkinDemo.SceneName);
        runtime.RunFrame();
        demo = Galley.Engine.Core.Object.FindObjectOfType<DrinkSkinDemo>() ?? throw new InvalidOperationException("the demonstration did not open");
        // With the component left on, its own cycle would move units between a test's step and its
        // assertion. Only the cycle test turns it on again.
        demo.enabled = false; // the tests drive the steps
    }

    /// <summary>
    /// The runtime goes first, while whatever the base class set up is still in place.
    /// </summary>
    public override void Dispose()
    {
        runtime.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Inactive objects are searched too, because a locked unit may be hidden. Single makes a
    /// misspelt or doubled name throw instead of testing the wrong unit.
    /// </summary>
    DrinkMechineMgr Group(string skin) => demo.GetComponentsInChildren<DrinkMechineMgr>(true).Single(g => g.name == skin);

    PlateMaker Maker(string skin) => demo.GetComponentsInChildren<PlateMaker>(true).Single(m => m.name == skin);

    /// <summary>Drives a unit through the demo's steps up to <paramref name="step"/> at <paramref name="level"/>.</summary>
    GameObject Drive(string skin, Step step, int level)
    {
        // Enum.GetValues returns the values in ascending order, so this takes the asked step and
        // each one with a lower value. A unit is thus walked through the states in turn and never
        // dropped straight into a late one.
        var steps = Enum.GetValues<Step>().TakeWhile(s => s <= step).ToArray();
        // The name alone decides the kind: a drink group if one matches, otherwise a plate maker.
        // A name that is neither throws in Maker.
        if (demo.GetComponentsInChildren<DrinkMechineMgr>(true).FirstOrDefault(g => g.name == skin) is { } group)
        {
            // Each step gets the same level, so a drive to a lower level also replays the early
            // steps at that lower level.
            foreach (var s in steps) demo.Apply(group, s, level);
            // A frame runs before the caller looks, so work that a look leaves to the next update
            // is in the picture as well.
            runtime.RunFrame();
            return group.gameObject;
        }
        var maker = Maker(skin);
        foreach (var s in steps) demo.Apply(maker, s, level);
        runtime.RunFrame();
        return maker.gameObject;
    }

    /// <summary>A shown part's picture: "name:sprite", a skeletal part's clip "name&gt;clip" ("~" looping).</summary>
    static void Walk(Transform t, List<string> parts)
    {
        foreach (var child in t)
        {
            // A hidden child takes its whole subtree out of the text. The caption, bar and flying
            // parts are left out with their children too, so the expected strings need not mention
            // them.
            if (!child.gameObject.activeSelf || child.name is "Caption" or "Bar" or "Fly") continue;
            // Machines are left to Seen, which lists them by index; walking into them here would
            // print their parts twice.
            if (child.gameObject.GetComponent<MechineBase>() != null) continue;
            var text = child.name;
            // A clip player wins over an image on the same object. A looping "animation03" on
            // "Pour" reads "Pour>animation03~", and a player with no current track reads "Pour>-".
            // A child with neither a player nor a sprite gives its bare name.
            if (child.gameObject.GetComponent<ClipPlayer>() is { } clip)
                text += ">" + (clip.GetCurrent(0) is { } track ? track.Name + (track.Loop ? "~" : "") : "-");
            else if (child.gameObject.GetComponent<Image>() is { sprite: { } sprite }) text += ":" + sprite.name;
            // The parent is added before its children, so the text is in depth-first order and the
            // tables depend on the order of siblings in the scene.
            parts.Add(text);
            Walk(child, parts);
        }
    }

    /// <summary>
    /// What a player sees of a unit: "^" the group's picture, then per machine "[i]" and "=" its own picture and its
    /// shown parts ("(hidden)" for a hidden machine); a maker's own picture and parts.
    /// </summary>
    static string Seen(GameObject unit)
    {
        var parts = new List<string>();
        // A hidden unit gives this one word, whatever its children hold.
        if (!unit.activeSelf) return "(hidden)";
        // A fully transparent image counts as not seen, even with a sprite set. The mark depends
        // on whether the unit carries a group component: "^" for a group, "=" for a maker.
        if (unit.GetComponent<Image>() is { sprite: { } own, color.a: > 0 }) parts.Add((unit.GetComponent<DrinkMechineMgr>() != null ? "^" : "=") + own.name);
        Walk(unit.transform, parts);
        // Hidden machines are included so that the indices stay fixed: with one of three open, the
        // open one is still printed as [2]. A plate maker has no such machines and skips the loop.
        var machines = unit.GetComponentsInChildren<DrinkMechine>(true);
        for (var i = 0; i < machines.Length; i++)
        {
            var m = machines[i];
            // A single machine gets no index, which is why the one-machine rows of the table have
            // no "[0]".
            if (machines.Length > 1) parts.Add($"[{i}]");
            if (!m.gameObject.activeSelf) { parts.Add("(hidden)"); continue; }
            // For a machine, the image component must also be enabled; a disabled or transparent
            // one leaves out the "=" part but not the machine's children.
            if (m.GetComponent<Image>() is { sprite: { } sprite, color.a: > 0 } image && image.enabled) parts.Add("=" + sprite.name);
            Walk(m.transform, parts);
        }
        return string.Join(" ", parts);
    }

    /// <summary>The steps each table walks, with the level of each.</summary>
    static readonly (Step Step, int Level)[] Steps =
        [(Step.Locked, 0), (Step.Idle, 2), (Step.Cook, 2), (Step.Complete, 0), (Step.Cook, 1), (Step.Complete, 1)];

    /// <summary>
    /// Per look, what shows after each step of <see cref="Steps"/>: "^" the group's picture, "=" a unit's own,
    /// "[i]" machine i of a group, "name:sprite" a shown part, "name&gt;clip" a skeletal part's clip ("~" looping).
    /// The arranging groups open one machine at level 0, two at 1 and three at 2, the last first.
    /// </summary>
    public static TheoryData<string, string[]> Looks() => new()
    {
        { "CokeElement", [
            "(hidden)",
            "=cola_fountain_l2 Cup:tumbler_glass",
            "=cola_fountain_l2 Pour>animation03~",
            "=cola_fountain_l0 Cup:cup_with_straw",
            "=cola_fountain_l1 Pour>animation02~",
            "=cola_fountain_l1 Cup:bubble_tea",
        ] },
        { "BearElement", [
            "^beer_tap_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^beer_tap_l2 [0] =beer_tap_l2 Cup:tumbler_glass [1] =beer_tap_l2 Cup:tumbler_glass [2] =beer_tap_l2 Cup:tumbler_glass",
            "^beer_tap_l2 [0] =beer_tap_l2 Pour>animation03~ [1] =beer_tap_l2 Pour>animation03~ [2] =beer_tap_l2 Pour>animation03~",
            "^beer_tap_l0 [0] (hidden) [1] (hidden) [2] =beer_tap_l0 Cup:beer_mug",
            "^beer_tap_l1 [0] (hidden) [1] =beer_tap_l1 Pour>animation02~ [2] =beer_tap_l1 Pour>animation02~",
            "^beer_tap_l1 [0] (hidden) [1] =beer_tap_l1 Cup:clinking_glasses [2] =beer_tap_l1 Cup:clinking_glasses",
        ] },
        { "MochaElement", [
            "^mocha_bar_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^mocha_bar_l2 [0] Cup:teacup_without_handle [1] Cup:teacup_without_handle [2] Cup:teacup_without_handle",
            "^mocha_bar_l2 [0] Cup:teacup_without_handle Pour:droplet [1] Cup:teacup_without_handle Pour:droplet [2] Cup:teacup_without_handle Pour:droplet",
            "^mocha_bar_l0 [0] (hidden) [1] (hidden) [2] Cup:hot_beverage",
            "^mocha_bar_l1 [0] (hidden) [1] Cup:teacup_without_handle Pour:droplet [2] Cup:teacup_without_handle Pour:droplet",
            "^mocha_bar_l1 [0] (hidden) [1] Cup:mate [2] Cup:mate",
        ] },
        { "SorbetElement", [
            "^sorbet_counter_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^sorbet_counter_l2 [0] Cup:bowl_with_spoon [1] Cup:bowl_with_spoon [2] Cup:bowl_with_spoon",
            "^sorbet_counter_l2 [0] Cup:bowl_with_spoon Ice:sparkles [1] Cup:bowl_with_spoon Ice:sparkles [2] Cup:bowl_with_spoon Ice:sparkles",
            "^sorbet_counter_l0 [0] (hidden) [1] (hidden) [2] Cup:shaved_ice",
            "^sorbet_counter_l1 [0] (hidden) [1] Cup:bowl_with_spoon Ice:sparkles [2] Cup:bowl_with_spoon Ice:sparkles",
            "^sorbet_counter_l1 [0] (hidden) [1] Cup:ice_cream [2] Cup:ice_cream",
        ] },
        { "CherryBlossomTeaElement", [
            "^blossom_tea_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^blossom_tea_l2 [0] =cherry_blossom [1] =cherry_blossom [2] =cherry_blossom",
            "^blossom_tea_l2 [0] =cherry_blossom [1] =cherry_blossom [2] =cherry_blossom",
            "^blossom_tea_l0 [0] (hidden) [1] (hidden) [2] =teacup_without_handle",
            "^blossom_tea_l1 [0] (hidden) [1] =cherry_blossom [2] =cherry_blossom",
            "^blossom_tea_l1 [0] (hidden) [1] =cherry_blossom [2] =cherry_blossom",
        ] },
        { "WineDrinker", [
            "^wine_rack_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^wine_rack_l2 [0] Cup:tumbler_glass [1] Cup:tumbler_glass [2] Cup:tumbler_glass",
            "^wine_rack_l2 [0] Cup:tumbler_glass Pour>animation~ [1] Cup:tumbler_glass Pour>animation~ [2] Cup:tumbler_glass Pour>animation~",
            "^wine_rack_l0 [0] (hidden) [1] (hidden) [2] Cup:wine_glass",
            "^wine_rack_l1 [0] (hidden) [1] Cup:tumbler_glass Pour>animation~ [2] Cup:tumbler_glass Pour>animation~",
            "^wine_rack_l1 [0] (hidden) [1] Cup:cocktail_glass [2] Cup:cocktail_glass",
        ] },
        { "JuiceMaker", [
            "^juice_press_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^juice_press_l2 [0] [1] [2]",
            "^juice_press_l2 [0] Cup:tumbler_glass Pour>animation~ [1] Cup:tumbler_glass Pour>animation~ [2] Cup:tumbler_glass Pour>animation~",
            "^juice_press_l0 [0] (hidden) [1] (hidden) [2] Cup:tropical_drink",
            "^juice_press_l1 [0] (hidden) [1] Cup:tumbler_glass Pour>animation~ [2] Cup:tumbler_glass Pour>animation~",
            "^juice_press_l1 [0] (hidden) [1] Cup:beverage_box [2] Cup:beverage_box",
        ] },
        { "WineElementBase", [
            "^wine_stand_l0 [0] (hidden) [1] (hidden) [2] (hidden)",
            "^wine_stand_l2 [0] [1] [2]",
            "^wine_stand_l2 [0] Cup:tumbler_glass Pour>animation~ [1] Cup:tumbler_glass Pour>animation~ [2] Cup:tumbler_glass Pour>animation~",
            "^wine_stand_l0 [0] (hidden) [1] (hidden) [2] Cup:wine_glass",
            "^wine_stand_l1 [0] (hidden) [1] Cup:tumbler_glass Pour>animation~ [2] Cup:tumbler_glass Pour>animation~",
            "^wine_stand_l1 [0] (hidden) [1] Cup:sake [2] Cup:sake",
        ] },
        { "WineDrinkEle", [
            "^white_wine_l0 (hidden)",
            "^white_wine_l2 =tumbler_glass",
            "^white_wine_l2 =tumbler_glass",
            "^white_wine_l0 =wine_glass",
            "^white_wine_l1 =tumbler_glass",
            "^white_wine_l1 =cocktail_glass",
        ] },
        { "WineDrinker1", [
            "(hidden)",
            "Machine:cocktail_shaker_l2",
            "Machine:cocktail_shaker_l2 Cup:tumbler_glass Water:droplet",
            "Machine:cocktail_shaker_l0 Cup:cocktail_glass",
            "Machine:cocktail_shaker_l1 Cup:tumbler_glass Water:droplet",
            "Machine:cocktail_shaker_l1 Cup:tropical_drink",
        ] },
        { "FlatScreemElement", [
            "(hidden)",
            "Machine:shake_mixer_l2",
            "Machine:shake_mixer_l2 Cup:tumbler_glass Mix>animation3~",
            "Machine:shake_mixer_l0 Cup:glass_of_milk",
            "Machine:shake_mixer_l1 Cup:tumbler_glass Mix>animation2~",
            "Machine:shake_mixer_l1 Cup:bubble_tea",
        ] },
        { "DrinkCoffee", [
            "^coffee_to_go_l0 (hidden)",
            "^coffee_to_go_l2",
            "^coffee_to_go_l2 Drink>working3~",
            "^coffee_to_go_l0 Drink>done1~",
            "^coffee_to_go_l1 Drink>working2~",
            "^coffee_to_go_l1 Drink>done2~",
        ] },
        { "TeaMaker", [
            "(hidden)",
            "(hidden)",
            "=bowl_with_spoon Bottom:miso_pot_l2 Steam>animation~",
            "=bowl_with_spoon Bottom:miso_pot_l0 Steam>animation~",
            "=bowl_with_spoon Bottom:miso_pot_l1 Steam>animation~",
            "=curry_rice Bottom:miso_pot_l1 Steam>animation~",
        ] },
        { "TeaMaker1", [
            "(hidden)",
            "(hidden)",
            "=teacup_without_handle Bottom:tea_pot_l2",
            "=teacup_without_handle Bottom:tea_pot_l0",
            "=teacup_without_handle Bottom:tea_pot_l1",
            "=mate Bottom:tea_pot_l1",
        ] },
        { "TakoyakiElement", [
            "(hidden)",
            "=takoyaki_griddle_l2 Food0:dango Food1:dango Food2:dango",
            "=takoyaki_griddle_l2 OilImg0:sweat_droplets OilImg1:sweat_droplets OilImg2:sweat_droplets Food0:oden Oil:droplet Food1:oden Oil:droplet Food2:oden Oil:droplet",
            "=takoyaki_griddle_l0 Food2:dango",
            "=takoyaki_griddle_l1 OilImg1:sweat_droplets OilImg2:sweat_droplets Food1:oden Oil:droplet Food2:oden Oil:droplet",
            "=takoyaki_griddle_l1 Food1:dango Food2:dango",
        ] },
        { "DessertMaker", [
            "(hidden)",
            "=dessert_press_l2 Plate0:birthday_cake Plate1:birthday_cake Plate2:birthday_cake",
            "=cake_oven_l2 Plate0:birthday_cake Plate1:birthday_cake Plate2:birthday_cake",
            "=dessert_press_l0 Plate0:custard",
            "=cake_oven_l1 Plate0:shortcake Plate1:shortcake",
            "=dessert_press_l1 Plate0:shortcake Plate1:shortcake",
        ] },
        { "OdenElementBase", [
            "(hidden)",
            "=oden_pot_l2 Food:bento_box",
            "=oden_pot_l2 Food:bento_box",
            "=oden_pot_l0 Food:oden",
            "=oden_pot_l1 Food:dango",
            "=oden_pot_l1 Food:dango",
        ] },
        { "DeepFlyerElement", [
            "(hidden)",
            "=fries_fryer_l2 Light:disc",
            "=fries_fryer_l2 Oil:sweat_droplets Food:french_fries Light:disc",
            "=fries_fryer_l0 Light:disc",
            "=fries_fryer_l1 Oil:sweat_droplets Food:french_fries Light:disc",
            "=fries_fryer_l1 Light:disc",
        ] },
        { "Roaster", [
            "(hidden)",
            "=roaster_l2 Anim>animation06",
            "=roaster_l2 Anim>animation03 Light:disc",
            "=roaster_l0 Anim>animation04",
            "=roaster_l1 Anim>animation02 Light:disc",
            "=roaster_l1 Anim>animation05",
        ] },
        { "Blender", [
            "(hidden)",
            "=ice_blender_l2 Anim>bingsha_kong3",
            "=ice_blender_l2 Anim>xuan3~",
            "=ice_blender_l0 Anim>bingsha_kong1",
            "=ice_blender_l1 Anim>xuan2~",
            "=ice_blender_l1 Anim>bingsha_kong2",
        ] },
        { "Blender1", [
            "(hidden)",
            "=smoothie_blender_l2 Anim>uncooking3",
            "=smoothie_blender_l2 Anim>Cooking3~",
            "=smoothie_blender_l0 Anim>uncooking1",
            "=smoothie_blender_l1 Anim>Cooking2~",
            "=smoothie_blender_l1 Anim>uncooking2",
        ] },
        { "CakePlateMaker", [
            "(hidden)",
            "=cake_oven_l2 Anim>Uncook3",
            "=cake_oven_l2 Anim>Cooking3~",
            "=cake_oven_l0 Anim>Uncook1",
            "=cake_oven_l1 Anim>Cooking2~",
            "=cake_oven_l1 Anim>Uncook2",
        ] },
        { "CakePlateMaker1", [
            "(hidden)",
            "=cake_oven2_l2 Anim>Uncook3~",
            "=cake_oven2_l2 Anim>Cooking3~",
            "=cake_oven2_l0 Anim>Uncook1~",
            "=cake_oven2_l1 Anim>Cooking2~",
            "=cake_oven2_l1 Anim>Uncook2~",
        ] },
        { "BerriesPlateMaker", [
            "(hidden)",
            "=berry_bowl_l2 Anim>lev3_uncook~",
            "=berry_bowl_l2 Anim>lev3_cooking~",
            "=berry_bowl_l0 Anim>lev1_uncook~",
            "=berry_bowl_l1 Anim>lev2_cooking~",
            "=berry_bowl_l1 Anim>lev2_uncook~",
        ] },
        { "SaladMakeElement", [
            "(hidden)",
            "=salad_bowl_l2 Anim>animation3_1~",
            "=salad_bowl_l2 Anim>animation3~",
            "=salad_bowl_l0 Anim>animation1_1~",
            "=salad_bowl_l1 Anim>animation2~",
            "=salad_bowl_l1 Anim>animation2_1~",
        ] },
        { "SudeaElement", [
            "(hidden)",
            "=sundae_stand_l2 Anim>Done_3~",
            "=sundae_stand_l2 Anim>Cooking_3~",
            "=sundae_stand_l0 Anim>Done_1~",
            "=sundae_stand_l1 Anim>Cooking_2~",
            "=sundae_stand_l1 Anim>Done_2~",
        ] },
        { "CassavaPieElement", [
            "(hidden)",
            "=pie_oven_l2",
            "=pie_oven_l2 Food:pie Smoke:dashing_away",
            "=pie_oven_l0",
            "=pie_oven_l1 Food:pie Smoke:dashing_away",
            "=pie_oven_l1",
        ] },
        { "ChickenCroquettes", [
            "(hidden)",
            "=croquette_fryer_l2",
            "=croquette_fryer_l2 Food:falafel Smoke:dashing_away",
            "=croquette_fryer_l0",
            "=croquette_fryer_l1 Food:falafel Smoke:dashing_away",
            "=croquette_fryer_l1",
        ] },
    };

    /// <summary>
    /// The levels run 0, 2, 2, 0, 1, 1 on one and the same scene, so a part shown at a high level
    /// and not hidden again at a lower one makes the next picture differ. Each row must hold one
    /// string per entry of Steps, in the same order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_shows_its_parts_by_state_and_level(string skin, string[] seen)
    {
        // Select is lazy, but ToArray pulls one item at a time, so each picture is taken right
        // after its own drive and before the next one changes the unit.
        var actual = Steps.Select(w => Seen(Drive(skin, w.Step, w.Level))).ToArray();
        // The comparison goes through Assert.True so that the message can name the look, step and
        // level with both full strings.
        for (var i = 0; i < Steps.Length; i++)
            Assert.True(seen[i] == actual[i], $"{skin} after {Steps[i].Step} at level {Steps[i].Level}:\n  expected {seen[i]}\n  actual   {actual[i]}");
    }

    /// <summary>
    /// The position is relative to the anchors in the parent, so the expected numbers hold wherever
    /// the group itself stands.
    /// </summary>
    static Vector2 At(MechineBase m) => m.gameObject.rectTransform.anchoredPosition;

    /// <summary>The places of the open machines, the last of the group first, for one, two and three open.</summary>
    public static TheoryData<string, float[]> Arrangements() => new()
    {
        { "MochaElement", [-16, -39, /**/ -79, -36.5f, 51.5f, -37, /**/ -90, -35, -12, -36.5f, 71.5f, -36] },
        { "CherryBlossomTeaElement", [-46.9f, -102.2f, /**/ -61.2f, -127.2f, -31.5f, -76, /**/ -39.5f, -127.2f, -9.3f, -76, -73.5f, -84.8f] },
        { "SorbetElement", [11.5f, -26.5f, /**/ -29, -26.5f, 49.5f, -26.5f, /**/ -59.5f, -26.5f, 19.5f, -26.5f, 89, -26.5f] },
        { "BearElement", [13, -22.5f, /**/ -19.5f, -22.5f, 39, -22.5f, /**/ -39.2f, -22.5f, 10.8f, -22.5f, 57.6f, -22.5f] },
        { "WineDrinker", [-15, -23, /**/ -69, -23, 40, -23, /**/ -121, -23, -11, -23, 97, -23] },
        { "JuiceMaker", [12.6f, -30, /**/ -25.8f, -32, 44, -22.9f, /**/ -66.8f, -30.5f, 8.7f, -27.28f, 86.6f, -23.4f] },
        { "WineElementBase", [45, -42.9f, /**/ 33.5f, -67.8f, 66.1f, -18.9f, /**/ 24.2f, -90.2f, 52.7f, -26, 77.7f, 28.9f] },
    };

    /// <summary>
    /// Each row is a flat list of x, y pairs: one pair for one open machine, then two, then three,
    /// which makes 12 numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrangements))]
    public void An_arranging_look_places_its_groups_open_machines_by_their_count(string skin, float[] places)
    {
        // The offset runs on through both loops and is never reset: one open machine reads entries
        // 0 to 1, two read 2 to 5 and three read 6 to 11.
        var offset = 0;
        for (var open = 1; open <= 3; open++)
        {
            // The open count follows from the level, so level open - 1 opens the wanted number.
            // Idle is enough here, as the machines are already open and placed in that state.
            var group = Drive(skin, Step.Idle, open - 1).GetComponent<DrinkMechineMgr>()!;
            // Machines open from the end of the array, so k = 0 reads the last one (^1) and k = 2
            // the third from the end.
            for (var k = 0; k < open; k++, offset += 2)
                Assert.Equal(new Vector2(places[offset], places[offset + 1]), At(group._mechines[^(k + 1)]));
        }
    }

    /// <summary>
    /// The result is the smaller of the two counts, with an open count of 0 read as three: (2, 3)
    /// places 2, (3, 2) places 2 and (0, 1) places 1. It keeps the layout from reaching for
    /// machines the group does not have.
    /// </summary>
    [Theory]
    // open count (as the level data gives it) and machines the group holds -> machines placed
    [InlineData(1, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(0, 3, 3)] // any other count lays out three
    [InlineData(3, 2, 2)]
    [InlineData(0, 1, 1)]
    public void A_group_is_arranged_by_what_it_holds(int open, int held, int placed) =>
        Assert.Equal(placed, DrinkArrangement.Rows(open, held));

    /// <summary>
    /// Builds by hand a group smaller than the three machines its top level asks for, and binds it
    /// at each level to show that the layout goes by what is held.
    /// </summary>
    [Fact]
    public void A_mocha_group_of_two_machines_binds_at_every_open_count_and_places_what_it_holds()
    {
        // The group needs an Image of its own, since the look puts the level's picture on the
        // group and the last assertion reads it there.
        var groupObject = new GameObject("Mocha", demo.transform);
        groupObject.AddComponent<Image>();
        var group = groupObject.AddComponent<DrinkMechineMgr>();
        // The open counts are 1, 2 and 3 for levels 0, 1 and 2, so only level 2 asks for more
        // machines than the two that exist.
        group._mechineInfo = new MechineInfo { id = 99, levelUpInfo = [new() { count = 1 }, new() { count = 2 }, new() { count = 3 }] };
        // ToArray is needed: the query creates objects, and going through it again would build
        // another pair that the group does not know.
        var machines = Enumerable.Range(0, 2).Select(i =>
        {
            var m = new GameObject($"Mocha{i}", groupObject.transform);
            m.AddComponent<Image>();
            var drink = m.AddComponent<DrinkMechine>();
            // The sprites are borrowed from the demonstration's own mocha machine, so the picture
            // names match those in the tables.
            m.AddComponent<MochaElement>().mechineSprites = Group("MochaElement")._mechines[0].GetComponent<MochaElement>()!.mechineSprites;
            return drink;
        }).ToArray();
        // The array is set before any machine is initialised, because the placing depends on how
        // many machines the group holds.
        group._mechines = machines;
        foreach (var level in new[] { 0, 1, 2 })
            foreach (var m in machines) m.InitMechine(level, 5, false); // three open at level 2: laid out as the two it holds
        // These are the places for two open machines from Arrangements, the last machine first.
        // The row for three would have put the last one at (-90, -35).
        Assert.Equal(new Vector2(-79, -36.5f), At(machines[1]));
        Assert.Equal(new Vector2(51.5f, -37), At(machines[0]));
        // The group's picture still follows the level and not the number of machines placed: level
        // 2 gives "_l2".
        Assert.Equal("mocha_bar_l2", groupObject.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// Both tea makers share one table animation and one still picture. The second pour comes while
    /// the first is still playing, and only its own full time may bring the still picture back.
    /// </summary>
    [Fact]
    public void Two_tea_makers_pouring_within_the_table_time_bring_the_still_picture_back_that_time_after_the_second()
    {
        var checker = demo.GetComponentInChildren<AnimChecker>(true)!;
        var still = checker.animImg!;
        var table = checker.anim!;
        // Both are brought to idle beforehand, so that the pours below are single steps whose
        // moment the test controls.
        Drive("TeaMaker", Step.Idle, 1);
        Drive("TeaMaker1", Step.Idle, 2);
        // Apply is called directly, without the frame that Drive adds, so the next assertion sees
        // what the step does at once. Level 1 plays "Miso_2": the number in the clip name is the
        // level plus one.
        demo.Apply(Group("TeaMaker"), Step.Cook, 1);
        Assert.Equal(("Miso_2", false, true), (table.GetCurrent(0)?.Name, still.activeSelf, table.gameObject.activeSelf));
        Assert.Equal("AnimChecker playing", DrinkSkinDemo.CaptionOf(checker));
        var half = checker.animTime / 2;
        // Times are turned into frames at 60 a second, so the second pour comes half a table time
        // after the first.
        runtime.RunFrames((int)(half * 60));
        demo.Apply(Group("TeaMaker1"), Step.Cook, 2);
        // The second clip replaces the first on the same player at once, without waiting for it to
        // end.
        Assert.Equal("Tea_3", table.GetCurrent(0)?.Name);
        Assert.False(table.GetCurrent(0)!.Loop);
        // The first pour's time would run out halfway through this stretch. If its restore still
        // counted, the still picture would be back by now; six frames (0.1 s) are kept in hand
        // before the second one's is due.
        runtime.RunFrames((int)(checker.animTime * 60) - 6); // past the first pour's restore, short of the second's
        Assert.False(still.activeSelf);
        // Twelve frames lead from six before the due time to about six after it, which leaves room
        // for the rounding of seconds to frames.
        runtime.RunFrames(12);
        Assert.Equal((true, false), (still.activeSelf, table.gameObject.activeSelf));
        Assert.Equal("AnimChecker idle", DrinkSkinDemo.CaptionOf(checker));
    }

    [Fact]
    public void A_tea_maker_starts_the_table_animation_at_every_refill()
    {
        // Recording starts before the drive, or the event of the first fill would be lost.
        using var bus = new BusRecorder();
        var group = Group("TeaMaker");
        Drive("TeaMaker", Step.Cook, 0);
        // At level 0 only the last machine of a group is open, so that is the one that can be
        // poured and taken.
        var m = (DrinkMechine)group._mechines[^1];
        demo.Apply(group, Step.Complete, 0);
        m.m_fsmSystem!.ChangeStste(StateID.Idle_State); // taken: it refills at once, without the idle look
        Assert.Equal(StateID.Cook_State, m.GetCurrentState());
        // One event comes from the first fill and one from the refill after the drink is taken;
        // completing adds none. Level 0 gives "Miso_1" both times.
        Assert.Equal(["Miso_1", "Miso_1"], bus.Of(EventType.TABLE_SHOW_ANIM).Select(e => (string)e[0]!));
    }

    [Theory]
    // batch size -> the shown balls and where each sits (the last first); the others and their oil are hidden
    [InlineData(1, "Food2(-3.3,24.6)")]
    [InlineData(2, "Food2(47.3,21) Food1(-43.9,29.9)")]
    [InlineData(3, "Food2(71,16.7) Food1(-3.3,24.6) Food0(-68.2,31.8)")]
    public void The_ball_griddle_shows_and_places_one_ball_per_batch_item(int count, string seen)
    {
        // The batch size is the level plus one, so count - 1 is the level to drive; the next
        // assertion confirms it on the maker.
        var maker = Drive("TakoyakiElement", Step.Cook, count - 1);
        Assert.Equal(count, maker.GetComponent<PlateMaker>()!.FoodCount);
        var look = maker.GetComponent<TakoyakiElement>()!;
        var shown = new List<string>();
        // Going down from index 2 matches the order in which balls are used: one ball is Food2,
        // two are Food2 and Food1.
        for (var j = 2; j >= 0; j--)
        {
            var food = look._foods[j];
            // Checked before hidden balls are skipped, so oil left showing under a hidden ball
            // fails too.
            Assert.Equal(food.gameObject.activeSelf, look.oilImgs[j].gameObject.activeSelf);
            if (!food.gameObject.activeSelf) continue;
            var at = food.rectTransform.anchoredPosition;
            Assert.Equal(at, look.oilImgs[j].rectTransform.anchoredPosition);
            // Invariant formatting keeps the decimal point on machines whose culture writes a
            // comma, which would break the comparison.
            shown.Add(FormattableString.Invariant($"{food.name}({at.X},{at.Y})"));
        }
        Assert.Equal(seen, string.Join(" ", shown));
    }

    /// <summary>
    /// The nine sprites are stored three per picture, so an entry is picture * 3 + level: picture 1
    /// at level 2 is entry 5. The barbecue mixer is checked as well; there each item holds its own
    /// three sprites and is indexed by level alone.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 3, 6 })]
    [InlineData(1, new[] { 1, 4, 7 })]
    [InlineData(2, new[] { 2, 5, 8 })]
    public void The_rice_ball_mixer_draws_each_picture_from_its_three_sprites_for_the_bases_level(int level, int[] entries)
    {
        var look = demo.GetComponentInChildren<OnigiriElement>(true)!;
        look.SetMachine(level);
        Assert.Equal(entries, Enumerable.Range(0, 3).Select(i => OnigiriElement.SpriteIndex(i, level)));
        // Compared as whole sequences, so the look must have exactly three target images, in the
        // order of their sprite groups.
        Assert.Equal(entries.Select(e => look.levelSps[e].name), look.targetGraphes.Select(g => g.sprite!.name));
        var bbq = demo.GetComponentInChildren<BBQMix>(true)!;
        bbq.SetMachine(level);
        Assert.All(bbq.targetItems, item => Assert.Same(item.levelImages[level], item.targetImg!.sprite));
    }

    /// <summary>
    /// First makes a roaster and a fryer with instant cooking on, then repeats normal makes on the
    /// roaster and counts the running tweens.
    /// </summary>
    [Fact]
    public void An_instant_make_ends_at_rest_the_roaster_without_a_pulse_the_fryer_pulsing_once_however_often_it_makes()
    {
        // Set before the drives, since the cook step has to find the boost already on.
        KitchenLevel.Logic!.BoostInfo = new BoostInfo { isInstantCookOn = true };
        try
        {
            var roaster = Drive("Roaster", Step.Cook, 1);
            var fryer = Drive("DeepFlyerElement", Step.Cook, 1);
            // The drive stops at the cook step, yet the maker is already idle: the instant make
            // went through completion within that step.
            Assert.Equal(StateID.Idle_State, roaster.GetComponent<PlateMaker>()!.GetCurrentState());
            // At level 1 "animation05" is the roaster's clip at rest, as in the table of looks;
            // the light and pulse of cooking must be gone with it.
            Assert.Equal(("animation05", false, false), (roaster.transform.Find("Anim")!.gameObject.GetComponent<ClipPlayer>()!.GetCurrent(0)?.Name,
                roaster.transform.Find("Light")!.gameObject.activeSelf, roaster.GetComponent<Roaster>()!.IsPulsing));
            // The fryer differs: its pulse still runs after the frame that Drive adds, while its
            // oil is already hidden.
            Assert.True(fryer.GetComponent<DeepFlyerElement>()!.IsPulsing);
            Assert.False(fryer.transform.Find("Oil")!.gameObject.activeSelf);
        }
        finally { KitchenLevel.Logic!.BoostInfo = default; }
        var again = Drive("Roaster", Step.Idle, 0);
        runtime.RunFrame();
        // Whatever else still runs in the scene is counted in this base number, so only the
        // difference matters below.
        var tweens = Galley.Engine.Tween.Tweens.Runner.ActiveCount;
        // Ten full makes run with no frame between them. A pulse that outlived its make would pile
        // up here.
        for (var i = 0; i < 10; i++)
        {
            demo.Apply(again.GetComponent<PlateMaker>()!, Step.Cook, 0);
            demo.Apply(again.GetComponent<PlateMaker>()!, Step.Complete, 0);
        }
        demo.Apply(again.GetComponent<PlateMaker>()!, Step.Cook, 0);
        runtime.RunFrame();
        // Only the pulse of the make now under way may be added. Had each make left one behind,
        // the difference would be 11 and not 1.
        Assert.Equal(tweens + 1, Galley.Engine.Tween.Tweens.Runner.ActiveCount);
    }

    /// <summary>Every look of a shipped kitchen layout or of the demonstration.</summary>
    public static TheoryData<string> LookPlaces()
    {
        // Layouts are found on disk, so a new restaurant folder is tested without touching this
        // list. Folders without a table template are passed over.
        var data = new TheoryData<string> { DrinkSkinDemo.Lab };
        foreach (var dir in Directory.EnumerateDirectories(Path.Combine(ContentFixture.Content, "Android", "restaurants"), "res*"))
            if (File.Exists(Path.Combine(dir, "Table.template.json"))) data.Add("restaurants/" + Path.GetFileName(dir));
        return data;
    }

    /// <summary>
    /// Goes through each look's public fields and clip lists instead of driving it, so a missing
    /// asset is found even at a level or state no other test reaches.
    /// </summary>
    [Theory]
    [MemberData(nameof(LookPlaces))]
    public void Every_look_finds_every_sprite_and_clip_it_can_ask_for(string bundle)
    {
        // The demonstration is already in the scene and is used in place; a restaurant's table is
        // loaded from its bundle and instantiated first.
        var root = bundle == DrinkSkinDemo.Lab ? demo.gameObject
            : Galley.Engine.Core.Object.Instantiate(AssetBundleMgr.Instance.GetAssetBundle(bundle)!.LoadAsset<GameObject>(GameLogic.TableAsset)!);
        var missing = new List<string>();
        // The three families of looks are joined as Behaviour, which is all the loop needs to name
        // them and read their fields.
        var looks = root.GetComponentsInChildren<DrinkElementBase>(true).Cast<Behaviour>()
            .Concat(root.GetComponentsInChildren<PlateMakeElementBase>(true))
            .Concat(root.GetComponentsInChildren<FoodMixElementBase>(true));
        foreach (var look in looks)
        {
            var where = $"{look.gameObject.name} ({look.GetType().Name})";
            // Reflection picks up a newly added public sprite field by itself. Fields of other
            // types go in too, and Sprites ignores them.
            foreach (var field in look.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                Sprites(field.Name, field.GetValue(look), where, missing);
            // Mixer looks fall to the default and give no clips, so only their sprites are
            // checked.
            var clips = look switch
            {
                DrinkElementBase d => d.Clips(),
                PlateMakeElementBase p => p.Clips(),
                _ => [],
            };
            // A missing player and a clip absent from the player's set are both reported, with the
            // set's name where there is one.
            foreach (var (player, clip) in clips)
                if (player == null || !player.HasAnimation(clip))
                    missing.Add($"{where}: clip \"{clip}\" is not in {(player == null ? "a missing player" : $"\"{player.animationSet?.Name ?? "no set"}\"")}");
        }
        // Any tea maker may play on the table, so each checker is held against the animation names
        // of each one under the same root. Other drinks give an empty list.
        foreach (var checker in root.GetComponentsInChildren<AnimChecker>(true))
            foreach (var tea in root.GetComponentsInChildren<DrinkElementBase>(true))
            {
                var names = tea switch { TeaMaker t => t.TableAnimations(), TeaMaker1 t => t.TableAnimations(), _ => [] };
                foreach (var name in names)
                    if (checker.anim == null || !checker.anim.HasAnimation(name)) missing.Add($"{checker.gameObject.name}: table animation \"{name}\" of {tea.gameObject.name} is missing");
            }
        // Problems are gathered over the whole layout and reported together, so one run shows the
        // full list.
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    static void Sprites(string field, object? value, string where, List<string> missing)
    {
        // The order of the cases matters: "levelSps" may hold any multiple of three, such as nine
        // for three pictures at three levels, and must be caught before the general rule of
        // exactly three.
        switch (value)
        {
            case Sprite[] levels when field == "levelSps" && levels.Length % 3 == 0 && levels.Length > 0:
                if (levels.Any(s => s is null)) missing.Add($"{where}: {field} lacks a sprite");
                return;
            // One sprite per level is required. An array of three with one empty entry is reported
            // as "holds 2 of 3 sprites".
            case Sprite[] levels:
                if (levels.Length != 3 || levels.Any(s => s is null)) missing.Add($"{where}: {field} holds {levels.Count(s => s is not null)} of 3 sprites");
                return;
            case List<TargetItem> items:
                // The name passed on is not "levelSps", so each item's array falls under the rule
                // of exactly three.
                foreach (var item in items) Sprites(field + ".levelImages", item.levelImages, where, missing);
                return;
        }
    }

    /// <summary>
    /// The timing rules are checked on the cycle's own data; the cycle itself is then watched
    /// through the captions, as a viewer would see it.
    /// </summary>
    [Fact]
    public void The_demonstration_cycles_every_state_at_each_level_each_shown_a_second_and_a_cycle_within_twelve()
    {
        Assert.True(DrinkSkinDemo.CycleSeconds <= 12f, $"one cycle takes {DrinkSkinDemo.CycleSeconds} s");
        Assert.All(DrinkSkinDemo.Cycle, s => Assert.True(s.Seconds >= 1f, $"{s.Step} shows for {s.Seconds} s"));
        // Undoes the constructor's switch-off, so from here the demonstration steps itself as
        // frames run.
        demo.enabled = true;
        // A unit's caption is its sibling, found through the parent. The table checker's caption
        // is its own child, so that one is fetched separately.
        Text Label(Component unit) => unit.transform.parent!.Find("Caption")!.gameObject.GetComponent<Text>()!;
        var coke = Label(Group("CokeElement"));
        var roaster = Label(Maker("Roaster"));
        var mix = Label(demo.GetComponentInChildren<BBQMix>(true)!);
        var checker = demo.GetComponentInChildren<AnimChecker>(true)!.transform.Find("Caption")!.gameObject.GetComponent<Text>()!;
        var seen = new HashSet<string>();
        // Three cycles give levels 0, 1 and 2 each a turn. The captions are read after each frame,
        // so even a state shown only briefly is caught.
        for (var t = 0f; t < 3 * DrinkSkinDemo.CycleSeconds; t += 1f / 60f)
        {
            runtime.RunFrame();
            foreach (var label in new[] { coke, roaster, mix, checker }) seen.Add(label.text);
        }
        foreach (var level in new[] { 0, 1, 2 })
        {
            // The state names must be spelt just as the enum has them, since the captions carry
            // that text. A plate maker is expected in only three states here, and a mixer shows a
            // level with no state.
            foreach (var state in new[] { "Lock_Mechine", "Idle_State", "Cook_State", "Comlpete_State" }) Assert.Contains($"CokeElement L{level} {state}", seen);
            foreach (var state in new[] { "Lock_Mechine", "Idle_State", "Cook_State" }) Assert.Contains($"Roaster L{level} {state}", seen);
            Assert.Contains($"BBQMix L{level}", seen);
        }
        Assert.Contains("AnimChecker playing", seen);
        Assert.Contains("AnimChecker idle", seen);
    }
}
