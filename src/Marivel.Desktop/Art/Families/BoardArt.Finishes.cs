/*
 * Paints the decoration that sets one board finish apart from another: FrameMotif on the outer
 * frame, BandMotif on a coloured yard band, InnerMotif on the panel inside it. Each switches on
 * Scheme.Motif and builds its marks from the pattern helpers of the same class; a motif without a
 * case adds nothing. No state is kept between calls. Scatter comes from the ArtRandom passed in,
 * so adding or reordering random draws shifts the marks that follow. Statement order is paint
 * order, which is why wide faint strokes come before the sharp lines that sit on them.
 */
using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class BoardArt
{
    // ---- Finishes: patterns on the frame, the yard bands and the yard panels

    private static void FrameMotif(ArtPainter p, Scheme s, ArtRandom rng)
    {
        // Royal shares its line with Marble here and gets its studs from the separate check after
        // the switch.
        switch (s.Motif)
        {
            case Motif.Wood:
                for (int k = 0; k < 4; k++)
                {
                    // Gives insets of 2.5, 4.9, 7.3 and 9.7. The same inset comes off the corner
                    // radius, which keeps the rounded corners concentric, and twice the inset
                    // comes off width and height to keep the ring centred.
                    float inset = 2.5f + (k * 2.4f);
                    p.RoundRectOutline(inset, inset, Size - (2 * inset), Size - (2 * inset), Corner - inset, 0.9f, WithAlpha(Shade(s.FrameBottom, -0.45f), 0.35f));
                }
                break;
            case Motif.Marble:
            case Motif.Royal:
                // The line sits 45% of the way into the frame; Frame * 0.9 is that inset counted
                // on both sides.
                p.RoundRectOutline(Frame * 0.45f, Frame * 0.45f, Size - (Frame * 0.9f), Size - (Frame * 0.9f), Corner - (Frame * 0.45f), 1.8f, s.Accent);
                break;
            case Motif.Neon:
                // The broad stroke at a quarter alpha is the glow. It must come first, or it would
                // veil the solid tube drawn over it.
                p.RoundRectOutline(3.5f, 3.5f, Size - 7, Size - 7, Corner - 3.5f, 5f, WithAlpha(s.Accent, 0.25f));
                p.RoundRectOutline(5f, 5f, Size - 10, Size - 10, Corner - 5, 2f, s.Accent);
                p.RoundRectOutline(8.5f, 8.5f, Size - 17, Size - 17, Corner - 8.5f, 1.5f, WithAlpha(Rgb("#5FE6FF"), 0.9f));
                break;
            case Motif.Candy:
                {
                    // The clip is the whole rounded board, not only the frame, so whatever should
                    // stay free of stripes has to be painted after this call.
                    List<Vector2> clip = RoundRectPoly(0, 0, Size, Size, Corner);
                    // Slanted stripes reach sideways past their centre, so the row starts and ends
                    // well outside the board to fill its corners. At 45 degrees a 34 step along x
                    // leaves about 24 between stripe centres, so a 13 wide stripe is followed by a
                    // gap of about 11.
                    for (float t = -Size; t < Size * 2; t += 34)
                        FillClipped(p, Stripe(new Vector2(t, Size / 2), 45, Size * 3, 13), clip, WithAlpha(Color.White, 0.85f));
                    break;
                }
            case Motif.Lava:
                // Same order as Neon: a faint 6 wide halo first, then the solid 2 wide line over
                // it.
                p.RoundRectOutline(4f, 4f, Size - 8, Size - 8, Corner - 4, 6f, WithAlpha(s.Accent, 0.3f));
                p.RoundRectOutline(6f, 6f, Size - 12, Size - 12, Corner - 6, 2f, s.Accent);
                break;
            case Motif.Retro:
                // The two insets differ by 3.5 and both strokes are 3 wide, so a 0.5 sliver of the
                // frame shows between the bands.
                p.RoundRectOutline(2.5f, 2.5f, Size - 5, Size - 5, Corner - 2.5f, 3f, Rgb("#F08A24"));
                p.RoundRectOutline(6f, 6f, Size - 12, Size - 12, Corner - 6, 3f, Rgb("#F7C548"));
                break;
            case Motif.Jungle:
                for (int side = 0; side < 4; side++)
                {
                    // Starting past Corner and stopping before the far one keeps the joints on the
                    // straight part of the edge, where a line from inset 0 to Frame crosses the
                    // frame squarely.
                    for (float t = Corner + 40; t < Size - Corner; t += 86)
                    {
                        Vector2 a = EdgePoint(side, t, 0);
                        Vector2 b = EdgePoint(side, t, Frame);
                        p.Line(a.X, a.Y, b.X, b.Y, 3, WithAlpha(Shade(s.FrameBottom, -0.4f), 0.7f));
                        // EdgePoint runs clockwise round the board, so adding 3 puts the light
                        // line on the clockwise side of its dark joint on all four edges.
                        Vector2 a2 = EdgePoint(side, t + 3, 0);
                        Vector2 b2 = EdgePoint(side, t + 3, Frame);
                        p.Line(a2.X, a2.Y, b2.X, b2.Y, 1.5f, WithAlpha(Color.White, 0.35f));
                    }
                }
                break;
            case Motif.Ocean:
            case Motif.Ice:
            case Motif.Galaxy:
                for (int k = 0; k < 60; k++)
                {
                    // Picks an edge, a distance along it clear of the corners, and a depth that
                    // stays 3 units inside both borders of the frame.
                    Vector2 at = EdgePoint(rng.Range(0, 4), rng.Range(Corner, Size - Corner), rng.Range(3f, Frame - 3));
                    float r = rng.Range(1.2f, 2.8f);
                    // Ocean draws bubbles one unit thick. Ice and Galaxy take one more random
                    // number per mark, for the alpha, so their sequence runs differently from
                    // Ocean's.
                    if (s.Motif == Motif.Ocean)
                        p.Ring(at.X, at.Y, r, r + 1, WithAlpha(Color.White, 0.6f));
                    else
                        Sparkle(p, at, r * 1.8f, WithAlpha(Color.White, rng.Range(0.5f, 0.95f)));
                }
                break;
            default:
                break;
        }
        if (s.Motif == Motif.Royal)
        {
            for (int side = 0; side < 4; side++)
            {
                // Studs are 68 apart and, like the bamboo joints, keep to the straight part of
                // each edge.
                for (float t = Corner + 34; t < Size - Corner - 10; t += 68)
                {
                    Vector2 at = EdgePoint(side, t, Frame / 2);
                    // The dark dot is larger and 0.8 lower than the stud, so a shadow rim remains
                    // visible once the gradient covers its middle.
                    Dot(at.X, at.Y + 0.8f, 3.6f, Shade(s.FrameBottom, -0.45f));
                    p.RadialGradient(at.X - 0.6f, at.Y - 0.6f, 3.2f, Rgb("#FFF6C8"), Rgb("#D9A030"));
                }
            }
        }
    }

    // A point at distance t along one edge of the picture, inset from the outside.
    private static Vector2 EdgePoint(int side, float t, float inset) => side switch
    {
        0 => new Vector2(t, inset),
        1 => new Vector2(Size - inset, t),
        2 => new Vector2(Size - t, Size - inset),
        _ => new Vector2(inset, Size - t),
    };

    /// <summary>
    /// The clip is the convex outline of the band, box its bounding rectangle and mid the centre of
    /// the inner panel. Repeating line patterns are cut by clip, while scattered marks are tested
    /// by their centre point with InBand.
    /// </summary>
    private static void BandMotif(ArtPainter p, Scheme s, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, Vector2 mid, Color col)
    {
        var (x, y, w, h) = box;
        float inner = 2.2f * Cell;
        // Accepts a point inside the outline but outside a square around mid, whose half side is
        // 2.2 cells plus 6. With a Cell of 40 that is 94, so an offset of (100, 0) passes and (90,
        // 90) does not. One axis beyond the limit is enough.
        bool InBand(Vector2 v) => Contains(clip, v) && (MathF.Abs(v.X - mid.X) > inner + 6 || MathF.Abs(v.Y - mid.Y) > inner + 6);
        switch (s.Motif)
        {
            case Motif.Wood:
                Grain(p, rng, clip, box, 16, WithAlpha(Shade(col, -0.45f), 0.35f));
                break;
            case Motif.Marble:
                Veins(p, rng, clip, box, 9, WithAlpha(Color.White, 0.5f), 2.4f);
                Veins(p, rng, clip, box, 5, WithAlpha(Shade(col, -0.5f), 0.4f), 1.6f);
                break;
            case Motif.Neon:
                // Builds the glow from wide to narrow: k = 4 gives a stroke 8 wide at alpha 0.09,
                // k = 1 one 2 wide at 0.36. The overlap makes the light strongest near the tube
                // drawn next.
                for (int k = 4; k >= 1; k--)
                    p.RoundRectOutline(x + 9 - k, y + 9 - k, w - 18 + (2 * k), h - 18 + (2 * k), 16 + k, 2f * k, WithAlpha(col, 0.09f * (5 - k)));
                p.RoundRectOutline(x + 8, y + 8, w - 16, h - 16, 16, 3f, Shade(col, 0.35f));
                p.RoundRectOutline(x + 8.8f, y + 8.8f, w - 17.6f, h - 17.6f, 15, 1.2f, WithAlpha(Color.White, 0.8f));
                break;
            case Motif.Candy:
                // The run begins and ends a full h outside the box because a 45 degree stripe
                // drifts sideways by h / 2 above and below its centre.
                for (float t = -h; t < w + h; t += 38)
                    FillClipped(p, Stripe(new Vector2(x + t, y + (h / 2)), -45, h * 3, 15), clip, WithAlpha(Color.White, 0.3f));
                break;
            case Motif.Ocean:
                for (float wy = y + 14; wy < y + h - 8; wy += 22)
                {
                    // One phase per row keeps a wave continuous along its length while
                    // neighbouring rows stay out of step.
                    float phase = rng.Range(0f, MathF.Tau);
                    for (float wx = x + 4; wx < x + w - 12; wx += 10)
                    {
                        var a = new Vector2(wx, wy + (MathF.Sin((wx * 0.12f) + phase) * 5));
                        // The end point uses the same formula as the start of the next segment, so
                        // the pieces join up. The wave repeats about every 52 units and swings 5
                        // up and down.
                        var b = new Vector2(wx + 10, wy + (MathF.Sin(((wx + 10) * 0.12f) + phase) * 5));
                        if (InBand(a) && InBand(b))
                            p.Line(a.X, a.Y, b.X, b.Y, 2.5f, WithAlpha(Color.White, 0.28f));
                    }
                }
                break;
            case Motif.Jungle:
                for (int k = 0; k < 90; k++)
                {
                    var at = new Vector2(rng.Range(x + 12, x + w - 12), rng.Range(y + 12, y + h - 12));
                    // The count of 90 is attempts, not leaves: rejected points are dropped without
                    // a retry. Only the leaf's centre is tested, and its blade reaches up to 20
                    // further.
                    if (!InBand(at))
                        continue;
                    Leaf(p, at, rng.Range(0f, 360f), rng.Range(26f, 40f), rng.Next() < 0.5f ? WithAlpha(Shade(col, -0.3f), 0.55f) : WithAlpha(Shade(col, 0.3f), 0.45f));
                }
                break;
            case Motif.Royal:
                p.RoundRectOutline(x + 7, y + 7, w - 14, h - 14, 16, 3f, s.Accent);
                p.RoundRectOutline(x + 12, y + 12, w - 24, h - 24, 12, 1.2f, WithAlpha(s.Accent, 0.7f));
                {
                    // Distance from mid to the line of diamonds: halfway between the inner square
                    // and the right edge of the box, plus 2. With Cell 40, mid.X 120 and a right
                    // edge at 240, inner is 88 and ring is 88 + 16 + 2 = 106. The same value
                    // serves all four sides, so mid must be the centre of a square box.
                    float ring = inner + ((x + w - mid.X - inner) / 2) + 2;
                    for (int side = 0; side < 4; side++)
                    {
                        // For a ring of 106 this gives t = -78, -32, 14 and 60, so four diamonds a
                        // side, with 28 kept free at the corners.
                        for (float t = -ring + 28; t <= ring - 28; t += 46)
                        {
                            // Each side is walked clockwise, so any uneven remainder falls at the
                            // same end of every side and the pattern looks alike after a quarter
                            // turn.
                            Vector2 at = mid + (side switch { 0 => new Vector2(t, -ring), 1 => new Vector2(ring, t), 2 => new Vector2(-t, ring), _ => new Vector2(-ring, -t) });
                            if (Contains(clip, at))
                                Diamond(p, at, 7, s.Accent);
                        }
                    }
                }
                break;
            case Motif.Ice:
                Facets(p, rng, clip, box, 58, 0.3f);
                break;
            case Motif.Lava:
                // Glow is off here; the light comes from the embers, which are painted afterwards
                // and so lie over the cracks.
                Cracks(p, rng, clip, box, 6, WithAlpha(Shade(col, -0.55f), 0.55f), 2.2f, false);
                for (int k = 0; k < 40; k++)
                {
                    var at = new Vector2(rng.Range(x + 10, x + w - 10), rng.Range(y + 10, y + h - 10));
                    if (InBand(at))
                        p.RadialGradient(at.X, at.Y, rng.Range(3f, 7f), WithAlpha(Rgb("#FFE08A"), 0.85f), WithAlpha(Rgb("#FF6A00"), 0));
                }
                break;
            case Motif.Retro:
                for (int k = 0; k < 3; k++)
                {
                    // Insets of 9, 20 and 31 with 5 wide strokes leave 6 between the bands; the
                    // parity of k alternates the two tones.
                    float inset = 9 + (k * 11);
                    p.RoundRectOutline(x + inset, y + inset, w - (2 * inset), h - (2 * inset), 18, 5f, k % 2 == 0 ? WithAlpha(Shade(col, 0.45f), 0.75f) : WithAlpha(Shade(col, -0.3f), 0.6f));
                }
                break;
            case Motif.Galaxy:
                for (int k = 0; k < 70; k++)
                {
                    var at = new Vector2(rng.Range(x + 6, x + w - 6), rng.Range(y + 6, y + h - 6));
                    if (!InBand(at))
                        continue;
                    if (rng.Next() < 0.2f)
                        Sparkle(p, at, rng.Range(4f, 8f), WithAlpha(Color.White, 0.9f));
                    else
                        Dot(at.X, at.Y, rng.Range(0.8f, 1.8f), WithAlpha(Color.White, rng.Range(0.4f, 0.9f)));
                }
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Grain, Veins, Cracks and FillClipped trim to clip; the scattered marks instead rely on
    /// margins taken off box when their position is drawn.
    /// </summary>
    private static void InnerMotif(ArtPainter p, Scheme s, ArtRandom rng, List<Vector2> clip, (float X, float Y, float W, float H) box, Vector2 mid, Color col)
    {
        // The Free test below folds the four seats, one cell from mid on both axes, into one by
        // taking absolute offsets. With Cell 40 and room 30, an offset of (45, -38) gives 5 and 2,
        // so it is refused; the exact centre gives 40 and 40 and is allowed.
        var (x, y, w, h) = box;
        // Scattered bits keep off the seats, so a resting pawn reads cleanly.
        bool Free(Vector2 v, float room) => MathF.Abs(MathF.Abs(v.X - mid.X) - Cell) > room || MathF.Abs(MathF.Abs(v.Y - mid.Y) - Cell) > room;
        switch (s.Motif)
        {
            case Motif.Wood:
                Grain(p, rng, clip, box, 12, WithAlpha(Rgb("#9A6A3A"), 0.22f));
                break;
            case Motif.Marble:
                Veins(p, rng, clip, box, 7, WithAlpha(Rgb("#7D8294"), 0.45f), 1.8f);
                Veins(p, rng, clip, box, 4, WithAlpha(Rgb("#B8A88A"), 0.4f), 2.8f);
                break;
            case Motif.Neon:
                // One loop places both the vertical and the horizontal lines using w as its limit,
                // so the grid fills the panel only when the box is square.
                for (float t = Cell * 0.5f; t < w; t += Cell * 0.5f)
                {
                    p.Line(x + t, y + 3, x + t, y + h - 3, 1.2f, WithAlpha(col, 0.16f));
                    p.Line(x + 3, y + t, x + w - 3, y + t, 1.2f, WithAlpha(col, 0.16f));
                }
                p.RadialGradient(mid.X, mid.Y, w * 0.48f, WithAlpha(col, 0.22f), WithAlpha(col, 0));
                break;
            case Motif.Candy:
                {
                    Color[] sprinkles = [Rgb("#FF5C8A"), Rgb("#4DA6FF"), Rgb("#FFD84D"), Rgb("#4CD97B"), Rgb("#B06CFF"), Rgb("#FF9F43")];
                    for (int k = 0; k < 46; k++)
                    {
                        var at = new Vector2(rng.Range(x + 14, x + w - 14), rng.Range(y + 14, y + h - 14));
                        // The angle is drawn before the Free test, so a refused sprinkle still
                        // uses three random numbers; only the colour pick is skipped.
                        float a = rng.Range(0f, MathF.Tau);
                        if (!Free(at, Cell * 0.75f))
                            continue;
                        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 6;
                        Color c = WithAlpha(rng.Pick(sprinkles), 0.8f);
                        // The end dots have half the line's thickness as radius, which rounds the
                        // 12 long stroke into a pill 16.5 long.
                        p.Line(at.X - dir.X, at.Y - dir.Y, at.X + dir.X, at.Y + dir.Y, 4.5f, c);
                        Dot(at.X - dir.X, at.Y - dir.Y, 2.25f, c);
                        Dot(at.X + dir.X, at.Y + dir.Y, 2.25f, c);
                    }
                    break;
                }
            case Motif.Ocean:
                for (int k = 0; k < 22; k++)
                {
                    var at = new Vector2(rng.Range(x + 16, x + w - 16), rng.Range(y + 16, y + h - 16));
                    float r = rng.Range(4f, 12f);
                    // Adding r measures the room from the bubble's rim instead of its centre, so
                    // large bubbles stay as far from a seat as small ones.
                    if (!Free(at, (Cell * 0.7f) + r))
                        continue;
                    p.Circle(at.X, at.Y, r, WithAlpha(Color.White, 0.18f));
                    p.Ring(at.X, at.Y, r - 1.5f, r, WithAlpha(Rgb("#5BB8E0"), 0.6f));
                    Dot(at.X - (r * 0.35f), at.Y - (r * 0.35f), r * 0.22f, WithAlpha(Color.White, 0.8f));
                }
                break;
            case Motif.Jungle:
                for (int k = 0; k < 40; k++)
                {
                    var at = new Vector2(rng.Range(x + 30, x + w - 30), rng.Range(y + 30, y + h - 30));
                    if (!Free(at, Cell * 0.8f))
                        continue;
                    Leaf(p, at, rng.Range(0f, 360f), rng.Range(40f, 70f), WithAlpha(Rgb("#9FD66A"), rng.Range(0.12f, 0.28f)));
                }
                break;
            case Motif.Royal:
                // Two sets of thin stripes at opposite slants cross into a diamond lattice.
                for (float t = -w; t < w * 2; t += 34)
                {
                    FillClipped(p, Stripe(new Vector2(x + t, y + (h / 2)), 45, h * 3, 1.4f), clip, WithAlpha(s.Accent, 0.3f));
                    FillClipped(p, Stripe(new Vector2(x + t, y + (h / 2)), -45, h * 3, 1.4f), clip, WithAlpha(s.Accent, 0.3f));
                }
                break;
            case Motif.Ice:
                for (int k = 0; k < 16; k++)
                {
                    var at = new Vector2(rng.Range(x + 24, x + w - 24), rng.Range(y + 24, y + h - 24));
                    if (!Free(at, Cell * 0.9f))
                        continue;
                    // A snowflake looks the same after every 60 degrees, so a wider range of
                    // angles would add no variety.
                    Snowflake(p, at, rng.Range(10f, 20f), rng.Range(0f, 60f), WithAlpha(Color.White, 0.85f));
                }
                break;
            case Motif.Lava:
                Cracks(p, rng, clip, box, 5, WithAlpha(Rgb("#FF7A1A"), 0.75f), 2.2f, true);
                break;
            case Motif.Retro:
                // Stepping by two fills every other 15 degree slice, giving twelve rays with equal
                // gaps.
                for (int k = 0; k < 24; k += 2)
                {
                    float a0 = k * MathF.Tau / 24;
                    float a1 = (k + 1) * MathF.Tau / 24;
                    // A ray of length w reaches beyond the corners of a square panel, which lie
                    // about 0.71 w from mid; FillClipped then trims it.
                    float far = w;
                    List<Vector2> wedge = [mid, mid + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * far), mid + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * far)];
                    FillClipped(p, wedge, clip, WithAlpha(Shade(col, 0.1f), 0.16f));
                }
                break;
            case Motif.Galaxy:
                // Both clouds fade to alpha 0 and have separately shifted centres, which keeps the
                // glow from looking like a plain disc. They go before the stars so as not to tint
                // them.
                p.RadialGradient(mid.X + rng.Range(-40f, 40f), mid.Y + rng.Range(-40f, 40f), w * 0.5f, WithAlpha(Rgb("#B04DFF"), 0.3f), WithAlpha(Rgb("#B04DFF"), 0));
                p.RadialGradient(mid.X + rng.Range(-30f, 30f), mid.Y + rng.Range(-30f, 30f), w * 0.42f, WithAlpha(Shade(col, 0.1f), 0.45f), WithAlpha(col, 0));
                for (int k = 0; k < 60; k++)
                {
                    var at = new Vector2(rng.Range(x + 8, x + w - 8), rng.Range(y + 8, y + h - 8));
                    Dot(at.X, at.Y, rng.Range(0.7f, 1.8f), WithAlpha(Color.White, rng.Range(0.35f, 0.9f)));
                }
                for (int k = 0; k < 5; k++)
                    Sparkle(p, new Vector2(rng.Range(x + 16, x + w - 16), rng.Range(y + 16, y + h - 16)), rng.Range(5f, 9f), WithAlpha(Color.White, 0.9f));
                break;
            default:
                break;
        }
    }
}
