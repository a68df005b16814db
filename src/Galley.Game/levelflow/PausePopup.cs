/*
 * Runs the window of a paused level and decides how the pause ends. InitView sets title, drop icon
 * and toggles, then calls OpenView for the animation; ShowView repeats only OpenView when a hidden
 * window comes back. Continue switches on the ticked boosts through CheckAddBoosts, closes the
 * window and later triggers GAME_PAUSE_COUNTINUE. Back leads to the exit popup, the streak warning
 * or straight to GiveUp, and the discard button swaps this window for DropModePopup. The leaving
 * flag blocks further taps once a way out has been taken.
 */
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
/// The window of a paused level: boosts not yet active can be switched on (spending owned ones), the discard
/// mode opened, the level resumed or given up. It has no close button: the base close would leave the level paused.
/// </summary>
public class PausePopup : PopupBase
{
    public const string TemplateName = "PausePopup";
    public const string QuitInterstitial = "IV_quit";
    public const string UseScene = "pause_game";
    public const string UseReason = "use_boost";
    /// <summary>
    /// Seconds from closing to resuming when CheckAddBoosts added a boost; ResumeAfter applies when
    /// it added none.
    /// </summary>
    public const float ResumeAfterBoosts = 1.85f;
    public const float ResumeAfter = 0.3f;

    public Text text_Level = null!;
    public Button btn_Back = null!;
    public Button btn_Continue = null!;
    public CanvasGroup discardMode = null!;
    public Button btn_DiscardMode = null!;
    public Sprite? drop2, drop3;
    public BoostItems _boostItems = new();
    public BoostItem? cakeItem;

    /// <summary>
    /// Stays false while the streak warning covers the hidden window, because ShowView refuses to
    /// bring back a window that is leaving.
    /// </summary>
    bool leaving;

    static GameManager Manager => GameManager.Instance;
    RectTransform Side => (RectTransform)discardMode.transform;

    public override void OnRegister()
    {
        btn_Back.onClick.AddListener(OnBackClick);
        btn_Continue.onClick.AddListener(OnContinueClick);
        btn_DiscardMode.onClick.AddListener(OnDiscardModeClick);
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        // HideSelf only deactivates the window, so this listener stays registered and can call it
        // back. OnRemove has to take off the same pairs, or events would still reach a removed
        // popup.
        EventMgr.AddEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
    }

    public override void OnRemove()
    {
        EventMgr.RemoveEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
        EventMgr.RemoveEventListener(EventType.SHOW_HIDED_POPUP, ShowView);
    }

    public override void InitAdapt()
    {
        base.InitAdapt();
        discardMode.transform.localScale = new Vector3(scale);
        // The drawer slides out from behind the panel.
        discardMode.transform.SetSiblingIndex(bar.GetSiblingIndex());
    }

    public override void InitView()
    {
        var logic = Manager.GameLogic;
        text_Level.text = LevelPopups.Title(logic?.CurrentLevel ?? 0, logic?.Index.partIndex ?? 0);
        btn_Back.transform.localScale = btn_Continue.transform.localScale = Vector3.Zero;
        // A dropClickCount of 2 picks drop2 and any other value drop3. A button without an "Icon"
        // child is left as it is.
        if (btn_DiscardMode.transform.Find("Icon")?.GetComponent<Image>() is { } icon)
            icon.sprite = Manager.SaveManager.SettingData.dropClickCount == 2 ? drop2 : drop3;
        ShowToggles();
        OpenView();
    }

    void OpenView()
    {
        // Back to the start position, because the window may be opening a second time with the
        // drawer still out.
        Side.anchoredPosition = new Vector2(240 * scale, 0);
        discardMode.alpha = 0f;
        base.InitView();
        LosePopup.Pop(btn_Back.transform, 0.05f);
        // The drawer waits for the buttons, which finish at 0.4 s (0.05 delay + 0.35 pop). At
        // scale 1 it then moves from y 0 to -218, back to -196 and rests at -205, 0.63 s in all.
        LosePopup.Pop(btn_Continue.transform, 0.05f).OnComplete(() =>
        {
            discardMode.FadeTo(1f, 0.3f).SetEase(Ease.Linear).SetDelay(0.1f);
            TweenRunner.Default.Sequence()
                .Append(Side.AnchorMoveYTo(-218 * scale, 0.4f).SetEase(Ease.InSine))
                .Append(Side.AnchorMoveYTo(-196 * scale, 0.15f).SetEase(Ease.OutSine))
                .Append(Side.AnchorMoveYTo(-205 * scale, 0.08f).SetEase(Ease.OutSine))
                .SetTarget(Side);
        });
    }

    void ShowToggles()
    {
        var level = Manager.GlobalValues.GetCurrentLevel();
        var owned = Manager.SaveManager.AccountData.boostData;
        var active = Manager.GameLogic?.BoostInfo ?? default;
        foreach (var (item, type, index) in _boostItems.All())
        {
            // The order decides: a locked boost shows as locked whatever else holds, a boost the
            // level already runs shows as selected, and only the rest get a plain count to tick.
            // The running case sets boostCount itself because it does not go through SetCount.
            if (!BoostItem.IsUnlocked(type, level)) item.SetLocked();
            else if (active[index])
            {
                item.boostCount = BoostItems.OwnedCount(owned, type);
                item.SetSelected();
            }
            else item.SetCount(BoostItems.OwnedCount(owned, type));
        }
        // The cake item is optional and works the other way round: once unlocked it shows with a
        // count of 0 while the player owns none, and disappears as soon as one is owned.
        if (cakeItem == null) return;
        if (!BoostItem.IsUnlocked(BoostType.Cake, level)) cakeItem!.SetLocked();
        else if (owned.magicLollipopCount < 1) cakeItem!.SetCount(0);
        else cakeItem!.gameObject.SetActive(false);
    }

    /// <summary>Shown again after a boost sale or the streak warning; title and toggles stay as they are.</summary>
    public void ShowView()
    {
        // The event can arrive after a way out was taken, and the window must not reappear then.
        if (this == null || leaving) return;
        gameObject.SetActive(true);
        OpenView();
    }

    public void HideSelf() => gameObject.SetActive(false);

    public void OnContinueClick()
    {
        if (leaving) return;
        leaving = true;
        if (mask != null) mask!.SetActive(true);
        discardMode.FadeTo(0f, 0.2f).SetEase(Ease.Linear);
        TweenRunner.Default.Sequence()
            .Append(Side.AnchorMoveYTo(-218 * scale, 0.15f).SetEase(Ease.OutSine))
            .Append(Side.AnchorMoveYTo(240 * scale, 0.5f))
            .SetTarget(Side);
        // Runs before the close because its result picks the delay: 1.85 s with a new boost, 0.3 s
        // without.
        var added = CheckAddBoosts();
        base.OnCloseClick();
        // Not bound to the popup, which is gone before the level resumes.
        TweenRunner.Default.DelayedCall(added ? ResumeAfterBoosts : ResumeAfter,
            () => EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false));
    }

    /// <summary>Switches on the ticked, owned boosts the level does not run yet; true when one was added.</summary>
    public bool CheckAddBoosts()
    {
        var logic = Manager.GameLogic;
        var save = Manager.SaveManager;
        var owned = save.AccountData.boostData;
        var tasks = save.GiftData.taskData;
        var bridge = GameBridge.Current.Value;
        var bundle = new RewardBundle();
        // Holds just the boosts switched on by this call, for the ADD_BOOSTS listeners;
        // logic.BoostInfo also contains those that were running before.
        var added = new BoostInfo();
        var any = false;
        foreach (var (item, type, index) in _boostItems.All())
        {
            var boost = PreLevelBoost.Of(index);
            var count = boost.Count(owned);
            // Skips a boost when there is no level, when it already runs, when it is not ticked or
            // when none is owned. The check on running boosts keeps a second call from spending
            // the same boost again.
            if (logic is null || logic.BoostInfo[index] || !item.IsOn || count < 1) continue;
            logic.BoostInfo[index] = true;
            added[index] = true;
            any = true;
            bundle[boost.Reward] = 1;
            // The whole bundle so far, each time (the reports count that way).
            bridge.OnUseBoosts(UseScene, UseReason, bundle);
            // Uses the count read at the top of the loop, so owning 3 leaves 2. The check above
            // ensures at least 1, so the result does not fall below 0.
            boost.SetCount(owned, count - 1);
            bridge.UMUseBoost(type, logic.CurrentLevel + 1, logic.Index.partIndex + 1);
            tasks?.CountBoostUse(type);
        }
        // Save and event follow even when nothing was added, so listeners must cope with an empty
        // set.
        save.SaveGameData();
        EventMgr.TriggerEvent(EventType.ADD_BOOSTS, added);
        return any;
    }

    /// <summary>Give up: the exit popup after a paid entry, the streak warning while a streak runs, else straight back to the main screen.</summary>
    public void OnBackClick()
    {
        if (leaving) return;
        var parent = transform.parent!;
        // Paid energy is tested first, so the streak warning appears only for an entry that used
        // none.
        if (Manager.SaveManager.EnterUseEnergy)
        {
            if (LevelPopups.Open<ExitPopup>(ExitPopup.TemplateName, parent) is null) return;
            leaving = true;
            TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
            return;
        }
        if (!LevelPopups.StreakRunning())
        {
            leaving = true;
            GiveUp();
            return;
        }
        var warning = LevelPopups.Open<StreakCutPopup>(StreakCutPopup.TemplateName, parent);
        if (warning is null) return;
        // The warning has two ways out: its completion shows this window again, its quit gives the
        // level up. The window is hidden only after the warning exists, so a failed open leaves it
        // on screen.
        warning.SetComplete(ShowView);
        warning.onQuit = GiveUp;
        HideSelf();
    }

    // The lose record of an earlier limit break is kept here (the exit popup clears it).
    static void GiveUp()
    {
        SDKApiToolClass.getInstance().showInterstitial(QuitInterstitial);
        // Reported from 1, so level index 4 is sent as "5"; without a running logic "1" is sent.
        TarvoSDKManager.Instance.OnLevelGiveUp(((Manager.GameLogic?.CurrentLevel ?? 0) + 1).ToString());
        LevelPopups.BackToMain();
    }

    public void OnDiscardModeClick()
    {
        if (leaving) return;
        // The level stays paused here, as no resume event is triggered; DropModePopup takes this
        // window's place.
        if (LevelPopups.Open<DropModePopup>(DropModePopup.TemplateName, transform.parent!) is null) return;
        leaving = true;
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    public void OnGetReward(RewardBundle bundle, bool showTotal)
    {
        // Keeps the toggles in step with rewards that arrive while the window exists, even hidden.
        // A cake reward hides the cake item just as ShowToggles does for an owned one.
        _boostItems.AddCounts(bundle, Manager.SaveManager.AccountData.boostData);
        if (bundle.ContainsKey(RewardType.Cake) && cakeItem != null) cakeItem!.gameObject.SetActive(false);
    }
}
