using System.Buffers.Binary;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Font files as raylib reads them. Raylib opens one face that starts at the top of its
/// bytes, so one face of a collection file (.ttc, as most CJK faces ship) is given its
/// own table directory at the top, in front of the whole file, with its tables' places
/// moved along by the directory's length.
/// </summary>
public static class SfntFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint TrueTypeTag = 0x00010000;
    private const uint OpenTypeTag = 0x4F54544F;   // "OTTO"
    private const uint AppleTag = 0x74727565;      // "true"
    private const uint HheaTag = 0x68686561;       // "hhea"

    /// <summary>The bytes of the face at this index as a file of one face, or null when they are no font.</summary>
    public static byte[]? OneFace(byte[] data, int index)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < 12 || index < 0)
            return null;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is TrueTypeTag or OpenTypeTag or AppleTag)
            return index == 0 ? data : null;
        if (tag != CollectionTag)
            return null;
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (index >= faces || 12L + (4L * (index + 1)) > data.Length)
            return null;
        long start = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + (4 * index)));
        if (start + 12 > data.Length)
            return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)start + 4));
        int directory = 12 + (16 * tables);
        if (start + directory > data.Length)
            return null;
        var face = new byte[directory + data.Length];
        data.AsSpan((int)start, directory).CopyTo(face);
        data.CopyTo(face, directory);
        for (int i = 0; i < tables; i++)
        {
            Span<byte> place = face.AsSpan(12 + (16 * i) + 8, 4);
            long moved = BinaryPrimitives.ReadUInt32BigEndian(place) + (long)directory;
            if (moved > uint.MaxValue)
                return null;
            BinaryPrimitives.WriteUInt32BigEndian(place, (uint)moved);
        }
        return face;
    }

    /// <summary>
    /// Makes the face at this index the one at the top of the bytes, in place, without
    /// a copy of the file: its table directory is written over the collection's header,
    /// which works when the face's tables all lie past the directory's length (they
    /// follow every directory in the files we meet). False when they do not, or the
    /// bytes are no font; a file of one face is left as it is.
    /// </summary>
    public static bool MoveFaceToTop(Span<byte> data, int index)
    {
        if (data.Length < 12 || index < 0)
            return false;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is TrueTypeTag or OpenTypeTag or AppleTag)
            return index == 0;
        if (tag != CollectionTag)
            return false;
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (index >= faces || 12L + (4L * (index + 1)) > data.Length)
            return false;
        long start = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + (4 * index))..]);
        if (start + 12 > data.Length)
            return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[((int)start + 4)..]);
        int directory = 12 + (16 * tables);
        if (start + directory > data.Length)
            return false;
        for (int i = 0; i < tables; i++)
        {
            if (BinaryPrimitives.ReadUInt32BigEndian(data[((int)start + 12 + (16 * i) + 8)..]) < directory)
                return false;
        }
        // The two places may overlap; a span copy moves as memmove does.
        data.Slice((int)start, directory).CopyTo(data);
        return true;
    }

    /// <summary>
    /// How far down a line of this face its baseline sits, as a share of the line:
    /// raylib sizes a face so that ascent to descent is the font size and puts each
    /// glyph's top at the ascent. 0.8 when the face does not say.
    /// </summary>
    public static float BaselineShare(ReadOnlySpan<byte> face)
    {
        return VerticalMetrics(face) is (int ascent, int descent) ? (float)ascent / (ascent - descent) : UsualBaseline;
    }

    /// <summary>
    /// The em of this face as a share of the font size raylib draws it at (ascent to
    /// descent), so faces drawn together can be given the same em. 0.85 when the face does not say.
    /// </summary>
    public static float EmShare(ReadOnlySpan<byte> face)
    {
        if (VerticalMetrics(face) is not (int ascent, int descent) || Table(face, HeadTag, 20) is not int head)
            return UsualEm;
        int units = BinaryPrimitives.ReadUInt16BigEndian(face[(head + 18)..]);
        return units is >= 16 and <= 16384 ? (float)units / (ascent - descent) : UsualEm;
    }

    private const float UsualBaseline = 0.8f;
    private const float UsualEm = 0.85f;
    private const uint HeadTag = 0x68656164;       // "head"

    private static (int Ascent, int Descent)? VerticalMetrics(ReadOnlySpan<byte> face)
    {
        if (Table(face, HheaTag, 8) is not int at)
            return null;
        int ascent = BinaryPrimitives.ReadInt16BigEndian(face[(at + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(face[(at + 6)..]);
        return ascent > 0 && ascent - descent > 0 ? (ascent, descent) : null;
    }

    // Where a table of a one-face file starts, when it is there with at least this many bytes.
    private static int? Table(ReadOnlySpan<byte> face, uint tag, int least)
    {
        if (face.Length < 12)
            return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + (16 * i);
            if (entry + 16 > face.Length)
                return null;
            if (BinaryPrimitives.ReadUInt32BigEndian(face[entry..]) != tag)
                continue;
            long at = BinaryPrimitives.ReadUInt32BigEndian(face[(entry + 8)..]);
            return at + least <= face.Length ? (int)at : null;
        }
        return null;
    }
}
