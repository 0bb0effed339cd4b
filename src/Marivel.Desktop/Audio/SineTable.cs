using System.Runtime.CompilerServices;

namespace Marivel.Desktop.Audio;

/// <summary>
/// A sine read from a table by a 32-bit phase that wraps by itself. Math.Sin per sample
/// per partial would blow the start-up budget on the music loop alone.
/// </summary>
internal static class SineTable
{
    private const int Bits = 12;
    private const int Shift = 32 - Bits;
    private const float FracScale = 1f / (1 << Shift);
    private static readonly float[] Table = Build();

    /// <summary>Phase steps per sample for a frequency.</summary>
    public static uint Step(double hz, int sampleRate) => (uint)(hz / sampleRate * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(uint phase)
    {
        uint index = phase >> Shift;
        float frac = (phase & ((1u << Shift) - 1)) * FracScale;
        float a = Table[index];
        return a + ((Table[index + 1] - a) * frac);
    }

    private static float[] Build()
    {
        int size = 1 << Bits;
        var table = new float[size + 1];
        for (int i = 0; i <= size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / size);
        return table;
    }
}
