using Galley.Engine.Assets;
using Galley.Game;

namespace MyFramework;

/// <summary>
/// Loads each asset bundle once and keeps it for the process. Names are compared as the engine
/// stores them, in lower case, so one bundle is never loaded twice under two spellings. A bundle that
/// fails to open is reported in every mode and not cached, so a later request tries again.
/// </summary>
public class AssetBundleMgr : SingletonBase<AssetBundleMgr>
{
    /// <summary>The built-in text listing the bundles the start screen loads ahead, one name a line.</summary>
    public const string StartListResource = "AssetBundleConfig";

    readonly Dictionary<string, AssetBundle> bundles = new();

    public AssetBundleMgr()
    {
        AssetBundle.UnloadAllAssetBundles(true);
    }

    static string Key(string name) => name.ToLowerInvariant();

    public AssetBundle? GetAssetBundle(string name)
    {
        var key = Key(name);
        if (bundles.TryGetValue(key, out var cached)) return cached;
        var bundle = AssetBundle.LoadByName(key);
        if (bundle is null)
        {
            EngineLog.Error($"Asset bundle \"{name}\" could not be loaded.");
            return null;
        }
        bundles.Add(key, bundle);
        return bundle;
    }

    /// <summary>Starts a background load; the caller caches the result with <see cref="Add"/> when done.</summary>
    public AssetBundleCreateRequest? LoadAssetbundleAsunc(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var key = Key(name);
        if (!ContentFolder.IsPlainRelativeName(key))
        {
            EngineLog.Error($"Asset bundle \"{name}\" could not be loaded: it is not a bundle name.");
            return null;
        }
        return AssetBundle.LoadFromFileAsync(ContentFolder.BundlePath(key));
    }

    /// <summary>Caches a bundle; a name already cached keeps its first bundle. A failed load (null) is reported and not cached.</summary>
    public void Add(string name, AssetBundle? bundle)
    {
        if (bundle is null)
        {
            EngineLog.Error($"Asset bundle \"{name}\" could not be loaded.");
            return;
        }
        bundles.TryAdd(Key(name), bundle);
    }

    public bool HasBundle(string name) => bundles.ContainsKey(Key(name));

    public void UnloadBundle(string name, bool unloadAllAssets)
    {
        if (!bundles.Remove(Key(name), out var bundle)) return;
        bundle.Unload(unloadAllAssets);
    }

    /// <summary>The start list split at every line feed; empty entries and carriage returns stay in the items.</summary>
    public List<string> GetAssetBundleList()
    {
        var text = Resources.Load<string>(StartListResource);
        if (text is null)
        {
            EngineLog.Error($"The built-in text \"{StartListResource}\" is missing.");
            return new List<string>();
        }
        return text.Split('\n').ToList();
    }
}
