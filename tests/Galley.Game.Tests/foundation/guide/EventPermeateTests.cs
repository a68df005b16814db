/*
 * Checks how an EventPermeate on a full-screen overlay passes pointer events to the one control it
 * targets beneath it. The constructor lets the real button and each callback add a word to the
 * shared heard list, so the list holds both what was called and in which order. The tests then
 * click at screen points and read that list.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Foundation.Widgets;
using Galley.Game.Tests.Framework;
using MyFramework.Guide;

namespace Galley.Game.Tests.Foundation.Guide;

public sealed class EventPermeateTests : WidgetTest
{
    readonly List<string> heard = new();
    readonly EventPermeate permeate;
    readonly Button button;

    public EventPermeateTests()
    {
        button = Box("button", 200, 0).AddComponent<Button>();
        button.onClick.AddListener(() => heard.Add("button"));
        // The overlay lies over everything, the button included.
        var overlay = Box("overlay", 0, 0, 1280, 720);
        permeate = overlay.AddComponent<EventPermeate>();
        permeate.target = button.gameObject;
        permeate.onClickTarget = () => heard.Add("click");
        permeate.onDoubleClickTarget = () => heard.Add("double");
        permeate.onPointDownTarget = () => heard.Add("down");
        permeate.onPointUpTarget = () => heard.Add("up");
    }

    [Theory]
    [InlineData(200, "down up button click")]
    [InlineData(-300, "")]
    public void A_tap_reaches_the_real_control_only_over_it(float x, string expected)
    {
        Pointer.Click(Screen(x, 0));

        // "double" is left out here because the multi-tap theory counts it.
        Assert.Equal(expected, string.Join(" ", heard.Where(h => h != "double")));
    }

    [Theory]
    // seconds to wait before each press; a multi-tap needs 2 presses, each within 0.5 s of the one before
    [InlineData("0 0.2", 1)]
    [InlineData("0 0.7", 0)]
    [InlineData("0 0.2 0.6", 1)]
    [InlineData("0 0.2 0.1 0.1", 2)]
    [InlineData("0 0.6 0.6 0.2", 1)]
    public void Presses_on_the_target_count_towards_a_multi_tap(string gaps, int expected)
    {
        // A completed pair uses up both presses, so four quick ones give 2, not 3. In "0 0.2 0.6"
        // the second press completes a pair and the third comes too late, giving 1.
        foreach (var gap in gaps.Split(' ').Select(float.Parse))
        {
            runtime.RunSeconds(gap);
            Pointer.Click(Screen(200, 0));
        }

        Assert.Equal(expected, heard.Count(h => h == "double"));
    }

    [Fact]
    public void Without_a_target_nothing_is_passed_on()
    {
        // The callbacks stay set, so the silence comes from the missing target alone.
        permeate.target = null;
        Pointer.Click(Screen(200, 0));
        Assert.Empty(heard);
    }
}
