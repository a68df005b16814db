using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using MyFramework;

namespace Galley.Game.Tests.Foundation.Widgets;

[Collection(FrameworkStatics.Name)]
public sealed class WidgetBehaviourTests : WidgetTest
{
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

        Pointer.Press(Screen(0, 0));
        handler.OnValueChanged(new Vector2(0.3f, 0));
        handler.OnValueChanged(new Vector2(0.3f, 0));
        Assert.Empty(ends);

        Pointer.Release();
        handler.OnValueChanged(new Vector2(0.5f, 0));
        handler.OnValueChanged(new Vector2(0.505f, 0));
        handler.OnValueChanged(new Vector2(0.505f, 0));

        Assert.Equal(new[] { 0.505f }, ends);
    }

    [Fact]
    public void An_information_tip_shows_above_its_button_until_the_next_tap()
    {
        Root.tag = AdTipButton.UiRootTag;
        var info = Box("info", -200, -100, 60, 60).AddComponent<AdTipButton>();

        info.OnShowTip();
        var tip = Root.transform.Find(AdTipButton.TipResourceName + "(Clone)");
        Assert.NotNull(tip);
        Assert.Equal(info.transform.position.Y + AdTipButton.TipRise, tip!.position.Y, 3);

        Pointer.Click(Screen(400, 200));
        runtime.RunFrame();

        Assert.Null(Root.transform.Find(AdTipButton.TipResourceName + "(Clone)"));
        Assert.Null(Root.transform.Find(TipMask.ResourceName + "(Clone)"));
    }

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
        if (done) Assert.Equal(Vector3.One, button.transform.localScale);
    }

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
}
