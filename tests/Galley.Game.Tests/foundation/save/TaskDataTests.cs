/*
 * Covers how daily tasks are drawn, redrawn, completed and renewed on a new day. Each task field
 * of the record is an index into one list of a shared pool, with -1 for no task, and progress and
 * claimed flags sit in arrays ordered event, boost, restaurant. World replaces the pool, the
 * player's level and restaurant and the random source, so a draw has one predictable result.
 * Dispose it before building another, as the second block of the stale-index test does.
 */
namespace Galley.Game.Tests.foundation.save;

public class TaskDataTests
{
    private static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Event tasks have no threshold, boost tasks open at levels 11, 26 and 40, and restaurant
    /// tasks at indexes 0 and 3. The expected indexes in the tests below depend on these numbers
    /// and on the order of the lists.
    /// </summary>
    private static TaskConfig Pool() => new()
    {
        eventTasks = [new EventTask { type = TaskType.Combo, target = 5 }, new EventTask { type = TaskType.PassLevel, target = 3 }],
        boostTasks =
        [
            new BoostTask { type = BoostType.UltraCooker, unlockLevel = 11, target = 2 },
            new BoostTask { type = BoostType.InstantCook, unlockLevel = 26, target = 2 },
            new BoostTask { type = BoostType.AutoFeed, unlockLevel = 40, target = 1 },
        ],
        resTasks = [new ResTask { resIndex = 0, target = 20 }, new ResTask { resIndex = 3, target = 20 }],
    };

    private sealed class World : IDisposable
    {
        private readonly IDisposable[] hooks;

        /// <summary>
        /// Without a given random source the draw returns max - 1, which picks the last qualifying
        /// task.
        /// </summary>
        public World(TaskConfig? pool, int level, int restaurant, Func<int, int, int>? random = null) => hooks =
        [
            SaveRecordHooks.TaskPool.Override(() => pool),
            SaveRecordHooks.CurrentLevel.Override(() => level),
            SaveRecordHooks.CurrentResIndex.Override(() => restaurant),
            GameRandom.Source.Override(random ?? ((min, max) => max - 1)),
        ];

        public void Dispose()
        {
            // Overrides are undone in the reverse of the order in which they were made.
            foreach (var hook in hooks.Reverse()) hook.Dispose();
        }
    }

    /// <summary>
    /// At level 30 the boosts for 11 and 26 qualify and the last one, index 1, is drawn; in
    /// restaurant 2 only the task for restaurant 0 does. Level 11 already gets the boost that
    /// unlocks at 11, so the bound is inclusive, while level 5 gets -1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, -1, 0)]
    [InlineData(11, 0, 0, 0)]
    [InlineData(30, 2, 1, 0)]
    [InlineData(99, 9, 2, 1)]
    public void A_full_draw_takes_only_tasks_the_player_has_reached(int level, int restaurant, int boostTask, int resTask)
    {
        using var world = new World(Pool(), level, restaurant);
        // Filled with claimed flags and progress so that the reset by the draw can be seen.
        var tasks = new TaskData { rewardChecks = [true, true, true], currents = [9, 9, 9] };
        tasks.RefreshTask();
        Assert.Equal((1, boostTask, resTask), (tasks.eventTask, tasks.boostTask, tasks.resTask));
        Assert.Equal([false, false, false], tasks.rewardChecks!);
        Assert.Equal([0, 0, 0], tasks.currents!);
        Assert.Equal(boostTask < 0, tasks.BoostTask() is null);
    }

    [Fact]
    public void A_missing_pool_or_a_stale_index_gives_no_task_instead_of_a_crash()
    {
        using (new World(null, 50, 5))
        {
            var tasks = new TaskData { eventTask = 1, boostTask = 0, resTask = 1 };
            Assert.Null(tasks.EventTask());
            Assert.Null(tasks.BoostTask());
            tasks.RefreshTask();
            Assert.Equal((-1, -1, -1), (tasks.eventTask, tasks.boostTask, tasks.resTask));
        }
        using (new World(Pool(), 50, 5))
        {
            // The pool has two event and two restaurant tasks, so 7 lies far outside and 2 just
            // one past the end.
            var tasks = new TaskData { eventTask = 7, boostTask = -1, resTask = 2 };
            Assert.Null(tasks.EventTask());
            Assert.Null(tasks.BoostTask());
            Assert.Null(tasks.ResTask());
            Assert.False(tasks.IsCurrentComplete());
        }
    }

    /// <summary>
    /// The source returns the minimum, so the first candidate other than the current task wins.
    /// Boost 2 needs level 40, which leaves 0 and 1 at level 30 and gives 0; from boost 0 only 1
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(1, 0, 1)]
    public void Redrawing_a_slot_takes_another_qualifying_task_and_clears_its_progress(int slot, int current, int expected)
    {
        using var world = new World(Pool(), 30, 0, (min, _) => min);
        var tasks = new TaskData { eventTask = 0, boostTask = 0, resTask = 0, rewardChecks = [false, false, false], currents = [4, 4, 4] };
        if (slot == 0) tasks.eventTask = current; else tasks.boostTask = current;
        tasks.RefreshTask(slot);
        Assert.Equal(expected, slot == 0 ? tasks.eventTask : tasks.boostTask);
        Assert.Equal(0, tasks.currents![slot]);
        // Only slots 0 and 1 are used here, so 1 - slot is the other one, whose progress must
        // survive.
        Assert.Equal(4, tasks.currents[1 - slot]);
    }

    [Fact]
    public void Redrawing_keeps_the_only_task_and_ignores_unknown_slots()
    {
        using var world = new World(Pool(), 30, 0);
        var tasks = new TaskData { resTask = 0, currents = [1, 2, 3], rewardChecks = [false, false, false] };
        // In restaurant 0 a single restaurant task qualifies, so the index stays 0, yet its
        // progress still drops from 3 to 0.
        tasks.RefreshTask(2);
        Assert.Equal((0, 0), (tasks.resTask, tasks.currents[2]));
        tasks.RefreshTask(3);
        tasks.RefreshTask(-1);
        Assert.Equal([1, 2, 0], tasks.currents);
        var fresh = new TaskData();
        // The record starts without a progress array, and redrawing one slot creates all three
        // entries.
        fresh.RefreshTask(1);
        Assert.Equal([0, 0, 0], fresh.currents!);
    }

    /// <summary>
    /// The targets are 5, 2 and 20. Progress 5, 1, 0 with the first slot claimed is not complete,
    /// because the claimed slot no longer counts and 1 is below 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, new[] { 4, 1, 0 }, false)]
    [InlineData(new[] { false, false, false }, new[] { 4, 2, 0 }, true)]
    [InlineData(new[] { false, false, false }, new[] { 5, 0, 0 }, true)]
    [InlineData(new[] { true, false, false }, new[] { 5, 1, 0 }, false)]
    [InlineData(new[] { true, false, false }, new[] { 5, 2, 0 }, true)]
    [InlineData(new[] { true, true, false }, new[] { 5, 2, 20 }, true)]
    [InlineData(new[] { true, true, true }, new[] { 5, 2, 20 }, false)]
    public void A_task_is_complete_when_an_unclaimed_slot_reached_its_target(bool[] claimed, int[] progress, bool complete)
    {
        using var world = new World(Pool(), 30, 0);
        var tasks = new TaskData { eventTask = 0, boostTask = 0, resTask = 0, rewardChecks = claimed, currents = progress };
        Assert.Equal(complete, tasks.IsCurrentComplete());
        // A record whose progress was never set counts as incomplete.
        Assert.False(new TaskData { eventTask = 0 }.IsCurrentComplete());
    }

    [Fact]
    public void A_new_day_draws_again_and_asks_for_the_popup()
    {
        using var clock = GameClock.Freeze(Now);
        using var world = new World(Pool(), 30, 0);
        var tasks = new TaskData { lastTime = Now.Date, showDialog = false, eventTask = 0, boostTask = 0, resTask = 0 };
        // The check also does the renewal: on the same date it leaves the record alone, so the
        // progress array is still null.
        Assert.False(tasks.IsNewDay());
        Assert.Null(tasks.currents);

        clock.Advance(TimeSpan.FromDays(1));
        Assert.True(tasks.IsNewDay());
        // The redraw picks the last event task and, at level 30, the last unlocked boost, which
        // are both index 1.
        Assert.Equal((Now.Date.AddDays(1), 1, 1), (tasks.lastTime, tasks.eventTask, tasks.boostTask));
        Assert.Equal([0, 0, 0], tasks.currents!);
    }
}
