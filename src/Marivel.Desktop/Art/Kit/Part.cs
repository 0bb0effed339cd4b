using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Kit;

/// <summary>A piece of a solid: a polygon that is star-shaped about its light point, or a turned profile.</summary>
internal sealed class Part
{
    private readonly Vector2[]? points;
    private readonly Vector2 light;
    private readonly float axis;
    private readonly (float Y, float W)[]? profile;

    private Part(Vector2[]? points, Vector2 light, float axis, (float Y, float W)[]? profile)
    {
        this.points = points;
        this.light = light;
        this.axis = axis;
        this.profile = profile;
    }

    /// <summary>A polygon shaded from its light point (by default up and left of its middle).</summary>
    public static Part Poly(Vector2[] points, Vector2? light = null)
    {
        var (min, max) = Bounds(points);
        return new Part(points, light ?? (min + ((max - min) * new Vector2(0.4f, 0.38f))), 0, null);
    }

    /// <summary>A turned shape: half-widths down its height, drawn as lit bands.</summary>
    public static Part Lathe(float axis, params (float Y, float W)[] profile) => new(null, default, axis, profile);

    public void Outline(float t, Color ink)
    {
        if (points is not null)
        {
            Paint.Outline(points, t, ink);
            return;
        }
        var rows = profile!;
        for (int i = 0; i + 1 < rows.Length; i++)
        {
            float y0 = rows[i].Y - (i == 0 ? t : 0), y1 = rows[i + 1].Y + (i + 2 == rows.Length ? t : 0);
            float w0 = Widen(rows, i, t), w1 = Widen(rows, i + 1, t);
            Paint.Fill([new(axis - w0, y0), new(axis + w0, y0), new(axis + w1, y1), new(axis - w1, y1)], ink);
        }
    }

    public void Fill(Tones tones)
    {
        if (points is not null)
        {
            Shaded(points, light, tones);
            return;
        }
        const int columns = 14;
        var rows = profile!;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i + 1 < rows.Length; i++)
        {
            var (y0, w0) = rows[i];
            var (y1, w1) = rows[i + 1];
            for (int j = 0; j < columns; j++)
            {
                float u0 = -1 + (2f * j / columns), u1 = -1 + (2f * (j + 1) / columns);
                Color c0 = Turned(u0, tones), c1 = Turned(u1, tones);
                Vertex(axis + (u0 * w0), y0, c0);
                Vertex(axis + (u0 * w1), y1, c0);
                Vertex(axis + (u1 * w1), y1, c1);
                Vertex(axis + (u0 * w0), y0, c0);
                Vertex(axis + (u1 * w1), y1, c1);
                Vertex(axis + (u1 * w0), y0, c1);
            }
        }
        Rlgl.End();
    }

    // Wider where the side slopes, so the rim keeps its thickness across the slope.
    private static float Widen((float Y, float W)[] rows, int i, float t)
    {
        var a = rows[Math.Max(0, i - 1)];
        var b = rows[Math.Min(rows.Length - 1, i + 1)];
        float slope = MathF.Abs(b.Y - a.Y) < 1e-3f ? 0 : (b.W - a.W) / (b.Y - a.Y);
        return rows[i].W + (t * MathF.Sqrt(1 + (slope * slope)));
    }

    // Lit from the upper left: a bright band left of the middle, the right side in shade.
    private static Color Turned(float u, Tones t)
    {
        Color edge = Mix(t.Base, t.Dark, 0.3f), high = Mix(t.Base, t.Light, 0.8f), mid = Mix(t.Base, t.Light, 0.25f);
        if (u < -0.55f)
            return Mix(edge, high, (u + 1) / 0.45f);
        if (u < -0.2f)
            return Mix(high, mid, (u + 0.55f) / 0.35f);
        if (u < 0.25f)
            return Mix(mid, t.Base, (u + 0.2f) / 0.45f);
        return Mix(t.Base, t.Dark, (u - 0.25f) / 0.75f);
    }
}
