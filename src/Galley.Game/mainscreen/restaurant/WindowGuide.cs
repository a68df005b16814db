namespace Galley.Game;

/// <summary>The tutorials the restaurant window can start when it opens; at most one runs per opening.</summary>
public enum WindowGuideKind
{
    None,
    Upgrade,
    Replay,
    Box,
    FinalBox,
    /// <summary>The pointing finger on the current restaurant's full final box.</summary>
    FullBoxFinger,
    FreeBoost,
}

/// <summary>What the window's tutorial check reads: the player's level and part, the one-time flags and the key records.</summary>
public readonly record struct WindowGuideState(
    int Level,
    int Part,
    TimeData Flags,
    int Keys,
    bool LevelTabOn,
    int ShownRestaurant,
    /// <summary>Levels of machines 0 and 1 of the first restaurant of map 0; null when either record is missing.</summary>
    (int First, int Second)? FirstKitchenMachines,
    /// <summary>Whether key box 0 of the selected map's first restaurant is open; null when the record is missing.</summary>
    bool? FirstBoxOpen,
    /// <summary>Keys that key box 0 of restaurant 0 needs; null without designer data.</summary>
    int? FirstBoxKeys,
    bool FirstFinalBoxOpen,
    /// <summary>Keys that restaurant 0's final box needs; null without designer data.</summary>
    int? FirstFinalKeys,
    bool CurrentFinalBoxOpen,
    /// <summary>Keys that the saved current restaurant's final box needs; null without designer data.</summary>
    int? CurrentFinalKeys);

/// <summary>The decision of the restaurant window's tutorial check, in its fixed order; the first match wins.</summary>
public static class WindowGuide
{
    public const int UpgradeLevel = 4, ReplayLevel = 7, BoxLevel = 9, FinalBoxLevel = 15;

    /// <summary>The levels that introduce a boost with a free gift, and the flag each sets once the gift is claimed.</summary>
    public static readonly IReadOnlyList<(int Level, BoostType Boost, Func<TimeData, bool> Done, Action<TimeData> Mark)> FreeBoosts =
    [
        (11, BoostType.UltraCooker, t => t.levelGuide3, t => t.levelGuide3 = true),
        (26, BoostType.InstantCook, t => t.levelGuide4, t => t.levelGuide4 = true),
        (32, BoostType.ComboTwist, t => t.levelGuide5, t => t.levelGuide5 = true),
        (36, BoostType.DoublePrice, t => t.levelGuide6, t => t.levelGuide6 = true),
        (40, BoostType.AutoFeed, t => t.levelGuide7, t => t.levelGuide7 = true),
    ];

    public static WindowGuideKind Choose(in WindowGuideState s)
    {
        if (!s.LevelTabOn) return WindowGuideKind.None;
        var fresh = s.Part == 0;
        if (s.Level == UpgradeLevel && fresh && !s.Flags.levelGuide1 && s.FirstKitchenMachines is (0, 0)) return WindowGuideKind.Upgrade;
        if (s.Level == ReplayLevel && fresh && !s.Flags.levelGuide2) return WindowGuideKind.Replay;
        // Key thresholds are reached, never matched exactly: a key beyond the box still finds it full.
        if (s.Level == BoxLevel && fresh && s.FirstBoxOpen == false && s.FirstBoxKeys is { } boxKeys && s.Keys >= boxKeys) return WindowGuideKind.Box;
        if (FreeBoostAt(s.Level) is { } first && first.Level == FreeBoosts[0].Level && fresh && !first.Done(s.Flags)) return WindowGuideKind.FreeBoost;
        if (s.Level == FinalBoxLevel && s.ShownRestaurant == 0 && !s.FirstFinalBoxOpen && s.FirstFinalKeys is { } finalKeys && s.Keys >= finalKeys)
            return WindowGuideKind.FinalBox;
        if (!s.CurrentFinalBoxOpen && s.CurrentFinalKeys is { } currentKeys && s.Keys >= currentKeys) return WindowGuideKind.FullBoxFinger;
        if (FreeBoostAt(s.Level) is { } later && later.Level != FreeBoosts[0].Level && fresh && !later.Done(s.Flags)) return WindowGuideKind.FreeBoost;
        return WindowGuideKind.None;
    }

    /// <summary>The free-boost row of a level, or null.</summary>
    public static (int Level, BoostType Boost, Func<TimeData, bool> Done, Action<TimeData> Mark)? FreeBoostAt(int level)
    {
        foreach (var row in FreeBoosts)
            if (row.Level == level) return row;
        return null;
    }
}
