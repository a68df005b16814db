/*
 * Covers the popup that sells one kind of boost, either three for gems or a pack of ten for money.
 * Open places the sale beside the main screen and tells it its kind, which decides the price, pack
 * and labels. Buying hides the sale and brings up a reward or, when gems are short, the gem popup;
 * closing that one brings the same sale object back. Claim finishes the reward popup so that this
 * return can be checked.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.MainScreen;
using MyFramework;
using MyFramework.Event;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The boost sale of one kind on the main screen: three for gems or the paid pack of ten.</summary>
public sealed class BoostSaleTests : MainScreenTest
{
    /// <summary>
    /// The sale becomes a sibling of the main screen, so Main must exist before this is read.
    /// </summary>
    static Transform Parent => Main!.transform.parent!;

    BoostersSalesPopup Open(BoostType kind)
    {
        var popup = Object.Instantiate(Util.LoadPopup(BoostersSalesPopup.TemplateName)!, Parent).GetComponent<BoostersSalesPopup>()!;
        // The kind is set before any frame runs, so the popup plays its opening with the right
        // one.
        popup.SetBoostType(kind);
        runtime.RunSeconds(1.5);
        return popup;
    }

    void Claim()
    {
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The claim button can be used only after the mask has gone.
        RunUntil(() => !reward.mask.activeSelf, "the reward popup's claim");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null, "the reward popup's end");
    }

    /// <summary>
    /// The pack's RewardType is listed separately because its names do not match the boost kinds
    /// throughout, such as ComboTwist and ComboTwister.
    /// </summary>
    [Theory]
    // kind -> gems for three, pack price text, pack product, pack's first entry
    [InlineData(BoostType.UltraCooker, 50, "¥30", "23", RewardType.UltraCooker)]
    [InlineData(BoostType.InstantCook, 50, "¥30", "25", RewardType.InstantCook)]
    [InlineData(BoostType.DoublePrice, 50, "¥30", "24", RewardType.DoublePrice)]
    [InlineData(BoostType.ComboTwist, 50, "¥30", "26", RewardType.ComboTwister)]
    [InlineData(BoostType.AutoFeed, 75, "¥45", "27", RewardType.AutoFeed)]
    [InlineData(BoostType.Cake, 38, "¥18", "28", RewardType.Cake)]
    public void Each_kind_sells_three_for_its_gems_and_its_own_pack_whose_claim_shows_the_sale_again(
        BoostType kind, int cost, string price, string product, RewardType boost)
    {
        EnterMain(closeWindows: true);
        var sale = Open(kind);
        Assert.Equal(cost, sale.cost);
        Assert.Equal(price, sale.btn_Buy!.transform.Find("Price")!.GetComponent<Text>()!.text);
        // Compares two truths, so the tag must be on the cake sale and must be missing from the
        // other kinds.
        Assert.Equal(kind == BoostType.Cake, sale.offIcon!.GetComponentInChildren<Text>()!.text == BoostersSalesPopup.CakeTag);

        var order = new PayOrderInfo();
        order.SetOrderId("B" + product);
        order.SetProductId(product);
        // The order goes straight to the success handler, so no payment is played.
        sale.OnPurchaseSuccess(order);
        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The order of the keys counts: the boost comes first, then the gems, then InifLife.
        Assert.Equal([boost, RewardType.Diamond, RewardType.InifLife], reward.rewardDic.Keys.ToList());
        Assert.Equal(10, reward.rewardDic[boost]);
        Assert.False(sale.gameObject.activeSelf);
        Claim();
        Assert.True(sale.gameObject.activeSelf);
    }

    /// <summary>
    /// AutoFeed costs 75 gems for three, so 75 is the smallest balance that buys and 74 the largest
    /// that does not.
    /// </summary>
    [Theory]
    [InlineData(75, true)]
    [InlineData(74, false)]
    public void Three_bought_with_exactly_their_gems_leave_none_and_one_gem_short_opens_the_gem_popup(int gems, bool bought)
    {
        EnterMain(() => Game.SaveManager.AccountData.diamonds = gems, closeWindows: true);
        var sale = Open(BoostType.AutoFeed);
        var owned = Game.SaveManager.AccountData.boostData.autoFeedCount;
        pointer.Click(sale.btn_BuyDiamond.gameObject);
        Assert.False(sale.gameObject.activeSelf);
        if (!bought)
        {
            // A refused purchase takes nothing; it opens the gem popup, and closing that brings
            // the sale back.
            Assert.Equal(74, Game.SaveManager.AccountData.diamonds);
            var gemPopup = Object.FindObjectOfType<BuyDiamondPopup>()!;
            runtime.RunSeconds(1.5);
            pointer.Click(gemPopup.btn_Close!.gameObject);
            Assert.True(sale.gameObject.activeSelf);
            return;
        }
        Assert.Equal(0, Game.SaveManager.AccountData.diamonds);
        // The three boosts are added at the purchase, before the reward is claimed; the count on
        // the sale is read after the claim, once it is visible again.
        Assert.Equal(owned + 3, Game.SaveManager.AccountData.boostData.autoFeedCount);
        Claim();
        runtime.RunSeconds(0.5);
        Assert.Equal((owned + 3).ToString(), sale.text_boostCount.text);
    }

    [Fact]
    public void Closing_hides_the_top_bar_before_the_hidden_window_shows_itself_again()
    {
        EnterMain(closeWindows: true);
        var sale = Open(BoostType.Cake);
        bus.Clear();
        pointer.Click(sale.btn_Close!.gameObject);
        // Other events are filtered out, so the comparison fixes both the order of these two and
        // that each is sent once.
        var order = bus.Events.Select(e => e.Kind).Where(t => t is EventType.TOP_HIDE_ALL or EventType.SHOW_HIDED_POPUP).ToList();
        Assert.Equal([EventType.TOP_HIDE_ALL, EventType.SHOW_HIDED_POPUP], order);
    }
}
