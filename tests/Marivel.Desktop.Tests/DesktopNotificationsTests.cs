/*
 * Checks that reminders are scheduled, stored, shown and cancelled by DesktopNotifications, and
 * that DesktopNotifier starts its helper program properly. Time comes from a fake clock and moves
 * just when a test advances it; a reminder comes up when Poll is called after that. Open builds a
 * centre over the same temporary folder each time, so disposing one and opening another plays a
 * restart of the game. xUnit makes a new instance for each test case, so folder, clock, log and
 * the enabled switch start fresh.
 */
using System.Text;
using Marivel.Desktop.Platform;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Tests;

public sealed class DesktopNotificationsTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications", NotificationImportance.Default);

    private readonly string dir = Directory.CreateTempSubdirectory("marivel-notify-").FullName;

    // 14:00 local, two hours east of UTC.
    private readonly FakeWallClock clock = new(new DateTime(2026, 12, 1, 12, 0, 0),
        TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2"));

    /// <summary>
    /// Filled by the callback given in Open, and kept across reopened centres, so it tells what was
    /// shown over the whole test.
    /// </summary>
    private readonly List<string> shown = [];
    private readonly ListLogger log = new();
    /// <summary>
    /// Read through a lambda in Open, so a change takes effect on a centre that is already open.
    /// </summary>
    private bool enabled = true;

    private string FilePath => Path.Combine(dir, DesktopNotifications.FileName);

    private DesktopNotifications Open() =>
        new(new DesktopDataFolder(dir, log), clock, () => enabled, (n, _) => shown.Add(n.Title), log);

    /// <summary>
    /// The hour is local time on the fake clock's day: 15 means one hour after the start, which is
    /// 14:00 local and 12:00 UTC.
    /// </summary>
    private static ScheduledNotification At(string title, int hour, int minute = 0) =>
        new(title, "text", "icon_small", "icon_large", Channel.Id, new DateTime(2026, 12, 1, hour, minute, 0));

    [Fact]
    public void A_reminder_is_shown_once_when_its_local_time_comes_and_waits_across_restarts_until_then()
    {
        using (DesktopNotifications centre = Open())
        {
            // Schedule refuses a reminder whose channel isn't registered yet; the same channel is
            // accepted two lines on.
            Assert.False(centre.Schedule(At("No channel yet", 15)));
            centre.RegisterChannel(Channel);
            Assert.True(centre.Schedule(At("Later", 17)));
            Assert.True(centre.Schedule(At("Soon", 14, 45)));
        }

        // Local time is now 14:44, one minute before "Soon" is due.
        clock.Advance(TimeSpan.FromMinutes(44));
        using (DesktopNotifications centre = Open())
        {
            // The order is by fire time, not by scheduling: "Later" was scheduled first.
            Assert.Equal(["Soon", "Later"], centre.Pending.Select(p => p.Title));
            centre.Poll();
            Assert.Empty(shown);

            clock.Advance(TimeSpan.FromMinutes(1));
            centre.Poll();
            // The second poll at the same minute shows that a reminder leaves the pending list
            // once shown.
            centre.Poll();
            Assert.Equal(["Soon"], shown);
        }

        // Due while the game was closed: dropped, not shown late.
        clock.Advance(TimeSpan.FromHours(4));
        using (DesktopNotifications centre = Open())
        {
            centre.Poll();
            Assert.Empty(centre.Pending);
            // The channel was registered in the first centre alone, so it must have come back from
            // the file.
            Assert.Equal([Channel], centre.Channels);
        }
        Assert.Equal(["Soon"], shown);
    }

    [Fact]
    public void With_notifications_switched_off_nothing_is_shown_and_pending_reminders_are_cancelled()
    {
        using (DesktopNotifications centre = Open())
        {
            centre.RegisterChannel(Channel);
            centre.Schedule(At("First", 14, 30));
            centre.Schedule(At("Second", 16));
            enabled = false;
            clock.Advance(TimeSpan.FromMinutes(30));
            // It is 14:30, so "First" is due and "Second" isn't until 16:00; with the switch off
            // both are cancelled.
            centre.Poll();
            Assert.Empty(shown);
            Assert.Empty(centre.Pending);

            enabled = true;
            centre.Schedule(At("Third", 16));
        }

        // "Third" was stored while the switch was on. A centre opened with it off has nothing
        // pending, and the next one, opened with it on, shows that the cancelling was saved and
        // not just hidden.
        enabled = false;
        using (DesktopNotifications centre = Open())
            Assert.Empty(centre.Pending);
        enabled = true;
        using (DesktopNotifications centre = Open())
            Assert.Empty(centre.Pending);
    }

    /// <summary>
    /// The cases run from text that is no JSON at all to well-formed JSON with one bad part:
    /// version 2, an array at the root, an importance of 9, a number as title, a fire time that is
    /// no date.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"channels\":[],\"pending\":[{\"title\":\"Cut")]
    [InlineData("{\"version\":2,\"channels\":[],\"pending\":[]}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1,\"channels\":[{\"id\":\"c\",\"name\":\"n\",\"description\":\"d\",\"importance\":9}],\"pending\":[]}")]
    [InlineData("{\"version\":1,\"channels\":[],\"pending\":[{\"title\":7}]}")]
    [InlineData("{\"version\":1,\"channels\":[],\"pending\":[{\"title\":\"t\",\"text\":\"x\",\"smallIcon\":\"s\",\"largeIcon\":\"l\",\"channel\":\"c\",\"fireTime\":\"tomorrow\"}]}")]
    public void A_damaged_file_is_dropped_with_a_log_line_and_rebuilt(string content)
    {
        File.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(content));

        using (DesktopNotifications centre = Open())
        {
            Assert.Empty(centre.Pending);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("dropped", StringComparison.Ordinal));
            centre.RegisterChannel(Channel);
            centre.Schedule(At("After the repair", 18));
        }
        using (DesktopNotifications centre = Open())
            Assert.Equal(["After the repair"], centre.Pending.Select(p => p.Title));
        // Saving must leave no temporary file beside the rebuilt one.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// Title and text here look like options on purpose; after the double dash they are taken as
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData(NotificationImportance.Default, "normal")]
    [InlineData(NotificationImportance.High, "normal")]
    [InlineData(NotificationImportance.Low, "low")]
    public void Notify_send_gets_its_options_then_the_title_and_text_after_a_double_dash(NotificationImportance importance, string urgency) =>
        Assert.Equal(["--app-name=Marivel", "--urgency=" + urgency, "--", "-h", "--icon=x"],
            DesktopNotifier.Arguments("-h", "--icon=x", importance));

    // The helper gets each argument untouched (no shell reads it) and, while it runs, the
    // data folder can be locked again as soon as the game lets go of it.
    [Fact]
    public void The_helper_is_started_without_a_shell_and_does_not_inherit_the_data_folder_lock()
    {
        if (OperatingSystem.IsWindows())
            return;
        string tool = Path.Combine(dir, DesktopNotifier.Tool);
        string record = tool + ".args";
        File.WriteAllText(tool, "#!/bin/sh\nprintf '%s\\0' \"$@\" > \"$0.tmp\" && mv \"$0.tmp\" \"$0.args\"\nsleep 3\n");
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(tool, DesktopNotifier.FindOnPath(DesktopNotifier.Tool, "/nonexistent" + Path.PathSeparator + dir));

        string lockDir = Path.Combine(dir, "data");
        // The lock must be held before the helper starts, since a child inherits handles at its
        // start.
        Assert.True(DataFolderLock.TryAcquire(lockDir, out DataFolderLock? held));
        // A shell would expand or split on these quotes, variable, backticks, semicolon and
        // ampersand; they must arrive unchanged.
        string text = "It's \"$HOME\"; echo `id` & more";
        new DesktopNotifier(log, tool).Show(At("-Let's Play", 15) with { Text = text }, NotificationImportance.Default);

        // The helper runs on its own, so the test waits for its record, for about 5 seconds at
        // most (200 times 25 ms).
        for (int i = 0; i < 200 && !File.Exists(record); i++)
            Thread.Sleep(25);
        Assert.Equal(["--app-name=Marivel", "--urgency=normal", "--", "-Let's Play", text],
            File.ReadAllText(record).Split('\0', StringSplitOptions.RemoveEmptyEntries));
        held!.Dispose();
        Assert.True(DataFolderLock.TryAcquire(lockDir, out DataFolderLock? again));
        again!.Dispose();
    }

    public void Dispose()
    {
        // A folder that can't be deleted just now must not fail a test that has passed.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class ListLogger : ILogger
    {
        public List<(LogLevel Level, string Message)> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            ArgumentNullException.ThrowIfNull(formatter);
            // The lock keeps the list whole if log lines come from several threads.
            lock (Lines)
                Lines.Add((logLevel, formatter(state, exception)));
        }
    }
}
