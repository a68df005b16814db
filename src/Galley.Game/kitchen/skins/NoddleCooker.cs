namespace Galley.Game;

/// <summary>A noodle pot.</summary>
public class NoddleCooker : SkeletalPotSkin
{
}
