/*
 * Draws the chat symbols from simple shapes laid over one another, so the order of calls within a
 * method decides what shows. The methods keep no state: they paint through the given painter
 * around the given point, mostly with fixed pixel offsets, while Heart and Flame also take a size.
 * Outlined symbols are painted in a dark tone first and then again, slightly smaller, in the base
 * tone, and the dark margin left over is the outline. Tilted symbols are laid out around (0, 0)
 * inside Transformed, which places and turns them.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

// The symbols the emoji carry or stand for: hearts, flames, hands and the like.
public sealed partial class ChatArt
{
    /// <summary>A heart of the given half-width centred on a point.</summary>
    internal static void Heart(ArtPainter p, float cx, float cy, float w, Color c)
    {
        // The circles' centres lie 0.48w out with a radius of 0.52w, so the heart reaches exactly
        // w to each side. The triangle meets them near their widest part and ends 0.95w below the
        // centre.
        float r = w * 0.52f;
        p.Circle(cx - (w * 0.48f), cy - (w * 0.2f), r, c);
        p.Circle(cx + (w * 0.48f), cy - (w * 0.2f), r, c);
        p.Polygon([new(cx - (w * 0.98f), cy - (w * 0.05f)), new(cx + (w * 0.98f), cy - (w * 0.05f)), new(cx, cy + (w * 0.95f))], c);
        p.Circle(cx - (w * 0.5f), cy - (w * 0.35f), r * 0.3f, WithAlpha(Color.White, 0.5f));
    }

    private static void BrokenHeart(ArtPainter p, float cx, float cy)
    {
        // The halves have matching zigzag edges, the right one 4 pixels further over except at the
        // tip. Turning them 10 degrees in opposite directions opens the crack at the top and
        // brings the tips together.
        p.Transformed(cx - 6, cy + 2, -10, 1, () =>
        {
            p.Circle(-23, -10, 25, HeartRed);
            p.Polygon([new(-47, -2), new(2, -4), new(-6, 14), new(4, 30), new(0, 46)], HeartRed);
        });
        p.Transformed(cx + 6, cy + 2, 10, 1, () =>
        {
            p.Circle(23, -10, 25, HeartRed);
            p.Polygon([new(47, -2), new(6, -4), new(-2, 14), new(8, 30), new(0, 46)], HeartRed);
        });
    }

    /// <summary>A layered flame standing on a point below its middle.</summary>
    internal static void Flame(ArtPainter p, float cx, float cy, float s)
    {
        (Color Colour, float Scale)[] layers = [(Rgb("#E0341C"), 1f), (Rgb("#FF8A1E"), 0.72f), (Rgb("#FFD84A"), 0.45f)];
        // Largest first, so each smaller layer leaves a border of the previous colour.
        foreach (var (colour, k) in layers)
        {
            float r = 38 * s * k;
            // Smaller layers end slightly higher. With s = 1 the bottoms lie 36, 33.2 and 30.5
            // below cy, so the outer colours also show beneath the inner ones.
            float bottom = cy + (36 * s) - ((1 - k) * 10 * s);
            p.Circle(cx, bottom - r, r, colour);
            p.Polygon([new(cx - (r * 0.95f), bottom - (r * 1.2f)), new(cx - (r * 0.2f), bottom - (r * 3.1f)), new(cx + (r * 0.5f), bottom - (r * 2.2f)), new(cx + (r * 0.95f), bottom - (r * 1.2f))], colour);
        }
    }

    private static void Thumb(ArtPainter p, float cx, float cy, bool up)
    {
        // Thumbs down is the same drawing turned by 180 degrees, so the cuff moves from the left
        // to the right as well.
        p.Transformed(cx, cy, up ? 0 : 180, 1, () =>
        {
            Tones y = Materials.Yellow;
            p.RoundRect(-44, -6, 18, 48, 6, Rgb("#2F7DF6"));
            p.RoundRect(-26, -8, 60, 52, 14, y.Ink);
            p.RoundRect(-23, -5, 54, 46, 12, y.Base);
            // Three creases, at 6.5, 18 and 29.5, divide the fist into four fingers.
            for (int i = 1; i < 4; i++)
                p.Line(8, -5 + (i * 11.5f), 30, -5 + (i * 11.5f), 3, y.Dark);
            // The thumb comes after the fist and brings its own dark shape, so its outline stays
            // visible where they overlap.
            p.RoundRect(-18, -46, 22, 46, 11, y.Ink);
            p.RoundRect(-15, -43, 16, 42, 8, y.Base);
        });
    }

    private static void Palm(ArtPainter p, float cx, float cy)
    {
        Tones y = Materials.Yellow;
        p.RoundRect(cx - 22, cy - 10, 44, 48, 16, y.Ink);
        // The distance from 1.5 is 1.5, 0.5, 0.5, 1.5, so the outer fingertips end 32.5 above cy
        // and the middle two 37.5.
        for (int i = 0; i < 4; i++)
            FaceKit.Capsule(p, cx - 15 + (i * 10), cy - 6, cx - 16 + (i * 10.5f), cy - 40 + (Math.Abs(i - 1.5f) * 5), 11, y.Ink);
        FaceKit.Capsule(p, cx - 20, cy + 10, cx - 34, cy - 6, 11, y.Ink);
        // The light pass starts only once all dark shapes are down; otherwise the outline of one
        // finger would cut across its neighbour or the palm. Both passes must use the same end
        // points.
        p.RoundRect(cx - 19, cy - 7, 38, 42, 14, y.Base);
        for (int i = 0; i < 4; i++)
            FaceKit.Capsule(p, cx - 15 + (i * 10), cy - 6, cx - 16 + (i * 10.5f), cy - 40 + (Math.Abs(i - 1.5f) * 5), 7, y.Base);
        FaceKit.Capsule(p, cx - 20, cy + 10, cx - 34, cy - 6, 7, y.Base);
    }

    private static void Sparks(ArtPainter p, float cx, float cy)
    {
        Color c = Materials.Gold.Dark;
        p.Line(cx, cy - 8, cx, cy + 6, 4, c);
        p.Line(cx - 18, cy, cx - 10, cy + 10, 4, c);
        p.Line(cx + 18, cy, cx + 10, cy + 10, 4, c);
    }

    private static void MotionLines(ArtPainter p, float x, float y)
    {
        Color c = Materials.Gold.Dark;
        // Both arcs share the centre (x + 10, y + 20) and curve round its left side, so the given
        // point is not their middle.
        FaceKit.Arc(p, x + 10, y + 20, 18, 4, 150, 230, c);
        FaceKit.Arc(p, x + 10, y + 20, 28, 4, 155, 225, c);
    }

    private static void Muscle(ArtPainter p, float cx, float cy)
    {
        Tones y = Materials.Yellow;
        FaceKit.Capsule(p, cx - 40, cy + 34, cx + 20, cy + 34, 30, y.Ink);
        FaceKit.Capsule(p, cx + 20, cy + 34, cx + 26, cy - 22, 28, y.Ink);
        // The bulge joins the dark pass and the light pass of the arm, so no line separates it
        // from the limb.
        p.Circle(cx - 4, cy + 18, 26, y.Ink);
        FaceKit.Capsule(p, cx - 40, cy + 34, cx + 20, cy + 34, 24, y.Base);
        FaceKit.Capsule(p, cx + 20, cy + 34, cx + 26, cy - 22, 22, y.Base);
        p.Circle(cx - 4, cy + 18, 22, y.Base);
        // The fist is outlined after the arm is finished, so its dark edge crosses the wrist and
        // sets it apart.
        p.Circle(cx + 26, cy - 34, 16, y.Ink);
        p.Circle(cx + 26, cy - 34, 12, y.Base);
        FaceKit.Arc(p, cx - 4, cy + 20, 14, 3, 200, 300, y.Light);
    }

    private static void Ok(ArtPainter p, float cx, float cy)
    {
        Tones y = Materials.Yellow;
        p.RoundRect(cx - 14, cy - 6, 44, 50, 16, y.Ink);
        p.Ring(cx - 18, cy - 4, 10, 22, y.Ink);
        for (int i = 0; i < 3; i++)
            FaceKit.Capsule(p, cx + (i * 11) - 2, cy, cx + (i * 12), cy - 46 + (i * 4), 12, y.Ink);
        p.RoundRect(cx - 11, cy - 3, 38, 44, 14, y.Base);
        // The light ring is 3 pixels narrower at both its inner and outer edge, so the finger loop
        // is outlined inside and out.
        p.Ring(cx - 18, cy - 4, 13, 19, y.Base);
        for (int i = 0; i < 3; i++)
            FaceKit.Capsule(p, cx + (i * 11) - 2, cy, cx + (i * 12), cy - 46 + (i * 4), 8, y.Base);
    }

    private static void Victory(ArtPainter p, float cx, float cy)
    {
        Tones y = Materials.Yellow;
        FaceKit.Capsule(p, cx - 6, cy, cx - 22, cy - 48, 14, y.Ink);
        FaceKit.Capsule(p, cx + 6, cy, cx + 20, cy - 48, 14, y.Ink);
        p.RoundRect(cx - 24, cy - 6, 48, 50, 16, y.Ink);
        FaceKit.Capsule(p, cx - 6, cy, cx - 22, cy - 48, 9, y.Base);
        FaceKit.Capsule(p, cx + 6, cy, cx + 20, cy - 48, 9, y.Base);
        // The light palm covers the lower ends of both fingers and hides the outline where they
        // join.
        p.RoundRect(cx - 21, cy - 3, 42, 44, 14, y.Base);
        p.Line(cx - 16, cy + 10, cx + 10, cy + 10, 3, y.Dark);
        p.Line(cx - 16, cy + 22, cx + 10, cy + 22, 3, y.Dark);
    }

    private static void Hundred(ArtPainter p, float cx, float cy)
    {
        Color red = Rgb("#E0242C");
        p.Transformed(cx, cy - 8, -10, 1, () => p.Text("100", 0, 0, 58, red));
        // The underlines lie outside the rotation and get their upward slope from their end
        // points, 8 pixels higher on the right.
        p.Line(cx - 46, cy + 28, cx + 42, cy + 20, 6, red);
        p.Line(cx - 40, cy + 42, cx + 36, cy + 34, 5, red);
    }

    private static void Trophy(ArtPainter p, float cx, float cy)
    {
        Tones g = Materials.Gold;
        p.Ring(cx - 34, cy - 20, 10, 17, g.Dark, 90, 270);
        p.Ring(cx + 34, cy - 20, 10, 17, g.Dark, -90, 90);
        // Only the part of the ellipse below the cut is kept, giving a bowl that ends at cy + 12.
        // The rim bar then hides the straight cut, and the stem starts at cy + 8 so that it
        // overlaps the bowl.
        FaceKit.EllipseCut(p, cx, cy - 40, 38, 52, cy - 40, keepAbove: false, g.Dark);
        FaceKit.EllipseCut(p, cx, cy - 40, 34, 48, cy - 38, keepAbove: false, g.Base);
        p.Rect(cx - 38, cy - 44, 76, 8, g.Dark);
        p.Rect(cx - 7, cy + 8, 14, 20, g.Dark);
        p.RoundRect(cx - 30, cy + 26, 60, 18, 5, Rgb("#7A4A1E"));
        p.Star(cx, cy - 18, 12, 5, 5, g.Light);
    }

    private static void Crown(ArtPainter p, float cx, float cy)
    {
        Tones g = Materials.Gold;
        p.Polygon([new(cx - 50, cy + 30), new(cx - 50, cy - 30), new(cx - 25, cy), new(cx, cy - 42), new(cx + 25, cy), new(cx + 50, cy - 30), new(cx + 50, cy + 30)], g.Dark);
        p.Polygon([new(cx - 45, cy + 25), new(cx - 45, cy - 20), new(cx - 24, cy + 6), new(cx, cy - 32), new(cx + 24, cy + 6), new(cx + 45, cy - 20), new(cx + 45, cy + 25)], g.Base);
        p.Rect(cx - 50, cy + 24, 100, 12, g.Dark);
        foreach (var (x, c) in new[] { (-26f, HeartRed), (0f, Rgb("#2F7DF6")), (26f, Rgb("#2DBE60")) })
            p.Circle(cx + x, cy + 14, 6, c);
        // The balls sit on the tips of the dark outline: 42 above cy in the middle, 30 at the
        // sides. Move them along with the polygon.
        foreach (float x in new[] { -50f, 0f, 50f })
            p.Circle(cx + x, cy + (x == 0 ? -42 : -30), 6, g.Light);
    }

    private static void Die(ArtPainter p, float cx, float cy)
    {
        p.Transformed(cx, cy, 12, 1, () =>
        {
            p.RoundRect(-44, -44, 88, 88, 18, Rgb("#B9B2D6"));
            p.RoundRectGradient(-41, -41, 82, 82, 16, Color.White, Rgb("#E6E1F5"));
            // Of the five pips only the centre one has x equal to 0, so that is the red one.
            foreach (var (x, y) in new[] { (-22f, -22f), (22f, -22f), (0f, 0f), (-22f, 22f), (22f, 22f) })
                p.Circle(x, y, 8, x == 0 ? HeartRed : Materials.Night);
        });
    }

    private static void Gift(ArtPainter p, float cx, float cy)
    {
        Color box = Rgb("#2F7DF6"), ribbon = Materials.Gold.Base;
        p.RoundRect(cx - 44, cy - 14, 88, 58, 8, Shade(box, -0.2f));
        p.RoundRect(cx - 40, cy - 12, 80, 54, 6, box);
        p.RoundRect(cx - 50, cy - 30, 100, 22, 6, Shade(box, 0.15f));
        // The ribbon runs from the top of the lid at cy - 30 to the foot of the box at cy + 44, so
        // it has to follow both.
        p.Rect(cx - 8, cy - 30, 16, 74, ribbon);
        p.Ellipse(cx - 18, cy - 38, 18, 10, ribbon);
        p.Ellipse(cx + 18, cy - 38, 18, 10, ribbon);
        p.Circle(cx, cy - 34, 8, Materials.Gold.Dark);
    }

    private static void Rocket(ArtPainter p, float cx, float cy)
    {
        p.Transformed(cx, cy, 40, 1, () =>
        {
            // The flame is turned upside down within the rocket's own frame, so it trails from the
            // tail and tilts with the rocket. It is drawn first so that the body covers its base.
            p.Transformed(0, 44, 180, 1, () => Flame(p, 0, 0, 0.4f));
            p.Polygon([new(-16, 14), new(-34, 34), new(-16, 34)], HeartRed);
            p.Polygon([new(16, 14), new(34, 34), new(16, 34)], HeartRed);
            p.Ellipse(0, -4, 20, 46, Rgb("#C9CAD8"));
            p.Ellipse(-3, -6, 16, 42, Color.White);
            // The nose reuses the body's ellipse, cut at -30, so its edge follows the hull
            // exactly; change both together.
            FaceKit.EllipseCut(p, 0, -4, 20, 46, -30, keepAbove: true, HeartRed);
            p.Circle(0, -6, 9, Rgb("#3E8CC4"));
            p.Circle(0, -6, 6, Rgb("#7CC8F2"));
        });
    }

    private static void Sun(ArtPainter p, float cx, float cy)
    {
        p.Star(cx, cy, 58, 36, 12, Rgb("#FF9A1E"), 0);
        // This disc has the star's inner radius, so it fills the star up to the notches between
        // the rays. The lighter disc is shifted up and left, leaving a darker crescent at the
        // lower right.
        p.Circle(cx, cy, 36, Rgb("#E07A12"));
        p.RadialGradient(cx - 6, cy - 6, 33, Rgb("#FFF1A8"), Rgb("#FFC93C"));
    }

    private static void Rainbow(ArtPainter p, float cx, float cy)
    {
        Color[] bands = [Rgb("#F0433A"), Rgb("#FF9A1E"), Rgb("#FFD02B"), Rgb("#2DBE60"), Rgb("#2F7DF6"), Rgb("#8E4FD8")];
        // Each band is 7 wide and begins where the last one ends: the first spans 45 to 52, the
        // sixth 10 to 17. Angles 180 to 360 are the upper half.
        for (int i = 0; i < bands.Length; i++)
            p.Ring(cx, cy + 24, 52 - ((i + 1) * 7), 52 - (i * 7), bands[i], 180, 360);
        // The clouds come last, to cover the feet of the outer bands.
        p.Circle(cx - 44, cy + 26, 12, Color.White);
        p.Circle(cx - 32, cy + 28, 10, Color.White);
        p.Circle(cx + 44, cy + 26, 12, Color.White);
        p.Circle(cx + 32, cy + 28, 10, Color.White);
    }
}
