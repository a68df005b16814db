using System.Runtime;
using Galley.Engine.Core;
using MyFramework;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>The steps the level's popups share: opening the next popup by name, the win streak test, and the way back to the main screen.</summary>
public static class LevelPopups
{
    /// <summary>
    /// The popup template of that name under <paramref name="parent"/>, or null with a log line when the bundle
    /// lacks it; the caller then stays on screen, so a missing popup never leaves a paused level without a way on.
    /// </summary>
    public static T? Open<T>(string name, Transform parent) where T : Component
    {
        var template = Util.LoadPopup(name);
        if (template is null)
        {
            EngineLog.Error($"The popup template \"{name}\" is missing from {Util.PopupBundle}; the popup on show stays.");
            return null;
        }
        var popup = Object.Instantiate(template, parent);
        var component = popup.GetComponent<T>();
        if (component is null)
        {
            EngineLog.Error($"The popup template \"{name}\" has no {typeof(T).Name}; the popup on show stays.");
            Object.Destroy(popup);
        }
        return component;
    }

    /// <summary>A win streak is running: a record within its time, not rewarded, with at least one win.</summary>
    public static bool StreakRunning()
    {
        var streak = GameManager.Instance.SaveManager.GiftData.streakChallengeData;
        return streak is not null && !streak.IsTimeOver() && !streak.isRewarded && streak.currentCount >= 1;
    }

    /// <summary>Automatic garbage collection back on, a full collection, and the main screen through the loading screen.</summary>
    public static void BackToMain()
    {
        GCSettings.LatencyMode = GCLatencyMode.Interactive;
        GC.Collect();
        GameManager.Instance.LoadSceneWithProgress(GameManager.MainScene);
    }

    /// <summary>The level's title, "关卡 {0}-{1}" with the level and part numbers counted from 1.</summary>
    public static string Title(int level, int part) => string.Format("关卡 {0}-{1}", level + 1, part + 1);

    /// <summary>The goal icon's name and the goal count of a level part (coins, else dishes, else hearts); null without a goal.</summary>
    public static (string Icon, int Goal)? Goal(LevelPart? part, int selectMap)
    {
        var target = part?.winTarget;
        if (target is { coin: > 0 }) return (selectMap == 0 ? "Coin" : "Coin_" + selectMap, target.coin);
        if (target is { dishCount: > 0 }) return ("Dish", target.dishCount);
        if (target is { likesCount: > 0 }) return ("Like", target.likesCount);
        return null;
    }

    /// <summary>The service icon's name: customers, else time; null with neither.</summary>
    public static string? Service(LevelPart? part) => part switch
    {
        { customerCount: > 0 } => "Customer",
        { winTarget.timeLimit: > 0 } => "Time",
        _ => null,
    };

    /// <summary>The limit icon's name: no tossing, else no leaving, else no burning; null without a limit.</summary>
    public static string? Limit(LevelPart? part) => part?.winTarget switch
    {
        { discardCount: > 0 } => "Discard",
        { leaveCount: > 0 } => "Leave",
        { overCookedCount: > 0 } => "Overcook",
        _ => null,
    };

    /// <summary>Shows a level part's goal, service and limit icons and its goal count as the level popups do.</summary>
    public static void ShowPart(LevelPart? part, Galley.Engine.UI.Image icon_Target, Galley.Engine.UI.Text text_Target,
        Galley.Engine.UI.Image? icon_Server, Galley.Engine.UI.Image icon_Limit)
    {
        if (Goal(part, GameManager.Instance.GlobalValues.SelectMap) is { } goal)
        {
            SetIcon(icon_Target, goal.Icon);
            text_Target.text = goal.Goal.ToString();
        }
        if (icon_Server != null && Service(part) is { } service) SetIcon(icon_Server, service);
        if (Limit(part) is { } limit) SetIcon(icon_Limit, limit);
        else icon_Limit.gameObject.SetActive(false);
    }

    public static void SetIcon(Galley.Engine.UI.Image image, string name)
    {
        // The template sizes the icon and keeps its aspect; the pictures are drawn larger than they show.
        image.sprite = Util.LoadRewardIcon(name);
        image.preserveAspect = true;
    }
}
