/*
 * Implements IBundleStore on dictionaries, so bundle tests need no disk and can read back what was
 * asked of the store. Tests fill it through With or write to builtInTexts, and Load then wraps the
 * inner dictionary itself, so an asset added later also appears in a bundle already opened. Names
 * match exactly, including case.
 */
using Galley.Game;

namespace Galley.Game.Tests.Framework;

/// <summary>Bundles held in memory: bundle name, then asset name, then asset.</summary>
public sealed class FakeBundles : IBundleStore
{
    public readonly Dictionary<string, Dictionary<string, object>> folders = new();
    public readonly Dictionary<string, string> builtInTexts = new();
    public readonly List<string> opened = new();
    public int unloadAllCalls;

    public FakeBundles With(string bundle, string asset, object value)
    {
        if (!folders.TryGetValue(bundle, out var assets)) folders[bundle] = assets = new();
        assets[asset] = value;
        return this;
    }

    public IBundle? Load(string name)
    {
        // Recorded before the lookup, so failed attempts are listed too.
        opened.Add(name);
        return folders.TryGetValue(name, out var assets) ? new Bundle(name, assets) : null;
    }

    /// <summary>
    /// Loads at once: the returned operation is already done, and its bundle is null for an unknown
    /// name.
    /// </summary>
    public IBundleLoad LoadAsync(string name) => new Done(Load(name));

    public void UnloadAll(bool unloadAllLoadedAssets) => unloadAllCalls++;

    public string? LoadBuiltInText(string path) => builtInTexts.GetValueOrDefault(path);

    public sealed class Bundle(string name, Dictionary<string, object> assets) : IBundle
    {
        public bool unloaded;

        public string Name => name;

        public T? LoadAsset<T>(string assetName) where T : class => assets.GetValueOrDefault(assetName) as T;

        public void Unload(bool unloadAllLoadedAssets) => unloaded = true;
    }

    sealed class Done(IBundle? bundle) : IBundleLoad
    {
        public bool isDone => true;
        public float progress => 1;
        public IBundle? assetBundle => bundle;
    }
}
