using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>How a pawn wears a design and a colour index (0 blue, 1 green, 2 red, 3 yellow).</summary>
public static class PawnLook
{
    /// <summary>How many pawn designs there are; an online opponent draws from the first 20.</summary>
    public const int Designs = PicturePaths.PawnDesigns;

    public static Rgba ColorOf(int colourIndex) => colourIndex switch
    {
        0 => Palette.Blue,
        1 => Palette.Green,
        2 => Palette.Red,
        _ => Palette.Yellow,
    };

    public static string Sprite(int design, int colourIndex) => PicturePaths.Pawn(design, colourIndex);

    /// <summary>A design index that exists, whatever is stored.</summary>
    public static int ValidDesign(int design) => ((design % Designs) + Designs) % Designs;

    public static void Apply(Image pawnImage, int colourIndex) => Apply(pawnImage, 0, colourIndex);

    public static void Apply(Image pawnImage, int design, int colourIndex)
    {
        ArgumentNullException.ThrowIfNull(pawnImage);
        pawnImage.Sprite = Sprite(ValidDesign(design), colourIndex);
        pawnImage.Color = Rgba.White;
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
