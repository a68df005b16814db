using Galley.Engine.Backends;

namespace Galley.Engine.Input;

/// <summary>Where a touch is in its life this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary }

/// <summary>One finger on the screen: its id, its position in screen pixels (y grows upward) and its phase.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);

/// <summary>The fingers down as of this frame's input step, in the order the backend reported them.</summary>
public static class Touches
{
    public static int touchCount => EventSystem.current.Fingers.Count;

    public static Touch GetTouch(int index) => EventSystem.current.Fingers.Get(index);
}

/// <summary>Touch phases worked out once per frame from the backend's snapshot: new ids began, changed positions moved.</summary>
public sealed class TouchState
{
    readonly List<Touch> _touches = new();
    readonly Dictionary<int, Vector2> _last = new();
    readonly HashSet<int> _seen = new(); // kept between frames: a frame allocates nothing

    public int Count => _touches.Count;

    public Touch Get(int index) => _touches[index];

    /// <summary>Reads this frame's snapshot; window pixels (y down) become screen pixels (y up).</summary>
    public void Read(InputSnapshot input, int screenHeight)
    {
        _touches.Clear();
        _seen.Clear();
        foreach (var (id, windowPosition) in input.TouchPoints)
        {
            if (!_seen.Add(id)) continue;
            var position = new Vector2(windowPosition.X, screenHeight - windowPosition.Y);
            var phase = !_last.TryGetValue(id, out var last) ? TouchPhase.Began
                : last != position ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(id, position, phase));
        }
        _last.Clear();
        foreach (var touch in _touches) _last[touch.fingerId] = touch.position;
    }
}
