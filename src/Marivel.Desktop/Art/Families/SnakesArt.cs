/*
 * Paints the pictures of a snakes and ladders game, one per path, on the painter it is given.
 * SizeOf reads a picture's dimensions from a table and Draw picks the routine; the routines'
 * coordinates are written for those sizes, so the two must change together. The board is built in
 * layers, with cells first, then numbers, ladders and snakes, because later paint covers earlier
 * paint. The menu tiles share one frame, which runs an icon callback, and the icons reuse the
 * board's ladder and snake and the token.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.Snakes;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// Snakes and Ladders: the numbered board with its ladders and snakes, the start pad, the
/// two tokens, the sad face of a token bitten, the corner's logo and its menu tiles. The
/// board is drawn from the game's own jump table and cell layout, so every ladder and
/// snake joins exactly the cells the rules use.
/// </summary>
public sealed class SnakesArt : IArtFamily
{
    /// <summary>
    /// Whole-pixel copies of the board's measures. Cells are laid out from Cell, while ladders and
    /// snakes go through SnakesBoard.PositionOf, so the two line up as long as these casts drop no
    /// fraction.
    /// </summary>
    private const int BoardPixels = (int)SnakesBoard.Side;
    private const int Cell = (int)SnakesBoard.CellSize;
    private const int TokenPixels = 128;
    private const int TileWidth = 440;
    private const int TileHeight = 360;

    private static readonly Color Ink = Rgb("#1B1450");

    // Each row of the board has its own pair of tones, checkered along it.
    private static readonly (Color A, Color B)[] RowTones =
    [
        (Rgb("#FFE9A8"), Rgb("#FFD36E")),
        (Rgb("#C8F2C2"), Rgb("#97E08E")),
        (Rgb("#BFE6FF"), Rgb("#8CCBF5")),
        (Rgb("#FFD0DA"), Rgb("#FFA9BC")),
        (Rgb("#E3D4FF"), Rgb("#C6AEFA")),
    ];

    private static readonly Tones[] SnakeTones =
    [
        new(Rgb("#B8F5A0"), Rgb("#4CC04A"), Rgb("#23812E"), Rgb("#0C3A14")),
        new(Rgb("#FFD0A0"), Rgb("#F07A2A"), Rgb("#B34810"), Rgb("#4A1A04")),
        new(Rgb("#E6C8FF"), Rgb("#9A5CE6"), Rgb("#6333AE"), Rgb("#26104A")),
        new(Rgb("#FFB6B6"), Rgb("#E8413C"), Rgb("#A51E1E"), Rgb("#470A0A")),
    ];

    /// <summary>
    /// Indexed by the digit that ends a token's path, so the order here decides which token is red
    /// and which is blue.
    /// </summary>
    private static readonly Tones[] TokenTones = [Materials.Red, Materials.Blue];

    /// <summary>
    /// Picture sizes by exact, case-sensitive path. A picture missing here gets no size from
    /// SizeOf, even if Draw has a case for it.
    /// </summary>
    private static readonly Dictionary<string, (int, int)> Sizes = new(StringComparer.Ordinal)
    {
        [PicturePaths.SnakesBoard] = (BoardPixels, BoardPixels),
        [PicturePaths.SnakesStart] = (128, 128),
        [PicturePaths.SnakesToken(0)] = (TokenPixels, TokenPixels),
        [PicturePaths.SnakesToken(1)] = (TokenPixels, TokenPixels),
        [PicturePaths.SnakesEmoji] = (200, 200),
        [PicturePaths.SnakesLogo] = (880, 340),
        [PicturePaths.SnakesComputer] = (TileWidth, TileHeight),
        [PicturePaths.SnakesFriend] = (TileWidth, TileHeight),
        [PicturePaths.SnakesOnline] = (TileWidth, TileHeight),
        [PicturePaths.SnakesLucky] = (TileWidth, TileHeight),
    };

    public string Name => "snakes";

    public IReadOnlyList<string> Paths => PicturePaths.Snakes;

    /// <summary>
    /// Null is tested first because a dictionary lookup throws on a null key; an unknown path gives
    /// null as well.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => path is not null && Sizes.TryGetValue(path, out var s) ? s : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        switch (path)
        {
            case PicturePaths.SnakesBoard:
                DrawBoard(painter);
                break;
            case PicturePaths.SnakesStart:
                DrawStart(painter);
                break;
            case PicturePaths.SnakesEmoji:
                DrawEmoji(painter, 100, 98, 90);
                break;
            case PicturePaths.SnakesLogo:
                DrawLogo(painter);
                break;
            case PicturePaths.SnakesComputer:
                Tile(painter, Materials.Blue, () => ComputerIcon(painter));
                break;
            case PicturePaths.SnakesFriend:
                Tile(painter, Materials.Green, () => FriendIcon(painter));
                break;
            case PicturePaths.SnakesOnline:
                Tile(painter, new Tones(Rgb("#FFC9F0"), Rgb("#D94FB8"), Rgb("#8E2478"), Rgb("#3A0A30")), () => OnlineIcon(painter));
                break;
            case PicturePaths.SnakesLucky:
                Tile(painter, Materials.Gold, () => LuckyIcon(painter));
                break;
            default:
                // Token paths have no case of their own and come here. The last character becomes
                // the index: '1' - '0' is 1, which picks blue.
                if (path.StartsWith(PicturePaths.SnakesTokenPrefix, StringComparison.Ordinal))
                    DrawToken(painter, TokenPixels / 2f, TokenPixels / 2f, TokenPixels / 128f, TokenTones[path[^1] - '0']);
                break;
        }
    }

    /// <summary>A waypoint's centre in the board picture's pixels (y down).</summary>
    private static Vector2 Pixel(int waypoint)
    {
        // PositionOf measures from the board's centre with y up, so half a board is added to x and
        // y is taken away from that half. The position (0, 0) lands in the middle, and a larger y
        // lands nearer the top.
        Vector2 at = SnakesBoard.PositionOf(waypoint);
        return new Vector2(at.X + (BoardPixels / 2f), (BoardPixels / 2f) - at.Y);
    }

    // ---- The board.

    private static void DrawBoard(ArtPainter p)
    {
        for (int cell = 1; cell <= SnakesBoard.Cells; cell++)
        {
            var (row, column) = SnakesBoard.GridOf(cell);
            // Rows count from the bottom but pixels from the top: row 0 gets y = BoardPixels -
            // Cell, the lowest band.
            float x = column * Cell, y = BoardPixels - ((row + 1) * Cell);
            var (a, b) = RowTones[row % RowTones.Length];
            // Neighbours along a row differ by 1 in row + column, so the pair's two tones
            // alternate.
            Color fill = (row + column) % 2 == 0 ? a : b;
            p.Rect(x, y, Cell, Cell, fill);
            p.Gradient(x, y, Cell, Cell / 2f, WithAlpha(Color.White, 0.25f), WithAlpha(Color.White, 0));
            p.Rect(x, y + Cell - 3, Cell, 3, WithAlpha(Ink, 0.12f));
        }
        // Grid lines over the checks.
        for (int i = 1; i < SnakesBoard.Columns; i++)
        {
            // The line is 2 pixels wide and straddles the cell boundary, hence the - 1. One i
            // serves both directions, which fits a board with as many rows as columns.
            p.Rect(i * Cell - 1, 0, 2, BoardPixels, WithAlpha(Ink, 0.18f));
            p.Rect(0, i * Cell - 1, BoardPixels, 2, WithAlpha(Ink, 0.18f));
        }
        // A second pass, after the grid, so that no line or later cell covers a number or the
        // star.
        for (int cell = 1; cell <= SnakesBoard.Cells; cell++)
            CellMark(p, cell);
        foreach (SnakesJump ladder in SnakesBoard.Ladders)
            Ladder(p, Pixel(ladder.From), Pixel(ladder.To));
        int tone = 0;
        foreach (SnakesJump snake in SnakesBoard.Snakes)
            Snake(p, Pixel(snake.From), Pixel(snake.To), SnakeTones[tone++ % SnakeTones.Length], snake.From);
        // Ladders and snakes start at the centre of their From cells and may hide the numbers
        // there. Those are painted again at the same spot, now on a white plate.
        foreach (SnakesJump jump in SnakesBoard.Jumps)
            Number(p, jump.From, emphasised: true);
        p.RoundRectOutline(2, 2, BoardPixels - 4, BoardPixels - 4, 10, 5, Ink);
    }

    private static void CellMark(ArtPainter p, int cell)
    {
        if (cell == SnakesBoard.Goal)
        {
            Vector2 c = Pixel(cell);
            p.Star(c.X, c.Y + 6, 40, 18, 5, WithAlpha(Ink, 0.35f));
            p.Star(c.X, c.Y + 2, 38, 17, 5, Rgb("#FFC93C"));
            p.Star(c.X, c.Y, 30, 13, 5, Rgb("#FFE27A"));
        }
        Number(p, cell, emphasised: false);
    }

    private static void Number(ArtPainter p, int cell, bool emphasised)
    {
        var (row, column) = SnakesBoard.GridOf(cell);
        float x = (column * Cell) + 8, y = BoardPixels - ((row + 1) * Cell) + 6;
        string text = cell.ToString(CultureInfo.InvariantCulture);
        float size = 27;
        // The plate is sized from the measured text, so short and long numbers get the same margin
        // of 4 pixels left and right.
        Vector2 m = p.MeasureText(text, size);
        if (emphasised)
        {
            p.RoundRect(x - 4, y - 2, m.X + 8, m.Y + 2, 8, WithAlpha(Color.White, 0.9f));
            p.RoundRectOutline(x - 4, y - 2, m.X + 8, m.Y + 2, 8, 2, WithAlpha(Ink, 0.6f));
        }
        p.Text(text, x, y, size, WithAlpha(Ink, 0.82f), bold: true, centred: false);
    }

    /// <summary>Two wooden rails from the foot to the top cell, rungs between them.</summary>
    private static void Ladder(ArtPainter p, Vector2 foot, Vector2 top)
    {
        // From here come d, the unit direction up the ladder, and n, the one across it. Foot and
        // top must differ, as the division needs a length above zero.
        Vector2 along = top - foot;
        float length = along.Length();
        Vector2 d = along / length;
        Vector2 n = new(-d.Y, d.X);
        const float half = 20;
        Tones wood = new(Rgb("#FFE0A8"), Rgb("#D9923E"), Rgb("#9A5A1E"), Rgb("#3E2008"));
        // The shadow the ladder throws on the board.
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 a = foot + (n * half * side) + new Vector2(6, 8), b = top + (n * half * side) + new Vector2(6, 8);
            p.Line(a.X, a.Y, b.X, b.Y, 12, WithAlpha(Ink, 0.22f));
        }
        // Steps of about 30 pixels, with both ends skipped: a length of 300 gives 10 steps and
        // nine rungs. The minimum of 2 leaves one rung in the middle of a very short ladder.
        int rungs = Math.Max(2, (int)(length / 30));
        for (int i = 1; i < rungs; i++)
        {
            Vector2 c = foot + (along * i / rungs);
            Vector2 a = c - (n * half), b = c + (n * half);
            p.Line(a.X, a.Y, b.X, b.Y, 10, wood.Ink);
            p.Line(a.X, a.Y, b.X, b.Y, 6, wood.Base);
        }
        // The rails follow the rungs to hide their ends, and run 12 pixels past both foot and top.
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 a = foot + (n * half * side) - (d * 12), b = top + (n * half * side) + (d * 12);
            p.Line(a.X, a.Y, b.X, b.Y, 13, wood.Ink);
            p.Line(a.X, a.Y, b.X, b.Y, 8, wood.Base);
            Vector2 lit = n * side * 1.5f;
            p.Line(a.X + lit.X, a.Y + lit.Y, b.X + lit.X, b.Y + lit.Y, 3, wood.Light);
        }
    }

    /// <summary>A snake from its head on the biting cell to its tail on the cell it drops to.</summary>
    private static void Snake(ArtPainter p, Vector2 head, Vector2 tail, Tones t, int seed)
    {
        Vector2 along = tail - head;
        float length = along.Length();
        Vector2 d = along / length;
        Vector2 n = new(-d.Y, d.X);
        // One wave per 150 pixels, but at least two: a length of 450 gives 3 waves, 6 steps and 7
        // control points.
        int waves = Math.Max(2, (int)(length / 150));
        var control = new List<Vector2>();
        int steps = waves * 2;
        for (int i = 0; i <= steps; i++)
        {
            float f = (float)i / steps;
            // The sway is zero at both ends, so the snake starts and ends exactly on its two
            // points. Between them it alternates 34 pixels to either side of the straight line,
            // and an odd seed swaps the sides, so that snakes bend differently.
            float sway = (i == 0 || i == steps) ? 0 : (i % 2 == 0 ? 1 : -1) * 34f * ((seed % 2 == 0) ? 1 : -1);
            control.Add(head + (along * f) + (n * sway));
        }
        Vector2[] body = FaceKit.Spline([.. control], 14);
        int count = body.Length;
        // Shadow, rim, body tapering to the tail, then the belly stripe and the pattern.
        for (int i = 0; i < count; i++)
        {
            // The shadow circles overlap and their low alpha adds up, so the shadow comes out
            // darker than 0.16 suggests.
            float w = Width(i, count);
            p.Circle(body[i].X + 5, body[i].Y + 7, (w / 2) + 3, WithAlpha(Ink, 0.16f));
        }
        // Rim and body need separate passes: in one loop, the dark circle of each point would
        // cover the body circle of the point before it.
        for (int i = 0; i < count; i++)
            p.Circle(body[i].X, body[i].Y, (Width(i, count) / 2) + 3, t.Ink);
        for (int i = 0; i < count; i++)
            p.Circle(body[i].X, body[i].Y, Width(i, count) / 2, t.Base);
        for (int i = 0; i < count; i++)
        {
            float w = Width(i, count);
            p.Circle(body[i].X - 2, body[i].Y - 3, w * 0.22f, WithAlpha(t.Light, 0.8f));
        }
        for (int i = 8; i < count - 4; i += 9)
        {
            float w = Width(i, count);
            p.Circle(body[i].X, body[i].Y, w * 0.3f, t.Dark);
            p.Circle(body[i].X - 1, body[i].Y - 1, w * 0.16f, WithAlpha(t.Light, 0.7f));
        }
        // The head goes on last to cover the start of the body. It looks away from the tail, hence
        // -d.
        SnakeHead(p, head, -d, t);
    }

    /// <summary>
    /// Thickness of the body at point i: 30 at the head and 8 at the tail. The square keeps it
    /// thick for longer, so halfway it is still 30 - 0.25 * 22 = 24.5. Max prevents a division by
    /// zero for a single point.
    /// </summary>
    private static float Width(int i, int count)
    {
        float f = (float)i / Math.Max(1, count - 1);
        return 30 - (f * f * 22);
    }

    private static void SnakeHead(ArtPainter p, Vector2 c, Vector2 facing, Tones t)
    {
        // The head is drawn with its nose along the local x axis, then turned. Facing right gives
        // 0 degrees and, with y down, facing straight up gives -90.
        float deg = MathF.Atan2(facing.Y, facing.X) * 180 / MathF.PI;
        p.Transformed(c.X, c.Y, deg, 1, () =>
        {
            // The forked tongue first, under the head.
            p.Line(14, 0, 40, 0, 4, Rgb("#E8213C"));
            p.Line(38, 0, 46, -6, 3.5f, Rgb("#E8213C"));
            p.Line(38, 0, 46, 6, 3.5f, Rgb("#E8213C"));
            p.Ellipse(0, 0, 30, 24, t.Ink);
            p.Ellipse(0, 0, 26, 20, t.Base);
            p.Ellipse(-4, -4, 16, 10, WithAlpha(t.Light, 0.7f));
            foreach (float side in new[] { -1f, 1f })
            {
                p.Circle(8, side * 10, 7.5f, Color.White);
                p.Circle(10, side * 10, 4.2f, Ink);
                p.Circle(8.5f, (side * 10) - 1.5f, 1.6f, Color.White);
            }
            p.Circle(22, -5, 1.6f, t.Ink);
            p.Circle(22, 5, 1.6f, t.Ink);
        });
    }

    // ---- Start pad, tokens and the sad face.

    private static void DrawStart(ArtPainter p)
    {
        Tones g = Materials.Green;
        p.Circle(64, 70, 58, WithAlpha(Ink, 0.3f));
        p.Circle(64, 64, 58, g.Ink);
        p.RadialGradient(60, 58, 52, g.Light, g.Base);
        p.Ring(64, 64, 44, 48, WithAlpha(Color.White, 0.7f));
        OutlinedText(p, "START", 64, 64, 28, Color.White, g.Ink, 3);
    }

    /// <summary>A glossy pin: a round base, a waisted body and a ball head, lit from the upper left.</summary>
    internal static void DrawToken(ArtPainter p, float cx, float cy, float s, Tones t)
    {
        // The offsets are for a 128-pixel square and scale with s. At s = 1 the head's top is 48
        // above the centre and this shadow ends 57 below it, within the 64 available.
        p.Ellipse(cx, cy + (44 * s), 40 * s, 13 * s, WithAlpha(Ink, 0.35f));
        Solid(t, 5 * s,
            Part.Poly(Oval(cx, cy + (34 * s), 36 * s, 15 * s)),
            Part.Poly([new(cx - (30 * s), cy + (32 * s)), new(cx - (13 * s), cy - (8 * s)), new(cx + (13 * s), cy - (8 * s)), new(cx + (30 * s), cy + (32 * s))]),
            Ball(cx, cy - (24 * s), 24 * s));
        Glint(p, cx - (8 * s), cy - (32 * s), 8 * s, 5 * s, -30);
        p.Ellipse(cx - (12 * s), cy + (22 * s), 5 * s, 10 * s, WithAlpha(Color.White, 0.35f));
    }

    /// <summary>
    /// Only the face's discs follow r. Brows, eyes, mouth and tears sit at fixed distances from the
    /// centre that suit r = 90, so another radius needs them changed too.
    /// </summary>
    private static void DrawEmoji(ArtPainter p, float cx, float cy, float r)
    {
        Tones y = Materials.Yellow;
        p.Circle(cx, cy + 4, r, WithAlpha(Ink, 0.3f));
        p.Circle(cx, cy, r, y.Ink);
        p.Circle(cx, cy, r - 5, y.Dark);
        p.RadialGradient(cx - 8, cy - 10, r - 16, y.Light, y.Base);
        // Brows up in the middle, eyes shut tight, a wailing mouth and two streams of tears.
        foreach (float side in new[] { -1f, 1f })
        {
            p.Line(cx + (side * 18), cy - 40, cx + (side * 48), cy - 30, 7, y.Ink);
            FaceKit.Arc(p, cx + (side * 32), cy - 8, 15, 6, 200, 340, y.Ink);
            Color tear = Rgb("#5CC8FF");
            p.Polygon(Drop(cx + (side * 34), cy + 22, 11, 26), tear);
            p.Polygon(Drop(cx + (side * 40), cy + 54, 9, 20), WithAlpha(tear, 0.85f));
            p.Circle(cx + (side * 32), cy + 24, 3, WithAlpha(Color.White, 0.8f));
        }
        p.Ellipse(cx, cy + 38, 26, 22, y.Ink);
        p.Ellipse(cx, cy + 40, 20, 16, Rgb("#7A1E1E"));
        p.Ellipse(cx, cy + 50, 12, 6, Rgb("#F06A6A"));
    }

    // ---- The corner's logo and tiles.

    private static void DrawLogo(ArtPainter p)
    {
        // A ladder leaning behind the lettering and a snake curled along its foot.
        Ladder(p, new Vector2(120, 320), new Vector2(210, 20));
        Ladder(p, new Vector2(700, 320), new Vector2(780, 30));
        Tones gold = Materials.Gold;
        p.SoftShadow(90, 60, 700, 220, 60, 12, 0.4f);
        p.RoundRect(80, 50, 720, 230, 64, gold.Ink);
        p.RoundRectGradient(88, 58, 704, 214, 58, Rgb("#2DBE60"), Rgb("#0E5A33"));
        p.Gloss(88, 58, 704, 214, 58, 0.3f);
        OutlinedText(p, "SNAKES", 440, 120, 92, Rgb("#FFE27A"), gold.Ink, 6);
        OutlinedText(p, "& LADDERS", 440, 218, 76, Color.White, gold.Ink, 5);
        Snake(p, new Vector2(810, 250), new Vector2(540, 320), SnakeTones[0], 2);
        Sparkle(p, 96, 48, 18);
        Sparkle(p, 812, 70, 14);
    }

    private static void Tile(ArtPainter p, Tones t, Action icon)
    {
        p.SoftShadow(14, 18, TileWidth - 28, TileHeight - 28, 48, 10, 0.4f);
        p.RoundRect(10, 8, TileWidth - 20, TileHeight - 20, 50, t.Ink);
        p.RoundRectGradient(17, 15, TileWidth - 34, TileHeight - 34, 44, t.Light, t.Dark);
        p.RoundRectGradient(24, 22, TileWidth - 48, TileHeight - 48, 40, Mix(t.Base, t.Light, 0.35f), t.Base);
        p.Gloss(24, 22, TileWidth - 48, TileHeight - 48, 40, 0.3f);
        // The caption's band along the bottom, drawn by the screen over it.
        p.RoundRect(24, TileHeight - 126, TileWidth - 48, 100, 36, WithAlpha(Ink, 0.35f));
        // The icon runs last to lie over the frame. The caption band starts at y = 234, so an icon
        // should keep its main shapes above that.
        icon();
    }

    private static void ComputerIcon(ArtPainter p)
    {
        Tones s = Materials.Steel;
        Solid(s, 5, Part.Poly(RoundBox(120, 42, 200, 140, 18)));
        p.RoundRectGradient(134, 56, 172, 112, 10, Rgb("#1A2A66"), Rgb("#0B1233"));
        Solid(s, 5, Part.Poly([new(196, 182), new(244, 182), new(256, 212), new(184, 212)]));
        // A snake on the screen, the computer's side of the board.
        Snake(p, new Vector2(280, 90), new Vector2(160, 150), SnakeTones[0], 1);
        DrawToken(p, 340, 170, 0.55f, Materials.Blue);
    }

    private static void FriendIcon(ArtPainter p)
    {
        DrawToken(p, 160, 120, 1f, Materials.Red);
        DrawToken(p, 280, 120, 1f, Materials.Blue);
        // A length of 180 gives 6 steps and five rungs. With the extra 12 pixels the rails end at
        // 232, just above the caption band.
        Ladder(p, new Vector2(220, 220), new Vector2(220, 40));
    }

    private static void OnlineIcon(ArtPainter p)
    {
        Tones b = Materials.Blue;
        p.Circle(220, 126, 92, b.Ink);
        p.RadialGradient(204, 108, 86, b.Light, b.Base);
        Color land = Rgb("#3FCB6A");
        p.Polygon(Turn(Oval(180, 100, 40, 26), new Vector2(180, 100), -20), land);
        p.Polygon(Oval(250, 150, 34, 22), land);
        p.Polygon(Oval(200, 175, 20, 12), land);
        p.Ring(220, 126, 86, 92, b.Ink);
        // Both turns are about the globe's centre, so the arcs lie on one circle: they cover 160
        // to 300 and 240 to 380 degrees, and overlap from 240 to 300.
        foreach (float a in new[] { -40f, 40f })
            p.Transformed(220, 126, a, 1, () => p.Ring(0, 0, 110, 116, WithAlpha(Color.White, 0.8f), 200, 340));
        Glint(p, 186, 78, 22, 12, -30);
    }

    private static void LuckyIcon(ArtPainter p)
    {
        // The dice show 3 and 4 to add up to the 7 below them, so all three must change together.
        Die(p, 160, 120, -12, 3);
        Die(p, 280, 120, 10, 4);
        OutlinedText(p, "7", 220, 196, 70, Rgb("#FFE27A"), Rgb("#5E3504"), 5);
    }

    private static void Die(ArtPainter p, float cx, float cy, float deg, int value)
    {
        p.Transformed(cx, cy, deg, 1, () =>
        {
            p.RoundRect(-52, -48, 104, 104, 22, WithAlpha(Ink, 0.35f));
            p.RoundRect(-52, -54, 104, 104, 22, Rgb("#3A1C04"));
            p.RoundRectGradient(-47, -49, 94, 94, 18, Color.White, Rgb("#E7DCC8"));
            (float X, float Y)[] pips = value switch
            {
                3 => [(-24, -26), (0, -2), (24, 22)],
                _ => [(-22, -24), (22, -24), (-22, 20), (22, 20)],
            };
            foreach (var (x, y) in pips)
                p.Circle(x, y, 10, Rgb("#C0201A"));
        });
    }

    private static void OutlinedText(ArtPainter p, string text, float x, float y, float size, Color fill, Color outline, float width)
    {
        p.Text(text, x, y + width + 1, size, outline);
        // The outline is twelve copies of the text, 30 degrees apart on a circle of radius width.
        // The fill must come after them, because the copies also cover the inside of the letters.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            p.Text(text, x + (MathF.Cos(a) * width), y + (MathF.Sin(a) * width), size, outline);
        }
        p.Text(text, x, y, size, fill);
    }
}
