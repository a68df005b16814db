using System.Text.RegularExpressions;

namespace Galley.Game;

/// <summary>
/// Where each designer-data asset lives: bundle names, asset names and the class each asset reads into.
/// An asset is the file &lt;bundle&gt;/&lt;asset&gt;.json under the bundle folder; the product catalogue is
/// the built-in resource "PurchaseConfig".
/// </summary>
public static partial class DesignerDataCatalog
{
    public const string MapBundle = "configs/map";
    public const string MapListAssetPrefix = "MapItem";
    public const string MapAssetPrefix = "Map";
    public const string FoodBundlePrefix = "configs/foods/config";
    public const string FoodAsset = "FoodConfig";
    public const string MechineBundlePrefix = "configs/mechines/config";
    public const string MechineAsset = "MechineConfig";
    public const string DailyRewardBundle = "configs/dailyreward";
    public const string KeyPackAsset = "KeyPackConfig";
    public const string TaskAsset = "TaskConfig";
    public const string LevelBoxRewardBundlePrefix = "configs/levelboxreward/res";
    public const string LevelBoxRewardAssetPrefix = "Reward";
    public const string PurchaseResource = "PurchaseConfig";
    /// <summary>A kitchen lab's bundle is this followed by its name; it holds the lab's own ingredients, machines and level part.</summary>
    public const string LabBundlePrefix = "labs/";
    public const string LabPartAsset = "LevelPart";

    public static string MapListAsset(int map) => MapListAssetPrefix + map;
    public static string MapAsset(int restaurant) => MapAssetPrefix + restaurant;
    public static string FoodBundle(int restaurant) => FoodBundlePrefix + restaurant;
    public static string MechineBundle(int restaurant) => MechineBundlePrefix + restaurant;
    public static string LevelBoxRewardBundle(int restaurant) => LevelBoxRewardBundlePrefix + restaurant;
    public static string LevelBoxRewardAsset(int box) => LevelBoxRewardAssetPrefix + box;
    public static string LabBundle(string lab) => LabBundlePrefix + lab;
    public static bool IsLabName(string lab) => LabBundleName().IsMatch(LabBundlePrefix + lab);

    /// <summary>The designer-data class of an asset of a bundle, or null when the pair names none.</summary>
    public static Type? AssetClass(string bundle, string asset)
    {
        if (bundle == MapBundle)
        {
            if (MapListName().IsMatch(asset)) return typeof(MapListConfig);
            if (MapName().IsMatch(asset)) return typeof(MapConfig);
            return null;
        }
        if (FoodBundleName().IsMatch(bundle)) return asset == FoodAsset ? typeof(FoodConfig) : null;
        if (MechineBundleName().IsMatch(bundle)) return asset == MechineAsset ? typeof(MechineConfig) : null;
        if (bundle == DailyRewardBundle)
            return asset switch
            {
                KeyPackAsset => typeof(KeyPackConfig),
                TaskAsset => typeof(TaskConfig),
                _ => null,
            };
        if (LevelBoxRewardBundleName().IsMatch(bundle))
            return BoxRewardName().IsMatch(asset) ? typeof(LevelBoxRewardConfig) : null;
        if (LabBundleName().IsMatch(bundle))
            return asset switch
            {
                FoodAsset => typeof(FoodConfig),
                MechineAsset => typeof(MechineConfig),
                LabPartAsset => typeof(LevelPart),
                _ => null,
            };
        return null;
    }

    /// <summary>The designer-data class of a built-in resource, or null.</summary>
    public static Type? ResourceClass(string path) => path == PurchaseResource ? typeof(TarvoPurchaseConfig) : null;

    [GeneratedRegex(@"^MapItem(0|[1-9][0-9]*)$")] private static partial Regex MapListName();
    [GeneratedRegex(@"^Map(0|[1-9][0-9]*)$")] private static partial Regex MapName();
    [GeneratedRegex(@"^configs/foods/config(0|[1-9][0-9]*)$")] private static partial Regex FoodBundleName();
    [GeneratedRegex(@"^configs/mechines/config(0|[1-9][0-9]*)$")] private static partial Regex MechineBundleName();
    [GeneratedRegex(@"^configs/levelboxreward/res(0|[1-9][0-9]*)$")] private static partial Regex LevelBoxRewardBundleName();
    [GeneratedRegex(@"^Reward(0|[1-9][0-9]*)$")] private static partial Regex BoxRewardName();
    [GeneratedRegex(@"^labs/[a-z0-9-]+$")] private static partial Regex LabBundleName();
}
