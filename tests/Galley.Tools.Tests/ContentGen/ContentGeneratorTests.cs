/*
 * Checks the generator that turns the recipe book into the game's content files. One test
 * regenerates everything and compares it with the committed folder; others check that generation
 * is repeatable and that the sprite list covers the data. The remaining cases feed the generator
 * recipe books with one contradiction each and expect it to refuse them with a precise reason.
 * Those books are built from the shared fixture book by the copy helpers at the end, which leave
 * the fixture unchanged, so one case does not affect the next.
 */
using Galley.ContentGen;

namespace Galley.Tools.Tests.ContentGen;

public class ContentGeneratorTests
{
    [Fact]
    public void The_committed_content_is_what_the_recipes_generate()
    {
        // Regenerate into a scratch folder and compare byte for byte, so a recipe change without a rerun fails here.
        string scratch = Path.Combine(Path.GetTempPath(), "galley-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = Generator.Generate(RecipeFixture.Book);
            ContentTool.Write(result, scratch);
            var outdated = new List<string>();
            foreach (string relative in result.Files().Keys)
            {
                string committed = Path.Combine(RecipeFixture.Content, relative);
                // A missing file counts as outdated, and the check for it comes first because
                // reading it would throw.
                if (!File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(scratch, relative))))
                    outdated.Add(relative);
            }
            // The loop only sees files the generator makes; this adds the other direction,
            // committed files that no recipe produces.
            outdated.AddRange(ContentTool.StaleFiles(result.Files().Keys, RecipeFixture.Content).Select(f => f + " (not generated)"));
            Assert.True(outdated.Count == 0,
                "content/ is out of date with tools/ContentGen/recipes; run `dotnet run --project tools/ContentGen`:\n" + string.Join("\n", outdated));
        }
        finally
        {
            // The folder may not exist if generation threw before the write, and deleting a
            // missing folder would throw and hide that first error.
            if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
    }

    [Fact]
    public void Generating_twice_gives_identical_files()
    {
        var first = Generator.Generate(RecipeFixture.Book).Files();
        // The second run loads the recipes afresh instead of reusing the fixture's book, so an
        // order that depends on loading, or a change the first run made to its book, shows up as a
        // difference.
        var second = Generator.Generate(RecipeBook.Load(RecipeFixture.Recipes)).Files();
        Assert.Equal(first, second);
    }

    [Fact]
    public void The_sprite_list_names_every_picture_the_data_uses_with_its_code_points()
    {
        var result = Generator.Generate(RecipeFixture.Book);
        string list = result.Files()[Generator.SpritesNeededFile];
        Assert.Contains("fried_egg\t1f373\n", list);
        Assert.Contains("hot_beverage\t2615\n", list);
        // Every sprite the validator finds in the data is on the list the art import works from.
        var messages = Validator.Validate(result.Set, new ValidationOptions { Sprites = new HashSet<string>() });
        // With an empty set of available sprites each one the data uses is reported as missing, so
        // the names can be cut out of the messages, up to the closing quote. A message without a
        // sprite name would make the index throw.
        var named = messages.Select(m => m.Split("sprite \"")[1].Split('"')[0]).ToHashSet();
        Assert.NotEmpty(named);
        Assert.Subset(result.Sprites.Keys.ToHashSet(), named);
    }

    /// <summary>
    /// Each row holds a name for the failure output, a function that returns a faulty copy of the
    /// book, and the reason expected. The numbers follow from the copy: 38 levels for restaurant 3
    /// leave 690 in all against the world's 691, so its recipe holds 39; 17 recipes face 18
    /// restaurants; and k counts from 0, so k == 6 is product "7".
    /// </summary>
    public static TheoryData<string, Func<RecipeBook, RecipeBook>, string> RecipeFaults() => new()
    {
        { "levels", b => With(b, b.Restaurants.Select(r => r.Index == 3 ? Copy(r, levels: 38) : r).ToList()), "the restaurant recipes hold 690 levels, the world 691" },
        { "sprite", b => With(b, b.Restaurants.Select(r => r.Index == 2 ? Copy(r, background: "no_such_picture") : r).ToList()), "restaurant 2: sprite \"no_such_picture\" is not in emoji.json" },
        { "count", b => With(b, b.Restaurants.Take(17).ToList()), "the world has 18 restaurants but there are 17 restaurant recipes" },
        { "maker without kind", b => WithMaker(b, 2, m => new() { Id = m.Id, Name = m.Name, Kind = m.Kind, Unlock = m.Unlock, Seconds = m.Seconds }),
          "restaurant02.json: maker 3 (Deep Fryer) must say what it makes: icons, boxes, sources" },
        { "box maker without base", b => WithMaker(b, 8, m => new() { Id = m.Id, Name = m.Name, Kind = m.Kind, Makes = m.Makes, Unlock = m.Unlock, Seconds = m.Seconds }),
          "restaurant08.json: maker 3 (Salad Station) makes boxes; a box maker names the base it fills its boxes with" },
        { "icon maker with base", b => WithMaker(b, 2, m => new() { Id = m.Id, Name = m.Name, Kind = m.Kind, Makes = m.Makes, Base = 4, Unlock = m.Unlock, Seconds = m.Seconds }),
          "restaurant02.json: maker 3 (Deep Fryer) makes icons; only a box maker has a base" },
        { "mixer without base", b => WithMachine(b, 4, new MachineRecipe { Id = 5, Name = "Skewer Mixer", Sprite = "oden", Kind = "mixer", Mains = [0] }),
          "restaurant04.json: mixer Skewer Mixer names no base" },
        { "mains of a plate", b => WithMachine(b, 4, new MachineRecipe { Id = 5, Name = "Tray", Sprite = "oden", Kind = "plate", Base = 0, Mains = [4] }),
          "restaurant04.json: machine Tray is no mixer but names main ingredients" },
        { "foreign main", b => WithMachine(b, 4, new MachineRecipe { Id = 5, Name = "Skewer Mixer", Sprite = "oden", Kind = "mixer", Base = 0, Mains = [4, 19] }),
          "restaurant04.json: machine Skewer Mixer names ingredient 19, which the recipe does not list" },
        { "product rewards twice", b => new RecipeBook
            {
                World = b.World, Restaurants = b.Restaurants, Emoji = b.Emoji,
                Products = b.Products.Select((p, k) => k != 6 ? p : new ProductRecipe
                    { Name = p.Name, Description = p.Description, Category = p.Category, Price = p.Price, Rewards = ["Diamond 150"] }).ToList(),
            },
          "product \"7\": its rewards are the offer's own; the recipe lists none for it" },
    };

    [Theory]
    [MemberData(nameof(RecipeFaults))]
    public void A_contradictory_recipe_is_refused_with_its_reason(string name, Func<RecipeBook, RecipeBook> fault, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => Generator.Generate(fault(RecipeFixture.Book)));
        Assert.True(e.Message.Contains(message), $"{name}: {e.Message}");
    }

    private static RecipeBook WithMachine(RecipeBook b, int restaurant, MachineRecipe machine) =>
        With(b, b.Restaurants.Select(r => r.Index == restaurant ? Copy(r, machines: [.. r.Machines, machine]) : r).ToList());

    /// <summary>
    /// Only the restaurant list is new; world, products and emoji are shared with the source book
    /// and must not be changed through the copy.
    /// </summary>
    private static RecipeBook With(RecipeBook book, IReadOnlyList<RestaurantRecipe> restaurants) => new()
    {
        World = book.World, Restaurants = restaurants, Products = book.Products, Emoji = book.Emoji,
    };

    /// <summary>The book with restaurant <paramref name="index"/>'s maker (machine 3) replaced.</summary>
    private static RecipeBook WithMaker(RecipeBook b, int index, Func<MachineRecipe, MachineRecipe> change) =>
        With(b, b.Restaurants.Select(r => r.Index != index ? r : new RestaurantRecipe
        {
            Index = r.Index, Name = r.Name, Theme = r.Theme, Background = r.Background, Levels = r.Levels, Boxes = r.Boxes,
            Ingredients = r.Ingredients, Machines = r.Machines.Select(m => m.Id == 3 ? change(m) : m).ToArray(),
            Dishes = r.Dishes, Ramp = r.Ramp, Overrides = r.Overrides,
        }).ToList());

    /// <summary>
    /// Null means keep the value of r, so a value cannot be cleared this way. The properties are
    /// listed by hand, and one added to RestaurantRecipe has to be added here too, or the copies
    /// lose it.
    /// </summary>
    private static RestaurantRecipe Copy(RestaurantRecipe r, int? levels = null, string? background = null, MachineRecipe[]? machines = null) => new()
    {
        Index = r.Index, Name = r.Name, Theme = r.Theme, Background = background ?? r.Background, Levels = levels ?? r.Levels,
        Boxes = r.Boxes, Ingredients = r.Ingredients, Machines = machines ?? r.Machines, Dishes = r.Dishes, Ramp = r.Ramp, Overrides = r.Overrides,
    };
}
