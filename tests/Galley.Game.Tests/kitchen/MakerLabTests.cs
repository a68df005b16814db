/*
 * Plays and checks a small kitchen lab whose dishes come from several kinds of maker. One test
 * loads the table template and checks it against the lab's food records. The other reads the
 * customers' orders, starts the game and loops: it takes the first open order, lets Serve make the
 * taps for that dish, and goes on until the game-over event. Serve finds finished items through
 * Shown and Holding and turns them into click paths with PathOf. The events gathered on the
 * harness bus are then compared with the orders read before the start.
 */
using Galley.Engine.Assets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>
/// The makers' lab: fries from a plate maker's icons, salads in a plate maker's own boxes, soup with bread from a
/// selection maker's rolls, coffee from a bar filling from the start and juice from cups a source fills; played by
/// taps to paying customers.
/// </summary>
public sealed class MakerLabTests : FrameworkTest
{
    const string Lab = KitchenLab.Makers;
    const int Soup = 0, Bread = 1, Fries = 2, Salad = 3, Cheese = 4, Coffee = 5, Juice = 6;

    [Fact]
    public void The_lab_layout_keeps_the_rules_against_the_labs_own_records()
    {
        using var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content });
        GameWorld.Of(runtime);
        _ = AssetBundleMgr.Instance;
        var (foods, _) = KitchenTemplateData.FromLab(Lab);
        var template = AssetBundle.LoadByName("labs/" + Lab)!.LoadAssetOrThrow<GameObject>("Table");
        KitchenLayoutCheck.Check(template, 2, "labs/" + Lab + "/Table.template.json", foods);
        // Assert.Same compares references, so the icon must hold the very record from the lab's
        // food list, not an equal copy.
        Assert.Same(foods!.totalFoods[Fries], template.transform.Find("Fryer/Icon0")!.gameObject.GetComponent<TempFood>()!._food);
    }

    static IEnumerable<T> Shown<T>(KitchenHarness h, string path) where T : Component =>
        h.Node(path).GetComponentsInChildren<T>().Where(c => c.gameObject.activeInHierarchy);

    /// <summary>
    /// Sorted, so the order in which ingredients were added does not matter; a plate without food
    /// gives an empty array.
    /// </summary>
    static int[] Ids(PlateMechine plate) => plate._food?.extendFoods.Select(f => f.id).Order().ToArray() ?? [];

    /// <summary>
    /// The match is exact: asking for Salad alone passes over a box that already holds salad and
    /// cheese. The result is null when no finished plate fits.
    /// </summary>
    static PlateMechine? Holding(KitchenHarness h, string group, params int[] ids) =>
        Shown<PlateMechine>(h, group).FirstOrDefault(p => p.GetCurrentState() == StateID.Comlpete_State && Ids(p).SequenceEqual(ids.Order()));

    /// <summary>
    /// Climbs from the component to the table, which is left out of the path, giving for example
    /// "JuiceBar/Juice0".
    /// </summary>
    static string PathOf(KitchenHarness h, Component c)
    {
        var parts = new List<string>();
        for (var t = c.transform; t != null && t != h.Table.transform; t = t.parent) parts.Insert(0, t.name);
        return string.Join("/", parts);
    }

    /// <summary>Makes a batch on a maker and waits it out, unless the maker is still busy with one.</summary>
    static void Batch(KitchenHarness h, string maker, float seconds)
    {
        // The click and the wait run on each call, so callers first look for a finished item. The
        // extra 0.1 seconds carries the wait past the end of the batch.
        h.Click(maker);
        h.Seconds(seconds + 0.1f);
    }

    /// <summary>Serves one dish by the taps a player makes; counts what came from icons and from boxes.</summary>
    void Serve(KitchenHarness h, Food dish, ref int fromIcons, ref int fromBoxes)
    {
        // The ids keep the dish's own order, which is why dishes of two ingredients are matched
        // both ways round below.
        var ids = dish.extendFoods.Select(f => f.id).ToArray();
        switch (ids)
        {
            case [Fries]:
                if (!Shown<TempFood>(h, "Fryer").Any()) Batch(h, "Fryer", 5f);
                h.Click(PathOf(h, Shown<TempFood>(h, "Fryer").First()));
                fromIcons++;
                break;
            case [Salad] or [Salad, Cheese] or [Cheese, Salad]:
                // Cheese goes on top of a finished plain salad, so that box must exist before the
                // cheese is tapped. Only then does Holding find a box with the dish's full set of
                // ids.
                if (Holding(h, "SaladBar", Salad) is null) Batch(h, "SaladBar", 6f);
                if (ids.Contains(Cheese)) h.Click("Sources/CheeseBox");
                h.Click(PathOf(h, Holding(h, "SaladBar", ids)!));
                fromBoxes++;
                break;
            case [Soup, Bread] or [Bread, Soup]:
                // Soup goes into a bowl first, then a roll joins it; the bowl is tapped only once
                // it holds both.
                h.Click("Sources/SoupBox");
                if (!Shown<Selection>(h, "Basket").Any()) Batch(h, "Basket", 6f);
                h.Click(PathOf(h, Shown<Selection>(h, "Basket").First()));
                h.Click(PathOf(h, Holding(h, "Bowls", Soup, Bread)!));
                break;
            // Coffee needs no tap to start filling, so this only waits, six frames at a time, for
            // a complete cup.
            case [Coffee]:
                while (!h.Node("CoffeeBar").GetComponentsInChildren<DrinkMechine>().Any(m => m.GetCurrentState() == StateID.Comlpete_State)) h.Frames(6);
                h.Click("CoffeeBar");
                break;
            case [Juice]:
                h.Click("Sources/OrangeBox");
                h.Seconds(3.1f);
                var full = h.Node("JuiceBar").GetComponentsInChildren<DrinkMechine>().First(m => m.GetCurrentState() == StateID.Comlpete_State);
                h.Click(PathOf(h, full));
                break;
            // A dish without a tap recipe stops the test here instead of being passed over.
            default:
                throw new InvalidOperationException($"the lab does not serve {dish.foodName}");
        }
        h.Frames(2);
    }

    [Fact]
    public void Every_customer_is_served_by_taps_from_icons_boxes_rolls_and_cups_and_pays_its_dishes()
    {
        using var h = KitchenHarness.ForLab(Lab);
        var mgr = Galley.Engine.Core.Object.FindObjectOfType<CustomerMgr>() ?? throw new InvalidOperationException("the lab has no customer area");
        var dishes = h.Logic.FoodConfig!.totalFoods;
        // Orders and coins are worked out before the start, so the expected totals do not depend
        // on how play goes.
        var ordered = mgr.CustomerFoods.SelectMany(l => l).ToList();
        var expectedCoins = ordered.Sum(d => Character.DishCoins(dishes[d]));
        // Passing true includes inactive cups, so this proves that exactly one juice cup is hidden
        // before the game starts.
        Assert.Equal(["JuiceBar/Juice0"], h.Node("JuiceBar").GetComponentsInChildren<DrinkMechine>(true).Where(m => !m.gameObject.activeSelf).Select(m => PathOf(h, m)));
        h.StartGame();

        var (fromIcons, fromBoxes) = (0, 0);
        var t = 0f;
        while (!h.Bus.Of(EventType.GAMEOVER_CUSTOMER).Any())
        {
            // t is a rough budget, not measured time: a dish adds 1 and an idle wait 0.5, so 800
            // idle waits alone would reach the limit.
            Assert.True(t < 400f, "the lab did not end");
            var open = mgr.GetSortFoodList();
            if (open.Count == 0)
            {
                h.Seconds(0.5f);
                t += 0.5f;
                continue;
            }
            Serve(h, dishes[open[0]], ref fromIcons, ref fromBoxes);
            t += 1f;
        }
        h.Seconds(3f);

        // Guards the test itself: without both counts above zero, a run could pass without trying
        // one of the two ways of serving.
        Assert.True(fromIcons > 0 && fromBoxes > 0, $"icons {fromIcons}, boxes {fromBoxes}");
        Assert.Equal(ordered.Count, h.Bus.Of(EventType.GAME_GET_DISH).Count());
        Assert.Equal(expectedCoins, h.Bus.Of(EventType.GAME_GET_COINS).Sum(e => (int)e[0]!));
        Assert.Empty(h.Bus.Of(EventType.GAME_DISCARD_FOOD));
        Assert.All(mgr.Characters.Where(c => c != null), c => Assert.True(c!.AllComplete));
    }
}
