using Galley.Engine.Core;
using Galley.Engine.Input;
using MyFramework.Guide;

namespace Galley.Game.Tests.LevelFlow;

/// <summary>Plays the tutorial overlay's steps as a player does: a tap anywhere on a text, the gesture where its target is on a tap step.</summary>
public static class GuideTaps
{
    /// <summary>Marks every level tutorial and loss guide as seen, for tests about what comes after them.</summary>
    public static void LessonsSeen(TimeData time)
    {
        foreach (var row in LevelTutorials.Rows) row.MarkDone(time);
        time.GuideLoseTimeOver = time.GuideLoseCustomerOver = time.GuideMoreChance = true;
    }

    /// <summary>Waits for the next step to show (at most <paramref name="seconds"/>), plays it and says what it was.</summary>
    public static GuideStep Play(Runtime runtime, InputDriver pointer, double seconds = 30)
    {
        var limit = Time.timeAsDouble + seconds;
        while (GuidePopup.guide is not { _current: not null })
        {
            if (Time.timeAsDouble > limit) throw new InvalidOperationException("no tutorial step came");
            runtime.RunFrame();
        }
        var guide = GuidePopup.guide!;
        var step = guide._current!;
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);
        AssertSpeechLeavesHighlights(guide);
        if (step.clickTarget == null) pointer.Click(guide.raycastMask.gameObject);
        else
        {
            // The overlay lies over the target and hands the gesture on: tap where the target is.
            var at = ScreenSpace.CenterOf(step.clickTarget.rectTransform);
            pointer.Click(at);
            if (step._pointerType == PointerType.PointDoubleClick)
            {
                runtime.RunFrames(2);
                pointer.Click(at);
            }
        }
        runtime.RunFrames(2);
        return step;
    }

    /// <summary>A step's speech box covers none of the step's highlights: the player reads it and sees what it is about.</summary>
    public static void AssertSpeechLeavesHighlights(GuidePopup guide)
    {
        if (!guide.textBar.gameObject.activeInHierarchy) return;
        var box = Galley.Engine.UI.RectTransformUtility.ScreenBounds(guide.textBar.rectTransform);
        foreach (var lit in guide._rolls)
        {
            var area = Galley.Engine.UI.RectTransformUtility.ScreenBounds(lit.mask.rectTransform);
            if (box.Overlaps(area)) throw new Xunit.Sdk.XunitException($"the speech box \"{guide._current?._stepText}\" {box} covers a highlight {area}");
        }
    }
}
