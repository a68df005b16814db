namespace Galley.Game;

/// <summary>The product catalogue (built-in resource "PurchaseConfig"); row k - 1 is the product the game calls "k".</summary>
public class TarvoPurchaseConfig
{
    public ProductItem[] products = Array.Empty<ProductItem>();
}
