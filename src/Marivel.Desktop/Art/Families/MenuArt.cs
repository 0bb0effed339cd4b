/*
 * Answers two questions about a menu picture path: how large its canvas is, and how it is painted.
 * The constructor fills two lookup tables, path to size and entry-fee card path to tier, which
 * SizeOf and Draw then only read. Draw tries the card table first and otherwise picks a drawing
 * method in its switch, so a new picture needs a size in the constructor as well as a case there.
 * The shared pieces below build colour sets, badges and convex polygons; the polygon helpers
 * return points without drawing, while Capsules paints straight away.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Ui.PicturePaths;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The main menu's pictures: the four mode tiles, the round buttons, the login badges, the
/// versus burst and search radar, the word-mark, and the online entry-fee cards whose city
/// and coin pile grow grander with every tier.
/// </summary>
public sealed partial class MenuArt : IArtFamily
{
    public const int TileWidth = 440;
    public const int TileHeight = 360;
    /// <summary>
    /// The button art uses literal coordinates made for this size. ButtonBadge's shadow, for
    /// instance, reaches down to about y 176 of 180, so a smaller canvas would cut it off.
    /// </summary>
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

    private static readonly Tones Wood = new(Rgb("#F6C27A"), Rgb("#D98B3A"), Rgb("#9A5520"), Rgb("#3A1A06"));

    /// <summary>
    /// Keys compare ordinally, so a path that differs only in letter case is not found.
    /// </summary>
    private readonly Dictionary<string, (int Width, int Height)> sizes = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a card's path back to its tier, counted from 0, so Draw can handle the cards without a
    /// switch case for each.
    /// </summary>
    private readonly Dictionary<string, int> cards = new(StringComparer.Ordinal);

    public MenuArt()
    {
        // The indexer overwrites, so registering a path twice keeps the last size instead of
        // throwing.
        void Add(string path, int w, int h) => sizes[path] = (w, h);
        foreach (string t in ModeTiles)
            Add(t, TileWidth, TileHeight);
        foreach (string b in RoundButtons)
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
        Add(AdWait, AdWaitWidth, AdWaitHeight);
        Add(Spark, 64, 64);
        Add(RadioDisc, ButtonSize, ButtonSize);
        // Cards are numbered rather than named one by one, so MenuCardCount alone decides how many
        // are registered. The same loop fills both tables, which keeps every card path known to
        // SizeOf and Draw alike.
        for (int i = 0; i < MenuCardCount; i++)
        {
            string card = MenuCard(i);
            Add(card, CardWidth, CardHeight);
            cards[card] = i;
        }
    }

    public string Name => "menu";

    /// <summary>
    /// This list comes from PicturePaths and not from the sizes table, so a path added to one has
    /// to be added to the other by hand.
    /// </summary>
    public IReadOnlyList<string> Paths => PicturePaths.Menu;

    /// <summary>
    /// An unknown path gives null. The null test comes first because a dictionary lookup throws on
    /// a null key.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => path is not null && sizes.TryGetValue(path, out var s) ? s : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        // Cards are looked up first because their paths are built at run time and cannot be case
        // labels, which must be constants.
        if (path is not null && cards.TryGetValue(path, out int tier))
        {
            DrawCard(painter, tier, path);
            return;
        }
        var p = painter;
        // There is no default case: a null or unknown path paints nothing and raises no error.
        switch (path)
        {
            case OnlineTile:
                DrawOnline(p);
                break;
            case ComputerTile:
                DrawComputer(p);
                break;
            case PassPlayTile:
                DrawPassPlay(p);
                break;
            case SnakesTile:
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
            case PicturePaths.Shop:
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
                // The path is called Ladder, yet DrawChest paints it, so that is the method to
                // edit for this picture.
                DrawChest(p);
                break;
            case Profile:
                // Arguments are evaluated before the call, so the badge is already painted when
                // DrawPerson starts, and its returned tones colour the figure on top of it.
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
                // Both states of a tile share one drawing method, so a change to the layout
                // reaches the locked and the open picture together.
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
                // The shadow is a full disc set 2 units lower, so it also darkens the hollow
                // inside the ring. It ends at y 90, within the 96 unit canvas.
                p.Circle(48, 50, 40, WithAlpha(Color.Black, 0.25f));
                p.Ring(48, 48, 32, 40, Rgb("#FFF6E0"));
                break;
            case Piggy:
                DrawPiggy(p, 160, 140, 1f);
                break;
            case AdWait:
                DrawAdWait(p);
                break;
            case Achievements:
                DrawAchievements(p);
                break;
            case Leaderboard:
                DrawLeaderboard(p);
                break;
            case Spark:
                DrawSpark(p);
                break;
            case RadioDisc:
                DrawRadioDisc(p);
                break;
            case PiggyButton:
                // Only the painting matters here, so the returned tones are dropped. The badge has
                // to come first or it would cover the pig.
                ButtonBadge(p, "#FF8FB8");
                DrawPiggy(p, 90, 96, 0.42f);
                break;
        }
    }

    // ---- Shared pieces.

    /// <summary>Four tones from one colour: highlight, body, shade and a dark rim.</summary>
    private static Tones Hue(string hex)
    {
        // Shade takes a signed amount: the positive one makes the highlight, the negative ones the
        // shade and the still darker rim.
        Color b = Rgb(hex);
        return new Tones(Shade(b, 0.42f), b, Shade(b, -0.3f), Shade(b, -0.66f));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A round glossy badge with a dark rim and a lit top edge; returns its tones.</summary>
    private static Tones Badge(ArtPainter p, float cx, float cy, float r, Tones t)
    {
        // The rim is 8% of the radius but at least 4 units, so small badges keep a visible edge: r
        // = 74 gives 5.92, and anything under 50 gets 4.
        float rim = MathF.Max(4, r * 0.08f);
        p.Circle(cx, cy + (r * 0.09f), r + rim + 1, new Color(0, 0, 0, 80));
        p.Circle(cx, cy, r + rim, t.Ink);
        p.Circle(cx, cy, r, t.Dark);
        // The gradient disc is smaller and raised, so the dark disc beneath shows as a thick lower
        // lip. With r = 74 about 9.6 units stay uncovered at the bottom and less than 1 at the
        // top.
        p.RadialGradient(cx, cy - (r * 0.06f), r * 0.93f, Mix(t.Base, t.Light, 0.45f), t.Base);
        // Angles start at the right and turn clockwise on screen, so 195 to 345 degrees is the
        // upper arc, centred on 270.
        p.Ring(cx, cy, r * 0.9f, r, WithAlpha(t.Light, 0.6f), 195, 345);
        p.EllipseGradient(cx, cy - (r * 0.5f), r * 0.62f, r * 0.3f, WithAlpha(Color.White, 0.4f), WithAlpha(Color.White, 0.04f));
        return t;
    }

    /// <summary>
    /// The centre (90, 88) sits slightly above the middle of the 180 unit canvas, leaving room
    /// below for the shadow. Symbols on the buttons have to be placed around that point.
    /// </summary>
    private static Tones ButtonBadge(ArtPainter p, string hex) => Badge(p, 90, 88, 74, Hue(hex));

    // White symbols sit on a darker copy of themselves, so they read as raised off the badge.
    private static void Raised(Tones badge, float depth, Action<float, Color> draw)
    {
        // The callback runs twice, first for the dark copy and then for the white one on top. It
        // has to add the offset it is given to its own coordinates, otherwise the white copy hides
        // the dark one.
        draw(depth, Mix(badge.Dark, badge.Ink, 0.55f));
        draw(0, Color.White);
    }

    /// <summary>Drawing squashed vertically and turned about a point: coins seen at a slant.</summary>
    private static void Squashed(float x, float y, float deg, float squash, Action draw)
    {
        // The calls apply to a point in reverse: it is squashed first, then turned, then moved. So
        // draw works around (0, 0), and with squash 0.5 a circle of radius 10 becomes 10 by 5
        // before it is tilted. The pop restores the matrix for whatever is drawn next.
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
        // The sign of the area tells which way the points run, so Outward points away from the
        // shape for either order.
        float s = SignedArea(pts) >= 0 ? 1 : -1;
        var result = new List<Vector2>(n * steps);
        for (int i = 0; i < n; i++)
        {
            // Neighbouring points must differ, since a zero-length edge has no direction to
            // normalize. The index wraps, so the first and last corners are treated like the rest.
            Vector2 prev = pts[(i + n - 1) % n], cur = pts[i], next = pts[(i + 1) % n];
            Vector2 n1 = Outward(prev, cur), n2 = Outward(cur, next);
            float a1 = MathF.Atan2(n1.Y, n1.X), a2 = MathF.Atan2(n2.Y, n2.X);
            float d = a2 - a1;
            // Bring the turn into the range of half a circle either way, so the corner takes the
            // short way round. From 170 to -170 degrees the raw difference is -340, which becomes
            // 20.
            while (d > MathF.PI)
                d -= MathF.Tau;
            while (d < -MathF.PI)
                d += MathF.Tau;
            // Each corner gives steps points, including both ends of its arc, so a triangle with 7
            // steps yields 21. Dividing by steps - 1 means steps must be at least 2.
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
        // Each cut works on what the previous one left, in the order left, right, top, bottom. A
        // polygon wholly outside becomes an empty list, which passes through the remaining cuts
        // unchanged.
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
            // The edge crosses the line, so add the crossing point. With da = 3 and db = -1 it
            // lies 3 / 4 of the way from a to b. The signs differ, so the divisor is never zero.
            // If a lies exactly on the line and b outside, a is added twice.
            if ((da >= 0) != (db >= 0))
                result.Add(a + ((b - a) * (da / (da - db))));
        }
        return result;
    }

    /// <summary>The convex hull of points (monotone chain).</summary>
    private static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        // Both passes rely on this order by x and then y. Fewer than three points are returned as
        // they are, sorted.
        Vector2[] pts = [.. points.OrderBy(v => v.X).ThenBy(v => v.Y)];
        if (pts.Length < 3)
            return pts;
        var hull = new Vector2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            // The array serves as a stack with k as its height. A point that does not make a
            // strict turn is popped, which also removes points lying along a straight edge.
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0)
                k--;
            hull[k++] = pts[i];
        }
        // The second pass walks back to form the other side. Fixing lower at k + 1 before it
        // starts keeps the first chain from being popped.
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0)
                k--;
            hull[k++] = pts[i];
        }
        // The second pass ends by pushing the starting point again, so the last entry is left off.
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
                // Segments shorter than 0.01 units are skipped because their direction cannot be
                // normalized reliably. Their points still get discs below, so the stroke stays
                // whole, and a line of one point becomes a single dot.
                if (d.LengthSquared() < 1e-4f)
                    continue;
                // The normal is half the thickness long. A 10 thick stroke from (0, 0) to (10, 0)
                // gives a quad from y -5 to y 5.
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
        // Lines and discs overlap at each joint, so a translucent colour comes out denser there.
        // The dy offset lets the same points serve for a shifted copy such as a shadow.
        for (int i = 0; i + 1 < pts.Count; i++)
            p.Line(pts[i].X, pts[i].Y + dy, pts[i + 1].X, pts[i + 1].Y + dy, thick, c);
        foreach (Vector2 v in pts)
            p.Circle(v.X, v.Y + dy, thick / 2, c);
    }
}
