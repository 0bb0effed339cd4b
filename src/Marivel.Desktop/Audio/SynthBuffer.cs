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
    // Synthesis runs once at start-up, so the loops are compiled fully optimised straight away
    // rather than spending their one run in unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(double at, double seconds, double hz, double level, Envelope envelope, ReadOnlySpan<Partial> partials, double endHz = 0)
    {
        int start = Samples(at);
        int count = Samples(seconds);
        if (count <= 0 || partials.Length == 0)
            return;
        int attack = Math.Max(1, Samples(envelope.Attack));
        int release = Math.Max(1, Samples(envelope.Release));
        double invAttack = 1.0 / attack, invRelease = 1.0 / release;
        double fall = double.IsPositiveInfinity(envelope.Decay) ? 1.0 : Math.Exp(-1.0 / (envelope.Decay * Rate));
        double glide = endHz > 0 ? Math.Pow(endHz / hz, 1.0 / count) : 1.0;
        bool glides = glide != 1.0;

        int n = partials.Length;
        Span<uint> phase = stackalloc uint[n];
        Span<uint> step = stackalloc uint[n];
        Span<double> cycles = stackalloc double[n];
        Span<float> gain = stackalloc float[n];
        for (int k = 0; k < n; k++)
        {
            cycles[k] = hz / Rate * partials[k].Ratio;
            step[k] = (uint)(cycles[k] * 4294967296.0);
            gain[k] = cycles[k] < MaxCyclesPerSample ? (float)partials[k].Level : 0f;
        }

        double decay = level;
        float[] data = Data;
        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (index >= data.Length)
            {
                if (!wraps)
                    break;
                index %= data.Length;
            }
            double shape = decay;
            if (i < attack)
                shape *= i * invAttack;
            int left = count - i;
            if (left < release)
                shape *= left * invRelease;
            float sum = 0f;
            for (int k = 0; k < n; k++)
            {
                sum += gain[k] * SineTable.At(phase[k]);
                phase[k] += step[k];
            }
            data[index] += (float)shape * sum;
            decay *= fall;
            if (glides)
                Glide(cycles, step, gain, partials, glide);
        }
    }

    private static void Glide(Span<double> cycles, Span<uint> step, Span<float> gain, ReadOnlySpan<Partial> partials, double glide)
    {
        for (int k = 0; k < cycles.Length; k++)
        {
            cycles[k] *= glide;
            step[k] = (uint)(cycles[k] * 4294967296.0);
            gain[k] = cycles[k] < MaxCyclesPerSample ? (float)partials[k].Level : 0f;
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
    public void FadeOut(double seconds)
    {
        int count = Math.Min(Data.Length, Samples(seconds));
        for (int i = 0; i < count; i++)
            Data[Data.Length - 1 - i] *= (float)i / count;
    }

    public short[] ToPcm()
    {
        var pcm = new short[Data.Length];
        for (int i = 0; i < Data.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(Data[i] * 32767f), -32767f, 32767f);
        return pcm;
    }

    private static double OnePole(double hz) => 1.0 - Math.Exp(-2 * Math.PI * hz / Rate);
}
