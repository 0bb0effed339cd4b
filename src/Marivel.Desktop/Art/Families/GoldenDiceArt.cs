/*
 * Paints the golden dice game's board and its two result banners through an ArtPainter. SizeOf
 * tells a caller how large a canvas a path needs, and Draw then picks the picture by the same
 * path. The board is layered back to front: panel and glow, road, pedestal, treasure, cells, then
 * the frame, so moving a call changes what covers what. The helpers keep no state between calls;
 * they share the read-only palettes and work in absolute canvas pixels with y growing downward.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.MiniGames;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The golden dice board: a golden road winding round the die's pedestal from the start
/// point through six numbered cells (the paying ones heaped with coins), and the banners of
/// a win and of a miss. Cell centres and prizes come from the game's own board, so the
/// pawn always lands on what is drawn.
/// </summary>
public sealed class GoldenDiceArt : IArtFamily
{
    /// <summary>
    /// These must stay compile-time constants, because Draw uses them as case labels.
    /// </summary>
    public const string Board = PicturePaths.GoldenBoard;
    public const string Win = PicturePaths.GoldenWin;
    public const string Lose = PicturePaths.GoldenLose;

    /// <summary>
    /// Taken from the game's board so that its cell and die pixels can be used here without
    /// scaling. The glow at the foot of the panel and the treasure use literal positions, so they
    /// do not follow a change of this size.
    /// </summary>
    private const int BoardSize = GoldenDiceBoard.BoardPixels;
    /// <summary>
    /// Banner draws with literal coordinates centred on x = 360, half of this width. A new size
    /// here alters what SizeOf reports but does not move the artwork.
    /// </summary>
    private const int BannerWidth = 720;
    private const int BannerHeight = 240;

    private const float Edge = 12;
    private const float Corner = 64;

    /// <summary>
    /// The colours of a palette run from palest to darkest and are read below as Light, Base, Dark
    /// and Ink. Cell chooses between these three palettes.
    /// </summary>
    private static readonly Tones GoldTones = new(Rgb("#FFF3B0"), Rgb("#FFC93C"), Rgb("#D9870E"), Rgb("#5E3504"));
    private static readonly Tones StartTones = new(Rgb("#B8F5C8"), Rgb("#2DBE60"), Rgb("#158039"), Rgb("#08361A"));
    private static readonly Tones PlainTones = new(Rgb("#C9B8FF"), Rgb("#7A5CE0"), Rgb("#4B31A8"), Rgb("#180C4A"));
    private static readonly Color Ink = Rgb("#1B1450");

    /// <summary>
    /// Keys match by exact case, as the switch in Draw does. A new picture needs an entry here as
    /// well as a case there.
    /// </summary>
    private static readonly Dictionary<string, (int, int)> Sizes = new(StringComparer.Ordinal)
    {
        [Board] = (BoardSize, BoardSize),
        [Win] = (BannerWidth, BannerHeight),
        [Lose] = (BannerWidth, BannerHeight),
    };

    public string Name => "golden";

    public IReadOnlyList<string> Paths => PicturePaths.GoldenDice;

    /// <summary>
    /// Gives null for an unknown path. The null test comes first because a dictionary lookup throws
    /// on a null key.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => path is not null && Sizes.TryGetValue(path, out var s) ? s : null;

    /// <summary>
    /// A path that matches no case, null included, paints nothing and raises no error; a null
    /// painter throws.
    /// </summary>
    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        switch (path)
        {
            case Board:
                DrawBoard(painter);
                break;
            case Win:
                Banner(painter, "YOU WIN!", new Tones(Rgb("#FFF1A8"), Rgb("#FFB21E"), Rgb("#E0531F"), Rgb("#5E1E04")), stars: true);
                break;
            case Lose:
                Banner(painter, "SO CLOSE!", new Tones(Rgb("#D6DAF0"), Rgb("#7D86A8"), Rgb("#4A5175"), Rgb("#1A1E38")), stars: false);
                break;
        }
    }

    // ---- The board.

    private static void DrawBoard(ArtPainter p)
    {
        // Made afresh from the board's path on each call. The 70 specks draw from it before the
        // nine sparkles, so adding, removing or reordering a draw shifts the values that all later
        // ones receive.
        var rng = new ArtRandom(Board);
        IReadOnlyList<Vector2> cells = GoldenDiceBoard.CellPixels;
        Vector2 dice = GoldenDiceBoard.DicePixel;
        const float w = BoardSize - (2 * Edge);

        p.SoftShadow(Edge, Edge + 4, w, w, Corner, 10, 0.45f);
        p.RoundRectGradient(Edge, Edge, w, w, Corner, Rgb("#4A2396"), Rgb("#150C42"));
        // The lattice starts well outside the canvas, so this whole background layer is painted
        // inside Clipped. The sparkles after it are not.
        Clipped(() =>
        {
            // A quiet diamond lattice, the treasure glow round the die and rays from it.
            for (float d = -BoardSize; d < 2 * BoardSize; d += 80)
            {
                // A line that starts at d on one edge ends at d + BoardSize on the opposite edge,
                // so d has to begin at -BoardSize for the lattice to reach the left-hand corners.
                // The two slopes cross to form diamonds 80 pixels wide.
                p.Line(d, 0, d + BoardSize, BoardSize, 2, WithAlpha(Color.White, 0.04f));
                p.Line(d, BoardSize, d + BoardSize, 0, 2, WithAlpha(Color.White, 0.04f));
            }
            for (int i = 0; i < 32; i += 2)
            {
                // The circle is cut into 32 slices of 11.25 degrees and i moves on by two, which
                // leaves 16 rays with equal gaps: the first spans 0 to 11.25 degrees, the next
                // 22.5 to 33.75.
                float a0 = i * MathF.Tau / 32, a1 = (i + 1) * MathF.Tau / 32;
                p.Polygon([dice, dice + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 900), dice + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 900)], WithAlpha(Rgb("#FFD86A"), 0.05f));
            }
            p.RadialGradient(dice.X, dice.Y, 360, WithAlpha(Rgb("#FFC93C"), 0.32f), WithAlpha(Rgb("#FFC93C"), 0));
            p.Gradient(0, 760, BoardSize, 200, WithAlpha(Ink, 0), WithAlpha(Rgb("#0B0628"), 0.6f));
            for (int i = 0; i < 70; i++)
            {
                float x = rng.Range(20f, BoardSize - 20f), y = rng.Range(20f, BoardSize - 20f);
                p.Circle(x, y, rng.Range(1.2f, 3f), WithAlpha(Rgb("#FFE9A8"), rng.Range(0.2f, 0.7f)));
            }
        });
        for (int i = 0; i < 9; i++)
            Sparkle(p, rng.Range(60f, BoardSize - 60f), rng.Range(60f, BoardSize - 60f), rng.Range(7f, 13f));

        // The road goes first so that the cell discs cover its centre line and hide where it
        // passes beneath them.
        Road(p, cells);
        Pedestal(p, dice);
        // A fixed spot, not worked out from the cells. If the game's route moves, check that the
        // chest still stands clear of it.
        Treasure(p, new Vector2(812, 842));
        for (int i = 0; i < cells.Count; i++)
            Cell(p, i, cells[i]);

        // The frame: a gold rim with a lit inner edge.
        p.RoundRectOutline(Edge, Edge, w, w, Corner, 12, Rgb("#5E3504"));
        p.RoundRectOutline(Edge + 4, Edge + 4, w - 8, w - 8, Corner - 4, 7, Rgb("#FFC93C"));
        p.RoundRectOutline(Edge + 12, Edge + 12, w - 24, w - 24, Corner - 12, 2.5f, WithAlpha(Rgb("#FFF1A8"), 0.6f));
        foreach (var (x, y) in new[] { (Edge + 30f, Edge + 30f), (BoardSize - Edge - 30f, Edge + 30f), (Edge + 30f, BoardSize - Edge - 30f), (BoardSize - Edge - 30f, BoardSize - Edge - 30f) })
        {
            p.Circle(x, y, 11, Rgb("#5E3504"));
            p.RadialGradient(x, y - 1, 8, Rgb("#FFF1A8"), Rgb("#E0A020"));
        }
    }

    /// <summary>A road of gold bricks through every cell, edged dark, with a lit crown and brick joints.</summary>
    private static void Road(ArtPainter p, IReadOnlyList<Vector2> cells)
    {
        // One set of curve points feeds all the strokes and the joints, which keeps them aligned.
        // The strokes go from wide to narrow, so each leaves a margin of the one below: 92 under
        // 78 shows 7 pixels of dark edge on both sides. The last two are shifted up to look
        // raised.
        Vector2[] line = FaceKit.Spline([.. cells], 28);
        Stroke([.. line.Select(v => v + new Vector2(0, 8))], 96, new Color(0, 0, 0, 70));
        Stroke(line, 92, Rgb("#4A2A06"));
        Stroke(line, 78, Rgb("#C98516"));
        Stroke([.. line.Select(v => v + new Vector2(0, -4))], 66, Rgb("#F2BC45"));
        Stroke([.. line.Select(v => v + new Vector2(0, -9))], 20, WithAlpha(Rgb("#FFF0B0"), 0.55f));
        // Brick joints across the road at even spacing.
        float along = 0;
        for (int i = 1; i < line.Length; i++)
        {
            Vector2 a = line[i - 1], b = line[i];
            // Adds up the distance since the last joint. The total restarts from zero at a joint,
            // so the gap is the first curve point at or past 34 pixels: points 10 apart would give
            // joints every 40.
            along += Vector2.Distance(a, b);
            if (along < 34)
                continue;
            along = 0;
            // The two points cannot coincide here. The total was below 34 before this step, and a
            // zero-length step would have left it there and skipped on, so Normalize gets a real
            // direction.
            Vector2 d = Vector2.Normalize(b - a);
            Vector2 n = new(-d.Y, d.X);
            // Reaches 32 pixels to either side, 64 in all, to stay within the 66-pixel crown, and
            // is raised by the same 4 pixels as that stroke.
            p.Line(b.X - (n.X * 32), b.Y - (n.Y * 32) - 4, b.X + (n.X * 32), b.Y + (n.Y * 32) - 4, 3, WithAlpha(Rgb("#8A5208"), 0.7f));
        }
    }

    /// <summary>The round dais the die sits on.</summary>
    private static void Pedestal(ArtPainter p, Vector2 c)
    {
        p.Ellipse(c.X, c.Y + 20, 168, 150, new Color(0, 0, 0, 80));
        // The same dark circle drawn again 10 pixels higher makes the visible side of the dais.
        p.Circle(c.X, c.Y + 10, 160, Rgb("#5E3504"));
        p.Circle(c.X, c.Y, 160, Rgb("#5E3504"));
        p.RadialGradient(c.X, c.Y - 4, 152, Rgb("#FFE27A"), Rgb("#C98516"));
        p.Circle(c.X, c.Y, 134, Rgb("#3A1C7A"));
        p.RadialGradient(c.X, c.Y - 10, 128, Rgb("#6B3FCF"), Rgb("#24125E"));
        for (int i = 0; i < 24; i++)
        {
            // The studs sit at radius 144, within the gold band left showing between the 134 and
            // 152 circles, and alternate between bright and dim.
            float a = i * MathF.Tau / 24;
            p.Circle(c.X + (MathF.Cos(a) * 144), c.Y + (MathF.Sin(a) * 144), 4, WithAlpha(Rgb("#FFF6CF"), i % 2 == 0 ? 0.95f : 0.5f));
        }
        p.Ring(c.X, c.Y, 150, 154, WithAlpha(Rgb("#FFF1A8"), 0.7f), 200, 340);
        p.EllipseGradient(c.X, c.Y - 80, 90, 24, WithAlpha(Color.White, 0.22f), WithAlpha(Color.White, 0));
    }

    /// <summary>An open chest spilling coins in the corner the road does not reach.</summary>
    private static void Treasure(ArtPainter p, Vector2 at)
    {
        float x = at.X, y = at.Y;
        p.Ellipse(x, y + 58, 120, 20, new Color(0, 0, 0, 90));
        Tones wood = new(Rgb("#F6C27A"), Rgb("#D98B3A"), Rgb("#9A5520"), Rgb("#3A1A06"));
        // The lid stands open behind the heap.
        Vector2[] lid = [new(x - 86, y - 14), new(x + 86, y - 14), new(x + 74, y - 104), new(x - 74, y - 104)];
        Solid(wood, 5, Part.Poly(lid));
        // A negative amount shrinks the shape, leaving a 12-pixel border of lid wood round the
        // dark inside.
        Fill(Inflate(lid, -12), Mix(wood.Dark, wood.Ink, 0.45f));
        Solid(GoldTones, 3, Part.Poly(RoundBox(x - 76, y - 110, 152, 14, 6)));
        p.RadialGradient(x, y - 26, 80, WithAlpha(Rgb("#FFE27A"), 0.9f), WithAlpha(Rgb("#FFC93C"), 0));
        // The lean comes from the sideways offset, so coins tip away from the middle: the one at
        // -60 tilts by -18 degrees, the one at 30 by 9.
        foreach (var (dx, dy, r) in new[] { (-44f, -30f, 24f), (-8f, -44f, 26f), (30f, -32f, 24f), (54f, -20f, 20f), (-60f, -16f, 20f), (10f, -22f, 24f) })
            LyingCoin(p, x + dx, y + dy, r, dx * 0.3f);
        Solid(wood, 5, Part.Poly(RoundBox(x - 92, y - 20, 184, 80, 12)));
        p.Line(x - 86, y + 12, x + 86, y + 12, 3, WithAlpha(wood.Dark, 0.8f));
        foreach (float sx in new[] { -60f, 60f })
            Solid(GoldTones, 3, Part.Poly(RoundBox(x + sx - 10, y - 22, 20, 84, 4)));
        Solid(GoldTones, 3, Part.Poly(RoundBox(x - 18, y - 10, 36, 40, 8)));
        p.Circle(x, y + 6, 5, GoldTones.Ink);
        Glint(p, x - 62, y - 4, 14, 5, -10);
        // A few coins fallen on the ground in front.
        LyingCoin(p, x - 120, y + 40, 20, -20);
        LyingCoin(p, x + 40, y + 76, 18, 24);
        Sparkle(p, x + 70, y - 88, 14);
        Sparkle(p, x - 96, y - 70, 10);
    }

    // ---- Cells.

    private static void Cell(ArtPainter p, int index, Vector2 c)
    {
        // Index 0 is the start point and is not looked up as a prize. For the others, a prize of
        // zero or less gives the plain palette and the try-again face.
        int prize = index == 0 ? 0 : GoldenDiceController.PrizeFor(index);
        // The grand cell is recognised by its index, 6, here and in the tests below, not by the
        // size of its prize.
        float r = index == 6 ? GoldenDiceBoard.GrandCellRadius : GoldenDiceBoard.CellRadius;
        Tones t = index == 0 ? StartTones : prize > 0 ? GoldTones : PlainTones;
        if (index == 6)
        {
            // A seal of rays marks the grand prize.
            p.Star(c.X, c.Y + 6, r + 36, r + 12, 18, new Color(0, 0, 0, 70), -90);
            p.Star(c.X, c.Y, r + 36, r + 12, 18, Rgb("#7A3A04"), -90);
            p.Star(c.X, c.Y, r + 29, r + 10, 18, Rgb("#FF9A1E"), -90);
            // Turned 10 degrees from the stars beneath. With 18 points spaced 20 degrees apart,
            // its tips fall midway between theirs.
            p.Star(c.X, c.Y, r + 22, r + 8, 18, Rgb("#FFD84A"), -80);
        }
        Disc(p, c, r, t);
        // The start cell leaves early, so it gets neither a prize nor a number badge.
        if (index == 0)
        {
            Flag(p, c.X + 4, c.Y - 16);
            OutlinedText(p, "START", c.X, c.Y + 40, 34, Color.White, t.Ink, 3);
            return;
        }
        if (prize > 0)
        {
            // Heap size follows the index, not the amount: 6 gets the largest, 5 the middle one
            // and other paying cells the smallest. If the prizes are rearranged, this choice must
            // be changed by hand. The scale is 1 except on the wider grand cell.
            CoinHeap(p, c.X, c.Y - 18, index == 6 ? 3 : index == 5 ? 2 : 1, r / GoldenDiceBoard.CellRadius);
            OutlinedText(p, prize.ToString(CultureInfo.InvariantCulture), c.X, c.Y + (r * 0.5f), index == 6 ? 50 : 44, Color.White, Rgb("#7A3A04"), 4);
        }
        else
        {
            Retry(p, c.X, c.Y - 22, t);
            OutlinedText(p, "TRY", c.X, c.Y + 22, 30, Rgb("#FFF6E0"), t.Ink, 3);
            OutlinedText(p, "AGAIN", c.X, c.Y + 50, 30, Rgb("#FFF6E0"), t.Ink, 3);
        }
        // An offset of 0.72 r both ways is about 1.02 r along the diagonal, so the badge is
        // centred almost on the tile's rim. It is drawn last to overlap the tile.
        NumberBadge(p, c.X - (r * 0.72f), c.Y - (r * 0.72f), index);
    }

    /// <summary>A glossy round tile with a thick dark rim and a raised edge.</summary>
    private static void Disc(ArtPainter p, Vector2 c, float r, Tones t)
    {
        // Rim width and drop offsets are fixed pixels while the highlights scale with r, so the
        // larger grand cell keeps the same 7-pixel rim as the rest.
        p.Circle(c.X, c.Y + 12, r + 8, new Color(0, 0, 0, 90));
        p.Circle(c.X, c.Y + 8, r + 7, t.Ink);
        p.Circle(c.X, c.Y, r + 7, t.Ink);
        p.Circle(c.X, c.Y + 6, r, t.Dark);
        p.RadialGradient(c.X - (r * 0.12f), c.Y - (r * 0.18f), r, t.Light, t.Base);
        p.Circle(c.X, c.Y + 2, r * 0.86f, Mix(t.Base, t.Dark, 0.35f));
        p.RadialGradient(c.X - (r * 0.1f), c.Y - (r * 0.12f), r * 0.82f, Mix(t.Base, t.Light, 0.55f), t.Base);
        p.Ring(c.X, c.Y, r * 0.92f, r * 0.97f, WithAlpha(t.Light, 0.7f), 195, 345);
        p.EllipseGradient(c.X - (r * 0.12f), c.Y - (r * 0.55f), r * 0.6f, r * 0.22f, WithAlpha(Color.White, 0.45f), WithAlpha(Color.White, 0.03f));
    }

    private static void NumberBadge(ArtPainter p, float x, float y, int n)
    {
        p.Circle(x, y + 3, 29, new Color(0, 0, 0, 80));
        p.Circle(x, y, 29, Rgb("#FFF1A8"));
        p.Circle(x, y, 24, Ink);
        p.RadialGradient(x, y - 3, 22, Rgb("#4B2FA8"), Ink);
        p.Text(n.ToString(CultureInfo.InvariantCulture), x, y + 1, 36, Color.White);
    }

    /// <summary>Coins on a cell: stacks behind and coins standing in front, more for a bigger prize.</summary>
    private static void CoinHeap(ArtPainter p, float x, float y, int size, float scale)
    {
        // Offsets and radii in the tables are for scale 1 and are multiplied by s when drawn.
        // Sizes other than 1 and 2 take the largest layout.
        float s = scale;
        (float Dx, int Count)[] stacks = size switch
        {
            1 => [(-20, 3)],
            2 => [(-26, 3), (14, 4)],
            _ => [(-34, 4), (0, 6), (34, 4)],
        };
        (float Dx, float Dy, float R, float Tilt)[] standing = size switch
        {
            1 => [(18, 8, 24, 8)],
            2 => [(-22, 10, 22, -10), (24, 8, 24, 10)],
            _ => [(-38, 12, 22, -16), (38, 12, 22, 16), (0, 16, 27, 0)],
        };
        p.Ellipse(x, y + (30 * s), 54 * s, 9 * s, new Color(0, 0, 0, 60));
        foreach (var (dx, count) in stacks)
            CoinStack(p, x + (dx * s), y + (16 * s), count, 18 * s);
        // Painted after the stacks, in table order, so the last entry ends up in front; in the
        // largest heap that is the middle coin.
        foreach (var (dx, dy, r, tilt) in standing)
            p.Transformed(x + (dx * s), y + (dy * s), tilt, 1, () =>
            {
                // Coordinates here are relative to the coin's own centre, so the dark backing
                // tilts along with the face.
                p.Circle(2, 3, (r * s) + 2, Rgb("#5E3504"));
                IconArt.DrawCoin(p, 0, 0, r * s);
            });
        if (size >= 3)
        {
            Sparkle(p, x - (48 * s), y - (40 * s), 11);
            Sparkle(p, x + (50 * s), y - (30 * s), 8);
        }
    }

    private static void CoinStack(ArtPainter p, float x, float baseY, int count, float r)
    {
        // Face height and coin thickness both derive from r, which keeps the viewing angle the
        // same at any size. For r = 18 a coin is 6.12 thick and a stack of three rises 18.36.
        float ry = r * 0.38f, th = r * 0.34f;
        // Built from the bottom up so that a higher coin covers the back of the one below.
        for (int i = 0; i < count; i++)
        {
            float y = baseY - (i * th);
            p.Ellipse(x, y + 1.5f, r + 1.5f, ry + 1.5f, Rgb("#5E3504"));
            p.Ellipse(x, y, r, ry, Rgb("#D9870E"));
            p.Rect(x - r, y - th, 2 * r, th, Rgb("#E8A317"));
            p.Rect(x - (r * 0.75f), y - th, r * 0.3f, th, WithAlpha(Rgb("#FFE27A"), 0.8f));
        }
        // Equals the upper edge of the last coin's side, so the bright top face closes the stack
        // without a gap.
        float top = baseY - (count * th);
        p.Ellipse(x, top, r + 1.5f, ry + 1.5f, Rgb("#5E3504"));
        p.Ellipse(x, top, r, ry, Rgb("#FFD84A"));
        p.Ellipse(x, top, r * 0.62f, ry * 0.58f, Rgb("#F0AE1C"));
        p.Ellipse(x - (r * 0.3f), top - (ry * 0.3f), r * 0.3f, ry * 0.25f, WithAlpha(Color.White, 0.6f));
    }

    private static void LyingCoin(ArtPainter p, float x, float y, float r, float tilt) =>
        p.Transformed(x, y, tilt, 1, () =>
        {
            // The squash is applied inside the tilt, so the coin is flattened along its own axis
            // and then turned. The push and pop must stay paired, or the 0.55 scale would leak
            // into later drawing.
            Rlgl.PushMatrix();
            Rlgl.Scalef(1, 0.55f, 1);
            p.Circle(0, r * 0.25f, r, Rgb("#8A4F05"));
            IconArt.DrawCoin(p, 0, 0, r);
            Rlgl.PopMatrix();
        });

    /// <summary>A round arrow coming back on itself: try again.</summary>
    private static void Retry(ArtPainter p, float x, float y, Tones t)
    {
        Color shade = Mix(t.Dark, t.Ink, 0.4f);
        // Two passes of the same arrow: a dark one 4 pixels lower as a shadow, then the white one
        // over it.
        foreach (var (dy, c) in new[] { (4f, shade), (0f, WithAlpha(Color.White, 0.92f)) })
        {
            FaceKit.Arc(p, x, y + dy, 24, 8, -60, 220, c);
            // Must equal the arc's start angle, since the arrowhead is attached there. At radius
            // 24, -60 degrees gives an offset of about (12, -20.8) from the centre.
            float a = -60 * MathF.PI / 180;
            Vector2 tip = new(x + (MathF.Cos(a) * 24), y + dy + (MathF.Sin(a) * 24));
            p.Polygon([tip + new Vector2(-12, -10), tip + new Vector2(12, -2), tip + new Vector2(-2, 14)], c);
        }
    }

    /// <summary>A pennant on a pole, for the start point.</summary>
    private static void Flag(ArtPainter p, float x, float y)
    {
        // A 9-pixel dark line under a 4-pixel white one leaves a 2.5-pixel outline on both sides
        // of the pole. The cloth gets its edge in the same way, from an inflated copy beneath.
        p.Line(x - 14, y - 44, x - 14, y + 10, 9, StartTones.Ink);
        p.Line(x - 14, y - 44, x - 14, y + 10, 4, Color.White);
        Vector2[] cloth = [new(x - 12, y - 44), new(x + 30, y - 32), new(x - 12, y - 18)];
        Fill(Inflate(cloth, 4), StartTones.Ink);
        Fill(cloth, Rgb("#FF5A4A"));
        p.Circle(x - 14, y - 46, 6, Rgb("#FFC93C"));
    }

    private static void OutlinedText(ArtPainter p, string text, float x, float y, float size, Color fill, Color outline, float width)
    {
        // The outline is built from repeated text: one copy set lower to thicken the foot, then
        // twelve on a circle of the given width, 30 degrees apart. The fill goes last to cover
        // their middles. Callers pass opaque outline colours; translucent ones would build up
        // where the copies overlap.
        p.Text(text, x, y + width + 1, size, outline);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            p.Text(text, x + (MathF.Cos(a) * width), y + (MathF.Sin(a) * width), size, outline);
        }
        p.Text(text, x, y, size, fill);
    }

    // ---- Banners.

    private static void Banner(ArtPainter p, string text, Tones t, bool stars)
    {
        // Folded tails behind each end of the band.
        foreach (float side in new[] { -1f, 1f })
        {
            // The tail centres are x = 70 and x = 650. Multiplying the offsets by side mirrors one
            // shape for both ends, with the notch at 34 pointing inwards.
            float cx = 360 + (side * 290);
            Vector2[] tail = [new(cx - (side * 60), 92), new(cx + (side * 62), 92), new(cx + (side * 34), 150), new(cx + (side * 62), 208), new(cx - (side * 60), 208)];
            Fill(Inflate(tail, 6), t.Ink);
            Fill(tail, Mix(t.Dark, t.Base, 0.3f));
            // The dark fold runs from the tail's inner edge to x = 90 or x = 630, the sides of the
            // band. The band is painted later and ends at y = 190, so the fold shows mainly below
            // that.
            Vector2[] fold = [new(cx - (side * 60), 178), new(cx - (side * 60), 208), new(cx - (side * 20), 178)];
            Fill(fold, t.Ink);
        }
        p.SoftShadow(96, 48, 528, 140, 44, 10, 0.35f);
        // The nested boxes share the centre (360, 114) and their corner radii shrink with them:
        // 46, 40, 36, 32. Change one box and the others need the same shift to keep the border
        // even.
        p.RoundRect(90, 38, 540, 152, 46, t.Ink);
        p.RoundRectGradient(98, 46, 524, 136, 40, t.Light, t.Dark);
        p.RoundRectGradient(104, 52, 512, 124, 36, Mix(t.Base, t.Light, 0.45f), t.Base);
        p.Gloss(104, 52, 512, 124, 36, 0.38f);
        p.RoundRectOutline(110, 58, 500, 112, 32, 2.5f, WithAlpha(t.Light, 0.7f));
        OutlinedText(p, text, 360, 116, 74, Color.White, t.Ink, 5);
        if (stars)
        {
            // The stars stand 222 pixels to either side of the middle. The centre given to
            // StarPoints and to Facets must be the same, and the outline comes first so that the
            // facets cover its inner part.
            Vector2[] star = StarPoints(138, 114, 22, 9, 5);
            Outline(star, 4, t.Ink);
            Facets(new Vector2(138, 114), star, GoldTones);
            star = StarPoints(582, 114, 22, 9, 5);
            Outline(star, 4, t.Ink);
            Facets(new Vector2(582, 114), star, GoldTones);
            Sparkle(p, 120, 40, 14);
            Sparkle(p, 610, 200, 12);
            Sparkle(p, 640, 46, 9);
        }
    }
}
