/*
 * Gives the engine the machine's UTC time and local zone.
 */
using Marivel.Engine.Services;

namespace Marivel.Desktop.Platform;

public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
