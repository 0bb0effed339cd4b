/*
 * Paints the opponents' portraits and the default picture with drawing calls, choosing by path.
 * Draw sends the default path to a fixed picture; for a numbered path it builds a Sitter from a
 * generator seeded with that path and the letter Looks holds for the index. The Sitter's
 * constructor turns random numbers into features, colours and measurements, and its Draw then
 * paints them from back to front. Because the numbers come from one sequence, adding, removing or
 * moving a random call changes the choices after it, and so the look of existing portraits.
 */
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

/// <summary>The opponents' portraits "Profile_images/0" to "239" and the default picture "Profile_images/user".</summary>
public sealed partial class PortraitArt : IArtFamily
{
    public const string User = PicturePaths.DefaultPortrait;
    /// <summary>
    /// Drawing coordinates are written for this size, with Cx at half of it, so changing it alone
    /// would leave the figures off centre.
    /// </summary>
    private const int Size = 256;

    // How the online name paired with each portrait reads: f, m, or n for either. Index 12 and
    // 87 are also worn by the computer personas, whose names read the other way, so they stay n.
    private const string Looks =
        "fmnfmnmfnfmn" + "nmfmfmfnfmnf" + "mfnmfmfmnfmf" + "mfmfnmfmfmfm" + "nfmfmnfmfmmm" +
        "fnfmfmfmmfmf" + "mfmfnmfmfmnn" + "fnfnfnmfmfmn" + "fmfmfmfmfmnf" + "mfmnffnfmfmn" +
        "fmmfmfmfmmnm" + "fnfmnfmfmnmn" + "fmffmnfmfnfm" + "fmfmfmmfmffm" + "nfmfnfmnmffm" +
        "nfmmfmnfmfmf" + "nmfnnmfmfmmn" + "mnfmnffmfnmf" + "nnmfnffmmffm" + "fmmffmnfmmff";

    private static readonly NumberedPaths Numbered = new(PicturePaths.Portraits);

    public string Name => "portraits";

    public IReadOnlyList<string> Paths => PicturePaths.ProfileImages;

    /// <summary>
    /// A null or unknown path gives null; the null test runs first so that TryIndex is not handed
    /// one.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) =>
        path is not null && (path == User || Numbered.TryIndex(path, out _)) ? (Size, Size) : null;

    /// <summary>
    /// An unknown path paints nothing and does not throw. The index goes straight into Looks, so
    /// that string needs a letter for each numbered portrait.
    /// </summary>
    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (path == User)
            DrawUser(painter);
        else if (Numbered.TryIndex(path, out int index))
            new Sitter(painter, new ArtRandom(path), Looks[index]).Draw();
    }

    private static void DrawUser(ArtPainter p)
    {
        p.Gradient(0, 0, Size, Size, Rgb("#6A32B8"), Rgb("#2A1B6B"));
        p.RadialGradient(128, 110, 150, WithAlpha(Rgb("#9B6BF2"), 0.45f), WithAlpha(Rgb("#4B1D8F"), 0));
        Color cream = Rgb("#FFF6E0");
        Color shade = WithAlpha(Rgb("#1B1450"), 0.25f);
        // The shadow shapes have the same radii as the cream ones but lie 2 right and 4 down, so
        // only a thin edge shows once the cream covers them.
        p.Ellipse(130, 238, 84, 62, shade);
        p.Circle(130, 106, 48, shade);
        p.Ellipse(128, 234, 84, 62, cream);
        p.Circle(128, 102, 48, cream);
        p.Ellipse(112, 84, 18, 11, WithAlpha(Color.White, 0.6f));
    }

    /// <summary>
    /// PickStyle casts a position in its weight lists to this enum, so the order here must match
    /// those lists, and a new style needs a weight in all three.
    /// </summary>
    private enum Hair
    {
        Bald, Buzz, Crop, SidePart, Quiff, Spiky, CurlyShort, Afro, Swoop, Pixie, Bob,
        LongStraight, LongBangs, Bun, Ponytail, Braids, LongCurly, Wavy, Puffs, Locs,
    }

    private enum Hat { None, Cap, Beanie, Scarf, Headband }

    /// <summary>
    /// The constructor casts a weighted index to this enum, so its order must match the six weights
    /// given there.
    /// </summary>
    private enum Shirt { Crew, VNeck, Collar, Hoodie, Turtle, Jacket }

    /// <summary>One portrait's person: every choice is made up front from the path's numbers.</summary>
    private sealed partial class Sitter
    {
        private const float Cx = 128;

        /// <summary>
        /// Ordered light to dark. The constructor blends neighbours and compares the index with
        /// limits such as 4, 5 and 6 to choose hair, eye colour and freckles, so reordering alters
        /// those too.
        /// </summary>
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

        /// <summary>
        /// Order matters beyond the random sequence: look must be set before PickStyle reads it,
        /// and style before PickHat does.
        /// </summary>
        public Sitter(ArtPainter painter, ArtRandom random, char look)
        {
            p = painter;
            rng = random;
            this.look = look;

            int skinIndex = Weighted(8, 9, 10, 10, 9, 9, 8, 8, 8, 7, 6, 6);
            // Blends up to halfway towards the next darker tone. Math.Min makes the last tone
            // blend with itself instead of running off the array.
            skin = Mix(Rgb(Skins[skinIndex]), Rgb(Skins[Math.Min(Skins.Length - 1, skinIndex + 1)]), rng.Range(0f, 0.5f));
            skinShade = Mix(skin, Rgb("#7A2E1E"), 0.16f);
            skinDeep = Mix(skin, Rgb("#5A1E14"), 0.3f);
            hair = PickHair(skinIndex);
            hairLight = Shade(hair, 0.22f);
            brow = HairIsLight(hair) ? Mix(hair, Rgb("#5A3A22"), 0.55f) : Shade(hair, -0.15f);
            mouth = Mix(skin, Rgb("#6E1F24"), 0.62f);
            // The && skips rng.Next() for index 5 and up, so darker skins use one number fewer.
            // Entries 0 to 2 are open to all, 3 to 5 only to the lighter skins.
            iris = Rgb(skinIndex < 5 && rng.Next() < 0.55f ? Irises[rng.Range(2, Irises.Length)] : Irises[rng.Range(0, 3)]);

            Color back = Rgb(Backdrops[rng.Range(0, Backdrops.Length)]);
            pattern = Weighted(45, 12, 10, 8, 8, 7, 5, 5);
            float twist = rng.Range(0f, 1f);
            backA = twist < 0.5f ? Shade(back, 0.2f) : Mix(back, Rgb(Backdrops[rng.Range(0, Backdrops.Length)]), 0.4f);
            backB = Shade(back, -0.12f);
            Color cloth;
            int guard = 0;
            // Redraws a shirt colour too close to the backdrop, at most six times; the sixth is
            // kept even if it is close.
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
            // Must come before eyeDx, which is scaled from the final headRx.
            if (shape == 1)
                headRx += 3;
            eyeY = headCy + rng.Range(5f, 10f);
            eyeDx = headRx * rng.Range(0.38f, 0.45f);
            chinY = headCy + jawRy;
            noseY = eyeY + rng.Range(16f, 21f);
            // The cap keeps the mouth 17 above the chin. In the tightest case jawRy is 57 * 0.86 =
            // 49, so the mouth sits 32 below headCy, still under a nose at no more than 31.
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
            // Beard 3 does not go with mouths 1 and 2, so the mouth falls back to 0 without using
            // another random number.
            if (beard == 3 && mouthKind is 1 or 2)
                mouthKind = 0;
            // 0 means none; the upper bound is exclusive, so the kinds are 1 to 4, as Glasses
            // expects.
            glasses = rng.Next() < 0.24f ? rng.Range(1, 5) : 0;
            earrings = rng.Next() < (look == 'f' ? 0.55f : look == 'n' ? 0.2f : 0.1f) ? rng.Range(1, 3) : 0;
            freckles = skinIndex < 6 && rng.Next() < 0.16f;
            blush = rng.Next() < (look == 'f' ? 0.6f : 0.3f);
            // guard is shared with the shirt loop and must restart at 0. This loop allows eight
            // tries, since accent has to stand apart from both shirt and backdrop.
            guard = 0;
            do
            {
                accent = Rgb(Clothes[rng.Range(0, Clothes.Length)]);
            }
            while ((Distance(accent, shirt) < 90 || Distance(accent, back) < 90) && ++guard < 8);
            frame = Rgb(rng.Pick<string>(["#1E1A22", "#1E1A22", "#7A3E1A", "#C8962E", "#C4303A", "#2F5FD0"]));
        }

        private bool LongHair => style is Hair.Bob or Hair.LongStraight or Hair.LongBangs or Hair.LongCurly or Hair.Wavy or Hair.Locs;

        /// <summary>
        /// A scarf covers the ears, and so does long hair unless a cap or beanie is worn: Bob alone
        /// hides them, Bob with a beanie shows them.
        /// </summary>
        private bool EarsShow => hat != Hat.Scarf && (!LongHair || hat is Hat.Cap or Hat.Beanie);

        public void Draw()
        {
            Backdrop();
            // A scarf takes the place of back hair. Bun and Puffs are left out under other
            // headwear, while the remaining styles keep their back hair.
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
            // Subtracts each weight from the roll until it goes below zero. With 26, 16, 18 a roll
            // of 30 leaves 4, then -12, giving index 1. A weight of 0 can't be picked, as it never
            // takes the roll below zero.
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
            // Applies to the 88% left after grey and dyed hair. The four lightest skins get 45%
            // fair, 35% brown and 20% dark; the darkest six get 3%, 35% and 62%.
            float fair = skinIndex < 4 ? 0.45f : skinIndex < 6 ? 0.15f : 0.03f;
            const float brown = 0.35f;
            float r = rng.Next();
            if (r < fair)
                return Rgb(FairHair[rng.Range(0, FairHair.Length)]);
            if (r < fair + brown)
                return Rgb(BrownHair[rng.Range(0, BrownHair.Length)]);
            return Rgb(DarkHair[rng.Range(0, DarkHair.Length)]);
        }

        /// <summary>
        /// Compares the channel sum: #D8AE62 gives 488 and counts as light, #9A4A22 gives 262 and
        /// does not.
        /// </summary>
        private static bool HairIsLight(Color c) => c.R + c.G + c.B > 420;

        /// <summary>
        /// Straight-line distance in RGB, from 0 for equal colours to about 442 for black against
        /// white; callers treat less than 90 as too close.
        /// </summary>
        private static float Distance(Color a, Color b) =>
            MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

        private Hair PickStyle()
        {
            // Weights per style in enum order, for masculine, feminine and either readings.
            ReadOnlySpan<int> m = [6, 8, 12, 12, 9, 6, 10, 6, 6, 0, 0, 2, 0, 2, 1, 0, 0, 0, 0, 4];
            ReadOnlySpan<int> f = [0, 0, 0, 0, 0, 0, 2, 6, 3, 5, 10, 12, 10, 8, 9, 7, 9, 10, 5, 4];
            ReadOnlySpan<int> n = [2, 5, 8, 6, 4, 3, 8, 6, 8, 6, 8, 4, 3, 5, 5, 2, 3, 4, 3, 4];
            // A letter other than m or f uses the n list. A weight of 0 rules a style out, such as
            // Bald for f.
            return (Hair)Weighted(look == 'm' ? m : look == 'f' ? f : n);
        }

        private Hat PickHat()
        {
            // One roll is tested against rising limits, so each band is the difference between
            // two: cap 7%, beanie 6%, scarf 5%.
            float roll = rng.Next();
            if (roll < 0.07f)
                return Hat.Cap;
            if (roll < 0.13f)
                return Hat.Beanie;
            if (roll < 0.18f && look != 'm')
                return Hat.Scarf;
            // For look m the scarf band falls through to here, so with a listed style a headband
            // covers 0.13 to 0.23 instead of 0.18 to 0.23. Other styles end with no hat.
            if (roll < 0.23f && style is Hair.LongStraight or Hair.LongCurly or Hair.Wavy or Hair.Bob or Hair.Afro or Hair.CurlyShort)
                return Hat.Headband;
            return Hat.None;
        }
    }
}
