/*
 * Checks the board's geometry and the rules for standing on it: the four routes, the limit at the
 * end cell, the shift of pawns sharing a cell, the cell's record of its pawns and the drawing
 * order. Each test starts a pass-and-play match through MatchFixture, puts pawns on route indexes
 * and reads cells through a pawn's Path. Index 0 is a side's start cell and index 56 its end cell.
 */
using System.Numerics;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class BoardTests
{
    [Fact]
    public void Each_route_starts_on_its_side_s_start_cell_shares_the_track_and_ends_on_cells_of_its_own()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: 4);
        var routes = Enumerable.Range(1, 4).Select(s => m.Pawn(s, 0).Path).ToArray();
        for (int s = 1; s <= 4; s++)
        {
            PathObject[] route = routes[s - 1];
            Assert.Equal(BoardGeometry.RouteLength, route.Length);
            // Compared by reference: the routes must hold the same cell objects, or pawns of
            // different sides would never meet on one.
            Assert.Same(routes[0][BoardGeometry.StartTrackCell(s)], route[0]);
            Assert.True(route[0].ProtectedPlace);
            Assert.True(route[8].ProtectedPlace);
            Assert.True(route[56].EndPoint);
            Assert.Single(route, c => c.EndPoint);
            for (int o = 1; o <= 4; o++)
            {
                // From index 51 on, a route has left the shared track, so no other side's route
                // may contain these cells.
                if (o != s)
                    Assert.Empty(route.Skip(51).Intersect(routes[o - 1]));
            }
            Assert.All(Enumerable.Range(0, 4), k => Assert.Same(route, m.Pawn(s, k).Path));
        }
        // Track cells occur in several routes, so duplicates are removed before the safe ones are
        // counted.
        int safe = routes.SelectMany(r => r).Distinct().Count(c => c.ProtectedPlace);
        Assert.Equal(8, safe);
        // Neighbouring cells of a route touch: side by side, or corner to corner where an arm turns.
        foreach (PathObject[] route in routes)
        {
            // Stops at 55, so the step into the end cell at 56 is not measured.
            for (int i = 1; i <= 55; i++)
            {
                float d = Vector2.Distance(route[i - 1].Position, route[i].Position) / BoardGeometry.CellUnits;
                Assert.True(MathF.Abs(d - 1) < 0.01f || MathF.Abs(d - MathF.Sqrt(2)) < 0.01f, $"step {i} is {d} cells");
            }
        }
    }

    /// <summary>
    /// A roll must fit exactly or fall short: 50 + 6 = 56 lands on the end cell, while 51 + 6 = 57
    /// would pass it.
    /// </summary>
    [Theory]
    [InlineData(50, 6, true)]
    [InlineData(51, 6, false)]
    [InlineData(55, 1, true)]
    [InlineData(56, 1, false)]
    [InlineData(54, 3, false)]
    public void A_pawn_may_move_only_up_to_its_end_cell(int at, int roll, bool allowed)
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, at);
        m.RollAndShow(1, roll);
        Assert.Equal(allowed, m.Pawn(1, 0).IsMarked);
        // The tap is sent in the refused cases too, to show that an unmarked pawn stays where it
        // was.
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.Equal(allowed ? at + roll : at, m.Pawn(1, 0).TotalStepsCount);
    }

    /// <summary>
    /// The shift is 6 units for each pawn already there, up to 18 for three; with four or more it
    /// is back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 6)]
    [InlineData(2, 12)]
    [InlineData(3, 18)]
    [InlineData(4, 0)]
    [InlineData(7, 0)]
    public void The_nth_arrival_on_a_cell_rests_shifted_along_the_board(int alreadyThere, float shift)
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        PathObject cell = m.Pawn(1, 0).Path[10];
        Assert.Equal(cell.Position + new Vector2(shift, 0), cell.RestPosition(alreadyThere));
    }

    [Fact]
    public void Two_pawns_of_one_side_on_a_cell_are_two_entries_and_one_leaving_removes_one()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay);
        m.Place(1, 0, 10);
        m.Place(1, 1, 10);
        PathObject cell = m.Pawn(1, 0).Path[10];
        Assert.Equal(["yellow", "yellow"], cell.PawnColor);
        // Moving pawn 0 away must remove its own entry, not just one of the same colour, so the
        // index left is checked as well as the count.
        m.Place(1, 0, 12);
        Assert.Equal(1, cell.pawnsOnIt);
        Assert.Equal([m.Pawn(1, 1).PawnIndexNum], cell.PawnIndexes);
    }

    [Fact]
    public void The_side_to_play_is_drawn_above_the_others()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: 4);
        m.PlayUntilTurnOf(3);
        Assert.All(m.Engine.AllPawns, p => Assert.Equal(p.Side == 3 ? 2 : 1, p.Element.SortOrder));
    }
}
