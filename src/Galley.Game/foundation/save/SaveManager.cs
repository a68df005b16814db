using Galley.Engine.Core;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// Owns the five saved roots: loads them when made, fills in defaults for what is missing, and writes
/// them back through the one ordered writer. Also holds the energy gate of level entry, the
/// infinite-energy countdown and the network-corrected clock. Main thread only, except the writing.
/// </summary>
public class SaveManager
{
    public const string AccountFile = "AccountData";
    public const string GameFile = "GameData";
    public const string TimeFile = "TimeData";
    public const string SettingFile = "SettingData";
    public const string GiftFile = "GiftData";

    /// <summary>The five files in the order a save request writes them.</summary>
    public static readonly IReadOnlyList<string> FileNames = [AccountFile, GameFile, TimeFile, SettingFile, GiftFile];

    private const int SecondsPerMinute = 60;
    private static readonly TimeSpan ExitFlushLimit = TimeSpan.FromSeconds(10);

    public AccountData AccountData;
    public GameProgressData GameData;
    public TimeData TimeData;
    public SettingData SettingData;
    public GiftData GiftData;
    /// <summary>The save lock: held by every write of a save file.</summary>
    public readonly object lockObject;

    private readonly SaveFolder folder;
    private readonly Action countingEnergyTimer;
    private bool countingRegistered;

    /// <summary>The game's save manager over the data folder's "Save"; wires the clock and the hub to it.</summary>
    public SaveManager() : this(SaveFolder.Default)
    {
        ConnectProcess();
    }

    /// <summary>
    /// A save manager over <paramref name="folder"/> that wires nothing process-wide (tests, tools). Loads
    /// the five files, makes defaults for what is missing and saves.
    /// </summary>
    public SaveManager(SaveFolder folder)
    {
        this.folder = folder;
        lockObject = folder.Lock;
        countingEnergyTimer = CountingEnergyTimer;
        EngineLog.Info("New Save");

        folder.RemoveTemporaries();
        var repair = new SaveRepair(SaveRecordHooks.MapRestaurantCounts.Value(), SaveRecordHooks.LevelCountOf.Value);
        var time = Checked(repair, TimeFile, folder.Load<TimeData>(TimeFile));
        var account = Checked(repair, AccountFile, folder.Load<AccountData>(AccountFile));
        var game = Checked(repair, GameFile, folder.Load<GameProgressData>(GameFile));
        var setting = Checked(repair, SettingFile, folder.Load<SettingData>(SettingFile));
        var gift = Checked(repair, GiftFile, folder.Load<GiftData>(GiftFile));
        if (repair.Notes.Count > 0) EngineLog.Warning("The saves were mended at load: " + string.Join("; ", repair.Notes));

        TimeData = time ?? new TimeData();
        AccountData = account ?? new AccountData();
        if (game is null)
        {
            GameData = new GameProgressData();
            TimeData.firstOpenTime = GameClock.Today;
        }
        else GameData = game;
        SettingData = setting ?? new SettingData();
        if (gift is not null) EngineLog.Info("Gift Data: " + gift.GetType().Name);
        else
        {
            EngineLog.Info("GiftData null");
            gift = new GiftData();
        }
        GiftData = gift;

        FitUnitLists();
        SaveManagerHooks.SelectMap.Value(GameData.currMap);
        SaveManagerHooks.SelectRestaurant.Value(GameData.GetCurrentResIndex());
        UpdateEnergy();
        SaveGameData();
    }

    /// <summary>The last level entry spent an energy point (a win refunds it; quitting the level asks first).</summary>
    public bool EnterUseEnergy { get; set; }

    /// <summary>The folder the files live in.</summary>
    public SaveFolder Folder => folder;

    /// <summary>
    /// Saves the five roots: their bytes are taken now, on the calling thread, and written in the
    /// background after every earlier request. The ticket tells when they are on the disk.
    /// </summary>
    public SaveTicket SaveGameData() => folder.Enqueue(Snapshot());

    /// <summary>The bytes of the five files as the roots stand now, in writing order.</summary>
    public SaveFile[] Snapshot()
    {
        var files = new List<SaveFile>(FileNames.Count);
        Add(files, AccountFile, AccountData);
        Add(files, GameFile, GameData);
        Add(files, TimeFile, TimeData);
        Add(files, SettingFile, SettingData);
        Add(files, GiftFile, GiftData);
        return files.ToArray();
    }

    /// <summary>Whether a level may start, spending an energy point when one is due.</summary>
    public bool CanEnterGame()
    {
        if (GameData.keyCount == 0) return true;
        if (AccountData.boostData.infiniteEnergy > 0)
        {
            EnterUseEnergy = false;
            return true;
        }
        if (AccountData.energy <= 0) return false;
        EnterUseEnergy = true;
        AccountData.energy--;
        SaveGameData();
        return true;
    }

    /// <summary>Checks the infinite energy: keeps its countdown running, or clears it once it ran out.</summary>
    public void UpdateEnergy()
    {
        var boost = AccountData.boostData;
        if (boost.infiniteEnergy <= 0) return;
        if (ElapsedInfiniteSeconds() < boost.infiniteEnergy) StartCounting();
        else
        {
            ClearInfiniteEnergy();
            WriteNow(AccountFile, TimeFile);
        }
    }

    /// <summary>Adds infinite energy and writes it at once.</summary>
    public void AddInfiEnergy(int minutes)
    {
        var boost = AccountData.boostData;
        // Time that ran out unnoticed (between two checks) is not running: it must not eat the new grant.
        if (boost.infiniteEnergy > 0 && ElapsedInfiniteSeconds() >= boost.infiniteEnergy) ClearInfiniteEnergy();
        var wasRunning = boost.infiniteEnergy > 0;
        boost.infiniteEnergy += minutes * SecondsPerMinute;
        if (wasRunning)
        {
            WriteNow(AccountFile);
            return;
        }
        TimeData.infiEnergyStartTime = GameClock.Now;
        WriteNow(AccountFile, TimeFile);
        StartCounting();
    }

    /// <summary>Each frame while infinite energy runs: tells the seconds left, and clears it when none are.</summary>
    public void CountingEnergyTimer()
    {
        var boost = AccountData.boostData;
        var elapsed = ElapsedInfiniteSeconds();
        if (elapsed < boost.infiniteEnergy)
        {
            EventMgr.TriggerEvent(EventType.UPDATE_INFIENERGY, (int)(boost.infiniteEnergy - elapsed));
            return;
        }
        StopCounting();
        ClearInfiniteEnergy();
        EventMgr.TriggerEvent(EventType.UPDATE_INFIENERGY, 0);
        WriteNow(AccountFile, TimeFile);
    }

    /// <summary>The saved progress of a restaurant by global index over the configured maps, made on demand.</summary>
    public RestaurantData GetRestaurantData(int totalIndex)
    {
        var counts = SaveRecordHooks.MapRestaurantCounts.Value();
        RestaurantData? passed = null;
        var running = 0;
        for (var map = 0; map < counts.Count; map++)
        {
            for (var index = 0; index < counts[map]; index++)
            {
                passed = GetRestaurantData(map, index);
                if (running == totalIndex) return passed;
                running++;
            }
        }
        // Without configured maps there is nothing to walk; the first map's entry stands in.
        return passed ?? GetRestaurantData(0, Math.Max(0, totalIndex));
    }

    /// <summary>The saved progress of restaurant <paramref name="index"/> of map <paramref name="mapIndex"/>, made on demand.</summary>
    public RestaurantData GetRestaurantData(int mapIndex, int index)
    {
        var maps = GameData.mapList;
        while (maps.Count <= mapIndex) maps.Add(new MapListData());
        var restaurants = maps[mapIndex].restaurantList;
        while (restaurants.Count <= index) restaurants.Add(new RestaurantData());
        return restaurants[index];
    }

    /// <summary>
    /// The network-corrected clock: the device clock until the network date was read in this run, then
    /// the page's date advanced by the device time passed since.
    /// </summary>
    public DateTime NetDateTimeNow()
    {
        var now = GameClock.Now;
        // GiftData is still null while a record read from the files asks for the time during loading.
        if (SaveRecordHooks.NetDayOfYear.Value() == 0 || GiftData is null) return now;
        return now - GiftData.netDateTimeOffset;
    }

    /// <summary>Erases the player's progress (the day of the first start is kept) and saves.</summary>
    public void ResetAllData()
    {
        var firstOpen = TimeData.firstOpenTime;
        TimeData = new TimeData { firstOpenTime = firstOpen };
        AccountData = new AccountData();
        GameData = new GameProgressData();
        SettingData = new SettingData();
        GiftData = new GiftData();
        // A point spent before the reset must not be refunded by the first win after it.
        EnterUseEnergy = false;
        SaveManagerHooks.SelectMap.Value(0);
        SaveManagerHooks.SelectRestaurant.Value(GameData.GetCurrentResIndex());
        SaveGameData();
    }

    /// <summary>
    /// Brings saved ingredient and machine lists to the length of the designer data (new entries at the
    /// end, surplus ones dropped), so a content update never breaks an older save. Runs at load; run it
    /// again once the designer data is at hand if it was not then. Lists not made yet are left alone.
    /// </summary>
    public void FitUnitLists()
    {
        var counts = SaveRecordHooks.MapRestaurantCounts.Value();
        var first = 0;
        for (var map = 0; map < counts.Count && map < GameData.mapList.Count; map++)
        {
            var restaurants = GameData.mapList[map].restaurantList;
            for (var index = 0; index < counts[map] && index < restaurants.Count; index++)
            {
                var record = restaurants[index];
                if ((record.foodDataList is null && record.mechineDataList is null)
                    || SaveManagerHooks.UnitCountsOf.Value(first + index) is not { } units) continue;
                record.foodDataList = Fit(record.foodDataList, units.Foods);
                record.mechineDataList = Fit(record.mechineDataList, units.Mechines);
            }
            first += counts[map];
        }
    }

    /// <summary>Stamps the last play time and saves (the app pauses or quits).</summary>
    public void StampAndSave()
    {
        TimeData.lastGameTime = GameClock.Now;
        SaveGameData();
    }

    private static UnitData[]? Fit(UnitData[]? list, int length)
    {
        if (list is null || length < 0) return list;
        if (list.Length != length) Array.Resize(ref list, length);
        for (var i = 0; i < list.Length; i++) list[i] ??= new UnitData();
        return list;
    }

    private long ElapsedInfiniteSeconds() => (long)(GameClock.Now - TimeData.infiEnergyStartTime).TotalSeconds;

    private void ClearInfiniteEnergy()
    {
        AccountData.boostData.infiniteEnergy = 0;
        TimeData.infiEnergyStartTime = DateTime.MinValue;
    }

    private void StartCounting()
    {
        // Without a running engine there are no frames to count in (tools).
        if (countingRegistered || Runtime.CurrentOrNull is null) return;
        MonoMgr.Instance.AddUpdateListener(countingEnergyTimer);
        countingRegistered = true;
    }

    private void StopCounting()
    {
        if (!countingRegistered) return;
        MonoMgr.Instance.RemoveUpdateListener(countingEnergyTimer);
        countingRegistered = false;
    }

    // The "at once" writes queue behind every earlier request, so an older snapshot can never land after them.
    private void WriteNow(params string[] names)
    {
        var files = new List<SaveFile>(names.Length);
        foreach (var name in names) Add(files, name, Root(name));
        folder.Enqueue(files.ToArray()).Wait();
    }

    private object Root(string name) => name switch
    {
        AccountFile => AccountData,
        GameFile => GameData,
        TimeFile => TimeData,
        SettingFile => SettingData,
        GiftFile => GiftData,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a save file"),
    };

    // A record read whole but holding what the game cannot live with is mended, or refused and kept aside as if unreadable.
    private T? Checked<T>(SaveRepair repair, string name, T? record) where T : class
    {
        var checkedRecord = repair.Check(record, out var why);
        if (record is not null && checkedRecord is null) folder.SetAside(name, why!);
        return checkedRecord;
    }

    private static void Add(List<SaveFile> files, string name, object root)
    {
        try { files.Add(new SaveFile(name, SaveFolder.Serializer.Write(root))); }
        catch (Engine.Serialization.SaveFormatException e)
        {
            // The file keeps its last good content; the other files are still written.
            EngineLog.Error("存储失败 error:" + name + ": " + e.Message);
        }
    }

    private void ConnectProcess()
    {
        GameClock.Network.Set(NetDateTimeNow);
        SaveRecordHooks.CurrentResIndex.Set(() => GameData.GetCurrentResIndex());
        FrameworkHooks.StampAndSave.Set(StampAndSave);
        FrameworkHooks.UpdateEnergy.Set(UpdateEnergy);
        Runtime.CurrentOrNull?.RegisterFlushWork("save files", folder.Flush);
        // A signal ends the process without the engine's quit: still let the writer finish.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Flush(ExitFlushLimit);
    }
}
