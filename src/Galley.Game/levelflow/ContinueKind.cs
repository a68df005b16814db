using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// One way to go on with a level about to be lost, by its reason: the offer's texts and placement, the
/// continue boost it spends, the event that carries the continue into the level, and its booster pack.
/// </summary>
public sealed record ContinueKind(
    LoseType Type,
    string Placement,
    string Question,
    string AdText,
    string UseText,
    string IconName,
    RewardType Reward,
    BoostType Boost,
    string GemWord,
    string AdWord,
    string PackProduct,
    Func<BoostData, int> Owned,
    Action<BoostData, int> SetOwned)
{
    public const int AddedSeconds = 30;
    public const int AddedCustomers = 3;
    public const int PackDiamonds = 480;
    public const int PackBoosts = 6;

    static readonly ContinueKind[] Kinds =
    [
        new(LoseType.MoreTime, "RV_fail_time", "增加30秒？", "免费 <color=#FCFF00>+30s</color>", "<color=#FCFF00>+30s</color>",
            "MoreTime", RewardType.MoreTime, BoostType.MoreTime, "gem_time", "ad_fail_time", "19",
            b => b.moreTimeCount, (b, n) => b.moreTimeCount = n),
        new(LoseType.MoreCustomer, "RV_fail_customer", "增加3位顾客？", "顾客 <color=#FCFF00>+3</color>", "顾客 <color=#FCFF00>+3</color>",
            "MoreCustomer", RewardType.MoreCustomer, BoostType.MoreCustomer, "gem_customers", "ad_fail_customer", "20",
            b => b.moreCustomerCount, (b, n) => b.moreCustomerCount = n),
        new(LoseType.MoreChance, "RV_fail_chance", "继续烹饪？", "<color=#FCFF00>免费</color> 重试机会", "重试机会",
            "ExtraChance", RewardType.ExtraChance, BoostType.ExtraChance, "gem_chance", "ad_fail_chance", "21",
            b => b.extraChanceCount, (b, n) => b.extraChanceCount = n),
    ];

    public static ContinueKind Of(LoseType type) => Kinds[(int)type];

    /// <summary>The offer's title; a broken limit names the limit of the level part.</summary>
    public string Title(LevelPart? part) => Type switch
    {
        LoseType.MoreTime => "需要更多时间！",
        LoseType.MoreCustomer => "需要更多顾客！",
        _ => part?.winTarget switch
        {
            { discardCount: > 0 } => "你扔东西了！",
            { leaveCount: > 0 } => "一位顾客离开！",
            { overCookedCount: > 0 } => "第二次机会！",
            _ => "",
        },
    };

    /// <summary>Carries the continue into the level: 30 s more, 3 customers more, or the broken limit repaired.</summary>
    public void Send()
    {
        switch (Type)
        {
            case LoseType.MoreTime: EventMgr.TriggerEvent(EventType.ADD_TIME, AddedSeconds); break;
            case LoseType.MoreCustomer: EventMgr.TriggerEvent(EventType.ADD_CUSTOMER, AddedCustomers); break;
            default: EventMgr.TriggerEvent(EventType.ADD_CHANCE); break;
        }
    }

    /// <summary>Spends one owned continue boost on the level being played and sends its continue; saved at once.</summary>
    public void UseOwned(string scene, string reason)
    {
        var manager = GameManager.Instance;
        var boosts = manager.SaveManager.AccountData.boostData;
        var bridge = GameBridge.Current.Value;
        bridge.OnUseBoosts(scene, reason, new RewardBundle { [Reward] = 1 });
        SetOwned(boosts, Owned(boosts) - 1);
        var logic = manager.GameLogic;
        bridge.UMUseBoost(Boost, (logic?.CurrentLevel ?? 0) + 1, (logic?.Index.partIndex ?? 0) + 1);
        Send();
        manager.SaveManager.SaveGameData();
    }

    /// <summary>The booster pack of this reason: 480 diamonds, then six of the continue boost.</summary>
    public RewardBundle PackBundle() => new() { [RewardType.Diamond] = PackDiamonds, [Reward] = PackBoosts };
}
