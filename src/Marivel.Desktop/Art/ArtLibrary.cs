using System.Text;
using Marivel.Desktop.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Art;

/// <summary>
/// Pictures by resource path, drawn by our own code on first use and kept in the user's
/// cache folder, so a second start only loads them. A path no family knows has no
/// picture. The cache is keyed by <see cref="ArtVersion"/>: pictures drawn by older code
/// are never shown.
/// </summary>
public sealed class ArtLibrary : IPictureSource, IDisposable
{
    /// <summary>Raise whenever any family draws differently.</summary>
    public const int ArtVersion = 2;

    /// <summary>Pictures are drawn this many times larger, then scaled down for smooth edges.</summary>
    public const int Supersample = 2;

    // Pictures not drawn for this many frames are let go; they come back from the cache.
    private const int KeepFrames = 600;

    // A picture of a megabyte or more (a backdrop, an overlay) is let go sooner: it costs
    // the most to keep, and the screens that show one for a moment (the wait before an
    // advertisement) are left for a while when they go.
    private const int KeepBigFrames = 180;
    private const long BigTexels = 1 << 18;

    private readonly IReadOnlyList<IArtFamily> families;
    private readonly ArtPainter painter;
    private readonly ILogger logger;
    // A class, not a tuple: the entry's last use is set in place each frame it is drawn,
    // and a dictionary of classes runs on the framework's own compiled code rather than on
    // code compiled while the first frame waits.
    private sealed class Loaded(Texture2D texture, long lastUsed)
    {
        public Texture2D Texture { get; } = texture;
        public long LastUsed { get; set; } = lastUsed;
    }

    private readonly Dictionary<string, Loaded> loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly HashSet<string> wanted = new(StringComparer.Ordinal);
    private long frame;

    public ArtLibrary(IReadOnlyList<IArtFamily> families, FontBook fonts, string cacheRoot, ILogger logger)
    {
        this.families = families ?? throw new ArgumentNullException(nameof(families));
        painter = new ArtPainter(fonts);
        this.logger = logger;
        CacheFolder = CacheFolderUnder(cacheRoot);
    }

    public string CacheFolder { get; }

    public int Drawn { get; private set; }
    public int LoadedFromCache { get; private set; }

    public IReadOnlyList<IArtFamily> Families => families;

    /// <summary>The family that answers the path, or null.</summary>
    public IArtFamily? FamilyOf(string path)
    {
        foreach (IArtFamily f in families)
        {
            if (f.SizeOf(path) is not null)
                return f;
        }
        return null;
    }

    /// <summary>During drawing: the picture if it is ready; otherwise it is made before the next frame.</summary>
    public Texture2D? Get(string path)
    {
        if (string.IsNullOrEmpty(path) || missing.Contains(path))
            return null;
        if (loaded.TryGetValue(path, out Loaded? entry))
        {
            entry.LastUsed = frame;
            return entry.Texture;
        }
        wanted.Add(path);
        return null;
    }

    /// <summary>Before a frame is drawn: makes the pictures the screen will show, and lets old ones go.</summary>
    public void Prepare(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        frame++;
        foreach (string p in paths)
            Ensure(p);
        foreach (string p in wanted)
            Ensure(p);
        wanted.Clear();
        // Pictures decoded ahead for parts the first screen keeps hidden are not held in
        // memory on the chance they are shown: they are read again when they are.
        DropPredecoded();
        if (frame % 60 == 0)
            Evict();
    }

    /// <summary>Loads or draws a picture now; null when the path has none.</summary>
    public Texture2D? Ensure(string path)
    {
        if (string.IsNullOrEmpty(path) || missing.Contains(path))
            return null;
        if (loaded.TryGetValue(path, out Loaded? entry))
        {
            entry.LastUsed = frame;
            return entry.Texture;
        }
        IArtFamily? family = FamilyOf(path);
        if (family is null || family.SizeOf(path) is not (int w, int h))
        {
            missing.Add(path);
            return null;
        }
        Texture2D? texture = LoadCached(path, w, h) ?? DrawAndCache(family, path, w, h);
        if (texture is not Texture2D t)
        {
            missing.Add(path);
            return null;
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        loaded[path] = new Loaded(t, frame);
        return t;
    }

    /// <summary>Draws a picture into an image without touching the cache (the gallery and tests).</summary>
    public Raylib_cs.Image Render(IArtFamily family, string path)
    {
        ArgumentNullException.ThrowIfNull(family);
        var (w, h) = family.SizeOf(path) ?? throw new ArgumentException($"'{path}' is not a picture of {family.Name}", nameof(path));
        // Full-screen pictures are soft shapes and gradients; drawing them at twice the size costs more than it shows.
        int ss = (long)w * h > 1_000_000 ? 1 : Supersample;
        int sw = w * ss;
        int sh = h * ss;
        RenderTexture2D target = Raylib.LoadRenderTexture(sw, sh);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Scalef(ss, ss, 1);
        // Colour blends as usual, but opacity only adds up: a see-through gloss laid over a
        // solid shape must not make the picture itself see-through there.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        try
        {
            family.Draw(path, painter);
        }
        finally
        {
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
        }
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures come back upside down.
        Raylib.ImageFlipVertical(ref image);
        if (ss != 1)
            Raylib.ImageResize(ref image, w, h);
        return image;
    }

    /// <summary>
    /// A picture as an image the caller unloads, read from the cache when it is there
    /// (the window's icon, set at every start) and otherwise drawn and kept.
    /// </summary>
    public Raylib_cs.Image RenderCached(IArtFamily family, string path)
    {
        ArgumentNullException.ThrowIfNull(family);
        var (w, h) = family.SizeOf(path) ?? throw new ArgumentException($"'{path}' is not a picture of {family.Name}", nameof(path));
        string file = CachePathOf(path);
        if (File.Exists(file))
        {
            Raylib_cs.Image cached = Raylib.LoadImage(file);
            if (cached.Width == w && cached.Height == h)
            {
                LoadedFromCache++;
                return cached;
            }
            Raylib.UnloadImage(cached);
            logger.LogWarning("The cached picture {Path} could not be read; drawing it again", path);
        }
        Raylib_cs.Image image = Render(family, path);
        Drawn++;
        Save(image, path);
        return image;
    }

    public string CachePathOf(string path) => CacheFileOf(CacheFolder, path);

    public static string CacheFolderUnder(string cacheRoot) => Path.Combine(cacheRoot, $"art-v{ArtVersion}");

    public static string CacheFileOf(string cacheFolder, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var name = new StringBuilder(path.Length + 4);
        foreach (char c in path)
            name.Append(char.IsAsciiLetterOrDigit(c) ? c : c == '/' ? '~' : '_');
        return Path.Combine(cacheFolder, name + ".png");
    }

    /// <summary>
    /// Decodes cached pictures into memory without a window (no graphics calls), so the
    /// first screen's pictures can be read while the window is still opening.
    /// </summary>
    public static Dictionary<string, Raylib_cs.Image> Predecode(string cacheRoot, IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var images = new Dictionary<string, Raylib_cs.Image>(StringComparer.Ordinal);
        string folder = CacheFolderUnder(cacheRoot);
        // Side by side: the full-screen background alone takes as long as all the rest.
        Parallel.ForEach(paths.Distinct(StringComparer.Ordinal), path =>
        {
            string file = CacheFileOf(folder, path);
            if (path.Length == 0 || ArtCatalog.FamilyOf(path) is null || !File.Exists(file))
                return;
            Raylib_cs.Image image = Raylib.LoadImage(file);
            lock (images)
            {
                if (image.Width > 0)
                    images[path] = image;
                else
                    Raylib.UnloadImage(image);
            }
        });
        return images;
    }

    /// <summary>Takes over pictures decoded ahead; they are used instead of reading their files.</summary>
    public void Adopt(Dictionary<string, Raylib_cs.Image> decoded)
    {
        ArgumentNullException.ThrowIfNull(decoded);
        foreach (var (path, image) in decoded)
            predecoded[path] = image;
    }

    private readonly Dictionary<string, Raylib_cs.Image> predecoded = new(StringComparer.Ordinal);

    private Texture2D? LoadCached(string path, int w, int h)
    {
        string file = CachePathOf(path);
        Raylib_cs.Image image;
        if (predecoded.Remove(path, out Raylib_cs.Image ready))
            image = ready;
        else if (File.Exists(file))
            image = Raylib.LoadImage(file);
        else
            return null;
        bool usable = image.Width == w && image.Height == h;
        if (!usable)
        {
            Raylib.UnloadImage(image);
            logger.LogWarning("The cached picture {Path} could not be read; drawing it again", path);
            return null;
        }
        Texture2D t = Raylib.LoadTextureFromImage(image);
        Rendering.TextureGeneration.Bump();
        Raylib.UnloadImage(image);
        LoadedFromCache++;
        return t;
    }

    private Texture2D? DrawAndCache(IArtFamily family, string path, int w, int h)
    {
        Raylib_cs.Image image;
        try
        {
            image = Render(family, path);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            logger.LogWarning("Could not draw {Path}: {Error}", path, e.Message);
            return null;
        }
        Drawn++;
        Save(image, path);
        Texture2D t = Raylib.LoadTextureFromImage(image);
        Rendering.TextureGeneration.Bump();
        Raylib.UnloadImage(image);
        return t.Id == 0 ? null : t;
    }

    // Written under a unique name and renamed, so a half-written file is never read.
    private void Save(Raylib_cs.Image image, string path)
    {
        string file = CachePathOf(path);
        string temp = Path.Combine(CacheFolder, $".{Guid.NewGuid():N}.png");
        try
        {
            Directory.CreateDirectory(CacheFolder);
            if (!Raylib.ExportImage(image, temp))
                throw new IOException("the picture could not be written");
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not keep {Path} in the picture cache: {Error}", path, e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                logger.LogDebug("Left {Temp} behind: {Error}", temp, cleanup.Message);
            }
        }
    }

    private void Evict()
    {
        foreach (var (path, entry) in loaded.Where(kv => frame - kv.Value.LastUsed > KeepFor(kv.Value.Texture)).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            Rendering.TextureGeneration.Bump();
            loaded.Remove(path);
        }
    }

    private static int KeepFor(Texture2D t) => (long)t.Width * t.Height >= BigTexels ? KeepBigFrames : KeepFrames;

    private void DropPredecoded()
    {
        foreach (Raylib_cs.Image image in predecoded.Values)
            Raylib.UnloadImage(image);
        predecoded.Clear();
    }

    public void Dispose()
    {
        DropPredecoded();
        foreach (var entry in loaded.Values)
            Raylib.UnloadTexture(entry.Texture);
        Rendering.TextureGeneration.Bump();
        loaded.Clear();
    }
}
