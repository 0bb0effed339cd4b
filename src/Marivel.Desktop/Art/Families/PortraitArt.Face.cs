/*
 * Paints the features of a portrait's face from the sitter's numbered choices, such as eyes, nose,
 * mouthKind and beard. Face sets the layer order: blush and freckles lie on the skin, the beard
 * comes next so that the eyes, nose and mouth stay on top of it, and the moustache goes on last,
 * over the mouth. Positions are offsets from shared anchors such as eyeY, noseY and mouthY, so the
 * features move with the head's proportions. Paired features are drawn in a loop where s is -1 for
 * the left and 1 for the right, and multiplying an x offset or a tilt by s mirrors it.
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
        // ---------- face ----------

        private void Face()
        {
            if (blush)
            {
                foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    FaceKit.Blush(p, Cx + (s * (eyeDx + 6)), noseY + 3, 11, 7, WithAlpha(Rgb("#FF6B7A"), 0.35f));
            }
            if (freckles)
            {
                foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                {
                    // Integer division and remainder scatter the four dots in two uneven rows. For
                    // i from 0 to 3 the offsets from the cheek are (-4, -5), (5, -3), (0, 0) and
                    // (9, 2), with x mirrored on the left cheek.
                    for (int i = 0; i < 4; i++)
                        p.Circle(Cx + (s * (eyeDx - 4 + (i % 2 * 7) + (i * 2))), noseY - 5 + (i / 2 * 5) + (i % 2 * 2), 1.3f, WithAlpha(skinDeep, 0.8f));
                }
            }
            Beard();
            Eyes();
            Brows();
            Nose();
            Mouth();
            // Kinds 1 and 3 combine a moustache with hair on the chin. Kind 2 is a moustache
            // alone, as Beard has no branch for it.
            if (beard is 1 or 2 or 3)
                Moustache();
        }

        private void Eyes()
        {
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
            {
                float x = Cx + (s * eyeDx);
                switch (eyes)
                {
                    case 0:
                        FaceKit.DotEye(p, x, eyeY, 5.2f, 6.6f, Ink);
                        break;
                    case 1:
                        FaceKit.IrisEye(p, x, eyeY, 9, 7.5f, 5.4f, iris, Ink, s * -0.3f);
                        // Angles run clockwise from the right with 270 at the top, so this arc
                        // curves over the eye as its upper lid.
                        FaceKit.Arc(p, x, eyeY + 5, 11, 2.6f, 222, 318, Ink);
                        break;
                    case 2:
                        FaceKit.HappyEye(p, x, eyeY, 7, 3.2f, Ink);
                        break;
                    case 3:
                        // Relaxed: a lid drawn over the top of the eye.
                        FaceKit.IrisEye(p, x, eyeY, 9, 7, 5.2f, iris, Ink);
                        // The patch of skin is slightly larger than the eye (9.6 by 7.6 against 9
                        // by 7), so no sliver of the eye shows round it. The line then covers the
                        // cut edge.
                        FaceKit.EllipseCut(p, x, eyeY, 9.6f, 7.6f, eyeY - 3.5f, true, skin);
                        p.Line(x - 9, eyeY - 3.5f, x + 9, eyeY - 3.5f, 2.4f, Ink);
                        break;
                    default:
                        p.Ellipse(x, eyeY, 4.8f, 5.3f, Ink);
                        p.Circle(x - 1.5f, eyeY - 1.8f, 1.7f, WithAlpha(Color.White, 0.9f));
                        break;
                }
                // The happy eye gets no lashes. For the others the lashes start at the outer
                // corner, 9 out for the wide iris eyes and 5.5 for the small ones.
                if (lashes && eyes != 2)
                {
                    float ox = x + (s * (eyes is 1 or 3 ? 9 : 5.5f));
                    FaceKit.Capsule(p, ox, eyeY - 3, ox + (s * 4), eyeY - 7, 2.2f, Ink);
                    FaceKit.Capsule(p, ox - (s * 2.5f), eyeY - 5.5f, ox + (s * 0.5f), eyeY - 10, 2, Ink);
                }
            }
        }

        private void Brows()
        {
            // The iris eyes are taller and carry a lid, so their brows sit 3 higher.
            float y = eyeY - (eyes is 1 or 3 ? 17 : 14);
            float thick = look == 'm' ? 4.6f : 3.4f;
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
            {
                float x = Cx + (s * eyeDx);
                switch (browKind)
                {
                    case 0:
                        // The arc's centre lies below the brow line: with the centre at y + 10 and
                        // a radius of 12, the top of the curve comes to y - 2. A change of radius
                        // needs the same change of centre to keep the brow at its height.
                        FaceKit.Arc(p, x, y + 10, 12, thick, 232, 308, brow);
                        break;
                    case 1:
                        // The s factors make the brow slope up from its inner end to its outer end
                        // on both sides.
                        FaceKit.Capsule(p, x - (s * 9), y + 1, x + (s * 8), y - 1.5f, thick, brow);
                        break;
                    case 2:
                        // Lifted high: an open, cheerful look.
                        FaceKit.Arc(p, x, y + 8, 11, thick, 225, 315, brow);
                        break;
                    default:
                        FaceKit.Arc(p, x + (s * 2), y + 14, 15, thick + 1, 245, 295, brow);
                        break;
                }
            }
        }

        private void Nose()
        {
            switch (nose)
            {
                case 0:
                    FaceKit.Arc(p, Cx, noseY - 3, 6, 2.6f, 30, 150, skinDeep);
                    break;
                case 1:
                    p.Ellipse(Cx, noseY, 7, 5, skinShade);
                    p.Ellipse(Cx - 2, noseY - 2, 2.5f, 1.6f, WithAlpha(Color.White, 0.35f));
                    break;
                case 2:
                    FaceKit.Capsule(p, Cx + 1, noseY - 14, Cx + 4, noseY, 2.4f, WithAlpha(skinDeep, 0.75f));
                    FaceKit.Capsule(p, Cx + 4, noseY, Cx - 2, noseY + 2, 2.4f, WithAlpha(skinDeep, 0.75f));
                    break;
                default:
                    p.Circle(Cx - 4.5f, noseY + 1, 2.2f, skinDeep);
                    p.Circle(Cx + 4.5f, noseY + 1, 2.2f, skinDeep);
                    FaceKit.Arc(p, Cx, noseY - 4, 5, 2, 50, 130, WithAlpha(skinDeep, 0.7f));
                    break;
            }
        }

        private void Mouth()
        {
            // Kinds 2 and the default draw with fixed colours and do not use lip, so lipstick
            // leaves them unchanged.
            Color lip = lipstick ? Mix(Rgb("#C8324E"), skin, 0.25f) : mouth;
            switch (mouthKind)
            {
                case 0:
                    FaceKit.Arc(p, Cx, mouthY - 6, 11, lipstick ? 4.2f : 3.2f, 30, 150, lip);
                    break;
                case 1:
                    FaceKit.OpenSmile(p, Cx, mouthY - 3, 13, Rgb("#5A1A1E"), Rgb("#E86A6A"), true);
                    if (lipstick)
                        p.Ring(Cx, mouthY - 3, 13, 15, lip, 0, 180);
                    break;
                case 2:
                    FaceKit.OpenSmile(p, Cx, mouthY - 2, 9, Rgb("#5A1A1E"), Rgb("#E86A6A"), false);
                    break;
                case 3:
                    // A one-sided smile that leans the way part points. The two ranges mirror each
                    // other about 90 degrees, the bottom of the circle: 180 - 100 = 80 and 180 -
                    // 40 = 140.
                    FaceKit.Arc(p, Cx + (part * 3), mouthY - 10, 12, 3, part > 0 ? 40 : 80, part > 0 ? 100 : 140, lip);
                    break;
                case 4:
                    // A closed, content smile with a fuller lower lip.
                    FaceKit.Arc(p, Cx, mouthY - 12, 13, 2.8f, 55, 125, lip);
                    FaceKit.EllipseCut(p, Cx, mouthY - 1, 7, 4.5f, mouthY - 1, false, Mix(lip, skin, 0.35f));
                    break;
                default:
                    // A wide grin with a row of teeth.
                    p.RoundRect(Cx - 13, mouthY - 6, 26, 11, 5.5f, Rgb("#5A1A1E"));
                    p.RoundRect(Cx - 11, mouthY - 5, 22, 5, 2.5f, Color.White);
                    p.Ellipse(Cx, mouthY + 3, 6, 2, Rgb("#E86A6A"));
                    break;
            }
        }

        private void Beard()
        {
            if (beard == 0)
                return;
            // Stubble uses the full beard's shape in a mostly transparent mix of hair and skin
            // tones, so the face shows through.
            Color c = beard == 4 ? WithAlpha(Mix(hair, skinDeep, 0.3f), 0.24f) : hair;
            if (beard is 1 or 4)
            {
                // Full beard (or its stubble): the jaw below the cheeks, from ear to ear.
                var pts = new List<Vector2> { new(Cx - headRx + 1, eyeY + 4) };
                pts.Add(new Vector2(Cx - eyeDx - 3, noseY + 6));
                pts.Add(new Vector2(Cx - 12, noseY + 7));
                pts.Add(new Vector2(Cx, noseY + 5));
                pts.Add(new Vector2(Cx + 12, noseY + 7));
                pts.Add(new Vector2(Cx + eyeDx + 3, noseY + 6));
                pts.Add(new Vector2(Cx + headRx - 1, eyeY + 4));
                // The upper edge was added from left to right, so the jaw is walked back from
                // right to left to close the shape. The angles run from about 14.8 to 165.2
                // degrees, leaving the ends to the two ear points. Each point is pushed away from
                // the head's centre, by 5 for a full beard and 0.5 for stubble, which stays close
                // to the skin.
                for (int i = 1; i < 24; i++)
                {
                    Vector2 h = HeadPoint(8 + (i * 164f / 24));
                    Vector2 d = Vector2.Normalize(h - new Vector2(Cx, headCy));
                    pts.Add(h + (d * (beard == 1 ? 5 : 0.5f)));
                }
                FaceKit.FanFrom(new Vector2(Cx, (mouthY + chinY) / 2), [.. pts], c);
                // Clears a patch of skin in the full beard, on which Mouth then draws.
                if (beard == 1)
                    p.Ellipse(Cx, mouthY, 12, 7, skinShade);
            }
            else if (beard == 3)
            {
                // The height is chosen so that the patch ends 3 below the chin: mouthY + 7 + chinY
                // - mouthY - 4 = chinY + 3.
                p.RoundRect(Cx - 8, mouthY + 7, 16, chinY - mouthY - 4, 7, hair);
            }
            else if (beard == 5)
            {
                // A chin strap along the jaw line.
                HairBand(10, 170, _ => 0.9f, _ => 3, hair, 40);
            }
        }

        private void Moustache()
        {
            Color c = hair;
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                FaceKit.RotEllipse(p, Cx + (s * 7.5f), mouthY - 9, 9.5f, 4.2f, s * -10, c);
        }
    }
}
