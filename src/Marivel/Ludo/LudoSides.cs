namespace Marivel.Ludo;

/// <summary>The identity names of the sides' pawns, independent of the colour they wear.</summary>
public static class LudoSides
{
    public const string YellowName = "yellow";
    public const string GreenName = "green";
    public const string RedName = "red";
    public const string BlueName = "blue";

    public static string IdentityName(int side) => side switch
    {
        1 => YellowName,
        2 => GreenName,
        3 => RedName,
        4 => BlueName,
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>Unique among the sixteen pawns.</summary>
    public static int PawnIndexNum(int side, int pawn) => ((side - 1) * 4) + pawn;
}
