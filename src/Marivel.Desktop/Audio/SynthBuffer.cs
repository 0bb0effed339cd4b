using System.Runtime.CompilerServices;

namespace Marivel.Desktop.Audio;

/// <summary>
/// A mono mix being drawn into, in floats at <see cref="Rate"/>. A wrapping buffer folds
/// whatever runs past its end back onto its start, which is what makes a loop seamless.
/// </summary>
internal sealed class SynthBuffer(double seconds, bool wraps = false)
{
    public const int Rate = SoundSynth.SampleRate;

    // Partials this close to Nyquist would only fold back as noise.
    private const double MaxCyclesPerSample = 0.45;

    public float[] Data { get; } = new float[Samples(seconds)];
    public int Length => Data.Length;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Adds a tone of the given partials, its pitch gliding exponentially from
    /// <paramref name="hz"/> to <paramref name="endHz"/> (0 keeps it steady).
    /// </summary>
    public void Tone(double at, double seconds, double hz, double level, Envelope envelope, ReadOnlySpan<Partial> partials, double endHz = 0)
    {
        int start = Samples(at);
        int count = Samples(seconds);
        if (count <= 0 || (start >= Data.Length && !wraps))
            return;
        start %= Data.Length;
        // The envelope is linear in the sound, so groups of partials can be drawn one after
        // another; each gets its own copy of the walk, from the note's start.
        var shape = new EnvelopeWalk(envelope, level, count);
        if (endHz > 0 && endHz != hz)
            foreach (Partial partial in partials)
                Glide(start, count, hz * partial.Ratio, endHz * partial.Ratio, partial.Level, shape);
        else
            for (int k = 0; k < partials.Length; k += 3)
                Steady(start, count, hz, partials[k..Math.Min(k + 3, partials.Length)], shape);
    }

    /// <summary>Up to three steady partials at once, each a two-term sine recurrence: no table and no Math.Sin per sample.</summary>
    private void Steady(int start, int count, double hz, ReadOnlySpan<Partial> partials, EnvelopeWalk shape)
    {
        // Per partial: the recurrence's factor and its sample before the first, the level
        // folded into the amplitude. Worked out here so no call sits in the loop's frame:
        // a call there would push the loop's state out of registers.
        Span<double> terms = stackalloc double[6];
        for (int k = 0; k < partials.Length; k++)
        {
            double w = 2 * Math.PI * hz * partials[k].Ratio / Rate;
            if (w < 2 * Math.PI * MaxCyclesPerSample)
            {
                terms[2 * k] = 2 * Math.Cos(w);
                terms[(2 * k) + 1] = -partials[k].Level * Math.Sin(w);
            }
        }
        Resonate(start, count, terms, shape);
    }

    // Synthesis runs once at start-up, so its loops are compiled fully optimised straight
    // away rather than spending their one run in unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Resonate(int start, int count, ReadOnlySpan<double> terms, EnvelopeWalk shape)
    {
        double ca = terms[0], a1 = 0, a2 = terms[1];
        double cb = terms[2], b1 = 0, b2 = terms[3];
        double cc = terms[4], c1 = 0, c2 = terms[5];
        float[] data = Data;
        int index = start;
        for (int i = 0; i < count; i++)
        {
            data[index] += (float)(shape.Next(i) * (a1 + b1 + c1));
            double a0 = (ca * a1) - a2;
            a2 = a1;
            a1 = a0;
            double b0 = (cb * b1) - b2;
            b2 = b1;
            b1 = b0;
            double c0 = (cc * c1) - c2;
            c2 = c1;
            c1 = c0;
            if (++index == data.Length)
            {
                if (!wraps)
                    break;
                index = 0;
            }
        }
    }

    /// <summary>A partial whose pitch moves, read from the sine table by phase.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Glide(int start, int count, double hz, double endHz, double partialLevel, EnvelopeWalk shape)
    {
        double cycles = hz / Rate;
        double glide = Math.Pow(endHz / hz, 1.0 / count);
        uint phase = 0;
        float[] data = Data;
        int index = start;
        for (int i = 0; i < count; i++)
        {
            double amp = shape.Next(i);
            if (cycles < MaxCyclesPerSample)
                data[index] += (float)(amp * partialLevel * SineTable.At(phase));
            phase += (uint)(cycles * 4294967296.0);
            cycles *= glide;
            if (++index == data.Length)
            {
                if (!wraps)
                    break;
                index = 0;
            }
        }
    }

    /// <summary>Adds a burst of noise, band-limited by a one-pole low-pass and high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(double at, double seconds, double level, double decay, double lowPassHz, double highPassHz, NoiseSource noise)
    {
        int start = Samples(at);
        int count = Samples(seconds);
        double fall = Math.Exp(-1.0 / (decay * Rate));
        double lowCoef = OnePole(lowPassHz);
        double highCoef = OnePole(highPassHz);
        int release = Math.Max(1, Samples(0.002));
        double low = 0, drift = 0, shape = level;
        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (index >= Data.Length)
            {
                if (!wraps)
                    break;
                index %= Data.Length;
            }
            low += lowCoef * (noise.Next() - low);
            drift += highCoef * (low - drift);
            Data[index] += (float)((low - drift) * shape * Math.Min(1.0, (double)(count - i) / release));
            shape *= fall;
        }
    }

    /// <summary>Scales the whole mix so its loudest sample sits at <paramref name="peak"/> of full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Normalize(float peak)
    {
        float max = 0f;
        foreach (float x in Data)
            max = Math.Max(max, Math.Abs(x));
        if (max <= 0f)
            return;
        float scale = peak / max;
        for (int i = 0; i < Data.Length; i++)
            Data[i] *= scale;
    }

    /// <summary>A short linear fade at the very end, so a clip never stops on a step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FadeOut(double seconds)
    {
        int count = Math.Min(Data.Length, Samples(seconds));
        for (int i = 0; i < count; i++)
            Data[Data.Length - 1 - i] *= (float)i / count;
    }

    private static double OnePole(double hz) => 1.0 - Math.Exp(-2 * Math.PI * hz / Rate);
}
