namespace Galley.Engine.Backends;

/// <summary>The raw input state of the current frame as the backend saw it (headless runs set it by hand).</summary>
public sealed class InputSnapshot
{
    /// <summary>Highest key code tracked.</summary>
    public const int KeyCount = 512;

    /// <summary>Mouse position in window pixels, y down.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse buttons held: 0 left, 1 right, 2 middle.</summary>
    public bool[] MouseButtons { get; } = new bool[3];

    /// <summary>Fingers on a touch screen: id and position in window pixels, y down. The mouse is not among them.</summary>
    public List<(int Id, Vector2 Position)> TouchPoints { get; } = new();

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float WheelDelta { get; set; }

    /// <summary>Keys held, indexed by key code.</summary>
    public bool[] KeysDown { get; } = new bool[KeyCount];

    /// <summary>Keys that went down since the last frame, in order, even those already released again (a tap shorter than a frame).</summary>
    public List<Key> PressedKeys { get; } = new();

    /// <summary>Characters typed this frame, as Unicode code points.</summary>
    public List<int> TypedCharacters { get; } = new();

    /// <summary>True while the key is held.</summary>
    public bool IsKeyDown(Key key) => (int)key is >= 0 and < KeyCount && KeysDown[(int)key];

    /// <summary>Clears what only lasts one frame (typed characters, pressed keys, wheel).</summary>
    public void ClearFrameEvents()
    {
        TypedCharacters.Clear();
        PressedKeys.Clear();
        WheelDelta = 0;
    }

    /// <summary>Sets whether a key is held.</summary>
    public void SetKey(Key key, bool down)
    {
        if ((int)key is >= 0 and < KeyCount) KeysDown[(int)key] = down;
    }
}
