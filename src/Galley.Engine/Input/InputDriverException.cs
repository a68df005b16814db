namespace Galley.Engine.Input;

/// <summary>A scripted tap or check that could not be carried out, with the reason.</summary>
public sealed class InputDriverException(string message) : Exception(message);
