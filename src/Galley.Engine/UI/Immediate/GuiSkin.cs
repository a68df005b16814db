using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>How one kind of immediate-mode control looks: background, text and padding, in window pixels.</summary>
public sealed class GuiStyle
{
    public Color background = Color.clear;
    public Color hover = Color.clear;
    public Color pressed = Color.clear;
    public Color border = Color.clear;
    public float roundness;
    public Color textColor = Color.white;
    public float fontSize = 18;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public float padding = 4;
    public bool richText = true;
}

/// <summary>The looks of the immediate-mode controls. <see cref="Default"/> is the built-in skin "Default".</summary>
public sealed class GuiSkin
{
    public GuiStyle box = new();
    public GuiStyle button = new();
    public GuiStyle label = new();
    /// <summary>A choice of a selection grid, and the chosen one.</summary>
    public GuiStyle choice = new();
    public GuiStyle toggleOn = new();
    public GuiStyle scrollbar = new();
    public GuiStyle thumb = new();

    /// <summary>Dark translucent boxes, grey buttons, white labels: readable over any screen.</summary>
    public static GuiSkin Default { get; } = new()
    {
        box = new GuiStyle { background = new Color(0.05f, 0.05f, 0.06f, 0.72f), border = new Color(1, 1, 1, 0.18f), roundness = 0.04f, padding = 8 },
        button = new GuiStyle
        {
            background = new Color(0.22f, 0.23f, 0.26f, 0.92f), hover = new Color(0.30f, 0.31f, 0.35f, 0.95f),
            pressed = new Color(0.14f, 0.15f, 0.17f, 0.95f), border = new Color(1, 1, 1, 0.25f), roundness = 0.25f, fontSize = 18,
        },
        choice = new GuiStyle
        {
            background = new Color(0.22f, 0.23f, 0.26f, 0.92f), hover = new Color(0.30f, 0.31f, 0.35f, 0.95f),
            pressed = new Color(0.14f, 0.15f, 0.17f, 0.95f), border = new Color(1, 1, 1, 0.25f), roundness = 0.25f, fontSize = 14, padding = 2,
        },
        toggleOn = new GuiStyle
        {
            background = new Color(0.16f, 0.45f, 0.30f, 0.95f), hover = new Color(0.20f, 0.52f, 0.35f, 0.95f),
            pressed = new Color(0.12f, 0.35f, 0.24f, 0.95f), border = new Color(1, 1, 1, 0.35f), roundness = 0.25f, fontSize = 14, padding = 2,
        },
        label = new GuiStyle { textColor = new Color(0.95f, 0.95f, 0.95f, 1), fontSize = 17, alignment = TextAnchor.UpperLeft, padding = 2 },
        scrollbar = new GuiStyle { background = new Color(1, 1, 1, 0.08f), roundness = 0.5f },
        thumb = new GuiStyle { background = new Color(1, 1, 1, 0.35f), hover = new Color(1, 1, 1, 0.5f), roundness = 0.5f },
    };
}
