namespace Galley.Game;

/// <summary>
/// Three daily tasks drawn from the task pool: slot 0 an event task, slot 1 a boost task, slot 2 a
/// restaurant task. The game never makes this record; it is present only when a saved file holds one.
/// </summary>
[Serializable]
public partial class TaskData
{
    public const int SlotCount = 3;

    /// <summary>Day of the last draw.</summary>
    public DateTime lastTime;
    public bool showDialog;
    /// <summary>Index into the pool's event tasks, -1 none.</summary>
    public int eventTask;
    /// <summary>Index into the pool's boost tasks, -1 none.</summary>
    public int boostTask;
    /// <summary>Index into the pool's restaurant tasks, -1 none.</summary>
    public int resTask;
    /// <summary>Slot claimed; null until the first draw.</summary>
    public bool[]? rewardChecks;
    /// <summary>Slot progress; null until the first draw.</summary>
    public int[]? currents;

    public TaskData()
    {
        lastTime = GameClock.Today;
        showDialog = true;
        eventTask = -1;
        boostTask = -1;
        resTask = -1;
        rewardChecks = null;
        currents = null;
    }

    /// <summary>
    /// The first unclaimed slot, -1 when all are claimed. Before the first draw there is no slot to count
    /// into, so the answer is -1 as well.
    /// </summary>
    public int GetCurrentIndex()
    {
        if (rewardChecks is null || currents is null)
            return -1;
        var slots = Math.Min(SlotCount, Math.Min(rewardChecks.Length, currents.Length));
        for (var slot = 0; slot < slots; slot++)
            if (!rewardChecks[slot])
                return slot;
        return -1;
    }
}
