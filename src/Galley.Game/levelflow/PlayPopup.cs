/*
 * Starts a level part with the ticked boosts, either directly or with one more boost drawn after a
 * rewarded advertisement. After CreatePopup the caller must run InitLevel, which stores the
 * indices that both EnterGame calls use. The advertisement route goes from OnPlayAdClick through
 * the completion callback to OnAdComplete, which draws the boost and enters. When EnterGame
 * refuses, starting is cleared and the window hides behind the energy shop until ShowView brings
 * it back.
 */
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The start window of a level part lost before: the level, its goal, service and limit, the boost toggles,
/// a plain start and a start after a rewarded advertisement that adds a free boost.
/// </summary>
public class PlayPopup : PopupBase, iCabkll
{
    public const string TemplateName = "PlayPopup";
    public const string AdScene = "RV_boost_play";
    public const string LevelPopupName = "LevelPopup";

    public Text text_Title = null!;
    public Image icon_Target = null!;
    public Text text_Target = null!;
    public Image? icon_Server;
    public Image icon_Limit = null!;
    public Button btn_Play = null!;
    public Button btn_PlayAd = null!;
    public BoostItems _boostItems = new();
    public ClipPlayer? boostAnim;
    [NonSerialized] public LevelConfig? _levelConfig;
    public int currRes;
    public int currLevel;
    public int currPart;
    public BoostInfo selectedBoosts;

    public bool IsRequestAd { get; set; }
    /// <summary>
    /// Stays true after the first request, so only that one is passed on as the first.
    /// </summary>
    public bool IsRewardClicked { get; private set; }

    // One start per popup: a second tap must not spend a second energy point.
    bool starting;

    static GameManager Manager => GameManager.Instance;

    /// <summary>The play popup under <paramref name="parent"/>; null, with a log line, when its template is missing.</summary>
    public static PlayPopup? CreatePopup(Transform parent) => LevelPopups.Open<PlayPopup>(TemplateName, parent);

    public override void OnRegister()
    {
        btn_Play.onClick.AddListener(OnPlayClick);
        btn_PlayAd.onClick.AddListener(OnPlayAdClick);
        EventMgr.AddEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
    }

    public override void OnRemove() => EventMgr.RemoveEventListener(EventType.SHOW_HIDED_POPUP, ShowView);

    public void InitLevel(int resIndex, int levelIndex, int partIndex, LevelConfig config, BoostInfo info)
    {
        TarvoSDKManager.Instance.OnAdUIShow(AdScene);
        _levelConfig = config;
        currRes = resIndex;
        currLevel = levelIndex;
        currPart = partIndex;
        selectedBoosts = info;
        text_Title.text = LevelPopups.Title(config.levelIndex, partIndex);
        // A part index outside the level gives null instead of an exception: with three parts, 0
        // to 2 are valid and 3 shows no part.
        var part = partIndex >= 0 && partIndex < config.levelParts.Length ? config.levelParts[partIndex] : null;
        LevelPopups.ShowPart(part, icon_Target, text_Target, icon_Server, icon_Limit);
        _boostItems.ShowForLevel(Manager.GlobalValues.GetCurrentLevel(), Manager.SaveManager.AccountData.boostData, info);
    }

    public override void InitView()
    {
        base.InitView();
        AdBoostDraw.PlayIdle(boostAnim);
        btn_Play.transform.localScale = btn_PlayAd.transform.localScale = Vector3.Zero;
        // Taps count only after the later pop has ended, 0.55 s in (0.2 delay + 0.35 pop); both
        // buttons wake together.
        btn_Play.interactable = btn_PlayAd.interactable = false;
        LosePopup.Pop(btn_Play.transform, 0f);
        LosePopup.Pop(btn_PlayAd.transform, 0.2f).OnComplete(() => btn_Play.interactable = btn_PlayAd.interactable = true);
    }

    public void ShowView()
    {
        if (this == null || starting) return;
        gameObject.SetActive(true);
        InitView();
    }

    public void HideSelf() => gameObject.SetActive(false);

    public void OnPlayClick()
    {
        if (starting) return;
        // Set before the attempt and kept after a success, so further taps do nothing; only a
        // refusal clears it.
        starting = true;
        if (Manager.EnterGame(currRes, currLevel, currPart, _boostItems.Ticked(), GameLogic.NoAdBoost, false)) return;
        starting = false;
        OpenEnergy();
    }

    void OpenEnergy()
    {
        // Hides only when the shop really opened, otherwise the player would be left with no
        // window.
        if (LevelEnergy.OpenShop(transform.parent!, ShowView)) HideSelf();
    }

    public void OnPlayAdClick()
    {
        if (starting) return;
        // Checked before the request, so nobody watches an advertisement for a start that would be
        // refused.
        if (LevelEnergy.IsOut())
        {
            OpenEnergy();
            return;
        }
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, AdScene, transform.parent, first);
    }

    /// <summary>
    /// Closing the advertisement grants nothing; the boost comes only through the completion
    /// callback.
    /// </summary>
    public void onCloseCallBack() => AdLoading.Close();

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, OnAdComplete).SetTarget(this);

    void OnAdComplete()
    {
        // Ignores a completion that arrives after a start or close has begun, and a second one for
        // the same draw.
        if (starting) return;
        starting = true;
        AdLoading.Close();
        var level = Manager.GlobalValues.GetCurrentLevel(out var p);
        SDKApiToolClass.getInstance().UMFirstAdLevel("ad_boost_play", level + 1, p + 1);
        if (mask != null) mask!.SetActive(true);
        AdBoostDraw.Run(boostAnim, mask, 2f, this, drawn =>
        {
            var info = _boostItems.Ticked();
            // The drawn boost travels as the advertisement boost, not as a ticked one. With 0 and
            // 2 ticked and 2 drawn, the level gets 0 from the toggles and 2 from the draw.
            info[drawn] = false;
            // The energy may have run out during the advertisement: refused, the energy popup opens.
            if (Manager.EnterGame(currRes, currLevel, currPart, info, drawn, false)) return;
            starting = false;
            if (mask != null) mask!.SetActive(false);
            OpenEnergy();
        });
    }

    /// <summary>Back to the restaurant window.</summary>
    public override void OnCloseClick()
    {
        if (starting) return;
        var template = Util.LoadPopup(LevelPopupName);
        // A missing template is logged and this window still closes.
        if (template is null) EngineLog.Error($"The popup template \"{LevelPopupName}\" is missing from {Util.PopupBundle}; the play popup closes without it.");
        else Instantiate(template, transform.parent);
        // Doubles as the closing mark: taps and ShowView are ignored until the window is
        // destroyed.
        starting = true;
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }
}
