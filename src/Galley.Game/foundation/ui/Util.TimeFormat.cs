namespace MyFramework;

public static partial class Util
{
    const int SecondsPerDay = 86400;
    const int SecondsPerHour = 3600;
    const int SecondsPerMinute = 60;

    /// <summary>
    /// Countdown text: "1d 3h" from a day up, "1h 30m" from an hour up, "01:15" below. A countdown that
    /// has just run past its end (the energy counter subtracts before it refills) shows "00:00", never a
    /// negative time.
    /// </summary>
    public static string GetTimeFormat(int seconds)
    {
        var s = Math.Max(0, seconds);
        if (s >= SecondsPerDay)
            return $"{s / SecondsPerDay}d {s / SecondsPerHour % 24}h";
        var h = s / SecondsPerHour;
        var m = s / SecondsPerMinute % 60;
        if (h >= 1)
            return $"{h}h {m}m";
        return $"{m:00}:{s % SecondsPerMinute:00}";
    }
}
