using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>
/// A play script of tools/play run headless through the command line, as a reviewer runs it without its screenshots:
/// the copy leaves the screenshots out and writes its dumps into the test's own folder.
/// </summary>
public abstract class PlayScriptTest : FrameworkTest
{
    protected readonly string folder = Directory.CreateTempSubdirectory("galley-play-").FullName;

    protected static string Tools => Path.Combine(ContentFixture.Repository, "tools", "play");

    protected string Data => Path.Combine(folder, "data");

    /// <summary>The headless copy of tools/play/<paramref name="name"/>.</summary>
    protected string Headless(string name)
    {
        var script = Path.Combine(folder, "script.txt");
        File.WriteAllLines(script, File.ReadLines(Path.Combine(Tools, name))
            .Where(l => !l.StartsWith("screenshot "))
            .Select(l => l.StartsWith("dump ") ? "dump " + Dump(l[5..]) : l));
        return script;
    }

    /// <summary>Where the script's dump of that name was written.</summary>
    protected string Dump(string name) => Path.Combine(folder, name);

    /// <summary>The dump's line of the object at <paramref name="path"/>.</summary>
    protected static string LineOf(string dump, string path) =>
        File.ReadLines(dump).FirstOrDefault(l => l.StartsWith(path + " ")) ?? throw new InvalidOperationException($"{path} is not in {dump}");

    public override void Dispose()
    {
        Directory.Delete(folder, true);
        base.Dispose();
    }
}
