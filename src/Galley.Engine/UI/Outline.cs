namespace Galley.Engine.UI;

/// <summary>A text effect: four copies of the glyphs around them, making an outline of effectDistance.</summary>
public sealed class Outline : Shadow
{
    readonly Vector2[] _four = new Vector2[4];

    internal override ReadOnlySpan<Vector2> Offsets()
    {
        var d = effectDistance;
        _four[0] = new Vector2(d.X, d.Y);
        _four[1] = new Vector2(-d.X, d.Y);
        _four[2] = new Vector2(d.X, -d.Y);
        _four[3] = new Vector2(-d.X, -d.Y);
        return _four;
    }
}
