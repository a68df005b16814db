/*
 * Pins the countdown text: minutes and seconds under an hour, hours and minutes under a day, days
 * and hours from there, and 00:00 for negative input.
 */
using MyFramework;

namespace Galley.Game.Tests.Foundation.UI;

public sealed class TimeFormatTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded: 100000 s is one day with 13600 s left, shown as 3h.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(-65, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1h 0m")]
    [InlineData(5400, "1h 30m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(86400, "1d 0h")]
    [InlineData(100000, "1d 3h")]
    [InlineData(2 * 86400 + 2 * 3600, "2d 2h")]
    [InlineData(9 * 86400 + 23 * 3600 + 3599, "9d 23h")]
    public void Countdown_text_from_zero_to_days(int seconds, string expected) =>
        Assert.Equal(expected, Util.GetTimeFormat(seconds));
}
