/*
 * Tests the static Log: delivery of messages from other threads, the size cap of the file, the
 * file a runtime opens in its data folder, and writing to a full disk. Listeners and the file are
 * set through static calls, so tests remove their listeners in finally blocks and Dispose closes
 * the file.
 */
using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;
using Random = Galley.Engine.Core.Random;

namespace Galley.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("galley-log-").FullName;

    public void Dispose()
    {
        // Passing null closes the file. This comes first because some systems refuse to delete a
        // folder that holds an open file.
        Log.OpenFile(null);
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Messages_from_other_threads_reach_listeners_on_the_main_thread_in_order()
    {
        using var rt = Runtime.CreateHeadless();
        var got = new List<(string, LogLevel, int)>();
        LogListener l = (m, _, level) => got.Add((m, level, Environment.CurrentManagedThreadId));
        Log.AddListener(l);
        try
        {
            Log.Info("main");
            var t = new Thread(() =>
            {
                Log.Warning("worker 1");
                Log.Exception(new InvalidOperationException("worker 2"));
            });
            t.Start();
            t.Join();
            // The main-thread message arrived at once, while the two worker messages wait for the
            // next frame although their thread has finished.
            Assert.Single(got);
            rt.RunFrame();
        }
        finally { Log.RemoveListener(l); }
        Assert.Equal([("main", LogLevel.Info), ("worker 1", LogLevel.Warning), ("InvalidOperationException: worker 2", LogLevel.Exception)],
            got.Select(g => (g.Item1, g.Item2)));
        Assert.All(got, g => Assert.Equal(rt.MainThreadId, g.Item3));
    }

    [Fact]
    public void The_log_file_rolls_over_at_its_cap_and_keeps_one_old_file()
    {
        var path = Path.Combine(_dir, Log.FileName);
        Log.ConsoleEnabled = false;
        Log.OpenFile(path, maxBytes: 4096);
        // 500 lines of about 50 characters come to some 25,000, several times the cap, so the file
        // must roll over more than once.
        for (int i = 0; i < 500; i++) Log.Info($"line {i} of the log with some padding to fill it up");
        Log.OpenFile(null);
        Assert.InRange(new FileInfo(path).Length, 1, 4096);
        Assert.InRange(new FileInfo(path + ".old").Length, 1, 4096);
        Assert.Contains("line 499", File.ReadAllText(path));
    }

    [Fact]
    public void A_runtime_with_a_data_folder_writes_its_log_there()
    {
        // The runtime is disposed at the end of this statement, before the file is read.
        using (var rt = new Runtime(new Galley.Engine.Backends.HeadlessBackend(), new RuntimeOptions { DataDirectory = _dir, LogToConsole = false }))
            Log.Error("written to the file");
        Assert.Contains("ERROR written to the file", File.ReadAllText(Path.Combine(_dir, Log.FileName)));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_loses_its_lines_but_never_throws_when_written_or_closed()
    {
        if (!File.Exists("/dev/full")) return; // the full-disk device of Linux
        using var rt = Runtime.CreateHeadless();
        Log.OpenFile("/dev/full");
        // These 20,000 characters and the close below meet write errors on the device. There is no
        // assert, because an escaping exception is what would fail the test.
        for (int i = 0; i < 100; i++) Log.Info(new string('x', 200));
        Log.OpenFile(null);
        rt.Dispose();
    }
}
