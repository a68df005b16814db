/*
 * Checks the calls that cross between the engine and its host in both directions. Outgoing calls
 * go from a HostClass, by name, to the handler registered in HostBridge, and the answer comes back
 * converted to the requested type. Incoming calls enter through Invoke on a proxy, possibly from
 * another thread, and reach the proxy's methods when a test runs a frame. The constructor
 * registers the fake handler and a log listener, and Dispose takes both away again before the base
 * teardown.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.Tests.Core;

namespace Galley.Engine.Tests.Host;

public class HostBridgeTests : EngineTest
{
    sealed class FakeClass : IHostClassHandler
    {
        public readonly List<string> Calls = new();
        public object? Result;

        public object? CallStatic(string method, object?[] args)
        {
            // Both failures leave before Calls.Add, so a call that throws is not recorded.
            if (method == "Throws") throw new InvalidOperationException("inside the host");
            if (method == "Missing") throw new MissingMethodException("Fake", method);
            // Arguments are recorded as plain text, so 6 and "7" look alike, and a null is written
            // out as the word null.
            Calls.Add($"{method}({string.Join(",", args.Select(a => a?.ToString() ?? "null"))})");
            return Result;
        }
    }

    public sealed class Proxy() : HostProxy("Probe")
    {
        public readonly List<string> Heard = new();
        public int Thread = -1;

        public void Text(string s) { Heard.Add($"text:{s}"); Thread = Environment.CurrentManagedThreadId; }
        public void Number(int n) => Heard.Add($"number:{n}");
        public void Pair(string a, bool b) => Heard.Add($"pair:{a}:{b}");
    }

    readonly FakeClass fake = new();
    readonly List<string> log = new();
    readonly LogListener listener;

    public HostBridgeTests()
    {
        HostBridge.Register("Fake", fake);
        listener = (message, _, level) => log.Add($"{level}:{message}");
        Log.AddListener(listener);
    }

    public override void Dispose()
    {
        Log.RemoveListener(listener);
        HostBridge.Unregister("Fake", fake);
        base.Dispose();
    }

    [Fact]
    public void A_static_call_passes_its_boxed_arguments_in_order_and_answers_the_hosts_result()
    {
        var host = new HostClass("Fake");
        fake.Result = true;
        host.CallStatic("Pay", 6, "7", null, 5L);
        Assert.True(host.CallStatic<bool>("Ready"));
        Assert.Equal(["Pay(6,7,null,5)", "Ready()"], fake.Calls);
    }

    [Theory]
    [InlineData("Nobody", "Ready", "no host offers")]
    [InlineData("Fake", "Missing", "no such method")]
    [InlineData("Fake", "Throws", "inside the host")]
    [InlineData("Fake", "WrongType", "answered String")]
    public void A_call_the_host_cannot_answer_is_logged_and_answers_the_default(string className, string method, string logged)
    {
        // The fake has no special case for "WrongType": it answers this string, which cannot
        // become the bool asked for, so the call gives false.
        fake.Result = "yes";
        Assert.False(new HostClass(className).CallStatic<bool>(method));
        Assert.Contains(log, l => l.Contains(logged));
    }

    [Fact]
    public void Callbacks_from_the_host_thread_run_on_the_main_loop_at_the_next_frame_in_arrival_order()
    {
        var proxy = new Proxy();
        var worker = new Thread(() =>
        {
            proxy.Invoke("Text", "a");
            proxy.Invoke("Number", 7L); // the host's integer width is not the proxy's
            proxy.Invoke("Pair", "b", true);
        });
        worker.Start();
        worker.Join();
        // Join has returned, so the three callbacks have already arrived; an empty list shows that
        // none ran on the worker.
        Assert.Empty(proxy.Heard);
        Runtime.RunFrame();
        Assert.Equal(["text:a", "number:7", "pair:b:True"], proxy.Heard);
        Assert.Equal(Runtime.MainThreadId, proxy.Thread);
    }

    [Theory]
    [InlineData("Unknown", new object[] { "x" })]
    [InlineData("Text", new object[] { "x", "y" })]
    [InlineData("Number", new object[] { "not a number" })]
    public void A_callback_the_proxy_has_no_method_for_is_logged_and_ignored(string method, object[] args)
    {
        var proxy = new Proxy();
        proxy.Invoke(method, args);
        // A frame must pass before the check, because an accepted callback would not show up until
        // then.
        Runtime.RunFrame();
        Assert.Empty(proxy.Heard);
        Assert.Contains(log, l => l.Contains("Probe") && l.Contains("ignored"));
    }
}
