/*
 * Checks that the game's JSON content and the classes meant to hold it agree. One theory walks the
 * real Android config folders, asks DesignerDataCatalog for the class of each JSON asset and reads
 * the file through DesignerDataJson; the product catalogue takes the same path through the
 * built-in resources. The remaining tests use small inline inputs to fix the name-to-class rules,
 * the sharing of ingredient records, the strictness of the reader and the defaults of newly built
 * records.
 */
using System.Text.Json;
using Galley.ContentGen;

namespace Galley.Game.Tests;

public class DesignerDataTests
{
    /// <summary>
    /// Yields one theory case per folder under configs that directly holds a JSON file; folders
    /// with only subfolders are skipped. Names are relative to the Android folder and use forward
    /// slashes on any platform, for example configs/foods/config4, because that is the form the
    /// catalogue is asked with. Ordinal sorting keeps the case order independent of the file system
    /// and culture.
    /// </summary>
    public static TheoryData<string> Bundles()
    {
        var data = new TheoryData<string>();
        string android = Path.Combine(ContentFixture.Content, ContentSet.AndroidFolder, "configs");
        foreach (string dir in Directory.EnumerateDirectories(android, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (Directory.EnumerateFiles(dir, "*.json").Any())
                data.Add(Path.GetRelativePath(Path.Combine(ContentFixture.Content, ContentSet.AndroidFolder), dir).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Bundles))]
    public void Every_asset_of_the_bundle_loads_into_its_designer_data_class(string bundle)
    {
        string folder = Path.Combine(ContentFixture.Content, ContentSet.AndroidFolder, bundle);
        foreach (string file in Directory.EnumerateFiles(folder, "*.json"))
        {
            string asset = Path.GetFileNameWithoutExtension(file);
            var type = DesignerDataCatalog.AssetClass(bundle, asset);
            // Checked before reading so that an unmapped file fails with its bundle and asset
            // name; the later uses of type rely on it being non-null.
            Assert.True(type != null, $"{bundle}/{asset} names no designer-data class");
            var value = DesignerDataJson.Read(File.ReadAllText(file), type!);
            // IsType demands the exact class, so a derived or base type would fail.
            Assert.IsType(type!, value);
        }
    }

    [Fact]
    public void The_product_catalogue_loads_from_the_built_in_resources()
    {
        string path = Path.Combine(ContentFixture.Content, ContentSet.ResourcePath(DesignerDataCatalog.PurchaseResource));
        var type = DesignerDataCatalog.ResourceClass(DesignerDataCatalog.PurchaseResource);
        Assert.Equal(typeof(TarvoPurchaseConfig), type);
        var catalogue = (TarvoPurchaseConfig)DesignerDataJson.Read(File.ReadAllText(path), type!);
        // Ties position to id: the entry at index 50 must carry product id "51", so inserting or
        // removing an earlier product breaks this.
        Assert.Equal("51", catalogue.products[50].productId);
    }

    /// <summary>
    /// The class depends on bundle and asset together: MechineConfig resolves under
    /// configs/mechines/config12 but not under configs/foods/config4. Numbered names are matched
    /// strictly too, since Map17 resolves while Map07, with its leading zero, and Reward, with no
    /// number, give null.
    /// </summary>
    [Theory]
    [InlineData("configs/map", "MapItem3", typeof(MapListConfig))]
    [InlineData("configs/map", "Map17", typeof(MapConfig))]
    [InlineData("configs/map", "Map07", null)]
    [InlineData("configs/foods/config4", "FoodConfig", typeof(FoodConfig))]
    [InlineData("configs/foods/config4", "MechineConfig", null)]
    [InlineData("configs/mechines/config12", "MechineConfig", typeof(MechineConfig))]
    [InlineData("configs/dailyreward", "KeyPackConfig", typeof(KeyPackConfig))]
    [InlineData("configs/dailyreward", "TaskConfig", typeof(TaskConfig))]
    [InlineData("configs/levelboxreward/res9", "Reward2", typeof(LevelBoxRewardConfig))]
    [InlineData("configs/levelboxreward/res9", "Reward", null)]
    [InlineData("prefabs/popups", "WinPopup", null)]
    public void Bundle_and_asset_names_select_the_class(string bundle, string asset, Type? expected) =>
        Assert.Equal(expected, DesignerDataCatalog.AssetClass(bundle, asset));

    [Fact]
    public void A_dish_holds_the_very_ingredient_records_of_its_restaurant()
    {
        // The kitchen compares ingredients by identity, so reading must not leave copies behind.
        string json = """
            { "foods": [ { "isMainDish": true, "id": 4, "foodName": "Bun", "upgradeInfo": [] },
                         { "isMainDish": false, "id": 7, "foodName": "Patty", "upgradeInfo": [] } ],
              "totalFoods": [ { "foodName": "Burger", "extendFoods": [4, 7] }, { "foodName": "Bun", "extendFoods": [4] } ] }
            """;
        // The numbers in extendFoods are ids, not positions: 4 and 7 resolve to foods[0] and
        // foods[1]. Both Burger and Bun refer to id 4, so they must end up sharing one object.
        var config = DesignerDataJson.Read<FoodConfig>(json);
        Assert.Same(config.foods[0], config.totalFoods[0].extendFoods[0]);
        Assert.Same(config.foods[1], config.totalFoods[0].extendFoods[1]);
        Assert.Same(config.foods[0], config.totalFoods[1].extendFoods[0]);
        // A round trip must restore the links as well as the values, so the written form has to
        // let the reader find the shared records again.
        var again = DesignerDataJson.Read<FoodConfig>(DesignerDataJson.Write(config));
        Assert.Equal([4, 7], again.totalFoods[0].extendFoods.Select(f => f.id));
        Assert.Same(again.foods[1], again.totalFoods[0].extendFoods[1]);
    }

    /// <summary>
    /// Each case breaks one rule: an unknown member (amount), a number where the enum name belongs,
    /// an enum name in the wrong case, and a property name in the wrong case. The reader must throw
    /// for all four, since a silent default would turn a typing error into a wrong reward.
    /// </summary>
    [Theory]
    [InlineData("""{ "rewards": [ { "type": "Diamond", "num": 5, "amount": 1 } ] }""")]
    [InlineData("""{ "rewards": [ { "type": 0, "num": 5 } ] }""")]
    [InlineData("""{ "rewards": [ { "type": "diamond", "num": 5 } ] }""")]
    [InlineData("""{ "Rewards": [] }""")]
    public void Malformed_assets_are_refused_rather_than_read_as_zero(string json) =>
        Assert.Throws<JsonException>(() => DesignerDataJson.Read<LevelBoxRewardConfig>(json));

    [Fact]
    public void New_records_have_the_shapes_the_game_expects()
    {
        // A new level has three part slots but no part objects, so code that builds one must fill
        // the slots before using them.
        Assert.Equal(3, new LevelConfig().levelParts.Length);
        Assert.All(new LevelConfig().levelParts, Assert.Null);
        var dish = new DishInfo(4, 2);
        Assert.Equal((4, 2), (dish.foodIndex, dish.count));
        Assert.Equal(12, new Level(12).levelIndex);
        var restaurant = new RestaurantConfig();
        Assert.Equal([25, 60, 110, 160, 200], restaurant.targetLevels);
        Assert.Equal(6, restaurant.boxRewards.Length);
        Assert.Equal((300, 3), (restaurant.boxRewards[5].rewardCoin, restaurant.boxRewards[5].extraCoins));
        Assert.Equal(0.2f, restaurant.boxRewards[4].customerTime);
        // The tuples are compared in sequence, so the order of the four rewards is fixed along
        // with their types and amounts.
        Assert.Equal(new[] { (RewardType.Diamond, 100), (RewardType.InstantCook, 1), (RewardType.MoreCustomer, 1), (RewardType.InifLife, 120) },
            restaurant.boxRewards[5].rewards.Select(r => (r.type, r.num)));
    }
}
