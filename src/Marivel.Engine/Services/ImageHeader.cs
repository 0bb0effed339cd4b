using System.Buffers.Binary;

namespace Marivel.Engine.Services;

/// <summary>
/// Reads a picture file's size from its header without decoding it, so a photo that is
/// too big (or not a picture at all) is turned away before any work is spent on it.
/// </summary>
public static class ImageHeader
{
    public const int MaxSide = 4096;
    public const long MaxBytes = 20L * 1024 * 1024;

    /// <summary>How much of the file's start the probe needs at most.</summary>
    public const int HeadBytes = 256 * 1024;

    public enum Kind
    {
        Unknown,
        Png,
        Jpeg,
    }

    /// <summary>The format and size in the header, or null when it is neither a PNG nor a JPEG header we can read.</summary>
    public static (Kind Format, int Width, int Height)? Probe(ReadOnlySpan<byte> head)
    {
        if (head.Length >= 24 && head[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })
            && head.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return w > 0 && h > 0 ? (Kind.Png, w, h) : null;
        }
        if (head.Length >= 4 && head[0] == 0xFF && head[1] == 0xD8)
            return ProbeJpeg(head);
        return null;
    }

    /// <summary>Whether a photo of this length and header may be decoded.</summary>
    public static bool Acceptable(long length, ReadOnlySpan<byte> head) =>
        length is > 0 and <= MaxBytes && Probe(head) is { Width: <= MaxSide, Height: <= MaxSide };

    // Walks the JPEG markers up to the first start-of-frame, which holds the size.
    private static (Kind, int, int)? ProbeJpeg(ReadOnlySpan<byte> data)
    {
        int at = 2;
        while (at + 4 <= data.Length)
        {
            if (data[at] != 0xFF)
                return null;
            byte marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2;
                continue;
            }
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 2)..]);
            if (length < 2)
                return null;
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (startOfFrame)
            {
                if (at + 9 > data.Length)
                    return null;
                int h = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 5)..]);
                int w = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 7)..]);
                return w > 0 && h > 0 ? (Kind.Jpeg, w, h) : null;
            }
            if (marker == 0xDA)
                return null;
            at += 2 + length;
        }
        return null;
    }
}
