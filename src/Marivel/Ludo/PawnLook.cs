using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>How a pawn wears a colour index (0 blue, 1 green, 2 red, 3 yellow).</summary>
public static class PawnLook
{
    public static Rgba ColorOf(int colourIndex) => colourIndex switch
    {
        0 => Palette.Blue,
        1 => Palette.Green,
        2 => Palette.Red,
        _ => Palette.Yellow,
    };

    public static void Apply(Image pawnImage, int colourIndex)
    {
        ArgumentNullException.ThrowIfNull(pawnImage);
        Rgba c = ColorOf(colourIndex);
        pawnImage.Color = c;
        pawnImage.GradientBottom = c.Multiply(0.7f);
    }

    /// <summary>The board picture's turn that puts a colour index in the bottom-left corner.</summary>
    public static float BoardAngleFor(int bottomLeft) => bottomLeft switch
    {
        0 => 270f,
        1 => 90f,
        2 => 180f,
        3 => 0f,
        _ => float.NaN,
    };
}
