namespace Galley.Game;

/// <summary>
/// One paid product as the offers sell it: what it grants, in grant order, how the purchase is reported and what
/// it writes into the offer records. A restored order and a success that arrives after its popup closed go
/// through the same row as a purchase on screen, so every path grants the same and sets the same flags.
/// </summary>
public sealed record OfferRow(
    string Product,
    AccountReward[] Grants,
    string? FirstPurchaseName,
    string ReportScene,
    bool SetsBought = true,
    Action<GiftData>? Record = null,
    string Reason = OfferRow.BuyReason)
{
    public const string BuyReason = "buy";

    /// <summary>A fresh bundle of the row's grants, in the catalogue's order.</summary>
    public RewardBundle Bundle()
    {
        var bundle = new RewardBundle();
        foreach (var grant in Grants) bundle[grant.type] = bundle.GetValueOrDefault(grant.type) + grant.num;
        return bundle;
    }
}

/// <summary>
/// Every paid product "1" to "51" with a fixed bundle. The holiday gifts ("49" to "51") grant what the purchase
/// configuration lists for them; the content validator holds the configuration to these rows.
/// </summary>
public static class OfferCatalogue
{
    public const int ProductCount = 51;
    public const string ShopScene = "shop";
    public const string GemScene = "buy_diamond";

    const RewardType D = RewardType.Diamond, IL = RewardType.InifLife, MT = RewardType.MoreTime,
        MC = RewardType.MoreCustomer, EC = RewardType.ExtraChance, DP = RewardType.DoublePrice, UC = RewardType.UltraCooker,
        IC = RewardType.InstantCook, CT = RewardType.ComboTwister, AF = RewardType.AutoFeed, CK = RewardType.Cake;

    static AccountReward[] R(params (RewardType type, int num)[] lines) => lines.Select(l => new AccountReward(l.type, l.num)).ToArray();

    static OfferRow Shop(int product, params (RewardType, int)[] grants) => new(Id(product), R(grants), null, ShopScene);

    static OfferRow Fruit(int box, params (RewardType, int)[] grants) => new(Id(33 + box), R(grants), null, "JuicyFruit_Combos", Record: g =>
    {
        if (g.juicyFruitData is not { } fruit) return;
        if (box == JuicyFruitData.LastPackIndex) fruit.isLastRewarded = true;
        else if (box < fruit.rewardList.Length) fruit.rewardList[box] = true;
    });

    // A broken bank starts its next stage, empty, from now.
    static OfferRow Bank(int stage, int full, string name) => new(Id(stage + 11), R((D, full)), name, "bank",
        Record: g => g.bankData?.Next());

    /// <summary>
    /// A VIP subscription: a new record (today's gift taken) ending the product's days after the later of the
    /// running end and the network-corrected now, so a purchase or a restored order never shortens paid time.
    /// </summary>
    static OfferRow Vip(int product, int days) => new(Id(product), R((IL, 120), (D, 50)), null, "vip", Record: g =>
    {
        var from = GameClock.NetNow;
        if (g.VipData is { } running && running.endTime > from) from = running.endTime;
        g.VipData = new VIPData { endTime = from.AddDays(days) };
    });

    static OfferRow Holiday(int gift) => new(Id(48 + gift), [], null, "", SetsBought: false, Record: g =>
    {
        if (g.halloweenGiftData is not { } h) return;
        if (gift == 1) h.gift1_boughtCount += 1;
        else if (gift == 2) h.gift2_boughtCount += 1;
        else h.gift3_boughtCount += 1;
    });

    /// <summary>The rows by product identifier.</summary>
    public static readonly IReadOnlyDictionary<string, OfferRow> Rows = new OfferRow[]
    {
        Shop(1, (D, 50)), Shop(2, (D, 320)), Shop(3, (D, 680), (IL, 30)), Shop(4, (D, 1800), (IL, 60)),
        Shop(5, (D, 3800), (IL, 60)), Shop(6, (D, 7800), (IL, 60)),
        new("7", R((D, 150)), "Remove Ads", "remove_ad", Record: g => g.isRemoveAd = true),
        Shop(8, (D, 50), (MT, 1), (DP, 1), (IC, 1), (CK, 1)),
        Shop(9, (D, 150), (MC, 1), (DP, 1), (EC, 1), (UC, 1), (AF, 1), (CK, 1)),
        Shop(10, (D, 550), (MT, 2), (MC, 2), (EC, 2), (DP, 2), (UC, 2), (IC, 2), (CK, 2), (AF, 2)),
        Shop(11, (D, 1200), (MT, 6), (MC, 6), (EC, 6), (DP, 6), (UC, 6), (IC, 6), (CK, 6), (AF, 6)),
        // The piggy bank pays what it holds, at most the stage's full value; a restored order pays the full value.
        Bank(1, 100, "Piggy Bank+100"), Bank(2, 500, "Piggy Bank+500"), Bank(3, 1250, "Piggy Bank+1250"), Bank(4, 1750, "Piggy Bank+1750"),
        new("16", R((D, 150), (MT, 3), (MC, 3), (EC, 3)), "Newcomer's Pack", "Newcomers_Pack",
            Record: g => { if (g.newcommerData is { } n) n.isRewarded = true; }),
        new("17", R((D, 200)), "Newcomer Pack", "Newcomer_Pack"),
        new("18", R((D, 150), (MT, 1), (MC, 1), (EC, 1)), "Special Offer", "Special_Offer",
            Record: g => { if (g.specialGiftData is { } s) s.isRewarded = true; }),
        new("19", R((D, 480), (MT, 6)), null, "Booster_Pack"), new("20", R((D, 480), (MC, 6)), null, "Booster_Pack"),
        new("21", R((D, 480), (EC, 6)), null, "Booster_Pack"),
        new("22", R((D, 300), (MT, 5), (IL, 15)), "Grand Sale", "Grand_Sale",
            // Opened by the energy top-up, the sale may be bought before the main screen made its record.
            Record: g => (g.grandSaleData ??= new GrandSaleData()).isRewarded = true),
        new("23", R((UC, 10), (D, 150), (IL, 30)), "Burn-Proofer Pack", "Buy_Boost"),
        new("24", R((DP, 10), (D, 150), (IL, 30)), "Double Sales Pack", "Buy_Boost"),
        new("25", R((IC, 10), (D, 150), (IL, 30)), "Fast Cook Pack", "Buy_Boost"),
        new("26", R((CT, 10), (D, 150), (IL, 30)), "Freezer Pack", "Buy_Boost"),
        new("27", R((AF, 10), (D, 150), (IL, 30)), "Cook Helper Pack", "Buy_Boost"),
        new("28", R((CK, 10), (D, 150), (IL, 30)), "Cake Pack", "Buy_Boost"),
        new("29", R((D, 580), (IL, 30)), "More Gems+500", GemScene), new("30", R((D, 250)), "More Gems+250", GemScene),
        new("31", R((D, 1000)), "More Gems+1000", GemScene), new("32", R((D, 2000)), "More Gems+2000", GemScene),
        Fruit(0, (D, 800)), Fruit(1, (D, 1500), (CT, 5)), Fruit(2, (D, 2300), (MC, 8)), Fruit(3, (D, 3500), (IC, 15)),
        Fruit(4, (D, 5500), (MT, 15)), Fruit(5, (D, 10700), (AF, 30)),
        new("39", R((D, 50), (IL, 30)), "Gold Coupon", PassItem.ReportScene, Record: BuyGoldPass.RecordPurchase),
        new("40", R((IC, 13)), "Happy Shopping Gifts1", "Happy_Shopping_Gifts",
            Record: g => { if (g.happyShoppingData is { } h) h.rewardedChecks[0] = true; }),
        new("41", R((D, 900)), "Happy Shopping Gifts2", "Happy_Shopping_Gifts",
            Record: g => { if (g.happyShoppingData is { } h) h.rewardedChecks[1] = true; }),
        Vip(42, 7), Vip(43, 30), Vip(44, 365),
        new("45", R((UC, 12), (CT, 12), (IC, 12), (DP, 12), (D, 700), (IL, 60)), "Delicious Pack2", "Delicious_Pack", SetsBought: false),
        new("46", R((MT, 15), (MC, 15), (EC, 15), (D, 1000)), "Delicious Pack1", "Delicious_Pack", SetsBought: false),
        new("47", R((MT, 5), (MC, 5), (EC, 5), (UC, 20), (CT, 20), (AF, 20), (DP, 20), (CK, 20), (D, 1300), (IL, 90)),
            "Delicious Pack3", "Delicious_Pack", SetsBought: false),
        new("48", R((MT, 20), (MC, 20), (EC, 20), (UC, 15), (CT, 15), (AF, 15), (IC, 15), (CK, 10), (D, 1600), (IL, 150)),
            "Delicious Pack4", "Delicious_Pack", SetsBought: false),
        Holiday(1), Holiday(2), Holiday(3),
    }.ToDictionary(r => r.Product, StringComparer.Ordinal);

    /// <summary>The row of a product; null for an identifier the offers do not sell.</summary>
    public static OfferRow? Row(string productId) => Rows.GetValueOrDefault(productId);

    /// <summary>The shop window's products "1" to "11".</summary>
    public const int ShopProducts = 11;

    /// <summary>Remove ads as the shop window sells it: its own report scene and no first-purchase report.</summary>
    public static readonly OfferRow ShopRemoveAd = new("7", R((D, 150)), null, ShopScene, Record: g => g.isRemoveAd = true);

    /// <summary>
    /// The row a success in the shop window grants: the shop's own for "1" to "11", otherwise the product's row,
    /// so an order of another product paid there still gets its goods.
    /// </summary>
    public static OfferRow? ShopRow(string productId) => productId == ShopRemoveAd.Product ? ShopRemoveAd : Row(productId);

    /// <summary>Whether the row's bundle is fixed here rather than read from the purchase configuration.</summary>
    public static bool HasFixedGrants(OfferRow row) => row.Grants.Length > 0;

    static string Id(int product) => product.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
