/*
 * Plays the popup that offers to continue a lost level, with the host's advertisements and
 * payments answered from a script. The helpers build a level for a loss type, name the event a
 * continue should send, and open the offer ready for taps. The tests then read the outcome from
 * the events sent, the account, the host's calls and the save files. A level is entered before the
 * popup opens, and Settle follows a tap the host must answer.
 */
using Galley.Engine.Core;
using Galley.Game.Tests.Framework;
using Galley.Host;

namespace Galley.Game.Tests.LevelFlow;

public sealed class ContinueOfferTests : LossFixture
{
    /// <summary>
    /// Gives the level the kind of limit the loss is about: a clock, a customer count, or, for the
    /// remaining type, one allowed discard.
    /// </summary>
    static LevelPart PartFor(LoseType type) => type switch
    {
        LoseType.MoreTime => Part(coin: 100, time: 60),
        LoseType.MoreCustomer => Part(coin: 100, customers: 5),
        _ => Part(coin: 100, customers: 5, discard: 1),
    };

    static string Event(LoseType type) => type switch
    {
        LoseType.MoreTime => "ADD_TIME 30",
        LoseType.MoreCustomer => "ADD_CUSTOMER 3",
        _ => "ADD_CHANCE",
    };

    /// <summary>
    /// The host's answers are scripted before the level is entered, and the boost stock and
    /// diamonds are set before the popup exists, so SetLoseType already finds them in place.
    /// </summary>
    ResurrectionPopup Offer(LoseType type, int owned, int diamonds, string hostScript)
    {
        Host(hostScript);
        Enter(PartFor(type));
        ContinueKind.Of(type).SetOwned(Save.AccountData.boostData, owned);
        Save.AccountData.diamonds = diamonds;
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(type, 40);
        runtime.RunSeconds(1.5); // the opening, until the confirm button takes taps
        Assert.True(offer.btn_Ok.interactable);
        return offer;
    }

    /// <summary>
    /// Crosses each loss type with six payments. A value added to LoseType joins by itself and
    /// takes the last arm of PartFor and Event.
    /// </summary>
    public static TheoryData<LoseType, string> Payments()
    {
        var data = new TheoryData<LoseType, string>();
        foreach (var type in Enum.GetValues<LoseType>())
            foreach (var payment in new[] { "ad paid", "ad closed early", "ad not ready", "owned boost", "35 diamonds", "34 diamonds" })
                data.Add(type, payment);
        return data;
    }

    [Theory, MemberData(nameof(Payments))]
    public void Each_way_to_continue_sends_the_continue_once_and_pays_for_it(LoseType type, string payment)
    {
        // The starting stock makes a wrong charge visible. Advertisement cases own 1 boost and 100
        // diamonds and must keep both; "owned boost" goes from 2 to 1 and keeps its 100 diamonds;
        // the two diamond cases own no boost, so only diamonds can pay.
        var owned = payment == "owned boost" ? 2 : payment.StartsWith("ad") ? 1 : 0;
        var diamonds = payment switch { "35 diamonds" => 35, "34 diamonds" => 34, _ => 100 };
        var script = payment switch
        {
            "ad paid" => "{\"adShows\": [\"paid\"]}",
            "ad closed early" => "{\"adShows\": [\"closed\"]}",
            "ad not ready" => "{\"adReady\": false}",
            _ => "{}",
        };
        var offer = Offer(type, owned, diamonds, script);
        var kind = ContinueKind.Of(type);
        // The offer opens with the advertisement chosen, even though those cases also own a boost;
        // the other payments have to switch the toggle first.
        if (!payment.StartsWith("ad")) offer.tog_Use.isOn = true;
        Assert.Equal(payment.StartsWith("ad"), offer.tog_Ad.isOn);
        offer.OnOkClick();
        Settle();
        runtime.RunSeconds(0.5);

        var continued = payment is "ad paid" or "owned boost" or "35 diamonds";
        // Comparing the whole list proves that the continue is sent once and before the resume,
        // and that a failed payment sends nothing.
        Assert.Equal(continued ? new[] { Event(type), "PAUSE False" } : [], sent.ToArray());
        // A destroyed popup compares equal to null, so the offer may be gone already or still
        // playing its closing.
        Assert.Equal(continued, offer == null || offer.IsClosing);
        Assert.Equal(payment == "ad paid", Game.GameLogic!.IsShowedAd);
        Assert.Equal(payment == "owned boost" ? 1 : owned, kind.Owned(Save.AccountData.boostData));
        // The price is 35: with 35 diamonds the purse ends at 0, with 34 nothing is taken.
        Assert.Equal(payment switch { "35 diamonds" => 0, "34 diamonds" => 34, _ => 100 }, Save.AccountData.diamonds);

        var reports = bridge.Calls.Where(c => c.Contains("resurection") || c.StartsWith("UMUseBoost")).ToArray();
        Assert.Equal(payment == "owned boost"
            ? new[] { $"OnUseBoosts resurection continue_game {kind.Reward}:1", $"UMUseBoost {kind.Boost} 1 1" }
            : [], reports);
        Assert.Equal(payment == "35 diamonds", Analytics().Any(a => a.StartsWith("OnEvents gem_use " + kind.GemWord)));
        Assert.Equal(payment == "34 diamonds", Find<BuyDiamondPopup>() is not null);
        // The offer is only hidden behind the diamond shop, not destroyed.
        if (payment == "34 diamonds") Assert.False(offer!.gameObject.activeSelf);
        if (payment == "ad not ready") Assert.True(AdLoading.IsTipShown);
        if (payment is "owned boost" or "35 diamonds")
            Assert.Equal(kind.Owned(Save.AccountData.boostData), kind.Owned(Saved<AccountData>(SaveManager.AccountFile).boostData));
    }

    [Fact]
    public void After_an_advertisement_continue_a_second_loss_in_the_entry_offers_only_the_boost_moved_up_and_chosen()
    {
        Enter(PartFor(LoseType.MoreTime));
        // Stands in for a first continue paid by an advertisement, so the popup opened next counts
        // as the entry's second loss.
        Game.GameLogic!.ShowResurrectionAd();
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(LoseType.MoreTime, 0);
        runtime.RunFrame();
        Assert.False(offer.tog_Ad.gameObject.activeSelf);
        Assert.True(offer.tog_Use.isOn);
        Assert.Equal(new System.Numerics.Vector2(0, 11.5f), ((RectTransform)offer.tog_Use.transform).anchoredPosition);
    }

    [Theory]
    [InlineData(1, 0, 0, "你扔东西了！")]
    [InlineData(0, 1, 0, "一位顾客离开！")]
    [InlineData(0, 0, 1, "第二次机会！")]
    public void A_broken_limit_titles_the_offer_by_the_limit(int discard, int leave, int overcook, string title)
    {
        // Each row sets one limit to 1 and leaves the others at 0. The loss type is the same
        // throughout, so the title can only come from the level's limit.
        Enter(Part(coin: 10, customers: 4, discard: discard, leave: leave, overcook: overcook));
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(LoseType.MoreChance, 0);
        Assert.Equal(title, offer.text_Title.text);
        Assert.Equal("继续烹饪？", offer.text_Info.text);
    }

    [Theory]
    [InlineData(6, false, "LosePopup")]
    [InlineData(7, false, "BoosterPackPopup")]
    [InlineData(7, true, "LosePopup")]
    public void Declining_leads_to_the_lose_popup_or_from_level_seven_to_the_pack_not_yet_bought(int level, bool bought, string next)
    {
        ProgressTo(level);
        Enter(PartFor(LoseType.MoreCustomer));
        Global.GetCurrentLevel(out var p);
        // The key joins level and part, for example "7-0" for part 0, and the same text marks a
        // pack as bought and is handed to the pack popup.
        var key = $"{level}-{p}";
        if (bought) Save.GiftData.boughtBoostPackLevels.Add(key);
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(LoseType.MoreCustomer, 3);
        runtime.RunSeconds(1.5);
        offer.OnCloseClick();
        runtime.RunFrames(3);
        Assert.True(offer == null);
        Assert.Equal(next == "LosePopup", Find<LosePopup>() is not null);
        Assert.Equal(next == "BoosterPackPopup", Find<BoosterPackPopup>() is not null);
        if (Find<BoosterPackPopup>() is { } pack) Assert.Equal((LoseType.MoreCustomer, 3, key), (pack._type, pack.count, pack.key));
        // The level stays paused: nothing resumed it.
        Assert.DoesNotContain("PAUSE False", sent);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("all claimed", false)]
    [InlineData("two left", true)]
    public void A_fruit_box_is_offered_only_while_the_event_has_one_left(string record, bool offered)
    {
        Save.GiftData.juicyFruitData = record == "none" ? null : new JuicyFruitData();
        if (Save.GiftData.juicyFruitData is { } data)
        {
            // "two left" claims indexes 0 to 3 and leaves index 4 and the separate last box, which
            // the offer numbers 5; hence the 4 or 5 expected below.
            for (var i = 0; i < data.rewardList.Length; i++) data.rewardList[i] = record == "all claimed" || i < 4;
            data.isLastRewarded = record == "all claimed";
        }
        Enter(PartFor(LoseType.MoreTime));
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(LoseType.MoreTime, 0);
        runtime.RunSeconds(1);
        Assert.Equal(offered, offer.juicyBar.activeSelf);
        Assert.Equal(offered, offer.randomGoodsIndex is 4 or 5);
    }

    [Fact]
    public void A_box_bought_that_holds_the_offers_boost_is_then_used_instead_of_diamonds()
    {
        Host("{\"payments\": [\"paid\"]}");
        // Only index 4 is unclaimed, which leaves the random choice a single result.
        Save.GiftData.juicyFruitData = new JuicyFruitData { rewardList = [true, true, true, true, false], isLastRewarded = true };
        Enter(PartFor(LoseType.MoreTime));
        ContinueKind.Of(LoseType.MoreTime).SetOwned(Save.AccountData.boostData, 0);
        Save.AccountData.diamonds = 10;
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(LoseType.MoreTime, 0);
        runtime.RunSeconds(1.5);
        Assert.Equal(4, offer.randomGoodsIndex); // "37": 5500 diamonds and 15 more-time
        offer.OnBuyJuicyClick();
        Settle();
        var reward = Find<RewardPopup>()!;
        runtime.RunSeconds(1.5);
        reward.OnBtnClaimClick();
        runtime.RunSeconds(1.5);

        Assert.True(offer.gameObject.activeSelf);
        Assert.Equal(15, offer.boostCount);
        // The 10 diamonds plus the box's 5500 make 5510. The continue then takes one of the 15
        // boosts, leaving 14, and the diamonds stay at 5510.
        Assert.Equal(5510, Save.AccountData.diamonds);
        offer.tog_Use.isOn = true;
        runtime.RunSeconds(1.5);
        offer.OnOkClick();
        runtime.RunSeconds(0.5);
        Assert.Equal(5510, Save.AccountData.diamonds);
        Assert.Equal(14, Save.AccountData.boostData.moreTimeCount);
        Assert.Equal(["ADD_TIME 30", "PAUSE False"], sent);
    }

    [Fact]
    public void A_box_paid_after_the_offer_was_declined_is_granted_and_saved_and_resumes_nothing()
    {
        Host("{\"payments\": [{\"answer\": \"paid\", \"delay\": 0.2}]}");
        Save.GiftData.juicyFruitData = new JuicyFruitData { rewardList = [false, true, true, true, true], isLastRewarded = true };
        Enter(PartFor(LoseType.MoreTime));
        Save.AccountData.diamonds = 0;
        var offer = Open<ResurrectionPopup>(ResurrectionPopup.TemplateName);
        offer.SetLoseType(LoseType.MoreTime, 0);
        runtime.RunSeconds(1.5);
        offer.OnBuyJuicyClick();
        runtime.RunSeconds(5.1); // the waiting overlay gives up
        Assert.Null(AdLoading.Current);
        offer.OnCloseClick();
        runtime.RunFrames(3);
        Assert.True(offer == null);
        // Real time has to pass here, not frames: 300 ms outlasts the scripted 0.2 second delay,
        // and Settle then takes in the late answer.
        Thread.Sleep(300);
        Settle();
        runtime.RunSeconds(1);

        // Box 0 adds 800 diamonds to an empty purse with no claim tap. The same total on disk, the
        // box marked as claimed and no open order show that the purchase was completed.
        Assert.Equal(800, Save.AccountData.diamonds);
        Assert.Equal(800, Saved<AccountData>(SaveManager.AccountFile).diamonds);
        Assert.True(Saved<GiftData>(SaveManager.GiftFile).juicyFruitData!.rewardList[0]);
        Assert.Empty(desktop!.Orders.Open);
        Assert.DoesNotContain("PAUSE False", sent);
        Assert.NotNull(Find<LosePopup>());
    }
}
