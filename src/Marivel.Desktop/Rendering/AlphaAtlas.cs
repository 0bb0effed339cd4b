using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// A font atlas kept in one channel. Raylib's atlases are grey and alpha, and the grey is
/// white throughout, so half of every texel says nothing: only the alpha is kept, and the
/// texture's sampler reads it as white with that alpha, which draws exactly what the
/// two-channel texture drew at half its memory. Where the graphics library cannot be
/// asked for that reading, the two-channel texture is made as before.
/// </summary>
public static unsafe class AlphaAtlas
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    // Raylib's own pointer to the graphics library's entry (filled when the window
    // opens), so no second copy of the library is loaded for one call.
    private static delegate* unmanaged[Cdecl]<int, int, int*, void> texParameterIntegers;
    private static bool looked;

    /// <summary>
    /// Replaces a grey-and-alpha atlas by its alpha alone (no graphics calls, so any thread
    /// may do it); the one-channel image's texels are the coverage, not a grey.
    /// </summary>
    public static void KeepAlpha(ref Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1 || atlas.Data == null)
            return;
        int texels = atlas.Width * atlas.Height;
        byte* alpha = (byte*)Raylib.MemAlloc((uint)texels);
        AlphaOf(new ReadOnlySpan<byte>(atlas.Data, texels * 2), new Span<byte>(alpha, texels));
        Raylib.UnloadImage(atlas);
        atlas = new Raylib_cs.Image { Data = alpha, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The texture of an atlas kept by <see cref="KeepAlpha"/> (or of any other image, as raylib makes it).</summary>
    public static Texture2D Upload(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayscale)
            return Raylib.LoadTextureFromImage(atlas);
        if (TexParameterIntegers() is not null)
        {
            uint id = Rlgl.LoadTexture(atlas.Data, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
            if (id != 0)
            {
                ReadAsWhiteAlpha(id);
                return new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            }
        }
        // White again beside each coverage value, as raylib would have made it.
        int texels = atlas.Width * atlas.Height;
        var both = new byte[texels * 2];
        var coverage = new ReadOnlySpan<byte>(atlas.Data, texels);
        for (int i = 0; i < texels; i++)
            (both[2 * i], both[(2 * i) + 1]) = (255, coverage[i]);
        fixed (byte* data = both)
        {
            uint id = Rlgl.LoadTexture(data, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayAlpha, 1);
            return new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }
    }

    /// <summary>The alpha of each grey-and-alpha texel, in order.</summary>
    public static void AlphaOf(ReadOnlySpan<byte> greyAlpha, Span<byte> alpha)
    {
        if (alpha.Length * 2 != greyAlpha.Length)
            throw new ArgumentException("The alpha takes one byte for each two of the atlas.", nameof(alpha));
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = greyAlpha[(2 * i) + 1];
    }

    private static void ReadAsWhiteAlpha(uint id)
    {
        Rlgl.EnableTexture(id);
        int* swizzle = stackalloc int[] { One, One, One, Red };
        texParameterIntegers(Texture2DTarget, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged[Cdecl]<int, int, int*, void> TexParameterIntegers()
    {
        if (looked)
            return texParameterIntegers;
        looked = true;
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
            && NativeLibrary.TryGetExport(library, "glad_glTexParameteriv", out nint slot) && slot != 0)
            texParameterIntegers = (delegate* unmanaged[Cdecl]<int, int, int*, void>)*(nint*)slot;
        return texParameterIntegers;
    }
}
