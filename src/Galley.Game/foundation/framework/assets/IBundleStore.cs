namespace Galley.Game;

/// <summary>One loaded asset bundle as the game's managers use it.</summary>
public interface IBundle
{
    string Name { get; }

    /// <summary>The asset of that name and type, or null when the bundle has none.</summary>
    T? LoadAsset<T>(string assetName) where T : class;

    void Unload(bool unloadAllLoadedAssets);
}

/// <summary>A background bundle load.</summary>
public interface IBundleLoad
{
    bool isDone { get; }

    float progress { get; }

    /// <summary>The bundle once done; null when it could not be opened.</summary>
    IBundle? assetBundle { get; }
}

/// <summary>What the game's bundle cache needs of the engine's asset bundles and built-in resources.</summary>
public interface IBundleStore
{
    /// <summary>Opens the bundle folder at once; null when it cannot be opened.</summary>
    IBundle? Load(string name);

    IBundleLoad LoadAsync(string name);

    /// <summary>Unloads every bundle the engine still holds.</summary>
    void UnloadAll(bool unloadAllLoadedAssets);

    /// <summary>A built-in text resource, or null when there is none.</summary>
    string? LoadBuiltInText(string path);
}
