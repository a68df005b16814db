using Galley.Game;

namespace Galley.ContentGen;

/// <summary>
/// What the offers grant for each product and the prices their screens show. A restored order grants the
/// catalogue row's rewards, so the rows must match what the offer itself gives.
/// </summary>
public static class OfferCatalogue
{
    public const int ProductCount = 51;

    private static AccountReward[] R(params (RewardType type, int num)[] lines) =>
        lines.Select(l => new AccountReward(l.type, l.num)).ToArray();

    private const RewardType D = RewardType.Diamond, IL = RewardType.InifLife, MT = RewardType.MoreTime,
        MC = RewardType.MoreCustomer, EC = RewardType.ExtraChance, DP = RewardType.DoublePrice, UC = RewardType.UltraCooker,
        IC = RewardType.InstantCook, CT = RewardType.ComboTwister, AF = RewardType.AutoFeed, CK = RewardType.Cake;

    /// <summary>Product number to its fixed reward bundle, in grant order. The holiday gifts (49 to 51) grant the catalogue's own rewards.</summary>
    public static readonly IReadOnlyDictionary<int, AccountReward[]> Grants = new Dictionary<int, AccountReward[]>
    {
        [1] = R((D, 50)),
        [2] = R((D, 320)),
        [3] = R((D, 680), (IL, 30)),
        [4] = R((D, 1800), (IL, 60)),
        [5] = R((D, 3800), (IL, 60)),
        [6] = R((D, 7800), (IL, 60)),
        [7] = R((D, 150)),
        [8] = R((D, 50), (MT, 1), (DP, 1), (IC, 1), (CK, 1)),
        [9] = R((D, 150), (MC, 1), (DP, 1), (EC, 1), (UC, 1), (AF, 1), (CK, 1)),
        [10] = R((D, 550), (MT, 2), (MC, 2), (EC, 2), (DP, 2), (UC, 2), (IC, 2), (CK, 2), (AF, 2)),
        [11] = R((D, 1200), (MT, 6), (MC, 6), (EC, 6), (DP, 6), (UC, 6), (IC, 6), (CK, 6), (AF, 6)),
        // The piggy bank pays what it holds, at most the stage's full value; a restored order pays the full value.
        [12] = R((D, 100)),
        [13] = R((D, 500)),
        [14] = R((D, 1250)),
        [15] = R((D, 1750)),
        [16] = R((D, 150), (MT, 3), (MC, 3), (EC, 3)),
        [17] = R((D, 200)),
        [18] = R((D, 150), (MT, 1), (MC, 1), (EC, 1)),
        [19] = R((D, 480), (MT, 6)),
        [20] = R((D, 480), (MC, 6)),
        [21] = R((D, 480), (EC, 6)),
        [22] = R((D, 300), (MT, 5), (IL, 15)),
        [23] = R((UC, 10), (D, 150), (IL, 30)),
        [24] = R((DP, 10), (D, 150), (IL, 30)),
        [25] = R((IC, 10), (D, 150), (IL, 30)),
        [26] = R((CT, 10), (D, 150), (IL, 30)),
        [27] = R((AF, 10), (D, 150), (IL, 30)),
        [28] = R((CK, 10), (D, 150), (IL, 30)),
        [29] = R((D, 580), (IL, 30)),
        [30] = R((D, 250)),
        [31] = R((D, 1000)),
        [32] = R((D, 2000)),
        [33] = R((D, 800)),
        [34] = R((D, 1500), (CT, 5)),
        [35] = R((D, 2300), (MC, 8)),
        [36] = R((D, 3500), (IC, 15)),
        [37] = R((D, 5500), (MT, 15)),
        [38] = R((D, 10700), (AF, 30)),
        [39] = R((D, 50), (IL, 30)),
        [40] = R((IC, 13)),
        [41] = R((D, 900)),
        [42] = R((IL, 120), (D, 50)),
        [43] = R((IL, 120), (D, 50)),
        [44] = R((IL, 120), (D, 50)),
        [45] = R((UC, 12), (CT, 12), (IC, 12), (DP, 12), (D, 700), (IL, 60)),
        [46] = R((MT, 15), (MC, 15), (EC, 15), (D, 1000)),
        [47] = R((MT, 5), (MC, 5), (EC, 5), (UC, 20), (CT, 20), (AF, 20), (DP, 20), (CK, 20), (D, 1300), (IL, 90)),
        [48] = R((MT, 20), (MC, 20), (EC, 20), (UC, 15), (CT, 15), (AF, 15), (IC, 15), (CK, 10), (D, 1600), (IL, 150)),
    };

    /// <summary>Prices (whole yuan) fixed by the price texts that screens show for these products.</summary>
    public static readonly IReadOnlyDictionary<int, int> ShownPrices = new Dictionary<int, int>
    {
        [12] = 6, [13] = 40, [14] = 88, [15] = 138,
        [33] = 73, [34] = 128, [35] = 198, [36] = 258, [37] = 388, [38] = 518,
        [45] = 128, [46] = 198, [47] = 258, [48] = 328,
    };

    /// <summary>Products whose rewards are the catalogue's own (the holiday gifts).</summary>
    public static readonly IReadOnlySet<int> ConfiguredRewards = new HashSet<int> { 49, 50, 51 };
}
