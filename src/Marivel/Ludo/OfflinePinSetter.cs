using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// On the match screen: while the pass-and-play colour choice is in force, turns the board
/// picture and dresses the four corners' pawns in the chosen arrangement.
/// </summary>
public sealed class OfflinePinSetter
{
    public required GameRun Run { get; init; }

    /// <summary>The pawn images of each corner; all four lists have the same length.</summary>
    public required Image[] downLeft { get; init; }
    public required Image[] upLeft { get; init; }
    public required Image[] upRight { get; init; }
    public required Image[] downRight { get; init; }

    /// <summary>Dresses a pawn image in a colour index (0 blue, 1 green, 2 red, 3 yellow).</summary>
    public required Action<Image, int> PinColors { get; init; }

    public required Element dice1 { get; init; }
    public required Element dice2 { get; init; }
    public required Element board { get; init; }

    public bool InForce => Run.Data.GetInt(Keys.OfflinePinSelection) == 1;

    /// <summary>Board angle and the colours of down-left, up-left, up-right, down-right.</summary>
    public static (float Angle, int DownLeft, int UpLeft, int UpRight, int DownRight) Arrangement(PinColor color) => color switch
    {
        PinColor.Yellow => (0f, 3, 1, 2, 0),
        PinColor.Green => (90f, 1, 2, 0, 3),
        PinColor.Red => (180f, 2, 0, 3, 1),
        _ => (270f, 0, 3, 1, 2),
    };

    public void Apply()
    {
        if (!InForce)
        {
            board.Rotation = 0;
            dice1.Rotation = 0;
            dice2.Rotation = 0;
            return;
        }
        var (angle, dl, ul, ur, dr) = Arrangement(Run.Shared<LudoChoices>().PinColorVariable);
        board.Rotation = angle;
        for (int i = 0; i < downLeft.Length; i++)
        {
            PinColors(downLeft[i], dl);
            PinColors(upLeft[i], ul);
            PinColors(upRight[i], ur);
            PinColors(downRight[i], dr);
        }
        dice1.Rotation = 180;
        dice2.Rotation = 180;
    }
}
