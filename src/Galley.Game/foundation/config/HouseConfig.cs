namespace Galley.Game;

/// <summary>A house of decorations; part of the data's shape, never loaded.</summary>
public class HouseConfig
{
    public string houseName = "";
    public HouseItem[] startItems = Array.Empty<HouseItem>();
    /// <summary>Template name of the house.</summary>
    public string housePrefab = "";
}
