using System.Globalization;
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The main menu's pictures: the four mode tiles, the round buttons, the login badges, the
/// versus burst and search radar, the word-mark, and the online entry-fee cards whose city
/// and coin pile grow grander with every tier.
/// </summary>
public sealed class MenuArt : IArtFamily
{
    public const string Online = "menu/Online";
    public const string Computer = "menu/Computer";
    public const string PassPlay = "menu/PassPlay";
    public const string Snakes = "menu/Snakes";

    public const string Trophy = "menu/Trophy";
    public const string Gift = "menu/Gift";
    public const string Wheel = "menu/Wheel";
    public const string Shop = "menu/Shop";
    public const string Gear = "menu/Gear";
    public const string Share = "menu/Share";
    public const string Star = "menu/Star";
    public const string Video = "menu/Video";
    public const string Ladder = "menu/Ladder";
    public const string Profile = "menu/Profile";
    public const string MoreGames = "menu/MoreGames";
    public const string Privacy = "menu/Privacy";
    public const string Quit = "menu/Quit";
    public const string Close = "menu/Close";

    public const string NoInternet = "menu/NoInternet";
    public const string Guest = "menu/Guest";
    public const string Social = "menu/Social";
    public const string Versus = "menu/Versus";
    public const string Search = "menu/Search";
    public const string Logo = "menu/Logo";
    public const string Arrow = "menu/Arrow";
    public const string RewardLocked = "menu/RewardLocked";
    public const string RewardOpen = "menu/RewardOpen";
    public const string Day = "menu/Day";
    public const string DayDone = "menu/DayDone";
    public const string LastDay = "menu/LastDay";
    public const string LastDayDone = "menu/LastDayDone";
    public const string CheckEmpty = "menu/CheckEmpty";
    public const string Piggy = "menu/Piggy";
    public const string PiggyButton = "menu/PiggyButton";

    /// <summary>Entry-fee cards are "menu/Card/0" (the smallest stake) to "menu/Card/10".</summary>
    public const string CardPrefix = "menu/Card/";
    public const int CardCount = 11;

    public const int TileWidth = 440;
    public const int TileHeight = 360;
    public const int ButtonSize = 180;
    public const int CloseSize = 120;
    public const int NoInternetSize = 140;
    public const int LoginSize = 160;
    public const int VersusSize = 260;
    public const int SearchSize = 300;
    public const int CardWidth = 620;
    public const int CardHeight = 820;
    public const int LogoWidth = 900;
    public const int LogoHeight = 300;
    public const int RewardWidth = 260;
    public const int RewardHeight = 300;
    public const int DayWidth = 240;
    public const int DayHeight = 300;
    public const int LastDayWidth = 740;

    private static readonly string[] Tiles = [Online, Computer, PassPlay, Snakes];
    private static readonly string[] Buttons = [Trophy, Gift, Wheel, Shop, Gear, Share, Star, Video, Ladder, Profile, MoreGames, Privacy, Quit];

    private static readonly Tones Wood = new(Rgb("#F6C27A"), Rgb("#D98B3A"), Rgb("#9A5520"), Rgb("#3A1A06"));

    private readonly Dictionary<string, (int Width, int Height)> sizes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> cards = new(StringComparer.Ordinal);

    public MenuArt()
    {
        var paths = new List<string>();
        void Add(string path, int w, int h)
        {
            paths.Add(path);
            sizes[path] = (w, h);
        }
        foreach (string t in Tiles)
            Add(t, TileWidth, TileHeight);
        foreach (string b in Buttons)
            Add(b, ButtonSize, ButtonSize);
        Add(Close, CloseSize, CloseSize);
        Add(NoInternet, NoInternetSize, NoInternetSize);
        Add(Guest, LoginSize, LoginSize);
        Add(Social, LoginSize, LoginSize);
        Add(Versus, VersusSize, VersusSize);
        Add(Search, SearchSize, SearchSize);
        Add(Logo, LogoWidth, LogoHeight);
        Add(Arrow, CloseSize, CloseSize);
        Add(RewardLocked, RewardWidth, RewardHeight);
        Add(RewardOpen, RewardWidth, RewardHeight);
        Add(Day, DayWidth, DayHeight);
        Add(DayDone, DayWidth, DayHeight);
        Add(LastDay, LastDayWidth, DayHeight);
        Add(LastDayDone, LastDayWidth, DayHeight);
        Add(CheckEmpty, 96, 96);
        Add(Piggy, 320, 260);
        Add(PiggyButton, ButtonSize, ButtonSize);
        for (int i = 0; i < CardCount; i++)
        {
            string card = CardPath(i);
            Add(card, CardWidth, CardHeight);
            cards[card] = i;
        }
        Paths = paths;
    }

    public string Name => "menu";

    public IReadOnlyList<string> Paths { get; }

    /// <summary>The entry-fee card of a tier (0 … <see cref="CardCount"/> − 1).</summary>
    public static string CardPath(int tier) => CardPrefix + tier.ToString(CultureInfo.InvariantCulture);

    public (int Width, int Height)? SizeOf(string path) => path is not null && sizes.TryGetValue(path, out var s) ? s : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (path is not null && cards.TryGetValue(path, out int tier))
        {
            DrawCard(painter, tier, path);
            return;
        }
        var p = painter;
        switch (path)
        {
            case Online:
                DrawOnline(p);
                break;
            case Computer:
                DrawComputer(p);
                break;
            case PassPlay:
                DrawPassPlay(p);
                break;
            case Snakes:
                DrawSnakes(p);
                break;
            case Trophy:
                DrawTrophy(p);
                break;
            case Gift:
                DrawGift(p);
                break;
            case Wheel:
                DrawWheel(p);
                break;
            case Shop:
                DrawShop(p);
                break;
            case Gear:
                DrawGear(p);
                break;
            case Share:
                DrawShare(p);
                break;
            case Star:
                DrawStar(p);
                break;
            case Video:
                DrawVideo(p);
                break;
            case Ladder:
                DrawChest(p);
                break;
            case Profile:
                DrawPerson(p, ButtonBadge(p, "#2F7DF6"), 90, 88, 1f);
                break;
            case MoreGames:
                DrawMoreGames(p);
                break;
            case Privacy:
                DrawPrivacy(p);
                break;
            case Quit:
                DrawQuit(p);
                break;
            case Close:
                DrawClose(p);
                break;
            case NoInternet:
                DrawNoInternet(p);
                break;
            case Guest:
                DrawPerson(p, Badge(p, 80, 77, 66, Hue("#FF9A2E")), 80, 77, 0.88f);
                break;
            case Social:
                DrawSocial(p);
                break;
            case Versus:
                DrawVersus(p);
                break;
            case Search:
                DrawSearch(p);
                break;
            case Logo:
                DrawLogo(p);
                break;
            case Arrow:
                DrawArrow(p);
                break;
            case RewardLocked:
                DrawRewardTile(p, open: false);
                break;
            case RewardOpen:
                DrawRewardTile(p, open: true);
                break;
            case Day:
                DrawDay(p, DayWidth, done: false, last: false);
                break;
            case DayDone:
                DrawDay(p, DayWidth, done: true, last: false);
                break;
            case LastDay:
                DrawDay(p, LastDayWidth, done: false, last: true);
                break;
            case LastDayDone:
                DrawDay(p, LastDayWidth, done: true, last: true);
                break;
            case CheckEmpty:
                p.Circle(48, 50, 40, WithAlpha(Color.Black, 0.25f));
                p.Ring(48, 48, 32, 40, Rgb("#FFF6E0"));
                break;
            case Piggy:
                DrawPiggy(p, 160, 140, 1f);
                break;
            case PiggyButton:
                ButtonBadge(p, "#FF8FB8");
                DrawPiggy(p, 90, 96, 0.42f);
                break;
        }
    }

    // ---- Shared pieces.

    /// <summary>Four tones from one colour: highlight, body, shade and a dark rim.</summary>
    private static Tones Hue(string hex)
    {
        Color b = Rgb(hex);
        return new Tones(Shade(b, 0.42f), b, Shade(b, -0.3f), Shade(b, -0.66f));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A round glossy badge with a dark rim and a lit top edge; returns its tones.</summary>
    private static Tones Badge(ArtPainter p, float cx, float cy, float r, Tones t)
    {
        float rim = MathF.Max(4, r * 0.08f);
        p.Circle(cx, cy + (r * 0.09f), r + rim + 1, new Color(0, 0, 0, 80));
        p.Circle(cx, cy, r + rim, t.Ink);
        p.Circle(cx, cy, r, t.Dark);
        p.RadialGradient(cx, cy - (r * 0.06f), r * 0.93f, Mix(t.Base, t.Light, 0.45f), t.Base);
        p.Ring(cx, cy, r * 0.9f, r, WithAlpha(t.Light, 0.6f), 195, 345);
        p.EllipseGradient(cx, cy - (r * 0.5f), r * 0.62f, r * 0.3f, WithAlpha(Color.White, 0.4f), WithAlpha(Color.White, 0.04f));
        return t;
    }

    private static Tones ButtonBadge(ArtPainter p, string hex) => Badge(p, 90, 88, 74, Hue(hex));

    // White symbols sit on a darker copy of themselves, so they read as raised off the badge.
    private static void Raised(Tones badge, float depth, Action<float, Color> draw)
    {
        draw(depth, Mix(badge.Dark, badge.Ink, 0.55f));
        draw(0, Color.White);
    }

    /// <summary>Drawing squashed vertically and turned about a point: coins seen at a slant.</summary>
    private static void Squashed(float x, float y, float deg, float squash, Action draw)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Rlgl.Rotatef(deg, 0, 0, 1);
        Rlgl.Scalef(1, squash, 1);
        draw();
        Rlgl.PopMatrix();
    }

    /// <summary>A convex polygon grown by r with round corners.</summary>
    private static Vector2[] Rounded(IReadOnlyList<Vector2> pts, float r, int steps = 7)
    {
        int n = pts.Count;
        float s = SignedArea(pts) >= 0 ? 1 : -1;
        var result = new List<Vector2>(n * steps);
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = pts[(i + n - 1) % n], cur = pts[i], next = pts[(i + 1) % n];
            Vector2 n1 = Outward(prev, cur), n2 = Outward(cur, next);
            float a1 = MathF.Atan2(n1.Y, n1.X), a2 = MathF.Atan2(n2.Y, n2.X);
            float d = a2 - a1;
            while (d > MathF.PI)
                d -= MathF.Tau;
            while (d < -MathF.PI)
                d += MathF.Tau;
            for (int k = 0; k < steps; k++)
            {
                float a = a1 + (d * k / (steps - 1));
                result.Add(cur + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r));
            }
        }
        return [.. result];

        Vector2 Outward(Vector2 a, Vector2 b)
        {
            Vector2 e = b - a;
            return Vector2.Normalize(new Vector2(e.Y, -e.X) * s);
        }
    }

    /// <summary>What is left of a convex polygon above (or below) a height.</summary>
    private static List<Vector2> ClipY(IReadOnlyList<Vector2> pts, float y, bool keepAbove) =>
        ClipHalf(pts, v => keepAbove ? y - v.Y : v.Y - y);

    /// <summary>A convex polygon cut to a rectangle.</summary>
    private static List<Vector2> ClipBox(IReadOnlyList<Vector2> pts, float x0, float y0, float x1, float y1)
    {
        List<Vector2> r = ClipHalf(pts, v => v.X - x0);
        r = ClipHalf(r, v => x1 - v.X);
        r = ClipHalf(r, v => v.Y - y0);
        return ClipHalf(r, v => y1 - v.Y);
    }

    // Keeps the side where inside(v) >= 0 (one pass of polygon clipping).
    private static List<Vector2> ClipHalf(IReadOnlyList<Vector2> pts, Func<Vector2, float> inside)
    {
        var result = new List<Vector2>(pts.Count + 2);
        for (int i = 0; i < pts.Count; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Count];
            float da = inside(a), db = inside(b);
            if (da >= 0)
                result.Add(a);
            if ((da >= 0) != (db >= 0))
                result.Add(a + ((b - a) * (da / (da - db))));
        }
        return result;
    }

    /// <summary>The convex hull of points (monotone chain).</summary>
    private static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        Vector2[] pts = [.. points.OrderBy(v => v.X).ThenBy(v => v.Y)];
        if (pts.Length < 3)
            return pts;
        var hull = new Vector2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0)
                k--;
            hull[k++] = pts[i];
        }
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0)
                k--;
            hull[k++] = pts[i];
        }
        return hull[..(k - 1)];

        static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
    }

    /// <summary>Round-ended strokes along polylines as convex pieces: a quad per segment and a disc per joint.</summary>
    private static List<Vector2[]> StrokePieces(IEnumerable<Vector2[]> lines, float thick)
    {
        var pieces = new List<Vector2[]>();
        float h = thick / 2;
        foreach (Vector2[] line in lines)
        {
            for (int i = 0; i + 1 < line.Length; i++)
            {
                Vector2 a = line[i], b = line[i + 1];
                Vector2 d = b - a;
                if (d.LengthSquared() < 1e-4f)
                    continue;
                Vector2 n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * h;
                pieces.Add([a + n, b + n, b - n, a - n]);
            }
            foreach (Vector2 v in line)
                pieces.Add(Oval(v.X, v.Y, h, h, 28));
        }
        return pieces;
    }

    /// <summary>A thick polyline with round joints and ends.</summary>
    private static void Capsules(ArtPainter p, IReadOnlyList<Vector2> pts, float thick, Color c, float dy = 0)
    {
        for (int i = 0; i + 1 < pts.Count; i++)
            p.Line(pts[i].X, pts[i].Y + dy, pts[i + 1].X, pts[i + 1].Y + dy, thick, c);
        foreach (Vector2 v in pts)
            p.Circle(v.X, v.Y + dy, thick / 2, c);
    }

    // ---- Lettering: chunky letters of round-ended strokes, with a dark outline, a deep side and a glossy face.

    private readonly record struct Lettering(Color Outline, float OutlineWidth, Color Side, float Depth, Color Rim, Color Top, Color Upper, Color Lower, Color Bottom);

    private readonly record struct Letter(List<Vector2[]> Pieces, Vector2 At, float Angle, float Top, float Bottom);

    // Centre lines of the letters on a 100-high grid, and the width of each.
    private static (float Width, Vector2[][] Lines) Glyph(char c) => c switch
    {
        'M' => (92, [[V(0, 100), V(0, 0), V(46, 60), V(92, 0), V(92, 100)]]),
        'A' => (86, [[V(0, 100), V(43, 0), V(86, 100)], [V(18, 64), V(68, 64)]]),
        'R' => (72, [[V(0, 100), V(0, 0), V(42, 0), .. Arc(42, 27, 27, 27, -90, 90, 14)[1..], V(0, 54)], [V(32, 54), V(72, 100)]]),
        'I' => (0, [[V(0, 0), V(0, 100)]]),
        'V' => (86, [[V(0, 0), V(43, 100), V(86, 0)]]),
        'E' => (62, [[V(62, 0), V(0, 0), V(0, 100), V(62, 100)], [V(0, 50), V(52, 50)]]),
        'L' => (60, [[V(0, 0), V(0, 100), V(60, 100)]]),
        'S' => (58, [[.. Arc(29, 26, 29, 26, -28, -270, 16), .. Arc(29, 76, 29, 24, -90, 152, 18)[1..]]]),
        _ => (0, []),
    };

    /// <summary>A word's letters laid out from a left edge, on a gentle arch when bend is not 0.</summary>
    private static List<Letter> Word(string text, float left, float baseline, float capHeight, float thick, float gap, float bend, float span)
    {
        float k = capHeight / 100f;
        var letters = new List<Letter>();
        float x = left;
        float total = text.Sum(ch => (Glyph(ch).Width * k) + thick) + (gap * (text.Length - 1));
        float mid = left + (total / 2);
        foreach (char ch in text)
        {
            var (width, lines) = Glyph(ch);
            float w = width * k;
            var scaled = lines.Select(l => l.Select(v => new Vector2((v.X * k) - (w / 2), (v.Y * k) - (capHeight / 2))).ToArray());
            float cx = x + (thick / 2) + (w / 2);
            float u = (cx - mid) / span;
            float lift = bend * (1 - (u * u));
            float slope = 2 * bend * u / span;
            float angle = MathF.Atan(slope) * 180 / MathF.PI;
            letters.Add(new Letter(StrokePieces(scaled, thick), new Vector2(cx, baseline - (capHeight / 2) - lift), angle, -(capHeight / 2) - (thick / 2), (capHeight / 2) + (thick / 2)));
            x += w + thick + gap;
        }
        return letters;
    }

    private static void DrawLetters(ArtPainter p, List<Letter> letters, Lettering s)
    {
        Vector2 down = new(0, s.Depth);
        // Layer by layer over every letter, so no outline lands on a neighbour's face.
        for (int layer = 0; layer < 4; layer++)
        {
            foreach (Letter l in letters)
            {
                p.Transformed(l.At.X, l.At.Y, l.Angle, 1, () =>
                {
                    foreach (Vector2[] piece in l.Pieces)
                    {
                        switch (layer)
                        {
                            case 0:
                                Fill(Inflate(Hull(piece.Concat(piece.Select(v => v + down))), s.OutlineWidth), s.Outline);
                                break;
                            case 1:
                                Fill(Hull(piece.Concat(piece.Select(v => v + down))), s.Side);
                                break;
                            case 2:
                                Fill(Inflate(piece, 2.5f), s.Rim);
                                break;
                            default:
                                Face(piece, l);
                                break;
                        }
                    }
                });
            }
        }

        void Face(Vector2[] piece, Letter l)
        {
            // Two gradients with a step between them: the hard shine line of a glossy letter.
            float mid = l.Top + ((l.Bottom - l.Top) * 0.48f);
            foreach (bool above in new[] { true, false })
            {
                List<Vector2> half = ClipY(piece, mid, above);
                if (half.Count < 3)
                    continue;
                Color At(float y) => above
                    ? Mix(s.Top, s.Upper, Math.Clamp((y - l.Top) / (mid - l.Top), 0, 1))
                    : Mix(s.Lower, s.Bottom, Math.Clamp((y - mid) / (l.Bottom - mid), 0, 1));
                Vector2 c = Centroid(half);
                Fill(half, c, At(c.Y), v => At(v.Y));
            }
        }
    }

    private static readonly Lettering Golden = new(
        Outline: Rgb("#1B1450"), OutlineWidth: 9, Side: Rgb("#B8560A"), Depth: 11, Rim: Rgb("#8A3C04"),
        Top: Rgb("#FFFBD6"), Upper: Rgb("#FFDA4E"), Lower: Rgb("#FFC21F"), Bottom: Rgb("#F08A10"));

    // ---- Mode tiles: a glossy rounded panel with rays behind one big picture; the lower band stays calm for the caption.

    private const float TileX = 10, TileY = 8, TileW = 420, TileH = 338, TileR = 44;

    private static void Tile(ArtPainter p, Tones t, Vector2 focus)
    {
        p.SoftShadow(TileX + 2, TileY + 6, TileW - 4, TileH - 4, TileR, 8, 0.4f);
        p.RoundRectGradient(TileX, TileY, TileW, TileH, TileR, t.Light, t.Dark);
        Clipped(() =>
        {
            for (int i = 0; i < 24; i += 2)
            {
                float a0 = i * MathF.Tau / 24, a1 = (i + 1) * MathF.Tau / 24;
                List<Vector2> ray = ClipBox([focus, focus + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 700), focus + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 700)], TileX, TileY, TileX + TileW, TileY + TileH);
                if (ray.Count >= 3)
                    p.Polygon(ray, WithAlpha(Color.White, 0.07f));
            }
            p.RadialGradient(focus.X, focus.Y, 170, WithAlpha(Color.White, 0.34f), WithAlpha(Color.White, 0));
            p.Gradient(TileX, 232, TileW, TileY + TileH - 232, WithAlpha(t.Ink, 0), WithAlpha(t.Ink, 0.55f));
        });
        p.Gloss(TileX, TileY, TileW, TileH, TileR, 0.2f);
        p.RoundRectOutline(TileX, TileY, TileW, TileH, TileR, 6, t.Ink);
        p.RoundRectOutline(TileX + 6, TileY + 6, TileW - 12, TileH - 12, TileR - 6, 2.5f, WithAlpha(t.Light, 0.55f));
    }

    private static void DrawOnline(ArtPainter p)
    {
        Tile(p, new Tones(Rgb("#7CC2FF"), Rgb("#2F7DF6"), Rgb("#1A4FC0"), Rgb("#0B2466")), V(220, 124));
        const float cx = 220, cy = 126, r = 86;
        Tones ink = Blue;
        p.Circle(cx, cy + 8, r + 8, WithAlpha(ink.Ink, 0.35f));
        p.Circle(cx, cy, r + 6, ink.Ink);
        p.RadialGradient(cx, cy, r, Rgb("#8CEBFF"), Rgb("#1E9BEA"));
        // Land: soft blobs kept inside the globe.
        (float X, float Y)[][] lands =
        [
            [(-0.78f, -0.42f), (-0.42f, -0.66f), (-0.1f, -0.5f), (-0.2f, -0.18f), (-0.42f, 0.06f), (-0.7f, -0.06f)],
            [(-0.36f, 0.16f), (-0.1f, 0.2f), (-0.08f, 0.56f), (-0.3f, 0.86f), (-0.44f, 0.5f)],
            [(0.12f, -0.74f), (0.5f, -0.7f), (0.86f, -0.3f), (0.66f, 0.02f), (0.3f, -0.12f), (0.16f, -0.42f)],
            [(0.3f, 0.2f), (0.62f, 0.22f), (0.7f, 0.5f), (0.44f, 0.66f), (0.26f, 0.44f)],
        ];
        foreach (var land in lands)
        {
            Vector2[] pts = Smooth([.. land.Select(v => V(cx + (v.X * r), cy + (v.Y * r)))], 5);
            pts = [.. pts.Select(v => Vector2.Distance(v, V(cx, cy)) > r * 0.97f ? V(cx, cy) + (Vector2.Normalize(v - V(cx, cy)) * r * 0.97f) : v)];
            Fill([.. pts.Select(v => v + V(0, 3))], Rgb("#168A3E"));
            Fill(pts, Centroid(pts), Rgb("#7BE88E"), _ => Rgb("#3CC864"));
        }
        // Lines of latitude and longitude.
        Color grid = WithAlpha(Color.White, 0.35f);
        foreach (float k in new[] { 0.38f, 0.76f })
            Stroke([.. Oval(cx, cy, r * k, r * 0.99f, 60), V(cx + (r * k), cy)], 2.5f, grid);
        p.Line(cx, cy - r, cx, cy + r, 2.5f, grid);
        foreach (float dy in new[] { -0.5f, 0f, 0.5f })
        {
            float half = r * MathF.Sqrt(1 - (dy * dy));
            p.Line(cx - half, cy + (dy * r), cx + half, cy + (dy * r), 2.5f, grid);
        }
        p.RadialGradient(cx, cy, r, WithAlpha(ink.Dark, 0), WithAlpha(ink.Ink, 0.45f));
        Glint(p, cx - 40, cy - 48, 24, 12, -38);

        // Two players joined by a dotted link over the world.
        Vector2 from = V(116, 150), to = V(324, 150), ctrl = V(220, -44);
        for (int i = 0; i <= 14; i++)
        {
            float t = i / 14f;
            Vector2 q = ((1 - t) * (1 - t) * from) + (2 * (1 - t) * t * ctrl) + (t * t * to);
            p.Circle(q.X, q.Y, 7, ink.Ink);
            p.Circle(q.X, q.Y, 4.5f, i % 2 == 0 ? Color.White : Rgb("#FFE066"));
        }
        Figure(p, 112, 234, 1f, Red);
        Figure(p, 328, 234, 1f, Yellow);
        foreach (var (x, flip) in new[] { (112f, -1f), (328f, 1f) })
        {
            for (int i = 0; i < 2; i++)
            {
                float rr = 16 + (i * 12);
                float a = flip < 0 ? 200 : -20;
                p.Ring(x + (flip * -4), 150, rr, rr + 5, ink.Ink, a - 30, a + 30);
                p.Ring(x + (flip * -4), 150, rr + 1, rr + 4, Color.White, a - 28, a + 28);
            }
        }
        Sparkle(p, 300, 58, 11);
        Sparkle(p, 142, 76, 8);
    }

    // A player figure: round head and shoulders on a base line.
    private static void Figure(ArtPainter p, float x, float baseY, float s, Tones t)
    {
        p.Ellipse(x, baseY + 2, 44 * s, 8 * s, new Color(0, 0, 0, 60));
        Solid(t, 5 * s, Part.Poly(Arc(x, baseY, 36 * s, 40 * s, 180, 360, 30)), Ball(x, baseY - (62 * s), 24 * s));
        Glint(p, x - (9 * s), baseY - (72 * s), 9 * s, 5 * s, -35);
        p.Ellipse(x - (18 * s), baseY - (20 * s), 4 * s, 9 * s, WithAlpha(Color.White, 0.35f));
    }

    private static void DrawComputer(ArtPainter p)
    {
        Tile(p, new Tones(Rgb("#86EFA4"), Rgb("#2DBE60"), Rgb("#168A42"), Rgb("#083E1E")), V(220, 126));
        Tones steel = Materials.Steel;
        // Shoulders and neck, then the head with its ears and antenna.
        Solid(steel, 5, Part.Poly(Arc(220, 256, 98, 54, 180, 360, 30)));
        p.Ellipse(220, 222, 46, 10, WithAlpha(steel.Dark, 0.6f));
        Solid(steel, 5, Part.Poly(RoundBox(194, 184, 52, 32, 8)));
        Solid(steel, 5, Part.Poly(RoundBox(213, 34, 14, 36, 4)));
        Solid(Red, 5, Ball(220, 32, 14));
        Glint(p, 215, 27, 5, 3, -35);
        Solid(steel, 5,
            Part.Poly(RoundBox(118, 96, 30, 60, 12)),
            Part.Poly(RoundBox(292, 96, 30, 60, 12)),
            Part.Poly(RoundBox(136, 58, 168, 136, 42)));
        foreach (float ex in new[] { 133f, 307f })
        {
            p.Circle(ex, 126, 7, steel.Dark);
            p.Circle(ex, 125, 4.5f, steel.Light);
        }
        Glint(p, 168, 74, 18, 8, -20);
        // The face: a dark visor with glowing eyes and a smile.
        Vector2[] visor = RoundBox(156, 82, 128, 84, 30);
        Outline(visor, 4, steel.Ink);
        Fill(visor, V(220, 96), Rgb("#3A2E8A"), v => v.Y > 124 ? Rgb("#0E0A33") : Rgb("#1B1450"));
        Color glow = Rgb("#3DE0C8");
        foreach (float ex in new[] { 190f, 250f })
        {
            p.Circle(ex, 116, 22, WithAlpha(glow, 0.18f));
            p.Circle(ex, 116, 15, glow);
            p.Circle(ex, 116, 10, Rgb("#B6FFF3"));
            p.Circle(ex - 4, 111, 4, Color.White);
        }
        FaceKit.Arc(p, 220, 128, 20, 7, 35, 145, glow);
        p.Ellipse(172, 148, 10, 5, WithAlpha(Rgb("#FF7AB8"), 0.55f));
        p.Ellipse(268, 148, 10, 5, WithAlpha(Rgb("#FF7AB8"), 0.55f));
        p.EllipseGradient(206, 94, 44, 8, WithAlpha(Color.White, 0.22f), WithAlpha(Color.White, 0));
        // A chest light on the shoulders.
        p.Circle(220, 234, 9, steel.Ink);
        p.Circle(220, 234, 6, Rgb("#FFD02B"));
    }

    private static void DrawPassPlay(ArtPainter p)
    {
        Tile(p, new Tones(Rgb("#FFC46E"), Rgb("#FF8A1E"), Rgb("#DA5F0C"), Rgb("#6E2904")), V(220, 130));
        BigPawn(p, 124, 226, 1.45f, Blue);
        BigPawn(p, 316, 226, 1.45f, Green);
        BigPawn(p, 220, 238, 1.85f, Red);
        Sparkle(p, 96, 70, 10);
        Sparkle(p, 350, 84, 8);
    }

    // The classic pawn: turned body, collar and ball head, standing on baseY.
    private static void BigPawn(ArtPainter p, float cx, float baseY, float s, Tones t)
    {
        float Y(float d) => baseY + (d * s);
        float rim = 3.4f * s;
        p.Ellipse(cx, baseY + (5 * s), 42 * s, 9 * s, new Color(0, 0, 0, 70));
        Solid(t, rim,
            Part.Lathe(cx, (Y(-50), 9 * s), (Y(-40), 11.5f * s), (Y(-28), 16 * s), (Y(-16), 23 * s), (Y(-7), 30 * s), (Y(0), 34 * s)),
            Part.Poly(Oval(cx, baseY, 34 * s, 9 * s)));
        Solid(t, rim, Part.Poly(Oval(cx, Y(-49), 20 * s, 6.5f * s)));
        Solid(t, rim, Ball(cx, Y(-72), 22 * s));
        Glint(p, cx - (8 * s), Y(-81), 8 * s, 5 * s, -35);
        p.Ellipse(cx - (16 * s), Y(-18), 2.5f * s, 9 * s, WithAlpha(Color.White, 0.35f));
    }

    private static void DrawSnakes(ArtPainter p)
    {
        Tile(p, new Tones(Rgb("#BE94FF"), Rgb("#8A4FE0"), Rgb("#5A2AB8"), Rgb("#26105E")), V(220, 128));
        Tones snake = new(Rgb("#C8F58A"), Rgb("#5CC83A"), Rgb("#2F8A1E"), Rgb("#0F340A"));
        const int n = 140;
        var pts = new Vector2[n];
        var widths = new float[n];
        var front = new bool[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            float a = MathF.Tau * 2.25f * t;
            pts[i] = V(86 * MathF.Sin(a), -70 + (176 * t));
            widths[i] = 28 - (14 * t);
            front[i] = MathF.Cos(a) >= 0;
        }

        void Body(bool wantFront, float grow, Color c)
        {
            for (int i = 0; i + 1 < n; i++)
            {
                if (front[i] != wantFront)
                    continue;
                float w = widths[i] + grow;
                p.Line(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, w, c);
                p.Circle(pts[i].X, pts[i].Y, w / 2, c);
            }
        }

        p.Transformed(224, 132, -10, 1, () =>
        {
            Body(false, 9, snake.Ink);
            Body(false, 0, Mix(snake.Base, snake.Dark, 0.55f));
            var parts = new List<Part> { Part.Poly(RoundBox(-60, -114, 17, 230, 7)), Part.Poly(RoundBox(43, -114, 17, 230, 7)) };
            for (float y = -98; y < 110; y += 34)
                parts.Add(Part.Poly(RoundBox(-48, y, 96, 13, 4)));
            Solid(Wood, 4, [.. parts]);
            p.Rect(-56, -108, 3, 216, WithAlpha(Wood.Light, 0.7f));
            p.Rect(47, -108, 3, 216, WithAlpha(Wood.Light, 0.7f));
            Body(true, 9, snake.Ink);
            Body(true, 0, snake.Base);
            for (int i = 0; i + 1 < n; i++)
            {
                if (!front[i] || !front[i + 1])
                    continue;
                float w = widths[i] * 0.34f;
                p.Line(pts[i].X, pts[i].Y - (widths[i] * 0.2f), pts[i + 1].X, pts[i + 1].Y - (widths[i + 1] * 0.2f), w, Mix(snake.Base, snake.Light, 0.55f));
                if (i % 9 == 4)
                    p.Ellipse(pts[i].X, pts[i].Y + (widths[i] * 0.08f), widths[i] * 0.22f, widths[i] * 0.16f, Rgb("#FFE066"));
            }
            // The head rests on the top of the ladder, looking out.
            Solid(snake, 5, Part.Poly(Oval(4, -94, 38, 28, 48), V(-8, -106)));
            p.EllipseGradient(-6, -106, 18, 8, WithAlpha(Color.White, 0.45f), WithAlpha(Color.White, 0));
            Eye(p, -10, -98, 8, 10);
            Eye(p, 18, -98, 8, 10);
            p.Ellipse(-22, -82, 7, 4, WithAlpha(Rgb("#FF7AB8"), 0.6f));
            p.Ellipse(30, -82, 7, 4, WithAlpha(Rgb("#FF7AB8"), 0.6f));
            FaceKit.Arc(p, 4, -88, 10, 3.5f, 30, 150, snake.Ink);
        });
        Sparkle(p, 86, 70, 10);
        Sparkle(p, 360, 196, 8);
    }

    // ---- Round buttons.

    private static void DrawTrophy(ArtPainter p)
    {
        ButtonBadge(p, "#8A4FE0");
        Tones g = Materials.Gold;
        foreach (float side in new[] { -1f, 1f })
        {
            float hx = 90 + (side * 30), a0 = side < 0 ? 90 : -90;
            p.Ring(hx, 70, 8.5f, 21, g.Ink, a0, a0 + 180);
            p.Ring(hx, 70, 12.5f, 17, g.Base, a0, a0 + 180);
        }
        Solid(g, 4,
            Part.Poly(RoundBox(83, 94, 14, 20, 3)),
            Part.Poly(RoundBox(60, 118, 60, 14, 5)),
            Part.Poly(RoundBox(68, 108, 44, 14, 5)),
            Part.Poly(Arc(90, 50, 32, 50, 0, 180, 26)),
            Part.Poly(RoundBox(54, 44, 72, 12, 6)));
        p.Rect(60, 124, 60, 3, WithAlpha(g.Dark, 0.5f));
        p.Star(90, 74, 15, 6.5f, 5, g.Dark);
        p.Star(90, 72, 14, 6, 5, Color.White);
        Glint(p, 70, 62, 5, 10, 10);
    }

    private static void DrawGift(ArtPainter p)
    {
        ButtonBadge(p, "#F04C8C");
        Tones box = Materials.Gold, ribbon = Red;
        Solid(box, 4, Part.Poly(RoundBox(54, 84, 72, 48, 6)), Part.Poly(RoundBox(48, 68, 84, 22, 6)));
        p.Rect(56, 90, 68, 5, WithAlpha(box.Dark, 0.7f));
        Vector2[] loopL = Turn(Oval(74, 56, 18, 11, 36), V(74, 56), -28), loopR = Turn(Oval(106, 56, 18, 11, 36), V(106, 56), 28);
        Solid(ribbon, 3.5f, Part.Poly(RoundBox(83, 68, 14, 64, 2)), Part.Poly(loopL), Part.Poly(loopR), Ball(90, 64, 9));
        p.Ellipse(74, 56, 7, 4, ribbon.Dark);
        p.Ellipse(106, 56, 7, 4, ribbon.Dark);
        p.Rect(86, 92, 3, 36, WithAlpha(ribbon.Light, 0.8f));
        Glint(p, 62, 100, 4, 9, 0);
        Sparkle(p, 130, 56, 8);
    }

    private static void DrawWheel(ArtPainter p)
    {
        ButtonBadge(p, "#FF8A1E");
        const float cx = 90, cy = 93, r = 46;
        Tones g = Materials.Gold;
        p.Circle(cx, cy, r + 5, g.Ink);
        p.RadialGradient(cx, cy, r, g.Light, g.Dark);
        Color[] colours = [Red.Base, Yellow.Base, Blue.Base, Green.Base];
        for (int i = 0; i < 8; i++)
            p.Ring(cx, cy, 0, r - 7, colours[i % 4], (i * 45) - 90, ((i + 1) * 45) - 90);
        for (int i = 0; i < 8; i++)
        {
            float a = ((i * 45) - 90) * MathF.PI / 180;
            p.Line(cx, cy, cx + (MathF.Cos(a) * (r - 7)), cy + (MathF.Sin(a) * (r - 7)), 2.5f, WithAlpha(Color.White, 0.85f));
            float b = a + (22.5f * MathF.PI / 180);
            p.Circle(cx + (MathF.Cos(b) * (r - 3.5f)), cy + (MathF.Sin(b) * (r - 3.5f)), 2.6f, Color.White);
        }
        p.RadialGradient(cx, cy, r - 7, WithAlpha(Color.White, 0.1f), WithAlpha(g.Ink, 0.3f));
        p.Circle(cx, cy, 11, g.Ink);
        p.RadialGradient(cx, cy - 1, 8, g.Light, g.Base);
        Solid(Red, 4, Part.Poly(Rounded([V(80, 40), V(100, 40), V(90, 60)], 3)));
        p.Circle(90, 42, 3, Red.Light);
        p.EllipseGradient(cx - 8, cy - 26, 22, 9, WithAlpha(Color.White, 0.4f), WithAlpha(Color.White, 0));
    }

    private static void DrawShop(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#2DBE60");
        Tones bag = new(Color.White, Rgb("#FFF1D6"), Rgb("#D9BC8E"), badge.Ink);
        p.Ring(90, 68, 12, 23, bag.Ink, 180, 360);
        p.Ring(90, 68, 15.5f, 19.5f, bag.Dark, 180, 360);
        Solid(bag, 4, Part.Poly(Rounded([V(62, 70), V(118, 70), V(124, 126), V(56, 126)], 6)));
        p.Rect(58, 68, 64, 10, WithAlpha(bag.Dark, 0.55f));
        p.Circle(76, 74, 3.5f, bag.Ink);
        p.Circle(104, 74, 3.5f, bag.Ink);
        p.Circle(90, 104, 21, WithAlpha(bag.Dark, 0.9f));
        IconArt.DrawCoin(p, 90, 102, 19);
        Glint(p, 66, 92, 4, 10, 0);
    }

    private static void DrawGear(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#6F7FAE");
        Raised(badge, 5, (dy, c) =>
        {
            for (int i = 0; i < 8; i++)
                p.Transformed(90, 88 + dy, (i * 45) + 22.5f, 1, () => p.RoundRect(-10, -47, 20, 24, 5, c));
            p.Circle(90, 88 + dy, 34, c);
        });
        p.Circle(90, 88, 14, badge.Ink);
        p.Circle(90, 91, 13, Mix(badge.Base, badge.Dark, 0.3f));
        p.Ring(90, 88, 21, 25, WithAlpha(badge.Dark, 0.25f));
    }

    private static void DrawShare(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#25A8F0");
        Vector2 a = V(114, 60), b = V(64, 90), c = V(114, 120);
        Raised(badge, 5, (dy, col) =>
        {
            p.Line(a.X, a.Y + dy, b.X, b.Y + dy, 10, col);
            p.Line(b.X, b.Y + dy, c.X, c.Y + dy, 10, col);
            foreach (Vector2 v in new[] { a, b, c })
                p.Circle(v.X, v.Y + dy, 16, col);
        });
        foreach (Vector2 v in new[] { a, b, c })
            p.Circle(v.X, v.Y, 7, Mix(badge.Base, badge.Light, 0.4f));
    }

    private static void DrawStar(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#3E62E8");
        Vector2[] star = StarPoints(90, 92, 52, 24, 5);
        Outline([.. star.Select(v => v + V(0, 5))], 5, Mix(badge.Dark, badge.Ink, 0.55f));
        Outline(star, 5, Materials.Gold.Ink);
        Facets(V(90, 92), star, Materials.Gold);
        Glint(p, 78, 76, 7, 4, -35);
        Sparkle(p, 134, 50, 9);
        Sparkle(p, 46, 122, 6);
    }

    private static void DrawVideo(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#C2369E");
        Vector2[] play = Rounded([V(76, 64), V(76, 112), V(116, 88)], 10);
        Raised(badge, 5, (dy, c) => Fill([.. play.Select(v => v + V(0, dy))], c));
        p.Circle(122, 122, 22, badge.Ink);
        IconArt.DrawCoin(p, 122, 121, 18);
    }

    private static void DrawChest(ArtPainter p)
    {
        ButtonBadge(p, "#14B3A3");
        Tones g = Materials.Gold;
        p.Circle(90, 68, 40, WithAlpha(Rgb("#FFF1A8"), 0.25f));
        Solid(Wood, 4, Part.Poly(RoundBox(50, 84, 80, 44, 6)), Part.Poly([.. Arc(90, 84, 40, 30, 180, 360, 24)]));
        p.Line(54, 102, 126, 102, 2.5f, WithAlpha(Wood.Dark, 0.8f));
        p.Line(54, 116, 126, 116, 2.5f, WithAlpha(Wood.Dark, 0.8f));
        foreach (float x in new[] { 60f, 110f })
        {
            float Dome(float at) => 84 - (30 * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((at - 90) / 40, 2))));
            Vector2[] strap = [V(x, Dome(x) + 1), V(x + 10, Dome(x + 10) + 1), V(x + 10, 127), V(x, 127)];
            Outline(strap, 2.5f, g.Ink);
            Fill(strap, Centroid(strap), g.Light, _ => g.Base);
        }
        Solid(g, 3, Part.Poly(RoundBox(46, 80, 88, 10, 4)));
        Solid(g, 3, Part.Poly(RoundBox(80, 84, 20, 24, 5)));
        p.Circle(90, 94, 4, g.Ink);
        p.Polygon([V(87, 95), V(93, 95), V(91, 103), V(89, 103)], g.Ink);
        Glint(p, 66, 64, 10, 5, -20);
        Sparkle(p, 132, 52, 10);
        Sparkle(p, 48, 56, 7);
    }

    private static void DrawPerson(ArtPainter p, Tones badge, float cx, float cy, float s)
    {
        Raised(badge, 5 * s, (dy, c) =>
        {
            p.Circle(cx, cy - (22 * s) + dy, 21 * s, c);
            p.Polygon([.. Arc(cx, cy + (42 * s) + dy, 40 * s, 40 * s, 180, 360, 30)], c);
        });
        p.Ellipse(cx - (8 * s), cy - (32 * s), 7 * s, 4 * s, WithAlpha(badge.Light, 0.5f));
    }

    private static void DrawMoreGames(ArtPainter p)
    {
        ButtonBadge(p, "#4B2FA8");
        Tones[] tiles = [Red, Green, Yellow, Blue];
        for (int i = 0; i < 4; i++)
        {
            float x = 52 + ((i % 2) * 42), y = 50 + ((i / 2) * 42);
            Solid(tiles[i], 4, Part.Poly(RoundBox(x, y, 34, 34, 9)));
            p.EllipseGradient(x + 15, y + 9, 11, 5, WithAlpha(Color.White, 0.6f), WithAlpha(Color.White, 0.1f));
        }
    }

    private static void DrawPrivacy(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#1E96C8");
        Vector2[] shield = Smooth([V(90, 44), V(124, 56), V(122, 92), V(106, 118), V(90, 132), V(74, 118), V(58, 92), V(56, 56)], 6);
        Raised(badge, 5, (dy, c) => Fill([.. shield.Select(v => v + V(0, dy))], c));
        Vector2[] inner = Inflate(shield, -8);
        Fill(inner, V(84, 70), Mix(badge.Base, badge.Light, 0.35f), _ => badge.Base);
        Capsules(p, [V(74, 88), V(86, 100), V(106, 76)], 11, Color.White);
    }

    private static void DrawQuit(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#F0433A");
        Raised(badge, 5, (dy, c) =>
        {
            FaceKit.Arc(p, 90, 94 + dy, 32, 12, -55, 235, c);
            FaceKit.Capsule(p, 90, 50 + dy, 90, 88 + dy, 13, c);
        });
    }

    private static void DrawClose(ArtPainter p)
    {
        Tones badge = Badge(p, 60, 57, 48, Hue("#F0433A"));
        Raised(badge, 4, (dy, c) =>
        {
            FaceKit.Capsule(p, 42, 39 + dy, 78, 75 + dy, 14, c);
            FaceKit.Capsule(p, 78, 39 + dy, 42, 75 + dy, 14, c);
        });
    }

    /// <summary>A carousel arrow pointing right; the game turns it for the other way.</summary>
    private static void DrawArrow(ArtPainter p)
    {
        Tones badge = Badge(p, 60, 57, 48, Hue("#FFC93C"));
        Raised(badge, 4, (dy, c) =>
        {
            FaceKit.Capsule(p, 50, 35 + dy, 74, 57 + dy, 10, c);
            FaceKit.Capsule(p, 74, 57 + dy, 50, 79 + dy, 10, c);
        });
    }

    /// <summary>
    /// A step of the free-reward ladder: dim and cool while out of reach, warm and lit
    /// once it is the player's to take.
    /// </summary>
    private static void DrawRewardTile(ArtPainter p, bool open)
    {
        Color top = open ? Rgb("#FFB43B") : Rgb("#4A3C8C");
        Color bottom = open ? Rgb("#D9650F") : Rgb("#2A1F5C");
        Color edge = open ? Rgb("#FFF1B8") : Rgb("#7C6FC0");
        p.SoftShadow(10, 14, 240, 278, 34, 8, 0.35f);
        p.RoundRectGradient(10, 8, 240, 280, 34, top, bottom);
        p.RoundRectOutline(10, 8, 240, 280, 34, 6, edge);
        p.Gloss(10, 8, 240, 280, 34, open ? 0.42f : 0.22f);
        if (open)
        {
            // Rays behind the prize.
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                p.Polygon([new(130, 150), new(130 + (MathF.Cos(a) * 120), 150 + (MathF.Sin(a) * 120)), new(130 + (MathF.Cos(a + 0.22f) * 120), 150 + (MathF.Sin(a + 0.22f) * 120))], WithAlpha(Color.White, 0.12f));
            }
            p.Star(40, 46, 12, 4, 4, WithAlpha(Color.White, 0.85f), 0);
            p.Star(222, 238, 9, 3, 4, WithAlpha(Color.White, 0.7f), 0);
        }
        else
        {
            p.Circle(130, 150, 70, WithAlpha(Color.Black, 0.18f));
        }
    }

    /// <summary>A calendar day: violet while waiting, green once taken; the last day is wide and golden.</summary>
    private static void DrawDay(ArtPainter p, float w, bool done, bool last)
    {
        Color top = done ? Rgb("#4BDB7A") : last ? Rgb("#FFC93C") : Rgb("#7B55D6");
        Color bottom = done ? Rgb("#17803A") : last ? Rgb("#D9650F") : Rgb("#3E2591");
        Color edge = done ? Rgb("#C8FFD8") : last ? Rgb("#FFF1B8") : Rgb("#B9A2FF");
        p.SoftShadow(8, 12, w - 16, 280, 30, 8, 0.35f);
        p.RoundRectGradient(8, 8, w - 16, 282, 30, top, bottom);
        p.RoundRectOutline(8, 8, w - 16, 282, 30, 6, edge);
        p.Gloss(8, 8, w - 16, 282, 30, 0.35f);
        if (last)
        {
            for (int i = 0; i < 14; i++)
            {
                float a = i * MathF.PI / 7f;
                float cx = w / 2;
                p.Polygon([new(cx, 160), new(cx + (MathF.Cos(a) * 300), 160 + (MathF.Sin(a) * 130)), new(cx + (MathF.Cos(a + 0.18f) * 300), 160 + (MathF.Sin(a + 0.18f) * 130))], WithAlpha(Color.White, 0.1f));
            }
        }
        if (done)
            p.Rect(8, 8, w - 16, 282, WithAlpha(Color.Black, 0.05f));
    }

    /// <summary>A round pink piggy bank with a coin slot; drawn at any scale around its centre.</summary>
    private static void DrawPiggy(ArtPainter p, float cx, float cy, float k)
    {
        Color body = Rgb("#FF8FB8");
        Color shade = Rgb("#E0567F");
        Color ink = Rgb("#8A2446");
        float S(float v) => v * k;
        p.Ellipse(cx, cy + S(98), S(120), S(16), WithAlpha(Color.Black, 0.25f));
        foreach (float lx in new[] { -70f, -30f, 30f, 70f })
            p.RoundRectGradient(cx + S(lx) - S(16), cy + S(40), S(32), S(58), S(12), body, shade);
        p.Ellipse(cx, cy, S(128) + 6 * k, S(98) + 6 * k, ink);
        p.EllipseGradient(cx, cy - S(6), S(128), S(98), Rgb("#FFC2D8"), body);
        p.Ellipse(cx + S(12), cy + S(30), S(100), S(52), WithAlpha(shade, 0.55f));
        // Ear, snout, eye, slot.
        p.Polygon([new(cx - S(62), cy - S(70)), new(cx - S(30), cy - S(118)), new(cx - S(12), cy - S(78))], shade);
        p.Ellipse(cx + S(112), cy + S(6), S(34), S(40), ink);
        p.EllipseGradient(cx + S(110), cy + S(4), S(30), S(36), Rgb("#FFB0CB"), shade);
        p.Ellipse(cx + S(102), cy - S(6), S(6), S(10), ink);
        p.Ellipse(cx + S(118), cy - S(6), S(6), S(10), ink);
        p.Circle(cx + S(58), cy - S(34), S(11), ink);
        p.Circle(cx + S(61), cy - S(38), S(4), Color.White);
        p.RoundRect(cx - S(40), cy - S(92), S(70), S(14), S(7), ink);
        p.Ellipse(cx - S(50), cy - S(40), S(30), S(16), WithAlpha(Color.White, 0.45f));
        IconArt.DrawCoin(p, cx - S(5), cy - S(122), S(26));
    }

    private static void DrawNoInternet(ArtPainter p)
    {
        Tones badge = Badge(p, 70, 67, 56, Hue("#F0433A"));
        Raised(badge, 4, (dy, c) =>
        {
            FaceKit.Arc(p, 70, 100 + dy, 22, 10, 226, 314, c);
            FaceKit.Arc(p, 70, 100 + dy, 42, 10, 226, 314, c);
            p.Circle(70, 98 + dy, 8, c);
        });
        p.Line(40, 36, 102, 98, 18, badge.Dark);
        Raised(badge, 4, (dy, c) => FaceKit.Capsule(p, 42, 38 + dy, 98, 94 + dy, 9, c));
    }

    private static void DrawSocial(ArtPainter p)
    {
        Tones badge = Badge(p, 80, 77, 66, Hue("#2F7DF6"));
        Tones back = new(Color.White, Rgb("#BFE0FF"), Rgb("#7FB2F0"), badge.Ink);
        Tones front = new(Color.White, Color.White, Rgb("#D6E4FA"), badge.Ink);
        Solid(back, 4, Part.Poly(RoundBox(68, 40, 62, 44, 17)), Part.Poly([V(108, 76), V(124, 76), V(124, 96)]));
        Solid(front, 4, Part.Poly(RoundBox(30, 62, 74, 50, 19)), Part.Poly([V(40, 100), V(58, 100), V(36, 122)]));
        foreach (float x in new[] { 50f, 67f, 84f })
            p.Circle(x, 87, 5.5f, badge.Base);
        p.EllipseGradient(60, 69, 24, 4, WithAlpha(Color.White, 0.9f), WithAlpha(Color.White, 0));
    }

    // ---- Versus burst and search radar.

    private static void DrawVersus(ArtPainter p)
    {
        const float c = 130;
        p.Star(c, c + 6, 124, 100, 14, new Color(0, 0, 0, 70), -90);
        p.Star(c, c, 122, 98, 14, Rgb("#1B1450"), -90);
        p.Star(c, c, 112, 90, 14, Rgb("#E0302A"), -90);
        p.Star(c, c, 98, 80, 14, Rgb("#FF7A1E"), -77);
        p.RadialGradient(c, c, 84, Rgb("#FFE066"), Rgb("#FF9A1E"));
        p.EllipseGradient(c, c - 46, 58, 22, WithAlpha(Color.White, 0.45f), WithAlpha(Color.White, 0));
        var style = new Lettering(Rgb("#1B1450"), 8, Rgb("#A8200F"), 8, Rgb("#8A1A0C"), Color.White, Rgb("#FFF3C4"), Rgb("#FFE07A"), Rgb("#FFB21E"));
        List<Letter> letters = Word("VS", 48, 164, 76, 27, 6, 0, 1);
        p.Transformed(c, c, -8, 1, () => p.Transformed(-c, -c, 0, 1, () => DrawLetters(p, letters, style)));
        Sparkle(p, 206, 58, 10);
        Sparkle(p, 52, 196, 8);
    }

    private static void DrawSearch(ArtPainter p)
    {
        const float c = 150, inner = 86, outer = 138;
        Color gem = Rgb("#3DE0C8"), night = Rgb("#1B1450");
        p.Ring(c, c, inner - 14, 148, WithAlpha(night, 0.8f));
        p.Ring(c, c, inner, outer, WithAlpha(Rgb("#0E3A5C"), 0.7f));
        const float lead = -40;
        for (int k = 0; k < 18; k++)
            p.Ring(c, c, inner, outer, WithAlpha(gem, 0.7f * MathF.Pow(1 - (k / 18f), 1.6f)), lead - ((k + 1) * 5), lead - (k * 5));
        foreach (float r in new[] { 104f, 121f })
            p.Ring(c, c, r - 1.5f, r + 1.5f, WithAlpha(gem, 0.4f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            p.Line(c + (MathF.Cos(a) * inner), c + (MathF.Sin(a) * inner), c + (MathF.Cos(a) * outer), c + (MathF.Sin(a) * outer), 2, WithAlpha(gem, 0.35f));
        }
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.Tau / 48, len = i % 4 == 0 ? 10 : 5;
            p.Line(c + (MathF.Cos(a) * (outer - len)), c + (MathF.Sin(a) * (outer - len)), c + (MathF.Cos(a) * outer), c + (MathF.Sin(a) * outer), 2, WithAlpha(Color.White, 0.5f));
        }
        float la = lead * MathF.PI / 180;
        p.Line(c + (MathF.Cos(la) * inner), c + (MathF.Sin(la) * inner), c + (MathF.Cos(la) * (outer + 2)), c + (MathF.Sin(la) * (outer + 2)), 5, Rgb("#B6FFF3"));
        foreach (var (deg, r, size) in new[] { (-62f, 112f, 6f), (-118f, 128f, 4.5f), (160f, 98f, 4f), (60f, 116f, 4f) })
        {
            float a = deg * MathF.PI / 180;
            float x = c + (MathF.Cos(a) * r), y = c + (MathF.Sin(a) * r);
            p.Circle(x, y, size * 2.2f, WithAlpha(gem, 0.3f));
            p.Circle(x, y, size, Rgb("#B6FFF3"));
        }
        // The frames: a bright outer ring and the ring round the picture in the middle.
        p.Ring(c, c, outer, outer + 7, gem);
        p.Ring(c, c, outer + 1, outer + 3, WithAlpha(Color.White, 0.6f), 200, 340);
        p.Ring(c, c, inner - 8, inner, gem);
        p.Ring(c, c, inner - 7, inner - 5, WithAlpha(Color.White, 0.6f), 200, 340);
    }

    // ---- The word-mark.

    private static void DrawLogo(ArtPainter p)
    {
        List<Letter> letters = Word("MARIVEL", 58, 212, 116, 30, 10, 16, 430);
        Letter l = letters[^1];
        DrawLetters(p, letters, Golden);
        // A die tucked into the crook of the L.
        float dieX = l.At.X + 24, dieY = l.At.Y + 4;
        p.Transformed(dieX, dieY, 14, 1, () =>
        {
            Vector2[] face = RoundBox(-30, -30, 60, 60, 14);
            Fill(Inflate([.. face.Select(v => v + V(0, 7))], 8), Rgb("#1B1450"));
            Fill([.. face.Select(v => v + V(0, 7))], Red.Dark);
            Fill(face, V(-10, -12), Red.Light, v => v.Y > 0 ? Red.Base : Mix(Red.Base, Red.Light, 0.3f));
            foreach (var (x, y) in new[] { (-15f, -15f), (15f, -15f), (0f, 0f), (-15f, 15f), (15f, 15f) })
            {
                p.Circle(x, y + 1.5f, 6.5f, Red.Ink);
                p.Circle(x, y, 6, Color.White);
            }
            p.EllipseGradient(-6, -20, 20, 6, WithAlpha(Color.White, 0.5f), WithAlpha(Color.White, 0));
        });
        Sparkle(p, letters[0].At.X - 30, letters[0].At.Y - 64, 14);
        Sparkle(p, letters[2].At.X + 30, letters[2].At.Y - 70, 10);
        Sparkle(p, letters[4].At.X - 18, letters[4].At.Y - 44, 9);
    }

    // ---- Entry-fee cards.

    private readonly record struct CardLook(Color Sky, Color Glow, Color Far, Color Near, Color Ground, Color Window, Color Frame);

    private static CardLook Look(string sky, string glow, string far, string near, string ground, string window, string frame) =>
        new(Rgb(sky), Rgb(glow), Rgb(far), Rgb(near), Rgb(ground), Rgb(window), Rgb(frame));

    private static readonly CardLook[] Looks =
    [
        Look("#0A3F4A", "#4FE0D0", "#1C7E84", "#062E36", "#052830", "#FFE08A", "#04222A"),
        Look("#0B3E22", "#7BEA8E", "#238A4C", "#062A16", "#052414", "#FFE08A", "#041C0E"),
        Look("#0D2766", "#7FC0FF", "#2C60C4", "#081A48", "#071640", "#FFE08A", "#050F30"),
        Look("#230F5C", "#B89CFF", "#5C3CBC", "#170A40", "#130838", "#FFE0A0", "#0E0628"),
        Look("#440942", "#FF8AD8", "#A42A8C", "#2E062C", "#280626", "#FFE8A0", "#1E041C"),
        Look("#460A12", "#FF8A70", "#B42C2C", "#30060A", "#2A0609", "#FFD870", "#1E0406"),
        Look("#481C06", "#FFB45A", "#C4621C", "#301204", "#2A1004", "#FFE08A", "#1E0B02"),
        Look("#382806", "#FFE07A", "#B4881A", "#261A02", "#201602", "#FFF0A0", "#FFC93C"),
        Look("#46202A", "#FFCAB4", "#BC6E6C", "#2E1218", "#281014", "#FFE0C8", "#F2B8A0"),
        Look("#243044", "#EEF4FF", "#7E8EA8", "#161C2A", "#131824", "#E6F4FF", "#E6EEF8"),
        Look("#0C0A06", "#D4A032", "#3E3018", "#060503", "#050403", "#FFC93C", "#FFC93C"),
    ];

    private const float CardX = 8, CardY = 6, CardW = 604, CardH = 806, CardR = 48, Horizon = 560;

    private static void DrawCard(ArtPainter p, int tier, string path)
    {
        var rng = new ArtRandom(path);
        CardLook look = Looks[tier];
        bool gilded = tier >= 7;
        p.SoftShadow(CardX + 2, CardY + 6, CardW - 4, CardH - 6, CardR, 6, 0.35f);
        p.RoundRect(CardX, CardY, CardW, CardH, CardR, look.Sky);
        Clipped(() =>
        {
            p.Gradient(CardX, 150, CardW, 330, look.Sky, look.Glow);
            p.Gradient(CardX, 480, CardW, Horizon - 478, look.Glow, Mix(look.Glow, look.Far, 0.35f));
            for (int i = 0; i < 34; i++)
            {
                float x = rng.Range(CardX + 20, CardX + CardW - 20), y = rng.Range(30f, 330f);
                p.Circle(x, y, rng.Range(1.2f, 2.8f), WithAlpha(Color.White, rng.Range(0.25f, 0.8f) * (1 - (y / 420))));
            }
            for (int i = 0; i < Math.Max(0, tier - 4); i++)
            {
                // Searchlights for the grand tiers.
                float bx = rng.Range(90f, 530f), lean = rng.Range(-0.5f, 0.5f), spread = rng.Range(26f, 44f);
                List<Vector2> beam = ClipBox([V(bx - 6, Horizon), V(bx + 6, Horizon), V(bx + (lean * 500) + spread, 60), V(bx + (lean * 500) - spread, 60)], CardX, CardY, CardX + CardW, CardY + CardH);
                if (beam.Count >= 3)
                    p.Polygon(beam, WithAlpha(look.Glow, 0.12f));
            }
            p.RadialGradient(310, Horizon - 40, 150 + (16 * tier), WithAlpha(look.Glow, 0.35f + (0.03f * tier)), WithAlpha(look.Glow, 0));
            Skyline(p, rng, 300, 470, 34, 78, look.Far, WithAlpha(look.Window, 0.22f), false);
            Skyline(p, rng, 238, 430, 48, 112, look.Near, look.Window, true);
            p.Gradient(CardX, Horizon, CardW, CardY + CardH - Horizon, look.Ground, Shade(look.Ground, -0.5f));
            p.Rect(CardX, Horizon - 2, CardW, 4, WithAlpha(look.Glow, 0.55f));
            p.Gradient(CardX, CardY, CardW, 190, WithAlpha(Shade(look.Sky, -0.4f), 0.75f), WithAlpha(look.Sky, 0));
        });
        CoinPile(p, rng, tier, 310, Horizon);
        // The frame: dark for the modest tiers, a metal rim from gold up.
        p.RoundRectOutline(CardX, CardY, CardW, CardH, CardR, 6, gilded ? Shade(look.Frame, -0.55f) : look.Frame);
        if (gilded)
        {
            p.RoundRectOutline(CardX + 5, CardY + 5, CardW - 10, CardH - 10, CardR - 5, 5, look.Frame);
            p.RoundRectOutline(CardX + 10, CardY + 10, CardW - 20, CardH - 20, CardR - 10, 1.5f, WithAlpha(look.Frame, 0.6f));
            if (tier >= 9)
                p.RoundRectOutline(CardX + 16, CardY + 16, CardW - 32, CardH - 32, CardR - 16, 2.5f, WithAlpha(look.Frame, 0.8f));
        }
        else
        {
            p.RoundRectOutline(CardX + 6, CardY + 6, CardW - 12, CardH - 12, CardR - 6, 2.5f, WithAlpha(look.Glow, 0.35f));
        }
    }

    private static void Skyline(ArtPainter p, ArtRandom rng, float minTop, float maxTop, float minW, float maxW, Color body, Color window, bool near)
    {
        float x = CardX - rng.Range(0f, 30f);
        while (x < CardX + CardW)
        {
            float w = rng.Range(minW, maxW);
            // The middle stays a little lower so the pile stands against open sky.
            float middle = 1 - MathF.Abs((x + (w / 2) - 310) / 310);
            float top = rng.Range(minTop, maxTop) + (near ? middle * 60 : 0);
            float x0 = MathF.Max(CardX, x), x1 = MathF.Min(CardX + CardW, x + w - (near ? 4 : 2));
            float cx = (x + x + w) / 2;
            bool inside = cx > CardX + 40 && cx < CardX + CardW - 40;
            int roof = rng.Range(0, 6);
            // Roof tops stop short of the band the card's title is written on.
            float room = MathF.Max(0, top - 182);
            if (x1 - x0 > 8)
            {
                p.Rect(x0, top, x1 - x0, Horizon - top + 2, body);
                switch (roof)
                {
                    case 1 when inside:
                        // A spire with a mast.
                        float spire = MathF.Min(w * 0.7f, room * 0.75f);
                        p.Polygon([V(cx - (w * 0.3f), top + 1), V(cx + (w * 0.3f), top + 1), V(cx, top - spire)], body);
                        p.Line(cx, top - spire, cx, top - MathF.Min(spire + 22, room), 3, body);
                        break;
                    case 2 when inside:
                        p.Ellipse(cx, top, (w / 2) - 6, w * 0.32f, body);
                        p.Line(cx, top - (w * 0.32f), cx, top - MathF.Min((w * 0.32f) + 16, room), 3, body);
                        break;
                    case 3 when inside && room > 60:
                        p.Rect(cx - (w * 0.28f), top - 34, w * 0.56f, 36, body);
                        p.Rect(cx - (w * 0.14f), top - 58, w * 0.28f, 26, body);
                        break;
                    case 4 when inside:
                        float mast = MathF.Min(46, room);
                        p.Line(cx, top, cx, top - mast, 3.5f, body);
                        p.Circle(cx, top - mast, 3.5f, Rgb("#FF5A4A"));
                        break;
                    case 5 when inside:
                        p.Polygon([V(x0, top + 1), V(x1, top + 1), V(x1, top - MathF.Min(w * 0.35f, room))], body);
                        break;
                }
                if (near)
                {
                    for (float wy = top + 14; wy < Horizon - 16; wy += 20)
                    {
                        for (float wx = x0 + 9; wx + 8 < x1 - 6; wx += 16)
                        {
                            if (rng.Next() < 0.42f)
                                p.Rect(wx, wy, 7, 10, WithAlpha(window, rng.Range(0.35f, 0.95f)));
                        }
                    }
                    p.Rect(x0, top, x1 - x0, 3, WithAlpha(Color.White, 0.08f));
                }
                else if (rng.Next() < 0.6f)
                {
                    for (float wy = top + 12; wy < Horizon - 12; wy += 24)
                        p.Rect(cx - 2, wy, 4, 8, window);
                }
            }
            x += w + rng.Range(-8f, 6f);
        }
    }

    /// <summary>The pile of coins before the city: a heap, stacks in front of it and a few standing coins, all growing with the tier.</summary>
    private static void CoinPile(ArtPainter p, ArtRandom rng, int tier, float cx, float baseY)
    {
        float halfW = 60 + (16 * tier), height = 14 + (17 * tier);
        p.Ellipse(cx, baseY + 8, halfW + 34, 16 + tier, new Color(0, 0, 0, 110));
        var heap = new List<(float X, float Y, float R, float Tilt, float Squash)>();
        if (tier > 0)
        {
            // A body of gold under the heap, so no sky shows between its coins.
            Vector2[] mound = Arc(cx, baseY - 6, halfW * 0.92f, (height * 0.9f) + 6, 180, 360, 40);
            Fill(mound, V(cx, baseY - 6 - (height * 0.5f)), Rgb("#E8A317"), v => Rgb("#A8620A"));
        }
        int heapCount = tier * 7;
        for (int i = 0; i < heapCount; i++)
        {
            // Spread evenly across the width, so the heap has no gaps.
            float u = -1 + (2 * (i + rng.Next()) / heapCount);
            float top = height * MathF.Sqrt(MathF.Max(0, 1 - (u * u)));
            float v = rng.Next() < 0.55f ? rng.Range(0.8f, 1f) : rng.Range(0.2f, 0.85f);
            heap.Add((cx + (u * halfW), baseY - 12 - (top * v), rng.Range(24f, 30f), rng.Range(-30f, 30f), rng.Range(0.42f, 0.78f)));
        }
        foreach (var c in heap.OrderBy(c => c.Y))
            LyingCoin(p, c.X, c.Y, c.R, c.Tilt, c.Squash);

        int back = 1 + (tier / 2);
        float spacing = 70;
        for (int i = 0; i < back; i++)
        {
            float rel = back == 1 ? 0 : ((i / (float)(back - 1)) * 2) - 1;
            float x = cx + ((i - ((back - 1) / 2f)) * spacing) - (back == 1 ? 24 : 0);
            int count = Math.Max(2, (int)MathF.Round((3 + (0.8f * tier)) * (1 - (0.35f * MathF.Abs(rel)))) + rng.Range(-1, 2));
            CoinStack(p, x, baseY - 4, count, 34);
        }
        int front = tier / 3;
        for (int i = 0; i < front; i++)
        {
            float x = cx + ((i - ((front - 1) / 2f)) * spacing * 1.5f) + 12;
            CoinStack(p, x, baseY + 14, 2 + (tier / 3) + rng.Range(0, 2), 32);
        }
        int standing = 1 + (tier / 3);
        for (int i = 0; i < standing; i++)
        {
            float x = standing == 1 ? cx + 30 : cx - halfW + 30 + ((2 * halfW - 60) * i / (standing - 1));
            float r = rng.Range(30f, 36f);
            LyingCoin(p, x, baseY + 10 - r, r, rng.Range(-16f, 16f), 0.94f);
        }
        for (int i = 0; i < Math.Max(0, tier - 2); i++)
            Sparkle(p, cx + rng.Range(-halfW, halfW), baseY - 30 - rng.Range(0f, height + 30), rng.Range(9f, 15f));
    }

    private static void LyingCoin(ArtPainter p, float x, float y, float r, float tilt, float squash) =>
        Squashed(x, y, tilt, squash, () =>
        {
            p.Circle(0, r * 0.2f, r, Rgb("#8A4F05"));
            p.Circle(0, r * 0.12f, r, Rgb("#C8800C"));
            IconArt.DrawCoin(p, 0, 0, r);
        });

    private static void CoinStack(ArtPainter p, float x, float baseY, int count, float r)
    {
        float ry = r * 0.36f, th = r * 0.27f;
        Color seam = Rgb("#7A4405"), side = Rgb("#E29A18"), light = Rgb("#FFD860"), dark = Rgb("#B46A08");
        for (int i = 0; i < count; i++)
        {
            float y = baseY - (i * th);
            p.Ellipse(x, y + 1.8f, r + 0.5f, ry, seam);
            p.Ellipse(x, y, r, ry, side);
            p.Rect(x - r, y - th, 2 * r, th, side);
            Band(x, y, -0.8f, -0.4f, light);
            Band(x, y, 0.5f, 0.95f, dark);
        }
        Squashed(x, baseY - (count * th), 0, 0.36f, () => IconArt.DrawCoin(p, 0, 0, r));

        // A strip of the coin's rounded side between two fractions of its width.
        void Band(float bx, float by, float u0, float u1, Color c)
        {
            const int steps = 6;
            var upper = new Vector2[steps + 1];
            var lower = new Vector2[steps + 1];
            for (int k = 0; k <= steps; k++)
            {
                float u = u0 + ((u1 - u0) * k / steps);
                float arc = ry * MathF.Sqrt(MathF.Max(0, 1 - (u * u)));
                upper[k] = V(bx + (u * r), by - th + arc);
                lower[k] = V(bx + (u * r), by + arc);
            }
            FaceKit.Strip(upper, lower, c);
        }
    }
}
