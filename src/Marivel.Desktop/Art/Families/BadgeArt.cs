/*
 * Paints the rank badges from a table: a path gives an index, the index gives a Rank, and
 * DrawBadge composes it. DrawBadge first settles one radius and centre from the rank's extras, so
 * that they fit the 192-pixel square, then paints from back to front: rays, straps, wings and
 * leaves, the emblem, its symbol, and the pieces that lie on top. FinishOf supplies the colours
 * that these steps share. Some strokes go straight to Raylib and not through the painter, so both
 * must be aimed at the same target while Draw runs.
 */
using System.Numerics;
using Marivel.Desktop.Art.Kit;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;
using static Marivel.Desktop.Art.Kit.Geometry;
using static Marivel.Desktop.Art.Kit.Materials;
using static Marivel.Desktop.Art.Kit.Paint;

namespace Marivel.Desktop.Art.Families;

/// <summary>
/// The rank badges "shop/Badges/0" to "27": bronze, silver, gold, platinum, ruby, emerald and
/// sapphire, four ranks each, every rank a little grander than the one before (ribbons, wings,
/// laurels, rays, a crown, studs). Shown small beside a player's picture, so every emblem has a
/// dark rim and one big friendly symbol.
/// </summary>
public sealed class BadgeArt : IArtFamily
{
    public const int Count = PicturePaths.BadgeCount;
    private const int Size = 192;
    private const float Mid = Size / 2f;
    /// <summary>
    /// Width of the dark line Emblem draws round the outline.
    /// </summary>
    private const float Rim = 6;

    /// <summary>
    /// The order carries meaning: DrawBadge compares and subtracts these values to choose gilded
    /// wings and to size the sparkle, so a new metal must go in at its rank.
    /// </summary>
    private enum Metal { Bronze, Silver, Gold, Platinum, Ruby, Emerald, Sapphire }

    /// <summary>
    /// Circle has no case of its own in ShapeOf and is what the default branch draws.
    /// </summary>
    private enum Shape { Circle, Shield, Hexagon, Octagon, Star, Rosette }

    /// <summary>
    /// Pawn is the default branch of Mark, so a symbol added without a case would come out as a
    /// pawn.
    /// </summary>
    private enum Symbol { Star, Crown, Die, Bolt, Heart, Chevron, Trophy, Flame, Gem, Pawn }

    /// <summary>
    /// Each value is a separate bit, so a rank can combine extras with | and DrawBadge can test
    /// them one by one.
    /// </summary>
    [Flags]
    private enum Extra
    {
        None = 0,
        Ribbon = 1,
        Hanger = 2,
        Wings = 4,
        Laurel = 8,
        Rays = 16,
        Crown = 32,
        Banner = 64,
        Stars = 128,
        Studs = 256,
    }

    /// <summary>
    /// Chevrons is the stripe count and is read only for Symbol.Chevron; left at 0 with that
    /// symbol, the field would stay empty.
    /// </summary>
    private readonly record struct Rank(Metal Metal, Shape Shape, Symbol Symbol, Extra Extras, int Chevrons = 0);

    /// <summary>
    /// The row position is the badge number, so moving a row changes which picture a path shows.
    /// Row 13, for example, is the platinum shield with a die, a crown and ribbon tails.
    /// </summary>
    private static readonly Rank[] Ranks =
    [
        new(Metal.Bronze, Shape.Circle, Symbol.Star, Extra.None),
        new(Metal.Bronze, Shape.Shield, Symbol.Chevron, Extra.None, 1),
        new(Metal.Bronze, Shape.Hexagon, Symbol.Bolt, Extra.Stars),
        new(Metal.Bronze, Shape.Circle, Symbol.Heart, Extra.Hanger),
        new(Metal.Silver, Shape.Shield, Symbol.Star, Extra.Banner),
        new(Metal.Silver, Shape.Hexagon, Symbol.Die, Extra.Laurel),
        new(Metal.Silver, Shape.Rosette, Symbol.Chevron, Extra.Ribbon, 2),
        new(Metal.Silver, Shape.Star, Symbol.Pawn, Extra.Wings),
        new(Metal.Gold, Shape.Circle, Symbol.Crown, Extra.Laurel),
        new(Metal.Gold, Shape.Shield, Symbol.Bolt, Extra.Wings),
        new(Metal.Gold, Shape.Hexagon, Symbol.Heart, Extra.Rays | Extra.Banner),
        new(Metal.Gold, Shape.Circle, Symbol.Trophy, Extra.Hanger | Extra.Laurel),
        new(Metal.Platinum, Shape.Octagon, Symbol.Star, Extra.Wings | Extra.Studs),
        new(Metal.Platinum, Shape.Shield, Symbol.Die, Extra.Crown | Extra.Ribbon),
        new(Metal.Platinum, Shape.Rosette, Symbol.Chevron, Extra.Rays | Extra.Ribbon | Extra.Stars, 3),
        new(Metal.Platinum, Shape.Circle, Symbol.Crown, Extra.Wings | Extra.Laurel),
        new(Metal.Ruby, Shape.Hexagon, Symbol.Flame, Extra.Laurel | Extra.Studs),
        new(Metal.Ruby, Shape.Shield, Symbol.Heart, Extra.Wings | Extra.Crown),
        new(Metal.Ruby, Shape.Star, Symbol.Gem, Extra.Rays | Extra.Ribbon),
        new(Metal.Ruby, Shape.Circle, Symbol.Crown, Extra.Wings | Extra.Laurel | Extra.Stars),
        new(Metal.Emerald, Shape.Shield, Symbol.Bolt, Extra.Laurel | Extra.Banner),
        new(Metal.Emerald, Shape.Hexagon, Symbol.Die, Extra.Wings | Extra.Crown),
        new(Metal.Emerald, Shape.Rosette, Symbol.Trophy, Extra.Rays | Extra.Wings | Extra.Studs),
        new(Metal.Emerald, Shape.Octagon, Symbol.Pawn, Extra.Laurel | Extra.Wings | Extra.Crown | Extra.Stars),
        new(Metal.Sapphire, Shape.Shield, Symbol.Star, Extra.Wings | Extra.Crown | Extra.Studs),
        new(Metal.Sapphire, Shape.Circle, Symbol.Gem, Extra.Laurel | Extra.Rays | Extra.Banner | Extra.Studs),
        new(Metal.Sapphire, Shape.Star, Symbol.Crown, Extra.Wings | Extra.Rays | Extra.Stars),
        new(Metal.Sapphire, Shape.Shield, Symbol.Pawn, Extra.Wings | Extra.Laurel | Extra.Crown | Extra.Rays | Extra.Studs | Extra.Banner),
    ];

    /// <summary>
    /// Frame colours the metal border, Field the enamel or gem inside it, Mark the symbol, and
    /// Ribbon the tails, straps and banner. Jewel switches the field to cut facets and also affects
    /// the leaves and studs.
    /// </summary>
    private readonly record struct Finish(Tones Frame, Tones Field, Tones Mark, Color Ribbon, bool Jewel);

    /// <summary>
    /// Tones are listed from light through base and dark to ink, the last being used for outlines.
    /// </summary>
    private static readonly Tones Bronze = new(Rgb("#FFD9AE"), Rgb("#CD7F32"), Rgb("#8A4A1A"), Rgb("#3A1A06"));
    private static readonly Tones Silver = new(Color.White, Rgb("#CDD5E2"), Rgb("#7E8AA6"), Rgb("#262C44"));
    private static readonly Tones Platinum = new(Color.White, Rgb("#E2EEF4"), Rgb("#8FAABC"), Rgb("#1C3044"));
    private static readonly Tones Snow = new(Color.White, Rgb("#F4FAFF"), Rgb("#A8BCD0"), Rgb("#1C3044"));

    private readonly NumberedPaths numbered = new(PicturePaths.Badges);

    public string Name => "badges";

    public IReadOnlyList<string> Paths => numbered.Paths;

    /// <summary>
    /// An unknown path gives null here and makes Draw return without painting.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => numbered.TryIndex(path, out _) ? (Size, Size) : null;

    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!numbered.TryIndex(path, out int i))
            return;
        DrawBadge(painter, Ranks[i]);
    }

    /// <summary>
    /// Each field borrows the ink of its frame, so the outlines of one badge match. Sapphire is the
    /// default arm, which a metal without an arm of its own would also get.
    /// </summary>
    private static Finish FinishOf(Metal m) => m switch
    {
        Metal.Bronze => new(Bronze, new(Rgb("#B86A3A"), Rgb("#7A3E1A"), Rgb("#4A200C"), Bronze.Ink), new(Rgb("#FFF0DC"), Rgb("#F5C08A"), Rgb("#C07A40"), Bronze.Ink), Rgb("#C0502E"), false),
        Metal.Silver => new(Silver, new(Rgb("#7FA4E8"), Rgb("#3A5AA8"), Rgb("#1E3272"), Silver.Ink), Snow, Rgb("#2F7DF6"), false),
        Metal.Gold => new(Gold, new(Rgb("#8A5AE0"), Rgb("#4B1D8F"), Rgb("#2A1B6B"), Gold.Ink), Gold, Rgb("#F0433A"), false),
        Metal.Platinum => new(Platinum, new(Rgb("#7FF2E0"), Rgb("#1FA8A0"), Rgb("#0C5C60"), Platinum.Ink), Snow, Rgb("#8C6BFF"), false),
        Metal.Ruby => new(Gold, new(Rgb("#FF8AA8"), Rgb("#D0103C"), Rgb("#6E0520"), Gold.Ink), Gold, Rgb("#D0103C"), true),
        Metal.Emerald => new(Gold, new(Rgb("#8CF5BA"), Rgb("#14A85A"), Rgb("#07602E"), Gold.Ink), Gold, Rgb("#14A85A"), true),
        _ => new(Platinum, new(Rgb("#9AC4FF"), Rgb("#1F5FD8"), Rgb("#0C2A7A"), Platinum.Ink), Gold, Rgb("#1F5FD8"), true),
    };

    private static void DrawBadge(ArtPainter p, Rank rank)
    {
        Finish f = FinishOf(rank.Metal);
        Extra x = rank.Extras;
        // Each extra may only shrink the radius, so the tightest one wins whatever the order,
        // while the shifts of the centre add up. The last row has rays, laurel, wings, crown and
        // banner: the radius falls to 54 and the centre goes 96 + 12 - 6 = 102.
        float r = 76, cy = Mid;
        // At 64 the ray tips, at 1.42 times the radius, lie about 91 from the centre, within the
        // half width of 96.
        if (x.HasFlag(Extra.Rays))
            r = MathF.Min(r, 64);
        if (x.HasFlag(Extra.Laurel))
            r = MathF.Min(r, 60);
        if (x.HasFlag(Extra.Ribbon))
        {
            r = MathF.Min(r, 62);
            cy -= 8;
        }
        if (x.HasFlag(Extra.Wings))
            r = MathF.Min(r, 54);
        if (x.HasFlag(Extra.Crown))
        {
            r = MathF.Min(r, 56);
            cy += 12;
        }
        if (x.HasFlag(Extra.Banner))
            cy -= 6;
        // Beside a crown the stars move out to the sides, into room the crown has already made, so
        // no further shift is needed.
        if (x.HasFlag(Extra.Stars) && !x.HasFlag(Extra.Crown))
        {
            r = MathF.Min(r, 64);
            cy += 8;
        }
        // This sets the centre outright instead of shifting it, so it has to come after the other
        // adjustments or they would move the badge off its straps.
        if (x.HasFlag(Extra.Hanger))
        {
            r = MathF.Min(r, 56);
            cy = 120;
        }
        var c = new Vector2(Mid, cy);

        // What goes round the emblem is laid out on its plain radius; a star is drawn a little bigger.
        if (x.HasFlag(Extra.Rays))
            Rays(p, c, r, f);
        if (x.HasFlag(Extra.Hanger))
            Hanger(c, r, f);
        if (x.HasFlag(Extra.Ribbon))
            Tails(c, r, f);
        if (x.HasFlag(Extra.Wings))
            Wings(c, r, f, rank.Metal >= Metal.Ruby);
        if (x.HasFlag(Extra.Laurel))
            Laurel(c, r, f);
        // Kept after the surrounding pieces, which use the plain radius. The crown, banner, small
        // stars and sparkle below do use the enlarged one.
        if (rank.Shape == Shape.Star)
            r *= 1.1f;

        Vector2[] outline = ShapeOf(rank.Shape, c, r);
        Vector2[] field = Emblem(outline, c, r, f, rank.Shape != Shape.Star);
        // A banner hides the lower part of the field and a shield narrows downwards, so each lifts
        // the symbol. With radius 54 and both, it rises 5.4 + 3.24 pixels.
        float markY = cy + (x.HasFlag(Extra.Banner) ? -r * 0.1f : 0) + (rank.Shape == Shape.Shield ? -r * 0.06f : 0);
        // On a star the nearest field points are the inner notches, a small distance, so a larger
        // share of it is used. A plain circle of radius 76 has a field of about 64.6 and gets a
        // symbol size near 40.
        float markSize = Radius(field, c) * (rank.Shape == Shape.Star ? 0.9f : 0.62f);
        Mark(p, rank, new Vector2(Mid, markY), markSize, f);
        // Studs, banner, crown, stars and sparkle come after the symbol because they overlap the
        // emblem and must stay on top of it.
        if (x.HasFlag(Extra.Studs))
            Studs(p, outline, f);
        if (x.HasFlag(Extra.Banner))
            Banner(p, c, r, f);
        if (x.HasFlag(Extra.Crown))
            DiceArt.Crown(p, Mid, cy - r + 2, r / 38, Gold, 5);
        if (x.HasFlag(Extra.Stars))
            Stars(x.HasFlag(Extra.Crown), c, r, f);
        // The size grows with the metal: 7 for platinum, 9 for ruby, 11 for emerald and 13 for
        // sapphire.
        if (rank.Metal >= Metal.Platinum)
            Sparkle(p, Mid + (r * 0.55f), cy - (r * 0.62f), 7 + (2 * ((int)rank.Metal - (int)Metal.Platinum)));
    }

    // ---- The emblem: a dark rim, a bevelled metal frame and a field of enamel or cut gem.

    private static Vector2[] Emblem(Vector2[] outline, Vector2 c, float r, Finish f, bool gloss)
    {
        // Each layer is smaller than the one before and leaves a ring of it showing, so the order
        // from rim to field must stay.
        Outline(outline, Rim, f.Frame.Ink);
        Shaded(outline, c + new Vector2(-r * 0.3f, -r * 0.34f), f.Frame);
        // The frame is 15 percent of the radius and at least 8 pixels: 11.4 at radius 76, 8.1 at
        // radius 54.
        float band = MathF.Max(8, r * 0.15f);
        // A flat dark shape inset 2 pixels less than the field; the field covers the rest, leaving
        // a thin groove inside the frame.
        Fill(Inflate(outline, -band + 2), c, f.Frame.Dark, _ => f.Frame.Dark);
        Vector2[] field = Inflate(outline, -band);
        if (f.Jewel)
        {
            Facets(c, field, f.Field);
            // Scaled, not inset: a scalloped edge inset this far folds over itself.
            Vector2[] table = [.. field.Select(v => c + ((v - c) * 0.68f))];
            // With Dark replaced by Base, the flat top of the gem stays brighter at its edge than
            // the facets round it.
            Shaded(table, c + new Vector2(-r * 0.15f, -r * 0.18f), f.Field with { Dark = f.Field.Base });
        }
        else
        {
            Shaded(field, c + new Vector2(-r * 0.2f, -r * 0.22f), f.Field);
        }
        if (gloss)
        {
            var (min, _) = Bounds(field);
            // Squeezes the field to 80 percent of its width and 42 percent of its height, 3 pixels
            // below its top. A field from y 30 to 130 gives a sheen from 33 to 75.
            Vector2[] sheen = [.. field.Select(v => new Vector2(c.X + ((v.X - c.X) * 0.8f), min.Y + 3 + ((v.Y - min.Y) * 0.42f)))];
            Fill(sheen, Centroid(sheen), WithAlpha(Color.White, 0.3f), _ => WithAlpha(Color.White, 0.06f));
        }
        // DrawBadge measures this inner shape to size the symbol, so it must be the visible field
        // and not the outer outline.
        return field;
    }

    private static Vector2[] ShapeOf(Shape s, Vector2 c, float r)
    {
        switch (s)
        {
            case Shape.Shield:
                (float X, float Y)[] shield =
                [
                    (-0.92f, -0.86f), (-0.46f, -0.97f), (0, -1.02f), (0.46f, -0.97f), (0.92f, -0.86f), (0.94f, -0.1f),
                    (0.8f, 0.42f), (0.46f, 0.8f), (0, 1.04f), (-0.46f, 0.8f), (-0.8f, 0.42f), (-0.94f, -0.1f),
                ];
                // The points are fractions of the radius, going clockwise on screen from the top
                // left, and Smooth rounds them into a curve.
                return Smooth([.. shield.Select(v => c + (new Vector2(v.X, v.Y) * r))], 6);
            case Shape.Hexagon:
                // Starting at -90 degrees puts a corner at the top, since y grows downwards.
                return Corners(c, r * 1.04f, 6, -90);
            case Shape.Octagon:
                // Half a step of 45 degrees turns the octagon so that it has a flat side at the
                // top.
                return Corners(c, r * 1.02f, 8, -90 + 22.5f);
            case Shape.Star:
                // A five-pointed star reaches a full radius up but only about 0.81 of it down, so
                // its centre is lowered a little to look balanced.
                return StarPoints(c.X, c.Y + (r * 0.06f), r * 1.04f, r * 0.64f, 5);
            case Shape.Rosette:
                // 14 scallops of 8 points each; a length that is not a multiple of 14 would sample
                // them unevenly. The edge swings between 0.88 and 1.0 of the radius.
                var pts = new Vector2[112];
                for (int i = 0; i < pts.Length; i++)
                {
                    float a = i * MathF.Tau / pts.Length;
                    float d = r * (0.94f + (0.06f * MathF.Cos(14 * a)));
                    pts[i] = c + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
                }
                return pts;
            default:
                return Oval(c.X, c.Y, r, r, 80);
        }
    }

    /// <summary>
    /// Gives exactly n points, and Studs relies on that count to find the corners of hexagons and
    /// octagons.
    /// </summary>
    private static Vector2[] Corners(Vector2 c, float r, int n, float fromDeg)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (fromDeg + (i * 360f / n)) * MathF.PI / 180;
            pts[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    // The distance from the middle to the nearest point of the field, so the symbol fits any shape.
    private static float Radius(Vector2[] field, Vector2 c) => field.Min(v => Vector2.Distance(v, c));

    // ---- The symbol in the middle.

    private static void Mark(ArtPainter p, Rank rank, Vector2 c, float s, Finish f)
    {
        // Here s is roughly the reach of the symbol from c, and each case scales its own shape
        // from it.
        Tones t = f.Mark;
        const float ink = 4;
        switch (rank.Symbol)
        {
            case Symbol.Star:
                Vector2[] star = StarPoints(c.X, c.Y + (s * 0.06f), s, s * 0.45f, 5);
                Outline(star, ink, t.Ink);
                Facets(c + new Vector2(0, s * 0.08f), star, t);
                break;
            case Symbol.Crown:
                DiceArt.Crown(p, c.X, c.Y + (s * 0.22f), s / 24, t, ink);
                break;
            case Symbol.Die:
                // The half side is 0.72 of s, so before rounding the corners reach 0.72 × 1.41, or
                // about 1.02 of s.
                Vector2[] die = Turn(RoundBox(c.X - (s * 0.72f), c.Y - (s * 0.72f), s * 1.44f, s * 1.44f, s * 0.3f), c, -12);
                Outline(die, ink, t.Ink);
                Shaded(die, c - new Vector2(s * 0.3f, s * 0.3f), Snow);
                foreach (var (dx, dy) in DiceArt.Layout(5))
                {
                    // The pip offset is turned about zero by the same -12 degrees as the box and
                    // only then moved to c; otherwise the pips would sit askew on the die.
                    Vector2 at = c + Vector2.Transform(new Vector2(dx, dy) * s * 0.4f, Matrix3x2.CreateRotation(-12 * MathF.PI / 180));
                    p.Circle(at.X, at.Y, s * 0.15f, f.Field.Dark);
                }
                break;
            case Symbol.Bolt:
                Vector2[] bolt = [.. new Vector2[] { new(0.2f, -1), new(-0.52f, 0.14f), new(-0.04f, 0.14f), new(-0.26f, 1), new(0.52f, -0.2f), new(0.05f, -0.2f) }.Select(v => c + (v * s))];
                Outline(bolt, ink, t.Ink);
                // Points left of the centre take the base tone and the others the dark one, which
                // splits the bolt into a lit and a shaded side.
                Fill(bolt, c, t.Light, v => v.X < c.X ? t.Base : t.Dark);
                break;
            case Symbol.Heart:
                Vector2[] heart = HeartPoints(c.X, c.Y - (s * 0.1f), s / 16.5f);
                Outline(heart, ink, t.Ink);
                Shaded(heart, c + new Vector2(-s * 0.1f, 0), t);
                Glint(p, c.X - (s * 0.45f), c.Y - (s * 0.45f), s * 0.22f, s * 0.13f, -40);
                break;
            case Symbol.Chevron:
                Chevrons(c, s, rank.Chevrons, t, ink);
                break;
            case Symbol.Trophy:
                Trophy(p, c, s, t, ink);
                break;
            case Symbol.Flame:
                Vector2[] flame = FlamePoints(c.X, c.Y + (s * 0.4f), s / 42);
                Outline(flame, ink, t.Ink);
                Shaded(flame, c + new Vector2(-s * 0.1f, s * 0.2f), t);
                Fill(Drop(c.X, c.Y + (s * 0.5f), s * 0.28f, -s * 0.6f), Rgb("#FFF6E0"));
                break;
            case Symbol.Gem:
                // The gem has its own pale tones, pink on ruby and blue otherwise, to stand out
                // from the field; only the ink comes from the mark.
                Gem(p, c, s, rank.Metal == Metal.Ruby ? new Tones(Color.White, Rgb("#FFD6E0"), Rgb("#E07A98"), t.Ink) : new Tones(Color.White, Rgb("#D6F0FF"), Rgb("#7AA8E0"), t.Ink), ink);
                break;
            default:
                float k = s / 52;
                // The pawn is laid out on a fixed grid whose point (48, 64) lands on c. With s =
                // 26 the scale is 0.5, so grid height 106 lies 21 pixels below c. Calls with x = 0
                // use only the Y, as the body is centred on ax.
                Vector2 V(float x, float y) => new(c.X + ((x - 48) * k), c.Y + ((y - 64) * k));
                float ax = c.X;
                Solid(t, ink,
                    Part.Lathe(ax, (V(0, 56).Y, 9 * k), (V(0, 66).Y, 11.5f * k), (V(0, 78).Y, 16 * k), (V(0, 90).Y, 23 * k), (V(0, 99).Y, 30 * k), (V(0, 106).Y, 34 * k)),
                    Part.Poly(Oval(ax, V(0, 106).Y, 34 * k, 9 * k)));
                // Collar and head follow the body so that they overlap its narrow top.
                Solid(t, ink, Part.Poly(Oval(ax, V(0, 57).Y, 20 * k, 6.5f * k)));
                Solid(t, ink, Ball(ax, V(0, 34).Y, 22 * k));
                Glint(p, V(39, 25).X, V(39, 25).Y, 8 * k, 5 * k, -35);
                break;
        }
    }

    private static void Chevrons(Vector2 c, float s, int n, Tones t, float ink)
    {
        // Fewer stripes are drawn bigger, so a single one still fills the field.
        float k = n switch { 1 => 1.4f, 2 => 1.15f, _ => 1 };
        // The width factor is capped at 1.15, so a single stripe grows thicker and steeper without
        // running past the field's sides.
        float step = s * 0.52f, thick = s * 0.34f * k, half = s * 0.9f * MathF.Min(k, 1.15f), rise = s * 0.55f * k;
        // Centres the stack on c. With three stripes and s = 20 the step is 10.4 and the rise 11,
        // so the peaks lie at -15.9, -5.5 and 4.9 from c.
        float top = c.Y - ((n - 1) * step / 2) - (rise / 2);
        for (int i = 0; i < n; i++)
        {
            float y = top + (i * step);
            Vector2 apex = new(c.X, y), left = new(c.X - half, y + rise), right = new(c.X + half, y + rise);
            Vector2 down = new(0, thick);
            // Both halves share the upright edge under the peak, so they meet without a gap.
            Part l = Part.Poly([left, apex, apex + down, left + down]);
            Part r = Part.Poly([apex, right, right + down, apex + down]);
            Solid(t, ink, l, r);
        }
    }

    private static void Trophy(ArtPainter p, Vector2 c, float s, Tones t, float ink)
    {
        float w = s * 0.7f, top = c.Y - (s * 0.7f);
        // Both handles are inked first with wider rings, then coloured, and the cup is painted
        // last to cover their inner halves.
        foreach (float side in new[] { -1f, 1f })
            p.Ring(c.X + (side * w * 0.95f), top + (s * 0.3f), s * 0.16f, (s * 0.3f) + ink, t.Ink);
        foreach (float side in new[] { -1f, 1f })
            p.Ring(c.X + (side * w * 0.95f), top + (s * 0.3f), s * 0.2f, s * 0.3f, t.Base);
        // Angles 0 to 180 give the lower half of an oval, as y grows downwards. The foot ends 1.47
        // s below the top, or 0.77 s below c, so the trophy is nearly centred.
        Solid(t, ink,
            Part.Poly([.. Arc(c.X, top, w, s * 0.9f, 0, 180, 24)], new Vector2(c.X - (w * 0.3f), top + (s * 0.25f))),
            Part.Poly(RoundBox(c.X - (s * 0.14f), top + (s * 0.8f), s * 0.28f, s * 0.4f, 2)),
            Part.Poly(RoundBox(c.X - (s * 0.5f), top + (s * 1.15f), s, s * 0.32f, s * 0.1f)));
        // The dark oval on the straight top edge reads as the open mouth of the cup.
        p.Ellipse(c.X, top, w, s * 0.12f, t.Dark);
        p.Star(c.X, top + (s * 0.38f), s * 0.24f, s * 0.1f, 5, t.Light);
    }

    private static void Gem(ArtPainter p, Vector2 c, float s, Tones t, float ink)
    {
        Vector2 V(float x, float y) => c + (new Vector2(x, y) * s);
        // Corners are fractions of s round c. The points m1 to m3 lie on the line between g and
        // gr, so the upper and lower facets meet there without gaps.
        Vector2 g = V(-1, -0.25f), tl = V(-0.55f, -0.75f), tr = V(0.55f, -0.75f), gr = V(1, -0.25f), tip = V(0, 0.95f);
        Vector2 m1 = V(-0.5f, -0.25f), m2 = V(0, -0.25f), m3 = V(0.5f, -0.25f);
        Outline([g, tl, tr, gr, tip], ink, t.Ink);
        // The nine triangles fill the outline exactly, lighter on the left and darker on the
        // right. Each lists its corners clockwise on screen, a turn to keep when changing one.
        Tri(g, tl, m1, Mix(t.Base, t.Light, 0.4f));
        Tri(tl, m2, m1, t.Light);
        Tri(tl, tr, m2, Color.White);
        Tri(tr, m3, m2, Mix(t.Base, t.Light, 0.4f));
        Tri(tr, gr, m3, t.Base);
        Tri(g, m1, tip, t.Base);
        Tri(m1, m2, tip, Mix(t.Base, t.Light, 0.6f));
        Tri(m2, m3, tip, Mix(t.Base, t.Dark, 0.4f));
        Tri(m3, gr, tip, t.Dark);
        Sparkle(p, c.X + (s * 0.5f), c.Y - (s * 0.6f), s * 0.3f);
    }

    // ---- What goes round the emblem.

    private static void Rays(ArtPainter p, Vector2 c, float r, Finish f)
    {
        // The half step of 11.25 degrees puts a valley at the top, and the inner radius of 1.02
        // keeps the valleys just outside a round emblem.
        Vector2[] burst = StarPoints(c.X, c.Y, r * 1.42f, r * 1.02f, 16, -90 + (180f / 16));
        Outline(burst, 3.5f, f.Frame.Ink);
        Fill(burst, c, f.Frame.Light, _ => Mix(f.Frame.Base, f.Frame.Light, 0.3f));
        for (int i = 0; i < 16; i++)
        {
            // The same angles as the burst's points, so each line runs up the middle of a ray and
            // stops short of its tip.
            float a = (-90 + (i * 22.5f) + 11.25f) * MathF.PI / 180;
            Vector2 d = new(MathF.Cos(a), MathF.Sin(a));
            p.Line(c.X + (d.X * r), c.Y + (d.Y * r), c.X + (d.X * r * 1.32f), c.Y + (d.Y * r * 1.32f), 2.5f, WithAlpha(f.Frame.Dark, 0.55f));
        }
    }

    private static void Wings(Vector2 c, float r, Finish f, bool gilded)
    {
        Tones feather = gilded ? new(Color.White, Rgb("#FFF8E6"), Rgb("#E8C27A"), f.Frame.Ink) : new(Color.White, Rgb("#F4F7FF"), Rgb("#B8C4DC"), f.Frame.Ink);
        // Lengths pair with the angles below by index. Positive angles point down, so the short
        // lowest feather comes first and the longer ones overlap it going up.
        float[] lengths = [r * 0.52f, r * 0.68f, r * 0.8f, r * 0.88f];
        float[] angles = [42, 20, -2, -24];
        foreach (float side in new[] { -1f, 1f })
        {
            // The roots lie inside the emblem's radius, so the emblem painted later hides where
            // the feathers meet. At radius 54 the longest feather ends about 87 from the middle,
            // within the half width of 96.
            Vector2 root = c + new Vector2(side * r * 0.72f, -r * 0.05f);
            for (int i = 0; i < lengths.Length; i++)
            {
                float a = angles[i] * MathF.PI / 180;
                Vector2 dir = new(side * MathF.Cos(a), MathF.Sin(a));
                Vector2 mid = root + (dir * lengths[i] * 0.55f);
                // The oval is centred 0.55 of the length out with that same half length, so it
                // starts at the root; Turn takes degrees, hence the conversion.
                Vector2[] plume = Turn(Oval(mid.X, mid.Y, lengths[i] * 0.55f, r * 0.15f, 40), mid, MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI);
                Solid(feather, 4, Part.Poly(plume, mid - new Vector2(0, r * 0.05f)));
                Vector2 tip = root + (dir * lengths[i] * 1.02f);
                Raylib.DrawLineEx(root + (dir * lengths[i] * 0.3f), tip - (dir * 6), 2, WithAlpha(feather.Dark, 0.9f));
            }
        }
    }

    // Two branches climbing from the bottom up either side, leaves leaning out and in by turns.
    private static void Laurel(Vector2 c, float r, Finish f)
    {
        // This changes the leaves only for sapphire, whose frame is platinum; ruby and emerald
        // frames are gold already.
        Tones leaf = f.Jewel ? Gold : f.Frame;
        float rl = r + 12;
        const int leaves = 11;
        foreach (float side in new[] { -1f, 1f })
        {
            // At 100 degrees this is just beside the bottom, and at 210 it is 30 degrees above the
            // horizontal. The sign of side mirrors the branch.
            Vector2 On(float a) => c + new Vector2(-side * MathF.Cos(a) * rl, MathF.Sin(a) * rl);
            float Angle(int i) => (100 + (i * 10)) * MathF.PI / 180;
            Vector2[] stem = [.. Enumerable.Range(0, leaves + 1).Select(i => On(Angle(i)))];
            Stroke(stem, 7, leaf.Ink);
            Stroke(stem, 3, leaf.Dark);
            for (int i = 1; i <= leaves; i++)
            {
                float a = Angle(i);
                Vector2 on = On(a);
                // The direction in which On moves as the angle grows, so leaves point up the
                // branch on both sides.
                Vector2 along = Vector2.Normalize(new Vector2(side * MathF.Sin(a), MathF.Cos(a)));
                Vector2 outward = Vector2.Normalize(on - c);
                // Odd leaves lean in and even ones out, while the last follows the stem to finish
                // the branch.
                Vector2 lean = i == leaves ? along : Vector2.Normalize(along + (outward * (i % 2 == 0 ? 0.8f : -0.8f)));
                // The blade reaches 10 from its middle but is moved only 8, so its base overlaps
                // the stem.
                Vector2 mid = on + (lean * 8);
                Vector2[] blade = Turn(Oval(mid.X, mid.Y, 10, 4.5f, 24), mid, MathF.Atan2(lean.Y, lean.X) * 180 / MathF.PI);
                Solid(leaf, 3, Part.Poly(blade));
            }
        }
    }

    private static void Tails(Vector2 c, float r, Finish f)
    {
        // Light, dark and ink are all mixed from the one ribbon colour, so a new metal needs only
        // that colour.
        Tones ribbon = new(Mix(f.Ribbon, Color.White, 0.45f), f.Ribbon, Shade(f.Ribbon, -0.35f), Shade(f.Ribbon, -0.75f));
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 a = c + new Vector2(side * r * 0.15f, r * 0.4f), b = c + new Vector2(side * r * 0.6f, r * 0.2f);
            // The lower ends have fixed heights, so the tails reach the same place near the bottom
            // edge whatever the emblem's radius and centre.
            Vector2 end = new(Mid + (side * r * 0.95f), 186);
            Vector2 notch = new(Mid + (side * r * 0.62f), 172);
            Vector2 endIn = new(Mid + (side * r * 0.35f), 182);
            Vector2[] tail = [a, b, end, notch, endIn];
            Outline(tail, 4, ribbon.Ink);
            // The notch bends the shape inwards, so the shading centre is taken from the top
            // corners and the notch, which keeps it inside the cloth.
            Shaded(tail, (a + b + notch) / 3, ribbon);
            Raylib.DrawLineEx(Vector2.Lerp(a, b, 0.5f), Vector2.Lerp(end, endIn, 0.5f) + new Vector2(0, -8), 3.5f, WithAlpha(Gold.Light, 0.85f));
        }
    }

    private static void Hanger(Vector2 c, float r, Finish f)
    {
        Tones ribbon = new(Mix(f.Ribbon, Color.White, 0.45f), f.Ribbon, Shade(f.Ribbon, -0.35f), Shade(f.Ribbon, -0.75f));
        // Lies 10 pixels inside the emblem's top, so the emblem covers the strap ends. With centre
        // 120 and radius 56 this is 74.
        float bottom = c.Y - r + 10;
        // The right strap goes first and the left crosses over it, so swapping the order would put
        // the darkened strap in front.
        foreach (float side in new[] { 1f, -1f })
        {
            Vector2[] strap = [new(Mid + (side * 62), 2), new(Mid + (side * 28), 2), new(Mid - (side * 14), bottom), new(Mid + (side * 18), bottom)];
            Outline(strap, 4, ribbon.Ink);
            Shaded(strap, Centroid(strap), side > 0 ? ribbon with { Base = ribbon.Dark, Light = ribbon.Base } : ribbon);
            Raylib.DrawLineEx(Vector2.Lerp(strap[0], strap[1], 0.5f), Vector2.Lerp(strap[2], strap[3], 0.5f), 4, WithAlpha(Gold.Light, 0.8f));
        }
        Solid(f.Frame, 4, Part.Poly(RoundBox(Mid - 16, bottom - 12, 32, 16, 5)));
    }

    private static void Banner(ArtPainter p, Vector2 c, float r, Finish f)
    {
        Tones ribbon = new(Mix(f.Ribbon, Color.White, 0.45f), f.Ribbon, Shade(f.Ribbon, -0.35f), Shade(f.Ribbon, -0.75f));
        // The cap of 90 keeps the outer corners, 4 pixels further out, at 94 from the middle and
        // so inside the half width of 96.
        float y = c.Y + (r * 0.7f), half = MathF.Min(r + 26, 90), h = 26;
        foreach (float side in new[] { -1f, 1f })
        {
            // The ends start 10 pixels behind the edge of the front strip, which is painted over
            // them and hides the join.
            float x0 = Mid + (side * (half - 22)), x1 = Mid + (side * (half + 4));
            Vector2[] end = [new(x0, y + 2), new(x1, y + 6), new(x1 - (side * 8), y + 6 + (h / 2)), new(x1, y + h + 6), new(x0, y + h + 6)];
            Outline(end, 4, ribbon.Ink);
            Fill(end, (end[0] + end[3] + end[4]) / 3, ribbon.Dark, _ => ribbon.Dark);
        }
        const int n = 24;
        var upper = new Vector2[n + 1];
        var lower = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float u = -1 + (2f * i / n);
            // Here u runs from -1 to 1 and the bend is a parabola, 0 at both ends and 10 in the
            // middle, so the strip arches upwards.
            float x = Mid + (u * (half - 12)), bend = 10 * (1 - (u * u));
            upper[i] = new Vector2(x, y - 4 - bend + 10);
            lower[i] = new Vector2(x, y + h - 4 - bend + 10);
        }
        // An ink strip 4 pixels taller above and below; the two small fills after it extend the
        // ink 4 pixels past each end, completing the outline.
        Band([.. upper.Select(v => v - new Vector2(0, 4))], [.. lower.Select(v => v + new Vector2(0, 4))], ribbon.Ink);
        Paint.Fill([upper[0] - new Vector2(4, 4), upper[0] + new Vector2(0, -4), lower[0] + new Vector2(0, 4), lower[0] + new Vector2(-4, 4)], ribbon.Ink);
        Paint.Fill([upper[n] + new Vector2(0, -4), upper[n] + new Vector2(4, -4), lower[n] + new Vector2(4, 4), lower[n] + new Vector2(0, 4)], ribbon.Ink);
        for (int i = 0; i < n; i++)
        {
            Color top = Mix(ribbon.Base, ribbon.Light, 0.3f);
            // Two triangles fill each slice between neighbouring points, the upper one lighter,
            // with corners clockwise as in Gem.
            Tri(upper[i], upper[i + 1], lower[i + 1], top);
            Tri(upper[i], lower[i + 1], lower[i], ribbon.Base);
        }
        Band([.. lower.Select(v => v - new Vector2(0, 6))], lower, WithAlpha(ribbon.Dark, 0.6f));
        for (int k = -1; k <= 1; k++)
        {
            // Picks points 5, 12 and 19 of 0 to 24, so the stars follow the arch. A different n
            // would need a new middle and spacing here.
            Vector2 at = Vector2.Lerp(upper[12 + (k * 7)], lower[12 + (k * 7)], 0.5f);
            p.Star(at.X, at.Y + 1, 8, 3.5f, 5, Gold.Ink);
            p.Star(at.X, at.Y, 7, 3, 5, Gold.Light);
        }
    }

    private static void Studs(ArtPainter p, Vector2[] outline, Finish f)
    {
        // The inset is 7 percent of the radius, about half the frame's 15, so the studs sit along
        // the middle of the metal band.
        Vector2[] band = Inflate(outline, -MathF.Max(4, Radius(outline, Centroid(outline)) * 0.07f));
        // Hexagons and octagons get one stud per corner; other outlines have many points and get
        // 8.
        int count = outline.Length is 6 or 8 ? outline.Length : 8;
        Color gem = f.Jewel ? Mix(f.Field.Base, f.Field.Light, 0.3f) : Rgb("#3DE0C8");
        for (int i = 0; i < count; i++)
        {
            // Steps evenly through the points by index: a band of 80 points and 8 studs uses 0,
            // 10, 20 and so on.
            Vector2 v = band[i * band.Length / count];
            p.Circle(v.X, v.Y, 6, f.Frame.Ink);
            p.RadialGradient(v.X - 0.6f, v.Y - 0.8f, 4.5f, Color.White, gem);
        }
    }

    /// <summary>
    /// Beside a crown there are two stars, out at its sides. Otherwise there are three, the middle
    /// one larger and higher: with radius 64 and centre 104 it sits at y 28.
    /// </summary>
    private static void Stars(bool besideCrown, Vector2 c, float r, Finish f)
    {
        (float X, float Y, float S)[] at = besideCrown
            ? [(c.X - (r * 0.95f), c.Y - (r * 1.02f), 9), (c.X + (r * 0.95f), c.Y - (r * 1.02f), 9)]
            : [(c.X - (r * 0.62f), c.Y - r - 2, 10), (c.X, c.Y - r - 12, 13), (c.X + (r * 0.62f), c.Y - r - 2, 10)];
        foreach (var (x, y, s) in at)
        {
            Vector2[] star = StarPoints(x, y, s, s * 0.45f, 5);
            Outline(star, 3.5f, f.Frame.Ink);
            Facets(new Vector2(x, y), star, Gold);
        }
    }
}
