using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>One board cell and the pawns standing on it, in order of arrival.</summary>
public sealed class PathObject : Component
{
    public bool ProtectedPlace { get; init; }
    public int pawnsOnIt { get; private set; }
    public bool EndPoint { get; init; }
    public List<int> PawnIndexes { get; } = [];
    public List<string> PawnColor { get; } = [];

    /// <summary>Where the cell is, in board units.</summary>
    public Vector2 Position => Element.AnchoredPosition;

    public void Enter(PawnController pawn)
    {
        ArgumentNullException.ThrowIfNull(pawn);
        pawnsOnIt++;
        PawnIndexes.Add(pawn.PawnIndexNum);
        PawnColor.Add(pawn.Pawncolor);
    }

    public void Leave(PawnController pawn)
    {
        ArgumentNullException.ThrowIfNull(pawn);
        pawnsOnIt--;
        PawnIndexes.Remove(pawn.PawnIndexNum);
        PawnColor.Remove(pawn.Pawncolor);
    }

    /// <summary>Where the n-th arrival (n pawns already here) comes to rest.</summary>
    public Vector2 RestPosition(int alreadyHere) =>
        alreadyHere is >= 1 and <= 3 ? Position + new Vector2(BoardGeometry.StackShift * alreadyHere, 0) : Position;
}
