/*
 * Checks the host's payment dialog and rewarded advertisement by the pixels they put on screen.
 * Each test opens one screen through Shot, which runs the frames, saves a screenshot and returns
 * the colours at the given points in the order they were passed. The colour checks compare
 * channels with a margin instead of exact values, so small changes of shade pass.
 */
using Galley.Engine.Core;
using Galley.Engine.Raylib.Window;
using Galley.Host;
using Rl = Raylib_cs.Raylib;

namespace Galley.Window.Tests.Host;

public sealed class HostScreenTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("galley-host-screens-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Draws one host screen over an empty game for a second and reads back a few pixels of the shot.
    (byte r, byte g, byte b)[] Shot(Action<HostScreens> open, params (int x, int y)[] points)
    {
        var backend = new RaylibBackend();
        using var runtime = new Runtime(backend, new RuntimeOptions { LogToConsole = false });
        var screens = new HostScreens();
        open(screens);
        runtime.RunFrames(60);
        var file = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".png");
        backend.SaveScreenshot(file);
        var image = Rl.LoadImage(file);
        // ToArray must read the pixels before the finally block unloads the image; a lazy query
        // would run on freed memory.
        try { return points.Select(p => Rl.GetImageColor(image, p.x, p.y)).Select(c => (c.R, c.G, c.B)).ToArray(); }
        finally { Rl.UnloadImage(image); }
    }

    [Fact]
    public void The_payment_dialog_shows_pay_cancel_and_fail_buttons_on_its_panel()
    {
        // The points are pay, cancel, fail and panel, matching px[0] to px[3].
        var px = Shot(s => s.ConfirmPayment(new HostProduct("2", "320颗钻石", "一袋钻石", 30), _ => { }), (420, 470), (600, 470), (790, 470), (345, 300));
        Assert.True(px[0].g > px[0].r + 40, $"pay is green: {px[0]}");
        Assert.True(Math.Abs(px[1].r - px[1].g) < 20 && px[1].r > 150, $"cancel is grey: {px[1]}");
        Assert.True(px[2].r > px[2].g + 60, $"fail is red: {px[2]}");
        Assert.True(px[3].r > 230 && px[3].g > 210, $"the panel is cream: {px[3]}");
    }

    [Fact]
    public void The_rewarded_advertisement_covers_the_game_with_its_card_countdown_and_close_button()
    {
        // Null means the callback has not run; either outcome, true or false, would fail the last
        // assertion.
        bool? paid = null;
        var px = Shot(s => s.ShowRewardedAd("RV_win", p => paid = p), (10, 700), (640, 250), (1196, 44));
        Assert.True(px[0].r < 70, $"the game is covered: {px[0]}");
        Assert.True(px[1].r > 230 && px[1].g > 130 && px[1].b < 120, $"the orange banner: {px[1]}");
        Assert.True(px[2].r > px[2].g + 60, $"the red close button: {px[2]}");
        Assert.Null(paid); // still counting down
    }
}
