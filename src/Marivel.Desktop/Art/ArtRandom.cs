namespace Marivel.Desktop.Art;

/// <summary>
/// A small random generator (SplitMix64) seeded from a picture's path, so every picture
/// comes out the same on every machine and every run.
/// </summary>
public sealed class ArtRandom
{
    private ulong state;

    public ArtRandom(string seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        // FNV-1a over the text: stable, unlike string.GetHashCode.
        ulong h = 14695981039346656037UL;
        foreach (char c in seed)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        state = h;
    }

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A real in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return items[Range(0, items.Count)];
    }
}
