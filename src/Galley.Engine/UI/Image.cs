using System.Text;
using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>Draws a sprite (or a plain tinted rectangle without one): stretched, nine-sliced, or partly filled.</summary>
public sealed class Image : Graphic, IDumpDetails
{
    /// <summary>How the sprite covers the rectangle.</summary>
    public enum Type { Simple, Sliced, Filled }

    /// <summary>The direction a filled image fills in.</summary>
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    /// <summary>fillOrigin values of a horizontal fill.</summary>
    public enum OriginHorizontal { Left, Right }

    /// <summary>fillOrigin values of a vertical fill.</summary>
    public enum OriginVertical { Bottom, Top }

    /// <summary>fillOrigin values of a radial fill: where the sweep starts.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    [SerializeField] float _fillAmount = 1f; // a copied template keeps its fill

    /// <summary>The sprite drawn (null: a plain rectangle in the colour).</summary>
    public Sprite? sprite;

    /// <summary>How the sprite covers the rectangle.</summary>
    public Type type = Type.Simple;

    /// <summary>Simple and filled images keep the sprite's shape, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Sliced images draw their middle part.</summary>
    public bool fillCenter = true;

    /// <summary>Scales a sliced sprite's borders (2 halves them).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>The direction of a filled image.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts: an OriginHorizontal, OriginVertical or Origin360 value.</summary>
    public int fillOrigin;

    /// <summary>A radial fill sweeps clockwise (as seen on the screen).</summary>
    public bool fillClockwise = true;

    /// <summary>The shown part of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pixels whose alpha is below this (0..1) let raycasts pass; 0 tests the rectangle only.</summary>
    public float alphaHitTestMinimumThreshold;

    /// <summary>The sprite's size in layout units (0 without a sprite).</summary>
    public float preferredWidth => sprite?.nativeSize.X ?? 0f;

    /// <summary>The sprite's size in layout units (0 without a sprite).</summary>
    public float preferredHeight => sprite?.nativeSize.Y ?? 0f;

    public override void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.nativeSize;
    }

    protected internal override void Populate(UiDrawContext ctx)
    {
        if (type == Type.Filled && _fillAmount <= 0f) return;
        var tint = ctx.Tint(color);
        if (tint.a <= 0f) return;
        var rt = rectTransform;
        var r = rt.rect;
        var m = ctx.LocalToScreen(rt);
        ctx.Draw.BeginQuads(sprite?.texture.handle ?? default, tint);
        switch (type)
        {
            case Type.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                DrawSliced(ctx, m, r, sprite, Unclipped);
                break;
            case Type.Filled when sprite is not null && sprite.border != Vector4.Zero && fillMethod != FillMethod.Radial360:
                // A sliced sprite keeps its corners and is cut off at the fill amount.
                DrawSliced(ctx, m, r, sprite, FillClip(r));
                break;
            case Type.Filled:
                DrawFilled(ctx, m, Fit(r));
                break;
            default:
                DrawSimple(ctx, m, Fit(r));
                break;
        }
        ctx.Draw.EndQuads();
    }

    Rect Fit(Rect r)
    {
        if (!preserveAspect || sprite is null || type == Type.Sliced) return r;
        var size = sprite.nativeSize;
        if (size.X <= 0 || size.Y <= 0 || r.width <= 0 || r.height <= 0) return r;
        float aspect = size.X / size.Y;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * rectTransform.pivot.X, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * rectTransform.pivot.Y, r.width, h);
    }

    // Sprites with padding (a baked shadow) draw beyond the rectangle by the padding, at the sprite's scale.
    void DrawSimple(UiDrawContext ctx, in Matrix4x4 m, Rect r)
    {
        if (sprite is null)
        {
            ctx.Quad(m, r.xMin, r.yMin, r.xMax, r.yMax, Vector2.Zero, Vector2.One);
            return;
        }
        var s = sprite;
        var pad = s.padding;
        var native = s.nativeSize;
        float kx = native.X > 0 ? r.width / (s.rect.width - pad.X - pad.Z) : 0, ky = native.Y > 0 ? r.height / (s.rect.height - pad.Y - pad.W) : 0;
        float x0 = r.xMin - pad.X * kx, x1 = r.xMax + pad.Z * kx, y0 = r.yMin - pad.Y * ky, y1 = r.yMax + pad.W * ky;
        // Only the part with visible pixels is drawn, on the same mapping of texture to rectangle.
        var ink = s.ink;
        float fw = (x1 - x0) / s.rect.width, fh = (y1 - y0) / s.rect.height;
        ctx.Quad(m, x0 + ink.xMin * fw, y1 - ink.yMax * fh, x0 + ink.xMax * fw, y1 - ink.yMin * fh, s.UV(ink.xMin, ink.yMin), s.UV(ink.xMax, ink.yMax));
    }

    const float Far = 1e6f;
    static readonly Rect Unclipped = new(-Far, -Far, 2 * Far, 2 * Far);

    Rect FillClip(Rect r)
    {
        float a = _fillAmount;
        if (fillMethod == FillMethod.Horizontal)
            return fillOrigin == (int)OriginHorizontal.Right
                ? Rect.MinMax(r.xMax - r.width * a, -Far, Far, Far)
                : Rect.MinMax(-Far, -Far, r.xMin + r.width * a, Far);
        return fillOrigin == (int)OriginVertical.Top
            ? Rect.MinMax(-Far, r.yMax - r.height * a, Far, Far)
            : Rect.MinMax(-Far, -Far, Far, r.yMin + r.height * a);
    }

    // A quad cut to a clip rectangle, its texture coordinates cut in proportion.
    static void ClippedQuad(UiDrawContext ctx, in Matrix4x4 m, float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax, Rect clip)
    {
        float cx0 = MathF.Max(x0, clip.xMin), cx1 = MathF.Min(x1, clip.xMax), cy0 = MathF.Max(y0, clip.yMin), cy1 = MathF.Min(y1, clip.yMax);
        if (cx1 <= cx0 || cy1 <= cy0) return;
        float fx0 = (cx0 - x0) / (x1 - x0), fx1 = (cx1 - x0) / (x1 - x0);
        float fyTop = (y1 - cy1) / (y1 - y0), fyBottom = (y1 - cy0) / (y1 - y0); // v runs down from the top
        var uv0 = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx0, uvMin.Y + (uvMax.Y - uvMin.Y) * fyTop);
        var uv1 = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx1, uvMin.Y + (uvMax.Y - uvMin.Y) * fyBottom);
        ctx.Quad(m, cx0, cy0, cx1, cy1, uv0, uv1);
    }

    void DrawSliced(UiDrawContext ctx, in Matrix4x4 m, Rect r, Sprite s, Rect clip)
    {
        // Border and padding in layout units; borders shrink together when the rectangle is smaller than both.
        float unit = Sprite.ReferencePixelsPerUnit / s.pixelsPerUnit / Math.Max(pixelsPerUnitMultiplier, 1e-4f);
        var b = s.border;
        var pad = s.padding;
        float l = (b.X - pad.X) * unit, bo = (b.Y - pad.Y) * unit, ri = (b.Z - pad.Z) * unit, t = (b.W - pad.W) * unit;
        float pl = pad.X * unit, pb = pad.Y * unit, pr = pad.Z * unit, pt = pad.W * unit;
        float sx = l + ri > r.width && l + ri > 0 ? r.width / (l + ri) : 1f;
        float sy = bo + t > r.height && bo + t > 0 ? r.height / (bo + t) : 1f;
        float k = MathF.Min(sx, sy);
        l *= k; ri *= k; bo *= k; t *= k; pl *= k; pr *= k; pb *= k; pt *= k;

        Span<float> xs = [r.xMin - pl, r.xMin + l, r.xMax - ri, r.xMax + pr];
        Span<float> ys = [r.yMin - pb, r.yMin + bo, r.yMax - t, r.yMax + pt];
        float w = s.rect.width, h = s.rect.height;
        Span<float> us = [0, b.X, w - b.Z, w];
        Span<float> vs = [h, h - b.Y, b.W, 0]; // pixel rows from the top, matching ys from the bottom
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !fillCenter) continue;
                if (xs[ix + 1] - xs[ix] <= 0 || ys[iy + 1] - ys[iy] <= 0) continue;
                ClippedQuad(ctx, m, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], s.UV(us[ix], vs[iy + 1]), s.UV(us[ix + 1], vs[iy]), clip);
            }
    }

    void DrawFilled(UiDrawContext ctx, in Matrix4x4 m, Rect r)
    {
        Vector2 uv0 = sprite?.UV(0, 0) ?? Vector2.Zero, uv1 = sprite?.UV(sprite.rect.width, sprite.rect.height) ?? Vector2.One;
        float a = _fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float x0 = r.xMin, x1 = r.xMax, u0 = uv0.X, u1 = uv1.X;
                if (fillOrigin == (int)OriginHorizontal.Right) { x0 = r.xMax - r.width * a; u0 = uv1.X - (uv1.X - uv0.X) * a; }
                else { x1 = r.xMin + r.width * a; u1 = uv0.X + (uv1.X - uv0.X) * a; }
                ctx.Quad(m, x0, r.yMin, x1, r.yMax, new Vector2(u0, uv0.Y), new Vector2(u1, uv1.Y));
                break;
            }
            case FillMethod.Vertical:
            {
                float y0 = r.yMin, y1 = r.yMax, vTop = uv0.Y, vBottom = uv1.Y;
                if (fillOrigin == (int)OriginVertical.Top) { y0 = r.yMax - r.height * a; vBottom = uv0.Y + (uv1.Y - uv0.Y) * a; }
                else { y1 = r.yMin + r.height * a; vTop = uv1.Y - (uv1.Y - uv0.Y) * a; }
                ctx.Quad(m, r.xMin, y0, r.xMax, y1, new Vector2(uv0.X, vTop), new Vector2(uv1.X, vBottom));
                break;
            }
            default:
                DrawRadial(ctx, m, r, uv0, uv1, a);
                break;
        }
    }

    // A fan of triangles from the centre: the sweep's start and end on the rectangle's edge, and the corners between.
    void DrawRadial(UiDrawContext ctx, in Matrix4x4 m, Rect r, Vector2 uv0, Vector2 uv1, float amount)
    {
        if (amount >= 1f)
        {
            ctx.Quad(m, r.xMin, r.yMin, r.xMax, r.yMax, uv0, uv1);
            return;
        }
        float start = (fillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f } * (MathF.PI / 180f);
        float sweep = amount * 2f * MathF.PI * (fillClockwise ? -1f : 1f);
        var c = r.center;
        Span<Vector2> points = stackalloc Vector2[8];
        int n = 0;
        points[n++] = EdgePoint(r, start);
        // Corner angles measured from the start in the sweep's direction; the corners the sweep passes come in order.
        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = [new(r.xMax, r.yMax), new(r.xMin, r.yMax), new(r.xMin, r.yMin), new(r.xMax, r.yMin)];
        for (int i = 0; i < 4; i++)
        {
            float ang = MathF.Atan2(corners[i].Y - c.Y, corners[i].X - c.X);
            float rel = (fillClockwise ? start - ang : ang - start) % (2f * MathF.PI);
            if (rel <= 0) rel += 2f * MathF.PI;
            cornerAngles[i] = rel;
        }
        float reach = MathF.Abs(sweep);
        for (int pass = 0; pass < 4; pass++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
                if (cornerAngles[i] < reach && (best < 0 || cornerAngles[i] < cornerAngles[best])) best = i;
            if (best < 0) break;
            points[n++] = corners[best];
            cornerAngles[best] = float.MaxValue;
        }
        points[n++] = EdgePoint(r, start + sweep);

        var uvc = UvAt(r, c, uv0, uv1);
        var pc = UiDrawContext.Point(m, c.X, c.Y);
        for (int i = 0; i + 1 < n; i++)
            ctx.Draw.Triangle(pc, uvc,
                UiDrawContext.Point(m, points[i].X, points[i].Y), UvAt(r, points[i], uv0, uv1),
                UiDrawContext.Point(m, points[i + 1].X, points[i + 1].Y), UvAt(r, points[i + 1], uv0, uv1));
    }

    static Vector2 EdgePoint(Rect r, float angle)
    {
        var c = r.center;
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float hw = r.width / 2f, hh = r.height / 2f;
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    static Vector2 UvAt(Rect r, Vector2 p, Vector2 uv0, Vector2 uv1)
    {
        float fx = r.width > 0 ? (p.X - r.xMin) / r.width : 0, fy = r.height > 0 ? (r.yMax - p.Y) / r.height : 0;
        return new Vector2(uv0.X + (uv1.X - uv0.X) * fx, uv0.Y + (uv1.Y - uv0.Y) * fy);
    }

    /// <summary>
    /// False where the sprite pixel under the point is more transparent than the threshold (simple and filled
    /// images map the whole rectangle onto the sprite; sliced ones test the rectangle only).
    /// </summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0f || sprite is null) return true;
        if (alphaHitTestMinimumThreshold > 1f) return false;
        if (type == Type.Sliced) return true;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, out var local)) return false;
        var r = Fit(rectTransform.rect);
        if (!r.Contains(local)) return false;
        var s = sprite;
        float px = s.padding.X + (local.X - r.xMin) / r.width * (s.rect.width - s.padding.X - s.padding.Z);
        float pyFromBottom = s.padding.Y + (local.Y - r.yMin) / r.height * (s.rect.height - s.padding.Y - s.padding.W);
        int x = (int)(s.rect.x + px), y = (int)(s.rect.y + s.rect.height - pyFromBottom);
        return s.texture.GetAlpha(x, y) >= alphaHitTestMinimumThreshold;
    }

    public void AppendDumpDetails(StringBuilder line)
    {
        line.Append(" sprite=").Append(sprite?.name ?? "none");
        if (type == Type.Filled) line.Append(" fill=").Append(_fillAmount.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
    }
}
