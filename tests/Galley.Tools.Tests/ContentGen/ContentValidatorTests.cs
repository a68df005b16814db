/*
 * Checks the content validator from both sides: the committed content passes, and content with a
 * known fault draws a message that names the file and the place. A typical test takes a fresh
 * content set, breaks one thing in it or in the kitchen facts, runs the validator and compares its
 * messages. The options decide what is checked beyond the data itself: kitchen facts for what can
 * be cooked, a sprite set for the pictures, and the lines of a recorded play-through for the
 * goals. Faults change a set in place, so each test needs its own.
 */
using Galley.ContentGen;
using Galley.Game;

namespace Galley.Tools.Tests.ContentGen;

public class ContentValidatorTests
{
    [Fact]
    public void The_committed_content_passes_the_validator()
    {
        var set = ContentSet.Load(RecipeFixture.Content);
        // All three optional inputs are given here, so this is the full check; the other tests
        // leave some out to look at one thing at a time.
        var messages = Validator.Validate(set, new ValidationOptions
        {
            Kitchens = RecipeFixture.Kitchens,
            Sprites = ContentTool.AvailableSprites(RecipeFixture.Content),
            WholeGameRoad = File.ReadAllLines(Path.Combine(RecipeFixture.Repository, Validator.WholeGameRoadFile)),
        });
        Assert.True(messages.Count == 0, string.Join("\n", messages));
    }

    [Fact]
    public void A_lost_part_or_a_restaurant_missing_from_the_whole_games_road_is_named()
    {
        // The first line names the tab-separated columns. Restaurant 0 has one lost part, 28
        // points against a target of 30. The range then gives a won line to restaurants 1 to
        // RestaurantCount - 2, so with 18 restaurants it ends at 16, and 17 has no line at all.
        var lines = new[] { "# restaurant\tlevel\tpart\tseed\tbot\tresult\tscore\ttarget", "0\t3\t0\t1\tcompetent\tlost\t28\t30" }
            .Concat(Enumerable.Range(1, Validator.RestaurantCount - 2).Select(r => $"{r}\t0\t0\t1\tcompetent\twon\t40\t30")).ToArray();
        var messages = Validator.Validate(RecipeFixture.FreshSet(), new ValidationOptions { Kitchens = RecipeFixture.Kitchens, WholeGameRoad = lines });
        // Contains is used since the made-up targets of 30 need not match the parts' real goals,
        // and such a mismatch brings messages of its own.
        Assert.Contains($"{Validator.WholeGameRoadFile}: restaurant 0, level 3, part 0: the road lost it (28 of 30); retune the part or the kitchen", messages);
        Assert.Contains($"{Validator.WholeGameRoadFile}: restaurant {Validator.RestaurantCount - 1}: the road played none of its parts", messages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the road numbers a key box's levels on from the main levels, as the game does
    public void A_road_line_against_a_goal_the_part_no_longer_has_is_named(bool inABox)
    {
        var set = RecipeFixture.FreshSet();
        // Main levels count from 0 to configs.Length - 1 and the key boxes follow, so Length is
        // the first box level and Length + 1 the second.
        int level = inABox ? set.Maps[1].configs.Length + 1 : 5;
        var held = GameLogic.FindLevel(set.Maps[1], level)!;
        // Guards the set-up: the level found must lie outside the main levels exactly in the box
        // case, or the test would check the wrong kind of level.
        Assert.Equal(inABox, !set.Maps[1].configs.Contains(held));
        int goal = held.levelParts[0].winTarget.Goal();
        // Only restaurant 1's line is wrong, with a target one above the real goal; its score of
        // twice the goal plus 10 still beats that target, so the line does not look lost. The
        // others carry their part's real goal, so a mismatch can come from restaurant 1 alone.
        var lines = Enumerable.Range(0, Validator.RestaurantCount).Select(r => r == 1
            ? $"1\t{level}\t0\t1\tcompetent\twon\t{2 * goal + 10}\t{goal + 1}"
            : $"{r}\t0\t0\t1\tcompetent\twon\t1000\t{Part(set, r, 0, 0).winTarget.Goal()}").ToArray();
        var messages = Validator.Validate(set, new ValidationOptions { Kitchens = RecipeFixture.Kitchens, WholeGameRoad = lines });
        // The filter keeps only messages about the road, and comparing the whole list proves that
        // the other lines drew none.
        Assert.Equal(
            [$"{Validator.WholeGameRoadFile}: restaurant 1, level {level}, part 0: the road played it against a goal of {goal + 1}, but its goal is {goal} now; play the road again (tools/play/whole-game.sh)"],
            messages.Where(m => m.StartsWith(Validator.WholeGameRoadFile)));
    }


    /// <summary>
    /// The indexes are positions counted from 0 within one restaurant's main levels, not the
    /// levelIndex, which runs on across restaurants: configs[3] of restaurant 2 has levelIndex 57.
    /// The part is the set's own object, so a fault written to it changes the set.
    /// </summary>
    private static LevelPart Part(ContentSet s, int restaurant, int level, int part) => s.Maps[restaurant].configs[level].levelParts[part];

    /// <summary>A customer part of the given restaurant's main levels, for faults that need one.</summary>
    private static LevelPart CustomerPart(ContentSet s, int restaurant) =>
        s.Maps[restaurant].configs.SelectMany(l => l.levelParts).First(p => p.customerCount > 0 && p.winTarget.coin > 0 && p.winTarget.leaveCount + p.winTarget.overCookedCount + p.winTarget.discardCount == 0);

    /// <summary>
    /// First throws when the restaurant has no such part, so a fault cannot silently hit nothing. A
    /// customer count of 0 marks the part as timed, since a part has either customers or a time
    /// limit.
    /// </summary>
    private static LevelPart TimedPart(ContentSet s, int restaurant) =>
        s.Maps[restaurant].configs.SelectMany(l => l.levelParts).First(p => p.customerCount == 0);

    /// <summary>
    /// Each entry breaks a set in place, and its key links it to a row of the theory below.
    /// CustomerPart finds a part with customers, a coin goal and no limits, so adding a dish count
    /// makes two goals and clearing the coins makes none. For example, restaurant 11's part has 7
    /// dishes for 5 customers: "large pool" makes that 7 + 3 * 5 = 22 dishes, and "small pool"
    /// raises the customers to 40.
    /// </summary>
    private static readonly Dictionary<string, Action<ContentSet>> Faults = new()
    {
        ["box threshold"] = s => s.Maps[3].boxes[0].totalKeyCount++,
        ["restaurant threshold"] = s => s.Maps[5].totalKeyCount++,
        ["falling threshold"] = s => s.Maps[8].totalKeyCount = 100,
        ["level gap"] = s => s.Maps[2].configs[3].levelIndex++,
        ["two keys"] = s => Part(s, 4, 0, 1).reward.hasKey = true,
        ["no key"] = s => Part(s, 4, 0, 0).reward.hasKey = false,
        ["missing part"] = s => s.Maps[9].configs[1].levelParts = s.Maps[9].configs[1].levelParts[..2],
        ["two goals"] = s => CustomerPart(s, 6).winTarget.dishCount = 5,
        ["no goal"] = s => CustomerPart(s, 6).winTarget.coin = 0,
        ["two limits"] = s => { var t = CustomerPart(s, 7).winTarget; t.leaveCount = 1; t.discardCount = 1; },
        ["no service"] = s => CustomerPart(s, 7).customerCount = 0,
        ["two services"] = s => CustomerPart(s, 7).winTarget.timeLimit = 60,
        ["short time"] = s => TimedPart(s, 10).winTarget.timeLimit = 8,
        ["small pool"] = s => { var p = CustomerPart(s, 11); p.customerCount = 40; },
        ["large pool"] = s => { var p = CustomerPart(s, 11); p.dishes[0].count += 3 * p.customerCount; },
        ["zero count"] = s => CustomerPart(s, 12).dishes[0].count = 0,
        ["unknown dish"] = s => CustomerPart(s, 12).dishes[0].foodIndex = 40,
        ["dish too early"] = s => Part(s, 0, 3, 0).dishes[0].foodIndex = 5,
        ["tutorial timed"] = s => { var p = Part(s, 0, 0, 0); p.customerCount = 0; p.winTarget.timeLimit = 60; },
        ["scripted dish missing"] = s => Part(s, 0, 2, 0).dishes = Part(s, 0, 2, 0).dishes.Where(d => d.foodIndex != 3).ToArray(),
        ["two steps"] = s => s.Foods[3]!.foods[1].upgradeInfo = s.Foods[3]!.foods[1].upgradeInfo[..2],
        ["free upgrade"] = s => s.Foods[3]!.foods[2].upgradeInfo[1].costCoins = 0,
        ["unlock out of range"] = s => s.Foods[4]!.foods[2].upgradeInfo[0].unlockLevel.levelIndex = 900,
        ["duplicate id"] = s => s.Foods[4]!.foods[3].id = s.Foods[4]!.foods[2].id,
        ["duplicate name"] = s => s.Foods[4]!.foods[3].foodName = s.Foods[4]!.foods[2].foodName,
        ["unreachable dish"] = s => s.Foods[2]!.totalFoods = [.. s.Foods[2]!.totalFoods, new Food { foodName = "Onion Cheese", extendFoods = [s.Foods[2]!.foods[2], s.Foods[2]!.foods[3]] }],
        ["ingredient twice"] = s => s.Foods[2]!.totalFoods[2].extendFoods.Add(s.Foods[2]!.totalFoods[2].extendFoods[0]),
        ["same dish twice"] = s => s.Foods[2]!.totalFoods[3].extendFoods = [.. s.Foods[2]!.totalFoods[2].extendFoods],
        ["foreign ingredient"] = s => s.Foods[2]!.totalFoods[2].extendFoods[1] = new ExtendFood { id = 99 },
        ["machine two steps"] = s => s.Mechines[6]!.mechines[0].levelUpInfo = s.Mechines[6]!.mechines[0].levelUpInfo[..2],
        ["machine closed"] = s => s.Mechines[6]!.mechines[1].levelUpInfo[0].count = 0,
        ["machine slower"] = s => s.Mechines[6]!.mechines[0].levelUpInfo[2].seconds = 99,
        ["machine opens late"] = s => s.Mechines[3]!.mechines[3].levelUpInfo[0].unlockLevel.levelIndex = 130,
        ["preparing machine missing"] = s => s.Mechines[3]!.mechines = s.Mechines[3]!.mechines[..3],
        ["one plate"] = s => s.Mechines[0]!.mechines[1].levelUpInfo[0].count = 1,
        ["machine renamed"] = s => s.Mechines[0]!.mechines[0].mechineName = "Pan",
        ["first restaurant key"] = s => { Part(s, 0, 6, 1).reward.hasKey = false; Part(s, 0, 6, 0).reward.hasKey = true; },
        ["first restaurant box"] = s => s.Maps[0].boxes[0].configs = s.Maps[0].boxes[0].configs[..5],
        ["second restaurant unlock"] = s => s.Foods[1]!.foods[2].upgradeInfo[0].unlockLevel.levelIndex = 19,
        ["map order"] = s => s.MapLists[1].restaurants[2] = 7,
        ["map count"] = s => s.MapLists.RemoveAt(3),
        ["box reward missing"] = s => s.BoxRewards[2].RemoveAt(s.BoxRewards[2].Count - 1),
        ["box reward empty"] = s => s.BoxRewards[2][0].rewards = [],
        ["reward twice"] = s => s.BoxRewards[2][0].rewards = [.. s.BoxRewards[2][0].rewards, s.BoxRewards[2][0].rewards[0]],
        ["key pack"] = s => s.KeyPack!.items[1].targetKeys = 0,
        ["tasks"] = s => s.Tasks!.boostTasks = s.Tasks!.boostTasks[..1],
        ["product count"] = s => s.Purchase!.products = s.Purchase!.products[..50],
        ["product id"] = s => s.Purchase!.products[3].productId = "com.galley.4",
        ["product grant"] = s => s.Purchase!.products[6].rewards[0].num = 100,
        ["product price"] = s => s.Purchase!.products[11].price = 7,
        ["holiday gift empty"] = s => s.Purchase!.products[49].rewards = [],
        ["icon on a plate"] = s => s.Foods[2]!.totalFoods = [.. s.Foods[2]!.totalFoods, new Food { foodName = "Fries Dog", extendFoods = [s.Foods[2]!.foods[0], s.Foods[2]!.foods[4]] }],
        ["icon without its dish"] = s => s.Foods[2]!.totalFoods = s.Foods[2]!.totalFoods.Where(d => d.foodName != "Fries").ToArray(),
        ["source onto no plate"] = s => s.Foods[7]!.totalFoods = s.Foods[7]!.totalFoods.Where(d => !d.extendFoods.Any(i => i.foodName == "Bread Roll")).ToArray(),
        ["season cell empty"] = s => s.SeasonTable = s.SeasonTable!.Replace("[1, [[1, 200]]]", "[1, []]"),
    };

    /// <summary>
    /// The first value must be a key of Faults, or the lookup throws; a key without a row here is
    /// not run. The second is a piece of the message, so a path may be cut at the front. The
    /// numbers come from the broken data: the box threshold was 118 and is raised to 119, and
    /// machine 3 of restaurant 3 now opens at 130, after level 120, where the food it prepares is
    /// unlocked. Product ids run one ahead of the rows, so products[6] is product "7".
    /// </summary>
    [Theory]
    [InlineData("season cell empty", "Resources/skiseason.json: the season table's level 1, free cell has no rewards")]
    [InlineData("box threshold", "configs/map/Map3.json: boxes[0].totalKeyCount: is 119; the keys obtainable before it are 118")]
    [InlineData("restaurant threshold", "Android/configs/map/Map5.json: totalKeyCount: is 212; the keys obtainable in this and the earlier restaurants are 211")]
    [InlineData("falling threshold", "Map8.json: totalKeyCount: is 100; it must rise above the previous restaurant's 291")]
    [InlineData("level gap", "Map2.json: configs[3].levelIndex: is 58; levels must be numbered without gaps, here 57")]
    [InlineData("two keys", "Map4.json: configs[0].levelParts: 2 parts give a key; exactly one must")]
    [InlineData("no key", "Map4.json: configs[0].levelParts: 0 parts give a key")]
    [InlineData("missing part", "Map9.json: configs[1].levelParts: a level has 3 parts")]
    [InlineData("two goals", "Map6.json: configs[0].levelParts[0].winTarget: 2 goals")]
    [InlineData("no goal", "0 goals (coin 0, dishCount 0, likesCount 0); exactly one must be above 0")]
    [InlineData("two limits", "Map7.json: configs[0].levelParts[0].winTarget: 2 limits")]
    [InlineData("no service", "Map7.json: configs[0].levelParts[0]: customerCount 0 and timeLimit 0: exactly one service mode must be set")]
    [InlineData("two services", "Map7.json: configs[0].levelParts[0]: customerCount 5 and timeLimit 60: exactly one service mode")]
    [InlineData("short time", "Map10.json: configs[0].levelParts[1].winTarget.timeLimit: is 8; a timed part needs at least 9 seconds")]
    [InlineData("small pool", "Map11.json: configs[0].levelParts[0].dishes: 7 dishes for 40 customers; each customer needs one (at least 40)")]
    [InlineData("large pool", "Map11.json: configs[0].levelParts[0].dishes: 22 dishes for 5 customers; at most 13 fit three orders each with room for the packs")]
    [InlineData("zero count", "Map12.json: configs[0].levelParts[0].dishes[0].count: is 0; at least 1")]
    [InlineData("unknown dish", "Map12.json: configs[0].levelParts[0].dishes[0].foodIndex: is 40; the restaurant has dishes 0 to 8")]
    [InlineData("dish too early", "Map0.json: configs[3].levelParts[0].dishes[0].foodIndex: dish 5 (Egg Salad) cannot be made before level 8")]
    [InlineData("tutorial timed", "Map0.json: configs[0].levelParts[0]: level 0 opens with a tutorial customer, so its part 0 must be a customer level")]
    [InlineData("scripted dish missing", "Map0.json: configs[2].levelParts[0].dishes: the pool must hold the scripted orders of level 2")]
    [InlineData("two steps", "configs/foods/config3/FoodConfig.json: foods[1].upgradeInfo: 2 steps; every ingredient has 3")]
    [InlineData("free upgrade", "config3/FoodConfig.json: foods[2].upgradeInfo[1].costCoins: is 0; an upgrade costs coins")]
    [InlineData("unlock out of range", "config4/FoodConfig.json: foods[2].upgradeInfo[0].unlockLevel.levelIndex: is 900; the restaurant's levels are numbered 133 to 171")]
    [InlineData("duplicate id", "config4/FoodConfig.json: foods[3].id: id 2 is used twice")]
    [InlineData("duplicate name", "config4/FoodConfig.json: foods[3].foodName: \"Corn\" is used twice")]
    [InlineData("unreachable dish", "config2/FoodConfig.json: totalFoods[9]: \"Onion Cheese\" cannot be built one ingredient at a time")]
    [InlineData("ingredient twice", "config2/FoodConfig.json: totalFoods[2].extendFoods: an ingredient appears twice")]
    [InlineData("same dish twice", "config2/FoodConfig.json: totalFoods[3]: the same ingredients as totalFoods[2]")]
    [InlineData("foreign ingredient", "config2/FoodConfig.json: totalFoods[2].extendFoods: ingredient id 99 is not among the restaurant's ingredients")]
    [InlineData("machine two steps", "configs/mechines/config6/MechineConfig.json: mechines[0].levelUpInfo: 2 steps; every machine has 3")]
    [InlineData("machine closed", "config6/MechineConfig.json: mechines[1].levelUpInfo[0].count: is 0; at least one unit must be usable")]
    [InlineData("machine slower", "config6/MechineConfig.json: mechines[0].levelUpInfo[2].seconds: an upgrade must not slow the machine")]
    [InlineData("machine opens late", "config3/FoodConfig.json: foods[6].upgradeInfo[0].unlockLevel.levelIndex: is 120; the machine preparing it (Dessert Press) opens only at level 130")]
    [InlineData("preparing machine missing", "config3/FoodConfig.json: foods[6]: \"Shortcake\" is prepared by machine 3, which the restaurant lacks")]
    [InlineData("one plate", "config0/MechineConfig.json: mechines[1].levelUpInfo[0].count: is 1; the combo tutorial fills two plates at once")]
    [InlineData("machine renamed", "config0/MechineConfig.json: mechines: machine 0 must be named \"Frying Pan\"")]
    [InlineData("first restaurant key", "Map0.json: configs[6].levelParts[1].reward.hasKey: the replay tutorial needs the key of level 7 on its second part")]
    [InlineData("first restaurant box", "Map0.json: boxes: the first restaurant needs one key box at 9 keys holding 6 levels")]
    [InlineData("second restaurant unlock", "config1/FoodConfig.json: foods[2].upgradeInfo[0].unlockLevel.levelIndex: is 19; the tutorials introduce ingredient 2 at level 18")]
    [InlineData("map order", "configs/map/MapItem1.json: restaurants[2]: is 7; the entries must be 0, 1, 2, … in order")]
    [InlineData("map count", "configs/map: the maps hold 14 restaurants; the game has 18")]
    [InlineData("box reward missing", "configs/levelboxreward/res2: 3 box rewards; the restaurant's 3 key boxes and its final box need Reward0 to Reward3")]
    [InlineData("box reward empty", "configs/levelboxreward/res2/Reward0.json: rewards: no reward")]
    [InlineData("reward twice", "res2/Reward0.json: rewards[3].type: Coin appears twice")]
    [InlineData("key pack", "configs/dailyreward/KeyPackConfig.json: items[1].targetKeys: is 0; at least 1")]
    [InlineData("tasks", "configs/dailyreward/TaskConfig.json: boostTasks: 1 tasks; a refresh needs at least 2")]
    [InlineData("product count", "Resources/PurchaseConfig.json: products: 50 products; the offers sell \"1\" to \"51\"")]
    [InlineData("product id", "PurchaseConfig.json: products[3].productId: is \"com.galley.4\"; row 3 is product \"4\"")]
    [InlineData("product grant", "PurchaseConfig.json: products[6].rewards: [Diamond 100]; the offer grants [Diamond 150]")]
    [InlineData("product price", "PurchaseConfig.json: products[11].price: is 7; the screens show ¥6 for product \"12\"")]
    [InlineData("holiday gift empty", "PurchaseConfig.json: products[49].rewards: no reward")]
    [InlineData("icon on a plate", "config2/FoodConfig.json: totalFoods[9]: \"Fries Dog\" holds Fries, which its maker serves as a ready-dish icon, never on a plate")]
    [InlineData("icon without its dish", "config2/FoodConfig.json: foods[4]: \"Fries\" is made as ready-dish icons, but no dish is it alone")]
    [InlineData("source onto no plate", "config7/FoodConfig.json: foods[2]: \"Bread Roll\" is made as temporary sources, but no dish puts it on a plate")]
    public void A_broken_input_is_reported_with_its_file_and_place(string fault, string message)
    {
        // A new set for every row, because the fault changes it in place and would otherwise carry
        // over into the next row.
        var set = RecipeFixture.FreshSet();
        Faults[fault](set);
        var messages = Validator.Validate(set, new ValidationOptions { Kitchens = RecipeFixture.Kitchens });
        // One fault may set off further messages, so any match is enough, and the whole list goes
        // into the failure text.
        Assert.True(messages.Any(m => m.Contains(message)), $"no \"{message}\" among:\n{string.Join("\n", messages)}");
    }

    [Fact]
    public void A_mixers_base_starts_its_dishes_and_a_dish_with_two_of_its_mains_cannot_be_mixed()
    {
        // The smallest recipe with a mixer: one machine with base 2 and the mains 3 and 5.
        // FromRecipes gives one set of facts per recipe, hence the single result.
        var recipe = new RestaurantRecipe { Machines = [new MachineRecipe { Kind = MachineRecipe.MixerKind, Base = 2, Mains = [3, 5] }] };
        var facts = Assert.Single(KitchenFacts.FromRecipes([recipe]));
        // No plate is declared, so base 2 can only have come from the mixer.
        Assert.Contains(2, facts.Bases);
        Assert.Equal(2, facts.Mixers.Single().Base);
        Assert.Equal([3, 5], facts.Mixers.Single().Mains.Order());

        // The barbecue yard with its skewer board turned into a mixer whose mains are corn and pepper.
        var kitchens = RecipeFixture.Kitchens.Select((k, r) => r != 4 ? k : new KitchenFacts
        {
            Bases = k.Bases, PreparedBy = k.PreparedBy, Mixers = [(0, new HashSet<int> { 2, 3 })],
        }).ToList();
        var messages = Validator.Validate(RecipeFixture.FreshSet(), new ValidationOptions { Kitchens = kitchens });
        // Mains 2 and 3 are both in Mixed Skewer, which makes two where one is allowed. The
        // comparison is exact, so the restaurant's other dishes have to pass with the same mixer.
        Assert.Equal(["Android/configs/foods/config4/FoodConfig.json: totalFoods[4]: \"Mixed Skewer\" holds 2 main ingredients of the mixer with base 0; a mix takes one"],
            messages);
    }

    /// <summary>Restaurant 1's layout with one source taken out, as a kitchen whose dish lacks a way in.</summary>
    private static KitchenFacts CutletHouseWithout(string source)
    {
        // The file is parsed anew on each call, so the removal touches only this tree and neither
        // the content folder nor the shared kitchens.
        var layout = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(KitchenFacts.LayoutPath(RecipeFixture.Content, 1)))!;
        var sources = layout["children"]!.AsArray().Single(c => (string?)c!["name"] == "Sources")!["children"]!.AsArray();
        // Single throws if the source is not there exactly once, so a renamed box fails here
        // instead of leaving the kitchen complete and the test without a fault.
        sources.Remove(sources.Single(c => (string?)c!["name"] == source));
        return KitchenFacts.FromLayout(layout.ToJsonString(), RecipeFixture.Book.Restaurants[1], "res1 fixture");
    }

    [Fact]
    public void A_pooled_dish_whose_ingredient_no_source_brings_is_refused_naming_restaurant_level_part_and_dish()
    {
        var set = RecipeFixture.FreshSet();
        var kitchens = RecipeFixture.Kitchens.Select((k, r) => r == 1 ? CutletHouseWithout("MushroomBox") : k).ToList();
        var messages = Validator.Validate(set, new ValidationOptions { Kitchens = kitchens });

        // The first part whose pool holds a mushroom dish (6: with mushroom, 8: deluxe) is named first.
        var map = set.Maps[1];
        // The main levels come first and the box levels after them, so a position in this list is
        // the level number in the message, while the text beside it is the JSON path. With 20 main
        // levels, entry 20 would be boxes[0].configs[0].
        var levels = map.configs.Select((l, i) => (l, $"configs[{i}]"))
            .Concat(map.boxes.SelectMany((b, k) => b.configs.Select((l, i) => (l, $"boxes[{k}].configs[{i}]")))).ToList();
        // SelectMany keeps the order of level, part and dish, so First gives the earliest pooled
        // dish with mushroom; the validator has to walk the data in the same order for it to be
        // messages[0].
        var (local, part, index) = levels.SelectMany((x, l) => x.l.levelParts.SelectMany((p, pi) => p.dishes.Select((d, di) => (l, pi, di, d.foodIndex))))
            .Where(x => x.foodIndex is 6 or 8).Select(x => (x.l, x.pi, x.di)).First();
        // The pool entry's position and the dish it names are different numbers: index goes into
        // the path, foodIndex into totalFoods.
        var dishIndex = levels[local].l.levelParts[part].dishes[index].foodIndex;
        Assert.Equal($"Android/configs/map/Map1.json: {levels[local].Item2}.levelParts[{part}].dishes[{index}]: restaurant 1, level {local}, part {part}: "
            + $"dish {dishIndex} (\"{set.Foods[1]!.totalFoods[dishIndex].foodName}\") cannot be built in the kitchen: "
            + "no source, machine or maker of the layout brings Mushroom (ingredient 6)", messages[0]);
        Assert.All(messages, m => Assert.Contains("Mushroom (ingredient 6)", m));

        // Without the tomato box the cutlet plates still take cabbage: only the tomato dishes go.
        var tomato = Validator.Validate(RecipeFixture.FreshSet(), new ValidationOptions
        {
            Kitchens = RecipeFixture.Kitchens.Select((k, r) => r == 1 ? CutletHouseWithout("TomatoBox") : k).ToList(),
        });
        Assert.NotEmpty(tomato);
        // The parentheses are a regex group, so the names accepted are "Cutlet with Tomato" and
        // "Cutlet Deluxe". The deluxe dish holds both mushroom and tomato, so it fails when either
        // source is gone.
        Assert.All(tomato, m => Assert.Matches("\"Cutlet (with Tomato|Deluxe)\"", m));
    }

    [Fact]
    public void The_facts_of_a_layout_follow_its_wiring_through_cook_groups_to_plates_drinks_and_makers()
    {
        // The result has one entry per restaurant in recipe order, and entry 2 has a layout, so
        // its facts come from the wiring and not from the recipe.
        var stand = KitchenFacts.For(RecipeFixture.Content, RecipeFixture.Book.Restaurants)[2];
        Assert.True(stand.IsFromLayout);
        Assert.Equal([0], stand.Bases.Order());
        // sausages from the pans (machine 0), cola from the fountains (2), fries from the fryer (3) as icons
        Assert.Equal([(0, 0), (1, 2), (4, 3)], stand.PreparedBy.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)));
        // Ingredient 4 is the fries; made as icons they are a dish on their own, which is why the
        // set {4} can be built and {0, 4} cannot.
        Assert.Equal(MakerKinds.Icons, Assert.Single(stand.MadeAs, m => m.Key == 4).Value);
        Assert.True(stand.CanBuild(new HashSet<int> { 0, 3, 5 }));   // the sausage reaches the buns by its pans
        Assert.True(stand.CanBuild(new HashSet<int> { 4 }));
        Assert.False(stand.CanBuild(new HashSet<int> { 0, 4 }));     // fries never go onto a bun
        Assert.False(stand.CanBuild(new HashSet<int> { 2, 3 }));     // no plate starts from onion
        // A restaurant without a layout keeps its recipe's facts and builds anything.
        var recipeOnly = KitchenFacts.FromRecipes(RecipeFixture.Book.Restaurants)[2];
        Assert.False(recipeOnly.IsFromLayout);
        // This is the set refused above. Without wiring there is nothing to prove a dish
        // impossible, so the answer is yes.
        Assert.True(recipeOnly.CanBuild(new HashSet<int> { 2, 3 }));
    }

    [Fact]
    public void Pictures_missing_from_the_imported_art_are_named_once_the_art_has_landed()
    {
        var set = RecipeFixture.FreshSet();
        // Every picture the recipes use except one is offered, so the single message expected also
        // shows that no other picture is missing.
        var sprites = Generator.Generate(RecipeFixture.Book).Sprites.Keys.Where(n => n != "egg").ToHashSet();
        var messages = Validator.Validate(set, new ValidationOptions { Sprites = sprites });
        Assert.Equal(["Android/configs/foods/config0/FoodConfig.json: foods[0].upgradeInfo[0].icon: sprite \"egg\" has no picture in Android/common/"], messages);
        // Null switches the picture check off, unlike an empty set, which would report every
        // picture.
        Assert.Empty(Validator.Validate(RecipeFixture.FreshSet(), new ValidationOptions { Sprites = null }));
    }

    [Fact]
    public void Missing_and_malformed_files_are_reported_by_name()
    {
        string scratch = Path.Combine(Path.GetTempPath(), "galley-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            ContentTool.Write(Generator.Generate(RecipeFixture.Book), scratch);
            string food = Path.Combine(scratch, "Android/configs/foods/config3/FoodConfig.json");
            // A renamed property has to count as an error: if the reader skipped unknown names,
            // the value would quietly fall back to its default.
            File.WriteAllText(food, File.ReadAllText(food).Replace("\"isMainDish\"", "\"isMain\""));
            File.Delete(Path.Combine(scratch, "Android/configs/levelboxreward/res4/Reward1.json"));
            // Load must get through a broken and a missing file without throwing; both are
            // reported by the validator, so one run names them together.
            var messages = Validator.Validate(ContentSet.Load(scratch));
            Assert.Contains(messages, m => m.StartsWith("Android/configs/foods/config3/FoodConfig.json: unreadable:") && m.Contains("isMain"));
            Assert.Contains("Android/configs/levelboxreward/res4/Reward1.json: missing", messages);
        }
        finally
        {
            if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
    }
}
