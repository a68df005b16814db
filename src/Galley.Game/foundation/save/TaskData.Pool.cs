namespace Galley.Game;

public partial class TaskData
{
    /// <summary>The three task slots: the event task, the boost task and the restaurant task.</summary>
    public const int EventSlot = 0, BoostSlot = 1, ResSlot = 2;

    /// <summary>The event task of slot 0; null when none is drawn or the pool no longer holds it.</summary>
    public EventTask? EventTask() => At(Pool()?.eventTasks, eventTask);

    /// <summary>The boost task of slot 1; null when none is drawn (low levels qualify for none) — callers test for it.</summary>
    public BoostTask? BoostTask() => At(Pool()?.boostTasks, boostTask);

    /// <summary>A boost used: the daily boost task counts it while that task is the one in progress and asks for this boost.</summary>
    public void CountBoostUse(BoostType type)
    {
        if (currents is not null && GetCurrentIndex() == BoostSlot && BoostTask() is { } task && task.type == type) currents[BoostSlot] += 1;
    }

    /// <summary>The restaurant task of slot 2; null when none is drawn or the pool no longer holds it.</summary>
    public ResTask? ResTask() => At(Pool()?.resTasks, resTask);

    /// <summary>A full draw of all three slots, with their progress and claims cleared.</summary>
    public void RefreshTask()
    {
        var pool = Pool();
        eventTask = DrawAmong(Qualifying(pool, EventSlot), except: -1);
        boostTask = DrawAmong(Qualifying(pool, BoostSlot), except: -1);
        resTask = DrawAmong(Qualifying(pool, ResSlot), except: -1);
        rewardChecks = new bool[SlotCount];
        currents = new int[SlotCount];
    }

    /// <summary>Redraws one slot with another qualifying task (the same one when there is no other) and clears its progress.</summary>
    public void RefreshTask(int index)
    {
        if (index is < EventSlot or > ResSlot)
            return;
        var qualifying = Qualifying(Pool(), index);
        var current = SlotTask(index);
        var drawn = qualifying.Count(task => task != current) > 0 ? DrawAmong(qualifying, except: current) : current;
        switch (index)
        {
            case EventSlot: eventTask = drawn; break;
            case BoostSlot: boostTask = drawn; break;
            default: resTask = drawn; break;
        }
        EnsureArrays();
        currents![index] = 0;
    }

    /// <summary>A new day draws new tasks and asks for the popup; answers whether the popup should open.</summary>
    public bool IsNewDay()
    {
        if ((GameClock.Now - lastTime).Days > 0)
        {
            showDialog = true;
            lastTime = GameClock.Today;
            RefreshTask();
        }
        else if (eventTask == -1)
        {
            RefreshTask();
        }
        return showDialog;
    }

    /// <summary>Some unclaimed slot has reached its task's target (slot 0, then 1, then 2).</summary>
    public bool IsCurrentComplete()
    {
        if (rewardChecks is null || currents is null)
            return false;
        TaskBase?[] tasks = [EventTask(), BoostTask(), ResTask()];
        for (var slot = 0; slot < SlotCount && slot < rewardChecks.Length && slot < currents.Length; slot++)
            if (!rewardChecks[slot] && tasks[slot] is { } task && currents[slot] >= task.target)
                return true;
        return false;
    }

    private static TaskConfig? Pool() => SaveRecordHooks.TaskPool.Value();

    private int SlotTask(int slot) => slot switch { EventSlot => eventTask, BoostSlot => boostTask, _ => resTask };

    private static T? At<T>(T[]? tasks, int index) where T : class =>
        tasks is not null && index >= 0 && index < tasks.Length ? tasks[index] : null;

    /// <summary>Pool indices of the tasks that may fill a slot now.</summary>
    private static List<int> Qualifying(TaskConfig? pool, int slot)
    {
        var indices = new List<int>();
        if (pool is null)
            return indices;
        switch (slot)
        {
            case EventSlot:
                for (var i = 0; i < pool.eventTasks.Length; i++) indices.Add(i);
                break;
            case BoostSlot:
                var level = SaveRecordHooks.CurrentLevel.Value();
                for (var i = 0; i < pool.boostTasks.Length; i++)
                    if (pool.boostTasks[i].unlockLevel <= level) indices.Add(i);
                break;
            default:
                var restaurant = SaveRecordHooks.CurrentResIndex.Value();
                for (var i = 0; i < pool.resTasks.Length; i++)
                    if (pool.resTasks[i].resIndex <= restaurant) indices.Add(i);
                break;
        }
        return indices;
    }

    private static int DrawAmong(List<int> qualifying, int except)
    {
        qualifying.Remove(except);
        return qualifying.Count == 0 ? -1 : qualifying[GameRandom.Range(0, qualifying.Count)];
    }

    private void EnsureArrays()
    {
        rewardChecks ??= new bool[SlotCount];
        currents ??= new int[SlotCount];
    }
}
