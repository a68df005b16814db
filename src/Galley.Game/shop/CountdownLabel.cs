using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A countdown written into a text every frame or fixed step: the text is formatted again only when the whole
/// seconds left change, so a running countdown allocates once a second rather than once a frame.
/// </summary>
public sealed class CountdownLabel
{
    long shownSeconds = long.MinValue;
    Text? shownIn;

    /// <summary>Writes <paramref name="left"/> ("hh:mm:ss", never below zero) into <paramref name="text"/> when it differs from what it shows.</summary>
    public void Write(Text? text, TimeSpan left, HourCount hours = HourCount.HoursOfDay)
    {
        if (text == null) return;
        var seconds = Math.Max(0L, (long)Math.Floor(left.TotalSeconds));
        if (seconds == shownSeconds && ReferenceEquals(text, shownIn)) return;
        shownSeconds = seconds;
        shownIn = text;
        text!.text = PurchaseFlow.Countdown(TimeSpan.FromSeconds(seconds), hours);
    }

    /// <summary>Forgets what was written, so the next write formats again (after something else wrote the text).</summary>
    public void Reset() => shownSeconds = long.MinValue;
}
