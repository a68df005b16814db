namespace Galley.Game;

/// <summary>The main screen and level selection: the screen, its top bar and maps, and the restaurant popups.</summary>
public static class MainScreenModule
{
    /// <summary>The main screen's components that templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        typeof(BoostItem), typeof(KeyPackPopup),
        typeof(MainPanel), typeof(TopBar), typeof(TopBarInGame), typeof(EnergyBar), typeof(CoinReload), typeof(CoinSelector),
        typeof(MapView), typeof(HouseView), typeof(MapBar), typeof(NewRestaurantPopup), typeof(ResCommingPopup),
        // the restaurant window
        typeof(LevelPopup), typeof(LevelSprites), typeof(LevelItem), typeof(FoodMechineItem), typeof(LevelPage), typeof(FoodPage),
        typeof(MechinePage), typeof(LessCoinsPopup), typeof(BoostLockPopup), typeof(FreeBoostPopup), typeof(Burst),
        typeof(LevelUpPopup),
    ];

    public static void Install(GameWorld world)
    {
        world.AddTemplateTypes(TemplateTypes);
        // The main screen takes over from the foundation's placeholder, and claimed rewards fly to its top bar.
        GameScenes.Register(GameManager.MainScene, GameManager.MainScene);
        FoundationHooks.TopBar.Set(() => TopBar.GetInstance());
    }
}
