namespace Galley.Host;

/// <summary>A host script that cannot be used, with the place of the mistake.</summary>
public sealed class HostScriptException(string message) : Exception(message);
