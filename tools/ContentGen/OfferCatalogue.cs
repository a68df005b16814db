using Galley.Game;

namespace Galley.ContentGen;

/// <summary>
/// The number of products and the prices their screens show. What each product grants is the game's own offer
/// row (<see cref="Galley.Game.OfferCatalogue"/>), which the generator writes and the validator checks.
/// </summary>
public static class OfferCatalogue
{
    public const int ProductCount = Galley.Game.OfferCatalogue.ProductCount;

    /// <summary>Prices (whole yuan) fixed by the price texts that screens show for these products.</summary>
    public static readonly IReadOnlyDictionary<int, int> ShownPrices = new Dictionary<int, int>
    {
        [12] = 6, [13] = 40, [14] = 88, [15] = 138,
        [33] = 73, [34] = 128, [35] = 198, [36] = 258, [37] = 388, [38] = 518,
        [45] = 128, [46] = 198, [47] = 258, [48] = 328,
    };
}
