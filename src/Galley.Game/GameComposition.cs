namespace Galley.Game;

/// <summary>
/// What the game is made of, in the order it is put together: each subsystem installs its template types,
/// scenes, generated art and services into the world of a runtime. A new subsystem is a module in its own
/// folder and one line here. Later lines may replace what earlier ones registered (the kitchen's level scene
/// takes over from the foundation's placeholder).
/// </summary>
public static class GameComposition
{
    public static void Compose(GameWorld world)
    {
        FoundationModule.Install(world);
        BridgeModule.Install(world);
        KitchenModule.Install(world);
        LevelFlowModule.Install(world);
        MainScreenModule.Install(world);
        ShopModule.Install(world);
        DevToolsModule.Install(world);
    }
}
