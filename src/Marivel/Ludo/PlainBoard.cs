/*
 * Builds the board picture once, as children of a single BoardImage element that Build returns.
 * BoardGeometry supplies the positions, and the private helpers turn them into shapes. Everything
 * hangs under that one element, so rotating it turns the whole picture and leaves the board's
 * other children in place. Shapes are added from back to front: base, yards and home columns,
 * track, start stars, then the centre.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// The board picture drawn from the same grid the pawns walk: yards, track, home
/// columns, stars and the centre. Unturned, yellow sits bottom-left, green top-left, red
/// top-right and blue bottom-right; only this picture turns, never the cells.
/// </summary>
public static class PlainBoard
{
    /// <summary>
    /// Colour index by side number minus one: side 1 wears 3 (yellow), side 2 wears 1 (green), side
    /// 3 wears 2 (red) and side 4 wears 0 (blue). It matches the unturned arrangement in
    /// OfflinePinSetter.
    /// </summary>
    private static readonly int[] CornerColour = [3, 1, 2, 0];

    public static Element Build(Element board)
    {
        ArgumentNullException.ThrowIfNull(board);
        Element art = board.Child("BoardImage");
        art.Size = board.Size;
        var baseImage = art.Add(new Image { Color = Rgba.Hex("#D9D4EC"), CornerRadius = 8, RaycastTarget = false, OutlineColor = Rgba.Hex("#2A1B6B"), OutlineWidth = 3 });
        _ = baseImage;
        float cell = BoardGeometry.CellUnits;

        for (int side = 1; side <= 4; side++)
        {
            Rgba colour = PawnLook.ColorOf(CornerColour[side - 1]);
            (int c, int r) = BoardGeometry.YardCorner(side);
            // A yard is six cells wide, so three cells in from its corner is its middle; both yard
            // squares are centred there.
            Vector2 centre = BoardGeometry.GridPoint(c + 3, r + 3);
            Square(art, $"Yard{side}", centre, 6 * cell - 4, colour, corner: 10, bottom: colour.Multiply(0.8f));
            Square(art, $"YardInner{side}", centre, 4.4f * cell, Rgba.White, corner: 12);
            foreach (Vector2 slot in BoardGeometry.YardSlots(side))
                Round(art, slot, 0.95f * cell, colour.Multiply(0.9f));
            foreach (var home in BoardGeometry.HomeColumn(side))
                Square(art, "Home", BoardGeometry.CellCenter(home), cell - 2, colour, corner: 3);
            Square(art, "Start", BoardGeometry.CellCenter(BoardGeometry.Track[BoardGeometry.StartTrackCell(side)]), cell - 2, colour, corner: 3);
        }
        for (int i = 0; i < BoardGeometry.TrackLength; i++)
        {
            // Indices 0, 13, 26 and so on get no white square, which would cover a coloured start
            // square already painted on that cell.
            if (i % 13 == 0)
                continue;
            Vector2 at = BoardGeometry.CellCenter(BoardGeometry.Track[i]);
            Square(art, "Track", at, cell - 2, Rgba.White, corner: 3);
            if (BoardGeometry.SafeTrackCells.Contains(i))
                Star(art, at);
        }
        // Start cells get their stars here, since the loop above skips its star along with the
        // square. White shows up on the side colours.
        for (int side = 1; side <= 4; side++)
            Star(art, BoardGeometry.CellCenter(BoardGeometry.Track[BoardGeometry.StartTrackCell(side)]), Rgba.White.WithAlpha(0.8f));
        Centre(art, 3 * cell);
        return art;
    }

    // Four triangles meeting in the middle: each a diamond clipped by the centre square.
    private static void Centre(Element art, float size)
    {
        Element centre = art.Child("Centre");
        centre.Size = new Vector2(size);
        centre.ClipChildren = true;
        centre.Add(new Image { Color = Rgba.White, RaycastTarget = false });
        float half = size / 2;
        (Vector2 At, int Side)[] edges = [(new(0, -half), 1), (new(-half, 0), 2), (new(0, half), 3), (new(half, 0), 4)];
        foreach (var (at, side) in edges)
        {
            // The square's side is half × √2, so once turned by 45° its diagonal equals the full
            // size. With size 90, half is 45, the side about 63.6 and the diagonal 90. Centred on
            // an edge's midpoint, it has corners at both ends of that edge and at the middle;
            // clipping removes the outer half and leaves a triangle.
            Element tri = centre.Child($"Centre{side}");
            tri.Size = new Vector2(half * MathF.Sqrt(2));
            tri.AnchoredPosition = at;
            tri.Rotation = 45;
            Rgba c = PawnLook.ColorOf(CornerColour[side - 1]);
            tri.Add(new Image { Color = c, RaycastTarget = false });
        }
    }

    private static void Square(Element parent, string name, Vector2 at, float size, Rgba color, float corner = 0, Rgba? bottom = null)
    {
        Element e = parent.Child(name);
        e.Size = new Vector2(size);
        e.AnchoredPosition = at;
        e.Add(new Image { Color = color, CornerRadius = corner, GradientBottom = bottom, RaycastTarget = false });
    }

    private static void Round(Element parent, Vector2 at, float size, Rgba color)
    {
        Element e = parent.Child("Slot");
        e.Size = new Vector2(size);
        e.AnchoredPosition = at;
        e.Add(new Image { Shape = ImageShape.Ellipse, Color = color, OutlineColor = Rgba.White, OutlineWidth = 1.5f, RaycastTarget = false });
    }

    /// <summary>
    /// Without a colour the star is a muted violet, which stands out on the white track squares.
    /// </summary>
    private static void Star(Element parent, Vector2 at, Rgba? color = null)
    {
        Element e = parent.Child("Star");
        e.Size = new Vector2(BoardGeometry.CellUnits);
        e.AnchoredPosition = at;
        e.Add(new Text { Value = "★", FontSize = 20, Color = color ?? Rgba.Hex("#9A90C0") });
    }
}
