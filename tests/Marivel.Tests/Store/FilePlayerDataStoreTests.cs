/*
 * Checks that FilePlayerDataStore keeps texts and ints exactly, in memory and across a reopen, and
 * when its writes reach the disk. Tests write through a store from StoreFolder, then read back
 * through a second store on the same folder. There are three routes to disk: EndFrame, after which
 * the tests poll because the write may land later, and Save and Dispose, which must have finished
 * when they return.
 */
using Marivel.Desktop.Platform;
using Xunit;

namespace Marivel.Tests.Store;

public sealed class FilePlayerDataStoreTests
{
    /// <summary>
    /// Longest wait for a write after EndFrame. Polling stops as soon as the value is there, so a
    /// passing test seldom spends it all.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The first text is the key itself and doubles as a label; in the last two rows the key is the
    /// tricky part.
    /// </summary>
    public static TheoryData<string, string> TrickyTexts => new()
    {
        { "newline", "line one\nline two\r\n" },
        { "quote", "say \"hi\"" },
        { "backslash", @"C:\path\to\" },
        { "nul", "before\0after" },
        { "only nul", "\0" },
        { "emoji", "😀👍🏽🏳️‍🌈" },
        { "mixed", "v1\n\"\\\0😀 é ß 中文 עברית \u0301\t\u2028\uFEFF" },
        { "empty", "" },
        { "json-looking", "{\"ints\":{\"a\":1}}" },
        { "long", new string('x', 20_000) + "😀" },
        { "tricky key \0\n\"😀", "value" },
        { "ints", "a key named like a section of the file" },
    };

    [Theory]
    [MemberData(nameof(TrickyTexts))]
    public void Texts_come_back_exactly_after_reopening(string key, string text)
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetString(key, text);
            // Read once from memory and, after the reopen, once from disk, so a failure shows
            // which side altered the text.
            Assert.Equal(text, store.GetString(key));
        }

        using var reopened = folder.Open();
        Assert.Equal(text, reopened.GetString(key));
        Assert.False(reopened.IsInt(key));
    }

    [Fact]
    public void Types_are_kept_and_replaced_on_write_in_memory_and_on_disk()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("digits", 42);
            store.SetString("text", "42");
            // Each of the "was" keys is written with one type and then the other; the later write
            // must replace the value and its type.
            store.SetString("was text", "hello");
            store.SetInt("was text", 7);
            store.SetInt("was int", 7);
            store.SetString("was int", "seven");
            store.SetInt("Case", 1);
            store.SetInt("case", 2);
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
            AssertContent(store);
        }

        using var reopened = folder.Open();
        AssertContent(reopened);

        static void AssertContent(FilePlayerDataStore store)
        {
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));

            Assert.True(store.IsInt("digits"));
            // Nothing is converted: the int 42 read as text gives the fallback, and the text "42"
            // read as an int gives -1.
            Assert.Equal("fallback", store.GetString("digits", "fallback"));

            Assert.False(store.IsInt("text"));
            Assert.Equal(-1, store.GetInt("text", -1));

            Assert.Equal(7, store.GetInt("was text"));
            // With no fallback passed, a key of the other type reads as the empty text or as 0,
            // just like a missing one.
            Assert.Equal("", store.GetString("was text"));
            Assert.Equal("seven", store.GetString("was int"));
            Assert.Equal(0, store.GetInt("was int"));

            Assert.Equal(1, store.GetInt("Case"));
            Assert.Equal(2, store.GetInt("case"));
            // Keys are case-sensitive, so "Case" and "case" are two entries and "CASE" is none.
            Assert.False(store.HasKey("CASE"));

            Assert.False(store.HasKey("gone"));
            Assert.False(store.IsInt("gone"));
            Assert.Equal(9, store.GetInt("gone", 9));
        }
    }

    [Fact]
    public void A_frame_s_writes_reach_the_disk_without_save_or_dispose()
    {
        using var folder = new StoreFolder();
        using var store = folder.Open();

        store.SetInt("a", 1);
        store.SetString("t", "first");
        store.EndFrame();
        Assert.True(Eventually.Holds(() => OnDisk(folder, "a") == 1, Patience));

        // A change made later is written too, not only the first one.
        store.SetInt("a", 2);
        store.EndFrame();
        Assert.True(Eventually.Holds(() => OnDisk(folder, "a") == 2, Patience));
        // The second write found an earlier main file, which is kept as the backup.
        Assert.True(File.Exists(folder.BackupFile));
    }

    [Fact]
    public void Save_and_dispose_write_before_returning()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("saved", 1);
            store.Save();
            // No polling here: if Save returned before the write was done, this read could miss
            // it.
            Assert.Equal(1, OnDisk(folder, "saved"));

            store.SetInt("at exit", 2); // no EndFrame, no Save
        }

        Assert.Equal(2, OnDisk(folder, "at exit"));
    }

    // Reads what the file holds through a second store, which only reads on open.
    private static int OnDisk(StoreFolder folder, string key)
    {
        // The same value stands for a missing file and a missing key, so a polling caller simply
        // sees "not yet".
        if (!File.Exists(folder.MainFile))
            return int.MinValue;
        // Built directly because folder.Open would replace folder.Logger, and its own logger keeps
        // these lines apart from those of the store under test.
        using var peek = new FilePlayerDataStore(folder.Path, folder.Queue, folder.Toasts, new RecordingLogger());
        return peek.GetInt(key, int.MinValue);
    }
}
