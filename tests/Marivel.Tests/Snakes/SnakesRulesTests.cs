/*
 * Plays the board's rules through SnakesFixture, which starts a game, puts tokens on cells and
 * decides the dice. A typical test places a token, taps with a known face, lets the move settle
 * and then reads the cell, the turn and the screen. Scripted draws are queued ahead of the throw
 * or wait that uses them, so their order matters. Tests of timing step to just before and just
 * after a moment instead of settling, because Settle runs past it.
 */
using System.Numerics;
using Marivel.Core;
using Marivel.Snakes;
using Timer = Marivel.Snakes.Timer;

namespace Marivel.Tests.Snakes;

public class SnakesRulesTests
{
    /// <summary>
    /// The goal is cell 100. From 95 a six would make 101, so the token stays on 95; a five lands
    /// exactly and wins.
    /// </summary>
    [Theory]
    [InlineData(95, 6, 95)]
    [InlineData(99, 2, 99)]
    [InlineData(96, 5, 96)]
    [InlineData(95, 5, 100)]
    [InlineData(98, 2, 100)]
    public void A_throw_that_passes_the_goal_is_lost_even_a_six(int from, int face, int lands)
    {
        var f = SnakesFixture.Start(SnakesKind.Pass);
        f.Place(1, from);
        f.TapFor(face);
        f.Settle();
        Assert.Equal(lands, f.CellOf(1));
        if (lands == from)
        {
            // The turn goes to the other side, so a lost six gives no second throw.
            Assert.Equal(1, f.Shared.Forfeits);
            Assert.Equal(2, f.Shared.whosTurn);
            Assert.True(f.Game.IsShown("P2Move"));
            Assert.False(f.Game.IsShown("P1Move"));
            Assert.True(f.Shared.ready);
            Assert.False(f.Shared.gameOver);
        }
        else
        {
            Assert.True(f.Shared.gameOver);
            Assert.Equal("Ana Win", f.Game.TextOf("winText"));
        }
    }

    [Fact]
    public void Landing_on_three_climbs_to_twenty_four_and_the_next_move_starts_there()
    {
        var f = SnakesFixture.Start(SnakesKind.Pass);
        f.TapFor(3);
        f.Settle();
        Assert.Equal(24, f.CellOf(1));
        Assert.Equal(24, f.Shared.player1StartWaypoint);
        Assert.Contains(GameControl.LadderClip, f.Game.Audio.Played);
        Assert.True(Vector2.Distance(SnakesBoard.PositionOf(24), f.Token(1).Element.AnchoredPosition) < 1f);

        // Side two takes its turn so that side one can throw again. Its 2 then leads from 24 to
        // 26, where counting on from cell 3 would give 5.
        f.TapFor(1);
        f.Settle();
        f.TapFor(2);
        f.Settle();
        Assert.Equal(26, f.CellOf(1));
        Assert.Equal(1, f.CellOf(2));
    }

    [Fact]
    public void Landing_on_ninety_seven_slides_to_forty_with_that_sides_emoji_for_a_second()
    {
        var f = SnakesFixture.Start(SnakesKind.Pass);
        f.Place(1, 95);
        f.TapFor(2);
        f.Game.Advance(1.02f);
        // Stops on the frame the walk ends, so the emoji's second is measured from there: still
        // shown after 0.9 s, gone after 1.05 s.
        while (f.Token(1).moveAllowed)
            f.Game.Frames(1);
        Assert.Equal(40, f.CellOf(1));
        Assert.True(f.Game.IsShown("p1Emoji"));
        Assert.False(f.Game.IsShown("p2Emoji"));
        Assert.Contains(GameControl.SnakeClip, f.Game.Audio.Played);

        f.Game.Advance(0.9f);
        Assert.True(f.Game.IsShown("p1Emoji"));
        f.Game.Advance(0.15f);
        Assert.False(f.Game.IsShown("p1Emoji"));
        Assert.True(Vector2.Distance(SnakesBoard.PositionOf(40), f.Token(1).Element.AnchoredPosition) < 1f);
        Assert.Equal(1, f.Shared.Snakes);
    }

    [Fact]
    public void The_computer_throws_again_after_its_six()
    {
        var f = SnakesFixture.Start(SnakesKind.Computer);
        f.TapFor(1);
        // Faces come out in the order queued: the player's 1 is used by the tap, then the computer
        // gets 6 and 2 and ends on cell 8.
        f.Next(6);
        f.Next(2);
        // The computer's six walks it six cells; it throws again at once, for two more.
        f.PlayUntil(() => f.Shared.Rolls == 2 && !f.Control.player2.moveAllowed && f.CellOf(2) == 6);
        // The six keeps the turn with side two, and the dice are not handed back to the player in
        // between.
        Assert.False(f.Shared.ready);
        Assert.Equal(2, f.Shared.whosTurn);
        f.Game.Advance(GameControl.ComputerDelay + 0.05f);
        Assert.True(f.Game.IsShown("DiceAnimation"));
        f.PlayUntil(() => f.Shared.Rolls == 3 && !f.Control.IsAnimating && f.Shared.ready, atMost: 5f);
        Assert.Equal(1, f.CellOf(1));
        Assert.Equal(8, f.CellOf(2));
        Assert.Equal(3, f.Shared.Rolls);
        Assert.Equal(1, f.Shared.whosTurn);
        Assert.True(f.Game.IsShown("P1Move"));
    }

    /// <summary>
    /// Online the drawn number is the wait in seconds, so 3 gives 3 s. Against the computer the
    /// wait is a fixed 0.2 s and the 0 in that row is not used.
    /// </summary>
    [Theory]
    [InlineData(SnakesKind.Computer, 0, 0.2f)]
    [InlineData(SnakesKind.Online, 3, 3f)]
    [InlineData(SnakesKind.Online, 6, 6f)]
    public void The_computer_waits_before_each_throw(SnakesKind kind, int drawn, float delay)
    {
        var f = SnakesFixture.Start(kind);
        // Queued before the tap, so the number is there when the turn passes. The range must be
        // the one the game draws from, with an upper bound one past the longest wait.
        if (kind == SnakesKind.Online)
            f.Random.Next(GameControl.OnlineDelayMin, GameControl.OnlineDelayMax + 1, drawn);
        f.TapFor(1);
        f.Game.Advance(Dice.RollSeconds + Dice.FaceSeconds + Dice.FaderSeconds);
        // Ends on the frame the player's token stops, which is where the computer's wait begins.
        while (f.Token(1).moveAllowed)
            f.Game.Frames(1);
        Assert.Equal(2, f.Shared.whosTurn);
        int rolls = f.Shared.Rolls;

        f.Game.Advance(delay - 0.05f);
        Assert.False(f.Game.IsShown("DiceAnimation"));
        f.Game.Advance(0.1f);
        Assert.True(f.Game.IsShown("DiceAnimation"));
        // Long enough for the roll to finish, since Rolls has to have gone up by the check below.
        f.Game.Advance(1.1f);
        Assert.Equal(rolls + 1, f.Shared.Rolls);
    }

    [Fact]
    public void A_turn_timer_that_runs_out_throws_for_the_waiting_side()
    {
        // The cover is not skipped, because doing so would use up part of the time measured here.
        var f = SnakesFixture.Start(SnakesKind.Pass, pastCover: false);
        Timer timer = f.Control.timer1!;
        f.Next(4);
        f.Game.Advance(Timer.StartDelay + Timer.DefaultStart - 0.1f);
        Assert.Equal(0, f.Shared.Rolls);
        Assert.InRange(timer.timerUI.FillAmount, 0.001f, 0.02f);
        // Moves from 0.1 s before the timer's end to 0.1 s after it. The queued 4 is then thrown
        // without any tap.
        f.Game.Advance(0.2f);
        Assert.False(timer.Element.ActiveSelf);
        f.Settle();
        Assert.Equal(4, f.CellOf(1));
        Assert.True(f.Game.IsShown("Timer2"));
    }

    [Fact]
    public void An_online_win_pays_the_pot_once_and_grows_the_lifetime_total_by_the_new_balance()
    {
        var f = SnakesFixture.Start(SnakesKind.Online);
        // Set after the start, so the sums below rest on known figures: 1000 coins and a pot of
        // 500 make 1500.
        f.Game.Data.SetInt(Keys.Coins, 1000);
        f.Game.Data.SetInt(Keys.TotalBetMoneySAndL, 500);
        int total = f.Game.Data.GetInt(Keys.TotalCoins);
        f.Place(1, 99);
        f.TapFor(1);
        f.Settle();
        // Thirty more frames after the win give a repeated payment the chance to show; the balance
        // must still be 1500.
        f.Game.Frames(30);
        Assert.Equal(1500, f.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(total + 1500, f.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal(1, f.Game.Data.GetInt(Keys.GamesWon));
        Assert.Equal("Ana Win", f.Game.TextOf("winText"));
        Assert.Equal(Marivel.Ui.PicturePaths.Won, f.Game.Find("WinPicture").Require<Marivel.Engine.UI.Image>().Sprite);
        Assert.True(f.Shared.gameOver);
        Assert.False(f.Game.IsShown("P1Move") || f.Game.IsShown("P2Move") || f.Game.IsShown("Timer1") || f.Game.IsShown("Timer2"));
    }

    [Fact]
    public void Side_two_winning_pays_nothing_and_shows_its_name()
    {
        var f = SnakesFixture.Start(SnakesKind.Online);
        int coins = f.Game.Data.GetInt(Keys.Coins);
        // Fixes the computer's wait at 3 s, which the 3.1 s step below relies on.
        f.Random.Next(GameControl.OnlineDelayMin, GameControl.OnlineDelayMax + 1, 3);
        f.Place(2, 98);
        f.TapFor(1);
        f.Next(2);
        // Returns once side one's token has stopped, while the computer is still waiting. The next
        // step passes that wait, and the second Settle plays the throw from 98 to 100.
        f.Settle();
        f.Game.Advance(3.1f);
        f.Settle();
        Assert.Equal(2, f.Shared.Winner);
        Assert.Equal(coins, f.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(f.Game.Data.GetString(Keys.PlayerTwoName) + " Win", f.Game.TextOf("winText"));
        Assert.Equal(Marivel.Ui.PicturePaths.Lost, f.Game.Find("WinPicture").Require<Marivel.Engine.UI.Image>().Sprite);
        Assert.NotEqual("Computer", f.Game.Data.GetString(Keys.PlayerTwoName));
    }

    [Fact]
    public void Two_tokens_on_one_cell_stand_side_by_side()
    {
        var f = SnakesFixture.Start(SnakesKind.Pass);
        f.TapFor(2);
        f.Settle();
        f.TapFor(2);
        f.Settle();
        Assert.Equal(f.CellOf(1), f.CellOf(2));
        // Lays the stage out first, so the centres read below belong to the tokens' present
        // places.
        f.Game.Stage.Layout();
        Vector2 one = f.Control.player1.Look!.CanvasCenter;
        Vector2 two = f.Control.player2.Look!.CanvasCenter;
        // Both tokens share a cell number, so only the drawn centres can tell them apart; they
        // must be over 0.3 of a cell from each other.
        Assert.True(Vector2.Distance(one, two) > SnakesBoard.CellSize * 0.3f);
    }

    [Fact]
    public void A_walking_token_is_drawn_larger_and_back_to_size_when_it_stops()
    {
        var f = SnakesFixture.Start(SnakesKind.Pass);
        Vector2 rest = f.Token(1).Element.Scale;
        f.TapFor(5);
        // By 1.1 s the roll is over and the token is still on its five-cell walk.
        f.Game.Advance(1.1f);
        Assert.Equal(new Vector2(GameControl.MovingScale), f.Token(1).Element.Scale);
        f.Settle();
        Assert.Equal(rest, f.Token(1).Element.Scale);
        // One clip for each cell walked, so a throw of five plays five.
        Assert.Equal(5, f.Game.Audio.Played.Count(c => c == Marivel.Audio.AudioManager.TokenMoveClip));
    }
}
