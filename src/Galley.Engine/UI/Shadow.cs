using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>A text effect: a copy of the glyphs drawn behind them, offset and in its own colour.</summary>
public class Shadow : Behaviour
{
    static readonly Vector2[] One = new Vector2[1];

    /// <summary>The copy's colour (its alpha is multiplied with the text's).</summary>
    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset in layout units (x right, y up).</summary>
    public Vector2 effectDistance = new(1f, -1f);

    /// <summary>The offsets the copies are drawn at.</summary>
    internal virtual ReadOnlySpan<Vector2> Offsets()
    {
        One[0] = effectDistance;
        return One;
    }
}
