/*
 * Buys products with a scripted DesktopHost in place of the fixture's host and checks grants,
 * flags, analytics, order delivery and saved files. A test enters the main screen, calls Host with
 * the payment answers in the order they will be used, starts a purchase and calls Settle to carry
 * the answer back into the game. Offer stands in for a paid popup where only the purchase steps
 * matter, while the gem popup tests use the real template. Some tests hand a success straight to
 * the popup and need no host.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>Every row of the offer catalogue bought through the real desktop host, on the main screen.</summary>
public sealed class PurchaseFlowTests : MainScreenTest
{
    DesktopHost? desktop;

    static Transform Canvas => Object.FindObjectOfType<Galley.Engine.UI.Canvas>()!.transform;

    /// <summary>A paid popup's stand-in: its success goes through the purchase flow's steps.</summary>
    public sealed class Offer : Behaviour
    {
        /// <summary>
        /// The offer must still have a parent when the success arrives; NewOffer puts it under the
        /// canvas.
        /// </summary>
        public void OnPurchaseSuccess(PayOrderInfo info) => PurchaseFlow.Succeed(info, transform.parent!, null);
    }

    DesktopHost Host(string script)
    {
        // Both hosts answer to the same class name, so the fixture's one is unregistered before
        // the desktop host is installed. The new host is kept in the field for Settle, the order
        // checks and Dispose.
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
        return desktop;
    }

    void Settle()
    {
        // Waiting and frames alternate because a frame can give the host new work, and the game
        // sees the host's answer only in a later frame. Six rounds leave room for a payment, its
        // grant and its delivery to follow one another.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(desktop!.WaitIdle());
            runtime.RunFrame();
        }
    }

    static Offer NewOffer()
    {
        var offer = new GameObject("Offer").AddComponent<Offer>();
        offer.transform.SetParent(Canvas, false);
        return offer;
    }

    static void CloseRewardPopups()
    {
        // Destroying the popup skips its claim, so the next row's search can find only the popup
        // of its own purchase.
        foreach (var popup in Object.FindObjectsOfType<RewardPopup>()) Object.DestroyImmediate(popup.gameObject);
    }

    [Fact]
    public void Each_row_paid_grants_its_bundle_in_order_sets_its_flags_reports_the_first_purchase_once_and_is_delivered()
    {
        EnterMain();
        // Product ids are text, so they are parsed for sorting: as strings "10" would come before
        // "2".
        var rows = OfferCatalogue.Rows.Values.OrderBy(r => int.Parse(r.Product)).ToList();
        Assert.Equal(OfferCatalogue.ProductCount, rows.Count);
        // One "paid" answer is scripted for each row, since every purchase uses up one.
        Host("{\"payments\": [" + string.Join(",", rows.Select(_ => "\"paid\"")) + "]}");
        var save = Game.SaveManager;
        var firstReported = new List<string>();
        foreach (var row in rows)
        {
            // These two flags are cleared for each row so that a value seen afterwards comes from
            // this purchase. The first-purchase flag is left alone, because it should turn true
            // once in the whole run.
            save.GiftData.isBought = false;
            save.GiftData.isRemoveAd = false;
            var firstBefore = save.TimeData.isFirstPurchase;
            var gems = save.AccountData.diamonds;
            var offer = NewOffer();
            var analyticsBefore = AnalyticsLines().Count;
            PurchaseFlow.Buy(row.Product, Canvas, offer.OnPurchaseSuccess);
            Settle();

            // Reported once with the row's scene and reason; the holiday gifts make no report.
            var reports = AnalyticsLines().Skip(analyticsBefore).Where(e => e.Event == "OnGetBoost").ToList();
            Assert.True(reports.Count == (row.ReportScene.Length > 0 ? 1 : 0), $"product {row.Product}: {reports.Count} reports");
            if (reports.Count == 1) Assert.Equal((row.ReportScene, row.Reason), (reports[0].Args[0], reports[0].Args[1]));

            // A row with fixed grants is checked against its own bundle, any other against the
            // rewards configured for its product.
            var expected = OfferCatalogue.HasFixedGrants(row) ? row.Bundle() : Configured(row.Product);
            var reward = Object.FindObjectOfType<RewardPopup>();
            Assert.True(reward is not null, $"product {row.Product}: no reward popup");
            // The keys are compared as lists, so the order in which the rewards are shown counts
            // too.
            Assert.Equal(expected.Keys.ToList(), reward!.rewardDic.Keys.ToList());
            Assert.False(reward.btn_DoubleReward.gameObject.activeSelf, $"product {row.Product}: a purchase offers no doubling");
            // A bundle without diamonds counts as 0 here, so the balance must then be unchanged.
            Assert.Equal(gems + expected.GetValueOrDefault(RewardType.Diamond), save.AccountData.diamonds);
            Assert.Equal(row.SetsBought, save.GiftData.isBought);
            Assert.Equal(row.Product == "7", save.GiftData.isRemoveAd);
            if (!firstBefore && save.TimeData.isFirstPurchase) firstReported.Add(row.Product);
            Assert.Empty(desktop!.Orders.Open);
            CloseRewardPopups();
            Object.DestroyImmediate(offer.gameObject);
        }
        // The first row with a first-purchase name is reported, and no later purchase.
        Assert.Equal([rows.First(r => r.FirstPurchaseName is not null).Product], firstReported);
        // The file covers all the purchases above, so a single matching line shows that no later
        // row repeated the event.
        Assert.Single(File.ReadAllLines(desktop!.Analytics.FilePath), l => l.Contains("first_purchase_level"));
    }

    /// <summary>The host's analytics events so far: each one's name and text arguments.</summary>
    List<(string Event, string?[] Args)> AnalyticsLines()
    {
        var path = desktop!.Analytics.FilePath;
        // Before the first event there may be no file, which counts as no events, so the count
        // taken before a purchase is then 0.
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(line =>
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            // Arguments that are not strings are turned into their JSON text, so all of them can
            // be compared as strings.
            var args = json.RootElement.GetProperty("args").EnumerateArray()
                .Select(a => a.ValueKind == System.Text.Json.JsonValueKind.String ? a.GetString() : a.ToString()).ToArray();
            return (json.RootElement.GetProperty("event").GetString()!, args);
        }).ToList();
    }

    static RewardBundle Configured(string product)
    {
        var bundle = new RewardBundle();
        // Rewards of the same type are added together: 50 and then 20 of one type give 70, where
        // plain assignment would keep only 20.
        foreach (var r in TarvoSDKManager.Instance.GetProductById(product)!.rewards) bundle[r.type] = bundle.GetValueOrDefault(r.type) + r.num;
        return bundle;
    }

    [Theory]
    [InlineData("\"cancelled\"")]
    [InlineData("{\"answer\": \"failed\", \"code\": 6}")]
    public void A_cancelled_or_failed_payment_grants_nothing_and_the_popup_can_pay_again(string answer)
    {
        EnterMain();
        // The first purchase takes the tested answer and the second takes "paid".
        Host("{\"payments\": [" + answer + ", \"paid\"]}");
        var save = Game.SaveManager;
        var gems = save.AccountData.diamonds;
        var offer = NewOffer();
        PurchaseFlow.Buy("30", Canvas, offer.OnPurchaseSuccess);
        Settle();
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        // No loading cover may remain, or the player could not try again.
        Assert.Null(AdLoading.Current);
        Assert.Equal(gems, save.AccountData.diamonds);
        Assert.False(save.GiftData.isBought);

        PurchaseFlow.Buy("30", Canvas, offer.OnPurchaseSuccess);
        Settle();
        // The balance is measured from before both attempts, so exactly 250 more shows that the
        // first one added nothing.
        Assert.Equal(gems + 250, save.AccountData.diamonds);
    }

    [Fact]
    public void A_success_after_its_popup_closed_is_granted_once_by_its_row_over_the_current_screen_and_saved()
    {
        EnterMain();
        Host("{\"payments\": [{\"answer\": \"paid\", \"delay\": 0.05}]}");
        var save = Game.SaveManager;
        var gems = save.AccountData.diamonds;
        var offer = NewOffer();
        PurchaseFlow.Buy("7", Canvas, offer.OnPurchaseSuccess);
        // The offer goes while the payment is still under way, so the success finds its popup
        // destroyed.
        Object.DestroyImmediate(offer.gameObject);
        // The host's delay of 0.05 seconds runs in real time; sleeping for 100 ms makes the answer
        // due before Settle starts.
        Thread.Sleep(100);
        Settle();

        Assert.Single(Object.FindObjectsOfType<RewardPopup>());
        Assert.Equal(gems + 150, save.AccountData.diamonds);
        Assert.True(save.GiftData.isRemoveAd);
        Assert.Empty(desktop!.Orders.Open);
        // The live records were checked above; flushing and loading through a second folder shows
        // that the grant reached the disk as well.
        SaveFolder.Default.Flush();
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        Assert.Equal(gems + 150, disk.Load<AccountData>(SaveManager.AccountFile)!.diamonds);
        Assert.True(disk.Load<GiftData>(SaveManager.GiftFile)!.isRemoveAd);
    }

    [Fact]
    public void The_gem_popup_grants_a_success_for_a_product_it_does_not_sell_by_that_products_row()
    {
        EnterMain();
        var popup = Object.Instantiate(Util.LoadPopup(BuyDiamondPopup.TemplateName)!, Canvas).GetComponent<BuyDiamondPopup>()!;
        var gems = Game.SaveManager.AccountData.diamonds;
        // The successes are handed in directly, under different order ids. Product 31 adds 1000
        // gems and product 17 another 200, hence 1200 over the start.
        popup.OnPurchaseSuccess(Order("A1", "31"));
        Assert.Equal(gems + 1000, Game.SaveManager.AccountData.diamonds);
        popup.OnPurchaseSuccess(Order("A2", "17"));
        Assert.Equal(gems + 1200, Game.SaveManager.AccountData.diamonds);
    }

    [Fact]
    public void The_gem_popup_runs_its_callers_completion_only_once_the_purchases_reward_is_claimed()
    {
        EnterMain(closeWindows: true);
        Host("{\"payments\": [\"paid\"]}");
        var done = 0;
        var popup = Object.Instantiate(Util.LoadPopup(BuyDiamondPopup.TemplateName)!, Canvas).GetComponent<BuyDiamondPopup>()!;
        popup.SetComplete(() => done++);
        runtime.RunSeconds(1.5);
        var gems = Game.SaveManager.AccountData.diamonds;
        pointer.Click(popup.btn_Buy1.gameObject);
        Settle();

        Assert.Null(Object.FindObjectOfType<BuyDiamondPopup>());
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        Assert.Equal(gems + 250, Game.SaveManager.AccountData.diamonds);
        // The gems are already in the balance and the gem popup is gone, yet the caller must still
        // wait for the reward to be claimed.
        Assert.Equal(0, done);
        // The click goes through the real pointer, so it has to wait until the reward popup's mask
        // no longer covers the button.
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup to go");
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_gem_popup_shows_its_first_sale_and_three_openings_bring_the_saved_sale_index_back(int index)
    {
        EnterMain(() => Game.SaveManager.GiftData.diamondSaleIndex = index);
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var popup = Object.Instantiate(Util.LoadPopup(BuyDiamondPopup.TemplateName)!, Canvas).GetComponent<BuyDiamondPopup>()!;
            runtime.RunSeconds(1.5);
            seen.Add(popup.currIndex);
            Assert.Equal("250", popup.text_Reward!.text);
            Assert.Equal("¥12", popup.text_price!.text);
            Assert.Equal(1f, popup.btn_Buy2.transform.localScale.X, 2);
            Object.DestroyImmediate(popup.gameObject);
        }
        // Each opening moves the index on by one and wraps after 2. Starting from 2 the popups see
        // 2, 0, 1, and the saved index is 2 again.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => (index + k) % 3), seen);
        Assert.Equal(index, Game.SaveManager.GiftData.diamondSaleIndex);
    }

    [Fact]
    public void The_gem_popups_tip_shows_and_fades_with_its_words()
    {
        EnterMain(closeWindows: true);
        var popup = Object.Instantiate(Util.LoadPopup(BuyDiamondPopup.TemplateName)!, Canvas).GetComponent<BuyDiamondPopup>()!;
        var words = popup.tip!.GetComponentInChildren<Galley.Engine.UI.Text>()!;
        // What the eye sees is the text's own alpha times that of the groups above it: 0.5 and 0.5
        // give 0.25, and a zero in either hides the words.
        float Seen() => words.color.a * Galley.Engine.UI.CanvasGroup.InheritedAlpha(words.transform);
        runtime.RunSeconds(0.35); // the panel has faded in, the tip not yet
        Assert.Equal(1f, Galley.Engine.UI.CanvasGroup.InheritedAlpha(popup.bar), 2);
        Assert.Equal(0f, Seen(), 2);
        // Counted from the opening, the checks fall at 0.35, 1.85 and 4.35 seconds: before the tip
        // appears, while it is fully shown and after it has faded.
        runtime.RunSeconds(1.5);
        Assert.Equal(1f, Seen(), 2);
        runtime.RunSeconds(2.5);
        Assert.Equal(0f, Seen(), 2);
        Object.DestroyImmediate(popup.gameObject);
    }

    static PayOrderInfo Order(string id, string product)
    {
        var order = new PayOrderInfo();
        order.SetOrderId(id);
        order.SetProductId(product);
        return order;
    }

    public override void Dispose()
    {
        // The desktop host works on the fixture's runtime and data folder, so it is disposed
        // before the base. It is null in tests that never called Host.
        desktop?.Dispose();
        base.Dispose();
    }
}
