using BenchmarkDotNet.Attributes;
using Marivel.Harness;
using Marivel.Ludo;

namespace Marivel.Bench;

/// <summary>
/// One whole headless two-side match, from the match screen opening to a winner, with
/// the clock jumping to the next due wait.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(SeedCycle)]
public class MatchBenchmarks
{
    // One iteration plays each seed of the cycle once, so every iteration and every run
    // averages over the same matches.
    private const int SeedCycle = 64;

    private const int Sides = 2;

    private int invocation;

    [Params(MatchKind.Computer, MatchKind.Online, MatchKind.PassAndPlay)]
    public MatchKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A match that gives up runs hours of game time and would swamp the figures.
        for (int seed = 1; seed <= SeedCycle; seed++)
        {
            LudoSimulation.MatchOutcome outcome = LudoSimulation.PlayOne(Kind, Sides, quick: false, seed);
            if (outcome.Winner is null)
                throw new InvalidOperationException($"A {Kind} match with seed {seed} did not finish.");
        }
        invocation = 0;
    }

    [Benchmark]
    public LudoSimulation.MatchOutcome PlayMatch()
    {
        int seed = (invocation++ % SeedCycle) + 1;
        return LudoSimulation.PlayOne(Kind, Sides, quick: false, seed);
    }
}
