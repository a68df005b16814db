/*
 * Checks the debug overlay on a started game, partly through its lists and text and partly through
 * clicks at fixed screen points. The constructor turns debug mode on, and Overlay then fetches the
 * overlay, creating it if there is none. Lines reach it either straight through AddLog or through
 * the logger, which delivers those of another thread with the next frame. The pane states live in
 * the preferences, so a test can set them before the overlay exists.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.Framework;
using Galley.Game.Tests.Game;
using MyFramework;

namespace Galley.Game.Tests.DevTools;

/// <summary>The debug overlay on a started game: line kinds, the capped lists, the pane switches and what it reads.</summary>
public sealed class DebugOverlayTests : GameTest
{
    readonly InputDriver pointer;

    public DebugOverlayTests()
    {
        DebugMgr.SetDebugMode(true);
        pointer = new InputDriver(runtime);
    }

    static InfoText Overlay()
    {
        var overlay = InfoText.Show()!;
        Assert.NotNull(overlay);
        return overlay;
    }

    /// <summary>
    /// Builds a line as the logger's forms lay it out, with the time as argument 0 and the message
    /// as argument 1. The markers that decide the kind come from the form.
    /// </summary>
    static string Line(string form, string message) => string.Format(form, DateTime.Now, message);

    /// <summary>
    /// Pairs a line with the list it belongs in. Exceptions share the errors list, and null stands
    /// for a line without a marker, the empty line included.
    /// </summary>
    public static TheoryData<string, string?> Lines => new()
    {
        { Line(DebugMgr.LogForm, "served"), "logs" },
        { Line(DebugMgr.WarningForm, "slow save"), "warnings" },
        { Line(DebugMgr.ErrorForm, "no template"), "errors" },
        { Line(DebugMgr.ExceptionForm, "NullReference"), "errors" },
        { "a plain line", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_line_lands_in_the_full_list_and_in_its_kinds_list_by_the_loggers_markers(string line, string? list)
    {
        var overlay = Overlay();
        overlay.AddLog(line);

        Assert.Equal([line], overlay.debugList);
        Assert.Equal(list == "logs" ? [line] : [], overlay.logs);
        Assert.Equal(list == "warnings" ? [line] : [], overlay.warnings);
        Assert.Equal(list == "errors" ? [line] : [], overlay.errors);
        // A line of no known kind is reported in the engine log with the Unmatched prefix. The
        // comparison works both ways, so a line that was sorted must not be reported.
        Assert.Equal(list is null, engineLog.Any(l => l.Message == InfoText.Unmatched + line));
    }

    [Fact]
    public void Each_list_keeps_its_newest_1000_lines()
    {
        var overlay = Overlay();
        for (int i = 1; i <= 1001; i++) overlay.AddLog(Line(DebugMgr.LogForm, $"line {i}"));

        Assert.Equal(InfoText.MaxLines, overlay.debugList.Count);
        Assert.Equal(InfoText.MaxLines, overlay.logs.Count);
        Assert.EndsWith("line 2", overlay.logs[0]);
        Assert.EndsWith("line 1001", overlay.logs[^1]);
    }

    [Fact]
    public void A_line_logged_on_another_thread_arrives_on_the_main_thread_with_the_next_frame()
    {
        var overlay = Overlay();
        var writer = new Thread(() => DebugMgr.LogWarning("save failed on the writer"));
        writer.Start();
        // Once the thread has ended the warning has surely been logged, so the empty list shows
        // that it waits for the main thread's frame.
        writer.Join();
        Assert.Empty(overlay.warnings);

        runtime.RunFrame();

        Assert.Single(overlay.warnings);
        Assert.Contains("save failed on the writer", overlay.warnings[0]);
    }

    [Fact]
    public void A_new_overlay_starts_with_both_panes_collapsed_and_each_button_flips_its_pane_for_good()
    {
        Overlay();
        runtime.RunFrame();
        // In both preferences 1 means collapsed and 0 means open.
        Assert.Equal((1, 1), (Preferences.GetInt(InfoText.ViewKey), Preferences.GetInt(InfoText.InfoKey)));

        pointer.Click(new Vector2(100, 20));   // the information pane's button, top left
        pointer.Click(new Vector2(1180, 20));  // the log pane's button, top right
        Assert.Equal((0, 0), (Preferences.GetInt(InfoText.ViewKey), Preferences.GetInt(InfoText.InfoKey)));

        pointer.Click(new Vector2(100, 20));
        pointer.Click(new Vector2(1180, 20));
        Assert.Equal((1, 1), (Preferences.GetInt(InfoText.ViewKey), Preferences.GetInt(InfoText.InfoKey)));
    }

    [Fact]
    public void Clearing_empties_every_list_and_a_filter_keeps_the_scroll_position()
    {
        // Opens the log pane before the overlay is created, since it would start collapsed and the
        // grid below could not be clicked.
        Preferences.SetInt(InfoText.InfoKey, 0);
        var overlay = Overlay();
        for (int i = 0; i < 300; i++) overlay.AddLog(Line(i % 2 == 0 ? DebugMgr.LogForm : DebugMgr.ErrorForm, $"line {i}"));
        overlay.scrollPos = new Vector2(0, 400);
        runtime.RunFrame();

        // The grid starts at x = 1280 - 426 = 854 and its choices are 106 wide. 854 + 318 + 50 =
        // 1222 falls in the fourth one, index 3.
        pointer.Click(new Vector2(1280 - 426 + 106 * 3 + 50, 55)); // "只显示Error", the grid's last choice
        Assert.Equal(3, overlay.selectedIndex);
        Assert.Equal(400, overlay.scrollPos.Y);

        pointer.Click(new Vector2(1280 - 426 + 60, 85)); // "清除Log" under the grid
        Assert.Empty(overlay.debugList.Concat(overlay.logs).Concat(overlay.warnings).Concat(overlay.errors));
    }

    [Fact]
    public void The_information_pane_reads_the_account_without_adding_a_coin_entry()
    {
        Save.AccountData.coins = [250];
        Save.AccountData.diamonds = 42;
        // The coin list has a single entry, and the selected map has none of its own. The pane
        // must show 100 for it, not the stored 250, and leave the list at one entry.
        Global.SelectMap = 1;
        var overlay = Overlay();

        var text = overlay.InfoPane(1 / 60f);

        Assert.Single(Save.AccountData.coins);
        Assert.Contains("钻石：<color=#FFFF00>42</color>  金币：<color=#FFFF00>100</color>", text);
        Assert.Contains("当前在第<color=#FFFF00>1</color>个餐厅", text);
        Assert.StartsWith(InfoText.Header, text);
    }

    [Fact]
    public void The_frame_rate_is_smoothed_by_the_frame_time()
    {
        var overlay = Overlay();
        overlay.InfoPane(0.5f); // one slow frame of 2 fps moves the figure halfway
        // The frame time is the weight of the new value: 60 + (2 - 60) * 0.5 = 31, starting from
        // 60. The frame time of 0 in the next call leaves the figure as it is.
        Assert.Equal(31f, overlay.fps, 0.01f);
        Assert.Contains("(31 FPS)", overlay.InfoPane(0f));
    }

    [Fact]
    public void There_is_one_overlay_at_most_and_a_new_one_starts_empty()
    {
        var overlay = Overlay();
        overlay.AddLog(Line(DebugMgr.LogForm, "kept"));
        Assert.Same(overlay, InfoText.Show());

        InfoText.Destroy();
        // Destruction takes effect with the frame. Only then is Instance null, and the next
        // Overlay call creates a new one.
        runtime.RunFrame();
        Assert.Null(InfoText.Instance);
        Assert.Empty(Overlay().debugList);
    }
}
