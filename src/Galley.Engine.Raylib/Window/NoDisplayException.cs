namespace Galley.Engine.Raylib.Window;

/// <summary>Thrown instead of opening a window when no display is available.</summary>
public sealed class NoDisplayException(string problem) : Exception($"{problem}; {DisplayCheck.Advice}");
