namespace Galley.Game;

/// <summary>The level's flow around the kitchen: the controller and heads-up display, the verdict and its popups.</summary>
public static class LevelFlowModule
{
    /// <summary>The level flow's components that templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        typeof(WinPopup), typeof(ResurrectionPopup), typeof(LosePopup), typeof(BoosterPackPopup), typeof(ReplayPopup),
        typeof(PausePopup), typeof(ExitPopup), typeof(PlayPopup), typeof(ShineEffect),
    ];

    public static void Install(GameWorld world)
    {
        world.AddTemplateTypes(TemplateTypes);
        LossOffers.RegisterGrants();
        PlayPopupScene.Register();
    }
}
