using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>
/// The debug menu's level jump panel: a restaurant, one of its levels and a part, played as a test that books
/// nothing, or made the player's progress (the jump, then the quit question; or the jump and play).
/// </summary>
public partial class LevelDebug
{
    public const string Resource = "LevelDebuger";

    public Dropdown resDropdown = null!;
    public Dropdown LevelDropdown = null!;
    public Dropdown partDropdown = null!;
    public float scale = 1f;

    static GameManager Manager => GameManager.Instance;
    static GlobalValues Values => Manager.GlobalValues;

    protected override void Start()
    {
        scale = DebugPanels.FitBar(transform);
        resDropdown.ClearOptions();
        resDropdown.AddOptions(DebugPanels.Restaurants().Select((config, i) =>
            string.Format(CultureInfo.InvariantCulture, "{0}.{1}", i + 1, config.rusteruantName)));
        partDropdown.ClearOptions();
        partDropdown.AddOptions(["1", "2", "3"]);
        resDropdown.onValueChanged.AddListener(OnResValueChanged);
        LevelDropdown.onValueChanged.AddListener(OnLevelValueChanged);
        partDropdown.onValueChanged.AddListener(OnPartValueChanged);
        resDropdown.value = 0;
        LoadLevels(0);
        partDropdown.value = 0;
        currResIndex = 0;
        currLevelIndex = 0;
        currPartIndex = 0;
    }

    /// <summary>The restaurant's levels by their game-wide number, main levels first, then each key box's.</summary>
    public void LoadLevels(int resIndex)
    {
        LevelDropdown.ClearOptions();
        if (Values.GetMapConfig(resIndex) is { } config)
            LevelDropdown.AddOptions(config.configs.Concat(config.boxes.SelectMany(b => b.configs))
                .Select(l => (l.levelIndex + 1).ToString(CultureInfo.InvariantCulture)));
        LevelDropdown.value = 0;
    }

    public void OnResValueChanged(int resIndex)
    {
        LoadLevels(resIndex);
        currResIndex = resIndex;
    }

    public void OnLevelValueChanged(int levelIndex)
    {
        partDropdown.value = 0;
        currLevelIndex = levelIndex;
    }

    public void OnPartValueChanged(int partIndex) => currPartIndex = partIndex;

    public void OnTempPlayClick() => Manager.TempPlayGame(currResIndex, currLevelIndex, currPartIndex);

    /// <summary>The jump and play: the chosen part becomes the progress, is saved and starts.</summary>
    public void OnJumpPlayClick() => OnJumpLevelClick();

    public void OnCloseClick() => DebugPanels.BackToMenu(this);

    /// <summary>
    /// Makes the chosen restaurant the current one: every restaurant before it finished, it and every later one not
    /// started (records cleared), saved at once; then asks the developer to quit, so the next start loads it.
    /// </summary>
    public void OnJumpClick()
    {
        if (currResIndex < 0 || currLevelIndex < 0 || currPartIndex < 0) return;
        JumpTo(currResIndex);
        ShowQuit();
    }

    /// <summary>The progress rewrite of <see cref="OnJumpClick"/>, saved; false when the designer data hold no such restaurant.</summary>
    public static bool JumpTo(int target)
    {
        if (Values.GetMapConfig(target) is null) return false;
        var game = Manager.SaveManager.GameData;
        game.keyCount = 0;
        var current = 0;
        for (var m = 0; m < Values.MapLists.Count; m++)
        {
            while (game.mapList.Count <= m) game.mapList.Add(new MapListData());
            var map = game.mapList[m];
            var restaurants = Values.MapLists[m].restaurants;
            for (var r = 0; r < restaurants.Count; r++, current++)
            {
                if (current >= target)
                {
                    // The target and every restaurant after it start afresh, whatever they held: a level's earlier
                    // wins left in a restaurant not started would keep its key from being won again.
                    if (r < map.restaurantList.Count) map.restaurantList[r] = new RestaurantData();
                    else map.restaurantList.Add(new RestaurantData());
                }
                while (map.restaurantList.Count <= r) map.restaurantList.Add(new RestaurantData());
                if (Values.GetMapConfig(Manager.TotalResIndex(m, restaurants[r])) is not { } config) continue;
                var keys = SetResData(map.restaurantList[r], config, current, target);
                if (keys != 0) game.keyCount = keys;
                if (current == target)
                {
                    game.currMap = m;
                    map.currRestaurant = Manager.LocalResIndex(target);
                }
            }
        }
        Manager.SaveManager.SaveGameData();
        return true;
    }

    /// <summary>
    /// One restaurant's record made finished (before the target: every level with its key part, boxes open, past
    /// the last level) or not started (closed boxes, not unlocked, at its first level); answers the restaurant's
    /// key total when finished, else 0.
    /// </summary>
    public static int SetResData(RestaurantData data, MapConfig config, int current, int target)
    {
        var done = current < target;
        for (var i = 0; i < config.configs.Length; i++)
        {
            if (data.levels.Count <= i) data.levels.Add(0);
            if (done && GetPart(config.configs[i]) is var part and > 0) data.levels[i] = part;
        }
        for (var b = 0; b < config.boxes.Length; b++)
        {
            if (data.boxDataList.Count <= b) data.boxDataList.Add(new BoxData());
            var box = data.boxDataList[b];
            box.isBoxOpen = done;
            var levels = config.boxes[b].configs;
            for (var j = 0; j < levels.Length; j++)
            {
                if (box.levels.Count <= j) box.levels.Add(0);
                if (done && GetPart(levels[j]) is var part and > 0) box.levels[j] = part;
            }
        }
        var count = config.configs.Length + config.boxes.Sum(b => b.configs.Length);
        data.isUnlocked = done;
        data.currLevelIndex = done ? count : 0;
        return done ? config.totalKeyCount : 0;
    }

    public void ShowQuit()
    {
        if (Galley.Engine.Assets.Resources.Load<GameObject>(QuitPopup.Resource) is { } template) Instantiate(template, transform.parent);
        else EngineLog.Error($"The built-in resource \"{QuitPopup.Resource}\" is missing; quit the game to load the new progress.");
        DebugPanels.Remove(this);
    }
}

/// <summary>Asks the developer to quit after a level jump; its only button quits, which saves every record.</summary>
public class QuitPopup : PopupBase
{
    public const string Resource = "QuitPopup";

    public Button btn_Quit = null!;

    public override void OnRegister() => btn_Quit.onClick.AddListener(OnCloseClick);

    public override void OnCloseClick() => Application.Quit();
}
