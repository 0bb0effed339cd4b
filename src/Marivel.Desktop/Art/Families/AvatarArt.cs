/*
 * Paints square avatar pictures, each found by its path. Numbered turns a path into an index, and
 * that index picks a row of Characters holding a tile colour and a drawing method. Draw then works
 * from back to front: the glossy tile, a soft ground shadow, and last the character, which gets a
 * Toon wrapped round the same painter. Face, CatMouth and Whiskers are pieces for such characters,
 * laid out round the middle line x = 128.
 */
using Marivel.Desktop.Art.Kit;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

/// <summary>The built-in avatars "Avatars/0" onwards: mascots on glossy coloured tiles.</summary>
public sealed partial class AvatarArt : IArtFamily
{
    private const int Size = 256;

    private static readonly Color InkColor = Rgb("#2A1640");
    private static readonly Color White = Rgb("#FFFFFF");
    private static readonly Color Cream = Rgb("#FFF6E0");
    private static readonly Color Pink = Rgb("#FF8FB1");
    private static readonly Color Gold = Rgb("#FFC93C");

    // One entry per avatar, in path order: its tile colour and the character drawn on it.
    private static readonly (string Tile, Action<ArtPainter, Toon> Draw)[] Characters =
    [
        ("#3DCFC2", Cat),
        ("#2F7DF6", Fox),
        ("#2DBE60", Panda),
        ("#9B6BF2", Owl),
        ("#FFD02B", Bear),
        ("#FF8FB1", Frog),
        ("#7FD3F7", Penguin),
        ("#F0433A", Lion),
        ("#B5E06B", Rabbit),
        ("#E85D9C", Koala),
        ("#4B5DCC", Dog),
        ("#2A9D8F", Tiger),
        ("#F2665E", Robot),
        ("#1B1450", Alien),
        ("#5B8DEF", Knight),
        ("#4B1D8F", Astronaut),
        ("#FFC93C", Ninja),
        ("#2FA3C7", Pirate),
        ("#6A32B8", Wizard),
        ("#FF9F43", Dragon),
        ("#3DCFC2", Monster),
        ("#2A1B6B", Ghost),
        ("#C9A7FF", Unicorn),
        ("#2F7DF6", Octopus),
    ];

    private static readonly NumberedPaths Numbered = new(PicturePaths.Avatars);

    public string Name => "avatars";

    public IReadOnlyList<string> Paths => Numbered.Paths;

    /// <summary>
    /// A path outside this family gives null, and Draw leaves the picture untouched for the same
    /// path.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => Numbered.TryIndex(path, out _) ? (Size, Size) : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!Numbered.TryIndex(path, out int index))
            return;
        // The index is used as it comes, so Characters needs a row for each path that Numbered
        // accepts, in the same order.
        var (tile, draw) = Characters[index];
        Color c = Rgb(tile);
        Tile(painter, c, new ArtRandom(path));
        painter.Ellipse(128, 232, 74, 10, WithAlpha(Shade(c, -0.6f), 0.3f));
        draw(painter, new Toon(painter, InkColor));
    }

    private static void Tile(ArtPainter p, Color c, ArtRandom rng)
    {
        // The channels add up as ints, so there is no byte overflow. #1B1450 gives 27 + 20 + 80 =
        // 127 and counts as night; #4B1D8F gives 247 and does not.
        bool night = c.R + c.G + c.B < 200;
        // This darker plate ends at y 252 and the gradient over it at 246, which leaves a 6-pixel
        // lip along the bottom.
        p.RoundRect(6, 8, 244, 244, 52, Shade(c, -0.45f));
        p.RoundRectGradient(6, 6, 244, 240, 52, Shade(c, 0.22f), Shade(c, -0.12f));
        p.RadialGradient(128, 118, 116, WithAlpha(Color.White, night ? 0.16f : 0.3f), WithAlpha(Color.White, 0));
        for (int i = 0; i < 12; i++)
        {
            // Wedges start 30 degrees apart and are 15 wide, so rays and gaps are equal.
            float a0 = (i * MathF.Tau / 12) + 0.1f, a1 = a0 + (MathF.Tau / 24);
            p.Polygon([new(128, 124), new(128 + (MathF.Cos(a0) * 112), 124 + (MathF.Sin(a0) * 112)), new(128 + (MathF.Cos(a1) * 112), 124 + (MathF.Sin(a1) * 112))], WithAlpha(Color.White, 0.07f));
        }
        if (night)
        {
            for (int i = 0; i < 14; i++)
            {
                float x = rng.Range(26f, 230f), y = rng.Range(22f, 150f);
                float r = rng.Range(1.5f, 3.5f);
                p.Star(x, y, r * 2, r * 0.6f, 4, WithAlpha(Cream, rng.Range(0.5f, 0.95f)), 0);
            }
        }
        p.RoundRectGradient(16, 12, 224, 80, 40, WithAlpha(Color.White, 0.2f), WithAlpha(Color.White, 0));
        p.RoundRectOutline(6, 6, 244, 244, 52, 3, WithAlpha(Shade(c, -0.4f), 0.6f));
    }

    // ---------- shared pieces ----------

    private static void Face(ArtPainter p, float leftX, float cheekY, float eyeY, float rx, float ry)
    {
        // Mirrors about x = 128: a leftX of 100 puts the other eye at 156 and the blushes at 86
        // and 170.
        float rightX = 256 - leftX;
        FaceKit.DotEye(p, leftX, eyeY, rx, ry, InkColor);
        FaceKit.DotEye(p, rightX, eyeY, rx, ry, InkColor);
        FaceKit.Blush(p, leftX - 14, cheekY, 14, 8, WithAlpha(Pink, 0.75f));
        FaceKit.Blush(p, rightX + 14, cheekY, 14, 8, WithAlpha(Pink, 0.75f));
    }

    // The little "w" of a cat's or a bear's mouth under the nose.
    private static void CatMouth(ArtPainter p, float x, float y)
    {
        FaceKit.Arc(p, x - 7, y, 7, 3, 10, 170, InkColor);
        FaceKit.Arc(p, x + 7, y, 7, 3, 10, 170, InkColor);
    }

    private static void Whiskers(ArtPainter p, float y)
    {
        Color c = WithAlpha(InkColor, 0.6f);
        // The sign mirrors both whiskers, so each side starts 40 pixels from the middle.
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            p.Line(128 + (s * 40), y - 6, 128 + (s * 74), y - 14, 2.5f, c);
            p.Line(128 + (s * 40), y, 128 + (s * 76), y + 2, 2.5f, c);
        }
    }
}
