namespace Galley.Engine.Input;

/// <summary>A script check or wait that did not hold.</summary>
public sealed class ScriptCheckException(string message) : Exception(message);
