/*
 * Creates and updates textures, builds the built-in font's atlas and sends runs of quads to rlgl.
 * Handles carry ids from one counter, _nextTexture, which keys _textures, _mipChains,
 * _staleMipmaps and _fontTextures alike, so DrawQuads can search both texture tables without a
 * clash. UpdateTexture writes level 0 at once and only marks the id stale; RefreshMipmaps must run
 * before the texture is drawn, or its smaller levels show old texels.
 */
using System.Numerics;
using Galley.Engine.Backends;
using GlyphInfo = Galley.Engine.Backends.GlyphInfo;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineRect = Galley.Engine.Core.Rect;

namespace Galley.Engine.Raylib.Window;

// The UI's path: textures made from pixels, font atlases exposed as glyph tables, and runs of textured quads
// (sprites, nine-slices, radial fans, glyphs) fed to the batch directly.
public sealed partial class RaylibBackend
{
    const int QuadsPerChunk = 1024;
    readonly Dictionary<int, Texture2D> _fontTextures = new();

    // Mipmapped textures (the atlas pages) keep their smaller levels in memory: an update rebuilds only the texels
    // it touches, where the GPU would rebuild every level of the whole page.
    readonly Dictionary<int, MipChain> _mipChains = new();
    /// <summary>
    /// Ids whose level 0 is newer than their smaller levels; being a set, it holds a texture
    /// updated many times just once.
    /// </summary>
    readonly HashSet<int> _staleMipmaps = new();
    byte[] _levelScratch = [];

    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool mipmaps = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        // The native upload reads through a bare pointer with no bounds check, so a short span has
        // to be refused here. A 2x2 texture needs 16 bytes; extra ones are ignored.
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for a {width}x{height} texture", nameof(rgba));
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Rl.LoadTextureFromImage(image);
        }
        if (tex.Id == 0) throw new InvalidDataException($"a {width}x{height} texture could not be made");
        // Without the OpenGL entry points there is no chain, and the levels are generated by
        // raylib here and at each refresh.
        var chain = mipmaps && GlTextureLevels.Available ? new MipChain(width, height, rgba) : null;
        if (chain is not null)
        {
            for (int k = 1; k < chain.LevelCount; k++)
                GlTextureLevels.Define(tex.Id, k, chain.LevelWidth(k), chain.LevelHeight(k), chain.Level(k));
            // raylib did not see these levels being added. The count must be set before the filter
            // call, which picks a mipmapped filter by it, and before the struct is stored, as
            // UpdateTexture tests it.
            tex.Mipmaps = chain.LevelCount;
        }
        else if (mipmaps) Rl.GenTextureMipmaps(ref tex);
        // Bilinear within the nearest mipmap level, not between two levels: UI drawn at a steady size looks the
        // same, and a software rasteriser fills a third faster (it samples one level, not two).
        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        Rl.SetTextureWrap(tex, TextureWrap.Clamp);
        int id = _nextTexture++;
        _textures[id] = tex;
        if (chain is not null) _mipChains[id] = chain;
        return new TextureHandle(id, width, height);
    }

    public unsafe void UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Id, out var tex)) throw new ArgumentException($"texture {texture.Id} is not loaded", nameof(texture));
        if (x < 0 || y < 0 || x + width > tex.Width || y + height > tex.Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"{width}x{height} at {x},{y} lies outside a {tex.Width}x{tex.Height} texture");
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for {width}x{height} pixels", nameof(rgba));
        // Runs before the upload because it throws on odd positions or sizes, such as x = 3, and
        // then the GPU texture is still untouched.
        _mipChains.GetValueOrDefault(texture.Id)?.Update(x, y, width, height, rgba);
        fixed (byte* p = rgba) Rl.UpdateTextureRec(tex, new Rectangle(x, y, width, height), p);
        if (tex.Mipmaps > 1) _staleMipmaps.Add(texture.Id);
    }

    // Atlas pages gain images during a frame; their smaller levels are brought up to date once, before drawing.
    void RefreshMipmaps()
    {
        if (_staleMipmaps.Count == 0) return;
        foreach (int id in _staleMipmaps)
        {
            // An id that has left _textures since its update is skipped.
            if (!_textures.TryGetValue(id, out var tex)) continue;
            if (_mipChains.TryGetValue(id, out var chain)) chain.Rebuild((level, x, y, w, h) => WriteLevel(tex.Id, chain, level, x, y, w, h));
            else
            {
                Rl.GenTextureMipmaps(ref tex);
                // The struct is a copy, and raylib may have changed its mipmap count, so it is
                // stored back.
                _textures[id] = tex;
            }
        }
        _staleMipmaps.Clear();
    }

    void WriteLevel(uint texture, MipChain chain, int level, int x, int y, int w, int h)
    {
        // Halving can leave a rect empty at an odd edge: x = 4, w = 1 in a level 5 wide becomes x
        // = 2, w = 0 in the next, which is 2 wide.
        if (w <= 0 || h <= 0) return;
        int rowBytes = w * 4, stride = chain.LevelWidth(level) * 4;
        if (_levelScratch.Length < rowBytes * h) _levelScratch = new byte[rowBytes * h];
        var texels = chain.Level(level);
        // OpenGL is given tightly packed rows, while the level's rows lie a full stride apart. A
        // rect 3 texels wide in a level 512 wide takes 12 bytes out of each 2048.
        for (int row = 0; row < h; row++)
            texels.Slice((y + row) * stride + x * 4, rowBytes).CopyTo(_levelScratch.AsSpan(row * rowBytes));
        GlTextureLevels.Write(texture, level, x, y, w, h, _levelScratch.AsSpan(0, rowBytes * h));
    }

    public FontAtlas GetFontAtlas(FontHandle font) => FontOf(font).Atlas;

    // The built-in font's glyph table over the loader's own atlas texture.
    unsafe FontAtlas BuiltinAtlas()
    {
        var f = Rl.GetFontDefault();
        var glyphs = new Dictionary<int, GlyphInfo>(f.GlyphCount);
        int pad = f.GlyphPadding;
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            var r = f.Recs[i];
            float advance = g.AdvanceX == 0 ? r.Width : g.AdvanceX;
            // The rect grows by the padding on each side and the offset moves back by as much, so
            // the glyph stays in place. With a pad of 4, a rect at x = 20 and 10 wide becomes x =
            // 16 and 18 wide, its offset 4 less.
            var source = new EngineRect(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            // If the font lists a character twice, the first entry is kept.
            glyphs.TryAdd(g.Value, new GlyphInfo(g.Value, advance, new Vector2(g.OffsetX - pad, g.OffsetY - pad), source));
        }
        int id = _nextTexture++;
        // Kept apart from _textures because the loader owns this texture; UpdateTexture therefore
        // rejects its handle.
        _fontTextures[id] = f.Texture;
        return new FontAtlas(f.BaseSize, new TextureHandle(id, f.Texture.Width, f.Texture.Height), glyphs);
    }

    void DrawQuads(DrawList list, in DrawCommand c)
    {
        uint textureId;
        // Id 0 means no texture: rlgl's default one is plain white, so the tint alone shows. An id
        // found in neither table draws nothing.
        if (c.Texture.Id == 0) textureId = Rlgl.GetTextureIdDefault();
        else if (_textures.TryGetValue(c.Texture.Id, out var t)) textureId = t.Id;
        else if (_fontTextures.TryGetValue(c.Texture.Id, out var ft)) textureId = ft.Id;
        else return;
        var (r, g, b, a) = c.Tint.ToBytes();
        var vertices = list.VerticesOf(in c);
        // Steps in whole quads of four vertices, so no quad is split between chunks: 2500 quads go
        // out as 1024, 1024 and 452.
        for (int start = 0; start < vertices.Length; start += QuadsPerChunk * 4)
        {
            int count = Math.Min(QuadsPerChunk * 4, vertices.Length - start);
            // Any flush has to happen here, before Begin, since the vertex calls below are bound
            // on the promise that they never cause one.
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            for (int i = start; i < start + count; i++)
            {
                ref readonly var v = ref vertices[i];
                // The texture coordinate comes first because rlgl stores the current one with each
                // vertex as it is added.
                BatchCalls.TexCoord2f(v.UV.X, v.UV.Y);
                BatchCalls.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }
}
