using Galley.Game.Tests.Framework;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game.Tests.Kitchen;

/// <summary>Restaurant 0's kitchen, loaded from its template into the real level scene.</summary>
[Collection(FrameworkStatics.Name)]
public sealed class FirstKitchenTests : FrameworkTest
{
    [Fact]
    public void Probe()
    {
        using var h = KitchenHarness.ForLevel(0, 9, 0);
        h.StartGame();
        h.Click("Sources/EggBox");
        Assert.Equal(StateID.Cook_State, h.State("EggPans/Pan2"));
    }
}
