using Galley.Engine.Backends;

namespace Galley.Engine.Input;

/// <summary>Key edges worked out once per frame from the backend's snapshot.</summary>
public sealed class KeyboardState
{
    readonly bool[] _held = new bool[InputSnapshot.KeyCount];
    readonly bool[] _down = new bool[InputSnapshot.KeyCount];
    readonly bool[] _up = new bool[InputSnapshot.KeyCount];
    readonly List<int> _typed = new();

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyWentDown { get; private set; }

    /// <summary>The characters typed this frame.</summary>
    public IReadOnlyList<int> Typed => _typed;

    /// <summary>True while the key is held.</summary>
    public bool IsHeld(Key key) => InRange(key) && _held[(int)key];

    /// <summary>True when the key went down this frame.</summary>
    public bool WentDown(Key key) => InRange(key) && _down[(int)key];

    /// <summary>True when the key came up this frame.</summary>
    public bool WentUp(Key key) => InRange(key) && _up[(int)key];

    /// <summary>Reads this frame's snapshot.</summary>
    public void Read(InputSnapshot input)
    {
        AnyWentDown = false;
        var now = input.KeysDown;
        for (int i = 0; i < _held.Length; i++)
        {
            bool held = now[i];
            _down[i] = held && !_held[i];
            _up[i] = !held && _held[i];
            _held[i] = held;
        }
        // A key pressed and released between two frames never shows as held: it still went down (and up).
        foreach (var key in input.PressedKeys)
        {
            if (!InRange(key)) continue;
            if (!_down[(int)key] && !_held[(int)key]) _up[(int)key] = true;
            _down[(int)key] = true;
        }
        for (int i = 0; i < _down.Length && !AnyWentDown; i++) AnyWentDown = _down[i];
        _typed.Clear();
        _typed.AddRange(input.TypedCharacters);
    }

    static bool InRange(Key key) => (int)key is >= 0 and < InputSnapshot.KeyCount;
}
