namespace Galley.Engine.Input;

/// <summary>This frame's request to leave the game: which back keys went down (Backspace only counts while no text field has the keyboard).</summary>
public readonly record struct ExitRequest(bool Escape, bool Backspace);
