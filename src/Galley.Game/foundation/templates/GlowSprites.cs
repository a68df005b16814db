using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>Soft light sprites of the reward popup, painted once per engine: a sunburst and a glow ring.</summary>
public static class GlowSprites
{
    const int BurstSize = 512;
    const int RingSize = 192;
    const int Rays = 14;

    static UiAssets? s_owner;
    static Sprite? s_burst, s_ring;

    public static Sprite Sunburst => Ensure().burst;
    public static Sprite Ring => Ensure().ring;

    static (Sprite burst, Sprite ring) Ensure()
    {
        var assets = UiAssets.Current;
        if (!ReferenceEquals(assets, s_owner))
        {
            s_owner = assets;
            s_burst = Paint(assets, "sunburst", BurstSize, BurstAlpha);
            s_ring = Paint(assets, "glow_ring", RingSize, RingAlpha);
        }
        return (s_burst!, s_ring!);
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
