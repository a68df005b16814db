using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Game.Tests.Foundation.Widgets;
using Galley.Game.Tests.Framework;
using MyFramework.Guide;

namespace Galley.Game.Tests.Foundation.Guide;

[Collection(FrameworkStatics.Name)]
public sealed class GuidePopupTests : WidgetTest
{
    readonly List<string> log = new();
    readonly Button button;
    readonly Canvas canvas;

    public GuidePopupTests()
    {
        canvas = UiBuilder.Canvas("Canvas");
        var node = UiParts.Node(canvas.transform, "Serve", 300, -100, 200, 80);
        UiBuilder.Image(node, null, Galley.Engine.Core.Color.white);
        button = node.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => log.Add("button"));
    }

    GuideStep Text(string name) => GuideStep.DOStep().SetStep(name, TextPosition.Top_Left, TextEmotion.Happy).OnComplete(() => log.Add(name));

    GuideStep Press(string name, PointerType gesture = PointerType.PointClick) =>
        GuideStep.DOStep().SetStep(button.gameObject, true, FingerPosition.Bottom_Right).SetPointType(gesture).OnComplete(() => log.Add(name));

    GuidePopup Start(params GuideStep[] steps)
    {
        var guide = GuidePopup.CreateGuide(canvas.transform);
        foreach (var step in steps) guide.Append(step);
        guide.OnComplete(() => log.Add("done"));
        return guide;
    }

    static System.Numerics.Vector2 Away => new(200, 600);
    System.Numerics.Vector2 OnButton => ScreenSpace.CenterOf((RectTransform)button.transform);

    [Fact]
    public void A_text_step_shows_after_its_delay_and_a_tap_anywhere_goes_on()
    {
        var guide = Start(Text("one"), Text("two"));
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
}
