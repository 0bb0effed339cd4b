/*
 * Puts shapes, gradients and text onto whichever raylib target is being drawn to, in call order,
 * so a later call covers an earlier one. Calls take one of three routes: straight to a raylib draw
 * function, to Shapes under a temporary translation because its rectangles take no position, or
 * through Fan, which emits triangles around a centre point. Stars, ellipses and polygons differ in
 * the rim function they hand to Fan. The instance holds no state but the font book, which Text
 * refreshes before it draws.
 */
using System.Numerics;
using Marivel.Desktop.Rendering;
using Raylib_cs;

namespace Marivel.Desktop.Art;

/// <summary>
/// Drawing helpers for the art families: shapes, gradients, gloss and text in a picture's
/// own pixel space (y down). Pictures are drawn supersampled, so edges come out smooth.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Families draw through one painter instance; some helpers need its fonts, the rest stay instance members for one calling style.")]
public sealed class ArtPainter
{
    private const int CircleSegments = 96;
    private readonly FontBook fonts;

    internal ArtPainter(FontBook fonts) => this.fonts = fonts;

    /// <summary>
    /// An alpha of 255, the default, keeps the alpha that Hex parsed, so it can't be used to force
    /// a colour opaque; a smaller value replaces the parsed one. Throws on a null string.
    /// </summary>
    public static Color Rgb(string hex, byte alpha = 255)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var c = Marivel.Engine.UI.Rgba.Hex(hex);
        return new Color(c.R, c.G, c.B, alpha == 255 ? c.A : alpha);
    }

    /// <summary>
    /// Replaces the alpha instead of scaling it. The product is clamped and then truncated, so 0.35
    /// gives 89 (from 89.25), and values outside 0 to 1 can't wrap around in the byte cast.
    /// </summary>
    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(alpha * 255f, 0, 255));

    public static Color Mix(Color a, Color b, float t) => Shapes.Mix(a, b, t);

    /// <summary>Lighter (amount > 0) or darker (amount &lt; 0) by mixing with white or black.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? Mix(c, new Color(255, 255, 255, (int)c.A), amount) : Mix(c, new Color(0, 0, 0, (int)c.A), -amount);

    public void Clear(Color c) => Raylib.ClearBackground(c);

    public void Rect(float x, float y, float w, float h, Color c) => Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), c);

    public void Gradient(float x, float y, float w, float h, Color top, Color bottom) =>
        Raylib.DrawRectangleGradientEx(new Rectangle(x, y, w, h), top, bottom, bottom, top);

    public void GradientH(float x, float y, float w, float h, Color left, Color right) =>
        Raylib.DrawRectangleGradientEx(new Rectangle(x, y, w, h), left, left, right, right);

    public void RoundRect(float x, float y, float w, float h, float radius, Color c)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Shapes.Rect(w, h, c, c, radius);
        Rlgl.PopMatrix();
    }

    public void RoundRectGradient(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Shapes.Rect(w, h, top, bottom, radius);
        Rlgl.PopMatrix();
    }

    public void RoundRectOutline(float x, float y, float w, float h, float radius, float width, Color c)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Shapes.RectOutline(w, h, radius, width, c);
        Rlgl.PopMatrix();
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        Raylib.DrawCircleSector(new Vector2(cx, cy), r, 0, 360, CircleSegments, c);

    /// <summary>A disc shading from its centre colour to its rim colour.</summary>
    public void RadialGradient(float cx, float cy, float r, Color inner, Color outer) =>
        Fan(cx, cy, CircleSegments, i =>
        {
            float a = i * MathF.Tau / CircleSegments;
            return new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }, inner, outer);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Fan(cx, cy, CircleSegments, i =>
        {
            float a = i * MathF.Tau / CircleSegments;
            return new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }, c, c);

    public void EllipseGradient(float cx, float cy, float rx, float ry, Color inner, Color outer) =>
        Fan(cx, cy, CircleSegments, i =>
        {
            float a = i * MathF.Tau / CircleSegments;
            return new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }, inner, outer);

    public void Ring(float cx, float cy, float inner, float outer, Color c, float startDeg = 0, float endDeg = 360) =>
        Raylib.DrawRing(new Vector2(cx, cy), inner, outer, startDeg, endDeg, CircleSegments, c);

    public void Line(float x0, float y0, float x1, float y1, float thick, Color c) =>
        Raylib.DrawLineEx(new Vector2(x0, y0), new Vector2(x1, y1), thick, c);

    /// <summary>A filled convex polygon (points in order, either winding).</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color c)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 3)
            return;
        // The average of the corners lies inside a convex shape, which lets Fan reach each corner
        // without leaving it. A concave outline may put it outside, and the fill then spills over
        // the edge.
        Vector2 centre = Vector2.Zero;
        foreach (Vector2 p in points)
            centre += p;
        centre /= points.Count;
        Fan(centre.X, centre.Y, points.Count, i => points[i % points.Count], c, c);
    }

    /// <summary>A star of n points (also works as a burst or a flower).</summary>
    public void Star(float cx, float cy, float outer, float inner, int points, Color c, float rotationDeg = -90)
    {
        // Corners alternate between the two radii, so 5 points make 10 corners 36 degrees apart;
        // the default -90 puts the first tip straight up.
        int n = points * 2;
        Fan(cx, cy, n, i =>
        {
            float a = (rotationDeg * MathF.PI / 180f) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            return new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }, c, c);
    }

    /// <summary>A soft white sheen over the top of a rounded shape, for a glossy look.</summary>
    public void Gloss(float x, float y, float w, float h, float radius, float strength = 0.35f) =>
        RoundRectGradient(x + (w * 0.06f), y + (h * 0.04f), w * 0.88f, h * 0.45f, radius * 0.8f,
            new Color(255, 255, 255, (int)(255 * strength)), new Color(255, 255, 255, 0));

    /// <summary>A blurred-looking shadow: stacked translucent rounded rectangles.</summary>
    public void SoftShadow(float x, float y, float w, float h, float radius, float spread, float alpha = 0.35f)
    {
        const int steps = 6;
        // Layers go from widest to tightest and pile up: the outermost rim gets one layer, the
        // area inside the smallest gets six. At alpha 0.35 each layer has alpha 14 of 255 (14.875
        // truncated), which blends to about 0.29 at the core; below about 0.0235 each layer
        // truncates to zero and nothing shows.
        for (int i = steps; i >= 1; i--)
        {
            float grow = spread * i / steps;
            RoundRect(x - grow, y - grow, w + (2 * grow), h + (2 * grow), radius + grow, new Color(0, 0, 0, (int)(255 * alpha / steps)));
        }
    }

    /// <summary>Text centred on a point (or left-aligned at it), in the game's font.</summary>
    public void Text(string text, float x, float y, float size, Color c, bool bold = true, bool centred = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        fonts.Want(text);
        // The batch is flushed before BeginFrame so that glyphs already queued are drawn before
        // the fonts can change, and Get comes after it so this text uses the refreshed font.
        if (fonts.HasWanted)
        {
            Rlgl.DrawRenderBatchActive();
            fonts.BeginFrame();
        }
        Font font = fonts.Get(bold);
        Vector2 measure = Raylib.MeasureTextEx(font, text, size, 0);
        var at = centred ? new Vector2(x - (measure.X / 2), y - (measure.Y / 2)) : new Vector2(x, y);
        Raylib.DrawTextEx(font, text, at, size, 0, c);
    }

    public Vector2 MeasureText(string text, float size, bool bold = true) => Raylib.MeasureTextEx(fonts.Get(bold), text, size, 0);

    /// <summary>Runs drawing code moved, turned (degrees) and scaled about a point.</summary>
    public void Transformed(float x, float y, float rotationDeg, float scale, Action draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        Rlgl.PushMatrix();
        // The calls compose so that a drawn point is scaled, then turned, then moved; draw
        // therefore works in coordinates around (0, 0). With 90 degrees and scale 2, its (10, 0)
        // lands at (x, y + 20).
        Rlgl.Translatef(x, y, 0);
        Rlgl.Rotatef(rotationDeg, 0, 0, 1);
        Rlgl.Scalef(scale, scale, 1);
        draw();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Emits one triangle per rim step, asking point for index i and the next one; colours set per
    /// vertex blend from centre to rim. The centre must see the whole rim in a straight line,
    /// otherwise triangles spill outside. A count of zero draws nothing.
    /// </summary>
    private static void Fan(float cx, float cy, int count, Func<int, Vector2> point, Color centre, Color rim)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < count; i++)
        {
            Vector2 a = point(i);
            // The last triangle reuses index 0 rather than count, so a closed shape meets its
            // first corner exactly; with 96 steps, i = 95 pairs with 0.
            Vector2 b = point((i + 1) % count == 0 && count > 2 ? 0 : i + 1);
            Rlgl.Color4ub(centre.R, centre.G, centre.B, centre.A);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(cx, cy);
            Rlgl.Color4ub(rim.R, rim.G, rim.B, rim.A);
            // Counter-clockwise on screen so raylib's culling keeps the triangle.
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.Vertex2f(a.X, a.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
