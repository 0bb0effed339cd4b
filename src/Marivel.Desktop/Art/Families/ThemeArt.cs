using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The full-screen backgrounds "shop/Themes/Selected/0" to "15": deep gradients with soft
/// shapes kept to the top and bottom, so menus in white text and the board in the middle
/// sit on them calmly.
/// </summary>
public sealed class ThemeArt : IArtFamily
{
    public const string Prefix = "shop/Themes/Selected/";
    public const int Count = 16;

    private const float W = 1080f;
    private const float H = 1920f;

    // Where the board sits: detail fades to a whisper between these rows.
    private const float CalmTop = 430f;
    private const float CalmBottom = 1490f;

    private readonly NumberedPaths numbered = new(Prefix, Count);

    public string Name => "themes";

    public IReadOnlyList<string> Paths => numbered.Paths;

    public (int Width, int Height)? SizeOf(string path) =>
        numbered.TryIndex(path, out _) ? ((int)W, (int)H) : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!numbered.TryIndex(path, out int i))
            return;
        DrawTheme(i, path, painter);
    }

    private static void DrawTheme(int i, string path, ArtPainter painter)
    {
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
            default: RainbowPastel(painter, rng); break;
        }
        Vignette(painter);
    }

    // ---- The sixteen moods

    private static void RoyalNight(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#4B1D8F")), (0.45f, Rgb("#32187A")), (1f, Rgb("#1B1450"))];
        Sky(p, sky);
        Glow(p, 540, 60, 760, Rgb("#9B4DE0"), 0.35f);
        Glow(p, 540, 1960, 700, Rgb("#3A2A9E"), 0.4f);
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
        Bubbles(p, rng, 70, Rgb("#CFF6FF"));
        Hills(p, x => 1760 + (MathF.Sin(x * 0.006f) * 40) + (MathF.Sin(x * 0.017f) * 14), Rgb("#0C3C6E"), Rgb("#061A3A"));
        for (int k = 0; k < 22; k++)
            Seaweed(p, rng, new Vector2(rng.Range(20f, W - 20), 1930), rng.Range(140f, 330f), k % 2 == 0 ? Rgb("#0E5A5A") : Rgb("#137062"));
        Hills(p, x => 1840 + (MathF.Sin((x * 0.009f) + 1) * 30), Rgb("#0A2D55"), Rgb("#04122A"));
    }

    private static void Sunset(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#EE8250")), (0.22f, Rgb("#E8645E")), (0.5f, Rgb("#B8437E")), (0.78f, Rgb("#5B2A86")), (1f, Rgb("#2B1650"))];
        Sky(p, sky);
        Glow(p, 540, 330, 620, Rgb("#FFE39A"), 0.55f);
        Glow(p, 540, 330, 200, Rgb("#FFF1C4"), 0.5f);
        p.RadialGradient(540, 330, 104, Rgb("#FFF6D8"), Rgb("#FFD98A"));
        for (int k = 0; k < 9; k++)
        {
            float y = rng.Range(120f, 420f);
            float x = rng.Range(0f, W);
            p.Ellipse(x, y, rng.Range(160f, 320f), rng.Range(10f, 22f), WithAlpha(Rgb("#FFD2B0"), rng.Range(0.12f, 0.28f)));
        }
        Stars(p, rng, 40, Rgb("#FFE6F0"), fromY: 1100);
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
        Foliage(p, rng, new Vector2(-30, -30), 100, 175, Rgb("#123F27"));
        Foliage(p, rng, new Vector2(W + 30, -30), 185, 260, Rgb("#123F27"));
        Hills(p, x => 1560 + (MathF.Sin((x * 0.005f) + 1) * 50), Rgb("#3A8056"), Rgb("#2E6A45"));
        PineRow(p, rng, 1610, 170, 62, Rgb("#2F7350"));
        Hills(p, x => 1640 + (MathF.Sin((x * 0.007f) + 2) * 12), Rgb("#2C6C4A"), Rgb("#2C6C4A"));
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
        Clouds(p, rng, 1790, Mix(Rgb("#6F4FD6"), Rgb("#FFD1EC"), 0.5f), 9);
        Clouds(p, rng, 1860, Mix(Rgb("#6F4FD6"), Rgb("#FFE8F4"), 0.64f), 10);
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
        Stars(p, rng, 420, Color.White);
        // A ringed planet high on the right and a small moon low on the left.
        Glow(p, 860, 250, 220, Rgb("#FF9E6B"), 0.25f);
        RingHalf(p, new Vector2(860, 250), 190, 44, 10, WithAlpha(Rgb("#FFE3B8"), 0.5f), front: false);
        RingHalf(p, new Vector2(860, 250), 168, 36, 5, WithAlpha(Rgb("#E0A878"), 0.4f), front: false);
        p.RadialGradient(850, 235, 110, Rgb("#FFB07A"), Rgb("#A8386A"));
        p.Ellipse(860, 230, 96, 14, WithAlpha(Rgb("#FFE0B0"), 0.16f));
        p.Ellipse(860, 275, 90, 12, WithAlpha(Rgb("#7A2050"), 0.2f));
        p.Ellipse(820, 195, 40, 16, WithAlpha(Color.White, 0.25f));
        RingHalf(p, new Vector2(860, 250), 190, 44, 10, WithAlpha(Rgb("#FFE3B8"), 0.85f), front: true);
        RingHalf(p, new Vector2(860, 250), 168, 36, 5, WithAlpha(Rgb("#E0A878"), 0.7f), front: true);
        p.RadialGradient(170, 1690, 56, Rgb("#D8E4FF"), Rgb("#6A78B8"));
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
        Mesa(p, 160, 1600, 240, 130, Rgb("#A24A32"));
        Mesa(p, 860, 1610, 180, 90, Rgb("#AA5236"));
        Hills(p, x => 1600 + (MathF.Sin((x * 0.003f) + 1) * 40), Rgb("#C0623C"), Rgb("#A8502E"));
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
        Stars(p, rng, 90, Color.White, toY: 520);
        Snow(p, rng, 34);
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
        Embers(p, rng, 110);
        Volcano(p, 760, 1660, 380, 180, Rgb("#2A0E0A"));
        Volcano(p, 200, 1720, 320, 140, Rgb("#1E0906"));
        Hills(p, x => 1800 + (MathF.Sin(x * 0.01f) * 25), Rgb("#150604"), Rgb("#0A0302"));
        for (int k = 0; k < 5; k++)
            Crack(p, rng, new Vector2(rng.Range(60f, W - 60), 1830), Rgb("#FF8A1E"));
    }

    private static void Sakura(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#E9849F")), (0.4f, Rgb("#C0608E")), (0.8f, Rgb("#7A3A7E")), (1f, Rgb("#4A2252"))];
        Sky(p, sky);
        Glow(p, 540, 0, 700, Rgb("#FFD6E2"), 0.3f);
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
        Glow(p, 540, 1660, 620, Rgb("#FF3FA8"), 0.35f);
        Skyline(p, rng, 1660, 250, Rgb("#2A0E4A"), 0.35f);
        Skyline(p, rng, 1660, 180, Rgb("#140628"), 0.8f);
        GridFloor(p, 1660, Rgb("#FF4FD8"), Rgb("#4FE6FF"));
        Glow(p, 540, -60, 500, Rgb("#4FE6FF"), 0.18f);
    }

    private static void GoldLuxury(ArtPainter p, ArtRandom rng)
    {
        (float, Color)[] sky = [(0f, Rgb("#3A2608")), (0.5f, Rgb("#1E1406")), (1f, Rgb("#0E0903"))];
        Sky(p, sky);
        Color gold = Rgb("#FFC93C");
        Glow(p, 540, 0, 700, Rgb("#C8901E"), 0.3f);
        Fan(p, new Vector2(540, 0), 420, 13, gold, 0.4f, down: true);
        Fan(p, new Vector2(540, H), 420, 13, gold, 0.4f, down: false);
        Fan(p, new Vector2(0, H), 260, 9, gold, 0.22f, down: false);
        Fan(p, new Vector2(W, H), 260, 9, gold, 0.22f, down: false);
        Stars(p, rng, 70, Rgb("#FFE8A8"));
        for (int k = 0; k < 24; k++)
        {
            float y = Pick(rng);
            Sparkle(p, new Vector2(rng.Range(30f, W - 30), y), rng.Range(6f, 16f), WithAlpha(Rgb("#FFE9A8"), 0.8f * Calm(y)));
        }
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
                Vector2[] d = [new(cx, cy - 60), new(cx + 90, cy), new(cx, cy + 60), new(cx - 90, cy)];
                for (int e = 0; e < 4; e++)
                {
                    Vector2 u = d[e];
                    Vector2 v = d[(e + 1) % 4];
                    p.Line(u.X, u.Y, v.X, v.Y, 2f, WithAlpha(Rgb("#B8FFE8"), 0.09f * Calm((u.Y + v.Y) / 2)));
                }
            }
        }
        Color[] facets = [Rgb("#2FE0A8"), Rgb("#13A880"), Rgb("#0B7A5E"), Rgb("#55F0C0"), Rgb("#0E8A68")];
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
        Crescent(p, new Vector2(230, 260), 90, 0.55f, Rgb("#F4F2E0"));
        Stars(p, rng, 260, Rgb("#EAF2FF"));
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
        for (int k = 0; k < 9; k++)
            RoundTree(p, rng, new Vector2(rng.Range(0f, W), 1650 + rng.Range(0f, 60f)), rng.Range(50f, 90f), Rgb("#5E1E10"));
        Hills(p, x => 1760 + (MathF.Sin((x * 0.006f) + 0.6f) * 40), Rgb("#6A2414"), Rgb("#4A180E"));
        Hills(p, x => 1870 + (MathF.Sin((x * 0.009f) + 3) * 24), Rgb("#3A120A"), Rgb("#2A0C06"));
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
        Clouds(p, rng, 230, Mix(Rgb("#DA7AAC"), Color.White, 0.4f), 5, left: true);
        Clouds(p, rng, 1800, Mix(Rgb("#4FA89E"), Rgb("#B8E8FF"), 0.45f), 9);
        Clouds(p, rng, 1880, Mix(Rgb("#4FA89E"), Rgb("#E0F4FF"), 0.55f), 10);
    }

    // ---- Helpers shared by the moods

    // 1 outside the board's band, easing to a quarter across it.
    private static float Calm(float y)
    {
        const float fade = 160f;
        if (y <= CalmTop - fade || y >= CalmBottom + fade)
            return 1f;
        if (y >= CalmTop && y <= CalmBottom)
            return 0.22f;
        float t = y < CalmTop ? (CalmTop - y) / fade : (y - CalmBottom) / fade;
        return 0.22f + (0.78f * t);
    }

    // A row weighted towards the top and bottom of the screen.
    private static float Pick(ArtRandom rng) =>
        rng.Next() < 0.82f ? (rng.Next() < 0.5f ? rng.Range(0f, CalmTop) : rng.Range(CalmBottom, H)) : rng.Range(0f, H);

    private static void Sky(ArtPainter p, (float T, Color C)[] stops)
    {
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            float y0 = stops[i].T * H;
            float y1 = stops[i + 1].T * H;
            if (y1 > y0)
                p.Gradient(0, y0, W, y1 - y0 + 1, stops[i].C, stops[i + 1].C);
        }
    }

    // Darker edges so white text and the board's rim stand out anywhere.
    private static void Vignette(ArtPainter p)
    {
        // Stacked ramps of growing reach add up to a smooth fall-off with no visible edge.
        Color none = WithAlpha(Color.Black, 0);
        for (int k = 1; k <= 4; k++)
        {
            float side = 80f * k;
            Color edge = WithAlpha(Color.Black, 0.035f);
            p.GradientH(0, 0, side, H, edge, none);
            p.GradientH(W - side, 0, side, H, none, edge);
            p.Gradient(0, 0, W, 90f * k, WithAlpha(Color.Black, 0.05f), none);
            p.Gradient(0, H - (120f * k), W, 120f * k, none, WithAlpha(Color.Black, 0.07f));
        }
    }

    private static void Glow(ArtPainter p, float x, float y, float r, Color c, float alpha) =>
        p.RadialGradient(x, y, r, WithAlpha(c, alpha), WithAlpha(c, 0));

    private static void Rays(ArtPainter p, ArtRandom rng, Vector2 from, int count, float length, Color c, float alpha)
    {
        for (int k = 0; k < count; k++)
        {
            float a = (MathF.PI * 0.5f) + rng.Range(-0.75f, 0.75f);
            float spread = rng.Range(0.03f, 0.08f);
            float len = length * rng.Range(0.6f, 1f);
            Vector2 b = from + (new Vector2(MathF.Cos(a - spread), MathF.Sin(a - spread)) * len);
            Vector2 d = from + (new Vector2(MathF.Cos(a + spread), MathF.Sin(a + spread)) * len);
            Tri(from, WithAlpha(c, alpha * rng.Range(0.5f, 1f)), b, WithAlpha(c, 0), d, WithAlpha(c, 0));
        }
    }

    private static void Stars(ArtPainter p, ArtRandom rng, int count, Color c, float fromY = 0, float toY = H)
    {
        for (int k = 0; k < count; k++)
        {
            float y = rng.Range(fromY, toY);
            float x = rng.Range(0f, W);
            float a = rng.Range(0.3f, 0.95f) * Calm(y);
            float r = rng.Range(0.8f, 2.4f);
            Dot(x, y, r, WithAlpha(c, a));
            if (rng.Next() < 0.07f)
                Sparkle(p, new Vector2(x, y), r * 5, WithAlpha(c, a * 0.8f));
        }
    }

    private static void Bokeh(ArtPainter p, ArtRandom rng, int count, Color[] colours, float min, float max, float alpha)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float r = rng.Range(min, max);
            float a = alpha * rng.Range(0.4f, 1f) * Calm(y);
            Color c = colours[rng.Range(0, colours.Length)];
            p.RadialGradient(x, y, r, WithAlpha(c, a * 0.3f), WithAlpha(c, a * 0.6f));
            p.Ring(x, y, r - 1.5f, r, WithAlpha(c, a * 0.5f));
        }
    }

    private static void Sparkle(ArtPainter p, Vector2 at, float r, Color c)
    {
        p.Star(at.X, at.Y, r, r * 0.18f, 4, c, 0);
        Dot(at.X, at.Y, r * 0.22f, c);
    }

    // A band whose top edge follows a curve, filled down to the bottom of the screen.
    private static void Hills(ArtPainter p, Func<float, float> top, Color upper, Color lower)
    {
        const float step = 12f;
        for (float x = 0; x < W; x += step)
        {
            float x1 = MathF.Min(W, x + step);
            var a = new Vector2(x, top(x));
            var b = new Vector2(x1, top(x1));
            Quad(a, upper, b, upper, new Vector2(x1, H), lower, new Vector2(x, H), lower);
        }
    }

    private static void Waves(ArtPainter p, float y, float amp, float freq, float phase, Color upper, Color lower) =>
        Hills(p, x => y + (MathF.Sin((x * freq) + phase) * amp) + (MathF.Sin((x * freq * 2.3f) + (phase * 1.7f)) * amp * 0.35f), upper, lower);

    // Dunes: a soft crest with a lit face and a shaded face.
    private static void Dunes(ArtPainter p, float y, float amp, float freq, float phase, Color lit, Color shade)
    {
        Hills(p, x => y + (MathF.Sin((x * freq) + phase) * amp), lit, shade);
        const float step = 12f;
        for (float x = 0; x < W; x += step)
        {
            // The slope facing away from the sun darkens in proportion to its steepness.
            Color sa = WithAlpha(Color.Black, 0.16f * MathF.Max(0, -MathF.Cos((x * freq) + phase)));
            Color sb = WithAlpha(Color.Black, 0.16f * MathF.Max(0, -MathF.Cos(((x + step) * freq) + phase)));
            float ya = y + (MathF.Sin((x * freq) + phase) * amp);
            float yb = y + (MathF.Sin(((x + step) * freq) + phase) * amp);
            Quad(new Vector2(x, ya), sa, new Vector2(x + step, yb), sb,
                new Vector2(x + step, yb + 110), WithAlpha(Color.Black, 0), new Vector2(x, ya + 110), WithAlpha(Color.Black, 0));
        }
    }

    private static void Bubbles(ArtPainter p, ArtRandom rng, int count, Color c)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float r = rng.Range(4f, 22f);
            float a = rng.Range(0.3f, 0.7f) * Calm(y);
            p.Circle(x, y, r, WithAlpha(c, a * 0.15f));
            p.Ring(x, y, r - 1.6f, r, WithAlpha(c, a));
            Dot(x - (r * 0.35f), y - (r * 0.35f), r * 0.22f, WithAlpha(Color.White, a));
        }
    }

    private static void Seaweed(ArtPainter p, ArtRandom rng, Vector2 root, float height, Color c)
    {
        float phase = rng.Range(0f, MathF.Tau);
        Vector2 prev = root;
        const int steps = 14;
        for (int k = 1; k <= steps; k++)
        {
            float t = k / (float)steps;
            var next = new Vector2(root.X + (MathF.Sin((t * 5) + phase) * 16 * t), root.Y - (height * t));
            p.Line(prev.X, prev.Y, next.X, next.Y, 20 * (1.1f - t), c);
            Dot(next.X, next.Y, 10 * (1.1f - t), c);
            prev = next;
        }
    }

    private static void PineRow(ArtPainter p, ArtRandom rng, float baseY, float height, float width, Color c)
    {
        for (float x = -width; x < W + width; x += width * rng.Range(0.6f, 1.0f))
        {
            float h = height * rng.Range(0.7f, 1.15f);
            float b = baseY + rng.Range(-10f, 10f);
            for (int tier = 0; tier < 3; tier++)
            {
                float t0 = tier / 3f;
                float w = width * (1 - (t0 * 0.55f));
                float yb = b - (h * t0 * 0.75f);
                float yt = yb - (h * 0.45f);
                p.Polygon([new(x - (w / 2), yb), new(x + (w / 2), yb), new(x, yt)], c);
            }
            p.Rect(x - (width * 0.06f), b - 2, width * 0.12f, (h * 0.15f) + 4, c);
        }
    }

    private static void Crescent(ArtPainter p, Vector2 at, float r, float bite, Color c)
    {
        const int steps = 40;
        for (int k = 0; k < steps; k++)
        {
            float a0 = (-MathF.PI / 2) + (k * MathF.PI / steps);
            float a1 = (-MathF.PI / 2) + ((k + 1) * MathF.PI / steps);
            // Lit on the left: the outer edge a half circle, the inner a flattened one.
            var o0 = new Vector2(at.X - (MathF.Cos(a0) * r), at.Y + (MathF.Sin(a0) * r));
            var o1 = new Vector2(at.X - (MathF.Cos(a1) * r), at.Y + (MathF.Sin(a1) * r));
            var i0 = new Vector2(at.X - (MathF.Cos(a0) * r * bite), at.Y + (MathF.Sin(a0) * r));
            var i1 = new Vector2(at.X - (MathF.Cos(a1) * r * bite), at.Y + (MathF.Sin(a1) * r));
            Quad(o0, c, o1, c, i1, c, i0, c);
        }
    }

    // Long leaves fanning out of a corner.
    private static void Foliage(ArtPainter p, ArtRandom rng, Vector2 corner, float fromDeg, float toDeg, Color c)
    {
        for (int k = 0; k < 26; k++)
        {
            float angle = rng.Range(fromDeg, toDeg);
            float len = rng.Range(140f, 300f);
            Color tone = Mix(c, Rgb("#2E7A4A"), rng.Range(0f, 0.6f));
            p.Transformed(corner.X, corner.Y, angle, 1, () =>
            {
                Lobe(p, len, 0, tone, 0.12f);
                p.Line(0, 0, 0, -len * 0.9f, 2f, WithAlpha(Rgb("#8FD6A0"), 0.25f));
            });
        }
    }

    private static void Fireflies(ArtPainter p, ArtRandom rng, int count, Color c)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            p.RadialGradient(x, y, rng.Range(8f, 18f), WithAlpha(c, 0.45f * a), WithAlpha(c, 0));
            Dot(x, y, 1.8f, WithAlpha(Color.White, 0.9f * a));
        }
    }

    private static void Confetti(ArtPainter p, ArtRandom rng, int count, Color[] colours)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            Color c = WithAlpha(colours[rng.Range(0, colours.Length)], 0.75f * Calm(y));
            float w = rng.Range(8f, 16f);
            float h = rng.Range(4f, 8f);
            if (rng.Next() < 0.3f)
                Dot(x, y, h * 0.8f, c);
            else
                p.Transformed(x, y, rng.Range(0f, 180f), 1, () => p.RoundRect(-w / 2, -h / 2, w, h, 2, c));
        }
    }

    private static void Clouds(ArtPainter p, ArtRandom rng, float y, Color c, int puffs, bool left = false)
    {
        float x = left ? -40 : rng.Range(-80f, 0f);
        float span = left ? 520 : W + 120;
        float gap = span / Math.Max(1, puffs - 1);
        for (int k = 0; k < puffs; k++)
        {
            // Each puff reaches past its neighbour's middle, so the row never shows a seam.
            float r = MathF.Max(gap * rng.Range(0.62f, 0.9f), 50f);
            p.Circle(x + (gap * k), y + rng.Range(-24f, 18f), r, c);
        }
        if (!left)
            p.Rect(0, y, W, H - y, c);
    }

    private static void Lollipop(ArtPainter p, float x, float y, float r, Color c, float tilt)
    {
        p.Transformed(x, y, tilt, 1, () =>
        {
            p.RoundRect(-5, 0, 10, r * 2.6f, 5, WithAlpha(Color.White, 0.7f));
            p.Circle(0, 4, r + 4, WithAlpha(Color.Black, 0.15f));
            p.Circle(0, 0, r, c);
            Vector2 prev = Vector2.Zero;
            const int steps = 90;
            for (int k = 1; k <= steps; k++)
            {
                float t = k / (float)steps;
                float a = t * 3 * MathF.Tau;
                var next = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * 0.88f * t);
                p.Line(prev.X, prev.Y, next.X, next.Y, r * 0.13f, WithAlpha(Color.White, 0.75f));
                Dot(next.X, next.Y, r * 0.065f, WithAlpha(Color.White, 0.75f));
                prev = next;
            }
            p.Ellipse(-r * 0.35f, -r * 0.45f, r * 0.3f, r * 0.14f, WithAlpha(Color.White, 0.55f));
        });
    }

    // An ellipse drawn as a band, for a planet's ring passing in front.
    private static void RingHalf(ArtPainter p, Vector2 c, float rx, float ry, float thick, Color col, bool front)
    {
        const int steps = 48;
        for (int k = 0; k < steps; k++)
        {
            float a0 = (front ? 0 : MathF.PI) + (k * MathF.PI / steps);
            float a1 = (front ? 0 : MathF.PI) + ((k + 1) * MathF.PI / steps);
            var q0 = new Vector2(c.X + (MathF.Cos(a0) * rx), c.Y + (MathF.Sin(a0) * ry));
            var q1 = new Vector2(c.X + (MathF.Cos(a1) * rx), c.Y + (MathF.Sin(a1) * ry));
            p.Line(q0.X, q0.Y, q1.X, q1.Y, thick, col);
        }
    }

    // A flat-topped rock: a steep block on a wide scree slope.
    private static void Mesa(ArtPainter p, float x, float baseY, float w, float h, Color c)
    {
        p.Polygon([new(x - w, baseY + 60), new(x - (w * 0.42f), baseY - (h * 0.55f)), new(x + (w * 0.45f), baseY - (h * 0.55f)), new(x + w, baseY + 60)], c);
        p.Polygon([new(x - (w * 0.46f), baseY - (h * 0.5f)), new(x - (w * 0.38f), baseY - h), new(x + (w * 0.4f), baseY - h), new(x + (w * 0.48f), baseY - (h * 0.5f))], c);
        p.Polygon([new(x + (w * 0.12f), baseY - h), new(x + (w * 0.4f), baseY - h), new(x + (w * 0.48f), baseY - (h * 0.5f)), new(x + w, baseY + 60), new(x + (w * 0.3f), baseY + 60)], WithAlpha(Color.Black, 0.12f));
    }

    private static void Aurora(ArtPainter p, float y, float height, float freq, Color c, float alpha, float phase)
    {
        const float step = 10f;
        for (float x = 0; x < W; x += step)
        {
            float ya = y + (MathF.Sin((x * freq) + phase) * 70);
            float yb = y + (MathF.Sin(((x + step) * freq) + phase) * 70);
            float ha = height * (0.6f + (0.4f * MathF.Sin((x * 0.02f) + phase)));
            float hb = height * (0.6f + (0.4f * MathF.Sin(((x + step) * 0.02f) + phase)));
            Quad(new Vector2(x, ya - ha), WithAlpha(c, 0), new Vector2(x + step, yb - hb), WithAlpha(c, 0),
                new Vector2(x + step, yb), WithAlpha(c, alpha), new Vector2(x, ya), WithAlpha(c, alpha));
            Quad(new Vector2(x, ya), WithAlpha(c, alpha), new Vector2(x + step, yb), WithAlpha(c, alpha),
                new Vector2(x + step, yb + 14), WithAlpha(c, 0), new Vector2(x, ya + 14), WithAlpha(c, 0));
        }
    }

    private static void Snow(ArtPainter p, ArtRandom rng, int count)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            var at = new Vector2(rng.Range(0f, W), y);
            float r = rng.Range(6f, 18f);
            Color c = WithAlpha(Color.White, rng.Range(0.4f, 0.8f) * Calm(y));
            float angle = rng.Range(0f, 60f);
            for (int s = 0; s < 6; s++)
            {
                float a = (angle + (s * 60)) * MathF.PI / 180f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                Vector2 tip = at + (dir * r);
                p.Line(at.X, at.Y, tip.X, tip.Y, 2f, c);
                var side = new Vector2(-dir.Y, dir.X);
                Vector2 fork = at + (dir * r * 0.55f);
                Vector2 l = fork + (((dir * 0.6f) + (side * 0.5f)) * r * 0.4f);
                Vector2 rr = fork + (((dir * 0.6f) - (side * 0.5f)) * r * 0.4f);
                p.Line(fork.X, fork.Y, l.X, l.Y, 1.5f, c);
                p.Line(fork.X, fork.Y, rr.X, rr.Y, 1.5f, c);
            }
        }
    }

    // Snowy peaks: each a lit left face and a shaded right face.
    private static void Peaks(ArtPainter p, ArtRandom rng, float baseY, float height, int count, Color lit, Color shade)
    {
        float step = W / (count - 1);
        for (int k = 0; k < count; k++)
        {
            float x = (k * step) + rng.Range(-step * 0.3f, step * 0.3f);
            float h = height * rng.Range(0.6f, 1.1f);
            float w = step * rng.Range(0.8f, 1.2f);
            var top = new Vector2(x, baseY - h);
            var left = new Vector2(x - w, baseY + 200);
            var right = new Vector2(x + w, baseY + 200);
            var foot = new Vector2(x + rng.Range(-w * 0.2f, w * 0.2f), baseY + 200);
            p.Polygon([top, left, foot], lit);
            p.Polygon([top, foot, right], shade);
        }
    }

    private static void Embers(ArtPainter p, ArtRandom rng, int count)
    {
        for (int k = 0; k < count; k++)
        {
            // Embers rise from the bottom: most sit low.
            float y = rng.Next() < 0.7f ? rng.Range(CalmBottom - 100, H) : rng.Range(0f, H);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            float r = rng.Range(3f, 9f);
            p.RadialGradient(x, y, r * 2.5f, WithAlpha(Rgb("#FF7A1A"), 0.4f * a), WithAlpha(Rgb("#FF3A00"), 0));
            Dot(x, y, r * 0.4f, WithAlpha(Rgb("#FFE08A"), 0.9f * a));
        }
    }

    private static void Volcano(ArtPainter p, float x, float baseY, float w, float h, Color c)
    {
        float rim = w * 0.14f;
        p.Polygon([new(x - w, baseY + 300), new(x - rim, baseY - h), new(x + rim, baseY - h), new(x + w, baseY + 300)], c);
        Glow(p, x, baseY - h, w * 0.5f, Rgb("#FF6A1A"), 0.35f);
        // A glowing river down the slope.
        Vector2 prev = new(x, baseY - h);
        for (int k = 1; k <= 10; k++)
        {
            float t = k / 10f;
            var next = new Vector2(x + (MathF.Sin(t * 4) * w * 0.12f) + (t * w * 0.2f), baseY - h + (t * (h + 200)));
            p.Line(prev.X, prev.Y, next.X, next.Y, 10 * (1.2f - t), WithAlpha(Rgb("#FF8A1E"), 0.3f));
            p.Line(prev.X, prev.Y, next.X, next.Y, 4 * (1.2f - t), Rgb("#FFB347"));
            prev = next;
        }
    }

    private static void Crack(ArtPainter p, ArtRandom rng, Vector2 at, Color c)
    {
        float a = rng.Range(0f, MathF.Tau);
        for (int k = 0; k < 8; k++)
        {
            a += rng.Range(-0.8f, 0.8f);
            Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.4f) * rng.Range(18f, 34f));
            p.Line(at.X, at.Y, next.X, next.Y, 7, WithAlpha(c, 0.25f));
            p.Line(at.X, at.Y, next.X, next.Y, 2.5f, c);
            at = next;
        }
    }

    // A blossoming branch from the screen's edge: a tapering line with flowers along it.
    private static void Branch(ArtPainter p, ArtRandom rng, Vector2 from, float angleDeg, float length, float thick, Color c)
    {
        float a = angleDeg * MathF.PI / 180f;
        Vector2 at = from;
        var flowers = new List<Vector2>();
        const int steps = 12;
        for (int k = 1; k <= steps; k++)
        {
            float t = k / (float)steps;
            a += rng.Range(-0.18f, 0.18f);
            Vector2 next = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (length / steps));
            p.Line(at.X, at.Y, next.X, next.Y, thick * (1.1f - (t * 0.8f)), c);
            Dot(next.X, next.Y, thick * (1.1f - (t * 0.8f)) / 2, c);
            if (k % 3 == 0)
            {
                float ta = a + (rng.Next() < 0.5f ? 0.9f : -0.9f);
                Vector2 twig = next + (new Vector2(MathF.Cos(ta), MathF.Sin(ta)) * length * 0.18f);
                p.Line(next.X, next.Y, twig.X, twig.Y, thick * 0.35f, c);
                flowers.Add(twig);
            }
            if (k > 2)
                flowers.Add(next + new Vector2(rng.Range(-14f, 14f), rng.Range(-14f, 14f)));
            at = next;
        }
        foreach (Vector2 f in flowers)
            Blossom(p, f, rng.Range(12f, 20f), rng.Range(0f, 72f));
    }

    private static void Blossom(ArtPainter p, Vector2 at, float r, float angle)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = (angle + (k * 72)) * MathF.PI / 180f;
            var c = new Vector2(at.X + (MathF.Cos(a) * r * 0.55f), at.Y + (MathF.Sin(a) * r * 0.55f));
            Dot(c.X, c.Y, r * 0.48f, Rgb("#FFD9E6"));
        }
        Dot(at.X, at.Y, r * 0.4f, Rgb("#FFB8CF"));
        Dot(at.X, at.Y, r * 0.18f, Rgb("#E0557F"));
    }

    private static void Petals(ArtPainter p, ArtRandom rng, int count)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            float r = rng.Range(6f, 12f);
            p.Transformed(x, y, rng.Range(0f, 360f), 1, () =>
            {
                p.Ellipse(0, 0, r, r * 0.55f, WithAlpha(Rgb("#FFD3E2"), 0.8f * a));
                p.Ellipse(-r * 0.2f, -r * 0.15f, r * 0.5f, r * 0.22f, WithAlpha(Color.White, 0.5f * a));
            });
        }
    }

    private static void Skyline(ArtPainter p, ArtRandom rng, float baseY, float maxH, Color c, float windows)
    {
        Color[] lights = [Rgb("#FFE08A"), Rgb("#7FE8FF"), Rgb("#FF8AD8")];
        float x = -20;
        while (x < W)
        {
            float w = rng.Range(60f, 130f);
            float h = rng.Range(maxH * 0.35f, maxH);
            p.Rect(x, baseY - h, w - 6, h, c);
            if (rng.Next() < 0.3f)
                p.Rect(x + (w * 0.4f), baseY - h - 30, 4, 30, c);
            for (float wy = baseY - h + 14; wy < baseY - 14; wy += 22)
            {
                for (float wx = x + 10; wx < x + w - 20; wx += 18)
                {
                    if (rng.Next() < 0.35f)
                        p.Rect(wx, wy, 8, 10, WithAlpha(lights[rng.Range(0, lights.Length)], windows * rng.Range(0.4f, 1f)));
                }
            }
            x += w;
        }
    }

    private static void GridFloor(ArtPainter p, float horizon, Color line, Color glow)
    {
        p.Rect(0, horizon, W, H - horizon, Rgb("#12042A"));
        p.Gradient(0, horizon, W, 120, WithAlpha(line, 0.35f), WithAlpha(line, 0));
        for (int k = -14; k <= 14; k++)
        {
            float xb = 540 + (k * 150);
            p.Line(540 + (k * 10), horizon, xb, H, 2f, WithAlpha(line, 0.55f));
        }
        for (int k = 1; k <= 12; k++)
        {
            float t = k / 12f;
            float y = horizon + ((H - horizon) * t * t);
            p.Line(0, y, W, y, 2f, WithAlpha(line, 0.25f + (0.35f * t)));
        }
        p.Line(0, horizon, W, horizon, 3f, glow);
        p.Gradient(0, horizon - 40, W, 40, WithAlpha(glow, 0), WithAlpha(glow, 0.25f));
    }

    // An art-deco fan: alternating wedges, spokes and a double rim opening from the screen's edge.
    private static void Fan(ArtPainter p, Vector2 at, float r, int spokes, Color c, float alpha, bool down)
    {
        float start = down ? 0 : 180;
        float span = 180f / spokes;
        for (int k = 0; k < spokes; k += 2)
        {
            float a0 = (start + (k * span)) * MathF.PI / 180f;
            float a1 = (start + ((k + 1) * span)) * MathF.PI / 180f;
            var q0 = new Vector2(at.X + (MathF.Cos(a0) * r), at.Y + (MathF.Sin(a0) * r));
            var q1 = new Vector2(at.X + (MathF.Cos(a1) * r), at.Y + (MathF.Sin(a1) * r));
            Tri(at, WithAlpha(c, alpha * 0.35f), q0, WithAlpha(c, alpha * 0.08f), q1, WithAlpha(c, alpha * 0.08f));
        }
        for (int k = 0; k <= spokes; k++)
        {
            float a = (start + (k * span)) * MathF.PI / 180f;
            var tip = new Vector2(at.X + (MathF.Cos(a) * r), at.Y + (MathF.Sin(a) * r));
            p.Line(at.X, at.Y, tip.X, tip.Y, 1.5f, WithAlpha(c, alpha * 0.6f));
        }
        p.Ring(at.X, at.Y, (r * 0.3f) - 2, r * 0.3f, WithAlpha(c, alpha), start, start + 180);
        p.Ring(at.X, at.Y, 0, r * 0.16f, WithAlpha(c, alpha * 0.5f), start, start + 180);
        p.Ring(at.X, at.Y, r - 2, r, WithAlpha(c, alpha), start, start + 180);
        p.Ring(at.X, at.Y, r + 8, r + 12, WithAlpha(c, alpha * 1.3f), start, start + 180);
    }

    // A low-poly band: a jittered grid cut into triangles, fading out towards the middle.
    private static void LowPoly(ArtPainter p, ArtRandom rng, float y0, float y1, bool fadeDown, Color[] colours, float alpha)
    {
        const float step = 120f;
        int nx = (int)MathF.Ceiling(W / step) + 1;
        int ny = (int)MathF.Ceiling((y1 - y0) / step) + 1;
        var pts = new Vector2[nx + 1][];
        for (int i = 0; i <= nx; i++)
        {
            pts[i] = new Vector2[ny + 1];
            for (int j = 0; j <= ny; j++)
                pts[i][j] = new Vector2((i * step) + rng.Range(-40f, 40f) - 20, y0 + (j * step) + rng.Range(-40f, 40f) - 20);
        }
        Color Tint(Color c, Vector2 v)
        {
            float t = Math.Clamp((v.Y - y0) / (y1 - y0), 0, 1);
            float fade = fadeDown ? 1 - t : t;
            return WithAlpha(c, alpha * fade * fade);
        }
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                Vector2 a = pts[i][j], b = pts[i + 1][j], c = pts[i + 1][j + 1], d = pts[i][j + 1];
                Color c1 = colours[rng.Range(0, colours.Length)];
                Color c2 = colours[rng.Range(0, colours.Length)];
                Tri(a, Tint(c1, a), b, Tint(c1, b), c, Tint(c1, c));
                Tri(a, Tint(c2, a), c, Tint(c2, c), d, Tint(c2, d));
            }
        }
    }

    private static void RoundTree(ArtPainter p, ArtRandom rng, Vector2 at, float r, Color c)
    {
        p.Rect(at.X - (r * 0.08f), at.Y - (r * 0.2f), r * 0.16f, r * 1.6f, Shade(c, -0.3f));
        p.Circle(at.X, at.Y - (r * 0.6f), r * 0.7f, c);
        p.Circle(at.X - (r * 0.45f), at.Y - (r * 0.3f), r * 0.5f, c);
        p.Circle(at.X + (r * 0.45f), at.Y - (r * 0.3f), r * 0.55f, c);
        p.Circle(at.X + rng.Range(-r * 0.2f, r * 0.2f), at.Y - r, r * 0.45f, c);
    }

    private static void Leaves(ArtPainter p, ArtRandom rng, int count, Color[] colours)
    {
        for (int k = 0; k < count; k++)
        {
            float y = Pick(rng);
            float x = rng.Range(0f, W);
            float a = Calm(y);
            float r = rng.Range(18f, 32f);
            Color c = WithAlpha(colours[rng.Range(0, colours.Length)], 0.85f * a);
            bool lobed = rng.Next() < 0.5f;
            p.Transformed(x, y, rng.Range(0f, 360f), 1, () =>
            {
                // Either a plain oval leaf or three lobes fanned from the stem.
                if (lobed)
                {
                    Lobe(p, r, -50, c);
                    Lobe(p, r * 1.15f, 0, c);
                    Lobe(p, r, 50, c);
                }
                else
                {
                    Lobe(p, r * 1.2f, 0, c);
                }
                p.Line(0, 0, 0, r * 0.6f, 2f, c);
                p.Line(0, 0, 0, -r * 0.9f, 1.2f, WithAlpha(Color.Black, 0.2f * a));
            });
        }
    }

    // Translucent strokes must not thin the picture's own alpha: colour blends as usual,
    // coverage adds up (source over), so an opaque picture stays opaque.

    // A pointed oval pointing up from the origin, turned by the given angle.
    private static void Lobe(ArtPainter p, float length, float angleDeg, Color c, float width = 0.34f) =>
        p.Transformed(0, 0, angleDeg, 1, () =>
        {
            var pts = new List<Vector2>(16);
            for (int k = 0; k <= 7; k++)
            {
                float t = k / 7f;
                pts.Add(new Vector2(MathF.Sin(t * MathF.PI) * length * width, -t * length));
            }
            for (int k = 6; k >= 1; k--)
            {
                float t = k / 7f;
                pts.Add(new Vector2(-MathF.Sin(t * MathF.PI) * length * width, -t * length));
            }
            p.Polygon(pts, c);
        });

    // Small dots and joints: a few segments are plenty at this size.
    private static void Dot(float x, float y, float r, Color c) =>
        Raylib.DrawCircleSector(new Vector2(x, y), r, 0, 360, 16, c);
}
