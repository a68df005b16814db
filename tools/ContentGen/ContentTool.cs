namespace Galley.ContentGen;

/// <summary>The tool's operations, shared by the command line and the tests.</summary>
public static class ContentTool
{
    /// <summary>The folder holding Galley.sln, searched upwards from <paramref name="start"/>.</summary>
    public static string FindRepository(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Galley.sln above {start}");
    }

    public static string RecipesFolder(string repository) => Path.Combine(repository, "tools", "ContentGen", "recipes");
    public static string ContentFolder(string repository) => Path.Combine(repository, "content");

    /// <summary>The folders whose JSON files are all generated, so a file the recipes no longer make is stale.</summary>
    public static readonly string[] GeneratedFolders = ["Android/configs"];

    /// <summary>Writes every generated file that differs and removes stale ones; returns the content-relative paths changed.</summary>
    public static List<string> Write(Generator.Result result, string contentRoot)
    {
        var changed = new List<string>();
        var files = result.Files();
        foreach (var (relative, text) in files)
        {
            string path = Path.Combine(contentRoot, relative);
            byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            changed.Add(relative);
        }
        foreach (string stale in StaleFiles(files.Keys, contentRoot))
        {
            File.Delete(Path.Combine(contentRoot, stale));
            changed.Add(stale + " (removed)");
        }
        return changed;
    }

    /// <summary>Generated-folder JSON files that the recipes do not produce.</summary>
    public static IEnumerable<string> StaleFiles(IEnumerable<string> generated, string contentRoot)
    {
        var wanted = generated.ToHashSet(StringComparer.Ordinal);
        foreach (string folder in GeneratedFolders)
        {
            string root = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(root)) continue;
            foreach (string file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string relative = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
                if (!wanted.Contains(relative)) yield return relative;
            }
        }
    }

    /// <summary>Names of the pictures in the sprite bundle, or null while it holds none (the art has not landed).</summary>
    public static IReadOnlySet<string>? AvailableSprites(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, ContentSet.AndroidFolder, Validator.SpriteBundle);
        if (!Directory.Exists(folder)) return null;
        var names = Directory.EnumerateFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet(StringComparer.Ordinal);
        return names.Count == 0 ? null : names;
    }
}
