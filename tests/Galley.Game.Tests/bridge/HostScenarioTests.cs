/*
 * Runs the game's bridge against DesktopHost instead of the recorder, covering payments, restored
 * orders, advertisements, redeem codes, analytics and exit. A test gives StartHost a JSON script
 * that fixes the host's answers, calls the manager, and uses Settle to carry the answers from the
 * host's thread to the main loop. Only then does it look at the screen, the preferences and the
 * orders still open. Hosts started within one test share a data directory, which is how an order
 * outlives a simulated crash.
 */
using System.Text.Json;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Bridge;

/// <summary>The bridge against the real desktop host, which answers on its own thread.</summary>
public sealed class HostScenarioTests : BridgeTest
{
    /// <summary>
    /// A random name per instance keeps test cases from seeing each other's orders and codes.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "galley-host-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Every host started is kept here for Dispose. A test may have disposed one already, so a
    /// host's Dispose can run twice.
    /// </summary>
    readonly List<DesktopHost> hosts = new();

    /// <summary>A buying screen that grants its diamonds when the payment succeeds.</summary>
    public sealed class Shop : Behaviour, iCabkll
    {
        public readonly List<string> Heard = new();
        public bool IsRequestAd { get; set; }
        /// <summary>
        /// Closes the waiting overlay itself, because on a paid answer that is the screen's task.
        /// </summary>
        public void OnPaid(PayOrderInfo order)
        {
            AdLoading.Close();
            Heard.Add("paid:" + order.GetProductId());
        }
        public void onCloseCallBack() => Heard.Add("close");
        public void onCompleteCallBack() => Heard.Add("complete");
    }

    /// <summary>
    /// The recorder gives up the class name before the real host is installed under it. The default
    /// script "{}" sets no entry, and a test that plays a restart passes its own runtime.
    /// </summary>
    DesktopHost StartHost(string script = "{}", Runtime? on = null)
    {
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        var desktop = new DesktopHost(on ?? runtime, dataDir, HostScript.Parse(script)).Install();
        hosts.Add(desktop);
        return desktop;
    }

    // Lets the host answer and the main loop take the answers, the short delayed steps included.
    static void Settle(DesktopHost desktop, Runtime on)
    {
        // One round is not enough, because an answer handled in a frame can send the host a new
        // call, such as the report that an order is complete. Each round waits for the host first
        // and then runs the frame that takes its answers.
        for (int i = 0; i < 6; i++)
        {
            Assert.True(desktop.WaitIdle());
            on.RunFrame();
        }
    }

    void Settle(DesktopHost desktop) => Settle(desktop, runtime);

    static Shop NewShop() => new GameObject("Shop").AddComponent<Shop>();

    /// <summary>
    /// The hosts stop before their directory is deleted, since they keep their files there. A test
    /// whose host wrote nothing may have no directory, and that is accepted.
    /// </summary>
    public override void Dispose()
    {
        foreach (var h in hosts) h.Dispose();
        base.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Each row scripts one answer. A paid order is granted and then reported complete, so it is no
    /// longer open; a cancelled, failed or unanswered one must write neither a grant nor the payed
    /// key. The failure code reaches the log, as with id:7.
    /// </summary>
    [Theory]
    [InlineData("\"paid\"", "paid:1", 1, "")]
    [InlineData("\"cancelled\"", "", 0, "")]
    [InlineData("{\"answer\": \"failed\", \"code\": 7}", "", 0, "支付失败！id:7")]
    [InlineData("{\"answer\": \"paid\", \"delay\": \"never\"}", "", 0, "")]
    public void A_payment_grants_only_what_was_paid_and_leaves_no_order_open(string answer, string heard, int payed, string logged)
    {
        var desktop = StartHost($"{{\"payments\": [{answer}]}}");
        var shop = NewShop();
        Sdk.Pay("1", shop.OnPaid);
        AdLoading.ShowLoadAnim(null);
        Settle(desktop);
        Assert.Equal(heard, string.Join(",", shop.Heard));
        Assert.Equal(payed == 1, Preferences.HasKey(TarvoSDKManager.PayedKey));
        Assert.Empty(desktop.Orders.Open);
        if (logged.Length > 0) Assert.Contains(logged, Lines);
        // the waiting overlay closes on every answer (the screen closes it when paid); a payment that never answers leaves it to its time limits
        Assert.Equal(answer.Contains("never"), AdLoading.Current is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_payment_answered_after_its_screen_closed_is_still_granted_once(bool registered)
    {
        // The delay of 0.05 seconds leaves time to destroy the shop before the answer comes; the
        // sleep of 100 milliseconds below outlasts it.
        var desktop = StartHost("{\"payments\": [{\"answer\": \"paid\", \"delay\": 0.05}]}");
        var granted = new List<string>();
        if (registered) RewardGrants.RegisterProduct("1", order => granted.Add(order.GetProductId()));
        else RewardGrants.ForgetProduct("1"); // the catalogue's row would grant it
        var shop = NewShop();
        Sdk.Pay("1", shop.OnPaid);
        Object.DestroyImmediate(shop.gameObject);
        Thread.Sleep(100); // the host answers on its own time
        Settle(desktop);
        // The shop's object is destroyed but its list can still be read, and it must show that the
        // dead screen was not called.
        Assert.Empty(shop.Heard);
        if (registered)
        {
            Assert.Equal(["1"], granted);
            Assert.Empty(desktop.Orders.Open);
        }
        else
        {
            // nobody could grant it now: it waits with the restored orders and stays open until they are granted
            Assert.Equal(100, Sdk.orderList[RewardType.Diamond]);
            Assert.Single(desktop.Orders.Open);
            // Clearing the list is what reports the waiting orders as complete, and so closes them
            // at the host.
            Sdk.ClearOrderList();
            Settle(desktop);
            Assert.Empty(desktop.Orders.Open);
        }
    }

    [Fact]
    public void An_order_paid_before_the_game_died_is_restored_at_the_next_start_and_granted_once()
    {
        var desktop = StartHost("{\"payments\": [\"paid\"]}");
        Sdk.Pay("2", NewShop().OnPaid);
        // No frame runs between this wait and the Dispose, so the paid answer never reaches the
        // game and the order stays open on disk.
        Assert.True(desktop.WaitIdle()); // the host has taken the money and answered; the game dies before it hears
        desktop.Dispose();

        RewardBundle StartAgain()
        {
            var next = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false });
            var again = StartHost(on: next);
            Sdk.QueryPayOrderInfo();
            Settle(again, next);
            // Copied before the next call, because ClearOrderList empties the manager's own list.
            var restored = new RewardBundle(Sdk.orderList);
            Sdk.ClearOrderList(); // the main screen granted them
            // Lets the host take the completion reports before it stops; otherwise the next start
            // would restore the order again.
            Settle(again, next);
            again.Dispose();
            next.Dispose();
            return restored;
        }

        Assert.Equal("Coin=5,Energy=2", string.Join(",", StartAgain().Select(p => $"{p.Key}={p.Value}")));
        // The second start finds nothing, because the first one reported the order complete.
        Assert.Empty(StartAgain());
    }

    /// <summary>
    /// Of the two restored orders, "1" is in the catalogue and gets closed. "99" has no rewards to
    /// grant, so it must stay open instead of being lost, and an error names it.
    /// </summary>
    [Fact]
    public void An_order_for_a_product_the_game_does_not_know_is_not_reported_delivered()
    {
        var desktop = StartHost("{\"restoreOrders\": [\"99\", \"1\"]}");
        Sdk.QueryPayOrderInfo();
        Settle(desktop);
        Sdk.ClearOrderList();
        Settle(desktop);
        Assert.Equal(["99"], desktop.Orders.Open.Select(o => o.ProductId));
        Assert.Contains(Errors, e => e.Contains("names no known product (\"99\")"));
    }

    /// <summary>
    /// The reward hangs on the complete callback, which comes before close and only in the paid
    /// case. The advertisement count is written in that same case.
    /// </summary>
    [Theory]
    [InlineData("\"closed\"", "close", false)]
    [InlineData("\"paid\"", "complete,close", true)]
    public void An_advertisement_closed_early_pays_nothing(string answer, string heard, bool counted)
    {
        var desktop = StartHost($"{{\"adShows\": [{answer}]}}");
        var shop = NewShop();
        Assert.True(Sdk.HasRewardAd());
        Sdk.ShowRewardAd(shop, "RV_win");
        Settle(desktop);
        Assert.Equal(heard, string.Join(",", shop.Heard));
        Assert.Equal(counted, Preferences.HasKey(TarvoSDKManager.ShowAdCountKey));
    }

    [Fact]
    public void No_advertisement_is_ready_until_a_load_succeeds_and_a_failed_load_clears_the_pending_flag()
    {
        // The two load answers are used up in order: the first load fails with code 5, the second
        // succeeds. The show request made before any load must reach the shop with neither
        // callback.
        var desktop = StartHost("{\"adReady\": false, \"adLoads\": [{\"answer\": \"error\", \"code\": 5}, \"loaded\"]}");
        var shop = NewShop();
        Assert.False(Sdk.HasRewardAd());
        Sdk.ShowRewardAd(shop, "RV_win");
        Sdk.LoadRewardAd();
        Settle(desktop);
        Assert.False(Sdk.IsLoadingAd);
        Assert.Contains("广告加载失败！ errorCode:5", Lines);
        Assert.False(Sdk.HasRewardAd());
        Sdk.LoadRewardAd();
        Settle(desktop);
        Assert.True(Sdk.HasRewardAd());
        Assert.Empty(shop.Heard);
    }

    [Fact]
    public void The_redeem_code_centre_answers_only_issued_codes_and_each_once()
    {
        // No host has started yet, so the test creates the directory and puts the issued codes in
        // place beforehand.
        Directory.CreateDirectory(HostFiles.In(dataDir));
        File.WriteAllText(Path.Combine(HostFiles.In(dataDir), HostFiles.IssuedCodes), "{\"WELCOME\": \"Diamond_100\"}");
        // "nope" was not issued, " welcome " matches WELCOME despite its case and spaces, and the
        // third entry finds that code used. Three openings therefore give one answer.
        var desktop = StartHost("{\"redeemCodes\": [\"nope\", \" welcome \", \"WELCOME\"]}");
        var redeemed = new List<string>();
        for (int i = 0; i < 3; i++) Sdk.ShowCdKeyCenter(new AndroidInterface { stringCallBack = redeemed.Add });
        Settle(desktop);
        Assert.Equal(["Diamond_100"], redeemed);
    }

    [Fact]
    public void Analytics_events_are_appended_to_the_hosts_file_as_json_lines()
    {
        var desktop = StartHost();
        Sdk.OnEvent("level");
        Sdk.OnEvents("guide", "guide", "Combo");
        Sdk.OnUserLv(3);
        // Read without Settle: the test relies on the lines being in the file by the time the
        // calls return.
        var lines = File.ReadAllLines(desktop.Analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["OnEvent:level", "OnEvents:guide|guide|Combo", "OnUserLv:3"],
            lines.Select(e => e.GetProperty("event").GetString() + ":" + string.Join("|", e.GetProperty("args").EnumerateArray().Select(a => a.ToString()))));
    }

    /// <summary>
    /// Confirming asks the runtime to quit and leaves the callback alone; cancelling does the
    /// reverse, so exactly one of the two happens.
    /// </summary>
    [Theory]
    [InlineData("confirm", true)]
    [InlineData("cancel", false)]
    public void Exit_closes_the_window_only_when_confirmed_and_tells_the_game_when_the_player_stays(string answer, bool quits)
    {
        var desktop = StartHost($"{{\"exit\": \"{answer}\"}}");
        var stayed = 0;
        Sdk.ExitGame(() => stayed++);
        Settle(desktop);
        Assert.Equal(quits, runtime.QuitRequested);
        Assert.Equal(quits ? 0 : 1, stayed);
    }
}
