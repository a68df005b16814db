using Galley.Engine.Core;
using MyFramework;
using MyFramework.Audio;

namespace Galley.Game;

/// <summary>
/// The process-wide game state: the run-time values, the saved roots and the level being played. Runs the
/// start-up, works out the current restaurant from the keys, starts levels and changes scenes through the
/// loading screen. Main thread only.
/// </summary>
public class GameManager : SingletonBase<GameManager>
{
    public const string StartScene = "Start";
    public const string MainScene = "Main";
    public const string GameScene = "Game";
    /// <summary>The loading screen, which opens <see cref="TargetScene"/>.</summary>
    public const string ProgressScene = "Progress";
    public const int TargetFrameRate = 60;
    /// <summary>The part number a replayed level reports.</summary>
    public const int RepeatPartReport = 4;
    /// <summary>The bundle of the map view templates, named "Map" + map index.</summary>
    public const string MapPrefabBundle = "prefabs/maps";
    public const string MapPrefabPrefix = "Map";

    const string UsedBoostScene = "before_game";
    const string UsedBoostReason = "use_boost";

    /// <summary>The saved roots; set by <see cref="Init"/>.</summary>
    public SaveManager SaveManager { get; set; } = null!;

    /// <summary>Run-time values and designer data; set by <see cref="Init"/>.</summary>
    public GlobalValues GlobalValues { get; set; } = null!;

    /// <summary>The scene the loading screen opens next.</summary>
    public string TargetScene { get; set; } = "";

    GameLogic? gameLogic;

    /// <summary>
    /// The current (or last) level; replaced by every level entry. While the extended-level mode is switched on
    /// it is that level's context, so the kitchen, the level display, its popups and the booking all play it.
    /// </summary>
    public GameLogic? GameLogic
    {
        get => IsExtendLevelGame && ExtendLevelGameLogic is { } extended ? extended.Context : gameLogic;
        set => gameLogic = value;
    }

    /// <summary>The VIP check; set by <see cref="Init"/>.</summary>
    public IAPManager IapManager { get; set; } = null!;

    /// <summary>The dormant extended-level mode: nothing in the game switches it on; the developer entry does, and leaving the level clears it.</summary>
    public bool IsExtendLevelGame { get; set; }

    /// <summary>The extended level being played while <see cref="IsExtendLevelGame"/> is set.</summary>
    public ExtendLevelGameLogic? ExtendLevelGameLogic { get; set; }

    /// <summary>Switches the extended-level mode off (the level scene is left).</summary>
    public void ClearExtendLevelGame()
    {
        IsExtendLevelGame = false;
        ExtendLevelGameLogic = null;
    }

    /// <summary>The start-up sequence; the order matters, because the save manager reads the global values while it is built.</summary>
    public void Init() => Init(() => new SaveManager());

    /// <summary>The start-up over a save manager of the caller's making (tests keep their saves in a folder of their own).</summary>
    internal void Init(Func<SaveManager> newSaveManager)
    {
        DebugMgr.SetDebugMode(false);
        Application.targetFrameRate = TargetFrameRate;
        GlobalValues = new GlobalValues();
        SaveManager = newSaveManager();
        CheckCurrentMap();
        MonoMgr.Instance.Init();
        AudioMgr.Instance.SetupAudio(SaveManager.SettingData.isMusicOn, SaveManager.SettingData.isEffectOn);
        GameBridge.Current.Value.initAdSDK();
        IapManager = new IAPManager();
        MarkReturnDays();
        SceneMgr.Instance.LoadScene(StartScene);
        LaunchRequests.ApplyAfterStartUp();
    }

    // The second and third day of play are flagged once; the next save writes them.
    internal void MarkReturnDays()
    {
        var time = SaveManager.TimeData;
        var days = (GameClock.Today - time.firstOpenTime.Date).Days;
        if (!time.isOpened2 && days == 1) time.isOpened2 = true;
        if (!time.isOpened3 && days == 2) time.isOpened3 = true;
    }

    /// <summary>Makes the first restaurant whose key threshold is still ahead the current one, and selects it and its map.</summary>
    public void CheckCurrentMap()
    {
        var game = SaveManager.GameData;
        var current = GlobalValues.maxRestaurantIndex;
        if (game.keyCount < GlobalValues.maxKeyCount)
        {
            for (var i = 0; i <= GlobalValues.maxRestaurantIndex; i++)
            {
                if (GlobalValues.GetMapConfig(i) is { } config && config.totalKeyCount > game.keyCount)
                {
                    current = i;
                    break;
                }
            }
        }
        GlobalValues.SetSelectRestaurant(current);
        var local = current;
        var map = GlobalValues.GetMapIndex(ref local);
        game.currMap = map;
        GlobalValues.SetSelectMap(map);
    }

    /// <summary>
    /// Starts a level part: the energy gate, the level context, the chosen boosts spent (a boost won by
    /// advertisement is on without being spent), the reports, and the level scene through the loading
    /// screen. False when the player has no energy, or when the designer data does not hold the level.
    /// </summary>
    public bool EnterGame(int restaurant, int level, int part, BoostInfo info, int adRewardBoost, bool isRepeat)
    {
        if (!IsHeld(restaurant, level, part)) return false;
        if (!SaveManager.CanEnterGame()) return false;

        GameLogic = new GameLogic(restaurant, level, part) { isRepeatLevel = isRepeat };
        GlobalValues.TempDishCount = 0;
        var levelNumber = GameLogic.CurrentLevel + 1;
        var partNumber = GameLogic.Index.partIndex + 1;
        var used = new RewardBundle();
        var boosts = SaveManager.AccountData.boostData;
        var tasks = SaveManager.GiftData.taskData;
        var bridge = GameBridge.Current.Value;

        foreach (var boost in PreLevelBoost.EntryOrder)
        {
            var owned = boost.Count(boosts);
            var wonByAd = adRewardBoost == boost.AdBoostIndex;
            if (info[boost.AdBoostIndex] && !wonByAd && owned > 0)
            {
                used[boost.Reward] = 1;
                bridge.OnUseBoosts(UsedBoostScene, UsedBoostReason, used);
                boost.SetCount(boosts, owned - 1);
                bridge.UMUseBoost(boost.Type, levelNumber, partNumber);
                tasks?.CountBoostUse(boost.Type);
            }
            else if (owned <= 0 && !wonByAd)
            {
                info[boost.AdBoostIndex] = false;
            }
        }

        GameLogic.SetBoostInfo(info, adRewardBoost);
        GlobalValues.IsPlayedGame = true;
        bridge.UMStartLevel(levelNumber, isRepeat ? RepeatPartReport : part + 1);
        // Spent boosts are saved before the level opens, so leaving during the level cannot give them back.
        if (used.Count > 0) SaveManager.SaveGameData();
        LoadSceneWithProgress(GameScene);
        return true;
    }

    // A level the designer data does not hold would open an empty kitchen: it is refused, with a line saying why.
    bool IsHeld(int restaurant, int level, int part)
    {
        var held = GameLogic.FindLevel(GlobalValues.GetMapConfig(restaurant), level);
        if (held is not null && part >= 0 && part < held.levelParts.Length && held.levelParts[part] is not null) return true;
        EngineLog.Error($"Level entry refused: restaurant {restaurant} holds no level {level} part {part}.");
        return false;
    }

    /// <summary>Starts a level part for the developer tools: no energy, no boosts, no booking, no reports.</summary>
    public void TempPlayGame(int resIndex, int level, int part)
    {
        if (!IsHeld(resIndex, level, part)) return;
        GameLogic = new GameLogic(resIndex, level, part);
        GameLogic.SetBoostInfo(default, GameLogic.NoAdBoost);
        GameLogic.SetTempPlay();
        LoadSceneWithProgress(GameScene);
    }

    /// <summary>Opens the loading screen, which then opens <paramref name="sceneName"/>.</summary>
    public void LoadSceneWithProgress(string sceneName)
    {
        TargetScene = sceneName;
        SceneMgr.Instance.LoadScene(ProgressScene);
    }

    /// <summary>Game-wide index of a restaurant of a map, never past the last restaurant.</summary>
    public int TotalResIndex(int mapIndex, int localResIndex)
    {
        var total = localResIndex;
        var maps = GlobalValues.MapLists;
        for (var map = 0; map < mapIndex && map < maps.Count; map++) total += maps[map].restaurants.Count;
        return Math.Min(total, GlobalValues.maxRestaurantIndex);
    }

    /// <summary>Index within its map of a game-wide restaurant index.</summary>
    public int LocalResIndex(int totalIndex)
    {
        GlobalValues.GetMapIndex(ref totalIndex);
        return totalIndex;
    }

    /// <summary>Experience the player's current level needs.</summary>
    public int GetTargetExp()
    {
        var u = SaveManager.AccountData.userLevel;
        return u <= 10 ? 10 * u + 240 : 115 * u + 200;
    }

    /// <summary>The map view template of the selected map; null when the bundle does not hold it.</summary>
    public GameObject? LoadMapPrefab() =>
        AssetBundleMgr.Instance.GetAssetBundle(MapPrefabBundle)?.LoadAsset<GameObject>(MapPrefabPrefix + GlobalValues.SelectMap);

    /// <summary>False when a key box of the selected restaurant starting at <paramref name="level"/> is not open yet.</summary>
    public bool CheckLevelViewed(int level)
    {
        var config = GlobalValues.GetMapConfig(GlobalValues.SelectRestaurant);
        if (config is null) return true;
        var record = SaveManager.GetRestaurantData(GlobalValues.SelectMap, LocalResIndex(GlobalValues.SelectRestaurant));
        for (var box = 0; box < config.boxes.Length; box++)
        {
            var levels = config.boxes[box].configs;
            if (levels.Length == 0 || levels[0].levelIndex != level) continue;
            if (box >= record.boxDataList.Count || record.boxDataList[box] is not { isBoxOpen: true }) return false;
        }
        return true;
    }
}
