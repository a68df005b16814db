using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Galley.Game.Tests.MainScreen;

/// <summary>
/// A local web server for the date reader: answers every request with the response the test gives (status line and
/// headers as written), or holds it until <see cref="Release"/> when the test wants no answer yet.
/// </summary>
public sealed class DatePageServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly string response;
    int requests;

    public DatePageServer(string response, bool hold = false)
    {
        this.response = response;
        if (!hold) released.SetResult();
        listener.Start();
        _ = Serve();
    }

    /// <summary>A response with that status and those header lines.</summary>
    public static DatePageServer Answering(string status, params string[] headers) =>
        new($"HTTP/1.1 {status}\r\n{string.Concat(headers.Select(h => h + "\r\n"))}Content-Length: 2\r\nConnection: close\r\n\r\nok");

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int Requests => Volatile.Read(ref requests);

    public void Release() => released.TrySetResult();

    async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                Interlocked.Increment(ref requests);
                _ = Answer(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // The request's headers end with an empty line; the reader needs nothing of them.
                var seen = "";
                while (!seen.Contains("\r\n\r\n"))
                {
                    var n = await stream.ReadAsync(buffer, stop.Token);
                    if (n == 0) return;
                    seen += Encoding.ASCII.GetString(buffer, 0, n);
                }
                await released.Task.WaitAsync(stop.Token);
                await stream.WriteAsync(Encoding.ASCII.GetBytes(response), stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
