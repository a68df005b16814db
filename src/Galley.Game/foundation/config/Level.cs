namespace Galley.Game;

/// <summary>A level number as the player sees it (counted from 1).</summary>
public class Level
{
    public int levelIndex;

    public Level() { }

    public Level(int index) => levelIndex = index;
}
