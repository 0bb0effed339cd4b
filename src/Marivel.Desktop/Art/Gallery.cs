/*
 * Renders each non-empty family of the library to a PNG for checking by eye. Write walks the
 * families and hands each to WriteSheet, which works out a grid, draws the pictures and captions
 * into an off-screen texture, then reads it back and exports it. Raylib's window must be open
 * first, since textures and drawing need its graphics context.
 */
using System.Numerics;
using Marivel.Desktop.Rendering;
using Raylib_cs;

namespace Marivel.Desktop.Art;

/// <summary>Contact sheets: every picture of a family with its path under it, one PNG per family.</summary>
public static class Gallery
{
    private const int Label = 26;
    private const int Gap = 14;

    public static IReadOnlyList<string> Write(ArtLibrary library, FontBook fonts, string outDir)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(fonts);
        Directory.CreateDirectory(outDir);
        var written = new List<string>();
        foreach (IArtFamily family in library.Families)
        {
            if (family.Paths.Count == 0)
                continue;
            string file = Path.Combine(outDir, family.Name + ".png");
            WriteSheet(library, fonts, family, file);
            written.Add(file);
        }
        return written;
    }

    private static void WriteSheet(ArtLibrary library, FontBook fonts, IArtFamily family, string file)
    {
        IReadOnlyList<string> paths = family.Paths;
        // Max below throws on an empty list.
        if (paths.Count == 0)
            return;
        int largest = paths.Max(p => Math.Max(family.SizeOf(p)!.Value.Width, family.SizeOf(p)!.Value.Height));
        int box = Math.Min(largest, paths.Count > 100 ? 150 : 230);
        // The factor 1.6 makes the grid wider than tall: 10 pictures give sqrt(16) = 4 columns
        // and, rounded up, 3 rows.
        int columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(paths.Count * 1.6)), 1, 16);
        int rows = (paths.Count + columns - 1) / columns;
        // At least 150 px wide even for small pictures, to leave room for the caption.
        int cellW = Math.Max(box, 150) + Gap;
        int cellH = box + Label + Gap;
        int width = (columns * cellW) + Gap;
        int height = (rows * cellH) + Gap + 60;

        // Done before the sheet's texture mode begins, because Raylib's texture modes do not nest:
        // a picture rendered midway would end drawing to the sheet.
        foreach (string p in paths)
            library.Ensure(p);
        foreach (string p in paths)
            fonts.Want(p);
        fonts.Want(family.Name);
        fonts.BeginFrame();
        Font font = fonts.Get(false);

        RenderTexture2D sheet = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(sheet);
        Raylib.ClearBackground(new Color(28, 24, 52, 255));
        Raylib.DrawTextEx(fonts.Get(true), $"{family.Name} · {paths.Count} pictures", new Vector2(Gap, 14), 34, 0, Color.White);
        for (int i = 0; i < paths.Count; i++)
        {
            int x = Gap + ((i % columns) * cellW);
            int y = 60 + ((i / columns) * cellH);
            Checker(x, y, cellW - Gap, box);
            if (library.Ensure(paths[i]) is Texture2D t)
            {
                // The smaller ratio keeps the proportions: 120 x 170 in a 230 box scales by 1.35
                // to about 162 x 230. Small pictures are enlarged.
                float scale = Math.Min((float)box / t.Width, (float)box / t.Height);
                float w = t.Width * scale;
                float h = t.Height * scale;
                var dest = new Rectangle(x + ((cellW - Gap - w) / 2), y + ((box - h) / 2), w, h);
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, Vector2.Zero, 0, Color.White);
            }
            Vector2 size = Raylib.MeasureTextEx(font, paths[i], 16, 0);
            // Shrinks long captions but never enlarges short ones: 460 px of text in a 230 px slot
            // gives 0.5, so size 8. The inner Max avoids dividing by zero.
            float fit = Math.Min(1f, (cellW - Gap) / Math.Max(1f, size.X));
            Raylib.DrawTextEx(font, paths[i], new Vector2(x + ((cellW - Gap - (size.X * fit)) / 2), y + box + 5), 16 * fit, 0, new Color(220, 215, 245, 255));
        }
        Raylib.EndTextureMode();
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(sheet.Texture);
        // Render textures are stored bottom row first, so the image read back is upside down.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(sheet);
    }

    // A quiet checkerboard behind each picture, so transparent parts show as such.
    private static void Checker(int x, int y, int w, int h)
    {
        const int square = 12;
        for (int cy = 0; cy < h; cy += square)
        {
            for (int cx = 0; cx < w; cx += square)
            {
                bool dark = ((cx / square) + (cy / square)) % 2 == 0;
                // Squares at the right and bottom edges are clipped to the area: 230 px holds 19
                // full squares and a 2 px remainder.
                Raylib.DrawRectangle(x + cx, y + cy, Math.Min(square, w - cx), Math.Min(square, h - cy), dark ? new Color(52, 46, 84, 255) : new Color(62, 56, 96, 255));
            }
        }
    }
}
