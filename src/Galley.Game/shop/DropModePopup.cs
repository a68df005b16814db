using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// Whether a finished item is tossed with two or three taps; saved at once. Closed without a completion action
/// (from the pause popup), it brings a new pause popup. A choice made after the opening floats a confirmation tip up.
/// </summary>
public class DropModePopup : PopupBase
{
    public const string TemplateName = "DropModePopup";

    public Toggle tog_Drop2 = null!;
    public Toggle tog_Drop3 = null!;
    public Sprite? selected, unSelected;
    /// <summary>The confirmation tip that floats up after a choice.</summary>
    public RectTransform? tip;
    public TweenBase? fadeAnim;
    public TweenBase? moveAnim;

    public const float TipRiseY = 130f;

    bool closed;

    static SaveManager Save => GameManager.Instance.SaveManager;

    public override void OnRegister()
    {
        tog_Drop2.onValueChanged.AddListener(OnDrop2ValueChanged);
        tog_Drop3.onValueChanged.AddListener(OnDrop3ValueChanged);
    }

    public override void InitView()
    {
        var two = Save.SettingData.dropClickCount == 2;
        tog_Drop2.SetIsOnWithoutNotify(two);
        tog_Drop3.SetIsOnWithoutNotify(!two);
        Show(tog_Drop2, two);
        Show(tog_Drop3, !two);
        base.InitView();
        TipAnim();
    }

    public void OnDrop2ValueChanged(bool on) => Choose(tog_Drop2, on, 2);

    public void OnDrop3ValueChanged(bool on) => Choose(tog_Drop3, on, 3);

    void Choose(Toggle toggle, bool on, int taps)
    {
        Show(toggle, on);
        if (!on) return;
        Save.SettingData.dropClickCount = taps;
        Save.SaveGameData();
        TipAnim();
    }

    /// <summary>During the opening (the blocker is up) the tip only goes transparent; afterwards it fades in, rises and fades out.</summary>
    public void TipAnim()
    {
        if (tip is null) return;
        var group = tip.GetComponent<CanvasGroup>() ?? tip.gameObject.AddComponent<CanvasGroup>();
        if (mask != null && mask!.activeSelf)
        {
            group.alpha = 0f;
            return;
        }
        fadeAnim?.Kill();
        moveAnim?.Kill();
        group.alpha = 0f;
        tip.anchoredPosition = Vector2.Zero;
        fadeAnim = group.FadeTo(1f, 0.5f).SetTarget(this);
        moveAnim = TweenRunner.Default.Sequence()
            .Append(tip.AnchorMoveYTo(TipRiseY, 0.6f).SetEase(Ease.OutSine))
            .AppendInterval(1.2f)
            .Append(group.FadeTo(0f, 0.3f))
            .SetTarget(this);
    }

    void Show(Toggle toggle, bool on)
    {
        if (toggle.GetComponent<Image>() is { } image && (on ? selected : unSelected) is { } sprite) image.sprite = sprite;
    }

    public override void OnCloseClick()
    {
        if (closed) return;
        closed = true;
        if (onComplete is { } next) next();
        else LevelPopups.Open<PausePopup>(PausePopup.TemplateName, transform.parent!);
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }
}
