/*
 * Steps the runtime's clock to check when the AdLoading overlay goes away: a tip by itself after
 * its rise, a spinner at its delayed close or its own limit, whichever comes first. The overlay is
 * reached through static members, and Current is null when nothing is shown.
 */
namespace Galley.Game.Tests.Bridge;

public sealed class AdLoadingTests : BridgeTest
{
    bool Shown => AdLoading.Current is not null;

    [Fact]
    public void A_spinner_requested_while_a_tip_floats_is_ignored_and_the_tip_closes_by_itself()
    {
        AdLoading.ShowLoadingTip(null);
        AdLoading.ShowLoadAnim(null);
        Assert.True(AdLoading.IsTipShown);
        runtime.RunSeconds(AdLoading.TipRiseSeconds - 0.1);
        Assert.True(AdLoading.IsTipShown);
        runtime.RunSeconds(0.2);
        Assert.False(Shown);
    }

    /// <summary>
    /// With null no delayed close is requested. A delay of 12 lies past the limit, so the limit
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(null, AdLoading.SpinnerLimitSeconds)]
    [InlineData(5f, 5f)]
    [InlineData(12f, AdLoading.SpinnerLimitSeconds)]
    public void A_spinner_closes_after_its_delayed_close_or_at_the_latest_after_its_own_limit(float? closeDelay, float closesAt)
    {
        AdLoading.ShowLoadAnim(null);
        if (closeDelay is float d) AdLoading.CloseDelay(d);
        runtime.RunFrame();
        Assert.False(AdLoading.IsTipShown);
        runtime.RunSeconds(closesAt - 0.1);
        Assert.True(Shown);
        runtime.RunSeconds(0.2);
        Assert.False(Shown);
    }

    [Fact]
    public void Close_stops_the_delayed_close_so_it_cannot_take_the_next_overlay()
    {
        AdLoading.Close(); // nothing to close: nothing happens
        AdLoading.ShowLoadAnim(null);
        AdLoading.CloseDelay(5);
        runtime.RunSeconds(1);
        AdLoading.Close();
        runtime.RunFrame();
        AdLoading.ShowLoadAnim(null);
        // Six seconds pass the moment when the first spinner's 5-second close was due, so a timer
        // left running would have closed this second one.
        runtime.RunSeconds(6);
        Assert.True(Shown);
        Assert.Empty(Errors);
    }
}
