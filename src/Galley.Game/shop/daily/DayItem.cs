/*
 * Switches a calendar cell between its three looks. The public setters all go through one private
 * method, which sets the picture and toggles the parts. Only today's look runs an endless wiggle,
 * held in a field so that a change of look or the cell's destruction can stop it.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>One day of the sign-in calendar in one of its three looks: to come, claimed, or today's with its wiggle.</summary>
public class DayItem : Behaviour
{
    public Text text_Day = null!;
    public GameObject todayTxt = null!;
    public GameObject mask = null!;
    public Sprite? unrewardSp;
    public Sprite? rewardedSp;
    public Sprite? currentSp;
    public GameObject rotate = null!;
    public Transform iconTrans = null!;
    public Image? itemImg;
    public Sequence? anim;

    public void SetUnreward() => Look(unrewardSp, day: true, current: false, claimed: false);

    public void SetRewarded() => Look(rewardedSp, day: true, current: false, claimed: true);

    /// <summary>Today's look, its picture wiggling ±5° until the cell goes.</summary>
    public void SetCurrent()
    {
        Look(currentSp, day: false, current: true, claimed: false);
        // Look leaves a running wiggle alone for today's look, so a second call must stop the old
        // one here or two loops would turn the same icon.
        anim?.Kill();
        var wiggle = TweenRunner.Default.Sequence()
            .Append(iconTrans.LocalRotateTo(new Vector3(0, 0, 5), 0.05f).SetEase(Ease.Linear))
            .Append(iconTrans.LocalRotateTo(new Vector3(0, 0, -5), 0.1f).SetEase(Ease.Linear))
            .Append(iconTrans.LocalRotateTo(Vector3.Zero, 0.05f).SetEase(Ease.Linear));
        wiggle.SetLoops(-1);
        wiggle.SetTarget(iconTrans);
        anim = wiggle;
    }

    void Look(Sprite? sprite, bool day, bool current, bool claimed)
    {
        itemImg ??= GetComponent<Image>();
        // A missing sprite keeps the picture already shown.
        if (itemImg != null && sprite is not null) itemImg!.sprite = sprite;
        text_Day.gameObject.SetActive(day);
        rotate.SetActive(current);
        todayTxt.SetActive(current);
        mask.SetActive(claimed);
        if (!current)
        {
            anim?.Kill();
            anim = null;
        }
    }

    protected override void OnDestroy() => anim?.Kill();
}
