using System.Numerics;

namespace Marivel.Ludo;

/// <summary>
/// The cross-shaped board on a 15 × 15 grid, computed once. Grid columns run left to
/// right and rows top to bottom; positions are in board units (a cell is 30 units, the
/// board 450, origin at the centre, y up), so the stacking shift of 6 is a fifth of a cell.
/// Play runs clockwise: side 1 bottom-left, 2 top-left, 3 top-right, 4 bottom-right.
/// </summary>
public static class BoardGeometry
{
    public const int GridSize = 15;
    public const float CellUnits = 30f;
    public const float BoardUnits = GridSize * CellUnits;
    public const int TrackLength = 52;
    public const int RouteLength = 57;
    public const int LastIndex = 56;
    public const int HomeColumnLength = 5;

    /// <summary>The horizontal shift of the n-th pawn arriving on an occupied cell.</summary>
    public const float StackShift = 6f;

    /// <summary>Track cells (0–51) as grid cells, starting at side 1's start cell.</summary>
    public static IReadOnlyList<(int Col, int Row)> Track { get; } = BuildTrack();

    /// <summary>Start cells of sides 1–4 and the star cells eight cells after each.</summary>
    public static IReadOnlySet<int> SafeTrackCells { get; } = new HashSet<int> { 0, 8, 13, 21, 26, 34, 39, 47 };

    public static int StartTrackCell(int side) => 13 * (side - 1);

    /// <summary>The five cells of a side's own column, from the board's edge inwards.</summary>
    public static IReadOnlyList<(int Col, int Row)> HomeColumn(int side) => side switch
    {
        1 => [(7, 13), (7, 12), (7, 11), (7, 10), (7, 9)],
        2 => [(1, 7), (2, 7), (3, 7), (4, 7), (5, 7)],
        3 => [(7, 1), (7, 2), (7, 3), (7, 4), (7, 5)],
        4 => [(13, 7), (12, 7), (11, 7), (10, 7), (9, 7)],
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>A side's end cell: its own triangle of the centre square.</summary>
    public static Vector2 EndCellPosition(int side) => side switch
    {
        1 => GridPoint(7.5f, 8.35f),
        2 => GridPoint(6.65f, 7.5f),
        3 => GridPoint(7.5f, 6.65f),
        4 => GridPoint(8.35f, 7.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>The four yard slots of a side, in its corner.</summary>
    public static IReadOnlyList<Vector2> YardSlots(int side)
    {
        (float c, float r) = side switch
        {
            1 => (0f, 9f),
            2 => (0f, 0f),
            3 => (9f, 0f),
            4 => (9f, 9f),
            _ => throw new ArgumentOutOfRangeException(nameof(side)),
        };
        return [GridPoint(c + 2, r + 2), GridPoint(c + 4, r + 2), GridPoint(c + 2, r + 4), GridPoint(c + 4, r + 4)];
    }

    /// <summary>The corner square of a side's yard (grid column and row of its top-left cell).</summary>
    public static (int Col, int Row) YardCorner(int side) => side switch
    {
        1 => (0, 9),
        2 => (0, 0),
        3 => (9, 0),
        4 => (9, 9),
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    /// <summary>Track cell of a side's route index 0–50.</summary>
    public static int TrackCellOf(int side, int routeIndex) => (StartTrackCell(side) + routeIndex) % TrackLength;

    public static Vector2 CellCenter((int Col, int Row) cell) => GridPoint(cell.Col + 0.5f, cell.Row + 0.5f);

    /// <summary>A point of the grid (continuous: 0 is the board's left or top edge) in board units.</summary>
    public static Vector2 GridPoint(float col, float row) =>
        new((col * CellUnits) - (BoardUnits / 2), (BoardUnits / 2) - (row * CellUnits));

    private static List<(int, int)> BuildTrack()
    {
        var cells = new List<(int, int)>(TrackLength);
        void Line(int c0, int r0, int dc, int dr, int count)
        {
            for (int i = 0; i < count; i++)
                cells.Add((c0 + (dc * i), r0 + (dr * i)));
        }
        Line(6, 13, 0, -1, 5);   // up the bottom arm
        Line(5, 8, -1, 0, 6);    // out along the left arm
        cells.Add((0, 7));
        Line(0, 6, 1, 0, 6);     // back in
        Line(6, 5, 0, -1, 6);    // up the top arm
        cells.Add((7, 0));
        Line(8, 0, 0, 1, 6);
        Line(9, 6, 1, 0, 6);     // out along the right arm
        cells.Add((14, 7));
        Line(14, 8, -1, 0, 6);
        Line(8, 9, 0, 1, 6);     // down the bottom arm
        cells.Add((7, 14));
        cells.Add((6, 14));
        return cells;
    }
}
