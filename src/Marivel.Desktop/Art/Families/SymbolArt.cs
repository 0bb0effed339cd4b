/*
 * Paints the window's icon and one mark per pawn colour. Draw and SizeOf recognise a mark through
 * MarkOf, which looks for the colour whose path matches; any other path has a null size and paints
 * nothing. DrawMark is the shared shape routine, laying a smaller light shape on a dark one, and
 * DrawIcon reuses it on four corner tiles before it puts a die over the middle.
 */
using System.Numerics;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The window's icon, and the colour marks: one plain shape per pawn colour, white on a
/// dark edge so it reads on every colour and board, for players who cannot tell the
/// colours apart.
/// </summary>
public sealed class SymbolArt : IArtFamily
{
    public const int MarkSize = 96;
    public const int IconSize = 256;

    private static readonly Color Ink = Rgb("#1B1233");
    private static readonly Color Chalk = Rgb("#FFFDF4");

    public string Name => "symbols";

    public IReadOnlyList<string> Paths => PicturePaths.Symbols;

    public (int Width, int Height)? SizeOf(string path) =>
        path == PicturePaths.AppIcon ? (IconSize, IconSize) : MarkOf(path) is not null ? (MarkSize, MarkSize) : null;

    /// <summary>
    /// The result is nullable because 0 is a real colour and cannot stand for "no match".
    /// </summary>
    private static int? MarkOf(string path)
    {
        for (int c = 0; c < PicturePaths.PawnColours; c++)
        {
            if (path == PicturePaths.ColourMark(c))
                return c;
        }
        return null;
    }

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (path == PicturePaths.AppIcon)
            DrawIcon(painter);
        else if (MarkOf(path) is int colour)
            DrawMark(painter, colour, MarkSize / 2f, MarkSize / 2f, MarkSize / 2f - 4, Ink, Chalk);
    }

    /// <summary>A colour's shape about a centre: the dark edge first, the light shape inside it.</summary>
    public static void DrawMark(ArtPainter p, int colour, float cx, float cy, float r, Color edge, Color fill)
    {
        ArgumentNullException.ThrowIfNull(p);
        // The edge scales with the mark: Draw passes r = 44, so e is 8.8 and the circle's radius
        // goes from 37.84 to 29.04.
        float e = r * 0.2f;
        switch (colour)
        {
            case 0:
                p.Circle(cx, cy, r * 0.86f, edge);
                p.Circle(cx, cy, (r * 0.86f) - e, fill);
                break;
            case 1:
                p.Polygon(Triangle(cx, cy + (r * 0.12f), r * 1.06f), edge);
                // Taking an amount off the corner radius moves a triangle's sides in by half of
                // it, so 1.9 * e leaves an edge of 0.95 * e.
                p.Polygon(Triangle(cx, cy + (r * 0.12f), (r * 1.06f) - (e * 1.9f)), fill);
                break;
            case 2:
                p.RoundRect(cx - (r * 0.78f), cy - (r * 0.78f), r * 1.56f, r * 1.56f, r * 0.16f, edge);
                p.RoundRect(cx - (r * 0.78f) + e, cy - (r * 0.78f) + e, (r * 1.56f) - (2 * e), (r * 1.56f) - (2 * e), r * 0.08f, fill);
                break;
            // Any colour outside 0 to 2 ends up here as a star.
            default:
                p.Star(cx, cy + (r * 0.05f), r, r * 0.46f, 5, edge);
                p.Star(cx, cy + (r * 0.05f), r - (e * 1.5f), (r * 0.46f) - (e * 0.7f), 5, fill);
                break;
        }
    }

    /// <summary>
    /// An equilateral triangle pointing up, as 0.5 and 0.866 are the sines of 30 and 60 degrees.
    /// </summary>
    private static Vector2[] Triangle(float cx, float cy, float r) =>
    [
        new(cx, cy - r),
        new(cx + (r * 0.866f), cy + (r * 0.5f)),
        new(cx - (r * 0.866f), cy + (r * 0.5f)),
    ];

    // The board's four corners, each with its shape, and a die thrown across the middle.
    private static void DrawIcon(ArtPainter p)
    {
        p.SoftShadow(14, 18, 228, 228, 52, 10, 0.45f);
        p.RoundRectGradient(12, 10, 232, 232, 52, Rgb("#3B2A86"), Rgb("#150E36"));
        p.RoundRectOutline(12, 10, 232, 232, 52, 4, Rgb("#FFD46A", 200));
        (float X, float Y, Color C, int Mark)[] corners =
        [
            (34, 32, Rgb("#F0433A"), 2),
            (140, 32, Rgb("#2DBE60"), 1),
            (34, 138, Rgb("#2F7DF6"), 0),
            (140, 138, Rgb("#FFD02B"), 3),
        ];
        foreach (var (x, y, c, mark) in corners)
        {
            // Tiles of 82 pixels start at 34 and 140, so the gap between them runs from 116 to
            // 140. Its middle, 128, is where the die is centred, and the die covers the tiles'
            // inner corners.
            p.RoundRectGradient(x, y, 82, 82, 18, Shade(c, 0.12f), Shade(c, -0.18f));
            DrawMark(p, mark, x + 41, y + 41, 24, WithAlpha(Ink, 0.55f), WithAlpha(Chalk, 0.92f));
        }
        p.Transformed(128, 126, -14, 1, () =>
        {
            p.SoftShadow(-44, -40, 88, 88, 20, 8, 0.5f);
            p.RoundRectGradient(-44, -44, 88, 88, 20, Chalk, Rgb("#E6DDC4"));
            p.RoundRectOutline(-44, -44, 88, 88, 20, 3, Ink);
            foreach (var (dx, dy) in new[] { (-22, -22), (22, -22), (0, 0), (-22, 22), (22, 22) })
                p.Circle(dx, dy, 8.5f, Ink);
        });
    }
}
