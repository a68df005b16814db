using Galley.Engine.Assets;

namespace Galley.Game;

/// <summary>The game's designer data as an asset kind: JSON read into the class the catalogue names for each bundle and asset.</summary>
public static class GameAssets
{
    /// <summary>The engine's designer-data reader; null for an asset that is not designer data of the class asked for.</summary>
    public static object? ReadDesignerData(DataAssetRequest request)
    {
        var type = request.Bundle is null ? DesignerDataCatalog.ResourceClass(request.Name) : DesignerDataCatalog.AssetClass(request.Bundle, request.Name);
        if (type is null || !request.Requested.IsAssignableFrom(type)) return null;
        return DesignerDataJson.Read(request.Json, type);
    }
}
