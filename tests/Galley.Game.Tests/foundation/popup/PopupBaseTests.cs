/*
 * Follows a popup built on PopupBase from creation through its opening animation to its closing
 * and destruction. Open clones a template frame into the canvas, which already runs the hooks of
 * ProbePopup, and these write to a static journal. The tests then advance simulated time to points
 * just before and after each change and look at the blocker, the panel, the close button and the
 * journal.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Foundation.Widgets;
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Foundation.Popup;

public class ProbePopup : PopupBase
{
    /// <summary>
    /// Static because the hooks run during Instantiate, before a test holds the new popup. It is
    /// shared by all instances, so the test constructor clears it.
    /// </summary>
    public static readonly List<string> Journal = new();

    public override void OnRegister() => Journal.Add($"register scale={scale}");
    public override void InitAdapt()
    {
        // Must come before the entry, since the base method sets the scale that is logged.
        base.InitAdapt();
        Journal.Add($"adapt scale={scale}");
    }
    public override void OnRemove() => Journal.Add("remove");
}

public sealed class PopupBaseTests : WidgetTest
{
    readonly Canvas canvas;

    public PopupBaseTests()
    {
        canvas = UiBuilder.Canvas("Canvas");
        ProbePopup.Journal.Clear();
    }

    ProbePopup Open(bool closeButton)
    {
        var template = PopupFrameFixture.Frame<ProbePopup>("Probe", "Probe");
        // The button has to leave the template at once, before the next line clones it, so the
        // copy never has one.
        if (!closeButton) Galley.Engine.Core.Object.DestroyImmediate(template.transform.Find("bar/btn_Close")!.gameObject);
        var popup = Galley.Engine.Core.Object.Instantiate(template, canvas.transform).GetComponent<ProbePopup>()!;
        if (!closeButton) popup.btn_Close = null;
        return popup;
    }

    [Fact]
    public void Creation_runs_register_then_adapt_inside_the_instantiate_call()
    {
        backend.Width = 1024;
        backend.Height = 768;
        Open(closeButton: true);
        // No frame has run since Open, so both hooks ran within the instantiate call. Register
        // still sees the scale 1; only adapt sets it to the screen.
        Assert.Equal(new[] { "register scale=1", "adapt scale=0.75" }, ProbePopup.Journal);
    }

    [Theory]
    // seconds after opening; blocker shown; panel scale; close button usable
    [InlineData(false, 0.25, true, null, false)]
    [InlineData(false, 0.35, false, null, false)]
    [InlineData(false, 0.95, false, 1f, false)]
    [InlineData(true, 0.35, false, null, false)]
    [InlineData(true, 1.15, false, 1f, false)]
    [InlineData(true, 1.3, false, 1f, true)]
    public void The_opening_blocks_taps_briefly_and_enables_the_close_button_when_done(bool closeButton, double at, bool blocked, float? barScale, bool usable)
    {
        // A null scale in the data marks a moment when the panel is still moving and is not
        // checked. The blocker goes after 0.3 s, but the close button stays unusable until the
        // whole opening is over, between 1.15 and 1.3 s.
        var popup = Open(closeButton);
        runtime.RunSeconds(at);

        Assert.Equal(blocked, popup.mask!.activeSelf);
        if (barScale is { } s) Assert.Equal(new Vector3(s), popup.bar.localScale);
        if (closeButton) Assert.Equal(usable, popup.btn_Close!.interactable);
    }

    [Fact]
    public void A_tap_on_the_close_button_during_the_opening_does_nothing_and_afterwards_closes()
    {
        var popup = Open(closeButton: true);
        // The blocker is already gone at this point, so it is the button's own disabled state that
        // refuses the tap.
        runtime.RunSeconds(0.5);
        Pointer.Click(Galley.Engine.Input.ScreenSpace.CenterOf((RectTransform)popup.btn_Close!.transform));
        Assert.False(popup.IsClosing);

        runtime.RunSeconds(1);
        Pointer.Click(Galley.Engine.Input.ScreenSpace.CenterOf((RectTransform)popup.btn_Close!.transform));
        Assert.True(popup.IsClosing);
    }

    [Theory]
    // seconds after the close began; popup still there; blocker shown
    [InlineData(0.05, true, true)]
    [InlineData(0.3, true, true)]
    [InlineData(0.5, false, false)]
    public void Closing_blocks_fades_and_destroys_after_four_tenths_of_a_second(double at, bool alive, bool blocked)
    {
        var popup = Open(closeButton: true);
        // Closing inside the opening's first 0.3 s: the opening's timer must not lift the blocker.
        runtime.RunSeconds(0.1);
        // The 0.3 s case looks at the popup 0.4 s after opening, when the opening's timer would
        // have fired.
        popup.OnCloseClick();

        runtime.RunSeconds(at);

        Assert.Equal(alive, popup != null);
        if (alive) Assert.Equal(blocked, popup!.mask!.activeSelf);
        else Assert.Equal("remove", ProbePopup.Journal[^1]);
    }

    [Fact]
    public void A_panel_without_fade_group_gets_one_when_it_closes()
    {
        var popup = Open(closeButton: false);
        runtime.RunSeconds(1);
        // Closing fades the panel through this group, so it must add one if none is there. Halfway
        // through the 0.4 s the alpha lies between its ends, which shows that the fade really uses
        // it.
        Galley.Engine.Core.Object.DestroyImmediate(popup.bar.GetComponent<CanvasGroup>());
        popup.OnCloseClick();
        runtime.RunSeconds(0.2);
        var group = popup.bar.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        Assert.InRange(group!.alpha, 0.1f, 0.9f);
    }

    [Fact]
    public void Set_complete_twice_keeps_only_the_second_action()
    {
        var popup = Open(closeButton: false);
        var ran = new List<string>();
        // Replaces the action, unlike OnComplete of a guide step, which adds to it.
        popup.SetComplete(() => ran.Add("first"));
        popup.SetComplete(() => ran.Add("second"));
        popup.onComplete!();
        Assert.Equal(new[] { "second" }, ran);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.75f)]
    public void The_close_button_ends_its_pop_at_the_scale_it_does_not_already_inherit(bool insidePanel, float expected)
    {
        backend.Width = 1024;
        backend.Height = 768;
        var template = PopupFrameFixture.Frame<ProbePopup>("Probe", "Probe");
        // Inside the panel the button inherits the panel's 0.75 and must end at 1; outside it has
        // to take 0.75 itself. Both then show at the same size. The move is made on the template
        // because cloning already runs the popup's setup.
        if (!insidePanel) template.transform.Find("bar/btn_Close")!.SetParent(template.transform, false);
        var popup = Galley.Engine.Core.Object.Instantiate(template, canvas.transform).GetComponent<ProbePopup>()!;

        runtime.RunSeconds(1.4);

        Assert.Equal(expected, popup.btn_Close!.transform.localScale.X, 3);
    }
}
