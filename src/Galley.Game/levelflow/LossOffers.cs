namespace Galley.Game;

/// <summary>The purchases sold while a level is being lost, granted and saved even when they answer after their popup has gone.</summary>
public static class LossOffers
{
    public static void RegisterGrants()
    {
        FruitBox.RegisterGrants();
        BoosterPackPopup.RegisterGrants();
    }
}
