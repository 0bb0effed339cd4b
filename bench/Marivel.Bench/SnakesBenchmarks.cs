using BenchmarkDotNet.Attributes;
using Marivel.Harness;
using Marivel.Snakes;

namespace Marivel.Bench;

/// <summary>
/// One whole headless Snakes and Ladders game, from the screen opening to a winner, with
/// the clock jumping to the next due wait whenever no token moves.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(SeedCycle)]
public class SnakesBenchmarks
{
    // One iteration plays each seed of the cycle once, so every iteration averages over the same games.
    private const int SeedCycle = 64;

    private int invocation;

    [Params(SnakesKind.Computer, SnakesKind.Pass, SnakesKind.Online)]
    public SnakesKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (int seed = 1; seed <= SeedCycle; seed++)
        {
            if (SnakesSimulation.PlayOne(Kind, seed).Winner is null)
                throw new InvalidOperationException($"A {Kind} game with seed {seed} did not finish.");
        }
        invocation = 0;
    }

    [Benchmark]
    public SnakesSimulation.GameOutcome PlayGame()
    {
        int seed = (invocation++ % SeedCycle) + 1;
        return SnakesSimulation.PlayOne(Kind, seed);
    }
}
