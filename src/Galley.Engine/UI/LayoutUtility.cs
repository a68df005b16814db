using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>The sizes a layout reads of an object: a LayoutElement's overrides, else what its layout group, text or image wants.</summary>
public static class LayoutUtility
{
    /// <summary>The smallest size along an axis (0 horizontal, 1 vertical).</summary>
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var e = Element(rect);
        float v = e is null ? -1 : axis == 0 ? e.minWidth : e.minHeight;
        if (v >= 0) return v;
        if (rect.gameObject.GetComponent<LayoutGroup>() is { enabled: true } group) return group.GetMinSize(axis);
        return 0;
    }

    /// <summary>The wanted size along an axis (0 horizontal, 1 vertical); at least the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var e = Element(rect);
        float v = e is null ? -1 : axis == 0 ? e.preferredWidth : e.preferredHeight;
        float min = GetMinSize(rect, axis);
        if (v >= 0) return MathF.Max(v, min);
        var go = rect.gameObject;
        if (go.GetComponent<LayoutGroup>() is { enabled: true } group) return MathF.Max(group.GetPreferredSize(axis), min);
        if (go.GetComponent<Text>() is { enabled: true } text) return MathF.Max(axis == 0 ? text.preferredWidth : text.preferredHeight, min);
        if (go.GetComponent<Image>() is { enabled: true, sprite: not null } image
            && image.type is Image.Type.Simple or Image.Type.Filled)
            return MathF.Max(axis == 0 ? image.preferredWidth : image.preferredHeight, min);
        return min;
    }

    /// <summary>How much of the spare room the object takes along an axis, relative to its siblings.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var e = Element(rect);
        float v = e is null ? -1 : axis == 0 ? e.flexibleWidth : e.flexibleHeight;
        return v >= 0 ? v : 0;
    }

    /// <summary>True when layout groups skip the object.</summary>
    public static bool IgnoresLayout(RectTransform rect) => Element(rect) is { ignoreLayout: true };

    static LayoutElement? Element(RectTransform rect) => rect.gameObject.GetComponent<LayoutElement>() is { enabled: true } e ? e : null;
}
