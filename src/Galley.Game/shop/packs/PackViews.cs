using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using SDKTools;

namespace Galley.Game;

/// <summary>What the pack popups share on screen: the effects and label of a button, and who has paid before.</summary>
public static class PackViews
{
    /// <summary>True once any payment has gone through on this device.</summary>
    public static bool HasPaid => Preferences.HasKey(TarvoSDKManager.PayedKey);

    /// <summary>Every shadow and outline under <paramref name="root"/> in <paramref name="color"/>, opaque.</summary>
    public static void ColorEffects(Component root, Color color)
    {
        color.a = 1f;
        foreach (var effect in root.GetComponentsInChildren<Shadow>(true)) effect.effectColor = color;
    }

    /// <summary>A button's child text, when it has one.</summary>
    public static void Label(Component button, string value)
    {
        if (button.GetComponentInChildren<Text>(true) is { } label) label.text = value;
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
