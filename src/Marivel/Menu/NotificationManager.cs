/*
 * Plans the menu's local reminders when the component starts. Start clears the schedule, registers
 * the channel, then reads the player's notification setting and the saved rotation number from
 * Run.Data. It schedules through SendNotification, which adds the shared small icon and channel
 * id, and finally saves the number for the next start. Run has to be set before Start, as both the
 * platform services and the saved data are reached through it.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>
/// The menu's reminders: each start cancels what was scheduled and plans four again,
/// the first of them turning through five texts from one start to the next.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string ChannelId = "channel_id";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";
    public const string ProfileTitle = "Someone Checked Your Profile";
    public const string ProfileText = "Players are Waiting For You";
    public const string MissedTitle = "Where Are You???";
    public const string MissedText = "Players are having Fun !!!";
    public const string MissedIcon = "unhappy";

    public static readonly NotificationChannel Channel =
        new(ChannelId, "Default Channel", "Generic notifications", NotificationImportance.Default);

    /// <summary>By NotificationNumber: the first reminder and the large icon of the second.</summary>
    public static readonly IReadOnlyList<(string Title, string Text, string LargeIcon, string SecondIcon)> Rotation =
    [
        ("Let's Play", "Its Perfect Time to Play", LargeIcon, "icon_girl1"),
        (ProfileTitle, ProfileText, "icon_girl2", "icon_girl3"),
        ("Let's Have Fun", "You are Missing a lot of Fun", LargeIcon, "icon_girl4"),
        ("Come back!!!", "New League Just Begun", LargeIcon, "icon_girl5"),
        ("New Gift Unlocked", "Spin Now To Get Free Cash", LargeIcon, "icon_girl6"),
    ];

    public const int FirstMinutes = 45;
    public const int SecondMinutes = 180;
    public static readonly int[] MissedMinutes = [1_440, 2_880];

    public required GameRun Run { get; init; }

    private INotifications Notifications => Run.Platform.Notifications;

    protected override void Start()
    {
        // Cancelling comes before the setting is read, so a player who has turned notifications
        // off also loses the reminders left from an earlier start. It also keeps repeated starts
        // from piling up duplicates.
        Notifications.CancelAllScheduled();
        Notifications.RegisterChannel(Channel);
        // With notifications off nothing is planned and the texts do not turn.
        if (Run.Data.GetInt(Keys.PlayerNotification) == 0)
            return;
        int number = Run.Data.GetInt(Keys.NotificationNumber);
        // A number outside 0 to 4 has no entry to index, so nothing is scheduled and the stored
        // value stays as it is.
        if (number < 0 || number >= Rotation.Count)
            return;
        var first = Rotation[number];
        // Read once, so the four times are offsets from the same moment: a start at 10:00 gives
        // 10:45, 13:00, and 10:00 on each of the next two days.
        DateTime now = Run.Platform.WallClock.LocalNow;
        SendNotification(first.Title, first.Text, first.LargeIcon, now.AddMinutes(FirstMinutes));
        SendNotification(ProfileTitle, ProfileText, first.SecondIcon, now.AddMinutes(SecondMinutes));
        foreach (int minutes in MissedMinutes)
            SendNotification(MissedTitle, MissedText, MissedIcon, now.AddMinutes(minutes));
        // The remainder wraps the last entry, 4, back to 0.
        Run.Data.SetInt(Keys.NotificationNumber, (number + 1) % Rotation.Count);
    }

    public void SendNotification(string title, string text, DateTime time) => SendNotification(title, text, LargeIcon, time);

    public void SendNotification(string title, string text, string largeIcon, DateTime time) =>
        Notifications.Schedule(new ScheduledNotification(title, text, SmallIcon, largeIcon, ChannelId, time));
}
