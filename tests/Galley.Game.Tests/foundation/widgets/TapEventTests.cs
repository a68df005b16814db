/*
 * Runs three click components on a HitBox through scripted gestures and counts what they report.
 * MyClickEvent and WaveButton act on the press, while PointerClickEvent waits for a release in
 * place. Make builds the component, Gesture from WidgetTest drives the pointer at the layout
 * centre, and RunSeconds gives a WaveButton time to reach its final scale.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Foundation.Widgets;

public sealed class TapEventTests : WidgetTest
{
    MyClickEvent Make(string kind)
    {
        var box = Box("tap", 0, 0);
        return kind switch
        {
            "MyClickEvent" => box.AddComponent<MyClickEvent>(),
            "PointerClickEvent" => box.AddComponent<PointerClickEvent>(),
            "WaveButton" => box.AddComponent<WaveButton>(),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// The drag-off rows tell the two kinds apart: 1 where the press was already heard, 0 for
    /// PointerClickEvent, whose release comes 400 units away.
    /// </summary>
    [Theory]
    [InlineData("MyClickEvent", "press", 1)]
    [InlineData("MyClickEvent", "tap", 1)]
    [InlineData("MyClickEvent", "dragoff", 1)]
    [InlineData("PointerClickEvent", "press", 0)]
    [InlineData("PointerClickEvent", "tap", 1)]
    [InlineData("PointerClickEvent", "dragoff", 0)]
    [InlineData("WaveButton", "press", 1)]
    [InlineData("WaveButton", "tap", 1)]
    [InlineData("WaveButton", "dragoff", 1)]
    public void Press_acting_and_tap_acting_catchers(string kind, string gesture, int expected)
    {
        var tap = Make(kind);
        var heard = 0;
        tap.onClick.AddListener(() => heard++);

        Gesture(gesture, 0, 0);

        Assert.Equal(expected, heard);
    }

    [Theory]
    [InlineData("press", 1.2f)]
    [InlineData("tap", 1f)]
    [InlineData("dragoff", 1f)]
    public void A_wave_button_swells_while_held_and_settles_on_release_or_drag_off(string gesture, float expected)
    {
        var wave = (WaveButton)Make("WaveButton");

        Gesture(gesture, 0, 0);
        // Half a second lets the swell to 1.2, or the return to 1, end before the scale is read.
        runtime.RunSeconds(0.5);

        Assert.Equal(new Vector3(expected, expected, 1f), wave.transform.localScale);
    }

    [Fact]
    public void Passing_over_a_wave_button_without_pressing_leaves_it_alone()
    {
        var wave = (WaveButton)Make("WaveButton");
        // A starting scale of 2 exposes a reset to 1 that the default scale would hide.
        wave.transform.localScale = new Vector3(2f, 2f, 1f);

        Pointer.MoveTo(Screen(0, 0), 3);
        Pointer.MoveTo(Screen(400, 0), 3);
        runtime.RunSeconds(0.5);

        Assert.Equal(new Vector3(2f, 2f, 1f), wave.transform.localScale);
    }
}
