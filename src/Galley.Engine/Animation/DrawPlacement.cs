using Galley.Engine.Backends;
using Galley.Engine.Core;

namespace Galley.Engine.Animation;

/// <summary>
/// Turns points of an object's own layout space (y up) into screen pixels (y down) and draws quads
/// there, so animated figures and particles follow their object's position, scale, turn and mirror.
/// </summary>
public readonly struct DrawPlacement
{
    readonly Matrix3x2 toScreen;

    /// <param name="toScreen">Maps the object's local layout point to a screen pixel.</param>
    public DrawPlacement(Matrix3x2 toScreen) => this.toScreen = toScreen;

    /// <summary>The placement of a canvas matrix (local layout units to window pixels); only its 2D part counts.</summary>
    public static DrawPlacement FromMatrix(in Matrix4x4 m) => new(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, toScreen);

    /// <summary>
    /// Draws a sprite (or a plain square when it has none) centred on a local point, turned counter-clockwise by
    /// <paramref name="degrees"/>. The corners go through the placement, so a mirrored or squashed object
    /// mirrors or squashes the picture with it; a negative size mirrors the picture along that side.
    /// </summary>
    public void DrawQuad(DrawList list, SpriteFrame? sprite, Vector2 centre, Vector2 size, float degrees, Color tint)
    {
        if (size.X == 0f || size.Y == 0f || tint.a <= 0f) return;
        if (MathF.Abs(toScreen.GetDeterminant()) < 1e-12f) return; // scaled to nothing
        float rad = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var ax = new Vector2(cos, sin) * (size.X / 2f);
        var ay = new Vector2(-sin, cos) * (size.Y / 2f);

        TextureHandle texture = default;
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (sprite is SpriteFrame f && f.Texture.IsValid && f.Texture.Width > 0 && f.Texture.Height > 0)
        {
            texture = f.Texture;
            var src = f.Source;
            uv0 = new Vector2(src.xMin / f.Texture.Width, src.yMin / f.Texture.Height);
            uv1 = new Vector2(src.xMax / f.Texture.Width, src.yMax / f.Texture.Height);
        }
        list.BeginQuads(texture, tint);
        // Top-left, bottom-left, bottom-right, top-right (local y up; v runs down the picture).
        list.Quad(
            ToScreen(centre - ax + ay), uv0,
            ToScreen(centre - ax - ay), new Vector2(uv0.X, uv1.Y),
            ToScreen(centre + ax - ay), uv1,
            ToScreen(centre + ax + ay), new Vector2(uv1.X, uv0.Y));
        list.EndQuads();
    }
}
