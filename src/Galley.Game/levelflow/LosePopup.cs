/*
 * Records a lost level part and shows its result window. SetLoseInfo writes the loss into the save
 * and fills title, goal and limit from the running GameLogic, while InitView asks for the
 * interstitial, sets the start positions and tweens everything in. Both ways out share the leaving
 * flag: replay opens ReplayPopup and destroys this window, close goes back to the main screen. The
 * static Pop also animates the buttons of the pause, play and replay popups, so a change to its
 * timing shifts their sequences too.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using SDKTools;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// The result of a lost level part: books the loss once per part, shows the level, the goal progress and the
/// limit, asks for the interstitial, and offers a replay or the way back to the main screen.
/// </summary>
public class LosePopup : PopupBase
{
    public const string TemplateName = "LosePopup";
    public const string InterstitialScene = "IV_fail";
    /// <summary>
    /// Used while the count is below the goal: 3 of 5 shows a red 3 followed by "/5", whereas 5 of
    /// 5 takes GoalFormat and stays plain.
    /// </summary>
    public const string ShortGoalFormat = "<color=#E54242>{0}</color>/{1}";
    public const string GoalFormat = "{0}/{1}";

    public Text text_Title = null!;
    public Image icon_Target = null!;
    public Text text_Target = null!;
    public Image icon_Limit = null!;
    public Button btn_Replay = null!;
    public Button btn_UseBoosts = null!;
    public Transform pop = null!;
    public RectTransform girl = null!;
    public Image loseTitle = null!;
    public GameObject limitMark = null!;
    public Sprite? kuang2;

    /// <summary>
    /// Nothing sets this back to false, so it may be set only once the way out is certain.
    /// </summary>
    bool leaving;

    static GameManager Manager => GameManager.Instance;

    public override void OnRegister()
    {
        var logic = Manager.GameLogic;
        // Level and part are counted from 0 in the logic and reported from 1; a repeated level
        // sends RepeatPartReport in place of its part number.
        if (logic is not null)
            SDKApiToolClass.getInstance().UMFailLevel(logic.CurrentLevel + 1, logic.isRepeatLevel ? GameManager.RepeatPartReport : logic.Index.partIndex + 1);
        btn_Replay.onClick.AddListener(OnReplayClick);
        btn_UseBoosts.onClick.AddListener(OnReplayClick);
    }

    /// <summary>Books the loss of the level part just played and fills the popup.</summary>
    public void SetLoseInfo(LoseType type, int targetCount)
    {
        var logic = Manager.GameLogic;
        var level = logic?.CurrentLevel ?? 0;
        var part = logic?.Index.partIndex ?? 0;
        var save = Manager.SaveManager;
        // A test play (and the extended level, which is one) is no level of the player's progress: nothing is booked.
        if (logic is not { IsTempPlay: true })
        {
            save.GiftData.loseGiftData?.LoseLevel(level, part);
            // The list may be null in the save, so it is created before the lookup.
            save.GameData.losedLevels ??= new List<Level2>();
            var entry = new Level2(level, part);
            // Losing the same part again adds no second entry and skips this save. The lookup
            // depends on how Level2 compares for equality.
            if (!save.GameData.losedLevels.Contains(entry))
            {
                save.GameData.losedLevels.Add(entry);
                save.SaveGameData();
            }
        }
        text_Title.text = LevelPopups.Title(level, part);

        var config = logic?.LevelConfig;
        if (LevelPopups.Goal(config, Manager.GlobalValues.SelectMap) is { } goal)
        {
            LevelPopups.SetIcon(icon_Target, goal.Icon);
            text_Target.text = string.Format(targetCount < goal.Goal ? ShortGoalFormat : GoalFormat, targetCount, goal.Goal);
        }
        if (LevelPopups.Limit(config) is { } limit)
        {
            LevelPopups.SetIcon(icon_Limit, limit);
            // Only a MoreChance loss marks the limit as the cause; any other type shows the icon
            // without the mark.
            limitMark.SetActive(type == LoseType.MoreChance);
        }
        else
        {
            // For a level without a limit. If the icon sits directly on bar, the parent stays
            // active, because hiding it would take the whole panel away.
            icon_Limit.gameObject.SetActive(false);
            limitMark.SetActive(false);
            // The row that frames the icon goes with it.
            if (icon_Limit.transform.parent is { } row && row != bar) row.gameObject.SetActive(false);
            if (kuang2 is not null && bar.GetComponent<Image>() is { } frame) frame.sprite = kuang2;
        }
    }

    public override void InitView()
    {
        SDKApiToolClass.getInstance().showInterstitial(InterstitialScene);
        Manager.GlobalValues.IsShowedInterstitial = true;
        AudioMgr.Instance.PlayMusic("game_lose", false);
        var panel = (RectTransform)bar;
        panel.anchoredPosition = Vector2.Zero;
        // Scaled to nothing here so that the pops below can grow them into view.
        pop.localScale = btn_Replay.transform.localScale = btn_UseBoosts.transform.localScale = Vector3.Zero;
        girl.localScale = new Vector3(scale);
        // Position and slide both follow the screen scale: at scale 1 she moves from x -720 to
        // -475, at 0.5 from -360 to -237.5.
        girl.anchoredPosition = new Vector2(scale * -720, -255);
        var girlImage = girl.GetComponent<Image>();
        if (girlImage != null) girlImage!.color = Color.white.WithAlpha(0f);
        loseTitle.color = Color.white.WithAlpha(0f);
        var title = (RectTransform)loseTitle.transform;
        title.anchoredPosition = new Vector2(0, 160);
        title.localScale = new Vector3(0.5f);
        base.InitView();

        var runner = TweenRunner.Default;
        panel.AnchorMoveYTo(-58f, 0.3f).SetDelay(0.4f);
        loseTitle.FadeTo(1f, 0.3f).SetDelay(0.4f);
        // Two sequences run side by side on the title, one for height and one for size. Each lasts
        // 0.5 s after the 0.4 s delay (0.3 + 0.2 and 0.35 + 0.15), so they must be changed
        // together to end together.
        runner.Sequence().Append(title.AnchorMoveYTo(280f, 0.3f)).Append(title.AnchorMoveYTo(254f, 0.2f)).SetDelay(0.4f).SetTarget(title);
        runner.Sequence().Append(title.ScaleTo(1.1f, 0.35f)).Append(title.ScaleTo(1f, 0.15f)).SetDelay(0.4f).SetTarget(title);
        girl.AnchorMoveXTo(scale * -475, 0.5f).SetEase(Ease.OutSine);
        if (girlImage != null) girlImage!.FadeTo(1f, 0.5f).SetEase(Ease.OutSine);
        Pop(btn_Replay.transform, 0.3f);
        // Both buttons finish at 0.65 s (0.3 delay + 0.35 pop), so hooking one of them is enough.
        // The pop panel then waits another 0.2 s and grows in.
        Pop(btn_UseBoosts.transform, 0.3f).OnComplete(() =>
            runner.Sequence().Append(pop.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine)).Append(pop.ScaleTo(1f, 0.05f).SetEase(Ease.InSine))
                .SetDelay(0.2f).SetTarget(pop));
    }

    /// <summary>The button pop of the level's popups: 1.1, 0.9, 1 in 0.35 s after the delay.</summary>
    public static Sequence Pop(Transform button, float delay) =>
        TweenRunner.Default.Sequence()
            .Append(button.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(button.ScaleTo(0.9f, 0.1f).SetEase(Ease.InSine))
            .Append(button.ScaleTo(1f, 0.05f).SetEase(Ease.OutSine))
            .SetDelay(delay).SetTarget(button);

    public void OnReplayClick()
    {
        if (leaving) return;
        // If the replay popup cannot be opened, leaving stays false and this window remains
        // usable.
        if (LevelPopups.Open<ReplayPopup>(ReplayPopup.TemplateName, transform.parent!) is null) return;
        leaving = true;
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    public override void OnCloseClick()
    {
        if (leaving) return;
        leaving = true;
        LevelPopups.BackToMain();
    }
}
