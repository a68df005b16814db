/*
 * Builds the showcase scene in a headless runtime with the real content and checks that it loads,
 * draws and animates. Each test adds a log listener before the scene is loaded, so a message of
 * any level but Info, from loading or from the frames after it, lands in a list that must stay
 * empty. The frames run between loading and checking give the scene time to be built, laid out and
 * drawn.
 */
using Galley.Engine.Animation;
using Galley.Engine.Backends;
using Galley.Engine.Input;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Showcase;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Showcase;

public class GalleryTests
{
    /// <summary>
    /// One wide and one 4:3 window, so the stage has to adapt to both shapes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_gallery_builds_and_draws_with_the_real_content_and_nothing_goes_wrong(int width, int height)
    {
        var backend = new HeadlessBackend(width, height);
        using var runtime = new Runtime(backend, new RuntimeOptions { ContentDirectory = ContentFixture.Content, LogToConsole = false, Seed = 1 });
        var problems = new List<string>();
        Log.AddListener((message, _, level) => { if (level != LogLevel.Info) problems.Add(message); });
        SceneManager.Register(UiGallery.SceneName, UiGallery.Build);
        SceneManager.LoadScene(UiGallery.SceneName);
        runtime.RunFrames(5);

        Assert.Empty(problems); // a missing sprite or font file would have been logged
        var texts = Object.FindObjectsOfType<Text>();
        Assert.Contains(texts, t => t.text.Contains("2倍で受け取る"));   // read from the language file, drawn with its face
        Assert.All(texts, t => Assert.NotEqual("builtin", t.drawnFont.name));
        // Everything the stage holds stays inside the window once adapted.
        var stage = (RectTransform)GameObject.Find("GalleryCanvas/Stage")!.transform;
        var bounds = RectTransformUtility.ScreenBounds(stage);
        // Half a pixel of slack on each side allows for rounding in the scaled layout; the bounds
        // are the failure message.
        Assert.True(bounds.xMin >= -0.5f && bounds.xMax <= width + 0.5f && bounds.yMin >= -0.5f && bounds.yMax <= height + 0.5f, bounds.ToString());
        Assert.Contains(backend.Draw.Commands.ToArray(), c => c.Kind == DrawKind.PushScissor);
    }

    [Fact]
    public void The_motion_tab_shows_figures_and_effects_that_all_play_from_the_real_content()
    {
        using var runtime = new Runtime(new HeadlessBackend(1280, 720), new RuntimeOptions { ContentDirectory = ContentFixture.Content, LogToConsole = false, Seed = 1 });
        var problems = new List<string>();
        Log.AddListener((message, _, level) => { if (level != LogLevel.Info) problems.Add(message); });
        SceneManager.Register(UiGallery.SceneName, UiGallery.Build);
        SceneManager.LoadScene(UiGallery.SceneName);
        runtime.RunFrames(2);
        Assert.Empty(Object.FindObjectsOfType<ClipPlayer>()); // the motion page waits behind its tab

        GameObject.Find(UiGallery.MotionTabPath)!.GetComponent<Button>()!.onClick.Invoke();
        // The page has only just been opened, so it needs frames to run before clips are current
        // and particles are out.
        runtime.RunFrames(60);

        Assert.Empty(problems); // a missing clip, sprite or animation set would have been logged
        Assert.False(GameObject.Find("GalleryCanvas/Stage")!.transform.Find("Buttons")!.gameObject.activeSelf);
        var figures = Object.FindObjectsOfType<ClipPlayer>();
        // Assert.All passes on an empty list, so each list is first checked to hold something.
        Assert.NotEmpty(figures);
        Assert.All(figures, f => Assert.NotNull(f.GetCurrent(0)));
        var effects = Object.FindObjectsOfType<ParticleEmitter>();
        Assert.NotEmpty(effects);
        Assert.All(effects, e => Assert.True(e.particleCount > 0, e.name));
    }
}
