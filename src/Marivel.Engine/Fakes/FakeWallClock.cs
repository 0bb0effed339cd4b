/*
 * Holds a UTC time and a zone, both settable at will.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A calendar that only moves when told to.</summary>
public sealed class FakeWallClock(DateTime utcNow, TimeZoneInfo? zone = null) : IWallClock
{
    /// <summary>
    /// SpecifyKind relabels without converting: 12:00 of any kind becomes 12:00 UTC.
    /// </summary>
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow += by;
}
