using MyFramework;

namespace Galley.Game;

/// <summary>
/// Record of the extended-level mode: the daily lives and refreshes, the restaurants unlocked, and each
/// restaurant's drawn reward and goal. Nothing in the game makes it; the developer entry to the mode does.
/// </summary>
[Serializable]
public class ExtendLevelData
{
    public const int DailyLives = 2;
    public const string SkippedLevelWarning = "警告：是否跳关？如果是那没问题";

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
        lastPayTime = GameClock.NetToday;
    }

    /// <summary>A new day: today's refreshes and notices reset and two lives; lists a file left out are made empty.</summary>
    public void CheckTime()
    {
        if (GameClock.NetNow - lastPayTime >= TimeSpan.FromDays(1))
        {
            refreshIndex = 0;
            lifeCount = DailyLives;
            canShowLoseLife = false;
            isShowedLifeAd = false;
            lastPayTime = GameClock.NetToday;
        }
        rewardList ??= new List<bool>();
        currRewardsList ??= new List<AccountReward[]>();
        targetList ??= new List<TargetData>();
    }

    public void SetRewarded(int index)
    {
        if (index < 0) return;
        while (rewardList.Count <= index) rewardList.Add(false);
        rewardList[index] = true;
    }

    /// <summary>The restaurant's goal; one never drawn reads as a coin goal of 0 still to be drawn.</summary>
    public TargetData GetTargetData(int index)
    {
        GrowTargets(index);
        return targetList[index];
    }

    public void SetTargetData(int index, TargetData data)
    {
        GrowTargets(index);
        targetList[index] = data;
    }

    void GrowTargets(int index)
    {
        while (targetList.Count <= index) targetList.Add(TargetData.Undrawn);
    }

    /// <summary>The restaurant's reward, drawn (with every missing one before it) the first time it is asked for.</summary>
    public AccountReward[] GetReward(int resIndex)
    {
        while (currRewardsList.Count <= resIndex) currRewardsList.Add(GetRewardsRandom(currRewardsList.Count));
        return currRewardsList[resIndex];
    }

    /// <summary>
    /// A restaurant's reward by its place in a round of four: infinite energy, boosts, continue items, diamonds,
    /// each round worth one share more (15 minutes, one draw, 30 diamonds a share).
    /// </summary>
    public static AccountReward[] GetRewardsRandom(int resIndex)
    {
        if (resIndex < 0) return Array.Empty<AccountReward>();
        var n = resIndex / 4 + 1;
        return (resIndex % 4) switch
        {
            0 => [new AccountReward(RewardType.InifLife, 15 * n)],
            1 => Grouped(n, GetRandomType),
            2 => Grouped(n, GetRandomContinueGameType),
            _ => [new AccountReward(RewardType.Diamond, 30 * n)],
        };
    }

    static AccountReward[] Grouped(int draws, Func<RewardType> draw)
    {
        var counts = new List<AccountReward>();
        for (var i = 0; i < draws; i++)
        {
            var kind = draw();
            if (counts.Find(r => r.type == kind) is { } seen) seen.num += 1;
            else counts.Add(new AccountReward(kind, 1));
        }
        return counts.ToArray();
    }

    // Combo twister is listed twice: twice the chance.
    static readonly RewardType[] Boosts = [RewardType.DoublePrice, RewardType.AutoFeed, RewardType.ComboTwister, RewardType.ComboTwister, RewardType.InstantCook, RewardType.UltraCooker];
    static readonly RewardType[] Continues = [RewardType.ExtraChance, RewardType.MoreCustomer, RewardType.MoreTime];

    public static RewardType GetRandomType() => Boosts[GameRandom.Range(0, Boosts.Length)];

    public static RewardType GetRandomContinueGameType() => Continues[GameRandom.Range(0, Continues.Length)];

    /// <summary>A new round: no reward taken, every restaurant's reward drawn again, back to the first restaurant.</summary>
    public void OnRefresh()
    {
        rewardList = new List<bool>();
        currRewardsList.Clear();
        for (var i = 0; i <= GlobalValues.maxRestaurantIndex; i++) currRewardsList.Add(GetRewardsRandom(i));
        currPlayedResIndex = 0;
    }

    /// <summary>The next restaurant the player reached unlocks with its animation; a jump further is only warned about.</summary>
    public void UpdateUnlockedData() => UpdateUnlockedData(GameManager.Instance.SaveManager.GameData, GameManager.Instance.TotalResIndex);

    public void UpdateUnlockedData(GameProgressData game, Func<int, int, int> totalResIndex)
    {
        var map = game.currMap >= GlobalValues.maxMapCount ? game.currMap - 1 : game.currMap;
        var local = map >= 0 && map < game.mapList.Count ? game.mapList[map].currRestaurant : 0;
        var index = totalResIndex(map, local);
        if (index == currUnlockedResIndex + 1)
        {
            canShowUnlockAnim = true;
            currUnlockedResIndex = index;
        }
        else if (index != currUnlockedResIndex)
        {
            EngineLog.Error(SkippedLevelWarning);
        }
    }
}

/// <summary>One goal of an extended level.</summary>
[Serializable]
public struct TargetData
{
    public TargetType _targetType;
    public int TargetCount;
    /// <summary>The goal was played: a new one is drawn next time.</summary>
    public bool isPlayed;

    /// <summary>What a restaurant without a stored goal reads: a coin goal of 0, to be drawn.</summary>
    public static TargetData Undrawn => new() { _targetType = TargetType.GetCoins, TargetCount = 0, isPlayed = true };
}

/// <summary>One restaurant in the extended-level mode's list.</summary>
public sealed record ExtendLevelItemData(int id, bool isUnlocked, bool isPlayed, bool isRewarded, bool isCurrentPlay, AccountReward[] rewards);
