using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Kitchen;
using Galley.Game.Tests.Foundation.Screens;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>The later restaurants' kitchens open from the level jump and the competent automatic player wins in them.</summary>
public sealed class LaterKitchenBotTests : ScreenTest
{
    public LaterKitchenBotTests() => LevelScene.Register();

    public override void Dispose()
    {
        BotPlay.Detach();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 3, 0)] // a topping that finishes the waiting order goes on though another plate grows the same dish
    [InlineData(1, 0, 0)]
    [InlineData(1, 38, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 38, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 38, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(4, 14, 0)] // no tossing allowed: mixes wait on their boards for a free grill, kebabs on their plates
    [InlineData(4, 38, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(5, 39, 0)]
    [InlineData(6, 0, 0)]
    [InlineData(6, 39, 0)]
    [InlineData(7, 0, 0)]
    [InlineData(7, 39, 0)]
    [InlineData(8, 0, 0)]
    [InlineData(8, 39, 0)]
    [InlineData(15, 0, 0)]
    [InlineData(15, 39, 0)]
    [InlineData(16, 0, 0)]
    [InlineData(16, 39, 0)]
    [InlineData(17, 0, 0)]
    [InlineData(17, 39, 0)]
    [InlineData(12, 0, 0)]
    [InlineData(12, 39, 0)]
    [InlineData(13, 0, 0)]
    [InlineData(13, 39, 0)]
    [InlineData(14, 0, 0)]
    [InlineData(14, 39, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(9, 39, 0)] // with bowls of oden from the icon maker
    [InlineData(10, 0, 0)]
    [InlineData(10, 39, 0)]
    [InlineData(11, 0, 0)]
    [InlineData(11, 39, 0)]
    public void The_competent_bot_wins_a_part_in_the_restaurants_own_kitchen(int restaurant, int level, int part)
    {
        BotPlay.Attach(KitchenBot.Competent);
        LaunchToStartButton();
        LevelDebug.CodeJumpLevel(restaurant, level, part);
        RunUntil(() => ActiveScene == GameManager.GameScene && Game.GameLogic?.CurrentTable != null, "the restaurant's kitchen");
        Assert.Equal($"restaurants/res{restaurant}", Game.GameLogic!.LayoutBundle);
        var limit = Time.timeAsDouble + 300;
        while (Object.FindObjectOfType<WinPopup>() is null)
        {
            Assert.True(Time.timeAsDouble < limit, "the bot did not win the part");
            Assert.Null(Game.GlobalValues.LoseGameData);
            runtime.RunFrame();
        }
        // The level's own test tool bot stays idle without an automatic test; the one --bot adds plays.
        Assert.True(Object.FindObjectsOfType<KitchenBot>().Single(b => b is not GalleyTestTool.GameSceneViewController).Steps > 0);
    }
}

/// <summary>The cutlet house's kitchen holds what its level tutorials address, so they run there instead of being skipped.</summary>
public sealed class LaterKitchenTutorialTests : FrameworkTest
{
    [Theory]
    // level of the restaurant -> the tutorial due there and what it points at; the window's size (each step's speech
    // box is checked clear of the step's highlights as it is played)
    [InlineData(0, 12, 1280, 720)]  // the cutlet: source 0 and the fryer group of machine 2
    [InlineData(2, 13, 1280, 720)]  // cabbage: source 2
    [InlineData(8, 14, 1280, 720)]  // sukiyaki beef: source 3
    [InlineData(11, 15, 1280, 720)] // the onsen egg: source 4
    [InlineData(15, 16, 1280, 720)] // cherry tomatoes: source 5
    [InlineData(21, 17, 1280, 720)] // mushrooms: source 6
    [InlineData(0, 12, 1024, 768)]
    [InlineData(2, 13, 1024, 768)]
    [InlineData(8, 14, 1024, 768)]
    [InlineData(11, 15, 1024, 768)]
    [InlineData(15, 16, 1024, 768)]
    [InlineData(21, 17, 1024, 768)]
    public void A_tutorial_of_the_cutlet_house_finds_its_source_and_group_and_runs(int level, int tutorial, int width, int height)
    {
        using var h = Galley.Game.Tests.Kitchen.KitchenHarness.ForLevel(1, level, 0, m =>
        {
            var game = m.SaveManager.GameData;
            while (game.mapList.Count == 0) game.mapList.Add(new MapListData());
            game.mapList[0].currRestaurant = 1;
            m.SaveManager.GetRestaurantData(0, 1).currLevelIndex = level;
        }, (width, height));
        h.StartGame();
        var ui = Object.FindObjectOfType<GameUI>()!;
        Assert.Equal(tutorial, ui.RunningTutorial?.Number);
        var pointer = new InputDriver(h.Runtime);
        for (var i = 0; i < 3 && ui.RunningTutorial != null; i++) GuideTaps.Play(h.Runtime, pointer);
        Assert.Null(ui.RunningTutorial); // its lesson ended and the level goes on
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_first_ice_cream_lesson_runs_in_the_parlour_to_the_shake_customer_and_ends(int width, int height)
    {
        using var h = Galley.Game.Tests.Kitchen.KitchenHarness.ForLevel(5, 0, 0, m =>
        {
            var game = m.SaveManager.GameData;
            while (game.mapList.Count < 2) game.mapList.Add(new MapListData());
            game.currMap = 1;
            game.mapList[1].currRestaurant = 0;
            m.SaveManager.GetRestaurantData(1, 0).currLevelIndex = 0;
        }, (width, height));
        Assert.Equal(171, h.Logic.CurrentLevel);
        h.StartGame();
        var ui = Object.FindObjectOfType<GameUI>()!;
        Assert.Equal(18, ui.RunningTutorial?.Number);
        var pointer = new InputDriver(h.Runtime);
        // The cone source, then the cone machine, the chocolate and the stand once the cone is done, then the shake bar.
        var targets = new List<string>();
        for (var i = 0; i < 8 && ui.RunningTutorial != null; i++) targets.Add(GuideTaps.Play(h.Runtime, pointer, 60).clickTarget?.name ?? "text");
        Assert.Null(ui.RunningTutorial);
        Assert.True(GameManager.Instance.SaveManager.TimeData.GameGuide18);
        Assert.Equal(["ConeBox", "Cone2", "ChocolateBox", "Stand3", "ShakeBar"], targets);
        // The scripted orders, the chocolate cone and then the shake, were offered and taken (once the shake has flown).
        h.Seconds(2);
        var dishes = h.Logic.FoodConfig!.totalFoods;
        Assert.Equal([dishes[0], dishes[2]], h.Bus.Of(MyFramework.Event.EventType.SEND_FOOD_TO_CUSTOMER).Select(e => dishes.First(d => PlateMechine.CheckFoods((Food)e[1]!, d))));
        Assert.Equal(2, h.Bus.Of(MyFramework.Event.EventType.GAME_GET_DISH).Count());
    }
}

/// <summary>A later restaurant's order box shows each of its dishes with one plate part and just the dish's ingredients.</summary>
public sealed class LaterKitchenBoxPartsTests : FrameworkTest
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    public void Every_dish_shows_on_one_part_with_exactly_its_ingredients(int restaurant)
    {
        using var h = KitchenHarness.ForLevel(restaurant, 38, 0);
        var template = MyFramework.AssetBundleMgr.Instance.GetAssetBundle($"restaurants/res{restaurant}")!.LoadAsset<GameObject>("Box")!;
        var wrong = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            var parts = box.GetComponentsInChildren<AbstractPlate>().Where(p => p.gameObject.activeSelf).ToList();
            var shown = box.GetComponentsInChildren<FoodUnit>().Where(f => f.gameObject.activeInHierarchy).Select(f => f.foodId).Order().ToList();
            if (parts.Count != 1 || !shown.SequenceEqual(dish.extendFoods.Select(i => i.id).Order()))
                wrong.Add($"{dish.foodName}: {parts.Count} parts, ingredients {string.Join(",", shown)}");
            Object.DestroyImmediate(box.gameObject);
        }
        Assert.Empty(wrong);
    }
}

/// <summary>Machines whose looks draw no machine level wear their upgrades by a level picture of their own.</summary>
public sealed class LaterKitchenLevelLookTests : FrameworkTest
{
    static KitchenHarness AtMachineLevel(int restaurant, int level) => KitchenHarness.ForLevel(restaurant, 0, 0, game =>
        game.SaveManager.GetRestaurantData(0, restaurant).mechineDataList = [new UnitData { currLevel = level }, new UnitData(), new UnitData(), new UnitData()]);

    [Theory]
    [InlineData(0, false, "donut_fryer_l0")]
    [InlineData(1, true, "donut_fryer_l1")]
    [InlineData(2, true, "donut_fryer_l2")]
    public void Pans_wear_a_badge_and_fryers_their_body_by_machine_level(int level, bool badge, string fryer)
    {
        using (var stand = AtMachineLevel(2, level))
        {
            Assert.Equal(badge, stand.Node("SausagePans/Pan2/LevelBadge").activeSelf);
            if (badge) Assert.Equal(level == 2 ? "glowing_star" : "star", stand.Unit<Galley.Engine.UI.Image>("SausagePans/Pan2/LevelBadge").sprite!.name);
        }
        using var shop = AtMachineLevel(3, level);
        Assert.Equal(fryer, shop.Unit<Galley.Engine.UI.Image>("Fryers/Fryer2").sprite!.name);
    }

    [Theory]
    [InlineData(0, false, "meat_grill_l0")]
    [InlineData(1, true, "meat_grill_l1")]
    [InlineData(2, true, "meat_grill_l2")]
    public void The_steak_grills_and_the_bread_basket_follow_their_machine_level(int level, bool badge, string grill)
    {
        static KitchenHarness AllAt(int restaurant, int level) => KitchenHarness.ForLevel(restaurant, 30, 0, game =>
            game.SaveManager.GetRestaurantData(restaurant).mechineDataList = [.. Enumerable.Range(0, 6).Select(_ => new UnitData { currLevel = level })]);
        using (var steakhouse = AllAt(8, level))
            Assert.Equal(grill, steakhouse.Unit<Galley.Engine.UI.Image>("SteakGrills/Grill2").sprite!.name);
        using var bistro = AllAt(7, level);
        Assert.Equal(badge, bistro.Node("BreadBasket/LevelBadge").activeSelf);
    }
}

/// <summary>The dining room's menu board shows what the restaurant being played serves.</summary>
public sealed class MenuBoardTests : FrameworkTest
{
    [Theory]
    [InlineData(0, "egg,bread,hot_beverage,bacon")]
    [InlineData(2, "hot_dog,french_fries,cup_with_straw,onion")]
    [InlineData(3, "doughnut,shortcake,glass_of_milk,chocolate_bar")]
    public void The_board_shows_the_restaurants_main_dishes_first_then_its_other_ingredients(int restaurant, string pictures)
    {
        using var h = KitchenHarness.ForLevel(restaurant, 0, 0);
        var board = Object.FindObjectOfType<MenuBoard>();
        Assert.NotNull(board);
        Assert.Equal(pictures, string.Join(",", board!.dishes.Select(d => d.sprite?.name)));
    }

    [Fact]
    public void Pictures_past_the_restaurants_ingredients_hide()
    {
        using var h = KitchenHarness.ForLevel(2, 0, 0);
        var board = Object.FindObjectOfType<MenuBoard>()!;
        var config = new FoodConfig { foods = [h.Logic.FoodConfig!.foods[1]] };
        board.Show(config);
        Assert.Equal([true, false, false, false], board.dishes.Select(d => d.gameObject.activeSelf));
    }
}

/// <summary>The dining room behind the customers is the restaurant's own, in its own colours.</summary>
public sealed class DiningRoomTests : FrameworkTest
{
    static Color Booth(GameObject room) => room.transform.Find("Booth0/Vinyl")!.GetComponent<Image>()!.color;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(17)]
    public void The_level_shows_the_played_restaurants_room_in_the_first_rooms_place(int restaurant)
    {
        using var h = KitchenHarness.ForLevel(restaurant, 0, 0);
        var rooms = Object.FindObjectsOfType<RestaurantDiningRoom>();
        var room = Assert.Single(rooms);
        Assert.Equal(restaurant, room.restaurant);
        Assert.Equal("DiningRoom", room.name);
        // Behind the customers and the kitchen, as the first room was.
        var stage = room.transform.parent!;
        Assert.True(room.transform.GetSiblingIndex() < stage.Find("CustomerArea")!.GetSiblingIndex());
        Assert.NotNull(room.GetComponentInChildren<MenuBoard>());
        var first = MyFramework.AssetBundleMgr.Instance.GetAssetBundle("prefabs/level")!.LoadAsset<GameObject>("DiningRoom")!;
        Assert.Equal(restaurant == 0, Booth(first) == Booth(room.gameObject));
    }
}

/// <summary>The cutlet house's order box draws each of its dishes on its own plate, bowl or saucer.</summary>
public sealed class LaterKitchenBoxTests : FrameworkTest
{
    [Fact]
    public void Every_dish_of_the_cutlet_house_shows_in_its_order_box_with_just_its_ingredients()
    {
        using var h = KitchenHarness.ForLevel(1, 30, 0);
        var template = MyFramework.AssetBundleMgr.Instance.GetAssetBundle("restaurants/res1")!.LoadAsset<GameObject>("Box")!;
        var seen = new List<string>();
        foreach (var dish in h.Logic.FoodConfig!.totalFoods)
        {
            var box = Object.Instantiate(template, h.Table.transform).GetComponent<CustomerFood>()!;
            box.SetFood(dish);
            seen.Add(dish.foodName + ": " + string.Join(",", box.GetComponentsInChildren<Galley.Engine.UI.Image>().Where(i => i.gameObject != box.gameObject).Select(i => i.name)));
            Object.DestroyImmediate(box.gameObject);
        }
        Assert.Equal(new[]
        {
            "Pork Cutlet: Plate,Cutlet", "Miso Soup: Miso", "Sukiyaki: Bowl,Beef", "Cutlet with Cabbage: Plate,Cutlet,Cabbage",
            "Cutlet with Tomato: Plate,Cutlet,Tomato", "Sukiyaki with Egg: Bowl,Beef,Egg", "Sukiyaki with Mushroom: Bowl,Beef,Mushroom",
            "Cutlet Deluxe: Plate,Cutlet,Cabbage,Tomato", "Sukiyaki Deluxe: Bowl,Beef,Egg,Mushroom",
        }, seen);
    }
}
