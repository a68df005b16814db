/*
 * Exercises the shop window under a frozen clock: its side bar, layout, boosts tab, purchases and
 * closing. OpenShop writes the player's level and other save data before the main screen is
 * entered, then opens the window, and BoostsTab switches it to the boosts page. Time has two
 * sources here: the runtime moves frames and animations, while the clock moves only when a test
 * sets it, so countdown tests must change the clock and then run frames. Tests that need an
 * advertisement answer swap the recording host for a scripted desktop host before opening the
 * shop.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.UI;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using MyFramework;
using MyFramework.Event;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The shop window and its boosts tab on the main screen, with the real desktop host where money or advertisements answer.</summary>
public sealed class ShopPanelTests : MainScreenTest
{
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0);
    /// <summary>
    /// C# runs field initialisers before the base constructor, so game time is already frozen while
    /// the base fixture sets itself up.
    /// </summary>
    readonly FixedClock clock = GameClock.Freeze(Now);
    DesktopHost? desktop;

    static Transform Canvas => Object.FindObjectOfType<Galley.Engine.UI.Canvas>()!.transform;
    static SaveManager Save => Game.SaveManager;

    /// <summary>
    /// Replaces the recording host with a desktop host that answers from the JSON script. Call it
    /// before the action that needs an answer; Dispose takes the host down again.
    /// </summary>
    void Host(string script)
    {
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse(script)).Install();
    }

    /// <summary>
    /// Alternates between waiting for the host to go idle and running half a second of game time,
    /// since an answer from the host may need frames to take effect. It gives up after 40 rounds,
    /// or 20 simulated seconds, and then fails. Host must have been called first, as desktop is
    /// dereferenced here.
    /// </summary>
    void Settle(Func<bool> until)
    {
        for (var i = 0; i < 40 && !until(); i++)
        {
            Assert.True(desktop!.WaitIdle());
            runtime.RunSeconds(0.5);
        }
        Assert.True(until());
    }

    /// <summary>Makes the game-wide level <paramref name="index"/> the player's newest, in restaurant 0 or 1.</summary>
    static void AtLevel(int index)
    {
        // Restaurant 0 holds the game-wide levels 0 to 14. Level 15 becomes index 0 of restaurant
        // 1, and level 35 becomes index 20 there.
        if (index < 15)
        {
            Save.GetRestaurantData(0, 0).currLevelIndex = index;
            return;
        }
        Save.GameData.mapList[0].currRestaurant = 1;
        Save.GetRestaurantData(0, 1).currLevelIndex = index - 15;
    }

    /// <summary>
    /// The level is set before arrange runs, so arrange can add to or override it, and both happen
    /// before the main screen reads the save. The level assertion catches a wrong mapping in
    /// AtLevel before it can mislead a test. The 1.2 seconds let the window finish opening.
    /// </summary>
    ShopPanel OpenShop(int level, Action? arrange = null, Action? onComplete = null)
    {
        EnterMain(() =>
        {
            AtLevel(level);
            arrange?.Invoke();
        }, closeWindows: true);
        Assert.Equal(level, Game.GlobalValues.GetCurrentLevel());
        var shop = ShopPanel.Open(Canvas, onComplete)!;
        runtime.RunSeconds(1.2);
        return shop;
    }

    /// <summary>
    /// Switching tog_Select off brings up the boosts page, and two frames pass before its view is
    /// used.
    /// </summary>
    static ShopBoostView BoostsTab(ShopPanel shop)
    {
        shop.tog_Select.isOn = false;
        Galley.Engine.Core.Runtime.Current.RunFrames(2);
        return shop.boostsView.GetComponent<ShopBoostView>()!;
    }

    static string GoldLabel(ShopPanel shop) => shop.surpriseGoldBar.transform.Find("Btn_Open/Speed")!.GetComponent<Text>()!.text;
    static GameObject GoldTimer(ShopPanel shop) => shop.surpriseGoldBar.transform.Find("Text_Timer")!.gameObject;
    /// <summary>
    /// The width of the scrolled content, not of the visible viewport.
    /// </summary>
    static float ListWidth(ShopPanel shop) => shop.bundleScroll.GetComponent<Galley.Engine.Input.ScrollRect>()!.content!.sizeDelta.X;

    public enum Chest { None, Running, Claimed }

    /// <summary>
    /// The width is 836 only where remove-ads is bought and neither bar shows; a bar, or remove-ads
    /// not yet bought, gives 1108. A claimed chest behaves like no chest: at level 10 the bar is
    /// gone, and at level 11 free gems take its place.
    /// </summary>
    [Theory]
    // level, gold chest, remove-ads bought -> gold bar, free-gems bar, full list width
    [InlineData(10, Chest.None, true, false, false, 836)]
    [InlineData(10, Chest.None, false, false, false, 1108)]
    [InlineData(11, Chest.None, true, false, true, 1108)]
    [InlineData(10, Chest.Running, true, true, false, 1108)]
    [InlineData(11, Chest.Running, false, true, false, 1108)]
    [InlineData(10, Chest.Claimed, true, false, false, 836)]
    [InlineData(11, Chest.Claimed, true, false, true, 1108)]
    public void The_side_bar_shows_an_unclaimed_chest_or_free_gems_from_level_11_and_the_list_narrows_only_without_it(
        int level, Chest chest, bool removedAds, bool gold, bool free, float width)
    {
        var shop = OpenShop(level, () =>
        {
            Save.GiftData.isRemoveAd = removedAds;
            // With None the chest data is left as the new save has it. Otherwise the chest started
            // an hour ago, and only isRewarded separates Claimed from Running.
            if (chest != Chest.None)
                Save.GiftData.surpriseGoldData = new SurpriseGoldData { startTime = Now.AddHours(-1), isFirstShowed = true, isRewarded = chest == Chest.Claimed };
        });
        Assert.Equal((gold, free), (shop.surpriseGoldBar.activeSelf, shop.freeDiamondBar.activeSelf));
        Assert.False(shop.removeadBar!.activeSelf);
        Assert.Equal(width, ListWidth(shop));
        Assert.NotEmpty(bus.Of(EventType.TOP_SHOW_SHOP));
        if (gold)
        {
            Assert.Equal(ShopPanel.SpeedUpLabel, GoldLabel(shop));
            // One of the chest's ten hours has passed, which leaves nine on the timer.
            Assert.Equal("09:00:00", GoldTimer(shop).GetComponent<Text>()!.text);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1920, 720)]
    public void The_close_button_lies_on_screen_clear_of_the_settings_button_and_the_tabs(int width, int height)
    {
        // The screen size is set in arrange, before the main screen is entered, so the layout is
        // built for that size.
        var shop = OpenShop(12, () => { Screen.Width = width; Screen.Height = height; });
        static Rect On(Component c) => RectTransformUtility.ScreenBounds((RectTransform)c.transform);
        var close = On(shop.btn_Close);
        Assert.True(close.xMin >= 0 && close.yMin >= 0 && close.xMax <= width && close.yMax <= height, $"{close} off the {width}x{height} screen");
        // The close button is compared with two neighbours in screen pixels; the label goes into
        // the failure message to tell which one it covers.
        foreach (var (what, other) in new[] { ("the settings button", On(Main!.tog_DropDown)), ("the tabs", On(shop.tog_Select)) })
            Assert.False(close.Overlaps(other), $"at {width}x{height} the close button {close} covers {what} {other}");
    }

    [Theory]
    // level, gold chest running, window -> a side bar shows
    [InlineData(5, false, 1280, 720, false)]
    [InlineData(5, false, 1024, 768, false)]
    [InlineData(12, false, 1280, 720, true)]
    [InlineData(5, true, 1024, 768, true)]
    public void Without_a_side_bar_the_pages_stand_in_the_middle_and_beside_one_they_clear_it(
        int level, bool chest, int width, int height, bool sideBar)
    {
        var shop = OpenShop(level, () =>
        {
            Screen.Width = width;
            Screen.Height = height;
            if (chest) Save.GiftData.surpriseGoldData = new SurpriseGoldData { startTime = Now.AddHours(-1), isFirstShowed = true };
        });
        runtime.RunSeconds(1); // the cells' pop-in is over
        static Rect On(Transform t) => RectTransformUtility.ScreenBounds((RectTransform)t);
        // Folds the rectangles into the smallest one enclosing them. Aggregate throws on an empty
        // sequence, so at least one cell is required.
        static Rect Union(IEnumerable<Rect> rects) => rects.Aggregate((a, b) => Rect.MinMax(
            Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax)));
        // The three pages are measured without switching between them, though they are not shown
        // together; their bounds come from the transforms, which exist while hidden.
        var pages = new (string Page, Rect Bounds)[]
        {
            ("the bundles", Union(new[] { "Cell8", "Cell9", "Cell10", "Cell11" }.Select(c => On(shop.bundleView.transform.Find(c)!)))),
            ("the full list", On(shop.bundleScroll.transform.Find("Viewport")!)),
            ("the boosts", Union(ShopBoostView.Cells.Select(c => On(shop.boostsView.transform.Find(c.Name)!)))),
        };
        // The gold bar is looked at first, then the free-gems bar; null means that neither shows.
        var bar = shop.surpriseGoldBar.activeSelf ? shop.surpriseGoldBar : shop.freeDiamondBar.activeSelf ? shop.freeDiamondBar : null;
        Assert.Equal(sideBar, bar is not null);
        foreach (var (page, bounds) in pages)
        {
            // Without a bar, a page's centre may be off by less than one pixel: in a 1280 wide
            // window it must lie between 639 and 641. With a bar, the page's left edge must start
            // at or beyond the bar's right edge.
            if (bar is null)
                Assert.True(Math.Abs(bounds.center.X - width / 2f) < 1f, $"{page} {bounds} off the middle of a {width}x{height} window");
            else
                Assert.True(bounds.xMin >= On(bar.transform).xMax, $"{page} {bounds} under the side bar {On(bar.transform)}");
        }
    }

    [Fact]
    public void The_chests_ten_hours_running_out_while_the_window_is_open_switch_the_bar_to_take()
    {
        // Starting ten hours ago less two seconds leaves exactly 00:00:02 on the frozen clock.
        var shop = OpenShop(12, () => Save.GiftData.surpriseGoldData = new SurpriseGoldData { startTime = Now.AddHours(-10).AddSeconds(2), isFirstShowed = true });
        Assert.Equal((ShopPanel.SpeedUpLabel, true), (GoldLabel(shop), GoldTimer(shop).activeSelf));
        Assert.Equal("00:00:02", GoldTimer(shop).GetComponent<Text>()!.text);
        // Advancing the clock alone does not redraw the label; the short run afterwards lets the
        // window read the new time.
        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunSeconds(0.2);
        Assert.Equal("00:00:01", GoldTimer(shop).GetComponent<Text>()!.text);
        // At exactly zero left the label already changes to take and the timer hides; no extra
        // second is needed.
        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunSeconds(0.2);
        Assert.Equal((ShopPanel.TakeLabel, false), (GoldLabel(shop), GoldTimer(shop).activeSelf));

        // Its button opens the chest beside the hidden window; closing the chest brings the window back.
        pointer.Click(shop.surpriseGoldBar.transform.Find("Btn_Open")!.gameObject);
        var popup = Object.FindObjectOfType<SurpriseGoldPopup>()!;
        Assert.False(shop.gameObject.activeSelf);
        // Gives the chest popup time to finish opening before its close button is clicked.
        runtime.RunSeconds(1.5);
        pointer.Click(popup.btn_Close!.gameObject);
        runtime.RunFrames(2);
        Assert.True(shop.gameObject.activeSelf);
        Assert.Null(Object.FindObjectOfType<SurpriseGoldPopup>());
    }

    [Theory]
    // the game-wide levels at each side of every unlock
    [InlineData(10)] [InlineData(11)] [InlineData(25)] [InlineData(26)] [InlineData(27)] [InlineData(28)] [InlineData(31)]
    [InlineData(32)] [InlineData(34)] [InlineData(35)] [InlineData(36)] [InlineData(39)] [InlineData(40)]
    public void Each_boost_cell_unlocks_at_its_level(int level)
    {
        // The first game-wide level at which each cell is open; 0 means open from the start. At
        // level 26, for example, ultraCook and instantCook are open while candy, at 28, is still
        // locked.
        var unlocks = new Dictionary<string, int>
        {
            ["moreCustomer"] = 0, ["moreTime"] = 0, ["extraChance"] = 0, ["ultraCook"] = 11, ["instantCook"] = 26, ["candy"] = 28,
            ["comboTwister"] = 32, ["cake"] = 35, ["doublePrice"] = 36, ["autoFeed"] = 40,
        };
        var tab = BoostsTab(OpenShop(level, () => Save.AccountData.boostData.magicLollipopCount = 7));
        foreach (var (cell, from) in unlocks)
        {
            var item = tab.Item(cell);
            // The relational operator binds tighter than the equality, so this reads as (level >=
            // from) == isUnlocked and fails in both directions: opened too early or too late.
            Assert.True(level >= from == item.isUnlocked, $"{cell} at level {level}");
            Assert.Equal(item.isUnlocked, item.btn_Buy.interactable);
            Assert.Equal(item.isUnlocked, item.count!.activeSelf);
            Assert.Equal(!item.isUnlocked, item.lockObj!.activeSelf);
        }
        // The cake's label shows magicLollipopCount, set to 7 above. It is checked only from level
        // 35, because a locked cell hides its count.
        if (level >= 35) Assert.Equal("7", tab.cake.count!.GetComponentInChildren<Text>()!.text);
    }

    [Theory]
    // gems owned for the 38-gem cake -> bought
    [InlineData(38, true)]
    [InlineData(37, false)]
    public void A_boost_bought_with_exactly_its_price_leaves_no_gems_and_one_gem_short_asks_for_the_gem_popup(int gems, bool bought)
    {
        var shop = OpenShop(35, () => Save.AccountData.diamonds = gems);
        var tab = BoostsTab(shop);
        var cakes = Save.AccountData.boostData.magicLollipopCount;
        pointer.Click(tab.cake.btn_Buy.gameObject);
        runtime.RunFrames(2);
        // The shop hides in both cases, behind either the gem popup or the reward popup.
        Assert.False(shop.gameObject.activeSelf);
        if (!bought)
        {
            // A refused purchase takes nothing: the 37 gems stay, no reward appears, and the cake
            // count is unchanged after the gem popup closes.
            Assert.Equal(37, Save.AccountData.diamonds);
            var gemPopup = Object.FindObjectOfType<BuyDiamondPopup>()!;
            Assert.Null(Object.FindObjectOfType<RewardPopup>());
            runtime.RunSeconds(1.5);
            pointer.Click(gemPopup.btn_Close!.gameObject);
            runtime.RunFrames(2);
            Assert.True(shop.gameObject.activeSelf);
            Assert.Equal(cakes, Save.AccountData.boostData.magicLollipopCount);
            return;
        }
        Assert.Equal(0, Save.AccountData.diamonds);
        // One purchase costs 38 gems and adds three cakes, counted before the reward is claimed.
        Assert.Equal(cakes + 3, Save.AccountData.boostData.magicLollipopCount);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The claim button is clicked only after the popup's mask has gone, so the wait follows
        // the popup's state instead of a fixed time.
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => shop.gameObject.activeSelf, "the shop back");
        runtime.RunSeconds(0.5);
        Assert.Equal((cakes + 3).ToString(), tab.cake.count!.GetComponentInChildren<Text>()!.text);
    }

    /// <summary>
    /// The start of the tab accepts exactly four hours, while the running countdown needs more than
    /// that. With 3.9 hours the timer runs; at exactly four it reads 00:00:00 but the button stays
    /// off, and one second later it turns on.
    /// </summary>
    [Theory]
    // hours since the last candy when the tab starts -> ready at once
    [InlineData(4.0, true)]
    [InlineData(3.9, false)]
    public void The_candy_is_ready_at_four_hours_when_the_tab_starts_and_while_it_runs_only_past_them(double hours, bool ready)
    {
        var tab = BoostsTab(OpenShop(30, () => Save.GiftData.shopCandyTime = Now - TimeSpan.FromHours(hours)));
        Assert.Equal(ready, tab.candy.btn_Buy.interactable);
        Assert.Equal(!ready, tab.isTimer);
        if (ready) return;
        // Places the clock on the exact end of the cool-down, computed from the saved time so that
        // no rounding of 3.9 hours creeps in.
        clock.Now = Save.GiftData.shopCandyTime + ShopBoostView.CandyCoolDown;
        runtime.RunFrames(2);
        Assert.False(tab.candy.btn_Buy.interactable);
        Assert.Equal("00:00:00", tab.candy.btn_Buy.transform.Find("Text_Timer")!.GetComponent<Text>()!.text);
        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunFrames(2);
        Assert.True(tab.candy.btn_Buy.interactable);
        Assert.False(tab.candy.btn_Buy.transform.Find("Text_Timer")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_candy_advertisement_counts_the_candies_at_once_and_its_claim_saves_the_cool_down_at_once()
    {
        // The script holds a single advertisement answer, enough for the one click below.
        Host("{\"adShows\": [\"paid\"]}");
        var shop = OpenShop(30);
        var tab = BoostsTab(shop);
        var candies = Save.AccountData.boostData.magicCandyCount;
        pointer.Click(tab.candy.btn_Buy.gameObject);
        Settle(() => Object.FindObjectOfType<RewardPopup>() is not null);
        // The five candies are in the account as soon as the reward popup appears, but the
        // cool-down time is still unset; it is written by the claim.
        Assert.Equal(candies + 5, Save.AccountData.boostData.magicCandyCount);
        Assert.False(shop.gameObject.activeSelf);
        Assert.Equal(DateTime.MinValue, Save.GiftData.shopCandyTime);

        var reward = Object.FindObjectOfType<RewardPopup>()!;
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => shop.gameObject.activeSelf, "the shop back");
        Assert.True(tab.isTimer);
        Assert.False(tab.candy.btn_Buy.interactable);
        SaveFolder.Default.Flush();
        // A separate SaveFolder reads the gift file from disk. Because the clock is frozen, the
        // saved time can be compared with Now exactly.
        using var disk = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        Assert.Equal(Now, disk.Load<GiftData>(SaveManager.GiftFile)!.shopCandyTime);
    }

    [Theory]
    // product paid in the shop -> gems granted, remove-ads flag
    [InlineData("7", 150, true)]
    [InlineData("30", 250, false)] // a gem pack no cell sells: granted by its own row, not lost
    public void A_success_in_the_shop_is_granted_by_its_row_without_a_first_purchase_report_and_the_claim_brings_the_window_back(
        string product, int gems, bool removeAd)
    {
        var shop = OpenShop(5);
        var before = Save.AccountData.diamonds;
        // The order is built by hand and passed straight to the shop's success handler, so no host
        // payment takes part.
        var order = new PayOrderInfo();
        order.SetOrderId("S1");
        order.SetProductId(product);
        shop.OnPurchaseSuccess(order);
        Assert.Equal(before + gems, Save.AccountData.diamonds);
        Assert.Equal(removeAd, Save.GiftData.isRemoveAd);
        // The purchase marks the player as a buyer, yet isFirstPurchase must read false
        // afterwards.
        Assert.True(Save.GiftData.isBought);
        Assert.False(Save.TimeData.isFirstPurchase);
        Assert.False(shop.gameObject.activeSelf);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => shop.gameObject.activeSelf, "the shop back");
        // The remove-ads bar stays hidden for both products, whether or not the flag was granted.
        Assert.False(shop.removeadBar!.activeSelf);
    }

    [Fact]
    public void The_more_button_opens_the_full_list_for_good_and_closing_with_a_completion_runs_it_instead_of_the_default_top_bar()
    {
        var done = 0;
        var shop = OpenShop(5, onComplete: () => done++);
        Assert.True(shop.bundleView.activeSelf);
        pointer.Click(shop.bundleView.transform.Find("More")!.gameObject);
        Assert.True(shop.bundleScroll.activeSelf);
        Assert.False(shop.bundleView.activeSelf);
        // Leaves for the boosts and comes back, to show that the tab returns to the full list and
        // not to the short bundle view it started with.
        shop.tog_Select.isOn = false;
        Assert.True(shop.boostsView.activeSelf);
        Assert.False(shop.bundleScroll.activeSelf);
        shop.tog_Select.isOn = true;
        Assert.True(shop.bundleScroll.activeSelf);
        Assert.False(shop.bundleView.activeSelf);

        runtime.RunSeconds(1);
        // Drops the events recorded while entering and opening, so the empty check below speaks
        // only for the close.
        bus.Clear();
        pointer.Click(shop.btn_Close.gameObject);
        runtime.RunFrames(1);
        // The completion runs exactly once, and no TOP_SHOW_DEFAULT is sent, which leaves the top
        // bar to the caller.
        Assert.Equal(1, done);
        Assert.Null(Object.FindObjectOfType<ShopPanel>());
        Assert.Empty(bus.Of(EventType.TOP_SHOW_DEFAULT));
    }

    public override void Dispose()
    {
        // Only tests that called Host have a desktop host to dispose. The clock is released before
        // the base fixture is torn down, so the frozen time does not carry over into other tests.
        desktop?.Dispose();
        clock.Dispose();
        base.Dispose();
    }
}
