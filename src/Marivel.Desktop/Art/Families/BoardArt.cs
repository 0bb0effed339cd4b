using System.Globalization;
using System.Numerics;
using Marivel.Ludo;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The Ludo boards "shop/Boards/Boards/0" to "11": the cross-shaped board drawn on the
/// very grid the pawns walk, in twelve finishes. Unturned, yellow sits bottom-left, green
/// top-left, red top-right and blue bottom-right; the game turns the whole picture, so
/// nothing on it reads one way up.
/// </summary>
public sealed class BoardArt : IArtFamily
{
    public const string Prefix = "shop/Boards/Boards/";
    public const int Count = 12;

    private const float Size = 1024f;
    private const float Cell = Size / BoardGeometry.GridSize;
    private const float Frame = 12f;
    private const float Corner = 30f;

    // The colour index (0 blue, 1 green, 2 red, 3 yellow) each side wears on the unturned picture.
    private static readonly int[] SideColour = [3, 1, 2, 0];

    private static readonly Scheme[] Schemes = BuildSchemes();

    private readonly NumberedPaths numbered = new(Prefix, Count);

    public string Name => "boards";

    public IReadOnlyList<string> Paths => numbered.Paths;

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
        FrameMotif(painter, s, rng);
        painter.RoundRectGradient(Frame, Frame, Size - (2 * Frame), Size - (2 * Frame), Corner - (Frame * 0.6f), s.BodyTop, s.BodyBottom);
        // The frame's lip throws a little shade onto the board.
        painter.RoundRectOutline(Frame, Frame, Size - (2 * Frame), Size - (2 * Frame), Corner - (Frame * 0.6f), 4, WithAlpha(Color.Black, 0.22f));
        for (int side = 1; side <= 4; side++)
            DrawYard(painter, s, side, new ArtRandom(path + "#yard" + side.ToString(CultureInfo.InvariantCulture)));
        DrawTrack(painter, s);
        DrawCentre(painter, s);
        painter.RoundRectOutline(Frame - 2, Frame - 2, Size - (2 * Frame) + 4, Size - (2 * Frame) + 4, Corner - Frame + 2, 2.5f, s.FrameLine);
        painter.RoundRectOutline(0, 0, Size, Size, Corner, 3, s.FrameRim);
        painter.RoundRectOutline(3, 3, Size - 6, Size - 6, Corner - 3, 1.5f, WithAlpha(Color.White, s.FrameShine));
    }

    // ---- Geometry: everything comes from the game's own board model.

    private static Vector2 ToPx(Vector2 units) =>
        new((units.X + (BoardGeometry.BoardUnits / 2)) * Size / BoardGeometry.BoardUnits,
            ((BoardGeometry.BoardUnits / 2) - units.Y) * Size / BoardGeometry.BoardUnits);

    private static Vector2 GridPx(float col, float row) => ToPx(BoardGeometry.GridPoint(col, row));

    private static Color ColourOf(Scheme s, int side) => s.Sides[SideColour[side - 1]];

    // A rectangle kept inside the frame, so edge cells and yards tuck under its lip.
    private static (float X, float Y, float W, float H) Inside(float x0, float y0, float x1, float y1)
    {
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
        Vector2 tl = GridPx(c, r);
        Vector2 br = GridPx(c + 6, r + 6);
        Vector2 mid = GridPx(c + 3, r + 3);
        const float gap = 4f;
        var (x, y, w, h) = Inside(tl.X + gap, tl.Y + gap, br.X - gap, br.Y - gap);
        const float radius = 22f;

        p.SoftShadow(x, y + 2, w, h, radius, 5, 0.28f);
        p.RoundRectGradient(x, y, w, h, radius, Shade(col, s.BandLight), Shade(col, s.BandDark));
        List<Vector2> clip = RoundRectPoly(x, y, w, h, radius);
        BandMotif(p, s, rng, clip, (x, y, w, h), mid, col);
        p.Gloss(x, y, w, h, radius, s.Gloss);
        p.RoundRectOutline(x + 1.5f, y + 1.5f, w - 3, h - 3, radius - 1.5f, 2f, WithAlpha(Color.White, 0.3f));
        p.RoundRectOutline(x, y, w, h, radius, 2f, WithAlpha(Shade(col, -0.5f), 0.6f));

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
        p.RoundRectGradient(ix, iy, iw, iw * 0.14f, ir, WithAlpha(Color.Black, 0.2f), WithAlpha(Color.Black, 0));
        p.RoundRectOutline(ix, iy, iw, iw, ir, 2.5f, WithAlpha(Shade(col, -0.35f), 0.8f));

        foreach (Vector2 slot in BoardGeometry.YardSlots(side))
            DrawSeat(p, s, ToPx(slot), col);
    }

    // A cup in the yard: a coloured ring round a hollow whose upper wall sits in shade.
    private static void DrawSeat(ArtPainter p, Scheme s, Vector2 at, Color col)
    {
        float r = 0.58f * Cell;
        if (s.SeatGlow)
            p.RadialGradient(at.X, at.Y, r * 1.7f, WithAlpha(Shade(col, 0.2f), 0.55f), WithAlpha(col, 0));
        p.Circle(at.X, at.Y + 4, r + 4, WithAlpha(Color.Black, 0.14f));
        p.Circle(at.X, at.Y + 2, r + 3.5f, WithAlpha(Color.Black, 0.2f));
        p.Circle(at.X, at.Y, r + 3.5f, s.SeatRim);
        p.RadialGradient(at.X, at.Y - (r * 0.2f), r, Shade(col, 0.22f), Shade(col, -0.22f));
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
            int startOf = StartSideOf(i);
            if (startOf > 0)
            {
                ColourCell(p, s, at, ColourOf(s, startOf));
                (int c0, int r0) = track[i];
                (int c1, int r1) = track[(i + 1) % BoardGeometry.TrackLength];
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
                Chevron(p, at, MathF.Atan2(rb - ra, cb - ca) * 180f / MathF.PI, WithAlpha(Color.White, 0.3f));
            }
        }
    }

    private static int StartSideOf(int trackIndex)
    {
        for (int side = 1; side <= 4; side++)
        {
            if (BoardGeometry.StartTrackCell(side) == trackIndex)
                return side;
        }
        return 0;
    }

    private static (float X, float Y, float W, float H) CellRect(Scheme s, Vector2 at) =>
        Inside(at.X - (Cell / 2) + s.CellGap, at.Y - (Cell / 2) + s.CellGap, at.X + (Cell / 2) - s.CellGap, at.Y + (Cell / 2) - s.CellGap);

    private static void PlainCell(ArtPainter p, Scheme s, Vector2 at)
    {
        var (x, y, w, h) = CellRect(s, at);
        p.RoundRectGradient(x, y, w, h, s.CellRadius, s.CellTop, s.CellBottom);
        if (s.CellGrain.A > 0 && s.Motif == Motif.Marble)
        {
            // One faint vein per slab, its course fixed by where the cell lies.
            float t0 = 0.2f + (0.6f * Fract(at.X * 0.013f + at.Y * 0.007f));
            float t1 = 0.2f + (0.6f * Fract(at.X * 0.005f + at.Y * 0.017f));
            var a = new Vector2(x + 3, y + (h * t0));
            var m = new Vector2(x + (w * 0.5f), y + (h * (t0 + t1) * 0.5f) + 5);
            var b = new Vector2(x + w - 3, y + (h * t1));
            p.Line(a.X, a.Y, m.X, m.Y, 1.3f, s.CellGrain);
            p.Line(m.X, m.Y, b.X, b.Y, 1.0f, s.CellGrain);
        }
        else if (s.CellGrain.A > 0)
        {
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

    private static float Fract(float v) => v - MathF.Floor(v);

    private static void ColourCell(ArtPainter p, Scheme s, Vector2 at, Color col)
    {
        var (x, y, w, h) = CellRect(s, at);
        p.RoundRectGradient(x, y, w, h, s.CellRadius, Shade(col, s.ColourCellLight), Shade(col, s.ColourCellDark));
        p.Gloss(x, y, w, h, s.CellRadius, s.Gloss);
        p.RoundRectOutline(x, y, w, h, s.CellRadius, 1.6f, s.NeonEdges ? Shade(col, 0.45f) : WithAlpha(Shade(col, -0.45f), 0.45f));
    }

    private static void SafeStar(ArtPainter p, Scheme s, Vector2 at)
    {
        float r = 0.36f * Cell;
        if (s.NeonEdges)
            p.RadialGradient(at.X, at.Y, r * 1.4f, WithAlpha(s.StarFill, 0.45f), WithAlpha(s.StarFill, 0));
        p.Star(at.X, at.Y + 2, r, r * 0.45f, 5, WithAlpha(Color.Black, 0.2f));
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
            p.RoundRect(-0.3f * u, -0.085f * u, 0.36f * u, 0.17f * u, 0.06f * u, c);
            p.Polygon([new(0.0f, -0.25f * u), new(0.32f * u, 0), new(0.0f, 0.25f * u)], c);
        }
        p.Transformed(at.X, at.Y + 2, angle, 1, () => Shape(WithAlpha(Color.Black, 0.25f)));
        p.Transformed(at.X, at.Y, angle, 1, () => Shape(s.ArrowColour));
    }

    private static void Chevron(ArtPainter p, Vector2 at, float angle, Color c)
    {
        float u = Cell;
        p.Transformed(at.X, at.Y, angle, 1, () =>
        {
            p.Line(-0.1f * u, -0.16f * u, 0.08f * u, 0, 0.07f * u, c);
            p.Line(0.08f * u, 0, -0.1f * u, 0.16f * u, 0.07f * u, c);
        });
    }

    // ---- Centre

    private static void DrawCentre(ArtPainter p, Scheme s)
    {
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
        p.Star(m.X, m.Y, r * 0.66f, r * 0.3f, 5, Shade(s.Medallion, -0.3f));
        p.Star(m.X, m.Y - 1, r * 0.6f, r * 0.27f, 5, Shade(s.Medallion, 0.6f));
        p.Ellipse(m.X - (r * 0.3f), m.Y - (r * 0.45f), r * 0.35f, r * 0.14f, WithAlpha(Color.White, 0.5f));
    }

    // ---- Finishes: patterns on the frame, the yard bands and the yard panels

    private static void FrameMotif(ArtPainter p, Scheme s, ArtRandom rng)
    {
        switch (s.Motif)
        {
            case Motif.Wood:
                for (int k = 0; k < 4; k++)
                {
                    float inset = 2.5f + (k * 2.4f);
                    p.RoundRectOutline(inset, inset, Size - (2 * inset), Size - (2 * inset), Corner - inset, 0.9f, WithAlpha(Shade(s.FrameBottom, -0.45f), 0.35f));
                }
                break;
            case Motif.Marble:
            case Motif.Royal:
                p.RoundRectOutline(Frame * 0.45f, Frame * 0.45f, Size - (Frame * 0.9f), Size - (Frame * 0.9f), Corner - (Frame * 0.45f), 1.8f, s.Accent);
                break;
            case Motif.Neon:
                p.RoundRectOutline(3.5f, 3.5f, Size - 7, Size - 7, Corner - 3.5f, 5f, WithAlpha(s.Accent, 0.25f));
                p.RoundRectOutline(5f, 5f, Size - 10, Size - 10, Corner - 5, 2f, s.Accent);
                p.RoundRectOutline(8.5f, 8.5f, Size - 17, Size - 17, Corner - 8.5f, 1.5f, WithAlpha(Rgb("#5FE6FF"), 0.9f));
                break;
            case Motif.Candy:
                {
                    List<Vector2> clip = RoundRectPoly(0, 0, Size, Size, Corner);
                    for (float t = -Size; t < Size * 2; t += 34)
                        FillClipped(p, Stripe(new Vector2(t, Size / 2), 45, Size * 3, 13), clip, WithAlpha(Color.White, 0.85f));
                    break;
                }
            case Motif.Lava:
                p.RoundRectOutline(4f, 4f, Size - 8, Size - 8, Corner - 4, 6f, WithAlpha(s.Accent, 0.3f));
                p.RoundRectOutline(6f, 6f, Size - 12, Size - 12, Corner - 6, 2f, s.Accent);
                break;
            case Motif.Retro:
                p.RoundRectOutline(2.5f, 2.5f, Size - 5, Size - 5, Corner - 2.5f, 3f, Rgb("#F08A24"));
                p.RoundRectOutline(6f, 6f, Size - 12, Size - 12, Corner - 6, 3f, Rgb("#F7C548"));
                break;
            case Motif.Jungle:
                for (int side = 0; side < 4; side++)
                {
                    for (float t = Corner + 40; t < Size - Corner; t += 86)
                    {
                        Vector2 a = EdgePoint(side, t, 0);
                        Vector2 b = EdgePoint(side, t, Frame);
                        p.Line(a.X, a.Y, b.X, b.Y, 3, WithAlpha(Shade(s.FrameBottom, -0.4f), 0.7f));
                        Vector2 a2 = EdgePoint(side, t + 3, 0);
                        Vector2 b2 = EdgePoint(side, t + 3, Frame);
                        p.Line(a2.X, a2.Y, b2.X, b2.Y, 1.5f, WithAlpha(Color.White, 0.35f));
                    }
                }
                break;
            case Motif.Ocean:
            case Motif.Ice:
            case Motif.Galaxy:
                for (int k = 0; k < 60; k++)
                {
                    Vector2 at = EdgePoint(rng.Range(0, 4), rng.Range(Corner, Size - Corner), rng.Range(3f, Frame - 3));
                    float r = rng.Range(1.2f, 2.8f);
                    if (s.Motif == Motif.Ocean)
                        p.Ring(at.X, at.Y, r, r + 1, WithAlpha(Color.White, 0.6f));
                    else
                        Sparkle(p, at, r * 1.8f, WithAlpha(Color.White, rng.Range(0.5f, 0.95f)));
                }
                break;
            default:
                break;
        }
        if (s.Motif == Motif.Royal)
        {
            for (int side = 0; side < 4; side++)
            {
                for (float t = Corner + 34; t < Size - Corner - 10; t += 68)
                {
                    Vector2 at = EdgePoint(side, t, Frame / 2);
                    Dot(at.X, at.Y + 0.8f, 3.6f, Shade(s.FrameBottom, -0.45f));
                    p.RadialGradient(at.X - 0.6f, at.Y - 0.6f, 3.2f, Rgb("#FFF6C8"), Rgb("#D9A030"));
                }
            }
        }
    }

    // A point at distance t along one edge of the picture, inset from the outside.
    private static Vector2 EdgePoint(int side, float t, float inset) => side switch
    {
        0 => new Vector2(t, inset),
        1 => new Vector2(Size - inset, t),
        2 => new Vector2(Size - t, Size - inset),
        _ => new Vector2(inset, Size - t),
    };

    private static void BandMotif(ArtPainter p, Scheme s, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, Vector2 mid, Color col)
    {
        var (x, y, w, h) = box;
        float inner = 2.2f * Cell;
        bool InBand(Vector2 v) => Contains(clip, v) && (MathF.Abs(v.X - mid.X) > inner + 6 || MathF.Abs(v.Y - mid.Y) > inner + 6);
        switch (s.Motif)
        {
            case Motif.Wood:
                Grain(p, rng, clip, box, 16, WithAlpha(Shade(col, -0.45f), 0.35f));
                break;
            case Motif.Marble:
                Veins(p, rng, clip, box, 9, WithAlpha(Color.White, 0.5f), 2.4f);
                Veins(p, rng, clip, box, 5, WithAlpha(Shade(col, -0.5f), 0.4f), 1.6f);
                break;
            case Motif.Neon:
                for (int k = 4; k >= 1; k--)
                    p.RoundRectOutline(x + 9 - k, y + 9 - k, w - 18 + (2 * k), h - 18 + (2 * k), 16 + k, 2f * k, WithAlpha(col, 0.09f * (5 - k)));
                p.RoundRectOutline(x + 8, y + 8, w - 16, h - 16, 16, 3f, Shade(col, 0.35f));
                p.RoundRectOutline(x + 8.8f, y + 8.8f, w - 17.6f, h - 17.6f, 15, 1.2f, WithAlpha(Color.White, 0.8f));
                break;
            case Motif.Candy:
                for (float t = -h; t < w + h; t += 38)
                    FillClipped(p, Stripe(new Vector2(x + t, y + (h / 2)), -45, h * 3, 15), clip, WithAlpha(Color.White, 0.3f));
                break;
            case Motif.Ocean:
                for (float wy = y + 14; wy < y + h - 8; wy += 22)
                {
                    float phase = rng.Range(0f, MathF.Tau);
                    for (float wx = x + 4; wx < x + w - 12; wx += 10)
                    {
                        var a = new Vector2(wx, wy + (MathF.Sin((wx * 0.12f) + phase) * 5));
                        var b = new Vector2(wx + 10, wy + (MathF.Sin(((wx + 10) * 0.12f) + phase) * 5));
                        if (InBand(a) && InBand(b))
                            p.Line(a.X, a.Y, b.X, b.Y, 2.5f, WithAlpha(Color.White, 0.28f));
                    }
                }
                break;
            case Motif.Jungle:
                for (int k = 0; k < 90; k++)
                {
                    var at = new Vector2(rng.Range(x + 12, x + w - 12), rng.Range(y + 12, y + h - 12));
                    if (!InBand(at))
                        continue;
                    Leaf(p, at, rng.Range(0f, 360f), rng.Range(26f, 40f), rng.Next() < 0.5f ? WithAlpha(Shade(col, -0.3f), 0.55f) : WithAlpha(Shade(col, 0.3f), 0.45f));
                }
                break;
            case Motif.Royal:
                p.RoundRectOutline(x + 7, y + 7, w - 14, h - 14, 16, 3f, s.Accent);
                p.RoundRectOutline(x + 12, y + 12, w - 24, h - 24, 12, 1.2f, WithAlpha(s.Accent, 0.7f));
                {
                    float ring = inner + ((x + w - mid.X - inner) / 2) + 2;
                    for (int side = 0; side < 4; side++)
                    {
                        for (float t = -ring + 28; t <= ring - 28; t += 46)
                        {
                            Vector2 at = mid + (side switch { 0 => new Vector2(t, -ring), 1 => new Vector2(ring, t), 2 => new Vector2(-t, ring), _ => new Vector2(-ring, -t) });
                            if (Contains(clip, at))
                                Diamond(p, at, 7, s.Accent);
                        }
                    }
                }
                break;
            case Motif.Ice:
                Facets(p, rng, clip, box, 58, 0.3f);
                break;
            case Motif.Lava:
                Cracks(p, rng, clip, box, 6, WithAlpha(Shade(col, -0.55f), 0.55f), 2.2f, false);
                for (int k = 0; k < 40; k++)
                {
                    var at = new Vector2(rng.Range(x + 10, x + w - 10), rng.Range(y + 10, y + h - 10));
                    if (InBand(at))
                        p.RadialGradient(at.X, at.Y, rng.Range(3f, 7f), WithAlpha(Rgb("#FFE08A"), 0.85f), WithAlpha(Rgb("#FF6A00"), 0));
                }
                break;
            case Motif.Retro:
                for (int k = 0; k < 3; k++)
                {
                    float inset = 9 + (k * 11);
                    p.RoundRectOutline(x + inset, y + inset, w - (2 * inset), h - (2 * inset), 18, 5f, k % 2 == 0 ? WithAlpha(Shade(col, 0.45f), 0.75f) : WithAlpha(Shade(col, -0.3f), 0.6f));
                }
                break;
            case Motif.Galaxy:
                for (int k = 0; k < 70; k++)
                {
                    var at = new Vector2(rng.Range(x + 6, x + w - 6), rng.Range(y + 6, y + h - 6));
                    if (!InBand(at))
                        continue;
                    if (rng.Next() < 0.2f)
                        Sparkle(p, at, rng.Range(4f, 8f), WithAlpha(Color.White, 0.9f));
                    else
                        Dot(at.X, at.Y, rng.Range(0.8f, 1.8f), WithAlpha(Color.White, rng.Range(0.4f, 0.9f)));
                }
                break;
            default:
                break;
        }
    }

    private static void InnerMotif(ArtPainter p, Scheme s, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, Vector2 mid, Color col)
    {
        var (x, y, w, h) = box;
        // Scattered bits keep off the seats, so a resting pawn reads cleanly.
        bool Free(Vector2 v, float room) => MathF.Abs(MathF.Abs(v.X - mid.X) - Cell) > room || MathF.Abs(MathF.Abs(v.Y - mid.Y) - Cell) > room;
        switch (s.Motif)
        {
            case Motif.Wood:
                Grain(p, rng, clip, box, 12, WithAlpha(Rgb("#9A6A3A"), 0.22f));
                break;
            case Motif.Marble:
                Veins(p, rng, clip, box, 7, WithAlpha(Rgb("#7D8294"), 0.45f), 1.8f);
                Veins(p, rng, clip, box, 4, WithAlpha(Rgb("#B8A88A"), 0.4f), 2.8f);
                break;
            case Motif.Neon:
                for (float t = Cell * 0.5f; t < w; t += Cell * 0.5f)
                {
                    p.Line(x + t, y + 3, x + t, y + h - 3, 1.2f, WithAlpha(col, 0.16f));
                    p.Line(x + 3, y + t, x + w - 3, y + t, 1.2f, WithAlpha(col, 0.16f));
                }
                p.RadialGradient(mid.X, mid.Y, w * 0.48f, WithAlpha(col, 0.22f), WithAlpha(col, 0));
                break;
            case Motif.Candy:
                {
                    Color[] sprinkles = [Rgb("#FF5C8A"), Rgb("#4DA6FF"), Rgb("#FFD84D"), Rgb("#4CD97B"), Rgb("#B06CFF"), Rgb("#FF9F43")];
                    for (int k = 0; k < 46; k++)
                    {
                        var at = new Vector2(rng.Range(x + 14, x + w - 14), rng.Range(y + 14, y + h - 14));
                        float a = rng.Range(0f, MathF.Tau);
                        if (!Free(at, Cell * 0.75f))
                            continue;
                        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 6;
                        Color c = WithAlpha(rng.Pick(sprinkles), 0.8f);
                        p.Line(at.X - dir.X, at.Y - dir.Y, at.X + dir.X, at.Y + dir.Y, 4.5f, c);
                        Dot(at.X - dir.X, at.Y - dir.Y, 2.25f, c);
                        Dot(at.X + dir.X, at.Y + dir.Y, 2.25f, c);
                    }
                    break;
                }
            case Motif.Ocean:
                for (int k = 0; k < 22; k++)
                {
                    var at = new Vector2(rng.Range(x + 16, x + w - 16), rng.Range(y + 16, y + h - 16));
                    float r = rng.Range(4f, 12f);
                    if (!Free(at, (Cell * 0.7f) + r))
                        continue;
                    p.Circle(at.X, at.Y, r, WithAlpha(Color.White, 0.18f));
                    p.Ring(at.X, at.Y, r - 1.5f, r, WithAlpha(Rgb("#5BB8E0"), 0.6f));
                    Dot(at.X - (r * 0.35f), at.Y - (r * 0.35f), r * 0.22f, WithAlpha(Color.White, 0.8f));
                }
                break;
            case Motif.Jungle:
                for (int k = 0; k < 40; k++)
                {
                    var at = new Vector2(rng.Range(x + 30, x + w - 30), rng.Range(y + 30, y + h - 30));
                    if (!Free(at, Cell * 0.8f))
                        continue;
                    Leaf(p, at, rng.Range(0f, 360f), rng.Range(40f, 70f), WithAlpha(Rgb("#9FD66A"), rng.Range(0.12f, 0.28f)));
                }
                break;
            case Motif.Royal:
                for (float t = -w; t < w * 2; t += 34)
                {
                    FillClipped(p, Stripe(new Vector2(x + t, y + (h / 2)), 45, h * 3, 1.4f), clip, WithAlpha(s.Accent, 0.3f));
                    FillClipped(p, Stripe(new Vector2(x + t, y + (h / 2)), -45, h * 3, 1.4f), clip, WithAlpha(s.Accent, 0.3f));
                }
                break;
            case Motif.Ice:
                for (int k = 0; k < 16; k++)
                {
                    var at = new Vector2(rng.Range(x + 24, x + w - 24), rng.Range(y + 24, y + h - 24));
                    if (!Free(at, Cell * 0.9f))
                        continue;
                    Snowflake(p, at, rng.Range(10f, 20f), rng.Range(0f, 60f), WithAlpha(Color.White, 0.85f));
                }
                break;
            case Motif.Lava:
                Cracks(p, rng, clip, box, 5, WithAlpha(Rgb("#FF7A1A"), 0.75f), 2.2f, true);
                break;
            case Motif.Retro:
                for (int k = 0; k < 24; k += 2)
                {
                    float a0 = k * MathF.Tau / 24;
                    float a1 = (k + 1) * MathF.Tau / 24;
                    float far = w;
                    List<Vector2> wedge = [mid, mid + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * far), mid + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * far)];
                    FillClipped(p, wedge, clip, WithAlpha(Shade(col, 0.1f), 0.16f));
                }
                break;
            case Motif.Galaxy:
                p.RadialGradient(mid.X + rng.Range(-40f, 40f), mid.Y + rng.Range(-40f, 40f), w * 0.5f, WithAlpha(Rgb("#B04DFF"), 0.3f), WithAlpha(Rgb("#B04DFF"), 0));
                p.RadialGradient(mid.X + rng.Range(-30f, 30f), mid.Y + rng.Range(-30f, 30f), w * 0.42f, WithAlpha(Shade(col, 0.1f), 0.45f), WithAlpha(col, 0));
                for (int k = 0; k < 60; k++)
                {
                    var at = new Vector2(rng.Range(x + 8, x + w - 8), rng.Range(y + 8, y + h - 8));
                    Dot(at.X, at.Y, rng.Range(0.7f, 1.8f), WithAlpha(Color.White, rng.Range(0.35f, 0.9f)));
                }
                for (int k = 0; k < 5; k++)
                    Sparkle(p, new Vector2(rng.Range(x + 16, x + w - 16), rng.Range(y + 16, y + h - 16)), rng.Range(5f, 9f), WithAlpha(Color.White, 0.9f));
                break;
            default:
                break;
        }
    }

    // ---- Pattern pieces

    private static void Grain(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, int lines, Color c)
    {
        var (x, y, w, h) = box;
        for (int k = 0; k < lines; k++)
        {
            float gy = y + ((k + 0.5f) * h / lines) + rng.Range(-4f, 4f);
            float phase = rng.Range(0f, MathF.Tau);
            float amp = rng.Range(2f, 6f);
            float thick = rng.Range(1f, 2.4f);
            Vector2 prev = new(x, gy + (MathF.Sin(phase) * amp));
            for (float gx = x + 12; gx <= x + w; gx += 12)
            {
                Vector2 next = new(gx, gy + (MathF.Sin((gx * 0.025f) + phase) * amp));
                if (Contains(clip, prev) && Contains(clip, next))
                    p.Line(prev.X, prev.Y, next.X, next.Y, thick, c);
                prev = next;
            }
        }
    }

    private static void Veins(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, int count, Color c, float thick)
    {
        var (x, y, w, h) = box;
        for (int k = 0; k < count; k++)
        {
            Vector2 at = new(rng.Range(x, x + w), rng.Range(y, y + h));
            float a = rng.Range(0f, MathF.Tau);
            float t = thick * rng.Range(0.6f, 1.2f);
            float turn = 0;
            for (int step = 0; step < 34; step++)
            {
                turn = Math.Clamp(turn + rng.Range(-0.12f, 0.12f), -0.2f, 0.2f);
                a += turn + rng.Range(-0.08f, 0.08f);
                Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 11);
                if (Contains(clip, at) && Contains(clip, next))
                {
                    p.Line(at.X, at.Y, next.X, next.Y, t * 3.5f, WithAlpha(c, c.A / 255f * 0.18f));
                    p.Line(at.X, at.Y, next.X, next.Y, t, c);
                }
                at = next;
                t = MathF.Max(0.5f, t * rng.Range(0.9f, 1.08f));
            }
        }
    }

    private static void Cracks(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, int count, Color c, float thick, bool glow)
    {
        var (x, y, w, h) = box;
        for (int k = 0; k < count; k++)
        {
            Vector2 at = new(rng.Range(x, x + w), rng.Range(y, y + h));
            float a = rng.Range(0f, MathF.Tau);
            for (int step = 0; step < 18; step++)
            {
                a += rng.Range(-0.9f, 0.9f);
                Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * rng.Range(10f, 20f));
                if (Contains(clip, at) && Contains(clip, next))
                {
                    if (glow)
                        p.Line(at.X, at.Y, next.X, next.Y, thick * 3.5f, WithAlpha(c, 0.18f));
                    p.Line(at.X, at.Y, next.X, next.Y, thick, c);
                    Dot(next.X, next.Y, thick / 2, c);
                }
                at = next;
            }
        }
    }

    // Ice facets: a jittered grid cut into triangles, each a little lighter or darker.
    private static void Facets(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, float step, float strength)
    {
        var (x, y, w, h) = box;
        int nx = (int)MathF.Ceiling(w / step) + 1;
        int ny = (int)MathF.Ceiling(h / step) + 1;
        var pts = new Vector2[nx + 1][];
        for (int i = 0; i <= nx; i++)
        {
            pts[i] = new Vector2[ny + 1];
            for (int j = 0; j <= ny; j++)
            {
                bool edge = i == 0 || j == 0 || i == nx || j == ny;
                pts[i][j] = new Vector2(x + (i * step) + (edge ? 0 : rng.Range(-step * 0.3f, step * 0.3f)), y + (j * step) + (edge ? 0 : rng.Range(-step * 0.3f, step * 0.3f)));
            }
        }
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                Vector2 a = pts[i][j], b = pts[i + 1][j], c = pts[i + 1][j + 1], d = pts[i][j + 1];
                float v1 = rng.Range(-1f, 1f);
                float v2 = rng.Range(-1f, 1f);
                FillClipped(p, [a, b, c], clip, v1 > 0 ? WithAlpha(Color.White, v1 * strength) : WithAlpha(Rgb("#1A4F8A"), -v1 * strength * 0.6f));
                FillClipped(p, [a, c, d], clip, v2 > 0 ? WithAlpha(Color.White, v2 * strength) : WithAlpha(Rgb("#1A4F8A"), -v2 * strength * 0.6f));
            }
        }
    }

    private static void Leaf(ArtPainter p, Vector2 at, float angle, float length, Color c)
    {
        p.Transformed(at.X, at.Y, angle, 1, () =>
        {
            var pts = new List<Vector2>(18);
            for (int k = 0; k <= 8; k++)
            {
                float t = k / 8f;
                pts.Add(new Vector2((t - 0.5f) * length, -MathF.Sin(t * MathF.PI) * length * 0.2f));
            }
            for (int k = 7; k >= 1; k--)
            {
                float t = k / 8f;
                pts.Add(new Vector2((t - 0.5f) * length, MathF.Sin(t * MathF.PI) * length * 0.2f));
            }
            p.Polygon(pts, c);
            p.Line(-length * 0.45f, 0, length * 0.45f, 0, 1.2f, WithAlpha(Color.White, c.A / 255f * 0.5f));
        });
    }

    private static void Diamond(ArtPainter p, Vector2 at, float r, Color c)
    {
        p.Polygon([new(at.X, at.Y - r - 1), new(at.X + r + 1, at.Y), new(at.X, at.Y + r + 1), new(at.X - r - 1, at.Y)], Shade(c, -0.45f));
        p.Polygon([new(at.X, at.Y - r), new(at.X + r, at.Y), new(at.X, at.Y + r), new(at.X - r, at.Y)], c);
        p.Polygon([new(at.X, at.Y - r), new(at.X + (r * 0.5f), at.Y - (r * 0.5f)), new(at.X, at.Y), new(at.X - (r * 0.5f), at.Y - (r * 0.5f))], Shade(c, 0.5f));
    }

    private static void Sparkle(ArtPainter p, Vector2 at, float r, Color c) => p.Star(at.X, at.Y, r, r * 0.22f, 4, c, 0);

    private static void Snowflake(ArtPainter p, Vector2 at, float r, float angle, Color c)
    {
        for (int k = 0; k < 6; k++)
        {
            float a = (angle + (k * 60)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            Vector2 tip = at + (dir * r);
            p.Line(at.X, at.Y, tip.X, tip.Y, 2f, c);
            Vector2 fork = at + (dir * r * 0.55f);
            Vector2 l = fork + (((dir * 0.6f) + (side * 0.5f)) * r * 0.45f);
            Vector2 rr = fork + (((dir * 0.6f) - (side * 0.5f)) * r * 0.45f);
            p.Line(fork.X, fork.Y, l.X, l.Y, 1.6f, c);
            p.Line(fork.X, fork.Y, rr.X, rr.Y, 1.6f, c);
        }
        Dot(at.X, at.Y, 2.2f, c);
    }

    // ---- Convex shapes and clipping

    private static List<Vector2> RoundRectPoly(float x, float y, float w, float h, float r)
    {
        const int steps = 6;
        var pts = new List<Vector2>(4 * (steps + 1));
        (float cx, float cy, float start)[] corners = [(x + w - r, y + r, -90), (x + w - r, y + h - r, 0), (x + r, y + h - r, 90), (x + r, y + r, 180)];
        foreach (var (cx, cy, start) in corners)
        {
            for (int k = 0; k <= steps; k++)
            {
                float a = (start + (90f * k / steps)) * MathF.PI / 180f;
                pts.Add(new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r)));
            }
        }
        return pts;
    }

    private static List<Vector2> Stripe(Vector2 centre, float angleDeg, float length, float width)
    {
        float a = angleDeg * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (length / 2);
        var across = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (width / 2);
        return [centre - along - across, centre + along - across, centre + along + across, centre - along + across];
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static float Winding(List<Vector2> poly) => MathF.Sign(SignedArea(poly));

    private static bool Contains(List<Vector2> convex, Vector2 p)
    {
        float sign = Winding(convex);
        for (int i = 0; i < convex.Count; i++)
        {
            if (Cross(convex[i], convex[(i + 1) % convex.Count], p) * sign < 0)
                return false;
        }
        return true;
    }

    // Sutherland–Hodgman against a convex outline, so patterns stop at a rounded edge.
    private static void FillClipped(ArtPainter p, List<Vector2> subject, List<Vector2> clip, Color c)
    {
        float sign = Winding(clip);
        List<Vector2> output = subject;
        for (int i = 0; i < clip.Count && output.Count > 0; i++)
        {
            Vector2 a = clip[i];
            Vector2 b = clip[(i + 1) % clip.Count];
            var input = output;
            output = new List<Vector2>(input.Count + 4);
            for (int j = 0; j < input.Count; j++)
            {
                Vector2 cur = input[j];
                Vector2 prev = input[(j + input.Count - 1) % input.Count];
                float dc = Cross(a, b, cur) * sign;
                float dp = Cross(a, b, prev) * sign;
                if (dc >= 0)
                {
                    if (dp < 0)
                        output.Add(prev + ((cur - prev) * (dp / (dp - dc))));
                    output.Add(cur);
                }
                else if (dp >= 0)
                {
                    output.Add(prev + ((cur - prev) * (dp / (dp - dc))));
                }
            }
        }
        if (output.Count >= 3)
            p.Polygon(output, c);
    }

    // Translucent strokes must not thin the picture's own alpha: colour blends as usual,
    // coverage adds up (source over), so an opaque picture stays opaque.

    // Small dots and joints: a few segments are plenty at this size.
    private static void Dot(float x, float y, float r, Color c) =>
        Raylib.DrawCircleSector(new Vector2(x, y), r, 0, 360, 14, c);

    // ---- The twelve finishes

    private enum Motif
    {
        Plain,
        Wood,
        Marble,
        Neon,
        Candy,
        Ocean,
        Jungle,
        Royal,
        Ice,
        Lava,
        Retro,
        Galaxy,
    }

    private sealed class Scheme
    {
        public Motif Motif { get; init; }

        /// <summary>Blue, green, red, yellow: the game's colour order.</summary>
        public Color[] Sides { get; init; } = [];

        public Color FrameTop { get; init; }
        public Color FrameBottom { get; init; }
        public Color FrameRim { get; init; }
        public Color FrameLine { get; init; }
        public float FrameShine { get; init; } = 0.35f;
        public Color Accent { get; init; }
        public Color BodyTop { get; init; }
        public Color BodyBottom { get; init; }
        public Color CellTop { get; init; }
        public Color CellBottom { get; init; }
        public Color CellEdge { get; init; }
        public Color CellGrain { get; init; }
        public float CellGap { get; init; } = 2.2f;
        public float CellRadius { get; init; } = 7f;
        public float CellGloss { get; init; } = 0.5f;
        public float ColourCellLight { get; init; } = 0.12f;
        public float ColourCellDark { get; init; } = -0.14f;
        public bool NeonEdges { get; init; }
        public float BandLight { get; init; } = 0.1f;
        public float BandDark { get; init; } = -0.18f;
        public float Gloss { get; init; } = 0.3f;
        public Color InnerTop { get; init; }
        public Color InnerBottom { get; init; }
        public Color SeatRim { get; init; } = Color.White;
        public bool SeatGlow { get; init; }
        public float SeatFloor { get; init; } = 0.35f;
        public Color StarFill { get; init; }
        public Color StarEdge { get; init; }
        public Color ArrowColour { get; init; } = Color.White;
        public Color CentreLine { get; init; } = Color.White;
        public Color Medallion { get; init; }
    }

    private static Scheme[] BuildSchemes() =>
    [
        // 0 Classic: bright colours on white cells and a thin grey grid.
        new Scheme
        {
            Motif = Motif.Plain,
            Sides = [Rgb("#2F7DF6"), Rgb("#2DBE60"), Rgb("#F0433A"), Rgb("#FFD02B")],
            FrameTop = Rgb("#F4F5FA"), FrameBottom = Rgb("#C9CDDB"), FrameRim = Rgb("#2A1B6B"), FrameLine = Rgb("#9A9FB5"),
            BodyTop = Rgb("#C6CAD6"), BodyBottom = Rgb("#B5B9C8"),
            CellTop = Rgb("#FFFFFF"), CellBottom = Rgb("#EEF0F5"), CellGap = 1.8f, CellRadius = 5f,
            InnerTop = Rgb("#FFFFFF"), InnerBottom = Rgb("#ECEEF4"),
            StarFill = Rgb("#C3C8D8"), StarEdge = Rgb("#8C92A8"), Medallion = Rgb("#FFC93C"),
        },
        // 1 Wood: stained corners on warm maple, walnut between.
        new Scheme
        {
            Motif = Motif.Wood,
            Sides = [Rgb("#2F6BC2"), Rgb("#2F9650"), Rgb("#C93A2E"), Rgb("#E9B526")],
            FrameTop = Rgb("#9A6130"), FrameBottom = Rgb("#5E3417"), FrameRim = Rgb("#2E1808"), FrameLine = Rgb("#C89458"),
            BodyTop = Rgb("#5A3418"), BodyBottom = Rgb("#43250F"),
            CellTop = Rgb("#F6E6C6"), CellBottom = Rgb("#E7CFA2"), CellGrain = WithAlpha(Rgb("#B07E48"), 0.22f), CellGloss = 0.3f, CellGap = 2.4f, CellRadius = 4f,
            BandLight = 0.05f, BandDark = -0.25f, Gloss = 0.18f,
            InnerTop = Rgb("#F1DDB4"), InnerBottom = Rgb("#DDBF8A"), SeatRim = Rgb("#F6E6C6"),
            StarFill = Rgb("#B98A55"), StarEdge = Rgb("#7A5128"), ArrowColour = Rgb("#FFF6E0"), CentreLine = Rgb("#F1DDB4"), Medallion = Rgb("#D9A44A"),
        },
        // 2 Marble: polished stone with veins, black marble frame with a gold line.
        new Scheme
        {
            Motif = Motif.Marble,
            Sides = [Rgb("#2A5FC0"), Rgb("#1E8F55"), Rgb("#C2343A"), Rgb("#E8B02E")],
            FrameTop = Rgb("#3C404C"), FrameBottom = Rgb("#16181E"), FrameRim = Rgb("#0A0B0E"), FrameLine = Rgb("#D9B55A"), Accent = Rgb("#D9B55A"),
            BodyTop = Rgb("#2E313A"), BodyBottom = Rgb("#1A1C22"),
            CellTop = Rgb("#FCFCFE"), CellBottom = Rgb("#E6E8EE"), CellGrain = WithAlpha(Rgb("#9AA0B4"), 0.35f), CellGloss = 0.6f, CellGap = 3f, CellRadius = 4f,
            Gloss = 0.4f,
            InnerTop = Rgb("#F3F1EC"), InnerBottom = Rgb("#D9D6CF"),
            StarFill = Rgb("#E8D08A"), StarEdge = Rgb("#A8863A"), Medallion = Rgb("#E8C25A"),
        },
        // 3 Night neon: dark glass with glowing tubes.
        new Scheme
        {
            Motif = Motif.Neon,
            Sides = [Rgb("#2FA0FF"), Rgb("#22F07E"), Rgb("#FF3552"), Rgb("#FFE02E")],
            FrameTop = Rgb("#1D1840"), FrameBottom = Rgb("#0B0920"), FrameRim = Rgb("#05040F"), FrameLine = Rgb("#FF4FD8"), FrameShine = 0.15f, Accent = Rgb("#FF4FD8"),
            BodyTop = Rgb("#0C0A22"), BodyBottom = Rgb("#07061A"),
            CellTop = Rgb("#2A2560"), CellBottom = Rgb("#1C1846"), CellEdge = WithAlpha(Rgb("#6FE3FF"), 0.75f), CellGloss = 0.14f, CellGap = 2.8f, CellRadius = 7f,
            ColourCellLight = -0.05f, ColourCellDark = -0.4f, NeonEdges = true,
            BandLight = -0.35f, BandDark = -0.62f, Gloss = 0.12f,
            InnerTop = Rgb("#161338"), InnerBottom = Rgb("#0D0B26"), SeatRim = Rgb("#E8F9FF"), SeatGlow = true,
            StarFill = Rgb("#FF6FE0"), StarEdge = Rgb("#FFD1F6"), ArrowColour = Rgb("#FFFFFF"), CentreLine = Rgb("#0C0A22"), Medallion = Rgb("#5FE6FF"),
        },
        // 4 Candy: striped sugar rim, pink icing, sprinkles.
        new Scheme
        {
            Motif = Motif.Candy,
            Sides = [Rgb("#3E9BFF"), Rgb("#3CCF6E"), Rgb("#FF4563"), Rgb("#FFD23F")],
            FrameTop = Rgb("#FF6FA8"), FrameBottom = Rgb("#E23E84"), FrameRim = Rgb("#8E1F52"), FrameLine = Rgb("#FFFFFF"),
            BodyTop = Rgb("#FFB3D4"), BodyBottom = Rgb("#FF94C2"),
            CellTop = Rgb("#FFFBF4"), CellBottom = Rgb("#FFEBDD"), CellGap = 2.6f, CellRadius = 10f, CellGloss = 0.6f,
            BandLight = 0.15f, BandDark = -0.12f, Gloss = 0.4f,
            InnerTop = Rgb("#FFF8EE"), InnerBottom = Rgb("#FFE7D6"),
            StarFill = Rgb("#FF9EC7"), StarEdge = Rgb("#E0518E"), CentreLine = Rgb("#FFF8EE"), Medallion = Rgb("#FF8FC0"),
        },
        // 5 Ocean: deep water between pale aqua cells, waves and bubbles.
        new Scheme
        {
            Motif = Motif.Ocean,
            Sides = [Rgb("#1F7BE8"), Rgb("#20BE72"), Rgb("#F2504A"), Rgb("#FFD23F")],
            FrameTop = Rgb("#2BB5D8"), FrameBottom = Rgb("#0B5F8E"), FrameRim = Rgb("#06324F"), FrameLine = Rgb("#BDF3FF"),
            BodyTop = Rgb("#0A4F80"), BodyBottom = Rgb("#073A62"),
            CellTop = Rgb("#F2FDFF"), CellBottom = Rgb("#CDEFF8"), CellGap = 2.6f, CellRadius = 8f,
            Gloss = 0.32f,
            InnerTop = Rgb("#9BE6F5"), InnerBottom = Rgb("#3AA5D6"),
            StarFill = Rgb("#7FD3EA"), StarEdge = Rgb("#2B8FB8"), CentreLine = Rgb("#E9FAFF"), Medallion = Rgb("#3DE0C8"),
        },
        // 6 Jungle: bamboo frame, deep leaves, sand cells.
        new Scheme
        {
            Motif = Motif.Jungle,
            Sides = [Rgb("#2C84D8"), Rgb("#3AAA3C"), Rgb("#E5473A"), Rgb("#F5C42F")],
            FrameTop = Rgb("#C9C46A"), FrameBottom = Rgb("#8C8A34"), FrameRim = Rgb("#3C3A10"), FrameLine = Rgb("#E8E4A0"),
            BodyTop = Rgb("#235A2A"), BodyBottom = Rgb("#183F1E"),
            CellTop = Rgb("#F7F4DE"), CellBottom = Rgb("#E7E1BE"), CellGap = 2.4f, CellRadius = 6f,
            BandLight = 0.08f, BandDark = -0.22f, Gloss = 0.25f,
            InnerTop = Rgb("#3E7A3A"), InnerBottom = Rgb("#1F4A22"), SeatRim = Rgb("#FBF8E6"),
            StarFill = Rgb("#9CC26A"), StarEdge = Rgb("#4E7A2C"), CentreLine = Rgb("#F2F2D8"), Medallion = Rgb("#F5C42F"),
        },
        // 7 Royal gold: plum velvet, gold trim and studs.
        new Scheme
        {
            Motif = Motif.Royal,
            Sides = [Rgb("#2456CC"), Rgb("#1D9B54"), Rgb("#D62A3B"), Rgb("#F6C22E")],
            FrameTop = Rgb("#FFE08A"), FrameBottom = Rgb("#C5871A"), FrameRim = Rgb("#5A3A06"), FrameLine = Rgb("#7A4E0A"), FrameShine = 0.55f, Accent = Rgb("#FFD35A"),
            BodyTop = Rgb("#3A2484"), BodyBottom = Rgb("#2A1B6B"),
            CellTop = Rgb("#FFF8E6"), CellBottom = Rgb("#F3E3BC"), CellEdge = WithAlpha(Rgb("#D9A84A"), 0.55f), CellGap = 2.4f, CellRadius = 6f,
            BandLight = 0.08f, BandDark = -0.25f, Gloss = 0.35f,
            InnerTop = Rgb("#FFF6E0"), InnerBottom = Rgb("#F1DFB4"), SeatRim = Rgb("#FFD35A"),
            StarFill = Rgb("#FFD35A"), StarEdge = Rgb("#A8700E"), CentreLine = Rgb("#FFD35A"), Medallion = Rgb("#FFC93C"),
        },
        // 8 Ice: frosted blue, faceted corners, snowflakes.
        new Scheme
        {
            Motif = Motif.Ice,
            Sides = [Rgb("#2E8FF0"), Rgb("#2FC48A"), Rgb("#EE4D63"), Rgb("#FFD84A")],
            FrameTop = Rgb("#F4FBFF"), FrameBottom = Rgb("#8CC4EA"), FrameRim = Rgb("#2F6A9E"), FrameLine = Rgb("#FFFFFF"), FrameShine = 0.6f,
            BodyTop = Rgb("#5FA8DA"), BodyBottom = Rgb("#3F86C0"),
            CellTop = Rgb("#FFFFFF"), CellBottom = Rgb("#D6EEFF"), CellEdge = WithAlpha(Color.White, 0.9f), CellGap = 2.6f, CellRadius = 8f, CellGloss = 0.7f,
            BandLight = 0.02f, BandDark = -0.2f, Gloss = 0.35f,
            InnerTop = Rgb("#E6F6FF"), InnerBottom = Rgb("#A9D8F5"),
            StarFill = Rgb("#BFE6FF"), StarEdge = Rgb("#5FA8DC"), Medallion = Rgb("#BFE9FF"),
        },
        // 9 Lava: basalt with glowing cracks and embers.
        new Scheme
        {
            Motif = Motif.Lava,
            Sides = [Rgb("#2F72E0"), Rgb("#34B84A"), Rgb("#FF3A1E"), Rgb("#FFC21A")],
            FrameTop = Rgb("#3A2A26"), FrameBottom = Rgb("#140C0A"), FrameRim = Rgb("#050303"), FrameLine = Rgb("#FF7A1A"), FrameShine = 0.12f, Accent = Rgb("#FF8A1E"),
            BodyTop = Rgb("#2A1A16"), BodyBottom = Rgb("#170E0C"),
            CellTop = Rgb("#F7EAE0"), CellBottom = Rgb("#E6CDBD"), CellGap = 2.6f, CellRadius = 6f, CellGloss = 0.35f,
            BandLight = 0.06f, BandDark = -0.3f, Gloss = 0.2f,
            InnerTop = Rgb("#3A2C28"), InnerBottom = Rgb("#1E1412"), SeatRim = Rgb("#FFB347"), SeatGlow = true,
            StarFill = Rgb("#FF9A3C"), StarEdge = Rgb("#B23A0A"), ArrowColour = Rgb("#FFF1D6"), CentreLine = Rgb("#FFB347"), Medallion = Rgb("#FF8A1E"),
        },
        // 10 Retro: seventies stripes, chocolate and cream.
        new Scheme
        {
            Motif = Motif.Retro,
            Sides = [Rgb("#2E6CB8"), Rgb("#4E9A3E"), Rgb("#D9442F"), Rgb("#F2B32A")],
            FrameTop = Rgb("#8A4A22"), FrameBottom = Rgb("#5A2C12"), FrameRim = Rgb("#2A1206"), FrameLine = Rgb("#F7E3B5"), FrameShine = 0.25f,
            BodyTop = Rgb("#4A2A18"), BodyBottom = Rgb("#3A2012"),
            CellTop = Rgb("#FFF4DA"), CellBottom = Rgb("#F5E0B4"), CellGap = 2.6f, CellRadius = 10f, CellGloss = 0.35f,
            BandLight = 0.04f, BandDark = -0.16f, Gloss = 0.2f,
            InnerTop = Rgb("#FFF1D2"), InnerBottom = Rgb("#F2DAA8"), SeatRim = Rgb("#FFF4DA"),
            StarFill = Rgb("#E9A23B"), StarEdge = Rgb("#8A4A22"), ArrowColour = Rgb("#FFF4DA"), CentreLine = Rgb("#FFF1D2"), Medallion = Rgb("#F08A24"),
        },
        // 11 Galaxy: deep space between lavender cells, starry corners.
        new Scheme
        {
            Motif = Motif.Galaxy,
            Sides = [Rgb("#4A8CFF"), Rgb("#34D07E"), Rgb("#FF4B6B"), Rgb("#FFD447")],
            FrameTop = Rgb("#4B2A9E"), FrameBottom = Rgb("#1B1450"), FrameRim = Rgb("#0A0622"), FrameLine = Rgb("#B9A8FF"), FrameShine = 0.3f,
            BodyTop = Rgb("#160F45"), BodyBottom = Rgb("#0D0930"),
            CellTop = Rgb("#F6F3FF"), CellBottom = Rgb("#DCD5F7"), CellGap = 2.6f, CellRadius = 8f,
            BandLight = -0.02f, BandDark = -0.38f, Gloss = 0.28f,
            InnerTop = Rgb("#231A5E"), InnerBottom = Rgb("#0F0B33"), SeatRim = Rgb("#EDE8FF"), SeatGlow = true,
            StarFill = Rgb("#FFE27A"), StarEdge = Rgb("#C79A1E"), CentreLine = Rgb("#1B1450"), Medallion = Rgb("#3DE0C8"),
        },
    ];
}
