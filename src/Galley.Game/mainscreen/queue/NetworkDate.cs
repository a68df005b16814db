using System.Globalization;
using System.Net.Http;

namespace Galley.Game;

/// <summary>What one read of the network page's date ended with.</summary>
public enum NetworkDateOutcome { Read, Failed, NoDate }

/// <summary>
/// One read of the current date from a web page's Date header, off the main thread and limited to
/// <see cref="Limit"/>; the screen polls <see cref="TryTake"/> each frame and never waits for it. Dropping the
/// request (the screen going) cancels it and nothing of it is stored.
/// </summary>
public sealed class NetworkDate : IDisposable
{
    /// <summary>The page whose Date header is read; any page of ours that answers over HTTPS serves.</summary>
    public const string DefaultPageUrl = "https://example.com/";
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);
    public const string NoDateLog = "DATE is null";
    public const string DateLog = " DATE : ";

    /// <summary>
    /// The page address of this game; the command line sets another (http or https only). A headless run reads
    /// none unless told which: its frames do not follow the wall clock, so a real-time request has no place in
    /// them by default, and automatic runs stay independent of the network.
    /// </summary>
    public static readonly Hook<Func<string?>> Page = new(() =>
        Galley.Engine.Core.Runtime.CurrentOrNull?.Backend.IsHeadless == true ? null : DefaultPageUrl);

    readonly CancellationTokenSource cancel = new();
    readonly Task<(NetworkDateOutcome Outcome, DateTime Utc, string Error)> request;
    bool taken;

    NetworkDate(string url, TimeSpan limit)
    {
        cancel.CancelAfter(limit);
        var token = cancel.Token;
        // The token goes to the fetch alone: a pool that starts it late must still end it as "no answer in time",
        // never as a task cancelled before it ran.
        request = Task.Run(() => Fetch(url, token));
    }

    /// <summary>Starts a read of <paramref name="url"/>; it ends by itself after <paramref name="limit"/> (default 5 s).</summary>
    public static NetworkDate Start(string url, TimeSpan? limit = null) => new(url, limit ?? Limit);

    /// <summary>True until the request has ended (in any way) and its outcome was taken.</summary>
    public bool IsRunning => !taken;

    /// <summary>True once the request has ended; its outcome is then available once.</summary>
    public bool IsDone => request.IsCompleted;

    /// <summary>Refuses any address but an absolute http or https one; the reason is for the player.</summary>
    public static bool IsAllowedUrl(string url, out string reason)
    {
        reason = "";
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) return true;
        reason = $"\"{url}\" is not an http or https address";
        return false;
    }

    /// <summary>
    /// When the request has ended, hands its outcome over once: the page's date in universal time when it was read,
    /// else the error text or nothing. Returns false while it runs and after the outcome was taken.
    /// </summary>
    public bool TryTake(out NetworkDateOutcome outcome, out DateTime utc, out string error)
    {
        outcome = NetworkDateOutcome.Failed; utc = default; error = "";
        if (taken || !request.IsCompleted) return false;
        taken = true;
        (outcome, utc, error) = request.Result;
        return true;
    }

    static async Task<(NetworkDateOutcome, DateTime, string)> Fetch(string url, CancellationToken token)
    {
        try
        {
            // One request a run: a client of its own, limited by the token rather than its own timeout.
            using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (NetworkDateOutcome.Failed, default, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            // Header names compare without regard to case; the raw value is parsed here so garbage is told apart.
            if (!response.Headers.TryGetValues("Date", out var values) || values.FirstOrDefault() is not { Length: > 0 } value)
                return (NetworkDateOutcome.NoDate, default, "");
            return TryParse(value, out var utc) ? (NetworkDateOutcome.Read, utc, "") : (NetworkDateOutcome.NoDate, default, "");
        }
        catch (OperationCanceledException)
        {
            return (NetworkDateOutcome.Failed, default, "the date request gave no answer in time");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException)
        {
            return (NetworkDateOutcome.Failed, default, e.Message);
        }
    }

    /// <summary>An HTTP date (RFC 1123, GMT) as universal time.</summary>
    public static bool TryParse(string value, out DateTime utc) =>
        DateTime.TryParseExact(value.Trim(), "r", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);

    public void Dispose()
    {
        taken = true;
        cancel.Cancel();
    }
}
