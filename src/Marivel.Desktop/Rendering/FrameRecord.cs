using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Everything a frame's drawing depends on, written as bytes. Two frames with equal
/// records draw the same canvas, so the second one need not be drawn at all.
/// </summary>
internal sealed class FrameRecord
{
    private byte[] bytes = new byte[16 * 1024];
    private int length;

    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);

    public void Clear() => length = 0;

    public void Write<T>(T value) where T : unmanaged
    {
        int size = Unsafe.SizeOf<T>();
        Ensure(size);
        MemoryMarshal.Write(bytes.AsSpan(length), in value);
        length += size;
    }

    public void Write<T>(T? value) where T : unmanaged
    {
        Write(value.HasValue);
        Write(value.GetValueOrDefault());
    }

    public void Write(string? text)
    {
        if (text is null)
        {
            Write(-1);
            return;
        }
        Write(text.Length);
        ReadOnlySpan<byte> chars = MemoryMarshal.AsBytes(text.AsSpan());
        Ensure(chars.Length);
        chars.CopyTo(bytes.AsSpan(length));
        length += chars.Length;
    }

    public bool SameAs(FrameRecord other) => Bytes.SequenceEqual(other.Bytes);

    private void Ensure(int more)
    {
        if (length + more > bytes.Length)
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + more));
    }
}
