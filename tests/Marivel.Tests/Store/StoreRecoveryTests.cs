/*
 * Damages or deletes the store's files and checks what the next open loads, keeps aside and logs.
 * Where the fallback matters, WriteTwoGenerations first gives main and backup different scores, so
 * the score read back tells which file was used. Damage builds the broken bytes from a good file.
 * Each store is disposed before its files are touched or the folder is opened again.
 */
using System.Text;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Marivel.Tests.Store;

public sealed class StoreRecoveryTests
{
    /// <summary>
    /// Each name must have a case in Damage, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "flipped bit in body", "flipped bit in header", "truncated", "cut after header", "garbage", "empty", "other json",
    };

    private static byte[] Damage(byte[] good, string how)
    {
        byte[] bad = (byte[])good.Clone();
        switch (how)
        {
            case "flipped bit in body":
                // Third byte from the end, one bit changed and the length kept: a digit 1 (0x31)
                // there would become 5 (0x35), which still reads as a number.
                bad[^3] ^= 0x04;
                return bad;
            case "flipped bit in header":
                // Needs a first line longer than 30 bytes, or the flip would land in the body.
                bad[30] ^= 0x01;
                return bad;
            case "truncated":
                return good[..(good.Length - 5)];
            case "cut after header":
                // Keeps the first line with its newline and drops the whole body. With no newline,
                // IndexOf gives -1 and the result is empty.
                return good[..(Array.IndexOf(good, (byte)'\n') + 1)];
            case "garbage":
                return [0xFF, 0xFE, 0x00, 0x13, 0x37, (byte)'\n', 0x80, 0x81];
            case "empty":
                return [];
            case "other json":
                // Well-formed JSON without the header line; if it were accepted, the score would
                // read 99 instead of the backup's 1.
                return Encoding.UTF8.GetBytes("{\"ints\":{\"score\":99},\"texts\":{}}");
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    /// <summary>Two saved generations: the main file has score 2, the backup score 1.</summary>
    private static void WriteTwoGenerations(StoreFolder folder)
    {
        using var store = folder.Open();
        store.SetInt("score", 1);
        store.SetString("name", "Ada\n😀");
        // Saving between the two scores is what makes 1 a generation of its own, which the second
        // Save leaves as the backup.
        store.Save();
        store.SetInt("score", 2);
        store.Save();
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_is_kept_aside_and_the_backup_loaded(string how)
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        byte[] damaged = Damage(File.ReadAllBytes(folder.MainFile), how);
        File.WriteAllBytes(folder.MainFile, damaged);

        using (var store = folder.Open())
        {
            Assert.Equal(1, store.GetInt("score"));
            Assert.Equal("Ada\n😀", store.GetString("name"));

            string aside = Assert.Single(folder.CorruptAsides());
            Assert.StartsWith("playerdata.corrupt-", aside, StringComparison.Ordinal);
            // The aside must hold the damaged bytes exactly, not a repaired or shortened copy.
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, aside)));
            Assert.Contains(folder.Logger.AtLeast(LogLevel.Warning), m => m.Contains("damaged", StringComparison.Ordinal));
        }

        // What came from the backup is the main file again, and loads without complaint.
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("score"));
        Assert.True(reopened.IsInt("score"));
        Assert.Empty(folder.Logger.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void Damaged_main_and_backup_give_defaults_and_both_are_kept()
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        File.WriteAllBytes(folder.MainFile, Damage(File.ReadAllBytes(folder.MainFile), "truncated"));
        File.WriteAllBytes(folder.BackupFile, Damage(File.ReadAllBytes(folder.BackupFile), "flipped bit in body"));

        using (var store = folder.Open())
        {
            // HasKey tells a missing score from a stored 0, which GetInt alone could not.
            Assert.False(store.HasKey("score"));
            Assert.Equal(2, folder.CorruptAsides().Length);
            Assert.Contains(folder.CorruptAsides(), name => name.StartsWith("playerdata.backup.corrupt-", StringComparison.Ordinal));
            Assert.Equal(2, folder.Logger.AtLeast(LogLevel.Warning).Count());

            // No Save follows, so the 3 read below must have reached the disk by the time the
            // store is disposed.
            store.SetInt("score", 3);
        }

        using var reopened = folder.Open();
        Assert.Equal(3, reopened.GetInt("score"));
    }

    [Fact]
    public void Repeated_damage_on_one_second_never_overwrites_an_earlier_aside()
    {
        using var folder = new StoreFolder();
        for (int i = 0; i < 3; i++)
        {
            // One byte, different each round, marks which round an aside came from.
            File.WriteAllBytes(folder.MainFile, [(byte)i]);
            using var store = folder.Open();
        }

        string[] asides = folder.CorruptAsides();
        Assert.Equal(3, asides.Length);
        // Sorted because the listing order need not be the order of creation; an overwritten aside
        // would show as a missing number.
        Assert.Equal(new byte[] { 0, 1, 2 }, asides.Select(a => File.ReadAllBytes(Path.Combine(folder.Path, a)).Single()).Order());
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        using var folder = new StoreFolder();
        WriteTwoGenerations(folder);
        File.Delete(folder.MainFile);

        using var store = folder.Open();
        Assert.Equal(1, store.GetInt("score"));
        // A missing file is not a damaged one, so there is nothing to keep aside.
        Assert.Empty(folder.CorruptAsides());
    }
}
