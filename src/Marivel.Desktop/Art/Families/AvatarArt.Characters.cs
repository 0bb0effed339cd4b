/*
 * Paints robots, people and fantasy creatures as portraits, one method each, on a fixed pixel
 * layout around x = 128. Each method opens with a Toon figure holding the silhouette and then
 * paints surface detail over it; several open a second figure midway for parts such as hats,
 * headbands or hair that must cover the face. Outlines with waves or inward corners are listed
 * point by point and filled from a hand-picked centre, while loops over s = -1 and 1 paint both
 * halves of a mirrored pair. Later calls lie over earlier ones, so their order is part of the
 * drawing.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class AvatarArt
{
    // ---------- robots, people and creatures ----------

    private static void Robot(ArtPainter p, Toon t)
    {
        Color steel = Rgb("#BFCBDD"), dark = Rgb("#1B2340");
        // The head box comes last and hides the joints: the antenna runs 6 into its top edge at y
        // = 56, the side panels 8 into its sides, and the neck starts 6 above its lower edge at
        // 200.
        t.Figure(() =>
        {
            t.Capsule(128, 30, 128, 62, 7, Rgb("#8C98AC"));
            t.Circle(128, 28, 12, Rgb("#F0433A"));
            t.Round(34, 112, 24, 50, 9, Rgb("#8C98AC"));
            t.Round(198, 112, 24, 50, 9, Rgb("#8C98AC"));
            t.Round(90, 194, 76, 40, 12, Rgb("#8C98AC"));
            t.Round(50, 56, 156, 144, 36, steel);
        });
        // The gloss repeats the head's rectangle, so resize both together. It covers about 45% of
        // the height from near the top and must precede the screen, which would otherwise be
        // whitened.
        p.Gloss(50, 56, 156, 144, 36, 0.5f);
        p.Circle(124, 24, 4, WithAlpha(Color.White, 0.7f));
        p.RoundRect(66, 82, 124, 84, 24, Shade(steel, -0.35f));
        p.RoundRect(70, 86, 116, 76, 22, dark);
        foreach (float x in (ReadOnlySpan<float>)[102, 154])
        {
            p.Circle(x, 118, 16, WithAlpha(Rgb("#3DE0C8"), 0.3f));
            p.Circle(x, 118, 11, Rgb("#3DE0C8"));
            p.Circle(x - 3, 115, 4, White);
        }
        for (int i = 0; i < 5; i++)
            p.RoundRect(103 + (i * 10.5f), 142, 7, 8, 2, Rgb("#3DE0C8"));
        p.Circle(80, 142, 6, WithAlpha(Pink, 0.6f));
        p.Circle(176, 142, 6, WithAlpha(Pink, 0.6f));
        foreach (var (x, y) in new[] { (64f, 70f), (192f, 70f), (64f, 186f), (192f, 186f) })
            p.Circle(x, y, 4, Shade(steel, -0.3f));
        p.Circle(112, 214, 6, Rgb("#FFD02B"));
        p.Circle(128, 214, 6, Rgb("#2DBE60"));
        p.Circle(144, 214, 6, Rgb("#F0433A"));
    }

    private static void Alien(ArtPainter p, Toon t)
    {
        Color skin = Rgb("#7BE05A");
        t.Figure(() =>
        {
            t.Capsule(100, 70, 78, 30, 6, skin);
            t.Capsule(156, 70, 178, 30, 6, skin);
            t.Circle(78, 28, 11, Rgb("#FFD02B"));
            t.Circle(178, 28, 11, Rgb("#FFD02B"));
            t.Ellipse(128, 166, 56, 52, skin);
            t.Ellipse(128, 124, 84, 70, skin, true);
        });
        // s flips position and tilt, but the highlight offsets of -6 and +8 are left unflipped, so
        // light falls from the same side on both eyes: the large highlights sit at 88 and 156 for
        // eyes at 94 and 162.
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            FaceKit.RotEllipse(p, 128 + (s * 34), 138, 25, 16, s * 28, InkColor);
            FaceKit.RotEllipse(p, 128 + (s * 34) - 6, 132, 7, 4.5f, s * 28, WithAlpha(White, 0.9f));
            p.Circle(128 + (s * 34) + 8, 142, 2.5f, WithAlpha(White, 0.7f));
        }
        p.Circle(74, 28, 4, WithAlpha(White, 0.7f));
        p.Circle(174, 28, 4, WithAlpha(White, 0.7f));
        FaceKit.Blush(p, 84, 168, 14, 7, WithAlpha(Pink, 0.7f));
        FaceKit.Blush(p, 172, 168, 14, 7, WithAlpha(Pink, 0.7f));
        p.Circle(122, 166, 2.5f, Rgb("#3E9A2E"));
        p.Circle(134, 166, 2.5f, Rgb("#3E9A2E"));
        FaceKit.Arc(p, 128, 172, 14, 4, 30, 150, InkColor);
    }

    private static void Knight(ArtPainter p, Toon t)
    {
        Color steel = Rgb("#C8D2E0");
        t.Figure(() =>
        {
            // The plume is drawn before the helmet, which hides its root: it starts at y = 58, 10
            // below the helmet's top edge.
            t.Ribbon(FaceKit.Spline([new(124, 58), new(146, 26), new(184, 22), new(208, 46), new(212, 74)], 8), 46, 18, Rgb("#F0433A"));
            t.Round(52, 48, 152, 178, 72, steel);
        });
        FaceKit.Ribbon(FaceKit.Spline([new(140, 34), new(158, 22), new(186, 26), new(202, 48)], 8), 9, 4, Rgb("#FF7A6E"));
        p.RoundRect(52, 150, 152, 76, 36, Shade(steel, -0.12f));
        p.Gloss(52, 48, 152, 178, 72, 0.5f);
        p.RoundRect(122, 50, 12, 174, 6, Shade(steel, 0.25f));
        p.RoundRect(60, 118, 136, 26, 12, InkColor);
        p.RoundRect(64, 122, 128, 18, 9, Rgb("#141022"));
        p.Circle(100, 131, 4.5f, Rgb("#FFD02B"));
        p.Circle(156, 131, 4.5f, Rgb("#FFD02B"));
        // Holes are mirrored by adding on the right and subtracting on the left: columns at 150,
        // 162, 174 and at 106, 94, 82.
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 3; i++)
            {
                p.Circle(150 + (i * 12), 166 + (row * 14), 3.5f, InkColor);
                p.Circle(106 - (i * 12), 166 + (row * 14), 3.5f, InkColor);
            }
        }
        foreach (var (x, y) in new[] { (72f, 106f), (184f, 106f), (80f, 208f), (176f, 208f) })
        {
            p.Circle(x, y, 5, Shade(steel, -0.35f));
            p.Circle(x - 1, y - 1, 2, WithAlpha(White, 0.8f));
        }
    }

    private static void Astronaut(ArtPainter p, Toon t)
    {
        Color suit = Rgb("#F4F6FA");
        t.Figure(() =>
        {
            t.Round(54, 192, 148, 44, 18, Rgb("#D8DEE8"));
            t.Circle(42, 126, 14, Rgb("#B8C2D2"));
            t.Circle(214, 126, 14, Rgb("#B8C2D2"));
            t.Circle(128, 124, 86, suit, true);
        });
        p.Ring(128, 124, 80, 86, Shade(suit, -0.12f), 20, 160);
        p.Ellipse(128, 130, 66, 54, InkColor);
        p.Ellipse(128, 132, 60, 48, Rgb("#F2C4A3"));
        Face(p, 106, 150, 132, 9, 11);
        FaceKit.Arc(p, 128, 146, 12, 3.5f, 30, 150, InkColor);
        // The tinted glass has to come after the face, which shows through it: alpha runs from 38
        // in the middle to 140 at the edge.
        p.EllipseGradient(128, 132, 60, 48, WithAlpha(Rgb("#5B8DEF"), 0.15f), WithAlpha(Rgb("#2F5FD0"), 0.55f));
        FaceKit.Capsule(p, 90, 104, 108, 92, 6, WithAlpha(White, 0.75f));
        p.Circle(160, 100, 4, WithAlpha(White, 0.7f));
        p.Star(166, 156, 8, 2, 4, WithAlpha(White, 0.8f), 0);
        p.RoundRect(70, 206, 30, 18, 5, Rgb("#2F7DF6"));
        p.Star(85, 215, 7, 3, 5, Gold);
        p.RoundRect(156, 206, 30, 8, 4, Rgb("#F0433A"));
        p.RoundRect(156, 216, 30, 8, 4, Rgb("#2DBE60"));
    }

    private static void Ninja(ArtPainter p, Toon t)
    {
        Color hood = Rgb("#2B2740"), band = Rgb("#F0433A");
        t.Figure(() =>
        {
            t.Rot(212, 104, 30, 10, 24, band);
            t.Rot(214, 128, 26, 9, 52, band);
            t.Circle(128, 138, 86, hood, true);
        });
        p.RoundRect(60, 112, 136, 44, 22, InkColor);
        p.RoundRect(64, 116, 128, 36, 18, Rgb("#F2C4A3"));
        FaceKit.DotEye(p, 100, 136, 9, 11, InkColor);
        FaceKit.DotEye(p, 156, 136, 9, 11, InkColor);
        FaceKit.Capsule(p, 84, 122, 112, 128, 5, InkColor);
        FaceKit.Capsule(p, 172, 122, 144, 128, 5, InkColor);
        // The headband is a second figure so it wraps over the finished hood; its knot at x = 204
        // sits by the band's end at 210, next to the loose ends.
        t.Figure(() =>
        {
            t.Round(46, 80, 164, 22, 11, band);
            t.Circle(204, 92, 12, band);
        });
        p.RoundRect(108, 82, 40, 18, 5, Rgb("#C8D2E0"));
        p.Circle(128, 91, 5, InkColor);
        // Where the mask wraps under the chin.
        FaceKit.Capsule(p, 92, 196, 112, 204, 3, WithAlpha(Shade(hood, 0.3f), 0.8f));
        FaceKit.Capsule(p, 164, 196, 144, 204, 3, WithAlpha(Shade(hood, 0.3f), 0.8f));
    }

    private static void Pirate(ArtPainter p, Toon t)
    {
        Color skin = Rgb("#E8B088"), beard = Rgb("#7A3E1E"), hat = Rgb("#2B2740");
        t.Figure(() =>
        {
            t.Circle(58, 150, 14, skin);
            t.Circle(198, 150, 14, skin);
            t.Circle(128, 148, 72, skin, true);
            // The beard follows the head so it covers the jaw. Its upper edge bends inward at (82,
            // 172) and (174, 172), so the outline isn't convex and is filled from (128, 200)
            // rather than from an average.
            t.Fan(new Vector2(128, 200), [new(58, 150), new(82, 172), new(128, 166), new(174, 172), new(198, 150), new(192, 200), new(160, 234), new(128, 240), new(96, 234), new(64, 200)], beard);
        });
        p.Ring(198, 168, 6, 9, Gold);
        FaceKit.RotEllipse(p, 112, 176, 18, 7, -12, Shade(beard, -0.15f));
        FaceKit.RotEllipse(p, 144, 176, 18, 7, 12, Shade(beard, -0.15f));
        FaceKit.OpenSmile(p, 128, 186, 12, Rgb("#5A1A1E"), Rgb("#E86A6A"), true);
        // The strap precedes the patch: at x = 152 it passes y = 138.3, so the patch centred at
        // (152, 140) hides that stretch of it.
        p.Line(70, 110, 186, 150, 4, InkColor);
        p.Ellipse(152, 140, 17, 14, InkColor);
        FaceKit.DotEye(p, 102, 140, 9, 11, InkColor);
        FaceKit.Capsule(p, 90, 122, 114, 126, 5, Shade(beard, -0.2f));
        p.Ellipse(128, 160, 11, 9, Shade(skin, -0.15f));
        p.Ellipse(125, 157, 4, 3, WithAlpha(White, 0.4f));
        t.Figure(() =>
        {
            t.Fan(new Vector2(128, 78), [new(30, 104), new(72, 58), new(128, 36), new(184, 58), new(226, 104), new(128, 96)], hat);
        });
        p.Line(34, 102, 128, 94, 4, Gold);
        p.Line(128, 94, 222, 102, 4, Gold);
        p.Circle(128, 64, 13, White);
        p.RoundRect(121, 70, 14, 9, 3, White);
        // Sockets use the hat's colour so they read as holes in the skull; recolouring the hat
        // carries over to them.
        p.Circle(123, 63, 3.5f, hat);
        p.Circle(133, 63, 3.5f, hat);
        FaceKit.Capsule(p, 108, 84, 148, 72, 3.5f, White);
        FaceKit.Capsule(p, 108, 72, 148, 84, 3.5f, White);
    }

    private static void Wizard(ArtPainter p, Toon t)
    {
        Color hat = Rgb("#2F5FD0"), beard = Rgb("#F2F0F6");
        t.Figure(() =>
        {
            var outline = new List<Vector2> { new(66, 146), new(70, 192) };
            // Traces the lower edge of the beard from left to right. The half sine lowers it from
            // y = 212 at the ends to 238 in the middle, and the bump lifts it by about 5.2 at the
            // points in between, so i = 0, 3, 6, 9 and 12 become five hanging tips.
            for (int i = 0; i <= 12; i++)
            {
                float x = 80 + (i * 8);
                float bump = 6 * MathF.Abs(MathF.Sin(i * MathF.PI / 3));
                outline.Add(new Vector2(x, 212 + (26 * MathF.Sin(i * MathF.PI / 12)) - bump));
            }
            outline.Add(new Vector2(186, 192));
            outline.Add(new Vector2(190, 146));
            outline.Add(new Vector2(128, 170));
            t.Fan(new Vector2(128, 196), [.. outline], beard);
            t.Ellipse(128, 148, 58, 52, Rgb("#F2C4A3"));
        });
        FaceKit.Blush(p, 94, 160, 12, 7, WithAlpha(Pink, 0.8f));
        FaceKit.Blush(p, 162, 160, 12, 7, WithAlpha(Pink, 0.8f));
        FaceKit.HappyEye(p, 106, 142, 9, 4, InkColor);
        FaceKit.HappyEye(p, 150, 142, 9, 4, InkColor);
        FaceKit.Capsule(p, 92, 126, 116, 122, 7, beard);
        FaceKit.Capsule(p, 164, 126, 140, 122, 7, beard);
        t.Figure(() =>
        {
            t.Rot(108, 172, 22, 9, -18, beard);
            t.Rot(148, 172, 22, 9, 18, beard);
            t.Circle(128, 160, 11, Rgb("#F0A98A"));
            t.Fan(new Vector2(124, 80), [new(60, 112), new(100, 60), new(120, 20), new(150, 8), new(144, 40), new(160, 80), new(196, 112)], hat);
            t.Ellipse(128, 112, 98, 16, Shade(hat, -0.1f));
        });
        p.Star(118, 76, 10, 4, 5, Gold);
        p.Star(152, 96, 6, 2.5f, 5, Gold);
        p.Circle(140, 50, 8, Gold);
        // A hat-coloured disc, shifted by (4, -3), bites into the gold one and leaves a crescent,
        // so it must keep the hat's colour.
        p.Circle(144, 47, 7, hat);
        p.Circle(150, 8, 7, Gold);
        p.Ellipse(96, 108, 30, 4, WithAlpha(White, 0.25f));
    }

    private static void Dragon(ArtPainter p, Toon t)
    {
        Color scale = Rgb("#3DBE6A"), belly = Rgb("#B6F0A0"), horn = Rgb("#FFF1C8");
        t.Figure(() =>
        {
            t.Fan(new Vector2(78, 62), [new(86, 86), new(60, 56), new(50, 20), new(76, 44), new(104, 72)], horn);
            t.Fan(new Vector2(178, 62), [new(170, 86), new(196, 56), new(206, 20), new(180, 44), new(152, 72)], horn);
            t.Poly([new(44, 128), new(22, 104), new(58, 106)], Rgb("#2A9D55"));
            t.Poly([new(212, 128), new(234, 104), new(198, 106)], Rgb("#2A9D55"));
            t.Poly([new(116, 58), new(128, 34), new(140, 58)], Rgb("#FF9F1C"));
            // The two head ellipses, skull and snout, go last so they cover the roots of horns and
            // spikes; together they reach from y = 60 to 214.
            t.Ellipse(128, 124, 80, 64, scale, true);
            t.Ellipse(128, 172, 62, 42, scale);
        });
        p.Ellipse(128, 180, 48, 30, belly);
        p.Ellipse(108, 168, 6, 4, Rgb("#1E7A42"));
        p.Ellipse(148, 168, 6, 4, Rgb("#1E7A42"));
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            float x = 128 + (s * 34);
            p.Ellipse(x, 122, 16, 17, InkColor);
            p.Ellipse(x, 122, 13, 14, Rgb("#FFD02B"));
            p.Ellipse(x, 123, 3.5f, 10, InkColor);
            p.Circle(x - 5, 116, 3.5f, White);
            // Both ends are scaled by s, so the inner end sits at y = 100 and the outer at 96 on
            // each side, a slight scowl: for s = -1 it runs from x = 108 to 80.
            FaceKit.Capsule(p, x - (s * 14), 100, x + (s * 14), 96, 5, Rgb("#1E7A42"));
        }
        foreach (var (x, y) in new[] { (80f, 96f), (92f, 84f), (168f, 150f), (182f, 138f), (66f, 140f) })
            p.Circle(x, y, 4, Rgb("#2A9D55"));
        FaceKit.Arc(p, 128, 176, 30, 4, 35, 145, InkColor);
        p.Polygon([new(108, 196), new(116, 196), new(112, 206)], White);
        p.Polygon([new(140, 196), new(148, 196), new(144, 206)], White);
    }

    private static void Monster(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#8C5BD6");
        t.Figure(() =>
        {
            t.Fan(new Vector2(74, 64), [new(88, 84), new(64, 62), new(60, 24), new(80, 46), new(106, 70)], Cream);
            t.Fan(new Vector2(182, 64), [new(168, 84), new(192, 62), new(196, 24), new(176, 46), new(150, 70)], Cream);
            // Twenty tufts of radius 13 sit about 25 apart, so they just overlap; fewer would open
            // gaps in the fringe. The body circle of radius 84 then covers all but roughly the
            // outer 7 to 9.
            for (int i = 0; i < 20; i++)
            {
                float a = i * MathF.Tau / 20;
                t.Circle(128 + (MathF.Cos(a) * 80), 142 + (MathF.Sin(a) * 78), 13, fur);
            }
            t.Circle(128, 142, 84, fur, true);
        });
        p.Circle(84, 184, 9, Rgb("#A77EE8"));
        p.Circle(176, 106, 7, Rgb("#A77EE8"));
        p.Circle(182, 180, 11, Rgb("#A77EE8"));
        p.Circle(128, 118, 38, InkColor);
        p.Circle(128, 118, 34, White);
        p.Circle(130, 122, 20, Rgb("#2DBE60"));
        p.Circle(130, 122, 11, InkColor);
        p.Circle(122, 113, 6, White);
        // With y pointing down, 0 to 180 degrees is the lower half-disc, so the mouth has a flat
        // top at y = 166. The inner one is 5 smaller and 2 lower, which leaves a dark lip around
        // it, and the teeth hang from its top at 168.
        Raylib.DrawCircleSector(new Vector2(128, 166), 40, 0, 180, 48, InkColor);
        Raylib.DrawCircleSector(new Vector2(128, 168), 35, 0, 180, 48, Rgb("#5A1A3E"));
        p.Ellipse(128, 192, 18, 8, Rgb("#FF6F91"));
        p.Polygon([new(100, 168), new(114, 168), new(107, 184)], White);
        p.Polygon([new(142, 168), new(156, 168), new(149, 184)], White);
    }

    private static void Ghost(ArtPainter p, Toon t)
    {
        Color sheet = Rgb("#F6F4FF");
        t.Figure(() =>
        {
            var outline = new List<Vector2>();
            // The list runs clockwise: from (56, 112) over the top at y = 40 to (200, 112), down
            // the right side, back along the hem and up the left.
            outline.AddRange(FaceKit.EllipseArc(128, 112, 72, 72, 180, 360, 32));
            outline.Add(new Vector2(204, 170));
            outline.Add(new Vector2(212, 214));
            // The hem runs right to left in steps of 7 and rises by up to 14: it is back at y =
            // 214 for i = 6, 12 and 18, which makes four scallops 42 wide. The end points, i = 0
            // and 24, are added by hand around the loop.
            for (int i = 1; i < 24; i++)
            {
                float x = 212 - (i * 168f / 24);
                outline.Add(new Vector2(x, 214 - (14 * MathF.Abs(MathF.Sin(i * MathF.PI / 6)))));
            }
            outline.Add(new Vector2(44, 214));
            outline.Add(new Vector2(52, 170));
            t.Fan(new Vector2(128, 140), [.. outline], sheet);
            t.Rot(52, 152, 12, 22, 30, sheet);
            t.Rot(204, 152, 12, 22, -30, sheet);
        });
        p.EllipseGradient(104, 82, 30, 18, WithAlpha(White, 0.8f), WithAlpha(White, 0));
        p.Ellipse(104, 122, 12, 17, InkColor);
        p.Ellipse(152, 122, 12, 17, InkColor);
        p.Circle(100, 115, 4.5f, White);
        p.Circle(148, 115, 4.5f, White);
        FaceKit.Blush(p, 84, 148, 14, 7, WithAlpha(Pink, 0.8f));
        FaceKit.Blush(p, 172, 148, 14, 7, WithAlpha(Pink, 0.8f));
        p.Ellipse(128, 156, 11, 13, InkColor);
        p.Ellipse(128, 161, 6, 5, Rgb("#FF6F91"));
    }

    private static void Unicorn(ArtPainter p, Toon t)
    {
        Color coat = Rgb("#FFFFFF");
        Color[] mane = [Rgb("#FF6F91"), Rgb("#FFC93C"), Rgb("#3DE0C8"), Rgb("#9B6BF2")];
        t.Figure(() =>
        {
            // Mane locks step 34 down and 4 left, from (66, 96) to (54, 198). They use up the four
            // colours, so the count and the array have to stay in step; the head then covers their
            // right sides.
            for (int i = 0; i < 4; i++)
                t.Circle(66 - (i * 4), 96 + (i * 34), 26, mane[i]);
            t.Poly([new(74, 92), new(80, 44), new(112, 72)], coat);
            t.Poly([new(182, 92), new(176, 44), new(144, 72)], coat);
            t.Ellipse(128, 146, 76, 70, coat, true);
        });
        p.Polygon([new(84, 82), new(86, 56), new(104, 72)], Rgb("#FFB3C8"));
        p.Polygon([new(172, 82), new(170, 56), new(152, 72)], Rgb("#FFB3C8"));
        p.Ellipse(128, 182, 42, 26, Rgb("#FFE0EC"));
        p.Ellipse(114, 180, 4, 3, Rgb("#E58AA8"));
        p.Ellipse(142, 180, 4, 3, Rgb("#E58AA8"));
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            float x = 128 + (s * 30);
            FaceKit.HappyEye(p, x, 140, 10, 4.5f, InkColor);
            FaceKit.Capsule(p, x + (s * 9), 138, x + (s * 15), 132, 3, InkColor);
            FaceKit.Blush(p, x + (s * 14), 160, 13, 7, WithAlpha(Pink, 0.8f));
        }
        FaceKit.Arc(p, 128, 190, 8, 3, 30, 150, InkColor);
        // Forelock and horn come after the face; the horn is last so its base covers the hair.
        t.Figure(() =>
        {
            t.Circle(96, 86, 16, mane[0]);
            t.Circle(118, 80, 14, mane[3]);
            t.Poly([new(114, 78), new(142, 78), new(134, 10)], Gold);
        });
        // The stripes climb by 18 and narrow with the horn: from 22 wide at i = 0 to 16 and then
        // 10.
        for (int i = 0; i < 3; i++)
            p.Line(118 + (i * 4), 64 - (i * 18), 140 - (i * 2), 58 - (i * 18), 3, Rgb("#E8A317"));
    }

    private static void Octopus(ArtPainter p, Toon t)
    {
        Color skin = Rgb("#F26B9A");
        t.Figure(() =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Arms are spaced 26.4 apart, from x = 62 to 194, so they mirror around 128. The
                // first three take s = -1 and curl left, the others right, and their tops at y =
                // 150 disappear under the head drawn afterwards.
                float x = 62 + (i * 26.4f);
                float s = i < 3 ? -1 : 1;
                Vector2[] arm = FaceKit.Spline([new(x, 150), new(x + (s * 6), 196), new(x + (s * 20), 220), new(x + (s * 30), 204)], 8);
                t.Ribbon(arm, 28, 12, skin);
            }
            t.Ellipse(128, 118, 80, 76, skin, true);
        });
        p.Circle(92, 78, 9, Rgb("#FF9DBE"));
        p.Circle(166, 86, 6, Rgb("#FF9DBE"));
        p.Circle(176, 108, 4, Rgb("#FF9DBE"));
        FaceKit.DotEye(p, 100, 128, 12, 15, InkColor);
        FaceKit.DotEye(p, 156, 128, 12, 15, InkColor);
        FaceKit.Blush(p, 80, 154, 14, 7, WithAlpha(Rgb("#FF3F7A"), 0.6f));
        FaceKit.Blush(p, 176, 154, 14, 7, WithAlpha(Rgb("#FF3F7A"), 0.6f));
        FaceKit.Arc(p, 128, 146, 14, 4, 30, 150, InkColor);
    }
}
