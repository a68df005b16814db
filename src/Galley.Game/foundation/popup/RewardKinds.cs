namespace Galley.Game;

/// <summary>
/// The one map from a reward kind to the saved field it changes. Everything that grants a reward goes
/// through the reward popup, and the popup grants through here.
/// </summary>
public static class RewardKinds
{
    /// <summary>Main-screen points parked here while the activity record does not exist yet.</summary>
    public const string HalloweenTempCountKey = "HALLOWEEN_TEMP_COUNT";

    public const int VipYearDays = 365;
    public const int VipMonthDays = 30;
    public const int VipWeekDays = 7;

    /// <summary>Writes n of the kind into the ledger's records (n is minutes for the timed kinds).</summary>
    public static void Grant(RewardLedger ledger, RewardType type, int n)
    {
        var account = ledger.Account;
        var boosts = account.boostData;
        switch (type)
        {
            case RewardType.Diamond: account.diamonds += n; break;
            case RewardType.Coin:
                var map = ledger.SelectMap;
                account.SetCoinsValue(map, account.GetCoins(map) + n);
                break;
            case RewardType.Candy: boosts.magicCandyCount += n; break;
            case RewardType.Cake: boosts.magicLollipopCount += n; break;
            case RewardType.DoublePrice: boosts.doublePriceCount += n; break;
            case RewardType.ComboTwister: boosts.comboTwisterCount += n; break;
            case RewardType.ExtraChance: boosts.extraChanceCount += n; break;
            case RewardType.MoreTime: boosts.moreTimeCount += n; break;
            case RewardType.MoreCustomer: boosts.moreCustomerCount += n; break;
            case RewardType.InifLife: ledger.AddInfiEnergyMinutes(n); break;
            case RewardType.InstantCook: boosts.instantCookCount += n; break;
            case RewardType.UltraCooker: boosts.ultraCookerCount += n; break;
            case RewardType.Energy: account.energy += n; break;
            case RewardType.AutoFeed: boosts.autoFeedCount += n; break;
            case RewardType.UltraCooker_Limit: boosts.ultraCooker_Limit.AddTime(n); break;
            case RewardType.InstantCook_Limit: boosts.instantCook_Limit.AddTime(n); break;
            case RewardType.DoublePrice_Limit: boosts.doublePrice_Limit.AddTime(n); break;
            case RewardType.ComboTwister_Limit: boosts.comboTwister_Limit.AddTime(n); break;
            case RewardType.Candy_Limit: break;
            case RewardType.VIP_YEAR: GrantVip(ledger, VipYearDays); break;
            case RewardType.VIP_MONTH: GrantVip(ledger, VipMonthDays); break;
            case RewardType.VIP_WEEK: GrantVip(ledger, VipWeekDays); break;
            case RewardType.GOLD_PASS:
                ledger.Gift.isBought = true;
                if (ledger.Gift.seasonData is { } season) season.buyGoldPass = true;
                break;
            case RewardType.NEW_YEAR_CANDY:
                if (ledger.Gift.dailyIntegralData is { } points)
                    points.AddCount(n);
                else
                    ledger.Preferences.SetInt(HalloweenTempCountKey, ledger.Preferences.GetInt(HalloweenTempCountKey, 0) + n);
                break;
            default:
                EngineLog.Warning($"Reward kind {(int)type} grants nothing.");
                break;
        }
    }

    /// <summary>
    /// VIP time bought while VIP still runs is added to its end, so a second week bought during a week
    /// is not lost; an expired or new record runs from now.
    /// </summary>
    static void GrantVip(RewardLedger ledger, int days)
    {
        var vip = ledger.Gift.VipData ??= new VIPData();
        var now = ledger.NetNow();
        var from = vip.endTime > now ? vip.endTime : now;
        vip.endTime = from.AddDays(days);
    }

    /// <summary>
    /// Whether granting the kind a second time gives the player more. Flags (the gold pass) and kinds that
    /// grant nothing cannot be doubled, so a doubled popup shows their real amount.
    /// </summary>
    public static bool CanDouble(RewardType type) => type is not (RewardType.GOLD_PASS or RewardType.Candy_Limit);

    /// <summary>Kinds counted in minutes and labelled as a time.</summary>
    public static bool IsTimed(RewardType type) => type is RewardType.InifLife or RewardType.UltraCooker_Limit
        or RewardType.InstantCook_Limit or RewardType.DoublePrice_Limit or RewardType.ComboTwister_Limit;

    /// <summary>"x 5" for pieces; "x 45m", "x 2h" or "x 1h30m" for minutes.</summary>
    public static string Label(RewardType type, int amount)
    {
        if (!IsTimed(type)) return "x " + amount;
        if (amount < 60) return $"x {amount}m";
        if (amount % 60 == 0) return $"x {amount / 60}h";
        return $"x {amount / 60}h{amount % 60}m";
    }

    /// <summary>The icon sprite: named after the kind; the coins of maps after the first have their own.</summary>
    public static string IconName(RewardType type, int selectMap) =>
        type == RewardType.Coin && selectMap > 0 ? "Coin_" + selectMap : type.ToString();
}
