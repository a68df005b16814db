/*
 * Scales a tooltip bubble in at a given position, and on a press scales it out and destroys its
 * game object. Both animations target the bar, so closing can stop an opening that is still
 * running.
 */
using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>The bubble over a locked boost toggle naming the level that unlocks it; a press anywhere closes it, once.</summary>
public class BoostLockPopup : Behaviour, IPointerDownHandler
{
    public const string TextFormat = "解锁于\n关卡 {0}-1";

    public Transform bar = null!;
    public Text text_level = null!;
    public bool isClosing;

    /// <summary>
    /// The level is printed as given, with no offset added: BoostItem passes 12 for an unlock index
    /// of 11, and the text ends in "12-1".
    /// </summary>
    public void ShowUnlockBar(int level, Vector3 position)
    {
        isClosing = false;
        bar.position = position;
        bar.localScale = Vector3.Zero;
        text_level.text = string.Format(CultureInfo.InvariantCulture, TextFormat, level);
        TweenRunner.Default.Sequence()
            .Append(bar.ScaleTo(1.1f, 0.2f))
            .Append(bar.ScaleTo(1f, 0.05f))
            .SetTarget(bar);
    }

    public void OnPointerDown(PointerEventData eventData) => Close();

    public void Close()
    {
        // Further presses during the 0.25 s closing animation stop here, so it neither restarts
        // nor destroys twice.
        if (isClosing) return;
        isClosing = true;
        bar.KillTweens();
        TweenRunner.Default.Sequence()
            .Append(bar.ScaleTo(1.1f, 0.05f))
            .Append(bar.ScaleTo(0f, 0.2f))
            .SetTarget(bar)
            .OnComplete(() => Destroy(gameObject));
    }
}
