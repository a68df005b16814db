/*
 * Checks on a real level that the customer row fits the screen in its most crowded state. The test
 * overwrites the first four orders with the three dishes that have the most ingredients, starts
 * the game and waits until four customers sit with finished bubbles. The rectangles of bubbles,
 * faces and level display are then converted into one shared space and compared in pairs. The
 * orders have to be replaced before the start, while no customer has taken one yet.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Kitchen;
using MyFramework.FSM;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Customers;

/// <summary>The shipped customer row, read from the level scene with every seat taken by the longest orders.</summary>
public sealed class CustomerRowLayoutTests : FrameworkTest
{
    /// <summary>
    /// All three waiting moods count as seated, because the first customer may already have lost
    /// its good mood when the fourth sits down.
    /// </summary>
    static readonly StateID[] Seated = [StateID.WaitHappy_State, StateID.WaitNormal_State, StateID.WaitAngry_State];

    [Fact]
    public void Four_seated_customers_with_three_dish_orders_keep_bubbles_faces_and_the_level_display_apart_and_on_the_canvas()
    {
        using var h = KitchenHarness.ForLevel(0, 11, 0, game => game.SaveManager.TimeData.GameGuide1 = true);
        var mgr = Object.FindObjectOfType<CustomerMgr>() ?? throw new InvalidOperationException("the level has no customer area");
        Assert.Equal(4, mgr.positions.Length);
        var dishes = h.Logic.FoodConfig!.totalFoods;
        var longest = Enumerable.Range(0, dishes.Length).OrderByDescending(d => dishes[d].extendFoods.Count).Take(3).ToList();
        // The last of the three has the fewest ingredients, so this fixes the smallest box of the
        // order at three.
        Assert.Equal(3, dishes[longest[^1]].extendFoods.Count);
        Assert.True(mgr.CustomerFoods.Count >= 4, "the level deals fewer than four orders");
        foreach (var order in mgr.CustomerFoods.Take(4))
        {
            // The lists are refilled in place, so the manager deals from the same list objects
            // with the new content.
            order.Clear();
            order.AddRange(longest);
        }

        h.StartGame();
        List<Character> seated = [];
        for (var t = 0f; seated.Count < 4; t += 0.5f)
        {
            Assert.True(t < 60f, $"only {seated.Count} customers sat down");
            h.Seconds(0.5f);
            // IsFoodCreateComplete is required as well, since a bubble measured before its boxes
            // exist would be too small.
            seated = mgr.Characters.Where(c => c != null && Seated.Contains(c.State) && c.IsFoodCreateComplete).Select(c => c!).ToList();
        }
        h.Seconds(1f);   // the bubbles' pop settles

        var stage = (RectTransform)Object.FindObjectOfType<GameUI>()!.transform.parent!;
        // Bounds are taken relative to the parent of the game UI, which makes rectangles from
        // different branches of the hierarchy comparable.
        Rect In(Transform t) => ((RectTransform)t).GetBounds(stage.worldToLocalMatrix);
        var bubbles = seated.Select(c => (Who: c.name + " at " + c.TargetPos!.posX, Box: In(c.need!.transform))).ToList();
        var faces = seated.Select(c => (Who: c.name + " at " + c.TargetPos!.posX, Box: In(c.anim!.transform))).ToList();
        Assert.All(seated, c => Assert.Equal(3, c.CustomerFoods.Count));

        // The origin lies at the centre of the canvas, so its edges are at plus and minus half the
        // reference size.
        var half = Canvas.ReferenceWidth / 2f;
        var top = Canvas.ReferenceHeight / 2f;
        foreach (var (who, box) in bubbles)
            Assert.True(box.xMin >= -half && box.xMax <= half && box.yMax <= top, $"the bubble of {who} leaves the canvas: {box}");
        // Overlap between two bubbles is symmetric and is tested once per pair, but a bubble
        // against another's face needs both directions: 6 and 12 checks for four customers.
        for (var i = 0; i < bubbles.Count; i++)
        for (var j = 0; j < bubbles.Count; j++)
        {
            if (i == j) continue;
            if (i < j) Assert.False(bubbles[i].Box.Overlaps(bubbles[j].Box), $"the bubbles of {bubbles[i].Who} and {bubbles[j].Who} overlap");
            Assert.False(bubbles[i].Box.Overlaps(faces[j].Box), $"the bubble of {bubbles[i].Who} covers the face of {faces[j].Who}");
        }

        // The closing bar where it comes to rest, the combo lamps and the boosts sit in the middle column the row leaves free.
        var ui = Object.FindObjectOfType<GameUI>()!;
        ui.closeBar.anchoredPosition = new System.Numerics.Vector2(0f, -74f);
        var hud = new[]
        {
            ("the closing bar", In(ui.closeBar)), ("the combo lamps", In(ui.comboBar.transform)),
            ("the boost row", In(ui.boostContent.transform)), ("the advertisement boost", In(ui.limitContent.transform)),
        };
        foreach (var (what, box) in hud)
        foreach (var (who, bubble) in bubbles)
            Assert.False(box.Overlaps(bubble), $"{what} covers the bubble of {who}");
    }
}
