using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// The built-in resources: files below content/Resources, read by path without extension ("AssetBundleConfig",
/// "debug/DebugPanel"), by type like bundle assets.
/// </summary>
public static class Resources
{
    /// <summary>The resource at that path and of that type; null (and an error in the log) when there is none.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <summary>The resource at that path and of a type known at run time.</summary>
    public static object? Load(string path, Type type) => Folder()?.LoadAsset(path, type);

    /// <summary>The resource at that path; throws an <see cref="AssetException"/> naming what is wrong.</summary>
    public static T LoadOrThrow<T>(string path) where T : class
        => (Folder() ?? throw new AssetException($"there are no built-in resources in {ContentFolder.ResourcesPath}")).LoadAssetOrThrow<T>(path);

    /// <summary>Loads a resource over the next frame; the request hands it over when done.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    /// <summary>Loads a resource of a type known at run time over the next frame.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest(path);
        if (Runtime.CurrentOrNull is not { } runtime)
        {
            request.Finish(Load(path, type));
            return request;
        }
        // The work is small (a resource is one file) but callers expect to be answered on a later frame.
        var folder = LoadAssetBundleAsync();
        folder.completed += _ => runtime.GetService<ResourceLoadPump>().Enqueue(() => request.Finish(folder.assetBundle?.LoadAsset(path, type)));
        return request;
    }

    /// <summary>
    /// Lets go of the plain assets (texts, data, clips) that the open bundles keep cached, so that what nothing else
    /// holds can be collected; they are read again when next asked for. Templates stay loaded.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles()) bundle.ReleaseCachedReads();
    }

    /// <summary>The resources folder as a bundle (opened once).</summary>
    internal static AssetBundle? Folder() => AssetBundle.LoadFromFile(ContentFolder.ResourcesPath);

    static AssetBundleCreateRequest LoadAssetBundleAsync() => AssetBundle.LoadFromFileAsync(ContentFolder.ResourcesPath);
}
