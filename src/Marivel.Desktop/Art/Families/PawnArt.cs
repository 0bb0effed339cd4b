/*
 * Draws the pawn pictures of a board game from code, one for every pairing of a design and a
 * player colour. The constructor maps each picture path to its design and colour numbers, and
 * SizeOf and Draw look paths up in that map, so a path that is missing from it has no size and
 * paints nothing. Draw lays down the ground shadow first and then runs the design's own painter
 * over it with the player's tones. Plinth, Prism, Chord and Bar are shape helpers for those
 * painters.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The pawn designs "Pawns/{design}/{colour}": 22 toy pieces, each in the four player
/// colours. Every piece has a thick dark rim so it reads at board size.
/// </summary>
public sealed partial class PawnArt : IArtFamily
{
    public const int Designs = PicturePaths.PawnDesigns;
    public const int Colours = PicturePaths.PawnColours;
    private const int Width = 96;
    private const int Height = 128;
    private const float Cx = Width / 2f;

    private static readonly Tones[] Players = [Blue, Green, Red, Yellow];

    /// <summary>
    /// The position in this list is the design number that Draw takes from the path, so reordering
    /// entries changes which piece an existing path shows. The list needs at least Designs entries,
    /// or Draw would index past its end.
    /// </summary>
    private static readonly Action<ArtPainter, Tones>[] Pieces =
    [
        Classic, Pin, ChessPawn, King, StarHead, Gem, Robot, Cat, Rocket, Shield, Heart,
        Crystal, Flame, Diamond, Mushroom, Ghost, Bird, Rook, Potion, Bell, Cupcake, Planet,
    ];

    private readonly Dictionary<string, (int Design, int Colour)> index = new(StringComparer.Ordinal);

    public PawnArt()
    {
        for (int d = 0; d < Designs; d++)
        {
            for (int c = 0; c < Colours; c++)
                index[PicturePaths.Pawn(d, c)] = (d, c);
        }
    }

    public string Name => "pawns";

    public IReadOnlyList<string> Paths => PicturePaths.Pawns;

    public (int Width, int Height)? SizeOf(string path) => path is not null && index.ContainsKey(path) ? (Width, Height) : null;

    public void Draw(string path, ArtPainter painter)
    {
        // An unknown path returns without painting, but a null path throws from the dictionary
        // lookup, unlike in SizeOf, which answers null.
        ArgumentNullException.ThrowIfNull(painter);
        if (!index.TryGetValue(path, out var which))
            return;
        Ground(painter);
        Pieces[which.Design](painter, Players[which.Colour]);
    }

    private static void Ground(ArtPainter p)
    {
        // The smaller ellipse overlaps the larger one, so their alphas add up to a darker core
        // with a soft edge.
        p.Ellipse(Cx, 119, 38, 7.5f, new Color(0, 0, 0, 40));
        p.Ellipse(Cx, 119, 30, 5.5f, new Color(0, 0, 0, 60));
    }

    // A flat puck the lighter pieces stand on: side band, bottom curve and a lit top face.
    private static void Plinth(ArtPainter p, Tones t, float y, float hw, float depth = 11)
    {
        Solid(t, Part.Lathe(Cx, (y - depth, hw * 0.9f), (y, hw)), Part.Poly(Oval(Cx, y, hw, hw * 0.24f)));
        Fill(Oval(Cx, y - depth, hw * 0.9f, hw * 0.2f), Mix(t.Base, t.Light, 0.55f));
        p.Ellipse(Cx - (hw * 0.35f), y - depth, hw * 0.3f, hw * 0.07f, WithAlpha(Color.White, 0.45f));
    }

    private static void Prism(Vector2[] pts, Tones t)
    {
        // Points: bottom left, shoulder left, tip, shoulder right, bottom right.
        Outline(pts, Rim * 0.8f, t.Ink);
        // The ridge starts 35% of the way from the tip down to the shoulder line. The left facets
        // get the lighter tones and the right ones the darker, so the light seems to come from the
        // left.
        Vector2 spineTop = Vector2.Lerp(pts[2], (pts[1] + pts[3]) / 2, 0.35f);
        Vector2 spineBottom = (pts[0] + pts[4]) / 2;
        Fill([pts[0], pts[1], spineTop, spineBottom], Mix(t.Base, t.Light, 0.55f));
        Fill([spineBottom, spineTop, pts[3], pts[4]], t.Dark);
        Fill([pts[1], pts[2], spineTop], Mix(t.Light, Color.White, 0.4f));
        Fill([spineTop, pts[2], pts[3]], t.Base);
        Raylib.DrawLineEx(spineTop, spineBottom, 1.4f, WithAlpha(t.Light, 0.6f));
    }

    private static Vector2[] PrismPoints(float cx, float bottom, float w, float h) =>
        [new(cx - (w / 2), bottom), new(cx - (w / 2), bottom - h + (w * 0.7f)), new(cx, bottom - h), new(cx + (w / 2), bottom - h + (w * 0.7f)), new(cx + (w / 2), bottom)];

    // The part of a disc between two heights (relative to its centre): a convex slice.
    private static Vector2[] Chord(float cx, float cy, float r, float y0, float y1)
    {
        // Needs y0 and y1 within -r to r, since Asin gives NaN beyond that. With r 10, y0 0 and y1
        // 5 the right side runs from 0 to 30 degrees and the left side back up from 150 to 180,
        // which keeps the points in order round the slice.
        float a0 = MathF.Asin(y0 / r) * 180 / MathF.PI, a1 = MathF.Asin(y1 / r) * 180 / MathF.PI;
        return [.. Arc(cx, cy, r, r, a0, a1, 10), .. Arc(cx, cy, r, r, 180 - a1, 180 - a0, 10)];
    }

    /// <summary>
    /// The 3 units of width are measured across x, so the bar gets thinner as it leans and has no
    /// area when it is level.
    /// </summary>
    private static Vector2[] Bar(float x0, float y0, float x1, float y1) =>
        [new(x0 - 1.5f, y0), new(x1 - 1.5f, y1), new(x1 + 1.5f, y1), new(x0 + 1.5f, y0)];
}
