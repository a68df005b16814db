/*
 * Checks the season pass from its JSON table to the window and the saved record. Most tests call
 * Open, which puts a fresh SeasonData into the live save, creates the window over the main screen
 * and lets it settle; they then press its buttons and compare the labels, the live record and the
 * copy on disk. The record has to be ready before the window is created, since the opening decides
 * the level-up and the state of the cells. The last test swaps in the desktop host and goes
 * through the whole pass from the main screen's button.
 */
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using Galley.Engine.Host;
using Galley.Host;
using MyFramework;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The season pass window over a season record on the main screen: levels, claims, the level-up and the tip bubble.</summary>
public sealed class SeasonPassTests : MainScreenTest
{
    static T? Find<T>() where T : Component => Object.FindObjectOfType<T>();

    static SeasonData Season => Game.SaveManager.GiftData.seasonData!;

    /// <summary>
    /// Needs are read from the shipped table, so expected labels follow the content when its
    /// numbers change. Levels is indexed from zero: Levels[2] is level 3.
    /// </summary>
    static SeasonTable Table => SeasonTable.Parse(File.ReadAllText(Path.Combine(ContentFixture.Content, "Resources", "skiseason.json")));

    GiftData SavedGifts()
    {
        // Without the flush, a write still waiting would be missing from the folder opened next.
        SaveFolder.Default.Flush();
        using var folder = new SaveFolder(Path.Combine(dataDirectory, GamePath.SaveFolderName));
        return folder.Load<GiftData>(SaveManager.GiftFile)!;
    }

    /// <summary>
    /// Enters the main screen only if the test has not done so, which lets a test set the screen up
    /// first. Any season record already in the save is replaced. The arrange step runs on the new
    /// record before the window exists, so its changes count for the opening. A level-up may
    /// already be running when this returns.
    /// </summary>
    SeasonLayer Open(int passLv = 0, int passExp = 0, bool gold = false, Action<SeasonData>? arrange = null)
    {
        if (Main is null) EnterMain(closeWindows: true);
        var season = Game.SaveManager.GiftData.seasonData = new SeasonData { passLv = passLv, passExp = passExp, buyGoldPass = gold };
        arrange?.Invoke(season);
        var window = Object.Instantiate(Resources.Load<GameObject>(SeasonLayer.Resource)!, Main!.transform.parent).GetComponent<SeasonLayer>()!;
        runtime.RunSeconds(1.5);
        return window;
    }

    // ---------------------------------------------------------------- the table

    [Fact]
    public void The_shipped_table_has_thirty_levels_with_growing_needs_and_highlighted_gem_cells()
    {
        var table = Table;
        Assert.Equal(30, table.Count);
        // Each level is paired with the next, 29 pairs in all; equal needs pass, a drop does not.
        Assert.All(table.Levels.Zip(table.Levels.Skip(1)), pair => Assert.True(pair.Second.Need >= pair.First.Need));
        Assert.Contains(table.Levels, l => l.Gold.First is { type: RewardType.Diamond, num: 50 or 100 });
        // Need takes the levels already reached, so 0 to 29 have a next level and 30 has none.
        Assert.Null(table.Need(30));
    }

    /// <summary>
    /// A whole row holds the level number, its need, the gold cell and then the free cell, in that
    /// order. The messages bear this out: an empty last cell is reported as level 2's free cell,
    /// and the unknown reward type 99 in the first cell as level 1's gold cell.
    /// </summary>
    [Theory]
    [InlineData("{\"other\": 3}", "no level array")]
    [InlineData("[]", "no level array")]
    [InlineData("{\"skiseason\": []}", "empty")]
    [InlineData("{\"skiseason\": [[1, 6, [0, [[0, 5]]], [1, [[1, 20]]]], [2, 8, [0, [[0, 5]]], [1, []]]]}", "level 2, free cell has no rewards")]
    [InlineData("{\"skiseason\": [[1, 6, [0, [[0, 5]]]]]}", "level 1 is not")]
    [InlineData("{\"skiseason\": [[1, 0, [0, [[0, 5]]], [1, [[1, 20]]]]]}", "level 1 needs no positive")]
    [InlineData("{\"skiseason\": [[1, 6, [0, [[99, 5]]], [1, [[1, 20]]]]]}", "level 1, gold cell holds a reward")]
    [InlineData("{\"skiseason\": [[1, 6", "not JSON")]
    public void A_broken_table_is_refused_naming_the_place(string json, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => SeasonTable.Parse(json)).Message);

    // ---------------------------------------------------------------- the strip and its claims

    [Theory]
    // pass owned -> level 1 (reached): gold claim shown, free claim shown; level 3 (not reached): both hidden
    [InlineData(false)]
    [InlineData(true)]
    public void Reached_levels_offer_their_free_reward_and_their_gold_one_only_with_the_pass(bool gold)
    {
        // Two levels are reached and the free reward of level 2 is already taken. Items are
        // indexed from zero, so [0] can be claimed, [1] is marked as claimed and [2] is still out
        // of reach.
        var window = Open(passLv: 2, passExp: 1, gold: gold, arrange: s => { s.passFreeClaimList = [2]; s.passGoldClaimList = []; });
        Assert.Equal(30, window.freePassItems.Count);
        Assert.True(window.freePassItems[0].btnClaim.gameObject.activeSelf);
        Assert.False(window.freePassItems[1].btnClaim.gameObject.activeSelf);
        Assert.True(window.freePassItems[1].spGou!.activeSelf);
        Assert.Equal(gold, window.goldPassItems[0].btnClaim.gameObject.activeSelf);
        // Without the pass a reached gold cell shows its lock where the claim button would be.
        Assert.Equal(!gold, window.goldPassItems[0].objLock!.activeSelf);
        Assert.False(window.freePassItems[2].btnClaim.gameObject.activeSelf);
        Assert.False(window.goldPassItems[2].btnClaim.gameObject.activeSelf);
        Assert.Equal((!gold, gold), (window.btnUpgrade.gameObject.activeSelf, window.firstGoldMask!.activeSelf));
        // The label shows the level being worked towards, passLv + 1, and the bar that level's
        // need: with passLv 2 they read "3" and 1 out of level 3's need.
        Assert.Equal(("1/" + Table.Levels[2].Need, "3"), (window.textExp.text, window.textLv.text));

        var diamonds = Game.SaveManager.AccountData.diamonds;
        window.freePassItems[0].btnClaim.onClick.Invoke();
        runtime.RunFrames(3);
        Assert.False(window.gameObject.activeSelf);
        // The claim is already on disk while the reward popup is still open, so quitting at this
        // point does not offer the reward again.
        Assert.Contains(1, SavedGifts().seasonData!.passFreeClaimList!);
        runtime.RunSeconds(1);
        Find<RewardPopup>()!.OnBtnClaimClick();
        RunUntil(() => window.gameObject.activeSelf, "the window again after the claim");
        Assert.True(window.freePassItems[0].spGou!.activeSelf);
        Assert.Equal(diamonds, Game.SaveManager.AccountData.diamonds); // level 1's free reward is coins
    }

    [Fact]
    public void The_starting_reward_is_one_ultra_cooker_recorded_as_level_zero_and_claimed_once()
    {
        var window = Open();
        var owned = Game.SaveManager.AccountData.boostData.ultraCookerCount;
        window.firstFreeItem.btnClaim.onClick.Invoke();
        runtime.RunFrames(3);
        // The starting reward shares the free claim list with the levels, where the entry 0 cannot
        // clash with levels 1 to 30.
        Assert.Equal([0], Season.passFreeClaimList!);
        runtime.RunSeconds(1);
        Find<RewardPopup>()!.OnBtnClaimClick();
        RunUntil(() => window.gameObject.activeSelf, "the window again");
        Assert.Equal(owned + 1, Game.SaveManager.AccountData.boostData.ultraCookerCount);
        // Calling the handler directly gets past the hidden button; the list must still hold a
        // single 0.
        window.firstFreeItem.OnClainFirst();
        Assert.Equal([0], Season.passFreeClaimList!);

        window.OnCloseClick();
        runtime.RunFrames(2);
        // The window is created by hand here because Open would replace the season record and lose
        // the claim under test.
        var again = Object.Instantiate(Resources.Load<GameObject>(SeasonLayer.Resource)!, Main!.transform.parent).GetComponent<SeasonLayer>()!;
        runtime.RunSeconds(1.5);
        Assert.False(again.firstFreeItem.btnClaim.gameObject.activeSelf);
        Assert.True(again.firstFreeItem.spGou!.activeSelf);
    }

    [Theory]
    // experience against level 1's need of 6 -> level after the opening, experience left
    [InlineData(5, 0, 5)]
    [InlineData(6, 1, 0)]
    [InlineData(100, 1, 94)]
    public void A_level_up_runs_at_exactly_the_need_rises_one_level_an_opening_and_saves_at_once(int exp, int level, int left)
    {
        var window = Open(passExp: exp);
        // Open has already run 1.5 seconds, so the level-up panel is on show if the need of 6 was
        // met; 5 is one short.
        Assert.Equal(exp >= 6, window.panel.activeSelf);
        runtime.RunSeconds(6.5);
        // Only one need is taken off: 100 becomes level 1 with 94 left, and the rest waits for a
        // later opening.
        Assert.Equal((level, left), (Season.passLv, Season.passExp));
        var saved = SavedGifts().seasonData!;
        if (level == 1)
        {
            Assert.Equal((1, left), (saved.passLv, saved.passExp));
            // After the rise the bar counts towards level 2, whose need is Levels[1].
            Assert.Equal($"{left}/{Table.Levels[1].Need}", window.textExp.text);
            Assert.True(window.freePassItems[0].btnClaim.gameObject.activeSelf);
            Assert.False(window.panel.activeSelf);
        }
    }

    [Fact]
    public void Rising_to_the_last_level_empties_the_bar_and_reads_zero_of_zero_as_the_next_opening_does()
    {
        // Levels[29] is the need for level 30, the last one. Five more than that leaves 5 on
        // record after the rise.
        var need = Table.Levels[29].Need;
        var window = Open(passLv: 29, passExp: need + 5, arrange: s => s.passFreeClaimList = []);
        runtime.RunSeconds(6.5);
        Assert.Equal((30, 5), (SavedGifts().seasonData!.passLv, SavedGifts().seasonData!.passExp));
        // With no next level the bar reads "0/0" and stays empty although 5 experience are left.
        // The level label still shows passLv + 1, hence 31.
        Assert.Equal(("0/0", "31", 0f), (window.textExp.text, window.textLv.text, window.imgExpBar.fillAmount));
        Assert.True(window.freePassItems[29].btnClaim.gameObject.activeSelf);
    }

    [Fact]
    public void Past_the_tables_last_level_the_counter_reads_zero_of_zero_and_nothing_levels_up()
    {
        var window = Open(passLv: 30, passExp: 500);
        Assert.Equal(("0/0", "31", 0f), (window.textExp.text, window.textLv.text, window.imgExpBar.fillAmount));
        runtime.RunSeconds(6.5);
        // The 500 experience must stay untouched, as there is no need left to take it.
        Assert.Equal((30, 500), (Season.passLv, Season.passExp));
    }

    [Theory]
    // window -> the panel's scale: height over width, capped where that would leave the panel wider than the screen
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 800, 0.625f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1280, 1024, 0.703f)]
    [InlineData(1080, 1080, 0.5625f)]
    public void The_window_scales_by_height_over_width_and_always_fits_across(int width, int height, float scale)
    {
        // The size is set before the main screen is entered, so the layout is made for it from the
        // start.
        EnterMain(() => { Screen.Width = width; Screen.Height = height; }, closeWindows: true);
        var window = Open();
        // 1024 by 768 gives 768 / 1024 = 0.75. At 1280 by 1024 the ratio would be 0.8, but the cap
        // brings it to 0.703. 1280 by 720 is expected at full size and not at its ratio of 0.5625.
        Assert.Equal(scale, window.scale, 3);
        // The scaled width is compared in layout units, the units of sizeDelta, and not in screen
        // pixels.
        var across = ((RectTransform)window.bar).sizeDelta.X * window.bar.localScale.X;
        Assert.True(across <= Galley.Engine.UI.UiScreen.LayoutSize.X, $"{across} wider than {Galley.Engine.UI.UiScreen.LayoutSize.X}");
    }

    [Theory]
    // network day, last day of the season (+ the old year's days when it ends in the next year) -> days shown
    [InlineData(100, 120, false, "20天")]
    [InlineData(100, 97, false, "0天")]
    [InlineData(5, 20, true, "15天")] // a season from December, on January 5th
    [InlineData(360, 375, false, "15天")] // the same season in December
    public void The_days_left_follow_the_season_across_the_new_year_and_never_read_below_zero(int today, int overDay, bool nextYear, string shown)
    {
        EnterMain(closeWindows: true);
        // The length of the year before the clock's current one, 366 days after a leap year. A
        // season running into January keeps counting in the old year's days: day 20 becomes 385,
        // and 385 - 5 - 365 leaves the expected 15.
        var oldYear = DateTime.IsLeapYear(GameClock.NetNow.Year - 1) ? 366 : 365;
        // Both values are set after the main screen is entered and before the window is created,
        // so the window opens with the test's days. Day 100 against day 97 would give -3, which
        // has to read as 0.
        Game.GlobalValues.netDayOfYear = today;
        Game.GlobalValues.passOverDay = overDay + (nextYear ? oldYear : 0);
        var window = Object.Instantiate(Resources.Load<GameObject>(SeasonLayer.Resource)!, Main!.transform.parent).GetComponent<SeasonLayer>()!;
        runtime.RunSeconds(1.5);
        Assert.Equal(shown, window.text_day.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(28)]
    [InlineData(30)]
    public void The_strip_opens_with_the_last_reached_level_whole_in_view_and_no_empty_stretch_past_the_rows(int passLv)
    {
        var window = Open(passLv: passLv, arrange: s => s.passFreeClaimList = []);
        var view = window.scrollRect.viewport!;
        // The cell's parent is the whole row of the level. Its bounds are taken in the viewport's
        // space so that they compare directly with the view's rectangle, give or take half a unit
        // for rounding.
        var row = ((RectTransform)window.freePassItems[passLv - 1].transform.parent!).GetBounds(view.worldToLocalMatrix);
        Assert.True(row.xMin >= view.rect.xMin - 0.5f && row.xMax <= view.rect.xMax + 0.5f,
            $"level {passLv}'s row spans {row.xMin}..{row.xMax} of the view's {view.rect.xMin}..{view.rect.xMax}");
        var content = window.scrollRect.content!;
        // Only active children count, since a hidden one would hide a gap. The furthest right edge
        // must reach the view's right edge, or the strip has scrolled past its rows.
        var end = Enumerable.Range(0, content.childCount).Select(i => (RectTransform)content.GetChild(i))
            .Where(c => c.gameObject.activeSelf).Max(c => c.GetBounds(view.worldToLocalMatrix).xMax);
        Assert.True(end >= view.rect.xMax - 0.5f, $"the rows end at {end}, short of the view's right edge {view.rect.xMax}");
    }

    [Theory]
    // cell, pass owned -> bubble text (null: no bubble)
    [InlineData("claimed", false, SeasonPopup.ClaimedText)]
    [InlineData("gold", false, SeasonPopup.GoldText)]
    [InlineData("gold", true, null)]
    [InlineData("free locked", false, SeasonPopup.FreeText)]
    [InlineData("free claimable", false, null)]
    public void A_tapped_cell_explains_itself_in_the_bubble(string cellKind, bool gold, string? shown)
    {
        // Only level 1 is reached, its gold reward is taken and its free one is open. Index 3 is
        // level 4, which is locked in both rows.
        var window = Open(passLv: 1, gold: gold, arrange: s => { s.passFreeClaimList = []; s.passGoldClaimList = [1]; });
        var cell = cellKind switch
        {
            "claimed" => window.goldPassItems[0],
            "gold" => window.goldPassItems[3],
            "free locked" => window.freePassItems[3],
            _ => window.freePassItems[0],
        };
        // This case runs without the pass, so the gold cell is put into its claimed state by hand
        // before the tap.
        if (cellKind == "claimed" && !gold) cell.SetClaim(true);
        cell.OnPointerClick(new Galley.Engine.Input.PointerEventData(null!));
        Assert.Equal(shown is not null, window.popup!.gameObject.activeSelf);
        if (shown is not null) Assert.Equal(shown, window.popup.text.text);
    }

    [Fact]
    public void A_tap_beside_the_panel_hides_the_bubble_too()
    {
        var window = Open(passLv: 1);
        window.goldPassItems[3].OnPointerClick(new Galley.Engine.Input.PointerEventData(null!));
        Assert.True(window.popup!.gameObject.activeSelf);
        // The click lands halfway across and four pixels from the screen's edge, outside the
        // panel. It goes through the real pointer because the test is about what receives a tap
        // there.
        pointer.Click(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height - 4));
        runtime.RunFrame();
        Assert.False(window.popup.gameObject.activeSelf);
    }

    // ---------------------------------------------------------------- the gold pass

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_gold_pass_bought_marks_the_record_and_only_a_first_purchase_of_the_season_counts_as_first(bool boughtBefore, bool first)
    {
        EnterMain(closeWindows: true);
        var gift = Game.SaveManager.GiftData;
        // An earlier purchase in the season is set up through isBought alone, without the pass
        // itself, so the test can tell the two flags apart.
        gift.seasonData = new SeasonData { isBought = boughtBefore, passLv = 4 };
        var diamonds = Game.SaveManager.AccountData.diamonds;
        // The row is applied directly, with no host and no reward popup. The records and the
        // report change at once, while the 50 diamonds are only returned in the bundle, so the
        // balance checked at the end stays the same.
        var bundle = PurchaseFlow.Apply(OfferCatalogue.Row(BuyGoldPass.Product)!);
        Assert.Equal((true, true, first, true), (gift.seasonData.buyGoldPass, gift.seasonData.isBought, gift.seasonData.isFirst, gift.isBought));
        Assert.Equal("Diamond:50,InifLife:30", string.Join(",", bundle.Select(r => $"{r.Key}:{r.Value}")));
        Assert.Contains(host.Lines, l => l.StartsWith("OnGetBoost(Gold_Coupon,buy", StringComparison.Ordinal));
        Assert.Equal(diamonds, Game.SaveManager.AccountData.diamonds);
    }

    [Fact]
    public void The_how_to_page_and_the_guide_return_to_the_window()
    {
        var window = Open();
        window.OnHowToClick();
        runtime.RunSeconds(1.5);
        Assert.False(window.gameObject.activeSelf);
        // Single fails unless exactly one page is open, so a page opened twice would be caught
        // here.
        Object.FindObjectsOfType<BuyGoldPass>().Single().OnCloseClick();
        runtime.RunFrames(2);
        Assert.True(window.gameObject.activeSelf);

        window.OnGuideClick();
        runtime.RunSeconds(1.5);
        Assert.False(window.gameObject.activeSelf);
        Find<GoldPassGuide>()!.OnPointerClick(new Galley.Engine.Input.PointerEventData(null!));
        runtime.RunFrames(2);
        Assert.True(window.gameObject.activeSelf);
        Assert.Null(Find<GoldPassGuide>());
    }

    [Fact]
    public void From_the_pass_button_a_level_up_a_free_claim_a_paid_gold_pass_and_the_gold_claim_at_the_next_opening()
    {
        EnterMain(closeWindows: true);
        // Seven experience against level 1's need of 6 is enough for one level-up and leaves 1.
        Game.SaveManager.GiftData.seasonData = new SeasonData { passExp = 7 };
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"payments\": [\"paid\"]}")).Install();

        Main!.OnGoldPassClick();
        // Eight seconds cover the window's entrance and the whole level-up, so level 1 is saved
        // and its free reward can be claimed.
        runtime.RunSeconds(8);
        var window = Find<SeasonLayer>()!;
        Assert.Equal(1, SavedGifts().seasonData!.passLv);
        window.freePassItems[0].btnClaim.onClick.Invoke();
        runtime.RunSeconds(1.5);
        Find<RewardPopup>()!.OnBtnClaimClick();
        RunUntil(() => window.gameObject.activeSelf, "the window after the free claim");

        window.OnUpgradeClick();
        runtime.RunSeconds(1.5);
        Object.FindObjectsOfType<BuyGoldPass>().Single().OnBuyClick();
        RunUntil(() => Find<RewardPopup>() is not null, "the gold pass's reward popup");
        // The buying page must be gone by the time its reward is shown.
        Assert.Null(Object.FindObjectsOfType<BuyGoldPass>().FirstOrDefault());
        runtime.RunSeconds(1.5);
        Find<RewardPopup>()!.OnBtnClaimClick();
        // Claiming the purchase closes the pass window and does not bring it back as a free claim
        // does, so the test opens it again from the main screen.
        RunUntil(() => Find<SeasonLayer>() is null, "the window closed by the purchase");
        Assert.True(SavedGifts().seasonData!.buyGoldPass);

        Main!.OnGoldPassClick();
        runtime.RunSeconds(1.5);
        var again = Find<SeasonLayer>()!;
        Assert.True(again.goldPassItems[0].btnClaim.gameObject.activeSelf);
        var diamonds = Game.SaveManager.AccountData.diamonds;
        again.goldPassItems[0].btnClaim.onClick.Invoke();
        runtime.RunSeconds(1.5);
        Find<RewardPopup>()!.OnBtnClaimClick();
        RunUntil(() => again.gameObject.activeSelf, "the window after the gold claim");
        // The expected gain is the first gold reward of level 1 in the shipped table, so this
        // holds only while that reward is diamonds.
        Assert.Equal(diamonds + Table.Levels[0].Gold.First.num, Game.SaveManager.AccountData.diamonds);
        Assert.Equal([1], SavedGifts().seasonData!.passGoldClaimList!);
    }
}
