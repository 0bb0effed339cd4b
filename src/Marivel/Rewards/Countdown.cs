using System.Globalization;

namespace Marivel.Rewards;

/// <summary>How the reward timers show the time left.</summary>
public static class Countdown
{
    /// <summary>Whole hours, then minutes and seconds, each truncated and at least two digits; nothing left shows as zeros.</summary>
    public static string Format(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)left.TotalHours, left.Minutes, left.Seconds);
    }
}
