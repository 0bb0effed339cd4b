using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class HomeCountTests
{
    [Fact]
    public void Each_end_triangle_counts_the_pawns_of_its_side_that_have_arrived_and_the_pawns_stay_put()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        Assert.False(m.Game.IsShown("HomeCount:1"));
        m.Place(1, 0, 56);
        m.Place(1, 1, 56);
        m.Place(3, 0, 56);
        m.Game.Frames(1);
        Assert.Equal("2", m.Game.TextOf("HomeCountText:1"));
        Assert.Equal("1", m.Game.TextOf("HomeCountText:3"));
        Assert.False(m.Game.IsShown("HomeCount:2"));

        // A pawn walking in is counted too, and rests where the rules put it.
        m.Place(1, 2, 52);
        m.RollAndShow(1, 4);
        m.Tap(m.Pawn(1, 2));
        m.Advance(2f);
        Assert.Equal("3", m.Game.TextOf("HomeCountText:1"));
        PathObject end = m.Pawn(1, 2).Path[56];
        Assert.Equal(end.RestPosition(2), m.Pawn(1, 2).Element.AnchoredPosition);

        // A pawn sent back (here by hand) leaves the count.
        end.Leave(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.Equal("2", m.Game.TextOf("HomeCountText:1"));
    }
}
