using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;

namespace Marivel.Desktop.Art.Kit;

/// <summary>Filling, outlining and shading point lists and solids with Raylib, in the picture's own pixels.</summary>
internal static class Paint
{
    /// <summary>The rim of a solid unless it asks for another: the pawns' thick dark edge.</summary>
    internal const float Rim = 4.5f;

    /// <summary>Pieces drawn as one solid: every rim first, then every body, so the rim runs round the union.</summary>
    internal static void Solid(Tones tones, params Part[] parts) => Solid(tones, Rim, parts);

    internal static void Solid(Tones tones, float rim, params Part[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        foreach (Part part in parts)
            part.Outline(rim, tones.Ink);
        foreach (Part part in parts)
            part.Fill(tones);
    }

    internal static Part Ball(float cx, float cy, float r) => Part.Poly(Oval(cx, cy, r, r), new Vector2(cx - (r * 0.32f), cy - (r * 0.36f)));

    internal static void Outline(IReadOnlyList<Vector2> pts, float t, Color ink) => Fill(Inflate(pts, t), ink);

    /// <summary>A fan from the light point: bright there, darkening toward the lower right of the rim.</summary>
    internal static void Shaded(IReadOnlyList<Vector2> pts, Vector2 light, Tones t)
    {
        var (min, max) = Bounds(pts);
        Vector2 mid = (min + max) / 2;
        Vector2 toShade = Vector2.Normalize(new Vector2(0.55f, 0.83f));
        Color lit = Mix(t.Base, t.Light, 0.35f);
        Fill(pts, light, Mix(t.Base, t.Light, 0.72f), v =>
        {
            Vector2 d = v - mid;
            float k = d.LengthSquared() < 1e-6f ? 0.5f : 0.5f + (0.5f * Vector2.Dot(Vector2.Normalize(d), toShade));
            return k < 0.45f ? Mix(lit, t.Base, k / 0.45f) : Mix(t.Base, t.Dark, (k - 0.45f) / 0.55f);
        });
    }

    /// <summary>Flat facets from a centre, each lit by how its outer edge faces the upper left (stars, gems).</summary>
    internal static void Facets(Vector2 centre, IReadOnlyList<Vector2> pts, Tones t)
    {
        float s = SignedArea(pts) >= 0 ? 1 : -1;
        Vector2 toLight = Vector2.Normalize(new Vector2(-0.6f, -0.8f));
        for (int i = 0; i < pts.Count; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Count];
            Vector2 e = Vector2.Normalize(b - a);
            float lit = Vector2.Dot(new Vector2(e.Y, -e.X) * s, toLight);
            Color c = lit >= 0 ? Mix(t.Base, t.Light, lit * 0.9f) : Mix(t.Base, t.Dark, -lit * 0.9f);
            Tri(centre, a, b, c);
        }
    }

    internal static void Fill(IReadOnlyList<Vector2> pts, Color c) => Fill(pts, Centroid(pts), c, _ => c);

    /// <summary>A fan of triangles from a centre the whole outline can be seen from.</summary>
    internal static void Fill(IReadOnlyList<Vector2> pts, Vector2 centre, Color inner, Func<Vector2, Color> rim)
    {
        ArgumentNullException.ThrowIfNull(pts);
        ArgumentNullException.ThrowIfNull(rim);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Color first = rim(pts[0]), prev = first;
        for (int i = 0; i < pts.Count; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Count];
            Color cb = i + 1 == pts.Count ? first : rim(b);
            Vertex(centre.X, centre.Y, inner);
            Vertex(a.X, a.Y, prev);
            Vertex(b.X, b.Y, cb);
            prev = cb;
        }
        Rlgl.End();
    }

    internal static void Tri(Vector2 a, Vector2 b, Vector2 c, Color colour) => Raylib.DrawTriangle(a, b, c, colour);

    /// <summary>A triangle whose colour runs between its corners.</summary>
    internal static void Tri(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        BeginTriangles();
        Vertex(a.X, a.Y, ca);
        Vertex(b.X, b.Y, cb);
        Vertex(c.X, c.Y, cc);
        EndTriangles();
    }

    /// <summary>A quad whose colour runs between its corners, as the triangles a-b-c and a-c-d.</summary>
    internal static void Quad(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc, Vector2 d, Color cd)
    {
        BeginTriangles();
        Vertex(a.X, a.Y, ca);
        Vertex(b.X, b.Y, cb);
        Vertex(c.X, c.Y, cc);
        Vertex(a.X, a.Y, ca);
        Vertex(c.X, c.Y, cc);
        Vertex(d.X, d.Y, cd);
        EndTriangles();
    }

    private static void BeginTriangles()
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.TexCoord2f(0, 0);
    }

    private static void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The strip between two runs of points of the same length (rings, ribbons).</summary>
    internal static void Band(IReadOnlyList<Vector2> outer, IReadOnlyList<Vector2> inner, Color c)
    {
        ArgumentNullException.ThrowIfNull(outer);
        ArgumentNullException.ThrowIfNull(inner);
        for (int i = 0; i + 1 < Math.Min(outer.Count, inner.Count); i++)
        {
            Tri(outer[i], outer[i + 1], inner[i + 1], c);
            Tri(outer[i], inner[i + 1], inner[i], c);
        }
    }

    /// <summary>A thick line through points with round joints.</summary>
    internal static void Stroke(IReadOnlyList<Vector2> pts, float thick, Color c)
    {
        ArgumentNullException.ThrowIfNull(pts);
        for (int i = 0; i + 1 < pts.Count; i++)
            Raylib.DrawLineEx(pts[i], pts[i + 1], thick, c);
        // Thin lines show no gap at a bend; round joints there only cost triangles.
        if (thick < 3)
            return;
        foreach (Vector2 v in pts)
            Raylib.DrawCircleV(v, thick / 2, c);
    }

    /// <summary>A four-point twinkle with a soft halo.</summary>
    internal static void Sparkle(ArtPainter p, float x, float y, float r)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Circle(x, y, r * 0.55f, WithAlpha(Color.White, 0.3f));
        p.Star(x, y, r, r * 0.22f, 4, Color.White, 0);
    }

    /// <summary>A tilted highlight: a soft white oval with a brighter core, the shine on a glossy body.</summary>
    internal static void Glint(ArtPainter p, float x, float y, float rx, float ry, float deg)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Transformed(x, y, deg, 1, () =>
        {
            p.Ellipse(0, 0, rx, ry, WithAlpha(Color.White, 0.55f));
            p.Ellipse(-rx * 0.15f, -ry * 0.1f, rx * 0.55f, ry * 0.5f, WithAlpha(Color.White, 0.75f));
        });
    }

    /// <summary>A cartoon eye: a dark oval with a big and a small catch-light.</summary>
    internal static void Eye(ArtPainter p, float x, float y, float rx, float ry)
    {
        p.Ellipse(x, y, rx, ry, Night);
        p.Circle(x - (rx * 0.3f), y - (ry * 0.35f), rx * 0.42f, Color.White);
        p.Circle(x + (rx * 0.35f), y + (ry * 0.35f), rx * 0.18f, WithAlpha(Color.White, 0.8f));
    }

    /// <summary>
    /// Paint that lands only where the picture is already painted (a texture on a body): colour
    /// blends as usual while the opacity stays as it was. Afterwards the library's usual blend
    /// for art is back.
    /// </summary>
    internal static void Clipped(Action draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        Blend(Rlgl.ZERO, Rlgl.ONE);
        try
        {
            draw();
        }
        finally
        {
            Blend(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA);
        }
    }

    private static void Blend(int sourceAlpha, int destAlpha)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, sourceAlpha, destAlpha, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    internal static void Vertex(float x, float y, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }
}
