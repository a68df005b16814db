using Galley.Engine.Core;

namespace Galley.Engine.Input;

/// <summary>The tints a widget puts on its graphic per state, and how fast it changes between them.</summary>
[Serializable]
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;
    /// <summary>Multiplies the tint (values above 1 brighten).</summary>
    public float colorMultiplier;
    /// <summary>Seconds a change of tint takes (unscaled time, so a paused game still responds).</summary>
    public float fadeDuration;

    /// <summary>White, a light grey on hover, a darker grey when pressed, half-transparent grey when off.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>The tint for a state.</summary>
    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
