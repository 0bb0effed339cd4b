using System.IO.MemoryMappedFiles;
using Marivel.Desktop.Platform;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// A face file mapped into memory, copy-on-write, with the face wanted moved to its
/// top: raylib reads the few pages its glyphs need straight from the file, and a CJK
/// collection of twenty megabytes is never copied into the game's memory. Only the
/// first page, where the face's directory is written, becomes the game's own.
/// </summary>
public sealed unsafe class MappedFace : IDisposable
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private byte* pointer;

    private MappedFace(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* pointer, int length)
    {
        this.map = map;
        this.view = view;
        this.pointer = pointer;
        Length = length;
    }

    public int Length { get; }

    public byte* Data => pointer;

    public ReadOnlySpan<byte> Bytes => new(pointer, Length);

    /// <summary>The face, or null when the path holds no regular file within the cap or the face cannot be moved to the top.</summary>
    public static MappedFace? Open(string path, int index, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length < 12 || info.Length > maxBytes || info.Length > int.MaxValue || BoundedFile.HoldsOtherThanAFile(path))
                return null;
            MemoryMappedFile map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
            MemoryMappedViewAccessor view = map.CreateViewAccessor(0, info.Length, MemoryMappedFileAccess.CopyOnWrite);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            var face = new MappedFace(map, view, start + view.PointerOffset, (int)info.Length);
            if (SfntFile.MoveFaceToTop(new Span<byte>(face.pointer, face.Length), index))
                return face;
            face.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (pointer != null)
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            pointer = null;
        }
        view.Dispose();
        map.Dispose();
    }
}
