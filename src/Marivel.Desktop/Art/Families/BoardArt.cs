/*
 * Paints a 1024-pixel Ludo board for a numbered picture path, taking the layout from BoardGeometry
 * and the finish from a Scheme. Draw turns the path into an index, picks the scheme and hands over
 * to DrawBoard, which works back to front: frame, body, yards, track with home columns, centre,
 * then the frame lines. Grid positions become pixels through ToPx and GridPx, and Inside trims
 * yards and cells to the frame. Sides are numbered 1 to 4 and get their colour through ColourOf.
 * Motifs draw on generators seeded with the path, so the order of calls on a shared generator
 * matters.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Ludo;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The Ludo boards "shop/Boards/Boards/0" to "11": the cross-shaped board drawn on the
/// very grid the pawns walk, in twelve finishes. Unturned, yellow sits bottom-left, green
/// top-left, red top-right and blue bottom-right; the game turns the whole picture, so
/// nothing on it reads one way up.
/// </summary>
public sealed partial class BoardArt : IArtFamily
{
    private const float Size = 1024f;
    private const float Cell = Size / BoardGeometry.GridSize;
    private const float Frame = 12f;
    private const float Corner = 30f;

    // The colour index (0 blue, 1 green, 2 red, 3 yellow) each side wears on the unturned picture.
    private static readonly int[] SideColour = [3, 1, 2, 0];

    /// <summary>
    /// Draw indexes this array with the number TryIndex gives, so it needs an entry, in the same
    /// order, for each path that numbered accepts.
    /// </summary>
    private static readonly Scheme[] Schemes = BuildSchemes();

    private readonly NumberedPaths numbered = new(PicturePaths.Boards);

    public string Name => "boards";

    public IReadOnlyList<string> Paths => numbered.Paths;

    /// <summary>
    /// Null means the path is not one of the boards; Draw likewise returns without painting for
    /// such a path.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) =>
        numbered.TryIndex(path, out _) ? ((int)Size, (int)Size) : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!numbered.TryIndex(path, out int i))
            return;
        DrawBoard(Schemes[i], path, painter);
    }

    private static void DrawBoard(Scheme s, string path, ArtPainter painter)
    {
        var rng = new ArtRandom(path);
        painter.RoundRectGradient(0, 0, Size, Size, Corner, s.FrameTop, s.FrameBottom);
        // The motif goes on before the body, so the body panel covers whatever it paints inside
        // the frame.
        FrameMotif(painter, s, rng);
        // The radius is 30 - 12 * 0.6 = 22.8, smaller than the outer corner so that the two curves
        // stay roughly parallel.
        painter.RoundRectGradient(Frame, Frame, Size - (2 * Frame), Size - (2 * Frame), Corner - (Frame * 0.6f), s.BodyTop, s.BodyBottom);
        // The frame's lip throws a little shade onto the board.
        painter.RoundRectOutline(Frame, Frame, Size - (2 * Frame), Size - (2 * Frame), Corner - (Frame * 0.6f), 4, WithAlpha(Color.Black, 0.22f));
        // A yard has its own generator, seeded with the path plus "#yard1" to "#yard4", so a
        // change in how many numbers one yard uses does not alter the others. The invariant
        // culture keeps the seed text the same on every machine.
        for (int side = 1; side <= 4; side++)
            DrawYard(painter, s, side, new ArtRandom(path + "#yard" + side.ToString(CultureInfo.InvariantCulture)));
        DrawTrack(painter, s);
        DrawCentre(painter, s);
        // The frame lines come last so that they lie over the edges of yards and cells that reach
        // the lip.
        painter.RoundRectOutline(Frame - 2, Frame - 2, Size - (2 * Frame) + 4, Size - (2 * Frame) + 4, Corner - Frame + 2, 2.5f, s.FrameLine);
        painter.RoundRectOutline(0, 0, Size, Size, Corner, 3, s.FrameRim);
        painter.RoundRectOutline(3, 3, Size - 6, Size - 6, Corner - 3, 1.5f, WithAlpha(Color.White, s.FrameShine));
    }

    // ---- Geometry: everything comes from the game's own board model.

    private static Vector2 ToPx(Vector2 units) =>
        new((units.X + (BoardGeometry.BoardUnits / 2)) * Size / BoardGeometry.BoardUnits,
            ((BoardGeometry.BoardUnits / 2) - units.Y) * Size / BoardGeometry.BoardUnits);

    /// <summary>
    /// Whole numbers are grid lines, not cell centres: (6, 6) to (9, 9) bounds the centre block and
    /// (7.5, 7.5) is its middle. Cell centres come from BoardGeometry.CellCenter instead.
    /// </summary>
    private static Vector2 GridPx(float col, float row) => ToPx(BoardGeometry.GridPoint(col, row));

    /// <summary>
    /// Sides count from 1 while the array counts from 0: side 1 reads SideColour[0], which is 3,
    /// yellow.
    /// </summary>
    private static Color ColourOf(Scheme s, int side) => s.Sides[SideColour[side - 1]];

    // A rectangle kept inside the frame, so edge cells and yards tuck under its lip.
    private static (float X, float Y, float W, float H) Inside(float x0, float y0, float x1, float y1)
    {
        // The limits work out at 14 and 1010. A left edge of 4 moves to 14, and the width is
        // measured after that move, so the right edge stays where it was. The rectangle must
        // overlap this range or the size turns negative.
        const float lo = Frame + 2f;
        const float hi = Size - Frame - 2f;
        x0 = MathF.Max(x0, lo);
        y0 = MathF.Max(y0, lo);
        x1 = MathF.Min(x1, hi);
        y1 = MathF.Min(y1, hi);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    // ---- Yards

    private static void DrawYard(ArtPainter p, Scheme s, int side, ArtRandom rng)
    {
        Color col = ColourOf(s, side);
        (int c, int r) = BoardGeometry.YardCorner(side);
        // A yard covers 6 by 6 cells from its top-left corner. The middle is taken from the grid,
        // not from the trimmed rectangle below, so the panel stays in line with the slots even
        // where the frame cuts the band.
        Vector2 tl = GridPx(c, r);
        Vector2 br = GridPx(c + 6, r + 6);
        Vector2 mid = GridPx(c + 3, r + 3);
        const float gap = 4f;
        var (x, y, w, h) = Inside(tl.X + gap, tl.Y + gap, br.X - gap, br.Y - gap);
        const float radius = 22f;

        p.SoftShadow(x, y + 2, w, h, radius, 5, 0.28f);
        p.RoundRectGradient(x, y, w, h, radius, Shade(col, s.BandLight), Shade(col, s.BandDark));
        List<Vector2> clip = RoundRectPoly(x, y, w, h, radius);
        // This and InnerMotif share the yard's generator; swapping them, or using more numbers
        // here, changes the inner pattern too.
        BandMotif(p, s, rng, clip, (x, y, w, h), mid, col);
        p.Gloss(x, y, w, h, radius, s.Gloss);
        p.RoundRectOutline(x + 1.5f, y + 1.5f, w - 3, h - 3, radius - 1.5f, 2f, WithAlpha(Color.White, 0.3f));
        p.RoundRectOutline(x, y, w, h, radius, 2f, WithAlpha(Shade(col, -0.5f), 0.6f));

        // The panel is 4.4 cells wide in a yard of 6, which leaves a coloured band of about 0.8
        // cell on each side before trimming.
        float half = 2.2f * Cell;
        float ix = mid.X - half;
        float iy = mid.Y - half;
        float iw = 2 * half;
        const float ir = 20f;
        // A recessed panel: a dark lip round it, shade falling in from the top.
        p.RoundRect(ix - 4, iy - 4, iw + 8, iw + 8, ir + 4, WithAlpha(Shade(col, -0.55f), 0.55f));
        p.RoundRect(ix - 1, iy + 1, iw + 2, iw + 2, ir + 1, WithAlpha(Color.White, 0.35f));
        p.RoundRectGradient(ix, iy, iw, iw, ir, s.InnerTop, s.InnerBottom);
        InnerMotif(p, s, rng, RoundRectPoly(ix, iy, iw, iw, ir), (ix, iy, iw, iw), mid, col);
        // The shade covers the top 14% of the panel and fades to nothing; it follows the motif so
        // that the pattern is darkened as well.
        p.RoundRectGradient(ix, iy, iw, iw * 0.14f, ir, WithAlpha(Color.Black, 0.2f), WithAlpha(Color.Black, 0));
        p.RoundRectOutline(ix, iy, iw, iw, ir, 2.5f, WithAlpha(Shade(col, -0.35f), 0.8f));

        foreach (Vector2 slot in BoardGeometry.YardSlots(side))
            DrawSeat(p, s, ToPx(slot), col);
    }

    // A cup in the yard: a coloured ring round a hollow whose upper wall sits in shade.
    private static void DrawSeat(ArtPainter p, Scheme s, Vector2 at, Color col)
    {
        // The sizes below are fractions of this radius, painted from the outside in, so each
        // smaller disc leaves a rim of the one before. The glow reaches 1.7 * 0.58, just under one
        // cell, and must come first to stay behind the cup.
        float r = 0.58f * Cell;
        if (s.SeatGlow)
            p.RadialGradient(at.X, at.Y, r * 1.7f, WithAlpha(Shade(col, 0.2f), 0.55f), WithAlpha(col, 0));
        p.Circle(at.X, at.Y + 4, r + 4, WithAlpha(Color.Black, 0.14f));
        p.Circle(at.X, at.Y + 2, r + 3.5f, WithAlpha(Color.Black, 0.2f));
        p.Circle(at.X, at.Y, r + 3.5f, s.SeatRim);
        p.RadialGradient(at.X, at.Y - (r * 0.2f), r, Shade(col, 0.22f), Shade(col, -0.22f));
        // Angles run clockwise on screen from the right, so 195 to 345 lights the upper edge of
        // the ring, and 25 to 155 further down lights the lower edge of the hollow.
        p.Ring(at.X, at.Y, r * 0.74f, r * 0.98f, WithAlpha(Color.White, 0.28f), 195, 345);
        p.Circle(at.X, at.Y, r * 0.7f, Shade(col, -0.5f));
        p.RadialGradient(at.X, at.Y + (r * 0.14f), r * 0.6f, Shade(col, s.SeatFloor), Shade(col, s.SeatFloor - 0.22f));
        p.Ring(at.X, at.Y, r * 0.62f, r * 0.7f, WithAlpha(Color.White, 0.35f), 25, 155);
    }

    // ---- Track, home columns, start and star cells

    private static void DrawTrack(ArtPainter p, Scheme s)
    {
        IReadOnlyList<(int Col, int Row)> track = BoardGeometry.Track;
        for (int i = 0; i < BoardGeometry.TrackLength; i++)
        {
            Vector2 at = ToPx(BoardGeometry.CellCenter(track[i]));
            // A start cell is dealt with first, so it gets colour and an arrow and no star, even
            // if it is also listed among the safe cells.
            int startOf = StartSideOf(i);
            if (startOf > 0)
            {
                ColourCell(p, s, at, ColourOf(s, startOf));
                (int c0, int r0) = track[i];
                (int c1, int r1) = track[(i + 1) % BoardGeometry.TrackLength];
                // The arrow aims at the next track cell, with the remainder wrapping the last cell
                // round to the first. Rows grow downward, so a next cell one row up gives
                // Atan2(-1, 0), or -90 degrees, which points up.
                Arrow(p, s, at, MathF.Atan2(r1 - r0, c1 - c0) * 180f / MathF.PI);
            }
            else
            {
                PlainCell(p, s, at);
                if (BoardGeometry.SafeTrackCells.Contains(i))
                    SafeStar(p, s, at);
            }
        }
        for (int side = 1; side <= 4; side++)
        {
            IReadOnlyList<(int Col, int Row)> home = BoardGeometry.HomeColumn(side);
            Color col = ColourOf(s, side);
            for (int k = 0; k < home.Count; k++)
            {
                Vector2 at = ToPx(BoardGeometry.CellCenter(home[k]));
                ColourCell(p, s, at, col);
                (int ca, int ra) = home[k];
                (int cb, int rb) = k + 1 < home.Count ? home[k + 1] : (7, 7);
                // The last home cell has no successor, so its chevron aims at the centre cell (7,
                // 7).
                Chevron(p, at, MathF.Atan2(rb - ra, cb - ca) * 180f / MathF.PI, WithAlpha(Color.White, 0.3f));
            }
        }
    }

    /// <summary>
    /// Returns 0 when no side starts on this cell, which cannot clash with a side because those
    /// begin at 1.
    /// </summary>
    private static int StartSideOf(int trackIndex)
    {
        for (int side = 1; side <= 4; side++)
        {
            if (BoardGeometry.StartTrackCell(side) == trackIndex)
                return side;
        }
        return 0;
    }

    /// <summary>
    /// The gap is taken off all four edges, so two neighbours stand twice CellGap apart. Cells at
    /// the rim are also trimmed by Inside and come out a little narrower.
    /// </summary>
    private static (float X, float Y, float W, float H) CellRect(Scheme s, Vector2 at) =>
        Inside(at.X - (Cell / 2) + s.CellGap, at.Y - (Cell / 2) + s.CellGap, at.X + (Cell / 2) - s.CellGap, at.Y + (Cell / 2) - s.CellGap);

    private static void PlainCell(ArtPainter p, Scheme s, Vector2 at)
    {
        var (x, y, w, h) = CellRect(s, at);
        p.RoundRectGradient(x, y, w, h, s.CellRadius, s.CellTop, s.CellBottom);
        // A grain colour with zero alpha turns the pattern off altogether; otherwise marble gets a
        // vein and the other motifs get lines.
        if (s.CellGrain.A > 0 && s.Motif == Motif.Marble)
        {
            // One faint vein per slab, its course fixed by where the cell lies.
            float t0 = 0.2f + (0.6f * Fract(at.X * 0.013f + at.Y * 0.007f));
            // Both ends fall between 0.2 and 0.8 of the cell's height. At (512, 512) the first sum
            // is 10.24, its fraction 0.24, and t0 is 0.344. No generator is involved, so the vein
            // leaves the random motifs untouched.
            float t1 = 0.2f + (0.6f * Fract(at.X * 0.005f + at.Y * 0.017f));
            var a = new Vector2(x + 3, y + (h * t0));
            var m = new Vector2(x + (w * 0.5f), y + (h * (t0 + t1) * 0.5f) + 5);
            var b = new Vector2(x + w - 3, y + (h * t1));
            p.Line(a.X, a.Y, m.X, m.Y, 1.3f, s.CellGrain);
            p.Line(m.X, m.Y, b.X, b.Y, 1.0f, s.CellGrain);
        }
        else if (s.CellGrain.A > 0)
        {
            // Three lines sit at a quarter, half and three quarters of the height, each shifted by
            // up to 3 pixels and tilted by up to 2, depending on the cell's position.
            for (int k = 1; k < 4; k++)
            {
                float gy = y + (h * k / 4f) + (MathF.Sin((at.X * 0.05f) + k) * 3);
                p.Line(x + 4, gy, x + w - 4, gy + (MathF.Sin(at.Y + k) * 2), 1.2f, s.CellGrain);
            }
        }
        p.Gloss(x, y, w, h, s.CellRadius, s.CellGloss);
        if (s.CellEdge.A > 0)
            p.RoundRectOutline(x, y, w, h, s.CellRadius, 1.6f, s.CellEdge);
    }

    /// <summary>
    /// Floor rather than truncation keeps negative input in range too: -0.25 gives 0.75.
    /// </summary>
    private static float Fract(float v) => v - MathF.Floor(v);

    private static void ColourCell(ArtPainter p, Scheme s, Vector2 at, Color col)
    {
        var (x, y, w, h) = CellRect(s, at);
        p.RoundRectGradient(x, y, w, h, s.CellRadius, Shade(col, s.ColourCellLight), Shade(col, s.ColourCellDark));
        p.Gloss(x, y, w, h, s.CellRadius, s.Gloss);
        // Neon schemes get a bright, solid edge lighter than the cell; the others get a
        // half-transparent dark one.
        p.RoundRectOutline(x, y, w, h, s.CellRadius, 1.6f, s.NeonEdges ? Shade(col, 0.45f) : WithAlpha(Shade(col, -0.45f), 0.45f));
    }

    private static void SafeStar(ArtPainter p, Scheme s, Vector2 at)
    {
        float r = 0.36f * Cell;
        if (s.NeonEdges)
            p.RadialGradient(at.X, at.Y, r * 1.4f, WithAlpha(s.StarFill, 0.45f), WithAlpha(s.StarFill, 0));
        p.Star(at.X, at.Y + 2, r, r * 0.45f, 5, WithAlpha(Color.Black, 0.2f));
        // The edge star is full size and the fill 0.8 of it, so the difference shows as a border.
        p.Star(at.X, at.Y, r, r * 0.45f, 5, s.StarEdge);
        p.Star(at.X, at.Y, r * 0.8f, r * 0.36f, 5, s.StarFill);
        p.Star(at.X - (r * 0.04f), at.Y - (r * 0.1f), r * 0.42f, r * 0.19f, 5, WithAlpha(Color.White, 0.35f));
    }

    // A white arrow in the direction of play, on each side's first cell.
    private static void Arrow(ArtPainter p, Scheme s, Vector2 at, float angle)
    {
        float u = Cell;
        void Shape(Color c)
        {
            // The shape points right at angle 0, as the angles from DrawTrack expect. The shaft
            // ends at 0.06 cell, past the head's base at 0, so no seam opens between them.
            p.RoundRect(-0.3f * u, -0.085f * u, 0.36f * u, 0.17f * u, 0.06f * u, c);
            p.Polygon([new(0.0f, -0.25f * u), new(0.32f * u, 0), new(0.0f, 0.25f * u)], c);
        }
        // The 2-pixel shift is applied outside the rotation, so the shadow falls downward
        // whichever way the arrow points.
        p.Transformed(at.X, at.Y + 2, angle, 1, () => Shape(WithAlpha(Color.Black, 0.25f)));
        p.Transformed(at.X, at.Y, angle, 1, () => Shape(s.ArrowColour));
    }

    private static void Chevron(ArtPainter p, Vector2 at, float angle, Color c)
    {
        float u = Cell;
        p.Transformed(at.X, at.Y, angle, 1, () =>
        {
            // The strokes meet at (0.08, 0) cell, so this too points right before it is turned.
            p.Line(-0.1f * u, -0.16f * u, 0.08f * u, 0, 0.07f * u, c);
            p.Line(0.08f * u, 0, -0.1f * u, 0.16f * u, 0.07f * u, c);
        });
    }

    // ---- Centre

    private static void DrawCentre(ArtPainter p, Scheme s)
    {
        // The corners run clockwise from top-left: a, b, c, d. All move inward by the same gap, so
        // m remains the exact middle.
        Vector2 a = GridPx(6, 6);
        Vector2 b = GridPx(9, 6);
        Vector2 c = GridPx(9, 9);
        Vector2 d = GridPx(6, 9);
        Vector2 m = GridPx(7.5f, 7.5f);
        float g = s.CellGap;
        a += new Vector2(g, g);
        b += new Vector2(-g, g);
        c += new Vector2(-g, -g);
        d += new Vector2(g, -g);
        (Vector2, Vector2, int)[] parts = [(d, c, 1), (a, d, 2), (b, a, 3), (c, b, 4)];
        // Sides 1 to 4 take the bottom, left, top and right triangles. Each lists its corners
        // counter-clockwise on screen, the winding raylib expects of a filled triangle, so keep
        // the order when editing.
        foreach (var (e0, e1, side) in parts)
        {
            Color col = ColourOf(s, side);
            Tri(e0, Shade(col, s.ColourCellLight + 0.05f), e1, Shade(col, s.ColourCellLight + 0.05f), m, Shade(col, -0.3f));
        }
        p.Line(a.X, a.Y, c.X, c.Y, 3f, s.CentreLine);
        p.Line(b.X, b.Y, d.X, d.Y, 3f, s.CentreLine);
        p.RoundRectOutline(a.X, a.Y, c.X - a.X, c.Y - a.Y, 3, 2f, WithAlpha(Color.Black, 0.25f));
        // A light sheen over the upper triangle's edge keeps the centre glossy like the cells.
        p.RoundRectGradient(a.X + 4, a.Y + 4, c.X - a.X - 8, (c.Y - a.Y) * 0.3f, 4, WithAlpha(Color.White, s.Gloss * 0.6f), WithAlpha(Color.White, 0));

        float r = 0.3f * Cell;
        p.Circle(m.X, m.Y + 2, r + 3, WithAlpha(Color.Black, 0.3f));
        p.Circle(m.X, m.Y, r + 2.5f, Shade(s.Medallion, -0.45f));
        p.RadialGradient(m.X, m.Y - 2, r, Shade(s.Medallion, 0.45f), s.Medallion);
        // The darker, slightly larger star lies under a lighter one raised by a pixel, which makes
        // the star look embossed.
        p.Star(m.X, m.Y, r * 0.66f, r * 0.3f, 5, Shade(s.Medallion, -0.3f));
        p.Star(m.X, m.Y - 1, r * 0.6f, r * 0.27f, 5, Shade(s.Medallion, 0.6f));
        p.Ellipse(m.X - (r * 0.3f), m.Y - (r * 0.45f), r * 0.35f, r * 0.14f, WithAlpha(Color.White, 0.5f));
    }
}
