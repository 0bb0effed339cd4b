/*
 * Checks the turns that run without a person: the computer's roll and the online auto-play move.
 * Both tests drive a MatchFixture frame by frame or by seconds, then read the engine's state. The
 * first samples the roll delay over twenty seeds; the second stops just before and just after the
 * queued move is due.
 */
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class AutomaticTurnTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_computer_s_turn_takes_both_dice_away_and_it_rolls_within_0_4_to_1_5_seconds()
    {
        var delays = new List<float>();
        for (int seed = 1; seed <= 20; seed++)
        {
            var m = MatchFixture.Start(MatchKind.Computer, seed: seed);
            // Taken before the player's roll, so that the later comparison shows that neither this
            // roll nor the change of turn adds a "confirm".
            int confirms = m.Game.Vibration.Log.Count(v => v == "confirm");
            m.Roll(1, 3);
            int starts = m.Engine.TurnStarts;
            while (m.Engine.TurnStarts == starts)
                m.Game.Frames(1);

            Assert.Equal(3, m.Engine.PlayerTurnNum);
            Assert.False(m.Engine.Dice[0].Interactable);
            Assert.False(m.Engine.Dice[2].Interactable);
            Assert.True(m.Engine.NotInteractable[0].ActiveSelf);
            Assert.False(m.Engine.NotInteractable[2].ActiveSelf);
            Assert.False(m.Engine.DiceViews[0].Indicator.ActiveSelf);
            Assert.Equal(confirms, m.Game.Vibration.Log.Count(v => v == "confirm"));

            int frames = 0;
            // RollCount stays at 1 until the computer rolls. The 200-frame cap, about 3.3 seconds,
            // ends a stuck wait with a delay that fails the range check.
            while (m.Engine.RollCount == 1 && frames < 200)
            {
                m.Game.Frames(1);
                frames++;
            }
            delays.Add(frames * Frame);
        }
        // Whole frames are counted, so a delay of 1.5 seconds may be measured one frame long.
        Assert.All(delays, d => Assert.InRange(d, 0.4f, 1.5f + Frame));
        // Drawn afresh for every turn, over the whole range.
        Assert.True(delays.Min() < 0.6f && delays.Max() > 1.3f, string.Join(", ", delays));
    }

    // Side 1's index 9 is not a safe cell; its twin on side 3's route holds the victim.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Auto_play_s_queued_requests_run_in_the_order_of_its_list(int capturer, int other)
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Place(1, capturer, 6);
        m.Place(1, other, 20);
        // Side 3's index 35 is the same board cell as side 1's index 9, which the capturer reaches
        // from 6 with a roll of 3.
        m.Place(3, 0, (9 + 26) % 52);
        m.Engine.MyAutoPlaybool = true;
        m.RollAndShow(1, 3);

        // Stops 0.1 seconds before the move is due; the 0.15 added later passes that moment by
        // 0.05.
        m.Advance(OfflineGameController.AutoPlaySeconds + PawnController.DelayedMoveSeconds - 0.1f);
        Assert.Equal(6, m.Pawn(1, capturer).TotalStepsCount);
        Assert.False(m.Pawn(3, 0).ishome);
        m.Advance(0.15f);
        // The capture comes before the most advanced pawn in the list, whatever the pawns' numbers.
        Assert.Equal(9, m.Pawn(1, capturer).TotalStepsCount);
        Assert.Equal(20, m.Pawn(1, other).TotalStepsCount);
        Assert.True(m.Pawn(3, 0).ishome);
    }
}
