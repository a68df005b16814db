using Galley.Engine.Core;

namespace Galley.Engine.Assets;

// The bundles a runtime has open by folder, and the openings still in progress. A bundle that fails to open is
// logged and not remembered, so the next request tries again. Each runtime keeps its own, so unloading every
// bundle of one game never closes another's; outside a runtime (tools) one table serves the process.
static class BundleRegistry
{
    /// <summary>Data files a background opening reads per frame.</summary>
    public const int FilesPerFrame = 16;

    internal sealed class Tables : IEngineService
    {
        public readonly object Gate = new();
        public readonly Dictionary<string, AssetBundle> Open = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Pending> Waiting = new(StringComparer.Ordinal);

        public void Attach(Runtime runtime) { }
    }

    static readonly Tables s_detached = new();

    static Tables Current => Runtime.CurrentOrNull?.GetService<Tables>() ?? s_detached;

    internal sealed class Pending(string path, AssetBundle.Opening opening, AssetBundleCreateRequest request, Runtime runtime)
    {
        public readonly string Path = path;
        public readonly AssetBundle.Opening Opening = opening;
        public readonly AssetBundleCreateRequest Request = request;
        public readonly Runtime Runtime = runtime;
        public AssetBundle? Result;
        public bool Finished;
    }

    public static AssetBundle? Load(string path)
    {
        var t = Current;
        var full = Normalize(path);
        lock (t.Gate)
        {
            if (t.Open.TryGetValue(full, out var open)) return open;
            if (t.Waiting.TryGetValue(full, out var pending)) return FinishLocked(t, pending);
        }
        AssetBundle.Opening opening;
        try { opening = AssetBundle.Opening.Start(NameOf(full), full, IsResources(full)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Failed(full, e); }
        lock (t.Gate)
        {
            if (t.Open.TryGetValue(full, out var raced)) return raced;
            try
            {
                var bundle = opening.Finish();
                t.Open[full] = bundle;
                return bundle;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Failed(full, e); }
        }
    }

    public static AssetBundleCreateRequest LoadAsync(string path)
    {
        var t = Current;
        var full = Normalize(path);
        var runtime = Runtime.CurrentOrNull;
        var request = new AssetBundleCreateRequest(full);
        lock (t.Gate)
        {
            if (t.Waiting.TryGetValue(full, out var pending)) return pending.Request;
            if (runtime is not null && !t.Open.ContainsKey(full))
            {
                AssetBundle.Opening opening;
                try { opening = AssetBundle.Opening.Start(NameOf(full), full, IsResources(full)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Failed(full, e);
                    request.Finish(null);
                    return request;
                }
                t.Waiting[full] = new Pending(full, opening, request, runtime);
                runtime.GetService<BundleLoadPump>();
                return request;
            }
        }
        // Already open, or no engine runs whose frames could carry the work: done when handed out.
        request.Finish(Load(full));
        return request;
    }

    /// <summary>Advances the openings a runtime started: a few files each, completing those that are done.</summary>
    public static void Pump(Runtime runtime)
    {
        var t = runtime.GetService<Tables>();
        List<Pending>? finished = null;
        lock (t.Gate)
        {
            foreach (var pending in t.Waiting.Values)
            {
                if (!ReferenceEquals(pending.Runtime, runtime)) continue;
                if (!pending.Finished)
                {
                    try
                    {
                        pending.Opening.Step(FilesPerFrame);
                        pending.Request.Report(pending.Opening.Progress);
                        if (pending.Opening.Done) FinishLocked(t, pending);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        pending.Finished = true;
                        Failed(pending.Path, e);
                    }
                }
                if (pending.Finished) (finished ??= new()).Add(pending);
            }
            if (finished is not null)
                foreach (var p in finished) t.Waiting.Remove(p.Path);
        }
        // Completion callbacks run outside the lock: they may open or unload bundles themselves.
        if (finished is not null)
            foreach (var p in finished) p.Request.Finish(p.Result);
    }

    static AssetBundle? FinishLocked(Tables t, Pending pending)
    {
        if (pending.Finished) return pending.Result;
        pending.Finished = true;
        try
        {
            pending.Result = pending.Opening.Finish();
            t.Open[pending.Path] = pending.Result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Failed(pending.Path, e); }
        return pending.Result;
    }

    public static void Forget(AssetBundle bundle)
    {
        var t = Current;
        lock (t.Gate)
        {
            var full = Normalize(bundle.path);
            if (t.Open.TryGetValue(full, out var open) && ReferenceEquals(open, bundle)) t.Open.Remove(full);
        }
    }

    public static AssetBundle[] All()
    {
        var t = Current;
        lock (t.Gate) return t.Open.Values.ToArray();
    }

    static AssetBundle? Failed(string full, Exception e)
    {
        Log.Error($"the asset bundle \"{NameOf(full)}\" could not be opened: {e.Message}");
        return null;
    }

    static string Normalize(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    static bool IsResources(string full) => full == Normalize(ContentFolder.ResourcesPath);

    /// <summary>A bundle's name: its folder relative to the content folder's bundle folder, else its path.</summary>
    static string NameOf(string full)
    {
        if (IsResources(full)) return ContentFolder.ResourcesFolderName;
        var root = Normalize(Path.Combine(ContentFolder.Root, ContentFolder.BundleFolderName)) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full[root.Length..].Replace('\\', '/') : full;
    }
}
