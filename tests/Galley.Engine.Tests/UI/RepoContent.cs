namespace Galley.Engine.Tests.UI;

/// <summary>The repository's content folder, for tests that draw the real pictures.</summary>
internal static class RepoContent
{
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }
}
