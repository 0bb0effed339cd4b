namespace Marivel.Engine.Services;

/// <summary>
/// The system's local notifications: channels the player can tune, and reminders
/// scheduled for a local wall-clock time, shown by the system when they come due.
/// </summary>
public interface INotifications
{
    /// <summary>Creates the channel, or updates it when one with its id exists.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every reminder of the application that has not been shown yet.</summary>
    void CancelAllScheduled();

    /// <summary>False (and logged) when the system refuses it, e.g. its channel is unknown.</summary>
    bool Schedule(ScheduledNotification notification);

    /// <summary>The reminders still to come, earliest first.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }
}
