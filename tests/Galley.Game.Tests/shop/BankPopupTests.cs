/*
 * Checks the piggy bank from its payout arithmetic up to what a claim leaves on disk. Tests put a
 * BankData into Gift.bankData and then open the popup, which takes its stage, gems and countdown
 * from it. The free stage is broken through OnBuyClick, a paid one by handing an order straight to
 * OnPurchaseSuccess, so no host payment is played. Results are read from the widgets, the account,
 * the event bus and the save files.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The piggy bank by stage: what it pays for the gems collected, its countdown and the stage a claim leaves saved.</summary>
public sealed class BankPopupTests : PackTest
{
    /// <summary>
    /// Below the stage's middle mark the payout is 0; from the mark up to the full value it is what
    /// was collected; above that it stops at the full value and the rest is overflow. Stage 0 has
    /// marks 20 and 30, so 19 pays 0, 29 pays 29, and 45 pays 30 with 15 over.
    /// </summary>
    public static TheoryData<int, int, int, int> Payouts => new()
    {
        // stage, collected, payout, overflow
        { 0, 19, 0, 0 }, { 0, 20, 20, 0 }, { 0, 29, 29, 0 }, { 0, 30, 30, 0 }, { 0, 45, 30, 15 },
        { 1, 59, 0, 0 }, { 1, 60, 60, 0 }, { 1, 100, 100, 0 },
        { 2, 420, 420, 0 }, { 2, 500, 500, 0 }, { 3, 1300, 1250, 50 }, { 4, 1249, 0, 0 }, { 4, 1900, 1750, 150 },
        // past the last stage nothing is left to break
        { 5, 40, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Payout_by_gems_collected_against_the_stages_middle_mark_and_full_value(int stage, int collected, int payout, int overflow)
    {
        var bank = new BankData { progressIndex = stage, collectedDiamonds = collected };
        // The marks come from BankData for its progressIndex, so a row checks the stage's marks
        // together with the arithmetic.
        Assert.Equal((payout, overflow), BankPopup.Payout(collected, bank.GetMiddleValue(), bank.GetTotalValue()));
    }

    [Fact]
    public void The_view_shows_each_stages_state_price_and_marks()
    {
        EnterMain(closeWindows: true);
        // stage, collected, payout shown, overflow shown (null: hidden), ready, price, middle mark x, fill
        var cases = new (int Stage, int Collected, string Shown, string? Over, bool Ready, string Price, float MiddleX, float Fill)[]
        {
            (0, 12, "12", null, false, "免费", 50f, 0.4f),
            (0, 20, "20", null, true, "免费", 50f, 20 / 30f),
            (0, 30, "30", "0", true, "免费", 50f, 1f),
            (1, 80, "80", null, true, "¥6", 50f, 0.8f),
            (3, 1300, "1250", "50", true, "¥88", 91.3f, 1f),
            (4, 1900, "1750", "150", true, "¥138", 107.7f, 1f),
        };
        foreach (var c in cases)
        {
            // Set before opening, since the popup builds its view from this data; the popup is
            // closed at the end of the round so that the next stage starts with a fresh one.
            Gift.bankData = new BankData { progressIndex = c.Stage, collectedDiamonds = c.Collected };
            var popup = Open<BankPopup>(BankPopup.TemplateName);
            var what = $"stage {c.Stage} with {c.Collected}";
            Assert.True(popup.diamondGet.transform.Find(BankPopup.PayoutText)!.GetComponent<Text>()!.text == c.Shown, what);
            Assert.Equal(c.Over is not null, popup.diamondLost.activeSelf);
            Assert.Equal(c.Over is not null, popup.iconLost.activeSelf);
            if (c.Over is not null) Assert.Equal(c.Over, popup.diamondLost.transform.Find(BankPopup.OverflowText)!.GetComponent<Text>()!.text);
            Assert.Equal(c.Ready, popup.btn_Buy.interactable);
            Assert.Equal(c.Ready, popup.pig_full.activeSelf);
            Assert.Equal(!c.Ready, popup.pig_null.activeSelf);
            Assert.Equal(c.Ready, popup.icon_Full.activeSelf);
            Assert.Same(c.Ready ? popup.greenBtn : popup.greyBtn, popup.btn_Buy.GetComponent<Image>()!.sprite);
            // Passing true includes inactive children, so effects on hidden labels are checked for
            // the right colour too.
            Assert.All(popup.btn_Buy.GetComponentsInChildren<Shadow>(true),
                e => Assert.Equal(c.Ready ? BankPopup.GreenEffect : BankPopup.GreyEffect, e.effectColor));
            Assert.Equal(c.Price, popup.btn_Buy.GetComponentInChildren<Text>()!.text);
            // The mark's parent is what moves along the bar, not the text itself.
            Assert.Equal(c.MiddleX, ((RectTransform)popup.text_middle.transform.parent!).anchoredPosition.X, 3);
            Assert.Equal(c.Fill, popup.fill.fillAmount, 3);
            // Below the middle mark the popup still shows the collected number, 12 in the first
            // case, but holds 0 as the reward.
            Assert.Equal(c.Ready ? int.Parse(c.Shown) : 0, popup.rewardDiamonds);
            Close(popup);
        }
    }

    [Fact]
    public void Past_the_last_stage_the_bank_shows_nothing_to_break()
    {
        EnterMain(closeWindows: true);
        Gift.bankData = new BankData { progressIndex = 5, collectedDiamonds = 40 };
        var popup = Open<BankPopup>(BankPopup.TemplateName);
        Assert.Equal(0f, popup.fill.fillAmount);
        Assert.False(popup.btn_Buy.interactable);
        Assert.False(popup.diamondGet.activeSelf);
        Assert.False(popup.diamondLost.activeSelf);
        // The button is not interactable, so the handler is called directly to show that it
        // refuses by itself: no reward, and the stage stays 5.
        popup.OnBuyClick();
        runtime.RunFrames(2);
        Assert.Null(Object.FindObjectOfType<RewardPopup>());
        Assert.Equal(5, Gift.bankData!.progressIndex);
    }

    [Fact]
    public void A_countdown_that_reaches_zero_with_the_popup_open_reads_36_hours_next_frame_and_keeps_the_gems()
    {
        // With the clock frozen only Advance moves time, which makes the exact countdown texts
        // possible.
        using var clock = GameClock.Freeze(new DateTime(2026, 5, 1, 12, 0, 0));
        EnterMain(closeWindows: true);
        Gift.bankData = new BankData { progressIndex = 1, collectedDiamonds = 70 };
        var popup = Open<BankPopup>(BankPopup.TemplateName);
        Assert.Equal("36:00:00", popup.text_Timer.text);
        // 35:59:59 of the 36 hours pass, leaving one second. The next second reaches zero, and the
        // frame after it already shows a new 36 hours.
        clock.Advance(TimeSpan.FromHours(35) + TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(59));
        runtime.RunFrames(1);
        Assert.Equal("00:00:01", popup.text_Timer.text);
        clock.Advance(TimeSpan.FromSeconds(1));
        runtime.RunFrames(1);
        Assert.Equal("36:00:00", popup.text_Timer.text);
        // The new countdown starts at the moment of expiry, while stage 1 and its 70 gems stay as
        // they were.
        Assert.Equal(clock.Now, Gift.bankData.startTime);
        Assert.Equal((1, 70), (Gift.bankData.progressIndex, Gift.bankData.collectedDiamonds));
    }

    [Fact]
    public void The_free_stage_pays_without_payment_reports_free_and_a_stop_right_after_keeps_the_next_stage_saved()
    {
        EnterMain(closeWindows: true);
        Gift.bankData = new BankData { progressIndex = 0, collectedDiamonds = 25 };
        var gems = Game.SaveManager.AccountData.diamonds;
        var popup = Open<BankPopup>(BankPopup.TemplateName);
        // Opening the popup may log calls and events of its own; clearing both logs limits the
        // checks below to the purchase.
        host.Clear();
        bus.Clear();
        popup.OnBuyClick();

        // What is on disk the moment the reward shows, as a stop would leave it.
        var saved = Saved<GiftData>(SaveManager.GiftFile).bankData!;
        Assert.Equal((1, 0), (saved.progressIndex, saved.collectedDiamonds));
        // 25 lies between the marks 20 and 30, so all 25 gems are paid, and they are saved before
        // the reward is claimed.
        Assert.Equal(gems + 25, Saved<AccountData>(SaveManager.AccountFile).diamonds);
        Assert.Contains(host.Lines, l => l.StartsWith("OnGetBoost(bank,free,"));
        Assert.DoesNotContain(host.Calls, c => c.Method == "Pay");
        // The free stage does not count as a purchase, unlike a paid one, which sets this flag.
        Assert.False(Gift.isBought);
        Assert.Single(bus.Of(EventType.REFRESH_BANK));
        Assert.Single(bus.Of(EventType.TOP_HIDE_ALL));

        Claim();
        Assert.True(Gone(popup));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_paid_stage_pays_what_the_bank_holds_and_moves_to_the_next_stage_once()
    {
        EnterMain(closeWindows: true);
        Gift.bankData = new BankData { progressIndex = 4, collectedDiamonds = 1400 };
        var gems = Game.SaveManager.AccountData.diamonds;
        var popup = Open<BankPopup>(BankPopup.TemplateName);
        popup.OnPurchaseSuccess(Order(BankPopup.Product(4)!));
        // The same order arrives twice. The first moves the bank to stage 5 with 0 gems; the
        // second must change nothing, so the gems rise by 1400 once and the stage does not reach
        // 6.
        popup.OnPurchaseSuccess(Order(BankPopup.Product(4)!));
        Assert.Equal(gems + 1400, Game.SaveManager.AccountData.diamonds);
        Assert.Equal((5, 0), (Gift.bankData.progressIndex, Gift.bankData.collectedDiamonds));
        Assert.True(Gift.isBought);
        Assert.Equal(5, Saved<GiftData>(SaveManager.GiftFile).bankData!.progressIndex);
        // Stages 1 to 4 map to products 12 to 15; stage 0 is free and has no product.
        Assert.Equal(["12", "13", "14", "15"], Enumerable.Range(1, 4).Select(s => BankPopup.Product(s)!));
        Assert.Null(BankPopup.Product(0));
    }
}
