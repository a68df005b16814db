using System.Security.Cryptography.X509Certificates;

namespace Galley.Game;

/// <summary>
/// Where the developer FTP server is and how to log in. Nothing here has a built-in value: a developer sets the
/// environment, and without it the FTP tools say they are not configured. The password is kept only to log in.
/// </summary>
public sealed class FtpSettings
{
    public const string UrlVariable = "GALLEY_FTP_URL";
    public const string UserVariable = "GALLEY_FTP_USER";
    public const string PasswordVariable = "GALLEY_FTP_PASSWORD";
    public const string TlsVariable = "GALLEY_FTP_TLS";
    /// <summary>A certificate file (PEM or DER) to trust besides the system's, for a server with a certificate of its own.</summary>
    public const string CertificateVariable = "GALLEY_FTP_CA";

    /// <summary>How long one operation may take, connection included, before it gives up.</summary>
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(30);

    public FtpSettings(Uri server, string user, string password)
    {
        if (server.Scheme != "ftp") throw new ArgumentException($"the FTP address must start with ftp://, not {server.Scheme}://", nameof(server));
        Server = server;
        User = user;
        Password = password;
    }

    /// <summary>The server's base address, ftp://host:port/folder/; every remote path is taken inside it.</summary>
    public Uri Server { get; }

    public string User { get; }

    public string Password { get; }

    /// <summary>Explicit TLS on the control and data connections.</summary>
    public bool Tls { get; init; }

    public X509Certificate2? TrustedCertificate { get; init; }

    public TimeSpan TimeLimit { get; init; } = DefaultTimeLimit;

    public string Host => Server.Host;

    public int Port => Server.IsDefaultPort ? 21 : Server.Port;

    /// <summary>The folder of the base address, "/" or "/folder/".</summary>
    public string BasePath => Server.AbsolutePath.EndsWith('/') ? Server.AbsolutePath : Server.AbsolutePath + "/";

    /// <summary>Reads the settings from the environment; null when any of address, user or password is missing.</summary>
    /// <exception cref="FormatException">The address or the certificate file cannot be used; the message names the variable.</exception>
    public static FtpSettings? FromEnvironment(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var url = environment(UrlVariable);
        var user = environment(UserVariable);
        var password = environment(PasswordVariable);
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(user) || password is null) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var server) || server.Scheme != "ftp" || server.UserInfo.Length > 0)
            throw new FormatException($"{UrlVariable} must be ftp://host:port/ without a user or password in it");
        X509Certificate2? certificate = null;
        if (environment(CertificateVariable) is { Length: > 0 } file)
        {
            try { certificate = X509CertificateLoader.LoadCertificateFromFile(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
            {
                throw new FormatException($"{CertificateVariable}: cannot read the certificate {file}: {e.Message}");
            }
        }
        return new FtpSettings(server, user, password) { Tls = environment(TlsVariable) == "1", TrustedCertificate = certificate };
    }

    /// <summary>A remote path inside the base folder: the parts joined with exactly one "/", backslashes read as "/".</summary>
    public string RemotePath(params string[] parts) => FtpPath.Join([BasePath, .. parts]);

    /// <summary>The address of a remote path, for log lines; it carries no login.</summary>
    public string Address(string remotePath) => $"ftp://{Host}:{Port}{remotePath}";

    /// <summary>The text with the password blotted out, for anything that may reach a log or a message.</summary>
    public string Redact(string text) => Password.Length == 0 ? text : text.Replace(Password, "***", StringComparison.Ordinal);

    public override string ToString() => $"{Address(BasePath)} as {User}{(Tls ? " over TLS" : "")}";
}

/// <summary>Remote paths: parts joined by exactly one "/", whatever separators they bring.</summary>
public static class FtpPath
{
    /// <summary>An absolute remote path; it ends with "/" when the last part does (a folder).</summary>
    public static string Join(params string[] parts)
    {
        var segments = parts.SelectMany(p => p.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries));
        var path = "/" + string.Join('/', segments);
        var last = parts.LastOrDefault(p => p.Length > 0) ?? "";
        return path.Length > 1 && (last.EndsWith('/') || last.EndsWith('\\')) ? path + "/" : path;
    }
}
