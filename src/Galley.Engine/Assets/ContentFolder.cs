using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// The read-only assets folder: content/ beside the executable, or the running engine's content folder,
/// or an override a test sets. Bundles are its folder "Android/&lt;bundle name&gt;", built-in resources live under "Resources".
/// </summary>
public static class ContentFolder
{
    /// <summary>The folder that holds the bundles.</summary>
    public const string BundleFolderName = "Android";

    /// <summary>The folder that holds the built-in resources.</summary>
    public const string ResourcesFolderName = "Resources";

    // Flow-local, so a test's folder holds for that test (and what it starts) while others run beside it.
    static readonly AsyncLocal<string?> s_override = new();

    /// <summary>The content folder in use: the override, else the running engine's, else the one beside the executable.</summary>
    public static string Root => s_override.Value ?? Runtime.CurrentOrNull?.Options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder of a bundle by name ("prefabs/popups").</summary>
    public static string BundlePath(string bundleName) => Path.Combine(Root, BundleFolderName, bundleName);

    /// <summary>The folder of the built-in resources.</summary>
    public static string ResourcesPath => Path.Combine(Root, ResourcesFolderName);

    /// <summary>Points the lookups of the current flow of execution at another content folder until the returned handle is disposed (tests, tools).</summary>
    public static IDisposable Override(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        var previous = s_override.Value;
        s_override.Value = Path.GetFullPath(root);
        return new Restore(previous);
    }

    sealed class Restore(string? previous) : IDisposable
    {
        bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            s_override.Value = previous;
        }
    }

    /// <summary>
    /// A bundle or asset name made of plain segments: relative, no "." or "..", no back slashes, drive colons
    /// or empty segments, so a name read from data can never reach outside the content folder.
    /// </summary>
    public static bool IsPlainRelativeName(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name) || name.AsSpan().IndexOfAny('\\', '\0', ':') >= 0) return false;
        foreach (var part in name.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }
}
