using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// One face's glyphs and atlas picture, made on any thread; <see cref="Upload"/> turns
/// them into a font on the window's thread, as raylib's own font loading would.
/// </summary>
public sealed unsafe class PreparedFace
{
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Raylib_cs.Image atlas;
    private readonly int count;

    private PreparedFace(GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas, int count)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
    }

    public static PreparedFace? Rasterise(string file, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Rasterise(data, codepoints);
    }

    /// <summary>From a face's bytes (one face, at the top of them).</summary>
    public static PreparedFace? Rasterise(byte[] data, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(data);
        fixed (byte* bytes = data)
            return Rasterise(bytes, data.Length, codepoints);
    }

    /// <summary>From a face mapped into memory.</summary>
    public static PreparedFace? Rasterise(MappedFace face, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(face);
        return Rasterise(face.Data, face.Length, codepoints);
    }

    private static PreparedFace? Rasterise(byte* bytes, int length, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        if (codepoints.Length == 0)
            return null;
        fixed (int* points = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(bytes, length, FontBook.AtlasSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Raylib_cs.Image atlas = GlyphAtlas.Pack(glyphs, codepoints.Length, Padding, out Rectangle* recs);
            // The glyphs' pictures are in the atlas now; only their places and sizes are kept.
            FontBook.DropGlyphPictures(new Font { Glyphs = glyphs, GlyphCount = codepoints.Length });
            return new PreparedFace(glyphs, recs, atlas, codepoints.Length);
        }
    }

    /// <summary>Makes the font's texture; the glyph data passes to the font.</summary>
    public Font Upload()
    {
        if (glyphs == null)
            throw new InvalidOperationException("This face was uploaded already.");
        Texture2D texture = Raylib.LoadTextureFromImage(atlas);
        TextureGeneration.Bump();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(atlas);
        var font = new Font
        {
            BaseSize = FontBook.AtlasSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        atlas = default;
        return font;
    }
}
