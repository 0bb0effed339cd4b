/*
 * Draws scenery and scattered decoration for the themes: rings, rock, ice, fire, plants, cities
 * and patterns. A helper paints at once, so the order of calls decides what lies in front. Those
 * given an ArtRandom take random values as they go, so adding or moving one draw changes the
 * values used after it. Snow, petals and leaves take their height from Pick and scale their alpha
 * by Calm at that height. Dot calls Raylib directly and not through the painter, so it paints to
 * whatever target is active.
 */
using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class ThemeArt
{
    // ---- More helpers shared by the moods: rings, rock, ice, fire, plants and cities

    private static void RingHalf(ArtPainter p, Vector2 c, float rx, float ry, float thick, Color col, bool front)
    {
        const int steps = 48;
        for (int k = 0; k < steps; k++)
        {
            // Angles from 0 to pi have a positive sine and so, with y down, make the lower half,
            // the front; the back starts at pi. Painting the back, then a body, then the front
            // makes the ring go round that body.
            float a0 = (front ? 0 : MathF.PI) + (k * MathF.PI / steps);
            float a1 = (front ? 0 : MathF.PI) + ((k + 1) * MathF.PI / steps);
            var q0 = new Vector2(c.X + (MathF.Cos(a0) * rx), c.Y + (MathF.Sin(a0) * ry));
            var q1 = new Vector2(c.X + (MathF.Cos(a1) * rx), c.Y + (MathF.Sin(a1) * ry));
            p.Line(q0.X, q0.Y, q1.X, q1.Y, thick, col);
        }
    }

    // A flat-topped rock: a steep block on a wide scree slope.
    private static void Mesa(ArtPainter p, float x, float baseY, float w, float h, Color c)
    {
        p.Polygon([new(x - w, baseY + 60), new(x - (w * 0.42f), baseY - (h * 0.55f)), new(x + (w * 0.45f), baseY - (h * 0.55f)), new(x + w, baseY + 60)], c);
        // The block starts at half the height, while the slope reaches up to 0.55 of it, so the
        // two overlap and no gap shows.
        p.Polygon([new(x - (w * 0.46f), baseY - (h * 0.5f)), new(x - (w * 0.38f), baseY - h), new(x + (w * 0.4f), baseY - h), new(x + (w * 0.48f), baseY - (h * 0.5f))], c);
        p.Polygon([new(x + (w * 0.12f), baseY - h), new(x + (w * 0.4f), baseY - h), new(x + (w * 0.48f), baseY - (h * 0.5f)), new(x + w, baseY + 60), new(x + (w * 0.3f), baseY + 60)], WithAlpha(Color.Black, 0.12f));
    }

    private static void Aurora(ArtPainter p, float y, float height, float freq, Color c, float alpha, float phase)
    {
        const float step = 10f;
        for (float x = 0; x < W; x += step)
        {
            // A strip finds its right edge with the formula the next strip uses for its left one,
            // so they join without a break.
            float ya = y + (MathF.Sin((x * freq) + phase) * 70);
            float yb = y + (MathF.Sin(((x + step) * freq) + phase) * 70);
            float ha = height * (0.6f + (0.4f * MathF.Sin((x * 0.02f) + phase)));
            float hb = height * (0.6f + (0.4f * MathF.Sin(((x + step) * 0.02f) + phase)));
            Quad(new Vector2(x, ya - ha), WithAlpha(c, 0), new Vector2(x + step, yb - hb), WithAlpha(c, 0),
                new Vector2(x + step, yb), WithAlpha(c, alpha), new Vector2(x, ya), WithAlpha(c, alpha));
            Quad(new Vector2(x, ya), WithAlpha(c, alpha), new Vector2(x + step, yb), WithAlpha(c, alpha),
                new Vector2(x + step, yb + 14), WithAlpha(c, 0), new Vector2(x, ya + 14), WithAlpha(c, 0));
        }
    }

    private static void Snow(ArtPainter p, ArtRandom rng, int count)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            var at = new Vector2(rng.Range(0f, W), y);
            float r = rng.Range(6f, 18f);
            Color c = WithAlpha(Color.White, rng.Range(0.4f, 0.8f) * Calm(y));
            // A flake looks the same after a sixth of a turn, so 0 to 60 degrees covers every
            // rotation.
            float angle = rng.Range(0f, 60f);
            for (int s = 0; s < 6; s++)
            {
                float a = (angle + (s * 60)) * MathF.PI / 180f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                Vector2 tip = at + (dir * r);
                p.Line(at.X, at.Y, tip.X, tip.Y, 2f, c);
                var side = new Vector2(-dir.Y, dir.X);
                // The side twigs leave the arm at 0.55 of its length and reach 0.55 + 0.6 * 0.4 =
                // 0.79 of it, short of the tip.
                Vector2 fork = at + (dir * r * 0.55f);
                Vector2 l = fork + (((dir * 0.6f) + (side * 0.5f)) * r * 0.4f);
                Vector2 rr = fork + (((dir * 0.6f) - (side * 0.5f)) * r * 0.4f);
                p.Line(fork.X, fork.Y, l.X, l.Y, 1.5f, c);
                p.Line(fork.X, fork.Y, rr.X, rr.Y, 1.5f, c);
            }
        }
    }

    // Snowy peaks: each a lit left face and a shaded right face.
    private static void Peaks(ArtPainter p, ArtRandom rng, float baseY, float height, int count, Color lit, Color shade)
    {
        // Spreads the peaks from 0 to W, both ends included, so count must be at least 2.
        float step = W / (count - 1);
        for (int k = 0; k < count; k++)
        {
            float x = (k * step) + rng.Range(-step * 0.3f, step * 0.3f);
            float h = height * rng.Range(0.6f, 1.1f);
            float w = step * rng.Range(0.8f, 1.2f);
            var top = new Vector2(x, baseY - h);
            var left = new Vector2(x - w, baseY + 200);
            var right = new Vector2(x + w, baseY + 200);
            // Both faces share the ridge from the top to this point, so they meet without a gap.
            // Moving it sideways varies how much of a peak is lit.
            var foot = new Vector2(x + rng.Range(-w * 0.2f, w * 0.2f), baseY + 200);
            p.Polygon([top, left, foot], lit);
            p.Polygon([top, foot, right], shade);
        }
    }

    private static void Embers(ArtPainter p, ArtRandom rng, int count)
    {
        for (int k = 0; k < count; k++)
        {
            // Embers rise from the bottom: most sit low.
            float y = rng.Next() < 0.7f ? rng.Range(CalmBottom - 100, H) : rng.Range(0f, H);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            float r = rng.Range(3f, 9f);
            p.RadialGradient(x, y, r * 2.5f, WithAlpha(Rgb("#FF7A1A"), 0.4f * a), WithAlpha(Rgb("#FF3A00"), 0));
            Dot(x, y, r * 0.4f, WithAlpha(Rgb("#FFE08A"), 0.9f * a));
        }
    }

    private static void Volcano(ArtPainter p, float x, float baseY, float w, float h, Color c)
    {
        float rim = w * 0.14f;
        p.Polygon([new(x - w, baseY + 300), new(x - rim, baseY - h), new(x + rim, baseY - h), new(x + w, baseY + 300)], c);
        Glow(p, x, baseY - h, w * 0.5f, Rgb("#FF6A1A"), 0.35f);
        // A glowing river down the slope.
        Vector2 prev = new(x, baseY - h);
        for (int k = 1; k <= 10; k++)
        {
            float t = k / 10f;
            // The lava starts at the rim and at t = 1 ends at baseY + 200, above the cone's foot
            // at baseY + 300. The sine makes it wind, while the other term carries it to the
            // right.
            var next = new Vector2(x + (MathF.Sin(t * 4) * w * 0.12f) + (t * w * 0.2f), baseY - h + (t * (h + 200)));
            p.Line(prev.X, prev.Y, next.X, next.Y, 10 * (1.2f - t), WithAlpha(Rgb("#FF8A1E"), 0.3f));
            p.Line(prev.X, prev.Y, next.X, next.Y, 4 * (1.2f - t), Rgb("#FFB347"));
            prev = next;
        }
    }

    private static void Crack(ArtPainter p, ArtRandom rng, Vector2 at, Color c)
    {
        float a = rng.Range(0f, MathF.Tau);
        for (int k = 0; k < 8; k++)
        {
            // A step turns from the last heading by at most 0.8 radians, so the crack wanders
            // without sharp reversals. The y part is cut to 0.4 below, which makes it lie flat on
            // the ground.
            a += rng.Range(-0.8f, 0.8f);
            Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.4f) * rng.Range(18f, 34f));
            p.Line(at.X, at.Y, next.X, next.Y, 7, WithAlpha(c, 0.25f));
            p.Line(at.X, at.Y, next.X, next.Y, 2.5f, c);
            at = next;
        }
    }

    // A blossoming branch from the screen's edge: a tapering line with flowers along it.
    private static void Branch(ArtPainter p, ArtRandom rng, Vector2 from, float angleDeg, float length, float thick, Color c)
    {
        float a = angleDeg * MathF.PI / 180f;
        Vector2 at = from;
        var flowers = new List<Vector2>();
        const int steps = 12;
        for (int k = 1; k <= steps; k++)
        {
            float t = k / (float)steps;
            a += rng.Range(-0.18f, 0.18f);
            Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (length / steps));
            // The wood thins from about 1.03 of thick on the first step to 0.3 on the last.
            p.Line(at.X, at.Y, next.X, next.Y, thick * (1.1f - (t * 0.8f)), c);
            Dot(next.X, next.Y, thick * (1.1f - (t * 0.8f)) / 2, c);
            if (k % 3 == 0)
            {
                float ta = a + (rng.Next() < 0.5f ? 0.9f : -0.9f);
                Vector2 twig = next + (new Vector2(MathF.Cos(ta), MathF.Sin(ta)) * length * 0.18f);
                p.Line(next.X, next.Y, twig.X, twig.Y, thick * 0.35f, c);
                flowers.Add(twig);
            }
            if (k > 2)
                flowers.Add(next + new Vector2(rng.Range(-14f, 14f), rng.Range(-14f, 14f)));
            at = next;
        }
        // Flowers wait until the wood is finished, or a later segment could cover them. Twelve
        // steps give ten flowers from k = 3 on, and four more at the twigs' ends.
        foreach (Vector2 f in flowers)
            Blossom(p, f, rng.Range(12f, 20f), rng.Range(0f, 72f));
    }

    private static void Blossom(ArtPainter p, Vector2 at, float r, float angle)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = (angle + (k * 72)) * MathF.PI / 180f;
            var c = new Vector2(at.X + (MathF.Cos(a) * r * 0.55f), at.Y + (MathF.Sin(a) * r * 0.55f));
            Dot(c.X, c.Y, r * 0.48f, Rgb("#FFD9E6"));
        }
        Dot(at.X, at.Y, r * 0.4f, Rgb("#FFB8CF"));
        Dot(at.X, at.Y, r * 0.18f, Rgb("#E0557F"));
    }

    private static void Petals(ArtPainter p, ArtRandom rng, int count)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            float r = rng.Range(6f, 12f);
            p.Transformed(x, y, rng.Range(0f, 360f), 1, () =>
            {
                p.Ellipse(0, 0, r, r * 0.55f, WithAlpha(Rgb("#FFD3E2"), 0.8f * a));
                p.Ellipse(-r * 0.2f, -r * 0.15f, r * 0.5f, r * 0.22f, WithAlpha(Color.White, 0.5f * a));
            });
        }
    }

    private static void Skyline(ArtPainter p, ArtRandom rng, float baseY, float maxH, Color c, float windows)
    {
        Color[] lights = [Rgb("#FFE08A"), Rgb("#7FE8FF"), Rgb("#FF8AD8")];
        // Starts left of the picture and goes on until x is past the right edge, so that no empty
        // strip is left at either side.
        float x = -20;
        while (x < W)
        {
            float w = rng.Range(60f, 130f);
            float h = rng.Range(maxH * 0.35f, maxH);
            p.Rect(x, baseY - h, w - 6, h, c);
            if (rng.Next() < 0.3f)
                p.Rect(x + (w * 0.4f), baseY - h - 30, 4, 30, c);
            for (float wy = baseY - h + 14; wy < baseY - 14; wy += 22)
            {
                for (float wx = x + 10; wx < x + w - 20; wx += 18)
                {
                    // How many random values are used depends on the building's size and on which
                    // windows are lit, so a change in this loop alters the buildings after it.
                    // With windows at 0 the lights vanish but the same values are used.
                    if (rng.Next() < 0.35f)
                        p.Rect(wx, wy, 8, 10, WithAlpha(lights[rng.Range(0, lights.Length)], windows * rng.Range(0.4f, 1f)));
                }
            }
            x += w;
        }
    }

    private static void GridFloor(ArtPainter p, float horizon, Color line, Color glow)
    {
        p.Rect(0, horizon, W, H - horizon, Rgb("#12042A"));
        p.Gradient(0, horizon, W, 120, WithAlpha(line, 0.35f), WithAlpha(line, 0));
        // The lines stand 10 pixels apart at the horizon and 150 at the bottom, fanning out around
        // x = 540, which gives the perspective.
        for (int k = -14; k <= 14; k++)
        {
            float xb = 540 + (k * 150);
            p.Line(540 + (k * 10), horizon, xb, H, 2f, WithAlpha(line, 0.55f));
        }
        for (int k = 1; k <= 12; k++)
        {
            float t = k / 12f;
            // Squaring t bunches the cross lines near the horizon: the first lies 1/144 of the way
            // down, the second 4/144 and the twelfth at H.
            float y = horizon + ((H - horizon) * t * t);
            p.Line(0, y, W, y, 2f, WithAlpha(line, 0.25f + (0.35f * t)));
        }
        p.Line(0, horizon, W, horizon, 3f, glow);
        p.Gradient(0, horizon - 40, W, 40, WithAlpha(glow, 0), WithAlpha(glow, 0.25f));
    }

    // An art-deco fan: alternating wedges, spokes and a double rim opening from the screen's edge.
    private static void Fan(ArtPainter p, Vector2 at, float r, int spokes, Color c, float alpha, bool down)
    {
        // With y down, 0 to 180 degrees opens downwards and 180 to 360 upwards. The rings take
        // these degrees as they are, while sine and cosine need them in radians.
        float start = down ? 0 : 180;
        float span = 180f / spokes;
        // Every second wedge is filled: 6 spokes make wedges of 30 degrees, and those starting at
        // 0, 60 and 120 from the start get colour.
        for (int k = 0; k < spokes; k += 2)
        {
            float a0 = (start + (k * span)) * MathF.PI / 180f;
            float a1 = (start + ((k + 1) * span)) * MathF.PI / 180f;
            var q0 = new Vector2(at.X + (MathF.Cos(a0) * r), at.Y + (MathF.Sin(a0) * r));
            var q1 = new Vector2(at.X + (MathF.Cos(a1) * r), at.Y + (MathF.Sin(a1) * r));
            Tri(at, WithAlpha(c, alpha * 0.35f), q0, WithAlpha(c, alpha * 0.08f), q1, WithAlpha(c, alpha * 0.08f));
        }
        for (int k = 0; k <= spokes; k++)
        {
            float a = (start + (k * span)) * MathF.PI / 180f;
            var tip = new Vector2(at.X + (MathF.Cos(a) * r), at.Y + (MathF.Sin(a) * r));
            p.Line(at.X, at.Y, tip.X, tip.Y, 1.5f, WithAlpha(c, alpha * 0.6f));
        }
        p.Ring(at.X, at.Y, (r * 0.3f) - 2, r * 0.3f, WithAlpha(c, alpha), start, start + 180);
        p.Ring(at.X, at.Y, 0, r * 0.16f, WithAlpha(c, alpha * 0.5f), start, start + 180);
        p.Ring(at.X, at.Y, r - 2, r, WithAlpha(c, alpha), start, start + 180);
        p.Ring(at.X, at.Y, r + 8, r + 12, WithAlpha(c, alpha * 1.3f), start, start + 180);
    }

    // A low-poly band: a jittered grid cut into triangles, fading out towards the middle.
    private static void LowPoly(ArtPainter p, ArtRandom rng, float y0, float y1, bool fadeDown, Color[] colours, float alpha)
    {
        const float step = 120f;
        int nx = (int)MathF.Ceiling(W / step) + 1;
        // One cell more than the band needs: a height of 600 takes 5 and gets 6, so the last row
        // still lies past the end after its points are moved.
        int ny = (int)MathF.Ceiling((y1 - y0) / step) + 1;
        var pts = new Vector2[nx + 1][];
        for (int i = 0; i <= nx; i++)
        {
            // Points move by up to 40 each way, less than half of the 120 step, so neighbours in a
            // row or column keep their order, at least 40 apart.
            pts[i] = new Vector2[ny + 1];
            for (int j = 0; j <= ny; j++)
                pts[i][j] = new Vector2((i * step) + rng.Range(-40f, 40f) - 20, y0 + (j * step) + rng.Range(-40f, 40f) - 20);
        }
        Color Tint(Color c, Vector2 v)
        {
            // The clamp handles points that lie outside the band, and y1 must be greater than y0.
            // The fade is squared below, so halfway through the band a quarter of alpha is left.
            float t = Math.Clamp((v.Y - y0) / (y1 - y0), 0, 1);
            float fade = fadeDown ? 1 - t : t;
            return WithAlpha(c, alpha * fade * fade);
        }
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                Vector2 a = pts[i][j], b = pts[i + 1][j], c = pts[i + 1][j + 1], d = pts[i][j + 1];
                Color c1 = colours[rng.Range(0, colours.Length)];
                Color c2 = colours[rng.Range(0, colours.Length)];
                // The cell is cut along the diagonal from a to c, and both halves use the same
                // corners, so they meet exactly. Colour is chosen per triangle, alpha per corner.
                Tri(a, Tint(c1, a), b, Tint(c1, b), c, Tint(c1, c));
                Tri(a, Tint(c2, a), c, Tint(c2, c), d, Tint(c2, d));
            }
        }
    }

    private static void RoundTree(ArtPainter p, ArtRandom rng, Vector2 at, float r, Color c)
    {
        // The trunk is painted first so that the crown hides its top. It ends 1.4 * r below the
        // given point, which therefore lies in the crown and not at the root.
        p.Rect(at.X - (r * 0.08f), at.Y - (r * 0.2f), r * 0.16f, r * 1.6f, Shade(c, -0.3f));
        p.Circle(at.X, at.Y - (r * 0.6f), r * 0.7f, c);
        p.Circle(at.X - (r * 0.45f), at.Y - (r * 0.3f), r * 0.5f, c);
        p.Circle(at.X + (r * 0.45f), at.Y - (r * 0.3f), r * 0.55f, c);
        p.Circle(at.X + rng.Range(-r * 0.2f, r * 0.2f), at.Y - r, r * 0.45f, c);
    }

    private static void Leaves(ArtPainter p, ArtRandom rng, int count, Color[] colours)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            float r = rng.Range(18f, 32f);
            Color c = WithAlpha(colours[rng.Range(0, colours.Length)], 0.85f * a);
            bool lobed = rng.Next() < 0.5f;
            // Lobe opens its own transform inside this one, so its angle adds to the leaf's random
            // turn and the three lobes keep their fan shape.
            p.Transformed(x, y, rng.Range(0f, 360f), 1, () =>
            {
                // Either a plain oval leaf or three lobes fanned from the stem.
                if (lobed)
                {
                    Lobe(p, r, -50, c);
                    Lobe(p, r * 1.15f, 0, c);
                    Lobe(p, r, 50, c);
                }
                else
                {
                    Lobe(p, r * 1.2f, 0, c);
                }
                p.Line(0, 0, 0, r * 0.6f, 2f, c);
                p.Line(0, 0, 0, -r * 0.9f, 1.2f, WithAlpha(Color.Black, 0.2f * a));
            });
        }
    }

    // Translucent strokes must not thin the picture's own alpha: colour blends as usual,
    // coverage adds up (source over), so an opaque picture stays opaque.

    // A pointed oval pointing up from the origin, turned by the given angle.
    private static void Lobe(ArtPainter p, float length, float angleDeg, Color c, float width = 0.34f) =>
        p.Transformed(0, 0, angleDeg, 1, () =>
        {
            var pts = new List<Vector2>(16);
            for (int k = 0; k <= 7; k++)
            {
                float t = k / 7f;
                // The sine is 0 at both ends, which makes the two points, and largest near the
                // middle, where the lobe is about width * length to either side.
                pts.Add(new Vector2(MathF.Sin(t * MathF.PI) * length * width, -t * length));
            }
            // Comes back along the other side from 6 to 1, leaving out the two tips, which are
            // already in the list. The outline has 8 + 6 = 14 points.
            for (int k = 6; k >= 1; k--)
            {
                float t = k / 7f;
                pts.Add(new Vector2(-MathF.Sin(t * MathF.PI) * length * width, -t * length));
            }
            p.Polygon(pts, c);
        });

    // Small dots and joints: a few segments are plenty at this size.
    private static void Dot(float x, float y, float r, Color c) =>
        Raylib.DrawCircleSector(new Vector2(x, y), r, 0, 360, 16, c);
}
