/*
 * Edits one part of one level on a working copy kept in memory. Start wires the controls and fills
 * the map list; choosing a map fills the restaurant list, which fills the level list, which sets
 * currLevel. Enter swaps the start view for the edit view and loads the first part: currPart is
 * the stored part, editPart its copy. Field, toggle and dish edits change only editPart, and
 * saveObj is shown once an edit differs from currPart. Save copies the edited values into the
 * stored part and takes a new copy; reset just takes a new copy.
 */
using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// The debug menu's level configuration editor: one level part's customers, time, targets, limits, key and dishes,
/// edited on a working copy; saving puts the copy into the designer data held in memory, so levels started later
/// in this run use it. Nothing is written to a file. Only the first seven restaurants can be edited.
/// </summary>
public class ConfigEdit : Behaviour
{
    public const string Resource = "ConfigEdit";
    public const string SavedTip = "保存成功!";
    public const string ResetTip = "重置还原成功！";
    public const float TipSeconds = 2f;
    /// <summary>Restaurants from this game-wide index on cannot be edited.</summary>
    public const int EditableRestaurants = 7;

    public Button btn_Close = null!;
    public Dropdown mapDrop = null!;
    public Dropdown resDorp = null!;
    public Dropdown levelDrop = null!;
    public Button btn_Enter = null!;
    public GameObject startView = null!;
    public GameObject editView = null!;
    public Dropdown partDrop = null!;
    public Button btn_Back = null!;
    public Button btn_Save = null!;
    public Button btn_Reset = null!;
    public GameObject saveObj = null!;
    public Text text_Tip = null!;
    public InputField cusCount = null!;
    public InputField timeLimit = null!;
    public InputField dishCount = null!;
    public InputField coinCount = null!;
    public InputField heartCount = null!;
    public Toggle tog_Discard = null!;
    public Toggle tog_Leave = null!;
    public Toggle tog_Overcook = null!;
    public Toggle tog_Key = null!;
    public LevelFoodEdit _LevelFoodEdit = null!;

    /// <summary>
    /// Starts as null and is set when an editable restaurant is chosen, so read it only after that.
    /// </summary>
    static readonly PerWorld<FoodConfig?> s_foodConfig = new((FoodConfig?)null);

    /// <summary>The chosen restaurant's food configuration; the dish rows read it.</summary>
    public static FoodConfig? _FoodConfig
    {
        get => s_foodConfig.Value;
        set => s_foodConfig.Value = value;
    }

    public MapListConfig? currMap;
    /// <summary>
    /// The levels offered come from this restaurant; an uneditable choice leaves it as it was and
    /// clears currLevel instead, so test currLevel to learn whether something is chosen.
    /// </summary>
    public MapConfig? currRes;
    public LevelConfig? currLevel;
    /// <summary>
    /// The stored part itself, not a copy: edits are compared with it, and a save changes it in
    /// place.
    /// </summary>
    public LevelPart? currPart;
    /// <summary>
    /// The working copy that edits write to. It is replaced whenever a part is chosen, saved or
    /// reset, so don't hold on to an old reference.
    /// </summary>
    public LevelPart? editPart;
    public TweenBase? tipAnim;
    public int partIndex;
    public int mapIndex;

    static GameManager Manager => GameManager.Instance;
    static GlobalValues Values => Manager.GlobalValues;

    protected override void Start()
    {
        DebugPanels.FitBar(transform);
        btn_Close.onClick.AddListener(OnCloseClick);
        btn_Enter.onClick.AddListener(OnEnterClick);
        btn_Back.onClick.AddListener(OnBackClick);
        btn_Reset.onClick.AddListener(OnResetClick);
        btn_Save.onClick.AddListener(OnSaveClick);
        cusCount.onEndEdit.AddListener(OnCusCountEditEnd);
        timeLimit.onEndEdit.AddListener(OnTimeLimitEditEnd);
        dishCount.onEndEdit.AddListener(OnDishCountEditEnd);
        coinCount.onEndEdit.AddListener(OnCoinCountEditEnd);
        heartCount.onEndEdit.AddListener(OnHeartCountEditEnd);
        tog_Discard.onValueChanged.AddListener(OnDiscardValueChanged);
        tog_Leave.onValueChanged.AddListener(OnLeaveValueChanged);
        tog_Overcook.onValueChanged.AddListener(OnOvercookValueChanged);
        tog_Key.onValueChanged.AddListener(OnKeyValueChanged);
        // Dish rows change the working copy on their own, without passing through Edit, so they
        // report a change through this callback.
        _LevelFoodEdit.onChangeHandle = () => saveObj.SetActive(true);

        mapDrop.ClearOptions();
        mapDrop.AddOptions(Enumerable.Range(1, Values.MapLists.Count).Select(n => "Map " + n.ToString(CultureInfo.InvariantCulture)));
        mapDrop.onValueChanged.AddListener(OnMapDropValueChanged);
        resDorp.onValueChanged.AddListener(OnResDropValueChanged);
        levelDrop.onValueChanged.AddListener(OnLevelDropValueChanged);
        partDrop.onValueChanged.AddListener(OnPartValueChanged);
        // SetValueWithoutNotify raises no event, so the handler is called by hand to fill the
        // restaurant and level lists for the first map.
        mapDrop.SetValueWithoutNotify(0);
        OnMapDropValueChanged(0);
        startView.SetActive(true);
        editView.SetActive(false);
    }

    public void OnMapDropValueChanged(int index)
    {
        // With no maps at all even index 0 is refused, so the call from Start leaves no level
        // chosen and enter does nothing.
        if (index < 0 || index >= Values.MapLists.Count) return;
        mapIndex = index;
        currMap = Values.MapLists[index];
        resDorp.ClearOptions();
        // The label counts from 1 within the map, while the name is looked up by game-wide index;
        // a restaurant without a configuration still gets its number, with an empty name.
        resDorp.AddOptions(currMap.restaurants.Select((v, n) =>
            (n + 1).ToString(CultureInfo.InvariantCulture) + ": " + (Values.GetMapConfig(Manager.TotalResIndex(index, v))?.rusteruantName ?? "")));
        resDorp.SetValueWithoutNotify(0);
        OnResDropValueChanged(0);
        mapDrop.RefreshShownValue();
    }

    /// <summary>The levels of the chosen restaurant in play order: main levels, then each key box's.</summary>
    IEnumerable<LevelConfig> Levels() => currRes is null ? [] : currRes.configs.Concat(currRes.boxes.SelectMany(b => b.configs));

    public void OnResDropValueChanged(int index)
    {
        // The limit applies to the game-wide index, not the place within the map: totals 0 to 6
        // can be edited, 7 is the first that cannot.
        var total = Manager.TotalResIndex(mapIndex, index);
        // Cleared before the limit is tested, so an uneditable restaurant doesn't keep showing the
        // levels of the one before.
        levelDrop.ClearOptions();
        if (total >= EditableRestaurants)
        {
            // Nothing of this restaurant can be edited: no level is chosen, so enter does nothing.
            currLevel = null;
            btn_Enter.interactable = false;
            return;
        }
        // Needed because an uneditable choice made earlier may have switched the button off.
        btn_Enter.interactable = true;
        _FoodConfig = Values.GetFoodConfig(total);
        currRes = Values.GetMapConfig(total);
        levelDrop.AddOptions(Levels().Select(l => "Level " + (l.levelIndex + 1).ToString(CultureInfo.InvariantCulture)));
        levelDrop.SetValueWithoutNotify(0);
        OnLevelDropValueChanged(0);
        levelDrop.RefreshShownValue();
    }

    public void OnLevelDropValueChanged(int index)
    {
        // The index runs through main levels and then box levels: with 40 main levels, index 40 is
        // the first box level. An index past the end finds nothing and keeps the current choice.
        if (Levels().ElementAtOrDefault(index) is { } level) currLevel = level;
    }

    public void OnEnterClick()
    {
        if (currLevel is null) return;
        startView.SetActive(false);
        editView.SetActive(true);
        RefreshPart();
    }

    public void OnBackClick()
    {
        startView.SetActive(true);
        editView.SetActive(false);
    }

    public void RefreshPart()
    {
        if (currLevel is null) return;
        var number = (currLevel.levelIndex + 1).ToString(CultureInfo.InvariantCulture);
        partDrop.ClearOptions();
        // Three names are offered whatever the level holds; OnPartValueChanged ignores a choice
        // beyond the end of levelParts.
        partDrop.AddOptions(new[] { 1, 2, 3 }.Select(p => "Level " + number + "-" + p.ToString(CultureInfo.InvariantCulture)));
        partDrop.SetValueWithoutNotify(0);
        partDrop.RefreshShownValue();
        OnPartValueChanged(0);
        // Hidden only after the part is loaded, because setting the toggles can run their
        // listeners, and those may show it.
        saveObj.SetActive(false);
        text_Tip.text = "";
    }

    public void OnPartValueChanged(int index)
    {
        // The check comes before currPart and partIndex change, so the two keep pointing at the
        // same part, which saving relies on.
        if (currLevel is null || index < 0 || index >= currLevel.levelParts.Length) return;
        currPart = currLevel.levelParts[index];
        partIndex = index;
        RefreshEditPart();
    }

    /// <summary>A fresh working copy of the chosen part.</summary>
    public void RefreshEditPart()
    {
        if (currPart is null) return;
        var t = currPart.winTarget;
        // Dishes, reward and target get new objects, so edits to them cannot reach the stored part
        // before a save. defaultFoods keeps the same reference: treat it as read-only here. Edits
        // not yet saved are dropped with the old copy.
        editPart = new LevelPart
        {
            dishes = currPart.dishes.Select(d => new DishInfo(d.foodIndex, d.count)).ToArray(),
            reward = new Reward { hasKey = currPart.reward.hasKey, extraCoin = currPart.reward.extraCoin },
            customerCount = currPart.customerCount,
            defaultFoods = currPart.defaultFoods,
            winTarget = new LevelTarget
            {
                coin = t.coin, dishCount = t.dishCount, leaveCount = t.leaveCount, timeLimit = t.timeLimit,
                overCookedCount = t.overCookedCount, likesCount = t.likesCount, discardCount = t.discardCount,
            },
        };
        RefreshEditView();
    }

    public void RefreshEditView()
    {
        if (editPart is null) return;
        var t = editPart.winTarget;
        Show(cusCount, editPart.customerCount);
        Show(timeLimit, t.timeLimit);
        Show(dishCount, t.dishCount);
        Show(coinCount, t.coin);
        Show(heartCount, t.likesCount);
        // A limit counts as on when its count is above 0, so both 1 and 3 show as on.
        tog_Discard.isOn = t.discardCount > 0;
        tog_Leave.isOn = t.leaveCount > 0;
        tog_Overcook.isOn = t.overCookedCount > 0;
        tog_Key.isOn = editPart.reward.hasKey;
        _LevelFoodEdit.SetData(editPart);
    }

    /// <summary>
    /// Written with invariant digits, the form EditValue parses, so a shown number reads back the
    /// same under any system language.
    /// </summary>
    static void Show(InputField field, int value) => field.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The number a field's edit stores: 0 for an empty text (shown as "0"); null for a text that is no whole number.</summary>
    static int? EditValue(InputField field, string text)
    {
        if (text.Length == 0)
        {
            field.SetTextWithoutNotify("0");
            return 0;
        }
        // White space around the number and a leading sign are accepted. A number beyond the int
        // range, such as 3000000000, also gives null, and Edit then leaves the working copy alone.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>
    /// Stores the number in the working copy, then compares it with the stored part. With 20
    /// stored, typing 25 shows saveObj; typing 20 again doesn't hide it, as only loading a level,
    /// saving or resetting does.
    /// </summary>
    void Edit(InputField field, string text, Action<LevelPart, int> write, Func<LevelPart, int> read)
    {
        if (editPart is null || currPart is null || EditValue(field, text) is not { } value) return;
        write(editPart, value);
        if (read(editPart) != read(currPart)) saveObj.SetActive(true);
    }

    /// <summary>
    /// In each of these handlers write and read must name the same value, or the comparison in Edit
    /// would test something the edit didn't touch.
    /// </summary>
    public void OnCusCountEditEnd(string text) => Edit(cusCount, text, (p, v) => p.customerCount = v, p => p.customerCount);
    public void OnTimeLimitEditEnd(string text) => Edit(timeLimit, text, (p, v) => p.winTarget.timeLimit = v, p => p.winTarget.timeLimit);
    public void OnDishCountEditEnd(string text) => Edit(dishCount, text, (p, v) => p.winTarget.dishCount = v, p => p.winTarget.dishCount);
    public void OnCoinCountEditEnd(string text) => Edit(coinCount, text, (p, v) => p.winTarget.coin = v, p => p.winTarget.coin);
    public void OnHeartCountEditEnd(string text) => Edit(heartCount, text, (p, v) => p.winTarget.likesCount = v, p => p.winTarget.likesCount);

    /// <summary>A limit switch stores 1 when on and 0 when off, whatever count the designer data held.</summary>
    void Switch(bool isOn, Action<LevelTarget, int> write, Func<LevelTarget, int> read)
    {
        if (editPart is null || currPart is null) return;
        write(editPart.winTarget, isOn ? 1 : 0);
        // With a stored count of 3, switching off writes 0 and switching on writes 1; both differ
        // from 3, so either one offers a save.
        if (read(editPart.winTarget) != read(currPart.winTarget)) saveObj.SetActive(true);
    }

    public void OnDiscardValueChanged(bool isOn) => Switch(isOn, (t, v) => t.discardCount = v, t => t.discardCount);
    public void OnLeaveValueChanged(bool isOn) => Switch(isOn, (t, v) => t.leaveCount = v, t => t.leaveCount);
    public void OnOvercookValueChanged(bool isOn) => Switch(isOn, (t, v) => t.overCookedCount = v, t => t.overCookedCount);

    /// <summary>
    /// The key is a plain flag in the reward rather than a count in the target, so it doesn't go
    /// through Switch.
    /// </summary>
    public void OnKeyValueChanged(bool isOn)
    {
        if (editPart is null || currPart is null) return;
        editPart.reward.hasKey = isOn;
        if (isOn != currPart.reward.hasKey) saveObj.SetActive(true);
    }

    public void OnSaveClick()
    {
        if (currLevel is null || editPart is null || partIndex >= currLevel.levelParts.Length) return;
        saveObj.SetActive(false);
        // The stored part is filled in place, not replaced, so currPart still refers to it and its
        // extraCoin and defaultFoods stay untouched.
        var part = currLevel.levelParts[partIndex];
        part.dishes = editPart.dishes;
        part.customerCount = editPart.customerCount;
        part.reward.hasKey = editPart.reward.hasKey;
        part.winTarget = editPart.winTarget;
        // The stored part now holds the working copy's own dishes array. Without a new copy, later
        // edits would change the stored part before the next save.
        RefreshEditPart();
        ShowTip(SavedTip);
    }

    /// <summary>
    /// Goes back to currPart, which a save has already updated: after a save, reset returns to the
    /// saved values, not to those from before it.
    /// </summary>
    public void OnResetClick()
    {
        saveObj.SetActive(false);
        RefreshEditPart();
        ShowTip(ResetTip);
    }

    public void ShowTip(string tipStr)
    {
        // Stops the timer of the tip before. Otherwise a tip shown 1.5 seconds after another would
        // be blanked by the older timer after only half a second.
        tipAnim?.Kill();
        text_Tip.text = tipStr;
        // The editor may be closed while the delay runs, so the text is checked again before it is
        // cleared.
        tipAnim = TweenRunner.Default.DelayedCall(TipSeconds, () => { if (text_Tip != null) text_Tip.text = ""; }).SetTarget(this);
    }

    /// <summary>The editor goes; the debug menu beneath it shows again.</summary>
    public void OnCloseClick() => Destroy(gameObject);
}
