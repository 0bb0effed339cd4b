using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class OnlineEndingTests
{
    // The player rolls in the second between the deciding move and the end: the result
    // comes in after the finish and must not mark pawns, start a ring or turn auto-play on.
    [Theory]
    [InlineData(3, 0)]
    [InlineData(6, 0)]
    [InlineData(3, 10)]
    public void A_roll_in_the_last_second_does_nothing_once_the_match_has_ended(int value, int gems)
    {
        var m = MatchFixture.Start(MatchKind.Online, before: g => g.Data.SetInt(Marivel.Core.Keys.Gems, gems));
        m.Place(1, 0, 10);
        m.Engine.EndMatch(3, m.Pawn(3, 0));
        m.Advance(0.7f);
        m.Roll(1, value);
        m.Advance(0.4f);
        Assert.True(m.Engine.Ads.GameFinished);

        m.Advance(6f);
        Assert.All(m.Marked(1), Assert.False);
        Assert.All(m.Engine.Timers, t => Assert.False(t.Element.ActiveSelf));
        Assert.False(m.Engine.MyAutoPlaybool);
        Assert.False(m.Engine.AutoPlayPanel.ActiveSelf);
        Assert.Equal(10, m.Pawn(1, 0).TotalStepsCount);
        Assert.Equal(1, m.Engine.RollCount);
        Assert.False(m.Engine.RerollTimerObject!.ActiveSelf);
        Assert.False(m.Engine.RerollTimerButton!.Interactable);
        Assert.Equal(gems, m.Game.Data.GetInt(Marivel.Core.Keys.Gems));
    }
}
