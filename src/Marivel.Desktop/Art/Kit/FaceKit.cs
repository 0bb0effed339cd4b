using System.Numerics;
using Raylib_cs;

namespace Marivel.Desktop.Art.Kit;

/// <summary>Shape and face pieces shared by the portraits and the avatars.</summary>
internal static class FaceKit
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>A point on an ellipse, angle in degrees (0 = right, 90 = down).</summary>
    public static Vector2 OnEllipse(float cx, float cy, float rx, float ry, float deg) =>
        new(cx + (MathF.Cos(deg * Deg) * rx), cy + (MathF.Sin(deg * Deg) * ry));

    public static Vector2[] EllipseArc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int n)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
            pts[i] = OnEllipse(cx, cy, rx, ry, fromDeg + ((toDeg - fromDeg) * i / (n - 1)));
        return pts;
    }

    /// <summary>Fills the band between two curves sampled at matching points.</summary>
    public static void Strip(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, Color c)
    {
        int n = Math.Min(a.Length, b.Length);
        if (n < 2)
            return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        for (int i = 0; i + 1 < n; i++)
        {
            Tri(a[i], a[i + 1], b[i + 1]);
            Tri(a[i], b[i + 1], b[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A closed outline filled as a fan from a chosen inside point (for shapes that are not convex).</summary>
    public static void FanFrom(Vector2 centre, ReadOnlySpan<Vector2> pts, Color c)
    {
        if (pts.Length < 3)
            return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        for (int i = 0; i < pts.Length; i++)
            Tri(centre, pts[i], pts[(i + 1) % pts.Length]);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Part of an ellipse above (or below) a horizontal cut: always convex.</summary>
    public static void EllipseCut(ArtPainter p, float cx, float cy, float rx, float ry, float cutY, bool keepAbove, Color c)
    {
        ArgumentNullException.ThrowIfNull(p);
        float t = Math.Clamp((cutY - cy) / ry, -1f, 1f);
        float a = MathF.Asin(t) / Deg;
        // Above the cut runs from the left crossing over the top to the right crossing.
        Vector2[] pts = keepAbove ? EllipseArc(cx, cy, rx, ry, 180 - a, 360 + a, 48) : EllipseArc(cx, cy, rx, ry, a, 180 - a, 48);
        p.Polygon(pts, c);
    }

    /// <summary>A thick arc with round ends (smiles, brows, closed eyes).</summary>
    public static void Arc(ArtPainter p, float cx, float cy, float r, float thick, float fromDeg, float toDeg, Color c)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Ring(cx, cy, r - (thick / 2), r + (thick / 2), c, fromDeg, toDeg);
        Vector2 s = OnEllipse(cx, cy, r, r, fromDeg);
        Vector2 e = OnEllipse(cx, cy, r, r, toDeg);
        p.Circle(s.X, s.Y, thick / 2, c);
        p.Circle(e.X, e.Y, thick / 2, c);
    }

    /// <summary>A line with round ends.</summary>
    public static void Capsule(ArtPainter p, float x0, float y0, float x1, float y1, float thick, Color c)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Line(x0, y0, x1, y1, thick, c);
        p.Circle(x0, y0, thick / 2, c);
        p.Circle(x1, y1, thick / 2, c);
    }

    public static void RotEllipse(ArtPainter p, float cx, float cy, float rx, float ry, float deg, Color c)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Transformed(cx, cy, deg, 1, () => p.Ellipse(0, 0, rx, ry, c));
    }

    /// <summary>A smooth curve through control points (Catmull-Rom), for locks of hair and tails.</summary>
    public static Vector2[] Spline(ReadOnlySpan<Vector2> ctrl, int perSegment)
    {
        var pts = new List<Vector2>((ctrl.Length - 1) * perSegment + 1);
        for (int i = 0; i + 1 < ctrl.Length; i++)
        {
            Vector2 p0 = ctrl[Math.Max(0, i - 1)], p1 = ctrl[i], p2 = ctrl[i + 1], p3 = ctrl[Math.Min(ctrl.Length - 1, i + 2)];
            for (int s = 0; s < perSegment; s++)
                pts.Add(Geometry.CatmullRom(p0, p1, p2, p3, s / (float)perSegment));
        }
        pts.Add(ctrl[^1]);
        return [.. pts];
    }

    /// <summary>A tapering ribbon along a curve: width from w0 at the start to w1 at the end.</summary>
    public static void Ribbon(ReadOnlySpan<Vector2> path, float w0, float w1, Color c)
    {
        int n = path.Length;
        if (n < 2)
            return;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 d = path[Math.Min(n - 1, i + 1)] - path[Math.Max(0, i - 1)];
            Vector2 normal = d.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.UnitX;
            float w = (w0 + ((w1 - w0) * i / (n - 1))) / 2;
            left[i] = path[i] + (normal * w);
            right[i] = path[i] - (normal * w);
        }
        Strip(left, right, c);
    }

    /// <summary>A glossy cartoon eye: dark oval with two catch-lights.</summary>
    public static void DotEye(ArtPainter p, float x, float y, float rx, float ry, Color ink)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Ellipse(x, y, rx, ry, ink);
        p.Circle(x - (rx * 0.32f), y - (ry * 0.35f), rx * 0.42f, ArtPainter.WithAlpha(Color.White, 0.95f));
        p.Circle(x + (rx * 0.35f), y + (ry * 0.3f), rx * 0.18f, ArtPainter.WithAlpha(Color.White, 0.8f));
    }

    /// <summary>An eye with a white, a coloured iris, a pupil and a catch-light.</summary>
    public static void IrisEye(ArtPainter p, float x, float y, float rx, float ry, float iris, Color irisColor, Color ink, float lookX = 0)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Ellipse(x, y, rx, ry, ArtPainter.Rgb("#FFFFFF"));
        float ix = x + (lookX * (rx - iris) * 0.6f);
        p.Circle(ix, y, iris, irisColor);
        p.Circle(ix, y, iris * 0.55f, ink);
        p.Circle(ix - (iris * 0.35f), y - (iris * 0.38f), iris * 0.32f, Color.White);
    }

    /// <summary>A closed, smiling eye: an upward arc.</summary>
    public static void HappyEye(ArtPainter p, float x, float y, float r, float thick, Color ink) =>
        Arc(p, x, y + (r * 0.5f), r, thick, 205, 335, ink);

    /// <summary>Soft pink cheeks.</summary>
    public static void Blush(ArtPainter p, float x, float y, float rx, float ry, Color c)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.EllipseGradient(x, y, rx, ry, ArtPainter.WithAlpha(c, c.A / 255f), ArtPainter.WithAlpha(c, 0));
    }

    /// <summary>An open, smiling mouth: a half disc with teeth and tongue.</summary>
    public static void OpenSmile(ArtPainter p, float x, float y, float r, Color inside, Color tongue, bool teeth)
    {
        ArgumentNullException.ThrowIfNull(p);
        Raylib.DrawCircleSector(new Vector2(x, y), r, 0, 180, 48, inside);
        p.Ellipse(x, y, r, r * 0.12f, inside);
        p.Ellipse(x, y + (r * 0.66f), r * 0.46f, r * 0.3f, tongue);
        if (teeth)
        {
            float top = r * 0.3f;
            float half = MathF.Sqrt((r * r) - (top * top)) - 1.5f;
            p.RoundRect(x - half, y - (r * 0.02f), half * 2, top, top * 0.4f, Color.White);
        }
    }

    private static void Tri(Vector2 a, Vector2 b, Vector2 c)
    {
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
    }
}
