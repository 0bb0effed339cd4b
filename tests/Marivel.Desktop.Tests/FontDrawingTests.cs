/*
 * Draws text with FontBook into an off-screen texture, reads the pixels back and judges them by
 * which are dark. A test opens a HiddenWindow first, because raylib needs its graphics context
 * before fonts or textures are loaded; the using declarations then dispose the FontBook before the
 * window closes. Settle comes before measuring or drawing, so that the faces for the text are in
 * place. Draw turns a drawing action into an Ink, whose box and pixel count the tests compare.
 * Without a display or a suitable face the tests are skipped.
 */
using System.Numerics;
using Marivel.Desktop.Rendering;
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;

namespace Marivel.Desktop.Tests;

/// <summary>Text drawn by the fonts into a picture in this process, in a hidden window.</summary>
public sealed class FontDrawingTests
{
    private const int Width = 480;
    private const int Height = 200;
    private const float Size = 96;
    private const int Li = 0x674E; // 李

    /// <summary>Asks fontconfig what the own face has, and finds no other face: a machine without fallback fonts.</summary>
    private sealed class NoOtherFaces : IFallbackFinder
    {
        private readonly FontconfigFallbacks fontconfig = new();

        public List<int> Asked { get; } = [];

        public FallbackFace? Find(int codepoint, bool bold)
        {
            Asked.Add(codepoint);
            return null;
        }

        public FontCharset? CoverageOf(string file) => fontconfig.CoverageOf(file);
    }

    private sealed class HiddenWindow : IDisposable
    {
        public HiddenWindow()
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // The flag is read when the window is created, so it must be set before InitWindow.
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Width, Height, "fonts");
        }

        public void Dispose() => Raylib.CloseWindow();
    }

    /// <summary>
    /// Dark is indexed by x, then y, with y growing downwards, and has the size of the canvas.
    /// </summary>
    private sealed record Ink(bool[,] Dark)
    {
        public int Count => Dark.Cast<bool>().Count(d => d);

        public (int Left, int Top, int Right, int Bottom) Box
        {
            get
            {
                // Starting beyond the opposite edges lets the first dark pixel set all four sides.
                // With no ink the result stays (480, 200, -1, -1). Both ends are inclusive, so
                // Right - Left is one less than the width in pixels.
                int l = Width, t = Height, r = -1, b = -1;
                for (int y = 0; y < Height; y++)
                {
                    for (int x = 0; x < Width; x++)
                    {
                        if (!Dark[x, y])
                            continue;
                        (l, t, r, b) = (Math.Min(l, x), Math.Min(t, y), Math.Max(r, x), Math.Max(b, y));
                    }
                }
                return (l, t, r, b);
            }
        }
    }

    /// <summary>
    /// Runs the action on a white canvas and marks what came out dark. Text should be drawn in
    /// black: just the red channel is tested.
    /// </summary>
    private static Ink Draw(Action draw)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        draw();
        Raylib.EndTextureMode();
        Raylib_cs.Image picture = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture is stored bottom row first; without the flip every box would be upside
        // down.
        Raylib.ImageFlipVertical(ref picture);
        var dark = new bool[Width, Height];
        for (int y = 0; y < Height; y++)
        {
            // An antialiased edge pixel counts as ink when it is more than about half covered.
            for (int x = 0; x < Width; x++)
                dark[x, y] = Raylib.GetImageColor(picture, x, y).R < 128;
        }
        Raylib.UnloadImage(picture);
        Raylib.UnloadRenderTexture(target);
        return new Ink(dark);
    }

    private static void Settle(FontBook fonts, string text)
    {
        fonts.Want(text);
        fonts.BeginFrame();
    }

    [SkippableFact]
    public void Latin_text_loads_nothing_more_and_asks_for_no_other_face()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var window = new HiddenWindow();
        var finder = new NoOtherFaces();
        using var fonts = new FontBook(NullLogger.Instance, FontBook.FindFaces(), fallbacks: finder);
        Skip.IfNot(fonts.HasTrueType, "no TrueType face");
        // Generation and texture id are noted before the text is settled; if both are the same
        // afterwards, the atlas wasn't built again. The text has dashes, curly quotes and accented
        // letters, so these must be in the atlas from the start.
        int generation = fonts.Generation;
        uint atlas = fonts.Get(false).Texture.Id;

        Settle(fonts, "Ana rolls a six — “Well played!” Zoë, Ñandú");

        Assert.Empty(finder.Asked);
        Assert.Equal((generation, atlas, 1), (fonts.Generation, fonts.Get(false).Texture.Id, fonts.FaceCount));
        // Null means the line needs no cutting into runs, as its own face draws all of it.
        Assert.Null(fonts.Runs(false, "Ana rolls a six"));
    }

    [SkippableFact]
    public void A_cjk_name_is_measured_and_drawn_from_the_fallback_face()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        FallbackFace? face = new FontconfigFallbacks().Find(Li, bold: false);
        Skip.If(face is null, "no installed face has CJK characters");
        using var window = new HiddenWindow();
        var faces = FontBook.FindFaces();
        Skip.If(faces.Regular is null, "no TrueType face");
        using var fonts = new FontBook(NullLogger.Instance, faces);
        // The file may be a collection, while raylib is to load one face, so the face at this
        // index is taken out first.
        byte[] bytes = SfntFile.OneFace(File.ReadAllBytes(face!.File), face.Index)!;
        // The fallback is set at the own face's em.
        float scale = SfntFile.EmShare(File.ReadAllBytes(faces.Regular!)) / SfntFile.EmShare(bytes);
        // The same face loaded apart from FontBook, with the one glyph, as a yardstick for what
        // FontBook draws.
        Font direct = Raylib.LoadFontFromMemory(".ttf", bytes, FontBook.AtlasSize, [Li], 1);
        Raylib.SetTextureFilter(direct.Texture, TextureFilter.Bilinear);

        Settle(fonts, "Ana 李");
        float width = fonts.Width(false, "Ana 李", Size);
        Ink ours = Draw(() => fonts.DrawText(false, "李", new Vector2(20, 20), Size, Color.Black));
        // Raylib fits ascent plus descent to the given size, so equal sizes can give unequal ems.
        // The scale evens this out: with em shares of 0.859 for the own face and 0.691 for the
        // fallback, it is about 1.24.
        Ink theirs = Draw(() => Raylib.DrawTextEx(direct, "李", new Vector2(20, 20), Size * scale, 0, Color.Black));
        float directWidth = Raylib.MeasureTextEx(direct, "李", Size * scale, 0).X;
        Raylib.UnloadFont(direct);

        Assert.Equal(1, fonts.FaceOf(Li));
        Assert.Equal(0, fonts.FaceOf('A'));
        // The width of a mixed line is the sum of its parts, each measured in its own face.
        Assert.Equal(Raylib.MeasureTextEx(fonts.Get(false), "Ana ", Size, 0).X + directWidth, width, 1);
        // The same glyph: as wide and as tall, as much ink, at the same place across (the
        // baselines are made to meet, which may move it up or down a little).
        var (l, t, r, b) = ours.Box;
        var (dl, dt, dr, db) = theirs.Box;
        Assert.True(Math.Abs(l - dl) <= 1 && Math.Abs((r - l) - (dr - dl)) <= 1 && Math.Abs((b - t) - (db - dt)) <= 1, $"ours {ours.Box}, the face's {theirs.Box}");
        Assert.InRange(ours.Count, theirs.Count * 0.95, theirs.Count * 1.05);
    }

    /// <summary>
    /// The flag says whether the real fontconfig is asked or the finder that has no other face.
    /// </summary>
    public static TheoryData<string, bool> Missing => new()
    {
        // A private-use character of the last plane: no face has it.
        { "\U0010FFFD", true },
        // CJK on a machine with no face for it.
        { "李", false },
    };

    [SkippableTheory]
    [MemberData(nameof(Missing))]
    public void A_character_no_face_has_is_drawn_as_one_hollow_box(string character, bool withFontconfig)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var window = new HiddenWindow();
        IFallbackFinder finder = withFontconfig ? new FontconfigFallbacks() : new NoOtherFaces();
        using var fonts = new FontBook(NullLogger.Instance, FontBook.FindFaces(), fallbacks: finder);
        Skip.IfNot(fonts.HasTrueType, "no TrueType face");

        Settle(fonts, "A" + character);
        Ink box = Draw(() => fonts.DrawText(false, character, new Vector2(20, 20), Size, Color.Black));
        Ink question = Draw(() => fonts.DrawText(false, "?", new Vector2(20, 20), Size, Color.Black));

        // U+10FFFD takes two chars in a string, so the code point is put together from the pair
        // rather than read from the first char.
        Assert.Equal(GlyphRouter.Missing, fonts.FaceOf(char.ConvertToUtf32(character, 0)));
        Assert.Equal(FontBook.PlaceholderAdvance * Size, fonts.Width(false, character, Size), 2);
        // The placeholder has a fixed advance, a share of the text size, which adds to the width
        // of the "A" before it.
        Assert.Equal(Raylib.MeasureTextEx(fonts.Get(false), "A", Size, 0).X + (FontBook.PlaceholderAdvance * Size), fonts.Width(false, "A" + character, Size), 1);
        var (l, t, r, b) = box.Box;
        // At size 96 the box should be about 42 pixels wide and 58 tall, give or take 3.
        Assert.InRange(r - l, (0.44f * Size) - 3, (0.44f * Size) + 3);
        Assert.InRange(b - t, (0.6f * Size) - 3, (0.6f * Size) + 3);
        // Hollow: its four sides inked, its middle clear; nothing like a question mark.
        int cx = (l + r) / 2, cy = (t + b) / 2;
        // One pixel inside each edge, on the middle lines, should be ink.
        Assert.True(box.Dark[l + 1, cy] && box.Dark[r - 1, cy] && box.Dark[cx, t + 1] && box.Dark[cx, b - 1], $"sides of {box.Box}");
        Assert.False(box.Dark[cx, cy]);
        Assert.NotEqual(question.Box, box.Box);
    }
}
