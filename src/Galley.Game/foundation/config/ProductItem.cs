namespace Galley.Game;

/// <summary>One product: what the host is asked to sell and what it grants.</summary>
public class ProductItem
{
    public string productName = "";
    /// <summary>The host's product identifier.</summary>
    public string productId = "";
    public string productDec = "";
    public string productCategory = "";
    /// <summary>Price in the host's unit, passed on unchanged.</summary>
    public int price;
    public AccountReward[] rewards = Array.Empty<AccountReward>();
}
