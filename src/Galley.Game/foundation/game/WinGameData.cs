namespace Galley.Game;

/// <summary>A won level part as the win popup and the main screen read it; never saved.</summary>
public class WinGameData
{
    /// <summary>The main screen has already shown the coins and experience flying in.</summary>
    public bool isShowReward;
    public int foodCoins;
    public int comboCoins;
    /// <summary>Extra coins earned through the double-price boost.</summary>
    public int doubleCoins;
    public int exp;
    /// <summary>foodCoins + comboCoins + doubleCoins.</summary>
    public int totalGetCoins;
    /// <summary>The part gave a key (cleared when a replayed part's key is taken back).</summary>
    public bool hasKey;
    public LevelIndex lastPlayedLevel;
    /// <summary>Activity points won (the part number, 1 to 3); 0 for a test play.</summary>
    public int dailyIntegralCount;
}
