/*
 * Paints the interface's small icons and the two finish banners, each at a fixed pixel size.
 * SizeOf looks a path up in the Sizes table, and Draw switches on the same path to paint that
 * picture through the given painter, so a new icon needs an entry in both. Coordinates are
 * absolute within those sizes, with y growing downwards. Later calls cover earlier ones, so
 * shadows and dark rims come first and highlights last. DrawCoin also serves the menu pictures.
 */
using System.Numerics;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Ui.PicturePaths;

namespace Marivel.Desktop.Art.Families;

/// <summary>The small pictures of the interface: coin, gem, golden die, tick, won and lost.</summary>
public sealed class IconArt : IArtFamily
{
    /// <summary>
    /// Keys compare ordinally, so a path must match in case too. The drawing methods hard-code
    /// coordinates for these sizes; a changed size here would leave its picture off-centre or cut
    /// off.
    /// </summary>
    private static readonly Dictionary<string, (int, int)> Sizes = new(StringComparer.Ordinal)
    {
        [Coin] = (128, 128),
        [Gem] = (128, 128),
        [Tick] = (96, 96),
        [GoldenDie] = (128, 128),
        [Won] = (720, 240),
        [Lost] = (720, 240),
        [SwitchOn] = (200, 100),
        [SwitchOff] = (200, 100),
    };

    public string Name => "icons";

    /// <summary>
    /// The list comes from PicturePaths, not from Sizes, so the two have to be kept in step by
    /// hand.
    /// </summary>
    public IReadOnlyList<string> Paths => PicturePaths.Icons;

    /// <summary>
    /// An unknown path gives null, while a null path throws, because a dictionary rejects null
    /// keys.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => Sizes.TryGetValue(path, out var s) ? s : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        // A path without a case falls through and paints nothing, with no error.
        switch (path)
        {
            case Coin:
                DrawCoin(painter, 64, 64, 58);
                break;
            case Gem:
                DrawGem(painter);
                break;
            case Tick:
                painter.Circle(48, 48, 44, Rgb("#1E9E4A"));
                painter.RadialGradient(48, 44, 40, Rgb("#4BDB7A"), Rgb("#22B254"));
                painter.Line(27, 50, 42, 65, 11, Color.White);
                painter.Line(40, 66, 70, 32, 11, Color.White);
                // A disc as wide as the strokes (radius 5.5 for a width of 11) rounds off the
                // corner where the two lines meet.
                painter.Circle(41, 65, 5.5f, Color.White);
                break;
            case GoldenDie:
                DrawGoldenDie(painter);
                break;
            case Won:
                Banner(painter, Rgb("#FFB21E"), Rgb("#E0531F"));
                DrawTrophy(painter, 360, 120);
                break;
            case Lost:
                Banner(painter, Rgb("#7D86A8"), Rgb("#3F4668"));
                DrawMedal(painter, 360, 120);
                break;
            case SwitchOn:
                DrawSwitch(painter, on: true);
                break;
            case SwitchOff:
                DrawSwitch(painter, on: false);
                break;
        }
    }

    /// <summary>A settings switch: green with its knob right when on, grey with it left when off.</summary>
    private static void DrawSwitch(ArtPainter p, bool on)
    {
        p.SoftShadow(8, 10, 184, 82, 41, 6);
        p.RoundRectGradient(8, 8, 184, 82, 41, on ? Rgb("#4BDB7A") : Rgb("#9AA0B8"), on ? Rgb("#1E9E4A") : Rgb("#5C6280"));
        p.RoundRectOutline(8, 8, 184, 82, 41, 4, on ? Rgb("#177A3A") : Rgb("#464B66"));
        // The label takes the side the knob leaves free: x 70 with the knob at 150 when on, x 128
        // with the knob at 50 when off.
        p.Text(on ? "ON" : "OFF", on ? 70 : 128, 49, 30, Color.White);
        float knob = on ? 150 : 50;
        // One pixel larger and three lower than the knob, so it shows as a shadow under it.
        p.Circle(knob, 51, 34, Rgb("#00000040"));
        p.RadialGradient(knob, 48, 33, Color.White, Rgb("#D9DCE8"));
    }

    /// <summary>A gold coin with a raised rim and a star; shared with other families.</summary>
    public static void DrawCoin(ArtPainter p, float cx, float cy, float r)
    {
        ArgumentNullException.ThrowIfNull(p);
        // Offsets are fractions of r, so the coin keeps its look at any radius. This dark disc
        // forms the thick lower edge and makes the coin reach 1.06r below cy: with cy 64 and r 58
        // that is about 125.5, still inside 128.
        p.Circle(cx, cy + (r * 0.06f), r, Rgb("#9A5B07"));
        p.RadialGradient(cx, cy, r, Rgb("#FFE680"), Rgb("#E8A317"));
        p.Ring(cx, cy, r * 0.78f, r * 0.86f, Rgb("#C77F0C"));
        // The face is lifted by 0.05r, so it overlaps the ring at the top and leaves a gap at the
        // bottom, which makes the rim look raised.
        p.RadialGradient(cx, cy - (r * 0.05f), r * 0.76f, Rgb("#FFD84A"), Rgb("#F0AE1C"));
        p.Star(cx, cy, r * 0.5f, r * 0.22f, 5, Rgb("#D98E0E"));
        p.Star(cx, cy - (r * 0.04f), r * 0.46f, r * 0.2f, 5, Rgb("#FFF1A8"));
        p.Ellipse(cx - (r * 0.3f), cy - (r * 0.45f), r * 0.28f, r * 0.12f, WithAlpha(Color.White, 0.55f));
    }

    private static void DrawGem(ArtPainter p)
    {
        // The facets below fill this outline completely: three triangles above the widest line at
        // y 44 meet at (64, 44), and the rest run down to (64, 112). A moved corner must change in
        // each polygon that shares it.
        Vector2[] outline = [new(24, 44), new(44, 20), new(84, 20), new(104, 44), new(64, 112)];
        p.Polygon([new(26, 48), new(46, 24), new(86, 24), new(106, 48), new(66, 116)], Rgb("#0B5E63", 160));
        p.Polygon(outline, Rgb("#19B8B0"));
        // Covers the whole lower part; the lighter left half drawn later hides it up to x 64, so
        // only the right side stays dark.
        p.Polygon([new(24, 44), new(104, 44), new(64, 112)], Rgb("#0E8F93"));
        p.Polygon([new(44, 20), new(64, 44), new(24, 44)], Rgb("#6FF2DF"));
        p.Polygon([new(84, 20), new(104, 44), new(64, 44)], Rgb("#2FD6C9"));
        p.Polygon([new(44, 20), new(84, 20), new(64, 44)], Rgb("#B6FFF3"));
        p.Polygon([new(24, 44), new(64, 44), new(64, 112)], Rgb("#17AFA8"));
        p.Polygon([new(40, 44), new(64, 44), new(64, 96)], WithAlpha(Color.White, 0.25f));
        p.Star(88, 30, 9, 2.5f, 4, WithAlpha(Color.White, 0.9f), 0);
    }

    private static void DrawGoldenDie(ArtPainter p)
    {
        p.SoftShadow(16, 20, 96, 96, 22, 6, 0.3f);
        p.RoundRectGradient(14, 12, 100, 100, 24, Rgb("#FFE27A"), Rgb("#E39A12"));
        p.RoundRectOutline(14, 12, 100, 100, 24, 4, Rgb("#A8640A"));
        p.Gloss(14, 12, 100, 100, 24, 0.45f);
        // Five pips around the body's centre (64, 62), with the outer ones 26 pixels away on each
        // axis. The darker disc, larger and lower, gives each pip its edge.
        foreach (var (x, y) in new[] { (38f, 36f), (90f, 36f), (64f, 62f), (38f, 88f), (90f, 88f) })
        {
            p.Circle(x, y + 1.5f, 9, Rgb("#8A4F05"));
            p.Circle(x, y, 8, Rgb("#FFF6CF"));
        }
    }

    // The finish panels' headline: a ribbon with an emblem and no words, since the panel
    // says the result once, in its own text, beside the player's picture.
    private static void Banner(ArtPainter p, Color top, Color bottom)
    {
        p.SoftShadow(40, 44, 640, 160, 60, 14, 0.35f);
        p.RoundRectGradient(40, 40, 640, 160, 70, top, bottom);
        p.RoundRectOutline(40, 40, 640, 160, 70, 8, Shade(bottom, -0.35f));
        p.Gloss(40, 40, 640, 160, 70, 0.4f);
        // Star pairs mirror about x 360, as 70 and 650 do. The innermost pair ends at x 240 and
        // 480, clear of the emblem's halo, which spans 262 to 458.
        p.Star(70, 120, 30, 12, 5, Rgb("#FFF3B0"));
        p.Star(650, 120, 30, 12, 5, Rgb("#FFF3B0"));
        p.Star(170, 92, 16, 6, 5, WithAlpha(Rgb("#FFF3B0"), 0.8f));
        p.Star(550, 92, 16, 6, 5, WithAlpha(Rgb("#FFF3B0"), 0.8f));
        p.Star(230, 150, 10, 4, 5, WithAlpha(Rgb("#FFF3B0"), 0.6f));
        p.Star(490, 150, 10, 4, 5, WithAlpha(Rgb("#FFF3B0"), 0.6f));
    }

    // A gold cup on its stand, in a white halo.
    private static void DrawTrophy(ArtPainter p, float cx, float cy)
    {
        // With cy at 120 the halo spans y 22 to 218, so it overhangs the ribbon (40 to 200) but
        // still fits the 240-pixel height.
        p.Circle(cx, cy, 98, WithAlpha(Color.White, 0.25f));
        p.Circle(cx, cy, 84, Rgb("#7A3A0C"));
        p.RadialGradient(cx, cy - 4, 80, Rgb("#FFE9A8"), Rgb("#F6A821"));
        Color rim = Rgb("#9A5B07");
        // The handles are full rings drawn before the cup, which then hides their inner parts.
        p.Ring(cx - 38, cy - 18, 14, 22, rim);
        p.Ring(cx + 38, cy - 18, 14, 22, rim);
        p.Polygon([new(cx - 40, cy - 46), new(cx + 40, cy - 46), new(cx + 30, cy + 2), new(cx + 10, cy + 16), new(cx - 10, cy + 16), new(cx - 30, cy + 2)], rim);
        p.Polygon([new(cx - 35, cy - 42), new(cx + 35, cy - 42), new(cx + 26, cy), new(cx + 8, cy + 12), new(cx - 8, cy + 12), new(cx - 26, cy)], Rgb("#FFD23F"));
        p.Polygon([new(cx - 35, cy - 42), new(cx - 12, cy - 42), new(cx - 10, cy + 10), new(cx - 26, cy)], WithAlpha(Color.White, 0.35f));
        // The stem starts 2 pixels inside the cup's rim colour and ends 2 pixels inside the foot,
        // so no gap shows at either joint.
        p.Rect(cx - 7, cy + 14, 14, 20, rim);
        p.RoundRect(cx - 30, cy + 32, 60, 16, 5, rim);
        p.RoundRect(cx - 26, cy + 34, 52, 10, 4, Rgb("#FFD23F"));
        p.Star(cx, cy - 18, 14, 6, 5, Rgb("#FFF6CF"));
    }

    // A silver medal on its ribbon: the other place.
    private static void DrawMedal(ArtPainter p, float cx, float cy)
    {
        p.Circle(cx, cy, 98, WithAlpha(Color.White, 0.18f));
        // Both strips narrow to the same lower edge at cy - 20. The disc drawn after them starts
        // at cy - 36, so it hides where they end.
        p.Polygon([new(cx - 34, cy - 86), new(cx - 10, cy - 86), new(cx + 12, cy - 20), new(cx - 12, cy - 20)], Rgb("#3F6FD8"));
        p.Polygon([new(cx + 10, cy - 86), new(cx + 34, cy - 86), new(cx + 12, cy - 20), new(cx - 12, cy - 20)], Rgb("#2A4FA8"));
        p.Circle(cx, cy + 20, 56, Rgb("#4A5170"));
        p.RadialGradient(cx, cy + 16, 52, Rgb("#F4F6FB"), Rgb("#9AA3BD"));
        p.Ring(cx, cy + 18, 38, 43, Rgb("#7D86A8"));
        p.Star(cx, cy + 18, 24, 10, 5, Rgb("#7D86A8"));
        p.Ellipse(cx - 18, cy - 8, 16, 7, WithAlpha(Color.White, 0.6f));
    }
}
