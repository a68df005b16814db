/*
 * Exercises the web page window against real loopback sockets: a page that loads, two addresses
 * that fail, and closing with no page open. Tests that open a page store its address under
 * PageAddressKey first, then build the controller with NewController and call OnOpen. Nothing
 * advances by itself, so each test steps runtime frames by hand and then reads object states. The
 * page tests also compare the order of the Web_ entries in Lines.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Web;

namespace Galley.Game.Tests.Bridge;

public sealed class WebViewControllerTests : BridgeTest
{
    /// <summary>
    /// Port 0 lets the system pick a port, and the number has to be read before Stop, while the
    /// socket is still bound. On return nothing listens there, which suits both a server about to
    /// start and the test that wants a refused connection.
    /// </summary>
    static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    (WebViewController controller, Button open, GameObject loading) NewController()
    {
        var go = new GameObject("Web");
        var controller = go.AddComponent<WebViewController>();
        var open = new GameObject("Open", go.transform).AddComponent<Button>();
        var loading = new GameObject("Loading", go.transform);
        controller.openBtn = open;
        controller.loading = loading;
        controller.bar = new GameObject("Bar", go.transform);
        // Hidden at the start, so that finding it active later shows OnOpen switched it on.
        controller.bar.SetActive(false);
        runtime.RunFrame();
        return (controller, open, loading);
    }

    // The page comes over a real socket, so the wait is by the wall clock, with room for a busy machine.
    void RunUntil(Func<bool> done)
    {
        // Running out of time does not fail here; the loop just ends and the caller's assertions
        // report the state reached.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && patience.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
            runtime.RunFrame();
        }
    }

    [Fact]
    public void The_page_loads_off_the_main_loop_and_shows_its_title_and_text()
    {
        int port = FreePort();
        using var server = new HttpListener();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // Answers a single request in the background, leaving the test thread free to run frames.
        _ = Task.Run(async () =>
        {
            var context = await server.GetContextAsync();
            // The style and script bodies must not reach the expected page text, which holds the
            // paragraph alone.
            var body = Encoding.UTF8.GetBytes("<html><head><title>备案信息</title><style>p{}</style></head><body><p>粤ICP备 0000号</p><script>x()</script></body></html>");
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        Preferences.SetString(WebViewController.PageAddressKey, $"http://127.0.0.1:{port}/");
        var (controller, open, loading) = NewController();
        controller.OnOpen();
        Assert.False(open.interactable);
        Assert.True(controller.bar!.activeSelf);
        var view = controller.webView!;
        RunUntil(() => !loading.activeSelf);
        Assert.Equal(new WebPage("备案信息", "粤ICP备 0000号"), view.Page);
        Assert.Equal(["Web_Loading", "Web_Finished"], Lines.Where(l => l.StartsWith("Web_")));
    }

    [Theory]
    [InlineData("http://127.0.0.1:{port}/")] // nothing listens there
    [InlineData("file:///etc/hostname")]
    public void A_page_error_closes_the_page_and_the_controller(string address)
    {
        // Only the first address has the placeholder; the file address passes through unchanged.
        Preferences.SetString(WebViewController.PageAddressKey, address.Replace("{port}", FreePort().ToString()));
        var (controller, _, _) = NewController();
        controller.OnOpen();
        // Taken while the controller is alive, because the wait below ends only once it is
        // destroyed.
        var view = controller.webView!;
        RunUntil(() => !controller);
        Assert.False(controller);
        Assert.False(view);
        Assert.Equal(["Web_Loading", "Web_Error", "Web_Close"], Lines.Where(l => l.StartsWith("Web_")));
    }

    [Fact]
    public void Without_an_open_page_closing_removes_only_the_controller_and_the_close_button_removes_itself()
    {
        var (controller, _, _) = NewController();
        controller.OnClose();
        runtime.RunFrame();
        Assert.False(controller);
        var closer = new GameObject("Close");
        closer.AddComponent<Button>();
        var button = closer.AddComponent<CloseWebBtn>();
        // The button component is given a frame before its btn field is read.
        runtime.RunFrame();
        Assert.NotNull(button.btn);
        button.btn!.onClick.Invoke();
        runtime.RunFrame();
        Assert.False(closer);
    }
}
