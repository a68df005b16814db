namespace Galley.Game;

/// <summary>
/// What the two dish cookers share: each ingredient's picture is drawn at its level for this level (the effective
/// level, as everywhere else), and an ingredient the level keeps no record of is skipped with a log line.
/// </summary>
public static class DishViews
{
    public const string NoRecordLogLine = "不存在食材存档数据:";

    /// <summary>The ingredient's level for this level, or null (logged with <paramref name="named"/>) when the level keeps no record of it.</summary>
    public static int? Level(int foodId, string named)
    {
        var logic = KitchenLevel.Logic;
        if (logic is null || !logic.FoodDatas.ContainsKey(foodId))
        {
            EngineLog.Info(NoRecordLogLine + named);
            return null;
        }
        return logic.FoodLevel(foodId);
    }
}
