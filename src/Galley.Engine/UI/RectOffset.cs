/*
 * Holds padding as changeable whole numbers; the two sums are computed on each read, so they
 * follow the fields.
 */
namespace Galley.Engine.UI;

/// <summary>Padding on four sides, in layout units.</summary>
[Serializable]
public sealed class RectOffset
{
    public int left, right, top, bottom;

    public RectOffset() { }

    /// <summary>
    /// Both horizontal sides come first: (1, 2, 3, 4) gives horizontal 3 and vertical 7.
    /// </summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left; this.right = right; this.top = top; this.bottom = bottom;
    }

    /// <summary>left + right.</summary>
    public int horizontal => left + right;

    /// <summary>top + bottom.</summary>
    public int vertical => top + bottom;

    public override string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
