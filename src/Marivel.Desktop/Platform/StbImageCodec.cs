using Marivel.Engine;
using Marivel.Engine.Services;
using StbImageSharp;
using StbImageWriteSharp;

namespace Marivel.Desktop.Platform;

/// <summary>
/// PNG and JPEG through the stb ports: decoding, an area-averaged scale-down, and
/// encoding. Without a main loop to answer on, a decode "in the background" is done at once.
/// </summary>
public sealed class StbImageCodec(MainThreadQueue? mainThread = null) : IImageCodec
{
    public void DecodeInBackground(byte[] data, int maxSide, Action<RgbaPicture?> decoded)
    {
        ArgumentNullException.ThrowIfNull(decoded);
        if (mainThread is null)
        {
            decoded(Decode(data, maxSide));
            return;
        }
        _ = Task.Run(() =>
        {
            RgbaPicture? picture = Decode(data, maxSide);
            mainThread.Post(() => decoded(picture));
        });
    }

    public RgbaPicture? Decode(byte[] data, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0 || maxSide < 1)
            return null;
        // The decoder fills in the missing part of a cut-off JPEG; we would rather not keep half a photo.
        if (data.Length > 2 && data[0] == 0xFF && data[1] == 0xD8 && !EndsItsScan(data))
            return null;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or OverflowException)
        {
            return null;
        }
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data is null || image.Data.Length < image.Width * image.Height * 4)
            return null;
        // Turned after the scale-down: fewer pixels to move, and the longer side stays within maxSide either way.
        return ExifOrientation.Apply(ScaleDown(new RgbaPicture(image.Width, image.Height, image.Data), maxSide), ExifOrientation.Read(data));
    }

    /// <summary>
    /// Whether a JPEG's end marker follows its first scan. Markers before the scan are
    /// walked by their lengths (a thumbnail inside one has its own end marker); inside the
    /// coded data a 0xFF byte is always followed by 0, so 0xFF 0xD9 there is the real end.
    /// </summary>
    public static bool EndsItsScan(ReadOnlySpan<byte> jpeg)
    {
        int at = 2;
        while (at + 4 <= jpeg.Length && jpeg[at] == 0xFF)
        {
            byte marker = jpeg[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            int length = (jpeg[at + 2] << 8) | jpeg[at + 3];
            if (marker == 0xDA)
                return jpeg[(at + 2)..].IndexOf([(byte)0xFF, (byte)0xD9]) >= 0;
            at += 2 + length;
        }
        return false;
    }

    /// <summary>Each pixel of the smaller picture is the average of the pixels it covers.</summary>
    public static RgbaPicture ScaleDown(RgbaPicture picture, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(picture);
        int w = picture.Width, h = picture.Height;
        if (w <= maxSide && h <= maxSide)
            return picture;
        double scale = Math.Max(w, h) / (double)maxSide;
        int ow = Math.Clamp((int)Math.Round(w / scale), 1, maxSide), oh = Math.Clamp((int)Math.Round(h / scale), 1, maxSide);
        var output = new byte[ow * oh * 4];
        var sums = new long[ow * 4];
        var counts = new int[ow];
        byte[] src = picture.Pixels;
        int[] columnOf = new int[w];
        for (int x = 0; x < w; x++)
            columnOf[x] = Math.Min(ow - 1, (int)((long)x * ow / w));
        int sy = 0;
        for (int oy = 0; oy < oh; oy++)
        {
            int rowEnd = (int)((long)(oy + 1) * h / oh);
            Array.Clear(sums);
            Array.Clear(counts);
            for (; sy < rowEnd; sy++)
            {
                int row = sy * w * 4;
                for (int x = 0; x < w; x++)
                {
                    int c = columnOf[x], s = row + (x * 4);
                    sums[c * 4] += src[s];
                    sums[(c * 4) + 1] += src[s + 1];
                    sums[(c * 4) + 2] += src[s + 2];
                    sums[(c * 4) + 3] += src[s + 3];
                    counts[c]++;
                }
            }
            int o = oy * ow * 4;
            for (int c = 0; c < ow; c++)
            {
                int n = Math.Max(1, counts[c]);
                for (int k = 0; k < 4; k++)
                    output[o + (c * 4) + k] = (byte)((sums[(c * 4) + k] + (n / 2)) / n);
            }
        }
        return new RgbaPicture(ow, oh, output);
    }

    public byte[] EncodeJpeg(RgbaPicture picture, int quality)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(picture.Pixels, picture.Width, picture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    public byte[] EncodePng(RgbaPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(picture.Pixels, picture.Width, picture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
