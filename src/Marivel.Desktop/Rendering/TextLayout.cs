/*
 * Fit lays the text out at the asked size, checks the lines against the box, and repeats with a
 * smaller font until they fit or the smallest size is reached. Each try starts again from the
 * whole text, because a smaller font can break lines elsewhere.
 */
using System.Numerics;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width, shrinking the font when allowed. Plain
/// code: the width of a run of text at a size is asked of <c>width</c>.
/// </summary>
public static class TextLayout
{
    public const float LineSpacing = 1.15f;

    public static (List<string> Lines, float Size) Fit(Font font, string text, float size, float? minSize, float width, float height, bool wrap) =>
        Fit((t, s) => Measure(font, t, s).X, text, size, minSize, width, height, wrap);

    public static (List<string> Lines, float Size) Fit(Func<string, float, float> measure, string text, float size, float? minSize, float width, float height, bool wrap)
    {
        ArgumentNullException.ThrowIfNull(measure);
        ArgumentNullException.ThrowIfNull(text);
        float s = size;
        while (true)
        {
            List<string> lines = wrap ? Wrap(measure, text, s, width) : [.. text.Split('\n')];
            // Half a unit of slack absorbs rounding. Three lines at size 20 need 3 * 20 * 1.15 =
            // 69.
            bool fits = lines.Count * s * LineSpacing <= height + 0.5f && lines.TrueForAll(l => Width(measure, l, s) <= width + 0.5f);
            // At the smallest size the lines are returned even when they overflow.
            if (fits || minSize is null || s <= minSize.Value)
                return (lines, s);
            // Each step takes off 8%, but at least 1, so the loop ends: from 20 with a minimum of
            // 17 it tries 20, 18.4 and 17.
            s = MathF.Max(minSize.Value, s - MathF.Max(1, s * 0.08f));
        }
    }

    public static Vector2 Measure(Font font, string text, float size) =>
        text.Length == 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(font, text, size, 0);

    /// <summary>The width of a line; an empty one is asked nothing.</summary>
    public static float Width(Func<string, float, float> measure, string text, float size)
    {
        ArgumentNullException.ThrowIfNull(measure);
        ArgumentNullException.ThrowIfNull(text);
        return text.Length == 0 ? 0 : measure(text, size);
    }

    /// <summary>
    /// Breaks only at spaces and newlines, so a word wider than the box stays whole on its own
    /// line, and an empty paragraph gives an empty line.
    /// </summary>
    private static List<string> Wrap(Func<string, float, float> measure, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string[] words = paragraph.Split(' ');
            string line = "";
            foreach (string word in words)
            {
                // Empty words from doubled spaces keep those spaces inside a line, while spaces
                // that open a line are dropped.
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Width(measure, candidate, size) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
