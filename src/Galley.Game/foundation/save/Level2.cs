namespace Galley.Game;

/// <summary>A level part: game-wide level number from 0 and part 0 to 2.</summary>
[Serializable]
public struct Level2
{
    public int levelIndex;
    public int partIndex;

    public Level2(int level, int part)
    {
        levelIndex = level;
        partIndex = part;
    }
}
