/*
 * Exercises small UI widgets and tween helpers one at a time on the headless engine that
 * WidgetTest sets up. A test builds its widget under Root, sets a value, sends a pointer gesture
 * or lets time run, then reads the resulting transform, colour or callback. Widgets whose fields
 * point at their own children are first wired on a template and then instantiated, so the
 * assertions look at the copy. Nothing moves by itself: animations and deferred work advance only
 * when the runtime or the pointer driver is told to run.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Foundation.Widgets;

public sealed class WidgetBehaviourTests : WidgetTest
{
    /// <summary>
    /// The handle sits at value times the fill's width of 200, so 0.5 puts it at 100. At 0.005 and
    /// at 1 it still moves, to 1 and 200, but its alpha is 0.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0f, 1f)]
    [InlineData(0.5f, 1f, 100f)]
    [InlineData(1f, 0f, 200f)]
    public void A_slider_handle_rides_the_fill_and_hides_at_the_ends(float value, float handleAlpha, float handleX)
    {
        var template = GameObject.NewTemplate("Slider");
        var fill = UiParts.Node(template.transform, "Fill", 0, 0, 200, 20);
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.type = Image.Type.Filled;
        var handle = UiParts.Node(template.transform, "Handle", 0, 0, 20, 20);
        handle.gameObject.AddComponent<Image>();
        var slider = template.AddComponent<MySlider>();
        // Both references are set before Instantiate so that the copy gets them; the variable is
        // then pointed at the copy, and the template is not used again.
        slider._FillImage = fillImage;
        slider.handle = handle;
        slider = Galley.Engine.Core.Object.Instantiate(template, Root.transform).GetComponent<MySlider>()!;

        slider.Value = value;

        Assert.Equal(value, slider.Value);
        Assert.Equal(handleAlpha, slider.handle!.GetComponent<Image>()!.color.a);
        Assert.Equal(handleX, slider.handle.anchoredPosition.X, 3);
    }

    [Fact]
    public void A_scroll_end_is_never_told_while_the_finger_is_down()
    {
        var handler = Box("list", 0, 0).AddComponent<ScrollEventHandler>();
        var ends = new List<float>();
        handler.onScrollEnd.AddListener(p => ends.Add(p.X));
        runtime.RunFrame();

        // With the finger down, even a repeated position, which looks like a list at rest, must
        // not count as an end.
        Pointer.Press(Screen(0, 0));
        handler.OnValueChanged(new Vector2(0.3f, 0));
        handler.OnValueChanged(new Vector2(0.3f, 0));
        Assert.Empty(ends);

        Pointer.Release();
        // After the release the list jumps by 0.2, creeps by 0.005 and then stands still. Only
        // 0.505 may be reported, and only once, although it arrives twice.
        handler.OnValueChanged(new Vector2(0.5f, 0));
        handler.OnValueChanged(new Vector2(0.505f, 0));
        handler.OnValueChanged(new Vector2(0.505f, 0));

        Assert.Equal(new[] { 0.505f }, ends);
    }

    [Fact]
    public void An_information_tip_shows_above_its_button_until_the_next_tap()
    {
        // The tag goes on Root before the tip is asked for, and the tip is then expected as a
        // direct child of Root.
        Root.tag = AdTipButton.UiRootTag;
        var info = Box("info", -200, -100, 60, 60).AddComponent<AdTipButton>();

        info.OnShowTip();
        var tip = Root.transform.Find(AdTipButton.TipResourceName + "(Clone)");
        Assert.NotNull(tip);
        Assert.Equal(info.transform.position.Y + AdTipButton.TipRise, tip!.position.Y, 3);

        // The tap lands at (400, 200), far from the button at (-200, -100), so the tip has to
        // close on a tap elsewhere. Its mask must go with it, or it would stay behind under Root.
        Pointer.Click(Screen(400, 200));
        runtime.RunFrame();

        Assert.Null(Root.transform.Find(AdTipButton.TipResourceName + "(Clone)"));
        Assert.Null(Root.transform.Find(TipMask.ResourceName + "(Clone)"));
    }

    /// <summary>
    /// The two times bracket the end of the animation: with a delay of 0.5 s the callback has not
    /// run at 1.0 s and has run by 1.1 s.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(1.1, true)]
    public void A_button_pop_in_after_half_a_second_ends_at_one_point_oh_five(double at, bool done)
    {
        var button = Box("button", 0, 0);
        button.transform.localScale = Vector3.Zero;
        var ran = false;
        Util.PopupButton(button.transform, 0.5f, () => ran = true);

        runtime.RunSeconds(at);

        Assert.Equal(done, ran);
        // The scale is compared only in the finished case, since at 1.0 s the button is still on
        // its way from zero to one.
        if (done) Assert.Equal(Vector3.One, button.transform.localScale);
    }

    /// <summary>
    /// Rows differ from a neighbour in few inputs, to show which one decides. Vendor 32902 gets 0
    /// with the figures that earn 4318 a 2, and so does 4318 with 4 processors. With 3000 graphics
    /// memory, going from 4000 to 3000 system memory turns 1 into 0.
    /// </summary>
    [Theory]
    [InlineData(32902, 8, 8000, 16000, 0)]
    [InlineData(4318, 4, 8000, 16000, 0)]
    [InlineData(4318, 8, 8000, 16000, 2)]
    [InlineData(4318, 8, 6000, 4000, 1)]
    [InlineData(4318, 8, 1000, 16000, 0)]
    [InlineData(4318, 8, 3000, 4000, 1)]
    [InlineData(4318, 8, 3000, 3000, 0)]
    public void Device_classes(int vendor, int processors, int graphicsMb, int systemMb, int expected) =>
        Assert.Equal(expected, DevicePerformanceUtil.GetDevicePerformanceLevel(vendor, processors, graphicsMb, systemMb));

    [Fact]
    public void A_drop_down_opens_a_list_sized_to_its_buttons()
    {
        var template = GameObject.NewTemplate("Drop");
        template.AddComponent<Galley.Engine.Input.Toggle>();
        // The list starts at 10 x 10, so the size checked at the end can only come from the
        // opening.
        var list = UiParts.Node(template.transform, "List", 0, -100, 10, 10);
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(75, 40);
        grid.spacing = new Vector2(0, 10);
        grid.padding = new RectOffset(0, 0, 5, 5);
        for (var i = 0; i < 4; i++) UiParts.Node(list, "Option" + i, 0, 0, 75, 40).gameObject.AddComponent<Galley.Engine.Input.Button>();
        template.AddComponent<DropDown>().content = list.gameObject;
        var drop = Galley.Engine.Core.Object.Instantiate(template, Root.transform);
        // The list is checked for being hidden only after one frame has run on the new copy.
        runtime.RunFrame();
        var content = drop.transform.Find("List")!;
        Assert.False(content.gameObject.activeSelf);

        drop.GetComponent<Galley.Engine.Input.Toggle>()!.isOn = true;

        Assert.True(content.gameObject.activeSelf);
        // The height is four cells of 40, three gaps of 10 and padding of 5 above and below: 160 +
        // 30 + 10 = 200. The width is one cell, 75.
        Assert.Equal(new Vector2(75, 200), ((RectTransform)content).sizeDelta);
    }

    [Fact]
    public void Fade_and_fill_shortcuts_reach_their_end_and_stop_with_their_component()
    {
        var box = Box("box", 0, 0);
        var image = box.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillAmount = 0f;
        var group = box.AddComponent<CanvasGroup>();
        // Two of the tweens run on the same Image at once, one on its alpha and one on its fill,
        // and neither may cancel the other.
        Galley.Engine.Tween.UiTweenShortcuts.FadeTo(image, 0.25f, 0.2f);
        Galley.Engine.Tween.UiTweenShortcuts.FillTo(image, 0.5f, 0.2f);
        Galley.Engine.Tween.UiTweenShortcuts.FadeTo(group, 0f, 0.2f);

        // Running 0.3 s against tweens of 0.2 s also shows that the values stay at their targets
        // without overshooting.
        runtime.RunSeconds(0.3);

        Assert.Equal((0.25f, 0.5f, 0f), (image.color.a, image.fillAmount, group.alpha));
    }
}
