using Galley.Engine.Core;

namespace Galley.KitchenArt;

/// <summary>
/// A small RGBA painting surface for the kitchen's machine pictures, in layout units painted at twice the
/// resolution: filled circles, ellipses and rounded boxes with vertical gradients and soft edges, drawn over
/// what is there.
/// </summary>
public sealed class KitchenCanvas
{
    public const int Scale = 2;

    readonly float[] rgba;

    public KitchenCanvas(int width, int height)
    {
        Width = width * Scale;
        Height = height * Scale;
        rgba = new float[Width * Height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A circle (or an ellipse squashed by <paramref name="squash"/> vertically), centre and radius in layout units, y down.</summary>
    public void Circle(float cx, float cy, float r, Color top, Color bottom, float squash = 1f) =>
        Fill(cx - r, cy - r * squash, cx + r, cy + r * squash, top, bottom, (x, y) =>
        {
            var dx = x - cx;
            var dy = (y - cy) / squash;
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        });

    /// <summary>A box with rounded corners, corners in layout units, y down.</summary>
    public void Box(float x0, float y0, float x1, float y1, float radius, Color top, Color bottom) =>
        Fill(x0, y0, x1, y1, top, bottom, (x, y) =>
        {
            var hx = (x1 - x0) / 2 - radius;
            var hy = (y1 - y0) / 2 - radius;
            var qx = MathF.Abs(x - (x0 + x1) / 2) - hx;
            var qy = MathF.Abs(y - (y0 + y1) / 2) - hy;
            var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        });

    public void Box(float x0, float y0, float x1, float y1, float radius, Color color) => Box(x0, y0, x1, y1, radius, color, color);

    /// <summary>The upper half of a ring around (cx, cy) between radii r0 and r1, in layout units, y down.</summary>
    public void Arch(float cx, float cy, float r0, float r1, Color color) =>
        Fill(cx - r1, cy - r1, cx + r1, cy, color, color, (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Max(MathF.Abs(d - (r0 + r1) / 2) - (r1 - r0) / 2, y - cy);
        });

    public void Circle(float cx, float cy, float r, Color color, float squash = 1f) => Circle(cx, cy, r, color, color, squash);

    /// <summary>
    /// An RGBA picture (straight alpha, rows top down) drawn into the square from (x0, y0) with side
    /// <paramref name="size"/> in layout units, sampled bilinearly, over what is there.
    /// </summary>
    public void Picture(byte[] rgba, int width, int height, float x0, float y0, float size)
    {
        int px0 = Math.Max(0, (int)MathF.Floor(x0 * Scale)), px1 = Math.Min(Width - 1, (int)MathF.Ceiling((x0 + size) * Scale));
        int py0 = Math.Max(0, (int)MathF.Floor(y0 * Scale)), py1 = Math.Min(Height - 1, (int)MathF.Ceiling((y0 + size) * Scale));
        for (var py = py0; py <= py1; py++)
            for (var px = px0; px <= px1; px++)
            {
                var u = ((px + 0.5f) / Scale - x0) / size * width - 0.5f;
                var v = ((py + 0.5f) / Scale - y0) / size * height - 0.5f;
                if (u < -0.5f || v < -0.5f || u > width - 0.5f || v > height - 0.5f) continue;
                int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
                float fu = u - iu, fv = v - iv;
                float r = 0, g = 0, b = 0, a = 0;
                for (var k = 0; k < 4; k++)
                {
                    int sx = Math.Clamp(iu + (k & 1), 0, width - 1), sy = Math.Clamp(iv + (k >> 1), 0, height - 1);
                    var w = ((k & 1) == 0 ? 1 - fu : fu) * ((k >> 1) == 0 ? 1 - fv : fv);
                    var i = (sy * width + sx) * 4;
                    var sa = rgba[i + 3] / 255f * w;   // premultiplied, so clear pixels lend no colour
                    r += rgba[i] / 255f * sa; g += rgba[i + 1] / 255f * sa; b += rgba[i + 2] / 255f * sa; a += sa;
                }
                if (a > 0) Blend(px, py, new Color(r / a, g / a, b / a, a), a);
            }
    }

    void Fill(float x0, float y0, float x1, float y1, Color top, Color bottom, Func<float, float, float> distance)
    {
        int px0 = Math.Max(0, (int)MathF.Floor((x0 - 1) * Scale)), px1 = Math.Min(Width - 1, (int)MathF.Ceiling((x1 + 1) * Scale));
        int py0 = Math.Max(0, (int)MathF.Floor((y0 - 1) * Scale)), py1 = Math.Min(Height - 1, (int)MathF.Ceiling((y1 + 1) * Scale));
        for (var py = py0; py <= py1; py++)
        {
            var y = (py + 0.5f) / Scale;
            var t = y1 > y0 ? Math.Clamp((y - y0) / (y1 - y0), 0f, 1f) : 0f;
            var c = Color.Lerp(top, bottom, t);
            for (var px = px0; px <= px1; px++)
            {
                var x = (px + 0.5f) / Scale;
                var coverage = Math.Clamp(0.5f - distance(x, y) * Scale, 0f, 1f);
                if (coverage > 0) Blend(px, py, c, coverage * c.a);
            }
        }
    }

    void Blend(int px, int py, Color c, float alpha)
    {
        var i = (py * Width + px) * 4;
        var a0 = rgba[i + 3];
        var a = alpha + a0 * (1 - alpha);
        if (a <= 0) return;
        rgba[i] = (c.r * alpha + rgba[i] * a0 * (1 - alpha)) / a;
        rgba[i + 1] = (c.g * alpha + rgba[i + 1] * a0 * (1 - alpha)) / a;
        rgba[i + 2] = (c.b * alpha + rgba[i + 2] * a0 * (1 - alpha)) / a;
        rgba[i + 3] = a;
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++) bytes[i] = (byte)Math.Clamp(MathF.Round(rgba[i] * 255f), 0, 255);
        return bytes;
    }
}
