using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using MyFramework.Guide;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The controller of the main screen "Main": the map view of the selected map behind everything, the player's
/// counters, the plain buttons, and the hand-off to a restaurant window through <c>SHOW_LEVEL_POPUP</c>. Every
/// visit (every scene load) makes a new controller with an empty queue.
/// </summary>
public partial class MainPanel : Behaviour
{
    public const string Music = "bgm_main";
    public const string ShopPanelBundle = "prefabs/panels";
    public const string ShopPanelName = "ShopPanel";
    public const string SettingPopupName = "SettingPopup";
    /// <summary>The path by which other screens find the input blocker.</summary>
    public const string MaskPath = "Canvas/MainPanel/Mask";
    /// <summary>The mask goes off this long after the start if nothing released it before.</summary>
    public const float MaskSafetySeconds = 2.5f;
    public const float QueueDelaySeconds = 0.2f;
    public const float OldMapLifeSeconds = 0.01f;
    public const float CountSeconds = 0.5f;
    const float LastMapWindowDelay = 0.3f;
    const float SameMapWindowDelay = 0.01f;
    public const string SelectShopText = "进入关卡前选择店铺";
    /// <summary>The light around the first house: the house with a margin (its picture fills its whole square).</summary>
    public const float HouseHighlightScale = 1.25f;
    static readonly Vector3 MapListHighlightOffset = new(-0.6f, 0.77f, 0f);
    const float DrawerGuideDelay = 0.4f;

    public Text text_exp = null!;
    public Image fill_Exp = null!;
    public Text text_Level = null!;
    public Text text_Coins = null!;
    public Text text_Diamond = null!;
    public Transform coinTarget = null!;
    public GameObject mask = null!;
    public GameObject rewardIcon = null!;
    public Sprite? expSp;
    public Sprite? dailySp;
    public ScrollRect? buttonScroll;
    public Toggle tog_DropDown = null!;
    public Button btn_Debug = null!;
    public Button btn_Maplist = null!;
    public GameObject? scrollArrows;
    public MapBar? _mapBar;
    public float scale = 1f;
    /// <summary>True when the entry queue's sign-in step opened its popup in this visit.</summary>
    public bool isShowedDaily => Entry.isShowedDaily;
    public GameObject? currMap;
    /// <summary>Set by a level-up shown in this visit; the entry queue's rating step reads and clears it.</summary>
    public bool isShowLevelUp { get => Entry.isShowLevelUp; set => Entry.isShowLevelUp = value; }
    public bool isAutoTesting;

    CallTween? maskRelease;

    static GameManager Game => GameManager.Instance;
    static GlobalValues Values => Game.GlobalValues;
    static SaveManager Saves => Game.SaveManager;

    /// <summary>The map view on show (its <see cref="MapView"/>), or null when no map template could be loaded.</summary>
    public MapView? MapView => currMap != null ? currMap!.GetComponent<MapView>() : null;

    // The creation steps run at the start of the screen's first frame, before anything of the map exists, so that
    // a copy of the template made without a running game (the content checks) does nothing.
    void Create()
    {
        // The temporary upgrades bought by advertisement last for one level: the restaurant last played loses them.
        if (Game.GameLogic is { } played)
            Saves.GetRestaurantData(played.Index.mapIndex, Game.LocalResIndex(played.Index.resIndex)).ClearTempLevelUps();
        Values.IsInGaming = false;
        btn_Debug.gameObject.SetActive(DebugMgr.isDebugMode);
        var level = Values.GetCurrentLevel();
        InitButtons(level);
        StartNetworkDate(level);
        RefreshButtonScrollSize();
    }

    protected override void Update()
    {
        PollNetworkDate();
        Entry.Poll();
        if (Time.frameCount % RefreshEveryFrames == 0) RefreshOffers();
    }

    protected override void Start()
    {
        Create();
        ApplyScale();
        isShowLevelUp = false;
        if (_mapBar != null) _mapBar!.onLoadMap = () => currMap = LoadMap();
        currMap = LoadMap();
        mask.SetActive(true);
        AudioMgr.Instance.PlayMusic(Music, true);
        EventMgr.AddEventListener(EventType.REFRESH_ACCOUNT, RefreshAccount);
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetRewards);
        EventMgr.AddEventListener(EventType.REFRESH_BANK, RefreshBank);
        EventMgr.AddEventListener<int>(EventType.CLICK_RESTAURANT, OnClickRes);

        var account = Saves.AccountData;
        text_Diamond.text = Number(account.diamonds);
        if (Values.WinGameData is { isShowReward: false } win) StartWinReward(win, account);
        else
        {
            text_Level.text = Number(account.userLevel);
            text_Coins.text = Number(account.GetCoins(Values.SelectMap));
            CheckExp(CheckGuide);
        }

        maskRelease = TweenRunner.Default.DelayedCall(MaskSafetySeconds, () =>
        {
            if (mask.activeSelf) mask.SetActive(false);
        });
        maskRelease.SetTarget(this);
    }

    protected override void OnDestroy()
    {
        DropEntry();
        AudioMgr.Instance.StopMusic();
        EventMgr.RemoveEventListener(EventType.REFRESH_ACCOUNT, RefreshAccount);
        EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetRewards);
        EventMgr.RemoveEventListener(EventType.REFRESH_BANK, RefreshBank);
        EventMgr.RemoveEventListener<int>(EventType.CLICK_RESTAURANT, OnClickRes);
    }

    /// <summary>The screen's layout scale: 1 on 16:9 and wider; on taller screens the strip and the drop-down shrink to fit.</summary>
    void ApplyScale()
    {
        scale = ScreenAdapt.Scale();
        if (scale >= 1f) return;
        var drop = tog_DropDown.gameObject.rectTransform;
        drop.anchoredPosition = new Vector2(drop.anchoredPosition.X * scale, drop.anchoredPosition.Y);
        foreach (var part in new[] { buttonScroll != null ? buttonScroll!.gameObject.rectTransform : null, scrollArrows != null ? scrollArrows!.rectTransform : null })
        {
            if (part is null) continue;
            part.localScale = new Vector3(scale, scale, scale);
            part.anchoredPosition = new Vector2(part.anchoredPosition.X, part.anchoredPosition.Y * scale);
        }
    }

    /// <summary>
    /// Puts the selected map's view behind the counters and buttons, fitted to the screen: scaled down on taller
    /// screens, widened on wider ones. The view on show goes a moment later, so the screen never shows none.
    /// </summary>
    public GameObject? LoadMap()
    {
        var template = Game.LoadMapPrefab();
        GameObject? view = null;
        if (template is null)
            EngineLog.Error($"The map view \"{GameManager.MapPrefabBundle}/{GameManager.MapPrefabPrefix}{Values.SelectMap}\" is missing; the main screen shows no map.");
        else
        {
            view = Instantiate(template, transform);
            view.transform.SetAsFirstSibling();
        }
        text_Coins.text = Number(Saves.AccountData.GetCoins(Values.SelectMap));
        if (view != null) FitMap(view.rectTransform);
        if (currMap != null)
        {
            var old = currMap!;
            TweenRunner.Default.DelayedCall(OldMapLifeSeconds, () => Destroy(old)).SetTarget(this);
        }
        EventMgr.TriggerEvent(EventType.REFRESH_COIN_ICON);
        return view;
    }

    static void FitMap(RectTransform view)
    {
        var width = UiScreen.Width;
        var height = UiScreen.Height;
        if ((float)height / width > ScreenAdapt.ReferenceRatio)
        {
            var s = ScreenAdapt.Scale();
            view.localScale = new Vector3(s, s, s);
        }
        else
        {
            var size = view.sizeDelta;
            view.sizeDelta = new Vector2(size.X * width * ScreenAdapt.ReferenceHeight / (height * ScreenAdapt.ReferenceWidth), size.Y);
        }
    }

    /// <summary>Counts coins and diamonds to their saved values, then checks the experience.</summary>
    public void RefreshAccount()
    {
        var account = Saves.AccountData;
        ShowNumAnim(text_Coins, Shown(text_Coins), account.GetCoins(Values.SelectMap), CountSeconds, null);
        ShowNumAnim(text_Diamond, Shown(text_Diamond), account.diamonds, CountSeconds, null);
        CheckExp(null);
    }

    public void OnGetRewards(RewardBundle rewards, bool canShowTotal) => RefreshAccount();


    /// <summary>Counts a number text from <paramref name="start"/> to <paramref name="end"/>, showing whole numbers.</summary>
    public void ShowNumAnim(Text text, int start, int end, float duration, Action? onComplete)
    {
        text.KillTweens();
        var tween = TweenRunner.Default.Number(start, end, duration, v => text.text = Number((int)v)).SetTarget(text);
        tween.OnComplete(() =>
        {
            text.text = Number(end);
            onComplete?.Invoke();
        });
    }

    // The counters are written only here, so they always parse; a text that does not is taken as 0.
    static int Shown(Text text) => int.TryParse(text.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Once the network date request has ended (it is bounded by its time limit), as the queue's end waits for it, so a
    // popup that reads the date (VIP, the season pass) shows what a player's button would open.
    void OpenRequestedPopup()
    {
        if (IsDateRequestRunning) TweenRunner.Default.DelayedCall(QueueDelaySeconds, OpenRequestedPopup).SetTarget(this);
        else PopupLaunch.Open(transform.parent!);
    }

    /// <summary>The dispatch after the counters: restored purchases and the first-restaurant tutorial at (1, 0), else the entry queue.</summary>
    public void CheckGuide()
    {
        if (PopupLaunch.HoldsMainScreen)
        {
            // A popup asked for on the command line stands in for the queue and the tutorials.
            mask.SetActive(false);
            // A moment later, so the top bar has started and hears the popup's mode.
            TweenRunner.Default.DelayedCall(QueueDelaySeconds, OpenRequestedPopup).SetTarget(this);
            return;
        }
        var level = Values.GetCurrentLevel(out var part);
        if (level != 1 || part != 0)
        {
            TweenRunner.Default.DelayedCall(QueueDelaySeconds, () =>
            {
                ShowPopups(level, part);
                mask.SetActive(false);
            }).SetTarget(this);
            return;
        }
        var sdk = TarvoSDKManager.Instance;
        if (sdk.orderList.Count > 0)
        {
            RewardPopup.ShowReward(transform.parent!).SetReward(sdk.RestoredRewards()).CanShowRewardAnim(true).OnClaimComplete(() =>
            {
                sdk.ClearOrderList();
                LevelGuide();
            });
            return;
        }
        LevelGuide();
    }

    /// <summary>
    /// The first-restaurant tutorial: the first house of the map on show lit, its tap (handed through) opens its
    /// window. It has no flag: it shows in every visit at the first level's first part.
    /// </summary>
    public void LevelGuide()
    {
        mask.SetActive(false);
        var house = currMap?.GetComponentInChildren<HouseView>();
        if (house is null)
        {
            EngineLog.Warning("The map on show has no house; the first-restaurant tutorial is skipped.");
            return;
        }
        var step = GuideStep.DOStep()
            .SetStep(SelectShopText, TextPosition.Top_Right, TextEmotion.Happy)
            .SetStep(house.gameObject, true, FingerPosition.Bottom_Right)
            .SetPointType(PointerType.PointClick)
            .SetTargetScale(HouseHighlightScale);
        GuidePopup.CreateGuide(transform.parent!).Append(step).OnComplete(() =>
        {
            SDKApiToolClass.getInstance().UMGuide("Select_shop");
            mask.SetActive(false);
            // An automatic test's overlay goes past the house without tapping it: the window opens as the tap would.
            if (isAutoTesting) ShowLevel();
        });
    }

    /// <summary>The end of the queue: the window of the restaurant just won or lost, or the current one; after a quit only the default top bar.</summary>
    public void ShowLevel()
    {
        var game = Saves.GameData;
        if (isAutoTesting)
        {
            // The automatic test ends after a lost level or past the last restaurant; the window opens all the same.
            var test = GetComponent<GalleyTestTool.MainSceneViewController>();
            if (Values.LoseGameData is { } lost)
            {
                EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, lost.lastPlayRes);
                test?.StopTest(GalleyTestTool.StopReason.LevelLost);
                return;
            }
            var r = game.GetCurrentResIndex();
            if (r > GlobalValues.maxRestaurantIndex)
            {
                r = GlobalValues.maxRestaurantIndex;
                test?.StopTest(GalleyTestTool.StopReason.AllDone);
            }
            EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, r);
            return;
        }
        if (Values.WinGameData is { } win) EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, win.lastPlayedLevel.resIndex);
        else if (Values.LoseGameData is { } lose) EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, lose.lastPlayRes);
        else if (Values.IsPlayedGame) EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        else EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, Math.Min(game.GetCurrentResIndex(), GlobalValues.maxRestaurantIndex));
    }

    /// <summary>
    /// The hand-off after a restaurant's final box: the next restaurant of the map on show, or the first of the
    /// next map, or, after the last map, the last restaurant again.
    /// </summary>
    public void OnClickRes(int resIndex)
    {
        var m = Values.SelectMap;
        var maps = Values.MapLists;
        if (m < maps.Count && resIndex < maps[m].restaurants.Count)
        {
            var inside = Game.TotalResIndex(m, resIndex);
            TweenRunner.Default.DelayedCall(SameMapWindowDelay, () => EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, inside)).SetTarget(this);
            return;
        }
        var next = m + 1;
        var game = Saves.GameData;
        if (next < game.mapList.Count) game.mapList[next].currRestaurant = 0;
        Values.SetSelectMap(next);
        game.currMap = next;
        var index = Game.TotalResIndex(next, 0);
        if (next < GlobalValues.maxMapCount)
        {
            Values.SetSelectRestaurant(index);
            _mapBar?.UnlockItem(next);
            NextMapGuide(index);
            return;
        }
        Values.SetSelectMap(m);
        mask.SetActive(true);
        TweenRunner.Default.DelayedCall(LastMapWindowDelay, () =>
        {
            EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, index);
            mask.SetActive(false);
        }).SetTarget(this);
    }

    /// <summary>
    /// The next-map tutorial: the map-list button, then the new map's entry in the drawer (already selected, so
    /// the drawer only closes), then the new map and its first restaurant's window. Without the button or the
    /// entry the map loads and the window opens at once, so the player is never left on the old map.
    /// </summary>
    void NextMapGuide(int index)
    {
        var map = Values.SelectMap;
        if (btn_Maplist == null || _mapBar?.GetItem(map) is not { } entry)
        {
            EngineLog.Warning($"The next-map tutorial is skipped: the map-list button or the drawer's entry of map {map} is missing.");
            OpenNewMap(index);
            return;
        }
        mask.SetActive(false);
        var list = GuideStep.DOStep().SetStep(btn_Maplist.gameObject, true, FingerPosition.Top_Left).SetPointType(PointerType.PointClick)
            .ResetTargetPos(btn_Maplist.transform.position + MapListHighlightOffset);
        GuidePopup.CreateGuide(transform.parent!).Append(list).OnComplete(() =>
        {
            mask.SetActive(true);
            TweenRunner.Default.DelayedCall(DrawerGuideDelay, () =>
            {
                mask.SetActive(false);
                var pick = GuideStep.DOStep().SetStep(entry, true, FingerPosition.Top_Left).SetPointType(PointerType.PointClick);
                GuidePopup.CreateGuide(transform.parent!).Append(pick).OnComplete(() => OpenNewMap(index));
            }).SetTarget(this);
        });
    }

    void OpenNewMap(int index)
    {
        currMap = LoadMap();
        mask.SetActive(true);
        TweenRunner.Default.DelayedCall(LastMapWindowDelay, () =>
        {
            EventMgr.TriggerEvent(EventType.SHOW_LEVEL_POPUP, index);
            mask.SetActive(false);
        }).SetTarget(this);
    }

    public void OnShowShopClick() => OpenMissing(ShopPanelBundle, ShopPanelName);

    public void OnSettingClick() => OpenMissing(Util.PopupBundle, SettingPopupName);

    public void OnDebugModeClick()
    {
        tog_DropDown.isOn = false;
        DebugMenu.ShowDebugMenu(transform.parent!);
    }

    public void OnMapListClick() => _mapBar?.ShowScroll();

    // Screens of the shop and the settings come later; a tap on their button opens them once they exist.
    void OpenMissing(string bundle, string name)
    {
        if (AssetBundleMgr.Instance.GetAssetBundle(bundle)?.LoadAsset<GameObject>(name) is { } template)
        {
            Instantiate(template, transform.parent);
            return;
        }
        EngineLog.Error($"The template \"{bundle}/{name}\" is missing; its button does nothing yet.");
    }
}
