namespace Galley.Game;

/// <summary>A key box: it opens at a game-wide key total and holds further levels.</summary>
public class LevelBox
{
    public int totalKeyCount;
    public LevelConfig[] configs = Array.Empty<LevelConfig>();
}
