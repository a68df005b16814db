/*
 * Edits the dishes of one level part in place: SetData binds the part and lays out a row per dish,
 * and a selected row hands its index and dish back through a callback. The popup then writes
 * straight into that dish object, which the part's array also holds, so no copy has to be stored
 * back. Adding and removing replace the part's array instead. Rows are cloned from a template,
 * kept and reused, and a row shows popup edits only once it is refreshed on close.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// The configuration editor's dish list: one row per dish of the working copy, a dish added or the last removed,
/// and a sub-panel that sets the selected dish and its count.
/// </summary>
public class LevelFoodEdit : Behaviour
{
    public const string CountText = "食物总数: <color=green>{0}</color>";

    public Button btn_Add = null!;
    public Button btn_Remove = null!;
    public Button btn_Edit = null!;
    public ScrollRect foodScroll = null!;
    public GameObject item = null!;
    public GameObject foodEditPopup = null!;
    public Text text_Count = null!;
    public Dropdown foodDrop = null!;
    public InputField foodCountInPut = null!;
    public Button btn_Close = null!;
    /// <summary>
    /// Invoked after a dish is added or removed, and when the edit popup is opened.
    /// </summary>
    public Action? onChangeHandle;
    public LevelPart? _config;
    /// <summary>
    /// Row i shows dish i. The list can be longer than the dishes, because surplus rows are hidden
    /// and kept for reuse.
    /// </summary>
    public List<GameObject> itemList = new();
    public DishInfo? currentDish;
    public int currIndex;

    bool started;

    protected override void Awake() => Wire();

    // Bound once, whether the editor sets the data before or after this starts.
    void Wire()
    {
        if (started) return;
        started = true;
        btn_Add.onClick.AddListener(OnAddClick);
        btn_Remove.onClick.AddListener(OnRemoveClick);
        btn_Edit.onClick.AddListener(OnEditClick);
        btn_Close.onClick.AddListener(OnCloseClick);
        foodDrop.onValueChanged.AddListener(OnDropValueChanged);
        foodCountInPut.onEndEdit.AddListener(OnEditEnd);
        foodEditPopup.SetActive(false);
        // The template itself stays hidden; ShowRow activates the clones it makes from it.
        item.SetActive(false);
    }

    /// <summary>
    /// Can be called again with another part: with five rows and three dishes, rows 0 to 2 are
    /// filled again and rows 3 and 4 hidden.
    /// </summary>
    public void SetData(LevelPart config)
    {
        Wire();
        _config = config;
        RefreshCount();
        for (var i = 0; i < config.dishes.Length; i++) ShowRow(i, config.dishes[i]);
        for (var i = config.dishes.Length; i < itemList.Count; i++) itemList[i].SetActive(false);
    }

    void ShowRow(int index, DishInfo dish)
    {
        while (itemList.Count <= index)
        {
            var row = Instantiate(item, foodScroll.content!);
            row.name = "Dish" + itemList.Count.ToString(CultureInfo.InvariantCulture);
            itemList.Add(row);
        }
        var shown = itemList[index];
        shown.SetActive(true);
        var edit = shown.GetComponent<FoodEditItem>()!;
        // Assigned rather than added, so showing a reused row again does not make it report twice.
        edit.onChangeInfo = OnSelectItem;
        edit.Init(index, dish);
        // The height follows the part's dish count, not the index: four dishes give 4 * 70 = 280.
        // The part's array must therefore already hold a new dish when its row is shown.
        foodScroll.content!.sizeDelta = new System.Numerics.Vector2(foodScroll.content.sizeDelta.X, FoodEditItem.Height * (_config?.dishes.Length ?? 0));
    }

    public void RefreshCount() =>
        text_Count.text = string.Format(CultureInfo.InvariantCulture, CountText, _config?.dishes.Sum(d => d.count) ?? 0);

    public void OnSelectItem(int index, DishInfo dishInfo)
    {
        currentDish = dishInfo;
        currIndex = index;
    }

    public void OnAddClick()
    {
        if (_config is null) return;
        var dish = new DishInfo(0, 1);
        _config.dishes = [.. _config.dishes, dish];
        ShowRow(_config.dishes.Length - 1, dish);
        RefreshCount();
        onChangeHandle?.Invoke();
    }

    public void OnRemoveClick()
    {
        if (_config is null || _config.dishes.Length == 0) return;
        var last = _config.dishes.Length - 1;
        var removed = _config.dishes[last];
        _config.dishes = _config.dishes[..last];
        if (last < itemList.Count) itemList[last].SetActive(false);
        // A removed dish must not stay selected, or the popup would edit an object the part no
        // longer holds. This precedes the toggle below, so a selection reported by that toggle is
        // not cleared again.
        if (currentDish == removed) currentDish = null;
        if (last > 0 && last - 1 < itemList.Count) itemList[last - 1].GetComponent<Toggle>()!.isOn = true;
        RefreshCount();
        onChangeHandle?.Invoke();
    }

    public void OnEditClick()
    {
        if (currentDish is null) return;
        foodEditPopup.SetActive(true);
        ShowEditView();
        RefreshCount();
        onChangeHandle?.Invoke();
    }

    public void ShowEditView()
    {
        if (currentDish is null) return;
        foodDrop.ClearOptions();
        var dishes = ConfigEdit._FoodConfig?.totalFoods ?? Array.Empty<Food>();
        foodDrop.AddOptions(dishes.Select((d, i) => (i + 1).ToString(CultureInfo.InvariantCulture) + d.foodName));
        // Set without notifying, so that filling the popup does not run OnDropValueChanged. The
        // labels count from 1 but the value is the index from 0: index 2 shows the label starting
        // with 3.
        foodDrop.SetValueWithoutNotify(currentDish.foodIndex);
        foodCountInPut.SetTextWithoutNotify(currentDish.count.ToString(CultureInfo.InvariantCulture));
    }

    public void OnDropValueChanged(int index)
    {
        if (currentDish is not null) currentDish.foodIndex = index;
    }

    /// <summary>
    /// Empty text counts as 0. Text that is no int, such as "12x" or a number too large, leaves the
    /// count as it was.
    /// </summary>
    public void OnEditEnd(string value)
    {
        if (currentDish is null) return;
        if (value.Length == 0)
        {
            currentDish.count = 0;
            foodCountInPut.SetTextWithoutNotify("0");
            return;
        }
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)) currentDish.count = count;
    }

    public void OnCloseClick()
    {
        foodEditPopup.SetActive(false);
        if (currIndex >= 0 && currIndex < itemList.Count) itemList[currIndex].GetComponent<FoodEditItem>()!.RefreshView();
        RefreshCount();
    }
}

/// <summary>One dish row of the configuration editor: the dish's name, count and ingredient pictures; choosing it selects it.</summary>
public class FoodEditItem : Behaviour
{
    public const float Height = 70f;

    public Image img1 = null!;
    public Image img2 = null!;
    public Image img3 = null!;
    public Text text_Name = null!;
    public Text text_Count = null!;
    public Action<int, DishInfo>? onChangeInfo;
    public int itemIndex;
    public DishInfo? _dishInfo;

    public void Init(int index, DishInfo info)
    {
        var toggle = GetComponent<Toggle>()!;
        // Init runs again each time a row is reused, so the earlier listener has to go or one
        // click would report several times.
        toggle.onValueChanged.RemoveAllListeners();
        toggle.onValueChanged.AddListener(OnValueChanged);
        itemIndex = index;
        _dishInfo = info;
        RefreshView();
    }

    public void RefreshView()
    {
        if (_dishInfo is null) return;
        text_Count.text = "Count: " + _dishInfo.count.ToString(CultureInfo.InvariantCulture);
        var dishes = ConfigEdit._FoodConfig?.totalFoods ?? Array.Empty<Food>();
        // An index outside the food list, or a list not loaded, gives no dish: the name becomes
        // "?" and the pictures are emptied.
        var dish = _dishInfo.foodIndex >= 0 && _dishInfo.foodIndex < dishes.Length ? dishes[_dishInfo.foodIndex] : null;
        text_Name.text = dish?.foodName ?? "?";
        Image[] pictures = [img1, img2, img3];
        for (var i = 0; i < pictures.Length; i++)
        {
            var ingredient = dish is not null && i < dish.extendFoods.Count ? dish.extendFoods[i] : null;
            // The first picture stays active even without an ingredient; the others show only when
            // theirs exists. With two ingredients the third is hidden.
            pictures[i].gameObject.SetActive(i == 0 || ingredient is not null);
            pictures[i].sprite = ingredient is { upgradeInfo.Length: > 0 } f ? LevelPopup.UnitIcon(f.upgradeInfo[0].icon) : null;
        }
    }

    /// <summary>
    /// Switching off is ignored, so only the row being switched on reports itself.
    /// </summary>
    public void OnValueChanged(bool isOn)
    {
        if (isOn && _dishInfo is not null) onChangeInfo?.Invoke(itemIndex, _dishInfo);
    }
}
