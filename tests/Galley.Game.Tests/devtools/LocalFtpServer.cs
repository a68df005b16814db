using System.Diagnostics;
using Galley.Game.Tests.Foundation;

namespace Galley.Game.Tests.DevTools;

/// <summary>
/// A real FTP server on 127.0.0.1 (Debian's pyftpdlib under /usr/bin/python3) serving a temporary folder to a
/// writing user and a read-only user. It logs the verbs it receives, so a test can tell which commands the
/// client sent. Disposing stops it and deletes the folder.
/// </summary>
public sealed class LocalFtpServer : IDisposable
{
    public const string Writer = "writer", ReadOnly = "reader";
    public const string WriterPassword = "w-secret-4521", ReaderPassword = "r-secret-4478";

    static readonly string Script = Path.Combine(ContentFixture.Repository, "tests", "Galley.Game.Tests", "devtools", "ftpserver.py");

    readonly Process process;
    readonly string folder = Directory.CreateTempSubdirectory("galley-ftp-").FullName;

    public LocalFtpServer(bool tls = false, int throttleBytesPerSecond = 0)
    {
        Root = Directory.CreateDirectory(Path.Combine(folder, "root")).FullName;
        CommandLog = Path.Combine(folder, "commands.txt");
        File.WriteAllText(CommandLog, "");
        var start = new ProcessStartInfo("/usr/bin/python3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
                 {
                     Script, "--root", Root, "--commands", CommandLog,
                     "--user", $"{Writer}:{WriterPassword}:elradfmw", "--user", $"{ReadOnly}:{ReaderPassword}:elr",
                 })
            start.ArgumentList.Add(argument);
        if (tls)
        {
            CertificateFile = Path.Combine(folder, "server.pem");
            start.ArgumentList.Add("--tls");
            start.ArgumentList.Add(CertificateFile);
        }
        if (throttleBytesPerSecond > 0)
        {
            start.ArgumentList.Add("--throttle");
            start.ArgumentList.Add(throttleBytesPerSecond.ToString());
        }
        process = Process.Start(start) ?? throw new InvalidOperationException("the FTP server did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var ready = process.StandardOutput.ReadLineAsync();
        if (!ready.Wait(TimeSpan.FromSeconds(20)) || ready.Result is not { } line || !line.StartsWith("PORT ", StringComparison.Ordinal))
        {
            Stop();
            throw new InvalidOperationException("the FTP server did not start (is Debian's python3-pyftpdlib installed? test.sh installs it)");
        }
        Port = int.Parse(line[5..]);
    }

    public string Root { get; }

    public int Port { get; }

    public string CommandLog { get; }

    /// <summary>The server's self-signed certificate (PEM) when it speaks TLS.</summary>
    public string? CertificateFile { get; }

    public Uri Address => new($"ftp://127.0.0.1:{Port}/");

    public FtpSettings Settings(string user = Writer, string? password = null, TimeSpan? limit = null) =>
        new(Address, user, password ?? (user == Writer ? WriterPassword : ReaderPassword))
        {
            Tls = CertificateFile is not null,
            TrustedCertificate = CertificateFile is null ? null : System.Security.Cryptography.X509Certificates.X509Certificate2.CreateFromPemFile(CertificateFile),
            TimeLimit = limit ?? TimeSpan.FromSeconds(10),
        };

    /// <summary>The verbs received so far, in order.</summary>
    public IReadOnlyList<string> Commands() => File.ReadAllLines(CommandLog);

    public void ForgetCommands() => File.WriteAllText(CommandLog, "");

    /// <summary>Ends the server at once, as a crash or a pulled cable would.</summary>
    public void Stop()
    {
        try { if (!process.HasExited) { process.Kill(); process.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
