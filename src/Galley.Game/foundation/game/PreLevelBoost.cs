namespace Galley.Game;

/// <summary>One pre-level boost as the level entry handles it: its switch, its owned count and how it is reported.</summary>
internal sealed record PreLevelBoost(
    int AdBoostIndex,
    RewardType Reward,
    BoostType Type,
    Func<BoostData, int> Count,
    Action<BoostData, int> SetCount)
{
    /// <summary>The five boosts in the order the level entry spends them.</summary>
    public static readonly PreLevelBoost[] EntryOrder =
    [
        new(BoostInfo.AutoFeedIndex, RewardType.AutoFeed, BoostType.AutoFeed, b => b.autoFeedCount, (b, n) => b.autoFeedCount = n),
        new(BoostInfo.ComboTwistIndex, RewardType.ComboTwister, BoostType.ComboTwist, b => b.comboTwisterCount, (b, n) => b.comboTwisterCount = n),
        new(BoostInfo.DoublePriceIndex, RewardType.DoublePrice, BoostType.DoublePrice, b => b.doublePriceCount, (b, n) => b.doublePriceCount = n),
        new(BoostInfo.InstantCookIndex, RewardType.InstantCook, BoostType.InstantCook, b => b.instantCookCount, (b, n) => b.instantCookCount = n),
        new(BoostInfo.UltraCookerIndex, RewardType.UltraCooker, BoostType.UltraCooker, b => b.ultraCookerCount, (b, n) => b.ultraCookerCount = n),
    ];

    /// <summary>The boost behind a switch index of <see cref="BoostInfo"/>.</summary>
    public static PreLevelBoost Of(int switchIndex) => Array.Find(EntryOrder, b => b.AdBoostIndex == switchIndex)
        ?? throw new ArgumentOutOfRangeException(nameof(switchIndex), switchIndex, "no pre-level boost has this switch");
}
