/*
 * Enters the main screen while a local server plays the date page, then checks the stored day of
 * the year, the clock offset and the entry queue. NetworkDate.Page is overridden before the screen
 * is entered, because the visit itself starts the request. Two kinds of time run side by side:
 * frames advance simulated time, while the request needs real time, so tests that wait for an
 * answer use RunFramesUntil. A held server keeps its answer back until Release, which shows what
 * the screen does in between.
 */
using Galley.Engine.Core;
using MyFramework.Event;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The main screen reading the network date from a local page: what it stores, and that the visit never stalls on it.</summary>
public sealed class MainScreenDateTests : MainScreenTest
{
    static readonly DateTime ServedUtc = new(2026, 12, 29, 9, 30, 15, DateTimeKind.Utc);
    static readonly DateTime ServedLocal = TimeZoneInfo.ConvertTimeFromUtc(ServedUtc, TimeZoneInfo.Local);

    // Frames run as fast as they can while the real request takes real time.
    void RunFramesUntil(Func<bool> condition, string what)
    {
        // Measured on the real clock: a test may have frozen GameClock, and a deadline on that
        // would not arrive.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, $"still waiting for {what}");
            runtime.RunFrame();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_device_clock_a_day_ahead_reads_the_page_date_on_the_corrected_clock_and_a_second_visit_asks_no_more()
    {
        using var server = DatePageServer.Answering("200 OK", "Date: " + ServedUtc.ToString("r"));
        using var page = NetworkDate.Page.Override(() => server.Url);
        using var clock = GameClock.Freeze(ServedLocal.AddDays(1));

        EnterMain(seconds: 0.1);
        RunFramesUntil(() => Game.GlobalValues.netDayOfYear != 0, "the date");

        // 29 December in a 365-day year: 365 - 2 = 363.
        Assert.Equal(363, Game.GlobalValues.netDayOfYear);
        // The offset is device time minus served time, here one day; taking it off the frozen
        // clock gives ServedLocal again in the next two asserts.
        Assert.Equal(TimeSpan.FromDays(1), Game.SaveManager.GiftData.netDateTimeOffset);
        Assert.Equal(ServedLocal, Game.SaveManager.NetDateTimeNow());
        Assert.Equal(ServedLocal, GameClock.NetNow);
        Assert.Contains(engineLog, l => l.Message == NetworkDate.DateLog + ServedLocal.ToString(System.Globalization.CultureInfo.InvariantCulture));

        SceneManager.LoadScene(GameManager.MainScene);
        RunUntil(() => Main is { currMap: not null }, "the second visit");
        // Gives a second request time to show up before the count is read.
        runtime.RunSeconds(0.5);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void The_queue_end_waits_for_a_running_request_and_frames_go_on_meanwhile()
    {
        // The answer carries no Date header, so once released it ends the wait but leaves the day
        // and the offset at zero.
        using var server = new DatePageServer("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", hold: true);
        using var page = NetworkDate.Page.Override(() => server.Url);

        var main = EnterMain(seconds: 1);
        Assert.Empty(WindowsAsked());
        Assert.True(main.Entry.WaitingForDate);
        var frame = Time.frameCount;
        runtime.RunSeconds(1);
        Assert.True(Time.frameCount >= frame + 60);

        server.Release();
        RunFramesUntil(() => WindowsAsked().Any(), "the restaurant window");
        Assert.Contains(engineLog, l => l.Message == NetworkDate.NoDateLog);
        Assert.Equal(0, Game.GlobalValues.netDayOfYear);
        Assert.Equal(TimeSpan.Zero, Game.SaveManager.GiftData.netDateTimeOffset);
    }

    [Fact]
    public void Leaving_the_screen_while_the_request_runs_stores_nothing()
    {
        // The held answer has a valid date, so a day of 0 at the end means the answer was dropped,
        // not that it was unreadable.
        using var server = new DatePageServer("HTTP/1.1 200 OK\r\nDate: " + ServedUtc.ToString("r") + "\r\nContent-Length: 0\r\n\r\n", hold: true);
        using var page = NetworkDate.Page.Override(() => server.Url);

        EnterMain(seconds: 0.2);
        SceneManager.LoadScene(GameManager.StartScene);
        runtime.RunSeconds(0.2);
        server.Release();
        runtime.RunSeconds(0.5);
        // Real time for the released answer to arrive; the frames after it would then store the
        // date if anything still listened.
        Thread.Sleep(100);
        runtime.RunSeconds(0.5);
        Assert.Equal(0, Game.GlobalValues.netDayOfYear);
    }
    /// <summary>
    /// A day start one day back (362) is kept and two days back (361) restarts; a week start three
    /// days back is kept and eight days back (355) restarts.
    /// </summary>
    [Theory]
    // days before the served day (363) the saved points day and week began -> today's points and chests restart, the week's
    [InlineData(1, 3, false, false)]
    [InlineData(2, 3, true, false)]
    [InlineData(2, 8, true, true)]
    public void The_network_date_restarts_a_saved_points_day_and_week(int dayAgo, int weekAgo, bool newDay, bool newWeek)
    {
        using var server = DatePageServer.Answering("200 OK", "Date: " + ServedUtc.ToString("r"));
        using var page = NetworkDate.Page.Override(() => server.Url);
        using var clock = GameClock.Freeze(ServedLocal);
        var points = new DailyIntegralData
        {
            todayStartDay = 363 - dayAgo, weekStartDay = 363 - weekAgo, todayProgress = 70, weekProgress = 300, isWeekRewarded = true,
        };
        points.isRewarded[0] = points.isRewarded[1] = true;

        EnterMain(() =>
        {
            Game.SaveManager.GameData.keyCount = 9;
            Game.SaveManager.GiftData.dailyIntegralData = points;
        }, seconds: 0.1);
        RunFramesUntil(() => Game.GlobalValues.netDayOfYear != 0, "the date");
        runtime.RunFrames(10);

        // The rollover changes the saved record in place, so the values below are read from the
        // same object.
        Assert.Same(points, Game.SaveManager.GiftData.dailyIntegralData);
        Assert.Equal(newDay ? (0, false, 363) : (70, true, 363 - dayAgo), (points.todayProgress, points.isRewarded[0], points.todayStartDay));
        Assert.Equal(newWeek ? (0, false, 363) : (300, true, 363 - weekAgo), (points.weekProgress, points.isWeekRewarded, points.weekStartDay));
    }
}
