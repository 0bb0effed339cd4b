/*
 * Paints the mode tiles, each a panel from Tile with one large picture over it. The Draw methods
 * call Tile first with their tones and a focus point, then build the picture from back to front,
 * so later shapes hide the joints of earlier ones. Figure and BigPawn draw players at any scale
 * from a base line. The snake tile goes further and splits its body into a back and a front half,
 * with the ladder painted between them.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class MenuArt
{
    // ---- Mode tiles: a glossy rounded panel with rays behind one big picture; the lower band stays calm for the caption.

    private const float TileX = 10, TileY = 8, TileW = 420, TileH = 338, TileR = 44;

    /// <summary>
    /// The rays and the soft glow share the focus, so it should sit behind the middle of the
    /// picture. Gloss and outlines come after the clipped part, which keeps the rays and the lower
    /// shade from covering them.
    /// </summary>
    private static void Tile(ArtPainter p, Tones t, Vector2 focus)
    {
        p.SoftShadow(TileX + 2, TileY + 6, TileW - 4, TileH - 4, TileR, 8, 0.4f);
        p.RoundRectGradient(TileX, TileY, TileW, TileH, TileR, t.Light, t.Dark);
        Clipped(() =>
        {
            // Taking every second of 24 slices gives 12 rays of 15 degrees with equal gaps.
            for (int i = 0; i < 24; i += 2)
            {
                float a0 = i * MathF.Tau / 24, a1 = (i + 1) * MathF.Tau / 24;
                // A ray is 700 long, more than the panel's diagonal of about 539, so from a focus
                // inside the tile it reaches past the edge in any direction and is then cut to the
                // box.
                List<Vector2> ray = ClipBox([focus, focus + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 700), focus + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 700)], TileX, TileY, TileX + TileW, TileY + TileH);
                if (ray.Count >= 3)
                    p.Polygon(ray, WithAlpha(Color.White, 0.07f));
            }
            p.RadialGradient(focus.X, focus.Y, 170, WithAlpha(Color.White, 0.34f), WithAlpha(Color.White, 0));
            // Runs from clear at y 232 to just over half ink at the panel's bottom, y 346.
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
            // Land points are fractions of the radius from the globe's centre, so 0.5 across is 43
            // to the right.
            Vector2[] pts = Smooth([.. land.Select(v => V(cx + (v.X * r), cy + (v.Y * r)))], 5);
            // Points farther out than 0.97 of the radius are pulled back along their own
            // direction. Only those are normalised, so a point at the centre cannot cause a
            // division by zero length.
            pts = [.. pts.Select(v => Vector2.Distance(v, V(cx, cy)) > r * 0.97f ? V(cx, cy) + (Vector2.Normalize(v - V(cx, cy)) * r * 0.97f) : v)];
            Fill([.. pts.Select(v => v + V(0, 3))], Rgb("#168A3E"));
            Fill(pts, Centroid(pts), Rgb("#7BE88E"), _ => Rgb("#3CC864"));
        }
        // Lines of latitude and longitude.
        Color grid = WithAlpha(Color.White, 0.35f);
        // Each meridian is a narrowed oval. Its first point is added again at the end, as the
        // stroke would otherwise stay open there.
        foreach (float k in new[] { 0.38f, 0.76f })
            Stroke([.. Oval(cx, cy, r * k, r * 0.99f, 60), V(cx + (r * k), cy)], 2.5f, grid);
        p.Line(cx, cy - r, cx, cy + r, 2.5f, grid);
        foreach (float dy in new[] { -0.5f, 0f, 0.5f })
        {
            // Half the chord at that height, so the line ends on the globe's edge: 86 at the
            // middle and about 74.5 at half the radius up or down.
            float half = r * MathF.Sqrt(1 - (dy * dy));
            p.Line(cx - half, cy + (dy * r), cx + half, cy + (dy * r), 2.5f, grid);
        }
        // Laid over land and grid, clear at the centre and darker at the edge, so they seem to
        // curve away with the globe.
        p.RadialGradient(cx, cy, r, WithAlpha(ink.Dark, 0), WithAlpha(ink.Ink, 0.45f));
        Glint(p, cx - 40, cy - 48, 24, 12, -38);

        // Two players joined by a dotted link over the world.
        Vector2 from = V(116, 150), to = V(324, 150), ctrl = V(220, -44);
        for (int i = 0; i <= 14; i++)
        {
            float t = i / 14f;
            // A quadratic curve is only pulled towards its control point: the control is at y -44,
            // but the middle dot lands at y 53.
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
                // With y pointing down, 200 is left and slightly up and -20 is right and slightly
                // up, so the arcs open away from the globe. The white arc is 1 thinner on both
                // sides and 2 degrees shorter at both ends, which leaves an ink edge.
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
        // Comes after the neck and antenna, because the head overlaps them: it hides the neck's
        // top 10 units, the antenna's lower 12 and the inner part of both ears.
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
        // The rim colour changes at y 124, halfway down the visor, and the light centre lies above
        // it, so the glass is brighter at the top.
        Fill(visor, V(220, 96), Rgb("#3A2E8A"), v => v.Y > 124 ? Rgb("#0E0A33") : Rgb("#1B1450"));
        Color glow = Rgb("#3DE0C8");
        foreach (float ex in new[] { 190f, 250f })
        {
            // A faint halo, the ring and a pale core, largest first; the small white spot is off
            // centre to look like a reflection.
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
        // Drawn last, larger and 12 lower than the other two, so it stands in front of them.
        BigPawn(p, 220, 238, 1.85f, Red);
        Sparkle(p, 96, 70, 10);
        Sparkle(p, 350, 84, 8);
    }

    // The classic pawn: turned body, collar and ball head, standing on baseY.
    private static void BigPawn(ArtPainter p, float cx, float baseY, float s, Tones t)
    {
        // Turns a height in unscaled units into y, with negative values going up from the base. At
        // scale 1.85 and base 238, the head's centre at -72 is y 104.8.
        float Y(float d) => baseY + (d * s);
        float rim = 3.4f * s;
        p.Ellipse(cx, baseY + (5 * s), 42 * s, 9 * s, new Color(0, 0, 0, 70));
        // The profile lists height and half width from the neck down. The oval has the same half
        // width of 34 as the last pair, so it rounds off the foot.
        Solid(t, rim,
            Part.Lathe(cx, (Y(-50), 9 * s), (Y(-40), 11.5f * s), (Y(-28), 16 * s), (Y(-16), 23 * s), (Y(-7), 30 * s), (Y(0), 34 * s)),
            Part.Poly(Oval(cx, baseY, 34 * s, 9 * s)));
        // The collar covers the body's narrow top at -50. The ball, whose lowest point is also at
        // -50, is drawn after it and seems to rest on it.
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
            // The body swings 2.25 times from side to side while it goes down from y -70 to 106,
            // thinning from 28 to 14.
            float a = MathF.Tau * 2.25f * t;
            pts[i] = V(86 * MathF.Sin(a), -70 + (176 * t));
            widths[i] = 28 - (14 * t);
            // The cosine is positive while the body moves right, so those parts pass before the
            // ladder and the leftward ones behind it. The change comes at x 86 or -86, outside the
            // rails at 60, where no wood has to hide or show it.
            front[i] = MathF.Cos(a) >= 0;
        }

        // Paints the segments of one side, each counted by its first point. The circles round the
        // joints between the straight lines. The extra width is shared by both edges, so 9 leaves
        // an outline of 4.5.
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
            // The order makes the winding: back half, ladder, front half, then the head. In each
            // half the ink goes down completely before the colour, or the outline of one segment
            // would cut across the next.
            Body(false, 9, snake.Ink);
            Body(false, 0, Mix(snake.Base, snake.Dark, 0.55f));
            var parts = new List<Part> { Part.Poly(RoundBox(-60, -114, 17, 230, 7)), Part.Poly(RoundBox(43, -114, 17, 230, 7)) };
            // Seven rungs, from y -98 to 106. They run from -48 to 48 and so reach 5 under both
            // rails, whose inner edges are at 43.
            for (float y = -98; y < 110; y += 34)
                parts.Add(Part.Poly(RoundBox(-48, y, 96, 13, 4)));
            Solid(Wood, 4, [.. parts]);
            p.Rect(-56, -108, 3, 216, WithAlpha(Wood.Light, 0.7f));
            p.Rect(47, -108, 3, 216, WithAlpha(Wood.Light, 0.7f));
            Body(true, 9, snake.Ink);
            Body(true, 0, snake.Base);
            for (int i = 0; i + 1 < n; i++)
            {
                // Both ends must be in front, or the shine would run on round the turn to the
                // back. The same test keeps the spots off the hidden half.
                if (!front[i] || !front[i + 1])
                    continue;
                float w = widths[i] * 0.34f;
                p.Line(pts[i].X, pts[i].Y - (widths[i] * 0.2f), pts[i + 1].X, pts[i + 1].Y - (widths[i + 1] * 0.2f), w, Mix(snake.Base, snake.Light, 0.55f));
                // One spot on each ninth point, starting at 4. Its size follows the body's width,
                // so the spots shrink towards the tail.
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
}
