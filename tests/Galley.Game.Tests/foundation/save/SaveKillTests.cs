using System.Diagnostics;
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.Save;

/// <summary>A program that saves in a loop is killed at random moments; no kill may cost a file.</summary>
public sealed class SaveKillTests : SaveTest
{
    const int Lanes = 4;
    const int KillsPerLane = 6;

    [Fact]
    public void Killing_a_saving_process_leaves_every_file_readable_with_the_old_or_the_new_state()
    {
        // Programs start slowly, so a few run side by side, each in its own folder.
        Parallel.For(0, Lanes, lane => KillRepeatedly(Path.Combine(dir, "lane" + lane), 20240305 + lane));
    }

    static void KillRepeatedly(string folderPath, int seed)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Galley.SaveChild.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var random = new System.Random(seed);
        using (GameClock.Freeze(Start))
        using (var folder = new SaveFolder(folderPath))
        {
            var first = new SaveManager(folder);
            (first.AccountData.diamonds, first.GameData.keyCount, first.TimeData.dailyIndex, first.SettingData.dropClickCount, first.GiftData.diamondSaleIndex) = (0, 0, 0, 0, 0);
            Assert.True(first.SaveGameData().Wait());
        }
        T Read<T>(string name) where T : class =>
            SaveFolder.Serializer.Read<T>(File.ReadAllBytes(Path.Combine(folderPath, name + ".save")))
                ?? throw new InvalidDataException(name + " holds another record");

        var floor = new int[5];
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var start = new ProcessStartInfo(dotnet, [child, folderPath]) { RedirectStandardOutput = true, RedirectStandardInput = true };
            using var process = Process.Start(start)!;
            int loaded;
            int? saved = null;
            try
            {
                loaded = Loaded(NextReport(process));
                // Let it run a few saves, then strike somewhere inside the next ones.
                var saves = random.Next(0, 4);
                for (var i = 0; i < saves; i++)
                    saved = Saved(NextReport(process));
                for (var spin = random.Next(0, 200_000); spin > 0; spin--) Thread.SpinWait(1);
            }
            finally
            {
                process.Kill();
                process.WaitForExit();
            }
            foreach (var line in process.StandardOutput.ReadToEnd().Split('\n'))
                if (line.StartsWith("saved ")) saved = Saved(line);

            Assert.Empty(Directory.EnumerateFiles(folderPath, "*.bad"));
            var progress = Read<GameProgressData>("GameData");
            var gift = Read<GiftData>("GiftData");
            // Each file is one whole state: its mark agrees with its content...
            Assert.Equal(progress.mapList.Sum(m => m.restaurantList.Sum(r => r.levels.Count)), progress.keyCount);
            Assert.Equal(gift.boughtBoostPackLevels.Count, gift.diamondSaleIndex);
            // ...no older than what was there or was confirmed, and no newer than the save under way.
            int[] marks =
            [
                Read<AccountData>("AccountData").diamonds,
                progress.keyCount,
                Read<TimeData>("TimeData").dailyIndex,
                Read<SettingData>("SettingData").dropClickCount,
                gift.diamondSaleIndex,
            ];
            var last = saved ?? loaded;
            for (var i = 0; i < 5; i++)
            {
                var numbered = i is 0 or 2 or 3;
                var atLeast = numbered && saved is { } s ? Math.Max(floor[i], s) : floor[i];
                Assert.InRange(marks[i], atLeast, numbered ? last + 1 : int.MaxValue);
                floor[i] = marks[i];
            }
        }
    }

    static int Loaded(string? line)
    {
        Assert.NotNull(line);
        Assert.StartsWith("loaded ", line);
        return int.Parse(line["loaded ".Length..]);
    }

    // The engine log shares the output; the reports are the lines that start with these words.
    static string? NextReport(Process process)
    {
        string? line;
        do line = process.StandardOutput.ReadLine();
        while (line is not null && !line.StartsWith("loaded ") && !line.StartsWith("saved "));
        return line;
    }

    static int Saved(string? line)
    {
        Assert.NotNull(line);
        Assert.StartsWith("saved ", line);
        return int.Parse(line["saved ".Length..]);
    }
}
