using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The desktop's notification centre. Channels and reminders wait in a file of the data
/// folder; while the game runs the host polls once a frame and each reminder whose local
/// time has come is shown (notify-send, else the log) and forgotten.
/// </summary>
public sealed class DesktopNotifications : INotifications, IDisposable
{
    public const string FileName = "notifications.json";

    /// <summary>More reminders than this are refused: the game only ever keeps a handful.</summary>
    public const int MaxPending = 64;

    private const long MaxFileBytes = 256 * 1024;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);

    private readonly IDataFolder folder;
    private readonly IWallClock clock;
    private readonly Func<bool> enabled;
    private readonly Action<ScheduledNotification, NotificationImportance> show;
    private readonly ILogger log;
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly List<ScheduledNotification> pending = [];
    private bool dirty;
    private DateTime nextWriteUtc;

    /// <param name="enabled">Whether the player allows notifications; read at start and whenever a reminder comes due.</param>
    /// <param name="show">Puts a due reminder in front of the player.</param>
    public DesktopNotifications(IDataFolder folder, IWallClock clock, Func<bool> enabled, Action<ScheduledNotification, NotificationImportance> show, ILogger log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(enabled);
        ArgumentNullException.ThrowIfNull(show);
        ArgumentNullException.ThrowIfNull(log);
        this.folder = folder;
        this.clock = clock;
        this.enabled = enabled;
        this.show = show;
        this.log = log;
        Load();
        DropMissed();
        if (!enabled())
            CancelSwitchedOff();
        WriteIfChanged(force: true);
    }

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentException.ThrowIfNullOrEmpty(channel.Id);
        if (channels.TryGetValue(channel.Id, out NotificationChannel? known) && known == channel)
            return;
        channels[channel.Id] = channel;
        dirty = true;
    }

    public void CancelAllScheduled()
    {
        if (pending.Count == 0)
            return;
        pending.Clear();
        dirty = true;
    }

    public bool Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!channels.ContainsKey(notification.ChannelId))
        {
            log.LogWarning("A reminder for the unknown channel {Channel} was not scheduled.", notification.ChannelId);
            return false;
        }
        if (pending.Count >= MaxPending)
        {
            log.LogWarning("A reminder was not scheduled: {Count} are waiting already.", pending.Count);
            return false;
        }
        Insert(notification with { FireTime = WallTime(notification.FireTime) });
        dirty = true;
        return true;
    }

    /// <summary>Shows what has come due and writes what changed; next to nothing when neither happened.</summary>
    public void Poll()
    {
        if (pending.Count > 0 && clock.LocalNow >= pending[0].FireTime)
            ShowDue();
        WriteIfChanged(force: false);
    }

    public void Dispose() => WriteIfChanged(force: true);

    private void ShowDue()
    {
        // Read when a reminder comes due, so switching notifications off in the settings holds at once.
        if (!enabled())
        {
            CancelSwitchedOff();
            return;
        }
        DateTime now = clock.LocalNow;
        while (pending.Count > 0 && pending[0].FireTime <= now)
        {
            ScheduledNotification due = pending[0];
            pending.RemoveAt(0);
            dirty = true;
            if (channels.TryGetValue(due.ChannelId, out NotificationChannel? channel) && channel.Importance != NotificationImportance.None)
                show(due, channel.Importance);
            else
                log.LogInformation("A reminder of the silent or unknown channel {Channel} came due and was not shown.", due.ChannelId);
        }
    }

    private void CancelSwitchedOff()
    {
        if (pending.Count == 0)
            return;
        log.LogInformation("Notifications are switched off: {Count} pending reminders cancelled.", pending.Count);
        CancelAllScheduled();
    }

    // A reminder whose time passed while the game was closed is dropped: the player is
    // back, which is all it asked for.
    private void DropMissed()
    {
        DateTime now = clock.LocalNow;
        int missed = pending.RemoveAll(p => p.FireTime <= now);
        if (missed == 0)
            return;
        log.LogInformation("{Count} reminders came due while the game was closed and were dropped.", missed);
        dirty = true;
    }

    private void Insert(ScheduledNotification notification)
    {
        int at = pending.FindLastIndex(p => p.FireTime <= notification.FireTime) + 1;
        pending.Insert(at, notification);
    }

    // Fire times are wall-clock times of the clock's zone; a UTC time is turned into one.
    private DateTime WallTime(DateTime time) =>
        time.Kind == DateTimeKind.Utc
            ? DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(time, clock.LocalZone), DateTimeKind.Unspecified)
            : DateTime.SpecifyKind(time, DateTimeKind.Unspecified);

    private void Load()
    {
        if (!folder.Exists(FileName))
            return;
        string problem;
        byte[]? bytes = folder.LengthOf(FileName) > MaxFileBytes ? null : folder.ReadAllBytes(FileName);
        if (bytes is null)
            problem = "it could not be read or is far too large";
        else if (ReminderFile.TryDecode(bytes, out List<NotificationChannel> readChannels, out List<ScheduledNotification> readPending, out problem))
        {
            foreach (NotificationChannel c in readChannels)
                channels[c.Id] = c;
            foreach (ScheduledNotification n in readPending.Take(MaxPending))
                Insert(n);
            return;
        }
        log.LogWarning("The reminders file {File} was dropped and is rebuilt: {Problem}", FileName, problem);
        dirty = true;
    }

    private void WriteIfChanged(bool force)
    {
        if (!dirty || (!force && clock.UtcNow < nextWriteUtc))
            return;
        if (folder.WriteAllBytes(FileName, ReminderFile.Encode(channels.Values, pending)))
        {
            dirty = false;
            return;
        }
        // The folder has logged why; try again later rather than every frame.
        nextWriteUtc = clock.UtcNow + RetryDelay;
    }
}
