/*
 * Paints the sticker pictures, each a motif on a white disc with a shadow. Number turns a path
 * into a sticker index, or -1 if it is not one, and both SizeOf and Draw rely on it, so they
 * accept the same paths. Draw paints the backing first and then the motif for that index, inside a
 * transform that moves the origin to the middle and scales by 1.55. The motif routines therefore
 * work around (0, 0), in units larger than a pixel.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

/// <summary>The stickers' first pictures: each motif on a round white backing, like a peeled sticker.</summary>
public sealed class StickerArt : IArtFamily
{
    public const int Pixels = 256;

    public string Name => "stickers";

    public IReadOnlyList<string> Paths => PicturePaths.Stickers;

    public (int Width, int Height)? SizeOf(string path) => Number(path) >= 0 ? (Pixels, Pixels) : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        int n = Number(path);
        if (n < 0)
            return;
        Backing(painter);
        // The ball's radius of 54 becomes about 84 pixels here, inside the white disc of 116. A
        // motif can reach about 73 units from the origin before it leaves the white.
        painter.Transformed(128, 128, 0, 1.55f, () => Motif(painter, n));
    }

    private static int Number(string path)
    {
        if (path is null || !path.StartsWith(PicturePaths.StickerPrefix, StringComparison.Ordinal))
            return -1;
        // NumberStyles.None accepts plain digits, with no sign or space, and a number too large
        // for int fails. Building the path again from n rejects other spellings of the same
        // number, such as one with extra leading zeros.
        return int.TryParse(path.AsSpan(PicturePaths.StickerPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n < PicturePaths.StickerCount && path == PicturePaths.Sticker(n) ? n : -1;
    }

    private static void Backing(ArtPainter p)
    {
        // The shadow sits 6 pixels low and ends at 254, inside the picture. The white disc is 4
        // smaller and 2 higher than the grey one, which leaves a rim of 2 pixels at the top and 6
        // at the bottom.
        p.Circle(128, 134, 120, WithAlpha(Color.Black, 0.22f));
        p.Circle(128, 128, 120, Rgb("#E4E0F0"));
        p.Circle(128, 126, 116, Color.White);
    }

    // Drawn about the origin on the emoji's 128-pixel square.
    private static void Motif(ArtPainter p, int n)
    {
        // The number comes from the path, so reordering the cases changes which picture a path
        // gets. The default takes 13 and up.
        switch (n)
        {
            case 0: Ball(p); break;
            case 1: Beer(p); break;
            case 2: Egg(p); break;
            case 3: ChatArt.Flame(p, 0, 18, 0.95f); break;
            case 4:
                ChatArt.Heart(p, 0, -4, 56, Rgb("#E0243C"));
                ChatArt.Heart(p, 0, -6, 50, Rgb("#F0334A"));
                break;
            case 5: Lips(p, 0, 0, 1f); break;
            case 6: ChatArt.DrawEmoji(p, "kiss", 0, 0); break;
            case 7:
                Lips(p, 0, 8, 0.8f);
                ChatArt.Heart(p, -40, -36, 14, Rgb("#F0334A"));
                ChatArt.Heart(p, 0, -50, 10, Rgb("#FF6F8E"));
                ChatArt.Heart(p, 40, -36, 14, Rgb("#F0334A"));
                break;
            case 8: ChatArt.DrawEmoji(p, "joy", 0, 0); break;
            case 9: Notes(p); break;
            case 10: Rose(p); break;
            case 11: ChatArt.DrawEmoji(p, "smile", 0, 0); break;
            case 12: ChatArt.DrawEmoji(p, "think", 0, 0); break;
            default: Tomato(p); break;
        }
    }

    private static void Ball(ArtPainter p)
    {
        Color black = Rgb("#1F2033");
        p.Circle(0, 0, 54, black);
        p.Circle(0, 0, 51, Color.White);
        Pentagon(p, 0, 0, 17, black);
        for (int i = 0; i < 5; i++)
        {
            float a = (-90 + (i * 72)) * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(a) * 40, MathF.Sin(a) * 40);
            p.Line(MathF.Cos(a) * 16, MathF.Sin(a) * 16, at.X, at.Y, 3, black);
            Pentagon(p, at.X, at.Y, 11, black);
            // Two seams run from the patch to the rim, 36 degrees to either side. The next patch
            // is 72 degrees on, so their seams meet: the patch at -90 has one ending at -54, and
            // so does the patch at -18.
            float b = a + (36 * MathF.PI / 180f);
            p.Line(at.X, at.Y, MathF.Cos(b) * 52, MathF.Sin(b) * 52, 3, black);
            p.Line(at.X, at.Y, MathF.Cos(b - (72 * MathF.PI / 180f)) * 52, MathF.Sin(b - (72 * MathF.PI / 180f)) * 52, 3, black);
        }
        p.Ellipse(-20, -26, 14, 8, WithAlpha(Color.White, 0.6f));
    }

    private static void Pentagon(ArtPainter p, float cx, float cy, float r, Color c)
    {
        var pts = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = (-90 + (i * 72)) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }
        p.Polygon(pts, c);
    }

    private static void Beer(ArtPainter p)
    {
        Color glass = Rgb("#B86A0C");
        // The handle is the right half of a ring centred on x = 30, the mug's right edge, so its
        // ends meet the glass.
        p.Ring(30, 6, 12, 22, glass, -90, 90);
        p.RoundRect(-38, -28, 68, 80, 12, glass);
        p.RoundRectGradient(-34, -24, 60, 72, 10, Rgb("#FFD04A"), Rgb("#F0A21C"));
        for (int i = 0; i < 3; i++)
            p.Line(-22 + (i * 16), -14, -22 + (i * 16), 40, 4, WithAlpha(Color.White, 0.35f));
        foreach (var (x, y, r) in new[] { (-30f, -34f, 14f), (-12f, -42f, 16f), (8f, -40f, 15f), (24f, -32f, 13f), (-4f, -30f, 14f) })
            p.Circle(x, y, r, Color.White);
        p.Circle(26, -16, 7, Color.White);
        p.Circle(26, -6, 5, Color.White);
    }

    private static void Egg(ArtPainter p)
    {
        p.Ellipse(0, 6, 40, 52, Rgb("#D9C39E"));
        p.EllipseGradient(-4, 2, 37, 49, Rgb("#FFFDF6"), Rgb("#F3E6C8"));
        Color crack = Rgb("#8A6A3A");
        Vector2[] zig = [new(-36, -4), new(-20, -16), new(-8, -2), new(6, -18), new(18, -4), new(34, -14)];
        for (int i = 0; i + 1 < zig.Length; i++)
            p.Line(zig[i].X, zig[i].Y, zig[i + 1].X, zig[i + 1].Y, 4, crack);
        p.Ellipse(-14, -26, 10, 14, WithAlpha(Color.White, 0.8f));
    }

    private static void Lips(ArtPainter p, float cx, float cy, float s)
    {
        Color dark = Rgb("#A8102A"), red = Rgb("#E8203E");
        p.Transformed(cx, cy, 0, s, () =>
        {
            FaceKit.EllipseCut(p, 0, 4, 56, 36, 4, keepAbove: false, dark);
            FaceKit.EllipseCut(p, 0, 4, 52, 32, 5, keepAbove: false, red);
            // Both dark lobes come before either red one. They overlap in the middle, where a dark
            // lobe painted after a red one would leave a dark edge across it.
            p.Ellipse(-20, -6, 30, 20, dark);
            p.Ellipse(20, -6, 30, 20, dark);
            p.Ellipse(-20, -6, 27, 17, red);
            p.Ellipse(20, -6, 27, 17, red);
            p.Line(-48, 4, 48, 4, 4, dark);
            p.Ellipse(-18, 18, 12, 5, WithAlpha(Color.White, 0.45f));
        });
    }

    private static void Notes(ArtPainter p)
    {
        Color ink = Rgb("#2F4DB8");
        p.Ellipse(-26, 34, 16, 12, ink);
        p.Ellipse(24, 24, 16, 12, ink);
        p.Line(-12, 34, -12, -38, 7, ink);
        p.Line(38, 24, 38, -48, 7, ink);
        // The beam rises by 12 towards the right, in step with the taller right stem, and covers
        // the tops of both stems.
        p.Polygon([new(-15, -38), new(41, -50), new(41, -34), new(-15, -22)], ink);
        p.Ellipse(-30, 30, 5, 3, WithAlpha(Color.White, 0.5f));
        p.Star(-42, -30, 8, 3, 4, Materials.Gold.Base, 0);
    }

    private static void Rose(ArtPainter p)
    {
        Color stem = Rgb("#2E8A3E");
        p.Line(0, 10, 6, 58, 6, stem);
        FaceKit.RotEllipse(p, -16, 38, 16, 7, -30, stem);
        FaceKit.RotEllipse(p, 22, 30, 16, 7, 30, stem);
        Color dark = Rgb("#A8102A"), red = Rgb("#E0243C"), light = Rgb("#FF5A6E");
        p.Circle(0, -14, 34, dark);
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72 - 90) * MathF.PI / 180f;
            // The petals reach 36 from the flower's centre, 2 past the dark disc, which gives a
            // scalloped edge. The next disc hides the place where they meet.
            p.Circle(MathF.Cos(a) * 18, -14 + (MathF.Sin(a) * 18), 18, red);
        }
        p.Circle(0, -14, 18, dark);
        FaceKit.Arc(p, 0, -14, 12, 5, 0, 270, light);
        FaceKit.Arc(p, 2, -12, 5, 4, 90, 360, light);
    }

    private static void Tomato(ArtPainter p)
    {
        p.Ellipse(0, 8, 54, 46, Rgb("#A8161A"));
        p.EllipseGradient(-6, 4, 50, 42, Rgb("#FF6A50"), Rgb("#E02A20"));
        Color leaf = Rgb("#2E8A3E");
        // The leaves sit on a flattened ring, 12 across and 6 down, as if the top were seen at an
        // angle.
        for (int i = 0; i < 5; i++)
            FaceKit.RotEllipse(p, MathF.Cos((i * 72 - 90) * MathF.PI / 180f) * 12, -36 + (MathF.Sin((i * 72 - 90) * MathF.PI / 180f) * 6), 14, 5, i * 72, leaf);
        p.Line(0, -38, 4, -54, 5, leaf);
        p.Ellipse(-22, -12, 12, 8, WithAlpha(Color.White, 0.55f));
    }
}
