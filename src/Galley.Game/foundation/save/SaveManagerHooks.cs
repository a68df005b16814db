namespace Galley.Game;

/// <summary>Ingredient and machine counts of one restaurant's designer data.</summary>
public readonly record struct UnitCounts(int Foods, int Mechines);

/// <summary>
/// What the save manager needs from the rest of the game: the selections go to the game manager's global
/// values of the moment (nothing happens before start-up). The map list comes from <see cref="SaveRecordHooks.MapRestaurantCounts"/>.
/// </summary>
public static class SaveManagerHooks
{
    /// <summary>Selects the map the player sees (<c>GlobalValues.SetSelectMap</c>).</summary>
    public static readonly Hook<Action<int>> SelectMap = new(map => GameManager.Instance.GlobalValues?.SetSelectMap(map));

    /// <summary>Selects the restaurant the player sees, by global index (<c>GlobalValues.SetSelectRestaurant</c>).</summary>
    public static readonly Hook<Action<int>> SelectRestaurant =
        new(restaurant => GameManager.Instance.GlobalValues?.SetSelectRestaurant(restaurant));

    /// <summary>
    /// Ingredient and machine counts of a restaurant by global index, or null while its designer data is not
    /// at hand. Reads the restaurant's food and machine configurations while an engine runs.
    /// </summary>
    public static readonly Hook<Func<int, UnitCounts?>> UnitCountsOf = new(ReadUnitCounts);

    private static UnitCounts? ReadUnitCounts(int restaurant)
    {
        if (Galley.Engine.Core.Runtime.CurrentOrNull is null) return null;
        var bundles = MyFramework.AssetBundleMgr.Instance;
        var foods = bundles.GetAssetBundle(DesignerDataCatalog.FoodBundle(restaurant))?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset);
        var mechines = bundles.GetAssetBundle(DesignerDataCatalog.MechineBundle(restaurant))?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset);
        return foods is null || mechines is null ? null : new UnitCounts(foods.foods.Length, mechines.mechines.Length);
    }
}
