using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>
/// A seeded random source whose integer draws of a given range can be fixed in advance,
/// so a test can decide the next dice roll and leave every other draw to chance.
/// </summary>
public sealed class ScriptedRandom(int seed = 1) : IRandomSource
{
    private readonly SeededRandom inner = new(seed);
    private readonly Dictionary<(int, int), Queue<int>> scripted = [];

    /// <summary>The next draw from this range returns the value.</summary>
    public void Next(int minInclusive, int maxExclusive, int value)
    {
        if (value < minInclusive || value >= maxExclusive)
            throw new ArgumentOutOfRangeException(nameof(value));
        if (!scripted.TryGetValue((minInclusive, maxExclusive), out Queue<int>? queue))
            scripted[(minInclusive, maxExclusive)] = queue = new Queue<int>();
        queue.Enqueue(value);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        scripted.TryGetValue((minInclusive, maxExclusive), out Queue<int>? queue) && queue.TryDequeue(out int value)
            ? value
            : inner.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

    public float Value => inner.Value;
}
