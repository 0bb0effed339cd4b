/*
 * Serves sixteen numbered theme pictures, each painted from code on a 1080 by 1920 canvas. SizeOf
 * and Draw both look the path up in the same numbered list, so they agree on which paths exist.
 * Draw hands the index to DrawTheme, which builds one random source from the path, runs the
 * matching mood and lays the vignette over the result. Every mood starts with its sky, because
 * that gradient covers the whole canvas, and then paints roughly from far to near. The moods share
 * no state beyond the painter and random source they are given.
 */
using System.Numerics;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The full-screen backgrounds "shop/Themes/Selected/0" to "15": deep gradients with soft
/// shapes kept to the top and bottom, so menus in white text and the board in the middle
/// sit on them calmly.
/// </summary>
public sealed partial class ThemeArt : IArtFamily
{
    /// <summary>
    /// Positions in the moods are written directly in this space, many as plain numbers, so
    /// changing the size here doesn't rescale the pictures. Dunes also relies on the width being a
    /// multiple of its step of 12 to end exactly at the right edge.
    /// </summary>
    private const float W = 1080f;
    private const float H = 1920f;

    // Where the board sits: detail fades to a whisper between these rows.
    private const float CalmTop = 430f;
    /// <summary>
    /// Calm and Pick both read these two rows. Pick sends only 18 percent of its rows over the full
    /// height, and the band is 1060 of 1920 rows, so about one shape in ten lands behind the board.
    /// </summary>
    private const float CalmBottom = 1490f;

    /// <summary>
    /// The one lookup from path to index; the index picks the mood in DrawTheme, so the order of
    /// the paths matters.
    /// </summary>
    private readonly NumberedPaths numbered = new(PicturePaths.Themes);

    public string Name => "themes";

    public IReadOnlyList<string> Paths => numbered.Paths;

    /// <summary>
    /// Null means the path isn't one of this family's pictures, the same test that makes Draw paint
    /// nothing.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) =>
        numbered.TryIndex(path, out _) ? ((int)W, (int)H) : null;

    public void Draw(string path, ArtPainter painter)
    {
        // Checked before the path, so a null painter throws even for a path that would be ignored.
        ArgumentNullException.ThrowIfNull(painter);
        if (!numbered.TryIndex(path, out int i))
            return;
        DrawTheme(i, path, painter);
    }

    private static void DrawTheme(int i, string path, ArtPainter painter)
    {
        // One source serves the whole mood, so inserting a random shape early in a mood moves the
        // later ones too. Add new random shapes last where the rest should stay put.
        var rng = new ArtRandom(path);
        switch (i)
        {
            case 0: RoyalNight(painter, rng); break;
            case 1: Ocean(painter, rng); break;
            case 2: Sunset(painter, rng); break;
            case 3: Forest(painter, rng); break;
            case 4: Candy(painter, rng); break;
            case 5: Space(painter, rng); break;
            case 6: Desert(painter, rng); break;
            case 7: Ice(painter, rng); break;
            case 8: Lava(painter, rng); break;
            case 9: Sakura(painter, rng); break;
            case 10: NeonCity(painter, rng); break;
            case 11: GoldLuxury(painter, rng); break;
            case 12: Emerald(painter, rng); break;
            case 13: Midnight(painter, rng); break;
            case 14: Autumn(painter, rng); break;
            // Takes index 15 and anything beyond it, so a further path would show this mood until
            // it has a case of its own.
            default: RainbowPastel(painter, rng); break;
        }
        // Must come last, so the edges darken over everything the mood painted.
        Vignette(painter);
    }

    // ---- The sixteen moods

    private static void RoyalNight(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#4B1D8F")), (0.45f, Rgb("#32187A")), (1f, Rgb("#1B1450"))];
        Sky(p, sky);
        Glow(p, 540, 60, 760, Rgb("#9B4DE0"), 0.35f);
        // Centred 40 rows below the screen, so only the upper part of the glow shows, rising from
        // the bottom edge.
        Glow(p, 540, 1960, 700, Rgb("#3A2A9E"), 0.4f);
        // The source lies above the screen, which hides the point where the rays meet. The longest
        // ray ends by row 1030.
        Rays(p, rng, new Vector2(540, -120), 12, 1150, Rgb("#E9D8FF"), 0.045f);
        Stars(p, rng, 160, Rgb("#FFF6E0"));
        Bokeh(p, rng, 34, [Rgb("#B38CFF"), Rgb("#FF8AD8"), Rgb("#FFC93C"), Rgb("#7FA8FF")], 18, 70, 0.2f);
        Waves(p, 1700, 26, 0.006f, 0.4f, Rgb("#2A1B6B", 150), Rgb("#1B1450"));
        Waves(p, 1790, 20, 0.008f, 2.1f, Rgb("#221660", 200), Rgb("#150F40"));
    }

    private static void Ocean(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#27B3E3")), (0.3f, Rgb("#1577C2")), (0.7f, Rgb("#0B3A7A")), (1f, Rgb("#061B45"))];
        Sky(p, sky);
        Rays(p, rng, new Vector2(360, -200), 12, 1700, Rgb("#D8FBFF"), 0.09f);
        // The surface shimmer along the very top.
        for (int k = 0; k < 5; k++)
            Waves(p, -20 + (k * 26), 10, 0.012f + (k * 0.002f), k * 1.3f, WithAlpha(Color.White, 0.05f), WithAlpha(Color.White, 0f));
        // Bubbles are painted before the sea bed, so those low on the screen disappear behind it.
        Bubbles(p, rng, 70, Rgb("#CFF6FF"));
        Hills(p, x => 1760 + (MathF.Sin(x * 0.006f) * 40) + (MathF.Sin(x * 0.017f) * 14), Rgb("#0C3C6E"), Rgb("#061A3A"));
        // Roots sit 10 rows below the screen and tips end between rows 1600 and 1790. The front
        // ridge painted next has its crest between 1810 and 1870, so it covers the lower stems and
        // leaves each tip showing.
        for (int k = 0; k < 22; k++)
            Seaweed(p, rng, new Vector2(rng.Range(20f, W - 20), 1930), rng.Range(140f, 330f), k % 2 == 0 ? Rgb("#0E5A5A") : Rgb("#137062"));
        Hills(p, x => 1840 + (MathF.Sin((x * 0.009f) + 1) * 30), Rgb("#0A2D55"), Rgb("#04122A"));
    }

    private static void Sunset(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#EE8250")), (0.22f, Rgb("#E8645E")), (0.5f, Rgb("#B8437E")), (0.78f, Rgb("#5B2A86")), (1f, Rgb("#2B1650"))];
        Sky(p, sky);
        // Two glows and the disc share one centre, going from wide and soft to small and bright.
        // All three must move together.
        Glow(p, 540, 330, 620, Rgb("#FFE39A"), 0.55f);
        Glow(p, 540, 330, 200, Rgb("#FFF1C4"), 0.5f);
        p.RadialGradient(540, 330, 104, Rgb("#FFF6D8"), Rgb("#FFD98A"));
        for (int k = 0; k < 9; k++)
        {
            float y = rng.Range(120f, 420f);
            float x = rng.Range(0f, W);
            // Painted after the sun, so the cloud streaks can cross its face.
            p.Ellipse(x, y, rng.Range(160f, 320f), rng.Range(10f, 22f), WithAlpha(Rgb("#FFD2B0"), rng.Range(0.12f, 0.28f)));
        }
        // Stars start at row 1100, in the darker lower sky. The ridges painted next, whose highest
        // crest is at row 1530, hide those that fall lower.
        Stars(p, rng, 40, Rgb("#FFE6F0"), fromY: 1100);
        // Three ridges go from far to near, each lower and darker than the one before, with
        // different phases so their crests don't line up.
        Hills(p, x => 1600 + (MathF.Sin((x * 0.004f) + 0.5f) * 70), Rgb("#4E2378"), Rgb("#3E1C62"));
        Hills(p, x => 1700 + (MathF.Sin((x * 0.006f) + 2.2f) * 60), Rgb("#361858"), Rgb("#2A1246"));
        Hills(p, x => 1810 + (MathF.Sin((x * 0.008f) + 4f) * 40), Rgb("#21103A"), Rgb("#160A28"));
    }

    private static void Forest(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#5DB36E")), (0.35f, Rgb("#2D7A4E")), (0.75f, Rgb("#154A31")), (1f, Rgb("#0A2A1C"))];
        Sky(p, sky);
        Rays(p, rng, new Vector2(120, -150), 10, 1150, Rgb("#F3FFD0"), 0.06f);
        Glow(p, 140, 80, 520, Rgb("#EFFFB0"), 0.3f);
        Fireflies(p, rng, 60, Rgb("#FFF08A"));
        // The corners lie 30 units off the screen, so the point where the leaves join is hidden.
        // The two angle ranges mirror each other: 100 to 175 on the left, 185 to 260 on the right.
        Foliage(p, rng, new Vector2(-30, -30), 100, 175, Rgb("#123F27"));
        Foliage(p, rng, new Vector2(W + 30, -30), 185, 260, Rgb("#123F27"));
        Hills(p, x => 1560 + (MathF.Sin((x * 0.005f) + 1) * 50), Rgb("#3A8056"), Rgb("#2E6A45"));
        // Rows of pines alternate with ridges, and each ridge is painted over whatever part of the
        // row before it reaches below the crest. Swapping a pair would put the trunks in front of
        // the ground.
        PineRow(p, rng, 1610, 170, 62, Rgb("#2F7350"));
        Hills(p, x => 1640 + (MathF.Sin((x * 0.007f) + 2) * 12), Rgb("#2C6C4A"), Rgb("#2C6C4A"));
        // A pale haze, strongest at its lower edge, painted after the far trees and before the
        // nearer two rows, so only the distance is veiled.
        p.Gradient(0, 1560, W, 90, WithAlpha(Rgb("#DFFFE0"), 0), WithAlpha(Rgb("#DFFFE0"), 0.1f));
        PineRow(p, rng, 1720, 240, 84, Rgb("#1E5236"));
        Hills(p, x => 1750 + (MathF.Sin((x * 0.006f) + 4) * 14), Rgb("#1C4C33"), Rgb("#1C4C33"));
        PineRow(p, rng, 1850, 320, 110, Rgb("#0F2E1F"));
        Hills(p, x => 1880 + (MathF.Sin(x * 0.01f) * 10), Rgb("#0C2619"), Rgb("#0A2015"));
    }

    private static void Candy(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#F57EB8")), (0.5f, Rgb("#B86AE6")), (1f, Rgb("#6F4FD6"))];
        Sky(p, sky);
        Bokeh(p, rng, 30, [Rgb("#FFFFFF"), Rgb("#FFD6EC"), Rgb("#C9F2FF")], 20, 80, 0.16f);
        Confetti(p, rng, 150, [Rgb("#FFFFFF"), Rgb("#FFE066"), Rgb("#7FE0FF"), Rgb("#8CF2B0"), Rgb("#FF9ECF")]);
        // Cloud colours are mixed from the sky's bottom colour, so the banks blend with the
        // background. The nearer bank takes more of the pale tone and stands out in front.
        Clouds(p, rng, 1790, Mix(Rgb("#6F4FD6"), Rgb("#FFD1EC"), 0.5f), 9);
        Clouds(p, rng, 1860, Mix(Rgb("#6F4FD6"), Rgb("#FFE8F4"), 0.64f), 10);
        // Each stick is 2.6 times the radius: 208 from row 200 ends by row 408, above the board's
        // band at 430, whatever the tilt.
        Lollipop(p, 120, 200, 80, Rgb("#FF6FAE"), -20);
        Lollipop(p, 960, 150, 64, Rgb("#7FD9FF"), 25);
    }

    private static void Space(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#1E1150")), (0.5f, Rgb("#0C0830")), (1f, Rgb("#050416"))];
        Sky(p, sky);
        Glow(p, 260, 300, 520, Rgb("#C23DD6"), 0.3f);
        Glow(p, 860, 1700, 600, Rgb("#2FB8E0"), 0.25f);
        Glow(p, 700, 220, 380, Rgb("#4B5BFF"), 0.22f);
        Glow(p, 200, 1780, 420, Rgb("#8A3FD1"), 0.25f);
        // Painted before the planet and moon, so their discs cover the stars behind them.
        Stars(p, rng, 420, Color.White);
        // A ringed planet high on the right and a small moon low on the left.
        Glow(p, 860, 250, 220, Rgb("#FF9E6B"), 0.25f);
        // The ring calls with front false come before the planet's disc and those with front true
        // after it, so the disc covers the first pair and the second pair crosses it. The centre,
        // radii and widths of each pair must match, or the ring breaks at the sides.
        RingHalf(p, new Vector2(860, 250), 190, 44, 10, WithAlpha(Rgb("#FFE3B8"), 0.5f), front: false);
        RingHalf(p, new Vector2(860, 250), 168, 36, 5, WithAlpha(Rgb("#E0A878"), 0.4f), front: false);
        // The disc is shifted 10 left and 15 up from the ring's centre. The surface bands that
        // follow are translucent and lie over it.
        p.RadialGradient(850, 235, 110, Rgb("#FFB07A"), Rgb("#A8386A"));
        p.Ellipse(860, 230, 96, 14, WithAlpha(Rgb("#FFE0B0"), 0.16f));
        p.Ellipse(860, 275, 90, 12, WithAlpha(Rgb("#7A2050"), 0.2f));
        p.Ellipse(820, 195, 40, 16, WithAlpha(Color.White, 0.25f));
        RingHalf(p, new Vector2(860, 250), 190, 44, 10, WithAlpha(Rgb("#FFE3B8"), 0.85f), front: true);
        RingHalf(p, new Vector2(860, 250), 168, 36, 5, WithAlpha(Rgb("#E0A878"), 0.7f), front: true);
        p.RadialGradient(170, 1690, 56, Rgb("#D8E4FF"), Rgb("#6A78B8"));
        // Both craters lie within the moon's radius of 56; the farther one reaches about 35 from
        // its centre.
        p.Circle(150, 1675, 10, WithAlpha(Rgb("#5A6AA8"), 0.6f));
        p.Circle(190, 1710, 7, WithAlpha(Rgb("#5A6AA8"), 0.6f));
    }

    private static void Desert(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#D07A45")), (0.3f, Rgb("#DE8A50")), (0.65f, Rgb("#B85236")), (1f, Rgb("#6E2A20"))];
        Sky(p, sky);
        Glow(p, 780, 240, 560, Rgb("#FFF0B8"), 0.5f);
        Glow(p, 780, 240, 150, Rgb("#FFF6D8"), 0.45f);
        p.RadialGradient(780, 240, 78, Rgb("#FFFBEA"), Rgb("#FFE7A8"));
        for (int k = 0; k < 6; k++)
            p.Ellipse(rng.Range(0f, W), rng.Range(380f, 520f), rng.Range(200f, 380f), rng.Range(5f, 10f), WithAlpha(Rgb("#FFE2B0"), 0.14f));
        // Painted before the ridge, which covers whatever of the mesas lies below its crest,
        // between rows 1560 and 1640.
        Mesa(p, 160, 1600, 240, 130, Rgb("#A24A32"));
        Mesa(p, 860, 1610, 180, 90, Rgb("#AA5236"));
        Hills(p, x => 1600 + (MathF.Sin((x * 0.003f) + 1) * 40), Rgb("#C0623C"), Rgb("#A8502E"));
        // Each dune fills to the bottom of the screen, so the order from far to near leaves only a
        // strip of the earlier ones visible. Closer dunes are darker, lower and tighter in their
        // waves.
        Dunes(p, 1660, 70, 0.004f, 0.3f, Rgb("#E79A5A"), Rgb("#B86236"));
        Dunes(p, 1760, 60, 0.005f, 2.4f, Rgb("#D2804A"), Rgb("#9A4A2A"));
        Dunes(p, 1850, 45, 0.007f, 4.1f, Rgb("#B0603A"), Rgb("#7A3424"));
    }

    private static void Ice(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#2A5CA8")), (0.4f, Rgb("#2F78C4")), (0.75f, Rgb("#2A5EA8")), (1f, Rgb("#17386E"))];
        Sky(p, sky);
        Aurora(p, 260, 120, 0.006f, Rgb("#5CFFC8"), 0.35f, 0.2f);
        Aurora(p, 330, 90, 0.008f, Rgb("#7FD8FF"), 0.25f, 2.4f);
        // Limited to the upper 520 rows and painted after the auroras, so the stars shine over the
        // bands of light.
        Stars(p, rng, 90, Color.White, toY: 520);
        Snow(p, rng, 34);
        // Here the nearer range is the lighter one, unlike the ridges of most moods, leading to
        // the pale snow in front.
        Peaks(p, rng, 1660, 150, 8, Rgb("#6FA6DC"), Rgb("#3F74B4"));
        Peaks(p, rng, 1760, 130, 7, Rgb("#9CC8EE"), Rgb("#5A8FCA"));
        Hills(p, x => 1850 + (MathF.Sin(x * 0.006f) * 20), Rgb("#BFDDF4"), Rgb("#86B4DE"));
    }

    private static void Lava(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#1C0A0C")), (0.45f, Rgb("#3A0E0C")), (0.78f, Rgb("#7A1C0C")), (1f, Rgb("#C7451A"))];
        Sky(p, sky);
        Glow(p, 300, -80, 520, Rgb("#8A1E10"), 0.35f);
        Glow(p, 900, -40, 420, Rgb("#6A1A10"), 0.3f);
        for (int k = 0; k < 12; k++)
            p.RadialGradient(rng.Range(0f, W), rng.Range(-40f, 260f), rng.Range(120f, 240f), WithAlpha(Rgb("#0C0506"), 0.35f), WithAlpha(Rgb("#0C0506"), 0f));
        Glow(p, 540, 1960, 800, Rgb("#FF6A1A"), 0.45f);
        // Painted before the volcanoes and the foreground, which hide the lower embers.
        Embers(p, rng, 110);
        Volcano(p, 760, 1660, 380, 180, Rgb("#2A0E0A"));
        Volcano(p, 200, 1720, 320, 140, Rgb("#1E0906"));
        Hills(p, x => 1800 + (MathF.Sin(x * 0.01f) * 25), Rgb("#150604"), Rgb("#0A0302"));
        // The ridge's crest lies between rows 1775 and 1825, so a crack starting at 1830 always
        // begins on the dark ground.
        for (int k = 0; k < 5; k++)
            Crack(p, rng, new Vector2(rng.Range(60f, W - 60), 1830), Rgb("#FF8A1E"));
    }

    private static void Sakura(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#E9849F")), (0.4f, Rgb("#C0608E")), (0.8f, Rgb("#7A3A7E")), (1f, Rgb("#4A2252"))];
        Sky(p, sky);
        Glow(p, 540, 0, 700, Rgb("#FFD6E2"), 0.3f);
        // Branches start 20 units outside the screen, so their cut ends don't show. Petals follow,
        // and so drift in front of the wood.
        Branch(p, rng, new Vector2(-20, 120), 20, 560, 22, Rgb("#4A2234"));
        Branch(p, rng, new Vector2(W + 20, 260), 160, 480, 18, Rgb("#4A2234"));
        Branch(p, rng, new Vector2(W + 20, 1720), 200, 440, 18, Rgb("#3A1A2E"));
        Petals(p, rng, 90);
        Hills(p, x => 1820 + (MathF.Sin((x * 0.005f) + 1) * 40), Rgb("#5A2A60"), Rgb("#3A1A44"));
    }

    private static void NeonCity(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#120530")), (0.45f, Rgb("#2A0A52")), (0.86f, Rgb("#5A0F6E")), (1f, Rgb("#0A0318"))];
        Sky(p, sky);
        Stars(p, rng, 120, Rgb("#E8D8FF"), toY: 700);
        // Row 1660 is the horizon: both skylines and the floor use it too, and the sky's brightest
        // stop falls close by, at 0.86 * 1920 = 1651. Move them together.
        Glow(p, 540, 1660, 620, Rgb("#FF3FA8"), 0.35f);
        Skyline(p, rng, 1660, 250, Rgb("#2A0E4A"), 0.35f);
        Skyline(p, rng, 1660, 180, Rgb("#140628"), 0.8f);
        // Painted after the skylines, so the floor covers anything of theirs that lies below the
        // horizon.
        GridFloor(p, 1660, Rgb("#FF4FD8"), Rgb("#4FE6FF"));
        Glow(p, 540, -60, 500, Rgb("#4FE6FF"), 0.18f);
    }

    private static void GoldLuxury(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#3A2608")), (0.5f, Rgb("#1E1406")), (1f, Rgb("#0E0903"))];
        Sky(p, sky);
        Color gold = Rgb("#FFC93C");
        Glow(p, 540, 0, 700, Rgb("#C8901E"), 0.3f);
        // The fans are centred on the screen's edges and bottom corners, which keeps their hubs at
        // the border and their detail out of the middle.
        Fan(p, new Vector2(540, 0), 420, 13, gold, 0.4f, down: true);
        Fan(p, new Vector2(540, H), 420, 13, gold, 0.4f, down: false);
        Fan(p, new Vector2(0, H), 260, 9, gold, 0.22f, down: false);
        Fan(p, new Vector2(W, H), 260, 9, gold, 0.22f, down: false);
        Stars(p, rng, 70, Rgb("#FFE8A8"));
        for (int k = 0; k < 24; k++)
        {
            // The row is drawn first because it is needed twice: for the position and for the
            // fading by Calm.
            float y = Pick(rng);
            Sparkle(p, new Vector2(rng.Range(30f, W - 30), y), rng.Range(6f, 16f), WithAlpha(Rgb("#FFE9A8"), 0.8f * Calm(y)));
        }
        // Each frame's size takes off twice its inset, 28 and 40, so both stay centred with a gap
        // of 12 between them.
        p.RoundRectOutline(28, 28, W - 56, H - 56, 30, 2f, WithAlpha(gold, 0.5f));
        p.RoundRectOutline(40, 40, W - 80, H - 80, 22, 1f, WithAlpha(gold, 0.3f));
    }

    private static void Emerald(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#11A07C")), (0.45f, Rgb("#0A6A52")), (1f, Rgb("#03301F"))];
        Sky(p, sky);
        Glow(p, 540, 100, 700, Rgb("#6FFFD2"), 0.2f);
        // A lattice of tall diamonds, faint in the middle.
        for (float cy = -60; cy < H + 120; cy += 120)
        {
            for (float cx = (cy / 120 % 2 == 0) ? 0 : 90; cx < W + 180; cx += 180)
            {
                // A diamond is 180 wide and 120 high, the same as the spacing, so neighbours touch
                // at their corners.
                Vector2[] d = [new(cx, cy - 60), new(cx + 90, cy), new(cx, cy + 60), new(cx - 90, cy)];
                for (int e = 0; e < 4; e++)
                {
                    Vector2 u = d[e];
                    // The modulo joins the last corner back to the first and closes the outline.
                    Vector2 v = d[(e + 1) % 4];
                    // Each edge has one alpha, taken at its middle row: 0.09 away from the board
                    // and about 0.02 behind it.
                    p.Line(u.X, u.Y, v.X, v.Y, 2f, WithAlpha(Rgb("#B8FFE8"), 0.09f * Calm((u.Y + v.Y) / 2)));
                }
            }
        }
        Color[] facets = [Rgb("#2FE0A8"), Rgb("#13A880"), Rgb("#0B7A5E"), Rgb("#55F0C0"), Rgb("#0E8A68")];
        // The two facet fields end 10 rows inside the board's band, at 440 and 1480, and fade in
        // opposite directions.
        LowPoly(p, rng, 0, 440, fadeDown: true, facets, 0.55f);
        LowPoly(p, rng, 1480, H, fadeDown: false, facets, 0.6f);
        for (int k = 0; k < 26; k++)
        {
            float y = Pick(rng);
            Sparkle(p, new Vector2(rng.Range(30f, W - 30), y), rng.Range(5f, 13f), WithAlpha(Color.White, 0.75f * Calm(y)));
        }
    }

    private static void Midnight(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#1E3F80")), (0.5f, Rgb("#10265A")), (1f, Rgb("#060D26"))];
        Sky(p, sky);
        Glow(p, 230, 260, 420, Rgb("#BFD8FF"), 0.3f);
        // With bite 0.55 the moon is about 40 thick at its middle, and it shares its centre with
        // the glow behind.
        Crescent(p, new Vector2(230, 260), 90, 0.55f, Rgb("#F4F2E0"));
        Stars(p, rng, 260, Rgb("#EAF2FF"));
        // The cloud banks fill down to the bottom, so they must go from back to front. Raising the
        // puff count from 8 to 10 narrows the gap from about 171 to 133, so nearer banks look
        // finer.
        Clouds(p, rng, 1700, Rgb("#142C60"), 8);
        Clouds(p, rng, 1800, Rgb("#0D1E46"), 9);
        Clouds(p, rng, 1890, Rgb("#081432"), 10);
    }

    private static void Autumn(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#D9843F")), (0.35f, Rgb("#C25A36")), (0.75f, Rgb("#8A3420")), (1f, Rgb("#4A1A12"))];
        Sky(p, sky);
        Glow(p, 300, 200, 600, Rgb("#FFE0A0"), 0.35f);
        Hills(p, x => 1620 + (MathF.Sin((x * 0.004f) + 2) * 60), Rgb("#9A4226"), Rgb("#7A2E1A"));
        // Trees go over the far ridge and under the next, which hides whatever falls below its
        // crest.
        for (int k = 0; k < 9; k++)
            RoundTree(p, rng, new Vector2(rng.Range(0f, W), 1650 + rng.Range(0f, 60f)), rng.Range(50f, 90f), Rgb("#5E1E10"));
        Hills(p, x => 1760 + (MathF.Sin((x * 0.006f) + 0.6f) * 40), Rgb("#6A2414"), Rgb("#4A180E"));
        Hills(p, x => 1870 + (MathF.Sin((x * 0.009f) + 3) * 24), Rgb("#3A120A"), Rgb("#2A0C06"));
        // Painted last, so the leaves fall in front of the hills and trees.
        Leaves(p, rng, 60, [Rgb("#FFB347"), Rgb("#FF7A2F"), Rgb("#E84A2A"), Rgb("#FFD166"), Rgb("#B8421E")]);
    }

    private static void RainbowPastel(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#DA7AAC")), (0.3f, Rgb("#B987D6")), (0.55f, Rgb("#8596E0")), (0.8f, Rgb("#62A9D2")), (1f, Rgb("#4FA89E"))];
        Sky(p, sky);
        Color[] bands = [Rgb("#FF8A8A"), Rgb("#FFC08A"), Rgb("#FFE79A"), Rgb("#9AE6A8"), Rgb("#8AC8FF"), Rgb("#B89AFF")];
        for (int k = 0; k < bands.Length; k++)
            p.Ring(540, 760, 640 - (k * 30), 670 - (k * 30), WithAlpha(bands[k], 0.32f), 180, 360);
        Bokeh(p, rng, 26, [Color.White, Rgb("#FFE7F3"), Rgb("#E7F7FF")], 20, 70, 0.16f);
        // A loose cloud over the rainbow's upper left. It must keep left set, since a full bank
        // here would fill everything below row 230.
        Clouds(p, rng, 230, Mix(Rgb("#DA7AAC"), Color.White, 0.4f), 5, left: true);
        Clouds(p, rng, 1800, Mix(Rgb("#4FA89E"), Rgb("#B8E8FF"), 0.45f), 9);
        Clouds(p, rng, 1880, Mix(Rgb("#4FA89E"), Rgb("#E0F4FF"), 0.55f), 10);
    }
}
