/*
 * Regenerates the game's designer data from the recipes, or with --validate leaves it untouched,
 * then validates it and turns the outcome into an exit code. Both paths end with a ContentSet
 * loaded from the content folder, so after a generation the validator judges the files as read
 * back from disk rather than the objects in memory. The recipe book is loaded in both modes
 * because its restaurants also feed the kitchen facts used in validation.
 */
using Galley.ContentGen;

const string usage = """
    Usage: dotnet run --project tools/ContentGen [-- options]
      (no option)      regenerate every designer-data file from tools/ContentGen/recipes into content/, then validate it
      --validate       validate the designer data in content/ as it stands, writing nothing
      --content DIR    the content folder (default: content/ of the repository)
      --recipes DIR    the recipe folder (default: tools/ContentGen/recipes)
      --help           this text
    Exit code 0 when the data is valid, 1 when the validator reports problems, 2 on a usage or recipe error.
    """;

bool validateOnly = false;
string? content = null, recipes = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--validate": validateOnly = true; break;
        // The guard needs a following argument, so a trailing --content with no folder falls
        // through to the default case and exits with 2.
        case "--content" when i + 1 < args.Length: content = args[++i]; break;
        case "--recipes" when i + 1 < args.Length: recipes = args[++i]; break;
        case "--help" or "-h": Console.WriteLine(usage); return 0;
        default: Console.Error.WriteLine($"unknown option {args[i]}\n{usage}"); return 2;
    }
}

try
{
    string repository = ContentTool.FindRepository(Directory.GetCurrentDirectory());
    content ??= ContentTool.ContentFolder(repository);
    recipes ??= ContentTool.RecipesFolder(repository);
    var book = RecipeBook.Load(recipes);
    ContentSet set;
    if (validateOnly)
    {
        set = ContentSet.Load(content);
    }
    else
    {
        var result = Generator.Generate(book);
        var changed = ContentTool.Write(result, content);
        Console.WriteLine(changed.Count == 0 ? "content is up to date" : $"{changed.Count} files written:");
        foreach (string file in changed) Console.WriteLine("  " + file);
        set = ContentSet.Load(content);
    }
    var sprites = ContentTool.AvailableSprites(content);
    if (sprites == null)
        Console.WriteLine($"sprite check skipped: {ContentSet.AndroidFolder}/{Validator.SpriteBundle}/ holds no picture yet");
    // A missing road file becomes null in the options instead of raising an error here.
    var road = Path.Combine(repository, Validator.WholeGameRoadFile);
    var messages = Validator.Validate(set, new ValidationOptions
    {
        Kitchens = KitchenFacts.For(content, book.Restaurants), Sprites = sprites,
        WholeGameRoad = File.Exists(road) ? File.ReadAllLines(road) : null,
    });
    foreach (string message in messages) Console.WriteLine(message);
    Console.WriteLine(messages.Count == 0 ? "valid" : $"{messages.Count} problems");
    return messages.Count == 0 ? 0 : 1;
}
catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
{
    // Recipe mistakes arrive as InvalidDataException and end as one line of text with code 2,
    // which keeps them apart from the validator's code 1. Exceptions outside the filter are not
    // caught here.
    Console.Error.WriteLine(e.Message);
    return 2;
}
