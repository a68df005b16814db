/*
 * Writes a deliberately damaged record into the save folder, starts the game on it and compares
 * what the game then holds with the expected text. It next flushes the mended save, checks its
 * size and starts a second runtime on the same data directory. That second start must show the
 * same values without logging a mend, which proves that the repair reached the disk and not just
 * memory.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework;

namespace Galley.Game.Tests.Save;

/// <summary>
/// Save files that read whole but hold values the game cannot live with: the game still reaches its start screen,
/// keeps what was valid, and a second start goes the same way.
/// </summary>
public sealed class DamagedSaveTests : ScreenTest
{
    /// <summary>
    /// Builds a sound record with 4 keys and level 4, then lets the case spoil it. The damage runs
    /// last so that it can reach, or replace, the finished map list.
    /// </summary>
    static GameProgressData Progress(Action<GameProgressData> damage)
    {
        var game = new GameProgressData { keyCount = 4 };
        var map = new MapListData();
        map.restaurantList.Add(new RestaurantData { currLevelIndex = 4, isUnlocked = true });
        game.mapList.Add(map);
        damage(game);
        return game;
    }

    static AccountData Account(Action<AccountData> damage)
    {
        var account = new AccountData { diamonds = 77, exp = 12 };
        damage(account);
        return account;
    }

    /// <summary>
    /// Values beside the damage must survive: without a map list the keys stay 4 and only the level
    /// falls to 0. Inserting a null map at index 0 pushes the sound map to index 1, so restaurant
    /// (0, 0) reads level 0.
    /// </summary>
    public static TheoryData<string, object, string> Cases => new()
    {
        // case, the record as saved, what the game must show afterwards
        { "a map index of -1", Progress(g => g.currMap = -1), "keys 4 level 4" },
        { "a map index the game once padded its map list to", Progress(g => g.currMap = 262144), "keys 4 level 4" },
        { "the largest map index", Progress(g => g.currMap = int.MaxValue), "keys 4 level 4" },
        { "no map list", Progress(g => g.mapList = null!), "keys 4 level 0" },
        { "a missing map entry", Progress(g => g.mapList.Insert(0, null!)), "keys 4 level 0" },
        { "a negative restaurant index", Progress(g => g.mapList[0].currRestaurant = -3), "keys 4 level 4" },
        { "a negative level index", Progress(g => g.mapList[0].restaurantList[0].currLevelIndex = -5), "keys 4 level 0" },
        { "no level list", Progress(g => g.mapList[0].restaurantList[0].levels = null!), "keys 4 level 4" },
        { "a negative key count", Progress(g => g.keyCount = -2), "keys 0 level 4" },
        { "no boosts", Account(a => a.boostData = null!), "diamonds 77" },
        { "no coins", Account(a => a.coins = null!), "diamonds 77" },
        { "negative energy and diamonds", Account(a => (a.energy, a.diamonds) = (-9, -1)), "diamonds 0" },
    };

    /// <summary>
    /// The record only selects which text to build; the numbers come from the running game's save
    /// manager.
    /// </summary>
    static string Shown(object record) => record is AccountData
        ? $"diamonds {Game.SaveManager.AccountData.diamonds}"
        : $"keys {Game.SaveManager.GameData.keyCount} level {Game.SaveManager.GetRestaurantData(0, 0).currLevelIndex}";

    [Theory, MemberData(nameof(Cases))]
    public void A_readable_save_with_values_out_of_range_is_mended_and_the_game_reaches_its_start_screen(string @case, object record, string shown)
    {
        var name = record is AccountData ? SaveManager.AccountFile : SaveManager.GameFile;
        // The folder is disposed at the end of this statement, before the game opens the same
        // directory.
        using (var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName)))
            Assert.True(folder.WriteNow(name, record), @case);

        LaunchToStartButton();
        Assert.Equal(shown, Shown(record));
        Assert.Contains(engineLog, l => l.Level == EngineLogLevel.Warning && l.Message.StartsWith("The saves were mended at load"));
        Assert.False(File.Exists(Path.Combine(dataDirectory, GamePath.SaveFolderName, name + SaveFolder.BadExtension)), "a mended record is kept, not set aside");
        // Waiting writes must be on disk before the file is measured and before the second start
        // reads it.
        SaveFolder.Default.Flush();
        var saved = new FileInfo(Path.Combine(dataDirectory, GamePath.SaveFolderName, name + SaveFolder.SaveExtension));
        // The upper bound catches a record blown up by its repair, such as a map list padded out
        // to index 262144.
        Assert.InRange(saved.Length, 1, 64 * 1024);

        // The next start reads what this one wrote and needs no mending.
        using var next = new Runtime(new HeadlessBackend(), new RuntimeOptions
        {
            LogToConsole = false, Seed = 1, ContentDirectory = ContentFixture.Content, DataDirectory = dataDirectory,
        });
        // The first start logged its mend here, so without this the final check would find the old
        // warning.
        engineLog.Clear();
        GameWorld.Of(next);
        SceneManager.LoadScene(GameScenes.EntryScene);
        // Stops at the first frame with a usable start button, and gives up after the frame limit
        // so that a stuck start fails instead of hanging.
        for (var frame = 0; frame < 60 * PatienceSeconds && Panel is not { canClickStartButton: true }; frame++) next.RunFrame();
        Assert.True(Panel is { canClickStartButton: true }, "the second start reached no start button");
        Assert.Equal(shown, Shown(record));
        Assert.DoesNotContain(engineLog, l => l.Message.StartsWith("The saves were mended at load"));
    }
}
