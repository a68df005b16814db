using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The names a player reads for the restaurants' ingredients and machines. The designer data names them in
/// English, and the kitchen finds units by those names (plates, mixers, the upgrade tutorial), so the pages that
/// show a name look up its shown form here: the text asset "PlayerNames" of the bundle "configs/names", lines
/// "designer name|shown name". A name the table lacks is shown as it stands.
/// </summary>
public static class PlayerNames
{
    public const string Bundle = "configs/names";
    public const string Asset = "PlayerNames";

    static readonly PerWorld<Dictionary<string, string>?> table = new((Dictionary<string, string>?)null);

    /// <summary>The name the player reads for a designer name.</summary>
    public static string Of(string designerName) => Table().TryGetValue(designerName, out var shown) ? shown : designerName;

    static Dictionary<string, string> Table()
    {
        if (table.Value is { } read) return read;
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        var text = AssetBundleMgr.Instance.GetAssetBundle(Bundle)?.LoadAsset<string>(Asset);
        if (text is null) EngineLog.Warning($"The name table \"{Bundle}/{Asset}\" is missing; units show their designer names.");
        else LanguageFile.ReadInto(text, names);
        table.Value = names;
        return names;
    }
}
