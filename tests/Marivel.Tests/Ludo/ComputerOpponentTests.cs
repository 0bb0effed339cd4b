/*
 * Checks which pawn the computer moves, when it moves, and that its choice does not depend on the
 * persona. Position sets up a computer match with side 3 to roll, and Moved finds the pawn that
 * changed place. The online tests cover the thinking delay and a tap that comes before auto-play's
 * queued requests. The persona test plays whole simulated matches and compares traces taken at
 * each marking.
 */
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class ComputerOpponentTests
{
    // Side 1's route index standing on the same board cell as side 3's index j.
    private static int SameCellForSide1(int side3Index) => (side3Index + 26) % 52;

    /// <summary>A computer match with side 3 to roll; its pawns placed (-1 = yard).</summary>
    private static MatchFixture Position(int[] side3, params (int Pawn, int At)[] side1)
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        m.PlayUntilTurnOf(3);
        for (int k = 0; k < 4; k++)
        {
            if (side3[k] >= 0)
                m.Place(3, k, side3[k]);
        }
        foreach (var (pawn, at) in side1)
            m.Place(1, pawn, at);
        // Stops the computer's own pending roll, so that the roll the test makes is the one
        // played.
        m.Engine.Element.StopAllSequences();
        return m;
    }

    /// <summary>
    /// Returns the lowest pawn number whose place differs from the one given, or -1 when nothing
    /// moved. A pawn in the yard counts as -1 whatever its step count, matching the way positions
    /// are written in the cases.
    /// </summary>
    private static int Moved(MatchFixture m, int[] before)
    {
        for (int k = 0; k < 4; k++)
        {
            PawnController p = m.Pawn(3, k);
            int now = p.ishome ? -1 : p.TotalStepsCount;
            if (now != before[k])
                return k;
        }
        return -1;
    }

    /// <summary>
    /// Each case offers at least one competing move. For the capture, pawn 1 goes 20 + 3 = 23,
    /// which is side 1's index (23 + 26) % 52 = 49, while pawn 0 could reach the end with 53 + 3 =
    /// 56. In the safe-cell cases the losing pawn would land on index 8, by 5 + 3 or 2 + 6.
    /// </summary>
    public static TheoryData<string, int[], (int, int)[], int, int> Choices => new()
    {
        // name, side 3 pawns (-1 yard), side 1 pawns, roll, pawn that moves
        { "all in the yard with a six: pawn 0", [-1, -1, -1, -1], [], 6, 0 },
        { "a six brings out the next pawn rather than advancing", [3, -1, -1, -1], [], 6, 1 },
        { "capture beats reaching the end", [53, 20, -1, -1], [(0, SameCellForSide1(23))], 3, 1 },
        { "reaching the end beats a safe cell", [5, 53, -1, -1], [], 3, 1 },
        { "reaching the end beats leaving the yard", [50, -1, -1, -1], [], 6, 0 },
        { "leaving the yard beats a safe cell", [2, -1, -1, -1], [], 6, 1 },
        { "equal leaders: the lower number", [11, 11, 4, -1], [], 3, 0 },
        { "the most advanced moves", [11, 4, 30, -1], [], 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_computer_follows_its_list_in_order(string name, int[] side3, (int, int)[] side1, int roll, int expected)
    {
        var m = Position(side3, side1);
        m.RollAndShow(3, roll);
        Assert.True(expected == Moved(m, side3), name);
    }

    [Fact]
    public void A_captured_pawn_with_a_high_stored_count_is_requested_in_vain_and_the_move_falls_through()
    {
        // Pawn 0 was captured on 40 and sits in the yard; pawns 1 and 2 share cell 5.
        var m = Position([40, 5, 5, -1]);
        PawnController captured = m.Pawn(3, 0);
        // The capture is made by hand: the pawn leaves its cell and is marked home, but its step
        // count stays at 40, which still makes it look the most advanced.
        captured.Path[40].Leave(captured);
        captured.ishome = true;
        m.RollAndShow(3, 3);
        Assert.True(captured.ishome);
        // Pawns 1 and 2 both stand on 5, so the lower number moves, 5 + 3 = 8.
        Assert.Equal(8, m.Pawn(3, 1).TotalStepsCount);
    }

    [Fact]
    public void Online_the_opponent_thinks_half_a_second_to_four_seconds_before_moving()
    {
        var m = MatchFixture.Start(MatchKind.Online, firstSide: 3);
        m.Place(3, 0, 10);
        m.Engine.Element.StopAllSequences();
        m.RollAndShow(3, 2);
        // Checked straight after the roll: the move must not have happened yet. The 4.1 seconds
        // that follow cover the longest wait.
        Assert.Equal(10, m.Pawn(3, 0).TotalStepsCount);
        m.Advance(4.1f);
        Assert.Equal(12, m.Pawn(3, 0).TotalStepsCount);
    }

    [Fact]
    public void Auto_play_queues_its_requests_and_the_person_may_still_tap_first()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Place(1, 0, 10);
        m.Place(1, 1, 20);
        m.Engine.MyAutoPlaybool = true;
        m.RollAndShow(1, 2);
        m.Advance(0.3f);
        // At 0.3 seconds auto-play has not moved yet, so the tap decides. Pawn 1, further ahead on
        // 20, must then stay put although the queued requests come due during the next 2.1
        // seconds.
        m.Tap(m.Pawn(1, 0));
        m.Game.Frames(1);
        m.Advance(2.1f);
        Assert.Equal(12, m.Pawn(1, 0).TotalStepsCount);
        Assert.Equal(20, m.Pawn(1, 1).TotalStepsCount);
    }

    // The match's figures cannot tell which of two like pawns moved, so each persona's
    // match is compared move by move: where every pawn of the computer stands at each marking.
    [Fact]
    public void Every_persona_plays_the_same_way()
    {
        var traces = new List<List<string>>();
        // The three runs differ only in persona. ToList plays them at once and just once; left
        // lazy, the traces would be empty here and each later use would play the matches again.
        var outcomes = Enumerable.Range(1, 3)
            .Select(persona => Marivel.Harness.LudoSimulation.PlayOne(MatchKind.Computer, 2, false, 11, run =>
            {
                run.AdsManager!.botSelectedNum = persona;
                var trace = new List<string>();
                traces.Add(trace);
                // The engine belongs to the match scene, so it can be looked up and listened to
                // only when that scene becomes active.
                run.Stage.Scenes.ActiveSceneChanged += (_, scene) =>
                {
                    OfflineGameController engine = scene.Root.Find("OfflineGameController")!.Require<OfflineGameController>();
                    Assert.Equal(persona, engine.Ads.botSelectedNum);
                    engine.Marked += () => trace.Add(string.Join(",", engine.Pawn_3.Select(p => p.ishome ? -1 : p.TotalStepsCount)));
                };
            }))
            .ToList();
        Assert.NotNull(outcomes[0].Winner);
        Assert.All(outcomes, o => Assert.Equal(outcomes[0], o));
        // Guards the comparison below, which would also pass on empty traces.
        Assert.True(traces[0].Count > 50);
        Assert.All(traces, t => Assert.Equal(traces[0], t));
    }
}
