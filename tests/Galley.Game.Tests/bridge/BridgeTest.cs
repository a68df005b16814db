/*
 * Sets up the ground for tests that watch what the game asks of its host. BridgeTest registers two
 * recorders under the host class names, points the bridge hooks at its own fields, and takes both
 * back in Dispose. A test changes those fields, calls the game, then compares the recorder's
 * Lines, one text per call, with what it expects. xUnit builds a new instance for each test case,
 * so the fields start fresh, while hooks and registrations outlive the instance unless Dispose
 * removes them.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.Framework;
using SDKTools;

namespace Galley.Game.Tests.Bridge;

/// <summary>Records every static call the game makes on a host class and answers set results.</summary>
public sealed class RecordingHostClass : IHostClassHandler
{
    public readonly List<(string Method, object?[] Args)> Calls = new();
    /// <summary>
    /// Answers are looked up by method name; a method without an entry here answers null.
    /// </summary>
    public readonly Dictionary<string, object?> Results = new();

    public object? CallStatic(string method, object?[] args)
    {
        // The lock keeps two threads that call at once from corrupting the list.
        lock (Calls) Calls.Add((method, args));
        return Results.GetValueOrDefault(method);
    }

    /// <summary>The calls as "Method(arg,arg)" texts.</summary>
    public List<string> Lines => Calls.Select(c => $"{c.Method}({string.Join(",", c.Args.Select(Text))})").ToList();

    /// <summary>The names of the events sent with OnEvent.</summary>
    public List<string> Events => Calls.Where(c => c.Method == "OnEvent").Select(c => (string)c.Args[0]!).ToList();

    /// <summary>
    /// Arguments print in the invariant culture, so the expected texts do not depend on the
    /// machine; true prints as "True". An int 50 and a long 50 print alike, so a test that cares
    /// about the type has to look into Calls.
    /// </summary>
    static string Text(object? a) => a switch
    {
        null => "null",
        HostProxy p => p.InterfaceName,
        HostObject o => o.Name,
        _ => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    public void Clear() => Calls.Clear();
}

/// <summary>
/// A headless engine with fresh bridge state: saved roots held by the test, a small catalogue, and a
/// recording host unless a test installs the real one.
/// </summary>
public abstract class BridgeTest : EngineFrameworkTest
{
    protected readonly RecordingHostClass host = new();
    protected readonly RecordingHostClass notificator = new();
    protected GiftData gift = new();
    protected TimeData time = new();
    protected SettingData setting = new();
    protected AccountData account = new();
    protected int saves;
    protected int netDayOfYear;
    protected readonly HostObject activity = new("TestActivity");
    readonly List<IDisposable> links = new();

    /// <summary>Products "1" .. "3": 100 diamonds; 5 coins then 2 energy; a VIP week.</summary>
    protected static TarvoPurchaseConfig Catalogue() => new()
    {
        products =
        [
            new ProductItem { productId = "1", productName = "Gems", price = 6, rewards = [new AccountReward(RewardType.Diamond, 100)] },
            new ProductItem { productId = "2", productName = "Bundle", price = 12, rewards = [new AccountReward(RewardType.Coin, 5), new AccountReward(RewardType.Energy, 2)] },
            new ProductItem { productId = "3", productName = "VIP Week", price = 18, rewards = [new AccountReward(RewardType.VIP_WEEK, 1)] },
        ],
    };

    protected BridgeTest()
    {
        AdLoading.Reset();
        HostBridge.Register(TarvoSDKManager.HostClassName, host);
        HostBridge.Register(SDKApiToolClass.NotificatorClassName, notificator);
        HostBridge.CurrentActivity = activity;
        // The lambdas read the fields when the game asks, so a test may still replace gift or
        // change its members after this constructor has run.
        links.Add(BridgeHooks.Gift.Override(() => gift));
        links.Add(BridgeHooks.Time.Override(() => time));
        links.Add(BridgeHooks.Setting.Override(() => setting));
        links.Add(BridgeHooks.Account.Override(() => account));
        links.Add(BridgeHooks.SaveGameData.Override(() => saves++));
        links.Add(BridgeHooks.Catalogue.Override(Catalogue));
        links.Add(SaveRecordHooks.NetDayOfYear.Override(() => netDayOfYear));
    }

    /// <summary>
    /// Building the manager already sends SetRewardAdListener to the host. Tests that compare the
    /// whole call list therefore touch Sdk first and clear the recorder afterwards.
    /// </summary>
    protected static TarvoSDKManager Sdk => TarvoSDKManager.Instance;

    protected IEnumerable<string> Errors => engineLog.Where(l => l.Level == EngineLogLevel.Error).Select(l => l.Message);

    protected IEnumerable<string> Lines => engineLog.Select(l => l.Message);

    public override void Dispose()
    {
        foreach (var link in links) link.Dispose();
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        HostBridge.Unregister(SDKApiToolClass.NotificatorClassName, notificator);
        HostBridge.CurrentActivity = null;
        base.Dispose();
    }
}
