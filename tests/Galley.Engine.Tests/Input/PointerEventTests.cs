/*
 * Checks which objects receive pointer events, and in what order, as the driver presses, moves,
 * drags and releases. Probes write each event they get to the shared Journal as "name:Event", and
 * the tests compare its lines. Each of those tests clears the Journal after building its scene, so
 * that the lines come from the actions under test. The remaining tests deliver events straight
 * through ExecuteEvents, or check that a throwing listener or a destroyed object does not upset
 * the rest.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tests.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.Input;

public class PointerEventTests : InputTest
{
    // "Btn" sits at the centre with a probe; "Other" (no handlers) to its right; "List" is a probe that can be dragged.
    [Theory]
    [InlineData("tap", new[] { "Btn:Enter", "Btn:Down", "Btn:Up", "Btn:Click" })]
    [InlineData("press, drag off and release", new[] { "Btn:Enter", "Btn:Down", "Btn:Exit", "Btn:Up" })]
    [InlineData("press, wander off and come back", new[] { "Btn:Enter", "Btn:Down", "Btn:Exit", "Btn:Enter", "Btn:Up", "Btn:Click" })]
    [InlineData("tap on a child without handlers bubbles up", new[] { "Btn:Enter", "Btn:Down", "Btn:Up", "Btn:Click" })]
    [InlineData("press elsewhere and release on it", new[] { "Btn:Enter" })]
    public void Pointer_sequences(string scenario, string[] expected)
    {
        var btn = Box("Btn", 0, 0, 100, 100);
        btn.AddComponent<EventProbe>();
        // Icon has no probe and covers the middle of Btn, so a tap at (0, 0) lands on the child
        // and must be answered by its parent.
        Box("Icon", 0, 0, 40, 40, parent: btn);
        Box("Other", 300, 0);
        Journal.Clear();
        switch (scenario)
        {
            case "tap": Driver.Click(Screen(20, 0)); break;
            // The press belongs to Btn until release, so Btn still gets Up over Other, but no
            // Click because the pointer is no longer on it.
            case "press, drag off and release": Driver.Drag(Screen(20, 0), Screen(300, 0), frames: 5); break;
            case "press, wander off and come back":
                Driver.Press(Screen(20, 0));
                Driver.MoveTo(Screen(300, 0), 3);
                Driver.MoveTo(Screen(10, 0), 3);
                Driver.Release();
                break;
            case "tap on a child without handlers bubbles up": Driver.Click(Screen(0, 0)); break;
            // The press began on Other, so Btn sees the pointer enter but gets neither Up nor
            // Click.
            case "press elsewhere and release on it":
                Driver.Press(Screen(300, 0));
                Driver.MoveTo(Screen(0, 0), 3);
                Driver.Release();
                break;
        }
        Assert.Equal(expected, Events());
    }

    /// <summary>
    /// The two distances lie on either side of the threshold: moving 5 pixels stays a press, 40
    /// becomes a drag.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(40f, true)]
    public void A_drag_begins_past_the_threshold(float distance, bool drags)
    {
        Box("List", 0, 0, 400, 400).AddComponent<DragProbe>();
        Journal.Clear();
        Driver.Drag(Screen(0, 0), Screen(distance, 0), frames: 4);
        var e = Events();
        Assert.Equal(drags, e.Contains("List:BeginDrag"));
        Assert.Equal(drags, e.Contains("List:EndDrag"));
        Assert.Equal(drags, e.Contains("List:Drag"));
        // Finds whichever of the two came first. Without a drag there is no EndDrag, so this then
        // just confirms that Up arrived.
        Assert.Equal("List:Up", e.First(x => x is "List:Up" or "List:EndDrag")); // up before end-drag
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_childs_click()
    {
        var list = Box("List", 0, 0, 400, 400);
        list.AddComponent<DragProbe>();
        var item = Box("Item", 0, 0, 100, 100, parent: list);
        // The button sits on the child and the drag handlers on the parent, so one press has a
        // click candidate and a drag candidate on different objects.
        item.AddComponent<Button>().onClick.AddListener(() => Journal.Add("clicked"));
        Journal.Clear();
        Driver.Drag(Screen(0, 0), Screen(0, 60), frames: 6);
        Assert.DoesNotContain("clicked", Events());
        Assert.Contains("List:EndDrag", Events());

        // A fresh tap must click exactly once, which shows that the cancelled click does not carry
        // over to the next press.
        Journal.Clear();
        Driver.Click(Screen(0, 0));
        Assert.Equal(["clicked"], Events().Where(e => e == "clicked"));
    }

    [Fact]
    public void Direct_delivery_reaches_only_its_target()
    {
        var parent = Box("Parent", 0, 0);
        parent.AddComponent<EventProbe>();
        var child = Box("Child", 0, 0, parent: parent);
        var sibling = Box("Sibling", 0, 0);
        sibling.AddComponent<EventProbe>();
        Journal.Clear();
        var data = EventSystem.current.pointer;

        // The result tells whether a handler on that very object ran, so a child without one gives
        // false even though its parent has a probe.
        Assert.False(ExecuteEvents.Execute(child, data, ExecuteEvents.pointerClickHandler));
        Assert.Empty(Events()); // no bubbling to the parent

        Assert.True(ExecuteEvents.Execute(parent, data, ExecuteEvents.pointerClickHandler));
        Assert.Equal(["Parent:Click"], Events());

        // A disabled component does not count as a handler: the call gives false and the Journal
        // keeps its single line.
        parent.GetComponent<EventProbe>()!.enabled = false;
        Assert.False(ExecuteEvents.Execute(parent, data, ExecuteEvents.pointerClickHandler));
        Assert.Equal(["Parent:Click"], Events());
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var btn = Box("Btn", 0, 0);
        var button = btn.AddComponent<Button>();
        // The throwing listener is added first, so "second" can appear only if the run goes on
        // after the exception.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => Journal.Add("second"));
        var errors = new List<string>();
        Log.AddListener((m, _, level) => { if (level >= LogLevel.Error) errors.Add(m); });
        Driver.Click(Screen(0, 0));
        Runtime.RunFrame();
        Assert.Contains("second", Events());
        Assert.Contains(errors, m => m.Contains("boom"));
    }

    [Fact]
    public void Destroying_the_pressed_object_ends_the_press_quietly()
    {
        var btn = Box("Btn", 0, 0);
        btn.AddComponent<EventProbe>();
        Driver.Press(Screen(0, 0));
        Object.Destroy(btn);
        Runtime.RunFrame();
        // Clearing after the frame in which the object goes away leaves out the events of the
        // press itself; what follows must be silent.
        Journal.Clear();
        Driver.MoveTo(Screen(50, 0), 2);
        Driver.Release();
        Assert.Empty(Events());
        Assert.Null(EventSystem.current.pointer.pointerPress);
    }
}
