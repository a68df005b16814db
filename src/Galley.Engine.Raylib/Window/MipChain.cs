namespace Galley.Engine.Raylib.Window;

/// <summary>
/// The smaller levels of a mipmapped texture kept in memory, so that an update of a few texels rebuilds only the
/// texels it touches in each level instead of the whole chain. Each level is the 2x2 box average of the one above
/// (an edge texel of an odd-sized level averages what exists). Level 0 is not kept: an update brings its texels,
/// and it must come at even positions and sizes, so every level-1 texel it changes is made of its texels alone.
/// </summary>
public sealed class MipChain
{
    readonly byte[][] _levels; // _levels[k - 1] is level k
    readonly int[] _widths, _heights;
    readonly List<(int X, int Y, int W, int H)> _dirty = new(); // level-1 rects changed since the last rebuild

    /// <summary>The number of levels including level 0: down to 1x1.</summary>
    public int LevelCount { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True when updates wait for <see cref="Rebuild"/>.</summary>
    public bool IsStale => _dirty.Count > 0;

    public static int LevelsFor(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    public int LevelWidth(int level) => level == 0 ? Width : _widths[level - 1];
    public int LevelHeight(int level) => level == 0 ? Height : _heights[level - 1];

    /// <summary>The texels of level k (k at least 1), row after row, four bytes each.</summary>
    public ReadOnlySpan<byte> Level(int level) => _levels[level - 1];

    /// <summary>Builds every smaller level of a level-0 image.</summary>
    public MipChain(int width, int height, ReadOnlySpan<byte> rgba)
    {
        Width = width;
        Height = height;
        LevelCount = LevelsFor(width, height);
        _levels = new byte[LevelCount - 1][];
        _widths = new int[LevelCount - 1];
        _heights = new int[LevelCount - 1];
        for (int k = 1; k < LevelCount; k++)
        {
            _widths[k - 1] = Math.Max(1, width >> k);
            _heights[k - 1] = Math.Max(1, height >> k);
            _levels[k - 1] = new byte[_widths[k - 1] * _heights[k - 1] * 4];
        }
        // A blank page (one colour throughout) has that colour at every level.
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba[..(width * height * 4)]);
        if (texels.IndexOfAnyExcept(texels[0]) < 0)
        {
            if (texels[0] != 0) // new levels are zero already
                foreach (var level in _levels) System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(level.AsSpan()).Fill(texels[0]);
        }
        else if (LevelCount > 1)
        {
            Reduce(rgba, width, height, 0, 0, _levels[0], _widths[0], _heights[0], 0, 0, _widths[0], _heights[0]);
            for (int k = 2; k < LevelCount; k++)
                Reduce(_levels[k - 2], _widths[k - 2], _heights[k - 2], 0, 0, _levels[k - 1], _widths[k - 1], _heights[k - 1], 0, 0, _widths[k - 1], _heights[k - 1]);
        }
    }

    /// <summary>Takes new level-0 texels at (x, y); position and size must be even (or reach the texture's edge).</summary>
    public void Update(int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        if (LevelCount == 1 || w <= 0 || h <= 0) return;
        if (x % 2 != 0 || y % 2 != 0 || (w % 2 != 0 && x + w != Width) || (h % 2 != 0 && y + h != Height))
            throw new ArgumentException($"a mipmapped texture is updated at even positions and sizes, not {w}x{h} at {x},{y}");
        int lx = x / 2, ly = y / 2, lw = (w + 1) / 2, lh = (h + 1) / 2;
        lw = Math.Min(lw, _widths[0] - lx);
        lh = Math.Min(lh, _heights[0] - ly);
        Reduce(rgba, w, h, 0, 0, _levels[0], _widths[0], _heights[0], lx, ly, lw, lh);
        _dirty.Add((lx, ly, lw, lh));
    }

    /// <summary>
    /// Rebuilds the levels below 1 where updates changed them and hands every changed rect of every level from 1
    /// down to <paramref name="upload"/> (level, x, y, width, height), in level order.
    /// </summary>
    public void Rebuild(Action<int, int, int, int, int> upload)
    {
        if (_dirty.Count == 0) return;
        // Many scattered updates are taken as the one rect around them: one pass, one upload per level.
        var rects = _dirty.Count <= 16 ? _dirty.ToArray() : [Around(_dirty)];
        _dirty.Clear();
        foreach (var r in rects) upload(1, r.X, r.Y, r.W, r.H);
        for (int k = 2; k < LevelCount; k++)
        {
            int pw = _widths[k - 2], ph = _heights[k - 2], cw = _widths[k - 1], ch = _heights[k - 1];
            for (int i = 0; i < rects.Length; i++)
            {
                var (x, y, w, h) = rects[i];
                int nx = x / 2, ny = y / 2;
                int nw = Math.Min(cw, (x + w + 1) / 2) - nx, nh = Math.Min(ch, (y + h + 1) / 2) - ny;
                rects[i] = (nx, ny, nw, nh);
                Reduce(_levels[k - 2], pw, ph, 0, 0, _levels[k - 1], cw, ch, nx, ny, nw, nh, parentIsWhole: true);
                upload(k, nx, ny, nw, nh);
            }
        }
    }

    static (int X, int Y, int W, int H) Around(List<(int X, int Y, int W, int H)> rects)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
        foreach (var r in rects)
        {
            x0 = Math.Min(x0, r.X); y0 = Math.Min(y0, r.Y);
            x1 = Math.Max(x1, r.X + r.W); y1 = Math.Max(y1, r.Y + r.H);
        }
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Writes the child texels (cx, cy, cw, ch) as box averages of the parent. The parent is either the whole level
    /// above (<paramref name="parentIsWhole"/>, addressed in its own coordinates) or an update's texels whose
    /// top-left is the child rect's top-left times two (offset px, py inside it).
    /// </summary>
    static void Reduce(ReadOnlySpan<byte> parent, int pw, int ph, int px, int py, Span<byte> child, int cw, int ch,
        int cx, int cy, int w, int h, bool parentIsWhole = false)
    {
        for (int j = 0; j < h; j++)
        {
            int sy0 = Math.Min(parentIsWhole ? 2 * (cy + j) : py + 2 * j, ph - 1);
            int sy1 = Math.Min(sy0 + 1, ph - 1);
            int dst = ((cy + j) * cw + cx) * 4;
            for (int i = 0; i < w; i++)
            {
                int sx0 = Math.Min(parentIsWhole ? 2 * (cx + i) : px + 2 * i, pw - 1);
                int sx1 = Math.Min(sx0 + 1, pw - 1);
                int a = (sy0 * pw + sx0) * 4, b = (sy0 * pw + sx1) * 4, c = (sy1 * pw + sx0) * 4, d = (sy1 * pw + sx1) * 4;
                for (int n = 0; n < 4; n++)
                    child[dst + n] = (byte)((parent[a + n] + parent[b + n] + parent[c + n] + parent[d + n] + 2) >> 2);
                dst += 4;
            }
        }
    }
}
