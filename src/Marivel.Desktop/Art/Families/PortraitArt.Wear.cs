/*
 * Paints what the sitter wears on the face and head: glasses, a cap or beanie, and a scarf in two
 * layers. Draw calls ScarfDrape after the body and before the head, ScarfFront after the face,
 * then Glasses and finally Headwear, so each layer covers what was painted earlier. Kinds, colours
 * and head measurements are settled in the constructor and only read here, with accent shared by
 * cap, beanie and scarf.
 */
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class PortraitArt
{
    private sealed partial class Sitter
    {
        // ---------- glasses and headwear ----------

        private void Glasses()
        {
            if (glasses == 0)
                return;
            Color frame = this.frame;
            float y = eyeY;
            float w = 3.4f;
            // The sign s mirrors one set of offsets: -1 gives the lens left of Cx, 1 the right
            // one. The side arm goes first so that the frame covers its inner end.
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
            {
                float x = Cx + (s * eyeDx);
                p.Line(x + (s * 13), y - 3, Cx + (s * (headRx - 1)), y - 4, 3, frame);
                switch (glasses)
                {
                    case 1:
                        p.Circle(x, y, 13, WithAlpha(Color.White, 0.16f));
                        p.Ring(x, y, 13, 13 + w, frame);
                        break;
                    case 2:
                        p.RoundRect(x - 14, y - 10, 28, 21, 6, WithAlpha(Color.White, 0.16f));
                        p.RoundRectOutline(x - 14 - (w / 2), y - 10 - (w / 2), 28 + w, 21 + w, 7, w, frame);
                        break;
                    case 3:
                        // Sunglasses: dark lenses with a streak of sky.
                        p.RoundRect(x - 15, y - 10, 30, 20, 9, frame);
                        p.RoundRectGradient(x - 13, y - 8, 26, 16, 7, Rgb("#3C3A52"), Rgb("#14121E"));
                        FaceKit.Capsule(p, x - 7, y - 3, x - 2, y - 6, 2.4f, WithAlpha(Color.White, 0.5f));
                        break;
                    default:
                        // Half-rims: a bold brow bar over a light lens.
                        p.RoundRect(x - 14, y - 9, 28, 19, 8, WithAlpha(Color.White, 0.16f));
                        p.RoundRect(x - 15, y - 11, 30, 6, 3, frame);
                        p.RoundRectOutline(x - 14, y - 9, 28, 19, 8, 1.6f, WithAlpha(frame, 0.7f));
                        break;
                }
            }
            // The bridge radius is the gap from Cx to a lens edge 14 from its centre. eyeDx is at
            // least about 17.3 (45.5 * 0.38), so the floor of 3 matters only if those ranges
            // shrink.
            FaceKit.Arc(p, Cx, y + 1, Math.Max(3, eyeDx - 14), 3, 200, 340, frame);
        }

        private void Headwear()
        {
            float t = Top;
            switch (hat)
            {
                case Hat.Cap:
                    {
                        Color c = accent;
                        float cut = headCy - (headRy * 0.38f);
                        FaceKit.EllipseCut(p, Cx, headCy - 6, headRx + 6, headRy + 4, cut, true, c);
                        p.Ring(Cx, headCy - 6, headRx - 6, headRx - 3.5f, WithAlpha(Shade(c, -0.3f), 0.5f), 240, 300);
                        p.Line(Cx, t - 9, Cx, cut, 2.5f, WithAlpha(Shade(c, -0.3f), 0.45f));
                        p.Circle(Cx, t - 9, 4.5f, Shade(c, -0.2f));
                        p.Ellipse(Cx - 16, t + 6, 16, 8, WithAlpha(Color.White, 0.22f));
                        // This darker ellipse sits 2 lower and reaches 2 further each side than
                        // the lighter one painted over it, which leaves a shaded rim. part, -1 or
                        // 1, pushes both to one side.
                        p.Ellipse(Cx + (part * 14), cut + 3, headRx + 16, 10, Shade(c, -0.35f));
                        p.Ellipse(Cx + (part * 14), cut + 1, headRx + 14, 8, Shade(c, -0.15f));
                        break;
                    }
                case Hat.Beanie:
                    {
                        Color c = accent;
                        float cut = headCy - (headRy * 0.34f);
                        FaceKit.EllipseCut(p, Cx, headCy - 8, headRx + 7, headRy + 10, cut, true, c);
                        for (int i = -2; i <= 2; i++)
                            p.Line(Cx + (i * 16), cut - 2, Cx + (i * 10), t - 4 + (Math.Abs(i) * 6), 2, WithAlpha(Shade(c, -0.3f), 0.3f));
                        p.RoundRect(Cx - headRx - 8, cut - 8, (headRx + 8) * 2, 21, 10, Shade(c, -0.18f));
                        // Eleven ribs make ten gaps: with headRx 52 they stand 10 apart, from x 78
                        // to 178.
                        for (int i = 0; i < 11; i++)
                            p.Line(Cx - headRx + 2 + (i * (headRx - 2) * 2 / 10), cut - 5, Cx - headRx + 2 + (i * (headRx - 2) * 2 / 10), cut + 10, 2, WithAlpha(Shade(c, -0.38f), 0.45f));
                        if (headRx > 50)
                        {
                            p.Circle(Cx, t - 18, 14, Rgb("#F4F1EA"));
                            p.Circle(Cx - 4, t - 22, 5, Color.White);
                        }
                        break;
                    }
            }
        }

        private void ScarfDrape()
        {
            Color c = accent;
            p.Polygon([new(Cx - headRx - 16, headCy + 4), new(Cx + headRx + 16, headCy + 4), new(Cx + headRx + 30, bodyTop + 30), new(Cx, bodyTop + 44), new(Cx - headRx - 30, bodyTop + 30)], c);
            p.Ellipse(Cx, bodyTop + 20, headRx + 24, 28, c);
        }

        private void ScarfFront()
        {
            Color c = accent;
            float fore = headCy - (headRy * 0.45f);
            // The sweep runs past 360 so that one band can pass over the top, leaving a 60 degree
            // gap centred at the bottom. y grows downwards, so the crown is at 270, where up is 1
            // and the factor drops to 0.73; below the sides up is clamped to 0 and the factor
            // stays 0.93.
            HairBand(120, 420, deg =>
            {
                float rad = deg * MathF.PI / 180f;
                float up = MathF.Max(0, -MathF.Sin(rad));
                return 0.93f - (0.2f * up * up);
            }, _ => 16, c, 64);
            p.Ellipse(Cx - 18, fore - 18, 16, 6, WithAlpha(Color.White, 0.2f));
        }
    }
}
