using Galley.Engine.Assets;

namespace Galley.Game;

/// <summary>
/// Teaches the engine's bundles the game's asset kinds: designer data, read into the class the catalogue names
/// for each bundle and asset, and the game's component types for templates. Installed before the first bundle
/// is opened.
/// </summary>
public static class GameAssets
{
    static int s_installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref s_installed, 1) == 1) return;
        AssetTypes.DataReader = ReadDesignerData;
        GameTemplateTypes.RegisterAll();
        TemplateData.DesignerData = KitchenTemplateData.Resolve;
        KitchenLook.Install();
    }

    static object? ReadDesignerData(DataAssetRequest request)
    {
        var type = request.Bundle is null ? DesignerDataCatalog.ResourceClass(request.Name) : DesignerDataCatalog.AssetClass(request.Bundle, request.Name);
        if (type is null || !request.Requested.IsAssignableFrom(type)) return null;
        return DesignerDataJson.Read(request.Json, type);
    }
}
