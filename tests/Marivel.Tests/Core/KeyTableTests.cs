/*
 * Checks the table of stored keys and the typed access that PlayerData builds on it. The table
 * gives each key a kind and a default, either for a fixed name or for a numbered family such as
 * BgBuought3, and PlayerData falls back to that default when the store is empty. Ownership and
 * date-times are kept as strings, so their tests also write unfitting text and expect it to count
 * as not owned or absent.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;

namespace Marivel.Tests.Core;

public class KeyTableTests
{
    [Theory]
    [InlineData(Keys.DiceNum, 1)]
    [InlineData(Keys.SpinnerTurns, 1)]
    [InlineData(Keys.AppliedAvatar, -1)]
    [InlineData(Keys.Rank, 1)]
    [InlineData(Keys.UndoButton, 1)]
    [InlineData(Keys.PlayerMusic, 1)]
    [InlineData(Keys.Reviewdone, 0)]
    [InlineData(Keys.ColourMarks, 0)]
    [InlineData(Keys.Coins, 0)]
    [InlineData("GifNum7WatchVideo", 0)]
    public void A_fresh_installation_reads_each_key_as_its_default(string key, int expected)
    {
        // Nothing is stored, so the expected number can only come from the key's default.
        var data = new PlayerData(new MemoryPlayerDataStore());
        Assert.Equal(expected, data.GetInt(key));
    }

    [Theory]
    [InlineData("BgBuought3", KeyKind.OwnershipMarker)]
    [InlineData("DiceBuought15", KeyKind.OwnershipMarker)]
    [InlineData("GifNum12Unlocked", KeyKind.Flag)]
    [InlineData("GifNum0WatchVideo", KeyKind.Integer)]
    [InlineData("LastRewardTime", KeyKind.DateTime)]
    [InlineData("PlayerName", KeyKind.Text)]
    public void Fixed_keys_and_family_members_are_known_by_kind(string key, KeyKind kind) =>
        Assert.Equal(kind, KeyTable.Find(key)?.Kind);

    /// <summary>
    /// In order: no number, a leading zero, a letter for the number, no number in the middle, and
    /// wrong case.
    /// </summary>
    [Theory]
    [InlineData("BgBuought")]
    [InlineData("BgBuought03")]
    [InlineData("BgBuoughtX")]
    [InlineData("GifNumUnlocked")]
    [InlineData("coins")]
    public void Near_misses_are_not_keys(string key) => Assert.Null(KeyTable.Find(key));

    [Fact]
    public void An_item_is_owned_only_when_its_key_holds_its_own_name()
    {
        var data = new PlayerData(new MemoryPlayerDataStore());
        string key = Keys.BgBuought(3);
        Assert.False(data.IsOwned(key));
        // Having a value is not enough: neither an empty string nor another item's name makes this
        // item owned.
        data.SetString(key, "");
        Assert.False(data.IsOwned(key));
        data.SetString(key, "BgBuought4");
        Assert.False(data.IsOwned(key));
        data.MarkOwned(key);
        Assert.True(data.IsOwned(key));
    }

    [Fact]
    public void Date_times_round_trip_to_the_tick_and_garbage_reads_as_absent()
    {
        var data = new PlayerData(new MemoryPlayerDataStore());
        // The extra 4567 ticks make the fraction .1234567 s, so a format that stops at
        // milliseconds would fail.
        var when = new DateTime(2026, 12, 23, 7, 5, 9, 123, DateTimeKind.Utc).AddTicks(4567);
        data.SetDateTime(Keys.GoldenLastRewardTime, when);
        Assert.True(data.TryGetDateTime(Keys.GoldenLastRewardTime, out DateTime back));
        Assert.Equal(when, back);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, back.Kind);

        data.SetString(Keys.LastRewardTime, "12/23/2026 7:05 PM");
        Assert.False(data.TryGetDateTime(Keys.LastRewardTime, out _));
    }
}
