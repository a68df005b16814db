namespace Galley.Game;

/// <summary>A lobster pot.</summary>
public class LongXiaCookEle : SkeletalPotSkin
{
}
