namespace Marivel.Desktop.Audio;

/// <summary>
/// The menus' loop: eight bars of C major at 100 beats a minute (I vi IV V, I iii IV V)
/// with a pad, a bass and a plucked tune with a light echo. Everything is drawn into a
/// wrapping buffer, so tails that run past the end sound again at the start and the loop
/// has no seam.
/// </summary>
internal static class MusicLoop
{
    public const double Beat = 0.6;
    public const int Beats = 32;
    public const double Seconds = Beat * Beats;

    private static readonly Partial[] PadVoice = [new(1, 1), new(1.0015, 0.6), new(2, 0.18)];
    private static readonly Partial[] BassVoice = [new(1, 1), new(2, 0.35), new(3, 0.08)];
    private static readonly Partial[] PluckVoice = [new(1, 1), new(2, 0.3), new(3, 0.12)];

    // Chord tones (pad) and the root an octave or two below (bass), one chord a bar.
    private static readonly (double[] Pad, double Root, double Fifth)[] Bars =
    [
        ([261.63, 329.63, 392.00], 65.41, 98.00),   // C
        ([220.00, 261.63, 329.63], 55.00, 82.41),   // Am
        ([220.00, 261.63, 349.23], 87.31, 65.41),   // F
        ([196.00, 246.94, 293.66], 98.00, 73.42),   // G
        ([261.63, 329.63, 392.00], 65.41, 98.00),   // C
        ([196.00, 246.94, 329.63], 82.41, 61.74),   // Em
        ([220.00, 261.63, 349.23], 87.31, 65.41),   // F
        ([196.00, 246.94, 293.66], 98.00, 73.42),   // G
    ];

    private static readonly (double Delay, double Level)[] Echoes = [(0, 1), (0.75, 0.28), (1.5, 0.12)];

    private const double A4 = 440.00, B4 = 493.88, C5 = 523.25, D5 = 587.33, E5 = 659.25;
    private const double F5 = 698.46, G5 = 783.99, A5 = 880.00, C6 = 1046.50;

    // (beat, pitch, length in beats)
    private static readonly (double At, double Hz, double Length)[] Tune =
    [
        (0, E5, 1), (1, G5, 1), (2, A5, 0.5), (2.5, G5, 0.5), (3, E5, 1),
        (4, C5, 1), (5, E5, 0.5), (5.5, D5, 0.5), (6, C5, 2),
        (8, A4, 1), (9, C5, 1), (10, F5, 1), (11, E5, 1),
        (12, D5, 1.5), (13.5, B4, 0.5), (14, D5, 1), (15, G5, 1),
        (16, E5, 1), (17, G5, 1), (18, C6, 1), (19, G5, 1),
        (20, B4, 1), (21, E5, 0.5), (21.5, G5, 0.5), (22, E5, 2),
        (24, A5, 1), (25, G5, 0.5), (25.5, F5, 0.5), (26, E5, 1), (27, C5, 1),
        (28, D5, 2), (30, B4, 1.5),
    ];

    public static void Draw(SynthBuffer mix)
    {
        double padFor = (4 * Beat) + 0.5;
        double bassFor = 1.5 * Beat;
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var (pad, root, fifth) = Bars[bar];
            double at = bar * 4 * Beat;
            // Each chord swells in and overlaps the next a little.
            foreach (double hz in pad)
                mix.Tone(at, padFor, hz, 0.1, new Envelope(0.5, double.PositiveInfinity, 0.8), PadVoice);
            mix.Tone(at, bassFor, root, 0.3, new Envelope(0.012, 0.9, 0.08), BassVoice);
            mix.Tone(at + (2 * Beat), bassFor, fifth, 0.3, new Envelope(0.012, 0.9, 0.08), BassVoice);
        }
        // The tune, and two quiet repeats of it as an echo (wrapping round like everything else).
        foreach (var (beat, hz, length) in Tune)
        {
            double seconds = Math.Max(length * Beat, 0.45) + 0.35;
            foreach (var (delay, level) in Echoes)
                mix.Tone((beat + delay) * Beat, seconds, hz, 0.13 * level, new Envelope(0.006, 0.32, 0.12), PluckVoice);
        }
    }
}
