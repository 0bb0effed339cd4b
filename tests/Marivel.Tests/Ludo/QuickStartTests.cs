using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class QuickStartTests
{
    // A roll ends every timed step of the turn engine; the quick start is not one of them.
    [Theory]
    [InlineData(MatchKind.Computer, 1, 0f)]
    [InlineData(MatchKind.Online, 1, 0f)]
    [InlineData(MatchKind.Online, 3, 0.6f)]
    public void A_roll_in_the_first_second_keeps_the_quick_start(MatchKind kind, int firstSide, float rollAt)
    {
        var m = MatchFixture.Start(kind, quick: true, firstSide: firstSide);
        m.Advance(rollAt);
        m.Roll(firstSide, 3);
        m.Advance(1.1f - rollAt);

        foreach (int side in new[] { 1, 3 })
        {
            Assert.Equal([false, false, true, true], m.Engine.PawnsOf(side).Select(p => p.ishome));
            Assert.All(m.Engine.PawnsOf(side).Take(2), p => Assert.True(p.canmove));
            Assert.Equal(2, m.Pawn(side, 0).Path[0].pawnsOnIt);
        }
    }
}
