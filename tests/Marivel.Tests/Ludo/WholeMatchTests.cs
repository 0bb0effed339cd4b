/*
 * Plays whole simulated matches to the end, for each kind, number of sides and quick setting
 * listed, and checks that a winner comes out and that a seed fixes the outcome.
 */
using Marivel.Harness;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class WholeMatchTests
{
    [Theory]
    [InlineData(MatchKind.Computer, 2, false)]
    [InlineData(MatchKind.Online, 2, false)]
    [InlineData(MatchKind.PassAndPlay, 2, false)]
    [InlineData(MatchKind.PassAndPlay, 3, false)]
    [InlineData(MatchKind.PassAndPlay, 4, false)]
    [InlineData(MatchKind.Computer, 2, true)]
    [InlineData(MatchKind.Online, 2, true)]
    public void Every_kind_of_match_runs_to_one_side_finishing(MatchKind kind, int sides, bool quick)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var outcome = LudoSimulation.PlayOne(kind, sides, quick, seed);
            Assert.NotNull(outcome.Winner);
            // More than ten rolls rules out a match that names a winner without really being
            // played.
            Assert.True(outcome.Rolls > 10);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        // Online is the kind where the opponent's name, the first side and its waits vary, so
        // equal outcomes need more than equal dice.
        var a = LudoSimulation.PlayOne(MatchKind.Online, 2, false, 42);
        var b = LudoSimulation.PlayOne(MatchKind.Online, 2, false, 42);
        Assert.Equal(a, b);
    }
}
