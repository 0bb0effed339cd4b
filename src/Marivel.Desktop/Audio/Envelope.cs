namespace Marivel.Desktop.Audio;

/// <summary>
/// A linear rise, an exponential fall (time constant in seconds; infinity holds the level)
/// and a linear release into the note's end, so no note ever stops on a step.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Release)
{
    public static Envelope Hit(double decay) => new(0.001, decay, 0.004);
}
