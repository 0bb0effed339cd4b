/*
 * Covers tournaments from the list of tiles, through the join panel, to the bracket that fills
 * itself and names a winner. AtTournaments brings a fresh game past its opening screens to the
 * list, and AtBracket goes on from there to the open bracket, so most tests start from one of the
 * two. Tile builds a lone tile for checks of its amounts and player count. The bracket moves one
 * step at a time on a timer, and the tests pick times just past a step to see exactly which slots
 * are filled. Opponents' draws are mostly unscripted, so winners are followed by name.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Online;

namespace Marivel.Tests.Online;

public class TournamentTests
{
    /// <summary>The menu past its cover, with the tournament list open.</summary>
    internal static GameHarness AtTournaments(GameHarness? given = null)
    {
        GameHarness game = given ?? new GameHarness();
        // The name and the welcome flag are stored before Start, so the menu opens for a player
        // who is already known.
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        // An ad can lie over the daily reward, so it is closed first, and only once its button can
        // be pressed; until then frames pass. The reward is then left with the back key. The limit
        // of 900 passes keeps a screen that will not close from looping forever.
        for (int i = 0; i < 900 && (game.IsShown("CloseAd") || game.IsShown("SevenDayReward")); i++)
        {
            if (game.IsShown("CloseAd") && game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else if (!game.IsShown("CloseAd") && game.IsShown("SevenDayReward"))
                game.Back();
            else
                game.Frames(1);
        }
        game.Click("ShowPanel:TournamentSelectionPanel");
        Assert.True(game.IsShown("TournamentSelectionPanel"));
        return game;
    }

    /// <summary>The bracket of the first tournament (a pot of 8,000), just opened.</summary>
    internal static (GameHarness Game, TournamentUsers Users) AtBracket(GameHarness? given = null)
    {
        GameHarness game = AtTournaments(given);
        game.Click("OpenTournamentScreen:0");
        game.Click("JoinTournament");
        return (game, Bracket(game));
    }

    /// <summary>
    /// Looks the component up anew on each call, which lets a test check whether reopening the
    /// panel gives the same bracket.
    /// </summary>
    private static TournamentUsers Bracket(GameHarness game) => game.Find("TournamentUsersPanel").Require<TournamentUsers>();

    /// <summary>
    /// Needs an active scene, since the tile hangs from its root. The tile gets its texts and
    /// limits at creation, and one frame then runs so that they are filled when it is returned.
    /// </summary>
    private static TournamentButton Tile(GameHarness game, int total, int min = 10, int max = 20)
    {
        Element tile = game.Stage.Scenes.Active!.Root.Child("Tile");
        Text Make(string name) => tile.Child(name).Add(new Text());
        Text prize = Make("Prize"), players = Make("Players"), fees = Make("EntryFees");
        TournamentButton button = tile.Add(new TournamentButton { Run = game.Run, TotalPrize = total, MinPlayers = min, MaxPlayrs = max, Prize = prize, Players = players, EntryFees = fees });
        game.Frames(1);
        return button;
    }

    /// <summary>
    /// The fee is a whole-number division and the prize is six of those rounded fees, not three
    /// quarters of the pot. So 8,004 / 8 gives 1,000 and a prize of 6,000 rather than 6,003, and a
    /// pot of 7 gives a fee of 0 and a prize of 0 rather than 5.
    /// </summary>
    [Theory]
    [InlineData(8_000, "1,000", "6,000")]
    [InlineData(8_004, "1,000", "6,000")]
    [InlineData(7, "0", "0")]
    [InlineData(1_000_000, "125,000", "750,000")]
    public void A_tile_shows_an_eighth_of_its_pot_as_fee_and_six_fees_as_prize(int total, string fee, string prize)
    {
        var h = new PanelHarness();
        TournamentButton tile = Tile(h.Game, total);
        Assert.Equal(fee, tile.EntryFees.Value);
        Assert.Equal(prize, tile.Prize.Value);
    }

    [Fact]
    public void The_player_count_is_drawn_below_the_maximum_and_again_every_ten_seconds_only_while_shown()
    {
        var random = new ScriptedRandom();
        // Each scripted value answers one draw, in order: the first showing, the ten-second redraw
        // and the return to sight. An extra draw while hidden would use up 103 too early.
        random.Next(100, 105, 104);
        random.Next(100, 105, 100);
        random.Next(100, 105, 103);
        var game = new GameHarness(random: random);
        // The empty scene gives the tile a root to hang from, with nothing else on it.
        game.Stage.Scenes.Register("Empty", static _ => { });
        game.Stage.Scenes.Load("Empty");
        TournamentButton tile = Tile(game, 8_000, 100, 105);
        Assert.Equal("104", tile.Players.Value);

        // The redraw falls between 9.9 and 10.1 seconds, so these two advances bracket it.
        game.Advance(9.9f);
        Assert.Equal("104", tile.Players.Value);
        game.Advance(0.2f);
        Assert.Equal("100", tile.Players.Value);

        // Out of sight it stands still; back in sight it draws at once.
        tile.Element.SetActive(false);
        // Thirty seconds would hold three redraws if the tile kept counting while hidden.
        game.Advance(30f);
        Assert.Equal("100", tile.Players.Value);
        tile.Element.SetActive(true);
        game.Frames(1);
        Assert.Equal("103", tile.Players.Value);
    }

    [Fact]
    public void A_tile_remembers_its_prize_and_the_join_panel_shows_the_coins_fee_and_prize()
    {
        GameHarness game = AtTournaments();
        // Coins change after the menu has opened but before the join panel shows, so the panel has
        // to read them when it appears.
        game.Data.SetInt(Keys.Coins, 12_345);
        game.Click("OpenTournamentScreen:0");

        // The tile stores the prize, not the pot: 8,000 / 8 x 6. The join panel's fee is
        // consistent with it, being a sixth of the prize.
        Assert.Equal(6_000, game.Data.GetInt(Keys.TournamentAmount));
        Assert.True(game.IsShown("TournamentJoinPanel"));
        Assert.Equal("Current Coins : 12,345", game.TextOf("CurrentCoins"));
        Assert.Equal("Entry Fee : 1,000", game.TextOf("EntryFee"));
        Assert.Equal("Prize Amount : 6,000", game.TextOf("WinPrize"));

        // Another tile, another prize: the panel reads it afresh each time it shows.
        game.Back();
        game.Click("OpenTournamentScreen:1");
        Assert.Equal("Entry Fee : 5,000", game.TextOf("EntryFee"));
        Assert.Equal("Prize Amount : 30,000", game.TextOf("WinPrize"));
    }

    [Fact]
    public void The_rules_control_of_a_tile_says_more_is_coming()
    {
        GameHarness game = AtTournaments();
        game.Click("ComingSoonToast:2");
        // The toast must match in text, length and position together.
        Assert.Contains(game.Toasts, t => t is { Text: "Coming Soon!!!", Seconds: 2f, Position: Marivel.Engine.Services.ToastPosition.Middle });
        Assert.False(game.IsShown("TournamentJoinPanel"));
    }

    [Fact]
    public void Every_tournament_panel_leads_back_by_its_close_control_and_by_the_back_key()
    {
        GameHarness game = AtTournaments();
        game.Click("OpenTournamentScreen:0");
        game.Back();
        Assert.False(game.IsShown("TournamentJoinPanel"));
        Assert.True(game.IsShown("TournamentSelectionPanel"));

        game.Click("OpenTournamentScreen:0");
        game.Click("ClosePanel:TournamentJoinPanel");
        Assert.True(game.IsShown("TournamentSelectionPanel"));

        game.Click("OpenTournamentScreen:0");
        game.Click("JoinTournament");
        Assert.True(game.IsShown("TournamentUsersPanel"));
        Assert.False(game.IsShown("TournamentSelectionPanel"));
        // Back from the bracket goes to the list and not to the join panel that led there.
        game.Back();
        Assert.False(game.IsShown("TournamentUsersPanel"));
        Assert.True(game.IsShown("TournamentSelectionPanel"));

        game.Click("OpenTournamentScreen:0");
        game.Click("JoinTournament");
        game.Click("ClosePanel:TournamentUsersPanel");
        Assert.True(game.IsShown("TournamentSelectionPanel"));

        game.Back();
        Assert.False(game.IsShown("TournamentSelectionPanel"));
        Assert.True(game.IsShown("Modeselectpanel"));
        game.Click("ShowPanel:TournamentSelectionPanel");
        game.Click("ClosePanel:TournamentSelectionPanel");
        Assert.True(game.IsShown("Modeselectpanel"));
        // Closing the list must stop at the mode selection and not go on to the logout question.
        Assert.False(game.IsShown("LogoutPanel"));
    }

    [Fact]
    public void The_bracket_fills_a_step_every_second_and_a_half_entrants_first()
    {
        var (game, users) = AtBracket();
        // Before the first step the first quarter-final is already searching, while the semi-final
        // waits for its players.
        Assert.Equal("Searching", users.QuaterFinal1.GameStatus.Value);
        Assert.Equal("Waiting", users.SemiFinal1.GameStatus.Value);
        Assert.True(users.QuaterFinal1.FirstPlayerSearching!.ActiveSelf);
        Assert.Equal("6,000", users.WinnerAmount.Value);

        // The two advances, 1.45 and then 1.55 seconds in all, bracket the first step. It fills
        // only the first slot; the second goes on searching.
        game.Advance(1.45f);
        Assert.False(users.QuaterFinal1.IsFirstPlayerAssigned);
        game.Advance(0.1f);
        Assert.Equal("Arlo", users.QuaterFinal1.FirstPlayerName.Value);
        Assert.Equal("Profile_images/2", users.QuaterFinal1.FirstPlayerProfile.Sprite);
        Assert.Equal("shop/Badges/2", users.QuaterFinal1.FirstPlayerBadge.Sprite);
        Assert.Equal("5", users.QuaterFinal1.FirstPlayerRankText.Value);
        Assert.False(users.QuaterFinal1.FirstPlayerSearching!.ActiveSelf);
        Assert.True(users.QuaterFinal1.SecondPlayerSearching!.ActiveSelf);

        // That makes about 12.05 seconds in all: past the eighth step at 12 and short of the ninth
        // at 13.5. All entrants are in and no semi-final slot is filled yet.
        game.Advance(7 * TournamentUsers.StepSeconds);
        TournamentPlayerData[] quarters = [users.QuaterFinal1, users.QuaterFinal2, users.QuaterFinal3, users.QuaterFinal4];
        string[] ranks = ["5", "7", "9", "10", "22", "40", "27", "29"];
        for (int i = 0; i < 8; i++)
        {
            // Entrants go in card by card, slot 1 before slot 2. For i = 5 this is the third
            // quarter-final, slot 2, with picture and badge 7 and rank 40.
            TournamentPlayerData card = quarters[i / 2];
            var (picture, badge, _, rank) = card.Player((i % 2) + 1);
            Assert.Equal("Profile_images/" + (i + 2), picture);
            Assert.Equal("shop/Badges/" + (i + 2), badge);
            Assert.Equal(ranks[i], rank);
        }
        Assert.All(quarters, q => Assert.Equal(TournamentPlayerData.State.InProgress, q._state));
        Assert.All(quarters, q => Assert.Equal("In progress", q.GameStatus.Value));
        Assert.False(users.SemiFinal1.IsFirstPlayerAssigned);
    }

    [Fact]
    public void Fifteen_steps_crown_a_finalist_with_won_markers_all_along_the_path_and_then_the_timer_rests()
    {
        var (game, users) = AtBracket();
        // Eight steps place the entrants, and the seven left match the seven games: four
        // quarter-finals, two semi-finals and the final. The extra 0.1 second carries the clock
        // past the last step.
        game.Advance(TournamentUsers.Steps * TournamentUsers.StepSeconds + 0.1f);

        Assert.True(users.IsDecided);
        // The winner is drawn, so every check below follows this name instead of expecting a fixed
        // one.
        string winner = users.WinnerName.Value;
        var finalists = new[] { users.Final.Player(1).Name, users.Final.Player(2).Name };
        Assert.Contains(winner, finalists);
        Assert.True(users.WinnerRank.ActiveSelf);

        // Each card the winner played shows its marker on the winner's side, and only there.
        TournamentPlayerData[] cards = [users.QuaterFinal1, users.QuaterFinal2, users.QuaterFinal3, users.QuaterFinal4, users.SemiFinal1, users.SemiFinal2, users.Final];
        int played = 0;
        foreach (TournamentPlayerData card in cards)
        {
            Assert.Equal(TournamentUsers.Finished, card.GameStatus.Value);
            for (int slot = 1; slot <= 2; slot++)
            {
                if (card.Player(slot).Name != winner)
                    continue;
                played++;
                Assert.True(card.WonMarker(slot).ActiveSelf, card.Element.Name);
                // 3 - slot is the other side of the card: 1 becomes 2 and 2 becomes 1.
                Assert.False(card.WonMarker(3 - slot).ActiveSelf, card.Element.Name);
            }
        }
        // One quarter-final, one semi-final and the final. Without this count the loop would also
        // pass if the name matched no card.
        Assert.Equal(3, played);
        // Single fails if the name stands on no quarter-final or on more than one. The winner's
        // picture, badge and rank must be those of its entry card.
        TournamentPlayerData entry = cards[..4].Single(c => c.Player(1).Name == winner || c.Player(2).Name == winner);
        var (picture, badge, _, rank) = entry.Player(entry.Player(1).Name == winner ? 1 : 2);
        Assert.Equal(picture, users.WinnerProfile.Sprite);
        Assert.Equal(badge, users.WinnerBadge.Sprite);
        Assert.Equal(rank, users.WinnerRankText.Value);

        // Decided, it draws no more by itself: the other finalist never gets a marker.
        int loser = users.Final.Player(1).Name == winner ? 2 : 1;
        // Sixty seconds is forty step lengths, ample time for a timer still running to draw again.
        game.Advance(60f);
        Assert.False(users.Final.WonMarker(loser).ActiveSelf);
        Assert.Equal(winner, users.WinnerName.Value);
    }

    [Fact]
    public void An_advance_after_the_final_draws_the_winner_again()
    {
        var (game, users) = AtBracket();
        game.Advance(TournamentUsers.Steps * TournamentUsers.StepSeconds + 0.1f);
        string first = users.WinnerName.Value;
        string other = users.Final.Player(1).Name == first ? users.Final.Player(2).Name : users.Final.Player(1).Name;
        string semiStatus = users.SemiFinal1.GameStatus.Value;

        // Each call draws between the same two finalists and may name the first one again, so it
        // repeats until the name changes, at most 64 times.
        for (int i = 0; i < 64 && users.WinnerName.Value == first; i++)
            users.addPlayernow();

        Assert.Equal(other, users.WinnerName.Value);
        // The later draw adds its marker without clearing the earlier one, so both sides end up
        // marked.
        Assert.True(users.Final.WonMarker(1).ActiveSelf);
        Assert.True(users.Final.WonMarker(2).ActiveSelf);
        Assert.Equal(TournamentUsers.Finished, users.Final.GameStatus.Value);
        Assert.Equal(semiStatus, users.SemiFinal1.GameStatus.Value);
    }

    [Fact]
    public void The_bracket_keeps_its_state_while_closed_and_starts_empty_after_the_menu_reloads()
    {
        var (game, users) = AtBracket();
        // Five steps fill both slots of the first two quarter-finals and the first slot of the
        // third.
        game.Advance(5 * TournamentUsers.StepSeconds + 0.1f);
        Assert.True(users.QuaterFinal3.IsFirstPlayerAssigned);
        Assert.False(users.QuaterFinal3.IsSecondPlayerAssigned);

        game.Back();
        // Twenty seconds would cover more than the ten steps left, so an unchanged slot shows that
        // the bracket stands still while closed.
        game.Advance(20f);
        game.Click("OpenTournamentScreen:2");
        game.Click("JoinTournament");
        // Joining a different tournament reopens the same bracket with its players kept; only the
        // winner's amount changes.
        Assert.Same(users, Bracket(game));
        Assert.False(users.QuaterFinal3.IsSecondPlayerAssigned);
        Assert.Equal("Delia", users.QuaterFinal2.SecondPlayerName.Value);
        // The winner's amount follows the tournament chosen last.
        Assert.Equal("150,000", users.WinnerAmount.Value);
        // One step after reopening, the sixth entrant follows, so filling goes on from where it
        // stopped.
        game.Advance(TournamentUsers.StepSeconds + 0.05f);
        Assert.Equal("Fenna", users.QuaterFinal3.SecondPlayerName.Value);

        // Loading the launcher scene builds the menu anew, and with it a new bracket.
        game.Stage.Scenes.Load(Scenes.Launcher);
        game.Frames(1);
        TournamentUsers fresh = game.Stage.Scenes.Active!.Root.Children.First(c => c.Name == "TournamentUsersPanel").Require<TournamentUsers>();
        Assert.NotSame(users, fresh);
        // A single manual step tells where the new bracket stands: it fills the very first slot
        // and nothing more, so the step count began again.
        fresh.addPlayernow();
        Assert.True(fresh.QuaterFinal1.IsFirstPlayerAssigned);
        Assert.False(fresh.QuaterFinal1.IsSecondPlayerAssigned);
    }

    [Fact]
    public void The_ticker_says_more_is_coming_slides_to_its_end_rests_and_starts_over()
    {
        var (game, _) = AtBracket();
        Marquee ticker = game.Find("myScrollRect").Require<Marquee>();
        Assert.Equal(string.Concat(Enumerable.Repeat(" Coming Soon !!! ", 13)), ticker.MarqueText.Value);
        float start = ticker.horizontalNormalizedPosition;
        game.Frames(10);
        // The ticker moves by its speed once per frame, not per second; the comparison is to four
        // decimals.
        Assert.Equal(start + (10 * ticker.speed), ticker.horizontalNormalizedPosition, 4);

        // Frames needed for the distance left, rounded up, plus one to spare for rounding in the
        // sums. With 0.955 left at a speed of 0.01, that is 96 + 1 = 97.
        int toEnd = (int)MathF.Ceiling((1 - ticker.horizontalNormalizedPosition) / ticker.speed) + 1;
        game.Frames(toEnd);
        Assert.True(ticker.horizontalNormalizedPosition >= 1);
        // It rests at the end for refreshdelay seconds. The check just before that time finds it
        // still there, and the one just after finds it back near the start.
        game.Advance(ticker.refreshdelay - 0.1f);
        Assert.True(ticker.horizontalNormalizedPosition >= 1);
        game.Advance(0.2f);
        Assert.True(ticker.horizontalNormalizedPosition < 0.01f);
    }
}
