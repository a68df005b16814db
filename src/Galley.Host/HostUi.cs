/*
 * Composes the layers, panels, texts and buttons that HostScreens puts together, on top of
 * UiBuilder and the shared palette. A screen starts with Screen, which gives the parent for
 * Dialog; Body and Button then fill the panel by fixed coordinates. Nothing is kept between calls:
 * each helper creates new nodes and returns the one the caller goes on with.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;

namespace Galley.Host;

/// <summary>Building blocks of the host's screens, in the game's look.</summary>
internal static class HostUi
{
    /// <summary>A full-screen layer that dims the game and takes every tap.</summary>
    public static RectTransform Screen(Transform parent, string name, float dim)
    {
        var layer = UiBuilder.Stretch(parent, name);
        UiBuilder.Image(layer, null, new Color(0.08f, 0.05f, 0.03f, dim));
        return layer;
    }

    /// <summary>A panel of a size, centred on its parent, with a title bar.</summary>
    public static RectTransform Dialog(Transform parent, string title, float width, float height)
    {
        var panel = new GameObject("Dialog", parent).rectTransform;
        panel.sizeDelta = new Vector2(width, height);
        UiBuilder.Styled(panel, "panel");
        // The negative offset lets the title bar stick out 26 above the panel and reach 30 into
        // it, so content has to start below that. The bar leaves 40 free on each side: a 620 wide
        // dialog gets one of 540.
        var header = UiBuilder.Node(panel, "Header", 40, -26, width - 80, 56);
        UiBuilder.Styled(header, "header");
        var label = UiBuilder.Label(UiBuilder.Stretch(header, "Title", 6), title, 28, Palette.White);
        label.fontStyle = FontStyle.Bold;
        Shade(label, Palette.TomatoDark);
        return panel;
    }

    /// <summary>A text block placed inside a panel.</summary>
    public static Text Body(RectTransform panel, string name, string text, float x, float y, float width, float height, int size = 24,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBuilder.Label(UiBuilder.Node(panel, name, x, y, width, height), text, size, Palette.Ink, alignment);
        label.lineSpacing = 1.1f;
        return label;
    }

    /// <summary>A look-styled button with a bold label.</summary>
    public static Button Button(RectTransform parent, string name, string text, string style, float x, float y, float width, float height, Action onClick)
    {
        var node = UiBuilder.Node(parent, name, x, y, width, height);
        UiBuilder.Styled(node, style);
        var button = node.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var label = UiBuilder.Label(UiBuilder.Stretch(node, "Text", 4), text, 24, style == "button_yellow" ? Palette.Ink : Palette.White);
        label.fontStyle = FontStyle.Bold;
        // Set after Stretch, whose margin of 4 it replaces: the larger bottom margin of 8 lifts
        // the centred label slightly.
        label.rectTransform.offsetMin = new Vector2(4, 8);
        // Yellow buttons have a dark label, which goes without the shadow that the white labels
        // get.
        if (style != "button_yellow") Shade(label, new Color(0, 0, 0, 0.25f));
        return button;
    }

    /// <summary>
    /// Adds a new Shadow component on each call, offset 2 downwards, so call it once per label.
    /// </summary>
    public static void Shade(Text label, Color color)
    {
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = color;
        shadow.effectDistance = new Vector2(0, -2);
    }
}
