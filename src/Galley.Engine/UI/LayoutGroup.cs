using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>
/// Places the active children (those not ignoring layout) inside the rectangle less the padding. Children are
/// anchored to the top-left corner while a group places them. Runs before each draw, parents before children.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    /// <summary>Room kept free inside the edges.</summary>
    public RectOffset padding = new();

    /// <summary>Where the children sit when they do not fill the room.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    readonly List<RectTransform> _children = new(8);

    /// <summary>The group's rectangle.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The children being laid out, in sibling order.</summary>
    protected List<RectTransform> LayoutChildren
    {
        get
        {
            _children.Clear();
            foreach (var t in transform)
                if (t is RectTransform rt && t.gameObject.activeSelf && !LayoutUtility.IgnoresLayout(rt)) _children.Add(rt);
            return _children;
        }
    }

    /// <summary>Places the children.</summary>
    public abstract void Arrange();

    /// <summary>The group's smallest size along an axis.</summary>
    public abstract float GetMinSize(int axis);

    /// <summary>The group's wanted size along an axis.</summary>
    public abstract float GetPreferredSize(int axis);

    /// <summary>The fraction (0..1) along an axis where the alignment puts spare room: 0 start, 0.5 middle, 1 end.</summary>
    protected float AlignmentOnAxis(int axis)
        => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>
    /// Places a child with its top-left corner at pos (from the group's top-left corner, y down) and a size,
    /// touching its rectangle only where something changed.
    /// </summary>
    protected static void SetChild(RectTransform child, float x, float y, float width, float height)
    {
        var corner = new Vector2(0, 1);
        if (child.anchorMin != corner) child.anchorMin = corner;
        if (child.anchorMax != corner) child.anchorMax = corner;
        var size = new Vector2(width, height);
        if (child.sizeDelta != size) child.sizeDelta = size;
        var scale = child.localScale;
        var pos = new Vector2(x + child.pivot.X * width * scale.X, -(y + (1 - child.pivot.Y) * height * scale.Y));
        if (child.anchoredPosition != pos) child.anchoredPosition = pos;
    }
}
