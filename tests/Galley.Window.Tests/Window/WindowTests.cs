/*
 * Runs the game end to end, through Program.Main or as a child process, and checks what it leaves
 * behind: exit code, screenshots, log and tree dump. The picture tests call Main in this process
 * and then read single pixels from the saved files. The tests of startup failure and of the
 * termination signal start the built assembly with dotnet, because they need an environment or a
 * process id of their own. The display check is tested apart, with lookups passed in place of the
 * real environment and file system.
 */
using System.Diagnostics;
using Galley.Engine.Raylib.Window;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Window.Tests.Window;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each case has its own folder and cannot
    /// see another's log or pictures.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("galley-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_window_opens_on_the_start_screen_and_writes_a_screenshot()
    {
        var shot = Path.Combine(_dir, "shots", "start.png"); // a folder that does not exist yet
        int code = Program.Main(["--frames", "20", "--screenshot", shot, "--data-dir", _dir]);
        Assert.Equal(0, code);

        var image = Rl.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Colours are compared by range, not exactly. Blue must exceed 200 and lead red by
            // more than 60: (100,170,240) passes, while a pale grey (210,210,210) fails.
            var sky = Rl.GetImageColor(image, 640, 8);
            Assert.True(sky.B > 200 && sky.B > sky.R + 60, $"the sky above the title: {sky.R},{sky.G},{sky.B}");
            // Only blue has a limit, so the check holds whether or not the fill has reached the
            // middle of the bar when the picture is taken.
            var bar = Rl.GetImageColor(image, 640, 597);
            Assert.True(bar.B < 120, $"the loading bar (its frame or its fill), not the sky or the grass: {bar.R},{bar.G},{bar.B}");
        }
        finally { Rl.UnloadImage(image); }
    }

    [Fact]
    public void The_title_screen_and_the_loading_screen_draw_in_the_window()
    {
        var title = Path.Combine(_dir, "title.png");
        var loading = Path.Combine(_dir, "loading.png");
        var script = Path.Combine(_dir, "script.txt");
        // The order matters: both nodes must be active before the first picture, and that picture
        // must be taken before the click leaves the title screen.
        File.WriteAllLines(script,
        [
            "wait 0.2", "wait-active Start/logo 20", "wait-active Start/btn_Start 20", "wait 1.5", $"screenshot {title}",
            "click Start/btn_Start", "wait 0.5", $"screenshot {loading}",
        ]);
        Assert.Equal(0, Program.Main(["--script", script, "--data-dir", _dir]));

        // The pixels live in native memory, so the finally block releases them even when an
        // assertion throws.
        var shot = Rl.LoadImage(title);
        try
        {
            var button = Rl.GetImageColor(shot, 560, 590); // the green start button, beside its label
            Assert.True(button.G > 170 && button.G > button.R + 40, $"the start button: {button.R},{button.G},{button.B}");
            var awning = Rl.GetImageColor(shot, 190, 30); // a red stripe of the awning over the title
            Assert.True(awning.R > 200 && awning.B < 120, $"the awning: {awning.R},{awning.G},{awning.B}");
        }
        finally { Rl.UnloadImage(shot); }

        shot = Rl.LoadImage(loading);
        try
        {
            var card = Rl.GetImageColor(shot, 700, 520); // the loading card's face under the bar
            Assert.True(card.R > 230 && card.G > 210 && card.B > 180, $"the loading card: {card.R},{card.G},{card.B}");
            var bar = Rl.GetImageColor(shot, 380, 490); // the bar's filled start
            Assert.True(bar.G > 150 && bar.G > bar.R, $"the loading bar: {bar.R},{bar.G},{bar.B}");
        }
        finally { Rl.UnloadImage(shot); }
    }

    // Without a display, and with one whose server turns the game away (an X authority that grants nothing),
    // the game explains and exits instead of dying inside the window library.
    [Theory]
    [InlineData(false, "no display")]
    [InlineData(true, "refused the connection")]
    public void Without_a_usable_display_the_game_says_so_instead_of_crashing(bool keepDisplay, string reason)
    {
        // A child process lets the test change the display variables without touching those of the
        // test run itself.
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, "--frames", "1", "--data-dir", _dir])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (keepDisplay)
        {
            // An empty authority file offers no credentials. DISPLAY stays as inherited, so the
            // child gets as far as the server and is turned away there.
            var noAccess = Path.Combine(_dir, "Xauthority");
            File.WriteAllBytes(noAccess, []);
            start.Environment["XAUTHORITY"] = noAccess;
        }
        else start.Environment.Remove("DISPLAY");
        // Removed in both cases, because a Wayland display alone would count as usable.
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(start)!;
        // Drains standard output in the background; otherwise a full pipe could block the child
        // while this test waits for the end of standard error.
        _ = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(1, p.ExitCode);
        Assert.Contains(reason, stderr);
        Assert.Contains("--headless", stderr);
        Assert.Contains("xvfb-run", stderr);
    }

    [Fact]
    public void A_termination_signal_quits_gently()
    {
        // No frame limit is given, so the signal is what has to end this run.
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, "--headless", "--data-dir", _dir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(start)!;
        // Waits for the child's first line, so that the signal does not arrive while the game is
        // still starting.
        Assert.Contains("Galley starting", p.StandardOutput.ReadLine()); // the loop is up
        // Uses the kill command because Process.Kill would end the child outright, with no chance
        // to shut down.
        using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])!) kill.WaitForExit();
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        Assert.Contains("Galley stopped", File.ReadAllText(Path.Combine(_dir, "galley.log")));
    }

    [Fact]
    public void A_headless_run_dumps_the_start_screen()
    {
        var tree = Path.Combine(_dir, "tree.txt");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "120", "--dump-tree", tree, "--data-dir", _dir]));
        var lines = File.ReadAllLines(tree);
        Assert.Equal("# scene Start", lines[0]);
        // The space after the name keeps the button's own line apart from those of its children,
        // such as Start/btn_Start/Text.
        Assert.Contains(lines, l => l.StartsWith("Start/btn_Start ") && l.Contains("inactive"));
        Assert.Contains(lines, l => l.StartsWith("Start/btn_Start/Text ") && l.Contains("开始游戏"));
        Assert.True(File.Exists(Path.Combine(_dir, "galley.log")));
    }

    /// <summary>
    /// Each row holds DISPLAY, WAYLAND_DISPLAY, whether the socket of display 99 exists, and a part
    /// of the expected message, or null for no problem.
    /// </summary>
    public static TheoryData<string?, string?, bool, string?> Displays => new()
    {
        { null, null, false, "neither DISPLAY nor WAYLAND_DISPLAY" },
        { ":99", null, true, null },
        { ":99.0", null, true, null },
        { ":98", null, false, "no X server is listening" },
        { "display", null, true, null },
        { ":x", null, false, "not a display name" },
        { null, "wayland-0", false, null },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_display_check_spots_a_missing_or_dead_display(string? display, string? wayland, bool socket99, string? problem)
    {
        string? Env(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;
        // Only the X99 path can exist, so ":99.0" has to be looked up without its screen number.
        bool Exists(string path) => socket99 && path == "/tmp/.X11-unix/X99";
        var found = DisplayCheck.Problem(Env, Exists);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
