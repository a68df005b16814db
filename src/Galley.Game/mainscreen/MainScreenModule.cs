namespace Galley.Game;

/// <summary>The main screen and level selection; for now the pre-level boost toggles that the level's popups hold.</summary>
public static class MainScreenModule
{
    /// <summary>The main screen's components that templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        typeof(BoostItem),
    ];

    public static void Install(GameWorld world) => world.AddTemplateTypes(TemplateTypes);
}
