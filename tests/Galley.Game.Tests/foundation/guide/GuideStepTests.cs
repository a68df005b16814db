/*
 * Checks guide steps and guide layout as plain data, without showing a popup. The first half calls
 * the setters of GuideStep in various orders and reads back the kind, text and targets they leave.
 * The second half feeds GuideLayout with positions and rectangles measured from the screen centre,
 * y upwards, and compares where the speech box goes. ClearOf moves the box only up or down and
 * always gives a place, while ClearOfAll may also go sideways and gives null if no place is free.
 */
using Galley.Engine.Core;
using MyFramework.Guide;

namespace Galley.Game.Tests.Foundation.Guide;

public sealed class GuideStepTests
{
    /// <summary>
    /// Applies the words of the script in order to one step; an empty script leaves it as created.
    /// The results of the setters are dropped, so the test relies on them changing the step itself.
    /// </summary>
    static GuideStep Build(string script, GameObject? button)
    {
        var step = GuideStep.DOStep();
        foreach (var call in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            _ = call switch
            {
                "text" => step.SetStep("Tap here", TextPosition.Top_Left, TextEmotion.Sad),
                "empty" => step.SetStep("", TextPosition.Top_Left, TextEmotion.Sad),
                "click" => step.SetStep(button, true, FingerPosition.Top_Right),
                "noclick" => step.SetStep((GameObject?)null, true, FingerPosition.Top_Right),
                "both" => step.SetStep("Tap here", button, TextPosition.Top_Left, TextEmotion.Sad),
                "bothnull" => step.SetStep("Tap here", null, TextPosition.Top_Left, TextEmotion.Sad),
                _ => throw new ArgumentException(call),
            };
        return step;
    }

    /// <summary>
    /// Text and an operation give Custom in either order. An empty text changes nothing, even after
    /// a real one, and a second click setter replaces the target instead of adding to it, so "click
    /// click" still has one.
    /// </summary>
    [Theory]
    [InlineData("", StepType.None, "", 0)]
    [InlineData("empty", StepType.None, "", 0)]
    [InlineData("text", StepType.Text_Only, "Tap here", 0)]
    [InlineData("text empty", StepType.Text_Only, "Tap here", 0)]
    [InlineData("click", StepType.Operation_Only, "", 1)]
    [InlineData("noclick", StepType.Operation_Only, "", 0)]
    [InlineData("text click", StepType.Custom, "Tap here", 1)]
    [InlineData("click text", StepType.Custom, "Tap here", 1)]
    [InlineData("both", StepType.Custom, "Tap here", 1)]
    [InlineData("bothnull", StepType.Custom, "Tap here", 0)]
    [InlineData("click click", StepType.Operation_Only, "", 1)]
    public void Setters_decide_the_step_kind(string script, StepType kind, string text, int targets)
    {
        using var runtime = new Runtime(new Galley.Engine.Backends.HeadlessBackend(), new RuntimeOptions { LogToConsole = false });
        var button = new GameObject("button");

        var step = Build(script, button);

        Assert.Equal(kind, step._type);
        Assert.Equal(text, step._stepText);
        Assert.Equal(targets, step._targets.Count);
        // Position and emotion count only together with a text. "empty" passes Top_Left and Sad
        // too, but the step keeps its defaults.
        if (text != "") Assert.Equal((TextPosition.Top_Left, TextEmotion.Sad), (step._textPosition, step._emotion));
        else Assert.Equal((TextPosition.Middle_Center, TextEmotion.Happy), (step._textPosition, step._emotion));
    }

    [Fact]
    public void A_combined_step_shows_no_finger_and_adds_rolls_after_its_target()
    {
        using var runtime = new Runtime(new Galley.Engine.Backends.HeadlessBackend(), new RuntimeOptions { LogToConsole = false });
        var button = new GameObject("button");
        var other = new GameObject("other");
        var order = new List<string>();

        // AddRoll only adds something to light up: the click target stays the button, and a null
        // roll is ignored. Completion callbacks add up and run in the order they were given.
        var step = GuideStep.DOStep().SetStep("hi", button, TextPosition.Bottom_Right, TextEmotion.Happy)
            .AddRoll(other.transform).AddRoll(null)
            .OnComplete(() => order.Add("a")).OnComplete(() => order.Add("b"));
        step.onComplete!();

        Assert.Same(button, step.clickTarget);
        Assert.False(step._isShowFinger);
        Assert.Equal(new[] { button.transform, other.transform }, step._targets);
        Assert.Equal("ab", string.Concat(order));
    }

    [Theory]
    [InlineData(TextPosition.Top_Left, -292.5f, 171.5f)]
    [InlineData(TextPosition.Middle_Center, 0f, 0f)]
    [InlineData(TextPosition.Bottom_Left, -292.5f, -171.5f)]
    [InlineData(TextPosition.Bottom_Right, 221.5f, -171.5f)]
    public void Speech_box_anchors(TextPosition position, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector2(x, y), GuideLayout.TextAnchor(position));

    /// <summary>
    /// Both casts lie outside the known positions. Null tells the caller to change nothing, where a
    /// zero vector would be a real place or rotation.
    /// </summary>
    [Fact]
    public void Unknown_positions_leave_box_and_finger_alone()
    {
        Assert.Null(GuideLayout.TextAnchor((TextPosition)9));
        Assert.Null(GuideLayout.FingerEuler((FingerPosition)4));
    }

    /// <summary>
    /// In the fifth case, above would centre the box at 393 and overflow by 118, below at -323 and
    /// by only 48, so below wins and is held at -360 + 85 = -275. In the last case both sides
    /// overflow by 218 and the upper one is taken, held at 275.
    /// </summary>
    [Theory]
    // a 560 x 170 box wanted at (0, y) on a 1280 x 720 screen, the area it keeps clear of (y from, y to) -> where it goes
    [InlineData(171.5f, -100f, 50f, 171.5f)]   // already clear: stays
    [InlineData(171.5f, -100f, 150f, 243f)]    // both sides fit: the nearer, above (150 + 8 + 85)
    [InlineData(-171.5f, -100f, 150f, -193f)]  // both fit, below is nearer (-100 - 8 - 85)
    [InlineData(171.5f, -179f, 238f, -272f)]   // only below fits (the continue offer on a wide screen)
    [InlineData(171.5f, -230f, 300f, -275f)]   // neither fits: the side overflowing less, held on the screen
    [InlineData(171.5f, -400f, 400f, 275f)]    // the area fills the screen: the box stays on the screen
    public void The_speech_box_moves_straight_off_what_it_keeps_clear_of(float wantedY, float fromY, float toY, float y)
    {
        var screen = new Rect(-640, -360, 1280, 720);
        var area = Rect.MinMax(-240, fromY, 240, toY);
        var at = GuideLayout.ClearOf(new System.Numerics.Vector2(-292.5f, wantedY), new System.Numerics.Vector2(560, 170), area, screen, GuideLayout.TextGap);
        Assert.Equal(-292.5f, at.X);
        Assert.Equal(y, at.Y, 0.01f);
    }

    /// <summary>
    /// A place beside an area is reckoned like one above it: the right edge -180 plus the gap of 8
    /// plus half the width, 280, gives 108. Above an area that ends at 180 the box reaches 273 + 85
    /// = 358 and just fits under 360; above one that ends at 200 it would reach 378, so there is no
    /// place.
    /// </summary>
    public static TheoryData<string, float, float, Rect[], float?, float?> ClearPlaces => new()
    {
        // case, wanted centre (x, y) of a 560 x 170 box on a 1280 x 720 screen, the areas it leaves in sight -> its centre
        { "clear already: stays", -292.5f, 0f, [Rect.MinMax(-600, 200, -400, 300)], -292.5f, 0f },
        { "above the area that it covered", -292.5f, 0f, [Rect.MinMax(-600, -100, -200, 60)], -292.5f, 153f },
        { "above is taken: beside it", -292.5f, 0f, [Rect.MinMax(-620, -100, -180, 60), Rect.MinMax(-560, 180, -380, 290), Rect.MinMax(-580, -360, -440, -250)], 108f, 0f },
        { "above the area, just under the screen's top", 292.5f, 171.5f, [Rect.MinMax(-640, -360, 640, 180)], 292.5f, 273f },
        { "the only place above is cut by the screen's top", 292.5f, 171.5f, [Rect.MinMax(-640, -360, 640, 200)], null, null },
        { "no place clear of all", 0f, 0f, [Rect.MinMax(-640, -360, 640, -100), Rect.MinMax(-640, 100, 640, 360), Rect.MinMax(-100, -100, 100, 100)], null, null },
    };

    [Theory, MemberData(nameof(ClearPlaces))]
    public void The_speech_box_goes_to_the_nearest_place_clear_of_every_area(string @case, float x, float y, Rect[] areas, float? toX, float? toY)
    {
        var screen = new Rect(-640, -360, 1280, 720);
        var at = GuideLayout.ClearOfAll(new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(560, 170), areas, screen, GuideLayout.TextGap);
        // Lifting both sides to nullable pairs lets one comparison cover a found place and none.
        // The message names the case that failed.
        Assert.True((toX, toY) == (at?.X, at?.Y), $"{@case}: {at}");
    }
}
