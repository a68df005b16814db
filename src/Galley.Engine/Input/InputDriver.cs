using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>
/// Plays input into a runtime through its backend's snapshot and runs the frames, so taps, drags and typing go
/// through the real event system: what tests and scripts use to click nodes by path. A press and its release
/// land in different frames, as a real tap does.
/// </summary>
public sealed class InputDriver
{
    readonly Runtime _runtime;

    /// <summary>Drives the input of a runtime (a window backend is switched to scripted input).</summary>
    public InputDriver(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Backend.ScriptedInput = true;
    }

    InputSnapshot Input => _runtime.Backend.Input;

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 Position => Input.MousePosition;

    /// <summary>True while the button is held.</summary>
    public bool IsPressed => Input.MouseButtons[(int)PointerButton.Left];

    /// <summary>Moves the pointer to a point over a number of frames (at least one), in equal steps.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        var start = Input.MousePosition;
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            Input.MousePosition = Vector2.Lerp(start, point, (float)i / frames);
            _runtime.RunFrame();
        }
    }

    /// <summary>Moves to a point and presses there (one frame).</summary>
    public void Press(Vector2 point)
    {
        Input.MousePosition = point;
        Input.MouseButtons[(int)PointerButton.Left] = true;
        _runtime.RunFrame();
    }

    /// <summary>Releases where the pointer is (one frame).</summary>
    public void Release()
    {
        Input.MouseButtons[(int)PointerButton.Left] = false;
        _runtime.RunFrame();
    }

    /// <summary>A tap at a point: press in one frame, release in the next.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps the centre of an object found by path ("Canvas/Panel/Button"); throws with the reason when it cannot be tapped.</summary>
    public void Click(string path) => Click(ClickablePoint(path));

    /// <summary>Taps the centre of an object; throws with the reason when something else would take the tap.</summary>
    public void Click(GameObject target) => Click(ClickablePoint(target));

    /// <summary>Presses at one point, moves to another over a number of frames, and releases there unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        MoveTo(to, frames);
        if (release) Release();
    }

    /// <summary>Types text in one frame (as characters; a Backspace or Enter is a key, see PressKey).</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes()) Input.TypedCharacters.Add(rune.Value);
        _runtime.RunFrame();
    }

    /// <summary>Holds a key for one frame and releases it in the next, holding modifiers (Control for paste) meanwhile.</summary>
    public void PressKey(Key key, params Key[] modifiers)
    {
        foreach (var m in modifiers) Input.SetKey(m, true);
        Input.SetKey(key, true);
        _runtime.RunFrame();
        Input.SetKey(key, false);
        foreach (var m in modifiers) Input.SetKey(m, false);
        _runtime.RunFrame();
    }

    /// <summary>The centre of an object on the screen, after checking that a tap there would reach it.</summary>
    public Vector2 ClickablePoint(string path)
    {
        var target = GameObject.Find(path) ?? throw new InputDriverException($"no active object at '{path}'" + InactiveHint(path));
        return ClickablePoint(target);
    }

    /// <summary>The centre of an object on the screen, after checking that a tap there would reach it or one of its children.</summary>
    public Vector2 ClickablePoint(GameObject target)
    {
        if (target == null) throw new InputDriverException("the object to tap was destroyed");
        if (!target.activeInHierarchy) throw new InputDriverException($"'{target.path}' is not active");
        var point = ScreenSpace.CenterOf(target.rectTransform);
        var hit = EventSystem.current.Raycast(point).gameObject;
        if (hit is null) throw new InputDriverException($"'{target.path}' takes no taps at {Format(point)}: nothing there catches the pointer");
        if (!hit.transform.IsChildOf(target.transform) && !target.transform.IsChildOf(hit.transform))
            throw new InputDriverException($"'{target.path}' is covered at {Format(point)} by '{hit.path}'");
        return point;
    }

    static string InactiveHint(string path) => ScriptPlayer.Find(path, activeOnly: false) is not null ? " (it exists but is inactive)" : "";

    static string Format(Vector2 p) => $"({p.X:0.#}, {p.Y:0.#})";
}
