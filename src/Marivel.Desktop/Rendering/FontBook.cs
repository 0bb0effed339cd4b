using System.Diagnostics;
using System.Numerics;
using System.Text;
using Marivel.Desktop.Platform;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// The fonts: a TrueType face found through fontconfig (regular and bold), rasterised
/// for the characters in use. A name typed in a script the atlas lacks grows the atlas
/// on the next frame; with no TrueType face at all Raylib's own font is the fallback.
/// A character the face lacks is drawn from the face fontconfig falls back to for it,
/// loaded into its own atlas between frames the first time a text needs it; one no
/// installed face has is drawn as a placeholder box.
/// </summary>
public sealed class FontBook : IDisposable
{
    public const int AtlasSize = 72;
    private const int MaxCodepoints = 6000;

    // The placeholder box, in shares of the font size.
    public const float PlaceholderAdvance = 0.62f;
    private const float PlaceholderWidth = 0.44f;
    private const float PlaceholderHeight = 0.6f;
    private const long MaxFaceFileBytes = 64L << 20;
    // Searches for a fallback face run fontconfig; a frame makes a few, the next frames the rest.
    private const int LookupsPerFrame = 4;

    private readonly ILogger logger;
    private readonly HashSet<int> wanted = [];
    private readonly GlyphRouter router;
    private readonly IFallbackFinder? finder;
    private readonly List<FallbackFont?> fallbackFonts = [];
    private FontCharset? ownCharset;
    private bool ownCharsetAsked;
    private (float Baseline, float Em)? ownMetrics;
    private readonly string? regularPath;
    private readonly string? boldPath;
    private Font regular;
    private Font bold;
    private bool loaded;

    public FontBook(ILogger logger)
        : this(logger, FindFaces())
    {
    }

    /// <param name="fallbacks">Where faces for characters the own face lacks are found; fontconfig when not given.</param>
    public FontBook(ILogger logger, (string? Regular, string? Bold) faces, PreparedFonts? prepared = null, IFallbackFinder? fallbacks = null)
    {
        this.logger = logger;
        regularPath = faces.Regular;
        boldPath = faces.Bold ?? regularPath;
        finder = fallbacks ?? new FontconfigFallbacks(logger);
        router = new GlyphRouter(regularPath is null ? DefaultFontCodepoints() : StartingCodepoints(), OwnFaceHas, finder, MaxCodepoints);
        if (prepared is not null && regularPath is not null && prepared.Matches(regularPath, boldPath!))
        {
            regular = prepared.Regular.Upload();
            bold = boldPath == regularPath ? regular : prepared.Bold.Upload();
            loaded = true;
            return;
        }
        Reload();
    }

    // Latin-1 up front; other scripts join the atlas when a text first needs them.
    private static IEnumerable<int> StartingCodepoints()
    {
        for (int c = 32; c < 127; c++)
            yield return c;
        for (int c = 0xA0; c < 0x100; c++)
            yield return c;
        foreach (Rune r in "–—‘’“”•…€™←↑→↓↻★☆✓✔✕✖♥♦♣♠♟●○■□▲▼Ⅱ⚀⚁⚂⚃⚄⚅".EnumerateRunes())
            yield return r.Value;
    }

    // Raylib's own font: printable ASCII and the Latin-1 letters.
    private static IEnumerable<int> DefaultFontCodepoints() => Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x60));

    // Asked of fontconfig the first time a character beyond the starting ones is met; a
    // face whose characters cannot be told is trusted with all of them, as before.
    private bool OwnFaceHas(int c)
    {
        if (regularPath is null)
            return false;
        if (!ownCharsetAsked)
        {
            ownCharsetAsked = true;
            ownCharset = finder?.CoverageOf(regularPath);
        }
        return ownCharset?.Contains(c) ?? true;
    }

    /// <summary>
    /// Rasterises the starting glyphs of both faces without a window (no graphics calls),
    /// so it can run while the window opens; the textures are made later on the window's thread.
    /// </summary>
    public static PreparedFonts? Prepare((string? Regular, string? Bold) faces)
    {
        if (faces.Regular is null)
            return null;
        int[] points = [.. StartingCodepoints().Distinct().Order()];
        string boldFace = faces.Bold ?? faces.Regular;
        PreparedFace? regular = PreparedFace.Rasterise(faces.Regular, points);
        PreparedFace? bold = boldFace == faces.Regular ? regular : PreparedFace.Rasterise(boldFace, points);
        return regular is null || bold is null ? null : new PreparedFonts(faces.Regular, boldFace, regular, bold);
    }

    public bool HasTrueType => regularPath is not null;

    public Font Get(bool isBold) => isBold ? bold : regular;

    /// <summary>Moves each time the faces are loaded again, when text measured before may measure differently.</summary>
    public int Generation { get; private set; }

    /// <summary>Characters met that the atlas does not have yet.</summary>
    public bool HasWanted => wanted.Count > 0;

    /// <summary>The faces that draw characters now: the own face and each fallback loaded.</summary>
    public int FaceCount => router.FaceCount;

    /// <summary>Which face draws a character (0 the own face; <see cref="GlyphRouter.Missing"/> the placeholder, also until it is settled).</summary>
    public int FaceOf(int codepoint) => codepoint < 32 ? 0 : router.FaceOf(codepoint);

    /// <summary>
    /// Grows the atlases for characters met last frame; never mid-frame, where drawn text
    /// still uses the old ones. Fallback faces are looked for here, once a character.
    /// </summary>
    public void BeginFrame()
    {
        if (wanted.Count == 0)
            return;
        IReadOnlySet<int> grown = router.Settle([.. wanted.Order()], LookupsPerFrame);
        wanted.RemoveWhere(router.IsSettled);
        if (grown.Count == 0)
            return;
        if (grown.Contains(0))
            Reload();
        else
            Generation++;
        foreach (int face in grown.Where(f => f > 0).Order())
            LoadFallback(face);
    }

    /// <summary>Notes characters of a text so the atlases can grow to hold them.</summary>
    public void Want(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value >= 32 && !router.IsSettled(r.Value))
                wanted.Add(r.Value);
        }
    }

    private void Reload()
    {
        Unload();
        Generation++;
        if (regularPath is null)
        {
            regular = bold = Raylib.GetFontDefault();
            logger.LogWarning("No TrueType font found through fontconfig; using the built-in font");
            return;
        }
        int[] points = [.. router.CharactersOf(0).Order()];
        regular = Load(regularPath, points);
        bold = boldPath == regularPath ? regular : Load(boldPath!, points);
        loaded = true;
    }

    // Made as the faces made ahead of the window are (raylib's own loading, our own
    // packing), so a grown atlas draws as the first one did.
    private static Font Load(string path, int[] points)
    {
        if (PreparedFace.Rasterise(path, points) is not PreparedFace face)
            return Raylib.GetFontDefault();
        Font f = face.Upload();
        if (f.Texture.Id == 0)
        {
            Raylib.UnloadFont(f);
            return Raylib.GetFontDefault();
        }
        return f;
    }

    /// <summary>
    /// Frees the font's copy of each glyph's picture, kept by raylib beside the atlas for
    /// drawing text into CPU images, which nothing here does: text is drawn from the atlas.
    /// </summary>
    public static unsafe void DropGlyphPictures(Font font)
    {
        if (font.Glyphs == null)
            return;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private void Unload()
    {
        if (!loaded)
            return;
        if (bold.Texture.Id != regular.Texture.Id)
            Raylib.UnloadFont(bold);
        Raylib.UnloadFont(regular);
        TextureGeneration.Bump();
        loaded = false;
    }

    public void Dispose()
    {
        Unload();
        for (int i = 0; i < fallbackFonts.Count; i++)
        {
            fallbackFonts[i]?.Unload();
            fallbackFonts[i] = null;
        }
    }

    private void LoadFallback(int face)
    {
        while (fallbackFonts.Count < face)
            fallbackFonts.Add(null);
        var (regularFace, boldFace) = router.Fallback(face);
        int[] points = [.. router.CharactersOf(face).Order()];
        var (r, baseline, em) = RasteriseFace(regularFace, points);
        PreparedFace? b = r is null || boldFace == regularFace ? r : RasteriseFace(boldFace, points).Face ?? r;
        fallbackFonts[face - 1]?.Unload();
        fallbackFonts[face - 1] = null;
        if (r is null || b is null)
        {
            logger.LogWarning("The fallback face {File} could not be loaded; its characters show as boxes", regularFace.File);
            return;
        }
        Font regularFont = r.Upload();
        Font boldFont = b == r ? regularFont : b.Upload();
        // Drawn at the own face's em, as a typesetter would set two faces at one size.
        float scale = Math.Clamp(OwnMetrics().Em / em, 0.5f, 2f);
        fallbackFonts[face - 1] = new FallbackFont(regularFont, boldFont, baseline, scale);
        logger.LogInformation("Characters the own face lacks come from {File} and {Bold} ({Count} so far)", regularFace.File, boldFace.File, points.Length);
    }

    // One face rasterised, with its baseline and em: mapped from its file when it can be, else read whole.
    private (PreparedFace? Face, float Baseline, float Em) RasteriseFace(FallbackFace face, int[] points)
    {
        using (MappedFace? mapped = MappedFace.Open(face.File, face.Index, MaxFaceFileBytes))
        {
            if (mapped is not null)
                return (PreparedFace.Rasterise(mapped, points), SfntFile.BaselineShare(mapped.Bytes), SfntFile.EmShare(mapped.Bytes));
        }
        byte[]? bytes = FaceBytes(face);
        return bytes is null ? (null, 0.8f, 0.85f) : (PreparedFace.Rasterise(bytes, points), SfntFile.BaselineShare(bytes), SfntFile.EmShare(bytes));
    }

    private byte[]? FaceBytes(FallbackFace face)
    {
        BoundedRead read = BoundedFile.Read(face.File, MaxFaceFileBytes);
        if (!read.IsRead)
        {
            logger.LogWarning("The face {File} could not be read: {Problem}", face.File, read.Problem);
            return null;
        }
        return SfntFile.OneFace(read.Bytes!, face.Index);
    }

    private (float Baseline, float Em) OwnMetrics()
    {
        if (ownMetrics is { } known)
            return known;
        (float, float) metrics = (0.8f, 0.85f);
        if (regularPath is not null)
        {
            using MappedFace? face = MappedFace.Open(regularPath, 0, MaxFaceFileBytes);
            if (face is not null)
                metrics = (SfntFile.BaselineShare(face.Bytes), SfntFile.EmShare(face.Bytes));
        }
        ownMetrics = metrics;
        return metrics;
    }

    /// <summary>The width of a one-line text at a size, across its faces.</summary>
    public float Width(bool isBold, string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
            return 0;
        IReadOnlyList<GlyphRun>? runs = Runs(isBold, text);
        if (runs is null)
            return TextLayout.Measure(Get(isBold), text, size).X;
        float advance = 0;
        foreach (GlyphRun run in runs)
            advance += run.Advance;
        return advance * size;
    }

    /// <summary>A text cut where its face changes, or null when the own face draws all of it.</summary>
    public IReadOnlyList<GlyphRun>? Runs(bool isBold, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool allOwn = true;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (FaceOf(r.Value) != 0)
            {
                allOwn = false;
                break;
            }
        }
        if (allOwn)
            return null;
        var runs = new List<GlyphRun>();
        foreach (var (face, part) in GlyphRun.Split(text, FaceOf))
        {
            float advance;
            if (FontOf(face, isBold) is Font font)
                advance = Raylib.MeasureTextEx(font, part, font.BaseSize, 0).X / font.BaseSize * ScaleOf(face);
            else
                advance = part.EnumerateRunes().Count() * PlaceholderAdvance;
            runs.Add(new GlyphRun(FontOf(face, isBold) is null ? GlyphRouter.Missing : face, part, advance));
        }
        return runs;
    }

    /// <summary>How much larger than the text's size a face is drawn (1 for the own face).</summary>
    public float ScaleOf(int face) => face > 0 && face <= fallbackFonts.Count && fallbackFonts[face - 1] is FallbackFont f ? f.Scale : 1f;

    private Font? FontOf(int face, bool isBold)
    {
        if (face == 0)
            return Get(isBold);
        if (face > 0 && face <= fallbackFonts.Count && fallbackFonts[face - 1] is FallbackFont f)
            return isBold ? f.Bold : f.Regular;
        return null;
    }

    /// <summary>Draws a laid-out line at a point (its top left), each run in its face.</summary>
    public unsafe void DrawLine(bool isBold, LaidOutLine line, Vector2 at, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Runs is null)
        {
            fixed (byte* utf8 = line.Utf8)
                Raylib.DrawTextEx(Get(isBold), (sbyte*)utf8, at, size, 0, color);
            return;
        }
        DrawRuns(isBold, line.Runs, at, size, color);
    }

    /// <summary>Draws a one-line text not laid out beforehand (a toast).</summary>
    public void DrawText(bool isBold, string text, Vector2 at, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Runs(isBold, text) is IReadOnlyList<GlyphRun> runs)
            DrawRuns(isBold, runs, at, size, color);
        else
            Raylib.DrawTextEx(Get(isBold), text, at, size, 0, color);
    }

    private unsafe void DrawRuns(bool isBold, IReadOnlyList<GlyphRun> runs, Vector2 at, float size, Color color)
    {
        float own = OwnMetrics().Baseline;
        float x = at.X;
        foreach (GlyphRun run in runs)
        {
            if (run.Face == GlyphRouter.Missing || FontOf(run.Face, isBold) is not Font font)
            {
                DrawPlaceholders(run.Text.EnumerateRunes().Count(), new Vector2(x, at.Y + (own * size)), size, color);
            }
            else
            {
                // Each face puts its glyphs below its own ascent; the baselines are made to meet.
                FallbackFont? f = run.Face == 0 ? null : fallbackFonts[run.Face - 1];
                float scale = f?.Scale ?? 1f;
                float shift = f is null ? 0 : (own - (f.BaselineShare * scale)) * size;
                fixed (byte* utf8 = run.Utf8)
                    Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(x, at.Y + shift), size * scale, 0, color);
            }
            x += run.Advance * size;
        }
    }

    // Hollow boxes standing on the baseline, one a character.
    private static void DrawPlaceholders(int count, Vector2 baseline, float size, Color color)
    {
        float w = PlaceholderWidth * size;
        float h = PlaceholderHeight * size;
        float stroke = MathF.Max(1.5f, size * 0.06f);
        float left = baseline.X + ((PlaceholderAdvance * size) - w) / 2;
        for (int i = 0; i < count; i++)
        {
            Raylib.DrawRectangleLinesEx(new Rectangle(left, baseline.Y - h, w, h), stroke, color);
            left += PlaceholderAdvance * size;
        }
    }

    private sealed record FallbackFont(Font Regular, Font Bold, float BaselineShare, float Scale)
    {
        public void Unload()
        {
            if (Bold.Texture.Id != Regular.Texture.Id)
                Raylib.UnloadFont(Bold);
            Raylib.UnloadFont(Regular);
            TextureGeneration.Bump();
        }
    }

    /// <summary>Asks fontconfig for the regular and bold sans-serif faces (no window needed).</summary>
    public static (string? Regular, string? Bold) FindFaces() => (FindFont("sans-serif"), FindFont("sans-serif:bold"));

    private static string? FindFont(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using Process? p = Process.Start(info);
            if (p is null)
                return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            bool trueType = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return trueType && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
