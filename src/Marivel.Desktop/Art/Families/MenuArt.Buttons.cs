/*
 * Draws the menu's button glyphs, the reward and calendar tiles, the piggy bank, the versus burst
 * and the search radar. A button method first paints its badge, often keeping the Tones it returns
 * so that the glyph's colours match, and then builds the glyph on top. Solid, Fill, Outline and
 * Raised are called without the painter, and the order of calls decides what covers what.
 * Callbacks given to Raised must add the dy they receive to each y and use the colour they
 * receive, because Raised chooses both. Most coordinates are fixed pixels, while DrawPerson,
 * DrawDay and DrawPiggy take a position, width or scale from the caller.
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
    // ---- Round buttons.

    private static void DrawTrophy(ArtPainter p)
    {
        ButtonBadge(p, "#8A4FE0");
        Tones g = Materials.Gold;
        foreach (float side in new[] { -1f, 1f })
        {
            // Angles run clockwise from the right because y grows downwards. The left handle
            // therefore sweeps 90 to 270 and the right one -90 to 90, each bulging away from the
            // cup.
            float hx = 90 + (side * 30), a0 = side < 0 ? 90 : -90;
            p.Ring(hx, 70, 8.5f, 21, g.Ink, a0, a0 + 180);
            // Sits 4 pixels inside the ink ring on both edges, matching the 4 given to Solid for
            // the cup.
            p.Ring(hx, 70, 12.5f, 17, g.Base, a0, a0 + 180);
        }
        Solid(g, 4,
            Part.Poly(RoundBox(83, 94, 14, 20, 3)),
            Part.Poly(RoundBox(60, 118, 60, 14, 5)),
            Part.Poly(RoundBox(68, 108, 44, 14, 5)),
            Part.Poly(Arc(90, 50, 32, 50, 0, 180, 26)),
            Part.Poly(RoundBox(54, 44, 72, 12, 6)));
        p.Rect(60, 124, 60, 3, WithAlpha(g.Dark, 0.5f));
        // The dark star is one pixel larger and two lower than the white one, so it reads as its
        // shadow.
        p.Star(90, 74, 15, 6.5f, 5, g.Dark);
        p.Star(90, 72, 14, 6, 5, Color.White);
        Glint(p, 70, 62, 5, 10, 10);
    }

    private static void DrawGift(ArtPainter p)
    {
        ButtonBadge(p, "#F04C8C");
        Tones box = Materials.Gold, ribbon = Red;
        Solid(box, 4, Part.Poly(RoundBox(54, 84, 72, 48, 6)), Part.Poly(RoundBox(48, 68, 84, 22, 6)));
        // A shade strip just under the lid, whose lower edge is at y 90.
        p.Rect(56, 90, 68, 5, WithAlpha(box.Dark, 0.7f));
        // The loops mirror each other about x 90, the ribbon's middle: centres at 74 and 106,
        // turned by -28 and 28 degrees.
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
        // The gold rim is the 7 pixels between radius 39 (r - 7) and 46; slices and dividers stay
        // inside 39.
        const float cx = 90, cy = 93, r = 46;
        Tones g = Materials.Gold;
        p.Circle(cx, cy, r + 5, g.Ink);
        p.RadialGradient(cx, cy, r, g.Light, g.Dark);
        Color[] colours = [Red.Base, Yellow.Base, Blue.Base, Green.Base];
        // An inner radius of 0 makes each ring segment a pie slice. Four colours over eight slices
        // put the same colour on opposite sides and never on neighbours, since slice 7 is green
        // and slice 0 red. Subtracting 90 starts slice 0 at the top.
        for (int i = 0; i < 8; i++)
            p.Ring(cx, cy, 0, r - 7, colours[i % 4], (i * 45) - 90, ((i + 1) * 45) - 90);
        // Dividers need their own loop after the slices; in one loop the next slice would cover
        // half of the line just drawn.
        for (int i = 0; i < 8; i++)
        {
            float a = ((i * 45) - 90) * MathF.PI / 180;
            p.Line(cx, cy, cx + (MathF.Cos(a) * (r - 7)), cy + (MathF.Sin(a) * (r - 7)), 2.5f, WithAlpha(Color.White, 0.85f));
            // Half a slice further on, so each bulb sits at the middle of its slice's edge. Radius
            // r - 3.5 is the centre of the rim.
            float b = a + (22.5f * MathF.PI / 180);
            p.Circle(cx + (MathF.Cos(b) * (r - 3.5f)), cy + (MathF.Sin(b) * (r - 3.5f)), 2.6f, Color.White);
        }
        p.RadialGradient(cx, cy, r - 7, WithAlpha(Color.White, 0.1f), WithAlpha(g.Ink, 0.3f));
        p.Circle(cx, cy, 11, g.Ink);
        p.RadialGradient(cx, cy - 1, 8, g.Light, g.Base);
        // The pointer comes after the wheel and lies over its rim: the wheel starts at y 47 and
        // the tip reaches down to about y 60.
        Solid(Red, 4, Part.Poly(Rounded([V(80, 40), V(100, 40), V(90, 60)], 3)));
        p.Circle(90, 42, 3, Red.Light);
        p.EllipseGradient(cx - 8, cy - 26, 22, 9, WithAlpha(Color.White, 0.4f), WithAlpha(Color.White, 0));
    }

    private static void DrawShop(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#2DBE60");
        // Taking the badge's ink gives the white bag the same outline colour as its button.
        Tones bag = new(Color.White, Rgb("#FFF1D6"), Rgb("#D9BC8E"), badge.Ink);
        // 180 to 360 degrees is the upper half, so this is the bag's handle, with 3.5 pixels of
        // ink left on each side of the paler ring.
        p.Ring(90, 68, 12, 23, bag.Ink, 180, 360);
        p.Ring(90, 68, 15.5f, 19.5f, bag.Dark, 180, 360);
        Solid(bag, 4, Part.Poly(Rounded([V(62, 70), V(118, 70), V(124, 126), V(56, 126)], 6)));
        // Spans y 68 to 78, across the handle's ends at 68 and the bag's top edge at 70.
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
            // Each tooth is drawn in coordinates centred on the hub, from 47 to 23 pixels out. The
            // disc of radius 34 covers its inner 11 pixels, which joins the two. The extra 22.5
            // degrees puts a gap, not a tooth, at the top.
            for (int i = 0; i < 8; i++)
                p.Transformed(90, 88 + dy, (i * 45) + 22.5f, 1, () => p.RoundRect(-10, -47, 20, 24, 5, c));
            p.Circle(90, 88 + dy, 34, c);
        });
        // The hole stays outside Raised, so it is painted once. The lighter disc sits 3 pixels
        // lower and leaves an ink crescent at the top, which makes the hole look sunken.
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
            // The discs come after the lines and hide their ends, in the same colour, so the glyph
            // reads as one piece.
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
        // The spread builds a new array for this lowered copy, so the star's own points stay
        // unchanged for the outline and facets that go over it.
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
        // The corners average to x 89.3, close to the centre. Centring the triangle's bounds
        // instead would make it look pushed to the left.
        Vector2[] play = Rounded([V(76, 64), V(76, 112), V(116, 88)], 10);
        Raised(badge, 5, (dy, c) => Fill([.. play.Select(v => v + V(0, dy))], c));
        // The ink disc separates the coin from the play sign. The coin's edge reaches about y 140,
        // inside the disc, which ends at 144.
        p.Circle(122, 122, 22, badge.Ink);
        IconArt.DrawCoin(p, 122, 121, 18);
    }

    private static void DrawChest(ArtPainter p)
    {
        ButtonBadge(p, "#14B3A3");
        Tones g = Materials.Gold;
        p.Circle(90, 68, 40, WithAlpha(Rgb("#FFF1A8"), 0.25f));
        // The lid is the upper half of an ellipse centred on (90, 84), 40 wide and 30 high from
        // its centre; Dome below repeats these numbers and must change with them.
        Solid(Wood, 4, Part.Poly(RoundBox(50, 84, 80, 44, 6)), Part.Poly([.. Arc(90, 84, 40, 30, 180, 360, 24)]));
        p.Line(54, 102, 126, 102, 2.5f, WithAlpha(Wood.Dark, 0.8f));
        p.Line(54, 116, 126, 116, 2.5f, WithAlpha(Wood.Dark, 0.8f));
        foreach (float x in new[] { 60f, 110f })
        {
            // Gives the lid's y at a given x, so the strap tops follow the curve. At x 60 it is 84
            // - 30 * 0.66, about 64.2, and at x 70 about 58. Max keeps the root from becoming NaN
            // outside x 50 to 130.
            float Dome(float at) => 84 - (30 * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((at - 90) / 40, 2))));
            Vector2[] strap = [V(x, Dome(x) + 1), V(x + 10, Dome(x + 10) + 1), V(x + 10, 127), V(x, 127)];
            Outline(strap, 2.5f, g.Ink);
            Fill(strap, Centroid(strap), g.Light, _ => g.Base);
        }
        // The band and the lock go on after the straps, so they cross over them.
        Solid(g, 3, Part.Poly(RoundBox(46, 80, 88, 10, 4)));
        Solid(g, 3, Part.Poly(RoundBox(80, 84, 20, 24, 5)));
        p.Circle(90, 94, 4, g.Ink);
        p.Polygon([V(87, 95), V(93, 95), V(91, 103), V(89, 103)], g.Ink);
        Glint(p, 66, 64, 10, 5, -20);
        Sparkle(p, 132, 52, 10);
        Sparkle(p, 48, 56, 7);
    }

    /// <summary>
    /// Paints only the figure and expects the caller to have drawn the badge. Positions and radii
    /// scale with s around (cx, cy).
    /// </summary>
    private static void DrawPerson(ArtPainter p, Tones badge, float cx, float cy, float s)
    {
        Raised(badge, 5 * s, (dy, c) =>
        {
            // The head ends at cy - s and the shoulders begin at cy + 2s, which leaves a gap of 3s
            // as the neck.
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
            // The remainder picks the column and integer division the row: tile 2 lands at (52,
            // 92) and tile 3 at (94, 92). A step of 42 with tiles of 34 leaves 8 pixels between
            // them.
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
        // A negative amount shrinks the shield, so the raised shape stays visible as a frame
        // around the inner one.
        Vector2[] inner = Inflate(shield, -8);
        Fill(inner, V(84, 70), Mix(badge.Base, badge.Light, 0.35f), _ => badge.Base);
        Capsules(p, [V(74, 88), V(86, 100), V(106, 76)], 11, Color.White);
    }

    private static void DrawQuit(ArtPainter p)
    {
        Tones badge = ButtonBadge(p, "#F0433A");
        Raised(badge, 5, (dy, c) =>
        {
            // The sweep of 290 degrees leaves 70 open, centred straight up. The bar fills the
            // opening, running from y 50 to 88 through the arc's top at y 62.
            FaceKit.Arc(p, 90, 94 + dy, 32, 12, -55, 235, c);
            FaceKit.Capsule(p, 90, 50 + dy, 90, 88 + dy, 13, c);
        });
    }

    private static void DrawClose(ArtPainter p)
    {
        Tones badge = Badge(p, 60, 57, 48, Hue("#F0433A"));
        Raised(badge, 4, (dy, c) =>
        {
            // Both bars cross at (60, 57), the badge's centre, so the centre and these ends must
            // move together.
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
            // The two strokes share the point (74, 57), and their tails lie 22 pixels above and
            // below it, which keeps the arrow level with the badge's centre.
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
                // Twelve rays 30 degrees apart, each 0.22 radians (about 12.6 degrees) wide. Their
                // length of 120 from x 130 ends at the tile's sides, x 10 and 250.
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
        // Being done outranks being last: a last day already taken turns green but keeps its rays,
        // which depend on last alone.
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
                // The rays follow an ellipse. Vertically they stay between y 30 and 290, the
                // tile's lower edge; sideways they reach 300 from the middle, which takes a width
                // of at least 616 to hold.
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
        // Sizes and offsets go through this scale, so the drawing reaches 148k above cy, at the
        // coin's top, and 114k below it, at the shadow's foot.
        float S(float v) => v * k;
        p.Ellipse(cx, cy + S(98), S(120), S(16), WithAlpha(Color.Black, 0.25f));
        // Legs come before the body, which hides their tops. They end at cy + 98k, level with the
        // shadow's centre.
        foreach (float lx in new[] { -70f, -30f, 30f, 70f })
            p.RoundRectGradient(cx + S(lx) - S(16), cy + S(40), S(32), S(58), S(12), body, shade);
        // The ink extends 6k past the body's radii and serves as its outline; the body sits 6k
        // higher, so the line looks thicker underneath.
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
        // The coin is centred over the slot, and its lower edge ends about 1.6k above it, so it
        // seems about to drop in.
        IconArt.DrawCoin(p, cx - S(5), cy - S(122), S(26));
    }

    private static void DrawNoInternet(ArtPainter p)
    {
        Tones badge = Badge(p, 70, 67, 56, Hue("#F0433A"));
        Raised(badge, 4, (dy, c) =>
        {
            // Each arc spans 88 degrees centred straight up, and both share the centre (70, 100),
            // close to the dot, so they fan out from it.
            FaceKit.Arc(p, 70, 100 + dy, 22, 10, 226, 314, c);
            FaceKit.Arc(p, 70, 100 + dy, 42, 10, 226, 314, c);
            p.Circle(70, 98 + dy, 8, c);
        });
        // A wide dark band cuts through the arcs first, so the thinner slash drawn next stands
        // clear of them.
        p.Line(40, 36, 102, 98, 18, badge.Dark);
        Raised(badge, 4, (dy, c) => FaceKit.Capsule(p, 42, 38 + dy, 98, 94 + dy, 9, c));
    }

    private static void DrawSocial(ArtPainter p)
    {
        Tones badge = Badge(p, 80, 77, 66, Hue("#2F7DF6"));
        Tones back = new(Color.White, Rgb("#BFE0FF"), Rgb("#7FB2F0"), badge.Ink);
        Tones front = new(Color.White, Color.White, Rgb("#D6E4FA"), badge.Ink);
        // The back bubble goes first and the front one overlaps its lower left. Each tail is
        // passed in the same Solid call as its box.
        Solid(back, 4, Part.Poly(RoundBox(68, 40, 62, 44, 17)), Part.Poly([V(108, 76), V(124, 76), V(124, 96)]));
        Solid(front, 4, Part.Poly(RoundBox(30, 62, 74, 50, 19)), Part.Poly([V(40, 100), V(58, 100), V(36, 122)]));
        // The dots centre on (67, 87), the middle of the front bubble's box.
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
        // Fourteen points lie about 25.7 degrees apart, so turning this star by 13 degrees puts
        // its points between those of the red one behind.
        p.Star(c, c, 98, 80, 14, Rgb("#FF7A1E"), -77);
        p.RadialGradient(c, c, 84, Rgb("#FFE066"), Rgb("#FF9A1E"));
        p.EllipseGradient(c, c - 46, 58, 22, WithAlpha(Color.White, 0.45f), WithAlpha(Color.White, 0));
        var style = new Lettering(Rgb("#1B1450"), 8, Rgb("#A8200F"), 8, Rgb("#8A1A0C"), Color.White, Rgb("#FFF3C4"), Rgb("#FFE07A"), Rgb("#FFB21E"));
        List<Letter> letters = Word("VS", 48, 164, 76, 27, 6, 0, 1);
        // The inner shift by -c cancels the outer move to the centre, so the letters keep picture
        // coordinates while tilting 8 degrees about (130, 130). The sparkles come after it and
        // stay untilted.
        p.Transformed(c, c, -8, 1, () => p.Transformed(-c, -c, 0, 1, () => DrawLetters(p, letters, style)));
        Sparkle(p, 206, 58, 10);
        Sparkle(p, 52, 196, 8);
    }

    private static void DrawSearch(ArtPainter p)
    {
        // The radar lives in the band between these two radii. Nothing is painted within 72 pixels
        // of the centre, which leaves room for a picture there.
        const float c = 150, inner = 86, outer = 138;
        Color gem = Rgb("#3DE0C8"), night = Rgb("#1B1450");
        p.Ring(c, c, inner - 14, 148, WithAlpha(night, 0.8f));
        p.Ring(c, c, inner, outer, WithAlpha(Rgb("#0E3A5C"), 0.7f));
        const float lead = -40;
        for (int k = 0; k < 18; k++)
            p.Ring(c, c, inner, outer, WithAlpha(gem, 0.7f * MathF.Pow(1 - (k / 18f), 1.6f)), lead - ((k + 1) * 5), lead - (k * 5));
        // The circles split the band from 86 to 138 roughly into thirds.
        foreach (float r in new[] { 104f, 121f })
            p.Ring(c, c, r - 1.5f, r + 1.5f, WithAlpha(gem, 0.4f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            p.Line(c + (MathF.Cos(a) * inner), c + (MathF.Sin(a) * inner), c + (MathF.Cos(a) * outer), c + (MathF.Sin(a) * outer), 2, WithAlpha(gem, 0.35f));
        }
        for (int i = 0; i < 48; i++)
        {
            // Ticks fall every 7.5 degrees, and each fourth one, every 30 degrees, is twice as
            // long.
            float a = i * MathF.Tau / 48, len = i % 4 == 0 ? 10 : 5;
            p.Line(c + (MathF.Cos(a) * (outer - len)), c + (MathF.Sin(a) * (outer - len)), c + (MathF.Cos(a) * outer), c + (MathF.Sin(a) * outer), 2, WithAlpha(Color.White, 0.5f));
        }
        float la = lead * MathF.PI / 180;
        // Drawn after the fading tail, so its bright edge stays crisp. It runs 2 pixels past the
        // band, where the outer frame then covers its end.
        p.Line(c + (MathF.Cos(la) * inner), c + (MathF.Sin(la) * inner), c + (MathF.Cos(la) * (outer + 2)), c + (MathF.Sin(la) * (outer + 2)), 5, Rgb("#B6FFF3"));
        // Each blip is an angle, a distance and a size. A halo of 2.2 times the size must fit the
        // band: the one at 128 with size 4.5 reaches 137.9, just short of 138.
        foreach (var (deg, r, size) in new[] { (-62f, 112f, 6f), (-118f, 128f, 4.5f), (160f, 98f, 4f), (60f, 116f, 4f) })
        {
            float a = deg * MathF.PI / 180;
            float x = c + (MathF.Cos(a) * r), y = c + (MathF.Sin(a) * r);
            p.Circle(x, y, size * 2.2f, WithAlpha(gem, 0.3f));
            p.Circle(x, y, size, Rgb("#B6FFF3"));
        }
        // The frames: a bright outer ring and the ring round the picture in the middle.
        p.Ring(c, c, outer, outer + 7, gem);
        // The highlights cover only 200 to 340 degrees, the upper part of each frame, as if lit
        // from above.
        p.Ring(c, c, outer + 1, outer + 3, WithAlpha(Color.White, 0.6f), 200, 340);
        p.Ring(c, c, inner - 8, inner, gem);
        p.Ring(c, c, inner - 7, inner - 5, WithAlpha(Color.White, 0.6f), 200, 340);
    }
}
