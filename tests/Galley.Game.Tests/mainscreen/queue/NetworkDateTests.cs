/*
 * Checks the date reader without the game around it, by polling requests against a local server.
 * NetworkDate.Start returns a running request, and TryTake gives false until that request has
 * ended, then hands out the outcome, the UTC time and the error text. Read wraps this in a
 * blocking loop for the tests that care about the answer, while the limit test also looks at a
 * request still in flight. The last theory checks the address filter alone and needs no server.
 */
namespace Galley.Game.Tests.MainScreen;

/// <summary>The date reader against a real local server: what each answer yields, and that it never holds its caller.</summary>
public sealed class NetworkDateTests
{
    const string Served = "Tue, 29 Dec 2026 09:30:15 GMT";

    static (NetworkDateOutcome Outcome, DateTime Utc, string Error) Read(string url, TimeSpan? limit = null)
    {
        // A loaded test machine can hold the pool for seconds; the answering cases get room so they test the answer.
        limit ??= TimeSpan.FromSeconds(30);
        using var request = NetworkDate.Start(url, limit);
        // Thirty seconds beyond the request's own limit, so a request that times out properly is
        // reported by its outcome and not by this assert.
        var until = DateTime.UtcNow + limit.Value + TimeSpan.FromSeconds(30);
        NetworkDateOutcome outcome;
        DateTime utc;
        string error;
        while (!request.TryTake(out outcome, out utc, out error))
        {
            Assert.True(DateTime.UtcNow < until, "the request did not end");
            Thread.Sleep(5);
        }
        return (outcome, utc, error);
    }

    /// <summary>
    /// The header name matches in any case. A missing date and an unreadable one both give NoDate,
    /// while an error status gives Failed even when a valid date comes with it.
    /// </summary>
    [Theory]
    // headers served -> outcome, error text contains
    [InlineData("200 OK", "Date: " + Served, NetworkDateOutcome.Read, "")]
    [InlineData("200 OK", "dAtE: " + Served, NetworkDateOutcome.Read, "")]
    [InlineData("200 OK", "X-Other: 1", NetworkDateOutcome.NoDate, "")]
    [InlineData("200 OK", "Date: yesterday at noon", NetworkDateOutcome.NoDate, "")]
    [InlineData("500 Internal Server Error", "Date: " + Served, NetworkDateOutcome.Failed, "HTTP 500")]
    [InlineData("404 Not Found", "Date: " + Served, NetworkDateOutcome.Failed, "HTTP 404")]
    public void Each_answer_gives_the_date_or_nothing_with_the_reason(string status, string header, NetworkDateOutcome expected, string error)
    {
        using var server = DatePageServer.Answering(status, header);
        var read = Read(server.Url);
        Assert.Equal(expected, read.Outcome);
        Assert.Contains(error, read.Error);
        if (expected == NetworkDateOutcome.Read)
        {
            Assert.Equal(new DateTime(2026, 12, 29, 9, 30, 15, DateTimeKind.Utc), read.Utc);
            // DateTime equality compares ticks and ignores Kind, so the kind needs its own assert.
            Assert.Equal(DateTimeKind.Utc, read.Utc.Kind);
        }
    }

    [Fact]
    public void A_page_that_never_answers_fails_at_the_limit_and_the_caller_is_never_held()
    {
        Assert.Equal(TimeSpan.FromSeconds(5), NetworkDate.Limit);
        using var server = new DatePageServer("HTTP/1.1 200 OK\r\nDate: " + Served + "\r\n\r\n", hold: true);
        using var request = NetworkDate.Start(server.Url, TimeSpan.FromMilliseconds(300));
        // Start hands back at once: the request is out and still running.
        Assert.False(request.IsDone);
        Assert.False(request.TryTake(out _, out _, out _));
        Assert.True(request.IsRunning);

        // A second request to the same held server, this time polled to its end; with nothing
        // released, the 300 ms limit is what ends it.
        var (outcome, _, error) = Read(server.Url, TimeSpan.FromMilliseconds(300));
        Assert.Equal(NetworkDateOutcome.Failed, outcome);
        Assert.Contains("no answer", error);
    }

    [Fact]
    public void No_server_at_all_fails_with_the_transport_error()
    {
        // Started just to obtain an address, then disposed before the read so nothing listens
        // there. The using disposes it again at the end, so Dispose has to bear a second call.
        using var server = DatePageServer.Answering("200 OK");
        var url = server.Url;
        server.Dispose();
        var (outcome, _, error) = Read(url);
        Assert.Equal(NetworkDateOutcome.Failed, outcome);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// An address must be absolute as well as http or https: a bare path is refused just like ftp
    /// and file.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/", true)]
    [InlineData("http://127.0.0.1:8080/t", true)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("file:///etc/hosts", false)]
    [InlineData("/relative", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_allowed(string url, bool allowed) =>
        Assert.Equal(allowed, NetworkDate.IsAllowedUrl(url, out _));
}
