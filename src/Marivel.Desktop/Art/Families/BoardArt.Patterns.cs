/*
 * Supplies the drawing pieces for the board finishes: wandering lines, small ornaments, and the
 * convex geometry that keeps them inside a rounded outline. Line patterns drop a segment unless
 * Contains accepts both ends, while filled shapes are cut exactly by FillClipped. Both rest on
 * Cross and Winding and need a convex clip with a real area, such as RoundRectPoly returns.
 * Nothing is stored here; the caller passes in the painter, the random source, the outline and the
 * colours.
 */
using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class BoardArt
{
    // ---- Pattern pieces

    private static void Grain(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, int lines, Color c)
    {
        var (x, y, w, h) = box;
        for (int k = 0; k < lines; k++)
        {
            // Puts each line in the middle of its own row, then shifts it by up to 4. With h = 160
            // and 16 lines the rows are 10 apart and the first lies at 5, give or take 4.
            float gy = y + ((k + 0.5f) * h / lines) + rng.Range(-4f, 4f);
            float phase = rng.Range(0f, MathF.Tau);
            float amp = rng.Range(2f, 6f);
            float thick = rng.Range(1f, 2.4f);
            Vector2 prev = new(x, gy + (MathF.Sin(phase) * amp));
            for (float gx = x + 12; gx <= x + w; gx += 12)
            {
                Vector2 next = new(gx, gy + (MathF.Sin((gx * 0.025f) + phase) * amp));
                // The outline is convex, so a segment with both ends inside lies wholly inside.
                // One that crosses the edge is left out, not shortened.
                if (Contains(clip, prev) && Contains(clip, next))
                    p.Line(prev.X, prev.Y, next.X, next.Y, thick, c);
                prev = next;
            }
        }
    }

    private static void Veins(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, int count, Color c, float thick)
    {
        var (x, y, w, h) = box;
        for (int k = 0; k < count; k++)
        {
            Vector2 at = new(rng.Range(x, x + w), rng.Range(y, y + h));
            float a = rng.Range(0f, MathF.Tau);
            float t = thick * rng.Range(0.6f, 1.2f);
            // Bend carried from step to step. It gives long smooth curves, where fresh random
            // turns alone would only shake the line.
            float turn = 0;
            for (int step = 0; step < 34; step++)
            {
                // The clamp stops the bend from building up until the vein curls into a tight
                // loop.
                turn = Math.Clamp(turn + rng.Range(-0.12f, 0.12f), -0.2f, 0.2f);
                a += turn + rng.Range(-0.08f, 0.08f);
                Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 11);
                if (Contains(clip, at) && Contains(clip, next))
                {
                    // A halo 3.5 times as wide, at 18% of the vein's own alpha; dividing by 255
                    // turns the byte into the fraction WithAlpha takes. For a vein at alpha 0.5
                    // the halo gets about 0.09.
                    p.Line(at.X, at.Y, next.X, next.Y, t * 3.5f, WithAlpha(c, c.A / 255f * 0.18f));
                    p.Line(at.X, at.Y, next.X, next.Y, t, c);
                }
                // The walk goes on even when nothing was drawn, so a vein that leaves the outline
                // can come back in.
                at = next;
                // The factor averages 0.99, so a vein thins slowly on the whole, and never below
                // 0.5.
                t = MathF.Max(0.5f, t * rng.Range(0.9f, 1.08f));
            }
        }
    }

    private static void Cracks(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, int count, Color c, float thick, bool glow)
    {
        var (x, y, w, h) = box;
        for (int k = 0; k < count; k++)
        {
            Vector2 at = new(rng.Range(x, x + w), rng.Range(y, y + h));
            float a = rng.Range(0f, MathF.Tau);
            for (int step = 0; step < 18; step++)
            {
                // Turns of up to about 52 degrees with no memory of the last one make the path
                // jagged, unlike the carried bend in Veins.
                a += rng.Range(-0.9f, 0.9f);
                Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * rng.Range(10f, 20f));
                if (Contains(clip, at) && Contains(clip, next))
                {
                    if (glow)
                        p.Line(at.X, at.Y, next.X, next.Y, thick * 3.5f, WithAlpha(c, 0.18f));
                    p.Line(at.X, at.Y, next.X, next.Y, thick, c);
                    // A round dot as wide as the line fills the notch that a sharp turn leaves at
                    // the joint.
                    Dot(next.X, next.Y, thick / 2, c);
                }
                at = next;
            }
        }
    }

    // Ice facets: a jittered grid cut into triangles, each a little lighter or darker.
    private static void Facets(ArtPainter p, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, float step, float strength)
    {
        var (x, y, w, h) = box;
        // One column more than needed to cover w, because inner points may move back by 0.3 of a
        // step. With w = 130 and step = 58 this gives 4 columns, reaching 232; the surplus is
        // clipped away.
        int nx = (int)MathF.Ceiling(w / step) + 1;
        int ny = (int)MathF.Ceiling(h / step) + 1;
        var pts = new Vector2[nx + 1][];
        for (int i = 0; i <= nx; i++)
        {
            pts[i] = new Vector2[ny + 1];
            for (int j = 0; j <= ny; j++)
            {
                // Border points stay unshifted so the grid starts exactly on the left and top of
                // the box, leaving no bare strip.
                bool edge = i == 0 || j == 0 || i == nx || j == ny;
                pts[i][j] = new Vector2(x + (i * step) + (edge ? 0 : rng.Range(-step * 0.3f, step * 0.3f)), y + (j * step) + (edge ? 0 : rng.Range(-step * 0.3f, step * 0.3f)));
            }
        }
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                Vector2 a = pts[i][j], b = pts[i + 1][j], c = pts[i + 1][j + 1], d = pts[i][j + 1];
                // The sign picks white or dark blue and the size sets the alpha. At strength 0.3,
                // a value of 0.5 gives white at 0.15 and -0.5 gives blue at 0.09.
                float v1 = rng.Range(-1f, 1f);
                float v2 = rng.Range(-1f, 1f);
                FillClipped(p, [a, b, c], clip, v1 > 0 ? WithAlpha(Color.White, v1 * strength) : WithAlpha(Rgb("#1A4F8A"), -v1 * strength * 0.6f));
                FillClipped(p, [a, c, d], clip, v2 > 0 ? WithAlpha(Color.White, v2 * strength) : WithAlpha(Rgb("#1A4F8A"), -v2 * strength * 0.6f));
            }
        }
    }

    private static void Leaf(ArtPainter p, Vector2 at, float angle, float length, Color c)
    {
        // The shape is built round the origin, lying along x; the transform moves it to its place
        // and turns it by an angle in degrees.
        p.Transformed(at.X, at.Y, angle, 1, () =>
        {
            var pts = new List<Vector2>(18);
            for (int k = 0; k <= 8; k++)
            {
                float t = k / 8f;
                pts.Add(new Vector2((t - 0.5f) * length, -MathF.Sin(t * MathF.PI) * length * 0.2f));
            }
            // Returns along the other side from 7 to 1, since both tips were already added by the
            // first pass. Each side bulges by a fifth of the length, so a leaf 40 long is 16 wide.
            for (int k = 7; k >= 1; k--)
            {
                float t = k / 8f;
                pts.Add(new Vector2((t - 0.5f) * length, MathF.Sin(t * MathF.PI) * length * 0.2f));
            }
            p.Polygon(pts, c);
            p.Line(-length * 0.45f, 0, length * 0.45f, 0, 1.2f, WithAlpha(Color.White, c.A / 255f * 0.5f));
        });
    }

    private static void Diamond(ArtPainter p, Vector2 at, float r, Color c)
    {
        // Painted from back to front: a dark diamond one unit larger as the outline, the body,
        // then a light facet over the top quarter.
        p.Polygon([new(at.X, at.Y - r - 1), new(at.X + r + 1, at.Y), new(at.X, at.Y + r + 1), new(at.X - r - 1, at.Y)], Shade(c, -0.45f));
        p.Polygon([new(at.X, at.Y - r), new(at.X + r, at.Y), new(at.X, at.Y + r), new(at.X - r, at.Y)], c);
        p.Polygon([new(at.X, at.Y - r), new(at.X + (r * 0.5f), at.Y - (r * 0.5f)), new(at.X, at.Y), new(at.X - (r * 0.5f), at.Y - (r * 0.5f))], Shade(c, 0.5f));
    }

    private static void Sparkle(ArtPainter p, Vector2 at, float r, Color c) => p.Star(at.X, at.Y, r, r * 0.22f, 4, c, 0);

    private static void Snowflake(ArtPainter p, Vector2 at, float r, float angle, Color c)
    {
        for (int k = 0; k < 6; k++)
        {
            float a = (angle + (k * 60)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            Vector2 tip = at + (dir * r);
            p.Line(at.X, at.Y, tip.X, tip.Y, 2f, c);
            Vector2 fork = at + (dir * r * 0.55f);
            // The twigs leave the arm at 55% of its length, about 40 degrees to either side, and
            // end level with 82% of it, short of the tip.
            Vector2 l = fork + (((dir * 0.6f) + (side * 0.5f)) * r * 0.45f);
            Vector2 rr = fork + (((dir * 0.6f) - (side * 0.5f)) * r * 0.45f);
            p.Line(fork.X, fork.Y, l.X, l.Y, 1.6f, c);
            p.Line(fork.X, fork.Y, rr.X, rr.Y, 1.6f, c);
        }
        Dot(at.X, at.Y, 2.2f, c);
    }

    // ---- Convex shapes and clipping

    private static List<Vector2> RoundRectPoly(float x, float y, float w, float h, float r)
    {
        const int steps = 6;
        var pts = new List<Vector2>(4 * (steps + 1));
        (float cx, float cy, float start)[] corners = [(x + w - r, y + r, -90), (x + w - r, y + h - r, 0), (x + r, y + h - r, 90), (x + r, y + r, 180)];
        // The corners follow each other clockwise on screen, each arc starting where the last side
        // ends, so joining the points also draws the straight sides. That gives 28 points, convex
        // as long as r is no more than half the shorter side.
        foreach (var (cx, cy, start) in corners)
        {
            for (int k = 0; k <= steps; k++)
            {
                float a = (start + (90f * k / steps)) * MathF.PI / 180f;
                pts.Add(new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r)));
            }
        }
        return pts;
    }

    private static List<Vector2> Stripe(Vector2 centre, float angleDeg, float length, float width)
    {
        float a = angleDeg * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (length / 2);
        var across = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (width / 2);
        // Corners are listed round the edge, not across it. At angle 0, length 10 and width 2 they
        // are (-5, -1), (5, -1), (5, 1) and (-5, 1) from the centre.
        return [centre - along - across, centre + along - across, centre + along + across, centre - along + across];
    }

    /// <summary>
    /// The sign tells on which side of the line a to b the point lies, and zero means on it. For a
    /// = (0, 0), b = (10, 0) and p = (5, 3) the result is 30.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    /// <summary>
    /// Multiplying Cross by this sign makes inside positive whichever way round the outline is
    /// listed.
    /// </summary>
    private static float Winding(List<Vector2> poly) => MathF.Sign(SignedArea(poly));

    private static bool Contains(List<Vector2> convex, Vector2 p)
    {
        float sign = Winding(convex);
        for (int i = 0; i < convex.Count; i++)
        {
            // Only a strictly negative value rejects, so points on the outline count as inside.
            if (Cross(convex[i], convex[(i + 1) % convex.Count], p) * sign < 0)
                return false;
        }
        return true;
    }

    // Sutherland–Hodgman against a convex outline, so patterns stop at a rounded edge.
    private static void FillClipped(ArtPainter p, List<Vector2> subject, List<Vector2> clip, Color c)
    {
        float sign = Winding(clip);
        // Starts as the caller's own list, which stays unchanged because each pass writes to a new
        // one.
        List<Vector2> output = subject;
        for (int i = 0; i < clip.Count && output.Count > 0; i++)
        {
            Vector2 a = clip[i];
            Vector2 b = clip[(i + 1) % clip.Count];
            var input = output;
            output = new List<Vector2>(input.Count + 4);
            for (int j = 0; j < input.Count; j++)
            {
                Vector2 cur = input[j];
                Vector2 prev = input[(j + input.Count - 1) % input.Count];
                float dc = Cross(a, b, cur) * sign;
                float dp = Cross(a, b, prev) * sign;
                if (dc >= 0)
                {
                    // The distances dp and dc have opposite signs, so their ratio finds the
                    // crossing and the divisor cannot be zero. With dp = -2 and dc = 6 the point
                    // lies a quarter of the way from prev to cur.
                    if (dp < 0)
                        output.Add(prev + ((cur - prev) * (dp / (dp - dc))));
                    output.Add(cur);
                }
                else if (dp >= 0)
                {
                    output.Add(prev + ((cur - prev) * (dp / (dp - dc))));
                }
            }
        }
        // Fewer than three points means the shape missed the outline or only touched it, and
        // nothing is drawn.
        if (output.Count >= 3)
            p.Polygon(output, c);
    }

    // Translucent strokes must not thin the picture's own alpha: colour blends as usual,
    // coverage adds up (source over), so an opaque picture stays opaque.

    // Small dots and joints: a few segments are plenty at this size.
    private static void Dot(float x, float y, float r, Color c) =>
        Raylib.DrawCircleSector(new Vector2(x, y), r, 0, 360, 14, c);
}
