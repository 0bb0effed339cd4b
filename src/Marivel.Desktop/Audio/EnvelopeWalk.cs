using System.Runtime.CompilerServices;

namespace Marivel.Desktop.Audio;

/// <summary>
/// An <see cref="Envelope"/> walked sample by sample over one note: the fall is a running
/// product, so no Math.Exp per sample.
/// </summary>
internal struct EnvelopeWalk
{
    private readonly double fall;
    private readonly double invAttack;
    private readonly double invRelease;
    private readonly int attack;
    private readonly int releaseFrom;
    private readonly int count;
    private double level;

    public EnvelopeWalk(Envelope envelope, double level, int count)
    {
        attack = Math.Max(1, SynthBuffer.Samples(envelope.Attack));
        int release = Math.Max(1, SynthBuffer.Samples(envelope.Release));
        invAttack = 1.0 / attack;
        invRelease = 1.0 / release;
        releaseFrom = count - release;
        this.count = count;
        fall = double.IsPositiveInfinity(envelope.Decay) ? 1.0 : Math.Exp(-1.0 / (envelope.Decay * SynthBuffer.Rate));
        this.level = level;
    }

    /// <summary>The level at sample <paramref name="i"/>; called once for each i, in order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next(int i)
    {
        double shape = level;
        level *= fall;
        if (i < attack)
            shape *= i * invAttack;
        if (i > releaseFrom)
            shape *= (count - i) * invRelease;
        return shape;
    }
}
