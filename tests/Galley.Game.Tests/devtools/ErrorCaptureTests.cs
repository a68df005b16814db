/*
 * Checks how logged errors get from the logger to log.txt in the save folder and to the error
 * popup. Each test has a runtime of its own on a fresh temporary directory, so record counts start
 * from zero. The usual order is to turn debug mode on, log something and run a frame, because
 * records are looked for after the frame that follows the logging. The helpers find the file, the
 * capture system and the popup anew on each use.
 */
using Framework;
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Foundation;
using Galley.Game.Tests.Framework;
using GalleyTestTool;
using MyFramework;

namespace Galley.Game.Tests.DevTools;

/// <summary>The test tool's error capture: records in the save folder's log.txt and the error popup.</summary>
public sealed class ErrorCaptureTests : FrameworkTest
{
    const string Popup = "TestToolCanvas/Container/BugDetectViewController";
    readonly string data = Directory.CreateTempSubdirectory("galley-capture-").FullName;
    readonly Runtime runtime;
    readonly InputDriver pointer;

    public ErrorCaptureTests()
    {
        // The data directory is the temporary one, which puts the save folder and its log file
        // there too.
        runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { LogToConsole = false, ContentDirectory = ContentFixture.Content, DataDirectory = data });
        GameWorld.Of(runtime);
        pointer = new InputDriver(runtime);
    }

    string LogFile => Path.Combine(data, GamePath.SaveFolderName, GlobalLogCheckSystem.FileName);

    static IGlobalLogCheckSystem Capture => GalleyToolApp.Interface.GetSystem<IGlobalLogCheckSystem>()!;

    /// <summary>
    /// Inactive children are included because the popup is inactive until an error is shown. The
    /// canvas exists only in debug mode, so this needs DebugOn first.
    /// </summary>
    BugDetectViewController ErrorPopup => TestToolCanvas.Current!.GetComponentInChildren<BugDetectViewController>(includeInactive: true)!;

    void DebugOn()
    {
        DebugMgr.SetDebugMode(true);
        runtime.RunFrames(2);
    }

    /// <summary>
    /// Counts the "[time]:" markers that open a record: splitting at n markers gives n + 1 pieces.
    /// A missing file counts as 0, so the tests can ask before anything has been written.
    /// </summary>
    static int Records(string file) => File.Exists(file) ? File.ReadAllText(file).Split("[time]:").Length - 1 : 0;

    public static TheoryData<string, bool> Levels => new()
    {
        { "Error", true },
        { "Exception", true },
        { "Warning", false },
        { "Info", false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Errors_and_exceptions_are_recorded_and_shown_and_warnings_and_plain_lines_are_not(string level, bool captured)
    {
        DebugOn();
        switch (level)
        {
            case "Error": Log.Error("the kitchen lost a plate"); break;
            case "Exception": Log.Exception(new InvalidOperationException("the kitchen lost a plate")); break;
            case "Warning": Log.Warning("the kitchen lost a plate"); break;
            default: Log.Info("the kitchen lost a plate"); break;
        }
        runtime.RunFrame();

        Assert.Equal(captured ? 1 : 0, Records(LogFile));
        Assert.Equal(captured, ErrorPopup.gameObject.activeSelf);
        // For a level that isn't captured there may be no file to read, so the format checks stop
        // here.
        if (!captured) return;
        var text = File.ReadAllText(LogFile);
        // Fixes the record's layout: time, type, message and trace in this order, with CRLF
        // between them. The message may have text before it, and the type must be the level's
        // name.
        Assert.Matches($"^\\[time\\]:[^\\r\\n]+\\r\\n\\[type\\]:{level}\\r\\n\\[Message\\]:.*the kitchen lost a plate\\r\\n\\[Trace\\]:", text);
        Assert.EndsWith("\r\n", text);
        // The popup repeats the record and adds where it was saved. The whole file can stand for
        // the record here because it holds just one.
        Assert.Equal(text + GlobalLogCheckSystem.SavedTo + Capture.savePath, ErrorPopup.text_Log.text);
        // Checked on the raw bytes, since File.ReadAllText drops a byte-order mark and the text
        // above would not show it.
        Assert.False(File.ReadAllBytes(LogFile).AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "no byte-order mark");
    }

    [Fact]
    public void Capture_is_on_from_the_moment_debug_mode_is()
    {
        // Leaves out DebugOn on purpose: its two frames would hide a capture that starts late.
        DebugMgr.SetDebugMode(true);
        Log.Error("in the very frame debug mode went on");
        runtime.RunFrame();
        Assert.Equal(1, Records(LogFile));
    }

    [Fact]
    public void An_assertion_is_recorded_as_Assert()
    {
        DebugOn();
        ((GlobalLogCheckSystem)Capture).Handler("expected a plate", "at Kitchen.Serve()\n", LogType.Assert);
        // The handler is called directly, so the record is in the file without a frame. The trace
        // keeps its own line feed, and the record's CRLF follows it.
        Assert.Contains("[type]:Assert\r\n[Message]:expected a plate\r\n[Trace]:at Kitchen.Serve()\n\r\n", File.ReadAllText(LogFile));
    }

    [Fact]
    public void The_toggle_switches_capture_off_and_on_and_the_label_colour_follows()
    {
        DebugOn();
        var panel = TestToolCanvas.Current!.GetComponentInChildren<TestToolViewController>()!;
        panel.tog_Log.isOn = false;
        Log.Error("while off");
        // The frame matters for the zero below: without it an error still waiting to be delivered
        // would pass as not captured.
        runtime.RunFrame();
        Assert.Equal(0, Records(LogFile));
        Assert.Equal(TestToolViewController.CaptureOff, panel.logText.color);

        panel.tog_Log.isOn = true;
        Log.Error("on again");
        runtime.RunFrame();
        Assert.Equal(1, Records(LogFile));
        Assert.Equal(TestToolViewController.CaptureOn, panel.logText.color);
    }

    [Fact]
    public void An_old_file_is_appended_to_and_a_full_one_is_rolled_over()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
        // The earlier record must be on disk before debug mode goes on, as it would be after a
        // previous run.
        File.WriteAllText(LogFile, "[time]:earlier run\r\n");
        DebugOn();
        Log.Error("new error");
        runtime.RunFrame();
        Assert.StartsWith("[time]:earlier run\r\n[time]:", File.ReadAllText(LogFile));

        // Leaves 10 bytes below the limit, less than any record needs. The next error moves the
        // full file to ".old" and starts a new one that holds only that error.
        File.WriteAllBytes(LogFile, new byte[GlobalLogCheckSystem.MaxBytes - 10]);
        Log.Error("past the cap");
        runtime.RunFrame();
        Assert.True(new FileInfo(LogFile).Length < 1000);
        Assert.True(File.Exists(LogFile + ".old"));
    }

    [Fact]
    public void Without_debug_mode_there_is_no_file_and_nothing_is_captured()
    {
        runtime.RunFrames(2);
        Log.Error("in a release run");
        runtime.RunFrame();
        Assert.False(File.Exists(LogFile));
        Assert.Null(TestToolCanvas.Current);
    }

    [Fact]
    public void An_error_logged_on_another_thread_is_captured_on_the_main_thread()
    {
        DebugOn();
        var writer = new Thread(() => Log.Error("the save writer failed"));
        writer.Start();
        writer.Join();
        // The writer has finished, yet nothing is recorded: the error waits for the main thread's
        // next frame.
        Assert.Equal(0, Records(LogFile));

        runtime.RunFrame();
        Assert.Equal(1, Records(LogFile));
        Assert.Contains("the save writer failed", ErrorPopup.text_Log.text);
    }

    [Fact]
    public void The_popup_closes_and_the_next_error_shows_only_the_newest_record()
    {
        DebugOn();
        Log.Error("first");
        runtime.RunFrame();
        pointer.Click(Popup + "/bar/btn_Close");
        Assert.False(ErrorPopup.gameObject.activeSelf);

        Log.Error("second");
        runtime.RunFrame();
        Assert.True(ErrorPopup.gameObject.activeSelf);
        Assert.Contains("second", ErrorPopup.text_Log.text);
        // The popup's text is replaced with each error, not extended, even though the first record
        // was never cleared by the test.
        Assert.DoesNotContain("first", ErrorPopup.text_Log.text);

        pointer.Click(Popup + "/bar/btn_Report");
        Assert.Equal(BugDetectViewController.ReportTip, TestToolCanvas.Current!.GetComponentInChildren<TipViewController>()!.text_Tip.text);
    }

    public override void Dispose()
    {
        runtime.Dispose();
        // The runtime is disposed first, so that it no longer uses the directory. A directory that
        // still can't be deleted is left behind and doesn't fail the test.
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        base.Dispose();
    }
}
