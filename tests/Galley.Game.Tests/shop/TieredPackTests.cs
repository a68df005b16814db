/*
 * Opens the shop's popups on the running main screen and checks what each shows, what a purchase
 * grants and when control goes back to the caller. Each test enters the main screen with its
 * windows closed, and any gift data it sets is written before the popup opens, because the popup
 * has to reflect the stored state. A purchase is simulated by passing an order straight to the
 * popup's success handler, after which Claim takes the reward. The inherited completions counter,
 * event bus and host recorder show the order of the steps.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The delicious pack's tiers by opening, the holiday gifts sold twice each, and the display-only popups.</summary>
public sealed class TieredPackTests : PackTest
{
    /// <summary>
    /// For a payer the stored index is the tier shown, and each opening moves it on by one,
    /// wrapping from 3 to 0: stored 3 shows 3, 0, 1 and leaves 2. Without a purchase tier 1 is
    /// shown each time and the stored index stays as it was, even at 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new[] { 1, 1, 1 }, 0)]
    [InlineData(false, 3, new[] { 1, 1 }, 3)]
    [InlineData(true, 3, new[] { 3, 0, 1 }, 2)]
    [InlineData(true, 1, new[] { 1, 2 }, 3)]
    public void Each_opening_shows_the_tier_a_payer_has_reached_and_a_newcomer_always_tier_1(bool paid, int stored, int[] shown, int storedAfter)
    {
        EnterMain(closeWindows: true);
        if (paid) Paid();
        Gift.deliciousPackData = new DeliciousPackData { packIndex = stored };
        foreach (var tier in shown)
        {
            var popup = Open<DeliciousPackPopup>(DeliciousPackPopup.TemplateName);
            Assert.Equal(tier, popup.currentIndex);
            var (price, tag, _) = DeliciousPackPopup.Tiers[tier];
            Assert.Equal(price, popup.btn_Buy.GetComponentInChildren<Text>()!.text);
            Assert.Equal(tag, popup.offIcon.GetComponentInChildren<Text>()!.text);
            Assert.Same(popup.rewardSps[tier], popup.rewardIcon.sprite);
            Assert.Equal(Color.white, popup.offIcon.color);
            Close(popup);
        }
        Assert.Equal(storedAfter, Gift.deliciousPackData.packIndex);
    }

    [Fact]
    public void A_delicious_pack_bought_grants_its_tier_and_leaves_the_bought_flag_alone()
    {
        EnterMain(closeWindows: true);
        var popup = Open<DeliciousPackPopup>(DeliciousPackPopup.TemplateName);
        // A newcomer gets tier 1, so the order below has to carry that tier's product.
        Assert.Equal("45", DeliciousPackPopup.Tiers[popup.currentIndex].Product);
        var gems = Game.SaveManager.AccountData.diamonds;
        popup.OnPurchaseSuccess(Order("45"));
        Assert.Equal(gems + 700, Game.SaveManager.AccountData.diamonds);
        Assert.False(Gift.isBought);
        Claim();
        Assert.Equal(1, completions);
        Assert.True(Gone(popup));
    }

    [Fact]
    public void Holiday_gifts_show_their_purchases_left_and_a_gift_bought_twice_is_sold_out()
    {
        EnterMain(closeWindows: true);
        Gift.halloweenGiftData = new HalloweenGiftData { gift1_boughtCount = 0, gift2_boughtCount = 1, gift3_boughtCount = 2 };
        var popup = Open<HalloweenGiftPopup>(HalloweenGiftPopup.TemplateName);
        // The sprites run against the bought count: 0 bought shows countSp3, 1 shows countSp2 and
        // 2 shows countSp1, the sold-out state whose button is off.
        Assert.Equal([popup.countSp3, popup.countSp2, popup.countSp1],
            new[] { popup.text_buyCount1, popup.text_buyCount2, popup.text_buyCount3 }.Select(i => i.sprite));
        Assert.Equal([true, true, false], new[] { popup.btn_Buy1, popup.btn_Buy2, popup.btn_Buy3 }.Select(b => b.interactable));
    }

    [Fact]
    public void A_holiday_gift_bought_grants_the_configurations_rewards_closes_the_wait_and_comes_back_after_the_claim()
    {
        EnterMain(closeWindows: true);
        // One purchase is already stored, so the one below is the second and last: the count goes
        // to 2 and the gift is sold out after the claim.
        Gift.halloweenGiftData = new HalloweenGiftData { gift2_boughtCount = 1 };
        var popup = Open<HalloweenGiftPopup>(HalloweenGiftPopup.TemplateName);
        var configured = TarvoSDKManager.Instance.GetProductById("50")!.rewards;
        var gems = Game.SaveManager.AccountData.diamonds;
        // The wait is put up by hand so that its removal by the success handler can be seen. The
        // recorders are cleared after it, so the later checks see only what the purchase causes.
        AdLoading.ShowLoadAnim(popup.transform.parent);
        host.Clear();
        bus.Clear();
        popup.OnPaySuccess(Order("50"));

        Assert.Null(AdLoading.Current);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(2, Gift.halloweenGiftData.gift2_boughtCount);
        Assert.Equal(configured.Select(r => r.type), Reward().rewardDic.Keys);
        Assert.Equal(gems + configured.Where(r => r.type == RewardType.Diamond).Sum(r => r.num), Game.SaveManager.AccountData.diamonds);
        Assert.False(Gift.isBought);
        Assert.Contains(host.Lines, l => l.Contains("Halloween_Pack2"));
        Assert.DoesNotContain(host.Calls, c => c.Method == "OnGetBoost");
        // The popup is only hidden while the reward is open, so TOP_HIDE_ALL may come only once it
        // returns after the claim.
        Assert.Empty(bus.Of(EventType.TOP_HIDE_ALL));

        Claim();
        Assert.True(popup.gameObject.activeSelf);
        Assert.Single(bus.Of(EventType.TOP_HIDE_ALL));
        Assert.Same(popup.countSp1, popup.text_buyCount2.sprite);
        Assert.False(popup.btn_Buy2.interactable);
        Assert.True(popup.btn_Buy1.interactable && popup.btn_Buy3.interactable);
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData(ChristmasBundle.TemplateName)]
    [InlineData(SantaPack.TemplateName)]
    public void The_Christmas_bundle_and_the_Santa_pack_only_show_and_close(string template)
    {
        EnterMain(closeWindows: true);
        bus.Clear();
        var popup = Open<PopupBase>(template, withCompletion: false);
        popup.OnCloseClick();
        runtime.RunSeconds(1);
        Assert.True(Gone(popup));
        Assert.DoesNotContain(bus.Events, e => e.Kind.ToString().StartsWith("TOP_"));
    }

    [Fact]
    public void The_purchase_tip_hands_on_to_its_completion_as_its_closing_starts()
    {
        EnterMain(closeWindows: true);
        var tip = Open<PurchaseTip>(PurchaseTip.TemplateName);
        // The second click falls while the popup is closing and must not run the completion again.
        // The count is 1 at once, while the object itself goes within the next second.
        tip.OnCloseClick();
        tip.OnCloseClick();
        Assert.Equal(1, completions);
        Assert.False(Gone(tip));
        runtime.RunSeconds(1);
        Assert.True(Gone(tip));
    }
}
