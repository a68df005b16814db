using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Reads the built-in product catalogue.</summary>
public static class ProductCatalogue
{
    /// <summary>The catalogue from content/Resources, or null (logged) when it is missing or unreadable.</summary>
    public static TarvoPurchaseConfig? LoadBuiltIn()
    {
        if (Runtime.CurrentOrNull is null) return null;
        var file = Path.Combine(Application.contentPath, "Resources", DesignerDataCatalog.PurchaseResource + ".json");
        try
        {
            return DesignerDataJson.Read<TarvoPurchaseConfig>(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
        {
            EngineLog.Error($"The product catalogue {file} cannot be read: {e.Message}");
            return null;
        }
    }
}
