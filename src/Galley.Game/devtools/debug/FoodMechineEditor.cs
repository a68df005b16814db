/*
 * Lists the ingredients and machines of one restaurant and changes their saved levels directly,
 * with no working copy. Choosing a restaurant rebuilds both lists: the saved unit arrays are grown
 * to match the configuration, and each unit gets a row whose DebugListItem holds its record.
 * Switching a row on passes that record to SetFoodMechineInfo, which makes it currentData and sets
 * the level buttons. A level change writes to currentData, saves, and redraws the rows.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// The debug menu's ingredient and machine editor: a restaurant's ingredients and machines, one row each with its
/// picture and level; the selected one's level goes up or down (0 to 2), saved at once.
/// </summary>
public class FoodMechineEditor : Behaviour
{
    public const string Resource = "FoodMechineEditor";
    public const string LevelText = "等级：";
    public const string RowTemplate = "Item";
    public const float RowHeight = 60f;
    /// <summary>
    /// Levels are stored from 0 and shown from 1, so 0 to 2 appear as 1 to 3.
    /// </summary>
    public const int TopLevel = 2;

    public Dropdown restaurantDrop = null!;
    public ScrollRect foodScroll = null!;
    public ScrollRect mechineScroll = null!;
    public Image targetIcon = null!;
    public Text text_Level = null!;
    public Button btn_LevelUp = null!;
    public Button btn_LevelDown = null!;
    public List<Toggle> foodItems = new();
    public List<Toggle> mechineItems = new();
    /// <summary>
    /// The same object the saved restaurant record holds, so changing its level changes the save
    /// data.
    /// </summary>
    public UnitData? currentData;
    public int currMapIndex;
    public float scale = 1f;

    static GameManager Manager => GameManager.Instance;
    static GlobalValues Values => Manager.GlobalValues;

    protected override void Start()
    {
        scale = DebugPanels.FitBar(transform);
        restaurantDrop.ClearOptions();
        restaurantDrop.AddOptions(DebugPanels.Restaurants().Select(config => config.rusteruantName));
        restaurantDrop.onValueChanged.AddListener(OnRestaurantDropValueChanged);
        // Setting the value the list already has need not raise the listener, so both lists are
        // filled by hand below.
        restaurantDrop.value = 0;
        currMapIndex = 0;
        InitFoodList(0);
        InitMechineList(0);
    }

    public void OnRestaurantDropValueChanged(int index)
    {
        currMapIndex = index;
        InitFoodList(index);
        InitMechineList(index);
    }

    /// <summary>The saved record of a game-wide restaurant.</summary>
    static RestaurantData Record(int resIndex)
    {
        // GetMapIndex takes its argument by reference and turns the game-wide index into the place
        // within the map it returns, hence the copy.
        var local = resIndex;
        var map = Values.GetMapIndex(ref local);
        return Manager.SaveManager.GetRestaurantData(map, local);
    }

    /// <summary>The unit records, grown to one per configured unit (a restaurant never visited, or a short saved list).</summary>
    static UnitData[] Units(UnitData[]? saved, int count)
    {
        var units = saved ?? Array.Empty<UnitData>();
        // Resizing makes a new array but keeps the existing records: 3 saved units for 5
        // configured ones become 5 slots, the last two filled with new records below. A longer
        // saved array keeps its extra entries.
        if (units.Length < count) Array.Resize(ref units, count);
        for (var i = 0; i < units.Length; i++) units[i] ??= new UnitData();
        return units;
    }

    /// <summary>
    /// A level beyond the last picture shows the last one: with two steps, level 2 uses index 1. A
    /// unit without steps has no picture.
    /// </summary>
    static Sprite? Icon(string[] steps, int level) =>
        steps.Length == 0 ? null : LevelPopup.UnitIcon(steps[Math.Clamp(level, 0, steps.Length - 1)]);

    static string[] FoodSteps(ExtendFood food) => food.upgradeInfo.Select(u => u.icon).ToArray();

    static string[] MechineSteps(MechineInfo machine) => machine.levelUpInfo.Select(u => u.icon).ToArray();

    public void InitFoodList(int resIndex)
    {
        var foods = Values.GetFoodConfig(resIndex)?.foods ?? Array.Empty<ExtendFood>();
        var record = Record(resIndex);
        // Units may return a new array, so it is stored back; otherwise the rows would edit
        // records that no save includes.
        record.foodDataList = Units(record.foodDataList, foods.Length);
        ClearAllFoods();
        for (var i = 0; i < foods.Length; i++)
            foodItems.Add(AddRow(foodScroll, record.foodDataList[i], FoodSteps(foods[i])));
        SetHeight(foodScroll, foodItems.Count);
        // Switching the first row on runs its listener, which selects that ingredient as the one
        // to edit. It must come after AddRow has set the row's record and picture.
        if (foodItems.Count > 0) foodItems[0].isOn = true;
    }

    /// <summary>
    /// Works like InitFoodList but switches no row on, so the selection stays with the ingredient
    /// list.
    /// </summary>
    public void InitMechineList(int resIndex)
    {
        var machines = Values.GetMechineConfig(resIndex)?.mechines ?? Array.Empty<MechineInfo>();
        var record = Record(resIndex);
        record.mechineDataList = Units(record.mechineDataList, machines.Length);
        ClearAllMechines();
        for (var i = 0; i < machines.Length; i++)
            mechineItems.Add(AddRow(mechineScroll, record.mechineDataList[i], MechineSteps(machines[i])));
        SetHeight(mechineScroll, mechineItems.Count);
    }

    Toggle AddRow(ScrollRect list, UnitData unit, string[] steps)
    {
        // Both lists copy the one template in the ingredient list's content. It is kept inactive
        // so it doesn't show as a row, and each copy is then switched on.
        var template = foodScroll.content!.Find(RowTemplate)!.gameObject;
        template.SetActive(false);
        var row = Instantiate(template, list.content!);
        row.SetActive(true);
        var item = row.GetComponent<DebugListItem>()!;
        item.date = unit;
        item.steps = steps;
        item.onSetFoodMechine = SetFoodMechineInfo;
        // Reads the record and steps set above and stores the picture in the item, which passes it
        // on when the row is chosen.
        ShowRow(item);
        var toggle = row.GetComponent<Toggle>()!;
        toggle.onValueChanged.AddListener(item.OnToggleValueChanged);
        return toggle;
    }

    static void ShowRow(DebugListItem item)
    {
        var level = item.date?.currLevel ?? 0;
        item.sp = Icon(item.steps, level);
        if (item.transform.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            icon.sprite = item.sp;
            icon.SetNativeSize();
        }
        if (item.GetComponentInChildren<Text>() is { } label) label.text = LevelText + (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Keeps the width and sets the height from the row count: 4 rows give 240, no rows give 0.
    /// </summary>
    static void SetHeight(ScrollRect list, int rows) =>
        list.content!.sizeDelta = new System.Numerics.Vector2(list.content.sizeDelta.X, RowHeight * rows);

    public void ClearAllFoods() => Clear(foodItems, foodScroll);

    public void ClearAllMechines() => Clear(mechineItems, mechineScroll);

    static void Clear(List<Toggle> rows, ScrollRect list)
    {
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            // The row leaves its group at once, so the next list's first row is the only one switched on.
            rows[i].SetGroup(null);
            rows[i].gameObject.SetActive(false);
            Destroy(rows[i].gameObject);
        }
        rows.Clear();
        SetHeight(list, 0);
    }

    public void SetFoodMechineInfo(UnitData data, Sprite? sprite)
    {
        targetIcon.sprite = sprite;
        targetIcon.SetNativeSize();
        currentData = data;
        text_Level.text = LevelText + (data.currLevel + 1).ToString(CultureInfo.InvariantCulture);
        // Level 0 allows only up, level 1 both ways, level 2 only down.
        btn_LevelDown.interactable = data.currLevel != 0;
        btn_LevelUp.interactable = data.currLevel is 0 or 1;
    }

    public void OnLevelUpClick() => ChangeLevel(+1);

    public void OnLevelDownClick() => ChangeLevel(-1);

    void ChangeLevel(int step)
    {
        if (currentData is not { } unit) return;
        var level = unit.currLevel + step;
        // Checked before anything is stored: one step up from level 2 gives 3, which is dropped
        // without a save.
        if (level is < 0 or > TopLevel) return;
        unit.currLevel = level;
        Manager.SaveManager.SaveGameData();
        RefreshView();
    }

    public void RefreshView()
    {
        foreach (var row in foodItems.Concat(mechineItems))
        {
            var item = row.GetComponent<DebugListItem>()!;
            ShowRow(item);
            // Matches by record, so the large picture and the buttons follow the new level;
            // ShowRow has to run first because it renews item.sp.
            if (item.date == currentData && currentData is not null) SetFoodMechineInfo(currentData, item.sp);
        }
    }

    public void OnCloseClick() => DebugPanels.BackToMenu(this);
}

/// <summary>One row of the ingredient and machine editor: its unit record and picture, passed on when it is chosen.</summary>
public class DebugListItem : Behaviour
{
    public delegate void OnSetFoodMechine(UnitData data, Sprite? sprite);

    public UnitData? date;
    public Sprite? sp;
    public OnSetFoodMechine? onSetFoodMechine;
    /// <summary>The unit's picture at each upgrade step.</summary>
    public string[] steps = Array.Empty<string>();

    public void OnToggleValueChanged(bool isOn)
    {
        // A toggle also reports being switched off, as when another row is chosen; only switching
        // on selects a unit.
        if (isOn && date is not null) onSetFoodMechine?.Invoke(date, sp);
    }
}
