using System.Numerics;
using Marivel.Engine.UI;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>Where an element lies on the canvas, for clipping and for the focus ring alike.</summary>
public static class CanvasBounds
{
    /// <summary>The element's rectangle on the canvas; a turned one by the box around its corners.</summary>
    public static Rectangle Of(Element e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Vector2 min = e.RectMin;
        Vector2 max = min + e.RectSize;
        Vector2[] corners =
        [
            Vector2.Transform(min, e.WorldMatrix),
            Vector2.Transform(max, e.WorldMatrix),
            Vector2.Transform(new Vector2(min.X, max.Y), e.WorldMatrix),
            Vector2.Transform(new Vector2(max.X, min.Y), e.WorldMatrix),
        ];
        float x0 = corners.Min(c => c.X);
        float y0 = corners.Min(c => c.Y);
        float x1 = corners.Max(c => c.X);
        float y1 = corners.Max(c => c.Y);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
