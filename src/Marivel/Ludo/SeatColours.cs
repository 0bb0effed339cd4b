using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// Each seat around the board wears the colour of its side's pawns: the disc behind the
/// picture, the name and the dice's frame, so a player finds their seat by their colour.
/// </summary>
public sealed class SeatColours
{
    public const float DiceFrameWidth = 5f;

    /// <summary>Per side 1–4 (index 0–3).</summary>
    public required Image[] Discs { get; init; }
    public required Text[] Names { get; init; }
    public required Image[] DiceFrames { get; init; }

    /// <summary>The colour index each side's pawns wear, by the colour choice in force.</summary>
    public static int[] PawnColours(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        LudoChoices c = run.Shared<LudoChoices>();
        if (run.Data.GetInt(Keys.OfflinePinSelection) == 1)
        {
            var (_, downLeft, upLeft, upRight, downRight) = OfflinePinSetter.Arrangement(c.PinColorVariable);
            return [downLeft, upLeft, upRight, downRight];
        }
        return [c.bottomLeft, c.topLeft, c.topRight, c.bottomRight];
    }

    /// <summary>A seat's name: its colour lifted towards white, to read on the dark backdrop.</summary>
    public static Rgba NameColour(int colourIndex) => Rgba.Lerp(PawnLook.ColorOf(colourIndex), Rgba.White, 0.45f);

    public void Paint(IReadOnlyList<int> colours)
    {
        ArgumentNullException.ThrowIfNull(colours);
        for (int i = 0; i < Discs.Length && i < colours.Count; i++)
        {
            Rgba colour = PawnLook.ColorOf(colours[i]);
            Discs[i].Color = colour;
            Discs[i].GradientBottom = colour.Multiply(0.7f);
            Names[i].Color = NameColour(colours[i]);
            DiceFrames[i].OutlineColor = colour;
            DiceFrames[i].OutlineWidth = DiceFrameWidth;
        }
    }
}
