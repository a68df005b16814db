/*
 * Checks the two outputs of DebugMgr: an entry in the engine log, and a formatted line broadcast
 * as DEBUG_ADD_LOG, which the constructor collects into lines. A shared table of writers drives
 * the same checks for the four levels, once with debug mode on and once with it off. The last test
 * logs from a second thread, where the engine log is written at once but the broadcast waits for
 * the main thread's next frame.
 */
using Galley.Engine.Core;
using Galley.Game;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game.Tests.Framework;

public sealed class DebugMgrTests : FrameworkTest
{
    readonly List<string> lines = new();

    public DebugMgrTests() => EventMgr.AddEventListener<string>(EventType.DEBUG_ADD_LOG, lines.Add);

    /// <summary>
    /// The position is an index into the whole line, markup included. For a warning,
    /// "&lt;color=yellow&gt;" takes indexes 0 to 13 and "[" is 14, so 'W' sits at 15; the shorter
    /// red tag puts 'E' at 12. Changing a prefix therefore shifts these numbers.
    /// </summary>
    public static TheoryData<string, EngineLogLevel, string, string, int, char> Writers() => new()
    {
        // writer, engine level, line start, line end, overlay position and character
        { "Log", EngineLogLevel.Info, "[Log]", "", 1, 'L' },
        { "LogWarning", EngineLogLevel.Warning, "<color=yellow>[Warning]", "</color>", 15, 'W' },
        { "LogError", EngineLogLevel.Error, "<color=red>[Error]", "</color>", 12, 'E' },
        { "LogException", EngineLogLevel.Exception, "<color=red>[Exception]", "</color>", 12, 'E' },
    };

    static void Write(string writer, object context)
    {
        switch (writer)
        {
            case "Log": DebugMgr.Log("msg", context); break;
            case "LogWarning": DebugMgr.LogWarning("msg", context); break;
            case "LogError": DebugMgr.LogError("msg", context); break;
            default: DebugMgr.LogException(new InvalidOperationException("msg"), context); break;
        }
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void Each_level_writes_the_engine_log_and_broadcasts_its_line_form(string writer, EngineLogLevel level, string start, string end, int position, char mark)
    {
        var context = new object();
        // One second of slack on either side allows for a time stamp that was printed without
        // fractions of a second.
        var before = DateTime.Now.AddSeconds(-1);

        Write(writer, context);

        var written = Assert.Single(engineLog);
        Assert.Equal(level, written.Level);
        Assert.Contains("msg", written.Message);
        Assert.Same(context, written.Context);

        var line = Assert.Single(lines);
        Assert.StartsWith(start, line);
        Assert.EndsWith(end, line);
        Assert.Equal(mark, line[position]);
        // A line is built as prefix, time stamp, line feed, message, suffix. The stamp is cut from
        // between the prefix and the first line feed, and the message runs from there up to the
        // suffix.
        var stamp = line[start.Length..line.IndexOf('\n')];
        Assert.InRange(DateTime.Parse(stamp), before, DateTime.Now.AddSeconds(1));
        var message = line[(line.IndexOf('\n') + 1)..^end.Length];
        // An exception is logged by its full ToString. The one used here is never thrown, so it
        // has no stack trace and a new instance gives the same text.
        Assert.Equal(writer == "LogException" ? new InvalidOperationException("msg").ToString() : "msg", message);
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void With_debug_mode_off_nothing_is_written_or_broadcast(string writer, EngineLogLevel level, string start, string end, int position, char mark)
    {
        // The theory shares its table with the test above; the discard marks the columns this test
        // does not need as used.
        _ = (level, start, end, position, mark);
        DebugMgr.SetDebugMode(false);
        Write(writer, new object());
        DebugMgr.Assert(false, "msg", null);
        Assert.Empty(engineLog);
        Assert.Empty(lines);
    }

    [Fact]
    public void Debug_mode_switches_both_ways_and_assert_never_writes()
    {
        // Assert is called with a false condition while debug mode is on, so its silence cannot be
        // put down to the mode.
        DebugMgr.Assert(false, "never", null);
        DebugMgr.SetDebugMode(false);
        DebugMgr.Log("hidden");
        DebugMgr.SetDebugMode(true);
        DebugMgr.Log("shown");
        Assert.Equal(["shown"], engineLog.Select(l => l.Message));
    }

    [Fact]
    public void A_line_logged_on_another_thread_reaches_the_overlay_on_the_main_thread()
    {
        var runtime = Engine;
        int? heardOn = null;
        EventMgr.AddEventListener<string>(EventType.DEBUG_ADD_LOG, _ => heardOn = Environment.CurrentManagedThreadId);

        var saver = new Thread(() => DebugMgr.LogWarning("存储失败 error:disk full"));
        saver.Start();
        saver.Join();
        Assert.Single(engineLog);
        // Join has ensured the other thread is finished, so an empty list here means the broadcast
        // was queued, not that it was slow.
        Assert.Empty(lines);

        runtime.RunFrame();
        Assert.Equal(runtime.MainThreadId, heardOn);
        Assert.EndsWith("存储失败 error:disk full</color>", Assert.Single(lines));
    }
}
