/*
 * Draws filled, outlined, gradient and textured shapes through raylib and rlgl at the local
 * origin, so the matrix current at the call decides where they land. The ellipse methods add their
 * own scale between a matrix push and pop, which leaves the caller's transform as it was. Band,
 * RadialFill and TexturedEllipse send vertices themselves, in the order that runs counterclockwise
 * on screen, since rlgl culls back faces by default. The two textured fans share Vertex for
 * texture coordinates and set the texture back to 0 when done. Gradients take their colours from
 * Mix.
 */
using System.Numerics;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>Drawing helpers for a local rectangle from (0, 0) to (w, h), y down.</summary>
internal static class Shapes
{
    public static void Rect(float w, float h, Color top, Color bottom, float radius)
    {
        // A radius over half the shorter side would make opposite corners overlap: 30 asked of a
        // 100 by 40 box becomes 20.
        radius = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        if (radius < 0.5f)
        {
            if (top.Equals(bottom))
                Raylib.DrawRectangleRec(new Rectangle(0, 0, w, h), top);
            else
                Raylib.DrawRectangleGradientEx(new Rectangle(0, 0, w, h), top, bottom, bottom, top);
            return;
        }
        if (top.Equals(bottom))
        {
            // Raylib takes roundness as a share of the shorter side, not a radius: 10 in a 100 by
            // 40 box is 20 / 40 = 0.5.
            Raylib.DrawRectangleRounded(new Rectangle(0, 0, w, h), radius * 2 / MathF.Min(w, h), 16, top);
            return;
        }
        // A rounded gradient: the straight middle in one piece, the curved ends in thin rows.
        Raylib.DrawRectangleGradientEx(new Rectangle(0, radius, w, h - (2 * radius)), Mix(top, bottom, radius / h), Mix(top, bottom, 1 - (radius / h)), Mix(top, bottom, 1 - (radius / h)), Mix(top, bottom, radius / h));
        const float row = 1.5f;
        for (float y = 0; y < radius; y += row)
        {
            // Inset and colour are both taken at the row's middle. With radius 4 the first row has
            // mid 0.75 and dy 3.25, so the circle is 2.33 wide there and the inset is 1.67.
            float mid = y + (row / 2);
            float dy = radius - mid;
            float inset = radius - MathF.Sqrt(MathF.Max(0, (radius * radius) - (dy * dy)));
            // The last row is cut short so that it ends where the straight middle begins; with
            // radius 4 the rows are 1.5, 1.5 and 1 high. An overlap would show when the colours
            // are translucent.
            float hgt = MathF.Min(row, radius - y);
            Raylib.DrawRectangleRec(new Rectangle(inset, y, w - (2 * inset), hgt), Mix(top, bottom, mid / h));
            Raylib.DrawRectangleRec(new Rectangle(inset, h - y - hgt, w - (2 * inset), hgt), Mix(top, bottom, 1 - (mid / h)));
        }
    }

    public static void RectOutline(float w, float h, float radius, float width, Color color)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        var rec = new Rectangle(width / 2, width / 2, w - width, h - width);
        // The rounded outline is drawn on the shrunken rectangle, so its radius loses half the
        // width too: 40 by 20 with radius 6 and width 2 gives 5 * 2 / 18. The inner Max(1, ...)
        // keeps a tiny box from dividing by zero or less.
        if (radius < 0.5f)
            Raylib.DrawRectangleLinesEx(new Rectangle(0, 0, w, h), width, color);
        else
            Raylib.DrawRectangleRoundedLinesEx(rec, MathF.Max(0, radius - (width / 2)) * 2 / MathF.Max(1, MathF.Min(rec.Width, rec.Height)), 16, width, color);
    }

    public static void Ellipse(float w, float h, Color top, Color bottom, float fill)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(w / 2, h / 2, 0);
        // From here on the shape is a unit circle; the scale stretches it to the box.
        Rlgl.Scalef(w / 2, h / 2, 1);
        float end = 360f * fill;
        if (top.Equals(bottom))
        {
            // Sector angles start at +x and turn clockwise on screen; a fill starts at the top.
            Raylib.DrawCircleSector(Vector2.Zero, 1, -90, -90 + end, 72, top);
        }
        else
        {
            const int bands = 24;
            for (int i = 0; i < bands; i++)
            {
                // Bands cut the disc from y = -1 to 1, each in the one colour found at its middle.
                float y0 = -1 + (2f * i / bands);
                float y1 = -1 + (2f * (i + 1) / bands);
                Color c = Mix(top, bottom, (i + 0.5f) / bands);
                Band(y0, y1, c);
            }
        }
        Rlgl.PopMatrix();
    }

    public static void EllipseOutline(float w, float h, float width, Color color)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(w / 2, h / 2, 0);
        // The ring is a circle on the shorter side, stretched along the longer one, and its
        // thickness stretches too: in a 100 by 50 box a width of 2 is 2 at top and bottom but 4 at
        // the sides.
        float r = MathF.Min(w, h) / 2;
        Rlgl.Scalef(w / 2 / r, h / 2 / r, 1);
        Raylib.DrawRing(Vector2.Zero, r - width, r, 0, 360, 72, color);
        Rlgl.PopMatrix();
    }

    // One horizontal slice of the unit disc, as a strip of quads.
    private static void Band(float y0, float y1, Color c)
    {
        const int steps = 12;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int s = 0; s < steps; s++)
        {
            float a0 = y0 + ((y1 - y0) * s / steps);
            float a1 = y0 + ((y1 - y0) * (s + 1) / steps);
            // Half the disc's width at height a0, from x² + y² = 1. Max guards the root against
            // rounding just below zero at the poles.
            float x0 = MathF.Sqrt(MathF.Max(0, 1 - (a0 * a0)));
            float x1 = MathF.Sqrt(MathF.Max(0, 1 - (a1 * a1)));
            Rlgl.Vertex2f(-x0, a0);
            Rlgl.Vertex2f(-x1, a1);
            Rlgl.Vertex2f(x1, a1);
            Rlgl.Vertex2f(-x0, a0);
            Rlgl.Vertex2f(x1, a1);
            Rlgl.Vertex2f(x0, a0);
        }
        Rlgl.End();
    }

    /// <summary>
    /// A pie of the rectangle growing clockwise from the top, textured or plain: a fan from
    /// the centre to points on the rectangle's edge.
    /// </summary>
    public static void RadialFill(float w, float h, float fill, Color tint, Texture2D? texture, Rectangle source)
    {
        if (fill <= 0)
            return;
        // A full turn takes 96 slices and a quarter 24; a sliver still gets 3.
        int steps = Math.Max(3, (int)MathF.Ceiling(fill * 96));
        var center = new Vector2(w / 2, h / 2);
        // Without a texture the default white one is bound, so the tint shows as a plain colour.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vector2 prev = EdgePoint(0, w, h);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 next = EdgePoint(fill * i / steps, w, h);
            Vertex(center, w, h, texture, source);
            Vertex(next, w, h, texture, source);
            Vertex(prev, w, h, texture, source);
            Vertex(prev, w, h, texture, source);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A picture cut to the ellipse of its rectangle (round portraits).</summary>
    public static void TexturedEllipse(float w, float h, Color tint, Texture2D texture, Rectangle source)
    {
        const int steps = 96;
        var centre = new Vector2(w / 2, h / 2);
        // rlgl keeps a texture only for quads (beginning triangles resets it), so each slice
        // is a quad whose last corner repeats.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < steps; i++)
        {
            float a0 = i * MathF.Tau / steps;
            float a1 = (i + 1) * MathF.Tau / steps;
            var p0 = new Vector2(centre.X + (MathF.Cos(a0) * w / 2), centre.Y + (MathF.Sin(a0) * h / 2));
            var p1 = new Vector2(centre.X + (MathF.Cos(a1) * w / 2), centre.Y + (MathF.Sin(a1) * h / 2));
            Vertex(centre, w, h, texture, source);
            Vertex(p1, w, h, texture, source);
            Vertex(p0, w, h, texture, source);
            Vertex(p0, w, h, texture, source);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float w, float h, Texture2D? texture, Rectangle source)
    {
        // The source is in texture pixels, while rlgl wants shares of the texture. Halfway across
        // a source at x 64, 32 wide, in a texture 128 wide gives (64 + 16) / 128 = 0.625. The
        // coordinate must come before Vertex2f, which takes up the current one.
        if (texture is Texture2D t)
            Rlgl.TexCoord2f((source.X + (p.X / w * source.Width)) / t.Width, (source.Y + (p.Y / h * source.Height)) / t.Height);
        else
            Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // The point where a ray from the centre, turned clockwise from straight up, leaves the rectangle.
    private static Vector2 EdgePoint(float turn, float w, float h)
    {
        float angle = turn * MathF.Tau;
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        // The nearer side stops the ray; a direction almost parallel to a side never meets it,
        // hence MaxValue in place of a division by about zero. An eighth of a turn in a 100 by 50
        // box reaches the top after 35.4, at (75, 0), before the right side at 70.7.
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : (w / 2) / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : (h / 2) / MathF.Abs(dir.Y);
        float t = MathF.Min(tx, ty);
        return new Vector2(w / 2, h / 2) + (dir * t);
    }

    public static Color Mix(Color a, Color b, float t)
    {
        // Clamping keeps each channel between its two ends, so the cast to byte can't overflow.
        // Halves round to even: 10 to 20 at 0.25 is 12.5, which gives 12.
        t = Math.Clamp(t, 0, 1);
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + ((y - x) * t));
        return new Color(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }
}
