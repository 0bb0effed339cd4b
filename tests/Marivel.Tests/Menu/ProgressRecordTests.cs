/*
 * Checks how the progress record kept outside the game is reconciled with this machine's data. The
 * record is seven comma-separated numbers, and the games played decide: a record with more games
 * replaces the local values, while one with the same or fewer, or none, is overwritten by them. A
 * record that cannot be parsed is left alone on both sides. Most tests call UseCloudDataOrNot or
 * AtQuit on a harness from Device; others run the whole menu, or read and write a real folder.
 */
using Marivel.Core;
using Marivel.Desktop.Platform;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Menu;
using Microsoft.Extensions.Logging.Abstractions;
using static Marivel.Tests.Menu.MenuFixture;

namespace Marivel.Tests.Menu;

public class ProgressRecordTests
{
    /// <summary>
    /// The order is that of the record's text, so a key's index here is its field there. Index 2,
    /// the games played, is the one compared.
    /// </summary>
    private static readonly string[] Fields = [Keys.TotalCoins, Keys.Coins, Keys.GamesPlayed, Keys.GamesWon, Keys.Rank, Keys.Gems, Keys.SpinnerTurns];

    private static GameHarness Device(int gamesPlayed = 29)
    {
        var game = new GameHarness();
        int[] stored = [900, 800, gamesPlayed, 10, 3, 50, 2];
        for (int i = 0; i < Fields.Length; i++)
            game.Data.SetInt(Fields[i], stored[i]);
        // The harness's record place has to be switched on, or it is neither read nor written.
        game.ProgressRecord.IsOn = true;
        return game;
    }

    /// <summary>
    /// Reads the keys back in record order, so the result compares directly with a record's
    /// numbers.
    /// </summary>
    private static int[] Stored(GameHarness game) => [.. Fields.Select(k => game.Data.GetInt(k))];

    [Fact]
    public void A_record_with_more_games_is_applied_and_refreshes_the_balances()
    {
        GameHarness game = Device(gamesPlayed: 29);
        // 30 games against this machine's 29, so all seven values are taken over and nothing is
        // written back.
        game.ProgressRecord.Text = "1,2,30,4,5,6,7";
        int refreshes = 0;
        ProgressRecord.UseCloudDataOrNot(game.Run, () => refreshes++);

        Assert.Equal([1, 2, 30, 4, 5, 6, 7], Stored(game));
        Assert.Equal(1, refreshes);
        Assert.Equal(new ToastRecord("Not Lateset", false, ToastPosition.Middle, 2f), game.Toasts[^1]);
        Assert.Empty(game.ProgressRecord.Writes);
        Assert.Equal("1,2,30,4,5,6,7", game.Data.GetString(Keys.FromServer));
    }

    /// <summary>
    /// A tie at 29 counts for this machine, as do fewer games and no record. Its values stay, and
    /// they are written out at once.
    /// </summary>
    [Theory]
    [InlineData("1,2,29,4,5,6,7")]
    [InlineData("1,2,3,4,5,6,7")]
    [InlineData(null)]
    public void A_record_with_no_more_games_or_none_at_all_gives_way_to_this_machines(string? record)
    {
        GameHarness game = Device(gamesPlayed: 29);
        game.ProgressRecord.Text = record;
        ProgressRecord.UseCloudDataOrNot(game.Run, () => Assert.Fail("no refresh"));

        Assert.Equal([900, 800, 29, 10, 3, 50, 2], Stored(game));
        Assert.Equal(["900,800,29,10,3,50,2"], game.ProgressRecord.Writes);
        Assert.Equal(new ToastRecord("Latest", false, ToastPosition.Middle, 2f), game.Toasts[^1]);
    }

    /// <summary>
    /// Each record has 30 as its third field, so it would win on games against the 1 stored below;
    /// only the parsing keeps it out. The long number has 11 digits though its value is 1, and the
    /// last entry is a valid record made too long by trailing spaces.
    /// </summary>
    public static TheoryData<string, string> Rejected() => new()
    {
        { "short", "1,2,30,4,5,6" },
        { "long", "1,2,30,4,5,6,7,8" },
        { "a word", "1,2,30,four,5,6,7" },
        { "a fraction", "1,2,30,4.5,5,6,7" },
        { "negative", "1,-2,30,4,5,6,7" },
        { "signed", "1,+2,30,4,5,6,7" },
        { "past the 32-bit maximum", "2147483648,2,30,4,5,6,7" },
        { "a long number", "00000000001,2,30,4,5,6,7" },
        { "spaces", "1, 2,30,4,5,6,7" },
        { "an empty field", "1,,30,4,5,6,7" },
        { "over 1 KB", "1,2,30,4,5,6,7" + new string(' ', 1100) },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_record_that_is_not_seven_plain_numbers_is_neither_applied_nor_overwritten(string kind, string record)
    {
        GameHarness game = Device(gamesPlayed: 1);
        game.ProgressRecord.Text = record;
        ProgressRecord.UseCloudDataOrNot(game.Run, () => Assert.Fail(kind));
        // Quitting is the other moment a record may be written, so the rejected text has to
        // survive both calls.
        ProgressRecord.AtQuit(game.Run);

        Assert.Equal([900, 800, 1, 10, 3, 50, 2], Stored(game));
        Assert.Empty(game.ProgressRecord.Writes);
        Assert.Empty(game.Toasts);
        Assert.Equal(record, game.ProgressRecord.Text);
    }

    [Fact]
    public void The_largest_numbers_a_balance_holds_are_taken()
    {
        // 2147483647 is the largest 32-bit signed integer, and 0 is accepted as well.
        Assert.Equal([2147483647, 0, 30, 4, 5, 6, 7], ProgressRecord.Parse("2147483647,0,30,4,5,6,7")!);
    }

    /// <summary>
    /// Equal games still write, as in the reconciliation. One game more, or text that does not
    /// parse, holds the write back.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("1,2,29,4,5,6,7", true)]
    [InlineData("1,2,30,4,5,6,7", false)]
    [InlineData("not a record", false)]
    public void At_quit_this_machines_record_goes_out_unless_the_one_there_has_more_games_or_is_not_ours_to_touch(string? there, bool written)
    {
        GameHarness game = Device(gamesPlayed: 29);
        game.ProgressRecord.Text = there;
        ProgressRecord.AtQuit(game.Run);
        Assert.Equal(written ? ["900,800,29,10,3,50,2"] : Array.Empty<string>(), game.ProgressRecord.Writes);
    }

    [Fact]
    public void The_menu_reconciles_once_a_run_after_its_first_sign_in_and_writes_at_quit()
    {
        // The record is put in place before the game starts, so the menu's own first
        // reconciliation finds it: 30 games beat the stored 29.
        GameHarness game = AtMenu(d => d.SetInt(Keys.GamesPlayed, 29), before: g =>
        {
            g.ProgressRecord.IsOn = true;
            g.ProgressRecord.Text = "1,2,30,4,5,6,7";
        });
        Assert.Equal(30, game.Data.GetInt(Keys.GamesPlayed));
        Assert.Equal("2.0", game.TextOf("PlayerCoins"));

        // 40 games would win if the menu reconciled again, so a count still at 30 shows that it
        // did not.
        game.ProgressRecord.Text = "1,2,40,4,5,6,7";
        MenuOf(game).MenuShown();
        game.Advance(4);
        Assert.Equal(30, game.Data.GetInt(Keys.GamesPlayed)); // once a run only

        // The refresh after applying worked the rank out again from the 4 wins.
        Assert.Equal(1, game.Data.GetInt(Keys.Rank));
        // The 40-game record is cleared first, since it would stop the write at quit.
        game.ProgressRecord.Text = null;
        MenuOf(game).Quit();
        // The fifth field is the recomputed rank 1, not the 5 that was read.
        Assert.Equal(["1,2,30,4,1,6,7"], game.ProgressRecord.Writes);
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void Without_a_place_for_the_record_nothing_is_read_or_written()
    {
        // IsOn is not set here, so even 300 games are not taken over.
        GameHarness game = AtMenu(before: g => g.ProgressRecord.Text = "1,2,300,4,5,6,7");
        MenuOf(game).Quit();
        Assert.Equal(0, game.Data.GetInt(Keys.GamesPlayed));
        Assert.Empty(game.ProgressRecord.Writes);
    }

    [Fact]
    public void The_folder_record_is_written_whole_and_read_back_and_an_oversized_one_is_there_but_unread()
    {
        string dir = Directory.CreateTempSubdirectory("marivel-record-").FullName;
        try
        {
            var place = new FolderProgressRecord(dir, NullLogger.Instance);
            // The pair tells whether a record is there, then its text. Absent is (false, null);
            // there but unreadable is (true, null), which callers need in order not to overwrite
            // it.
            Assert.Equal((false, (string?)null), place.Read(1024));
            Assert.True(place.Write("1,2,3,4,5,6,7"));
            Assert.Equal((true, "1,2,3,4,5,6,7"), place.Read(1024));
            // Only the record itself may remain in the folder, with no leftover file from the
            // writing.
            Assert.Equal([FolderProgressRecord.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));

            // 2,000 characters exceed the 1,024 passed to Read, so the record is reported as there
            // but its text is withheld.
            File.WriteAllText(Path.Combine(dir, FolderProgressRecord.FileName), new string('9', 2000));
            Assert.Equal((true, (string?)null), place.Read(1024));
            Assert.False(new FolderProgressRecord("", NullLogger.Instance).IsOn);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
