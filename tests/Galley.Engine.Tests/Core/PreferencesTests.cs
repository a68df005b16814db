/*
 * Tests how preferences are stored: through the static Preferences of a running runtime, and
 * directly on a PreferencesStore. Restarts are imitated by opening a second runtime or store on
 * the same path. Each test has its own temporary folder, so damaged files planted by one cannot
 * affect another.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("galley-prefs-").FullName;
    string FilePath => Path.Combine(_dir, PreferencesStore.FileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart()
    {
        using (Runtime.CreateHeadless(_dir))
        {
            Preferences.SetInt("HALLOWEEN_TEMP_COUNT", 3);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.SetString("Language", "中文");
            Preferences.SetString("gone", "x");
            // The key is set and deleted within one session, so the saved file must come out
            // without it.
            Preferences.DeleteKey("gone");
        } // quitting saves

        using (Runtime.CreateHeadless(_dir))
        {
            Assert.Equal(3, Preferences.GetInt("HALLOWEEN_TEMP_COUNT"));
            Assert.Equal(0.25f, Preferences.GetFloat("volume"));
            Assert.Equal("中文", Preferences.GetString("Language"));
            Assert.False(Preferences.HasKey("gone"));
        }
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_a_key_as_another_type_gives_the_default(string storedAs)
    {
        // A store with a null path has no file behind it and still holds values for this test.
        var p = new PreferencesStore(null);
        if (storedAs == "int") p.SetInt("k", 5);
        if (storedAs == "float") p.SetFloat("k", 5f);
        if (storedAs == "string") p.SetString("k", "5");
        // Just one of the three getters matches the stored type. The others give their default
        // even where a conversion is possible, such as int 5 to float or the text 5 to int.
        Assert.Equal(storedAs == "int" ? 5 : -1, p.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, p.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", p.GetString("k", "none"));
        Assert.True(p.HasKey("k"));
        p.DeleteAll();
        Assert.False(p.HasKey("k"));
    }

    [Fact]
    public void A_torn_temporary_file_from_a_crashed_write_is_ignored()
    {
        var first = new PreferencesStore(FilePath);
        first.SetInt("coins", 10);
        first.Save();
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"values\":{\"coins\":{\"type\":\"int\",\"val"); // power cut mid-write

        // Opening reads the intact main file and deletes the torn .tmp, so the last complete save,
        // 10, survives.
        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        reopened.SetInt("coins", 11);
        reopened.Save();
        Assert.Equal(11, new PreferencesStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_defaults_are_used()
    {
        File.WriteAllText(FilePath, "not json at all");
        var p = new PreferencesStore(FilePath);
        Assert.False(p.HasKey("coins"));
        // The unreadable text moves to .bad unchanged, so the Save below can write a new main file
        // without losing it.
        Assert.Equal("not json at all", File.ReadAllText(FilePath + ".bad"));
        p.SetInt("coins", 1);
        p.Save();
        Assert.Equal(1, new PreferencesStore(FilePath).GetInt("coins"));
    }
}
