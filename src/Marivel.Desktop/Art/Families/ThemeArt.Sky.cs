/*
 * Paints the reusable pieces of the theme backgrounds: sky gradient, light, particles, ridges,
 * plants and clouds. The helpers are static and keep nothing between calls, so later paint covers
 * earlier paint and the calling mood sets the depth order. Most scattered shapes take a row from
 * Pick or a plain range, then scale their alpha by Calm to keep the board's band quiet. Helpers
 * that take an ArtRandom advance the caller's sequence, so adding or reordering a draw in one
 * changes the random values that follow in that mood.
 */
using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class ThemeArt
{
    // ---- Helpers shared by the moods

    // 1 outside the board's band, easing to a quarter across it.
    private static float Calm(float y)
    {
        // The ease runs over the 160 rows outside each edge of the band, so full strength holds up
        // to row 270 and from row 1650.
        const float fade = 160f;
        if (y <= CalmTop - fade || y >= CalmBottom + fade)
            return 1f;
        if (y >= CalmTop && y <= CalmBottom)
            return 0.22f;
        // t is the distance from the nearer edge as a share of the fade: row 350 gives 80 / 160 =
        // 0.5, hence 0.22 + 0.39 = 0.61.
        float t = y < CalmTop ? (CalmTop - y) / fade : (y - CalmBottom) / fade;
        return 0.22f + (0.78f * t);
    }

    // A row weighted towards the top and bottom of the screen.
    private static float Pick(ArtRandom rng) =>
        rng.Next() < 0.82f ? (rng.Next() < 0.5f ? rng.Range(0f, CalmTop) : rng.Range(CalmBottom, H)) : rng.Range(0f, H);

    /// <summary>
    /// Stops are fractions of the screen height in rising order, and each neighbouring pair becomes
    /// one gradient strip. They must run from 0 to 1 to cover the screen; fewer than two stops
    /// paint nothing.
    /// </summary>
    private static void Sky(ArtPainter p, (float T, Color C)[] stops)
    {
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            float y0 = stops[i].T * H;
            float y1 = stops[i + 1].T * H;
            // Two stops at the same height give a hard colour change and no strip. The extra row
            // overlaps the next strip, so rounding can't open a gap between them.
            if (y1 > y0)
                p.Gradient(0, y0, W, y1 - y0 + 1, stops[i].C, stops[i + 1].C);
        }
    }

    // Darker edges so white text and the board's rim stand out anywhere.
    private static void Vignette(ArtPainter p)
    {
        // Stacked ramps of growing reach add up to a smooth fall-off with no visible edge.
        Color none = WithAlpha(Color.Black, 0);
        for (int k = 1; k <= 4; k++)
        {
            // Reaches are 80, 160, 240 and 320 at the sides, so a point 100 in from the edge is
            // darkened by three of the four ramps. The top reaches 360 rows at most and stays
            // above the board's band; the bottom reaches 480 and enters it by 50.
            float side = 80f * k;
            Color edge = WithAlpha(Color.Black, 0.035f);
            p.GradientH(0, 0, side, H, edge, none);
            p.GradientH(W - side, 0, side, H, none, edge);
            p.Gradient(0, 0, W, 90f * k, WithAlpha(Color.Black, 0.05f), none);
            p.Gradient(0, H - (120f * k), W, 120f * k, none, WithAlpha(Color.Black, 0.07f));
        }
    }

    /// <summary>
    /// The rim keeps the hue of c and drops only its alpha, so the colour doesn't turn grey on the
    /// way out.
    /// </summary>
    private static void Glow(ArtPainter p, float x, float y, float r, Color c, float alpha) =>
        p.RadialGradient(x, y, r, WithAlpha(c, alpha), WithAlpha(c, 0));

    private static void Rays(ArtPainter p, ArtRandom rng, Vector2 from, int count, float length, Color c, float alpha)
    {
        for (int k = 0; k < count; k++)
        {
            // With y growing downwards, half pi points straight down, so rays fan out up to 0.75
            // radians either side of it. Only the tip at the source has any alpha; both far
            // corners fade to nothing.
            float a = (MathF.PI * 0.5f) + rng.Range(-0.75f, 0.75f);
            float spread = rng.Range(0.03f, 0.08f);
            float len = length * rng.Range(0.6f, 1f);
            Vector2 b = from + (new Vector2(MathF.Cos(a - spread), MathF.Sin(a - spread)) * len);
            Vector2 d = from + (new Vector2(MathF.Cos(a + spread), MathF.Sin(a + spread)) * len);
            Tri(from, WithAlpha(c, alpha * rng.Range(0.5f, 1f)), b, WithAlpha(c, 0), d, WithAlpha(c, 0));
        }
    }

    private static void Stars(ArtPainter p, ArtRandom rng, int count, Color c, float fromY = 0, float toY = H)
    {
        for (int k = 0; k < count; k++)
        {
            float y = rng.Range(fromY, toY);
            float x = rng.Range(0f, W);
            // Rows here are spread evenly rather than by Pick, so Calm alone thins the look of
            // stars behind the board.
            float a = rng.Range(0.3f, 0.95f) * Calm(y);
            float r = rng.Range(0.8f, 2.4f);
            Dot(x, y, r, WithAlpha(c, a));
            if (rng.Next() < 0.07f)
                Sparkle(p, new Vector2(x, y), r * 5, WithAlpha(c, a * 0.8f));
        }
    }

    private static void Bokeh(ArtPainter p, ArtRandom rng, int count, Color[] colours, float min, float max, float alpha)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float r = rng.Range(min, max);
            float a = alpha * rng.Range(0.4f, 1f) * Calm(y);
            // The palette must hold at least one colour, or this index throws.
            Color c = colours[rng.Range(0, colours.Length)];
            // The disc is fainter in the middle than at the rim, and the thin ring inside the same
            // radius sharpens that edge like an out-of-focus light.
            p.RadialGradient(x, y, r, WithAlpha(c, a * 0.3f), WithAlpha(c, a * 0.6f));
            p.Ring(x, y, r - 1.5f, r, WithAlpha(c, a * 0.5f));
        }
    }

    private static void Sparkle(ArtPainter p, Vector2 at, float r, Color c)
    {
        // The centre dot, at 0.22 of the radius, is a little wider than the star's waist at 0.18
        // and so rounds it off. The colour is used as given, so callers apply Calm themselves.
        p.Star(at.X, at.Y, r, r * 0.18f, 4, c, 0);
        Dot(at.X, at.Y, r * 0.22f, c);
    }

    // A band whose top edge follows a curve, filled down to the bottom of the screen.
    private static void Hills(ArtPainter p, Func<float, float> top, Color upper, Color lower)
    {
        // The curve is sampled every 12 units, and neighbouring strips share the same crest point,
        // so they meet without gaps. Curves much finer than the step would look angular.
        const float step = 12f;
        for (float x = 0; x < W; x += step)
        {
            float x1 = MathF.Min(W, x + step);
            var a = new Vector2(x, top(x));
            var b = new Vector2(x1, top(x1));
            Quad(a, upper, b, upper, new Vector2(x1, H), lower, new Vector2(x, H), lower);
        }
    }

    /// <summary>
    /// The second sine adds at most 0.35 of the amplitude, so the crest stays within 1.35 * amp of
    /// y: 26 around row 1700 keeps it between about 1665 and 1735.
    /// </summary>
    private static void Waves(ArtPainter p, float y, float amp, float freq, float phase, Color upper, Color lower) =>
        Hills(p, x => y + (MathF.Sin((x * freq) + phase) * amp) + (MathF.Sin((x * freq * 2.3f) + (phase * 1.7f)) * amp * 0.35f), upper, lower);

    // Dunes: a soft crest with a lit face and a shaded face.
    private static void Dunes(ArtPainter p, float y, float amp, float freq, float phase, Color lit, Color shade)
    {
        Hills(p, x => y + (MathF.Sin((x * freq) + phase) * amp), lit, shade);
        const float step = 12f;
        for (float x = 0; x < W; x += step)
        {
            // The slope facing away from the sun darkens in proportion to its steepness.
            Color sa = WithAlpha(Color.Black, 0.16f * MathF.Max(0, -MathF.Cos((x * freq) + phase)));
            // The negated cosine is positive where the crest climbs to the right, so those slopes
            // get the shade, up to 0.16 at their steepest. The crest formula here must match the
            // one given to Hills, or the shade comes away from the dune.
            Color sb = WithAlpha(Color.Black, 0.16f * MathF.Max(0, -MathF.Cos(((x + step) * freq) + phase)));
            float ya = y + (MathF.Sin((x * freq) + phase) * amp);
            float yb = y + (MathF.Sin(((x + step) * freq) + phase) * amp);
            Quad(new Vector2(x, ya), sa, new Vector2(x + step, yb), sb,
                new Vector2(x + step, yb + 110), WithAlpha(Color.Black, 0), new Vector2(x, ya + 110), WithAlpha(Color.Black, 0));
        }
    }

    private static void Bubbles(ArtPainter p, ArtRandom rng, int count, Color c)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float r = rng.Range(4f, 22f);
            float a = rng.Range(0.3f, 0.7f) * Calm(y);
            p.Circle(x, y, r, WithAlpha(c, a * 0.15f));
            p.Ring(x, y, r - 1.6f, r, WithAlpha(c, a));
            // The highlight sits up and to the left, wholly inside the rim.
            Dot(x - (r * 0.35f), y - (r * 0.35f), r * 0.22f, WithAlpha(Color.White, a));
        }
    }

    private static void Seaweed(ArtPainter p, ArtRandom rng, Vector2 root, float height, Color c)
    {
        float phase = rng.Range(0f, MathF.Tau);
        Vector2 prev = root;
        const int steps = 14;
        for (int k = 1; k <= steps; k++)
        {
            float t = k / (float)steps;
            // The sway is scaled by t, so the root stays fixed and the tip swings up to 16 units.
            var next = new Vector2(root.X + (MathF.Sin((t * 5) + phase) * 16 * t), root.Y - (height * t));
            p.Line(prev.X, prev.Y, next.X, next.Y, 20 * (1.1f - t), c);
            // The dot's radius is half the line's width, which rounds the joint between segments
            // as the stem tapers.
            Dot(next.X, next.Y, 10 * (1.1f - t), c);
            prev = next;
        }
    }

    private static void PineRow(ArtPainter p, ArtRandom rng, float baseY, float height, float width, Color c)
    {
        // Starting a width before the left edge and ending a width past the right lets trees be
        // cut by the screen. The width must be above zero, since the step scales with it and the
        // loop would otherwise never end.
        for (float x = -width; x < W + width; x += width * rng.Range(0.6f, 1.0f))
        {
            float h = height * rng.Range(0.7f, 1.15f);
            float b = baseY + rng.Range(-10f, 10f);
            for (int tier = 0; tier < 3; tier++)
            {
                // For a height of 100 the tiers start 0, 25 and 50 above the base and each rises
                // 45, so they overlap by 20 and the tip is at 95.
                float t0 = tier / 3f;
                float w = width * (1 - (t0 * 0.55f));
                float yb = b - (h * t0 * 0.75f);
                float yt = yb - (h * 0.45f);
                p.Polygon([new(x - (w / 2), yb), new(x + (w / 2), yb), new(x, yt)], c);
            }
            p.Rect(x - (width * 0.06f), b - 2, width * 0.12f, (h * 0.15f) + 4, c);
        }
    }

    private static void Crescent(ArtPainter p, Vector2 at, float r, float bite, Color c)
    {
        const int steps = 40;
        for (int k = 0; k < steps; k++)
        {
            // The angle sweeps from top to bottom in 40 slices. Both edges meet in points at the
            // ends, and the middle is r * (1 - bite) thick: radius 90 with bite 0.55 gives about
            // 40.
            float a0 = (-MathF.PI / 2) + (k * MathF.PI / steps);
            float a1 = (-MathF.PI / 2) + ((k + 1) * MathF.PI / steps);
            // Lit on the left: the outer edge a half circle, the inner a flattened one.
            var o0 = new Vector2(at.X - (MathF.Cos(a0) * r), at.Y + (MathF.Sin(a0) * r));
            var o1 = new Vector2(at.X - (MathF.Cos(a1) * r), at.Y + (MathF.Sin(a1) * r));
            var i0 = new Vector2(at.X - (MathF.Cos(a0) * r * bite), at.Y + (MathF.Sin(a0) * r));
            var i1 = new Vector2(at.X - (MathF.Cos(a1) * r * bite), at.Y + (MathF.Sin(a1) * r));
            Quad(o0, c, o1, c, i1, c, i0, c);
        }
    }

    // Long leaves fanning out of a corner.
    private static void Foliage(ArtPainter p, ArtRandom rng, Vector2 corner, float fromDeg, float toDeg, Color c)
    {
        for (int k = 0; k < 26; k++)
        {
            float angle = rng.Range(fromDeg, toDeg);
            float len = rng.Range(140f, 300f);
            Color tone = Mix(c, Rgb("#2E7A4A"), rng.Range(0f, 0.6f));
            p.Transformed(corner.X, corner.Y, angle, 1, () =>
            {
                // Leaf and vein are drawn pointing up from the local origin, which is the corner,
                // and the angle turns them into the fan.
                Lobe(p, len, 0, tone, 0.12f);
                p.Line(0, 0, 0, -len * 0.9f, 2f, WithAlpha(Rgb("#8FD6A0"), 0.25f));
            });
        }
    }

    private static void Fireflies(ArtPainter p, ArtRandom rng, int count, Color c)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            p.RadialGradient(x, y, rng.Range(8f, 18f), WithAlpha(c, 0.45f * a), WithAlpha(c, 0));
            Dot(x, y, 1.8f, WithAlpha(Color.White, 0.9f * a));
        }
    }

    private static void Confetti(ArtPainter p, ArtRandom rng, int count, Color[] colours)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            Color c = WithAlpha(colours[rng.Range(0, colours.Length)], 0.75f * Calm(y));
            float w = rng.Range(8f, 16f);
            float h = rng.Range(4f, 8f);
            // Both sizes are drawn before this choice, though a dot uses only the height. A half
            // turn covers every look of a rectangle.
            if (rng.Next() < 0.3f)
                Dot(x, y, h * 0.8f, c);
            else
                p.Transformed(x, y, rng.Range(0f, 180f), 1, () => p.RoundRect(-w / 2, -h / 2, w, h, 2, c));
        }
    }

    private static void Clouds(ArtPainter p, ArtRandom rng, float y, Color c, int puffs, bool left = false)
    {
        float x = left ? -40 : rng.Range(-80f, 0f);
        float span = left ? 520 : W + 120;
        // Nine puffs over 1200 give a gap of 150. The Max keeps a single puff from dividing by
        // zero.
        float gap = span / Math.Max(1, puffs - 1);
        for (int k = 0; k < puffs; k++)
        {
            // Each puff reaches past its neighbour's middle, so the row never shows a seam.
            float r = MathF.Max(gap * rng.Range(0.62f, 0.9f), 50f);
            p.Circle(x + (gap * k), y + rng.Range(-24f, 18f), r, c);
        }
        // A full-width bank is filled down to the bottom of the screen; the left variant is a
        // loose cloud with nothing beneath it.
        if (!left)
            p.Rect(0, y, W, H - y, c);
    }

    private static void Lollipop(ArtPainter p, float x, float y, float r, Color c, float tilt)
    {
        p.Transformed(x, y, tilt, 1, () =>
        {
            // The stick starts at the centre and is painted first, so the disc hides its upper
            // part.
            p.RoundRect(-5, 0, 10, r * 2.6f, 5, WithAlpha(Color.White, 0.7f));
            p.Circle(0, 4, r + 4, WithAlpha(Color.Black, 0.15f));
            p.Circle(0, 0, r, c);
            Vector2 prev = Vector2.Zero;
            const int steps = 90;
            for (int k = 1; k <= steps; k++)
            {
                float t = k / (float)steps;
                // Ninety steps make three turns, 12 degrees each, while the radius grows evenly to
                // 0.88 of the disc.
                float a = t * 3 * MathF.Tau;
                var next = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * 0.88f * t);
                p.Line(prev.X, prev.Y, next.X, next.Y, r * 0.13f, WithAlpha(Color.White, 0.75f));
                Dot(next.X, next.Y, r * 0.065f, WithAlpha(Color.White, 0.75f));
                prev = next;
            }
            p.Ellipse(-r * 0.35f, -r * 0.45f, r * 0.3f, r * 0.14f, WithAlpha(Color.White, 0.55f));
        });
    }

    // An ellipse drawn as a band, for a planet's ring passing in front.
}
