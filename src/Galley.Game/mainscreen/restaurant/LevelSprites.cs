using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>The pictures of the level grid: cell backgrounds and the star rows (one to three stars, and a finished repeatable level).</summary>
public class LevelSprites : Behaviour
{
    public const int RepeatStars = 3;

    public Sprite? lockedBag;
    public Sprite? unlockBag;
    public Sprite? currBag;
    public Sprite?[] levelStars = new Sprite?[4];

    /// <summary>The star row of a won level, its index clamped to the pictures there are.</summary>
    public Sprite? Stars(int index) => levelStars.Length == 0 ? null : levelStars[Math.Clamp(index, 0, levelStars.Length - 1)];
}
