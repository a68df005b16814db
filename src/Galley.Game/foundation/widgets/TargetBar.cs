/*
 * Plays a delayed tween sequence that jumps a flying icon to its slot, then hides it and shows the
 * slot's own icon with a short pulse.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>A level goal bar's jump of a collected icon into its slot.</summary>
public class TargetBar : Behaviour
{
    public Action? onAnimComplete;

    public void ShowJumpAnim(RectTransform target, float x, float y, Transform originIcon, float delay)
    {
        TweenRunner.Default.Sequence()
            .Append(target.AnchorJumpTo(new Vector2(x, y), 5f, 1, 0.6f).SetEase(Ease.InQuart))
            .AppendCallback(() =>
            {
                target.Find("Anim")?.gameObject.SetActive(false);
                originIcon.gameObject.SetActive(true);
                // Runs as its own sequence with originIcon as its target, not the object switched
                // off below; the icon goes to 0.5, then rests at 0.4, taking 0.3 s in all.
                TweenRunner.Default.Sequence()
                    .Append(originIcon.ScaleTo(0.5f, 0.15f))
                    .Append(originIcon.ScaleTo(0.4f, 0.15f))
                    .SetTarget(originIcon);
                target.gameObject.SetActive(false);
            })
            .SetTarget(target)
            .SetDelay(delay);
    }

    public void Init(Transform icon1, Transform icon2, Transform icon3, Galley.Engine.UI.Text text) { }
}
