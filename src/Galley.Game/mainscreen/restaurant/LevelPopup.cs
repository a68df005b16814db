/*
 * Builds the restaurant window from the designer data and the saved record of the selected
 * restaurant, and keeps its upgrade grids current as units are raised. InitAdapt loads the data,
 * fills the grids and picks the opening tab; InitView then plays the opening and publishes the
 * window as instance shortly after. The grid builders pad the saved unit lists in _data, which
 * RefreshRecommand indexes, and the indices it leaves in foodMinIndex and minIndex decide which
 * cell an upgrade tab opens on. Hiding deactivates the object and keeps its event listeners, so
 * ShowView can bring it back; OnRemove ends them.
 */
using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The restaurant window: the level grid with its key boxes beside the level page, and the two upgrade tabs with
/// their grids and pages; above them the key-pack bar. It always shows the selected restaurant of the selected
/// map. While another popup is on top it hides itself and shows again from that popup's completion.
/// </summary>
public partial class LevelPopup : PopupBase
{
    public const string TemplateName = "LevelPopup";
    public const string KeyPackPopupName = "KeyPackPopup";
    public const string LevelUpSound = "item_levelup";
    public const string ItemName = "Item";
    const float KeyBarX = -520f, KeyBarHiddenY = 270f;
    /// <summary>
    /// Heights the key bar passes through after leaving KeyBarHiddenY: down to 95, back up to 110,
    /// to rest at 95, each multiplied by the window's scale in SlideKeyBar.
    /// </summary>
    static readonly float[] KeyBarBounce = [95f, 110f, 95f];
    const float SecondStep = 0.3f;

    static readonly PerWorld<LevelPopup?> s_instance = new((LevelPopup?)null);

    /// <summary>The open window, from 0.3 s after its opening until it goes; none while no window is open.</summary>
    public static LevelPopup? instance
    {
        // The pattern tests the bare reference; the != after it is the type's own operator test,
        // the same kind ShowView applies to this, so a window that compares equal to null is not
        // handed out.
        get => s_instance.Value is { } open && open != null ? open : null;
        set => s_instance.Value = value;
    }

    public Text text_Title = null!;
    public Toggle tog_Level = null!;
    public Toggle tog_Food = null!;
    public Toggle tog_Mechine = null!;
    public ScrollRect levelScroll = null!;
    public ScrollRect foodScroll = null!;
    public ScrollRect mechineScroll = null!;
    public LevelPage levelPage = null!;
    public FoodPage foodPage = null!;
    public MechinePage mechinePage = null!;
    public LevelSprites _LevelSprites = null!;
    public RectTransform keyRewardItem = null!;
    public Image keyRewardFill = null!;
    public GameObject? fingerMask;
    /// <summary>
    /// The running icon pulse of each tab, kept so that Pulse can kill it before starting the next
    /// one on the same icon.
    /// </summary>
    public Sequence? levelWave;
    public Sequence? foodWave;
    public Sequence? mechineWave;
    /// <summary>
    /// The restaurant index as the config lookups take it; Game.LocalResIndex turns it into the
    /// position inside the map that the saved record is found by.
    /// </summary>
    public int selectIndex;
    public MapConfig? _mapConfig;
    public FoodConfig? _foodConfig;
    public MechineConfig? _mechineConfig;
    public RestaurantData _data = new();
    public List<LevelItem> _levelItems = new();
    public List<FoodMechineItem> _foodItems = new();
    public List<FoodMechineItem> _mechineItems = new();
    public int currLockedBox;
    /// <summary>
    /// The recommended machine, or -1. RefreshRecommand also puts it back to -1 when an ingredient
    /// wins, whereas foodMinIndex keeps the cheapest ingredient even when a machine wins.
    /// </summary>
    public int minIndex = -1;
    public int foodMinIndex = -1;
    /// <summary>
    /// Stays at int.MaxValue while no ingredient qualifies, so that a machine's cost can win the
    /// comparison in RefreshRecommand without a special case.
    /// </summary>
    public int foodMinCost = int.MaxValue;
    /// <summary>
    /// True after the window opened on an upgrade tab following a lost part; the first switch to
    /// the levels tab then calls FindLevel and clears it.
    /// </summary>
    public bool firstShowMechineOrFood;
    /// <summary>
    /// While true, OnRemove puts the top bar back to its default; code that removes the window but
    /// wants another top bar state must clear it first.
    /// </summary>
    public bool canShowDefault = true;
    public bool canClickPlay;

    /// <summary>
    /// Set once InitAdapt has got past its save manager check; without it InitView leaves
    /// everything to the base class, because no grid or config was loaded.
    /// </summary>
    bool built;

    static GameManager Game => GameManager.Instance;
    static GlobalValues Values => Game.GlobalValues;
    static SaveManager Saves => Game.SaveManager;

    /// <summary>
    /// Each listener added here is taken off again in OnRemove. Change both together, or the event
    /// manager would go on calling a window that has been removed.
    /// </summary>
    public override void OnRegister()
    {
        tog_Level.onValueChanged.AddListener(OnTogLevelValueChanged);
        tog_Food.onValueChanged.AddListener(OnTogFoodValueChanged);
        tog_Mechine.onValueChanged.AddListener(OnTogMechineValueChanged);
        EventMgr.AddEventListener(EventType.LEVEL_OPEN_BOX, UnlockCurrentBox);
        EventMgr.AddEventListener<int>(EventType.REFRESH_FOOD, RefreshFoodScroll);
        EventMgr.AddEventListener<int>(EventType.REFRESH_MECHINE, RefreshMechineScroll);
        EventMgr.AddEventListener(EventType.FIND_LEVEL, OnFindLevel);
        EventMgr.AddEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
    }

    public override void InitAdapt()
    {
        // A copy of the template made without a running game (the content checks) builds nothing.
        if (Game.SaveManager is null) return;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        // The order from here on matters: configs and saved record first, then the grids, then
        // RefreshRecommand, which needs the built rows and padded unit lists. The tabs come last,
        // since their handlers read the recommended indices to choose a cell and page.
        base.InitAdapt();
        selectIndex = Values.SelectRestaurant;
        _mapConfig = Values.GetMapConfig(selectIndex);
        _foodConfig = Values.GetFoodConfig(selectIndex);
        _mechineConfig = Values.GetMechineConfig(selectIndex);
        _data = Saves.GetRestaurantData(Values.SelectMap, Game.LocalResIndex(selectIndex));
        text_Title.text = _mapConfig?.rusteruantName ?? "";
        if (_mapConfig is null) EngineLog.Error($"Restaurant {selectIndex} has no designer data; its window shows no levels.");
        built = true;

        // A full box that a tutorial will point at waits for that tap instead of opening under the finger.
        holdBoxOpen = Values.LoseGameData is null && HoldsBox(ChooseGuide(levelTabOn: true));
        InitLevelScroll();
        InitFoodScroll();
        InitMechinScroll();
        RefreshRecommand();

        if (Values.LoseGameData is not { } lost)
        {
            tog_Level.isOn = true;
            firstShowMechineOrFood = false;
            // The handler is also called directly, so the level list and page are set up whether
            // or not the assignment above raised a change. A pulse started twice does no harm, as
            // the second kills the first.
            OnTogLevelValueChanged(true);
            return;
        }
        // A part lost with a coin target of 1 or more opens the ingredients tab; another target,
        // or a loss without a level config, opens the machines tab.
        var coinGoal = lost.levelConfig is { } part && part.winTarget.coin >= 1;
        // No tab is on yet, so turning another one on hides nothing: the levels tab's list and page go here.
        OnTogLevelValueChanged(false);
        if (coinGoal) tog_Food.isOn = true;
        else tog_Mechine.isOn = true;
        // The loss is used up here, so the next opening without a new loss starts on the levels
        // tab.
        Values.LoseGameData = null;
        LossTip(coinGoal);
        firstShowMechineOrFood = true;
    }

    public override void InitView()
    {
        // A built window plays its own opening below and does not call the base version; ShowView
        // uses the base version later, when the window returns from being hidden.
        if (!built)
        {
            base.InitView();
            return;
        }
        InitKeyReward();
        if (mask != null) mask!.SetActive(true);
        if (btn_Close != null) btn_Close!.transform.localScale = Vector3.Zero;
        bar.localScale = new Vector3(0.6f * scale);
        fingerMask?.SetActive(false);
        var group = Group();
        group.alpha = 0f;
        group.FadeTo(1f, 0.25f).SetEase(Ease.Linear).SetTarget(group);
        // The bar takes 0.6 s to overshoot and settle, then waits 0.3 s, so the close button,
        // scaled to zero above, starts to grow at 0.9 s and is full size at 1.25 s.
        var opening = TweenRunner.Default.Sequence()
            .Append(bar.ScaleTo(1.02f * scale, 0.2f))
            .Append(bar.ScaleTo(0.98f * scale, 0.2f).SetEase(Ease.InSine))
            .Append(bar.ScaleTo(scale, 0.2f).SetEase(Ease.OutSine))
            .AppendInterval(0.3f)
            .SetTarget(bar);
        if (btn_Close != null)
        {
            var close = btn_Close!.transform;
            opening.Append(close.ScaleTo(1.2f, 0.2f).SetEase(Ease.OutSine)).Append(close.ScaleTo(1f, 0.15f).SetEase(Ease.OutSine));
        }
        // Runs at 0.3 s, while the bar is still in its second bounce step, independently of the
        // sequence above. The tutorial check is skipped when a key is about to fly, and instance
        // is set last, so code run by CheckGuide does not find this window through it yet.
        TweenRunner.Default.DelayedCall(SecondStep, () =>
        {
            if (btn_Close != null) btn_Close!.interactable = true;
            if (!KeyFlightPending()) CheckGuide();
            instance = this;
        }).SetTarget(this);
    }

    // A won part gave a key in this restaurant, which is its map's current one: the key flies into its box.
    bool KeyFlightPending()
    {
        // Both conditions must hold: the won level belongs to the restaurant shown, and that
        // restaurant is the map's saved current one. A key won in an earlier restaurant gives
        // false, and InitView goes on to the tutorial check.
        if (Values.WinGameData is not { hasKey: true } win || win.lastPlayedLevel.resIndex != selectIndex) return false;
        var maps = Saves.GameData.mapList;
        var map = Values.SelectMap;
        return map < maps.Count && Game.LocalResIndex(Values.SelectRestaurant) == maps[map].currRestaurant;
    }

    void InitKeyReward()
    {
        var record = Saves.GiftData.keyRewardData;
        var items = Values.KeyPackConfig?.items;
        // The bar is hidden when there is no record or no pack list, or when the index lies
        // outside the list, for example an index of 4 with four packs.
        if (record is null || items is null || record.rewardIndex >= items.Length || record.rewardIndex < 0)
        {
            keyRewardItem.gameObject.SetActive(false);
            return;
        }
        var target = items[record.rewardIndex].targetKeys;
        keyRewardItem.localScale = new Vector3(scale, scale, 1f);
        keyRewardItem.gameObject.SetActive(true);
        // The cast forces a fractional division: 3 keys of 10 fill 0.3, where whole numbers would
        // give 0. A target of zero or less counts as full, which avoids dividing by zero.
        keyRewardFill.fillAmount = target > 0 ? (float)record.collectedKeys / target : 1f;
        if (keyRewardFill.GetComponentInChildren<Text>() is { } text)
            text.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.collectedKeys, target);
        SlideKeyBar();
    }

    void SlideKeyBar()
    {
        // A slide may still be running when ShowView asks for another, so it is stopped and the
        // bar starts from its hidden height again. The sequence is targeted at the bar so that
        // this call can find it.
        keyRewardItem.KillTweens();
        keyRewardItem.anchoredPosition = new Vector2(KeyBarX * scale, KeyBarHiddenY * scale);
        TweenRunner.Default.Sequence()
            .Append(keyRewardItem.AnchorMoveYTo(KeyBarBounce[0] * scale, 0.25f).SetEase(Ease.InSine))
            .Append(keyRewardItem.AnchorMoveYTo(KeyBarBounce[1] * scale, 0.2f).SetEase(Ease.OutSine))
            .Append(keyRewardItem.AnchorMoveYTo(KeyBarBounce[2] * scale, 0.1f).SetEase(Ease.InSine))
            .SetTarget(keyRewardItem);
    }

    /// <summary>The key-pack bar's tap: the key-pack popup over the hidden window.</summary>
    public void OnKeyPackClick()
    {
        // Leaves before HideSelf when the template is missing; otherwise the window would vanish
        // with no popup whose completion could show it again.
        if (Util.LoadPopup(KeyPackPopupName) is not { } template)
        {
            EngineLog.Error($"The popup \"{KeyPackPopupName}\" is missing; the key pack cannot be shown yet.");
            return;
        }
        var popup = Instantiate(template, transform.parent);
        popup.GetComponent<PopupBase>()?.SetComplete(ShowView);
        HideSelf();
    }

    /// <summary>
    /// Runs for both directions of the toggle: list, page and graph follow isOn, while the top bar
    /// event, the pulse and the search for a level belong to turning on.
    /// </summary>
    public void OnTogLevelValueChanged(bool isOn)
    {
        levelScroll.gameObject.SetActive(isOn);
        levelPage.gameObject.SetActive(isOn);
        Graph(tog_Level, isOn);
        if (!isOn) return;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        levelWave = Pulse(tog_Level, levelWave);
        if (!firstShowMechineOrFood) return;
        firstShowMechineOrFood = false;
        FindLevel(-1);
    }

    public void OnTogFoodValueChanged(bool isOn)
    {
        foodScroll.gameObject.SetActive(isOn);
        foodPage.gameObject.SetActive(isOn);
        Graph(tog_Food, isOn);
        if (!isOn) return;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_COIN);
        // Without a recommended ingredient the index is -1, and the tab opens on the first cell.
        var chosen = Math.Max(0, foodMinIndex);
        TurnOn(_foodItems, chosen);
        foodPage.SetPage(chosen);
        foodWave = Pulse(tog_Food, foodWave);
    }

    public void OnTogMechineValueChanged(bool isOn)
    {
        mechineScroll.gameObject.SetActive(isOn);
        mechinePage.gameObject.SetActive(isOn);
        Graph(tog_Mechine, isOn);
        if (!isOn) return;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_COIN);
        // Also falls back to the first machine when an ingredient holds the recommendation,
        // because RefreshRecommand has then reset minIndex to -1.
        var chosen = Math.Max(0, minIndex);
        TurnOn(_mechineItems, chosen);
        mechinePage.SetPage(chosen);
        mechineWave = Pulse(tog_Mechine, mechineWave);
    }

    /// <summary>
    /// Splits a unit index into row and cell: index 0 is the first cell of row 0, index Cells the
    /// first cell of row 1. A row past the grid is ignored, so asking for index 0 of an empty grid
    /// does nothing.
    /// </summary>
    static void TurnOn(List<FoodMechineItem> rows, int index)
    {
        var row = index / FoodMechineItem.Cells;
        if (row < rows.Count && rows[row].ToggleOf(index % FoodMechineItem.Cells) is { } toggle) toggle.isOn = true;
    }

    static void Graph(Toggle tab, bool on) => tab.transform.Find("Graph")?.gameObject.SetActive(on);

    static Sequence? Pulse(Toggle tab, Sequence? running)
    {
        running?.Kill();
        if (tab.transform.Find("Graph/Icon") is not { } icon) return null;
        // A killed pulse can leave the icon at any size up to 1.2, so the next one starts from
        // full size.
        icon.localScale = Vector3.One;
        return (Sequence)TweenRunner.Default.Sequence()
            .Append(icon.ScaleTo(1.2f, 0.15f).SetEase(Ease.OutSine))
            .Append(icon.ScaleTo(1f, 0.15f).SetEase(Ease.OutSine))
            .SetTarget(icon);
    }

    // ----- upgrade grids

    void InitFoodScroll()
    {
        var foods = _foodConfig?.foods ?? [];
        // The padded list goes back into the record before the grid is built, since the level
        // lookup below indexes it for each designer unit.
        _data.foodDataList = FillUnits(_data.foodDataList, foods.Length);
        _foodItems = BuildUnitGrid(foodScroll, foods.Length, i => foods[i].upgradeInfo.Select(u => (u.unlockLevel.levelIndex, u.icon)).ToArray(),
            i => _data.foodDataList![i].currLevel, i => _data.tempLevelUpFoods?.Contains(foods[i].id) == true);
    }

    void InitMechinScroll()
    {
        var machines = _mechineConfig?.mechines ?? [];
        _data.mechineDataList = FillUnits(_data.mechineDataList, machines.Length);
        // The steps are reduced to unlock level and icon, the only parts the grid builder reads,
        // which lets ingredients and machines share it despite their different config types.
        _mechineItems = BuildUnitGrid(mechineScroll, machines.Length, i => machines[i].levelUpInfo.Select(u => (u.unlockLevel.levelIndex, u.icon)).ToArray(),
            i => _data.mechineDataList![i].currLevel, i => _data.tempLevelUpMechines?.Contains(machines[i].id) == true);
    }

    /// <summary>A saved unit list of the designer data's length, with no empty slot (new units start at level 0).</summary>
    static UnitData[] FillUnits(UnitData[]? list, int count)
    {
        // A list that is too short is copied into a larger one: two saved units and a count of 4
        // give the two old ones followed by two new. A longer list keeps its surplus entries, so
        // callers must go by the designer count and not by its length.
        if (list is null || list.Length < count)
        {
            var grown = new UnitData[count];
            if (list is not null) Array.Copy(list, grown, list.Length);
            list = grown;
        }
        for (var i = 0; i < list.Length; i++) list[i] ??= new UnitData();
        return list;
    }

    /// <summary>
    /// Clones the content's hidden template once per Cells units and fills the cells in index
    /// order. The callbacks supply the steps, saved level and next-level-only mark of unit i, and
    /// the returned rows are in display order, which the index arithmetic of TurnOn, Recommend and
    /// RefreshUnit depends on.
    /// </summary>
    List<FoodMechineItem> BuildUnitGrid(ScrollRect scroll, int count, Func<int, (int Unlock, string Icon)[]> steps,
        Func<int, int> level, Func<int, bool> temporary)
    {
        var content = scroll.content!;
        var template = content.Find(ItemName)!.gameObject;
        template.SetActive(false);
        var rows = new List<FoodMechineItem>();
        var layout = GridMetrics.Of(content);
        for (var i = 0; i < count; i++)
        {
            if (i % FoodMechineItem.Cells == 0)
            {
                var row = Instantiate(template, content).GetComponent<FoodMechineItem>()!;
                row.gameObject.SetActive(true);
                // The new row is not in the list yet, so rows.Count is its own index.
                layout.Place(row.gameObject.rectTransform, rows.Count);
                // The last row may get fewer units than it has cells, so all start hidden and
                // SetFood is called just for those in use.
                row.HideAll();
                rows.Add(row);
            }
            var item = rows[^1];
            var cell = i % FoodMechineItem.Cells;
            item.SetFood(cell, i);
            var info = steps(i);
            // The empty test must come first, as it guards info[0] here and info[shown] below.
            if (info.Length == 0 || !IsUnlocked(info[0].Unlock))
            {
                item.SetLock(cell);
                continue;
            }
            var (shown, temp) = ShownLevel(level(i), temporary(i), info.Length);
            item.SetFoodOrMachine(cell, shown, UnitIcon(info[shown].Icon), temp);
        }
        layout.Fit(content, rows.Count);
        return rows;
    }

    /// <summary>The level an upgrade cell shows: the saved one, or 1 for a level-0 unit raised for the next level only.</summary>
    static (int Level, bool Temporary) ShownLevel(int saved, bool listed, int steps)
    {
        // The inner Max keeps the upper bound from falling below zero, on which Clamp would throw.
        // With three steps, a saved 5 shows level 2, a listed unit saved at 0 shows 1 as
        // temporary, and a listed unit saved at 1 shows a plain 1.
        var level = Math.Clamp(saved, 0, Math.Max(0, steps - 1));
        if (level == 0 && listed && steps > 1) return (1, true);
        return (level, false);
    }

    /// <summary>Unit pictures are the emoji named in the designer data.</summary>
    public static Sprite? UnitIcon(string name) =>
        string.IsNullOrEmpty(name) ? null : AssetBundleMgr.Instance.GetAssetBundle(UnitIconBundle)?.LoadAsset<Sprite>(name);

    public const string UnitIconBundle = "common";

    /// <summary>Whether a unit unlocking at level number <paramref name="unlock"/> (from 1) is open at the player's current level.</summary>
    public bool IsUnlocked(int unlock)
    {
        // GetCurrentLevel counts from 0 and unlock numbers from 1. If it returns 6, the current
        // number is 7: a unit unlocking at 6 is open, one at 8 is shut, and one at 7 depends on
        // whether that level can be reached.
        var current = Values.GetCurrentLevel() + 1;
        return unlock < current || (unlock == current && CheckBoxOpen(unlock));
    }

    /// <summary>
    /// Whether the level with number <paramref name="levelNumber"/> (from 1) of this restaurant is reachable: a
    /// main level always, a box's level once its box is open. A number outside the restaurant is not.
    /// </summary>
    public bool CheckBoxOpen(int levelNumber)
    {
        if (_mapConfig is null) return false;
        // Configs hold indices from 0, so level number 7 is looked up as 6.
        var index = levelNumber - 1;
        foreach (var level in _mapConfig.configs)
            if (level.levelIndex == index) return true;
        for (var b = 0; b < _mapConfig.boxes.Length; b++)
        {
            // The first box that contains the level decides. A box with no saved entry counts as
            // closed.
            foreach (var level in _mapConfig.boxes[b].configs)
                if (level.levelIndex == index) return b < _data.boxDataList.Count && _data.boxDataList[b] is { isBoxOpen: true };
        }
        return false;
    }

    /// <summary>Marks the cheapest next upgrade of the restaurant; an ingredient wins a tie with a machine.</summary>
    public void RefreshRecommand()
    {
        // Both indices are cleared first, so a unit that no longer qualifies, for example after an
        // upgrade, cannot stay recommended.
        minIndex = -1;
        foodMinIndex = -1;
        var c = Values.GetCurrentLevel();
        var foods = _foodConfig?.foods ?? [];
        var best = int.MaxValue;
        for (var i = 0; i < foods.Length; i++)
        {
            // Takes the old mark off before any continue below, so cells that are passed over lose
            // it too.
            Recommend(_foodItems, i, false);
            var steps = foods[i].upgradeInfo;
            if (steps.Length == 0 || c + 1 < steps[0].unlockLevel.levelIndex) continue;
            var level = _data.foodDataList![i].currLevel;
            // Units at level 0 or 1 with a further step are considered. The price of a level is
            // stored in that level's own step, so a unit at level 0 is weighed by steps[1], and
            // one at level 2 is passed over even if step 3 exists.
            if (level > 1 || level + 1 >= steps.Length) continue;
            var cost = steps[level + 1].costCoins;
            // The strict comparison keeps the first unit when two cost the same.
            if (cost < best)
            {
                best = cost;
                foodMinIndex = i;
            }
        }
        // Selects the cheapest ingredient's cell before machines are looked at, so it happens even
        // when a machine takes the recommendation.
        if (foodMinIndex >= 0) TurnOn(_foodItems, foodMinIndex);
        foodMinCost = foodMinIndex >= 0 ? best : int.MaxValue;

        var machines = _mechineConfig?.mechines ?? [];
        var machineBest = int.MaxValue;
        for (var i = 0; i < machines.Length; i++)
        {
            Recommend(_mechineItems, i, false);
            var steps = machines[i].levelUpInfo;
            if (steps.Length == 0 || c + 1 < steps[0].unlockLevel.levelIndex) continue;
            var level = _data.mechineDataList![i].currLevel;
            if (level > 1 || level + 1 >= steps.Length) continue;
            var cost = steps[level + 1].costCoins;
            if (cost < machineBest)
            {
                machineBest = cost;
                minIndex = i;
            }
        }

        // With an ingredient at 100, a machine at 90 wins and one at 100 does not. Just one of the
        // two tabs gets the tip.
        if (minIndex >= 0 && machineBest < foodMinCost)
        {
            Tip(tog_Mechine, true);
            Tip(tog_Food, false);
            Recommend(_mechineItems, minIndex, true);
        }
        else if (foodMinIndex >= 0)
        {
            Tip(tog_Food, true);
            Tip(tog_Mechine, false);
            Recommend(_foodItems, foodMinIndex, true);
            minIndex = -1;
        }
        else
        {
            Tip(tog_Food, false);
            Tip(tog_Mechine, false);
        }
    }

    static void Tip(Toggle tab, bool on) => tab.transform.Find("Tip")?.gameObject.SetActive(on);

    static void Recommend(List<FoodMechineItem> rows, int index, bool on)
    {
        var row = index / FoodMechineItem.Cells;
        if (row < rows.Count) rows[row].items[index % FoodMechineItem.Cells].transform.Find("Recommend")?.gameObject.SetActive(on);
    }

    /// <summary>
    /// Handles REFRESH_FOOD for one unit. It reads the level from the record, so whoever triggers
    /// the event must have stored the new level or the temporary entry beforehand. Indices outside
    /// the designer data are ignored.
    /// </summary>
    public void RefreshFoodScroll(int foodIndex)
    {
        var foods = _foodConfig?.foods ?? [];
        if (foodIndex < 0 || foodIndex >= foods.Length) return;
        RefreshUnit(_foodItems, foodIndex, foods[foodIndex].upgradeInfo.Select(u => u.icon).ToArray(), _data.foodDataList![foodIndex].currLevel,
            _data.tempLevelUpFoods?.Contains(foods[foodIndex].id) == true);
    }

    public void RefreshMechineScroll(int mechineIndex)
    {
        var machines = _mechineConfig?.mechines ?? [];
        if (mechineIndex < 0 || mechineIndex >= machines.Length) return;
        RefreshUnit(_mechineItems, mechineIndex, machines[mechineIndex].levelUpInfo.Select(u => u.icon).ToArray(),
            _data.mechineDataList![mechineIndex].currLevel, _data.tempLevelUpMechines?.Contains(machines[mechineIndex].id) == true);
    }

    void RefreshUnit(List<FoodMechineItem> rows, int index, string[] icons, int saved, bool listed)
    {
        var row = index / FoodMechineItem.Cells;
        // These exits must stay ahead of the mask: once it is up, the animation's callback is what
        // takes it down, and neither case would start an animation.
        if (row >= rows.Count || icons.Length == 0) return;
        if (mask != null) mask!.SetActive(true);
        var (shown, temp) = ShownLevel(saved, listed, icons.Length);
        AudioMgr.Instance.PlayEffect(LevelUpSound, false);
        rows[row].ShowLevelUpAnim(index % FoodMechineItem.Cells, shown, UnitIcon(icons[shown]), !temp, () =>
        {
            if (mask != null) mask!.SetActive(false);
        });
        // Done at once, without waiting for the animation, because the new level changes this
        // unit's next price and perhaps the cheapest one.
        RefreshRecommand();
    }

    // ----- hide, show, close

    public void HideSelf() => gameObject.SetActive(false);

    /// <summary>Shows the window again after a popup that hid it (its completion, or <c>SHOW_HIDED_POPUP</c>).</summary>
    public void ShowView()
    {
        // The method is handed to other popups as their completion, which may come after this
        // window is gone.
        if (this == null) return;
        // The top bar has to match the tab the window was hidden on: nothing over the levels,
        // coins over the upgrade tabs.
        EventMgr.TriggerEvent(tog_Level.isOn ? EventType.TOP_HIDE_ALL : EventType.TOP_SHOW_COIN);
        gameObject.SetActive(true);
        if (keyRewardItem.gameObject.activeSelf) SlideKeyBar();
        // Calls the base version on purpose of this path: this class's InitView would replay the
        // whole opening and run the tutorial check again.
        base.InitView();
    }

    public override void OnCloseClick()
    {
        if (IsClosing) return;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        if (keyRewardItem.gameObject.activeSelf)
            keyRewardItem.AnchorMoveYTo(KeyBarHiddenY, 0.2f).SetTarget(keyRewardItem);
        base.OnCloseClick();
    }

    public override void OnRemove()
    {
        tog_Level.onValueChanged.RemoveListener(OnTogLevelValueChanged);
        tog_Food.onValueChanged.RemoveListener(OnTogFoodValueChanged);
        tog_Mechine.onValueChanged.RemoveListener(OnTogMechineValueChanged);
        EventMgr.RemoveEventListener(EventType.LEVEL_OPEN_BOX, UnlockCurrentBox);
        EventMgr.RemoveEventListener<int>(EventType.REFRESH_FOOD, RefreshFoodScroll);
        EventMgr.RemoveEventListener<int>(EventType.REFRESH_MECHINE, RefreshMechineScroll);
        EventMgr.RemoveEventListener(EventType.FIND_LEVEL, OnFindLevel);
        EventMgr.RemoveEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
        if (canShowDefault) EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        // Clears the reference just when it is this window's own, so that a window opened since
        // then and already published is left in place.
        if (instance == this) instance = null;
    }

    /// <summary>Scrolls the level grid so row <paramref name="index"/> is in view, a moment later; a row past the grid does nothing.</summary>
    public void ScrollToCurrentLevel(int index, float duration)
    {
        TweenRunner.Default.DelayedCall(0.05f, () =>
        {
            // Checked inside the delayed call, so the row count and content are those of the grid
            // at that moment and not at the time of the request.
            if (index < 0 || index >= _levelItems.Count || levelScroll.content is not { } content) return;
            var h = levelScroll.gameObject.rectTransform.sizeDelta.Y / 2;
            var y = Math.Abs(_levelItems[index].gameObject.rectTransform.anchoredPosition.Y);
            var c = content.sizeDelta.Y;
            // Position 1 is the top and 0 the bottom; h is half the view's height. With content of
            // 1000 and h of 200, a row at 100 gives 1, one at 900 gives 0, and one at 500 gives 1
            // - 300 / 600 = 0.5. The middle case needs h < y <= c - h, so its divisor is above
            // zero.
            var target = y > c - h ? 0f : y > h ? 1f - (y - h) / (c - 2 * h) : 1f;
            target = Math.Clamp(target, 0f, 1f);
            if (duration <= 0)
            {
                levelScroll.verticalNormalizedPosition = target;
                return;
            }
            TweenRunner.Default.To(() => levelScroll.verticalNormalizedPosition, v => levelScroll.verticalNormalizedPosition = v, target, duration)
                .SetTarget(levelScroll);
        }).SetTarget(this);
    }

    public void OnFindLevel() => FindLevel(-1);
}

/// <summary>The rows of a grid: their height, spacing and top inset, read from the content's grid layout.</summary>
readonly record struct GridMetrics(float Top, float Height, float Spacing)
{
    /// <summary>
    /// Content without a grid layout component gets the default measures below.
    /// </summary>
    public static GridMetrics Of(RectTransform content) =>
        content.GetComponent<GridLayoutGroup>() is { } grid
            ? new GridMetrics(grid.padding.top, grid.cellSize.Y, grid.spacing.Y)
            : new GridMetrics(DefaultTop, DefaultHeight, DefaultSpacing);

    // The level window's grids lay their rows out themselves with these.
    public const float DefaultTop = 10, DefaultHeight = 150, DefaultSpacing = 14;

    /// <summary>Puts row <paramref name="row"/> at its place from the top of the content.</summary>
    public void Place(RectTransform rect, int row) =>
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -(Top + row * (Height + Spacing)));

    /// <summary>The content's height for <paramref name="rows"/> rows.</summary>
    public float HeightFor(int rows) => rows <= 0 ? Top : Top + rows * Height + (rows - 1) * Spacing;

    /// <summary>
    /// Changes the height and keeps the width. With the defaults, three rows need 10 + 450 + 28 =
    /// 488; row 2 is placed at -338 and, being 150 high, ends exactly there. An empty grid keeps
    /// just its top inset.
    /// </summary>
    public void Fit(RectTransform content, int rows) => content.sizeDelta = new Vector2(content.sizeDelta.X, HeightFor(rows));
}
