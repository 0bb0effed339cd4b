/*
 * Paints the sitter's hair in layers that belong at different depths. BackHair holds the masses
 * behind the head, ShoulderHair the strands that fall beside the face, and FrontHair the hairline,
 * fringe and headband over the forehead. All three switch on style, and a style without a case in
 * one of them adds nothing to that layer, so a new style may need a case in several. Fringes are
 * written as a height over x, which Hairline and HairBand turn into a filled band. A cap or beanie
 * replaces the whole front layer with the little hair that shows beneath it. The sign of part
 * chooses the side for partings, sweeps and tails.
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
        // ---------- hair ----------

        private void BackHair()
        {
            // Back masses mostly use a darker shade of the hair, so the front layers in the plain
            // colour stand out from them.
            float t = Top;
            switch (style)
            {
                case Hair.Bob:
                    // The height is worked out from the top so that the bob ends 8 below the chin.
                    p.RoundRect(Cx - headRx - 13, t - 4, (headRx + 13) * 2, chinY - t + 12, 40, Shade(hair, -0.12f));
                    break;
                case Hair.LongStraight:
                case Hair.LongBangs:
                    // Ends at y = 246, the same height at which the strands of ShoulderHair end,
                    // so front and back hang level.
                    p.RoundRect(Cx - headRx - 12, t - 4, (headRx + 12) * 2, 250 - t, 44, Shade(hair, -0.12f));
                    break;
                case Hair.Wavy:
                    WavyMass(Shade(hair, -0.12f));
                    break;
                case Hair.LongCurly:
                    CurlMass(Cx, headCy + 12, headRx + 30, headRy + 34, 15, Shade(hair, -0.12f), true);
                    break;
                case Hair.Afro:
                    CurlMass(Cx, headCy - 14, headRx + 30, headRy + 18, 17, Shade(hair, -0.05f), false);
                    break;
                case Hair.Bun:
                    p.Circle(Cx + (part * 4), t - 14, 23, Shade(hair, -0.05f));
                    p.Ring(Cx + (part * 4), t - 14, 12, 15, WithAlpha(Shade(hair, -0.3f), 0.5f), 200, 340);
                    p.Ellipse(Cx + (part * 4) - 8, t - 24, 8, 4, WithAlpha(hairLight, 0.6f));
                    break;
                case Hair.Puffs:
                    foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                        CurlMass(Cx + (side * headRx * 0.88f), t + 6, 24, 24, 10, Shade(hair, -0.05f), false);
                    break;
                case Hair.Ponytail:
                    {
                        // The tail leaves the head on the side part points to and narrows from 40
                        // to 10 along the curve.
                        float s = part;
                        Vector2[] tail = FaceKit.Spline([new(Cx + (s * headRx * 0.5f), t + 8), new(Cx + (s * (headRx + 20)), headCy - 10), new(Cx + (s * (headRx + 22)), headCy + 40), new(Cx + (s * (headRx + 10)), 228)], 10);
                        FaceKit.Ribbon(tail, 40, 10, Shade(hair, -0.1f));
                        break;
                    }
                case Hair.Locs:
                    for (int i = 0; i < 9; i++)
                    {
                        // Nine locs spread evenly from 8 beyond the left edge of the head to 8
                        // beyond the right, with i = 4 in the middle. Roots are drawn in to half
                        // that distance and tips spread 15% further. Odd ones are a little
                        // lighter, so neighbours stay distinct.
                        float x = Cx - headRx - 8 + (i * (headRx + 8) * 2 / 8);
                        Vector2[] loc = FaceKit.Spline([new(Cx + ((x - Cx) * 0.5f), t + 10), new(x, headCy), new(x + ((x - Cx) * 0.15f), 232)], 8);
                        FaceKit.Ribbon(loc, 15, 11, Shade(hair, -0.14f + (i % 2 * 0.06f)));
                    }
                    break;
                case Hair.Braids:
                    p.Ellipse(Cx, headCy - 6, headRx + 6, headRy + 4, Shade(hair, -0.1f));
                    break;
            }
        }

        /// <summary>
        /// Builds a curly outline from a filled core and a ring of circles over its edge. The core
        /// is smaller than rx and ry by 0.6 of a curl, so the circles cover its smooth border. The
        /// number of curls follows the size: 24 by 24 gives (int)(48 / 5.2) = 9.
        /// </summary>
        private void CurlMass(float cx, float cy, float rx, float ry, float r, Color c, bool toShoulders)
        {
            p.Ellipse(cx, cy, rx - (r * 0.6f), ry - (r * 0.6f), c);
            if (toShoulders)
                p.RoundRect(cx - rx + r, cy, (rx - r) * 2, 238 - cy, 20, c);
            int n = (int)((rx + ry) / 5.2f);
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n;
                // Moves the curls in and out by up to 6% so the edge looks uneven. It depends on i
                // alone, so the shape is the same at each drawing.
                float wob = 1 + (0.06f * MathF.Sin(i * 2.7f));
                float x = cx + (MathF.Cos(a) * (rx - (r * 0.7f)) * wob);
                float y = cy + (MathF.Sin(a) * (ry - (r * 0.7f)) * wob);
                // Curls below the centre are stretched down to y = 238, where the rectangle under
                // them ends, while their x stays on the ellipse.
                if (toShoulders && y > cy)
                    y = cy + ((238 - cy) * MathF.Sin(a));
                p.Circle(x, y, r, c);
            }
            for (int i = 0; i < n / 3; i++)
            {
                // Highlights lie along the upper side, from 198 to 342 degrees. Max keeps the
                // division valid when there is a single one.
                float a = MathF.PI * (1.1f + (0.8f * i / MathF.Max(1, (n / 3) - 1)));
                p.Circle(cx + (MathF.Cos(a) * (rx - (r * 1.1f))), cy + (MathF.Sin(a) * (ry - (r * 1.1f))), r * 0.35f, WithAlpha(hairLight, 0.45f));
            }
        }

        private void WavyMass(Color c)
        {
            float t = Top;
            var outline = new List<Vector2>();
            // The outline goes over the crown from left to right, down the right side and back up
            // the left, so the points stay in order for the fan. Both sides use the same sine and
            // the same widening, which mirrors them. The last step, i = 12, lies at y = 236.
            foreach (Vector2 v in FaceKit.EllipseArc(Cx, headCy - 4, headRx + 14, headRy + 10, 180, 360, 24))
                outline.Add(v);
            for (int i = 1; i <= 12; i++)
            {
                float y = headCy - 4 + (i * (240 - headCy) / 12);
                outline.Add(new Vector2(Cx + headRx + 14 + (MathF.Sin(i * 1.3f) * 6) + (i * 1.2f), y));
            }
            for (int i = 12; i >= 1; i--)
            {
                float y = headCy - 4 + (i * (240 - headCy) / 12);
                outline.Add(new Vector2(Cx - headRx - 14 - (MathF.Sin(i * 1.3f) * 6) - (i * 1.2f), y));
            }
            FaceKit.FanFrom(new Vector2(Cx, (t + 230) / 2), [.. outline], c);
        }

        private void ShoulderHair()
        {
            // The or belongs to the hat pattern, so the style test applies to both hats. Of the
            // styles handled below, this holds back Locs, which are left out under a cap or
            // beanie.
            if (hat is Hat.Cap or Hat.Beanie && style is not (Hair.LongStraight or Hair.LongBangs or Hair.Wavy or Hair.Braids))
                return;
            switch (style)
            {
                case Hair.LongStraight:
                case Hair.LongBangs:
                    foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    {
                        // The strand starts just inside the head's edge above the eye, passes the
                        // chin and spreads outward to the shoulder.
                        Vector2[] strand = FaceKit.Spline([new(Cx + (s * (headRx - 2)), eyeY - 10), new(Cx + (s * (headRx + 4)), chinY), new(Cx + (s * (headRx + 16)), 246)], 10);
                        FaceKit.Ribbon(strand, 22, 26, hair);
                    }
                    break;
                case Hair.Wavy:
                    foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    {
                        Vector2[] strand = FaceKit.Spline([new(Cx + (s * (headRx - 2)), eyeY - 10), new(Cx + (s * (headRx + 6)), chinY - 10), new(Cx + (s * (headRx - 2)), chinY + 20), new(Cx + (s * (headRx + 14)), 246)], 10);
                        FaceKit.Ribbon(strand, 22, 30, hair);
                    }
                    break;
                case Hair.Braids:
                    foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    {
                        for (int i = 0; i < 7; i++)
                        {
                            // Segments are 17 apart but about 25 tall, so they overlap, and the
                            // alternating tilt gives the woven look. The darker copy underneath is
                            // larger and 1 lower, which outlines each segment. The tie sits at
                            // eyeY + 124, just below the last segment at eyeY + 110.
                            float y = eyeY + 8 + (i * 17);
                            float x = Cx + (s * (headRx + 2 + (i * 1.6f)));
                            FaceKit.RotEllipse(p, x, y, 10, 12.5f, s * (i % 2 == 0 ? 22 : -22), Shade(hair, -0.25f));
                            FaceKit.RotEllipse(p, x, y - 1, 8.5f, 11, s * (i % 2 == 0 ? 22 : -22), hair);
                            p.Ellipse(x - 2, y - 5, 3, 2, WithAlpha(hairLight, 0.7f));
                        }
                        p.Circle(Cx + (s * (headRx + 14)), eyeY + 124, 5, accent);
                    }
                    break;
                case Hair.Locs:
                    foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    {
                        for (int i = 0; i < 2; i++)
                        {
                            float x = Cx + (s * (headRx - 4 + (i * 9)));
                            Vector2[] loc = FaceKit.Spline([new(x - (s * 6), eyeY - 20), new(x, chinY - 10), new(x + (s * 8), 242)], 8);
                            FaceKit.Ribbon(loc, 12, 10, i == 0 ? hair : Shade(hair, 0.08f));
                        }
                    }
                    break;
            }
        }

        private void FrontHair()
        {
            if (hat is Hat.Cap or Hat.Beanie)
            {
                UnderHatHair();
                return;
            }
            // The hairline sits halfway between the head's centre and its top.
            float hl = headCy - (headRy * 0.5f);
            float temple = eyeY - 14;
            // The common hairline: nearly flat over the forehead, then dropping to the temples.
            // Halfway out, 0.5 to the power 3.2 is 0.11, so it has come down only 11% of the way,
            // and at the head's edge it reaches temple.
            Func<float, float> round = x => hl + ((temple - hl) * MathF.Pow(MathF.Abs(U(x)), 3.2f));
            // The forehead's shadow just under the fringe.
            void Fringe(float from, float to, Func<float, float> line, Func<float, float> grow)
            {
                HairBand(from, to, Hairline(x => line(x) + 4), _ => 0, WithAlpha(skinDeep, 0.35f));
                HairBand(from, to, Hairline(line), grow, hair);
            }
            switch (style)
            {
                case Hair.Bald:
                    p.Ellipse(Cx - (headRx * 0.3f), Top + 16, 14, 7, WithAlpha(Color.White, 0.3f));
                    // One random number decides whether hair remains above the ears. The two bands
                    // mirror each other about the crown: 160 to 205 on the left, 335 to 380 on the
                    // right.
                    if (rng.Next() < 0.5f)
                    {
                        HairBand(160, 205, _ => 0.9f, Taper(160, 205, 5, 0.3f), hair);
                        HairBand(335, 380, _ => 0.9f, Taper(335, 380, 5, 0.3f), hair);
                    }
                    break;
                case Hair.Buzz:
                    HairBand(188, 352, Hairline(x => round(x) - 6), Taper(188, 352, 2.5f), Mix(hair, skin, 0.3f));
                    break;
                case Hair.Crop:
                    Fringe(186, 354, round, Taper(186, 354, 11));
                    Sideburns();
                    Shine(11);
                    break;
                case Hair.SidePart:
                    {
                        float px = Cx + (part * headRx * 0.4f);
                        // On the side part points to, the sign term adds 0, and on the other it
                        // adds 8, so the larger share of hair hangs lower. The exponential lifts
                        // the line by up to 9 close to px, which cuts the notch of the parting.
                        // The cosine makes the hair up to 3 thicker on the parting's side and
                        // thinner by as much on the other.
                        Fringe(186, 354, x => round(x) + (4 * MathF.Sign((x - px) * -part) + 4) - (9 * MathF.Exp(-MathF.Pow((x - px) / 7, 2))), deg => Taper(186, 354, 10)(deg) + (part * MathF.Cos(deg * MathF.PI / 180) * 3));
                        Sideburns();
                        Shine(11);
                        break;
                    }
                case Hair.Quiff:
                    // The bump of 18 is centred 28 degrees from the crown, on the side away from
                    // part. There the taper is at its full 8, so the hair rises 26 above the head.
                    Fringe(186, 354, x => round(x) - 4, deg => Taper(186, 354, 8)(deg) + (18 * MathF.Exp(-MathF.Pow((deg - (270 - (part * 28))) / 30, 2))));
                    Sideburns();
                    Shine(22);
                    break;
                case Hair.Spiky:
                    {
                        // 25 samples 7 degrees apart; every other one is pushed out into a spike.
                        HairBand(186, 354, Hairline(round), deg => Taper(186, 354, 6)(deg) + ((int)MathF.Round((deg - 186) / 7) % 2 == 0 ? 14 * MathF.Sin((deg - 186) * MathF.PI / 168) : 0), hair, 25);
                        Sideburns();
                        break;
                    }
                case Hair.CurlyShort:
                    Curls(hl + 2, 10, 6);
                    break;
                case Hair.Afro:
                    Curls(hl + 4, 9, 2);
                    break;
                case Hair.Swoop:
                case Hair.Pixie:
                    {
                        // A slanted fringe, high on one side and down to low on the other, with
                        // part choosing the side. It starts at hl - 6 where u is -0.9 or less and
                        // reaches low at u = 1. Max takes the larger y, the lower line on screen,
                        // so the hair still comes down at the temples. A pixie cut runs from 160
                        // to 380 degrees, past the ears, and gets no sideburns.
                        float low = eyeY - 20;
                        Fringe(style == Hair.Pixie ? 160 : 186, style == Hair.Pixie ? 380 : 354, x =>
                        {
                            float u = U(x) * part;
                            float sweep = hl - 6 + ((low - hl + 6) * Math.Clamp((u + 0.9f) / 1.9f, 0, 1));
                            return MathF.Max(sweep, round(x) - 8);
                        }, Taper(style == Hair.Pixie ? 160 : 186, style == Hair.Pixie ? 380 : 354, 9));
                        if (style == Hair.Swoop)
                            Sideburns();
                        Shine(10);
                        break;
                    }
                case Hair.Bob:
                case Hair.LongStraight:
                case Hair.Braids:
                case Hair.Locs:
                case Hair.Puffs:
                    {
                        // A parting from the crown, the hair falling to each side and framing the face.
                        float px = style is Hair.Bob or Hair.LongStraight ? Cx + (part * headRx * 0.3f) : Cx;
                        bool tight = style is Hair.Braids or Hair.Puffs or Hair.Locs;
                        // Sets how far the hair comes down at the face's edge. At 1 the line ends
                        // at eyeY + 38, beside the cheek, and at 0.55 it stays higher, which suits
                        // hair drawn close to the head. The shorter range of angles for tight
                        // styles likewise stops it above the ears.
                        float drop = tight ? 0.55f : 1;
                        float from = tight ? 186 : 150, to = tight ? 354 : 390;
                        Fringe(from, to, x => Top + 8 + ((eyeY + 30 - Top) * drop * MathF.Pow(Curtain(x, px), 1.3f)), Taper(from, to, 7));
                        if (style is Hair.Bob or Hair.LongStraight)
                        {
                            // Side bands from above ear level to well below it, mirrored about the
                            // crown, thicken the hair at the edge of the face.
                            HairBand(140, 200, _ => 0.9f, Taper(140, 200, 4), hair);
                            HairBand(340, 400, _ => 0.9f, Taper(340, 400, 4), hair);
                        }
                        Shine(8);
                        break;
                    }
                case Hair.LongBangs:
                    {
                        float b = eyeY - 19;
                        // A nearly level fringe with a ripple of 2 either way. Beyond 0.86 of the
                        // half-width it falls steeply to frame the face: at the edge, 0.14 * 260
                        // puts it about 36 lower.
                        Fringe(150, 390, x => MathF.Abs(U(x)) > 0.86f ? b + ((MathF.Abs(U(x)) - 0.86f) * 260) : b + (2 * MathF.Sin(x * 0.35f)), Taper(150, 390, 7));
                        HairBand(140, 200, _ => 0.9f, Taper(140, 200, 4), hair);
                        HairBand(340, 400, _ => 0.9f, Taper(340, 400, 4), hair);
                        Shine(8);
                        break;
                    }
                case Hair.Wavy:
                case Hair.LongCurly:
                    if (style == Hair.LongCurly)
                    {
                        Curls(hl, 9, 2);
                        HairBand(140, 200, _ => 0.92f, Taper(140, 200, 6), hair);
                        HairBand(340, 400, _ => 0.92f, Taper(340, 400, 6), hair);
                    }
                    else
                    {
                        float px = Cx + (part * headRx * 0.35f);
                        // Falls from 10 below the crown at the parting to eyeY + 36 at the face's
                        // edge.
                        Fringe(150, 390, x => Top + 10 + ((eyeY + 26 - Top) * MathF.Pow(Curtain(x, px), 1.2f)), Taper(150, 390, 9));
                        HairBand(140, 200, _ => 0.9f, Taper(140, 200, 5), hair);
                        HairBand(340, 400, _ => 0.9f, Taper(340, 400, 5), hair);
                        Shine(10);
                    }
                    break;
                case Hair.Bun:
                case Hair.Ponytail:
                    // Pulled back: a smooth cap with a soft hairline.
                    Fringe(186, 354, x => round(x) - 6, Taper(186, 354, 4));
                    Shine(5);
                    break;
            }
            if (hat == Hat.Headband)
            {
                Color band = accent;
                // The lower arc is the upper one moved down by 10, so the band has that height
                // along its length. It is drawn after the style's hair and so lies on top of it.
                var upper = FaceKit.EllipseArc(Cx, headCy - 4, headRx + 8, headRy * 0.9f, 192, 348, 30);
                var lower = FaceKit.EllipseArc(Cx, headCy + 6, headRx + 8, headRy * 0.9f, 192, 348, 30);
                FaceKit.Strip(upper, lower, Shade(band, -0.1f));
                p.Circle(Cx + (part * headRx * 0.7f), headCy - (headRy * 0.65f), 8, band);
                p.Circle(Cx + (part * headRx * 0.7f), headCy - (headRy * 0.65f), 3.5f, Shade(band, -0.3f));
            }
        }

        // How far across from the parting toward the face's edge on its side: 0 at the parting, 1 at the edge.
        private float Curtain(float x, float px)
        {
            // The distance is measured to the edge on the same side as x, so both sides reach 1
            // there even with the parting off centre. With headRx 50 and px 15 right of centre,
            // 0.5 falls 32.5 to the right and 17.5 to the left. Max guards against a parting at
            // the very edge.
            float edge = x >= px ? Cx + headRx - px : px - (Cx - headRx);
            return Math.Clamp(MathF.Abs(x - px) / MathF.Max(1, edge), 0, 1);
        }

        /// <summary>
        /// Lays a smooth band first and puts circles over its borders. rows is the number of curls
        /// along the hairline, not of lines of them: they spread evenly from -0.7 to 0.7 of the
        /// half-width, so 2 gives one at either end.
        /// </summary>
        private void Curls(float hairline, float r, int rows)
        {
            HairBand(184, 356, Hairline(x => hairline + ((eyeY - 12 - hairline) * MathF.Pow(MathF.Abs(U(x)), 2))), Taper(184, 356, 10), hair);
            int n = 13;
            for (int i = 0; i < n; i++)
            {
                // Thirteen curls, 14 degrees apart from 186 to 354, sit 6 outside the head to
                // break up the outline.
                float deg = 186 + (i * 168f / (n - 1));
                Vector2 h = HeadPoint(deg);
                Vector2 d = Vector2.Normalize(h - new Vector2(Cx, headCy));
                p.Circle(h.X + (d.X * 6), h.Y + (d.Y * 6), r + 2, hair);
            }
            for (int i = 0; i < rows; i++)
            {
                float x = Cx - (headRx * 0.7f) + (i * headRx * 1.4f / MathF.Max(1, rows - 1));
                float y = hairline + ((eyeY - 12 - hairline) * MathF.Pow(MathF.Abs(U(x)), 2));
                p.Circle(x, y, r * 0.9f, hair);
                p.Circle(x - 2, y - 3, r * 0.35f, WithAlpha(hairLight, 0.5f));
            }
        }

        private void Sideburns()
        {
            // Ends 3 above eye level, or 6 below it for beard kinds 1 and 5, so the hair runs on
            // into the beard.
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                FaceKit.Capsule(p, Cx + (s * (headRx - 4)), eyeY - 18, Cx + (s * (headRx - 5)), eyeY - (beard is 1 or 5 ? -6 : 3), 6, hair);
        }

        private void Shine(float lift)
        {
            // 245 degrees is a little left of the crown, the same side as the light on the
            // forehead in Head. Less than half of lift is used, which keeps the glow within the
            // hair's thickness instead of at its outer edge.
            Vector2 a = HeadPoint(245);
            Vector2 d = Vector2.Normalize(a - new Vector2(Cx, headCy));
            a += d * (lift * 0.45f);
            p.EllipseGradient(a.X + 2, a.Y + 3, 17, 7, WithAlpha(hairLight, 0.6f), WithAlpha(hairLight, 0));
        }

        private void UnderHatHair()
        {
            if (style is Hair.Bald)
                return;
            // Hair at the sides only, mirrored about the crown, since the hat takes the place of
            // the rest.
            HairBand(168, 212, _ => 0.88f, Taper(168, 212, 6, 0.35f), hair, 16);
            HairBand(328, 372, _ => 0.88f, Taper(328, 372, 6, 0.35f), hair, 16);
            // These styles keep a straight fringe 20 above the eyes. The grow of 0 holds it within
            // the head's outline, so nothing bulges out under the hat.
            if (style is Hair.LongBangs or Hair.Swoop or Hair.Pixie)
                HairBand(200, 340, Hairline(_ => eyeY - 20), _ => 0, hair, 24);
        }
    }
}
