using System.Net.Security;
using FluentFTP;
using FluentFTP.Exceptions;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The developer FTP client: download, upload, file size, listing and folders on the server the settings name.
/// Each operation runs on a worker thread within the settings' time limit and never throws: a failure is logged
/// and reported by the result (false, 0 or null). Log lines written on the worker reach the game on the main
/// thread through the engine log. Remote paths are taken inside the server's base folder.
/// </summary>
public class FTPManager : SingletonBase<FTPManager>
{
    public const int ChunkSize = 2048;
    public const string DownloadFailed = "无法下载";
    public const string UploadFailed = "无法完成上传";
    public const string ProgressLine = "转换百分比：";
    public const string NotConfigured = "FTP: not configured (set " + FtpSettings.UrlVariable + ", " + FtpSettings.UserVariable + " and " + FtpSettings.PasswordVariable + ")";
    const string MyComputer = "我的电脑\\";
    // The client library heads every captured listing with this line of its own.
    const string CaptureHeading = "Lines captured:";

    /// <summary>Percentage of the last download, 0 to 100; written by the worker.</summary>
    public volatile float downloadProgress;

    /// <summary>Percentage of the last upload, 0 to 100; written by the worker.</summary>
    public volatile float uploadProgress;

    public FTPManager()
    {
        try { Settings = FtpSettings.FromEnvironment(); }
        catch (FormatException e) { EngineLog.Error("FTP settings: " + e.Message); }
    }

    /// <summary>The server and login; null when the environment names none.</summary>
    public FtpSettings? Settings { get; set; }

    /// <summary>Each chunk written by a download or an upload: its size in bytes and the progress after it.</summary>
    internal event Action<int, float>? ChunkDone;

    /// <summary>Fetches a remote file into <paramref name="filePath"/> + the file-name part of <paramref name="fileName"/>.</summary>
    /// <remarks>The file arrives beside its target under a temporary name and replaces the target only once the server
    /// confirmed the whole transfer, so a failed download keeps the copy that was there.</remarks>
    public Task<bool> Download(string ftpfilepath, string filePath, string fileName) => Run(false, DownloadFailed, EngineLog.Warning, async (client, settings, token) =>
    {
        var target = filePath.Replace(MyComputer, "", StringComparison.Ordinal) + FileNamePart(fileName);
        EngineLog.Info(target);
        var remote = settings.RemotePath(ftpfilepath);
        EngineLog.Info(settings.Address(remote));
        var temporary = $"{target}.{Path.GetRandomFileName()}.part";
        try
        {
            var total = await FileSize(client, settings, remote, token);
            downloadProgress = 0;
            var buffer = new byte[ChunkSize];
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                await using (var stream = await client.OpenRead(remote, FtpDataType.Binary, 0, -1, token))
                {
                    int read;
                    while ((read = await stream.ReadAtLeastAsync(buffer, ChunkSize, throwOnEndOfStream: false, token)) > 0)
                    {
                        await file.WriteAsync(buffer.AsMemory(0, read), token);
                        var progress = Percent(file.Length, total);
                        if (progress <= 100)
                        {
                            downloadProgress = progress;
                            EngineLog.Info(ProgressLine + progress);
                        }
                        ChunkDone?.Invoke(read, downloadProgress);
                    }
                }
                ExpectSuccess(await client.GetReply(token));
            }
            File.Move(temporary, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFailure(e, token))
        {
            EngineLog.Warning(DownloadFailed + Describe(e, settings, token));
            return false;
        }
        finally { TryDelete(temporary); }
    });

    /// <summary>Sends a local file to the remote folder <paramref name="ftpPath"/> (made when missing) as <paramref name="fileName"/>.</summary>
    /// <remarks>True only when the server confirmed the stored file with its final reply.</remarks>
    public Task<bool> UploadFiles(string ftpPath, string localPath, string fileName) => Run(false, UploadFailed, EngineLog.Warning, async (client, settings, token) =>
    {
        if (!await MakeFolder(client, settings, ftpPath, token)) return false;
        var remote = settings.RemotePath(ftpPath, fileName);
        EngineLog.Info(settings.Address(remote));
        try
        {
            uploadProgress = 0;
            await using (var file = new FileStream(localPath, FileMode.Open, FileAccess.Read))
            {
                var total = file.Length;
                var buffer = new byte[ChunkSize];
                await using (var stream = await client.OpenWrite(remote, FtpDataType.Binary, checkIfFileExists: false, token))
                {
                    int read;
                    long done = 0;
                    while ((read = await file.ReadAtLeastAsync(buffer, ChunkSize, throwOnEndOfStream: false, token)) > 0)
                    {
                        await stream.WriteAsync(buffer.AsMemory(0, read), token);
                        done += read;
                        var progress = Percent(done, total);
                        if (progress <= 100) uploadProgress = progress;
                        ChunkDone?.Invoke(read, uploadProgress);
                    }
                }
                ExpectSuccess(await client.GetReply(token));
            }
            return true;
        }
        catch (Exception e) when (IsFailure(e, token))
        {
            EngineLog.Warning(UploadFailed + Describe(e, settings, token));
            return false;
        }
    });

    /// <summary>The size in bytes of a remote file; 0 when the server cannot tell.</summary>
    public Task<long> GetFileSize(string url) =>
        Run(0L, "", EngineLog.Error, (client, settings, token) => FileSize(client, settings, settings.RemotePath(url), token));

    /// <summary>Makes a remote folder unless it exists.</summary>
    public Task<bool> MakeDir(string dirName) =>
        Run(false, "", EngineLog.Error, (client, settings, token) => MakeFolder(client, settings, dirName, token));

    /// <summary>Whether the remote folder can be listed.</summary>
    public Task<bool> DirectoryIsExist(string uri) =>
        Run(false, "", EngineLog.Warning, async (client, settings, token) => await List(client, settings, uri, token) is not null);

    /// <summary>The lines of the folder's listing, ending with an empty entry; null when it cannot be listed.</summary>
    public Task<List<string>?> GetFileList(string uri) =>
        Run<List<string>?>(null, "", EngineLog.Warning, (client, settings, token) => List(client, settings, uri, token));

    /// <summary>Whole percent of done in total, worked out in 64 bits; 0 while the total is unknown.</summary>
    public static long Percent(long done, long total) => total <= 0 ? 0 : done * 100 / total;

    static string FileNamePart(string fileName)
    {
        var cut = fileName.LastIndexOfAny(['/', '\\']);
        return cut < 0 ? fileName : fileName[(cut + 1)..];
    }

    async Task<long> FileSize(AsyncFtpClient client, FtpSettings settings, string remote, CancellationToken token)
    {
        try
        {
            ExpectSuccess(await client.Execute("TYPE I", token));
            var reply = await client.Execute("SIZE " + remote, token);
            ExpectSuccess(reply);
            return long.TryParse(reply.Message.Trim(), out var size) ? size : 0;
        }
        catch (Exception e) when (IsFailure(e, token))
        {
            EngineLog.Error(Describe(e, settings, token));
            return 0;
        }
    }

    async Task<bool> MakeFolder(AsyncFtpClient client, FtpSettings settings, string dirName, CancellationToken token)
    {
        if (await List(client, settings, dirName + "/", token) is not null) return true;
        try
        {
            ExpectSuccess(await client.Execute("MKD " + settings.RemotePath(dirName), token));
            return true;
        }
        catch (Exception e) when (IsFailure(e, token))
        {
            EngineLog.Error(Describe(e, settings, token));
            return false;
        }
    }

    async Task<List<string>?> List(AsyncFtpClient client, FtpSettings settings, string uri, CancellationToken token)
    {
        try
        {
            var lines = await client.ExecuteDownloadText("LIST " + settings.RemotePath(uri), token);
            // A refused LIST comes back as an empty capture; only the final reply tells it from an empty folder.
            ExpectSuccess(client.LastReply);
            var listed = lines.Count > 0 && lines[0] == CaptureHeading ? lines.Skip(1) : lines;
            var text = string.Concat(listed.Select(line => line + "\n"));
            return [.. text.Split('\n')];
        }
        catch (Exception e) when (IsFailure(e, token))
        {
            EngineLog.Warning(Describe(e, settings, token));
            return null;
        }
    }

    /// <summary>
    /// Runs one operation on a worker thread with its own connection, ended by the settings' time limit. Failures
    /// inside the operation are its own to log; a failure to connect or log in is logged here as the operation's.
    /// </summary>
    Task<T> Run<T>(T failed, string failureLine, Action<object?, object?> log, Func<AsyncFtpClient, FtpSettings, CancellationToken, Task<T>> operation)
    {
        var settings = Settings;
        if (settings is null)
        {
            EngineLog.Warning(NotConfigured);
            return Task.FromResult(failed);
        }
        return Task.Run(async () =>
        {
            using var limit = new CancellationTokenSource(settings.TimeLimit);
            var token = limit.Token;
            try
            {
                await using var client = Connect(settings);
                await client.Connect(token);
                return await operation(client, settings, token);
            }
            catch (Exception e) when (IsFailure(e, token))
            {
                log(failureLine + Describe(e, settings, token), null);
                return failed;
            }
        });
    }

    static AsyncFtpClient Connect(FtpSettings settings)
    {
        var limit = (int)Math.Min(int.MaxValue, settings.TimeLimit.TotalMilliseconds);
        var config = new FtpConfig
        {
            EncryptionMode = settings.Tls ? FtpEncryptionMode.Explicit : FtpEncryptionMode.None,
            DataConnectionEncryption = settings.Tls,
            ValidateAnyCertificate = false,
            ConnectTimeout = limit,
            ReadTimeout = limit,
            DataConnectionConnectTimeout = limit,
            DataConnectionReadTimeout = limit,
            RetryAttempts = 1,
            LogPassword = false,
        };
        var client = new AsyncFtpClient(settings.Host, settings.User, settings.Password, settings.Port, config);
        client.ValidateCertificate += (_, e) => e.Accept = Trusted(settings, e.Certificate, e.PolicyErrors);
        return client;
    }

    /// <summary>A certificate the system trusts for this host, or exactly the one the settings name.</summary>
    static bool Trusted(FtpSettings settings, System.Security.Cryptography.X509Certificates.X509Certificate? certificate, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        return certificate is not null && settings.TrustedCertificate is { } trusted
            && certificate.GetCertHash().AsSpan().SequenceEqual(trusted.GetCertHash());
    }

    static void ExpectSuccess(FtpReply reply)
    {
        if (!reply.Success) throw new FtpCommandException(reply);
    }

    // The operation's own time limit shows as a cancellation; anything else the network or the disk throws is a failure too.
    static bool IsFailure(Exception e, CancellationToken token) =>
        e is FtpException or IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException or TimeoutException
            or System.Security.Authentication.AuthenticationException
        || (e is OperationCanceledException && token.IsCancellationRequested);

    // The client's own read timeout and the operation's limit are the same length, and which of the two fires first
    // depends on the machine's load: both mean the server did not answer in time and read the same.
    static string Describe(Exception e, FtpSettings settings, CancellationToken token)
    {
        var timedOut = token.IsCancellationRequested || e is TimeoutException || e.InnerException is TimeoutException;
        var text = timedOut ? $"no answer within {settings.TimeLimit.TotalSeconds:0.#} s" : e.Message;
        if (e.InnerException is { } inner && !timedOut) text += " (" + inner.Message + ")";
        return settings.Redact(text);
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
