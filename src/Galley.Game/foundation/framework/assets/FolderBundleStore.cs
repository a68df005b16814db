using Galley.Engine.Audio;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Bundles as folders: "&lt;content&gt;/Android/&lt;bundle&gt;/", with text assets as ".txt" files, sound
/// clips as ".wav" files and designer data as ".json" files (the class the catalogue names for the bundle and
/// asset); built-in texts under "&lt;content&gt;/Resources/". Asset names never leave their
/// folder. Other asset kinds (templates, sprites, fonts) are answered by the engine's bundles once
/// they exist; here they are absent.
/// </summary>
public sealed class FolderBundleStore(string contentDirectory) : IBundleStore
{
    public const string BundleFolder = "Android";
    public const string ResourceFolder = "Resources";

    /// <summary>The store over the running engine's content folder.</summary>
    public static FolderBundleStore ForRunningEngine() => new(Application.contentPath);

    public IBundle? Load(string name)
    {
        if (!IsSafeRelativePath(name)) return null;
        var folder = Path.Combine(contentDirectory, BundleFolder, name);
        return Directory.Exists(folder) ? new FolderBundle(name, folder) : null;
    }

    public IBundleLoad LoadAsync(string name) => new Finished(Load(name));

    public void UnloadAll(bool unloadAllLoadedAssets) { }

    public string? LoadBuiltInText(string path)
    {
        if (!IsSafeRelativePath(path)) return null;
        var file = Path.Combine(contentDirectory, ResourceFolder, path + ".txt");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>A bundle or asset name: relative, with plain segments only.</summary>
    static bool IsSafeRelativePath(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && name.IndexOfAny(['\\', '\0', ':']) < 0
        && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    sealed class FolderBundle(string name, string folder) : IBundle
    {
        readonly Dictionary<string, AudioClip?> clips = new();
        readonly Dictionary<string, object?> designerData = new();

        public string Name => name;

        public T? LoadAsset<T>(string assetName) where T : class
        {
            if (!AudioClipLibrary.IsPlainName(assetName)) return null;
            if (typeof(T) == typeof(string))
            {
                var file = Path.Combine(folder, assetName + ".txt");
                return File.Exists(file) ? (T)(object)File.ReadAllText(file) : null;
            }
            if (DesignerDataCatalog.AssetClass(name, assetName) is { } dataClass && typeof(T).IsAssignableFrom(dataClass))
                return (T?)LoadDesignerData(assetName, dataClass);
            if (typeof(T) == typeof(AudioClip))
            {
                if (!clips.TryGetValue(assetName, out var clip))
                {
                    var file = Path.Combine(folder, assetName + ".wav");
                    try { clip = File.Exists(file) ? AudioClip.FromWav(assetName, File.ReadAllBytes(file)) : null; }
                    catch (Exception error) when (error is IOException or InvalidDataException)
                    {
                        EngineLog.Error($"The clip \"{assetName}\" of the bundle \"{name}\" cannot be read: {error.Message}");
                    }
                    clips[assetName] = clip;
                }
                return (T?)(object?)clip;
            }
            return null;
        }

        // Read once per loaded bundle: the records are never written, and the level code asks for them often.
        object? LoadDesignerData(string assetName, Type dataClass)
        {
            if (designerData.TryGetValue(assetName, out var cached)) return cached;
            var file = Path.Combine(folder, assetName + ".json");
            object? data = null;
            try { data = File.Exists(file) ? DesignerDataJson.Read(File.ReadAllText(file), dataClass) : null; }
            catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
            {
                EngineLog.Error($"The designer data \"{assetName}\" of the bundle \"{name}\" cannot be read: {error.Message}");
            }
            designerData[assetName] = data;
            return data;
        }

        public void Unload(bool unloadAllLoadedAssets)
        {
            if (!unloadAllLoadedAssets) return;
            clips.Clear();
            designerData.Clear();
        }
    }

    sealed class Finished(IBundle? bundle) : IBundleLoad
    {
        public bool isDone => true;
        public float progress => 1;
        public IBundle? assetBundle => bundle;
    }
}
