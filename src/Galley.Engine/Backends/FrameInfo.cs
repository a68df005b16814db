namespace Galley.Engine.Backends;

/// <summary>What a backend reports at the start of a frame.</summary>
public readonly record struct FrameInfo(double DeltaSeconds, double RealtimeSeconds, bool CloseRequested, bool Focused, bool Minimized);
