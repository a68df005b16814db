using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>Small building blocks of the popup templates: centred nodes, look images, labels and buttons.</summary>
public static class UiParts
{
    public static readonly Color Backdrop = new(0.10f, 0.06f, 0.04f, 0.72f);

    /// <summary>A node centred on its parent's centre, at (x, y) layout units from it (y up).</summary>
    public static RectTransform Node(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = new GameObject(name, parent).rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A node over the whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name) => UiBuilder.Stretch(parent, name);

    public static Image Look(RectTransform node, string style) => UiBuilder.Styled(node, style);

    public static Image Plain(RectTransform node, Color color, bool catchesTaps = true)
    {
        var image = UiBuilder.Image(node, null, color);
        image.raycastTarget = catchesTaps;
        return image;
    }

    public static Text Label(RectTransform node, string text, int size, Color color, bool bold = true, Color? outline = null)
    {
        var label = UiBuilder.Label(node, text, size, color, TextAnchor.MiddleCenter);
        if (bold) label.fontStyle = FontStyle.Bold;
        if (outline is { } o)
        {
            var line = label.gameObject.AddComponent<Outline>();
            line.effectColor = o;
            line.effectDistance = new Vector2(2f, -2f);
        }
        return label;
    }

    /// <summary>A look button with a centred label in a child named "Text".</summary>
    public static Button Button(Transform parent, string name, float x, float y, float w, float h, string style, string text, Color outline)
    {
        var node = Node(parent, name, x, y, w, h);
        Look(node, style);
        var button = node.gameObject.AddComponent<Button>();
        var label = Label(Node(node, "Text", 0, 3, w - 20, h - 16), text, 30, Palette.White, outline: outline);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = 30;
        label.resizeTextMinSize = 14;
        return button;
    }
}
