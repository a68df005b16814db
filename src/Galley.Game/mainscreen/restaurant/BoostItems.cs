namespace Galley.Game;

/// <summary>The five pre-level boost toggles of a level page or a level popup.</summary>
[Serializable]
public class BoostItems
{
    public BoostItem instantCook = null!;
    public BoostItem ultraCooker = null!;
    public BoostItem doublePrice = null!;
    public BoostItem comboTwist = null!;
    public BoostItem autoFeed = null!;

    /// <summary>The toggle of a boost; null for a boost with no toggle here.</summary>
    public BoostItem? Of(BoostType type) => type switch
    {
        BoostType.UltraCooker => ultraCooker,
        BoostType.InstantCook => instantCook,
        BoostType.DoublePrice => doublePrice,
        BoostType.ComboTwist => comboTwist,
        BoostType.AutoFeed => autoFeed,
        _ => null,
    };

    /// <summary>The toggles in the order of the level's boost switches (ultra cooker, double price, instant cook, combo twist, auto feed).</summary>
    public IEnumerable<(BoostItem Item, BoostType Type, int SwitchIndex)> All()
    {
        yield return (ultraCooker, BoostType.UltraCooker, BoostInfo.UltraCookerIndex);
        yield return (doublePrice, BoostType.DoublePrice, BoostInfo.DoublePriceIndex);
        yield return (instantCook, BoostType.InstantCook, BoostInfo.InstantCookIndex);
        yield return (comboTwist, BoostType.ComboTwist, BoostInfo.ComboTwistIndex);
        yield return (autoFeed, BoostType.AutoFeed, BoostInfo.AutoFeedIndex);
    }

    /// <summary>The ticked toggles as the level's boost switches.</summary>
    public BoostInfo Ticked()
    {
        var info = new BoostInfo();
        foreach (var (item, _, index) in All()) info[index] = item.IsOn;
        return info;
    }

    /// <summary>
    /// Every toggle locked below its unlock level, else showing the owned count; <paramref name="ticked"/>
    /// ticks the unlocked ones it has on (a locked toggle never carries a choice).
    /// </summary>
    public void ShowForLevel(int currentLevel, BoostData owned, BoostInfo ticked = default)
    {
        foreach (var (item, type, index) in All())
        {
            if (!BoostItem.IsUnlocked(type, currentLevel))
            {
                item.SetLocked();
                continue;
            }
            item.SetCount(OwnedCount(owned, type));
            if (ticked[index]) item.IsOn = true;
        }
    }

    /// <summary>Raises the counts of the boosts a reward bundle holds, to what is now owned.</summary>
    public void AddCounts(RewardBundle bundle, BoostData owned)
    {
        foreach (var (kind, _) in bundle)
        {
            if (BoostOfReward(kind) is { } type && Of(type) is { } item) item.AddCount(OwnedCount(owned, type));
        }
    }

    public static int OwnedCount(BoostData owned, BoostType type) => type switch
    {
        BoostType.UltraCooker => owned.ultraCookerCount,
        BoostType.InstantCook => owned.instantCookCount,
        BoostType.DoublePrice => owned.doublePriceCount,
        BoostType.ComboTwist => owned.comboTwisterCount,
        BoostType.AutoFeed => owned.autoFeedCount,
        BoostType.Cake => owned.magicLollipopCount,
        BoostType.Candy => owned.magicCandyCount,
        BoostType.MoreCustomer => owned.moreCustomerCount,
        BoostType.MoreTime => owned.moreTimeCount,
        BoostType.ExtraChance => owned.extraChanceCount,
        _ => 0,
    };

    /// <summary>The pre-level boost a reward kind adds to; null for other kinds.</summary>
    public static BoostType? BoostOfReward(RewardType kind) => kind switch
    {
        RewardType.AutoFeed => BoostType.AutoFeed,
        RewardType.InstantCook => BoostType.InstantCook,
        RewardType.UltraCooker => BoostType.UltraCooker,
        RewardType.DoublePrice => BoostType.DoublePrice,
        RewardType.ComboTwister => BoostType.ComboTwist,
        _ => null,
    };
}
