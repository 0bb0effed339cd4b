using System.Globalization;
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

/// <summary>The opponents' portraits "Profile_images/0" to "239" and the default picture "Profile_images/user".</summary>
public sealed class PortraitArt : IArtFamily
{
    public const string User = "Profile_images/user";
    public const int Count = 240;
    private const int Size = 256;

    // How the online name paired with each portrait reads: f, m, or n for either. Index 12 and
    // 87 are also worn by the computer personas, whose names read the other way, so they stay n.
    private const string Looks =
        "fmnfmnmfnfmn" + "nmfmfmfnfmnf" + "mfnmfmfmnfmf" + "mfmfnmfmfmfm" + "nfmfmnfmfmmm" +
        "fnfmfmfmmfmf" + "mfmfnmfmfmnn" + "fnfnfnmfmfmn" + "fmfmfmfmfmnf" + "mfmnffnfmfmn" +
        "fmmfmfmfmmnm" + "fnfmnfmfmnmn" + "fmffmnfmfnfm" + "fmfmfmmfmffm" + "nfmfnfmnmffm" +
        "nfmmfmnfmfmf" + "nmfnnmfmfmmn" + "mnfmnffmfnmf" + "nnmfnffmmffm" + "fmmffmnfmmff";

    private static readonly Dictionary<string, int> IndexOf = BuildIndex();

    public string Name => "portraits";

    public IReadOnlyList<string> Paths { get; } = [.. Enumerable.Range(0, Count).Select(i => "Profile_images/" + i.ToString(CultureInfo.InvariantCulture)), User];

    public (int Width, int Height)? SizeOf(string path) =>
        path is not null && (path == User || IndexOf.ContainsKey(path)) ? (Size, Size) : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (path == User)
            DrawUser(painter);
        else if (path is not null && IndexOf.TryGetValue(path, out int index))
            new Sitter(painter, new ArtRandom(path), Looks[index]).Draw();
    }

    private static Dictionary<string, int> BuildIndex()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < Count; i++)
            map["Profile_images/" + i.ToString(CultureInfo.InvariantCulture)] = i;
        return map;
    }

    private static void DrawUser(ArtPainter p)
    {
        p.Gradient(0, 0, Size, Size, Rgb("#6A32B8"), Rgb("#2A1B6B"));
        p.RadialGradient(128, 110, 150, WithAlpha(Rgb("#9B6BF2"), 0.45f), WithAlpha(Rgb("#4B1D8F"), 0));
        Color cream = Rgb("#FFF6E0");
        Color shade = WithAlpha(Rgb("#1B1450"), 0.25f);
        p.Ellipse(130, 238, 84, 62, shade);
        p.Circle(130, 106, 48, shade);
        p.Ellipse(128, 234, 84, 62, cream);
        p.Circle(128, 102, 48, cream);
        p.Ellipse(112, 84, 18, 11, WithAlpha(Color.White, 0.6f));
    }

    private enum Hair
    {
        Bald, Buzz, Crop, SidePart, Quiff, Spiky, CurlyShort, Afro, Swoop, Pixie, Bob,
        LongStraight, LongBangs, Bun, Ponytail, Braids, LongCurly, Wavy, Puffs, Locs,
    }

    private enum Hat { None, Cap, Beanie, Scarf, Headband }

    private enum Shirt { Crew, VNeck, Collar, Hoodie, Turtle, Jacket }

    /// <summary>One portrait's person: every choice is made up front from the path's numbers.</summary>
    private sealed class Sitter
    {
        private const float Cx = 128;

        private static readonly string[] Skins =
        [
            "#FDE6D6", "#F8D5BC", "#F2C4A3", "#EAB38E", "#DFA377", "#CF9065",
            "#BC7B50", "#A86A42", "#925835", "#7B472B", "#653822", "#4E2B1B",
        ];

        private static readonly string[] DarkHair = ["#17110F", "#231712", "#2F1D14", "#3B2417"];
        private static readonly string[] BrownHair = ["#4A2B1A", "#5E3A22", "#6E4326", "#7A4A2A"];
        private static readonly string[] FairHair = ["#9A4A22", "#C0652D", "#B48A4E", "#D8AE62", "#E6C98A", "#EFE0BC"];
        private static readonly string[] GreyHair = ["#9C9C9C", "#BDBDBD", "#E2E2E2"];
        private static readonly string[] DyedHair = ["#E86AA8", "#5A7BEA", "#8C5BD6", "#2DB5A6", "#F05A3C"];

        private static readonly string[] Backdrops =
        [
            "#5B8DEF", "#46C37B", "#F2665E", "#FFC940", "#9B6BF2", "#3DCFC2", "#FF8FB1", "#FF9F43",
            "#7FD3F7", "#B5E06B", "#C9A7FF", "#FFB48A", "#4B5DCC", "#2A9D8F", "#E85D9C", "#8FA3BF",
        ];

        private static readonly string[] Clothes =
        [
            "#2F7DF6", "#2DBE60", "#F0433A", "#FFD02B", "#1B1450", "#F4F1EA", "#3A3F4B", "#8E2C48",
            "#6B7B2E", "#D9822B", "#3E6E9E", "#7A4FD0", "#E0568F", "#1F8A7A", "#B83A2E", "#5C6670",
        ];

        private static readonly string[] Irises = ["#4A2C1A", "#5C3720", "#7A4E25", "#3E7CB1", "#4F8F5B", "#6E7F8F"];

        private static readonly Color Ink = Rgb("#24160F");

        private readonly ArtPainter p;
        private readonly ArtRandom rng;
        private readonly char look;

        private readonly Color skin, skinShade, skinDeep, hair, hairLight, brow, mouth;
        private readonly Color backA, backB, shirt, shirtTrim, iris;
        private readonly Hair style;
        private readonly Hat hat;
        private readonly Shirt top;
        private readonly int pattern, eyes, browKind, nose, beard, glasses, earrings;
        private readonly int mouthKind;
        private readonly bool lashes, freckles, blush, lipstick;
        private readonly int part;
        private readonly Color accent, frame;

        // Head geometry: an ellipse over the eyes, a shaped jaw under them.
        private readonly float headCy, headRx, headRy, jawRy, jawPow, jawTaper;
        private readonly float eyeY, eyeDx, noseY, mouthY, chinY, neckW, bodyTop, bodyRx;

        public Sitter(ArtPainter painter, ArtRandom random, char look)
        {
            p = painter;
            rng = random;
            this.look = look;

            int skinIndex = Weighted(8, 9, 10, 10, 9, 9, 8, 8, 8, 7, 6, 6);
            skin = Mix(Rgb(Skins[skinIndex]), Rgb(Skins[Math.Min(Skins.Length - 1, skinIndex + 1)]), rng.Range(0f, 0.5f));
            skinShade = Mix(skin, Rgb("#7A2E1E"), 0.16f);
            skinDeep = Mix(skin, Rgb("#5A1E14"), 0.3f);
            hair = PickHair(skinIndex);
            hairLight = Shade(hair, 0.22f);
            brow = HairIsLight(hair) ? Mix(hair, Rgb("#5A3A22"), 0.55f) : Shade(hair, -0.15f);
            mouth = Mix(skin, Rgb("#6E1F24"), 0.62f);
            iris = Rgb(skinIndex < 5 && rng.Next() < 0.55f ? Irises[rng.Range(2, Irises.Length)] : Irises[rng.Range(0, 3)]);

            Color back = Rgb(Backdrops[rng.Range(0, Backdrops.Length)]);
            pattern = Weighted(45, 12, 10, 8, 8, 7, 5, 5);
            float twist = rng.Range(0f, 1f);
            backA = twist < 0.5f ? Shade(back, 0.2f) : Mix(back, Rgb(Backdrops[rng.Range(0, Backdrops.Length)]), 0.4f);
            backB = Shade(back, -0.12f);
            Color cloth;
            int guard = 0;
            do
            {
                cloth = Rgb(Clothes[rng.Range(0, Clothes.Length)]);
            }
            while (Distance(cloth, back) < 90 && ++guard < 6);
            shirt = cloth;
            shirtTrim = Shade(cloth, cloth.R + cloth.G + cloth.B > 600 ? -0.18f : 0.22f);
            top = (Shirt)Weighted(26, 16, 18, 16, 9, 15);

            style = PickStyle();
            hat = PickHat();
            part = rng.Next() < 0.5f ? -1 : 1;

            headCy = 114 + rng.Range(-3f, 3f);
            headRx = rng.Range(47f, 55f) - (look == 'f' ? 1.5f : 0);
            headRy = rng.Range(57f, 63f);
            int shape = rng.Range(0, 5);
            (jawRy, jawPow, jawTaper) = shape switch
            {
                0 => (headRy * rng.Range(0.98f, 1.06f), 2f, rng.Range(0.05f, 0.14f)),     // oval
                1 => (headRy * rng.Range(0.86f, 0.93f), 2.1f, rng.Range(0.02f, 0.08f)),  // round
                2 => (headRy * rng.Range(0.96f, 1.04f), 2.7f, rng.Range(0.1f, 0.16f)),   // square
                3 => (headRy * rng.Range(1.02f, 1.1f), 1.8f, rng.Range(0.18f, 0.26f)),   // heart
                _ => (headRy * rng.Range(1.05f, 1.12f), 2.3f, rng.Range(0.1f, 0.18f)),   // long
            };
            if (shape == 1)
                headRx += 3;
            eyeY = headCy + rng.Range(5f, 10f);
            eyeDx = headRx * rng.Range(0.38f, 0.45f);
            chinY = headCy + jawRy;
            noseY = eyeY + rng.Range(16f, 21f);
            mouthY = MathF.Min(noseY + rng.Range(14f, 18f), chinY - 17);
            neckW = rng.Range(16f, 22f) - (look == 'f' ? 2 : 0);
            bodyTop = chinY + rng.Range(16f, 24f);
            bodyRx = rng.Range(104f, 120f) - (look == 'f' ? 6 : 0);

            eyes = Weighted(34, 32, 14, 7, 10);
            browKind = rng.Range(0, 4);
            nose = rng.Range(0, 4);
            mouthKind = Weighted(30, 22, 16, 12, 10, 10);
            lashes = look == 'f' && rng.Next() < 0.7f;
            lipstick = look == 'f' && rng.Next() < 0.35f;
            beard = look == 'm' && rng.Next() < 0.42f ? rng.Range(1, 6) : 0;
            if (beard == 3 && mouthKind is 1 or 2)
                mouthKind = 0;
            glasses = rng.Next() < 0.24f ? rng.Range(1, 5) : 0;
            earrings = rng.Next() < (look == 'f' ? 0.55f : look == 'n' ? 0.2f : 0.1f) ? rng.Range(1, 3) : 0;
            freckles = skinIndex < 6 && rng.Next() < 0.16f;
            blush = rng.Next() < (look == 'f' ? 0.6f : 0.3f);
            guard = 0;
            do
            {
                accent = Rgb(Clothes[rng.Range(0, Clothes.Length)]);
            }
            while ((Distance(accent, shirt) < 90 || Distance(accent, back) < 90) && ++guard < 8);
            frame = Rgb(rng.Pick<string>(["#1E1A22", "#1E1A22", "#7A3E1A", "#C8962E", "#C4303A", "#2F5FD0"]));
        }

        private bool LongHair => style is Hair.Bob or Hair.LongStraight or Hair.LongBangs or Hair.LongCurly or Hair.Wavy or Hair.Locs;

        private bool EarsShow => hat != Hat.Scarf && (!LongHair || hat is Hat.Cap or Hat.Beanie);

        public void Draw()
        {
            Backdrop();
            if (hat == Hat.Scarf)
                p.Ellipse(Cx, headCy - 2, headRx + 17, headRy + 15, accent);
            else if (hat == Hat.None || style is not (Hair.Bun or Hair.Puffs))
                BackHair();
            Body();
            if (hat == Hat.Scarf)
                ScarfDrape();
            else
                ShoulderHair();
            if (EarsShow)
                Ears();
            Head();
            Face();
            if (hat == Hat.Scarf)
                ScarfFront();
            else
                FrontHair();
            Glasses();
            Headwear();
        }

        // ---------- choices ----------

        private int Weighted(params ReadOnlySpan<int> weights)
        {
            int total = 0;
            foreach (int w in weights)
                total += w;
            int roll = rng.Range(0, total);
            for (int i = 0; i < weights.Length; i++)
            {
                roll -= weights[i];
                if (roll < 0)
                    return i;
            }
            return weights.Length - 1;
        }

        private Color PickHair(int skinIndex)
        {
            float roll = rng.Next();
            if (roll < 0.07f)
                return Rgb(GreyHair[rng.Range(0, GreyHair.Length)]);
            if (roll < 0.12f)
                return Rgb(DyedHair[rng.Range(0, DyedHair.Length)]);
            float fair = skinIndex < 4 ? 0.45f : skinIndex < 6 ? 0.15f : 0.03f;
            const float brown = 0.35f;
            float r = rng.Next();
            if (r < fair)
                return Rgb(FairHair[rng.Range(0, FairHair.Length)]);
            if (r < fair + brown)
                return Rgb(BrownHair[rng.Range(0, BrownHair.Length)]);
            return Rgb(DarkHair[rng.Range(0, DarkHair.Length)]);
        }

        private static bool HairIsLight(Color c) => c.R + c.G + c.B > 420;

        private static float Distance(Color a, Color b) =>
            MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

        private Hair PickStyle()
        {
            // Weights per style in enum order, for masculine, feminine and either readings.
            ReadOnlySpan<int> m = [6, 8, 12, 12, 9, 6, 10, 6, 6, 0, 0, 2, 0, 2, 1, 0, 0, 0, 0, 4];
            ReadOnlySpan<int> f = [0, 0, 0, 0, 0, 0, 2, 6, 3, 5, 10, 12, 10, 8, 9, 7, 9, 10, 5, 4];
            ReadOnlySpan<int> n = [2, 5, 8, 6, 4, 3, 8, 6, 8, 6, 8, 4, 3, 5, 5, 2, 3, 4, 3, 4];
            return (Hair)Weighted(look == 'm' ? m : look == 'f' ? f : n);
        }

        private Hat PickHat()
        {
            float roll = rng.Next();
            if (roll < 0.07f)
                return Hat.Cap;
            if (roll < 0.13f)
                return Hat.Beanie;
            if (roll < 0.18f && look != 'm')
                return Hat.Scarf;
            if (roll < 0.23f && style is Hair.LongStraight or Hair.LongCurly or Hair.Wavy or Hair.Bob or Hair.Afro or Hair.CurlyShort)
                return Hat.Headband;
            return Hat.None;
        }

        // ---------- background ----------

        private void Backdrop()
        {
            p.Gradient(0, 0, Size, Size, backA, backB);
            Color soft = WithAlpha(Color.White, 0.14f);
            switch (pattern)
            {
                case 1:
                    for (int row = 0; row < 9; row++)
                    {
                        for (int col = 0; col < 9; col++)
                            p.Circle((col * 32) + (row % 2 * 16), row * 32, 4.5f, soft);
                    }
                    break;
                case 2:
                    for (int x = -256; x < 512; x += 40)
                        p.Line(x, -10, x + 266, 276, 15, WithAlpha(Color.White, 0.1f));
                    break;
                case 3:
                    for (float r = 70; r < 200; r += 28)
                        p.Ring(Cx, 120, r, r + 10, WithAlpha(Color.White, 0.1f));
                    break;
                case 4:
                    p.Polygon([new(0, 256), new(256, 40), new(256, 256)], WithAlpha(Shade(backB, -0.15f), 0.55f));
                    break;
                case 5:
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
            float a = deg * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            if (s <= 0)
                return new Vector2(Cx + (headRx * c), headCy + (headRy * s));
            float e = 2f / jawPow;
            float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
            float y = MathF.Pow(s, e);
            float taper = 1 - (jawTaper * y * y);
            return new Vector2(Cx + (headRx * x * taper), headCy + (jawRy * y));
        }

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
            if (centre.Y < yOf(Cx))
                return 0;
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
            float t = (deg - fromDeg) / (toDeg - fromDeg);
            float edge = MathF.Min(t, 1 - t) / ends;
            return grow * MathF.Min(1, MathF.Sqrt(MathF.Max(0, edge)));
        };

        private float Top => headCy - headRy;

        private float U(float x) => Math.Clamp((x - Cx) / headRx, -1.2f, 1.2f);

        // ---------- layers ----------

        private void BackHair()
        {
            float t = Top;
            switch (style)
            {
                case Hair.Bob:
                    p.RoundRect(Cx - headRx - 13, t - 4, (headRx + 13) * 2, chinY - t + 12, 40, Shade(hair, -0.12f));
                    break;
                case Hair.LongStraight:
                case Hair.LongBangs:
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
                        float s = part;
                        Vector2[] tail = FaceKit.Spline([new(Cx + (s * headRx * 0.5f), t + 8), new(Cx + (s * (headRx + 20)), headCy - 10), new(Cx + (s * (headRx + 22)), headCy + 40), new(Cx + (s * (headRx + 10)), 228)], 10);
                        FaceKit.Ribbon(tail, 40, 10, Shade(hair, -0.1f));
                        break;
                    }
                case Hair.Locs:
                    for (int i = 0; i < 9; i++)
                    {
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

        private void CurlMass(float cx, float cy, float rx, float ry, float r, Color c, bool toShoulders)
        {
            p.Ellipse(cx, cy, rx - (r * 0.6f), ry - (r * 0.6f), c);
            if (toShoulders)
                p.RoundRect(cx - rx + r, cy, (rx - r) * 2, 238 - cy, 20, c);
            int n = (int)((rx + ry) / 5.2f);
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n;
                float wob = 1 + (0.06f * MathF.Sin(i * 2.7f));
                float x = cx + (MathF.Cos(a) * (rx - (r * 0.7f)) * wob);
                float y = cy + (MathF.Sin(a) * (ry - (r * 0.7f)) * wob);
                if (toShoulders && y > cy)
                    y = cy + ((238 - cy) * MathF.Sin(a));
                p.Circle(x, y, r, c);
            }
            for (int i = 0; i < n / 3; i++)
            {
                float a = MathF.PI * (1.1f + (0.8f * i / MathF.Max(1, (n / 3) - 1)));
                p.Circle(cx + (MathF.Cos(a) * (rx - (r * 1.1f))), cy + (MathF.Sin(a) * (ry - (r * 1.1f))), r * 0.35f, WithAlpha(hairLight, 0.45f));
            }
        }

        private void WavyMass(Color c)
        {
            float t = Top;
            var outline = new List<Vector2>();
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

        private void Body()
        {
            // The neck first, so the shirt's neckline sits over it.
            p.RoundRect(Cx - neckW, chinY - 30, neckW * 2, bodyTop - chinY + 44, 10, skinShade);
            p.Ellipse(Cx, bodyTop + 66, bodyRx, 68, shirt);
            p.EllipseGradient(Cx - (bodyRx * 0.5f), bodyTop + 24, bodyRx * 0.38f, 14, WithAlpha(Color.White, 0.14f), WithAlpha(Color.White, 0));
            switch (top)
            {
                case Shirt.Crew:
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
                        Color flap = shirt.R + shirt.G + shirt.B > 600 ? Rgb("#FFFFFF") : Shade(shirt, 0.3f);
                        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                        {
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
                        Color tee = shirt.R + shirt.G + shirt.B > 500 ? Rgb("#3A3F4B") : Rgb("#F4F1EA");
                        p.Polygon([new(Cx - neckW - 14, bodyTop - 2), new(Cx + neckW + 14, bodyTop - 2), new(Cx + 10, 258), new(Cx - 10, 258)], tee);
                        FaceKit.EllipseCut(p, Cx, bodyTop, neckW + 6, 12, bodyTop, false, skinShade);
                        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                            p.Polygon([new(Cx + (s * (neckW + 14)), bodyTop - 4), new(Cx + (s * 12), 258), new(Cx + (s * (neckW + 34)), bodyTop + 30)], Shade(shirt, -0.2f));
                        break;
                    }
            }
            if (top != Shirt.Turtle)
                p.RoundRect(Cx - neckW, chinY - 30, neckW * 2, bodyTop - chinY + 28, 10, skinShade);
            // The shadow the chin casts on the neck.
            p.Ellipse(Cx, chinY - 2, neckW + 4, 10, skinDeep);
            if (top == Shirt.Turtle)
            {
                p.RoundRect(Cx - neckW - 6, chinY + 8, (neckW + 6) * 2, bodyTop - chinY + 4, 12, Shade(shirt, 0.06f));
                for (int i = -2; i <= 2; i++)
                    p.Line(Cx + (i * (neckW + 2) / 2.5f), chinY + 13, Cx + (i * (neckW + 2) / 2.5f), bodyTop + 6, 2, WithAlpha(Shade(shirt, -0.3f), 0.3f));
            }
        }

        private void ShoulderHair()
        {
            if (hat is Hat.Cap or Hat.Beanie && style is not (Hair.LongStraight or Hair.LongBangs or Hair.Wavy or Hair.Braids))
                return;
            switch (style)
            {
                case Hair.LongStraight:
                case Hair.LongBangs:
                    foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                    {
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

        private void Ears()
        {
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
            {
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
            Vector2[] lit = HeadOutline(-3.5f);
            for (int i = 0; i < lit.Length; i++)
                lit[i] -= new Vector2(3.5f, 1);
            FaceKit.FanFrom(centre, lit, skin);
            p.EllipseGradient(Cx - (headRx * 0.35f), headCy - (headRy * 0.45f), headRx * 0.4f, headRy * 0.25f, WithAlpha(Color.White, 0.16f), WithAlpha(Color.White, 0));
        }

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
                    for (int i = 0; i < 4; i++)
                        p.Circle(Cx + (s * (eyeDx - 4 + (i % 2 * 7) + (i * 2))), noseY - 5 + (i / 2 * 5) + (i % 2 * 2), 1.3f, WithAlpha(skinDeep, 0.8f));
                }
            }
            Beard();
            Eyes();
            Brows();
            Nose();
            Mouth();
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
                        FaceKit.Arc(p, x, eyeY + 5, 11, 2.6f, 222, 318, Ink);
                        break;
                    case 2:
                        FaceKit.HappyEye(p, x, eyeY, 7, 3.2f, Ink);
                        break;
                    case 3:
                        // Relaxed: a lid drawn over the top of the eye.
                        FaceKit.IrisEye(p, x, eyeY, 9, 7, 5.2f, iris, Ink);
                        FaceKit.EllipseCut(p, x, eyeY, 9.6f, 7.6f, eyeY - 3.5f, true, skin);
                        p.Line(x - 9, eyeY - 3.5f, x + 9, eyeY - 3.5f, 2.4f, Ink);
                        break;
                    default:
                        p.Ellipse(x, eyeY, 4.8f, 5.3f, Ink);
                        p.Circle(x - 1.5f, eyeY - 1.8f, 1.7f, WithAlpha(Color.White, 0.9f));
                        break;
                }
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
            float y = eyeY - (eyes is 1 or 3 ? 17 : 14);
            float thick = look == 'm' ? 4.6f : 3.4f;
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
            {
                float x = Cx + (s * eyeDx);
                switch (browKind)
                {
                    case 0:
                        FaceKit.Arc(p, x, y + 10, 12, thick, 232, 308, brow);
                        break;
                    case 1:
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
                for (int i = 1; i < 24; i++)
                {
                    Vector2 h = HeadPoint(8 + (i * 164f / 24));
                    Vector2 d = Vector2.Normalize(h - new Vector2(Cx, headCy));
                    pts.Add(h + (d * (beard == 1 ? 5 : 0.5f)));
                }
                FaceKit.FanFrom(new Vector2(Cx, (mouthY + chinY) / 2), [.. pts], c);
                if (beard == 1)
                    p.Ellipse(Cx, mouthY, 12, 7, skinShade);
            }
            else if (beard == 3)
            {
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

        private void FrontHair()
        {
            if (hat is Hat.Cap or Hat.Beanie)
            {
                UnderHatHair();
                return;
            }
            float hl = headCy - (headRy * 0.5f);
            float temple = eyeY - 14;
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
                        Fringe(186, 354, x => round(x) + (4 * MathF.Sign((x - px) * -part) + 4) - (9 * MathF.Exp(-MathF.Pow((x - px) / 7, 2))), deg => Taper(186, 354, 10)(deg) + (part * MathF.Cos(deg * MathF.PI / 180) * 3));
                        Sideburns();
                        Shine(11);
                        break;
                    }
                case Hair.Quiff:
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
                        float drop = tight ? 0.55f : 1;
                        float from = tight ? 186 : 150, to = tight ? 354 : 390;
                        Fringe(from, to, x => Top + 8 + ((eyeY + 30 - Top) * drop * MathF.Pow(Curtain(x, px), 1.3f)), Taper(from, to, 7));
                        if (style is Hair.Bob or Hair.LongStraight)
                        {
                            HairBand(140, 200, _ => 0.9f, Taper(140, 200, 4), hair);
                            HairBand(340, 400, _ => 0.9f, Taper(340, 400, 4), hair);
                        }
                        Shine(8);
                        break;
                    }
                case Hair.LongBangs:
                    {
                        float b = eyeY - 19;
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
            float edge = x >= px ? Cx + headRx - px : px - (Cx - headRx);
            return Math.Clamp(MathF.Abs(x - px) / MathF.Max(1, edge), 0, 1);
        }

        private void Curls(float hairline, float r, int rows)
        {
            HairBand(184, 356, Hairline(x => hairline + ((eyeY - 12 - hairline) * MathF.Pow(MathF.Abs(U(x)), 2))), Taper(184, 356, 10), hair);
            int n = 13;
            for (int i = 0; i < n; i++)
            {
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
            foreach (int s in (ReadOnlySpan<int>)[-1, 1])
                FaceKit.Capsule(p, Cx + (s * (headRx - 4)), eyeY - 18, Cx + (s * (headRx - 5)), eyeY - (beard is 1 or 5 ? -6 : 3), 6, hair);
        }

        private void Shine(float lift)
        {
            Vector2 a = HeadPoint(245);
            Vector2 d = Vector2.Normalize(a - new Vector2(Cx, headCy));
            a += d * (lift * 0.45f);
            p.EllipseGradient(a.X + 2, a.Y + 3, 17, 7, WithAlpha(hairLight, 0.6f), WithAlpha(hairLight, 0));
        }

        private void UnderHatHair()
        {
            if (style is Hair.Bald)
                return;
            HairBand(168, 212, _ => 0.88f, Taper(168, 212, 6, 0.35f), hair, 16);
            HairBand(328, 372, _ => 0.88f, Taper(328, 372, 6, 0.35f), hair, 16);
            if (style is Hair.LongBangs or Hair.Swoop or Hair.Pixie)
                HairBand(200, 340, Hairline(_ => eyeY - 20), _ => 0, hair, 24);
        }

        private void Glasses()
        {
            if (glasses == 0)
                return;
            Color frame = this.frame;
            float y = eyeY;
            float w = 3.4f;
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
