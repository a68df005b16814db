namespace Galley.Game;

/// <summary>A seafood rice pot.</summary>
public class SeaRiceCooker : SkeletalPotSkin
{
}
