/*
 * Settles whether a player who is giving up a level loses the win streak or plays on. InitView
 * hides the close button and fills in the count and slider from the saved streak record. Both
 * click handlers share the answered flag, so the first click decides and later ones do nothing.
 */
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The warning shown when a level is given up while a win streak runs: keep playing, or quit and lose the
/// streak. The caller sets the completion action (keep) and <see cref="onQuit"/> (after the reset).
/// </summary>
public class StreakCutPopup : PopupBase
{
    public const string TemplateName = "StreakCutPopup";

    public MySlider? _Slider;
    public Text text_Current = null!;
    public Button btn_Quit = null!;
    public Button btn_Keep = null!;
    public Action? onQuit;

    bool answered;

    public override void OnRegister()
    {
        btn_Quit.onClick.AddListener(OnQuitClick);
        btn_Keep.onClick.AddListener(OnKeepClick);
    }

    public override void InitView()
    {
        if (btn_Close != null) btn_Close!.gameObject.SetActive(false);
        // Scaled to zero before base.InitView, so neither button stands at full size before its
        // own ShowButton call.
        btn_Quit.transform.localScale = btn_Keep.transform.localScale = System.Numerics.Vector3.Zero;
        base.InitView();
        ShowButton(btn_Quit.transform, 0.3f);
        ShowButton(btn_Keep.transform, 0.5f);
        var count = GameManager.Instance.SaveManager.GiftData.streakChallengeData?.currentCount ?? 0;
        text_Current.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The cast keeps the fraction: 6 wins of 17 fill about 0.35, where integer division would
        // give 0. Min holds the fill at 1 for a higher count.
        _Slider?.SetValue(Math.Min(1f, count / (float)StreakChallengeData.FinalStep));
    }

    public void OnQuitClick()
    {
        if (answered) return;
        answered = true;
        // Reset comes before onQuit, so the caller's action already finds the streak ended.
        GameManager.Instance.SaveManager.GiftData.streakChallengeData?.ResetStreak();
        onQuit?.Invoke();
        Destroy(gameObject);
    }

    public void OnKeepClick()
    {
        if (answered) return;
        answered = true;
        // A completion set by the caller replaces the pause event and base close below; the popup
        // is then removed 0.01 seconds after it has run.
        if (onComplete is { } keep)
        {
            keep();
            TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
            return;
        }
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        base.OnCloseClick();
    }
}
