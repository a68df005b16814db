namespace Galley.Game;

/// <summary>
/// One of the one-time level tutorials: where it runs, the restaurant whose kitchen and dishes its steps and texts
/// are written for, whether it seats the first customer and starts the spawner itself, and its analytics name.
/// </summary>
public sealed record LevelTutorial(int Number, int ProgressLevel, int Restaurant, bool HoldsSpawner, string? Guide)
{
    /// <summary>The played level is in the kitchen the tutorial was written for.</summary>
    public bool FitsKitchen(LevelIndex played) => played.resIndex == Restaurant;

    /// <summary>The tutorial has run to its end (its saved flag).</summary>
    public bool IsDone(TimeData time) => LevelTutorials.Flag(time, Number);

    public void MarkDone(TimeData time) => LevelTutorials.Flag(time, Number) = true;
}

/// <summary>
/// The table of the level tutorials. The level display picks at most one of them at each level start; the
/// customer manager asks the same table whether that tutorial will start the spawner itself, and the content
/// generator which levels must open with a customer.
/// </summary>
public static class LevelTutorials
{
    // Restaurant 0 holds game levels 0 to 14, restaurant 1 starts at 15 and restaurant 5 holds level 171.
    /// <summary>The timed-level tip runs on one played level part, not at a progress level.</summary>
    public const int TimedTipNumber = 6;
    public static readonly LevelIndex TimedTipLevel = new() { resIndex = 0, levelIndex = 6, partIndex = 1 };
    public const int NoProgressLevel = -1;

    public static readonly LevelTutorial[] Rows =
    [
        new(1, 0, 0, true, null),
        new(2, 1, 0, true, "Combo"),
        new(3, 2, 0, true, "Unlock_Bacon"),
        new(4, 4, 0, true, "Unlock_Fries"),
        new(5, 6, 0, true, "Collect_heart"),
        new(TimedTipNumber, NoProgressLevel, 0, false, "Time_limit"),
        new(7, 7, 0, true, "Unlock_Salad"),
        new(8, 10, 0, false, "No_Angry"),
        new(9, 11, 0, false, "Foodproof"),
        new(10, 12, 0, false, "Toss"),
        new(11, 13, 0, false, "No_Toss"),
        new(12, 15, 1, true, null),
        new(13, 17, 1, true, null),
        new(14, 23, 1, true, null),
        new(15, 26, 1, true, null),
        new(16, 30, 1, true, null),
        new(17, 36, 1, true, null),
        new(18, 171, 5, true, null),
    ];

    /// <summary>Progress levels whose part 0 opens with a tutorial.</summary>
    public static IReadOnlySet<int> ProgressLevels { get; } = Rows.Where(r => r.ProgressLevel != NoProgressLevel).Select(r => r.ProgressLevel).ToHashSet();

    /// <summary>
    /// The tutorial due at a level start, or null: none when the played level (game-wide) is above the progress
    /// level, else the row whose condition holds, when it has not run yet.
    /// </summary>
    public static LevelTutorial? Due(int progressLevel, int playedLevel, LevelIndex played, TimeData time)
    {
        if (playedLevel > progressLevel) return null;
        LevelTutorial? row;
        if (played.resIndex == TimedTipLevel.resIndex && played.levelIndex == TimedTipLevel.levelIndex && played.partIndex == TimedTipLevel.partIndex)
            row = Rows[TimedTipNumber - 1];
        else if (played.partIndex == 0)
            row = Array.Find(Rows, r => r.ProgressLevel == progressLevel);
        else row = null;
        return row is not null && !row.IsDone(time) ? row : null;
    }

    internal static ref bool Flag(TimeData time, int number)
    {
        switch (number)
        {
            case 1: return ref time.GameGuide1;
            case 2: return ref time.GameGuide2;
            case 3: return ref time.GameGuide3;
            case 4: return ref time.GameGuide4;
            case 5: return ref time.GameGuide5;
            case 6: return ref time.GameGuide6;
            case 7: return ref time.GameGuide7;
            case 8: return ref time.GameGuide8;
            case 9: return ref time.GameGuide9;
            case 10: return ref time.GameGuide10;
            case 11: return ref time.GameGuide11;
            case 12: return ref time.GameGuide12;
            case 13: return ref time.GameGuide13;
            case 14: return ref time.GameGuide14;
            case 15: return ref time.GameGuide15;
            case 16: return ref time.GameGuide16;
            case 17: return ref time.GameGuide17;
            case 18: return ref time.GameGuide18;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "the level tutorials run from 1 to 18");
        }
    }
}
