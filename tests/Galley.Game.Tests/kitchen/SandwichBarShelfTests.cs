using Galley.Game.Tests.Framework;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>The sandwich bar's toast rack, a shelf the toasters fill and the boards take their toast from, in the restaurant's own layout.</summary>
public sealed class SandwichBarShelfTests : FrameworkTest
{
    static string Slots(KitchenHarness h) => string.Concat(Enumerable.Range(0, 4).Select(i =>
        !h.Node($"ToastRack/Slot{i}").activeSelf ? '-' : h.Node($"ToastRack/Slot{i}/Toast").activeSelf ? 'X' : 'o'));

    [Fact]
    public void The_toasters_fill_the_racks_empty_open_slots_and_the_boards_take_toast_from_them()
    {
        using var h = KitchenHarness.ForLevel(16, 30, 0);
        h.StartGame();
        Assert.Equal("oo--", Slots(h)); // two slots open at the rack's first level
        for (var i = 0; i < 2; i++) h.TapSource(0);
        h.Seconds(5.2f);
        h.Tap("Toasters/Toaster2");
        h.Tap("Toasters/Toaster1");
        Assert.Equal("XX--", Slots(h));
        Assert.Equal(StateID.Idle_State, h.State("Toasters/Toaster1"));

        // With the rack full a third toast waits in its toaster.
        h.TapSource(0);
        h.Seconds(5.2f);
        h.Tap("Toasters/Toaster2");
        Assert.Equal(StateID.Comlpete_State, h.State("Toasters/Toaster2"));

        // A slot's toast starts a board and the slot empties; the waiting toast fills it again.
        h.Tap("ToastRack/Slot0");
        Assert.Equal("oX--", Slots(h));
        Assert.Equal([0], h.PlateIds("Boards/Board3"));
        h.Tap("ToastRack/Slot0");
        Assert.Empty(h.PlateIds("Boards/Board2"));
        h.Tap("Toasters/Toaster2");
        Assert.Equal("XX--", Slots(h));
        Assert.Equal(StateID.Idle_State, h.State("Toasters/Toaster2"));
    }
}
