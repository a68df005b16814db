using Galley.Engine.Core;
using Galley.Engine.UI.Look;

namespace Galley.Engine.UI;

/// <summary>Short ways to build UI in code: placed nodes, images in a look style, labels, canvases.</summary>
public static class UiBuilder
{
    /// <summary>A root canvas object at a sorting order.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A node with its top-left corner at x, y from the parent's top-left corner (y down) and a size.</summary>
    public static RectTransform Node(Transform parent, string name, float x, float y, float width, float height)
    {
        var rt = new GameObject(name, parent).rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, -y);
        return rt;
    }

    /// <summary>A node stretched over the parent, inset by a margin on every side.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0)
    {
        var rt = new GameObject(name, parent).rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>An image of a look style (sliced).</summary>
    public static Image Styled(RectTransform node, string style)
    {
        var image = node.gameObject.AddComponent<Image>();
        UiLook.Current.Apply(image, style);
        return image;
    }

    /// <summary>A plain image (a sprite, or a tinted rectangle).</summary>
    public static Image Image(RectTransform node, Sprite? sprite, Color color)
    {
        var image = node.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>A text on a node.</summary>
    public static Text Label(RectTransform node, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null)
    {
        var label = node.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.font = font;
        label.raycastTarget = false;
        return label;
    }
}
