/*
 * Plays the golden dice mini-game on a simulated stage and checks what it does to the stored
 * balances, the labels, the sounds and the pawn. Most tests go through the nested Board, which
 * scripts the throws, stores the balances, builds the board and opens it. A test then presses
 * buttons, advances the harness clock by the controller's own delays and reads the outcome. Throws
 * have to be scripted before the die is pressed, since the press leads to the draw. The badge and
 * claim tests use a harness without Board, the latter starting the whole game.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.MiniGames;

namespace Marivel.Tests.MiniGames;

public class GoldenDiceTests
{
    // From the press of the die: the roll, the face, then the result shown for 4 s.
    private const float UntilResult = GoldenDiceController.RollSeconds + GoldenDiceController.FaceSeconds + GoldenDiceController.ResultDelay;
    /// <summary>
    /// Tests add 0.05 s to these sums so that the clock stands just past the moment and not on its
    /// edge, where frame rounding could decide the outcome.
    /// </summary>
    private const float UntilResultEnds = UntilResult + GoldenDiceController.ResultSeconds;

    /// <summary>The board built over a bare screen with a stand-in menu, opened with a balance and scripted throws.</summary>
    private sealed class Board
    {
        /// <summary>
        /// The values are queued as the answers to draws from 1 up to but not including 7, in the
        /// order given. The balances are stored before the board opens, so its first labels already
        /// show them.
        /// </summary>
        public Board(int goldenDice, params int[] throws)
        {
            var random = new ScriptedRandom();
            foreach (int value in throws)
                random.Next(1, 7, value);
            Game = new GameHarness(random: random);
            Game.Data.SetInt(Keys.GoldenDice, goldenDice);
            // Coins and TotalCoins start at different amounts, so a prize that went to the wrong
            // one would show.
            Game.Data.SetInt(Keys.Coins, 1_000);
            Game.Data.SetInt(Keys.TotalCoins, 7_000);
            Menu = Game.Stage.Root.Child("Modeselectpanel");
            Controller = GoldenDiceBoard.Build(Game.Stage.Root, Game.Run, Menu);
            Controller.BalanceChanged = () => BalanceChanges++;
            Open();
        }

        public GameHarness Game { get; }
        public GoldenDiceController Controller { get; }
        public Element Menu { get; }
        public int BalanceChanges { get; private set; }

        public bool IsOpen => Game.IsShown(GoldenDiceBoard.PanelName);
        public Vector2 Pawn => Game.Find("pawnsPlayer:0").AnchoredPosition;
        /// <summary>
        /// The move sound plays once for each cell the pawn passes, so counting it gives the cells
        /// travelled: a throw of 4 gives 4.
        /// </summary>
        public int Steps => Game.Audio.Played.Count(c => c == AudioManager.TokenMoveClip);

        /// <summary>
        /// Swaps the menu for the board by hand; the frame that follows lets the board settle
        /// before a test presses anything. It also serves to reopen a board whose closing has shown
        /// the menu again.
        /// </summary>
        public void Open()
        {
            Menu.SetActive(false);
            Controller.Element.SetActive(true);
            Game.Frames(1);
        }

        public void Throw() => Game.Click("RollDice");
    }

    /// <summary>
    /// Cells 1, 5 and 6 pay, the other three lose. A throw of 6 leaves 1 die of 2, sounds 6 steps,
    /// lifts the coins from 1,000 to 11,000 and reports two balance changes; a throw of 2 reports
    /// one and leaves the coins alone.
    /// </summary>
    [Theory]
    [InlineData(1, 5_000)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 8_000)]
    [InlineData(6, 10_000)]
    public void A_throw_spends_a_golden_die_and_the_cell_reached_pays_its_prize(int value, int prize)
    {
        var board = new Board(2, value);
        board.Throw();
        // Checked before the clock moves: the die is spent at the press, not when the result
        // comes.
        Assert.Equal(1, board.Game.Data.GetInt(Keys.GoldenDice));
        Assert.Equal("Golden Dice: 1", board.Game.TextOf("Noticification"));

        board.Game.Advance(UntilResult + 0.05f);
        Assert.Equal(GoldenDiceBoard.Path[value], board.Pawn);
        Assert.Equal(value, board.Steps);
        Assert.Equal(1_000 + prize, board.Game.Data.GetInt(Keys.Coins));
        // A golden dice prize goes to Coins alone, whereas the spin wheel pays into both balances.
        Assert.Equal(7_000, board.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal(prize > 0, board.Game.IsShown("WinPanel"));
        Assert.Equal(prize == 0, board.Game.IsShown("losePanel"));
        if (prize > 0)
        {
            Assert.Equal(prize.ToString(System.Globalization.CultureInfo.InvariantCulture), board.Game.TextOf("WinText"));
            Assert.Contains(AudioManager.WinClip, board.Game.Audio.Played);
            Assert.DoesNotContain(board.Game.Toasts, t => t.Text == GoldenDiceController.BetterLuck);
        }
        else
        {
            // Compared with the literal text, trailing space included, so that a change to the
            // wording fails here.
            Assert.Equal("Batter Luck next Time ", board.Game.Toasts[^1].Text);
            Assert.DoesNotContain(AudioManager.WinClip, board.Game.Audio.Played);
        }
        // The wallet labels refresh after the die is spent and again after a prize.
        Assert.Equal(prize > 0 ? 2 : 1, board.BalanceChanges);
    }

    [Fact]
    public void After_a_result_the_pawn_goes_back_to_the_start_and_the_next_throw_starts_from_there()
    {
        var board = new Board(2, 6, 2);
        board.Throw();
        board.Game.Advance(UntilResultEnds + 0.05f);
        Assert.True(board.IsOpen);
        Assert.False(board.Game.IsShown("WinPanel"));
        Assert.Equal(GoldenDiceBoard.Path[0], board.Pawn);
        Assert.Equal("Golden Dice: 1", board.Game.TextOf("Noticification"));
        // The first throw of 6 paid 10,000 on top of the 1,000.
        Assert.Equal(11_000, board.Game.Data.GetInt(Keys.Coins));
        Assert.True(board.Controller.IsIdle);

        board.Throw();
        // Stops the clock in the middle of the second move. The tolerance of 30 allows for the
        // frame on which it stops, since the pawn moves frame by frame.
        board.Game.Advance(GoldenDiceController.RollSeconds + GoldenDiceController.FaceSeconds + (GoldenPawnMover.MoveSeconds / 2));
        // Halfway through the hop, halfway between the start and cell 2.
        Vector2 halfway = (GoldenDiceBoard.Path[0] + GoldenDiceBoard.Path[2]) / 2;
        Assert.True(Vector2.Distance(halfway, board.Pawn) < 30, $"the pawn was at {board.Pawn}");
        // One more second completes the hop and brings the result, which is still on show when the
        // panel is checked.
        board.Game.Advance(1f);
        Assert.Equal(GoldenDiceBoard.Path[2], board.Pawn);
        Assert.True(board.Game.IsShown("losePanel"));
    }

    [Fact]
    public void With_the_last_die_thrown_the_board_returns_to_the_menu_a_second_after_the_result()
    {
        var board = new Board(1, 3);
        board.Throw();
        // The die is unpressable while thrown: a second press spends nothing.
        board.Throw();
        Assert.Equal(0, board.Game.Data.GetInt(Keys.GoldenDice));

        board.Game.Advance(UntilResultEnds + 0.05f);
        Assert.False(board.Game.IsShown("losePanel"));
        Assert.True(board.IsOpen);
        // No die is left, so the controller stays busy after the result is hidden, until the board
        // has closed itself.
        Assert.False(board.Controller.IsIdle);
        // The clock is already 0.05 s into the closing delay, so this stops 0.05 s before its end
        // and the next 0.1 s passes it.
        board.Game.Advance(GoldenDiceController.CloseDelay - 0.1f);
        Assert.True(board.IsOpen);

        board.Game.Advance(0.1f);
        Assert.False(board.IsOpen);
        Assert.True(board.Menu.ActiveSelf);
        Assert.True(board.Controller.IsIdle);
        // Running out after a valid throw closes the board without the message that a refused
        // throw gives.
        Assert.DoesNotContain(board.Game.Toasts, t => t.Text == GoldenDiceController.NotEnoughMoves);
    }

    [Fact]
    public void Without_golden_dice_a_throw_is_refused_and_the_board_closes_after_a_second()
    {
        var board = new Board(0, 6);
        board.Throw();
        Assert.Equal("You dont have enough move.", board.Game.Toasts[^1].Text);
        board.Game.Advance(GoldenDiceController.CloseDelay - 0.1f);
        Assert.True(board.IsOpen);
        // Pressing again while it closes changes nothing.
        board.Throw();
        Assert.Single(board.Game.Toasts, t => t.Text == GoldenDiceController.NotEnoughMoves);

        // This ends 0.1 s past the first delay. Had the second press started the delay again, the
        // board would still be open.
        board.Game.Advance(0.2f);
        Assert.False(board.IsOpen);
        Assert.True(board.Menu.ActiveSelf);
        Assert.Equal(0, board.Game.Data.GetInt(Keys.GoldenDice));
        Assert.Equal(1_000, board.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(0, board.Steps);
    }

    [Fact]
    public void The_board_closes_only_between_throws_and_opens_again_ready()
    {
        var board = new Board(3, 4);
        board.Throw();
        board.Game.Advance(UntilResult + 0.05f);
        // Both ways out are tried while the result is on show, the direct call and the button, so
        // the refusal cannot rest on the button alone.
        board.Controller.Close();
        board.Game.Click("CloseGoldenDice");
        Assert.True(board.IsOpen);
        Assert.False(board.Menu.ActiveSelf);

        // The clock was already 0.05 s past the start of the result, so its full length ends just
        // beyond it and the controller is free to close.
        board.Game.Advance(GoldenDiceController.ResultSeconds);
        board.Game.Click("CloseGoldenDice");
        Assert.False(board.IsOpen);
        Assert.True(board.Menu.ActiveSelf);
        Assert.Equal(AudioManager.ButtonClip, board.Game.Audio.Played[^1]);

        board.Open();
        // Reopening has to clear what the last throw left behind: the face, the lose panel and the
        // pawn's place. The dice balance stays at 3 - 1 = 2.
        Image face = board.Game.Find("DiceFace").Require<Image>();
        Assert.Equal("DiceMainFace1", face.Sprite);
        Assert.True(board.Game.Find("RollDice").Require<Button>().Interactable);
        Assert.False(board.Game.IsShown("losePanel"));
        Assert.Equal(GoldenDiceBoard.Path[0], board.Pawn);
        Assert.Equal("Golden Dice: 2", board.Game.TextOf("Noticification"));
    }

    [Fact]
    public void The_thrown_face_is_the_value_counted_from_one()
    {
        var board = new Board(2, 5);
        board.Throw();
        Assert.True(board.Game.IsShown("DiceAnimation"));
        Assert.Equal("Anim 0", board.Game.Find("DiceAnimation").Require<Animator>().CurrentState);
        Assert.False(board.Game.IsShown("DiceFace"));
        Assert.False(board.Game.IsShown("DiceDecoration"));

        board.Game.Advance(GoldenDiceController.RollSeconds + 0.05f);
        Assert.False(board.Game.IsShown("DiceAnimation"));
        // The sprites are counted from zero, so a throw of 5 shows number 4.
        Assert.Equal("DiceFaces1/4", board.Game.Find("DiceFace").Require<Image>().Sprite);
    }

    [Fact]
    public void The_menu_badge_shows_the_balance_each_time_it_is_shown()
    {
        var game = new GameHarness();
        Element button = game.Stage.Root.Child("GoldenDiceBTN");
        game.Data.SetInt(Keys.GoldenDice, 3);
        RewardGoldenDice badge = GoldenDiceBoard.AddBadge(button, game.Run);
        Assert.Equal("3", badge.goldenTurnText.Value);

        button.SetActive(false);
        // Written while the button is hidden. Showing it again has to read the balance afresh, and
        // the check follows without a frame in between.
        game.Data.SetInt(Keys.GoldenDice, 12);
        button.SetActive(true);
        Assert.True(badge.elipse.ActiveInHierarchy);
        Assert.Equal("12", badge.goldenTurnText.Value);
    }

    /// <summary>
    /// The time service's answer decides the claim: 25 hours after the last reward makes 1 + 1 = 2
    /// dice, 23 hours leaves 1.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(23, 1)]
    public void The_claim_button_on_the_menu_asks_the_time_service_and_grants_a_die_once_a_day_has_passed(int hoursLater, int dice)
    {
        var noon = new DateTime(2026, 12, 1, 12, 0, 0);
        DateTime last = noon - TimeSpan.FromHours(20);
        var game = new GameHarness();
        // Offline, so no advertisement covers the menu; the time service is asked all the same.
        game.Network.Online = false;
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.GoldenDice, 1);
        game.Data.SetDateTime(Keys.GoldenLastRewardTime, last);
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        game.Click("GoldenDiceBTN");
        Assert.True(game.IsShown(GoldenDiceBoard.PanelName));

        // The service's answer is counted from the last reward, so hoursLater alone sets the time
        // that has passed.
        string utc = (last + TimeSpan.FromHours(hoursLater)).ToString("yyyy-MM-ddTHH:mm:ss.ffffff", CultureInfo.InvariantCulture) + "+00:00";
        game.Http.Responder = _ => HttpResult.Success(200, "{\"utc_datetime\":\"" + utc + "\"}");
        game.Click("ClaimReward");
        // Gives the answer time to arrive and be applied before the balance is read.
        game.Frames(2);
        Assert.Equal(new Uri("https://time.test/api/timezone/UTC"), game.HttpRequests[^1]);
        Assert.Equal(dice, game.Data.GetInt(Keys.GoldenDice));
        Assert.Equal(GoldenDiceUI.BalancePrefix + dice.ToString(CultureInfo.InvariantCulture), game.TextOf("Noticification"));
        // The badge on the menu has to follow the claim too, though the board was opened over it.
        Assert.Equal(dice.ToString(CultureInfo.InvariantCulture), game.Stage.Scenes.Active!.Root.Find("goldenTurnText")!.Require<Text>().Value);
    }

    [Fact]
    public void The_claim_button_of_a_board_without_a_claim_does_nothing()
    {
        // Board passes no claim to Build, so the press has nothing to run: no request goes out and
        // the single die stays.
        var board = new Board(1);
        board.Game.Click("ClaimReward");
        Assert.Empty(board.Game.HttpRequests);
        Assert.Equal(1, board.Game.Data.GetInt(Keys.GoldenDice));
        Assert.Equal("", board.Controller.CountdownText!.Value);
    }
}
