using Marivel.Ludo;

namespace Marivel.Harness;

/// <summary>
/// Sets an open Ludo match near its end, for pictures of its last moves without playing
/// it all: a number of each playing side's pawns stand on their end cell and the rest at
/// the foot of their home column, five cells short of it, where nothing can capture them.
/// From there the match is played by its rules.
/// </summary>
public static class LudoHeadStart
{
    public const int MaxHome = 3;
    public const int FootOfHomeColumn = BoardGeometry.LastIndex - BoardGeometry.HomeColumnLength;

    /// <summary>The sides in play for a number of players.</summary>
    public static IReadOnlyList<int> Sides(int players) => players switch
    {
        2 => [1, 3],
        3 => [1, 2, 3],
        _ => [1, 2, 3, 4],
    };

    public static void Apply(OfflineGameController engine, int home)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (home is < 0 or > MaxHome)
            throw new ArgumentOutOfRangeException(nameof(home), $"Between 0 and {MaxHome} pawns of a side can start home.");
        foreach (int side in Sides(engine.TotalPlayers))
        {
            PawnController[] pawns = engine.PawnsOf(side);
            for (int i = 0; i < pawns.Length; i++)
            {
                PawnController p = pawns[i];
                // A walk or slide under way would carry the pawn off the cell it is stood on.
                p.Element.KillTweens();
                if (!p.ishome)
                    p.Path[p.TotalStepsCount].Leave(p);
                int cell = i < home ? BoardGeometry.LastIndex : FootOfHomeColumn;
                p.StandOn(cell);
                // Pawns that share a cell rest side by side, as arrivals do.
                p.Element.AnchoredPosition = p.Path[cell].RestPosition(p.Path[cell].pawnsOnIt - 1);
            }
        }
    }
}
