/*
 * Runs the version probe component in a headless runtime against a local FTP server and checks
 * what it logs and what it leaves on disk. The constructor points the runtime's data directory at
 * a fresh temporary folder, so the file assertions see only this test's download. A test first
 * puts its settings on the shared FTPManager instance, then calls Probe, which steps the engine,
 * waits for the transfer and returns the logged messages.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.DevTools;

/// <summary>The version probe: the version file fetched into the data folder, its name and digest logged, nothing applied.</summary>
public sealed class VersionProbeTests : FrameworkTest
{
    readonly string data = Directory.CreateTempSubdirectory("galley-probe-").FullName;
    readonly Runtime runtime;

    public VersionProbeTests()
    {
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDirectory = data, LogToConsole = false });
    }

    /// <summary>
    /// The frame runs after the component is added and before its task is awaited; a probe that
    /// hangs fails with a timeout after 20 seconds. The returned query is lazy, so the log is read
    /// when an assertion enumerates it.
    /// </summary>
    async Task<IEnumerable<string>> Probe()
    {
        var probe = new GameObject("LoadVersionTest").AddComponent<LoadVersionTest>();
        runtime.RunFrame();
        await probe.Probe.WaitAsync(TimeSpan.FromSeconds(20));
        return engineLog.Select(l => l.Message);
    }

    /// <summary>
    /// Fields after the second are dropped: "patch.zip,abc,extra" yields patch.zip and abc, while a
    /// line without a comma yields null.
    /// </summary>
    [Theory]
    [InlineData("patch.zip,9e107d9d372bb6826bd81d3542a419d6", "FileName: patch.zip | MD5: 9e107d9d372bb6826bd81d3542a419d6")]
    [InlineData("patch.zip,abc,extra", "FileName: patch.zip | MD5: abc")]
    [InlineData("patch.zip", null)]
    [InlineData("", null)]
    public void The_first_line_gives_name_and_digest_only_when_it_has_a_comma(string line, string? logged) =>
        Assert.Equal(logged, LoadVersionTest.Describe(line));

    [Fact]
    public async Task The_probe_fetches_the_version_file_into_the_data_folder_and_logs_name_and_digest()
    {
        using var server = new LocalFtpServer();
        var remote = Path.Combine(server.Root, "HotFixRes", "Version");
        Directory.CreateDirectory(remote);
        File.WriteAllText(Path.Combine(remote, "version.txt"), "patch-1.4.zip,d41d8cd98f00b204e9800998ecf8427e\nnext\n");
        FTPManager.Instance.Settings = server.Settings(LocalFtpServer.ReadOnly);

        var lines = await Probe();

        Assert.Contains("FileName: patch-1.4.zip | MD5: d41d8cd98f00b204e9800998ecf8427e", lines);
        Assert.True(File.Exists(Path.Combine(data, "version.txt")));
        Assert.DoesNotContain(lines, l => l.Contains(LocalFtpServer.ReaderPassword));
    }

    [Fact]
    public async Task Without_settings_the_probe_says_it_is_not_configured()
    {
        FTPManager.Instance.Settings = null;

        Assert.Contains(LoadVersionTest.NotConfigured, await Probe());
        Assert.False(File.Exists(Path.Combine(data, "version.txt")));
    }

    public override void Dispose()
    {
        runtime.Dispose();
        // The folder goes after the runtime that used it; an IOException here leaves it behind
        // instead of failing the test.
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}
