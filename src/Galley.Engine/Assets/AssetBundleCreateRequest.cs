using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>A bundle opening over several frames: progress, isDone, the completed event, then the bundle (null when it failed).</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest(string path) => this.path = path;

    /// <summary>The folder being opened.</summary>
    public string path { get; }

    /// <summary>The bundle once done; null when it could not be opened.</summary>
    public AssetBundle? assetBundle { get; private set; }

    internal void Report(float share) => progress = Math.Min(share, 0.99f);

    internal void Finish(AssetBundle? bundle)
    {
        if (isDone) return;
        assetBundle = bundle;
        Complete();
    }
}
