using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>Keeps channels and reminders in memory, refusing a reminder for an unknown channel as a system would.</summary>
public sealed class RecordingNotifications : INotifications
{
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly List<ScheduledNotification> pending = [];

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;
    public IReadOnlyList<ScheduledNotification> Pending => pending;

    /// <summary>How many times every scheduled reminder was cancelled.</summary>
    public int Cancellations { get; private set; }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        channels[channel.Id] = channel;
    }

    public void CancelAllScheduled()
    {
        pending.Clear();
        Cancellations++;
    }

    public bool Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!channels.ContainsKey(notification.ChannelId))
            return false;
        int at = pending.FindLastIndex(p => p.FireTime <= notification.FireTime) + 1;
        pending.Insert(at, notification);
        return true;
    }
}
