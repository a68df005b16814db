namespace Galley.Game;

/// <summary>Which level part is played: map on show, game-wide restaurant, level within the restaurant, part.</summary>
public struct LevelIndex
{
    /// <summary>Map on show when the level was entered.</summary>
    public int mapIndex;
    /// <summary>Restaurant, game-wide index.</summary>
    public int resIndex;
    /// <summary>Level within the restaurant: its main levels, then the levels of its key boxes in box order, from 0.</summary>
    public int levelIndex;
    /// <summary>Part of the level, 0 to 2.</summary>
    public int partIndex;
}
