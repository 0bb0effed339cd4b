using System.Diagnostics;
using System.Text;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// The fonts: a TrueType face found through fontconfig (regular and bold), rasterised
/// for the characters in use. A name typed in a script the atlas lacks grows the atlas
/// on the next frame; with no TrueType face at all Raylib's own font is the fallback.
/// </summary>
public sealed class FontBook : IDisposable
{
    public const int AtlasSize = 72;
    private const int MaxCodepoints = 6000;

    private readonly ILogger logger;
    private readonly HashSet<int> codepoints = [];
    private readonly HashSet<int> wanted = [];
    private readonly string? regularPath;
    private readonly string? boldPath;
    private Font regular;
    private Font bold;
    private bool loaded;

    public FontBook(ILogger logger)
        : this(logger, FindFaces())
    {
    }

    public FontBook(ILogger logger, (string? Regular, string? Bold) faces, PreparedFonts? prepared = null)
    {
        this.logger = logger;
        regularPath = faces.Regular;
        boldPath = faces.Bold ?? regularPath;
        foreach (int c in StartingCodepoints())
            codepoints.Add(c);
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

    /// <summary>Grows the atlas for characters met last frame; never mid-frame, where drawn text still uses the old one.</summary>
    public void BeginFrame()
    {
        if (wanted.Count > 0)
            Reload();
    }

    /// <summary>Notes characters of a text so the atlas can grow to hold them.</summary>
    public void Want(string text)
    {
        if (!HasTrueType || codepoints.Count >= MaxCodepoints)
            return;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value >= 32 && !codepoints.Contains(r.Value))
                wanted.Add(r.Value);
        }
    }

    private void Reload()
    {
        foreach (int c in wanted)
        {
            if (codepoints.Count < MaxCodepoints)
                codepoints.Add(c);
        }
        wanted.Clear();
        Unload();
        Generation++;
        if (regularPath is null)
        {
            regular = bold = Raylib.GetFontDefault();
            logger.LogWarning("No TrueType font found through fontconfig; using the built-in font");
            return;
        }
        int[] points = [.. codepoints.Order()];
        regular = Load(regularPath, points);
        bold = boldPath == regularPath ? regular : Load(boldPath!, points);
        loaded = true;
    }

    // Made as the faces made ahead of the window are (raylib's own loading, with the
    // atlas kept in one channel), so a grown atlas draws as the first one did.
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

    public void Dispose() => Unload();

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
