/*
 * Starts the main screen with a popup name set in PopupLaunch.Requested and checks what opens. The
 * name is set inside the callback given to EnterMain, so it is in place for the screen's arrival.
 * One test covers a plain popup and the entry queue behind it, one a popup that waits for the
 * network date, and one a name that matches no popup.
 */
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
    public void A_subscriber_asking_for_the_vip_popup_sees_the_days_left_once_the_network_date_has_come()
    {
        // The "r" format prints GMT without converting the time, so the value has to be UTC
        // already.
        var served = DateTime.UtcNow;
        using var server = new DatePageServer($"HTTP/1.1 200 OK\r\nDate: {served:r}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", hold: true);
        using var page = NetworkDate.Page.Override(() => server.Url);
        EnterMain(() =>
        {
            PopupLaunch.Requested = VipPopup.TemplateName;
            // The extra half day keeps the whole days left at 19 while the test runs; exactly 19
            // days would drop to 18 after a moment.
            Game.SaveManager.GiftData.VipData = new VIPData { endTime = DateTime.Now.AddDays(19.5), isRewarded = false };
        }, seconds: 1);
        // While the date is unknown a subscription counts as not running: the popup would offer it again.
        Assert.Null(Object.FindObjectOfType<VipPopup>());

        // Until this call the server holds its answer back, which is what kept the date unknown
        // above.
        server.Release();
        // The answer arrives over a real connection, so the limit is ten seconds of wall clock and
        // not game time. Each turn runs one frame to let the game take the answer in.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (Object.FindObjectOfType<VipPopup>() is null)
        {
            Assert.True(DateTime.UtcNow < until, "still waiting for the VIP popup");
            runtime.RunFrame();
            Thread.Sleep(1);
        }
        runtime.RunSeconds(1);
        var vip = Object.FindObjectOfType<VipPopup>()!;
        Assert.True(vip.btn_Claim.gameObject.activeSelf && vip.btn_Claim.interactable);
        Assert.False(vip.btn_OneWeek.gameObject.activeSelf);
        Assert.Equal("剩余: 19 天", vip.text_Timer!.text);
    }

    [Fact]
    public void An_unknown_name_is_logged_as_an_error_and_the_main_screen_stays_usable()
    {
        var main = EnterMain(() => PopupLaunch.Requested = "NoSuchPopup", seconds: 1.5);
        Assert.Contains(engineLog, l => l.Level == EngineLogLevel.Error && l.Message.Contains("\"NoSuchPopup\""));
        Assert.False(main.mask.activeSelf);
    }
}
