using Galley.Engine.Core;

namespace Galley.Engine.UI.Look;

/// <summary>
/// Paints a style into RGBA pixels with anti-aliased edges from a rounded-box distance field, and tells where
/// its nine-slice border and its outside (shadow) padding lie.
/// </summary>
public static class LookPainter
{
    /// <summary>Texture pixels per layout unit.</summary>
    public const int Scale = 2;

    /// <summary>The painted pixels and where the sprite's border and padding are (left, bottom, right, top), in pixels.</summary>
    public readonly record struct Painted(int Width, int Height, byte[] Rgba, Vector4 Border, Vector4 Padding);

    /// <summary>Paints the style at a size that leaves a stretchable middle.</summary>
    public static Painted Paint(LookStyle s)
    {
        float radius = s.Radius * Scale, border = s.BorderWidth * Scale, lip = s.LipHeight * Scale;
        float blur = s.ShadowBlur * Scale, shadowDrop = s.ShadowOffset * Scale;
        int padSide = s.Shadow is null ? 0 : (int)MathF.Ceiling(blur);
        int padTop = s.Shadow is null ? 0 : (int)MathF.Ceiling(MathF.Max(0, blur - shadowDrop));
        int padBottom = (int)MathF.Ceiling(MathF.Max(s.Shadow is null ? 0 : blur + shadowDrop, lip));
        // The middle is tall so that the gradient and the gloss stretch smoothly.
        int boxW = (int)MathF.Ceiling(radius * 2 + 8), boxH = (int)MathF.Ceiling(radius * 2 + 48);
        if (s.Disc) boxW = boxH = (int)MathF.Ceiling(radius * 2);
        int w = boxW + padSide * 2, h = boxH + padTop + padBottom;
        var rgba = new byte[w * h * 4];
        float cx = padSide + boxW / 2f, cy = padTop + boxH / 2f, hw = boxW / 2f, hh = boxH / 2f;

        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float px = x + 0.5f - cx, py = y + 0.5f - cy;
                var acc = new Color(0, 0, 0, 0);
                if (s.Shadow is { } shadow)
                {
                    float d = Box(px, py - shadowDrop, hw, hh, radius);
                    float a = blur > 0 ? SmoothStep(blur, -blur * 0.3f, d) : Coverage(d);
                    acc = Over(acc, shadow.WithAlpha(shadow.a * a));
                }
                if (s.Lip is { } lipColor && lip > 0)
                    acc = Over(acc, lipColor.WithAlpha(lipColor.a * Coverage(Box(px, py - lip, hw, hh, radius))));

                float dist = Box(px, py, hw, hh, radius);
                float cover = Coverage(dist);
                if (cover > 0)
                {
                    float t = Math.Clamp((y - padTop) / (float)Math.Max(1, boxH - 1), 0f, 1f);
                    var face = Color.Lerp(s.Top, s.Bottom, t);
                    if (s.Gloss > 0 && t < 0.48f)
                        face = Color.Lerp(face, Color.white, s.Gloss * SmoothStep(0.48f, 0.3f, t));
                    if (s.InnerLine is { } line)
                    {
                        // A thin light line just inside the top edge, as on pressed-candy buttons.
                        float inner = Coverage(dist + border + Scale * 1.5f) - Coverage(dist + border + Scale * 3f);
                        if (py < 0) face = Color.Lerp(face, line, line.a * inner * SmoothStep(0, -hh * 0.6f, py));
                    }
                    if (border > 0)
                    {
                        float inside = Coverage(dist + border);
                        face = Color.Lerp(s.Border, face, inside);
                    }
                    acc = Over(acc, face.WithAlpha(face.a * cover));
                }
                int i = (y * w + x) * 4;
                var (r, g, b, a2) = acc.ToBytes();
                rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = a2;
            }

        float slice = s.Disc ? boxW / 2f : radius + border + 2;
        var borderPx = new Vector4(padSide + slice, padBottom + slice, padSide + slice, padTop + slice);
        var padding = new Vector4(padSide, padBottom, padSide, padTop);
        return new Painted(w, h, rgba, borderPx, padding);
    }

    // Signed distance from a rounded box centred at the origin (negative inside).
    static float Box(float px, float py, float hw, float hh, float r)
    {
        r = MathF.Min(r, MathF.Min(hw, hh));
        float qx = MathF.Abs(px) - hw + r, qy = MathF.Abs(py) - hh + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    // Straight-alpha "over" compositing.
    static Color Over(Color dst, Color src)
    {
        float a = src.a + dst.a * (1 - src.a);
        if (a <= 0) return new Color(0, 0, 0, 0);
        return new Color(
            (src.r * src.a + dst.r * dst.a * (1 - src.a)) / a,
            (src.g * src.a + dst.g * dst.a * (1 - src.a)) / a,
            (src.b * src.a + dst.b * dst.a * (1 - src.a)) / a,
            a);
    }
}
