using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class StalePawnMarkTests
{
    // A six the computer cannot use passes its turn with all its pawns still marked; the
    // player's next roll must not be spendable on one of them.
    [Theory]
    [InlineData(MatchKind.Computer)]
    [InlineData(MatchKind.PassAndPlay)]
    public void A_pawn_marked_in_an_earlier_turn_does_not_move_on_the_next_side_s_roll(MatchKind kind)
    {
        var m = MatchFixture.Start(kind);
        m.PlayUntilTurnOf(3);
        m.Place(3, 0, 56);
        m.Place(3, 1, 56);
        m.Place(3, 2, 56);
        m.Place(3, 3, 53);
        m.Place(1, 0, 10);
        m.Engine.Element.StopAllSequences();
        m.RollAndShow(3, 6);
        m.Advance(OfflineGameController.PassSeconds + 0.05f);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
        Assert.True(m.Pawn(3, 3).IsMarked);

        m.RollAndShow(1, 2);
        m.Tap(m.Pawn(3, 3));
        m.Advance(0.1f);
        Assert.Equal(53, m.Pawn(3, 3).TotalStepsCount);
        Assert.Equal(2, m.Engine.steps);

        // The player's own pawn still takes the roll.
        m.Tap(m.Pawn(1, 0));
        m.Advance(0.1f);
        Assert.Equal(12, m.Pawn(1, 0).TotalStepsCount);
    }
}
