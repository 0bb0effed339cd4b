/*
 * Paints an entry-fee card: a starry sky, a city and a pile of coins, in the colours of the tier's
 * row in Looks. DrawCard lays down sky, beams, two skylines and ground inside a clip, then calls
 * CoinPile and draws the frame last, over the scene. The tier also sets counts and sizes, so the
 * beams, the pile and the rim grow richer with it. One generator made from the path is handed
 * through these steps, so adding, dropping or moving a random draw shifts the values that later
 * steps get.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class MenuArt
{
    // ---- Entry-fee cards.

    private readonly record struct CardLook(Color Sky, Color Glow, Color Far, Color Near, Color Ground, Color Window, Color Frame);

    private static CardLook Look(string sky, string glow, string far, string near, string ground, string window, string frame) =>
        new(Rgb(sky), Rgb(glow), Rgb(far), Rgb(near), Rgb(ground), Rgb(window), Rgb(frame));

    /// <summary>
    /// Indexed directly by tier, so a tier must lie in 0 to 10. Rows from 7 on have a bright frame
    /// colour, which DrawCard uses as a metal rim; the earlier ones have a dark one.
    /// </summary>
    private static readonly CardLook[] Looks =
    [
        Look("#0A3F4A", "#4FE0D0", "#1C7E84", "#062E36", "#052830", "#FFE08A", "#04222A"),
        Look("#0B3E22", "#7BEA8E", "#238A4C", "#062A16", "#052414", "#FFE08A", "#041C0E"),
        Look("#0D2766", "#7FC0FF", "#2C60C4", "#081A48", "#071640", "#FFE08A", "#050F30"),
        Look("#230F5C", "#B89CFF", "#5C3CBC", "#170A40", "#130838", "#FFE0A0", "#0E0628"),
        Look("#440942", "#FF8AD8", "#A42A8C", "#2E062C", "#280626", "#FFE8A0", "#1E041C"),
        Look("#460A12", "#FF8A70", "#B42C2C", "#30060A", "#2A0609", "#FFD870", "#1E0406"),
        Look("#481C06", "#FFB45A", "#C4621C", "#301204", "#2A1004", "#FFE08A", "#1E0B02"),
        Look("#382806", "#FFE07A", "#B4881A", "#261A02", "#201602", "#FFF0A0", "#FFC93C"),
        Look("#46202A", "#FFCAB4", "#BC6E6C", "#2E1218", "#281014", "#FFE0C8", "#F2B8A0"),
        Look("#243044", "#EEF4FF", "#7E8EA8", "#161C2A", "#131824", "#E6F4FF", "#E6EEF8"),
        Look("#0C0A06", "#D4A032", "#3E3018", "#060503", "#050403", "#FFC93C", "#FFC93C"),
    ];

    /// <summary>
    /// The card spans x 8 to 612 and y 6 to 812, which puts its centre line at x 310, the number
    /// used for the glow, the skyline and the pile.
    /// </summary>
    private const float CardX = 8, CardY = 6, CardW = 604, CardH = 806, CardR = 48, Horizon = 560;

    private static void DrawCard(ArtPainter p, int tier, string path)
    {
        var rng = new ArtRandom(path);
        CardLook look = Looks[tier];
        bool gilded = tier >= 7;
        p.SoftShadow(CardX + 2, CardY + 6, CardW - 4, CardH - 6, CardR, 6, 0.35f);
        p.RoundRect(CardX, CardY, CardW, CardH, CardR, look.Sky);
        Clipped(() =>
        {
            // Above y 150 the flat base colour shows. This gradient ends at 480 in the glow
            // colour, where the next one starts, so the two meet without a step.
            p.Gradient(CardX, 150, CardW, 330, look.Sky, look.Glow);
            p.Gradient(CardX, 480, CardW, Horizon - 478, look.Glow, Mix(look.Glow, look.Far, 0.35f));
            for (int i = 0; i < 34; i++)
            {
                float x = rng.Range(CardX + 20, CardX + CardW - 20), y = rng.Range(30f, 330f);
                // Stars fade towards the horizon: the factor is about 0.93 at y 30 and 0.21 at y
                // 330, so it stays above zero over the range of y.
                p.Circle(x, y, rng.Range(1.2f, 2.8f), WithAlpha(Color.White, rng.Range(0.25f, 0.8f) * (1 - (y / 420))));
            }
            // Tiers up to 4 get no beams; tier 5 gets one and tier 10 gets six.
            for (int i = 0; i < Math.Max(0, tier - 4); i++)
            {
                // Searchlights for the grand tiers.
                float bx = rng.Range(90f, 530f), lean = rng.Range(-0.5f, 0.5f), spread = rng.Range(26f, 44f);
                // A beam is 12 wide at the horizon and 52 to 88 wide at y 60. Its top can lean 250
                // sideways, so from a foot at 530 it would end near 780, past the card's right
                // side at 612; hence the cut to the card's box.
                List<Vector2> beam = ClipBox([V(bx - 6, Horizon), V(bx + 6, Horizon), V(bx + (lean * 500) + spread, 60), V(bx + (lean * 500) - spread, 60)], CardX, CardY, CardX + CardW, CardY + CardH);
                if (beam.Count >= 3)
                    p.Polygon(beam, WithAlpha(look.Glow, 0.12f));
            }
            p.RadialGradient(310, Horizon - 40, 150 + (16 * tier), WithAlpha(look.Glow, 0.35f + (0.03f * tier)), WithAlpha(look.Glow, 0));
            // The far row goes first so that the near one overlaps it. The ground comes after both
            // and covers the 2 units by which the buildings reach below the horizon.
            Skyline(p, rng, 300, 470, 34, 78, look.Far, WithAlpha(look.Window, 0.22f), false);
            Skyline(p, rng, 238, 430, 48, 112, look.Near, look.Window, true);
            p.Gradient(CardX, Horizon, CardW, CardY + CardH - Horizon, look.Ground, Shade(look.Ground, -0.5f));
            p.Rect(CardX, Horizon - 2, CardW, 4, WithAlpha(look.Glow, 0.55f));
            p.Gradient(CardX, CardY, CardW, 190, WithAlpha(Shade(look.Sky, -0.4f), 0.75f), WithAlpha(look.Sky, 0));
        });
        CoinPile(p, rng, tier, 310, Horizon);
        // The frame: dark for the modest tiers, a metal rim from gold up.
        p.RoundRectOutline(CardX, CardY, CardW, CardH, CardR, 6, gilded ? Shade(look.Frame, -0.55f) : look.Frame);
        if (gilded)
        {
            p.RoundRectOutline(CardX + 5, CardY + 5, CardW - 10, CardH - 10, CardR - 5, 5, look.Frame);
            p.RoundRectOutline(CardX + 10, CardY + 10, CardW - 20, CardH - 20, CardR - 10, 1.5f, WithAlpha(look.Frame, 0.6f));
            if (tier >= 9)
                p.RoundRectOutline(CardX + 16, CardY + 16, CardW - 32, CardH - 32, CardR - 16, 2.5f, WithAlpha(look.Frame, 0.8f));
        }
        else
        {
            p.RoundRectOutline(CardX + 6, CardY + 6, CardW - 12, CardH - 12, CardR - 6, 2.5f, WithAlpha(look.Glow, 0.35f));
        }
    }

    /// <summary>
    /// Walks from just left of the card to its right side, placing one building per turn. Width,
    /// height and roof are drawn before the checks on position, so a building that is cut or
    /// skipped still uses up its random values.
    /// </summary>
    private static void Skyline(ArtPainter p, ArtRandom rng, float minTop, float maxTop, float minW, float maxW, Color body, Color window, bool near)
    {
        float x = CardX - rng.Range(0f, 30f);
        while (x < CardX + CardW)
        {
            float w = rng.Range(minW, maxW);
            // The middle stays a little lower so the pile stands against open sky.
            float middle = 1 - MathF.Abs((x + (w / 2) - 310) / 310);
            // Larger y is lower. A near building at x 310 is lowered by the full 60, one centred
            // at x 155 by 30, and one near the left side by almost nothing.
            float top = rng.Range(minTop, maxTop) + (near ? middle * 60 : 0);
            // The body is cut to the card and left 4 or 2 short on the right as a gap to its
            // neighbour. What remains must be wider than 8, or the building is not drawn.
            float x0 = MathF.Max(CardX, x), x1 = MathF.Min(CardX + CardW, x + w - (near ? 4 : 2));
            float cx = (x + x + w) / 2;
            // Roof ornaments need a centre more than 40 in from both sides of the card. Otherwise
            // no case matches and the roof stays flat, as it does for a roof value without a case.
            bool inside = cx > CardX + 40 && cx < CardX + CardW - 40;
            int roof = rng.Range(0, 6);
            // Roof tops stop short of the band the card's title is written on.
            float room = MathF.Max(0, top - 182);
            if (x1 - x0 > 8)
            {
                p.Rect(x0, top, x1 - x0, Horizon - top + 2, body);
                switch (roof)
                {
                    // Spire and mast are both held to the free room. With w 100 and top 250, room
                    // is 68, so the spire is 51 high instead of 70 and the mast stops at 68, which
                    // is y 182.
                    case 1 when inside:
                        // A spire with a mast.
                        float spire = MathF.Min(w * 0.7f, room * 0.75f);
                        p.Polygon([V(cx - (w * 0.3f), top + 1), V(cx + (w * 0.3f), top + 1), V(cx, top - spire)], body);
                        p.Line(cx, top - spire, cx, top - MathF.Min(spire + 22, room), 3, body);
                        break;
                    case 2 when inside:
                        p.Ellipse(cx, top, (w / 2) - 6, w * 0.32f, body);
                        p.Line(cx, top - (w * 0.32f), cx, top - MathF.Min((w * 0.32f) + 16, room), 3, body);
                        break;
                    // The two blocks rise 58 above the roof, so this case asks for more than 60 of
                    // room. Each block reaches 2 into what lies below it, which hides the joint.
                    case 3 when inside && room > 60:
                        p.Rect(cx - (w * 0.28f), top - 34, w * 0.56f, 36, body);
                        p.Rect(cx - (w * 0.14f), top - 58, w * 0.28f, 26, body);
                        break;
                    case 4 when inside:
                        float mast = MathF.Min(46, room);
                        p.Line(cx, top, cx, top - mast, 3.5f, body);
                        p.Circle(cx, top - mast, 3.5f, Rgb("#FF5A4A"));
                        break;
                    case 5 when inside:
                        p.Polygon([V(x0, top + 1), V(x1, top + 1), V(x1, top - MathF.Min(w * 0.35f, room))], body);
                        break;
                }
                if (near)
                {
                    // Rows stop early enough that a window 10 high still ends above the horizon. A
                    // lit window takes a second random value for its brightness, an unlit one only
                    // the first.
                    for (float wy = top + 14; wy < Horizon - 16; wy += 20)
                    {
                        for (float wx = x0 + 9; wx + 8 < x1 - 6; wx += 16)
                        {
                            if (rng.Next() < 0.42f)
                                p.Rect(wx, wy, 7, 10, WithAlpha(window, rng.Range(0.35f, 0.95f)));
                        }
                    }
                    p.Rect(x0, top, x1 - x0, 3, WithAlpha(Color.White, 0.08f));
                }
                else if (rng.Next() < 0.6f)
                {
                    for (float wy = top + 12; wy < Horizon - 12; wy += 24)
                        p.Rect(cx - 2, wy, 4, 8, window);
                }
            }
            // The step may overlap the next building by 8 or leave a gap of 6. The narrowest width
            // is 34, so x still moves on by at least 26 and the loop ends.
            x += w + rng.Range(-8f, 6f);
        }
    }

    /// <summary>The pile of coins before the city: a heap, stacks in front of it and a few standing coins, all growing with the tier.</summary>
    private static void CoinPile(ArtPainter p, ArtRandom rng, int tier, float cx, float baseY)
    {
        // From tier 0 to tier 10 the half width goes from 60 to 220 and the height from 14 to 184,
        // so the widest pile still fits between the card's sides.
        float halfW = 60 + (16 * tier), height = 14 + (17 * tier);
        p.Ellipse(cx, baseY + 8, halfW + 34, 16 + tier, new Color(0, 0, 0, 110));
        var heap = new List<(float X, float Y, float R, float Tilt, float Squash)>();
        if (tier > 0)
        {
            // A body of gold under the heap, so no sky shows between its coins.
            Vector2[] mound = Arc(cx, baseY - 6, halfW * 0.92f, (height * 0.9f) + 6, 180, 360, 40);
            Fill(mound, V(cx, baseY - 6 - (height * 0.5f)), Rgb("#E8A317"), v => Rgb("#A8620A"));
        }
        int heapCount = tier * 7;
        for (int i = 0; i < heapCount; i++)
        {
            // Spread evenly across the width, so the heap has no gaps.
            float u = -1 + (2 * (i + rng.Next()) / heapCount);
            // The heap's outline is half an ellipse: at u 0 a coin may reach the full height, at u
            // 0.6 only 0.8 of it, and at the ends none.
            float top = height * MathF.Sqrt(MathF.Max(0, 1 - (u * u)));
            // About half the coins go close to the outline, which keeps the heap's shape clear;
            // the others fill the body below.
            float v = rng.Next() < 0.55f ? rng.Range(0.8f, 1f) : rng.Range(0.2f, 0.85f);
            heap.Add((cx + (u * halfW), baseY - 12 - (top * v), rng.Range(24f, 30f), rng.Range(-30f, 30f), rng.Range(0.42f, 0.78f)));
        }
        // Smaller y is higher up and farther back, so those coins are drawn first and the lower
        // ones overlap them.
        foreach (var c in heap.OrderBy(c => c.Y))
            LyingCoin(p, c.X, c.Y, c.R, c.Tilt, c.Squash);

        int back = 1 + (tier / 2);
        float spacing = 70;
        for (int i = 0; i < back; i++)
        {
            // The lone stack of tiers 0 and 1 is handled apart, since back - 1 would be a division
            // by zero.
            float rel = back == 1 ? 0 : ((i / (float)(back - 1)) * 2) - 1;
            // Stacks are centred on cx. A lone one moves 24 left to make space for the standing
            // coin at cx + 30.
            float x = cx + ((i - ((back - 1) / 2f)) * spacing) - (back == 1 ? 24 : 0);
            // Stacks get lower towards the sides. At tier 10 the base count is 11, so the
            // outermost stacks start from 7 and the inner two from 10, before the random change;
            // no stack has fewer than 2 coins.
            int count = Math.Max(2, (int)MathF.Round((3 + (0.8f * tier)) * (1 - (0.35f * MathF.Abs(rel)))) + rng.Range(-1, 2));
            CoinStack(p, x, baseY - 4, count, 34);
        }
        // None below tier 3, then one to three. They stand 18 lower than the back row and are
        // drawn after it, so they look nearer.
        int front = tier / 3;
        for (int i = 0; i < front; i++)
        {
            float x = cx + ((i - ((front - 1) / 2f)) * spacing * 1.5f) + 12;
            CoinStack(p, x, baseY + 14, 2 + (tier / 3) + rng.Range(0, 2), 32);
        }
        int standing = 1 + (tier / 3);
        for (int i = 0; i < standing; i++)
        {
            // With several coins the first and last stand 30 in from the pile's ends. The single
            // case also avoids dividing by zero.
            float x = standing == 1 ? cx + 30 : cx - halfW + 30 + ((2 * halfW - 60) * i / (standing - 1));
            float r = rng.Range(30f, 36f);
            // Taking r off the height puts the coin's lower edge near baseY + 10 whatever its
            // radius.
            LyingCoin(p, x, baseY + 10 - r, r, rng.Range(-16f, 16f), 0.94f);
        }
        for (int i = 0; i < Math.Max(0, tier - 2); i++)
            Sparkle(p, cx + rng.Range(-halfW, halfW), baseY - 30 - rng.Range(0f, height + 30), rng.Range(9f, 15f));
    }

    /// <summary>
    /// The two darker circles, shifted down and drawn before the face, show below it as the coin's
    /// thickness. They are inside the squashed drawing, so they tilt and flatten with the coin.
    /// </summary>
    private static void LyingCoin(ArtPainter p, float x, float y, float r, float tilt, float squash) =>
        Squashed(x, y, tilt, squash, () =>
        {
            p.Circle(0, r * 0.2f, r, Rgb("#8A4F05"));
            p.Circle(0, r * 0.12f, r, Rgb("#C8800C"));
            IconArt.DrawCoin(p, 0, 0, r);
        });

    /// <summary>
    /// Builds upwards from baseY, each coin th higher and painted over the one below. With r 34 a
    /// coin adds about 9.2, so ten coins put the top face about 92 above the base.
    /// </summary>
    private static void CoinStack(ArtPainter p, float x, float baseY, int count, float r)
    {
        float ry = r * 0.36f, th = r * 0.27f;
        Color seam = Rgb("#7A4405"), side = Rgb("#E29A18"), light = Rgb("#FFD860"), dark = Rgb("#B46A08");
        for (int i = 0; i < count; i++)
        {
            float y = baseY - (i * th);
            p.Ellipse(x, y + 1.8f, r + 0.5f, ry, seam);
            p.Ellipse(x, y, r, ry, side);
            p.Rect(x - r, y - th, 2 * r, th, side);
            Band(x, y, -0.8f, -0.4f, light);
            Band(x, y, 0.5f, 0.95f, dark);
        }
        // The squash of 0.36 is the ratio of ry to r, so the face fits the ellipse of the sides;
        // changing one means changing the other.
        Squashed(x, baseY - (count * th), 0, 0.36f, () => IconArt.DrawCoin(p, 0, 0, r));

        // A strip of the coin's rounded side between two fractions of its width.
        void Band(float bx, float by, float u0, float u1, Color c)
        {
            const int steps = 6;
            var upper = new Vector2[steps + 1];
            var lower = new Vector2[steps + 1];
            for (int k = 0; k <= steps; k++)
            {
                float u = u0 + ((u1 - u0) * k / steps);
                // Height of the ellipse's front rim at u: the full ry in the middle and 0.6 of it
                // at u 0.8. Both rows of points use it, one thickness apart, so the strip bends
                // with the coin.
                float arc = ry * MathF.Sqrt(MathF.Max(0, 1 - (u * u)));
                upper[k] = V(bx + (u * r), by - th + arc);
                lower[k] = V(bx + (u * r), by + arc);
            }
            FaceKit.Strip(upper, lower, c);
        }
    }
}
