using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Kit;

/// <summary>
/// Draws bold shapes twice: first grown and in ink for the outline, then in their colours,
/// so a group of shapes shares one clean outer rim.
/// </summary>
internal sealed class Toon(ArtPainter p, Color ink)
{
    private const float Rim = 5;
    private bool inking;

    public void Figure(Action shapes)
    {
        inking = true;
        shapes();
        inking = false;
        shapes();
    }

    private Color C(Color c) => inking ? ink : c;

    private float G => inking ? Rim : 0;

    /// <summary>
    /// An animal's head: a round head with a round ear each side, mirrored about x = cx, in one
    /// outline, then a smaller disc in each ear, moved toward the face by inset.
    /// </summary>
    public void EaredHead(float cx, (float X, float Y, float R) ear, Color earColour, (float Y, float Rx, float Ry) head, Color headColour, float innerR, Color innerColour, float inset = 0)
    {
        float otherX = (2 * cx) - ear.X;
        Figure(() =>
        {
            Circle(ear.X, ear.Y, ear.R, earColour);
            Circle(otherX, ear.Y, ear.R, earColour);
            Ellipse(cx, head.Y, head.Rx, head.Ry, headColour, true);
        });
        p.Circle(ear.X + inset, ear.Y + inset, innerR, innerColour);
        p.Circle(otherX - inset, ear.Y + inset, innerR, innerColour);
    }

    public void Circle(float x, float y, float r, Color c, bool shine = false)
    {
        p.Circle(x, y, r + G, C(c));
        if (shine && !inking)
            Shine(x, y, r, r);
    }

    public void Ellipse(float x, float y, float rx, float ry, Color c, bool shine = false)
    {
        p.Ellipse(x, y, rx + G, ry + G, C(c));
        if (shine && !inking)
            Shine(x, y, rx, ry);
    }

    public void Rot(float x, float y, float rx, float ry, float deg, Color c) => FaceKit.RotEllipse(p, x, y, rx + G, ry + G, deg, C(c));

    public void Round(float x, float y, float w, float h, float r, Color c) => p.RoundRect(x - G, y - G, w + (2 * G), h + (2 * G), r + G, C(c));

    public void Capsule(float x0, float y0, float x1, float y1, float thick, Color c) => FaceKit.Capsule(p, x0, y0, x1, y1, thick + (2 * G), C(c));

    public void Poly(Vector2[] pts, Color c)
    {
        p.Polygon(pts, C(c));
        if (inking)
            Edges(pts);
    }

    public void Fan(Vector2 centre, Vector2[] pts, Color c)
    {
        FaceKit.FanFrom(centre, pts, C(c));
        if (inking)
            Edges(pts);
    }

    public void Ribbon(Vector2[] path, float w0, float w1, Color c)
    {
        FaceKit.Ribbon(path, w0 + (2 * G), w1 + (2 * G), C(c));
        Vector2 end = path[^1];
        p.Circle(end.X, end.Y, (w1 / 2) + G, C(c));
    }

    private void Edges(Vector2[] pts)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length];
            FaceKit.Capsule(p, a.X, a.Y, b.X, b.Y, Rim * 2, ink);
        }
    }

    // A soft light on the upper left and a little shade low down make a flat shape look rounded.
    private void Shine(float x, float y, float rx, float ry)
    {
        p.EllipseGradient(x - (rx * 0.3f), y - (ry * 0.42f), rx * 0.5f, ry * 0.32f, WithAlpha(Color.White, 0.45f), WithAlpha(Color.White, 0));
    }
}
