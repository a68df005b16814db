namespace Galley.Game;

/// <summary>The holiday packs and their daily popup.</summary>
[Serializable]
public class HalloweenGiftData
{
    public bool isPopupedToday;
    public int gift1_boughtCount;
    public int gift2_boughtCount;
    public int gift3_boughtCount;
}
