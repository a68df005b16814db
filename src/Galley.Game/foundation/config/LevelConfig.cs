namespace Galley.Game;

/// <summary>One level of three parts.</summary>
public class LevelConfig
{
    /// <summary>Game-wide level number counted from 0.</summary>
    public int levelIndex;
    public LevelPart[] levelParts = new LevelPart[PartCount];
    public bool isRepeat;

    public const int PartCount = 3;
}
