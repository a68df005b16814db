/*
 * Builds the complete content set from a recipe book, in memory. Generate first checks that the
 * restaurant recipes agree with the world, then builds each restaurant's data, the key packs,
 * tasks, products and season table. Along the way it looks up the sprites the recipes name and
 * collects their emoji codes. Result.Files then turns the set into texts and adds the sprite list.
 * Recipes that contradict each other, or name an unknown sprite, end the run with
 * InvalidDataException before a result exists.
 */
using Galley.Game;

namespace Galley.ContentGen;

/// <summary>Turns the recipes into the designer data and the list of sprites the data needs.</summary>
public static class Generator
{
    public const string SpritesNeededFile = "sprites-needed.txt";
    public const int Steps = 3;

    public sealed class Result
    {
        public required ContentSet Set { get; init; }
        /// <summary>Sprite name to its emoji code points.</summary>
        public required SortedDictionary<string, string> Sprites { get; init; }

        /// <summary>Every generated file, content-relative, with its text.</summary>
        public SortedDictionary<string, string> Files()
        {
            // ToFiles returns a new dictionary on each call, so adding the sprite list leaves the
            // set itself unchanged.
            var files = Set.ToFiles();
            files[SpritesNeededFile] = SpriteListText(Sprites);
            return files;
        }
    }

    public static Result Generate(RecipeBook book)
    {
        var world = book.World;
        // World.Maps holds the number of restaurants on each map; 5 and 4 call for nine recipes.
        int restaurantCount = world.Maps.Sum();
        if (book.Restaurants.Count != restaurantCount)
            throw new InvalidDataException($"the world has {restaurantCount} restaurants but there are {book.Restaurants.Count} restaurant recipes");
        // The content set addresses restaurants by list position, so each recipe's index must
        // equal its place.
        for (int r = 0; r < book.Restaurants.Count; r++)
            if (book.Restaurants[r].Index != r)
                throw new InvalidDataException($"restaurant recipes must be numbered 0 to {restaurantCount - 1}; found {book.Restaurants[r].Index} in place {r}");
        // Levels are counted on from one restaurant to the next, so their sum has to meet the
        // world's total exactly.
        int levelSum = book.Restaurants.Sum(r => r.Levels);
        if (levelSum != world.TotalLevels)
            throw new InvalidDataException($"the restaurant recipes hold {levelSum} levels, the world {world.TotalLevels}");

        var sprites = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Adds a sprite to the needed list, once however often it is used. The user text serves
        // only to say in the error who asked for the unknown name.
        void UseSprite(string name, string user)
        {
            if (!book.Emoji.TryGetValue(name, out var code))
                throw new InvalidDataException($"{user}: sprite \"{name}\" is not in {RecipeBook.EmojiFile}");
            sprites[name] = code;
        }

        var set = new ContentSet();
        // Numbering starts at 0 again on each map: counts 5 and 4 give the lists 0 to 4 and 0 to
        // 3.
        foreach (int count in world.Maps)
            set.MapLists.Add(new MapListConfig { restaurants = Enumerable.Range(0, count).ToList() });

        // The number of levels in the restaurants before the current one. With 40 and 60 levels,
        // the first three builders receive 0, 40 and 100.
        int first = 0;
        foreach (var recipe in book.Restaurants)
        {
            string where = $"restaurant {recipe.Index}";
            var restaurant = new RestaurantBuilder(recipe, first, world);
            set.Foods.Add(restaurant.BuildFoods());
            set.Mechines.Add(restaurant.BuildMechines());
            set.Maps.Add(restaurant.BuildMap());
            set.BoxRewards.Add(restaurant.BuildBoxRewards());
            UseSprite(recipe.Background, where);
            foreach (var i in recipe.Ingredients) UseSprite(i.Sprite, $"{where} ingredient {i.Name}");
            foreach (var m in recipe.Machines) UseSprite(m.Sprite, $"{where} machine {m.Name}");
            foreach (var d in recipe.Dishes)
                if (d.Sprite != null) UseSprite(d.Sprite, $"{where} dish {d.Name}");
            first += recipe.Levels;
        }

        set.KeyPack = BuildKeyPack(world);
        UseSprite(world.KeyPacks.Icon, "key packs");
        set.Tasks = BuildTasks(world, book.Restaurants.Count);
        foreach (var task in world.Tasks.Event.Concat(world.Tasks.Boost).Concat(world.Tasks.Restaurant))
            UseSprite(task.Icon, $"task {task.Event}");
        // The product id is the place in the recipe list, counted from 1. Moving a product
        // therefore changes its id, and with it the offer row that ProductRewards looks up.
        set.Purchase = new TarvoPurchaseConfig
        {
            products = book.Products.Select((p, k) => new ProductItem
            {
                productName = p.Name,
                productId = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                productDec = p.Description,
                productCategory = p.Category,
                price = p.Price,
                rewards = ProductRewards(k + 1, p),
            }).ToArray(),
        };
        // Without a season recipe the table stays null, and ToFiles then writes no season file.
        if (book.Season is { } season) set.SeasonTable = BuildSeason(season);
        return new Result { Set = set, Sprites = sprites };
    }

    /// <summary>
    /// What a restored order of product <paramref name="number"/> grants: the game's own offer row where it has
    /// fixed grants, so the two cannot drift apart; the recipe's list only for a product without one.
    /// </summary>
    static AccountReward[] ProductRewards(int number, ProductRecipe recipe)
    {
        // Must be formatted just like productId in Generate, since both stand for the same
        // product.
        var id = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Galley.Game.OfferCatalogue.Rows.TryGetValue(id, out var row) && Galley.Game.OfferCatalogue.HasFixedGrants(row))
        {
            // Rewards in the recipe are refused here even if they equal the offer's grants, so
            // that only one place defines them.
            if (recipe.Rewards.Length > 0)
                throw new InvalidDataException($"product \"{id}\": its rewards are the offer's own; the recipe lists none for it");
            return row.Grants.Select(g => new AccountReward(g.type, g.num)).ToArray();
        }
        return recipe.Rewards.Select(RecipeBook.ParseReward).ToArray();
    }

    /// <summary>
    /// The pass table as the game reads it: {"skiseason": [[level, need, [0, gold rewards], [1, free rewards]], ...]},
    /// each reward [reward type number, amount], one level a line.
    /// </summary>
    public static string BuildSeason(SeasonRecipe season)
    {
        // Writes one reward track. Kind 0 with a single reward of type number 2 and amount 50
        // gives [0, [[2, 50]]]; an empty list gives [0, []].
        static string Cell(int kind, List<string> rewards) =>
            $"[{kind}, [" + string.Join(", ", rewards.Select(RecipeBook.ParseReward).Select(r => $"[{(int)r.type}, {r.num}]")) + "]]";
        // The level number comes from the position, so the recipe's order is the order of the
        // pass.
        var lines = season.Levels.Select((l, i) => $"  [{i + 1}, {l.Need}, {Cell(0, l.Gold)}, {Cell(1, l.Free)}]");
        return "{\"" + SeasonTable.ResourceName + "\": [\n" + string.Join(",\n", lines) + "\n]}\n";
    }

    /// <summary>
    /// Ends lines with "\n" on every platform and follows the dictionary's order, so equal sprites
    /// give equal text.
    /// </summary>
    public static string SpriteListText(SortedDictionary<string, string> sprites)
    {
        var text = new System.Text.StringBuilder();
        text.Append("# Sprites the designer data uses: name, then the emoji's code points. Generated by tools/ContentGen.\n");
        foreach (var (name, code) in sprites) text.Append(name).Append('\t').Append(code).Append('\n');
        return text.ToString();
    }

    private static KeyPackConfig BuildKeyPack(WorldRecipe world)
    {
        var recipe = world.KeyPacks;
        // A copy, so that the repeats added below do not end up in the recipe.
        var items = recipe.Items.ToList();
        int keys = items.Sum(i => i.TargetKeys);
        // Fills up with the repeat item while the sum of target keys stays within the total number
        // of levels. With 30 keys listed, a repeat of 20 and 100 levels, it is added at 50, 70 and
        // 90, and 110 is too many. The test for a positive target matters, because a repeat of
        // zero would loop for ever.
        if (recipe.Repeat is { TargetKeys: > 0 } repeat)
            while (keys + repeat.TargetKeys <= world.TotalLevels)
            {
                items.Add(repeat);
                keys += repeat.TargetKeys;
            }
        return new KeyPackConfig
        {
            items = items.Select(i => new KeyRewardItem
            {
                targetKeys = i.TargetKeys,
                icon = recipe.Icon,
                rewards = i.Rewards.Select(RecipeBook.ParseReward).ToArray(),
            }).ToArray(),
        };
    }

    private static TaskConfig BuildTasks(WorldRecipe world, int restaurants)
    {
        var ci = System.Globalization.CultureInfo.InvariantCulture;
        // Sets the fields common to all task kinds on the object passed in and returns that same
        // object, so what the caller's initializer set, such as type or resIndex, is kept.
        T Fill<T>(T task, TaskLine line, string intro) where T : TaskBase
        {
            task.introStr = intro;
            task.taskIcon = line.Icon;
            task.target = line.Target;
            task.rewards = [RecipeBook.ParseReward(line.Reward)];
            task.taskEventStr = line.Event;
            return task;
        }
        // In the intro texts {0} is the target. Restaurant tasks also get {1}, the restaurant
        // number counted from 1, although resIndex counts from 0. They are grouped by restaurant:
        // two restaurants and three lines give six tasks, the first three for restaurant 0.
        // Enum.Parse throws on a type name that the enum does not have.
        return new TaskConfig
        {
            eventTasks = world.Tasks.Event.Select(l => Fill(new EventTask { type = Enum.Parse<TaskType>(l.Type) }, l,
                string.Format(ci, l.Intro, l.Target))).ToArray(),
            boostTasks = world.Tasks.Boost.Select(l => Fill(new BoostTask { type = Enum.Parse<BoostType>(l.Type), unlockLevel = l.UnlockLevel }, l,
                string.Format(ci, l.Intro, l.Target))).ToArray(),
            resTasks = Enumerable.Range(0, restaurants).SelectMany(r => world.Tasks.Restaurant.Select(l =>
                Fill(new ResTask { resIndex = r }, l, string.Format(ci, l.Intro, l.Target, r + 1)))).ToArray(),
        };
    }
}
