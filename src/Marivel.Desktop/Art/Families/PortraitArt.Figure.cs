/*
 * Paints the parts of a portrait that carry the face and hair: the backdrop, the shirt and neck,
 * the ears and the head. It also holds the geometry that the hair and beard are built on.
 * HeadPoint defines the head's edge at an angle, HeadOutline samples it all the way round, and
 * HairBand fills a strip between a line inside the head and one grown out from it. Hairline and
 * Taper make the two functions that HairBand calls at each angle, so hair styles can be written as
 * a height over x and a thickness over degrees. Angles are in degrees, clockwise on screen, with
 * 180 at the left, 270 at the crown and values above 360 allowed.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class PortraitArt
{
    private sealed partial class Sitter
    {
        // ---------- background ----------

        private void Backdrop()
        {
            // Patterns without a case keep the plain gradient. Patterns 6 and 7 take numbers from
            // rng, which FrontHair also uses for a bald sitter, so changing how many are taken
            // here shifts what later calls get.
            p.Gradient(0, 0, Size, Size, backA, backB);
            Color soft = WithAlpha(Color.White, 0.14f);
            switch (pattern)
            {
                case 1:
                    // Odd rows move 16 to the right, half the spacing of 32, which staggers the
                    // dots.
                    for (int row = 0; row < 9; row++)
                    {
                        for (int col = 0; col < 9; col++)
                            p.Circle((col * 32) + (row % 2 * 16), row * 32, 4.5f, soft);
                    }
                    break;
                case 2:
                    // Starts far to the left because the stripes lean right on their way down.
                    // Those that begin off the picture fill its lower left.
                    for (int x = -256; x < 512; x += 40)
                        p.Line(x, -10, x + 266, 276, 15, WithAlpha(Color.White, 0.1f));
                    break;
                case 3:
                    // The step of 28 against a ring width of 10 leaves gaps of 18. The radii are
                    // 70, 98, 126, 154 and 182.
                    for (float r = 70; r < 200; r += 28)
                        p.Ring(Cx, 120, r, r + 10, WithAlpha(Color.White, 0.1f));
                    break;
                case 4:
                    p.Polygon([new(0, 256), new(256, 40), new(256, 256)], WithAlpha(Shade(backB, -0.15f), 0.55f));
                    break;
                case 5:
                    // The circle is cut into 16 slices of 22.5 degrees and the even ones are
                    // painted, giving eight rays with equal gaps.
                    for (int i = 0; i < 16; i += 2)
                    {
                        float a0 = i * MathF.Tau / 16, a1 = (i + 1) * MathF.Tau / 16;
                        p.Polygon([new(Cx, 120), new(Cx + (MathF.Cos(a0) * 260), 120 + (MathF.Sin(a0) * 260)), new(Cx + (MathF.Cos(a1) * 260), 120 + (MathF.Sin(a1) * 260))], WithAlpha(Color.White, 0.09f));
                    }
                    break;
                case 6:
                    for (int i = 0; i < 22; i++)
                    {
                        float x = rng.Range(6f, 250f), y = rng.Range(6f, 200f);
                        Color c = WithAlpha(Rgb(Backdrops[rng.Range(0, Backdrops.Length)]), 0.7f);
                        // Both branches take one more number from rng, so a piece of confetti uses
                        // four whichever shape it gets.
                        if (i % 2 == 0)
                            p.Circle(x, y, rng.Range(3f, 5.5f), c);
                        else
                            p.Transformed(x, y, rng.Range(0f, 180f), 1, () => p.RoundRect(-6, -2.5f, 12, 5, 2.5f, c));
                    }
                    break;
                case 7:
                    for (int i = 0; i < 5; i++)
                        p.Circle(rng.Range(0f, 256f), rng.Range(0f, 220f), rng.Range(26f, 60f), WithAlpha(Color.White, 0.1f));
                    break;
            }
            // A soft light behind the head lifts the face off any backdrop.
            p.RadialGradient(Cx, headCy, 130, WithAlpha(Color.White, 0.16f), WithAlpha(Color.White, 0));
        }

        // ---------- head geometry ----------

        /// <summary>The head outline at an angle (degrees, 0 right, 90 down): an ellipse above, a shaped jaw below.</summary>
        private Vector2 HeadPoint(float deg)
        {
            // Above the centre this is a plain ellipse. Below it, the exponent 2 / jawPow shapes
            // the jaw: 2 gives an ellipse again and larger values a squarer jaw. The taper narrows
            // it toward the chin and is 1 at ear level, so the halves meet without a step. With
            // jawPow 2 and jawTaper 0.2, 45 degrees gives y 0.707, taper 0.9 and x 0.636 of
            // headRx.
            float a = deg * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            if (s <= 0)
                return new Vector2(Cx + (headRx * c), headCy + (headRy * s));
            float e = 2f / jawPow;
            // The power is taken of the absolute value and the sign put back, because a fractional
            // power of a negative number is NaN.
            float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
            float y = MathF.Pow(s, e);
            float taper = 1 - (jawTaper * y * y);
            return new Vector2(Cx + (headRx * x * taper), headCy + (jawRy * y));
        }

        /// <summary>
        /// Returns n points, starting at the right and going clockwise, without repeating the first
        /// at the end. A negative grow pulls the outline inward along the rays from the head's
        /// centre.
        /// </summary>
        private Vector2[] HeadOutline(float grow = 0, int n = 96)
        {
            var pts = new Vector2[n];
            for (int i = 0; i < n; i++)
            {
                Vector2 h = HeadPoint(i * 360f / n);
                Vector2 d = h - new Vector2(Cx, headCy);
                pts[i] = h + (Vector2.Normalize(d) * grow);
            }
            return pts;
        }

        /// <summary>
        /// A band of hair over the head between the hairline and an outer edge grown out from the head:
        /// innerK gives how far along the ray from the head's centre the hairline sits (1 = at the edge).
        /// </summary>
        private void HairBand(float fromDeg, float toDeg, Func<float, float> innerK, Func<float, float> grow, Color c, int n = 48)
        {
            // inner and outer are filled in pairs, one pair for each angle, so the strip joins
            // points on the same ray. n must be at least 2, since the angle step divides by n - 1.
            // A band from 150 to 390 starts below the left ear, passes over the crown and ends at
            // 30 degrees, below the right one.
            var inner = new Vector2[n];
            var outer = new Vector2[n];
            var centre = new Vector2(Cx, headCy);
            for (int i = 0; i < n; i++)
            {
                float deg = fromDeg + ((toDeg - fromDeg) * i / (n - 1));
                Vector2 h = HeadPoint(deg);
                Vector2 d = h - centre;
                inner[i] = centre + (d * innerK(deg));
                outer[i] = h + (Vector2.Normalize(d) * grow(deg));
            }
            FaceKit.Strip(inner, outer, c);
        }

        /// <summary>Turns a hairline y(x) into the band's innerK by searching along each ray.</summary>
        private Func<float, float> Hairline(Func<float, float> yOf) => deg =>
        {
            var centre = new Vector2(Cx, headCy);
            Vector2 d = HeadPoint(deg) - centre;
            float lo = 0, hi = 1;
            // The edge itself is below the hairline here: no hair at this angle.
            if (centre.Y + d.Y >= yOf(Cx + d.X))
                return 1;
            // The head's centre itself lies above the hairline, so hair covers the whole ray.
            if (centre.Y < yOf(Cx))
                return 0;
            // Halves the range 18 times, keeping lo on the skin side and hi on the hair side. This
            // finds one crossing, so a hairline should cross a ray once. With a flat hairline 30
            // above the centre and headRy 60, the ray at 270 degrees settles at 0.5.
            for (int i = 0; i < 18; i++)
            {
                float mid = (lo + hi) / 2;
                Vector2 q = centre + (d * mid);
                if (q.Y >= yOf(q.X))
                    lo = mid;
                else
                    hi = mid;
            }
            return hi;
        };

        // Grow that fades to nothing at both ends of a band, so the band closes neatly.
        private static Func<float, float> Taper(float fromDeg, float toDeg, float grow, float ends = 0.18f) => deg =>
        {
            // t runs from 0 to 1 along the band and ends is the share of it that fades at either
            // side. The square root rounds the tips. Taper(186, 354, 11) fades over about 30
            // degrees: at 193.56, t is 0.045, edge is 0.25 and the result is 5.5. The inner Max
            // keeps the root from going NaN outside the band.
            float t = (deg - fromDeg) / (toDeg - fromDeg);
            float edge = MathF.Min(t, 1 - t) / ends;
            return grow * MathF.Min(1, MathF.Sqrt(MathF.Max(0, edge)));
        };

        private float Top => headCy - headRy;

        /// <summary>
        /// Position across the head: 0 in the middle, -1 and 1 at its widest. The clamp at 1.2
        /// stops hairlines that raise it to a power from running away beyond the head.
        /// </summary>
        private float U(float x) => Math.Clamp((x - Cx) / headRx, -1.2f, 1.2f);

        // ---------- body, ears and head ----------

        private void Body()
        {
            // The neck first, so the shirt's neckline sits over it.
            p.RoundRect(Cx - neckW, chinY - 30, neckW * 2, bodyTop - chinY + 44, 10, skinShade);
            // The neck starts 30 above the chin, so the head has to be painted after the body to
            // cover that part.
            p.Ellipse(Cx, bodyTop + 66, bodyRx, 68, shirt);
            p.EllipseGradient(Cx - (bodyRx * 0.5f), bodyTop + 24, bodyRx * 0.38f, 14, WithAlpha(Color.White, 0.14f), WithAlpha(Color.White, 0));
            switch (top)
            {
                case Shirt.Crew:
                    // The trim is cut wider and deeper than the skin laid on it, which leaves a
                    // band 5 wide at the sides and 6 deep at the front.
                    FaceKit.EllipseCut(p, Cx, bodyTop, neckW + 11, 18, bodyTop, false, shirtTrim);
                    FaceKit.EllipseCut(p, Cx, bodyTop, neckW + 6, 12, bodyTop, false, skinShade);
                    break;
                case Shirt.VNeck:
                    p.Polygon([new(Cx - neckW - 9, bodyTop - 2), new(Cx + neckW + 9, bodyTop - 2), new(Cx, bodyTop + 38)], shirtTrim);
                    p.Polygon([new(Cx - neckW - 4, bodyTop - 2), new(Cx + neckW + 4, bodyTop - 2), new(Cx, bodyTop + 30)], skinShade);
                    break;
                case Shirt.Collar:
                    {
                        p.Polygon([new(Cx - neckW - 3, bodyTop - 2), new(Cx + neckW + 3, bodyTop - 2), new(Cx, bodyTop + 26)], skinShade);
                        // The channel sum goes up to 765. A very light shirt gets a pure white
                        // collar, while others get a lighter shade of their own colour.
                        Color flap = shirt.R + shirt.G + shirt.B > 600 ? Rgb("#FFFFFF") : Shade(shirt, 0.3f);
                        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                        {
                            // The darker copy is set slightly lower and further out, so it shows
                            // as an edge round the flap drawn over it.
                            p.Polygon([new(Cx + (s * (neckW + 6)), bodyTop - 8), new(Cx + (s * 2), bodyTop + 26), new(Cx + (s * (neckW + 20)), bodyTop + 20)], Shade(flap, -0.2f));
                            p.Polygon([new(Cx + (s * (neckW + 4)), bodyTop - 10), new(Cx + (s * 1), bodyTop + 23), new(Cx + (s * (neckW + 18)), bodyTop + 16)], flap);
                        }
                        for (int i = 0; i < 2; i++)
                            p.Circle(Cx, bodyTop + 34 + (i * 14), 2.6f, Shade(shirt, -0.3f));
                        break;
                    }
                case Shirt.Hoodie:
                    p.Ellipse(Cx, bodyTop + 6, neckW + 26, 20, Shade(shirt, -0.18f));
                    p.Ellipse(Cx, bodyTop + 3, neckW + 17, 13, Shade(shirt, -0.32f));
                    FaceKit.EllipseCut(p, Cx, bodyTop, neckW + 5, 11, bodyTop, false, skinShade);
                    foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    {
                        FaceKit.Capsule(p, Cx + (s * 9), bodyTop + 18, Cx + (s * 11), bodyTop + 46, 3.5f, Rgb("#F4F1EA"));
                        p.RoundRect(Cx + (s * 11) - 3, bodyTop + 44, 6, 8, 2, Shade(shirt, -0.3f));
                    }
                    break;
                case Shirt.Turtle:
                    break;
                case Shirt.Jacket:
                    {
                        // Picks the tee for contrast: a jacket of 200, 180, 160 sums to 540 and
                        // gets the dark one.
                        Color tee = shirt.R + shirt.G + shirt.B > 500 ? Rgb("#3A3F4B") : Rgb("#F4F1EA");
                        p.Polygon([new(Cx - neckW - 14, bodyTop - 2), new(Cx + neckW + 14, bodyTop - 2), new(Cx + 10, 258), new(Cx - 10, 258)], tee);
                        FaceKit.EllipseCut(p, Cx, bodyTop, neckW + 6, 12, bodyTop, false, skinShade);
                        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                            p.Polygon([new(Cx + (s * (neckW + 14)), bodyTop - 4), new(Cx + (s * 12), 258), new(Cx + (s * (neckW + 34)), bodyTop + 30)], Shade(shirt, -0.2f));
                        break;
                    }
            }
            // Repaints the neck over the shirt and neckline, down to bodyTop - 2. A turtleneck
            // skips this, as its collar is drawn over the neck further down.
            if (top != Shirt.Turtle)
                p.RoundRect(Cx - neckW, chinY - 30, neckW * 2, bodyTop - chinY + 28, 10, skinShade);
            // The shadow the chin casts on the neck.
            p.Ellipse(Cx, chinY - 2, neckW + 4, 10, skinDeep);
            if (top == Shirt.Turtle)
            {
                p.RoundRect(Cx - neckW - 6, chinY + 8, (neckW + 6) * 2, bodyTop - chinY + 4, 12, Shade(shirt, 0.06f));
                // Five ribs spread evenly about the middle; with neckW 23 they stand 10 apart,
                // from -20 to 20.
                for (int i = -2; i <= 2; i++)
                    p.Line(Cx + (i * (neckW + 2) / 2.5f), chinY + 13, Cx + (i * (neckW + 2) / 2.5f), bodyTop + 6, 2, WithAlpha(Shade(shirt, -0.3f), 0.3f));
            }
        }

        private void Ears()
        {
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
            {
                // The ear is centred just inside the head's widest point, so about half of it
                // overlaps the head, and whichever is painted later shows there.
                float x = Cx + (s * (headRx - 1));
                float y = eyeY + 3;
                p.Ellipse(x, y, 9, 13, skinShade);
                p.Ellipse(x + (s * 1.5f), y, 5, 8, skinDeep);
                if (earrings == 1)
                {
                    p.Circle(x + (s * 1), y + 14, 3.6f, Rgb("#FFC93C"));
                    p.Circle(x + (s * 0.2f), y + 13, 1.3f, WithAlpha(Color.White, 0.8f));
                }
                else if (earrings == 2)
                {
                    p.Ring(x + (s * 1), y + 19, 5, 7.5f, Rgb("#FFC93C"));
                }
            }
        }

        private void Head()
        {
            var centre = new Vector2(Cx, headCy);
            // The face over a slightly darker copy of itself leaves a shaded rim down the far side.
            FaceKit.FanFrom(centre, HeadOutline(), Mix(skin, skinShade, 0.6f));
            // The lit face is 3.5 smaller and then moved 3.5 left and 1 up. At the left the two
            // cancel and the edges meet, while at the right they add up to a rim of 7.
            Vector2[] lit = HeadOutline(-3.5f);
            for (int i = 0; i < lit.Length; i++)
                lit[i] -= new Vector2(3.5f, 1);
            FaceKit.FanFrom(centre, lit, skin);
            p.EllipseGradient(Cx - (headRx * 0.35f), headCy - (headRy * 0.45f), headRx * 0.4f, headRy * 0.25f, WithAlpha(Color.White, 0.16f), WithAlpha(Color.White, 0));
        }
    }
}
