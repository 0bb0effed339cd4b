using System.Buffers.Binary;
using Marivel.Engine.Services;

namespace Marivel.Desktop.Platform;

/// <summary>
/// A camera keeps a photo's pixels as the sensor saw them and writes in the Exif header
/// which way up it was held. The decoder ignores that note, so a photo taken upright would
/// come out lying on its side; this reads the note and turns the pixels to match.
/// </summary>
public static class ExifOrientation
{
    private const ushort OrientationTag = 0x0112;

    /// <summary>The Exif orientation (1 to 8) of a JPEG, or 1 (as stored) when it has none we can read.</summary>
    public static int Read(ReadOnlySpan<byte> jpeg)
    {
        if (jpeg.Length < 4 || jpeg[0] != 0xFF || jpeg[1] != 0xD8)
            return 1;
        int at = 2;
        while (at + 4 <= jpeg.Length && jpeg[at] == 0xFF)
        {
            byte marker = jpeg[at + 1];
            if (marker is 0xDA or 0xD9)
                return 1;
            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 2)..]);
            if (length < 2 || at + 2 + length > jpeg.Length)
                return 1;
            if (marker == 0xE1 && FromExif(jpeg.Slice(at + 4, length - 2)) is int found)
                return found;
            at += 2 + length;
        }
        return 1;
    }

    // The orientation entry of the first directory of an Exif block ("Exif\0\0" then a TIFF header).
    private static int? FromExif(ReadOnlySpan<byte> block)
    {
        if (block.Length < 14 || !block[..6].SequenceEqual("Exif\0\0"u8))
            return null;
        ReadOnlySpan<byte> tiff = block[6..];
        bool little = tiff[0] == 'I' && tiff[1] == 'I';
        if (!little && !(tiff[0] == 'M' && tiff[1] == 'M'))
            return null;
        uint directory = little ? BinaryPrimitives.ReadUInt32LittleEndian(tiff[4..]) : BinaryPrimitives.ReadUInt32BigEndian(tiff[4..]);
        if (U16(tiff, 2, little) != 42 || directory > (uint)tiff.Length - 2)
            return null;
        int entries = U16(tiff, (int)directory, little);
        for (int e = 0; e < entries; e++)
        {
            int entry = (int)directory + 2 + (e * 12);
            if (entry + 12 > tiff.Length)
                return null;
            if (U16(tiff, entry, little) == OrientationTag)
            {
                int value = U16(tiff, entry + 8, little);
                return value is >= 1 and <= 8 ? value : null;
            }
        }
        return null;
    }

    private static ushort U16(ReadOnlySpan<byte> tiff, int at, bool little) =>
        little ? BinaryPrimitives.ReadUInt16LittleEndian(tiff[at..]) : BinaryPrimitives.ReadUInt16BigEndian(tiff[at..]);

    /// <summary>The picture turned (and mirrored, for 2, 4, 5 and 7) the way the orientation says it is seen.</summary>
    public static RgbaPicture Apply(RgbaPicture picture, int orientation)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (orientation is < 2 or > 8)
            return picture;
        int w = picture.Width, h = picture.Height;
        bool turned = orientation >= 5;
        int ow = turned ? h : w, oh = turned ? w : h;
        byte[] src = picture.Pixels;
        var output = new byte[src.Length];
        for (int y = 0; y < oh; y++)
        {
            for (int x = 0; x < ow; x++)
            {
                (int sx, int sy) = orientation switch
                {
                    2 => (w - 1 - x, y),
                    3 => (w - 1 - x, h - 1 - y),
                    4 => (x, h - 1 - y),
                    5 => (y, x),
                    6 => (y, h - 1 - x),
                    7 => (w - 1 - y, h - 1 - x),
                    _ => (w - 1 - y, x),
                };
                Array.Copy(src, ((sy * w) + sx) * 4, output, ((y * ow) + x) * 4, 4);
            }
        }
        return new RgbaPicture(ow, oh, output);
    }
}
