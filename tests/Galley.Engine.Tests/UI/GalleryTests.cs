/*
 * Builds the gallery scene on the repository's own content in a headless window, at a wide and a
 * squarer size, and checks the log, the fonts, the stage's bounds and the clipping. The content
 * folder is found by walking up from the test binaries to the folder that holds the solution file,
 * so the tests need to run from somewhere below it.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Gallery;
using Object = Galley.Engine.Core.Object;

namespace Galley.Engine.Tests.UI;

public class GalleryTests
{
    internal static string RepoContent()
    {
        // Parent is null at the root of the drive, which ends the loop and leads to the exception
        // below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_gallery_builds_and_draws_with_the_real_content_and_nothing_goes_wrong(int width, int height)
    {
        var backend = new HeadlessBackend(width, height);
        using var runtime = new Runtime(backend, new RuntimeOptions { ContentDirectory = RepoContent(), LogToConsole = false, Seed = 1 });
        var problems = new List<string>();
        // The listener goes in before the scene loads, since messages logged while it is being
        // built count as problems too.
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
        // Half a pixel of slack on each side absorbs rounding from scaling the stage.
        Assert.True(bounds.xMin >= -0.5f && bounds.xMax <= width + 0.5f && bounds.yMin >= -0.5f && bounds.yMax <= height + 0.5f, bounds.ToString());
        Assert.Contains(backend.Draw.Commands.ToArray(), c => c.Kind == DrawKind.PushScissor);
    }
}
