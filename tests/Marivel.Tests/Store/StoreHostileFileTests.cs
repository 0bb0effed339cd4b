/*
 * Checks what FilePlayerDataStore saves from a damaged or closed data folder: odd things in place
 * of the main file or backup, single bad entries, and denied access. Most tests first write two
 * generations, so the score tells where a value came from: 2 from the main file, 1 from the
 * backup. They then open a store over the trouble, look at files, log lines and toasts, and often
 * reopen to see what lasted. Each Open gives the folder a new logger, so log checks concern the
 * latest open only.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Marivel.Desktop.Platform;
using Microsoft.Extensions.Logging;

namespace Marivel.Tests.Store;

public sealed class StoreHostileFileTests
{
    /// <summary>Two saved generations: the main file has score 2, the backup score 1.</summary>
    private static void WriteTwoGenerations(StoreFolder folder)
    {
        using var store = folder.Open();
        store.SetInt("score", 1);
        store.SetString("name", "Ada");
        store.Save();
        store.SetInt("score", 2);
        // This second save turns the file with score 1 into the backup; after a single save there
        // would be none to fall back on.
        store.Save();
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void Something_that_is_no_file_in_the_main_files_place_is_kept_aside_and_the_backup_loaded(string what)
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        // Put needs a free path, so the good file goes first.
        File.Delete(folder.MainFile);
        HostileFiles.Put(folder.MainFile, what);

        using (FilePlayerDataStore store = HostileFiles.WithoutHanging(folder.MainFile, folder.Open))
        {
            // 1 and not 2 proves that the value came from the backup.
            Assert.Equal(1, store.GetInt("score"));
            Assert.StartsWith("playerdata.corrupt-", Assert.Single(folder.CorruptAsides()), StringComparison.Ordinal);
            // Written when the store is disposed, which works only if the odd thing no longer
            // blocks the main file's place.
            store.SetInt("score", 3);
        }

        using var reopened = folder.Open();
        Assert.Equal(3, reopened.GetInt("score"));
        Assert.Empty(folder.Logger.AtLeast(LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void Something_that_is_no_file_in_the_backups_place_neither_hangs_nor_is_taken_for_data(string what)
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        // With both generations gone there is nothing left to load, so the store must start empty.
        File.Delete(folder.MainFile);
        File.Delete(folder.BackupFile);
        HostileFiles.Put(folder.BackupFile, what);

        using FilePlayerDataStore store = HostileFiles.WithoutHanging(folder.BackupFile, folder.Open);
        Assert.False(store.HasKey("score"));
        Assert.StartsWith("playerdata.backup.corrupt-", Assert.Single(folder.CorruptAsides()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_the_backups_place_costs_the_backup_but_never_the_save()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("score", 1);
            store.Save();
            // Possible here because the first save had no earlier file to back up, so the path is
            // still free.
            Directory.CreateDirectory(folder.BackupFile);

            store.SetInt("score", 2);
            store.Save();
            store.SetInt("score", 3);
            store.Save();

            // Toasts reach the recorder through the main-thread queue, so without draining it an
            // empty list would prove nothing.
            folder.Queue.Drain();
            Assert.Empty(folder.Toasts.Long);
            // Two saves run into the folder, yet just one warning is expected.
            Assert.Single(folder.Logger.AtLeast(LogLevel.Warning), m => m.Contains("backup", StringComparison.Ordinal));
            Assert.Equal([FilePlayerDataStore.BackupFileName, FilePlayerDataStore.FileName], folder.Names());
        }

        using var reopened = folder.Open();
        Assert.Equal(3, reopened.GetInt("score"));
    }

    /// <summary>
    /// Each row is the inside of a JSON object, without its outer braces. Each has one unusable
    /// entry, "bad", beside the good "coins" and "name".
    /// </summary>
    public static TheoryData<string, string> WrongEntries => new()
    {
        { "a text among the ints", "\"ints\":{\"coins\":5,\"bad\":\"five\"},\"texts\":{\"name\":\"Ada\"}" },
        { "an int too big", "\"ints\":{\"coins\":5,\"bad\":99999999999},\"texts\":{\"name\":\"Ada\"}" },
        { "a fraction", "\"ints\":{\"coins\":5,\"bad\":1.5},\"texts\":{\"name\":\"Ada\"}" },
        { "a number among the texts", "\"ints\":{\"coins\":5},\"texts\":{\"name\":\"Ada\",\"bad\":7}" },
        { "an object", "\"ints\":{\"coins\":5,\"bad\":{\"x\":1}},\"texts\":{\"name\":\"Ada\"}" },
        { "a null", "\"ints\":{\"coins\":5},\"texts\":{\"name\":\"Ada\",\"bad\":null}" },
    };

    [Theory]
    [MemberData(nameof(WrongEntries))]
    public void An_entry_of_the_wrong_kind_in_an_intact_file_costs_that_key_alone(string why, string maps)
    {
        // The text only labels the case in the test results.
        _ = why;
        using var folder = new StoreFolder();
        // The checksum matches, so the file counts as intact and the entry alone is at fault.
        byte[] file = Sealed("{" + maps + "}");
        File.WriteAllBytes(folder.MainFile, file);

        using (var store = folder.Open())
        {
            Assert.Equal(5, store.GetInt("coins"));
            Assert.Equal("Ada", store.GetString("name"));
            Assert.False(store.HasKey("bad"));
            Assert.Equal(-1, store.GetInt("bad", -1));

            string aside = Assert.Single(folder.CorruptAsides());
            // The copy set aside is the whole file byte for byte, so the dropped value is not
            // lost.
            Assert.Equal(file, File.ReadAllBytes(Path.Combine(folder.Path, aside)));
            Assert.Contains(folder.Logger.AtLeast(LogLevel.Warning), m => m.Contains("'bad'", StringComparison.Ordinal));
        }

        // What was kept is the main file again, and loads without complaint.
        using var reopened = folder.Open();
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal("Ada", reopened.GetString("name"));
        Assert.Empty(folder.Logger.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void A_main_file_that_may_not_be_opened_is_reported_as_such_and_left_as_it_is()
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        byte[] main = File.ReadAllBytes(folder.MainFile);

        // Every operation on the main file's name is denied, while the backup can still be read.
        using (var store = folder.Open(FaultyFiles.Unopenable(FilePlayerDataStore.FileName)))
        {
            Assert.Equal(1, store.GetInt("score")); // the backup, meanwhile
            // A file that cannot be opened is not known to be damaged, so it must not be moved
            // aside.
            Assert.Empty(folder.CorruptAsides());
            string report = Assert.Single(folder.Logger.AtLeast(LogLevel.Error));
            Assert.Contains(folder.MainFile, report, StringComparison.Ordinal);
            Assert.Contains("denied", report, StringComparison.Ordinal);
            Assert.DoesNotContain("damaged", report, StringComparison.Ordinal);

            store.SetInt("score", 5);
            store.Save();
            folder.Queue.Drain();
            // The save has to fail rather than replace a file that was never read, and the player
            // is told once.
            Assert.Equal([FilePlayerDataStore.SaveFailedToast], folder.Toasts.Long);
        }

        Assert.Equal(main, File.ReadAllBytes(folder.MainFile));
        using var later = folder.Open();
        // Opened over the real disk: 2 shows that neither the backup's 1 nor the unsaved 5 took
        // the main file's place.
        Assert.Equal(2, later.GetInt("score"));
    }

    [Fact]
    public void An_unwritable_folder_starts_as_a_failing_save_does_and_loses_nothing_on_disk()
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        string[] before = folder.Names();
        byte[] main = File.ReadAllBytes(folder.MainFile);

        using (var store = folder.Open(FaultyFiles.UnwritableFolder()))
        {
            Assert.Equal(2, store.GetInt("score"));
            store.SetInt("score", 9);
            store.Save();
            folder.Queue.Drain();
            Assert.Equal([FilePlayerDataStore.SaveFailedToast], folder.Toasts.Long);
            // A failed save costs nothing in memory; the new value stays readable for this
            // session.
            Assert.Equal(9, store.GetInt("score"));
        }

        // Compared after Dispose, so a last attempt to write at closing must not leave a stray
        // file either.
        Assert.Equal(before, folder.Names());
        Assert.Equal(main, File.ReadAllBytes(folder.MainFile));
    }

    // A store file with a good header and checksum around the given body.
    private static byte[] Sealed(string body)
    {
        // Length and checksum are taken over the UTF-8 bytes of the body, not its characters and
        // not the header: "é" counts as 2, and a body of "{}" gives length 2.
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        string header = string.Create(CultureInfo.InvariantCulture,
            $"marivel-playerdata 1 {Convert.ToHexStringLower(SHA256.HashData(bytes))} {bytes.Length}\n");
        return [.. Encoding.ASCII.GetBytes(header), .. bytes];
    }
}
