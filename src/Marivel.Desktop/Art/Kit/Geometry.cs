/*
 * Builds outlines as arrays of points and measures or reshapes them, without drawing or keeping
 * state; input lists are only read. An outline is closed by implication: its last point joins its
 * first, so the methods wrap their indices and a shape need not repeat its start. Smooth rounds a
 * few control points into the organic shapes, and Inflate uses SignedArea to find the outside, so
 * it accepts either winding. Paint and Part fill the results as fans of triangles.
 */
using System.Numerics;

namespace Marivel.Desktop.Art.Kit;

/// <summary>Shapes as point lists (y down, degrees clockwise on screen from +x): outlines to fill, outline and shade.</summary>
internal static class Geometry
{
    /// <summary>Points on an ellipse from one angle to another (degrees, clockwise on screen from +x), both ends included.</summary>
    internal static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps)
    {
        // Both ends count, hence one point more than steps. Steps must be at least 1, since 0
        // divides zero by zero and yields a NaN point.
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + ((toDeg - fromDeg) * i / steps)) * MathF.PI / 180;
            pts[i] = new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }
        return pts;
    }

    /// <summary>
    /// Stops one step short of the full turn so the start isn't repeated: n = 4 gives right,
    /// bottom, left, top.
    /// </summary>
    internal static Vector2[] Oval(float cx, float cy, float rx, float ry, int n = 56)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            pts[i] = new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }
        return pts;
    }

    internal static Vector2[] RoundBox(float x, float y, float w, float h, float r, int perCorner = 8)
    {
        // Limits the radius to half the shorter side: a 40 by 20 box asked for 15 gets 10, and its
        // short sides become half circles.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        var pts = new List<Vector2>(perCorner * 4);
        (float Cx, float Cy, float From)[] corners = [(x + w - r, y + r, 270), (x + w - r, y + h - r, 0), (x + r, y + h - r, 90), (x + r, y + r, 180)];
        // The corners run clockwise from the top right, and the straight sides are just the jumps
        // between arcs. Passing perCorner - 1 steps yields perCorner points, so perCorner must be
        // at least 2.
        foreach (var (cx, cy, from) in corners)
            pts.AddRange(Arc(cx, cy, r, r, from, from + 90, perCorner - 1));
        return [.. pts];
    }

    internal static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Tips and notches alternate at half the tip spacing: 5 points make 10 vertices 36
            // degrees apart. With y down, the default -90 puts the first tip straight up.
            float a = (rotationDeg * MathF.PI / 180) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }
        return pts;
    }

    internal static Vector2[] Turn(IReadOnlyList<Vector2> pts, Vector2 about, float deg)
    {
        ArgumentNullException.ThrowIfNull(pts);
        float a = deg * MathF.PI / 180, c = MathF.Cos(a), s = MathF.Sin(a);
        var result = new Vector2[pts.Count];
        for (int i = 0; i < pts.Count; i++)
        {
            Vector2 d = pts[i] - about;
            // With y down this turns clockwise for positive deg: the offset (1, 0) turned by 90
            // becomes (0, 1), below the pivot.
            result[i] = about + new Vector2((d.X * c) - (d.Y * s), (d.X * s) + (d.Y * c));
        }
        return result;
    }

    /// <summary>A closed curve through the points (Catmull-Rom), with steps points per span.</summary>
    internal static Vector2[] Smooth(IReadOnlyList<Vector2> pts, int steps)
    {
        ArgumentNullException.ThrowIfNull(pts);
        int n = pts.Count;
        var result = new Vector2[n * steps];
        for (int i = 0; i < n; i++)
        {
            Vector2 p0 = pts[(i + n - 1) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // k = 0 lands exactly on p1, so the curve keeps every given point; k stops before
            // steps because the next span supplies that end.
            for (int k = 0; k < steps; k++)
                result[(i * steps) + k] = CatmullRom(p0, p1, p2, p3, (float)k / steps);
        }
        return result;
    }

    /// <summary>The point at t (0 … 1) of the Catmull-Rom span from p1 to p2.</summary>
    internal static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        // At t = 0 the sum reduces to p1 and at t = 1 to p2; p0 and p3 only bend the span.
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }

    /// <summary>The outline moved outward by t (inward when negative), with mitred corners kept short.</summary>
    internal static Vector2[] Inflate(IReadOnlyList<Vector2> pts, float t)
    {
        ArgumentNullException.ThrowIfNull(pts);
        int n = pts.Count;
        // Flips the normals for a counter-clockwise outline, so positive t still moves outward.
        float s = SignedArea(pts) >= 0 ? 1 : -1;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = pts[(i + n - 1) % n], cur = pts[i], next = pts[(i + 1) % n];
            Vector2 n1 = Normal(prev, cur, s), n2 = Normal(cur, next, s);
            // A repeated point has an edge without direction, so it borrows the normal of the
            // other edge; if both are missing, the point stays put.
            if (n1 == Vector2.Zero)
                n1 = n2;
            if (n2 == Vector2.Zero)
                n2 = n1;
            Vector2 sum = n1 + n2;
            // Opposite normals cancel where the outline doubles back, and normalizing their sum
            // would give NaN.
            Vector2 m = sum.LengthSquared() < 1e-6f ? n1 : Vector2.Normalize(sum);
            // Dividing by the cosine keeps both edges t away: a square corner moves 1.41 t. The
            // 0.45 floor caps spikes at about 2.2 t.
            result[i] = cur + (m * (t / MathF.Max(Vector2.Dot(m, n1), 0.45f)));
        }
        return result;

        static Vector2 Normal(Vector2 a, Vector2 b, float s)
        {
            Vector2 e = b - a;
            return e.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(new Vector2(e.Y, -e.X) * s);
        }
    }

    internal static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> pts)
    {
        ArgumentNullException.ThrowIfNull(pts);
        // Inverted extremes let the first point replace both; an empty list returns them as they
        // are, min above max.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 v in pts)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>
    /// The middle of the bounding box, not the mean of the points, so densely sampled curves don't
    /// pull it aside. It can fall outside a concave outline.
    /// </summary>
    internal static Vector2 Centroid(IReadOnlyList<Vector2> pts)
    {
        var (min, max) = Bounds(pts);
        return (min + max) / 2;
    }

    /// <summary>The area inside the outline: positive when it runs clockwise on screen (y down).</summary>
    internal static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            // Each edge adds a cross product, twice the signed area it spans with the origin; a
            // clockwise unit square sums to 2 and returns 1.
            Vector2 p = pts[i], q = pts[(i + 1) % pts.Count];
            a += (p.X * q.Y) - (q.X * p.Y);
        }
        return a / 2;
    }

    // A flame: a round body at (cx, cy), a tip leaning right and a lick on each side.
    internal static Vector2[] FlamePoints(float cx, float cy, float s)
    {
        (float X, float Y)[] shape =
        [
            (0, 27), (19, 20), (27, 2), (25, -18), (19, -31), (27, -50), (12, -42), (5, -62), (2, -82),
            (-9, -60), (-17, -47), (-31, -62), (-28, -38), (-28, -14), (-20, 19),
        ];
        // Smoothing the 15 offsets gives 90 points, reaching from about 27 s below cy to 82 s
        // above it.
        return Smooth([.. shape.Select(v => new Vector2(cx + (v.X * s), cy + (v.Y * s)))], 6);
    }

    // A drop: round at (cx, cy), drawn out to a point tall below it (above when tall is negative).
    internal static Vector2[] Drop(float cx, float cy, float r, float tall)
    {
        // Puts the round end opposite the point: r = 10 and tall = 30 give -9, above the centre. A
        // negative tall also reverses the winding.
        float round = -MathF.Sign(tall) * r * 0.9f;
        return Smooth([new(cx - r, cy), new(cx, cy + round), new(cx + r, cy), new(cx + (r * 0.6f), cy + (tall * 0.55f)), new(cx, cy + tall), new(cx - (r * 0.6f), cy + (tall * 0.55f))], 6);
    }

    internal static Vector2[] HeartPoints(float cx, float cy, float s)
    {
        var pts = new Vector2[64];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            float sn = MathF.Sin(a);
            float x = 16 * sn * sn * sn;
            // Negated because the heart formula has y up: a = 0 gives the notch at -5, half a turn
            // later the tip at 17.
            float y = -((13 * MathF.Cos(a)) - (5 * MathF.Cos(2 * a)) - (2 * MathF.Cos(3 * a)) - MathF.Cos(4 * a));
            pts[i] = new Vector2(cx + (x * s), cy + (y * s));
        }
        return pts;
    }
}
