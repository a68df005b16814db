using Galley.ContentGen;

namespace Galley.Tools.Tests.ContentGen;

/// <summary>Paths of the repository's content and recipes, and fresh generated content for tests that change it.</summary>
public static class RecipeFixture
{
    public static readonly string Repository = ContentTool.FindRepository(AppContext.BaseDirectory);
    public static readonly string Content = ContentTool.ContentFolder(Repository);
    public static readonly string Recipes = ContentTool.RecipesFolder(Repository);

    private static readonly Lazy<RecipeBook> LazyBook = new(() => RecipeBook.Load(Recipes));
    public static RecipeBook Book => LazyBook.Value;

    /// <summary>The kitchens as the committed layouts have them (the recipes for restaurants without a layout yet).</summary>
    public static IReadOnlyList<KitchenFacts> Kitchens => KitchenFacts.For(Content, Book.Restaurants);

    /// <summary>A newly generated set, free to be broken by a test.</summary>
    public static ContentSet FreshSet() => Generator.Generate(Book).Set;
}
