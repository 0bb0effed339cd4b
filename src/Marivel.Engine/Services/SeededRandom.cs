namespace Marivel.Engine.Services;

/// <summary>The random source: reproducible from its seed.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public int Seed { get; } = seed;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
            return minInclusive;
        return minInclusive + ((maxInclusive - minInclusive) * Value);
    }

    // 2^24 + 1 evenly spaced values from 0 to 1, both ends included, all exact in a float.
    public float Value => random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
