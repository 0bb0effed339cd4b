namespace Marivel.Desktop.Audio;

/// <summary>White noise from a fixed seed (xorshift32), so every clip comes out the same each time.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x * (2f / 4294967296f)) - 1f;
    }

    /// <summary>Next value in [min, max).</summary>
    public double Between(double min, double max) => min + ((Next() + 1f) * 0.5 * (max - min));
}
