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

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, toScreen);

    /// <summary>Draws a sprite (or a plain square when it has none) centred on a local point.</summary>
    public void DrawQuad(DrawList list, SpriteFrame? sprite, Vector2 centre, Vector2 size, float degrees, Color tint)
    {
        // Local axes of the quad, turned by its own angle, then carried to the screen.
        float rad = degrees * (MathF.PI / 180f);
        var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var ay = new Vector2(-ax.Y, ax.X);
        var sx = Vector2.TransformNormal(ax, toScreen);
        var sy = Vector2.TransformNormal(ay, toScreen);
        float w = sx.Length() * size.X, h = sy.Length() * size.Y;
        if (w <= 0f || h <= 0f || tint.a <= 0f) return;
        var c = ToScreen(centre);
        // A mirrored placement has a negative determinant: flip the picture horizontally.
        bool mirrored = sx.X * sy.Y - sx.Y * sy.X > 0f;
        float screenAngle = MathF.Atan2(sx.Y, sx.X) * (180f / MathF.PI);
        if (mirrored) screenAngle += 180f;
        if (sprite is SpriteFrame f && f.Texture.IsValid)
        {
            var src = f.Source;
            if (mirrored) src = new Rect(src.x + src.width, src.y, -src.width, src.height);
            list.DrawTexture(f.Texture, src, new Rect(c.X, c.Y, w, h), new Vector2(w / 2f, h / 2f), screenAngle, tint);
        }
        else list.FillRect(new Rect(c.X - w / 2f, c.Y - h / 2f, w, h), tint);
    }
}
