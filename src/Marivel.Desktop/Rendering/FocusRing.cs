using System.Numerics;
using Marivel.Engine.UI;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// The keyboard's focus ring: a bright rounded frame a little outside the focused
/// element, dark-edged so it reads on the cream cards and on the night sky alike, and
/// sky blue so it is never taken for the gold frames that mark a choice. Round
/// things (pawns, the dice, round buttons) get a frame rounded to match.
/// </summary>
public static class FocusRing
{
    public const float Gap = 12;
    public const float Width = 7;
    public static readonly Color Bright = new(98, 230, 255, 255);
    public static readonly Color Edge = new(24, 16, 48, 230);

    public static void Draw(Element focused, Vector2 canvas)
    {
        ArgumentNullException.ThrowIfNull(focused);
        Rectangle box = Inside(Around(focused), canvas);
        float roundness = 0.35f;
        if (box.Width > 0 && box.Height > 0 && MathF.Abs(box.Width - box.Height) < MathF.Max(box.Width, box.Height) * 0.35f)
            roundness = 1f;
        Raylib.DrawRectangleRoundedLinesEx(Grow(box, Width * 0.5f), roundness, 24, Width + 5, Edge);
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, 24, Width, Bright);
    }

    /// <summary>The focused element's rectangle on the canvas (turned ones by their corners), widened by the gap.</summary>
    public static Rectangle Around(Element e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return Grow(CanvasBounds.Of(e), Gap);
    }

    // A button at the canvas's edge keeps its whole ring in sight.
    private static Rectangle Inside(Rectangle r, Vector2 canvas)
    {
        float m = Width + 4;
        float x0 = MathF.Max(r.X, m);
        float y0 = MathF.Max(r.Y, m);
        float x1 = MathF.Min(r.X + r.Width, canvas.X - m);
        float y1 = MathF.Min(r.Y + r.Height, canvas.Y - m);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : r;
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));
}
