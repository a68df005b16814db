/*
 * Checks when a button reacts to a tap, which listeners survive copying, and how its visible state
 * follows the pointer. Boxes from InputTest give the buttons an area to hit, and the driver plays
 * the taps through the runtime. Counter is the target for listeners bound by method name, while
 * plain lambdas stand for listeners added in code.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tests.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.Input;

public class ButtonTests : InputTest
{
    public class Counter : Behaviour
    {
        public int taps;
        public string last = "";
        public void Tap() => taps++;
        public void Say(string word) => last = word;
    }

    [Theory]
    [InlineData("plain", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("in an uninteractable group", 0)]
    [InlineData("in an uninteractable group that a nearer group ignores", 1)]
    [InlineData("disabled", 0)]
    public void A_tap_runs_the_listeners_only_when_the_button_can_respond(string scenario, int expected)
    {
        // The panel takes no taps itself; it is there as the parent whose group may switch the
        // button off.
        var panel = Box("Panel", 0, 0, 400, 400, hit: false);
        var btn = Box("Btn", 0, 0, parent: panel);
        var button = btn.AddComponent<Button>();
        int taps = 0;
        button.onClick.AddListener(() => taps++);
        switch (scenario)
        {
            case "not interactable": button.interactable = false; break;
            case "in an uninteractable group": panel.AddComponent<RaycastTests.Group>().interacts = false; break;
            case "in an uninteractable group that a nearer group ignores":
                panel.AddComponent<RaycastTests.Group>().interacts = false;
                // The nearer group keeps its own interacts at true and stops the search there, so
                // the panel's false does not reach the button and the tap counts.
                btn.AddComponent<RaycastTests.Group>().ignoreParents = true;
                break;
            case "disabled": button.enabled = false; break;
        }
        Driver.Click(Screen(0, 0));
        Assert.Equal(expected, taps);
        // A button that is still enabled must also show the Disabled state exactly when the tap
        // was refused; the switched-off component is left out of this check.
        if (button.enabled) Assert.Equal(expected == 0, button.currentSelectionState == SelectionState.Disabled);
    }

    [Fact]
    public void Kept_listeners_follow_the_copy_and_added_ones_do_not()
    {
        var template = GameObject.NewTemplate("Popup");
        template.rectTransform.sizeDelta = new Vector2(400, 400);
        var btn = new GameObject("Btn", template.transform);
        btn.AddComponent<HitBox>();
        var counter = template.AddComponent<Counter>();
        var button = btn.AddComponent<Button>();
        button.onClick.AddPersistentListener(counter, nameof(Counter.Tap));
        button.onClick.AddPersistentListener(counter, nameof(Counter.Say), "hello");
        int codeTaps = 0;
        button.onClick.AddListener(() => codeTaps++);

        // Counter sits inside the template, so the kept listeners must point at the copy's own
        // Counter afterwards: one tap gives the copy taps 1 and last "hello", while the template's
        // counter stays at 0.
        var copy = Object.Instantiate(template, Root.transform);
        Driver.Click(Screen(0, 0));

        var copied = copy.GetComponent<Counter>()!;
        Assert.Equal((1, "hello"), (copied.taps, copied.last));
        Assert.Equal(0, counter.taps);
        Assert.Equal(0, codeTaps);
    }

    [Fact]
    public void Binding_a_missing_method_names_it()
    {
        var counter = Root.AddComponent<Counter>();
        // Binding fails at once rather than at the first tap, and the message gives the component
        // type, the object and the method.
        var e = Assert.Throws<ArgumentException>(() => new Button.ButtonClickedEvent().AddPersistentListener(counter, "Nope"));
        Assert.Contains("Counter 'Root' has no method Nope", e.Message);
    }

    [Fact]
    public void The_state_follows_the_pointer()
    {
        var button = Box("Btn", 0, 0).AddComponent<Button>();
        Driver.MoveTo(Screen(0, 0));
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Driver.Press(Screen(0, 0));
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        // The box reaches 50 units either side of the centre, so x 300 is outside it and x 10 is
        // back inside, all during one press.
        Driver.MoveTo(Screen(300, 0));
        Assert.Equal(SelectionState.Normal, button.currentSelectionState); // held outside: a release here will not click
        Driver.MoveTo(Screen(10, 0));
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        Driver.Release();
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Driver.MoveTo(Screen(300, 0));
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
    }
}
