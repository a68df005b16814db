namespace Galley.Game;

/// <summary>One key box of a restaurant: opened, and parts won per level of the box.</summary>
[Serializable]
public class BoxData
{
    public bool isBoxOpen;
    public List<int> levels;

    public BoxData()
    {
        isBoxOpen = false;
        levels = new List<int>();
    }
}
