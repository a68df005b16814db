using Galley.Engine.Core;
using Galley.Game.Tests.MainScreen;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>A popup asked for on the command line opens over the main screen and holds its entry queue.</summary>
public sealed class PopupLaunchTests : MainScreenTest
{
    [Fact]
    public void The_named_popup_opens_over_the_main_screen_once_and_the_queue_and_its_window_wait()
    {
        var main = EnterMain(() => PopupLaunch.Requested = BuyDiamondPopup.TemplateName, seconds: 1.5);

        Assert.Single(Object.FindObjectsOfType<BuyDiamondPopup>());
        Assert.Same(main.transform.parent, Object.FindObjectOfType<BuyDiamondPopup>()!.transform.parent);
        Assert.Empty(WindowsAsked());
        Assert.False(main.mask.activeSelf);

        main.CheckGuide(); // a second arrival opens nothing more
        runtime.RunFrames(2);
        Assert.Single(Object.FindObjectsOfType<BuyDiamondPopup>());
    }

    [Fact]
    public void An_unknown_name_is_logged_as_an_error_and_the_main_screen_stays_usable()
    {
        var main = EnterMain(() => PopupLaunch.Requested = "NoSuchPopup", seconds: 1.5);
        Assert.Contains(engineLog, l => l.Level == EngineLogLevel.Error && l.Message.Contains("\"NoSuchPopup\""));
        Assert.False(main.mask.activeSelf);
    }
}
