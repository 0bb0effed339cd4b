/*
 * Paints one animal head per method at fixed pixel positions, laid out mostly in mirror pairs
 * around x = 128, so the two x values of a pair add up to 256. Each method first lays down the
 * silhouette through the Toon helper, with Figure or EaredHead, then adds markings, eyes, nose and
 * mouth through the painter and FaceKit. Order is the layering: whatever comes later covers what
 * came before, so moving a line can hide a feature. The methods share no mutable state and don't
 * call one another.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class AvatarArt
{
    // ---------- animals ----------

    private static void Cat(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#FF9F43"), dark = Rgb("#E0701E");
        // The ears come before the head ellipse so that it covers their inner corners. Their x
        // values mirror each other: 52 and 204, 62 and 194, 116 and 140.
        t.Figure(() =>
        {
            t.Poly([new(52, 104), new(62, 30), new(116, 70)], fur);
            t.Poly([new(204, 104), new(194, 30), new(140, 70)], fur);
            t.Ellipse(128, 142, 86, 74, fur, true);
        });
        p.Polygon([new(64, 88), new(70, 46), new(100, 70)], Pink);
        p.Polygon([new(192, 88), new(186, 46), new(156, 70)], Pink);
        // The subtraction shortens the outer stripes: the middle one reaches y = 96, those at 110
        // and 146 stop at 96 - 18 * 0.3 = 90.6.
        foreach (float x in (ReadOnlySpan<float>)[110, 128, 146])
            p.Polygon([new(x - 6, 70), new(x + 6, 70), new(x, 96 - (MathF.Abs(x - 128) * 0.3f))], dark);
        p.Ellipse(110, 168, 22, 16, White);
        p.Ellipse(146, 168, 22, 16, White);
        Face(p, 96, 160, 134, 12, 14);
        p.Ellipse(128, 156, 9, 6, Rgb("#FF6F91"));
        Whiskers(p, 168);
        CatMouth(p, 128, 163);
    }

    private static void Fox(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#F46A1F");
        // The last triangle extends the round head into a pointed chin: the ellipse ends at y =
        // 194, the triangle at 210.
        t.Figure(() =>
        {
            t.Poly([new(50, 108), new(58, 22), new(118, 68)], fur);
            t.Poly([new(206, 108), new(198, 22), new(138, 68)], fur);
            t.Ellipse(128, 128, 82, 66, fur, true);
            t.Poly([new(40, 128), new(216, 128), new(128, 210)], fur);
        });
        p.Polygon([new(64, 92), new(66, 44), new(102, 70)], Cream);
        p.Polygon([new(192, 92), new(190, 44), new(154, 70)], Cream);
        p.Polygon([new(55, 40), new(58, 22), new(72, 34)], InkColor);
        p.Polygon([new(201, 40), new(198, 22), new(184, 34)], InkColor);
        // This outline is notched at (128, 166), so the fan centre is given by hand. Polygon would
        // average the corners to (128, 153), above the notch and outside the white patch.
        FaceKit.FanFrom(new Vector2(128, 186), [new(46, 132), new(96, 140), new(128, 166), new(160, 140), new(210, 132), new(128, 208)], White);
        FaceKit.DotEye(p, 96, 126, 11, 14, InkColor);
        FaceKit.DotEye(p, 160, 126, 11, 14, InkColor);
        FaceKit.Blush(p, 78, 150, 14, 8, WithAlpha(Pink, 0.7f));
        FaceKit.Blush(p, 178, 150, 14, 8, WithAlpha(Pink, 0.7f));
        p.Ellipse(128, 196, 11, 8, InkColor);
        p.Ellipse(124, 193, 4, 2.5f, WithAlpha(Color.White, 0.6f));
        FaceKit.Arc(p, 128, 170, 12, 3.5f, 40, 140, InkColor);
    }

    private static void Panda(ArtPainter p, Toon t)
    {
        Color black = Rgb("#2B2735");
        t.EaredHead(128, (64, 76, 28), black, (144, 88, 76), White, 13, Rgb("#4A4458"));
        // Mirroring a tilted ellipse flips its angle, hence 35 and -35. The patches must precede
        // the eyes, which sit on top of them.
        FaceKit.RotEllipse(p, 94, 138, 22, 28, 35, black);
        FaceKit.RotEllipse(p, 162, 138, 22, 28, -35, black);
        foreach (float x in (ReadOnlySpan<float>)[98, 158])
        {
            p.Circle(x, 134, 10, White);
            p.Circle(x + 1, 135, 6.5f, black);
            p.Circle(x - 1.5f, 132, 2.5f, White);
        }
        FaceKit.Blush(p, 76, 170, 14, 8, WithAlpha(Pink, 0.7f));
        FaceKit.Blush(p, 180, 170, 14, 8, WithAlpha(Pink, 0.7f));
        p.Ellipse(128, 164, 12, 8, black);
        p.Ellipse(124, 161, 4, 2, WithAlpha(Color.White, 0.5f));
        CatMouth(p, 128, 172);
    }

    private static void Owl(ArtPainter p, Toon t)
    {
        Color feather = Rgb("#9A6238"), wing = Rgb("#7A4A2A");
        // Ear tufts and wings come first; the body ellipse, spanning x = 44 to 212, then hides
        // their inner parts and leaves the outer edges showing.
        t.Figure(() =>
        {
            t.Poly([new(56, 92), new(54, 36), new(104, 70)], feather);
            t.Poly([new(200, 92), new(202, 36), new(152, 70)], feather);
            t.Rot(54, 176, 22, 46, 18, wing);
            t.Rot(202, 176, 22, 46, -18, wing);
            t.Ellipse(128, 146, 84, 86, feather, true);
        });
        p.Ellipse(128, 198, 46, 30, Rgb("#F3D9B1"));
        // Rows are staggered by 9, half the spacing of 18, and the -4.5 shares that shift across
        // both rows: the first is centred on 123.5, the second on 132.5, so together they balance
        // around 128.
        for (int row = 0; row < 2; row++)
        {
            for (int i = -1; i <= 1; i++)
                FaceKit.Arc(p, 128 + (i * 18) + (row * 9) - 4.5f, 184 + (row * 14), 7, 2.5f, 30, 150, Rgb("#C99A6A"));
        }
        p.Circle(98, 126, 34, Rgb("#F3D9B1"));
        p.Circle(158, 126, 34, Rgb("#F3D9B1"));
        foreach (float x in (ReadOnlySpan<float>)[98, 158])
        {
            p.Circle(x, 126, 24, InkColor);
            p.Circle(x, 126, 21, Gold);
            p.Circle(x + 1, 127, 13, InkColor);
            p.Circle(x - 4, 121, 5, White);
            p.Circle(x + 5, 132, 2, WithAlpha(White, 0.8f));
        }
        t.Figure(() => t.Poly([new(116, 150), new(140, 150), new(128, 174)], Rgb("#FF9F1C")));
    }

    private static void Bear(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#9A5B34");
        t.EaredHead(128, (62, 80, 28), fur, (144, 86, 76), fur, 15, Rgb("#E8B98A"));
        p.Ellipse(128, 170, 38, 28, Rgb("#EBC79F"));
        Face(p, 92, 164, 132, 11, 13);
        p.Ellipse(128, 158, 14, 9, InkColor);
        p.Ellipse(123, 155, 5, 2.5f, WithAlpha(Color.White, 0.55f));
        p.Line(128, 164, 128, 172, 3, InkColor);
        CatMouth(p, 128, 170);
    }

    private static void Frog(ArtPainter p, Toon t)
    {
        Color skin = Rgb("#5CC84A");
        // The two bumps reach up to y = 56, while the body starts at 88 and covers their lower
        // parts, which leaves the eyes standing proud of the head.
        t.Figure(() =>
        {
            t.Circle(84, 90, 34, skin);
            t.Circle(172, 90, 34, skin);
            t.Ellipse(128, 154, 96, 66, skin, true);
        });
        p.Ellipse(128, 186, 64, 28, Rgb("#A6E07A"));
        foreach (float x in (ReadOnlySpan<float>)[84, 172])
        {
            p.Circle(x, 88, 24, White);
            p.Circle(x + 2, 92, 13, InkColor);
            p.Circle(x - 3, 86, 5, White);
        }
        p.Circle(60, 140, 7, Rgb("#3FA638"));
        p.Circle(196, 144, 9, Rgb("#3FA638"));
        p.Circle(206, 124, 5, Rgb("#3FA638"));
        FaceKit.Blush(p, 68, 166, 16, 9, WithAlpha(Rgb("#FF6F91"), 0.7f));
        FaceKit.Blush(p, 188, 166, 16, 9, WithAlpha(Rgb("#FF6F91"), 0.7f));
        p.Circle(118, 138, 3, Rgb("#2E7A2A"));
        p.Circle(138, 138, 3, Rgb("#2E7A2A"));
        FaceKit.Arc(p, 128, 120, 54, 5, 45, 135, InkColor);
    }

    private static void Penguin(ArtPainter p, Toon t)
    {
        Color navy = Rgb("#243056");
        t.Figure(() =>
        {
            t.Ellipse(128, 140, 84, 82, navy, true);
        });
        // Two circles and an ellipse merge into a single white face with a dip in the middle: the
        // circles top out at y = 108 but meet at about 116.5.
        p.Circle(104, 146, 38, White);
        p.Circle(152, 146, 38, White);
        p.Ellipse(128, 172, 58, 40, White);
        FaceKit.DotEye(p, 104, 138, 10, 13, InkColor);
        FaceKit.DotEye(p, 152, 138, 10, 13, InkColor);
        FaceKit.Blush(p, 84, 168, 13, 7, WithAlpha(Pink, 0.8f));
        FaceKit.Blush(p, 172, 168, 13, 7, WithAlpha(Pink, 0.8f));
        t.Figure(() =>
        {
            t.Ellipse(128, 164, 18, 10, Rgb("#FF9F1C"));
            t.Round(58, 206, 140, 26, 13, Rgb("#F0433A"));
            t.Round(150, 214, 24, 34, 8, Rgb("#D93A30"));
        });
        p.Ellipse(123, 160, 6, 3, WithAlpha(Color.White, 0.5f));
        // Stripes start at x = 72 and step by 26 to 176, each leaning 6 to the left, which keeps
        // them between the scarf's ends at 58 and 198.
        for (int i = 0; i < 5; i++)
            p.Line(72 + (i * 26), 208, 66 + (i * 26), 230, 3, WithAlpha(Shade(Rgb("#F0433A"), -0.3f), 0.5f));
    }

    private static void Lion(ArtPainter p, Toon t)
    {
        Color mane = Rgb("#C8612A"), face = Rgb("#FFC057");
        t.Figure(() =>
        {
            // Neighbouring lobes lie about 34 apart with radius 28, so they overlap without gaps.
            // The plain circle afterwards fills the middle and leaves roughly the outer 22 to 24
            // of each lobe showing.
            for (int i = 0; i < 14; i++)
            {
                float a = i * MathF.Tau / 14;
                t.Circle(128 + (MathF.Cos(a) * 76), 136 + (MathF.Sin(a) * 74), 28, mane);
            }
            t.Circle(128, 136, 80, mane);
        });
        for (int i = 0; i < 14; i++)
        {
            // The half step puts each tuft between two lobes. The head is drawn after both loops
            // and covers the inner mane.
            float a = (i + 0.5f) * MathF.Tau / 14;
            p.Circle(128 + (MathF.Cos(a) * 84), 136 + (MathF.Sin(a) * 82), 9, Rgb("#E07A3A"));
        }
        t.EaredHead(128, (80, 86, 17), face, (142, 66, 62), face, 8, Rgb("#E89A3A"));
        p.Ellipse(116, 170, 20, 15, Cream);
        p.Ellipse(140, 170, 20, 15, Cream);
        Face(p, 102, 168, 134, 10, 12);
        FaceKit.Capsule(p, 90, 112, 108, 116, 4, Rgb("#B8561F"));
        FaceKit.Capsule(p, 166, 112, 148, 116, 4, Rgb("#B8561F"));
        p.Polygon([new(118, 156), new(138, 156), new(128, 166)], Rgb("#6B3A2A"));
        CatMouth(p, 128, 167);
    }

    private static void Rabbit(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#F4F0F8");
        t.Figure(() =>
        {
            t.Rot(98, 62, 19, 52, -10, fur);
            t.Rot(158, 62, 19, 52, 10, fur);
            t.Ellipse(128, 154, 80, 70, fur, true);
        });
        FaceKit.RotEllipse(p, 98, 66, 9, 38, -10, Rgb("#FFB3C8"));
        FaceKit.RotEllipse(p, 158, 66, 9, 38, 10, Rgb("#FFB3C8"));
        Face(p, 96, 160, 144, 11, 13);
        p.Ellipse(128, 164, 9, 6, Rgb("#FF6F91"));
        // The teeth span 119 to 127 and 129 to 137; the line at x = 128 covers the gap of 2
        // between them, and the outline starts 1 outside them on each side.
        p.RoundRect(119, 176, 8, 12, 2, White);
        p.RoundRect(129, 176, 8, 12, 2, White);
        p.RoundRectOutline(118, 175, 20, 14, 3, 2, InkColor);
        p.Line(128, 175, 128, 189, 2, InkColor);
        CatMouth(p, 128, 170);
        Whiskers(p, 172);
    }

    private static void Koala(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#A3ACBF");
        t.EaredHead(128, (58, 100, 40), fur, (148, 82, 72), fur, 25, Rgb("#EEF1F7"), inset: 4);
        FaceKit.DotEye(p, 94, 138, 9, 11, InkColor);
        FaceKit.DotEye(p, 162, 138, 9, 11, InkColor);
        FaceKit.Blush(p, 80, 172, 14, 8, WithAlpha(Pink, 0.8f));
        FaceKit.Blush(p, 176, 172, 14, 8, WithAlpha(Pink, 0.8f));
        // The nose ends at y = 185, and the mouth arc is centred just below it, at 186, so the
        // smile stays clear of it.
        p.Ellipse(128, 160, 18, 25, Rgb("#3A3448"));
        p.Ellipse(122, 150, 5, 8, WithAlpha(Color.White, 0.35f));
        FaceKit.Arc(p, 128, 186, 8, 3, 30, 150, InkColor);
    }

    private static void Dog(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#E0A15E"), ear = Rgb("#7A4A2A");
        // Here the ears follow the head, so they hang over its sides rather than being tucked
        // behind.
        t.Figure(() =>
        {
            t.Ellipse(128, 140, 78, 72, fur, true);
            t.Rot(52, 130, 24, 52, 14, ear);
            t.Rot(204, 130, 24, 52, -14, ear);
        });
        // Blaze and muzzle are one outline that narrows inward at (110, 146) and (146, 146). It
        // isn't convex, so the fan starts from (128, 170), which has a clear view of each corner.
        FaceKit.FanFrom(new Vector2(128, 170), [new(116, 76), new(140, 76), new(146, 146), new(176, 174), new(128, 206), new(80, 174), new(110, 146)], White);
        p.Ellipse(158, 132, 20, 22, Rgb("#B87A3E"));
        Face(p, 100, 174, 134, 11, 13);
        t.Figure(() => t.Round(118, 180, 20, 26, 10, Rgb("#FF6F91")));
        p.Line(128, 184, 128, 200, 2.5f, Rgb("#D94F72"));
        p.Ellipse(128, 160, 17, 12, InkColor);
        p.Ellipse(122, 156, 6, 3, WithAlpha(Color.White, 0.55f));
        CatMouth(p, 128, 174);
    }

    private static void Tiger(ArtPainter p, Toon t)
    {
        Color fur = Rgb("#FF8A2A");
        t.EaredHead(128, (66, 80, 25), fur, (144, 88, 74), fur, 12, Cream);
        p.Polygon([new(118, 72), new(138, 72), new(128, 102)], InkColor);
        p.Polygon([new(98, 76), new(110, 74), new(108, 94)], InkColor);
        p.Polygon([new(158, 76), new(146, 74), new(148, 94)], InkColor);
        // s mirrors the cheek stripes: the inner tip of the upper one lands on x = 70 for -1 and
        // on 186 for 1.
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            p.Polygon([new(128 + (s * 86), 128), new(128 + (s * 84), 142), new(128 + (s * 58), 136)], InkColor);
            p.Polygon([new(128 + (s * 84), 156), new(128 + (s * 80), 170), new(128 + (s * 56), 160)], InkColor);
        }
        p.Ellipse(110, 172, 24, 18, White);
        p.Ellipse(146, 172, 24, 18, White);
        p.Ellipse(128, 190, 22, 12, White);
        Face(p, 96, 160, 134, 11, 13);
        p.Ellipse(128, 160, 10, 7, Rgb("#FF6F91"));
        CatMouth(p, 128, 167);
        Whiskers(p, 174);
    }
}
