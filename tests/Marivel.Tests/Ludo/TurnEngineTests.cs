/*
 * Drives the turn engine through single rolls and checks which pawns are marked, when a pawn moves
 * and when the turn passes. Place sets up a position, RollAndShow throws a chosen value and brings
 * the turn to the point where pawns are marked, and Tap picks a pawn. Advance then crosses the
 * engine's waits, often with one check just before the limit and one just after. The online tests
 * add the turn ring, auto-play and the opponent's own roll.
 */
using Marivel.Engine.Fakes;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class TurnEngineTests
{
    [Fact]
    public void A_third_six_in_a_row_is_forfeited_and_the_turn_passes_half_a_second_later()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, 10);
        // Two sixes carry the pawn from 10 to 16 and then 22, and each leaves the turn with side
        // 1.
        for (int i = 0; i < 2; i++)
        {
            m.RollAndShow(1, 6);
            Assert.All(m.Marked(1), Assert.True);
            m.Tap(m.Pawn(1, 0));
            m.Game.Frames(1);
            Assert.Equal(1, m.Engine.PlayerTurnNum);
        }
        Assert.Equal(22, m.Pawn(1, 0).TotalStepsCount);

        m.RollAndShow(1, 6);
        Assert.All(m.Marked(1), Assert.False);
        Assert.Equal(0, m.Engine.MytempSixes);
        // The tap must be ignored: a forfeited six marks no pawn, so the pawn stays at 22 and does
        // not go to 28.
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.Equal(22, m.Pawn(1, 0).TotalStepsCount);
        m.Advance(0.4f);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
        m.Advance(0.1f);
        Assert.Equal(3, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void A_lone_pawn_that_would_overshoot_blocks_the_turn()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        // A path ends at step 56. From 54 a 3 would reach 57, so the pawn cannot move, and with
        // the others in the yard the turn has to pass.
        m.Place(1, 0, 54);
        m.RollAndShow(1, 3);
        Assert.All(m.Marked(1), Assert.False);
        Assert.False(m.Pawn(1, 0).canmove);
        m.Advance(0.55f);
        Assert.Equal(3, m.Engine.PlayerTurnNum);
        Assert.Equal(54, m.Pawn(1, 0).TotalStepsCount);
    }

    [Fact]
    public void A_lone_movable_pawn_moves_by_itself_two_seconds_after_marking()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, 54);
        m.RollAndShow(1, 2);
        // The two checks fall at 1.9 s and 2.05 s, on either side of the two-second wait. The move
        // is legal because 54 + 2 lands exactly on 56.
        m.Advance(1.9f);
        Assert.Equal(54, m.Pawn(1, 0).TotalStepsCount);
        m.Advance(0.15f);
        Assert.Equal(56, m.Pawn(1, 0).TotalStepsCount);
    }

    [Fact]
    public void A_six_with_every_pawn_in_the_yard_marks_all_four_for_the_person_to_choose()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.RollAndShow(1, 6);
        Assert.All(m.Marked(1), Assert.True);
        // Three seconds exceed the wait after which a lone movable pawn goes by itself, so this
        // shows that a real choice is left to the person.
        m.Advance(3);
        Assert.All(m.Engine.PawnsOf(1), p => Assert.True(p.ishome));

        m.Tap(m.Pawn(1, 2));
        m.Game.Frames(1);
        Assert.False(m.Pawn(1, 2).ishome);
        // Leaving the yard uses up the whole six: the pawn stands on step 0, not 6, and the side
        // keeps the turn.
        Assert.Equal(0, m.Pawn(1, 2).TotalStepsCount);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void A_non_six_with_every_pawn_in_the_yard_passes_the_turn()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.RollAndShow(1, 4);
        Assert.All(m.Marked(1), Assert.False);
        m.Advance(0.55f);
        Assert.Equal(3, m.Engine.PlayerTurnNum);
    }

    /// <summary>
    /// Two sides sit opposite each other as 1 and 3; a third player adds side 2 and a fourth adds
    /// side 4.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 3, 1 })]
    [InlineData(3, new[] { 1, 2, 3, 1 })]
    [InlineData(4, new[] { 1, 2, 3, 4, 1 })]
    public void Sides_take_turns_clockwise_and_absent_sides_are_hidden(int sides, int[] order)
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: sides);
        var seen = new List<int> { m.Engine.PlayerTurnNum };
        for (int i = 1; i < order.Length; i++)
        {
            // With all pawns in the yard a 3 can move nothing, so each roll passes the turn
            // exactly once.
            m.RollAndShow(m.Engine.PlayerTurnNum, 3);
            m.Advance(0.55f);
            seen.Add(m.Engine.PlayerTurnNum);
        }
        Assert.Equal(order, seen);
        Assert.Equal(sides >= 3, m.Engine.Players[1].ActiveSelf);
        Assert.Equal(sides == 4, m.Engine.Players[3].ActiveSelf);
        Assert.Equal(sides == 4, m.Pawn(4, 0).Element.ActiveSelf);
    }

    [Fact]
    public void One_roll_passes_the_turn_at_most_once()
    {
        // Four sides make a double pass visible: two passes would end on side 3, while one ends on
        // side 2.
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: 4);
        m.Engine.changeTurnDelay();
        m.Engine.changeTurnDelay();
        m.Advance(0.6f);
        Assert.Equal(2, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void In_pass_and_play_the_dice_goes_to_the_side_to_play_and_the_previous_one_waits()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: 3);
        Assert.True(m.Engine.Dice[0].Interactable);
        // A NotInteractable entry is the waiting mark of a seat, so it is off for the side to play
        // and on for the others.
        Assert.False(m.Engine.NotInteractable[0].ActiveSelf);
        Assert.True(m.Engine.NotInteractable[2].ActiveSelf);
        m.RollAndShow(1, 2);
        m.Advance(0.55f);
        Assert.True(m.Engine.Dice[1].Interactable);
        Assert.True(m.Engine.NotInteractable[0].ActiveSelf);
        Assert.True(m.Engine.DiceViews[1].Indicator.ActiveSelf);
        Assert.False(m.Engine.DiceViews[0].Indicator.ActiveSelf);
        Assert.Contains("confirm", m.Game.Vibration.Log);
    }

    [Fact]
    public void The_turn_ring_drains_in_286_ticks_then_auto_play_takes_the_player_s_turns()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        Assert.True(m.Engine.Timers[0].Element.ActiveSelf);
        // One frame is one tick here and the first tick came with the turn start, so 284 frames
        // make 285 ticks and the next frame makes the 286th.
        m.Game.Frames(284);
        Assert.True(m.Engine.Timers[0].FillAmount > 0);
        Assert.False(m.Engine.MyAutoPlaybool);
        m.Game.Frames(1);
        Assert.Equal(0, m.Engine.Timers[0].FillAmount);
        int rolls = m.Engine.RollCount;
        m.Advance(0.3f);
        Assert.True(m.Engine.MyAutoPlaybool);
        Assert.True(m.Engine.AutoPlayPanel.ActiveSelf);
        // The ring is empty one step before auto-play begins. Within the following 0.3 s auto-play
        // must switch on and roll exactly once.
        Assert.Equal(rolls + 1, m.Engine.RollCount);

        m.Engine.DisableMyAutoPlay();
        Assert.False(m.Engine.AutoPlayPanel.ActiveSelf);
    }

    [Fact]
    public void A_roll_hides_the_rings_and_ends_every_pending_step_of_the_turn()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        // A pass is left pending on purpose. Had the roll not cancelled it, the turn would have
        // gone to side 3 half a second later, inside the 0.7 s waited below.
        m.Engine.changeTurnDelay();
        m.Roll(1, 2);
        Assert.All(m.Engine.Timers, r => Assert.False(r.Element.ActiveSelf));
        m.Advance(0.7f);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void The_online_opponent_rolls_by_itself_within_half_a_second_to_three_seconds()
    {
        var m = MatchFixture.Start(MatchKind.Online, firstSide: 3);
        Assert.Equal(3, m.Engine.PlayerTurnNum);
        Assert.True(m.Engine.Timers[2].Element.ActiveSelf);
        // Nothing may happen by 0.45 s, and by 3.05 s in total the single roll must have come.
        m.Advance(0.45f);
        Assert.Equal(0, m.Engine.RollCount);
        m.Advance(2.6f);
        Assert.Equal(1, m.Engine.RollCount);
    }
}
