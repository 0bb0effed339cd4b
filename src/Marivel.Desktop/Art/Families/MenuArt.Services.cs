/*
 * Paints the achievements and leaderboard buttons and a small spark. The two buttons start with
 * ButtonBadge and stack their picture on it from back to front, so the order of calls decides what
 * covers what. The spark has no badge and is drawn about the point 32, 32.
 */
using Marivel.Desktop.Art.Kit;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

public sealed partial class MenuArt
{
    // ---- The games service's buttons.

    private static void DrawAchievements(ArtPainter p)
    {
        ButtonBadge(p, "#E0663A");
        // Two ribbon tails behind a gold medal.
        Solid(Materials.Red, 3.5f, Part.Poly(Rounded([V(66, 36), V(84, 36), V(96, 84), V(80, 90)], 3)));
        Solid(Materials.Blue, 3.5f, Part.Poly(Rounded([V(96, 36), V(114, 36), V(100, 90), V(84, 84)], 3)));
        Tones g = Materials.Gold;
        // The ink disc is larger and centred 2 lower than the gold one, so its rim is 2 wide at
        // the top and 6 at the bottom, which gives the medal weight.
        p.Circle(90, 104, 33, g.Ink);
        p.RadialGradient(90, 102, 29, g.Light, g.Dark);
        p.Circle(90, 104, 21, WithAlpha(g.Dark, 0.8f));
        p.Star(90, 105, 17, 7.5f, 5, g.Ink);
        p.Star(90, 103, 16, 7, 5, Color.White);
        Glint(p, 74, 90, 5, 9, 20);
    }

    private static void DrawLeaderboard(ArtPainter p)
    {
        ButtonBadge(p, "#17A79A");
        // A podium: the tallest step in gold, silver on the left, bronze on the right.
        Solid(Materials.Steel, 3.5f, Part.Poly(RoundBox(44, 90, 30, 40, 4)));
        // The three steps differ in height but all end at y 130, so a changed top needs a matching
        // height.
        Solid(Materials.Gold, 3.5f, Part.Poly(RoundBox(75, 70, 30, 60, 4)));
        Solid(new Tones(Rgb("#F7C9A0"), Rgb("#D9823F"), Rgb("#9A4E1C"), Rgb("#3C1A06")), 3.5f, Part.Poly(RoundBox(106, 100, 30, 30, 4)));
        p.Rect(44, 128, 92, 4, WithAlpha(Color.Black, 0.25f));
        // The winner's crown above the top step.
        Tones g = Materials.Gold;
        Solid(g, 3, Part.Poly(Rounded([V(74, 60), V(76, 38), V(84, 48), V(90, 34), V(96, 48), V(104, 38), V(106, 60)], 2)));
        p.Circle(90, 34, 3.5f, Color.White);
        Sparkle(p, 132, 56, 8);
    }

    private static void DrawSpark(ArtPainter p)
    {
        p.Circle(32, 32, 20, WithAlpha(Rgb("#FFF1A8"), 0.35f));
        p.Star(32, 32, 30, 6, 4, Rgb("#FFC93C"), 0);
        p.Star(32, 32, 22, 4, 4, Color.White, 0);
        // Turned by 45 to put its short points between the long ones.
        p.Star(32, 32, 14, 5, 4, Color.White, 45);
    }
}
