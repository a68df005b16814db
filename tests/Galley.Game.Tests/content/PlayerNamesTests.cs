using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game.Tests.Content;

/// <summary>Every ingredient and machine the restaurant window can show has a name in the game's own language.</summary>
public sealed class PlayerNamesTests : IDisposable
{
    readonly Runtime runtime = Runtime.CreateHeadless();

    public PlayerNamesTests() => GameWorld.Of(runtime);

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Each_shipped_ingredient_and_machine_is_shown_by_a_chinese_name()
    {
        var bundles = AssetBundleMgr.Instance;
        var missing = new List<string>();
        var restaurants = 0;
        for (var r = 0; bundles.GetAssetBundle(DesignerDataCatalog.FoodBundle(r))?.LoadAsset<FoodConfig>(DesignerDataCatalog.FoodAsset) is { } foods; r++)
        {
            restaurants++;
            var machines = bundles.GetAssetBundle(DesignerDataCatalog.MechineBundle(r))?.LoadAsset<MechineConfig>(DesignerDataCatalog.MechineAsset);
            var names = foods.foods.Select(f => f.foodName).Concat(machines?.mechines.Select(m => m.mechineName) ?? []);
            // The game's fixed texts are Chinese; a designer's working name in Latin letters is not for the player.
            missing.AddRange(names.Where(n => PlayerNames.Of(n).Any(char.IsAsciiLetter)).Select(n => $"restaurant {r}: {n}"));
        }
        Assert.Equal(18, restaurants);
        Assert.Empty(missing);
    }
}
