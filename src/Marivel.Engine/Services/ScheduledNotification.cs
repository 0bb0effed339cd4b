namespace Marivel.Engine.Services;

/// <summary>
/// A reminder for the system to show at <paramref name="FireTime"/>, a wall-clock time
/// of the platform's local zone (<see cref="IWallClock.LocalNow"/>).
/// </summary>
public sealed record ScheduledNotification(string Title, string Text, string SmallIcon, string LargeIcon, string ChannelId, DateTime FireTime);
