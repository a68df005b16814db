using System.Numerics;
using Galley.Engine.Raylib.Window;
using EngineColor = Galley.Engine.Core.Color;
using EngineRect = Galley.Engine.Core.Rect;
using Rl = Raylib_cs.Raylib;

namespace Galley.Window.Tests.Window;

// An atlas page's smaller levels are rebuilt only where an update touched them: after any run of updates the page
// must hold the levels a fresh build of the whole image would, on the GPU as in memory.
public sealed class MipChainTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("galley-mips-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static byte[] Noise(int w, int h, int seed)
    {
        var rng = new Random(seed);
        var b = new byte[w * h * 4];
        rng.NextBytes(b);
        return b;
    }

    static void Paste(byte[] image, int width, int x, int y, int w, int h, byte[] block)
    {
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(block, row * w * 4, image, ((y + row) * width + x) * 4, w * 4);
    }

    [Theory]
    // texture size, updates as (x, y, w, h)
    [InlineData(64, 64, new[] { 0, 0, 8, 8 })]
    [InlineData(64, 64, new[] { 6, 10, 22, 14, 40, 2, 24, 60, 6, 10, 2, 2 })] // overlapping and scattered
    [InlineData(128, 32, new[] { 120, 30, 8, 2, 0, 0, 128, 32 })]              // not square; the whole texture
    [InlineData(33, 17, new[] { 30, 14, 3, 3, 0, 0, 2, 2 })]                    // odd sizes: an update may end at the edge
    public void Updated_levels_equal_a_fresh_build_and_every_changed_texel_is_uploaded(int width, int height, int[] updates)
    {
        var image = Noise(width, height, 1);
        var chain = new MipChain(width, height, image);
        // What the GPU holds: the levels as created, then only what Rebuild hands over.
        var gpu = Enumerable.Range(1, chain.LevelCount - 1).Select(k => chain.Level(k).ToArray()).ToArray();
        for (int i = 0; i < updates.Length; i += 4)
        {
            int x = updates[i], y = updates[i + 1], w = updates[i + 2], h = updates[i + 3];
            var block = Noise(w, h, 100 + i);
            Paste(image, width, x, y, w, h, block);
            chain.Update(x, y, w, h, block);
        }
        chain.Rebuild((level, x, y, w, h) =>
        {
            int stride = chain.LevelWidth(level) * 4;
            for (int row = 0; row < h; row++)
                chain.Level(level).Slice((y + row) * stride + x * 4, w * 4).CopyTo(gpu[level - 1].AsSpan((y + row) * stride + x * 4));
        });
        Assert.False(chain.IsStale);

        var fresh = new MipChain(width, height, image);
        for (int k = 1; k < chain.LevelCount; k++)
        {
            Assert.Equal(fresh.Level(k).ToArray(), chain.Level(k).ToArray());
            Assert.Equal(fresh.Level(k).ToArray(), gpu[k - 1]);
        }
        Assert.Equal((1, 1), (chain.LevelWidth(chain.LevelCount - 1), chain.LevelHeight(chain.LevelCount - 1)));
    }

    [Theory]
    [InlineData(1, 0, 2, 2)]
    [InlineData(0, 3, 2, 2)]
    [InlineData(0, 0, 3, 2)]
    [InlineData(0, 0, 2, 5)]
    public void An_update_at_an_odd_place_or_size_inside_the_texture_is_refused(int x, int y, int w, int h)
    {
        var chain = new MipChain(16, 16, new byte[16 * 16 * 4]);
        var e = Assert.Throws<ArgumentException>(() => chain.Update(x, y, w, h, new byte[w * h * 4]));
        Assert.Contains("even", e.Message);
    }

    // The window's own texture: a page updated in pieces and drawn a quarter and an eighth of its size (its levels
    // 2 and 3) shows exactly what a page made from the whole image at once shows, and the eighth shows level 3's
    // texels as built in memory (so the levels are there and used).
    [Fact]
    public void A_page_updated_in_pieces_draws_minified_as_one_made_whole()
    {
        const int size = 64;
        var image = new byte[size * size * 4];
        for (int i = 0; i < image.Length; i++) image[i] = i % 4 == 3 ? (byte)255 : (byte)90;
        using var backend = new RaylibBackend(200, 100);
        Assert.True(GlTextureLevels.Available);
        var page = backend.CreateTexture(size, size, image, mipmaps: true);
        foreach (var (x, y, w, h, seed) in new[] { (0, 0, 32, 32, 1), (32, 8, 24, 40, 2), (10, 40, 50, 22, 3) })
        {
            var block = Noise(w, h, seed);
            for (int i = 3; i < block.Length; i += 4) block[i] = 255;
            Paste(image, size, x, y, w, h, block);
            backend.UpdateTexture(page, x, y, w, h, block);
        }
        var whole = backend.CreateTexture(size, size, image, mipmaps: true);

        backend.BeginFrame();
        backend.Draw.ClearColor = EngineColor.white;
        foreach (var (handle, left) in new[] { (page, 0f), (whole, 100f) })
        {
            backend.Draw.DrawTexture(handle, new EngineRect(0, 0, size, size), new EngineRect(left, 0, 16, 16), Vector2.Zero, 0, EngineColor.white);
            backend.Draw.DrawTexture(handle, new EngineRect(0, 0, size, size), new EngineRect(left + 20, 0, 8, 8), Vector2.Zero, 0, EngineColor.white);
        }
        backend.EndFrame();
        var shot = Path.Combine(_dir, "mips.png");
        backend.SaveScreenshot(shot);

        var picture = Rl.LoadImage(shot);
        try
        {
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 28; x++)
                    Assert.Equal(Rl.GetImageColor(picture, 100 + x, y), Rl.GetImageColor(picture, x, y));
            var level3 = new MipChain(size, size, image).Level(3);
            for (int y = 0; y < 8; y++)
                for (int x = 0; x < 8; x++)
                {
                    var shown = Rl.GetImageColor(picture, 20 + x, y);
                    int at = (y * 8 + x) * 4;
                    Assert.InRange(shown.R - level3[at], -1, 1);
                    Assert.InRange(shown.G - level3[at + 1], -1, 1);
                    Assert.InRange(shown.B - level3[at + 2], -1, 1);
                }
        }
        finally { Rl.UnloadImage(picture); }
    }
}
