using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// The tutorial's speech box frames, painted once per game world: a cream card with a green (happy) or blue-grey
/// (sad) border and a soft drop shadow, at the size the box shows.
/// </summary>
public static class SpeechFrames
{
    public const int Width = 560;
    public const int Height = 170;
    const float Radius = 30f;
    const float Border = 5f;
    const float ShadowDrop = 6f;

    // Painted for the world's own engine, since sprites belong to the engine that made their textures.
    static readonly PerWorld<(Sprite happy, Sprite sad)?> painted = new(((Sprite, Sprite)?)null);

    public static Sprite Happy => Get(happy: true);
    public static Sprite Sad => Get(happy: false);

    static Sprite Get(bool happy)
    {
        if (painted.Value is not { } frames)
        {
            var assets = UiAssets.Current;
            frames = (Paint(assets, "kuang_happy", Palette.MintDark), Paint(assets, "kuang_sad", Palette.SkyDark));
            painted.Value = frames;
        }
        return happy ? frames.happy : frames.sad;
    }

    static Sprite Paint(UiAssets assets, string name, Color edge)
    {
        var rgba = new byte[Width * Height * 4];
        var face = Palette.Cream;
        var shadow = new Color(0.29f, 0.16f, 0.08f, 0.30f);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Signed distance to the card (inset by the shadow's drop at the bottom).
            var d = RoundedBox(x + 0.5f, y + 0.5f, 2f, 2f, Width - 2f, Height - 2f - ShadowDrop);
            var ds = RoundedBox(x + 0.5f, y + 0.5f - ShadowDrop, 2f, 2f, Width - 2f, Height - 2f - ShadowDrop);
            var c = new Color(0, 0, 0, 0);
            var sa = Math.Clamp(0.5f - ds / 3f, 0f, 1f) * shadow.a;
            c = Over(c, shadow.r, shadow.g, shadow.b, sa);
            var coverage = Math.Clamp(0.5f - d, 0f, 1f);
            if (coverage > 0f)
            {
                var inner = Math.Clamp(-d - Border + 0.5f, 0f, 1f);
                var r = edge.r + (face.r - edge.r) * inner;
                var g = edge.g + (face.g - edge.g) * inner;
                var b = edge.b + (face.b - edge.b) * inner;
                c = Over(c, r, g, b, coverage);
            }
            var i = (y * Width + x) * 4;
            rgba[i] = (byte)(c.r * 255f);
            rgba[i + 1] = (byte)(c.g * 255f);
            rgba[i + 2] = (byte)(c.b * 255f);
            rgba[i + 3] = (byte)(c.a * 255f);
        }
        return Sprite.Create(assets.CreateTexture(name, Width, Height, rgba), name);
    }

    static float RoundedBox(float px, float py, float x0, float y0, float x1, float y1)
    {
        var cx = Math.Clamp(px, x0 + Radius, x1 - Radius);
        var cy = Math.Clamp(py, y0 + Radius, y1 - Radius);
        var dx = px - cx;
        var dy = py - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - Radius;
    }

    static Color Over(Color under, float r, float g, float b, float a)
    {
        var outA = a + under.a * (1 - a);
        if (outA <= 0f) return new Color(0, 0, 0, 0);
        return new Color((r * a + under.r * under.a * (1 - a)) / outA, (g * a + under.g * under.a * (1 - a)) / outA,
            (b * a + under.b * under.a * (1 - a)) / outA, outA);
    }
}
