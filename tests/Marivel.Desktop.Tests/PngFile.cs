using System.Buffers.Binary;
using System.IO.Compression;

namespace Marivel.Desktop.Tests;

/// <summary>Just enough PNG reading to tell a picture's size and whether it shows anything.</summary>
internal sealed class PngFile
{
    private PngFile(int width, int height, byte[] raw)
    {
        Width = width;
        Height = height;
        Raw = raw;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The inflated scanlines (filter bytes included).</summary>
    public byte[] Raw { get; }

    public static PngFile Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), $"{path} is not a PNG");
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            at += 12 + length;
        }
        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngFile(width, height, raw.ToArray());
    }

    /// <summary>How many different byte values the picture data holds: a blank picture has a handful.</summary>
    public int DistinctValues() => Raw.Distinct().Count();
}
