using System.Diagnostics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Showcase;

namespace Galley.Window.Tests.Window;

/// <summary>The gallery's widgets driven for real: a tap from the X server, and a play script in both backends.</summary>
public sealed class GalleryInputTests : IDisposable
{
    const string PlayButton = "GalleryCanvas/Stage/Buttons/Body/button_green";
    const string Status = "GalleryCanvas/Stage/Controls/Body/Status";

    readonly string _dir = Directory.CreateTempSubdirectory("galley-input-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Where the play button sits in a 1280x720 window, read from the same scene built headless.
    static (int x, int y) PlayButtonCentre()
    {
        using var rt = Runtime.CreateHeadless();
        SceneManager.Register(UiGallery.SceneName, UiGallery.Build);
        SceneManager.LoadScene(UiGallery.SceneName);
        rt.RunFrames(2);
        var p = ScreenSpace.CenterOf(GameObject.Find(PlayButton)!.rectTransform);
        return ((int)p.X, (int)p.Y);
    }

    static string Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed: {output}");
    }

    [Fact]
    public void A_real_tap_on_a_gallery_button_shows_in_the_status_line()
    {
        var (x, y) = PlayButtonCentre();
        var tree = Path.Combine(_dir, "tree.txt");
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, "--scene", "gallery", "--dump-tree", tree, "--data-dir", _dir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        try
        {
            string? output;
            do output = game.StandardOutput.ReadLine(); while (output is not null && !output.Contains("Galley ready"));
            Assert.NotNull(output); // the first frame is drawn: the scene and its font atlases are built
            string window = "";
            for (int i = 0; i < 100 && window.Length == 0; i++)
            {
                try { window = Run("xdotool", "search", "--name", "^Galley$").Split('\n')[0]; }
                catch (InvalidOperationException) { Thread.Sleep(100); }
            }
            Assert.NotEmpty(window);
            // Press and release in separate frames (a click inside one frame is not seen as a press), and give the
            // release a few frames before the stop, with room for a machine so busy that a frame takes most of a second.
            Run("xdotool", "mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "1", "mouseup", "1");
            Thread.Sleep(2000);
        }
        finally
        {
            using (var stop = Process.Start("kill", ["-TERM", game.Id.ToString()])!) stop.WaitForExit();
            game.StandardOutput.ReadToEnd();
            game.WaitForExit();
        }
        Assert.Equal(0, game.ExitCode);
        var line = File.ReadAllLines(tree).Single(l => l.Contains("Status"));
        Assert.Contains("点击 Tapped: 开始 Play ×1", line);
    }

    const string Script = """
        # the gallery's button, field and status line
        check GalleryCanvas/Stage/Controls/Body/Status equals "点一下 Tap something"
        click GalleryCanvas/Stage/Buttons/Body/button_green
        check GalleryCanvas/Stage/Controls/Body/Status equals "点击 Tapped: 开始 Play ×1"
        click GalleryCanvas/Stage/Controls/Body/NameField
        type Chef Anna
        key Backspace
        key Enter
        check GalleryCanvas/Stage/Controls/Body/NameField/Text equals "Chef Ann"
        check GalleryCanvas/Stage/Controls/Body/Status contains "Chef Ann"
        wait 3 frames
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_taps_types_and_checks_the_gallery(bool headless)
    {
        var file = Path.Combine(_dir, "gallery.txt");
        File.WriteAllText(file, Script);
        string[] args = ["--scene", "gallery", "--script", file, "--data-dir", _dir];
        Assert.Equal(0, Program.Main(headless ? ["--headless", .. args] : args));

        File.AppendAllText(file, "\ncheck GalleryCanvas/Stage/Controls/Body/Status equals \"something else\"\n");
        Assert.Equal(1, Program.Main(headless ? ["--headless", .. args] : args));
    }
}
