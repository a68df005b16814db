using Galley.Engine.Core;
using Galley.Engine.Host;

namespace Galley.Host;

/// <summary>
/// The desktop host: offers the host classes "SDKTools" and "AndroidNotificator" to the game, answers on a
/// thread of its own, keeps its orders, analytics and redeem codes in the data folder, and shows its screens
/// through a presenter on the main loop.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly Runtime _runtime;
    readonly SdkToolsClass _sdk;
    readonly NotificatorClass _notificator = new();
    bool _disposed;

    /// <summary>Starts a host for a running engine; <paramref name="dataDirectory"/> null keeps its files in a temporary folder.</summary>
    public DesktopHost(Runtime runtime, string? dataDirectory, HostScript? script = null, IHostPresenter? presenter = null)
    {
        _runtime = runtime;
        Script = script ?? HostScript.None;
        Presenter = presenter ?? new HeadlessPresenter();
        var folder = HostFiles.In(dataDirectory ?? Path.Combine(Path.GetTempPath(), "galley-host-" + Environment.ProcessId));
        Orders = new OrderBook(Path.Combine(folder, HostFiles.Orders));
        Analytics = new AnalyticsLog(Path.Combine(folder, HostFiles.Analytics));
        Codes = new RedeemCodeBook(Path.Combine(folder, HostFiles.IssuedCodes), Path.Combine(folder, HostFiles.RedeemedCodes));
        foreach (var productId in Script.RestoreOrders) Orders.Add(productId, "");
        Thread = new HostThread();
        Activity = new HostObject("DesktopActivity");
        _sdk = new SdkToolsClass(this);
    }

    public HostScript Script { get; }
    public IHostPresenter Presenter { get; set; }
    public OrderBook Orders { get; }
    public AnalyticsLog Analytics { get; }
    public RedeemCodeBook Codes { get; }
    public HostThread Thread { get; }
    public HostObject Activity { get; }

    /// <summary>Offers the host classes and the activity to the game.</summary>
    public DesktopHost Install()
    {
        HostBridge.Register(SdkToolsClass.ClassName, _sdk);
        HostBridge.Register(NotificatorClass.ClassName, _notificator);
        HostBridge.CurrentActivity = Activity;
        return this;
    }

    /// <summary>Blocks until the host thread has nothing due now (answers set for later do not count).</summary>
    public bool WaitIdle(double seconds = 5) => Thread.WaitIdle(TimeSpan.FromSeconds(seconds));

    // An answer as the script times it: now, after its delay, or never.
    internal void Answer(HostAnswer answer, Action work)
    {
        if (answer.Never) return;
        Thread.Post(work, answer.DelaySeconds ?? 0);
    }

    internal void OnMain(Action work) => _runtime.MainQueue.Post(work);

    internal void CloseWindow()
    {
        Log.Info("host: leaving the game");
        _runtime.RequestQuit();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        HostBridge.Unregister(SdkToolsClass.ClassName, _sdk);
        HostBridge.Unregister(NotificatorClass.ClassName, _notificator);
        if (ReferenceEquals(HostBridge.CurrentActivity, Activity)) HostBridge.CurrentActivity = null;
        Thread.Dispose();
    }
}
