using Galley.Engine.Backends;

namespace Galley.Engine.Input;

/// <summary>What a script step does.</summary>
public enum ScriptAction
{
    Click, Press, Move, Release, Drag, WaitSeconds, WaitFrames, WaitExists, WaitActive, Type, Key, CheckEquals, CheckContains, Screenshot, Dump,
}

/// <summary>
/// One step of a script. A target is a node path or a point (Point set); Drag also uses To. Text holds the typed
/// text, the expected text or a file name; Number holds seconds, frames or a time limit.
/// </summary>
public sealed record ScriptStep(ScriptAction Action, int Line, string Source)
{
    public string? Path { get; init; }
    public Vector2? Point { get; init; }
    public Vector2? To { get; init; }
    public string? Text { get; init; }
    public double Number { get; init; }
    public Key Key { get; init; }
    public Key[] Modifiers { get; init; } = [];

    public override string ToString() => $"line {Line}: {Source}";
}
