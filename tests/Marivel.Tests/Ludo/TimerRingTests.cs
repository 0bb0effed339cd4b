using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class TimerRingTests
{
    private const int RingTicks = 286;

    // Each test frame is longer than a tick's wait, so one frame is one tick.
    [Fact]
    public void The_turn_ring_expires_after_the_wait_of_its_last_tick()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Engine.MytempSixes = 2;
        // The first tick came with the turn start.
        m.Game.Frames(RingTicks - 1);
        Assert.Equal(0, m.Engine.Timers[0].FillAmount);
        Assert.Equal(2, m.Engine.MytempSixes);
        m.Game.Frames(1);
        Assert.Equal(0, m.Engine.MytempSixes);
    }

    [Fact]
    public void When_the_pins_ring_runs_out_auto_play_chooses_the_player_s_move()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Place(1, 0, 10);
        m.Place(1, 1, 20);
        m.Roll(1, 3);
        m.Game.Frames(27);
        Assert.Equal([true, true, false, false], m.Marked(1));
        Assert.True(m.Engine.Timers[0].Element.ActiveSelf);

        m.Game.Frames(RingTicks - 1);
        Assert.Equal(0, m.Engine.Timers[0].FillAmount);
        Assert.False(m.Engine.MyAutoPlaybool);
        m.Game.Frames(1);
        Assert.True(m.Engine.MyAutoPlaybool);
        Assert.True(m.Engine.AutoPlayPanel.ActiveSelf);

        // Auto-play looks 0.25 s later and its request moves 2 s after that.
        m.Advance(2.2f);
        Assert.Equal((10, 20), (m.Pawn(1, 0).TotalStepsCount, m.Pawn(1, 1).TotalStepsCount));
        m.Advance(0.1f);
        // Index 13 is a safe cell, which the list prefers to the most advanced pawn.
        Assert.Equal((13, 20), (m.Pawn(1, 0).TotalStepsCount, m.Pawn(1, 1).TotalStepsCount));
    }

    [Fact]
    public void A_six_that_also_captures_restarts_the_turn_ring_once_at_full_length()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Place(1, 0, 11);
        m.Place(3, 0, (17 + 26) % 52);
        m.RollAndShow(1, 6);
        m.Advance(1f);
        Assert.True(m.Engine.Timers[0].FillAmount < 0.9f);

        int starts = m.Engine.TurnStarts;
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        Assert.True(m.Pawn(3, 0).ishome);
        Assert.Equal(starts + 1, m.Engine.TurnStarts);
        Assert.Equal(1, m.Engine.PlayerTurnNum);
        Assert.True(m.Engine.Timers[0].Element.ActiveSelf);
        Assert.True(m.Engine.Timers[0].FillAmount > 0.99f);

        // The one ring started runs its full length: the player's turn goes to auto-play.
        m.Game.Frames(RingTicks - 1);
        Assert.False(m.Engine.MyAutoPlaybool);
        m.Advance(0.3f);
        Assert.True(m.Engine.MyAutoPlaybool);
    }
}
