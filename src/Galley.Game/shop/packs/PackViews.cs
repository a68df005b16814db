using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using SDKTools;

namespace Galley.Game;

/// <summary>What the pack popups share on screen: their countdowns, the sold and active looks of a button, and who has paid before.</summary>
public static class PackViews
{
    public const string CountdownFormat = "{0:00}:{1:00}:{2:00}";

    /// <summary>The time left as whole hours of the total, minutes and seconds; never below zero.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, CountdownFormat, (int)left.TotalHours, left.Minutes, left.Seconds);
    }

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
