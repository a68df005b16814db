/*
 * Checks how key presses become exit requests, how text focus changes that, and how key edges are
 * seen within a frame. Tests set keys on the backend's input and then run frames, since a change
 * is noticed when a frame reads it. Field stands in for a text box: it gains and loses focus
 * through the select and deselect events.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.Tests.Input;

public class KeyTests : InputTest
{
    /// <summary>A field that takes the keyboard when selected.</summary>
    public class Field : Behaviour, ITextFocus, ISelectHandler, IDeselectHandler, IPointerClickHandler
    {
        public bool isFocused { get; private set; }
        public void OnSelect(BaseEventData e) => isFocused = true;
        public void OnDeselect(BaseEventData e) => isFocused = false;
        public void OnPointerClick(PointerEventData e) { }
    }

    /// <summary>
    /// Escape asks to exit whether or not a field has focus, but Backspace does so only without
    /// one, as a focused field needs it for editing.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Key.Escape }, true, false)]
    [InlineData(false, new[] { Key.Backspace }, false, true)]
    [InlineData(true, new[] { Key.Backspace }, false, false)]
    [InlineData(true, new[] { Key.Escape }, true, false)]
    [InlineData(false, new[] { Key.Escape, Key.Backspace }, true, true)]
    [InlineData(false, new[] { Key.A }, false, false)]
    public void Back_keys_ask_to_exit_once_per_frame(bool fieldFocused, Key[] keys, bool escape, bool backspace)
    {
        Box("Field", 0, 0, 200, 50).AddComponent<Field>();
        if (fieldFocused) Driver.Click(Screen(0, 0));
        Assert.Equal(fieldFocused, EventSystem.current.hasTextFocus);
        var requests = new List<ExitRequest>();
        EventSystem.current.ExitRequested += requests.Add;

        // All the keys go down before the frame runs, so Escape and Backspace together give one
        // request with both flags set, not two requests.
        foreach (var k in keys) Runtime.Backend.Input.SetKey(k, true);
        Runtime.RunFrame();
        Runtime.RunFrame(); // still held: no second request
        foreach (var k in keys) Runtime.Backend.Input.SetKey(k, false);
        // Letting go of the keys must not add a request either.
        Runtime.RunFrame();

        var expected = escape || backspace ? new[] { new ExitRequest(escape, backspace) } : [];
        Assert.Equal(expected, requests);
    }

    [Fact]
    public void A_tap_elsewhere_takes_the_keyboard_from_the_field()
    {
        var field = Box("Field", 0, 0, 200, 50).AddComponent<Field>();
        Driver.Click(Screen(0, 0));
        Assert.True(field.isFocused);
        // The field covers 100 units to each side and 25 up and down, so this point misses it.
        Driver.Click(Screen(500, 300)); // empty space
        Assert.False(field.isFocused);
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Theory]
    [InlineData(true, false, true, false)]   // pressed and released within one frame: down and up in that frame
    [InlineData(false, true, true, false)]   // held from this frame
    public void Key_edges_follow_the_snapshot(bool tapWithinFrame, bool hold, bool down, bool heldAfter)
    {
        var input = Runtime.Backend.Input;
        bool seenDown = false, seenUp = false;
        // An edge lasts a single frame, so the handler samples it during the frame and keeps it
        // with an or.
        Runtime.AddFrameHandler(FramePhase.Tweens, () => { seenDown |= Keyboard.GetKeyDown(Key.Enter); seenUp |= Keyboard.GetKeyUp(Key.Enter); });
        // Adding to PressedKeys reports a press without marking the key as held, which is how a
        // tap shorter than a frame looks.
        if (tapWithinFrame) input.PressedKeys.Add(Key.Enter);
        if (hold) input.SetKey(Key.Enter, true);
        Runtime.RunFrame();
        Assert.Equal(down, seenDown);
        Assert.Equal(tapWithinFrame, seenUp);
        input.SetKey(Key.Enter, false);
        Runtime.RunFrame();
        Assert.Equal(heldAfter, Keyboard.GetKey(Key.Enter));
        // For the held key the up edge arrives in this second frame; for the short tap it was
        // already seen in the first.
        Assert.True(seenUp);
    }
}
