namespace Galley.Game;

/// <summary>The season pass.</summary>
[Serializable]
public class SeasonData
{
    public int passLv;
    /// <summary>Won level parts add their part number.</summary>
    public int passExp;
    public bool buyGoldPass;
    /// <summary>Network day of year on which the season began.</summary>
    public int passStartDay;
    /// <summary>Stored, never read.</summary>
    public int passPlayCount;
    public bool firstShow;
    public bool isBought;
    public bool isFirst;
    public bool isFirstFree;
    /// <summary>Pass levels whose free reward was claimed; null until the season window makes it.</summary>
    public List<int>? passFreeClaimList;
    /// <summary>Pass levels whose gold reward was claimed; null until the season window makes it.</summary>
    public List<int>? passGoldClaimList;
    /// <summary>Stored, never read.</summary>
    public List<string> passRepeatLevel;

    public SeasonData()
    {
        isFirstFree = true;
        passFreeClaimList = null;
        passGoldClaimList = null;
        passRepeatLevel = new List<string>();
    }

    /// <summary>
    /// Some reached pass level has a reward left to claim. Level 0 is the starting reward, which is free only: with
    /// the gold pass, the gold rewards count from level 1, or the claim mark would never go out.
    /// </summary>
    public bool HasClaim()
    {
        if (passFreeClaimList is null || passGoldClaimList is null)
            return false;
        for (var level = 0; level <= passLv; level++)
        {
            if (!passFreeClaimList.Contains(level))
                return true;
            if (buyGoldPass && level > 0 && !passGoldClaimList.Contains(level))
                return true;
        }
        return false;
    }
}
