/*
 * Checks the main screen's offer buttons by writing save records and then calling the panel's own
 * init and refresh methods directly. Each panel test freezes the clock first and calls Enter,
 * which loads the screen and hides the whole strip, so what shows afterwards comes from the call
 * under test. Timed offers follow the frozen clock, whereas the season pass and the activity
 * points count in network days taken from netDayOfYear, which those tests set by hand. Both day
 * counts must carry across the turn of the year.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The offer strip on a frozen clock: which buttons show, their countdowns, the bank display, scrolling, the pass and the points.</summary>
public sealed class OfferStripTests : MainScreenTest
{
    static readonly DateTime Now = new(2027, 1, 5, 12, 0, 0);

    /// <summary>
    /// Lists the active children in their order under the scroll content, so a test on this string
    /// checks the order of the buttons as well as their presence.
    /// </summary>
    static string Names(MainPanel main) => string.Join(",", Enumerable.Range(0, main.buttonScroll!.content!.childCount)
        .Select(i => main.buttonScroll.content.GetChild(i).gameObject).Where(g => g.activeSelf).Select(g => g.name));

    static string Caption(Component button, string child = "Text") => button.transform.Find(child)!.GetComponent<Text>()!.text;

    MainPanel Enter(FixedClock clock, int keys = 0)
    {
        var main = EnterMain(() => Game.SaveManager.GameData.keyCount = keys, closeWindows: true);
        // Entering the screen may already have shown some buttons; without this they would mix
        // with those the test turns on.
        foreach (Transform child in main.buttonScroll!.content!) child.gameObject.SetActive(false);
        return main;
    }

    /// <summary>
    /// The first rows pin the levels at which buttons join: 4, 5, 11, 23 and 24. The record rows
    /// use level 3, where no button shows by level alone, so a button there comes from the record.
    /// The bank row uses level 5 to show that a bank past its last stage is left out although the
    /// level would allow it.
    /// </summary>
    [Theory]
    // level, records -> buttons shown
    [InlineData(3, "", "")]
    [InlineData(4, "", "btn_Daily")]
    [InlineData(5, "", "btn_Daily,btn_Bank")]
    [InlineData(10, "", "btn_Daily,btn_Bank")]
    [InlineData(11, "", "btn_Daily,btn_Bank,btn_FreeDiamonds")]
    [InlineData(23, "", "btn_Daily,btn_Bank,btn_FreeDiamonds,btn_GrandSale")]
    [InlineData(24, "", "btn_Daily,btn_Bank,btn_FreeDiamonds,btn_GrandSale,btn_DeliciousPack")]
    [InlineData(3, "newcomer 61h", "")]
    [InlineData(3, "newcomer 59h", "btn_Newcommer")]
    [InlineData(3, "special 1h", "btn_SpecailGift")]
    [InlineData(3, "fruit all claimed", "")]
    [InlineData(3, "fruit over", "btn_JuicyFruit")]
    [InlineData(5, "bank past its last stage", "btn_Daily")]
    public void Buttons_show_while_their_offers_apply(int level, string records, string shown)
    {
        using var clock = GameClock.Freeze(Now);
        var main = Enter(clock);
        var gift = Game.SaveManager.GiftData;
        switch (records)
        {
            case "newcomer 61h": gift.newcommerData = new NewcommerData { startTime = Now.AddHours(-61) }; break;
            case "newcomer 59h": gift.newcommerData = new NewcommerData { startTime = Now.AddHours(-59) }; break;
            case "special 1h": gift.specialGiftData = new SpecialGiftData { startTime = Now.AddHours(-1) }; break;
            case "fruit all claimed":
                gift.juicyFruitData = new JuicyFruitData { isLastRewarded = true };
                Array.Fill(gift.juicyFruitData.rewardList, true);
                break;
            // Started 49 hours ago, this offer has run out; InitButtons starts it afresh, which is
            // why the button shows and the start time ends up equal to Now.
            case "fruit over": gift.juicyFruitData = new JuicyFruitData { startTime = Now.AddHours(-49) }; break;
            case "bank past its last stage": gift.bankData = new BankData { progressIndex = 5 }; break;
        }
        main.InitButtons(level);
        Assert.Equal(shown, Names(main));
        if (records == "fruit over") Assert.Equal(Now, gift.juicyFruitData!.startTime);
    }

    /// <summary>
    /// Hours are not wrapped into days: 48 hours give 48:00:00, where a plain time-of-day format
    /// would give 00:00:00. Negative spans, from offers already over, are held at zero.
    /// </summary>
    [Theory]
    [InlineData(59 * 3600 + 59 * 60 + 30, "59:59:30")]
    [InlineData(48 * 3600, "48:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(-1, "00:00:00")]
    [InlineData(-7200, "00:00:00")]
    public void A_countdown_shows_total_hours_and_never_goes_below_zero(int seconds, string shown) =>
        Assert.Equal(shown, MainPanel.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_newcomer_countdown_follows_the_clock_and_its_button_hides_at_zero()
    {
        using var clock = GameClock.Freeze(Now);
        var main = Enter(clock);
        // Puts the end of the window two seconds after Now: start + window = Now + 2 s. The
        // advance below then lands exactly on zero, which already counts as over.
        Game.SaveManager.GiftData.newcommerData = new NewcommerData { startTime = Now - MainPanel.NewcomerWindow + TimeSpan.FromSeconds(2) };
        main.InitButtons(3);
        main.RefreshOffers();
        Assert.Equal("00:00:02", Caption(main.btn_Newcommer!));
        clock.Advance(TimeSpan.FromSeconds(2));
        main.RefreshOffers();
        Assert.Equal("00:00:00", Caption(main.btn_Newcommer!));
        Assert.False(main.btn_Newcommer!.gameObject.activeSelf);
    }

    /// <summary>
    /// The glow starts at the middle mark itself: 20 of 30 glows and 19 does not. The fill is
    /// collected / 30, so 19 gives 0.633. At 30 the sprite changes and the count gives way to a
    /// word.
    /// </summary>
    [Theory]
    // collected of 30 (middle 20) -> fill, full sprite, glow, text
    [InlineData(20, 0.667f, false, true, "20/30")]
    [InlineData(19, 0.633f, false, false, "19/30")]
    [InlineData(30, 1f, true, true, "Full")]
    public void The_piggy_bank_shows_its_fill_glow_and_count(int collected, float fill, bool full, bool glow, string text)
    {
        using var clock = GameClock.Freeze(Now);
        var main = Enter(clock);
        Game.SaveManager.GiftData.bankData = new BankData { collectedDiamonds = collected };
        main.InitButtons(5);
        var image = main.btn_Bank!.transform.Find("Back/Fill")!.GetComponent<Image>()!;
        Assert.Equal(fill, image.fillAmount, 2);
        Assert.Same(full ? main.bankFull : main.bankProgress, image.sprite);
        Assert.Equal(glow, main.btn_Bank.transform.Find("Rotate")!.gameObject.activeSelf);
        Assert.Equal(text, Caption(main.btn_Bank));
    }

    [Fact]
    public void The_strip_scrolls_with_its_arrows_only_beyond_three_buttons()
    {
        using var clock = GameClock.Freeze(Now);
        var main = Enter(clock);
        // By the level table above, level 11 shows three buttons and level 23 shows four, the two
        // sides of the limit. The size refresh follows InitButtons because it depends on how many
        // are showing.
        main.InitButtons(11);
        main.RefreshButtonScrollSize();
        Assert.False(main.scrollArrows!.activeSelf);
        Assert.False(main.buttonScroll!.vertical);
        main.InitButtons(23);
        main.RefreshButtonScrollSize();
        Assert.True(main.scrollArrows.activeSelf);
        Assert.True(main.buttonScroll.vertical);
    }

    /// <summary>
    /// The endDay goes into passStartDay: despite its name, that field holds the season's last day
    /// in these tests. With firstShow set, none of these seasons queues its window.
    /// </summary>
    static SeasonData Season(int endDay, int passLv = 0) =>
        new() { passStartDay = endDay, firstShow = true, passLv = passLv, passFreeClaimList = [], passGoldClaimList = [] };

    /// <summary>
    /// The season needs 15 keys, and with no record a new one starts with 30 days left. Days left
    /// are the end day minus today, and an end day may exceed 365: 375 seen from day 5 of the next
    /// year is 375 - (365 + 5) = 5. An end day of 340 gives -30 the same way, so that season is
    /// over.
    /// </summary>
    [Theory]
    // keys, network day, season end day (0 none), pass level -> button, label, season window queued, record renewed
    [InlineData(14, 5, 0, 0, false, "", false, false)]
    [InlineData(15, 5, 0, 0, true, "30天", true, false)]
    [InlineData(15, 35, 35, 0, true, "0天", false, false)]   // the last day still shows
    [InlineData(15, 36, 35, 0, false, "", false, false)]    // over, nothing reached: not renewed
    [InlineData(15, 36, 35, 1, false, "", false, true)]     // over with a pass level: renewed
    [InlineData(15, 5, 375, 0, true, "5天", false, false)]   // begun in late December: counted on across the year
    [InlineData(15, 5, 340, 0, false, "", false, false)]    // ended last year
    public void The_season_starts_counts_down_ends_and_renews_on_network_days(int keys, int day, int endDay, int passLv,
        bool shown, string label, bool queued, bool renewed)
    {
        using var clock = GameClock.Freeze(Now);
        var main = Enter(clock, keys);
        Game.GlobalValues.netDayOfYear = day;
        // Keeps the reference to the record so that renewal can be seen as a different object in
        // the save, not as changed fields.
        var before = Game.SaveManager.GiftData.seasonData = endDay == 0 ? null : Season(endDay, passLv);
        main.InitPass(0);
        Assert.Equal(shown, main.btn_GoldPass!.gameObject.activeSelf);
        if (shown) Assert.Equal(label, Caption(main.btn_GoldPass));
        Assert.Equal(queued, main.Entry.Pending.Contains("ShowGoldPass"));
        if (before is not null) Assert.Equal(renewed, !ReferenceEquals(before, Game.SaveManager.GiftData.seasonData));
        // InitPass can run again on the same screen; a repeat must not queue the season window a
        // second time.
        main.InitPass(0);
        Assert.True(main.Entry.Pending.Count(p => p == "ShowGoldPass") <= 1);
    }

    /// <summary>
    /// The buttons need 9 keys. One day on keeps today's points and two days on clear them; the
    /// week survives two days and is cleared after eight. Across the year 365 is added: day 1 after
    /// day 364 is 1 + 365 - 364 = 2, and day 3 after day 360 is 8.
    /// </summary>
    [Theory]
    // keys, network day, points day started, week started -> buttons, today reset, week reset
    [InlineData(8, 10, 9, 9, false, false, false)]
    [InlineData(9, 10, 9, 9, true, false, false)]
    [InlineData(9, 10, 8, 8, true, true, false)]
    [InlineData(9, 10, 2, 2, true, true, true)]
    [InlineData(9, 1, 364, 364, true, true, false)]   // the new year: 2 days on
    [InlineData(9, 3, 360, 360, true, true, true)]    // and 8 days on
    public void Activity_points_roll_over_by_network_days_across_the_year(int keys, int day, int todayStart, int weekStart,
        bool buttons, bool todayReset, bool weekReset)
    {
        using var clock = GameClock.Freeze(Now);
        var main = Enter(clock, keys);
        Game.GlobalValues.netDayOfYear = day;
        var points = Game.SaveManager.GiftData.dailyIntegralData = new DailyIntegralData
        {
            todayStartDay = todayStart, weekStartDay = weekStart, todayProgress = 40, weekProgress = 40,
        };
        main.InitDailyIntegral();
        Assert.Equal(buttons, main.btn_Task!.gameObject.activeSelf);
        Assert.Equal(buttons, main.btn_HalloweenGift!.gameObject.activeSelf);
        if (!buttons) return;
        Assert.True(points.isShowFirst);
        // Both counts began at 40, so zero can only mean a reset.
        Assert.Equal(todayReset, points.todayProgress == 0);
        Assert.Equal(weekReset, points.weekProgress == 0);
        Assert.Equal(points.CanClaim(), main.dailyIntefralTip!.activeSelf);
    }
}
