using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// A dark layer over its rectangle with clear holes over chosen rectangles (what a tutorial points at). The
/// holes are only visual: the layer still catches every tap inside its rectangle, holes included.
/// </summary>
public sealed class DimLayer : Graphic
{
    /// <summary>The rectangles to leave clear (any objects; their bounding boxes in the layer's space count).</summary>
    public List<RectTransform> holes = new();

    /// <summary>Room added around each hole, in layout units.</summary>
    public float holePadding;

    readonly List<Rect> _localHoles = new(4);
    readonly List<float> _xs = new(10);

    public DimLayer() => color = new Color(0.16f, 0.10f, 0.06f, 0.62f);

    /// <summary>The holes in the layer's local space (clipped to the layer), as drawn this frame.</summary>
    public IReadOnlyList<Rect> LocalHoles
    {
        get
        {
            CollectHoles(rectTransform.rect);
            return _localHoles;
        }
    }

    void CollectHoles(Rect area)
    {
        _localHoles.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        if (!Matrix4x4.Invert(rectTransform.localToWorldMatrix, out var toLocal)) return;
        foreach (var hole in holes)
        {
            if (hole is null || !hole || !hole.gameObject.activeInHierarchy) continue;
            hole.GetWorldCorners(corners);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                var p = Vector3.Transform(corners[i], toLocal);
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
            x0 = MathF.Max(area.xMin, x0 - holePadding); y0 = MathF.Max(area.yMin, y0 - holePadding);
            x1 = MathF.Min(area.xMax, x1 + holePadding); y1 = MathF.Min(area.yMax, y1 + holePadding);
            if (x1 > x0 && y1 > y0) _localHoles.Add(Rect.MinMax(x0, y0, x1, y1));
        }
    }

    // The area less the holes, as vertical bands: between each pair of neighbouring hole edges, the parts of the
    // band's height that no hole covers.
    protected internal override void Populate(UiDrawContext ctx)
    {
        var tint = ctx.Tint(color);
        if (tint.a <= 0) return;
        var area = rectTransform.rect;
        CollectHoles(area);
        var m = ctx.LocalToScreen(rectTransform);
        ctx.Draw.BeginQuads(default, tint);
        _xs.Clear();
        _xs.Add(area.xMin);
        _xs.Add(area.xMax);
        foreach (var h in _localHoles) { _xs.Add(h.xMin); _xs.Add(h.xMax); }
        _xs.Sort();
        Span<float> cuts = stackalloc float[2 * 16 + 2];
        for (int i = 0; i + 1 < _xs.Count; i++)
        {
            float xa = _xs[i], xb = _xs[i + 1];
            if (xb - xa <= 1e-4f) continue;
            float mid = (xa + xb) / 2;
            // The holes crossing this band, by their lower edge (few holes: a simple selection).
            int n = 0;
            foreach (var h in _localHoles)
                if (h.xMin <= mid && h.xMax >= mid && n + 2 <= cuts.Length) { cuts[n++] = h.yMin; cuts[n++] = h.yMax; }
            SortPairs(cuts[..n]);
            float y = area.yMin;
            for (int k = 0; k < n; k += 2)
            {
                if (cuts[k] > y) ctx.Quad(m, xa, y, xb, cuts[k], Vector2.Zero, Vector2.One);
                y = MathF.Max(y, cuts[k + 1]);
            }
            if (area.yMax > y) ctx.Quad(m, xa, y, xb, area.yMax, Vector2.Zero, Vector2.One);
        }
        ctx.Draw.EndQuads();
    }

    static void SortPairs(Span<float> pairs)
    {
        for (int i = 2; i < pairs.Length; i += 2)
            for (int j = i; j >= 2 && pairs[j] < pairs[j - 2]; j -= 2)
            {
                (pairs[j], pairs[j - 2]) = (pairs[j - 2], pairs[j]);
                (pairs[j + 1], pairs[j - 1]) = (pairs[j - 1], pairs[j + 1]);
            }
    }
}
