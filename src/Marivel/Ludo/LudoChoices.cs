namespace Marivel.Ludo;

/// <summary>
/// The match choices that last for the run (not saved): the mode, the corner colours of
/// computer and online matches, and the pass-and-play colour.
/// </summary>
public sealed class LudoChoices
{
    public Mode mode { get; set; } = Mode.Classic;

    // Colour indices: 0 blue, 1 green, 2 red, 3 yellow.
    public int topLeft { get; set; } = 1;
    public int topRight { get; set; } = 2;
    public int bottomLeft { get; set; } = 3;
    public int bottomRight { get; set; }

    public PinColor PinColorVariable { get; set; } = PinColor.Yellow;

    public static LudoChoices Current => GameRun.Current.Shared<LudoChoices>();
}
