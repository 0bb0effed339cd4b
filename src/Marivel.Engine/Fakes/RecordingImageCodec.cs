/*
 * Writes pictures as PNG bytes and reads them back, so an encoded picture can be decoded again
 * without loss. Both encode methods note the request and share WritePng, which builds the file
 * from Chunk and Crc. Decode goes the other way through ReadOwnPng, then thins the pixels if the
 * picture is larger than asked. DecodeInBackground does the same work on the calling thread and
 * answers before it returns.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>
/// A small codec for tests: it writes true PNG files (RGBA, no row filters) for both
/// encodings, noting the quality a JPEG was asked at, and reads back the PNG files it
/// wrote; anything else does not decode. Scaling keeps every n-th pixel.
/// </summary>
public sealed class RecordingImageCodec : IImageCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private readonly List<(string Format, int Quality)> encoded = [];

    public IReadOnlyList<(string Format, int Quality)> Encoded => encoded;

    public RgbaPicture? Decode(byte[] data, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (ReadOwnPng(data) is not RgbaPicture full)
            return null;
        // Rounded up so the longer side ends within maxSide: 1000 pixels with a maxSide of 300
        // give a step of 4 and a side of 250. A maxSide below 1 counts as 1.
        int step = Math.Max(1, (int)Math.Ceiling(Math.Max(full.Width, full.Height) / (double)Math.Max(1, maxSide)));
        if (step == 1)
            return full;
        // Whole division drops the remainder, which keeps x * step and y * step inside the source
        // picture.
        int w = full.Width / step, h = full.Height / step;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                Array.Copy(full.Pixels, (((y * step) * full.Width) + (x * step)) * 4, pixels, ((y * w) + x) * 4, 4);
        }
        return new RgbaPicture(w, h, pixels);
    }

    public void DecodeInBackground(byte[] data, int maxSide, Action<RgbaPicture?> decoded)
    {
        ArgumentNullException.ThrowIfNull(decoded);
        decoded(Decode(data, maxSide));
    }

    public byte[] EncodeJpeg(RgbaPicture picture, int quality)
    {
        encoded.Add(("jpeg", quality));
        return WritePng(picture);
    }

    public byte[] EncodePng(RgbaPicture picture)
    {
        // PNG has no quality setting here, so the log holds 0 for it.
        encoded.Add(("png", 0));
        return WritePng(picture);
    }

    private static byte[] WritePng(RgbaPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        // Eight bits a channel and colour type 6 (RGBA); the remaining header bytes stay 0.
        // ReadOwnPng accepts just this pairing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The compressor writes its last bytes when disposed, so this block must end before raw is
        // copied into the IDAT chunk.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < picture.Height; y++)
            {
                // Each PNG row starts with a filter byte; 0 means the pixels follow unchanged.
                z.WriteByte(0);
                z.Write(picture.Pixels, y * picture.Width * 4, picture.Width * 4);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        file.Write(four);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        file.Write(four);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG prescribes, low bit first, with the value inverted at the start
    /// and the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }

    private static RgbaPicture? ReadOwnPng(byte[] data)
    {
        try
        {
            // 33 bytes are the signature (8) and a whole IHDR chunk (4 length, 4 type, 13 data, 4
            // checksum).
            if (data.Length < 33 || !data.AsSpan(0, 8).SequenceEqual(Signature))
                return null;
            int at = 8;
            int w = 0, h = 0;
            using var idat = new MemoryStream();
            while (at + 12 <= data.Length)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
                string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
                if (length < 0 || at + 12 + length > data.Length)
                    return null;
                if (type == "IHDR")
                {
                    w = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at + 8));
                    h = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at + 12));
                    // The 8192 limit also keeps w * h * 4 within an int: at most 268,435,456
                    // bytes.
                    if (data[at + 16] != 8 || data[at + 17] != 6 || w is <= 0 or > 8192 || h is <= 0 or > 8192)
                        return null;
                }
                else if (type == "IDAT")
                {
                    idat.Write(data, at + 8, length);
                }
                else if (type == "IEND")
                {
                    break;
                }
                // Steps over length, type, data and checksum: from 8, a 13-byte IHDR leads to 33.
                at += 12 + length;
            }
            if (w == 0)
                return null;
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var pixels = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
            {
                // A row with another filter, or a stream that has ended (-1), is refused.
                if (z.ReadByte() != 0)
                    return null;
                z.ReadExactly(pixels, y * w * 4, w * 4);
            }
            return new RgbaPicture(w, h, pixels);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            // Corrupt compressed data or rows that end early count as undecodable, just like a
            // wrong signature.
            return null;
        }
    }
}
