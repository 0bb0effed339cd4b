namespace Marivel.Engine.Services;

/// <summary>Calendar time, kept apart from the game clock so tests can move days.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
    DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);
}
