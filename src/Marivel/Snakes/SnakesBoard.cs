using System.Numerics;

namespace Marivel.Snakes;

/// <summary>
/// The Snakes and Ladders board: a start point beside cell 1, then cells 1–100 in rows
/// of ten that turn back at each end, starting bottom-left. The rules and the picture
/// both read this, so a ladder is drawn exactly between the cells it joins.
/// </summary>
public static class SnakesBoard
{
    public const int Columns = 10;
    public const int Cells = 100;

    /// <summary>The start point and the hundred cells.</summary>
    public const int WaypointCount = Cells + 1;

    /// <summary>The last waypoint, the goal.</summary>
    public const int Goal = Cells;

    /// <summary>The side of one cell, in canvas pixels.</summary>
    public const float CellSize = 96f;

    public const float Side = CellSize * Columns;

    /// <summary>About a quarter of a second a cell.</summary>
    public const float MoveSpeed = CellSize / 0.25f;

    public static IReadOnlyList<SnakesJump> Jumps { get; } =
    [
        new(3, 24),
        new(12, 45),
        new(32, 48),
        new(41, 62),
        new(49, 68),
        new(61, 80),
        new(73, 91),
        new(39, 2),
        new(86, 36),
        new(88, 52),
        new(97, 40),
    ];

    public static IReadOnlyList<SnakesJump> Ladders { get; } = [.. Jumps.Where(j => j.IsLadder)];

    public static IReadOnlyList<SnakesJump> Snakes { get; } = [.. Jumps.Where(j => !j.IsLadder)];

    private static readonly Dictionary<int, SnakesJump> JumpFrom = Jumps.ToDictionary(j => j.From);

    /// <summary>The ladder or snake that starts on this cell, if any.</summary>
    public static SnakesJump? JumpAt(int cell) => JumpFrom.GetValueOrDefault(cell);

    /// <summary>Row (0 at the bottom) and column (0 at the left) of a cell 1–100.</summary>
    public static (int Row, int Column) GridOf(int cell)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cell, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cell, Cells);
        int row = (cell - 1) / Columns;
        int along = (cell - 1) % Columns;
        return (row, row % 2 == 0 ? along : Columns - 1 - along);
    }

    /// <summary>
    /// The centre of a waypoint relative to the board's centre (y up). The start point
    /// sits just below cell 1, off the board, where a token waits for its first move.
    /// </summary>
    public static Vector2 PositionOf(int waypoint)
    {
        if (waypoint == 0)
            return Centre(0, 0) - new Vector2(0, CellSize);
        var (row, column) = GridOf(waypoint);
        return Centre(row, column);
    }

    /// <summary>Every waypoint, in playing order.</summary>
    public static IReadOnlyList<Vector2> Waypoints { get; } = [.. Enumerable.Range(0, WaypointCount).Select(PositionOf)];

    private static Vector2 Centre(int row, int column) =>
        new((-Side / 2) + ((column + 0.5f) * CellSize), (-Side / 2) + ((row + 0.5f) * CellSize));
}
