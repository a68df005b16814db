/*
 * Builds the show and hide tweens of a bar; both fade through its CanvasGroup, which is added on
 * first use.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>Show and hide animations of panel bars: a scale pop with a fade of the bar's group.</summary>
public static class AnimMgr
{
    public static Sequence ShowBarAnim(Transform element, float s, Action? onComplete)
    {
        var group = Group(element);
        // Sets the start state itself, so it also works after a hide. With s = 1 the scale runs
        // 0.5, 1.1, 1 in 0.3 s.
        element.localScale = new Vector3(0.5f * s);
        group.alpha = 0f;
        var sequence = TweenRunner.Default.Sequence()
            .Append(element.ScaleTo(s + 0.1f, 0.2f))
            .Join(group.FadeTo(1f, 0.2f))
            .Append(element.ScaleTo(s, 0.1f))
            .SetTarget(element);
        if (onComplete is not null) sequence.OnComplete(onComplete);
        return sequence;
    }

    public static Sequence HideBarAnim(Transform element, float s, Action? onComplete)
    {
        var group = Group(element);
        // Scaling ends at 0.2 s, but the fade runs from 0.1 to 0.3 s, so onComplete comes at 0.3
        // s.
        var sequence = TweenRunner.Default.Sequence()
            .Append(element.ScaleTo(s + 0.1f, 0.1f))
            .Append(element.ScaleTo(0.5f * s, 0.1f))
            .Insert(0.1f, group.FadeTo(0f, 0.2f))
            .SetTarget(element);
        if (onComplete is not null) sequence.OnComplete(onComplete);
        return sequence;
    }

    static CanvasGroup Group(Transform element) =>
        element.GetComponent<CanvasGroup>() ?? element.gameObject.AddComponent<CanvasGroup>();
}
