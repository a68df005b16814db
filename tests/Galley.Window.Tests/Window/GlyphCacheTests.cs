/*
 * Loads one font file twice, fills the atlas of one copy with other characters, then draws the
 * same late character with both and compares the pixels. The atlas is also queried, to prove that
 * each case really put the glyph on the page it is meant to cover. Pixels are read back from a
 * saved screenshot.
 */
using System.Numerics;
using Galley.Engine.Assets;
using Galley.Engine.Raylib.Window;
using Raylib_cs;
using EngineColor = Galley.Engine.Core.Color;
using Rl = Raylib_cs.Raylib;

namespace Galley.Window.Tests.Window;

// Fonts rasterise a glyph the first time it is drawn: a character first used late, after the atlas page has filled
// with others (or spilled onto a further page), must look exactly as it does when drawn first.
public sealed class GlyphCacheTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("galley-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(48, 12, false)]
    [InlineData(160, 90, true)] // 90 glyphs this large fill more than one page
    public void A_character_first_drawn_late_looks_as_when_drawn_first(int size, int drawnBefore, bool onLaterPage)
    {
        var path = Path.Combine(ContentFolder(), "Android", "fonts", "NotoSansSC-Subset.otf");
        var codepoints = FontCharacterMap.Read(File.ReadAllBytes(path));
        // The lowest code points are taken as filler, which keeps them clear of the late
        // character, U+9F99, near the top of this range.
        var hanzi = codepoints.Where(c => c is >= 0x4E00 and < 0xA000).Order().Take(drawnBefore).ToArray();
        const string late = "龙";
        // Room for three cells side by side: at size 48 the window is 184 by 68, with cells
        // starting at x 10, 68 and 126.
        using var backend = new RaylibBackend(3 * size + 40, size + 20);
        var first = backend.LoadFont(path, size, codepoints);
        var later = backend.LoadFont(path, size, codepoints);

        // This frame only fills the atlas of the second copy; its overlapping text does not
        // matter, as the next frame clears it before the screenshot.
        backend.BeginFrame();
        foreach (var c in hanzi) backend.Draw.DrawText(later, char.ConvertFromUtf32(c), Vector2.Zero, size, EngineColor.black);
        backend.EndFrame();

        backend.BeginFrame();
        backend.Draw.ClearColor = EngineColor.white;
        backend.Draw.DrawText(first, late, new Vector2(10, 10), size, EngineColor.black);
        backend.Draw.DrawText(later, late, new Vector2(size + 20, 10), size, EngineColor.black);
        backend.Draw.DrawText(first, "?", new Vector2(2 * size + 30, 10), size, EngineColor.black);
        backend.EndFrame();
        var shot = Path.Combine(_dir, "late.png");
        backend.SaveScreenshot(shot);

        var atlas = backend.GetFontAtlas(later);
        Assert.True(atlas.TryGetGlyph(late[0], out var glyph));
        // Guards the setup: without it, a change in page size could leave the spill case testing a
        // single page.
        Assert.Equal(onLaterPage, atlas.PageOf(in glyph) != atlas.Texture);
        var image = Rl.LoadImage(shot);
        try
        {
            var drawnFirst = Cell(image, 10, size);
            Assert.Contains(drawnFirst, c => c.R < 128); // ink, not an empty quad
            Assert.Equal(drawnFirst, Cell(image, size + 20, size));
            Assert.NotEqual(drawnFirst, Cell(image, 2 * size + 30, size)); // not the fallback glyph
        }
        finally { Rl.UnloadImage(image); }
    }

    /// <summary>
    /// Copies a size by size square, row by row, starting at the y of 10 used by the draws, so
    /// equal arrays mean equal pixels at equal offsets.
    /// </summary>
    static Color[] Cell(Image image, int x0, int size)
    {
        var cell = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                cell[y * size + x] = Rl.GetImageColor(image, x0 + x, 10 + y);
        return cell;
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent holding Galley.sln, and throws if
    /// it passes the root.
    /// </summary>
    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Galley.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no Galley.sln above " + AppContext.BaseDirectory);
    }
}
