using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Bench.UI;
using Galley.Engine.Serialization;
using Galley.Game;
using Object = Galley.Engine.Core.Object;

namespace Galley.Bench;

/// <summary>
/// A seeded corruption run over the save files of a won level (`bench/Galley.Bench -- save-corruption [--folders N]
/// [--seed S]`): each folder gets one to three of the five files damaged (bits flipped, cut short, replaced by
/// garbage, emptied), then the game starts on it headless. Counted: crashes (an exception out of the start), hangs
/// (no start button within a minute of game time), lost good files (an undamaged file whose progress changed or
/// that no longer reads) and missing .bad copies (a damaged file that does not read but was not kept aside).
/// </summary>
static class SaveCorruptionRun
{
    const int DefaultFolders = 320;
    const int PatienceFrames = 60 * 60;

    public static int Run(string[] args)
    {
        int Option(string name, int fallback) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
        var folders = Option("--folders", DefaultFolders);
        var seed = Option("--seed", 20261229);
        var random = new System.Random(seed);
        var content = RepoContent.Folder;
        var root = Directory.CreateTempSubdirectory("galley-corruption-").FullName;
        try
        {
            var won = Path.Combine(root, "won");
            var saves = WonLevel(won, content);
            int crashes = 0, hangs = 0, lost = 0, missingBad = 0, unreadable = 0, mended = 0;
            for (var n = 0; n < folders; n++)
            {
                var data = Path.Combine(root, "run" + n);
                var folder = Path.Combine(data, "Save");
                Directory.CreateDirectory(folder);
                foreach (var (name, bytes) in saves) File.WriteAllBytes(Path.Combine(folder, name + ".save"), bytes);
                var damaged = SaveManager.FileNames.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).ToList();
                foreach (var name in damaged) Damage(Path.Combine(folder, name + ".save"), random);
                var unreadableNow = damaged.Where(name => !Reads(File.ReadAllBytes(Path.Combine(folder, name + ".save")))).ToList();
                unreadable += unreadableNow.Count;

                var outcome = Start(data, content);
                if (outcome == "crash") crashes++;
                if (outcome == "hang") hangs++;
                if (outcome == "mended") mended++;
                foreach (var name in SaveManager.FileNames.Except(damaged))
                    if (!SameProgress(name, saves[name], Path.Combine(folder, name + ".save"))) lost++;
                foreach (var name in unreadableNow)
                    if (!Directory.EnumerateFiles(folder, name + ".save.bad*").Any()) missingBad++;
                Directory.Delete(data, true);
            }
            Console.WriteLine($"save-corruption: {folders} folders (seed {seed}), {unreadable} damaged files unreadable, {mended} starts mended values");
            Console.WriteLine($"crashes {crashes}, hangs {hangs}, lost good files {lost}, missing .bad copies {missingBad}");
            return crashes + hangs + lost + missingBad == 0 ? 0 : 1;
        }
        finally { Directory.Delete(root, true); }
    }

    // The five files as a new player's first won level leaves them: one key, the next level, its coins and experience.
    static Dictionary<string, byte[]> WonLevel(string data, string content)
    {
        using (var runtime = NewRuntime(data, content))
        {
            UntilStartButton(runtime);
            var save = GameManager.Instance.SaveManager;
            save.GameData.keyCount = 1;
            var restaurant = save.GetRestaurantData(0, 0);
            restaurant.currLevelIndex = 1;
            restaurant.levels.Add(1);
            save.AccountData.GetCoins(0);
            save.AccountData.SetCoinsValue(0, 24);
            save.AccountData.exp = 35;
            save.SaveGameData().Wait();
            save.Folder.Flush();
        }
        return SaveManager.FileNames.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(data, "Save", name + ".save")));
    }

    static Runtime NewRuntime(string data, string content)
    {
        var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDirectory = data, ContentDirectory = content, LogToConsole = false, Seed = 1 });
        GameWorld.Of(runtime);
        SceneManager.LoadScene(GameScenes.EntryScene);
        return runtime;
    }

    static bool UntilStartButton(Runtime runtime)
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            runtime.RunFrame();
            if (Object.FindObjectOfType<StartPanel>() is { canClickStartButton: true }) return true;
        }
        return false;
    }

    static string Start(string data, string content)
    {
        var mendedLine = false;
        try
        {
            using var runtime = NewRuntime(data, content);
            Log.AddListener((message, _, _) => mendedLine |= message.StartsWith("The saves were mended at load", StringComparison.Ordinal));
            if (!UntilStartButton(runtime)) return "hang";
            GameManager.Instance.SaveManager.Folder.Flush();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"save-corruption: {data}: {e}");
            return "crash";
        }
        return mendedLine ? "mended" : "started";
    }

    static void Damage(string path, System.Random random)
    {
        var bytes = File.ReadAllBytes(path);
        switch (random.Next(4))
        {
            case 0: // bit flips
                for (var i = random.Next(1, 9); i > 0; i--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1: // cut short
                bytes = bytes[..random.Next(bytes.Length)];
                break;
            case 2: // garbage of a random length
                bytes = new byte[random.Next(1, 4096)];
                random.NextBytes(bytes);
                break;
            default: // emptied
                bytes = [];
                break;
        }
        File.WriteAllBytes(path, bytes);
    }

    static bool Reads(byte[] bytes)
    {
        try { SaveFolder.Serializer.Read(bytes); return true; }
        catch (SaveFormatException) { return false; }
    }

    // The start rewrites every file with its clock stamps, so progress is compared by what the player owns.
    static bool SameProgress(string name, byte[] before, string path)
    {
        if (!File.Exists(path)) return false;
        object after;
        try { after = SaveFolder.Serializer.Read(File.ReadAllBytes(path)); }
        catch (SaveFormatException) { return false; }
        var was = SaveFolder.Serializer.Read(before);
        return (was, after) switch
        {
            (GameProgressData a, GameProgressData b) => a.keyCount == b.keyCount && a.mapList[0].restaurantList[0].currLevelIndex == b.mapList[0].restaurantList[0].currLevelIndex,
            (AccountData a, AccountData b) => a.exp == b.exp && a.GetCoins(0) == b.GetCoins(0) && a.diamonds == b.diamonds,
            _ => was.GetType() == after.GetType(),
        };
    }
}
