namespace Galley.Game;

/// <summary>One restaurant: its levels, key boxes and key threshold (asset "Map" + global restaurant index).</summary>
public class MapConfig
{
    public string rusteruantName = "";
    public float paitionTime;
    /// <summary>Game-wide key total at which the final box opens and the next restaurant follows.</summary>
    public int totalKeyCount;
    /// <summary>Sprite name of the level scene's background.</summary>
    public string bg = "";
    /// <summary>The main levels, in play order.</summary>
    public LevelConfig[] configs = Array.Empty<LevelConfig>();
    /// <summary>The key boxes, in order; their levels follow the main levels.</summary>
    public LevelBox[] boxes = Array.Empty<LevelBox>();
}
