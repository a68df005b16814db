namespace Galley.Game;

/// <summary>A crab pot.</summary>
public class DiwangXieCookEle : SkeletalPotSkin
{
}
