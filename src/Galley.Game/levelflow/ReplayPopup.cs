/*
 * Replays the part held by the running GameLogic. Once the replay button has popped in, timer
 * starts at 4 s and Update counts it down; a tap within that time requests an advertisement, a
 * later one starts plainly. Both routes end in Enter, which clears temporary level-ups and calls
 * EnterGame, and on a refusal releases the window and opens the energy shop. ShowView prepares the
 * buttons again and restarts the countdown, while starting keeps a replay and a way out from both
 * going ahead.
 */
using System.Numerics;
using System.Runtime;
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
/// Play the part just lost again: for 4 s after the replay button pops in, after a rewarded advertisement with
/// a free boost; then a plain replay. Energy is checked on every tap. Upgrade and close go to the main screen.
/// </summary>
public class ReplayPopup : PopupBase, iCabkll
{
    public const string TemplateName = "ReplayPopup";
    public const string AdScene = "RV_boost_replay";
    public const float AdWindowSeconds = 4f;
    public const string CountdownFormat = "重玩\n({0}s)";

    public Text text_Title = null!;
    public Image icon_Target = null!;
    public Text text_Target = null!;
    public Image? icon_Server;
    public Image icon_Limit = null!;
    public Button btn_Upgrade = null!;
    public Button btn_Replay = null!;
    public BoostItems _boostItems = new();
    public ClipPlayer? boostAnim;
    public Text? replayTxt;
    /// <summary>
    /// Seconds left in which a tap asks for an advertisement. It is 0 until the first pop ends,
    /// which keeps Update idle.
    /// </summary>
    public float timer;
    /// <summary>
    /// Freezes the countdown in Update while the free boost is being drawn.
    /// </summary>
    public bool isPlayingBoostAnim;

    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    // One replay per popup: a second tap must not spend a second energy point.
    bool starting;

    static GameManager Manager => GameManager.Instance;

    public override void OnRegister()
    {
        TarvoSDKManager.Instance.OnAdUIShow(AdScene);
        btn_Replay.onClick.AddListener(OnReplayClick);
        btn_Upgrade.onClick.AddListener(OnUpgradeClick);
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
    }

    public override void OnRemove()
    {
        EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        EventMgr.RemoveEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
    }

    public override void InitView()
    {
        AdBoostDraw.PlayIdle(boostAnim);
        var logic = Manager.GameLogic;
        text_Title.text = LevelPopups.Title(logic?.CurrentLevel ?? 0, logic?.Index.partIndex ?? 0);
        LevelPopups.ShowPart(logic?.LevelConfig, icon_Target, text_Target, icon_Server, icon_Limit);
        _boostItems.ShowForLevel(Manager.GlobalValues.GetCurrentLevel(), Manager.SaveManager.AccountData.boostData);
        // Buttons are hidden and disabled before the base opens the window, and popped only after
        // it.
        PrepareButtons();
        base.InitView();
        PopButtons();
        // Removing first keeps the listener from being added twice when InitView runs again.
        EventMgr.RemoveEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
        EventMgr.AddEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
    }

    void PrepareButtons()
    {
        btn_Replay.transform.localScale = btn_Upgrade.transform.localScale = Vector3.Zero;
        // A tap before the countdown starts would find timer at 0 and begin a plain replay, so
        // both buttons wait until PopButtons sets it.
        btn_Replay.interactable = btn_Upgrade.interactable = false;
        btn_Replay.transform.Find("Text_Replay")?.gameObject.SetActive(false);
        replayTxt = btn_Replay.transform.Find("Text")?.GetComponent<Text>();
        if (replayTxt != null)
        {
            // Shown again with the marks, so a window restarted after the energy popup says so.
            replayTxt!.gameObject.SetActive(true);
            // Shows the value the countdown begins with: 4 s less one frame is cut to 3.
            replayTxt.text = string.Format(CountdownFormat, 3);
        }
        // Update shrinks these marks to nothing when the time is up, so a restarted window must
        // restore them.
        foreach (var mark in new[] { "Ad", "Boost" })
            if (btn_Replay.transform.Find(mark) is { } t) t.localScale = Vector3.One;
    }

    void PopButtons()
    {
        LosePopup.Pop(btn_Upgrade.transform, 0.3f);
        LosePopup.Pop(btn_Replay.transform, 0.3f).OnComplete(() =>
        {
            // Set at the end of the pop, 0.65 s in, so the whole 4 s can be used for tapping.
            timer = AdWindowSeconds;
            btn_Replay.interactable = btn_Upgrade.interactable = true;
        });
    }

    /// <summary>Shown again (after the energy popup or a boost sale): the buttons pop and the 4 s window restarts.</summary>
    public void ShowView()
    {
        if (this == null || starting) return;
        gameObject.SetActive(true);
        PrepareButtons();
        PopButtons();
    }

    public void HideSelf() => gameObject.SetActive(false);

    protected override void Update()
    {
        if (isPlayingBoostAnim || replayTxt == null || timer <= 0f) return;
        timer -= Time.deltaTime;
        // The cast drops the fraction, so 3.9 shows 3 and 0.5 shows 0; the four seconds read 3, 2,
        // 1, 0.
        replayTxt!.text = string.Format(CountdownFormat, (int)timer);
        // Passed once per countdown, since later frames return at the top with timer at or below
        // 0. The label then changes to the plain one and the marks shrink away.
        if (timer > 0f) return;
        replayTxt.gameObject.SetActive(false);
        btn_Replay.transform.Find("Text_Replay")?.gameObject.SetActive(true);
        foreach (var mark in new[] { "Ad", "Boost" })
            if (btn_Replay.transform.Find(mark) is { } t) t.ScaleTo(0f, 0.3f).SetEase(Ease.InSine);
    }

    public void OnReplayClick()
    {
        if (starting) return;
        // Comes before both routes, so no advertisement is requested without the energy to play
        // afterwards.
        if (LevelEnergy.IsOut())
        {
            if (LevelEnergy.OpenShop(transform.parent!, ShowView)) HideSelf();
            return;
        }
        if (timer > 0f)
        {
            RequestAd();
            return;
        }
        starting = true;
        DebugMgr.Log("不带道具");
        // The full collection is done now, while a pause does no harm, because SustainedLowLatency
        // holds back blocking full collections later.
        GCSettings.LatencyMode = GCLatencyMode.Interactive;
        GC.Collect();
        // Collection stays off while the replayed level runs; every way back to the main screen turns it on.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        Enter(_boostItems.Ticked(), GameLogic.NoAdBoost);
    }

    // The level entry checks the energy again: it may have run out since the tap (infinite energy ending
    // during the advertisement). Refused, the energy popup opens instead of leaving the screen blocked.
    void Enter(BoostInfo info, int adBoost)
    {
        var logic = Manager.GameLogic;
        if (logic is null) return;
        // Must precede EnterGame, so the new attempt does not begin with temporary level-ups of
        // the lost one.
        ClearTempLevelUps(logic);
        var index = logic.Index;
        if (Manager.EnterGame(index.resIndex, index.levelIndex, index.partIndex, info, adBoost, false)) return;
        // All of this undoes the start. With starting left true, ShowView and every tap would be
        // ignored, and with isPlayingBoostAnim left true the new countdown would stand still.
        starting = false;
        isPlayingBoostAnim = false;
        GCSettings.LatencyMode = GCLatencyMode.Interactive;
        if (mask != null) mask!.SetActive(false);
        if (LevelEnergy.OpenShop(transform.parent!, ShowView)) HideSelf();
    }

    static void ClearTempLevelUps(GameLogic logic)
    {
        var game = Manager.SaveManager.GameData;
        var index = logic.Index;
        if (index.mapIndex < 0 || index.mapIndex >= game.mapList.Count) return;
        var restaurants = game.mapList[index.mapIndex].restaurantList;
        // resIndex is translated to a position in its own map's restaurant list. An index outside
        // the map or restaurant list clears nothing.
        var local = Manager.LocalResIndex(index.resIndex);
        if (local >= 0 && local < restaurants.Count) restaurants[local].ClearTempLevelUps();
    }

    void RequestAd()
    {
        // Read before the flag is set, so only the first request reports itself as first.
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        RewardedAdRequest.Ask(this, AdScene, transform.parent, first);
    }

    /// <summary>
    /// Without a completed advertisement there is no boost and starting stays false, so the player
    /// can tap again: another request while time is left, a plain replay after that.
    /// </summary>
    public void onCloseCallBack() => AdLoading.Close();

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, OnAdComplete).SetTarget(this);

    void OnAdComplete()
    {
        if (starting) return;
        starting = true;
        AdLoading.Close();
        var level = Manager.GlobalValues.GetCurrentLevel(out var p);
        SDKApiToolClass.getInstance().UMFirstAdLevel("ad_boost_replay", level + 1, p + 1);
        DebugMgr.Log("带道具");
        isPlayingBoostAnim = true;
        if (mask != null) mask!.SetActive(true);
        AdBoostDraw.Run(boostAnim, mask, 3f, this, drawn =>
        {
            var info = _boostItems.Ticked();
            // Taken out of the ticked boosts because Enter passes it on separately as the
            // advertisement boost; otherwise it would count in both.
            info[drawn] = false;
            Enter(info, drawn);
        });
    }

    public void OnGetReward(RewardBundle bundle, bool showTotal) =>
        _boostItems.AddCounts(bundle, Manager.SaveManager.AccountData.boostData);

    public void OnUpgradeClick() => Leave();

    public override void OnCloseClick() => Leave();

    void Leave()
    {
        // Once a replay has begun, neither upgrade nor close can leave; once leaving, no replay
        // can start.
        if (starting) return;
        starting = true;
        LevelPopups.BackToMain();
    }
}
