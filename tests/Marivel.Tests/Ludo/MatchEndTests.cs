/*
 * Checks what the end of a match pays, saves and writes on the finish panels for online, computer
 * and pass-and-play matches. Most tests go through Finish, which starts a match with known
 * balances, ends it for a chosen side and waits until the ending has been carried out. They then
 * compare the stored player data with those balances and read the panels through TextOf and
 * ImageOf. The piggy bank's rounding is tested on a bare data store, and the flying coins are
 * counted frame by frame.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.MiniGames;

namespace Marivel.Tests.Ludo;

public class MatchEndTests
{
    /// <summary>
    /// The balances must be in place before the match screen loads, so they are written in the
    /// fixture's before step. An online ending takes effect about a second after EndMatch, hence
    /// the 1.05 s wait; the other kinds need just a moment.
    /// </summary>
    private static MatchFixture Finish(MatchKind kind, int side, int sides = 2, int stake = 500, Action<Marivel.Harness.GameHarness>? before = null)
    {
        var m = MatchFixture.Start(kind, sides: sides, before: g =>
        {
            g.Data.SetInt(Keys.Coins, 10_000);
            g.Data.SetInt(Keys.TotalCoins, 20_000);
            g.Data.SetString(Keys.PlayerName, "Ana");
            if (kind == MatchKind.Online)
            {
                g.Run.AdsManager!.betamount = stake;
                g.Data.SetInt(Keys.BetAmount, stake);
            }
            // Runs last, so a test can override the balances, name or stake set above.
            before?.Invoke(g);
        });
        m.Engine.EndMatch(side, m.Pawn(side, 0));
        m.Advance(kind == MatchKind.Online ? 1.05f : 0.02f);
        return m;
    }

    // The panels' texts are read from the panels themselves: some are written on a panel that stays hidden.
    private static string TextOf(MatchFixture m, string name) =>
        ((Text)typeof(FinishPanels).GetProperty(name)!.GetValue(m.Gui.Panels)!).Value;

    /// <summary>
    /// The name must be that of a public property of FinishPanels. For an unknown name GetProperty
    /// returns null, which the null-forgiving mark does not prevent, and the test stops with a
    /// NullReferenceException.
    /// </summary>
    private static Image ImageOf(MatchFixture m, string name) =>
        (Image)typeof(FinishPanels).GetProperty(name)!.GetValue(m.Gui.Panels)!;

    /// <summary>
    /// For a stake of 500 the pot is 1,000 and goes to the coins in full, while the lifetime total
    /// grows by the net gain of 500. The piggy bank gets a tenth of the pot, 100. The second row
    /// checks the same proportions with large amounts.
    /// </summary>
    [Theory]
    [InlineData(500, "1,000", 1_000, 500, 100)]
    [InlineData(25_000_000, "50,000,000", 50_000_000, 25_000_000, 5_000_000)]
    public void An_online_win_pays_twice_the_stake_a_gem_a_spin_and_the_piggy_bank(int stake, string pot, int coins, int total, int piggy)
    {
        var m = Finish(MatchKind.Online, side: 1, stake: stake);
        PlayerData d = m.Game.Data;
        Assert.Equal(10_000 + coins, d.GetInt(Keys.Coins));
        Assert.Equal(20_000 + total, d.GetInt(Keys.TotalCoins));
        Assert.Equal(1, d.GetInt(Keys.Gems));
        // A new player already holds one spin, so 2 means that the win added one.
        Assert.Equal(2, d.GetInt(Keys.SpinnerTurns));
        Assert.Equal(1, d.GetInt(Keys.GamesWon));
        Assert.Equal(piggy, d.GetInt(Keys.PiggyBank));
        Assert.Equal(pot, TextOf(m, "WinnerBetCoinsonline"));
        Assert.Equal("You Won", TextOf(m, "WinstatusOnline"));
        Assert.Equal("Ana", TextOf(m, "WinnerNameonline"));
        Assert.True(m.Engine.Ads.GameFinished);
        Assert.True(m.Game.IsShown("TopWinImage"));
        Assert.False(m.Game.IsShown("TopLoseImage"));
        Assert.Contains("coin", m.Game.Audio.Played);
    }

    [Fact]
    public void After_an_online_ending_nothing_rolls_or_moves_any_more()
    {
        var m = Finish(MatchKind.Online, side: 3);
        int rolls = m.Engine.RollCount;
        // Asks for a new turn by hand, to show that a finished match refuses it: five seconds
        // later the roll count is the same and no timer ring is showing.
        m.Engine.startGame();
        m.Advance(5);
        Assert.Equal(rolls, m.Engine.RollCount);
        Assert.All(m.Engine.Timers, t => Assert.False(t.Element.ActiveSelf));
    }

    [Fact]
    public void An_online_loss_changes_no_balance_and_names_the_opponent()
    {
        var m = Finish(MatchKind.Online, side: 3, before: g => g.Data.SetInt(Keys.OnlinePlayerNum, 5));
        Assert.Equal(10_000, m.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(0, m.Game.Data.GetInt(Keys.PiggyBank));
        Assert.Equal("You Lose", TextOf(m, "WinstatusOnline"));
        // The stored opponent number is used directly as a zero-based index, for the name here and
        // for the picture below.
        Assert.Equal(Marivel.Content.LudoOpponents.Load().OtherPlayerName[5], TextOf(m, "WinnerNameonline"));
        Assert.Equal("Profile_images/5", ImageOf(m, "WinnerImageonline").Sprite);
        Assert.Equal("Ana", TextOf(m, "LooserNameonline"));
        Assert.True(m.Game.IsShown("TopLoseImage"));
    }

    /// <summary>
    /// Counts the win being made: with two wins before, this is the third and brings a spin, while
    /// the first and second bring none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_computer_win_pays_a_thousand_and_every_third_win_a_spin(int winsBefore, int spinsAdded)
    {
        var m = Finish(MatchKind.Computer, side: 1, before: g => g.Data.SetInt(Keys.GamesWon, winsBefore));
        PlayerData d = m.Game.Data;
        Assert.Equal(11_000, d.GetInt(Keys.Coins));
        // The coins rise by the full 1,000 but the lifetime total by 500, as if the player had
        // staked 500 of the pot.
        Assert.Equal(20_500, d.GetInt(Keys.TotalCoins));
        Assert.Equal(winsBefore + 1, d.GetInt(Keys.GamesWon));
        Assert.Equal(1 + spinsAdded, d.GetInt(Keys.SpinnerTurns));
        Assert.Equal("1,000", TextOf(m, "WinnerBetCoinsonline"));
        Assert.Equal("You Won", TextOf(m, "WinstatusOffline"));
        Assert.Equal("ui/Won", ImageOf(m, "StatusImageOffline").Sprite);
        Assert.Equal("11.0K", TextOf(m, "OnlineCoinText"));
    }

    [Fact]
    public void A_prize_is_paid_once_per_match_screen()
    {
        var m = Finish(MatchKind.Computer, side: 1);
        // Finish has already paid the prize once. This second MatchEnd is a new object over the
        // same run, engine and panels, so the balance stays at 11,000 only if the record of the
        // payment is kept outside the MatchEnd instance.
        var end = new MatchEnd { Run = m.Game.Run, Engine = m.Engine, Panels = m.Gui.Panels };
        end.OfflineEndGame(1);
        Assert.Equal(11_000, m.Game.Data.GetInt(Keys.Coins));
    }

    [Fact]
    public void A_lost_computer_match_names_the_persona_and_pays_nothing()
    {
        var m = Finish(MatchKind.Computer, side: 3, before: g => g.Run.AdsManager!.botSelectedNum = 2);
        var content = Marivel.Content.LudoOpponents.Load();
        // The selected persona counts from one, so number 2 is found at index 1 of the names and
        // pictures.
        Assert.Equal(content.botnames[1], TextOf(m, "WinnerNameOffline"));
        Assert.Equal(content.botpics[1], ImageOf(m, "WinnerImageOffline").Sprite);
        Assert.Equal("You Lose", TextOf(m, "WinstatusOffline"));
        Assert.Equal("Ana", TextOf(m, "LooserNameOffline"));
        Assert.Equal(10_000, m.Game.Data.GetInt(Keys.Coins));
        Assert.Equal("ui/Lost", ImageOf(m, "StatusImageOffline").Sprite);
    }

    /// <summary>
    /// Seat 1 carries the stored player name and the others a seat number. When seat 1 wins, the
    /// losers are named as a group; when another seat wins, the player is named as the loser. The
    /// status reads "You Won" in each case.
    /// </summary>
    [Theory]
    [InlineData(1, "Ana", "Remaining Players")]
    [InlineData(2, "Player 2", "Ana")]
    [InlineData(3, "Player 3", "Ana")]
    [InlineData(4, "Player 4", "Ana")]
    public void Pass_and_play_names_the_winning_seat_and_pays_nothing(int side, string winner, string loser)
    {
        var m = Finish(MatchKind.PassAndPlay, side, sides: 4);
        Assert.Equal(winner, TextOf(m, "WinnerNameOffline"));
        Assert.Equal(loser, TextOf(m, "LooserNameOffline"));
        Assert.Equal("You Won", TextOf(m, "WinstatusOffline"));
        Assert.Equal("0", TextOf(m, "WinnerBetCoinsonline"));
        Assert.Equal(10_000, m.Game.Data.GetInt(Keys.Coins));
    }

    /// <summary>
    /// Integer tenths: 19 saves 1, and 8 is too small to save anything.
    /// </summary>
    [Theory]
    [InlineData(10_000, 1_000)]
    [InlineData(8, 0)]
    [InlineData(19, 1)]
    public void The_piggy_bank_saves_a_tenth_rounded_down(int amount, int saved)
    {
        var data = new PlayerData(new Marivel.Engine.Fakes.MemoryPlayerDataStore());
        PiggyBank.SetPiggyAmount(data, amount);
        Assert.Equal(saved, data.GetInt(Keys.PiggyBank));
    }

    [Fact]
    public void The_coin_sequence_sends_eight_coins_to_the_counter_and_four_to_the_piggy_bank()
    {
        var m = Finish(MatchKind.Online, side: 1);
        var gui = m.Gui;
        // A coin flies for at least 0.7 s, so every flight is seen in flight by some frame.
        var seen = new HashSet<Element>();
        // Counts the coins that have taken off since the last call. The set holds the coins now in
        // flight, and Add returns true just for a newcomer. A coin that has landed is removed, so
        // a pooled coin sent out again counts as a new launch.
        int Launched(CoinAnimation anim)
        {
            int launched = 0;
            foreach (Element coin in anim.Holder.Children)
            {
                if (!coin.ActiveSelf)
                    seen.Remove(coin);
                else if (seen.Add(coin))
                    launched++;
            }
            return launched;
        }
        int toCounter = 0, toPiggy = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            // Both animations are sampled after each single frame; a longer step could miss a coin
            // that lands and starts again in between.
            m.Game.Frames(1);
            toCounter += Launched(gui.coinTopAnim);
            toPiggy += Launched(gui.piggyAnim);
        }
        Assert.Equal((8, 4), (toCounter, toPiggy));
        // A full pool on both sides shows that each coin taken out has been given back by the end
        // of the sequence.
        Assert.Equal(CoinAnimation.PoolSize, gui.coinTopAnim.Available);
        Assert.Equal(CoinAnimation.PoolSize, gui.piggyAnim.Available);
        Assert.Equal(3, m.Game.Audio.Played.Count(c => c == "coin"));
        Assert.Equal(Wallet.GetAbreviation(m.Game.Data.GetInt(Keys.Coins)), TextOf(m, "OnlineCoinText"));
    }
}
