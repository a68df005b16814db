/*
 * Triggers the combo coin event by hand in a loaded level and watches the pay-out react, so no
 * dishes need to be served. The label starts hidden, shows the amount with one glow per lamp of
 * the run, and hides again with its glows.
 */
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Kitchen;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The combo bar's pay-out shows on the level display: the paid run's lamps glow and "+N" rises and goes.</summary>
public sealed class ComboPayoutTests : FrameworkTest
{
    [Theory]
    [InlineData(ComboBar.ThreeCoins, 3)]
    [InlineData(ComboBar.FourCoins, 4)]
    [InlineData(ComboBar.AllLitCoins, 5)]
    public void A_pay_out_shows_its_coins_over_the_lamps_of_its_run_then_goes(int coins, int lamps)
    {
        using var h = KitchenHarness.ForLevel(0, 3, 0, game => game.SaveManager.TimeData.GameGuide1 = true);
        var payout = Object.FindObjectOfType<ComboPayout>() ?? throw new InvalidOperationException("the level display has no pay-out");
        Assert.False(payout.label!.gameObject.activeSelf);

        EventMgr.TriggerEvent(EventType.ON_GET_COMBO_COINS, coins);
        h.Frames(2);
        Assert.True(payout.label.gameObject.activeInHierarchy);
        Assert.Equal("+" + coins, payout.label.text);
        Assert.Equal(lamps, payout.glows.Count(g => g.activeSelf));

        // The label and the glows must both be gone after 1.2 seconds; a glow left on would add to
        // the next run's count.
        h.Seconds(1.2f);
        Assert.False(payout.label.gameObject.activeSelf);
        Assert.DoesNotContain(payout.glows, g => g.activeSelf);
    }
}
