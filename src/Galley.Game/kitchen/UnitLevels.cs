namespace Galley.Game;

/// <summary>
/// The effective level of an ingredient or machine in a level: its saved level, except that a level-0
/// unit on the restaurant's temporary-upgrade list counts as level 1 for this level.
/// </summary>
public static class UnitLevels
{
    /// <summary>Level 1 for a unit upgraded for one level only.</summary>
    public const int TemporaryLevel = 1;

    /// <summary>The rule itself: saved level, or 1 for a level-0 unit whose id is on the temporary list.</summary>
    public static int Effective(UnitData? saved, IReadOnlyCollection<int>? temporary, int id)
    {
        var level = saved?.currLevel ?? 0;
        if (level == 0 && temporary is not null && temporary.Contains(id)) return TemporaryLevel;
        return level;
    }

    /// <summary>Effective level of ingredient <paramref name="foodId"/> in the level.</summary>
    public static int FoodLevel(this GameLogic logic, int foodId) =>
        Effective(logic.FoodDatas.GetValueOrDefault(foodId), logic.Restaurant?.tempLevelUpFoods, foodId);

    /// <summary>Effective level of machine <paramref name="mechineId"/> in the level.</summary>
    public static int MechineLevel(this GameLogic logic, int mechineId) =>
        Effective(logic.MechineDatas.GetValueOrDefault(mechineId), logic.Restaurant?.tempLevelUpMechines, mechineId);

    /// <summary>A unit is locked for the level while the level number + 1 is below its first unlock level.</summary>
    public static bool IsLocked(this GameLogic logic, Level? unlockLevel) =>
        logic.CurrentLevel + 1 < (unlockLevel?.levelIndex ?? 0);
}
