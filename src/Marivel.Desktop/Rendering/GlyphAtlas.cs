using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Packs a face's glyph pictures into one atlas picture in rows, sized to what they
/// need. Raylib's own packer guesses the size from the glyphs' widths at the font size
/// and drops the glyphs that overflow, which wide CJK glyphs do after two or three.
/// The atlas and the glyph places are allocated as raylib allocates them, so the font
/// made from them unloads as raylib's own.
/// </summary>
public static unsafe class GlyphAtlas
{
    /// <summary>The atlas picture; <paramref name="recs"/> gets each glyph's place in it (padding left out, as raylib keeps them).</summary>
    public static Raylib_cs.Image Pack(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        if (glyphs == null || count <= 0)
            throw new ArgumentException("No glyphs to pack.", nameof(glyphs));
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + (2 * padding);
            int h = glyphs[i].Image.Height + (2 * padding);
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }
        int width = 64;
        while (width < widest || (long)width * width < area * 5 / 4)
            width *= 2;
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + (2 * padding);
            int h = glyphs[i].Image.Height + (2 * padding);
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = 1;
        while (height < y + rowHeight)
            height *= 2;

        // Grey and alpha, white everywhere, the glyph's coverage as its alpha: as raylib's atlas.
        byte* data = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int i = 0; i < width * height; i++)
        {
            data[2 * i] = 255;
            data[(2 * i) + 1] = 0;
        }
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            Raylib_cs.Image g = glyphs[i].Image;
            int left = places[i].X + padding;
            int top = places[i].Y + padding;
            recs[i] = new Rectangle(left, top, g.Width, g.Height);
            // Only grey glyph pictures carry coverage; a blank one (a space) may come in another form.
            if (g.Data == null || g.Format != PixelFormat.UncompressedGrayscale)
                continue;
            byte* src = (byte*)g.Data;
            for (int row = 0; row < g.Height; row++)
            {
                for (int col = 0; col < g.Width; col++)
                    data[(((top + row) * width) + left + col) * 2 + 1] = src[(row * g.Width) + col];
            }
        }
        return new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
