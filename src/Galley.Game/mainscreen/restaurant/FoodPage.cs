using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The detail page of an ingredient: why it is locked, what its next level brings, the upgrade for coins of the
/// map on show (through the shortfall popup or the gem shop when short), and an advertisement that lifts a
/// level-0 ingredient to level 1 for the next level only. <see cref="MechinePage"/> is its twin for machines.
/// </summary>
public class FoodPage : Behaviour, iCabkll
{
    public const string LockFormat = "解锁于关卡{0}-1";
    public const string StepFormat = "{0}           {1}";
    public const string AdScene = "RV_temupdate";
    public const string AdReport = "ad_temupdate";
    public const string NoAdLog = "未加载到视频";
    public const string LessCoinPopupName = "LessCoinPopup";
    public const string BuyDiamondPopupName = "BuyDiamondPopup";
    public const int CoinsPerDiamond = 20;
    /// <summary>Popups of the page go on the canvas: its fourth ancestor.</summary>
    public const int PopupParentDepth = 4;
    static readonly Vector2 UpgradeAtZero = new(0, -150);
    static readonly Vector2 UpgradeAbove = new(0, -200);

    public Text text_Title = null!;
    public Image foodIcon = null!;
    public Image[] foodLevels = new Image[3];
    public GameObject progressItem = null!;
    public Text? text_rewardExp;
    public Button btn_Upgrade = null!;
    public Button btn_Ad = null!;
    public CanvasGroup _group = null!;
    public GameObject lockedIcon = null!;
    public Text lockedText = null!;
    public GameObject unlockView = null!;
    public ShowBuyDiamondEvent onBuyDiamond = new();
    public LevelPopup? LevelPopup;
    public int currentSelected = -1;
    public TweenBase? fadeAnim;
    public Sequence? btn_AdAnim;
    public Sequence? btn_UpgradeAnim;
    public Sequence? tempLevelAnim;
    public bool IsRewardClicked { get; private set; }
    public virtual bool IsRequestAd { get; set; }

    bool started;
    int shownIndex = -1;

    protected static GameManager Game => GameManager.Instance;

    /// <summary>One unit of the page: what the two pages read of an ingredient or a machine.</summary>
    protected readonly record struct Unit(int Id, string Name, UnitStep[] Steps);

    /// <summary>One level of a unit: price, the page's step values, the unlock level number and the picture.</summary>
    protected readonly record struct UnitStep(int Cost, int Exp, int Value, int Second, int Unlock, string Icon);

    protected virtual Unit? UnitAt(int index)
    {
        var foods = Game.GlobalValues.GetFoodConfig(Game.GlobalValues.SelectRestaurant)?.foods;
        if (foods is null || index < 0 || index >= foods.Length) return null;
        var food = foods[index];
        return new Unit(food.id, food.foodName,
            food.upgradeInfo.Select(u => new UnitStep(u.costCoins, u.rewardExp, u.rewardCoins, 0, u.unlockLevel.levelIndex, u.icon)).ToArray());
    }

    protected virtual UnitData[]? Units(RestaurantData record) => record.foodDataList;

    protected virtual List<int>? Temporary(RestaurantData record, bool create)
    {
        if (create) record.tempLevelUpFoods ??= new List<int>();
        return record.tempLevelUpFoods;
    }

    protected virtual EventType RefreshEvent => EventType.REFRESH_FOOD;

    protected static RestaurantData Record =>
        Game.SaveManager.GetRestaurantData(Game.GlobalValues.SelectMap, Game.LocalResIndex(Game.GlobalValues.SelectRestaurant));

    protected static int SavedLevel(RestaurantData record, UnitData[]? units, int index) =>
        units is not null && index < units.Length && units[index] is { } unit ? unit.currLevel : 0;

    protected override void Start()
    {
        started = true;
        TarvoSDKManager.Instance.OnAdUIShow(AdScene);
        btn_Upgrade.onClick.AddListener(OnUpgradeClick);
        btn_Ad.onClick.AddListener(OnAdClick);
    }

    protected override void OnEnable()
    {
        if (started) ViewPage();
    }

    /// <summary>The page's fade-in with its buttons popping after it.</summary>
    public virtual void ViewPage()
    {
        fadeAnim?.Kill();
        btn_AdAnim?.Kill();
        btn_UpgradeAnim?.Kill();
        btn_Upgrade.transform.localScale = Vector3.Zero;
        btn_Ad.transform.localScale = Vector3.Zero;
        _group.alpha = 0f;
        fadeAnim = _group.FadeTo(1f, 0.15f).SetEase(Ease.OutSine).SetTarget(_group);
        btn_UpgradeAnim = Pop(btn_Upgrade.transform, 0.15f);
        btn_AdAnim = Pop(btn_Ad.transform, 0.3f);
    }

    static Sequence Pop(Transform button, float delay) => (Sequence)TweenRunner.Default.Sequence()
        .Append(button.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
        .Append(button.ScaleTo(0.9f, 0.1f).SetEase(Ease.InSine))
        .Append(button.ScaleTo(1f, 0.05f).SetEase(Ease.OutSine))
        .SetDelay(delay)
        .SetTarget(button);

    public virtual void SetPage(int index)
    {
        if (index != shownIndex) ViewPage();
        shownIndex = index;
        if (UnitAt(index) is not { } unit || unit.Steps.Length == 0) return;
        var record = Record;
        var units = Units(record);
        text_Title.text = PlayerNames.Of(unit.Name);
        var unlock = unit.Steps[0].Unlock;
        if (LevelPopup is not null && !LevelPopup.IsUnlocked(unlock))
        {
            unlockView.SetActive(false);
            lockedIcon.SetActive(true);
            lockedText.gameObject.SetActive(true);
            lockedText.text = string.Format(CultureInfo.InvariantCulture, LockFormat, unlock);
            SetOffer(false, false);
            return;
        }
        unlockView.SetActive(true);
        lockedIcon.SetActive(false);
        lockedText.gameObject.SetActive(false);
        currentSelected = index;

        var saved = Math.Clamp(SavedLevel(record, units, index), 0, unit.Steps.Length - 1);
        var temporary = saved == 0 && unit.Steps.Length > 1 && Temporary(record, false)?.Contains(unit.Id) == true;
        var shown = temporary ? 1 : saved;
        foodIcon.sprite = LevelPopup.UnitIcon(unit.Steps[shown].Icon);
        for (var i = 0; i < foodLevels.Length; i++) foodLevels[i]?.gameObject.SetActive(shown >= i);
        BlinkPip(temporary);

        var last = unit.Steps.Length - 1;
        if (saved < last)
        {
            // The page offers what an upgrade charges and gives: the step after the saved level, also while a
            // temporary level shows, and no experience, which no upgrade grants.
            ShowSteps(unit.Steps[saved], unit.Steps[saved + 1]);
            SetOffer(true, shown == 0);
            ((RectTransform)btn_Upgrade.transform).anchoredPosition = saved == 0 ? UpgradeAtZero : UpgradeAbove;
            if (btn_Upgrade.transform.Find("Text_Num")?.GetComponent<Text>() is { } price)
                price.text = unit.Steps[saved + 1].Cost.ToString(CultureInfo.InvariantCulture);
            SetFill(0.5f);
        }
        else
        {
            ShowTop(unit.Steps[last]);
            SetOffer(false, false);
            SetFill(1f);
        }
    }

    /// <summary>The values before and after the next level on the progress rows.</summary>
    protected virtual void ShowSteps(UnitStep from, UnitStep to) => Row(progressItem, from.Value, to.Value);

    /// <summary>The values of the last level alone.</summary>
    protected virtual void ShowTop(UnitStep top) => Row(progressItem, top.Value, null);

    protected static void Row(GameObject row, int value, int? next)
    {
        if (row.transform.Find("Text_Progress")?.GetComponent<Text>() is { } text)
            text.text = next is { } n ? string.Format(CultureInfo.InvariantCulture, StepFormat, value, n) : value.ToString(CultureInfo.InvariantCulture);
        row.transform.Find("Image")?.gameObject.SetActive(next is not null);
    }

    protected virtual void SetFill(float amount)
    {
        if (progressItem.transform.Find("Fill")?.GetComponent<Image>() is { } fill) fill.fillAmount = amount;
    }

    void SetOffer(bool upgrade, bool ad)
    {
        unlockView.transform.Find("CanvasGroup/Text")?.gameObject.SetActive(upgrade);
        unlockView.transform.Find("CanvasGroup/Image")?.gameObject.SetActive(upgrade);
        text_rewardExp?.gameObject.SetActive(false);
        btn_Upgrade.gameObject.SetActive(upgrade);
        btn_Ad.gameObject.SetActive(ad);
    }

    void BlinkPip(bool on)
    {
        tempLevelAnim?.Kill();
        tempLevelAnim = null;
        if (foodLevels.Length < 2 || foodLevels[1] is not { } pip) return;
        pip.color = pip.color.WithAlpha(1f);
        if (!on) return;
        tempLevelAnim = (Sequence)TweenRunner.Default.Sequence()
            .Append(pip.FadeTo(0f, FoodMechineItem.BlinkSeconds))
            .Append(pip.FadeTo(1f, FoodMechineItem.BlinkSeconds))
            .SetLoops(-1)
            .SetTarget(pip);
    }

    /// <summary>
    /// Buys the next level: with the coins of the map on show, else through the shortfall popup when gems make up
    /// the difference, else the gem shop.
    /// </summary>
    public virtual void OnUpgradeClick()
    {
        if (currentSelected < 0 || UnitAt(currentSelected) is not { } unit) return;
        var record = Record;
        var saved = SavedLevel(record, Units(record), currentSelected);
        if (saved + 1 >= unit.Steps.Length) return;
        var price = unit.Steps[saved + 1].Cost;
        var account = Game.SaveManager.AccountData;
        var map = Game.GlobalValues.SelectMap;
        var coins = account.GetCoins(map);
        if (coins >= price)
        {
            account.SetCoinsValue(map, coins - price);
            Upgraded(currentSelected);
            return;
        }
        var parent = PopupParent();
        if (coins + CoinsPerDiamond * account.diamonds < price)
        {
            if (Util.LoadPopup(BuyDiamondPopupName) is { } shop)
                Instantiate(shop, parent).GetComponent<PopupBase>()?.SetComplete(() => EventMgr.TriggerEvent(EventType.SHOW_HIDED_POPUP));
            else EngineLog.Error($"The popup \"{BuyDiamondPopupName}\" is missing; the gem shop cannot open yet.");
            onBuyDiamond.Invoke();
            return;
        }
        var template = Util.LoadPopup(LessCoinPopupName);
        if ((template is null ? null : Instantiate(template, parent).GetComponent<LessCoinsPopup>()) is not { } shortfall)
        {
            EngineLog.Error($"The popup \"{LessCoinPopupName}\" is missing; the shortfall cannot be paid in gems yet.");
            return;
        }
        var selected = currentSelected;
        // The popup's advertisement runs this page's temporary upgrade, which only a level-0 unit without one can take.
        var canAd = saved == 0 && Temporary(record, false)?.Contains(unit.Id) != true;
        shortfall.SetTarget(price, () => Upgraded(selected), canAd ? OnAdClick : null);
    }

    /// <summary>A paid level: saved, the page and the grid refreshed, the counters told.</summary>
    protected void Upgraded(int index)
    {
        var record = Record;
        var units = Units(record);
        if (units is null || index >= units.Length) return;
        units[index] ??= new UnitData();
        units[index].currLevel += 1;
        OnLevelRaised(index);
        Game.SaveManager.SaveGameData();
        SetPage(index);
        EventMgr.TriggerEvent(RefreshEvent, index);
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
    }

    /// <summary>What a raised level changes besides the unit (the machine page's tutorial flag).</summary>
    protected virtual void OnLevelRaised(int index) { }

    protected Transform PopupParent()
    {
        var parent = transform;
        for (var i = 0; i < PopupParentDepth && parent.parent is { } up; i++) parent = up;
        return parent;
    }

    /// <summary>The temporary upgrade: a rewarded advertisement lifts a level-0 unit to level 1 for the next level played.</summary>
    public virtual void OnAdClick()
    {
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, AdScene, PopupParent(), first, NoAdLog);
    }

    public virtual void onCloseCallBack() => AdLoading.Close();

    public virtual void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, OnAdComplete).SetTarget(this);

    public virtual void OnAdComplete()
    {
        SDKApiToolClass.getInstance().UMFirstAdLevel(AdReport, Game.GlobalValues.GetCurrentLevel() + 1, 1);
        AdLoading.Close();
        EngineLog.Info("AD Complete!");
        if (currentSelected < 0 || UnitAt(currentSelected) is not { } unit) return;
        // The list reaches the files with the next save; the next level of this restaurant reads it.
        var list = Temporary(Record, true)!;
        if (!list.Contains(unit.Id)) list.Add(unit.Id);
        SetPage(currentSelected);
        EventMgr.TriggerEvent(RefreshEvent, currentSelected);
    }
}

/// <summary>The gem shop opened for a shortfall; the window binds it in its template.</summary>
public class ShowBuyDiamondEvent : UIEvent { }
