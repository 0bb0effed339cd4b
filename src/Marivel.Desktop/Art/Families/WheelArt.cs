/*
 * Turns a picture path into a drawing in two steps that share the path as key: SizeOf looks up the
 * pixel size in a table, and Draw picks the branch that paints it, either on the spot or through a
 * private helper. Each helper uses coordinates laid out for that size, with y pointing down.
 * Shapes are layered back to front, so the order of painter calls makes the outlines, shadows and
 * highlights. The class keeps no state between calls. The fortune face takes its layout from
 * FortuneWheelManager.Sectors, so it follows the game's own stops.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.MiniGames;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Ui.PicturePaths;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The prize wheels: the spin wheel's disc, pins, pointer and rim, its two prize pictures,
/// the fortune wheel's sixteen-sector face and its two lights.
/// </summary>
public sealed class WheelArt : IArtFamily
{
    /// <summary>
    /// The drawing code repeats these sizes as plain numbers, so change both together: the 512 px
    /// circle, for example, is drawn round (256, 256) with radius 256. Keys compare ordinally, so
    /// case matters.
    /// </summary>
    private static readonly Dictionary<string, (int, int)> Sizes = new(StringComparer.Ordinal)
    {
        [WheelCircle] = (512, 512),
        [WheelPin] = (64, 64),
        [WheelPointer] = (120, 170),
        [WheelRim] = (600, 600),
        [WheelCoins] = (128, 128),
        [WheelChest] = (128, 128),
        [FortuneFace] = (1024, 1024),
        [BulbPink] = (64, 64),
        [BulbGreen] = (64, 64),
        [WheelIcon] = (128, 128),
    };

    public string Name => "wheels";

    /// <summary>
    /// A path listed here needs an entry in Sizes and a case in Draw. Without the first the gallery
    /// throws on its missing size; without the second the picture stays blank.
    /// </summary>
    public IReadOnlyList<string> Paths => PicturePaths.Wheels;

    public (int Width, int Height)? SizeOf(string path) => Sizes.TryGetValue(path, out var s) ? s : null;

    /// <summary>
    /// A path with no case falls through the switch and draws nothing, without an exception.
    /// </summary>
    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        switch (path)
        {
            case WheelCircle:
                // White so each slice takes its own colour; a soft darkening to the rim gives depth.
                painter.RadialGradient(256, 256, 256, Color.White, Rgb("#D8D2E8"));
                painter.Ring(256, 256, 238, 256, WithAlpha(Color.Black, 0.12f));
                break;
            case WheelPin:
                painter.Circle(32, 34, 28, WithAlpha(Color.Black, 0.35f));
                painter.Circle(32, 32, 27, Materials.Gold.Ink);
                painter.RadialGradient(30, 29, 23, Materials.Gold.Light, Materials.Gold.Dark);
                painter.Circle(25, 23, 7, WithAlpha(Color.White, 0.8f));
                break;
            case WheelPointer:
                DrawPointer(painter);
                break;
            case WheelRim:
                DrawRim(painter);
                break;
            case WheelCoins:
                DrawCoinStack(painter);
                break;
            case WheelChest:
                DrawChest(painter);
                break;
            case FortuneFace:
                DrawFortuneFace(painter);
                break;
            case BulbPink:
                DrawBulb(painter, Rgb("#FF5FB8"), Rgb("#FFD3EE"));
                break;
            case BulbGreen:
                DrawBulb(painter, Rgb("#3DE07A"), Rgb("#D2FFE0"));
                break;
            case WheelIcon:
                DrawIconDisc(painter);
                break;
        }
    }

    // A red drop hanging from a gold hinge at the top; its tip points down into the wheel.
    private static void DrawPointer(ArtPainter p)
    {
        Tones red = Materials.Red, gold = Materials.Gold;
        Vector2[] drop = [new(60, 160), new(18, 62), new(22, 40), new(36, 24), new(60, 16), new(84, 24), new(98, 40), new(102, 62)];
        // The same outline moved 6 px down, which puts the shadow's tip at y 166, still inside the
        // 170 px picture.
        Vector2[] shadow = [.. drop.Select(v => v + new Vector2(0, 6))];
        p.Polygon(shadow, WithAlpha(Color.Black, 0.35f));
        p.Polygon(drop, red.Ink);
        // Lies inside the drop so that the ink below it shows as an outline, 8 px wide at the
        // shoulders (18 to 26) and 12 px at the tip (148 to 160).
        Vector2[] inner = [new(60, 148), new(26, 64), new(29, 45), new(40, 32), new(60, 26), new(80, 32), new(91, 45), new(94, 64)];
        p.Polygon(inner, red.Base);
        Vector2[] shine = [new(56, 120), new(34, 64), new(38, 46), new(50, 38), new(58, 40)];
        p.Polygon(shine, WithAlpha(red.Light, 0.55f));
        p.Circle(60, 46, 20, gold.Ink);
        p.RadialGradient(58, 43, 16, gold.Light, gold.Dark);
        p.Circle(54, 38, 5, WithAlpha(Color.White, 0.8f));
    }

    // The gold frame round the spin wheel; the pins sit on it.
    private static void DrawRim(ArtPainter p)
    {
        const float c = 300;
        Tones gold = Materials.Gold;
        p.Circle(c, c + 8, 298, WithAlpha(Color.Black, 0.35f));
        p.Circle(c, c, 296, gold.Ink);
        p.RadialGradient(c, c, 290, gold.Dark, gold.Base);
        p.Ring(c, c, 262, 286, gold.Light);
        // Covers the middle of the light ring before it, leaving two thin light lines, 262 to 266
        // and 282 to 286.
        p.Ring(c, c, 266, 282, gold.Base);
        p.Ring(c, c, 244, 256, gold.Ink);
        // Radius 245 overlaps the ink ring's inner edge at 244 by one pixel, so no seam shows
        // between them.
        p.Circle(c, c, 245, Materials.Night);
        p.EllipseGradient(c - 60, c - 180, 170, 60, WithAlpha(Color.White, 0.25f), WithAlpha(Color.White, 0));
    }

    private static void DrawCoinStack(ArtPainter p)
    {
        // Runs from the bottom coin up (y 104, 90, 76, 62), because each coin must cover part of
        // the one beneath it. Within a coin, the ink and dark ellipses sit lower than the face and
        // show as its edge.
        for (int i = 0; i < 4; i++)
        {
            float y = 104 - (i * 14);
            p.Ellipse(50, y + 4, 34, 13, Materials.Gold.Ink);
            p.Ellipse(50, y, 34, 13, Materials.Gold.Dark);
            p.Ellipse(50, y - 3, 32, 11, Materials.Gold.Base);
        }
        for (int i = 0; i < 3; i++)
        {
            float y = 110 - (i * 14);
            p.Ellipse(88, y + 4, 30, 12, Materials.Gold.Ink);
            p.Ellipse(88, y, 30, 12, Materials.Gold.Dark);
            p.Ellipse(88, y - 3, 28, 10, Materials.Gold.Base);
        }
        IconArt.DrawCoin(p, 58, 36, 26);
    }

    private static void DrawChest(ArtPainter p)
    {
        Color wood = Rgb("#9A5A2A"), woodDark = Rgb("#5E3214"), ink = Rgb("#2E1606");
        Tones gold = Materials.Gold;
        p.RoundRect(12, 58, 104, 60, 8, ink);
        p.RoundRectGradient(16, 62, 96, 52, 6, wood, woodDark);
        // The open lid and the coins heaped inside.
        p.RoundRect(14, 22, 100, 30, 12, ink);
        p.RoundRectGradient(18, 26, 92, 24, 10, wood, woodDark);
        // Centres run from x 26 to 101 in steps of 15, and every second coin sits 6 px higher (52
        // against 58), which makes the heap uneven. The gold band and lock come later so that they
        // stay in front.
        for (int i = 0; i < 6; i++)
            IconArt.DrawCoin(p, 26 + (i * 15), 58 - ((i % 2) * 6), 11);
        p.Rect(16, 78, 96, 8, gold.Dark);
        p.Rect(58, 70, 12, 26, gold.Ink);
        p.Rect(60, 72, 8, 22, gold.Base);
        p.Star(98, 30, 12, 5, 4, WithAlpha(Color.White, 0.9f), 0);
    }

    // Eight bright sectors in a gold rim: it turns, so nothing on it may show which way is up.
    private static void DrawIconDisc(ArtPainter p)
    {
        const float c = 64, r = 62;
        Tones gold = Materials.Gold;
        p.Circle(c, c, r, gold.Ink);
        p.RadialGradient(c, c, r - 3, gold.Light, gold.Dark);
        Color[] colours = [Materials.Red.Base, Materials.Yellow.Base, Materials.Blue.Base, Materials.Green.Base];
        // Eight sectors over four colours repeat exactly twice, so neighbours differ even where
        // the last meets the first, and opposite sectors match.
        for (int i = 0; i < 8; i++)
            p.Ring(c, c, 0, r - 10, colours[i % 4], i * 45, (i + 1) * 45);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45 * MathF.PI / 180;
            p.Line(c, c, c + (MathF.Cos(a) * (r - 10)), c + (MathF.Sin(a) * (r - 10)), 3, WithAlpha(Color.White, 0.85f));
            // Half a sector past the spoke: sector 0 spans 0 to 45 degrees and its dot sits at
            // 22.5. Radius r - 5 puts the dots on the gold rim, outside the sectors, which end at
            // r - 10.
            float b = a + (22.5f * MathF.PI / 180);
            p.Circle(c + (MathF.Cos(b) * (r - 5)), c + (MathF.Sin(b) * (r - 5)), 3.2f, Color.White);
        }
        // The hub is drawn last to hide the point where the spokes meet.
        p.Circle(c, c, 15, gold.Ink);
        p.RadialGradient(c, c - 1, 11, gold.Light, gold.Base);
    }

    /// <summary>
    /// Both lights share this shape and differ only in colour. The faint glow of radius 31 just
    /// fits the 64 px picture, and the 19 px gradient over the 22 px disc leaves a 3 px rim.
    /// </summary>
    private static void DrawBulb(ArtPainter p, Color colour, Color light)
    {
        p.Circle(32, 32, 31, WithAlpha(colour, 0.3f));
        p.Circle(32, 32, 22, Shade(colour, -0.45f));
        p.RadialGradient(32, 32, 19, light, colour);
        p.Circle(27, 26, 6, WithAlpha(Color.White, 0.85f));
    }

    // Sixteen sectors, each centred where the wheel stops for it: the sector of a stop
    // angle sits that many degrees counter-clockwise from the top, so turning the wheel
    // clockwise by the angle brings it under the pointer. The richest stops stand out.
    private static void DrawFortuneFace(ArtPainter p)
    {
        const float c = 512, r = 500;
        Tones gold = Materials.Gold;
        p.Circle(c, c, r + 10, gold.Ink);
        p.RadialGradient(c, c, r + 6, gold.Base, gold.Dark);
        Color[] plain = [Rgb("#5B2BB5"), Rgb("#2F7DF6"), Rgb("#18A88E"), Rgb("#D6337A")];
        var sectors = FortuneWheelManager.Sectors;
        for (int i = 0; i < sectors.Count; i++)
        {
            var (angle, prize) = sectors[i];
            // The threshold overrides the cycling colour, but the index still advances, so a rich
            // stop does not shift the colours after it.
            Color fill = prize >= 10000 ? Rgb("#F0433A") : plain[i % plain.Length];
            // Angles start at the right and grow clockwise, so -90 is the top and subtracting goes
            // counter-clockwise: stop 0 lies at -90, stop 90 at -180, the left side.
            float mid = -90 - angle;
            // A full sector is 360 / 16 = 22.5 degrees, hence 11.25 each way. The fill above it
            // spans only 21 degrees, leaving 0.75 degrees of the darker shade along each side.
            // Stops not evenly spaced would make wedges overlap or leave gaps.
            p.Ring(c, c, 70, r - 30, Shade(fill, -0.25f), mid - 11.25f, mid + 11.25f);
            p.Ring(c, c, 90, r - 40, fill, mid - 10.5f, mid + 10.5f);
            if (prize >= 10000)
                p.Ring(c, c, r - 110, r - 40, gold.Base, mid - 10.5f, mid + 10.5f);
        }
        // Needs its own pass: a divider straddles two sectors, so a wedge drawn later would cover
        // half of it. Each sector draws only its counter-clockwise edge, and its neighbour
        // supplies the other.
        for (int i = 0; i < sectors.Count; i++)
        {
            float edge = (-90 - sectors[i].Angle - 11.25f) * MathF.PI / 180f;
            p.Line(c + (MathF.Cos(edge) * 70), c + (MathF.Sin(edge) * 70), c + (MathF.Cos(edge) * (r - 30)), c + (MathF.Sin(edge) * (r - 30)), 6, gold.Light);
            float dot = (-90 - sectors[i].Angle) * MathF.PI / 180f;
            p.Circle(c + (MathF.Cos(dot) * (r - 14)), c + (MathF.Sin(dot) * (r - 14)), 8, Color.White);
        }
        // Spans 468 to 476 and so hides the outer ends of wedges and dividers at 470; the hub of
        // radius 80 does the same for their inner ends at 70.
        p.Ring(c, c, r - 32, r - 24, gold.Ink);
        p.Circle(c, c, 80, gold.Ink);
        p.RadialGradient(c, c, 72, gold.Light, gold.Dark);
        p.Star(c, c, 44, 20, 5, gold.Light);
        p.EllipseGradient(c - 120, c - 300, 300, 110, WithAlpha(Color.White, 0.18f), WithAlpha(Color.White, 0));
    }
}
