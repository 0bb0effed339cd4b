namespace Marivel.Desktop.Audio;

/// <summary>How each sound effect is drawn. Times in seconds, pitches in hertz.</summary>
internal static class EffectRecipes
{
    private static readonly Partial[] Pure = [new(1, 1)];
    private static readonly Partial[] Chime = [new(1, 1), new(2, 0.22), new(2.76, 0.06), new(3, 0.05)];
    private static readonly Partial[] Wood = [new(1, 1), new(2.57, 0.35), new(4.2, 0.1)];
    private static readonly Partial[] Brass = [new(1, 1), new(2, 0.5), new(3, 0.33), new(4, 0.22), new(5, 0.15), new(6, 0.08)];
    private static readonly Partial[] Square = [new(1, 1), new(3, 0.33), new(5, 0.2), new(7, 0.12)];
    private static readonly Partial[] Body = [new(1, 1), new(2, 0.3)];
    private static readonly Partial[] Glass = [new(1, 1), new(2.7, 0.2)];
    private static readonly Partial[] Soft = [new(1, 1), new(2, 0.15)];

    /// <summary>Dice shaken and thrown: hard little clicks, closer together at first, dying away.</summary>
    public static void DiceRoll(SynthBuffer b)
    {
        var noise = new NoiseSource(0xD1CE);
        double t = 0.004, gap = 0.022;
        while (t < 0.38)
        {
            double fade = 1.0 - (0.55 * t / 0.45);
            double hit = noise.Between(0.55, 1.0) * fade;
            b.Noise(t, 0.008, hit, 0.0022, 6500, 1400, noise);
            b.Tone(t, 0.05, noise.Between(950, 1900), 0.35 * hit, Envelope.Hit(0.007), Wood);
            t += gap * noise.Between(0.7, 1.3);
            gap *= 1.13;
        }
        // The last tumble onto the board.
        b.Tone(0.385, 0.06, 420, 0.3, Envelope.Hit(0.012), Wood);
        b.FadeOut(0.006);
    }

    /// <summary>A soft two-note chime, up a fourth.</summary>
    public static void TurnChange(SynthBuffer b)
    {
        b.Tone(0, 0.6, 783.99, 0.5, new Envelope(0.004, 0.16, 0.05), Chime);
        b.Tone(0.13, 0.47, 1046.5, 0.5, new Envelope(0.004, 0.18, 0.08), Chime);
        b.FadeOut(0.006);
    }

    /// <summary>A short wooden tok: a struck block whose pitch drops a little as it rings out.</summary>
    public static void TokenMove(SynthBuffer b)
    {
        var noise = new NoiseSource(0x70C);
        b.Tone(0, 0.12, 540, 1.0, Envelope.Hit(0.018), Wood, endHz: 400);
        b.Noise(0, 0.004, 0.35, 0.001, 3000, 200, noise);
        b.FadeOut(0.005);
    }

    /// <summary>Up the major chord and land on a held, bright triad.</summary>
    public static void Win(SynthBuffer b)
    {
        double[] arpeggio = [523.25, 659.25, 783.99, 1046.5];
        for (int i = 0; i < arpeggio.Length; i++)
            b.Tone(i * 0.1, 0.28, arpeggio[i], 0.45, new Envelope(0.005, 0.14, 0.06), Brass);
        double chordAt = 0.42, chordFor = 1.1 - chordAt;
        foreach (double hz in (double[])[523.25, 1046.5, 1318.51, 1567.98])
            b.Tone(chordAt, chordFor, hz, 0.3, new Envelope(0.012, 0.4, 0.22), Brass);
        var noise = new NoiseSource(0x3117);
        for (int i = 0; i < 6; i++)
            b.Tone(chordAt + (i * 0.07), 0.2, noise.Between(3000, 4200), 0.08, Envelope.Hit(0.05), Pure);
        b.FadeOut(0.01);
    }

    /// <summary>A comic bonk, then a zap that falls away.</summary>
    public static void Kill(SynthBuffer b)
    {
        var noise = new NoiseSource(0xB0A7);
        b.Tone(0, 0.16, 230, 1.0, Envelope.Hit(0.06), Body, endHz: 90);
        b.Noise(0, 0.025, 0.5, 0.006, 900, 60, noise);
        b.Tone(0.06, 0.44, 1100, 0.35, new Envelope(0.004, 0.22, 0.05), Square, endHz: 140);
        b.FadeOut(0.006);
    }

    /// <summary>A crisp click.</summary>
    public static void Button(SynthBuffer b)
    {
        var noise = new NoiseSource(0xB77);
        b.Tone(0, 0.06, 1800, 0.8, Envelope.Hit(0.006), Glass, endHz: 1500);
        b.Noise(0, 0.003, 0.45, 0.0008, 9000, 3000, noise);
        b.FadeOut(0.004);
    }

    /// <summary>A quick blip that rises.</summary>
    public static void MessageSent(SynthBuffer b)
    {
        b.Tone(0, 0.16, 620, 0.8, new Envelope(0.004, 0.07, 0.03), Soft, endHz: 1500);
        b.FadeOut(0.004);
    }

    /// <summary>Two pops, the second higher, each bending up as it opens.</summary>
    public static void MessageReceived(SynthBuffer b)
    {
        b.Tone(0, 0.09, 700, 0.8, new Envelope(0.003, 0.04, 0.02), Soft, endHz: 880);
        b.Tone(0.1, 0.16, 1050, 0.8, new Envelope(0.003, 0.055, 0.03), Soft, endHz: 1320);
        b.FadeOut(0.004);
    }

    /// <summary>Two high partials a fourth apart, the upper one slightly detuned against itself to shimmer.</summary>
    public static void Coin(SynthBuffer b)
    {
        var noise = new NoiseSource(0xC011);
        b.Noise(0, 0.004, 0.3, 0.001, 12000, 5000, noise);
        b.Tone(0, 0.5, 1975.53, 0.5, new Envelope(0.001, 0.1, 0.05), Pure);
        b.Tone(0.06, 0.54, 2637.02, 0.55, new Envelope(0.002, 0.2, 0.12), [new(1, 1), new(1.004, 0.35), new(2.01, 0.06)]);
        b.FadeOut(0.006);
    }

    /// <summary>A prize wheel's pawl on its pegs: quick ticks that slow down.</summary>
    public static void WheelSpin(SynthBuffer b)
    {
        var noise = new NoiseSource(0x5917);
        double t = 0.002, gap = 0.032;
        while (t < 0.93)
        {
            double hit = noise.Between(0.75, 1.0);
            b.Noise(t, 0.004, 0.6 * hit, 0.001, 8000, 2000, noise);
            b.Tone(t, 0.025, 2600, 0.35 * hit, Envelope.Hit(0.004), Pure);
            b.Tone(t, 0.03, 700, 0.15 * hit, Envelope.Hit(0.006), Pure);
            t += gap;
            gap *= 1.1;
        }
        b.FadeOut(0.006);
    }

    /// <summary>One peg of the spin wheel knocking the pointer: a short dry click.</summary>
    public static void WheelTick(SynthBuffer b)
    {
        var noise = new NoiseSource(0x71C4);
        b.Noise(0, 0.003, 0.5, 0.001, 9000, 2500, noise);
        b.Tone(0, 0.03, 3100, 0.3, Envelope.Hit(0.004), Pure);
        b.Tone(0, 0.04, 900, 0.12, Envelope.Hit(0.008), Pure);
        b.FadeOut(0.004);
    }

    /// <summary>Climbing a ladder: quick wooden steps up a major scale, a bright note at the top.</summary>
    public static void LadderClimb(SynthBuffer b)
    {
        double[] steps = [392.0, 440.0, 493.88, 523.25, 587.33, 659.25];
        for (int i = 0; i < steps.Length; i++)
            b.Tone(i * 0.08, 0.12, steps[i], 0.6, Envelope.Hit(0.03), Wood);
        b.Tone(0.5, 0.3, 783.99, 0.45, new Envelope(0.004, 0.16, 0.06), Chime);
        b.FadeOut(0.006);
    }

    /// <summary>Bitten by a snake: a hiss, then a whistle sliding down.</summary>
    public static void SnakeSlide(SynthBuffer b)
    {
        var noise = new NoiseSource(0x5AA4);
        b.Noise(0, 0.22, 0.3, 0.12, 9000, 3500, noise);
        b.Tone(0.16, 0.72, 1200, 0.55, new Envelope(0.01, 0.5, 0.3), Soft, endHz: 220);
        b.FadeOut(0.01);
    }

    /// <summary>A lost bet: two falling notes, the second held and flat.</summary>
    public static void Lose(SynthBuffer b)
    {
        b.Tone(0, 0.3, 392.0, 0.5, new Envelope(0.006, 0.2, 0.08), Brass);
        b.Tone(0.28, 0.62, 311.13, 0.5, new Envelope(0.008, 0.45, 0.2), Brass, endHz: 293.66);
        b.FadeOut(0.01);
    }
}
