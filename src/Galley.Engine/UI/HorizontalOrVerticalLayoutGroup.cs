namespace Galley.Engine.UI;

/// <summary>Places the children in a row or a column with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Room between neighbours.</summary>
    public float spacing;

    /// <summary>Spare room along the row is shared among the children (as if each were flexible).</summary>
    public bool childForceExpandWidth = true;

    /// <summary>Spare room along the column is shared among the children.</summary>
    public bool childForceExpandHeight = true;

    /// <summary>The group sets the children's widths (else they keep their own).</summary>
    public bool childControlWidth = true;

    /// <summary>The group sets the children's heights (else they keep their own).</summary>
    public bool childControlHeight = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    float PaddingOn(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    float Min(Core.RectTransform c, int axis) => Controls(axis) ? LayoutUtility.GetMinSize(c, axis) : Own(c, axis);
    float Preferred(Core.RectTransform c, int axis) => Controls(axis) ? LayoutUtility.GetPreferredSize(c, axis) : Own(c, axis);
    float Flexible(Core.RectTransform c, int axis) => MathF.Max(Controls(axis) ? LayoutUtility.GetFlexibleSize(c, axis) : 0, Expands(axis) ? 1 : 0);
    static float Own(Core.RectTransform c, int axis) => axis == 0 ? c.rect.width : c.rect.height;

    public override float GetMinSize(int axis) => Total(axis, preferred: false);
    public override float GetPreferredSize(int axis) => Total(axis, preferred: true);

    float Total(int axis, bool preferred)
    {
        var children = LayoutChildren;
        float sum = 0, max = 0;
        foreach (var c in children)
        {
            float v = preferred ? Preferred(c, axis) : Min(c, axis);
            sum += v;
            max = MathF.Max(max, v);
        }
        if (axis == MainAxis) return PaddingOn(axis) + sum + spacing * Math.Max(0, children.Count - 1);
        return PaddingOn(axis) + max;
    }

    public override void Arrange()
    {
        var children = LayoutChildren;
        if (children.Count == 0) return;
        var r = rectTransform.rect;
        int main = MainAxis, cross = 1 - main;
        float mainRoom = (main == 0 ? r.width : r.height) - PaddingOn(main);
        float crossRoom = (cross == 0 ? r.width : r.height) - PaddingOn(cross);
        float available = mainRoom - spacing * (children.Count - 1);

        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        foreach (var c in children)
        {
            totalMin += Min(c, main);
            totalPreferred += Preferred(c, main);
            totalFlexible += Flexible(c, main);
        }
        // Between min and preferred the children shrink together; above preferred the spare room goes to the flexible ones.
        float shrink = available < totalPreferred && totalPreferred > totalMin
            ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        float spare = MathF.Max(0, available - totalPreferred);
        float used = 0;
        Span<float> sizes = children.Count <= 64 ? stackalloc float[children.Count] : new float[children.Count];
        Span<float> slots = children.Count <= 64 ? stackalloc float[children.Count] : new float[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            float pref = Preferred(c, main), min = Min(c, main);
            float size = min + (pref - min) * shrink;
            float slot = size;
            float flex = Flexible(c, main);
            if (spare > 0 && totalFlexible > 0 && flex > 0)
            {
                float extra = spare * flex / totalFlexible;
                slot += extra;
                if (Controls(main)) size += extra;
            }
            sizes[i] = size;
            slots[i] = slot;
            used += slot;
        }
        used += spacing * (children.Count - 1);
        float lead = MathF.Max(0, mainRoom - used) * AlignmentOnAxis(main);
        float pos = (main == 0 ? padding.left : padding.top) + lead;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            float crossSize = Controls(cross)
                ? (Expands(cross) ? MathF.Max(crossRoom, Min(c, cross)) : Math.Clamp(Preferred(c, cross), Min(c, cross), MathF.Max(crossRoom, Min(c, cross))))
                : Own(c, cross);
            float crossPos = (cross == 0 ? padding.left : padding.top) + (crossRoom - crossSize) * AlignmentOnAxis(cross);
            // A child that keeps its own size sits in its slot by the alignment.
            float inSlot = (slots[i] - sizes[i]) * AlignmentOnAxis(main);
            if (main == 0) SetChild(c, pos + inSlot, crossPos, sizes[i], crossSize);
            else SetChild(c, crossPos, pos + inSlot, crossSize, sizes[i]);
            pos += slots[i] + spacing;
        }
    }
}
