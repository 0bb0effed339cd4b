/*
 * Checks how pawns walk, capture, share cells, leave the yard and finish. A typical test places
 * pawns by route index, rolls a scripted value, taps a marked pawn and runs one frame. That frame
 * settles the rules, such as step counts, captures and cell occupancy, while the elements still
 * need time to reach their resting places, so positions are checked after a further wait. Each
 * side numbers the route from its own start, and SameCellForSide3 translates side 1's index into
 * side 3's.
 */
using System.Numerics;
using Marivel.Audio;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class PawnMovementTests
{
    // Side 3's route index that stands on the same board cell as side 1's index i.
    private static int SameCellForSide3(int side1Index) => (side1Index + 26) % 52;

    /// <summary>
    /// Takes victimAt in side 3's own numbering, so callers convert the shared cell first.
    /// Pass-and-play is the default.
    /// </summary>
    private static MatchFixture MoverAndVictim(int moverAt, int victimAt, MatchKind kind = MatchKind.PassAndPlay)
    {
        var m = MatchFixture.Start(kind);
        m.Place(1, 0, moverAt);
        m.Place(3, 0, victimAt);
        return m;
    }

    [Fact]
    public void Landing_on_a_lone_opposing_pawn_captures_it_and_it_walks_home_by_its_own_route()
    {
        // The mover goes from 11 to 14 with a 3. Side 3 meets that cell at (14 + 26) % 52 = 40 on
        // its own route.
        var m = MoverAndVictim(moverAt: 11, victimAt: SameCellForSide3(14));
        PawnController mover = m.Pawn(1, 0);
        PawnController victim = m.Pawn(3, 0);
        PathObject cell = mover.Path[14];
        // Both routes must hold the same PathObject here; otherwise the two pawns would never meet
        // and the test would prove nothing about captures.
        Assert.Same(cell, victim.Path[victim.TotalStepsCount]);

        m.RollAndShow(1, 3);
        m.Tap(mover);
        m.Game.Frames(1);

        Assert.True(victim.ishome);
        Assert.False(victim.canmove);
        // The captured pawn keeps its old index of 40 although it is home. Whether a pawn is on
        // the route must therefore be read from ishome, not from the step count.
        Assert.Equal(SameCellForSide3(14), victim.TotalStepsCount);
        Assert.True(victim.CaptureEffect.ActiveSelf);
        Assert.Equal([mover.PawnIndexNum], cell.PawnIndexes);
        Assert.Equal(0, m.Engine.MytempSixes);
        Assert.Contains(AudioManager.KillClip, m.Game.Audio.Played);

        m.Advance(0.7f);
        // The mover rests 6 to the right, the place of a second pawn, although the victim has
        // already been taken off the cell's list.
        Assert.Equal(cell.Position + new Vector2(6, 0), mover.Element.AnchoredPosition);
        m.Advance(1.0f);
        Assert.Equal(victim.initialposition, victim.Element.AnchoredPosition);
        m.Advance(1.0f);
        Assert.False(victim.CaptureEffect.ActiveSelf);
        // The capture earned another roll: the turn did not pass, and the dice came back.
        Assert.Equal(1, m.Engine.PlayerTurnNum);
        Assert.True(m.Engine.Dice[0].Interactable);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(0)]
    public void A_pawn_on_a_safe_cell_is_never_captured(int safeIndexOfSide1)
    {
        // A start of -1 means that the mover comes out of the yard: index 0 is its start cell and
        // can be reached just by a six. For index 8 it starts on 6 and rolls a 2.
        int from = safeIndexOfSide1 == 0 ? -1 : safeIndexOfSide1 - 2;
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(3, 0, SameCellForSide3(safeIndexOfSide1));
        PawnController mover = m.Pawn(1, 0);
        if (from >= 0)
        {
            m.Place(1, 0, from);
            m.RollAndShow(1, 2);
        }
        else
        {
            m.RollAndShow(1, 6);
        }
        m.Tap(mover);
        m.Game.Frames(1);
        m.Advance(0.7f);

        Assert.False(m.Pawn(3, 0).ishome);
        Assert.Equal(2, mover.Path[safeIndexOfSide1].pawnsOnIt);
        Assert.Equal(mover.Path[safeIndexOfSide1].Position + new Vector2(6, 0), mover.Element.AnchoredPosition);
    }

    [Fact]
    public void Two_pawns_on_a_cell_are_never_captured_and_the_newcomer_rests_third()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(3, 0, SameCellForSide3(12));
        m.Place(3, 1, SameCellForSide3(12));
        m.Place(1, 0, 9);
        m.RollAndShow(1, 3);
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        m.Advance(0.7f);
        Assert.False(m.Pawn(3, 0).ishome);
        Assert.False(m.Pawn(3, 1).ishome);
        // Resting places lie 6 apart, so the third pawn on a cell stands at 2 * 6 = 12.
        Assert.Equal(m.Pawn(1, 0).Path[12].Position + new Vector2(12, 0), m.Pawn(1, 0).Element.AnchoredPosition);
        m.Advance(0.1f);
        // The move neither captured nor used a six, so nothing keeps the turn with side 1.
        Assert.Equal(3, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void A_six_that_captures_earns_exactly_one_more_turn_start()
    {
        // A six takes the mover from 10 to 16, where the victim stands. The six and the capture
        // each earn another roll, but together they must start one turn, not two.
        var m = MoverAndVictim(moverAt: 10, victimAt: SameCellForSide3(16), MatchKind.Computer);
        int starts = m.Engine.TurnStarts;
        m.RollAndShow(1, 6);
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.True(m.Pawn(3, 0).ishome);
        Assert.Equal(starts + 1, m.Engine.TurnStarts);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
    }

    [Fact]
    public void Reaching_the_end_cell_plays_the_win_sound_and_the_fourth_pawn_home_ends_the_match()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        var finished = new List<int>();
        m.Engine.SideFinished += finished.Add;
        // Index 56 is the end cell. With three pawns there, the fourth needs exactly 4 from 52,
        // and its arrival raises SideFinished once with side 1.
        for (int k = 0; k < 3; k++)
            m.Place(1, k, 56);
        m.Place(1, 3, 52);
        m.RollAndShow(1, 4);
        m.Tap(m.Pawn(1, 3));
        m.Game.Frames(1);
        Assert.Contains(AudioManager.WinClip, m.Game.Audio.Played);
        m.Game.Frames(1);
        Assert.True(m.Game.Find("WinParticle").Require<Marivel.Engine.UI.Particles>().AliveCount > 0);
        Assert.Equal([1], finished);
        Assert.Equal(1, m.Engine.FinishedSide);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void In_a_quick_online_match_the_first_pawn_home_wins_a_second_later(bool quick, int expectedEnds)
    {
        var m = MatchFixture.Start(MatchKind.Online, quick: quick);
        var finished = new List<int>();
        m.Engine.SideFinished += finished.Add;
        m.Advance(1.05f);
        m.Place(1, 3, 53);
        m.RollAndShow(1, 3);
        m.Tap(m.Pawn(1, 3));
        m.Game.Frames(1);
        // The pawn has reached 56 by now, but the end is announced a second later. After that wait
        // a quick match reports one finish, while a normal one reports none because three pawns
        // are still out.
        Assert.Empty(finished);
        m.Advance(1.05f);
        Assert.Equal(expectedEnds, finished.Count);
    }

    [Fact]
    public void A_pawn_leaving_the_yard_onto_an_occupied_start_cell_captures_nothing_and_rests_beside()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(3, 0, SameCellForSide3(0));
        m.RollAndShow(1, 6);
        m.Tap(m.Pawn(1, 1));
        m.Game.Frames(1);
        m.Advance(0.4f);
        PathObject start = m.Pawn(1, 1).Path[0];
        Assert.False(m.Pawn(3, 0).ishome);
        Assert.Equal(start.Position + new Vector2(6, 0), m.Pawn(1, 1).Element.AnchoredPosition);
        Assert.Equal(2, start.pawnsOnIt);
    }

    [Fact]
    public void A_delayed_move_belongs_to_the_roll_it_was_asked_for()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, 10);
        m.RollAndShow(1, 3);          // the lone pawn's move is now due 2 s from the marking
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.Equal(13, m.Pawn(1, 0).TotalStepsCount);
        m.Advance(0.6f);
        // Side 3 rolls a 6, so its pawns are marked when the old request comes due.
        m.RollAndShow(3, 6);
        // Gives the old request what it would need to move again: the turn, a marker and canmove.
        // The pawn stays on 13 only because the request is tied to the earlier roll.
        m.Engine.PlayerTurnNum = 1;
        m.Pawn(1, 0).SelectionMarker.SetActive(true);
        m.Pawn(1, 0).canmove = true;
        m.Advance(1.2f);
        Assert.Equal(13, m.Pawn(1, 0).TotalStepsCount);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    public void A_walk_of_n_cells_plays_n_step_sounds_over_its_walk(int n, int sounds)
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, 5);
        m.RollAndShow(1, n);
        // Sounds are counted from here, so that earlier ones do not matter. The first step sounds
        // in the frame after the tap and the other n - 1 follow within 0.31 s.
        int before = m.Game.Audio.Played.Count(c => c == AudioManager.TokenMoveClip);
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.Equal(before + 1, m.Game.Audio.Played.Count(c => c == AudioManager.TokenMoveClip));
        m.Advance(0.31f);
        Assert.Equal(before + sounds, m.Game.Audio.Played.Count(c => c == AudioManager.TokenMoveClip));
    }

    [Fact]
    public void Nothing_moves_without_a_marker_or_once_the_roll_is_spent()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, 10);
        // Steps are set without a roll, so no marker is shown and the move is refused. Below it is
        // the other way round: the marker is put back by hand after the 3 has been used, and the
        // pawn must stay on 13 instead of going on to 16.
        m.Engine.steps = 3;
        m.Pawn(1, 0).MakePawnMove();
        Assert.Equal(10, m.Pawn(1, 0).TotalStepsCount);
        m.RollAndShow(1, 3);
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        m.Pawn(1, 0).SelectionMarker.SetActive(true);
        m.Pawn(1, 0).MakePawnMove();
        Assert.Equal(13, m.Pawn(1, 0).TotalStepsCount);
    }
}
