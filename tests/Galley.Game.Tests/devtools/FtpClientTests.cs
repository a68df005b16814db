/*
 * Runs FTPManager against LocalFtpServer, a separate server process on the loopback address, and
 * reads the outcome from returned values, files on both sides, the engine log and the verbs the
 * server recorded. xUnit builds a new instance for each test case, so each one has its own server,
 * local folder and chunk list, which Dispose clears away. A test puts files under the server's
 * root or the local folder, awaits a transfer and then compares. FtpSettingsTests needs no server:
 * it checks how settings are read, how paths are joined and how percentages are worked out.
 */
using System.Net;
using System.Net.Sockets;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;

namespace Galley.Game.Tests.DevTools;

/// <summary>The developer FTP client against a real local server: transfers, progress, failures and the time limit.</summary>
public sealed class FtpClientTests : FrameworkTest
{
    readonly LocalFtpServer server = new();
    readonly FTPManager ftp = new();
    /// <summary>
    /// Ends in a slash because the tests build file paths by plain concatenation, as in local +
    /// "data.bin".
    /// </summary>
    readonly string local = Directory.CreateTempSubdirectory("galley-ftp-local-").FullName + "/";
    /// <summary>
    /// Byte count of each ChunkDone call, in order of arrival. The handler adds under a lock on the
    /// list itself, since List does not support concurrent writes.
    /// </summary>
    readonly List<int> chunks = new();

    public FtpClientTests()
    {
        // The server field is initialised before this body runs, and its constructor waits for the
        // port line, so the address in these settings is already usable.
        ftp.Settings = server.Settings();
        ftp.ChunkDone += (bytes, _) => { lock (chunks) chunks.Add(bytes); };
    }

    /// <summary>
    /// A lazy query: each enumeration reads engineLog afresh, so an assertion sees the lines logged
    /// up to that moment.
    /// </summary>
    IEnumerable<string> Lines => engineLog.Select(l => l.Message);

    IEnumerable<string> ProgressLines => Lines.Where(l => l.StartsWith(FTPManager.ProgressLine, StringComparison.Ordinal));

    /// <summary>
    /// Puts a file of the given size under the server's root, making its folders first, and returns
    /// the bytes for comparison after the transfer.
    /// </summary>
    byte[] Serve(string remotePath, int size)
    {
        // The cast keeps the low eight bits: i = 36 gives 252 and i = 37 gives 259, stored as 3.
        // Neighbouring bytes therefore differ, and a transfer that slips by one byte fails the
        // comparison.
        var bytes = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
        var path = Path.Combine(server.Root, remotePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>
    /// 5000 bytes split into 2048 + 2048 + 904. The running totals give 40.96, 81.92 and 100
    /// percent, and the fraction is cut off, hence 40, 81 and 100. The remote path is given with
    /// backslashes although the file lies in nested folders, so the client has to convert them.
    /// </summary>
    [Fact]
    public async Task A_file_arrives_in_chunks_of_2048_with_whole_percent_progress()
    {
        var bytes = Serve("HotFixRes/Version/data.bin", 5000);

        Assert.True(await ftp.Download("HotFixRes\\Version\\data.bin", local, "data.bin"));

        Assert.Equal(bytes, File.ReadAllBytes(local + "data.bin"));
        Assert.Equal([2048, 2048, 904], chunks);
        Assert.Equal(["转换百分比：40", "转换百分比：81", "转换百分比：100"], ProgressLines);
        Assert.Equal(100f, ftp.downloadProgress);
        // No .part file may be left beside the finished download.
        Assert.Empty(Directory.GetFiles(local, "*.part"));
    }

    /// <summary>
    /// The server answers the size request for this name with a 550 error, so there is no total to
    /// divide by and progress stays at 0. The refusal is logged as an error, yet the download still
    /// counts as a success.
    /// </summary>
    [Fact]
    public async Task A_refused_size_still_downloads_the_whole_file_with_progress_0()
    {
        var bytes = Serve("nosize.bin", 5000);

        Assert.True(await ftp.Download("nosize.bin", local, "nosize.bin"));

        Assert.Equal(bytes, File.ReadAllBytes(local + "nosize.bin"));
        Assert.Equal(0f, ftp.downloadProgress);
        Assert.All(ProgressLines, l => Assert.Equal("转换百分比：0", l));
        Assert.Contains(engineLog, l => l.Level == EngineLogLevel.Error && l.Message.Contains("550"));
    }

    /// <summary>
    /// Each string picks a branch of the switch in the test below; the last one is handled by the
    /// default branch and by the throttled server.
    /// </summary>
    public static TheoryData<string> FailingDownloads => new() { "missing file", "refused login", "server stopped mid-transfer" };

    [Theory]
    [MemberData(nameof(FailingDownloads))]
    public async Task A_failing_download_keeps_the_old_local_copy(string failure)
    {
        // The target exists beforehand, so the test can tell an untouched file from one that was
        // emptied or partly overwritten.
        File.WriteAllText(local + "version.txt", "old copy");
        // At 64 KiB a second the 1 MiB file needs about 16 seconds, which leaves ample time to
        // stop the server after the first chunk. The other cases leave this null, and using
        // accepts null.
        using var slow = failure == "server stopped mid-transfer" ? new LocalFtpServer(throttleBytesPerSecond: 64 * 1024) : null;
        switch (failure)
        {
            // Nothing to prepare: the server's root starts empty, so version.txt is not there.
            case "missing file": break;
            case "refused login": ftp.Settings = server.Settings(password: "not-the-password"); break;
            default:
                File.WriteAllBytes(Path.Combine(slow!.Root, "version.txt"), new byte[1024 * 1024]);
                ftp.Settings = slow.Settings();
                break;
        }

        // Kept as a task rather than awaited here, because the third case has to stop the server
        // while the transfer is running.
        var download = ftp.Download("version.txt", local, "version.txt");
        if (slow is not null)
        {
            // Without this wait the server could be gone before any data flowed, and the case
            // would test a failed connection instead of a broken transfer.
            await WaitFor(() => chunks.Count > 0, "the first chunk");
            slow.Stop();
        }

        Assert.False(await download);
        Assert.Equal("old copy", File.ReadAllText(local + "version.txt"));
        Assert.Empty(Directory.GetFiles(local, "*.part"));
        Assert.Contains(Lines, l => l.StartsWith(FTPManager.DownloadFailed, StringComparison.Ordinal));
        // Both passwords are looked for, the wrong one sent in the login case and the valid one
        // used in the others, so no failure message may carry a login secret.
        Assert.DoesNotContain(Lines, l => l.Contains("not-the-password") || l.Contains(LocalFtpServer.WriterPassword));
    }

    /// <summary>
    /// The verbs logged by the server show whether MKD was sent: not for the folder that exists,
    /// but for the one that does not. Reading the file back from the expected path proves how
    /// folder and name were joined.
    /// </summary>
    [Fact]
    public async Task An_upload_makes_its_folder_only_when_it_is_missing_and_joins_the_name_with_one_slash()
    {
        File.WriteAllText(local + "report.txt", "report");
        Directory.CreateDirectory(Path.Combine(server.Root, "existing"));

        Assert.True(await ftp.UploadFiles("existing", local + "report.txt", "report.txt"));
        Assert.DoesNotContain("MKD", server.Commands());
        Assert.Equal("report", File.ReadAllText(Path.Combine(server.Root, "existing", "report.txt")));

        // Empties the verb log so that the next check sees only what the second upload sends.
        server.ForgetCommands();
        Assert.True(await ftp.UploadFiles("fresh", local + "report.txt", "report.txt"));
        Assert.Contains("MKD", server.Commands());
        Assert.Equal("report", File.ReadAllText(Path.Combine(server.Root, "fresh", "report.txt")));
        Assert.Equal(100f, ftp.uploadProgress);
    }

    /// <summary>
    /// Pairs of user and file name, one for each moment at which the server can refuse: before the
    /// data and after it.
    /// </summary>
    public static TheoryData<string, string> RefusedUploads => new()
    {
        { LocalFtpServer.ReadOnly, "report.txt" },   // refused as the STOR arrives
        { LocalFtpServer.Writer, "fullatend.txt" },  // every byte taken, then refused by the final reply
    };

    [Theory]
    [MemberData(nameof(RefusedUploads))]
    public async Task An_upload_the_server_refuses_is_false(string user, string name)
    {
        File.WriteAllText(local + name, new string('x', 5000));
        // The folder is made in advance so that the read-only user is turned down at the file
        // itself and not at creating the folder.
        Directory.CreateDirectory(Path.Combine(server.Root, "up"));
        // Settings picks the password that belongs to the user, so the login succeeds and only the
        // upload is refused.
        ftp.Settings = server.Settings(user);

        Assert.False(await ftp.UploadFiles("up", local + name, name));
        Assert.Contains(Lines, l => l.StartsWith(FTPManager.UploadFailed, StringComparison.Ordinal));
    }

    /// <summary>
    /// Two files give three entries, the last one empty, so a caller must expect one more entry
    /// than there are files. A missing folder gives null rather than an empty list, and the size of
    /// a missing file is 0, the same as that of an empty file.
    /// </summary>
    [Fact]
    public async Task A_listing_gives_each_line_then_an_empty_entry_and_a_missing_folder_gives_none()
    {
        Serve("list/a.txt", 10);
        Serve("list/b.txt", 20);

        var lines = await ftp.GetFileList("list");

        Assert.NotNull(lines);
        Assert.Equal(3, lines.Count);
        // The two lines are joined before the search, so the test does not depend on the order in
        // which the server lists the files.
        Assert.Contains("a.txt", lines[0] + lines[1]);
        Assert.Equal("", lines[^1]);
        Assert.True(await ftp.DirectoryIsExist("list/"));
        Assert.Null(await ftp.GetFileList("nowhere"));
        Assert.False(await ftp.DirectoryIsExist("nowhere/"));
        Assert.Equal(20, await ftp.GetFileSize("list/b.txt"));
        Assert.Equal(0, await ftp.GetFileSize("list/none.txt"));
    }

    /// <summary>
    /// The connection is accepted but no greeting is ever sent, so only the client's own time limit
    /// can end the download. The frame count shows that the wait does not hold up the thread that
    /// runs the game.
    /// </summary>
    [Fact]
    public async Task A_server_that_never_answers_times_out_while_frames_go_on()
    {
        // Port 0 lets the system choose a free port, which is read back from LocalEndpoint once
        // the listener has started.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Started before the client connects and awaited at the end, so that the accepted socket
        // can be disposed.
        var accepted = silent.AcceptSocketAsync();
        ftp.Settings = new FtpSettings(new Uri($"ftp://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/"), "writer", "pw")
        {
            TimeLimit = TimeSpan.FromSeconds(1),
        };
        File.WriteAllText(local + "version.txt", "old copy");
        using var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false });

        var download = ftp.Download("version.txt", local, "version.txt");
        var frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Download and frames share this thread at the start: if Download blocked before returning
        // its task, the loop would begin too late to count many frames. The 20 seconds only bound
        // a hang.
        while (!download.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            runtime.RunFrame();
            frames++;
            Thread.Sleep(5);
        }

        // Checked before the await, which would otherwise wait without end on a download that
        // never finishes.
        Assert.True(download.IsCompleted, "the download never gave up");
        Assert.False(await download);
        // a frame sleeps 5 ms here, so a second holds up to 200; a busy machine runs fewer, but far more than a blocked one
        Assert.True(frames > 10, $"only {frames} frames ran while the server was silent");
        Assert.Contains(Lines, l => l.Contains("no answer within 1 s"));
        Assert.Equal("old copy", File.ReadAllText(local + "version.txt"));
        (await accepted).Dispose();
    }

    /// <summary>
    /// The server's certificate is self-signed. Its Settings method hands the client that
    /// certificate as trusted, so the first download succeeds.
    /// </summary>
    [Fact]
    public async Task Tls_downloads_from_a_server_whose_certificate_is_trusted_and_refuses_one_that_is_not()
    {
        using var secure = new LocalFtpServer(tls: true);
        File.WriteAllText(Path.Combine(secure.Root, "version.txt"), "over tls");
        ftp.Settings = secure.Settings();

        Assert.True(await ftp.Download("version.txt", local, "version.txt"));
        Assert.Equal("over tls", File.ReadAllText(local + "version.txt"));

        // Same address, login and TLS switch, but without TrustedCertificate, so the certificate
        // is the one thing that can make this download fail.
        ftp.Settings = new FtpSettings(secure.Address, LocalFtpServer.Writer, LocalFtpServer.WriterPassword) { Tls = true };
        Assert.False(await ftp.Download("version.txt", local, "again.txt"));
        Assert.False(File.Exists(local + "again.txt"));
    }

    /// <summary>
    /// Each call returns its usual failure value, false, 0 or null, instead of throwing, and the
    /// empty verb log shows that the server was not contacted with any command.
    /// </summary>
    [Fact]
    public async Task Without_settings_nothing_is_sent_and_the_log_says_so()
    {
        ftp.Settings = null;

        Assert.False(await ftp.Download("version.txt", local, "version.txt"));
        Assert.Equal(0, await ftp.GetFileSize("version.txt"));
        Assert.Null(await ftp.GetFileList(""));
        Assert.Empty(server.Commands());
        Assert.Contains(FTPManager.NotConfigured, Lines);
    }

    /// <summary>
    /// Polls every 10 ms and fails the test after 20 seconds, naming what was awaited. The
    /// condition is tested first, so one that already holds returns at once.
    /// </summary>
    static async Task WaitFor(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"waited in vain for {what}");
            await Task.Delay(10);
        }
    }

    public override void Dispose()
    {
        server.Dispose();
        // A folder that cannot be deleted is left behind rather than turning a passed test into a
        // failed one.
        try { Directory.Delete(local, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}

/// <summary>Settings from the environment, remote paths and progress figures.</summary>
public sealed class FtpSettingsTests
{
    /// <summary>
    /// Plays the environment from a list of pairs. For a key that is not listed FirstOrDefault
    /// yields a default tuple, whose Value is null, just as an unset variable reads.
    /// </summary>
    static Func<string, string?> Env(params (string Key, string Value)[] values) =>
        key => values.FirstOrDefault(v => v.Key == key).Value;

    /// <summary>
    /// URL and user without a password give null, as does an empty environment, so no login is
    /// filled in. The password must not appear in ToString, and Redact replaces it with ***. A URL
    /// that carries its own login is rejected even when the separate variables hold the same one.
    /// </summary>
    [Fact]
    public void The_environment_names_server_login_and_tls_and_nothing_is_built_in()
    {
        Assert.Null(FtpSettings.FromEnvironment(Env()));
        Assert.Null(FtpSettings.FromEnvironment(Env(("GALLEY_FTP_URL", "ftp://127.0.0.1:2121/"), ("GALLEY_FTP_USER", "dev"))));

        var settings = FtpSettings.FromEnvironment(Env(("GALLEY_FTP_URL", "ftp://127.0.0.1:2121/hot/"), ("GALLEY_FTP_USER", "dev"),
            ("GALLEY_FTP_PASSWORD", "s3cret-pass"), ("GALLEY_FTP_TLS", "1")))!;

        Assert.Equal(("127.0.0.1", 2121, "/hot/", true), (settings.Host, settings.Port, settings.BasePath, settings.Tls));
        Assert.DoesNotContain("s3cret-pass", settings.ToString());
        Assert.Equal("refused: ***", settings.Redact("refused: s3cret-pass"));
        Assert.Throws<FormatException>(() => FtpSettings.FromEnvironment(Env(("GALLEY_FTP_URL", "ftp://dev:pw@host/"),
            ("GALLEY_FTP_USER", "dev"), ("GALLEY_FTP_PASSWORD", "pw"))));
    }

    /// <summary>
    /// Backslashes become slashes and doubled slashes at a joint shrink to one. A trailing slash
    /// survives, as in /list/, and an empty part adds nothing, so the base / stays /.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/", "HotFixRes\\Version\\version.txt" }, "/HotFixRes/Version/version.txt")]
    [InlineData(new[] { "/base/", "up", "report.txt" }, "/base/up/report.txt")]
    [InlineData(new[] { "/base/", "/up/", "/report.txt" }, "/base/up/report.txt")]
    [InlineData(new[] { "/", "list/" }, "/list/")]
    [InlineData(new[] { "/", "" }, "/")]
    public void Remote_paths_are_joined_with_exactly_one_slash(string[] parts, string expected) =>
        Assert.Equal(expected, FtpPath.Join(parts));

    /// <summary>
    /// The result is rounded down: 2048 × 100 / 5000 is 40.96 and gives 40. A total of 0, which
    /// means the size is unknown, gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2048, 5000, 40)]
    [InlineData(4096, 5000, 81)]
    [InlineData(5000, 5000, 100)]
    [InlineData(2048, 0, 0)]
    [InlineData(3_000_000_000, 4_000_000_000, 75)] // past 32 bits, where bytes × 100 would overflow
    public void Progress_is_a_whole_percentage_worked_out_in_64_bits(long done, long total, long percent) =>
        Assert.Equal(percent, FTPManager.Percent(done, total));
}
