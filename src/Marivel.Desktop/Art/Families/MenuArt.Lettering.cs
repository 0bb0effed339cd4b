/*
 * Builds words from stroke letters and paints the logo with them. Word scales the centre lines
 * from Glyph, turns them into stroke pieces and places each letter on an arch. DrawLetters then
 * paints outline, side, rim and face in that order, using the colours and sizes of a Lettering.
 * DrawLogo joins these for the word-mark and sets a die and sparkles by reading the positions of
 * the finished letters.
 */
using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class MenuArt
{
    // ---- Lettering: chunky letters of round-ended strokes, with a dark outline, a deep side and a glossy face.

    private readonly record struct Lettering(Color Outline, float OutlineWidth, Color Side, float Depth, Color Rim, Color Top, Color Upper, Color Lower, Color Bottom);

    /// <summary>
    /// Pieces are relative to the letter's centre, which is At. Top and Bottom are the local ends
    /// including half the stroke, so for a cap height of 116 and a stroke of 30 they are -73 and
    /// 73.
    /// </summary>
    private readonly record struct Letter(List<Vector2[]> Pieces, Vector2 At, float Angle, float Top, float Bottom);

    // Centre lines of the letters on a 100-high grid, and the width of each.
    private static (float Width, Vector2[][] Lines) Glyph(char c) => c switch
    {
        'M' => (92, [[V(0, 100), V(0, 0), V(46, 60), V(92, 0), V(92, 100)]]),
        'A' => (86, [[V(0, 100), V(43, 0), V(86, 100)], [V(18, 64), V(68, 64)]]),
        'R' => (72, [[V(0, 100), V(0, 0), V(42, 0), .. Arc(42, 27, 27, 27, -90, 90, 14)[1..], V(0, 54)], [V(32, 54), V(72, 100)]]),
        'I' => (0, [[V(0, 0), V(0, 100)]]),
        'V' => (86, [[V(0, 0), V(43, 100), V(86, 0)]]),
        'E' => (62, [[V(62, 0), V(0, 0), V(0, 100), V(62, 100)], [V(0, 50), V(52, 50)]]),
        'L' => (60, [[V(0, 0), V(0, 100), V(60, 100)]]),
        'S' => (58, [[.. Arc(29, 26, 29, 26, -28, -270, 16), .. Arc(29, 76, 29, 24, -90, 152, 18)[1..]]]),
        _ => (0, []),
    };

    /// <summary>A word's letters laid out from a left edge, on a gentle arch when bend is not 0.</summary>
    private static List<Letter> Word(string text, float left, float baseline, float capHeight, float thick, float gap, float bend, float span)
    {
        float k = capHeight / 100f;
        var letters = new List<Letter>();
        float x = left;
        float total = text.Sum(ch => (Glyph(ch).Width * k) + thick) + (gap * (text.Length - 1));
        float mid = left + (total / 2);
        foreach (char ch in text)
        {
            var (width, lines) = Glyph(ch);
            float w = width * k;
            // Shifts the lines so that the letter's centre is the origin, the point DrawLetters
            // turns it about.
            var scaled = lines.Select(l => l.Select(v => new Vector2((v.X * k) - (w / 2), (v.Y * k) - (capHeight / 2))).ToArray());
            float cx = x + (thick / 2) + (w / 2);
            // Signed distance from the word's middle in units of span, so span must not be 0. The
            // lift is the full bend at u 0 and falls with u squared; the angle follows the slope
            // of that curve. In the logo, M has u near -0.77, a lift of about 6.5 out of 16 and a
            // turn of about -3.3 degrees.
            float u = (cx - mid) / span;
            float lift = bend * (1 - (u * u));
            float slope = 2 * bend * u / span;
            float angle = MathF.Atan(slope) * 180 / MathF.PI;
            letters.Add(new Letter(StrokePieces(scaled, thick), new Vector2(cx, baseline - (capHeight / 2) - lift), angle, -(capHeight / 2) - (thick / 2), (capHeight / 2) + (thick / 2)));
            x += w + thick + gap;
        }
        return letters;
    }

    private static void DrawLetters(ArtPainter p, List<Letter> letters, Lettering s)
    {
        Vector2 down = new(0, s.Depth);
        // Layer by layer over every letter, so no outline lands on a neighbour's face.
        for (int layer = 0; layer < 4; layer++)
        {
            foreach (Letter l in letters)
            {
                p.Transformed(l.At.X, l.At.Y, l.Angle, 1, () =>
                {
                    foreach (Vector2[] piece in l.Pieces)
                    {
                        switch (layer)
                        {
                            case 0:
                                // The hull of a piece and its lowered copy is the shape swept by
                                // the depth. It is taken piece by piece, because one hull over a
                                // whole letter would fill notches such as the one in M.
                                Fill(Inflate(Hull(piece.Concat(piece.Select(v => v + down))), s.OutlineWidth), s.Outline);
                                break;
                            case 1:
                                Fill(Hull(piece.Concat(piece.Select(v => v + down))), s.Side);
                                break;
                            case 2:
                                // Reaches 2.5 past the face, which is painted next, so only a thin
                                // rim stays visible.
                                Fill(Inflate(piece, 2.5f), s.Rim);
                                break;
                            default:
                                Face(piece, l);
                                break;
                        }
                    }
                });
            }
        }

        void Face(Vector2[] piece, Letter l)
        {
            // Two gradients with a step between them: the hard shine line of a glossy letter.
            float mid = l.Top + ((l.Bottom - l.Top) * 0.48f);
            foreach (bool above in new[] { true, false })
            {
                // A piece may lie wholly on one side of the split, leaving fewer than three points
                // and nothing to fill.
                List<Vector2> half = ClipY(piece, mid, above);
                if (half.Count < 3)
                    continue;
                // Heights are measured against the whole letter, not the piece, so neighbouring
                // pieces have the same colour at the same height. The clamp holds the end colours
                // for points beyond the letter's range.
                Color At(float y) => above
                    ? Mix(s.Top, s.Upper, Math.Clamp((y - l.Top) / (mid - l.Top), 0, 1))
                    : Mix(s.Lower, s.Bottom, Math.Clamp((y - mid) / (l.Bottom - mid), 0, 1));
                Vector2 c = Centroid(half);
                Fill(half, c, At(c.Y), v => At(v.Y));
            }
        }
    }

    private static readonly Lettering Golden = new(
        Outline: Rgb("#1B1450"), OutlineWidth: 9, Side: Rgb("#B8560A"), Depth: 11, Rim: Rgb("#8A3C04"),
        Top: Rgb("#FFFBD6"), Upper: Rgb("#FFDA4E"), Lower: Rgb("#FFC21F"), Bottom: Rgb("#F08A10"));

    // ---- The word-mark.

    private static void DrawLogo(ArtPainter p)
    {
        List<Letter> letters = Word("MARIVEL", 58, 212, 116, 30, 10, 16, 430);
        // The die needs the L to be last, and the sparkles below pick M, R and V by index, so
        // another word would need new anchors.
        Letter l = letters[^1];
        DrawLetters(p, letters, Golden);
        // A die tucked into the crook of the L.
        float dieX = l.At.X + 24, dieY = l.At.Y + 4;
        p.Transformed(dieX, dieY, 14, 1, () => LogoDie(p));
        Sparkle(p, letters[0].At.X - 30, letters[0].At.Y - 64, 14);
        Sparkle(p, letters[2].At.X + 30, letters[2].At.Y - 70, 10);
        Sparkle(p, letters[4].At.X - 18, letters[4].At.Y - 44, 9);
    }

    /// <summary>The logo's red die, 60 across about the origin.</summary>
    private static void LogoDie(ArtPainter p)
    {
        Vector2[] face = RoundBox(-30, -30, 60, 60, 14);
        Fill(Inflate([.. face.Select(v => v + V(0, 7))], 8), Rgb("#1B1450"));
        Fill([.. face.Select(v => v + V(0, 7))], Red.Dark);
        // The centre colour sits up and to the left, and rim points above the middle are lighter
        // than those below, so the light seems to come from the upper left.
        Fill(face, V(-10, -12), Red.Light, v => v.Y > 0 ? Red.Base : Mix(Red.Base, Red.Light, 0.3f));
        foreach (var (x, y) in new[] { (-15f, -15f), (15f, -15f), (0f, 0f), (-15f, 15f), (15f, 15f) })
        {
            // A slightly larger dark dot, 1.5 lower, leaves a shadow under the white pip.
            p.Circle(x, y + 1.5f, 6.5f, Red.Ink);
            p.Circle(x, y, 6, Color.White);
        }
        p.EllipseGradient(-6, -20, 20, 6, WithAlpha(Color.White, 0.5f), WithAlpha(Color.White, 0));
    }
}
