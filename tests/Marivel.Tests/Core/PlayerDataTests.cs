/*
 * Checks that PlayerData cuts an overlong player name when it is read, whatever length was stored,
 * and leaves other texts whole. The limit is 20 chars, and a cut never splits a surrogate pair in
 * the cases listed.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Menu;

namespace Marivel.Tests.Core;

public class PlayerDataTests
{
    /// <summary>
    /// One emoji is two chars. After 19 letters it would fill places 20 and 21, so it is dropped
    /// whole and 19 chars remain.
    /// </summary>
    private const string Emoji = "😀";

    public static TheoryData<string, string, string> StoredNames => new()
    {
        { "ten megabytes", new string('x', 10 * 1024 * 1024), new string('x', 20) },
        { "one too many", new string('a', 21), new string('a', 20) },
        { "exactly the limit", new string('a', 20), new string('a', 20) },
        { "short", "Ada", "Ada" },
        { "a pair across the limit", new string('a', 19) + Emoji + "b", new string('a', 19) },
        { "a pair just inside", new string('a', 18) + Emoji + "b", new string('a', 18) + Emoji },
    };

    [Theory]
    [MemberData(nameof(StoredNames))]
    public void A_stored_name_is_read_within_the_name_fields_limit(string why, string stored, string expected)
    {
        _ = why;
        var data = new PlayerData(new MemoryPlayerDataStore());
        data.SetString(Keys.PlayerName, stored);
        Assert.Equal(expected, data.GetString(Keys.PlayerName));
        // The overload with a default must cut a stored name as well.
        Assert.Equal(expected, data.GetString(Keys.PlayerName, "User"));
    }

    [Fact]
    public void Only_limited_texts_are_cut_and_the_limit_is_the_fields()
    {
        var data = new PlayerData(new MemoryPlayerDataStore());
        string longText = new string('x', 100);
        data.SetString(Keys.PlayerOneName, longText);
        data.SetString("an unknown key", longText);
        Assert.Equal(longText, data.GetString(Keys.PlayerOneName));
        Assert.Equal(longText, data.GetString("an unknown key", ""));
        // The field and the table each have their own constant; if they drifted apart, a name that
        // could be typed might be cut on reading.
        Assert.Equal(PlayerNameInputField.NameLength, KeyTable.PlayerNameLength);
    }
}
