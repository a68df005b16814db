using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>Soft light sprites of the reward popup, painted once per game world: a sunburst and a glow ring.</summary>
public static class GlowSprites
{
    const int BurstSize = 512;
    const int RingSize = 192;
    const int Rays = 14;

    const int FrameSize = 128;
    const float FrameBorder = 56f;

    // Painted for the world's own engine, since sprites belong to the engine that made their textures.
    static readonly PerWorld<(Sprite burst, Sprite ring, Sprite frame)?> painted = new(((Sprite, Sprite, Sprite)?)null);

    public static Sprite Sunburst => Ensure().burst;
    public static Sprite Ring => Ensure().ring;
    /// <summary>A glowing rounded outline, nine-sliced so it can ring a control of any size.</summary>
    public static Sprite Frame => Ensure().frame;

    static (Sprite burst, Sprite ring, Sprite frame) Ensure()
    {
        if (painted.Value is { } known) return known;
        var assets = UiAssets.Current;
        var made = (Paint(assets, "sunburst", BurstSize, BurstAlpha), Paint(assets, "glow_ring", RingSize, RingAlpha), PaintFrame(assets));
        painted.Value = made;
        return made;
    }

    // A rounded square outline with a soft glow on both sides; the middle stays clear.
    static Sprite PaintFrame(UiAssets assets)
    {
        const int n = FrameSize;
        const float inset = 20f, radius = 26f, line = 5f;
        var rgba = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var cx = Math.Clamp(px, inset + radius, n - inset - radius);
            var cy = Math.Clamp(py, inset + radius, n - inset - radius);
            var d = MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - radius);
            var core = Math.Clamp(line / 2f + 0.5f - d, 0f, 1f);
            var glow = MathF.Exp(-(d * d) / 90f) * 0.55f;
            var a = MathF.Max(core, glow);
            var i = (y * n + x) * 4;
            rgba[i] = 255;
            rgba[i + 1] = (byte)(214 + 41 * core);
            rgba[i + 2] = (byte)(90 + 140 * core);
            rgba[i + 3] = (byte)(a * 255f);
        }
        var texture = assets.CreateTexture("glow_frame", n, n, rgba);
        return Sprite.Create(texture, new Galley.Engine.Core.Rect(0, 0, n, n), new System.Numerics.Vector2(0.5f, 0.5f),
            Sprite.ReferencePixelsPerUnit, new System.Numerics.Vector4(FrameBorder), System.Numerics.Vector4.Zero, "glow_frame");
    }

    // Rays that fade out towards the rim, over a soft centre.
    static float BurstAlpha(float r, float angle)
    {
        if (r >= 1f) return 0f;
        var ray = 0.5f + 0.5f * MathF.Cos(angle * Rays);
        ray = MathF.Pow(ray, 3f);
        var fade = (1f - r) * (1f - r);
        var core = MathF.Max(0f, 1f - r * 2.2f);
        return Math.Clamp(0.55f * ray * fade + 0.6f * core * core, 0f, 1f);
    }

    // Clear in the middle where the icon sits, brightest just outside it.
    static float RingAlpha(float r, float angle)
    {
        if (r >= 0.98f) return 0f;
        var d = (r - 0.72f) / 0.12f;
        return Math.Clamp(MathF.Exp(-d * d) * 0.9f, 0f, 1f);
    }

    static Sprite Paint(UiAssets assets, string name, int size, Func<float, float, float> alpha)
    {
        var rgba = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var a = alpha(r, MathF.Atan2(dy, dx));
            var i = (y * size + x) * 4;
            rgba[i] = 255;
            rgba[i + 1] = 244;
            rgba[i + 2] = 196;
            rgba[i + 3] = (byte)(a * 255f);
        }
        return Sprite.Create(assets.CreateTexture(name, size, size, rgba), name);
    }
}
