namespace Galley.Game;

/// <summary>
/// What start-up, level entry and win booking tell the host's publisher layer: the start-up calls, the
/// boost reports and the level analytics, sent through the SDK manager and its facade
/// (<see cref="SdkGameBridge"/>, the default of <see cref="GameBridge.Current"/>).
/// </summary>
public interface IGameBridge
{
    /// <summary>The advertisement layer's start-up call (does nothing on this host).</summary>
    void initAdSDK();

    /// <summary>Boosts spent: the whole bundle of the action so far, reported before the counts go down.</summary>
    void OnUseBoosts(string scene, string reason, RewardBundle bundle);

    /// <summary>One boost spent in a level (level and part numbers counted from 1).</summary>
    void UMUseBoost(BoostType type, int level, int part);

    /// <summary>A level part started; a replay reports the part as 4.</summary>
    void UMStartLevel(int level, int part);

    /// <summary>A level part won; a replay reports the part as 4.</summary>
    void UMFinishLevel(int level, int part);

    /// <summary>Activity points won ("level_1" .. "level_3" for a won part).</summary>
    void DailyTaskEvent(string value);

    /// <summary>A new level unlocked, as the level number text.</summary>
    void OnUnlockLevel(string level);
}
