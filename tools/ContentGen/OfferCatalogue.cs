using Galley.Game;

namespace Galley.ContentGen;

/// <summary>
/// What the offers grant for each product and the prices their screens show. A restored order grants the
/// purchase configuration's rewards, so they must match what the offer itself gives.
/// </summary>
public static class OfferCatalogue
{
    public const int ProductCount = Galley.Game.OfferCatalogue.ProductCount;

    /// <summary>Product number to its fixed reward bundle, in grant order: the game's own offer rows. The holiday gifts (49 to 51) grant the catalogue's own rewards.</summary>
    public static readonly IReadOnlyDictionary<int, AccountReward[]> Grants = Galley.Game.OfferCatalogue.Rows.Values
        .Where(Galley.Game.OfferCatalogue.HasFixedGrants)
        .ToDictionary(r => int.Parse(r.Product, System.Globalization.CultureInfo.InvariantCulture), r => r.Grants);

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
