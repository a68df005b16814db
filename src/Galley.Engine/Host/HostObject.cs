namespace Galley.Engine.Host;

/// <summary>An object that lives on the host's side (its activity, a window): the game only passes it back to host calls.</summary>
public sealed class HostObject(string name)
{
    /// <summary>What the host calls the object.</summary>
    public string Name { get; } = name;

    public override string ToString() => $"HostObject({Name})";
}
