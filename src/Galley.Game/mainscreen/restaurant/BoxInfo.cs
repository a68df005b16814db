namespace Galley.Game;

/// <summary>The key box last set in a level-grid row: its cell and its progress.</summary>
public struct BoxInfo
{
    public int index;
    public int currentKey;
    public int totalKey;
}
