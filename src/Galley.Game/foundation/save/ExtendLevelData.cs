namespace Galley.Game;

/// <summary>
/// Record of the dormant extended-level mode. Nothing creates it; it exists because the progress record
/// declares a field of this type, which the save format names.
/// </summary>
[Serializable]
public class ExtendLevelData
{
    public DateTime lastPayTime;
    public int refreshIndex;
    public int currUnlockedResIndex;
    public int currPlayedResIndex;
    public int lifeCount;
    public List<bool> rewardList;
    public bool canShowLoseLife;
    public bool canShowUnlockAnim;
    public bool isShowedLifeAd;
    public DateTime lastUseLifeTime;
    public List<AccountReward[]> currRewardsList;
    public List<TargetData> targetList;

    public ExtendLevelData()
    {
        rewardList = new List<bool>();
        currRewardsList = new List<AccountReward[]>();
        targetList = new List<TargetData>();
    }
}

/// <summary>One goal of an extended level.</summary>
[Serializable]
public struct TargetData
{
    public TargetType _targetType;
    public int TargetCount;
    public bool isPlayed;
}
