/*
 * Serves a generated file from a child FTP server process and times how fast FTPManager fetches
 * it. Run locates the checkout with FindRepository, fills a temporary folder, starts the server,
 * learns its port from its output, then downloads one run after another. A finally block ends the
 * server and deletes the folder after success, a failed download or an exception within the try.
 */
using System.Diagnostics;
using Galley.Game;

namespace Galley.Bench;

/// <summary>
/// "ftp-download": a 10 MB file through <see cref="FTPManager.Download"/> from a local server (the tests' pyftpdlib
/// script under Debian's /usr/bin/python3), five times; prints each run's throughput and the median in MB/s.
/// </summary>
public static class FtpDownloadMeasure
{
    const int Size = 10 * 1024 * 1024, Runs = 5;

    public static int Run(string[] args)
    {
        var repository = FindRepository(AppContext.BaseDirectory);
        var folder = Directory.CreateTempSubdirectory("galley-ftp-bench-").FullName;
        var root = Directory.CreateDirectory(Path.Combine(folder, "root")).FullName;
        File.WriteAllBytes(Path.Combine(root, "big.bin"), Enumerable.Range(0, Size).Select(i => (byte)i).ToArray());
        var start = new ProcessStartInfo("/usr/bin/python3") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The name and password given here must match those in FtpSettings below; elr grants
        // changing directory, listing and reading only.
        foreach (var a in new[] { Path.Combine(repository, "tests", "Galley.Game.Tests", "DevTools", "ftpserver.py"), "--root", root,
                     "--commands", Path.Combine(folder, "commands.txt"), "--user", "bench:bench-pass:elr" })
            start.ArgumentList.Add(a);
        using var server = Process.Start(start)!;
        // Drains the redirected error stream in the background, so that a full pipe cannot stall
        // the server.
        server.BeginErrorReadLine();
        try
        {
            // Blocks until the server prints its first line, whose second space-separated word is
            // the port; connecting earlier would have no port to use.
            var port = int.Parse(server.StandardOutput.ReadLine()!.Split(' ')[1]);
            Galley.Engine.Core.Log.ConsoleEnabled = false;
            var ftp = new FTPManager { Settings = new FtpSettings(new Uri($"ftp://127.0.0.1:{port}/"), "bench", "bench-pass") };
            var rates = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                var clock = Stopwatch.StartNew();
                if (!ftp.Download("big.bin", folder + "/", "big.bin").GetAwaiter().GetResult())
                {
                    Console.Error.WriteLine("ftp-download: the download failed");
                    return 1;
                }
                // Size divides to 10 MB, so a run of 250 ms gives 40 MB/s.
                var rate = Size / (1024.0 * 1024.0) / clock.Elapsed.TotalSeconds;
                rates.Add(rate);
                Console.WriteLine($"run {i + 1}: {clock.Elapsed.TotalMilliseconds:F0} ms, {rate:F1} MB/s");
            }
            rates.Sort();
            // After sorting, index 5 / 2 = 2 is the middle of the five rates; an even Runs would
            // pick the upper middle one.
            Console.WriteLine($"10 MB download through FTPManager.Download: median {rates[Runs / 2]:F1} MB/s");
            return 0;
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed and waited for before its
            // folder is deleted.
            server.Kill();
            server.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Walks from the given folder up through its parents to the first one holding Galley.sln, and
    /// throws when the root is passed without a match.
    /// </summary>
    static string FindRepository(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Galley.sln not found above " + from);
    }
}
