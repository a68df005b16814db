/*
 * Gives each test its own temporary content folder, a headless Runtime and a list of logged
 * errors. xUnit builds a new instance for every test and disposes it afterwards, so files written
 * by one test do not reach the next. The constructor redirects the static content folder and
 * Dispose ends the redirect, so a derived class that overrides Dispose must call the base.
 */
using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace Galley.Engine.Tests.Assets;

/// <summary>A headless runtime over a content folder of its own, written file by file; every bundle is closed afterwards.</summary>
public abstract class ContentTest : IDisposable
{
    protected readonly string Root = Path.Combine(Path.GetTempPath(), "galley-content-" + Guid.NewGuid().ToString("N"));
    protected readonly Runtime Runtime;
    protected readonly List<string> Errors = new();
    readonly IDisposable _content;
    /// <summary>
    /// Kept so that Dispose can remove the very delegate that was added.
    /// </summary>
    readonly LogListener _listener;

    protected ContentTest()
    {
        Directory.CreateDirectory(Path.Combine(Root, ContentFolder.BundleFolderName));
        // Redirected before the runtime is made, so the runtime starts with this folder in place.
        _content = ContentFolder.Override(Root);
        Runtime = Runtime.CreateHeadless();
        // Attached last, so Errors holds only what is logged after the set-up.
        _listener = (message, _, level) => { if (level >= LogLevel.Error) Errors.Add(message); };
        Log.AddListener(_listener);
    }

    /// <summary>Writes a file below the content folder ("Android/common/a.txt").</summary>
    protected string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    protected string Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        // Creates missing parents, so writing the first file of a bundle also creates its folder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Writes a template file of a bundle.</summary>
    protected void Template(string bundle, string name, string json) => Write($"Android/{bundle}/{name}{AssetTypes.TemplateExtension}", json);

    protected static string BundlePath(string bundle) => ContentFolder.BundlePath(bundle);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.RunFrame();
    }

    public virtual void Dispose()
    {
        // Bundles are closed while the runtime still exists; the folder is deleted last, after the
        // redirect to it has ended.
        AssetBundle.UnloadAllAssetBundles(true);
        Log.RemoveListener(_listener);
        Runtime.Dispose();
        _content.Dispose();
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
