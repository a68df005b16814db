using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// A bundle of assets: one folder of the content folder ("Android/prefabs/popups"), its assets the files in it,
/// named without their extension. Opening a bundle lists the folder and reads its data files (texts, JSON) once;
/// other files are read on first use. A bundle opened twice is the same bundle until it is unloaded.
/// </summary>
public sealed class AssetBundle
{
    // Data files are read at open so a background load does the disk work, and templates and designer data
    // are parsed from memory afterwards.
    static readonly string[] s_readAtOpen = [".txt", ".json"];

    readonly object _gate = new();
    readonly Dictionary<string, string> _files; // file name -> full path
    readonly Dictionary<string, byte[]> _preloaded = new(StringComparer.Ordinal);
    readonly Dictionary<(string, Type), Cached> _cache = new();
    // Reads the cache let go of, still answered while someone holds them: a second copy of designer data would
    // break every comparison by identity between the holder's records and those read afresh.
    readonly Dictionary<(string, Type), (WeakReference<object> Value, Runtime? Runtime)> _released = new();
    readonly bool _nested;
    bool _unloaded;

    sealed record Cached(object? Value, Runtime? Runtime);

    AssetBundle(string name, string path, Dictionary<string, string> files, bool nested)
    {
        this.name = name;
        this.path = path;
        _files = files;
        _nested = nested;
    }

    /// <summary>The bundle's name: its folder below the bundle folder ("prefabs/popups"), or the folder path when it lies elsewhere.</summary>
    public string name { get; }

    /// <summary>The bundle's folder.</summary>
    public string path { get; }

    /// <summary>True once the bundle was unloaded; it hands out no more assets.</summary>
    public bool isUnloaded => _unloaded;

    /// <summary>Opens a bundle folder at once; null (and an error in the log) when it cannot be opened.</summary>
    public static AssetBundle? LoadFromFile(string path) => BundleRegistry.Load(path);

    /// <summary>Opens a bundle folder over the coming frames; the request reports progress and hands over the bundle when done.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path) => BundleRegistry.LoadAsync(path);

    /// <summary>Opens the bundle of that name in the content folder; names that would leave the bundle folder open nothing.</summary>
    public static AssetBundle? LoadByName(string bundleName)
    {
        if (!ContentFolder.IsPlainRelativeName(bundleName))
        {
            Log.Error($"\"{bundleName}\" is not a bundle name");
            return null;
        }
        return LoadFromFile(ContentFolder.BundlePath(bundleName));
    }

    /// <summary>Every bundle open now.</summary>
    public static AssetBundle[] GetAllLoadedAssetBundles() => BundleRegistry.All();

    /// <summary>Unloads every open bundle, with the assets read from them when the flag is set.</summary>
    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        foreach (var bundle in BundleRegistry.All()) bundle.Unload(unloadAllObjects);
    }

    /// <summary>The asset of that name and type, read once; null (and an error in the log) when there is none or it is broken.</summary>
    public T? LoadAsset<T>(string assetName) where T : class => (T?)LoadAsset(assetName, typeof(T));

    /// <summary>The asset of that name and a type known at run time.</summary>
    public object? LoadAsset(string assetName, Type type)
    {
        try { return Read(assetName, type, quiet: false); }
        catch (Exception e) when (e is AssetException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>The asset of that name and type; throws an <see cref="AssetException"/> naming the place of what is wrong.</summary>
    public T LoadAssetOrThrow<T>(string assetName) where T : class
        => (T?)Read(assetName, typeof(T), quiet: true) ?? throw new AssetException($"{name}: no {typeof(T).Name} asset \"{assetName}\"");

    /// <summary>True when the bundle holds an asset of that name (of any type).</summary>
    public bool Contains(string assetName) => FindFiles(assetName).Any();

    /// <summary>The names of the bundle's assets, each once, in name order.</summary>
    public string[] GetAllAssetNames()
    {
        var extensions = AssetTypes.AllExtensions();
        return _files.Keys.Select(f => StripExtension(f, extensions)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The names of the bundle's assets stored in files with that extension (".template.json").</summary>
    public string[] GetAssetNames(string extension)
        => _files.Keys.Where(f => f.EndsWith(extension, StringComparison.Ordinal) && f.Length > extension.Length)
            .Select(f => f[..^extension.Length]).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Closes the bundle. With the flag set the assets read from it are let go as well (templates are destroyed);
    /// without it they stay valid for whoever holds them.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        lock (_gate)
        {
            if (_unloaded) return;
            _unloaded = true;
            if (unloadAllLoadedObjects)
            {
                foreach (var entry in _cache.Values)
                    if (entry.Value is GameObject template && ReferenceEquals(entry.Runtime, Runtime.CurrentOrNull) && template)
                        Object.DestroyImmediate(template);
                _cache.Clear();
            }
            _released.Clear();
            _preloaded.Clear();
        }
        BundleRegistry.Forget(this);
    }

    // Drops the cache's hold on plain assets (texts, designer data, clips, animation sets); whoever still holds one
    // keeps it and is answered again while held, the rest goes with the next collection and is read again on demand. Templates stay: they live in
    // the engine's object world, and a copy of one would be a second template.
    internal void ReleaseCachedReads()
    {
        lock (_gate)
        {
            List<(string, Type)>? drop = null;
            foreach (var (key, entry) in _cache)
                if (entry.Value is not GameObject) (drop ??= new()).Add(key);
            if (drop is null) return;
            foreach (var key in drop)
            {
                if (_cache.Remove(key, out var entry) && entry.Value is not null)
                    _released[key] = (new WeakReference<object>(entry.Value), entry.Runtime);
            }
        }
    }

    public override string ToString() => name;

    internal object? Read(string assetName, Type type, bool quiet)
    {
        lock (_gate)
        {
            if (_unloaded) throw new AssetException($"{name}: the bundle was unloaded, so \"{assetName}\" cannot be read from it");
            var runtime = Runtime.CurrentOrNull;
            if (_cache.TryGetValue((assetName, type), out var hit) && (hit.Runtime is null || ReferenceEquals(hit.Runtime, runtime)))
                return hit.Value;
            if (_released.Remove((assetName, type), out var held) && held.Value.TryGetTarget(out var kept)
                && (held.Runtime is null || ReferenceEquals(held.Runtime, runtime)))
            {
                _cache[(assetName, type)] = new Cached(kept, held.Runtime);
                return kept;
            }
            var (value, perRuntime) = ReadUncached(assetName, type, quiet);
            _cache[(assetName, type)] = new Cached(value, perRuntime ? runtime : null);
            return value;
        }
    }

    (object? value, bool perRuntime) ReadUncached(string assetName, Type type, bool quiet)
    {
        if (!IsAssetName(assetName)) throw new AssetException($"{name}: \"{assetName}\" is not an asset name");
        var kind = AssetTypes.Find(type);
        if (kind is not null)
        {
            foreach (var extension in kind.Extensions)
                if (Source(assetName, extension) is { } source)
                    return (Wrap(() => kind.Read(source), source), kind.PerRuntime);
            if (quiet) return (null, false);
            throw new AssetException($"{name}: no {type.Name} asset \"{assetName}\" (looked for {string.Join(", ", kind.Extensions.Select(e => assetName + e))})");
        }
        if (AssetTypes.DataReader is { } reader && Source(assetName, AssetTypes.DataExtension) is { } data)
        {
            var request = new DataAssetRequest(_nested ? null : name, assetName, type, data.ReadText());
            var value = Wrap(() => reader(request), data);
            if (value is not null && !type.IsInstanceOfType(value))
                throw new AssetException($"{data.Place}: holds a {value.GetType().Name}, not a {type.Name}");
            if (value is not null || quiet) return (value, false);
            throw new AssetException($"{data.Place}: is not designer data of the class {type.Name}");
        }
        if (quiet) return (null, false);
        throw new AssetException($"{name}: no asset \"{assetName}\" of the type {type.Name}");
    }

    static object? Wrap(Func<object?> read, AssetSource source)
    {
        try { return read(); }
        catch (AssetException) { throw; }
        catch (Exception e) when (e is FormatException or InvalidDataException or System.Text.Json.JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            throw new AssetException($"{source.Place}: {e.Message}", e);
        }
    }

    internal AssetSource? Source(string assetName, string extension)
    {
        var file = assetName + extension;
        if (!_files.TryGetValue(file, out var full)) return null;
        return new AssetSource(this, assetName, full, _preloaded.GetValueOrDefault(file));
    }

    IEnumerable<string> FindFiles(string assetName)
    {
        var extensions = AssetTypes.AllExtensions();
        return _files.Keys.Where(f => StripExtension(f, extensions) == assetName);
    }

    bool IsAssetName(string assetName) => _nested ? ContentFolder.IsPlainRelativeName(assetName) : ContentFolder.IsPlainRelativeName(assetName) && !assetName.Contains('/');

    static string StripExtension(string file, string[] extensions)
    {
        foreach (var e in extensions)
            if (file.Length > e.Length && file.EndsWith(e, StringComparison.Ordinal)) return file[..^e.Length];
        var dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    // ---- opening ----

    /// <summary>A bundle being opened: the listing is taken at once, the data files are read a few at a time.</summary>
    internal sealed class Opening
    {
        readonly string _name, _path;
        readonly bool _nested;
        readonly Dictionary<string, string> _files;
        readonly List<string> _toRead;
        readonly Dictionary<string, byte[]> _read = new(StringComparer.Ordinal);
        int _next;

        Opening(string name, string path, bool nested, Dictionary<string, string> files)
        {
            _name = name;
            _path = path;
            _nested = nested;
            _files = files;
            _toRead = files.Keys.Where(f => s_readAtOpen.Any(e => f.EndsWith(e, StringComparison.Ordinal))).Order(StringComparer.Ordinal).ToList();
        }

        /// <summary>Lists a bundle folder; throws IOException when it cannot be read.</summary>
        public static Opening Start(string name, string path, bool nested)
        {
            if (!Directory.Exists(path)) throw new DirectoryNotFoundException($"there is no folder {path}");
            var option = nested ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
            var files = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(path, "*", option))
                files[Path.GetRelativePath(path, file).Replace('\\', '/')] = file;
            return new Opening(name, path, nested, files);
        }

        /// <summary>Share of the work done, 0 to 1.</summary>
        public float Progress => _toRead.Count == 0 ? 1f : (float)_next / _toRead.Count;

        public bool Done => _next >= _toRead.Count;

        /// <summary>Reads up to a number of files; throws IOException when one cannot be read.</summary>
        public void Step(int files)
        {
            for (int i = 0; i < files && _next < _toRead.Count; i++, _next++)
            {
                var file = _toRead[_next];
                _read[file] = File.ReadAllBytes(_files[file]);
            }
        }

        public AssetBundle Finish()
        {
            Step(int.MaxValue);
            var bundle = new AssetBundle(_name, _path, _files, _nested);
            foreach (var (file, bytes) in _read) bundle._preloaded[file] = bytes;
            return bundle;
        }
    }
}
