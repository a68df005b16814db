/*
 * Drives a GuidePopup through whole tutorials with simulated taps and simulated time. Each test
 * queues GuideStep objects through Start, runs past the show delay so that the current step
 * appears, acts with the pointer and then inspects the overlay. Steps, the real button and the end
 * of the guide all write to the shared log, whose order is the order in which they finished. Time
 * moves only when a test runs the runtime, so a step that was just reached stays hidden until
 * then.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Game.Tests.Foundation.Widgets;
using Galley.Game.Tests.Framework;
using MyFramework.Guide;

namespace Galley.Game.Tests.Foundation.Guide;

public sealed class GuidePopupTests : WidgetTest
{
    readonly List<string> log = new();
    readonly Button button;
    readonly Canvas canvas;

    public GuidePopupTests()
    {
        // The current guide is static and would outlast a test. CreateGuide hands back a guide
        // that is still showing, so a leftover one would be reused here.
        GuidePopup.guide = null;
        canvas = UiBuilder.Canvas("Canvas");
        var node = UiParts.Node(canvas.transform, "Serve", 300, -100, 200, 80);
        UiBuilder.Image(node, null, Galley.Engine.Core.Color.white);
        button = node.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => log.Add("button"));
    }

    /// <summary>
    /// The name serves both as the text shown and as the word logged on completion, so a test can
    /// follow a step on screen and in the log.
    /// </summary>
    GuideStep Text(string name) => GuideStep.DOStep().SetStep(name, TextPosition.Top_Left, TextEmotion.Happy).OnComplete(() => log.Add(name));

    /// <summary>
    /// A step without text that ends when the given gesture lands on the real button. The button
    /// logs "button" by itself, which separates the step ending from the control acting.
    /// </summary>
    GuideStep Press(string name, PointerType gesture = PointerType.PointClick) =>
        GuideStep.DOStep().SetStep(button.gameObject, true, FingerPosition.Bottom_Right).SetPointType(gesture).OnComplete(() => log.Add(name));

    /// <summary>
    /// Queues the steps in order on a new or still showing guide. "done" is logged once, after the
    /// last queued step has ended.
    /// </summary>
    GuidePopup Start(params GuideStep[] steps)
    {
        var guide = GuidePopup.CreateGuide(canvas.transform);
        foreach (var step in steps) guide.Append(step);
        guide.OnComplete(() => log.Add("done"));
        return guide;
    }

    /// <summary>
    /// A point that misses the button: x 200 is 440 left of the centre of a 1280 wide screen, while
    /// the button spans 200 to 400 right of it.
    /// </summary>
    static System.Numerics.Vector2 Away => new(200, 600);
    System.Numerics.Vector2 OnButton => ScreenSpace.CenterOf((RectTransform)button.transform);

    [Fact]
    public void A_text_step_shows_after_its_delay_and_a_tap_anywhere_goes_on()
    {
        var guide = Start(Text("one"), Text("two"));
        // Creating and filling the guide shows nothing yet; the first step waits for its delay
        // like the later ones.
        Assert.False(guide.textBar.gameObject.activeSelf);

        runtime.RunSeconds(0.35);
        Assert.True(guide.textBar.gameObject.activeSelf);
        Assert.Equal("one", guide.textBar.GetComponentInChildren<Text>()!.text);

        Pointer.Click(Away);
        runtime.RunSeconds(0.35);
        Assert.Equal("two", guide.textBar.GetComponentInChildren<Text>()!.text);
        Pointer.Click(Away);
        runtime.RunFrame();

        Assert.Equal("one two done", string.Join(" ", log));
        Assert.False(GuidePopup.IsShowingGuide);
    }

    [Theory]
    // gesture of the step; what the player does; whether the step ends; whether the real button acted
    [InlineData(PointerType.PointClick, "away", false, false)]
    [InlineData(PointerType.PointClick, "tap", true, true)]
    [InlineData(PointerType.PointDown, "press", true, false)]
    [InlineData(PointerType.PointUp, "press", false, false)]
    [InlineData(PointerType.PointUp, "tap", true, false)]
    [InlineData(PointerType.PointDoubleClick, "tap", false, true)]
    [InlineData(PointerType.PointDoubleClick, "tap tap", true, true)]
    [InlineData(PointerType.PointDoubleClick, "tap wait tap", false, true)]
    public void An_operation_step_ends_only_on_its_gesture_on_its_control(PointerType gesture, string actions, bool ends, bool buttonActed)
    {
        // The order down, up, button, click explains the expectations. A click step ends after the
        // button has acted, but a step ending on down or up is over before the click would reach
        // the button, so the button stays silent. The "after" step keeps the guide from finishing
        // with the first one.
        var guide = Start(Press("op", gesture), Text("after"));
        runtime.RunSeconds(0.35);
        Assert.False(guide.raycastMask.gameObject.activeSelf);
        Assert.Single(guide._rolls);
        Assert.True(guide._rolls[0].anim.transform.IsChildOf(guide.transform));
        Assert.True(guide._rolls[0].mask.activeInHierarchy && guide._rolls[0].anim.activeInHierarchy);

        foreach (var action in actions.Split(' '))
        {
            switch (action)
            {
                case "away": Pointer.Click(Away); break;
                case "tap": Pointer.Click(OnButton); break;
                case "press": Pointer.Press(OnButton); break;
                // Longer than the 0.5 s allowed between the presses of a multi-tap, so the next
                // tap starts a new count.
                case "wait": runtime.RunSeconds(0.6); break;
            }
        }

        Assert.Equal(ends, log.Contains("op"));
        Assert.Equal(buttonActed, log.Contains("button"));
    }

    [Fact]
    public void A_highlight_covers_its_control_as_it_shows_under_a_shrunk_parent_and_the_speech_box_keeps_off_what_it_is_told()
    {
        // At scale 0.75 the 160 x 60 control shows as 120 x 45, so a highlight sized from the
        // local rect would be too large. The title shows at y 117.5 to 162.5, inside the 86.5 to
        // 256.5 that a Top_Left speech box takes by default, so the box has to move.
        var shrunk = UiParts.Node(canvas.transform, "Shrunk", -200, 50, 400, 300);
        shrunk.localScale = new System.Numerics.Vector3(0.75f, 0.75f, 1f);
        var inner = UiParts.Node(shrunk, "Inner", 100, 40, 160, 60);
        var title = UiParts.Node(shrunk, "Title", 0, 120, 300, 60);
        var step = GuideStep.DOStep().SetStep("look", inner.gameObject, TextPosition.Top_Left, TextEmotion.Happy).KeepTextClearOf(title, null);
        var guide = Start(step);
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);

        var shown = RectTransformUtility.ScreenBounds(inner);
        var lit = RectTransformUtility.ScreenBounds(guide._rolls[0].mask.rectTransform);
        Assert.Equal(shown.center.X, lit.center.X, 0.5f);
        Assert.Equal(shown.center.Y, lit.center.Y, 0.5f);
        Assert.Equal(shown.size.X, lit.size.X, 0.5f);
        Assert.Equal(shown.size.Y, lit.size.Y, 0.5f);
        Assert.False(RectTransformUtility.ScreenBounds(guide.textBar.rectTransform).Overlaps(RectTransformUtility.ScreenBounds(title)));
    }

    [Fact]
    public void The_speech_box_leaves_every_highlight_of_its_step_in_sight()
    {
        // Three lit objects down the left side, the middle one where the middle-left box would stand.
        var top = UiParts.Node(canvas.transform, "Top", -450, 270, 180, 100);
        // The free strips above and below this object are 140 and 170 high. A box 170 high that
        // also keeps a gap fits in neither, so it can only go sideways.
        var middle = UiParts.Node(canvas.transform, "Middle", -400, 0, 440, 160);
        var bottom = UiParts.Node(canvas.transform, "Bottom", -500, -300, 130, 100);
        var step = GuideStep.DOStep().SetStep("first, a cutlet", null, TextPosition.Middle_Left, TextEmotion.Happy).AddRoll(top).AddRoll(middle).AddRoll(bottom);
        var guide = Start(step);
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);

        var box = RectTransformUtility.ScreenBounds(guide.textBar.rectTransform);
        var screen = new Rect(0, 0, UiScreen.Width, UiScreen.Height);
        // Checked apart from the overlaps, since a box pushed off the screen would also cover
        // nothing.
        Assert.True(box.xMin >= screen.xMin && box.xMax <= screen.xMax && box.yMin >= screen.yMin && box.yMax <= screen.yMax, $"{box} off the screen");
        foreach (var lit in guide._rolls)
            Assert.False(box.Overlaps(RectTransformUtility.ScreenBounds(lit.mask.rectTransform)), $"{box} covers {lit.mask.name}");
    }

    [Theory]
    // where the control stands, the finger asked for -> the finger shown
    [InlineData(600f, 0f, FingerPosition.Bottom_Right, FingerPosition.Bottom_Left)]  // at the right edge: from the left
    [InlineData(0f, -330f, FingerPosition.Bottom_Right, FingerPosition.Top_Right)]   // at the bottom edge: from above
    [InlineData(600f, -330f, FingerPosition.Bottom_Right, FingerPosition.Top_Left)]  // in the corner: both
    [InlineData(-600f, 330f, FingerPosition.Top_Left, FingerPosition.Bottom_Right)]  // the top left corner
    [InlineData(0f, 0f, FingerPosition.Bottom_Right, FingerPosition.Bottom_Right)]   // room enough: as asked
    public void The_finger_points_from_a_side_that_keeps_it_on_the_screen(float x, float y, FingerPosition asked, FingerPosition shown)
    {
        // Half the screen is 640 x 360, so a control 80 wide at x 600 ends exactly at the right
        // edge, and one 60 high at y -330 exactly at the bottom. A finger on that side would have
        // no room.
        var edge = UiParts.Node(canvas.transform, "Edge", x, y, 80, 60);
        var guide = Start(GuideStep.DOStep().SetStep(edge.gameObject, true, asked));
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);

        var finger = guide._rolls[0].anim.transform.Find(Roll.FingerName)!;
        Assert.Equal(GuideLayout.FingerEuler(shown), finger.localEulerAngles);
        var screen = new Rect(0, 0, UiScreen.Width, UiScreen.Height);
        // The right rotation alone does not prove that the finger fits, so the bounds of each
        // graphic in it are checked as well.
        foreach (var part in finger.GetComponentsInChildren<Graphic>())
        {
            var b = RectTransformUtility.ScreenBounds(part.rectTransform);
            Assert.True(b.xMin >= screen.xMin && b.xMax <= screen.xMax && b.yMin >= screen.yMin && b.yMax <= screen.yMax, $"{b} off the screen");
        }
    }

    [Fact]
    public void A_fast_double_tap_ends_one_step_and_leaves_no_stale_show()
    {
        var guide = Start(Text("one"), Text("two"), Text("three"));
        runtime.RunSeconds(0.35);

        // The first tap ends "one". The second arrives while "two" is still waiting for its delay
        // and must not end a step that the player has not seen.
        Pointer.Click(Away);
        Pointer.Click(Away);
        runtime.RunSeconds(0.35);

        Assert.Equal("one", string.Join(" ", log));
        Assert.Equal("two", guide._current?._stepText);
        Assert.Equal("two", guide.textBar.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Leaving_a_step_before_it_shows_cancels_its_show()
    {
        var guide = Start(Press("op"), Text("two"));
        // Leaves the step while its show is still pending. Were that show to run later, it would
        // set the target and add a highlight for a step that is already over, which the assertions
        // below rule out.
        guide.DoNextStep();
        runtime.RunSeconds(0.35);

        Assert.Null(guide._eventPermeate.target);
        Assert.Empty(guide._rolls);
        Assert.Equal("two", guide.textBar.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void A_text_step_over_a_missing_control_is_a_custom_step_that_a_tap_anywhere_ends()
    {
        // Text given together with a control makes a custom step even when the control is null.
        // With nothing to press, a tap anywhere has to end it, or the guide would be stuck.
        var step = GuideStep.DOStep().SetStep("hello", null, TextPosition.Bottom_Right, TextEmotion.Sad).OnComplete(() => log.Add("custom"));
        var guide = Start(step);
        runtime.RunSeconds(0.7);
        Assert.Equal(StepType.Custom, step._type);
        // With no highlight to avoid, the box stands exactly at its Bottom_Right anchor.
        Assert.Equal(new System.Numerics.Vector2(221.5f, -171.5f), guide.textBar.rectTransform.anchoredPosition);
        Assert.Same(guide.kuang_sad, guide.textBar.sprite);

        Pointer.Click(Away);

        Assert.Equal("custom done", string.Join(" ", log));
    }

    [Fact]
    public void Empty_steps_are_skipped_and_steps_added_later_wait_their_turn()
    {
        // "added" is appended from inside the completion of "one", while the queue is being worked
        // through, and still lands behind "two". The step with empty text is never shown and takes
        // no tap, yet its completion runs: three taps end four steps.
        var guide = Start(Text("one").OnComplete(() => GuidePopup.guide!.Append(Text("added"))),
            GuideStep.DOStep().SetStep("", TextPosition.Top_Left, TextEmotion.Happy).OnComplete(() => log.Add("empty")), Text("two"));

        runtime.RunSeconds(0.35);
        Pointer.Click(Away);
        runtime.RunSeconds(0.35);
        Pointer.Click(Away);
        runtime.RunSeconds(0.35);
        Pointer.Click(Away);
        runtime.RunFrame();

        Assert.Equal("one empty two added done", string.Join(" ", log));
        Assert.Contains(engineLog, l => l.Message.Contains("有一个空的步骤"));
        // The variable still holds its reference. The comparison is true because the engine's
        // equality treats a destroyed object as null, which Assert.Null would not do.
        Assert.True(guide == null);
    }

    [Fact]
    public void In_automatic_test_mode_every_step_goes_on_by_itself()
    {
        var guide = GuidePopup.CreateGuide(canvas.transform);
        // No pointer event is sent in this test, so the text step, the operation step and the
        // combined step must each end on time alone.
        guide.isAutoTesting = true;
        guide.Append(Text("one")).Append(Press("op")).Append(GuideStep.DOStep().SetStep("both", button.gameObject, TextPosition.Top_Left, TextEmotion.Happy)
            .OnComplete(() => log.Add("both"))).OnComplete(() => log.Add("done"));

        runtime.RunSeconds(2.5);

        Assert.Equal("one op both done", string.Join(" ", log));
    }

    [Fact]
    public void An_overlay_that_dies_with_its_scene_is_no_longer_showing()
    {
        var guide = Start(Text("one"));
        Assert.True(GuidePopup.IsShowingGuide);
        // While one guide is showing, CreateGuide returns it instead of laying a second overlay
        // over it.
        Assert.Same(guide, GuidePopup.CreateGuide(canvas.transform));

        // The overlay hangs under this canvas and is destroyed with it, without ever completing.
        // The static guide is not reset here, so IsShowingGuide has to tell a dead overlay from a
        // live one, and CreateGuide must build a new one.
        Galley.Engine.Core.Object.Destroy(canvas.gameObject);
        runtime.RunFrame();

        Assert.False(GuidePopup.IsShowingGuide);
        Assert.NotSame(guide, GuidePopup.CreateGuide(UiBuilder.Canvas("Other").transform));
    }
}
