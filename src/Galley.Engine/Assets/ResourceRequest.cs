using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>A built-in resource loading in the background: progress, isDone, the completed event, then the asset.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path) => this.path = path;

    /// <summary>The resource's path.</summary>
    public string path { get; }

    /// <summary>The loaded resource once done; null when there is none.</summary>
    public object? asset { get; private set; }

    internal void Finish(object? value)
    {
        if (isDone) return;
        asset = value;
        Complete();
    }
}
