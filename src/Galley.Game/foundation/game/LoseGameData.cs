namespace Galley.Game;

/// <summary>A lost level part, written by the level controller for the lose popup and the main screen; never saved.</summary>
public class LoseGameData
{
    public int lastPlayMap;
    /// <summary>Game-wide restaurant index.</summary>
    public int lastPlayRes;
    public LevelPart? levelConfig;
}
