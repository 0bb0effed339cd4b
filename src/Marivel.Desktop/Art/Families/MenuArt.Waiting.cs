using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class MenuArt
{
    public const int AdWaitWidth = 540;
    public const int AdWaitHeight = 960;

    /// <summary>
    /// The wait before an advertisement: the game's night sky, dimmed, with the logo above
    /// the words and a die below them. Half the canvas, stretched over it: it is only a
    /// soft backdrop, and it is the same whatever theme the player chose.
    /// </summary>
    private static void DrawAdWait(ArtPainter p)
    {
        const float w = AdWaitWidth, h = AdWaitHeight;
        p.Gradient(0, 0, w, h / 2, Rgb("#1B1450"), Rgb("#2A1B6B"));
        p.Gradient(0, h / 2, w, h / 2, Rgb("#2A1B6B"), Rgb("#4B1D8F"));
        // A soft glow behind the words, the same light the menu's sky has.
        p.EllipseGradient(w / 2, h / 2, w * 0.62f, h * 0.2f, WithAlpha(Rgb("#7A4FE0"), 0.35f), WithAlpha(Rgb("#7A4FE0"), 0));
        foreach (var (x, y, r) in new[] { (60f, 120f, 3f), (470f, 90f, 2.5f), (410f, 300f, 2f), (95f, 820f, 2.5f), (455f, 760f, 3f), (250f, 60f, 2f), (30f, 560f, 2f), (505f, 520f, 2f) })
            p.Circle(x, y, r, WithAlpha(Rgb("#FFF6E0"), 0.55f));
        // The logo, at half its size.
        p.Transformed((w - (LogoWidth * 0.5f)) / 2, 170, 0, 0.5f, () => DrawLogo(p));
        // A die waiting to roll, on its shadow.
        p.Ellipse(w / 2, 748, 70, 16, WithAlpha(Color.Black, 0.35f));
        p.Transformed(w / 2, 680, -12, 2.1f, () => LogoDie(p));
        // Dimmed, so the words read first.
        p.Rect(0, 0, w, h, WithAlpha(Color.Black, 0.18f));
    }
}
