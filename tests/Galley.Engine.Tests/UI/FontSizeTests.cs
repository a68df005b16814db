using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Engine.Tests.UI;

/// <summary>Large text draws from a glyph atlas rasterised at least as large as it appears, so it stays sharp.</summary>
public class FontSizeTests
{
    [Theory]
    // window height, text size in layout units
    [InlineData(720, 30)]
    [InlineData(720, 84)]
    [InlineData(1080, 30)]
    [InlineData(1080, 84)]
    [InlineData(1440, 60)]
    [InlineData(2160, 84)]   // beyond the largest atlas: magnified from it
    public void Large_text_or_a_large_window_draws_glyphs_from_a_larger_atlas_instead_of_magnifying_them(int height, int fontSize)
    {
        using var runtime = new Runtime(new HeadlessBackend(height * 16 / 9, height),
            new RuntimeOptions { ContentDirectory = RepoContent.Folder(), LogToConsole = false, Seed = 1 });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var text = new GameObject("Label", canvas.transform).AddComponent<Text>();
        text.rectTransform.sizeDelta = new System.Numerics.Vector2(800, 300);
        text.fontSize = fontSize;
        text.text = "开";

        var glyph = Assert.Single(text.layout.Glyphs);
        var sourcePixels = (glyph.UvMax.Y - glyph.UvMin.Y) * glyph.Texture.Height;
        var windowPixels = (glyph.Y1 - glyph.Y0) * UiScreen.PixelsPerUnit;
        var lineBox = fontSize * text.drawnFont.lineHeightEm * UiScreen.PixelsPerUnit;
        var density = MathF.Abs(sourcePixels / windowPixels);
        if (lineBox <= Font.LargestSize) Assert.True(density >= 0.99f, $"glyphs magnified {1 / density:0.00} times");
        else Assert.InRange(density, Font.LargestSize / lineBox * 0.98f, Font.LargestSize / lineBox * 1.02f);
    }
}
