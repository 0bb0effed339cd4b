/*
 * Paints each die face from a skin number and a value that the constructor has stored under the
 * picture's path. Draw looks the pair up, and DrawFace builds the picture in layers: body,
 * texture, gloss, pips with or without an emblem, and outline. MaterialOf, Texture, Pip and Emblem
 * each switch on the skin, so a skin's look is spread over those four. Random detail comes from a
 * generator made from the path, passed down through the texture helpers. The lookup is filled once
 * and only read afterwards.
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
/// The dice skins ("DiceMainFace1" to "16", "DiceFaces1/0" to "DiceFaces16/5") and the plain
/// dice faces "DiceSides/0" to "5". A face is a rounded square seen straight on; the resting
/// face is the skin's four corner pips round its emblem (the classic skin rests on a five).
/// </summary>
public sealed class DiceArt : IArtFamily
{
    public const int Skins = PicturePaths.DiceSkinCount;
    private const int Size = 192;
    private const float Mid = Size / 2f;
    /// <summary>
    /// The margin round the die. It leaves a side of 192 - 12 = 180 pixels, which the pixel skin
    /// divides into 15 cells of 12, so a change here also changes that grid.
    /// </summary>
    private const float Edge = 6;
    private const float Side = Size - (2 * Edge);
    private const float Corner = 40;
    /// <summary>
    /// The step between pips, which puts them at 48, 96 and 144. That is four cells of the pixel
    /// skin, and all three fall on cell centres, so PixelPip stays on the grid only while this
    /// holds.
    /// </summary>
    private const float Spread = 48;
    /// <summary>
    /// Pip drawing also uses this as a test: a radius above it means the lone pip of a one.
    /// </summary>
    private const float PipRadius = 16;
    /// <summary>
    /// A skin number for the plain faces, kept outside the range that starts at 1. The constructor
    /// registers it with values 1 to 6 only, so it has no resting face.
    /// </summary>
    private const int Plain = 0;

    // The skins by number.
    private const int Classic = 1;
    private const int Red = 2;
    private const int Onyx = 3;
    private const int Wood = 4;
    private const int Marble = 5;
    private const int Ice = 6;
    private const int Neon = 7;
    private const int Candy = 8;
    private const int Galaxy = 9;
    private const int Emerald = 10;
    private const int Ruby = 11;
    private const int Golden = 12;
    private const int Pixel = 13;
    private const int Bubble = 14;
    private const int Lava = 15;
    /// <summary>
    /// MaterialOf, Pip and Emblem have no case for this skin and serve it through their defaults. A
    /// higher number would borrow the same material, pips and star, but Texture would give it no
    /// bands.
    /// </summary>
    private const int Rainbow = 16;

    private static readonly Color Navy = Rgb("#1B1F4A");

    /// <summary>
    /// Maps a path to its skin and value, where value 0 stands for the resting face. Paths are
    /// compared exactly, case included.
    /// </summary>
    private readonly Dictionary<string, (int Skin, int Value)> index = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers a resting face and six values for each skin, then the six plain faces. SizeOf and
    /// Draw know only what is stored here, so these paths have to agree with the ones listed in
    /// Paths.
    /// </summary>
    public DiceArt()
    {
        for (int skin = 1; skin <= Skins; skin++)
        {
            index[PicturePaths.DiceRestingFace(skin)] = (skin, 0);
            for (int v = 1; v <= 6; v++)
                index[PicturePaths.DiceFace(skin, v)] = (skin, v);
        }
        for (int v = 1; v <= 6; v++)
            index[PicturePaths.DiceSide(v)] = (Plain, v);
    }

    public string Name => "dice";

    public IReadOnlyList<string> Paths { get; } = [.. PicturePaths.DiceSkins, .. PicturePaths.DiceSides];

    /// <summary>
    /// The null check comes first because a dictionary lookup throws on a null key; here null
    /// simply counts as unknown.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => path is not null && index.ContainsKey(path) ? (Size, Size) : null;

    /// <summary>
    /// An unknown path paints nothing. A null painter or a null path throws, the second from the
    /// dictionary itself.
    /// </summary>
    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!index.TryGetValue(path, out var face))
            return;
        // The generator takes the path, so the faces of one skin do not share a seed. Adding,
        // removing or reordering a draw in a texture shifts the later ones and changes the
        // picture.
        var random = new ArtRandom(path);
        DrawFace(painter, face.Skin, face.Value, random);
    }

    private static void DrawFace(ArtPainter p, int skin, int value, ArtRandom random)
    {
        // Layers go from the back to the front. The pixel skin differs at both ends: it has its
        // own stepped body and no rounded outline.
        Material m = MaterialOf(skin);
        if (skin == Pixel)
            PixelBody(p, m.Tones);
        else
            Body(m.Tones);
        // Textures overshoot the die freely, such as the 300-pixel stripes, so they are drawn
        // inside Clipped.
        Clipped(() => Texture(p, skin, random));
        // The sheen goes under the pips: over them it greys the top row.
        if (m.Gloss > 0)
            p.Gloss(Edge + 10, Edge + 8, Side - 20, Side - 20, Corner - 8, m.Gloss);
        // A resting face is the four layout with an emblem in the middle. The classic skin has no
        // emblem and takes the other branch, where value 0 is shown as a five.
        if (value == 0 && skin != Classic)
        {
            foreach (var (x, y) in Layout(4))
                Pip(p, skin, Mid + (x * Spread), Mid + (y * Spread), PipRadius);
            Emblem(p, skin);
        }
        else
        {
            int shown = value == 0 ? 5 : value;
            // A one gets a radius of 16 × 1.35 = 21.6. Plain and Pixel test for a radius above
            // PipRadius to colour or enlarge it, so the factor must stay above 1.
            float r = shown == 1 ? PipRadius * 1.35f : PipRadius;
            foreach (var (x, y) in Layout(shown))
                Pip(p, skin, Mid + (x * Spread), Mid + (y * Spread), r);
        }
        // The pixel skin already has a rim of dark cells, and a smooth outline would cut across
        // its stepped corners.
        if (skin != Pixel)
            p.RoundRectOutline(Edge, Edge, Side, Side, Corner, 3.5f, m.Tones.Ink);
    }

    /// <summary>The pips of a value as steps from the middle: 1 centre, 2 and 3 diagonal, 4 corners, 5 corners and centre, 6 two columns.</summary>
    internal static (int X, int Y)[] Layout(int value) => value switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        6 => [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)],
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, "a die shows 1 to 6"),
    };

    /// <summary>
    /// The body's four colours and the strength of the sheen. A gloss of 0 makes DrawFace leave the
    /// sheen out.
    /// </summary>
    private readonly record struct Material(Tones Tones, float Gloss);

    /// <summary>
    /// The colours run from light through base and dark to ink. Body shades with the first three,
    /// and the ink becomes the outline or the pixel rim.
    /// </summary>
    private static Material MaterialOf(int skin) => skin switch
    {
        Plain => new(new(Color.White, Rgb("#F4F4F6"), Rgb("#C9CBD6"), Rgb("#4A4C5E")), 0.5f),
        Classic => new(new(Color.White, Rgb("#F3F5FB"), Rgb("#C3CADF"), Rgb("#2A2F5E")), 0.5f),
        Red => new(new(Rgb("#FF8A80"), Rgb("#E5322D"), Rgb("#9E1414"), Rgb("#4A0606")), 0.45f),
        Onyx => new(new(Rgb("#5A5670"), Rgb("#24212F"), Rgb("#0E0C14"), Rgb("#000000")), 0.22f),
        Wood => new(new(Rgb("#F0C48A"), Rgb("#C98A4B"), Rgb("#8A5424"), Rgb("#3E2210")), 0.12f),
        Marble => new(new(Color.White, Rgb("#EEEBE8"), Rgb("#BDB8B8"), Rgb("#4E4A56")), 0.3f),
        Ice => new(new(Rgb("#F0FCFF"), Rgb("#A8E6FA"), Rgb("#5BB8E0"), Rgb("#124A7A")), 0.5f),
        Neon => new(new(Rgb("#3A2A70"), Rgb("#170C3A"), Rgb("#0A0520"), Rgb("#05020F")), 0.12f),
        Candy => new(new(Color.White, Rgb("#FFF4F8"), Rgb("#F2C6D6"), Rgb("#7A1E45")), 0.45f),
        Galaxy => new(new(Rgb("#6A3BC0"), Rgb("#2A1470"), Rgb("#100838"), Rgb("#05021A")), 0.2f),
        Emerald => new(new(Rgb("#7CF2B0"), Rgb("#14A85A"), Rgb("#07602E"), Rgb("#032A14")), 0.4f),
        Ruby => new(new(Rgb("#FF7A9A"), Rgb("#C8123C"), Rgb("#6E0520"), Rgb("#30020C")), 0.4f),
        Golden => new(new(Rgb("#FFF0A0"), Rgb("#F2B52A"), Rgb("#B9770C"), Rgb("#5E3504")), 0.45f),
        Pixel => new(new(Rgb("#B8F5A0"), Rgb("#5CCB5A"), Rgb("#2E8A3A"), Rgb("#123A1A")), 0),
        Bubble => new(new(Rgb("#F6F0FF"), Rgb("#D4C2FF"), Rgb("#9C80EC"), Rgb("#3A2A7A")), 0.6f),
        Lava => new(new(Rgb("#5A3A36"), Rgb("#2A1A1A"), Rgb("#120A0A"), Rgb("#050202")), 0.15f),
        _ => new(new(Color.White, Rgb("#FBF8FF"), Rgb("#D6D0E8"), Rgb("#3A2A6A")), 0.4f),
    };

    // A die seen straight on: a rim lit from the upper left and a flat face inside it.
    private static void Body(Tones t)
    {
        Vector2 mid = new(Mid, Mid);
        Func<Vector2, Color> lit = v =>
        {
            // Compares the direction from the centre with the light's axis and maps the result
            // from -1..1 to 0..1: 0 at the upper left, 1 at the lower right. A point straight to
            // the right scores about 0.83 and becomes two thirds of the way from base to dark. The
            // centre itself has no direction to normalise, but the points of the box stay clear of
            // it.
            float k = 0.5f + (0.5f * Vector2.Dot(Vector2.Normalize(v - mid), Vector2.Normalize(new Vector2(1, 1.15f))));
            return k < 0.5f ? Mix(t.Light, t.Base, k * 2) : Mix(t.Base, t.Dark, (k - 0.5f) * 2);
        };
        Fill(RoundBox(Edge, Edge, Side, Side, Corner, 12), mid, t.Base, lit);
        // The inner face is 10 pixels smaller all round, and what stays uncovered is the rim. Its
        // colour depends on x + y: up to about 77 it keeps the lighter mix, and from about 269 it
        // is pure base. The brightest point, (76, 72), is up and left of the middle.
        Fill(RoundBox(Edge + 10, Edge + 10, Side - 20, Side - 20, Corner - 8, 12), new Vector2(76, 72), Mix(t.Light, t.Base, 0.3f),
            v => Mix(Mix(t.Light, t.Base, 0.55f), t.Base, Math.Clamp(((v.X + v.Y) / Size) - 0.4f, 0, 1)));
    }

    // The pixel skin: a die of 15 × 15 square cells with stepped corners, a dark rim,
    // a lit ring on its upper left and a shaded one on its lower right.
    private const int Cells = 15;
    /// <summary>
    /// 180 / 15 = 12 pixels. A whole number keeps cell borders on pixel borders.
    /// </summary>
    private const float Cell = Side / Cells;

    private static void PixelBody(ArtPainter p, Tones t)
    {
        for (int j = 0; j < Cells; j++)
        {
            for (int i = 0; i < Cells; i++)
            {
                int depth = Depth(i, j);
                if (depth < 0)
                    continue;
                // Depth 0 is the rim, 1 the lit or shaded ring and 2 the inside, a faint
                // chequerboard. The ring changes at the diagonal i + j = 14, and cells on that
                // diagonal are dark.
                Color c = depth switch
                {
                    0 => t.Ink,
                    1 => i + j < Cells - 1 ? t.Light : t.Dark,
                    _ => (i + j) % 2 == 0 ? t.Base : Mix(t.Base, t.Dark, 0.1f),
                };
                p.Rect(Edge + (i * Cell), Edge + (j * Cell), Cell, Cell, c);
            }
        }
        // A white glint on cell (2, 2), which is the upper left corner of the lit ring, since (0,
        // 0) lies outside and is two steps away.
        p.Rect(Edge + (2 * Cell), Edge + (2 * Cell), Cell, Cell, Color.White);

        // Steps in from the nearest outside cell (8 ways round), or -1 outside the die.
        static int Depth(int i, int j)
        {
            if (!Inside(i, j))
                return -1;
            // Widens a square around the cell until it meets the outside and returns one less than
            // that distance. Two rounds are enough, because anything deeper is painted alike and
            // gets 2.
            for (int d = 1; d < 3; d++)
            {
                for (int dj = -d; dj <= d; dj++)
                {
                    for (int di = -d; di <= d; di++)
                    {
                        if (!Inside(i + di, j + dj))
                            return d - 1;
                    }
                }
            }
            return 2;
        }

        // Besides the grid limits, the distances to the nearest vertical and horizontal side must
        // add up to at least 2. That removes three cells at each corner, such as (0, 0), (1, 0)
        // and (0, 1), and makes the steps.
        static bool Inside(int i, int j) =>
            i is >= 0 and < Cells && j is >= 0 and < Cells && Math.Min(i, Cells - 1 - i) + Math.Min(j, Cells - 1 - j) >= 2;
    }

    // A square pip of whole cells centred on the cell at (x, y); the lone pip of a one is bigger.
    private static void PixelPip(ArtPainter p, float x, float y, bool big)
    {
        // A normal pip is 3 cells, 36 pixels, and a big one 5 cells, 60 pixels. The odd count lets
        // it centre on a cell: at x 48 its left side is 48 - 6 - 12 = 30, a cell border.
        int half = big ? 2 : 1;
        float x0 = x - (Cell / 2) - (half * Cell), y0 = y - (Cell / 2) - (half * Cell), s = ((2 * half) + 1) * Cell;
        Color ink = Rgb("#1B2A4A"), hi = Rgb("#4A6CA8");
        // The shadow is moved by a third of a cell, 4 pixels, so it does not follow the grid.
        p.Rect(x0 + (Cell / 3), y0 + (Cell / 3), s, s, WithAlpha(Rgb("#123A1A"), 0.5f));
        p.Rect(x0, y0, s, s, ink);
        p.Rect(x0, y0, Cell, Cell, hi);
    }

    private static void Texture(ArtPainter p, int skin, ArtRandom r)
    {
        // Skins without a case keep the bare body.
        switch (skin)
        {
            case Wood:
                WoodGrain(p, r);
                break;
            case Marble:
                // The thicker grey veins go first, so the thin gold ones stay visible across them.
                Veins(r, 5, Rgb("#8E8AA0", 150), 2.6f);
                Veins(r, 6, Rgb("#C9A95A", 120), 1.4f);
                break;
            case Ice:
                for (int i = 0; i < 16; i++)
                {
                    Vector2 a = new(r.Range(0f, Size), r.Range(0f, Size));
                    Tri(a, a + new Vector2(r.Range(-60f, 60f), r.Range(-60f, 60f)), a + new Vector2(r.Range(-60f, 60f), r.Range(-60f, 60f)), WithAlpha(Color.White, r.Range(0.08f, 0.26f)));
                }
                Veins(r, 4, WithAlpha(Color.White, 0.75f), 1.6f);
                break;
            case Neon:
                // Six faint outlines, from the widest at 14 thick to the narrowest at 4, lie over
                // each other near the tube, so the glow grows stronger towards it. The solid line
                // follows and stays sharp.
                for (int i = 6; i >= 1; i--)
                    p.RoundRectOutline(Edge + 12 - i, Edge + 12 - i, Side - 24 + (2 * i), Side - 24 + (2 * i), Corner - 10 + i, 2 + (2 * i), WithAlpha(Rgb("#FF3FD8"), 0.07f));
                p.RoundRectOutline(Edge + 12, Edge + 12, Side - 24, Side - 24, Corner - 10, 3, Rgb("#FF8AEC"));
                break;
            case Candy:
                p.Transformed(Mid, Mid, 45, 1, () =>
                {
                    // Stripes of 18 on a step of 34 leave 16 of the body between them. After the
                    // turn of 45 degrees a corner is about 136 from the middle; the stripes reach
                    // 150 along and more than 200 across, so no corner stays bare.
                    for (int k = -6; k <= 6; k++)
                        p.Rect((k * 34) - 9, -150, 18, 300, WithAlpha(Rgb("#FF4F93"), 0.9f));
                });
                break;
            case Galaxy:
                Nebula(p, r);
                break;
            case Emerald:
            case Ruby:
                GemCut(p);
                break;
            case Golden:
                // A dark line with a pale one 3 pixels inside it reads as a groove in the metal.
                p.RoundRectOutline(Edge + 17, Edge + 17, Side - 34, Side - 34, Corner - 14, 3, Rgb("#B9770C"));
                p.RoundRectOutline(Edge + 20, Edge + 20, Side - 40, Side - 40, Corner - 16, 2, Rgb("#FFF3B8"));
                break;
            case Lava:
                Cracks(r);
                break;
            case Rainbow:
                Color[] bands = [Rgb("#FF9AA8"), Rgb("#FFC88A"), Rgb("#FFF09A"), Rgb("#A8F0B0"), Rgb("#9AD8FF"), Rgb("#C8A8FF")];
                p.Transformed(Mid, Mid, -35, 1, () =>
                {
                    // Bands of 30 touch each other. Adding 6 before the remainder keeps the index
                    // from going negative: k = -6 gives 0, k = -1 gives 5 and k = 0 starts again
                    // at 0.
                    for (int k = -6; k <= 6; k++)
                        p.Rect(k * 30, -150, 30, 300, WithAlpha(bands[(k + 6) % bands.Length], 0.85f));
                });
                break;
        }
    }

    private static void WoodGrain(ArtPainter p, ArtRandom r)
    {
        Color grain = Rgb("#7A4620", 120);
        // One knot is placed per face, and the lines are bent round it. It keeps at least 50
        // pixels from each side.
        float knotX = r.Range(50f, 140f), knotY = r.Range(50f, 140f);
        // Lines start above the face and end below it, so the bends leave no empty strip. The gap
        // is drawn anew after each line, which keeps the spacing uneven.
        for (float y = -10; y < Size + 10; y += r.Range(8f, 14f))
        {
            var line = new List<Vector2>();
            float phase = r.Range(0f, 6f), wave = r.Range(2f, 5f);
            for (float x = -4; x <= Size + 4; x += 8)
            {
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(knotX, knotY));
                // Pushes a line away from the knot, up if it lies above and down if below, and
                // fades with distance. Ten pixels above the knot the push is about 23; at 30
                // pixels it is about 10.
                float bend = 26 * MathF.Exp(-d * d / 900) * MathF.Sign(y - knotY);
                line.Add(new Vector2(x, y + (MathF.Sin((x / 34) + phase) * wave) + bend));
            }
            Stroke(line, r.Range(1.4f, 3.2f), grain);
        }
        // Three rings, each 2 wide and 5 apart, cover the lines that still run through the knot.
        for (int i = 0; i < 3; i++)
            p.Ring(knotX, knotY, 3 + (i * 5), 5 + (i * 5), Rgb("#6A3A18", 150));
        p.Ellipse(knotX, knotY, 3, 3, Rgb("#5A3010"));
    }

    // Branching wandering lines, for marble veins and ice cracks.
    private static void Veins(ArtRandom r, int count, Color c, float thick)
    {
        for (int i = 0; i < count; i++)
        {
            // A vein starts near the left side and heads right, give or take 0.6 radians. Eighteen
            // steps of 8 to 16 pixels take it 144 to 288 pixels along its path.
            Vector2 at = new(r.Range(-20f, 60f), r.Range(0f, Size));
            float heading = r.Range(-0.6f, 0.6f);
            var line = new List<Vector2> { at };
            for (int s = 0; s < 18; s++)
            {
                // The turn adds to the last heading rather than replacing it, so the line wanders
                // in curves instead of shaking about one direction.
                heading += r.Range(-0.5f, 0.5f);
                at += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * r.Range(8f, 16f);
                line.Add(at);
                // A twig is stroked at once, before its vein, so the thicker main line lies over
                // the joint.
                if (r.Next() < 0.12f)
                    Stroke([at, at + new Vector2(r.Range(-30f, 30f), r.Range(-30f, 30f))], thick * 0.6f, c);
            }
            Stroke(line, thick, c);
        }
    }

    private static void Nebula(ArtPainter p, ArtRandom r)
    {
        Color[] clouds = [Rgb("#FF4FD8"), Rgb("#3DE0C8"), Rgb("#6A8CFF")];
        for (int i = 0; i < 7; i++)
        {
            float x = r.Range(20f, 172f), y = r.Range(20f, 172f);
            // The turn is an argument and is drawn before the lambda draws the radii; moving it
            // inside would alter the sequence. Each cloud fades to zero alpha at its edge, and i %
            // 3 cycles the colours.
            p.Transformed(x, y, r.Range(0f, 180f), 1, () => p.EllipseGradient(0, 0, r.Range(30f, 60f), r.Range(14f, 28f), WithAlpha(clouds[i % 3], 0.35f), WithAlpha(clouds[i % 3], 0)));
        }
        for (int i = 0; i < 46; i++)
            p.Circle(r.Range(8f, 184f), r.Range(8f, 184f), r.Range(0.6f, 1.8f), WithAlpha(Color.White, r.Range(0.4f, 1f)));
        for (int i = 0; i < 3; i++)
            Sparkle(p, r.Range(20f, 172f), r.Range(20f, 172f), r.Range(5f, 8f));
    }

    private static void Cracks(ArtRandom r)
    {
        for (int i = 0; i < 5; i++)
        {
            // A crack begins 5 pixels outside the top or bottom edge, so its blunt end stays out
            // of sight.
            Vector2 at = new(r.Range(0f, Size), r.Next() < 0.5f ? -5 : Size + 5);
            // The sign of y tells which edge was chosen. Angles around π/2 point down and around
            // -π/2 up, so either way the crack runs into the face.
            float heading = at.Y < 0 ? r.Range(0.9f, 2.2f) : r.Range(-2.2f, -0.9f);
            var line = new List<Vector2> { at };
            for (int s = 0; s < 14; s++)
            {
                heading += r.Range(-0.6f, 0.6f);
                at += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * r.Range(9f, 15f);
                line.Add(at);
            }
            // The same line is stroked three times from wide to narrow: a see-through glow, the
            // orange body and a bright core. The reverse order would bury the core.
            Stroke(line, 9, Rgb("#FF5A1F", 70));
            Stroke(line, 4.5f, Rgb("#FF7A1F"));
            Stroke(line, 1.8f, Rgb("#FFE07A"));
        }
    }

    // Cut-gem bevels: light from the top and left, shade on the right and bottom, a flat table inside.
    private static void GemCut(ArtPainter p)
    {
        // The bevels lie between the outer square, 6 to 186, and the table, 46 to 146. Neighbours
        // share their corner points, so they meet without gaps, and the table keeps the body's
        // colour.
        const float a = Edge, b = Size - Edge, i0 = 46, i1 = Size - 46;
        Fill([new(a, a), new(b, a), new(i1, i0), new(i0, i0)], WithAlpha(Color.White, 0.32f));
        Fill([new(a, a), new(i0, i0), new(i0, i1), new(a, b)], WithAlpha(Color.White, 0.16f));
        Fill([new(b, a), new(b, b), new(i1, i1), new(i1, i0)], WithAlpha(Color.Black, 0.14f));
        Fill([new(a, b), new(i0, i1), new(i1, i1), new(b, b)], WithAlpha(Color.Black, 0.28f));
        // Each ridge starts 8 pixels in from the square's corner, because the die is rounded
        // there.
        foreach (var (x0, y0, x1, y1) in new[] { (a + 8, a + 8, i0, i0), (b - 8, a + 8, i1, i0), (a + 8, b - 8, i0, i1), (b - 8, b - 8, i1, i1) })
            p.Line(x0, y0, x1, y1, 2, WithAlpha(Color.White, 0.35f));
        p.RoundRectOutline(i0, i0, i1 - i0, i1 - i0, 6, 2, WithAlpha(Color.White, 0.4f));
        Sparkle(p, 150, 40, 9);
    }

    /// <summary>
    /// Paints one pip in the skin's manner around (x, y). Extra rings are painted before the pip,
    /// so that just their outer edge shows.
    /// </summary>
    private static void Pip(ArtPainter p, int skin, float x, float y, float r)
    {
        switch (skin)
        {
            case Plain:
                Sunk(p, x, y, r, r > PipRadius ? Rgb("#D62828") : Rgb("#1E1E26"), Color.White);
                break;
            case Classic:
                Sunk(p, x, y, r, Navy, Color.White);
                break;
            case Red:
                Raised(p, x, y, r, Cream, Rgb("#7A0C0C"));
                break;
            case Onyx:
            case Emerald:
                Raised(p, x, y, r, Gold, Gold.Ink);
                break;
            case Wood:
                Sunk(p, x, y, r, Rgb("#3E2210"), Rgb("#F0C48A"));
                break;
            case Marble:
                p.Circle(x, y, r + 2.5f, Rgb("#C9A95A"));
                Sunk(p, x, y, r, Rgb("#2A2834"), Rgb("#FFF3C4"));
                break;
            case Ice:
                Sunk(p, x, y, r, Rgb("#0E4C92"), Color.White);
                p.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.22f, WithAlpha(Color.White, 0.8f));
                break;
            case Neon:
                Glow(p, x, y, r, Rgb("#3DF0FF"));
                break;
            case Candy:
                // A white halo of 4 pixels keeps the brown bead apart from the pink stripes.
                p.Circle(x, y, r + 4, Color.White);
                Raised(p, x, y, r, new Tones(Rgb("#A0603A"), Rgb("#5A2A1A"), Rgb("#341408"), Rgb("#1E0A04")), Rgb("#1E0A04"));
                break;
            case Galaxy:
                Glow(p, x, y, r, Rgb("#FFF3FF"));
                break;
            case Ruby:
                Raised(p, x, y, r, Steel, Steel.Ink);
                break;
            case Golden:
                Sunk(p, x, y, r, Rgb("#6A3E05"), Rgb("#FFF3B8"));
                break;
            case Pixel:
                PixelPip(p, x, y, r > PipRadius);
                break;
            case Bubble:
                p.Circle(x, y + 1.5f, r + 1.5f, WithAlpha(Rgb("#1E3E8A"), 0.35f));
                p.RadialGradient(x, y, r, Rgb("#5A8CFF"), Rgb("#1E46C0"));
                // The arc from 150 to 300 degrees is centred on 225, the upper left, on the same
                // side as the white spot.
                p.Ring(x, y, r - 2.5f, r, WithAlpha(Color.White, 0.55f), 150, 300);
                p.Circle(x - (r * 0.35f), y - (r * 0.38f), r * 0.28f, Color.White);
                break;
            case Lava:
                Glow(p, x, y, r, Rgb("#FFB02E"));
                break;
            default:
                p.Circle(x, y, r + 3, Rgb("#3A2A6A"));
                Raised(p, x, y, r, new Tones(Color.White, Rgb("#FDFBFF"), Rgb("#D8D0EE"), Rgb("#3A2A6A")), Rgb("#3A2A6A"));
                break;
        }
    }

    // A pip pressed into the face: shade on its upper left lip, light catching its lower right.
    private static void Sunk(ArtPainter p, float x, float y, float r, Color pip, Color lip)
    {
        // The lip is 1.2 larger and moved down by 1.6. For a radius of 16 it shows 2.8 pixels
        // below the pip and nothing directly above, as if the lower edge caught the light.
        p.Circle(x + 0.8f, y + 1.6f, r + 1.2f, WithAlpha(lip, 0.85f));
        p.Circle(x, y, r, Shade(pip, -0.3f));
        // The pip's own colour is smaller and moved down and right over a darker copy, which
        // leaves the shade as a crescent on the upper left.
        p.Circle(x + (r * 0.12f), y + (r * 0.14f), r * 0.84f, pip);
        p.Circle(x + (r * 0.3f), y + (r * 0.32f), r * 0.3f, WithAlpha(Shade(pip, 0.35f), 0.6f));
    }

    // A pip standing out of the face like a bead.
    private static void Raised(ArtPainter p, float x, float y, float r, Tones t, Color rim)
    {
        p.Circle(x + 1, y + 2.5f, r + 1.5f, WithAlpha(Color.Black, 0.3f));
        p.Circle(x, y, r + 1.5f, rim);
        // The bright centre is moved up and left. The sum of the x and y offsets splits the edge
        // colours: dark on the lower right half, base on the other.
        Fill(Oval(x, y, r, r, 40), new Vector2(x - (r * 0.3f), y - (r * 0.35f)), t.Light, v => Vector2.Dot(v - new Vector2(x, y), new Vector2(1, 1)) > 0 ? t.Dark : t.Base);
        p.Circle(x - (r * 0.35f), y - (r * 0.38f), r * 0.22f, WithAlpha(Color.White, 0.85f));
    }

    private static void Glow(ArtPainter p, float x, float y, float r, Color c)
    {
        // Two faint circles under the bright centre, 27 and 22 pixels in radius for a normal pip,
        // replace the rim and shadow of the other styles.
        p.Circle(x, y, r * 1.7f, WithAlpha(c, 0.12f));
        p.Circle(x, y, r * 1.35f, WithAlpha(c, 0.22f));
        p.RadialGradient(x, y, r, Color.White, c);
    }

    /// <summary>
    /// Used for resting faces only, between the four corner pips. Those are centred about 68 pixels
    /// from the middle along the diagonals, so an emblem has about 52 pixels there, less where a
    /// pip has a ring or glow.
    /// </summary>
    private static void Emblem(ArtPainter p, int skin)
    {
        switch (skin)
        {
            case Red:
                Vector2[] heart = HeartPoints(Mid, Mid - 2, 1.9f);
                Outline(heart, 4, Rgb("#7A0C0C"));
                Shaded(heart, new Vector2(Mid - 4, Mid), Cream);
                Glint(p, Mid - 14, Mid - 12, 6, 3.5f, -40);
                break;
            case Onyx:
                Crown(p, Mid, Mid + 4, 1.3f, Gold);
                break;
            case Wood:
                Leaf();
                break;
            case Marble:
                Vector2[] gem = [new(Mid, Mid - 34), new(Mid + 26, Mid), new(Mid, Mid + 34), new(Mid - 26, Mid)];
                Outline(gem, 4, Gold.Ink);
                Facets(new Vector2(Mid, Mid), gem, Gold);
                Fill([new(Mid, Mid - 18), new(Mid + 13, Mid), new(Mid, Mid + 18), new(Mid - 13, Mid)], Gold.Light);
                break;
            case Ice:
                // Drawn twice: the wide dark one becomes an outline for the thin light one, which
                // is also 2 pixels shorter.
                Snowflake(p, Rgb("#0E4C92"), 6.5f, 32);
                Snowflake(p, Rgb("#6FD0FF"), 2.5f, 30);
                break;
            case Neon:
                Vector2[] bolt = [new(Mid + 8, Mid - 38), new(Mid - 20, Mid + 6), new(Mid - 2, Mid + 6), new(Mid - 10, Mid + 38), new(Mid + 20, Mid - 8), new(Mid + 2, Mid - 8)];
                Vector2[] glow = Inflate(bolt, 8);
                Fill(glow, new Vector2(Mid, Mid), WithAlpha(Rgb("#FF3FD8"), 0.3f), _ => WithAlpha(Rgb("#FF3FD8"), 0.05f));
                Fill(bolt, new Vector2(Mid, Mid), Color.White, _ => Rgb("#FF8AEC"));
                break;
            case Candy:
                Lollipop(p);
                break;
            case Galaxy:
                // The upper half of the ring goes before the ball and the lower half after it, so
                // the ring seems to pass round the planet. Both halves need the same tilt to join
                // at the ends.
                p.Transformed(Mid, Mid, -20, 1, () => HalfRing(46, 14, 40, 10, Rgb("#FFD36A"), 180, 360));
                Solid(Gold, Ball(Mid, Mid, 24));
                p.Transformed(Mid, Mid, -20, 1, () => HalfRing(46, 14, 40, 10, Rgb("#FFD36A"), 0, 180));
                break;
            case Emerald:
                CutGem(p, new Tones(Rgb("#C8FFE0"), Rgb("#3FE08A"), Rgb("#0B7A3C"), Gold.Ink));
                break;
            case Ruby:
                CutGem(p, new Tones(Color.White, Rgb("#DDEBFF"), Rgb("#8FA6D0"), Steel.Ink));
                break;
            case Golden:
                Trophy(p, Rgb("#6A3E05"), Rgb("#FFF3B8"));
                break;
            case Pixel:
                PixelHeart(p);
                break;
            case Bubble:
                // One big hollow bubble: a cluster of solid ones would count as more pips.
                p.Circle(Mid, Mid + 2, 31, WithAlpha(Rgb("#3A2A7A"), 0.25f));
                p.RadialGradient(Mid, Mid, 29, WithAlpha(Color.White, 0.2f), WithAlpha(Rgb("#8CB0FF"), 0.7f));
                p.Ring(Mid, Mid, 25, 29, Rgb("#2A4FC8"));
                p.Ring(Mid, Mid, 18, 22, WithAlpha(Color.White, 0.9f), 190, 260);
                Sparkle(p, Mid + 10, Mid + 9, 9);
                break;
            case Lava:
                Vector2[] flame = FlamePoints(Mid, Mid + 16, 0.55f);
                // Three layers from the outside in: a glow that fades towards its edge, the flame,
                // and a pale core.
                Fill(Inflate(flame, 7), new Vector2(Mid, Mid + 10), WithAlpha(Rgb("#FF7A1F"), 0.4f), _ => WithAlpha(Rgb("#FF5A1F"), 0.05f));
                Fill(flame, new Vector2(Mid, Mid + 12), Rgb("#FFE07A"), _ => Rgb("#FF6A1F"));
                Fill(Drop(Mid, Mid + 20, 8, -20), Rgb("#FFF8D0"));
                break;
            default:
                Vector2[] star = StarPoints(Mid, Mid + 2, 36, 15, 5);
                Outline(star, 4, Rgb("#3A2A6A"));
                Facets(new Vector2(Mid, Mid + 2), star, new Tones(Color.White, Rgb("#FFF6C8"), Rgb("#F0B84A"), Rgb("#3A2A6A")));
                break;
        }
    }

    // Half of a planet's ring, drawn about the origin: the far half goes behind the planet.
    private static void HalfRing(float rx, float ry, float irx, float iry, Color c, float from, float to)
    {
        // The ink band is 3 pixels larger outside and 3 smaller inside than the coloured one, so a
        // line shows along both edges of the ring.
        Band(Arc(0, 0, rx + 3, ry + 3, from, to, 24), Arc(0, 0, irx - 3, iry - 3, from, to, 24), Gold.Ink);
        Band(Arc(0, 0, rx, ry, from, to, 24), Arc(0, 0, irx, iry, from, to, 24), c);
    }

    /// <summary>A three-pointed crown with jewels, about 44 × 36 at scale 1 around (cx, cy); the badges wear it too.</summary>
    internal static void Crown(ArtPainter p, float cx, float cy, float s, Tones t, float rim = 4.5f)
    {
        ArgumentNullException.ThrowIfNull(p);
        // Turns crown units into pixels, so the whole shape follows the centre and scale. The rim
        // is passed on in pixels and does not grow with the scale.
        Vector2 V(float x, float y) => new(cx + (x * s), cy + (y * s));
        // The spikes overlap each other and the band: the left one ends at -7 where the middle one
        // starts at -10. That way the parts form a single body.
        Solid(t, rim,
            Part.Poly([V(-22, 4), V(-21, -20), V(-7, -4)]),
            Part.Poly([V(-10, -4), V(0, -26), V(10, -4)]),
            Part.Poly([V(7, -4), V(21, -20), V(22, 4)]),
            Part.Poly(RoundBox(cx - (22 * s), cy - (6 * s), 44 * s, 16 * s, 4 * s)));
        foreach (Vector2 tip in new[] { V(-21, -20), V(0, -26), V(21, -20) })
        {
            p.Circle(tip.X, tip.Y, 4.5f * s, t.Ink);
            p.Circle(tip.X, tip.Y, 3 * s, t.Light);
        }
        p.Circle(cx, cy + (2 * s), 4.5f * s, t.Ink);
        p.Circle(cx, cy + (2 * s), 3.2f * s, Rgb("#F0433A"));
        p.Circle(cx - (12 * s), cy + (2 * s), 2.4f * s, Rgb("#3DE0C8"));
        p.Circle(cx + (12 * s), cy + (2 * s), 2.4f * s, Rgb("#3DE0C8"));
    }

    private static void Leaf()
    {
        Vector2 c = new(Mid, Mid);
        // Two ellipse arcs, one centred 30 below the middle and one 30 above, meet at half height
        // about 19 to each side. They give a leaf 60 long and 38 wide, which is then turned by 35
        // degrees.
        Vector2[] leaf = Turn([.. Arc(Mid, Mid + 30, 22, 60, 210, 330, 14), .. Arc(Mid, Mid - 30, 22, 60, 30, 150, 14)], c, 35);
        Outline(leaf, 3, Rgb("#3E2210"));
        Fill(leaf, Rgb("#5A3418"));
        // The midrib gets the same 35 degrees as the leaf, or it would leave the blade. Its lower
        // end at 32 sticks out 2 pixels as a stalk.
        Vector2 a = c + (Vector2.Transform(new Vector2(0, 32), Matrix3x2.CreateRotation(35 * MathF.PI / 180)));
        Vector2 b = c + (Vector2.Transform(new Vector2(0, -30), Matrix3x2.CreateRotation(35 * MathF.PI / 180)));
        Raylib.DrawLineEx(a, b, 2.5f, Rgb("#E0A868"));
        for (int i = -2; i <= 2; i++)
        {
            // The side veins leave the midrib at 0.2, 0.35, 0.5, 0.65 and 0.8 of its length and
            // slant 7 pixels towards the tip for 12 outwards.
            Vector2 on = Vector2.Lerp(a, b, 0.5f + (i * 0.15f));
            Vector2 side = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
            Vector2 up = Vector2.Normalize(b - a);
            Raylib.DrawLineEx(on, on + (side * 12) + (up * 7), 1.8f, Rgb("#E0A868"));
            Raylib.DrawLineEx(on, on - (side * 12) + (up * 7), 1.8f, Rgb("#E0A868"));
        }
    }

    private static void Snowflake(ArtPainter p, Color c, float thick, float r)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six arms 60 degrees apart; taking off 90 makes the first point straight up.
            float a = (i * 60 - 90) * MathF.PI / 180;
            Vector2 d = new(MathF.Cos(a), MathF.Sin(a)), n = new(-d.Y, d.X);
            Vector2 o = new(Mid, Mid);
            Stroke([o, o + (d * r)], thick, c);
            // The fork sits at 58 percent of the arm and its barbs reach 80 percent. For a radius
            // of 32 that is about 19 and 26 pixels from the middle.
            Vector2 k = o + (d * r * 0.58f);
            Stroke([k + (d * r * 0.22f) + (n * r * 0.26f), k, k + (d * r * 0.22f) - (n * r * 0.26f)], thick * 0.85f, c);
        }
        p.Circle(Mid, Mid, thick * 1.2f, c);
    }

    private static void Lollipop(ArtPainter p)
    {
        // The stick is painted first, dark then white for an outline, so the sweet covers its
        // upper end.
        p.Line(Mid + 10, Mid + 10, Mid + 30, Mid + 40, 9, Rgb("#7A1E45"));
        p.Line(Mid + 10, Mid + 10, Mid + 30, Mid + 40, 5, Color.White);
        p.Circle(Mid - 4, Mid - 6, 31, Rgb("#7A1E45"));
        p.Circle(Mid - 4, Mid - 6, 27, Rgb("#FF4F93"));
        var spiral = new List<Vector2>();
        // The radius grows with the angle, so the turns are 2π × 1.45, or about 9 pixels, apart,
        // and the 5-pixel stroke leaves pink between them. The last point lies about 25 out,
        // inside the pink circle of 27.
        for (float a = 0; a < 5.6f * MathF.PI; a += 0.25f)
            spiral.Add(new Vector2(Mid - 4 + (MathF.Cos(a) * a * 1.45f), Mid - 6 + (MathF.Sin(a) * a * 1.45f)));
        Stroke(spiral, 5, Color.White);
        Glint(p, Mid - 16, Mid - 20, 7, 4, -40);
    }

    private static void CutGem(ArtPainter p, Tones t)
    {
        Vector2[] outer = [new(Mid - 16, Mid - 32), new(Mid + 16, Mid - 32), new(Mid + 28, Mid - 20), new(Mid + 28, Mid + 20), new(Mid + 16, Mid + 32), new(Mid - 16, Mid + 32), new(Mid - 28, Mid + 20), new(Mid - 28, Mid - 20)];
        Outline(outer, 4, t.Ink);
        Facets(new Vector2(Mid, Mid), outer, t);
        // The table is the same outline drawn in by 10. Its dark tone is replaced by the base so
        // that it looks flatter than the facets round it.
        Shaded(Inflate(outer, -10), new Vector2(Mid - 6, Mid - 8), t with { Dark = t.Base });
        Sparkle(p, Mid + 10, Mid - 16, 8);
    }

    private static void Trophy(ArtPainter p, Color c, Color lip)
    {
        // The cup is painted twice: first in the lip colour 1.8 pixels lower, then in the main
        // colour on top. The strip left below each part makes it look engraved.
        foreach (var (col, dy) in new[] { (lip, 1.8f), (c, 0f) })
        {
            p.Ring(Mid - 24, Mid - 14 + dy, 8, 13, col, 90, 270);
            p.Ring(Mid + 24, Mid - 14 + dy, 8, 13, col, -90, 90);
            // The bowl is the lower half of an ellipse and ends at Mid + 4, so the stem, which
            // starts at Mid + 2, overlaps it.
            Fill([.. Arc(Mid, Mid - 30 + dy, 26, 34, 0, 180, 20)], col);
            p.Rect(Mid - 26, Mid - 32 + dy, 52, 4, col);
            p.Rect(Mid - 4, Mid + 2 + dy, 8, 14, col);
            p.RoundRect(Mid - 18, Mid + 16 + dy, 36, 10, 3, col);
            p.RoundRect(Mid - 24, Mid + 26 + dy, 48, 8, 3, col);
        }
        p.Star(Mid, Mid - 16, 10, 4.5f, 5, lip);
    }

    // A heart of whole cells in the five free cells between the corner pips.
    private static void PixelHeart(ArtPainter p)
    {
        string[] rows = [".X.X.", "XXXXX", "XXXXX", ".XXX.", "..X.."];
        // Five cells in from the die's edge is x 66, exactly where the three-cell corner pips end,
        // so the heart fills cells 5 to 9.
        float x0 = Edge + (5 * Cell), y0 = Edge + (5 * Cell);
        // Rims for all cells come first and fills second. In a single pass the 3-pixel border of a
        // cell would cover part of a neighbour already filled.
        foreach (bool rim in new[] { true, false })
        {
            for (int y = 0; y < rows.Length; y++)
            {
                for (int x = 0; x < rows[y].Length; x++)
                {
                    if (rows[y][x] != 'X')
                        continue;
                    float px = x0 + (x * Cell), py = y0 + (y * Cell);
                    if (rim)
                        p.Rect(px - 3, py - 3, Cell + 6, Cell + 6, Rgb("#5A0A10"));
                    else
                        p.Rect(px, py, Cell, Cell, (x + y) <= 2 ? Rgb("#FF8A8A") : Rgb("#F0433A"));
                }
            }
        }
        // The glint is a quarter of a cell: the lower right part of cell (1, 1), which the second
        // row fills.
        p.Rect(x0 + (Cell * 1.5f), y0 + (Cell * 1.5f), Cell / 2, Cell / 2, Color.White);
    }
}
