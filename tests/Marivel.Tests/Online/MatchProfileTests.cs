/*
 * Checks the profile panel that opens from the seats of a match, and the record invented for an
 * online opponent. OpponentStatsTests covers the arithmetic alone. MatchProfileTests starts
 * matches and compares the panel's texts with the stored values. The opponent's record is drawn
 * and stored while the match starts, so scripted draws and stored settings go in through the
 * before callback. After that the seats only show it, until the next match draws another.
 */
using Marivel.Core;
using Marivel.Content;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Online;
using Marivel.Tests.Ludo;

namespace Marivel.Tests.Online;

public class OpponentStatsTests
{
    /// <summary>
    /// Each tier includes its upper limit: a total of 1,000,000 is still in the lowest and
    /// 1,000,001 in the next. The last number is an exclusive bound, so 30 and 50 give 30 to 49
    /// games.
    /// </summary>
    [Theory]
    [InlineData(200_000, 30, 50)]
    [InlineData(1_000_000, 30, 50)]
    [InlineData(1_000_001, 80, 120)]
    [InlineData(5_000_000, 80, 120)]
    [InlineData(5_000_001, 150, 200)]
    [InlineData(10_000_000, 150, 200)]
    [InlineData(10_000_001, 200, 300)]
    [InlineData(49_999_999, 200, 300)]
    public void Games_played_are_drawn_from_the_tier_of_the_total(int total, int min, int bound) =>
        Assert.Equal((min, bound), OpponentStats.GamesRange(total));

    /// <summary>
    /// 49,999,999 x 59 is 2,949,999,941, more than an int can hold, so the product needs a wider
    /// type. Divided by 100 and cut to a whole number it gives 29,499,999.
    /// </summary>
    [Fact]
    public void The_largest_total_at_59_percent_leaves_29_499_999_coins_without_overflow() =>
        Assert.Equal(29_499_999, OpponentStats.CurrentFrom(49_999_999, 59));
}

public class MatchProfileTests
{
    private static UserProfilegamplay Profile(MatchFixture m) => m.Game.Find("UserProfilegamplay").Require<UserProfilegamplay>();

    /// <summary>
    /// Scripts the draws behind one opponent's record. The ranges must match those the game asks
    /// for, so the games range is worked out from the total, and games must lie within that tier.
    /// </summary>
    private static void Script(GameHarness g, int total, int percent, int games, int rate)
    {
        // The cast holds only while the harness runs on a ScriptedRandom.
        var random = (ScriptedRandom)g.Platform.Random;
        random.Next(OpponentStats.LeastTotal, OpponentStats.TotalBound, total);
        random.Next(30, 60, percent);
        (int min, int bound) = OpponentStats.GamesRange(total);
        random.Next(min, bound, games);
        // The opponent's sticker timer draws its first wait from the lowest tier's range too.
        if (min == 30)
            random.Next(min, bound, games);
        random.Next(60, 95, rate);
    }

    /// <summary>
    /// In the first row 30% of 1,000,000 is 300,000, and 94% of 49 games is 46.06, shown as 46 won.
    /// The rank in these rows equals the games won divided by three and rounded down: 46 gives 15,
    /// 48 gives 16 and 281 gives 93.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 30, 49, 94, "1.0M", "300.0K", "49", "46", "94%", "15")]
    [InlineData(1_000_001, 30, 80, 60, "1.0M", "300.0K", "80", "48", "60%", "16")]
    [InlineData(49_999_999, 59, 299, 94, "50.0M", "29.5M", "299", "281", "94%", "93")]
    public void The_opponent_s_record_is_made_up_as_the_match_starts_and_stored(int total, int percent, int games, int rate, string totalText, string currentText, string played, string won, string rateText, string rank)
    {
        var m = MatchFixture.Start(MatchKind.Online, before: g => Script(g, total, percent, games, rate));
        UserProfilegamplay p = Profile(m);
        // The panel is still hidden, yet its texts are already filled in below: the record does
        // not wait for the first click on the seat.
        Assert.False(m.Game.IsShown("UserProfilePanel"));
        Assert.Equal([totalText, currentText, played, won, rateText, rank], [p.TotalCoins.Value, p.CurrentMoney.Value, p.GamesPlayed.Value, p.GamesWon.Value, p.WinRate.Value, p.Rank.Value]);
        OpponentStats stored = OpponentStats.Stored(m.Game.Data);
        Assert.Equal(total, stored.TotalCoins);
        Assert.Equal(OpponentStats.CurrentFrom(total, percent), stored.CurrentCoins);
        Assert.Equal(int.Parse(rank, System.Globalization.CultureInfo.InvariantCulture), m.Game.Data.GetInt(Keys.OtherPlayerRank));
        // The rank beside the board is written a little after the start, so the clock has to move
        // before it is read.
        m.Advance(0.3f);
        Assert.Equal(rank, m.Gui.OtherRankText.Value);
    }

    [Fact]
    public void The_opponent_s_seat_shows_the_same_record_every_time_and_the_next_match_a_new_one()
    {
        var m = MatchFixture.Start(MatchKind.Online, before: g =>
        {
            g.Data.SetInt(Keys.OnlinePlayerNum, 12);
            g.Data.SetInt(Keys.badgeOther, 5);
        });
        // Reads the panel afresh at each call, finding the component again.
        string[] Shown()
        {
            UserProfilegamplay p = Profile(m);
            return [p.MyName.Value, p.profilePic.Sprite!, p.profileBadge.Sprite!, p.TotalCoins.Value, p.CurrentMoney.Value, p.GamesPlayed.Value, p.GamesWon.Value, p.WinRate.Value, p.Rank.Value];
        }
        string[] atStart = Shown();
        m.Game.Click("Playersprofilebtns:2");
        Assert.True(m.Game.IsShown("UserProfilePanel"));
        Assert.True(m.Game.IsShown("sendFbRequest"));
        Assert.Equal(atStart, Shown());
        // The first three entries are the name, picture and badge. The stored player number 12
        // picks both the name and the picture.
        Assert.Equal([LudoOpponents.Load().OtherPlayerName[12], "Profile_images/12", "shop/Badges/5"], atStart[..3]);
        m.Game.Click("ClosePanel:UserProfilePanel");
        m.Game.Click("Playersprofilebtns:2");
        Assert.Equal(atStart, Shown());
        int total = m.Game.Data.GetInt(Keys.Othertotalmoneyrand);

        // Loading the match scene again is enough to begin a new match and store a new total.
        m.Game.Stage.Scenes.Load(Scenes.GameOffline);
        m.Game.Frames(1);
        Assert.NotEqual(total, m.Game.Data.GetInt(Keys.Othertotalmoneyrand));
    }

    [Theory]
    [InlineData(MatchKind.PassAndPlay, 2, 2, 1)]
    [InlineData(MatchKind.PassAndPlay, 4, 1, 1)]
    [InlineData(MatchKind.PassAndPlay, 4, 3, 0)]
    [InlineData(MatchKind.Computer, 2, 2, 1)]
    public void Outside_online_matches_the_other_seats_only_say_so(MatchKind kind, int sides, int seatIndex, int vibration)
    {
        var m = MatchFixture.Start(kind, sides, before: g => g.Data.SetInt(Keys.PlayerVibration, vibration));
        // Counted before the click, so that only buzzes caused by the refusal are compared below.
        int buzzes = m.Game.Vibration.Log.Count;
        m.Game.Click("Playersprofilebtns:" + seatIndex);
        Assert.False(m.Game.IsShown("UserProfilePanel"));
        Assert.Equal(UserProfilegamplay.NotOnline, Assert.Single(m.Game.Toasts).Text);
        Assert.True(Assert.Single(m.Game.Toasts).IsSystemToast);
        Assert.Equal(vibration == 1 ? ["refuse"] : [], m.Game.Vibration.Log.Skip(buzzes));
    }

    /// <summary>
    /// Exact halves go to the even number: 1 of 8 is 12.5 and shows 12%, 3 of 8 is 37.5 and shows
    /// 38%, 5 of 8 is 62.5 and shows 62%. With no games played the rate is 0%, not a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 8, "12%")]
    [InlineData(3, 8, "38%")]
    [InlineData(5, 8, "62%")]
    [InlineData(7, 7, "100%")]
    [InlineData(23, 40, "58%")] // 57.5 in single precision, just under it in double
    public void The_player_s_own_seat_shows_their_record_with_the_profile_s_win_rate(int won, int played, string rate)
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, before: g =>
        {
            g.Data.SetInt(Keys.GamesWon, won);
            g.Data.SetInt(Keys.GamesPlayed, played);
            g.Data.SetInt(Keys.TotalCoins, 1_300_000);
            g.Data.SetInt(Keys.Coins, 4_500);
            g.Data.SetInt(Keys.BadgeNum, 3);
            g.Data.SetString(Keys.PlayerName, "Ana");
        });
        m.Game.Click("Playersprofilebtns:0");
        UserProfilegamplay p = Profile(m);
        Assert.True(m.Game.IsShown("UserProfilePanel"));
        Assert.False(m.Game.IsShown("sendFbRequest"));
        Assert.Equal(["Ana", "1.3M", "4.5K", played.ToString(System.Globalization.CultureInfo.InvariantCulture), won.ToString(System.Globalization.CultureInfo.InvariantCulture), rate, "1", "shop/Badges/3"],
            [p.MyName.Value, p.TotalCoins.Value, p.CurrentMoney.Value, p.GamesPlayed.Value, p.GamesWon.Value, p.WinRate.Value, p.Rank.Value, p.profileBadge.Sprite!]);
        // The same method must serve the profile elsewhere, so the two texts cannot drift apart.
        Assert.Equal(PlayerStats.WinRate(won, played), p.WinRate.Value);
    }

    [Fact]
    public void The_friend_request_reads_sent_two_seconds_later_with_a_long_toast()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Click("Playersprofilebtns:2");
        m.Game.Click("sendFbRequest");
        Assert.False(m.Game.Find("sendFbRequest").Require<Button>().Interactable);
        // Stops at 1.9 s, just short of the two seconds; the next step reaches 2.05 s. The button
        // is already disabled meanwhile, so a second request cannot be started.
        m.Advance(1.9f);
        Assert.Equal("Add Friend", m.Game.TextOf("sendFbRequest Label"));
        Assert.DoesNotContain(m.Game.Toasts, t => t.Text == UserProfilegamplay.RequestSent);
        m.Advance(0.15f);
        Assert.Equal("Request Sent", m.Game.TextOf("sendFbRequest Label"));
        ToastRecord toast = Assert.Single(m.Game.Toasts, t => t.Text == "Request Sent :)");
        Assert.True(toast.IsSystemToast);
    }

    [Fact]
    public void The_back_key_closes_the_profile_and_does_nothing_else_then_pauses_as_before()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Click("Playersprofilebtns:0");
        m.Game.Back();
        Assert.False(m.Game.IsShown("UserProfilePanel"));
        Assert.False(m.Game.IsShown("PausePanel"));
        // With the profile closed, the same key now reaches the pause panel.
        m.Game.Back();
        Assert.True(m.Game.IsShown("PausePanel"));
    }
}
