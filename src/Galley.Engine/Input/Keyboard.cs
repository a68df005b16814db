using Galley.Engine.Backends;

namespace Galley.Engine.Input;

/// <summary>Keys as of this frame's input step: held, went down, went up, and the characters typed.</summary>
public static class Keyboard
{
    static KeyboardState State => EventSystem.current.Keys;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.IsHeld(key);

    /// <summary>True in the frame the key went down (a tap shorter than a frame counts too).</summary>
    public static bool GetKeyDown(Key key) => State.WentDown(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(Key key) => State.WentUp(key);

    /// <summary>True when any key went down this frame.</summary>
    public static bool anyKeyDown => State.AnyWentDown;

    /// <summary>The characters typed this frame, as Unicode code points.</summary>
    public static IReadOnlyList<int> typedCharacters => State.Typed;

    /// <summary>True while either Control key is held.</summary>
    public static bool control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    /// <summary>True while either Shift key is held.</summary>
    public static bool shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
}
