using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Reads the built-in product catalogue.</summary>
public static class ProductCatalogue
{
    /// <summary>The catalogue from the built-in resources, or null (logged) when it is missing or unreadable.</summary>
    public static TarvoPurchaseConfig? LoadBuiltIn()
    {
        if (Runtime.CurrentOrNull is null) return null;
        return Resources.Load<TarvoPurchaseConfig>(DesignerDataCatalog.PurchaseResource);
    }
}
