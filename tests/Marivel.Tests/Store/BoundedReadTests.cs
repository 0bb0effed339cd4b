/*
 * Checks that the game neither hangs nor reads without limit when a FIFO, a device link, a folder
 * or a huge file sits where it expects a regular file. The first tests call BoundedFile directly;
 * the later ones put the same things in place of the photo, the reminders and the log, and go
 * through the classes that open them. Opens that could block run inside
 * HostileFiles.WithoutHanging, which turns a hang into a failure.
 */
using Marivel.Desktop.Platform;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Ludo;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Store;

public sealed class BoundedReadTests : IDisposable
{
    /// <summary>
    /// 1 MiB, far below the 3 GiB of the huge file.
    /// </summary>
    private const long Cap = 1024 * 1024;

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with an empty folder, as
    /// HostileFiles.Put needs a free path.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("marivel-bounded-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Three are refused for what they are, the last for its size alone, since it is a regular
    /// file.
    /// </summary>
    public static TheoryData<string, ReadOutcome> Outcomes => new()
    {
        { HostileFiles.Fifo, ReadOutcome.NotAFile },
        { HostileFiles.LinkToZeroDevice, ReadOutcome.NotAFile },
        { HostileFiles.Directory, ReadOutcome.NotAFile },
        { HostileFiles.Huge, ReadOutcome.TooLarge },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Only_a_regular_file_within_the_cap_is_read(string what, ReadOutcome expected)
    {
        string path = Path.Combine(dir, "file");
        HostileFiles.Put(path, what);

        BoundedRead read = HostileFiles.WithoutHanging(path, () => BoundedFile.Read(path, Cap));
        Assert.Equal(expected, read.Outcome);
        Assert.Null(read.Bytes);
        Assert.NotEmpty(read.Problem);
    }

    [Fact]
    public void A_file_of_the_cap_is_read_whole_one_byte_more_is_not_and_a_missing_one_is_told_apart()
    {
        string path = Path.Combine(dir, "file");
        // Nothing has been written yet, so this must be Missing and not NotAFile.
        Assert.Equal(ReadOutcome.Missing, BoundedFile.Read(path, Cap).Outcome);

        byte[] content = new byte[Cap];
        new Random(3).NextBytes(content);
        File.WriteAllBytes(path, content);
        Assert.Equal(content, BoundedFile.Read(path, Cap).Bytes);
        // Here the limit cuts instead of refusing: a file of 1,048,576 bytes yields its first 100.
        Assert.Equal(content[..100], BoundedFile.ReadHead(path, 100).Bytes);

        File.WriteAllBytes(path, [.. content, 7]);
        Assert.Equal(ReadOutcome.TooLarge, BoundedFile.Read(path, Cap).Outcome);

        // An empty file is a successful read with an empty array, unlike a refused one, whose
        // bytes are null.
        File.WriteAllBytes(path, []);
        Assert.Equal(Array.Empty<byte>(), BoundedFile.Read(path, Cap).Bytes);
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void The_game_turns_away_a_photo_that_is_no_file_without_hanging(string what)
    {
        var folder = new DesktopDataFolder(dir, NullLogger.Instance);
        string photo = folder.PathOf(PlayerPicture.PhotoFile);
        HostileFiles.Put(photo, what);

        Assert.False(HostileFiles.WithoutHanging(photo, () => PlayerPicture.HasUsablePhoto(folder)));
        Assert.Null(HostileFiles.WithoutHanging(photo, () => folder.ReadAllBytes(PlayerPicture.PhotoFile)));
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void Reminders_start_afresh_when_their_file_is_no_file(string what)
    {
        var folder = new DesktopDataFolder(dir, NullLogger.Instance);
        string file = folder.PathOf(DesktopNotifications.FileName);
        HostileFiles.Put(file, what);
        // The clock stands at 12:00 and the reminder below is due at 13:00, so it lies in the
        // future.
        var clock = new FakeWallClock(new DateTime(2026, 12, 1, 12, 0, 0), TimeZoneInfo.Utc);

        using DesktopNotifications centre = HostileFiles.WithoutHanging(file,
            () => new DesktopNotifications(folder, clock, () => true, (_, _) => { }, NullLogger.Instance));
        Assert.Empty(centre.Pending);
        // Registered first, under the same id the notification carries. An accepted schedule then
        // shows that the centre works and did not merely survive opening.
        centre.RegisterChannel(new NotificationChannel("id", "name", "about", NotificationImportance.Default));
        Assert.True(centre.Schedule(new ScheduledNotification("t", "x", "s", "l", "id", new DateTime(2026, 12, 1, 13, 0, 0))));
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void The_log_file_is_given_up_rather_than_waited_for_when_it_is_no_file(string what)
    {
        string file = Path.Combine(dir, "marivel.log");
        HostileFiles.Put(file, what);

        using FileLoggerProvider provider = HostileFiles.WithoutHanging(file, () => new FileLoggerProvider(file));
        // Logging must still be accepted without an exception after the file has been given up.
        provider.CreateLogger("test").LogInformation("still running");
    }
}
