using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class MenuArt
{
    // A record seen from above. Its label is split in two colours and carries a note, so a
    // turning disc reads as turning.
    private static void DrawRadioDisc(ArtPainter p)
    {
        const float c = ButtonSize / 2f;
        p.Circle(c, c + 4, 86, WithAlpha(Rgb("#000000"), 0.35f));
        p.RadialGradient(c, c, 84, Rgb("#3A3350"), Rgb("#0D0A18"));
        p.Ring(c, c, 81, 85, Rgb("#FFC93C"));
        for (float r = 40; r < 78; r += 5)
            p.Ring(c, c, r, r + 1.2f, WithAlpha(Rgb("#FFFFFF"), 0.09f));
        // Light catching the grooves on two sides.
        p.Ring(c, c, 44, 78, WithAlpha(Rgb("#B6A8FF"), 0.22f), 200, 245);
        p.Ring(c, c, 44, 78, WithAlpha(Rgb("#B6A8FF"), 0.14f), 20, 65);

        p.Circle(c, c, 36, Rgb("#FFF6E0"));
        p.Ring(c, c, 0, 34, Rgb("#F0433A"), 90, 270);
        p.Ring(c, c, 0, 34, Rgb("#FF9A2E"), 270, 450);
        // The note on the label.
        Color ink = Rgb("#FFF6E0");
        p.Circle(c - 8, c + 14, 7, ink);
        p.Circle(c + 14, c + 9, 7, ink);
        p.Line(c - 2, c + 14, c - 2, c - 18, 4, ink);
        p.Line(c + 20, c + 9, c + 20, c - 23, 4, ink);
        p.Line(c - 2, c - 18, c + 20, c - 23, 6, ink);
        p.Circle(c, c, 4, Rgb("#0D0A18"));
    }
}
