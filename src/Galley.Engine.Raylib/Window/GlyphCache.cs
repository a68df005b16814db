using System.Numerics;
using Galley.Engine.Backends;
using EngineRect = Galley.Engine.Core.Rect;
using Rl = Raylib_cs.Raylib;

namespace Galley.Engine.Raylib.Window;

// The glyphs of one font face, rasterised the first time a character is asked for and packed into atlas pages
// that grow one page at a time. Rasterising a CJK face's whole character set at load cost a quarter of a second
// a face; a screen uses a few dozen characters. The glyph images are the loader's own, so text looks as it did.
sealed unsafe class GlyphCache
{
    /// <summary>Width and height of an atlas page.</summary>
    public const int PageSize = 1024;
    // Empty texels around each glyph in the page, so that the smaller mipmap levels do not mix neighbours.
    const int Gutter = 4;
    // Texels of the gutter each glyph quad takes in: the blur of the mipmap level drawn at half size and its
    // filtering reach no further, and every texel less is fill the rasteriser saves.
    const int QuadMargin = 2;

    readonly RaylibBackend _backend;
    readonly byte[] _file;
    readonly IReadOnlySet<int> _codepoints;
    readonly List<TextureHandle> _pages = new();
    byte[] _pixels = new byte[64 * 64 * 4];
    int _x = PageSize, _y = PageSize, _shelf;

    public GlyphCache(RaylibBackend backend, byte[] file, int baseSize, IReadOnlySet<int> codepoints)
    {
        _backend = backend;
        _file = file;
        _codepoints = codepoints;
        BaseSize = baseSize;
        var first = NewPage();
        Atlas = new FontAtlas(baseSize, first, Make, codepoints.Contains);
    }

    public int BaseSize { get; }
    public FontAtlas Atlas { get; }

    /// <summary>The pages made so far.</summary>
    public IReadOnlyList<TextureHandle> Pages => _pages;

    TextureHandle NewPage()
    {
        // White everywhere, as the loader's own atlases are: filtering at a glyph's edge mixes in no dark fringe.
        var blank = new byte[PageSize * PageSize * 4];
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(blank.AsSpan()).Fill(BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u);
        var page = _backend.CreateTexture(PageSize, PageSize, blank, mipmaps: true);
        _pages.Add(page);
        _x = 0;
        _y = 0;
        _shelf = 0;
        return page;
    }

    GlyphInfo? Make(int codepoint)
    {
        if (!_codepoints.Contains(codepoint)) return null;
        Raylib_cs.GlyphInfo* made;
        int cp = codepoint;
        fixed (byte* file = _file) made = Rl.LoadFontData(file, _file.Length, BaseSize, &cp, 1, Raylib_cs.FontType.Default);
        if (made == null) return null;
        try
        {
            var g = made[0];
            int w = g.Image.Data == null ? 0 : g.Image.Width, h = g.Image.Data == null ? 0 : g.Image.Height;
            float advance = g.AdvanceX == 0 ? w : g.AdvanceX;
            if (codepoint == ' ' || w == 0 || h == 0)
                return new GlyphInfo(codepoint, advance, new Vector2(g.OffsetX, g.OffsetY), new EngineRect(0, 0, 0, 0));
            if (w + 2 * Gutter > PageSize || h + 2 * Gutter > PageSize)
            {
                // Only an absurd base size gets here; the text shows the font's fallback glyph instead.
                Galley.Engine.Core.Log.Warning($"glyph U+{codepoint:X4} is {w}x{h} at size {BaseSize}, larger than a {PageSize}x{PageSize} atlas page");
                return null;
            }
            var (page, x, y) = Place(w, h);
            Upload(page, x, y, w, h, (byte*)g.Image.Data, g.Image.Format == Raylib_cs.PixelFormat.UncompressedGrayAlpha ? 2 : 1);
            return new GlyphInfo(codepoint, advance, new Vector2(g.OffsetX - QuadMargin, g.OffsetY - QuadMargin),
                new EngineRect(x - QuadMargin, y - QuadMargin, w + 2 * QuadMargin, h + 2 * QuadMargin), page);
        }
        finally { Rl.UnloadFontData(made, 1); }
    }

    // Shelf packing: glyphs of a line of text are of similar height, so shelves waste little.
    (TextureHandle Page, int X, int Y) Place(int w, int h)
    {
        // Cells of even size at even places: a page's smaller levels are rebuilt from each upload's own texels.
        int cellW = Even(w + 2 * Gutter), cellH = Even(h + 2 * Gutter);
        if (_x + cellW > PageSize)
        {
            _x = 0;
            _y += _shelf;
            _shelf = 0;
        }
        if (_y + cellH > PageSize) NewPage();
        var at = (_pages[^1], _x + Gutter, _y + Gutter);
        _x += cellW;
        _shelf = Math.Max(_shelf, cellH);
        return at;
    }

    static int Even(int n) => n + (n & 1);

    // The page is white; a glyph's coverage goes into the alpha channel. The upload is rounded up to an even size
    // with blank texels, which lie in the glyph's own gutter.
    void Upload(TextureHandle page, int x, int y, int w, int h, byte* coverage, int bytesPerTexel)
    {
        int ew = Even(w), eh = Even(h), n = ew * eh;
        if (_pixels.Length < n * 4) _pixels = new byte[n * 4];
        for (int row = 0; row < eh; row++)
            for (int col = 0; col < ew; col++)
            {
                int i = (row * ew + col) * 4;
                _pixels[i] = _pixels[i + 1] = _pixels[i + 2] = 255;
                _pixels[i + 3] = row < h && col < w ? coverage[(row * w + col) * bytesPerTexel + bytesPerTexel - 1] : (byte)0;
            }
        _backend.UpdateTexture(page, x, y, ew, eh, _pixels.AsSpan(0, n * 4));
    }
}
