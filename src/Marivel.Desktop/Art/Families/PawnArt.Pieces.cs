/*
 * Paints the playing pieces, one static method per design, from fixed coordinates with y growing
 * downwards. Each method receives the player's tones and works from back to front, so the order of
 * its calls is what puts one part in front of another. The usual pattern is a stand or body first,
 * then an Ink outline, the shaded shape over it, and glints or a face last. Helpers such as Solid,
 * Fill and Outline take no painter, yet they draw to the same canvas as the calls on p, so the two
 * kinds cannot be regrouped freely. No state is kept between pieces.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class PawnArt
{
    // ---- The pieces, in design order.

    private static void Classic(ArtPainter p, Tones t)
    {
        // Each lathe pair is a height and the half-width there. The oval repeats the last pair, 34
        // wide at y 106, so the flat end of the profile turns into a rounded foot; change the two
        // together.
        Solid(t, Part.Lathe(Cx, (56, 9), (66, 11.5f), (78, 16), (90, 23), (99, 30), (106, 34)), Part.Poly(Oval(Cx, 106, 34, 9)));
        // The collar hides the join where the head's lowest point and the top of the body meet at
        // y 56. It is painted before the head, which then overlaps it.
        Solid(t, Part.Poly(Oval(Cx, 57, 20, 6.5f)));
        Solid(t, Ball(Cx, 34, 22));
        Glint(p, 39, 25, 8, 5, -35);
        p.Ellipse(31, 88, 2.5f, 10, WithAlpha(Color.White, 0.35f));
    }

    private static void Pin(ArtPainter p, Tones t)
    {
        const float cy = 44, r = 33, tip = 112;
        // The angle at the centre between the line to the tip and the point where a straight side
        // touches the circle. Here acos(33 / 68) is about 61 degrees. The tip has to lie further
        // from the centre than r for this to exist.
        float spread = MathF.Acos(r / (tip - cy)) * 180 / MathF.PI;
        // The arc runs from about 151 to 389 degrees, over the top, and leaves the bottom open for
        // the tip. Because it stops at the touching points, the sides leave the circle without a
        // kink.
        Solid(t, Part.Poly([.. Arc(Cx, cy, r, r, 90 + spread, 450 - spread, 40), new Vector2(Cx, tip)], new Vector2(38, 36)));
        p.Circle(Cx, cy, 16.5f, t.Ink);
        p.Circle(Cx, cy, 12.5f, Cream.Base);
        // 0 to 180 degrees is the lower half on screen, so this shades only the bottom of the
        // cream disc.
        p.Ring(Cx, cy, 9.5f, 12.5f, Cream.Dark, 0, 180);
        Glint(p, 32, 26, 7, 4, -40);
    }

    private static void ChessPawn(ArtPainter p, Tones t)
    {
        // The profile is split so that the foot steps out from 24 to 29 between y 90 and 92. The
        // ring painted next, centred on y 91, covers that gap.
        Solid(t, Part.Lathe(Cx, (50, 10), (60, 10.5f), (72, 13), (82, 17.5f), (90, 24)), Part.Lathe(Cx, (92, 29), (102, 32), (109, 34)), Part.Poly(Oval(Cx, 109, 34, 8)));
        Solid(t, Part.Poly(Oval(Cx, 91, 27, 6.5f)));
        // The head ends at y 47 and the body starts at y 50; this collar spans 43.5 to 54.5 and
        // bridges them.
        Solid(t, Part.Poly(Oval(Cx, 49, 19, 5.5f)));
        Solid(t, Ball(Cx, 30, 17));
        Glint(p, 41, 23, 6, 4, -35);
    }

    private static void King(ArtPainter p, Tones t)
    {
        Solid(t, Part.Lathe(Cx, (58, 12), (70, 15), (84, 21), (97, 29), (106, 34)), Part.Poly(Oval(Cx, 106, 34, 9)));
        Solid(t, Part.Poly(Oval(Cx, 59, 20, 6.5f)));
        Solid(t, Ball(Cx, 43, 17));
        // The crown comes after the head, so its band, from y 21 to 34, lies across the forehead.
        // The three points reach down into the band, which hides their lower edges.
        Solid(Gold,
            Part.Poly([new(27, 31), new(28, 8), new(41, 24)]),
            Part.Poly([new(38, 25), new(Cx, 3), new(58, 25)]),
            Part.Poly([new(55, 24), new(68, 8), new(69, 31)]),
            Part.Poly(RoundBox(27, 21, 42, 13, 4)));
        // These are the tips of the crown's three points, so they have to move with the triangles
        // above. Each knob keeps a dark rim of 1.8 units.
        foreach (var (x, y) in new[] { (28f, 8f), (Cx, 3f), (68f, 8f) })
        {
            p.Circle(x, y, 5, Gold.Ink);
            p.Circle(x, y, 3.2f, Gold.Light);
        }
        // The jewel is centred on the band, which starts at y 21 and is 13 high: 21 + 6.5 = 27.5.
        p.Circle(Cx, 27.5f, 4.5f, Gold.Ink);
        p.Circle(Cx, 27.5f, 3.2f, Rgb("#3DE0C8"));
        Glint(p, 39, 39, 5, 3, -35);
    }

    private static void StarHead(ArtPainter p, Tones t)
    {
        Plinth(p, t, 108, 30);
        Solid(t, Part.Lathe(Cx, (66, 7), (80, 8.5f), (92, 13), (98, 18)));
        Vector2[] star = StarPoints(Cx, 44, 38, 17, 5);
        Outline(star, Rim, t.Ink);
        Facets(new Vector2(Cx, 45), star, t);
        // This small star shares the centre given to Facets, so it lies over the spot where they
        // meet.
        Fill(StarPoints(Cx, 45, 15, 7, 5), Mix(t.Base, t.Light, 0.45f));
        Glint(p, 38, 33, 5, 3, -30);
    }

    private static void Gem(ArtPainter p, Tones t)
    {
        Plinth(p, t, 111, 26, 9);
        // The facets are triangles between these shared corners, so moving a corner moves its
        // neighbours too and opens no gap. The five points at y 38 form the widest line: five
        // triangles fill the part above it and four run down to the tip.
        Vector2 g = new(14, 38), tl = new(31, 16), tr = new(65, 16), gr = new(82, 38), tip = new(Cx, 104);
        Vector2 m1 = new(31, 38), m2 = new(Cx, 38), m3 = new(65, 38);
        Outline([g, tl, tr, gr, tip], Rim, t.Ink);
        Color lit = Mix(t.Base, t.Light, 0.75f), soft = Mix(t.Base, t.Light, 0.35f);
        Tri(g, tl, m1, soft);
        Tri(tl, m2, m1, lit);
        Tri(tl, tr, m2, Mix(t.Light, Color.White, 0.35f));
        Tri(tr, m3, m2, soft);
        Tri(tr, gr, m3, t.Base);
        // The lower facets go from base through a lighter tone to dark, left to right, which makes
        // the light seem to come from the left.
        Tri(g, m1, tip, t.Base);
        Tri(m1, m2, tip, Mix(t.Base, t.Light, 0.5f));
        Tri(m2, m3, tip, Mix(t.Base, t.Dark, 0.3f));
        Tri(m3, gr, tip, t.Dark);
        // This line runs straight along y 38, so it only fits the facets while the corners between
        // its ends stay at that height.
        p.Line(g.X, g.Y, gr.X, gr.Y, 1.6f, WithAlpha(t.Ink, 0.35f));
        Sparkle(p, 62, 24, 9);
    }

    private static void Robot(ArtPainter p, Tones t)
    {
        // The feet are painted first, and the body, ending at y 104, covers their top 4 units.
        Solid(Steel, Part.Poly(RoundBox(22, 100, 52, 14, 6)));
        Solid(t, Part.Poly(RoundBox(24, 62, 48, 42, 11)), Part.Poly(Oval(19, 80, 7, 12)), Part.Poly(Oval(77, 80, 7, 12)));
        Fill(RoundBox(34, 73, 28, 20, 5), Night);
        p.Circle(41, 83, 3.4f, Rgb("#3DE0C8"));
        p.Circle(48, 83, 3.4f, Gold.Base);
        p.Circle(55, 83, 3.4f, Rgb("#FF6B8A"));
        // The neck spans the 4 unit gap between the head's lower edge at y 58 and the body's top
        // at y 62. Neck and ears come before the head, which covers their inner ends.
        Solid(Steel, Part.Poly(RoundBox(40, 54, 16, 10, 2)), Part.Poly(Oval(18, 40, 6, 8)), Part.Poly(Oval(78, 40, 6, 8)));
        // The antenna runs 2 units below the head's top edge and is painted before it, so no loose
        // end shows. The gold ball later caps the other end.
        Outline(Bar(Cx, 20, Cx, 8), Rim, t.Ink);
        p.Line(Cx, 20, Cx, 8, 3, Steel.Base);
        Solid(t, Part.Poly(RoundBox(20, 18, 56, 40, 13)));
        Solid(Gold, Ball(Cx, 8, 5.5f));
        Fill(RoundBox(28, 27, 40, 21, 9), Night);
        // The wide translucent discs go under the solid eyes and read as a glow around them.
        p.Circle(39, 37, 6, WithAlpha(Rgb("#3DE0C8"), 0.35f));
        p.Circle(57, 37, 6, WithAlpha(Rgb("#3DE0C8"), 0.35f));
        p.Circle(39, 37, 4.2f, Rgb("#7FFFEA"));
        p.Circle(57, 37, 4.2f, Rgb("#7FFFEA"));
        p.Line(43, 44, 53, 44, 2, Rgb("#3DE0C8"));
        Glint(p, 30, 23, 6, 2.5f, -20);
        Glint(p, 32, 67, 5, 2.5f, -20);
    }

    private static void Cat(ArtPainter p, Tones t)
    {
        Vector2[] tail = [new(66, 104), new(78, 100), new(86, 88), new(86, 76), new(80, 68)];
        // The first stroke is wider by Rim on each side, so the coloured stroke over it leaves an
        // even outline. The tail comes before the body, which hides its root.
        Stroke(tail, 11 + (2 * Rim), t.Ink);
        Stroke(tail, 11, t.Base);
        Solid(t, Part.Poly(Oval(Cx, 94, 28, 21)));
        Fill(Oval(Cx, 99, 15, 12), Mix(t.Base, t.Light, 0.6f));
        Solid(t, Part.Poly(Oval(38, 112, 9, 6)), Part.Poly(Oval(58, 112, 9, 6)));
        // The ears reach down to y 46, well past the head's top at y 27, so their lower corners
        // sink into the head.
        Solid(t,
            Part.Poly([new(21, 46), new(22, 14), new(44, 30)], new Vector2(27, 32)),
            Part.Poly([new(75, 46), new(74, 14), new(52, 30)], new Vector2(69, 32)),
            Part.Poly(Oval(Cx, 52, 30, 25)));
        Color pink = Rgb("#FF9FB8");
        Fill([new(25, 38), new(26, 21), new(38, 31)], pink);
        Fill([new(71, 38), new(70, 21), new(58, 31)], pink);
        Eye(p, 37, 50, 5, 6.5f);
        Eye(p, 59, 50, 5, 6.5f);
        p.Ellipse(29, 60, 5, 3, WithAlpha(pink, 0.8f));
        p.Ellipse(67, 60, 5, 3, WithAlpha(pink, 0.8f));
        Fill([new(44.5f, 57), new(51.5f, 57), new(Cx, 61)], Rgb("#E8587A"));
        // Two lower half rings make the mouth. Their centres are 7 apart and the outer radius is
        // 4.2, so they overlap by 1.4 units in the middle and read as one line.
        p.Ring(44.5f, 61, 2.6f, 4.2f, t.Ink, 0, 180);
        p.Ring(51.5f, 61, 2.6f, 4.2f, t.Ink, 0, 180);
        p.Line(16, 56, 28, 58, 1.6f, t.Ink);
        p.Line(16, 63, 28, 62, 1.6f, t.Ink);
        p.Line(80, 56, 68, 58, 1.6f, t.Ink);
        p.Line(80, 63, 68, 62, 1.6f, t.Ink);
        Glint(p, 34, 35, 6, 3, -25);
    }

    private static void Rocket(ArtPainter p, Tones t)
    {
        Vector2[] flame = Drop(Cx, 104, 12, 20);
        Outline(flame, 2.5f, Rgb("#B83A0A"));
        Fill(flame, Rgb("#FF8A1F"));
        Fill(Drop(Cx, 105, 6.5f, 12), Rgb("#FFE066"));
        // Each tone moves one step darker, body becoming highlight and shade becoming body, while
        // Ink stays, so the fins recede behind the hull yet keep the same rim.
        Solid(t with { Base = t.Dark, Dark = Shade(t.Dark, -0.3f), Light = t.Base },
            Part.Poly([new(33, 66), new(14, 90), new(14, 104), new(34, 94)], new Vector2(24, 90)),
            Part.Poly([new(63, 66), new(82, 90), new(82, 104), new(62, 94)], new Vector2(72, 90)));
        Solid(Steel, Part.Poly([new(36, 94), new(60, 94), new(64, 106), new(32, 106)]));
        // The hull is painted over the fins and the nozzle and hides their inner edges. Its first
        // pair, 17.5 wide at y 30, equals the last pair of the nose below, so the two meet without
        // a step.
        Solid(t, Part.Lathe(Cx, (30, 17.5f), (42, 21), (56, 22), (72, 21.5f), (86, 19), (96, 15)));
        Solid(Cream, Part.Lathe(Cx, (5, 0.5f), (9, 6), (14, 10), (21, 14), (30, 17.5f)));
        Solid(t with { Base = t.Dark, Dark = Shade(t.Dark, -0.3f), Light = t.Base }, Part.Poly(RoundBox(44, 84, 8, 22, 4)));
        p.Circle(Cx, 54, 14.5f, t.Ink);
        p.Circle(Cx, 54, 12, Steel.Base);
        p.RadialGradient(Cx, 54, 9, Rgb("#7FE6FF"), Rgb("#1C5FA8"));
        Glint(p, 44, 50, 3.5f, 2, -40);
        p.Ellipse(36, 66, 2.5f, 14, WithAlpha(Color.White, 0.35f));
    }

    private static void Shield(ArtPainter p, Tones t)
    {
        Plinth(p, t, 112, 24, 9);
        Vector2[] shield =
        [
            new(14, 20), new(31, 15), new(Cx, 13), new(65, 15), new(82, 20), new(82, 54), new(79, 70),
            new(71, 85), new(61, 96), new(Cx, 105), new(35, 96), new(25, 85), new(17, 70), new(14, 54),
        ];
        Outline(shield, Rim, t.Ink);
        Fill(shield, Gold.Base);
        // The border is made of shrinking copies, each covering the middle of the one before: flat
        // gold for 4.5 units, shaded gold up to 7.5, a dark line up to 9, then the field. The
        // copies have to be painted in this order.
        Shaded(Inflate(shield, -4.5f), new Vector2(38, 36), Gold);
        Vector2[] field = Inflate(shield, -9);
        Fill(Inflate(shield, -7.5f), Gold.Ink);
        Shaded(field, new Vector2(38, 40), t);
        // Tints the upper right quarter of the field; the star painted next covers the corner at
        // the centre.
        Fill([new(Cx, 21), new(74, 26), new(74, 52), new(Cx, 52)], WithAlpha(t.Dark, 0.45f));
        Vector2[] star = StarPoints(Cx, 53, 20, 8.5f, 5);
        Outline(star, 3, t.Ink);
        Facets(new Vector2(Cx, 54), star, Cream);
        Glint(p, 30, 28, 6, 3, -30);
    }

    private static void Heart(ArtPainter p, Tones t)
    {
        Plinth(p, t, 111, 27, 10);
        // The stem is painted before the heart, so the heart lies in front wherever the two meet.
        Solid(t, Part.Lathe(Cx, (88, 7), (96, 10), (101, 14)));
        Vector2[] heart = HeartPoints(Cx, 52, 2.65f);
        Outline(heart, Rim, t.Ink);
        Shaded(heart, new Vector2(Cx - 4, 56), t);
        Glint(p, 30, 36, 8, 5, -40);
        p.Circle(24, 44, 2.5f, WithAlpha(Color.White, 0.7f));
    }

    private static void Crystal(ArtPainter p, Tones t)
    {
        Solid(Steel with { Base = Rgb("#9C98B8"), Light = Rgb("#D9D6EC"), Dark = Rgb("#5C587A") },
            Part.Poly([new(14, 110), new(20, 98), new(36, 92), new(62, 92), new(78, 99), new(83, 110), new(70, 116), new(26, 116)]));
        // Each side crystal turns about the same point it is built on, so it leans while its foot
        // stays on the rock. The angles have opposite signs, so the two lean apart.
        Prism(Turn(PrismPoints(30, 102, 20, 50), new Vector2(30, 102), -24), t);
        Prism(Turn(PrismPoints(67, 102, 18, 44), new Vector2(67, 102), 22), t);
        // The tall crystal comes after its neighbours to stand in front of them, and the small one
        // after that sits in front of all three.
        Prism(PrismPoints(Cx, 104, 28, 94), t);
        Prism(Turn(PrismPoints(58, 110, 12, 26), new Vector2(58, 110), 12), t);
        Sparkle(p, 56, 22, 8);
    }

    private static void Flame(ArtPainter p, Tones t)
    {
        Vector2[] outer = FlamePoints(Cx, 86, 0.95f);
        Outline(outer, Rim, t.Ink);
        Shaded(outer, new Vector2(44, 76), t);
        // The negative length points the drop upwards, opposite to the Rocket's exhaust. The
        // callback ignores its argument, so the outer colour is the same all the way round.
        Fill(Drop(Cx, 94, 21, -50), new Vector2(Cx, 88), Mix(t.Base, t.Light, 0.75f), _ => Mix(t.Base, t.Light, 0.45f));
        Fill(Drop(Cx, 98, 14, -30), Cream.Base);
        Eye(p, 41, 93, 3.6f, 5);
        Eye(p, 55, 93, 3.6f, 5);
        p.Ring(Cx, 100, 3, 4.8f, t.Ink, 20, 160);
        Glint(p, 30, 70, 3.5f, 8, 15);
    }

    private static void Diamond(ArtPainter p, Tones t)
    {
        Plinth(p, t, 112, 22, 9);
        Vector2 top = new(Cx, 6), right = new(86, 54), bottom = new(Cx, 104), left = new(10, 54);
        // These inner corners are paired with the outer ones. Each bevel uses two of both, so the
        // four bevels and the centre meet exactly.
        Vector2 it = new(Cx, 24), ir = new(70, 54), ib = new(Cx, 86), il = new(26, 54);
        Outline([top, right, bottom, left], Rim, t.Ink);
        Color lit = Mix(t.Base, t.Light, 0.7f);
        // The bevels run from light at the upper left to dark at the lower right, as if lit from
        // the upper left.
        Fill([top, it, il, left], lit);
        Fill([top, right, ir, it], Mix(t.Base, t.Light, 0.25f));
        Fill([right, bottom, ib, ir], t.Dark);
        Fill([bottom, left, il, ib], t.Base);
        // With Dark raised to Base the centre is shaded more gently than the bevels, which keeps
        // it apart from the dark one at the lower right.
        Shaded([it, ir, ib, il], new Vector2(42, 46), t with { Dark = t.Base });
        Sparkle(p, 36, 28, 8);
    }

    private static void Mushroom(ArtPainter p, Tones t)
    {
        Solid(Cream, Part.Lathe(Cx, (58, 15), (76, 17), (96, 20), (108, 22)), Part.Poly(Oval(Cx, 108, 22, 6)));
        p.Ellipse(Cx, 62, 17, 5, Cream.Dark);
        Eye(p, 42, 84, 3.5f, 4.5f);
        Eye(p, 54, 84, 3.5f, 4.5f);
        p.Ellipse(36, 92, 4, 2.5f, WithAlpha(Rgb("#FF9FB8"), 0.9f));
        p.Ellipse(60, 92, 4, 2.5f, WithAlpha(Rgb("#FF9FB8"), 0.9f));
        p.Ring(Cx, 91, 2.5f, 4.2f, Cream.Ink, 20, 160);
        // A tall upper arc and a shallow lower one share the width 45 and the height y 58, so
        // their ends coincide and the outline closes at both sides.
        Vector2[] cap = [.. Arc(Cx, 58, 45, 48, 180, 360, 40), .. Arc(Cx, 58, 45, 9, 0, 180, 20)];
        Outline(cap, Rim, t.Ink);
        Shaded(cap, new Vector2(40, 34), t);
        foreach (var (x, y, r) in new[] { (28f, 44f, 8f), (54f, 24f, 8.5f), (72f, 46f, 6.5f), (46f, 50f, 5f), (36f, 24f, 4f) })
        {
            // The darker disc is shifted down and right, so only a thin crescent of it shows
            // beside each spot.
            p.Circle(x + 0.8f, y + 1.2f, r, WithAlpha(t.Dark, 0.6f));
            p.Circle(x, y, r, Cream.Base);
        }
        Glint(p, 26, 28, 6, 3, -40);
    }

    private static void Ghost(ArtPainter p, Tones t)
    {
        // The outline runs clockwise: over the head from left to right, down the right side, then
        // back along the hem.
        var ghost = new List<Vector2>(Arc(Cx, 46, 34, 36, 180, 360, 30)) { new(82, 96) };
        for (int i = 0; i <= 30; i++)
        {
            float x = 82 - (68f * i / 30);
            // The absolute sine makes three scallops 10 units deep. At i = 0 and 10 the hem is at
            // y 97, at i = 5 at y 107. The last point has x 14, below the start of the arc, so the
            // left side closes upright.
            ghost.Add(new Vector2(x, 97 + (10 * MathF.Abs(MathF.Sin(3 * MathF.PI * i / 30)))));
        }
        Outline(ghost, Rim, t.Ink);
        Shaded(ghost, new Vector2(40, 44), t);
        Eye(p, 37, 52, 6, 8);
        Eye(p, 59, 52, 6, 8);
        p.Ellipse(28, 66, 5, 3, WithAlpha(Rgb("#FF9FB8"), 0.85f));
        p.Ellipse(68, 66, 5, 3, WithAlpha(Rgb("#FF9FB8"), 0.85f));
        p.Ellipse(Cx, 70, 4.5f, 5.5f, t.Ink);
        Glint(p, 30, 26, 7, 4, -40);
    }

    private static void Bird(ArtPainter p, Tones t)
    {
        Color orange = Rgb("#FF9A1F");
        Tones beak = new(Rgb("#FFD9A0"), orange, Rgb("#C9610A"), Rgb("#5A2A04"));
        // The feet begin at y 107 and the body reaches y 109, so the body painted next covers
        // their top edge.
        Solid(beak, Part.Poly(Oval(38, 111, 8, 4)), Part.Poly(Oval(58, 111, 8, 4)));
        Solid(t,
            Part.Poly(Turn(Oval(40, 24, 5, 11), new Vector2(40, 24), -30)),
            Part.Poly(Oval(Cx, 20, 5.5f, 13)),
            Part.Poly(Turn(Oval(56, 24, 5, 11), new Vector2(56, 24), 30)),
            Part.Poly(Oval(Cx, 70, 36, 39), new Vector2(38, 56)));
        Fill(Oval(50, 84, 22, 20), Mix(t.Base, t.Light, 0.6f));
        Vector2[] wing = Turn(Oval(76, 76, 9, 17), new Vector2(76, 76), 20);
        Outline(wing, 3, t.Ink);
        // The wing borrows the darker tones, otherwise it would merge into the body behind it.
        Shaded(wing, new Vector2(74, 70), t with { Base = t.Dark, Light = t.Base });
        Eye(p, 37, 57, 5, 6);
        Eye(p, 59, 57, 5, 6);
        Outline([new(41, 66), new(55, 66), new(Cx, 77)], 3, beak.Ink);
        Fill([new(41, 66), new(55, 66), new(Cx, 77)], orange);
        p.Line(42, 67, 54, 67, 2, beak.Light);
        p.Ellipse(28, 68, 5, 3, WithAlpha(Rgb("#FF9FB8"), 0.85f));
        p.Ellipse(68, 68, 5, 3, WithAlpha(Rgb("#FF9FB8"), 0.85f));
        Glint(p, 30, 44, 7, 4, -40);
    }

    private static void Rook(ArtPainter p, Tones t)
    {
        // The foot is painted first, then the tower, which ends at y 92 where the foot begins. The
        // ring after them covers that seam.
        Solid(t, Part.Lathe(Cx, (92, 28), (104, 33), (110, 34)), Part.Poly(Oval(Cx, 110, 34, 8)));
        Solid(t, Part.Lathe(Cx, (38, 21), (60, 21.5f), (80, 23.5f), (92, 26.5f)));
        Solid(t, Part.Poly(Oval(Cx, 92, 29, 6)));
        Fill(RoundBox(41, 70, 14, 22, 7), Mix(t.Dark, t.Ink, 0.55f));
        Fill(RoundBox(45.5f, 48, 5, 12, 2.5f), Mix(t.Dark, t.Ink, 0.55f));
        // Each entry is a start and an end point. The courses at y 72 stop at x 38 and resume at x
        // 58, clear of the doorway between 41 and 55.
        foreach (var (x0, y0, x1, y1) in new[] { (29f, 58f, 40f, 58f), (56f, 58f, 67f, 58f), (30f, 72f, 38f, 72f), (58f, 72f, 66f, 72f), (36f, 48f, 36f, 58f), (60f, 48f, 60f, 58f) })
            p.Line(x0, y0, x1, y1, 1.6f, WithAlpha(t.Dark, 0.7f));
        // The battlements reach y 32 while the crown wall starts at y 26, so they stand 6 units
        // deep in it. They span x 16 to 80, matching the wall's half-width of 32, and the gaps
        // between them are 8 wide.
        Solid(t,
            Part.Poly(RoundBox(16, 10, 16, 22, 2)),
            Part.Poly(RoundBox(40, 8, 16, 24, 2)),
            Part.Poly(RoundBox(64, 10, 16, 22, 2)),
            Part.Lathe(Cx, (26, 32), (40, 31)),
            Part.Poly(Oval(Cx, 40, 31, 5)));
        Glint(p, 22, 16, 2.5f, 5, 0);
        Glint(p, 46, 14, 2.5f, 5, 0);
    }

    private static void Potion(ArtPainter p, Tones t)
    {
        Tones glass = new(Color.White, Mix(Color.White, t.Light, 0.45f), Mix(t.Light, t.Base, 0.35f), t.Ink);
        Tones cork = new(Rgb("#F5CE9A"), Rgb("#D9A066"), Rgb("#9A6332"), Rgb("#3E2410"));
        Solid(glass, Part.Poly(RoundBox(37, 28, 22, 34, 4)), Part.Poly(RoundBox(33, 26, 30, 9, 4)), Ball(Cx, 82, 32));
        // The arc passes through the bottom and ends 12 degrees above the centre on both sides, at
        // 82 - 27 sin 12, about y 76.4, which is the liquid's level. The ellipse below is set to
        // that height and half-width, so a new fill level means changing both. Radius 27 in a bulb
        // of 32 leaves 5 units of glass.
        Vector2[] liquid = Arc(Cx, 82, 27, 27, -12, 192, 40);
        Shaded(liquid, new Vector2(40, 84), t);
        p.Ellipse(Cx, 76.5f, 26.5f, 5, Mix(t.Base, t.Light, 0.55f));
        foreach (var (x, y, r) in new[] { (40f, 92f, 3.5f), (56f, 86f, 2.5f), (50f, 100f, 2f), (62f, 96f, 3f) })
        {
            p.Circle(x, y, r, WithAlpha(Color.White, 0.55f));
            // The highlight scales with the bubble: at r = 3.5 it sits about 1 unit up and left
            // with a radius of 1.2.
            p.Circle(x - (r * 0.3f), y - (r * 0.3f), r * 0.35f, Color.White);
        }
        p.Ellipse(29, 74, 3, 10, WithAlpha(Color.White, 0.75f));
        p.Line(41, 36, 41, 58, 3, WithAlpha(Color.White, 0.7f));
        // The cork comes after the glass and overlaps the lip from y 26 to 30, so it appears in
        // front of it.
        Solid(cork, Part.Poly(RoundBox(38, 12, 20, 18, 5)));
        p.Line(42, 18, 54, 18, 1.6f, cork.Dark);
        p.Line(42, 23, 54, 23, 1.6f, cork.Dark);
    }

    private static void Bell(ArtPainter p, Tones t)
    {
        // The clapper goes first, so the bell covers its upper part and only the lower part hangs
        // out below the rim at y 106.
        Solid(Gold, Ball(Cx, 107, 8));
        // The loop is also painted before the bell, whose dome starts at y 18 and hides the bottom
        // of the ring.
        p.Ring(Cx, 13, 4, 7.5f + Rim, t.Ink);
        p.Ring(Cx, 13, 3.5f, 7.5f, Gold.Base);
        Solid(t,
            Part.Poly([.. Arc(Cx, 34, 20, 16, 180, 360, 24)]),
            Part.Lathe(Cx, (34, 20), (48, 22), (66, 25), (82, 30), (91, 36), (98, 42)),
            Part.Poly(Oval(Cx, 98, 42, 8)));
        Fill(Oval(Cx, 98, 35, 5), t.Dark);
        // The band follows the body's slope. Between the pairs (66, 25) and (82, 30) a straight
        // side is 28.75 wide at y 78, and the band uses 28.5; reshaping the body means adjusting
        // it as well.
        Solid(Gold, Part.Lathe(Cx, (78, 28.5f), (85, 31.5f)), Part.Poly(Oval(Cx, 85, 31.5f, 5)));
        Fill(Oval(Cx, 78, 28.5f, 4.5f), Gold.Light);
        Glint(p, 37, 30, 6, 3.5f, -35);
        p.Ellipse(31, 58, 2.5f, 12, WithAlpha(Color.White, 0.4f));
    }

    private static void Cupcake(ArtPainter p, Tones t)
    {
        Tones paper = t with { Base = t.Dark, Light = t.Base, Dark = Shade(t.Dark, -0.3f) };
        Vector2[] cup = [new(22, 72), new(74, 72), new(66, 112), new(30, 112)];
        Outline(cup, Rim, t.Ink);
        Shaded(cup, new Vector2(40, 84), paper);
        // Five pleats split the cup into six parts, leaving out its two edges. Top and bottom are
        // divided separately, 52 wide and 36 wide, so the lines lean inwards with the sides: i = 1
        // runs from x 30.7 to 36, and i = 3 is upright.
        for (int i = 1; i < 6; i++)
        {
            float u = i / 6f;
            p.Line(22 + (52 * u), 73, 30 + (36 * u), 111, 2.4f, WithAlpha(t.Light, 0.55f));
        }
        Tones icing = t with { Base = Mix(t.Base, t.Light, 0.35f), Light = Mix(t.Light, Color.White, 0.5f) };
        // The tiers are painted from the bottom up, each narrower than the last, so the lower edge
        // of each one shows over the tier beneath.
        Solid(icing, Part.Poly(Oval(Cx, 70, 32, 10)));
        Solid(icing, Part.Poly(Oval(Cx, 59, 28, 11)));
        Solid(icing, Part.Poly(Oval(Cx, 46, 21, 10)));
        Solid(icing, Part.Poly([.. Arc(Cx, 36, 13, 8, 0, 180, 12), new(Cx + 2, 20)], new Vector2(Cx, 30)));
        Color[] sprinkles = [Color.White, Rgb("#3DE0C8"), Rgb("#FF6B8A"), Rgb("#FFC93C"), Rgb("#8C6BFF")];
        // The entries are position, angle and an index into sprinkles, which has to stay between 0
        // and 4. The bar is drawn centred on the origin, so it turns about its own middle.
        foreach (var (x, y, a, k) in new[] { (30f, 60f, 30f, 0), (42f, 66f, -40f, 1), (60f, 62f, 20f, 2), (68f, 68f, -20f, 3), (38f, 50f, 60f, 4), (55f, 47f, -50f, 0), (46f, 56f, 10f, 3), (52f, 38f, 70f, 1) })
            p.Transformed(x, y, a, 1, () => p.RoundRect(-3.5f, -1.4f, 7, 2.8f, 1.4f, sprinkles[k]));
        Tones cherry = new(Rgb("#FF8FA8"), Rgb("#E0144C"), Rgb("#980A30"), Rgb("#3E0414"));
        // The stem starts inside the cherry's outline and is painted before it, which hides the
        // lower end. The cherry in turn covers the tip of the icing.
        Stroke([new(Cx + 2, 14), new(Cx + 6, 6), new(Cx + 12, 3)], 2.5f, Rgb("#5A8A2A"));
        Solid(cherry, Ball(Cx + 2, 18, 7));
        Glint(p, 36, 52, 5, 2.5f, -20);
    }

    private static void Planet(ArtPainter p, Tones t)
    {
        Plinth(p, t, 112, 24, 9);
        Solid(Gold, Part.Lathe(Cx, (84, 4), (100, 5), (104, 9)));
        const float cy = 48, r = 28, tilt = -18;
        // The ring is painted in two halves around the ball: 180 to 360 degrees is the far, upper
        // half and goes behind, 0 to 180 is the near half and goes in front. Both need the same
        // centre and tilt to join up.
        p.Transformed(Cx, cy, tilt, 1, () => RingBand(180, 360, t));
        Solid(t, Ball(Cx, cy, r));
        foreach (var (y0, y1) in new[] { (-14f, -7f), (6f, 14f) })
            Fill(Chord(Cx, cy, r - 0.5f, y0, y1), WithAlpha(t.Dark, 0.45f));
        Glint(p, 38, 35, 7, 4, -35);
        p.Transformed(Cx, cy, tilt, 1, () => RingBand(0, 180, t));

        static void RingBand(float from, float to, Tones t)
        {
            // Coordinates are around (0, 0) because Transformed has already moved the origin to
            // the planet's centre. The dark band is the widest, so the cream one leaves a rim of
            // 3.5 units outside and 3 inside at the ends. The inner radius 30 clears the ball's
            // 28.
            Band(Arc(0, 0, 48, 15, from, to, 30), Arc(0, 0, 30, 6, from, to, 30), t.Ink);
            Band(Arc(0, 0, 44.5f, 12, from, to, 30), Arc(0, 0, 33, 8.5f, from, to, 30), Cream.Base);
            Band(Arc(0, 0, 40, 10.5f, from, to, 30), Arc(0, 0, 37, 9.5f, from, to, 30), Gold.Base);
        }
    }
}
