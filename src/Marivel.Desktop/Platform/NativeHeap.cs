using System.Runtime.InteropServices;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Settings of the C allocator that raylib, the sound device and the graphics driver
/// share with us. glibc raises its threshold for giving a block a mapping of its own each
/// time such a block is freed, so after the first decoded picture is let go, every later
/// picture, atlas and sound buffer comes out of the shared heaps, whose freed pages stay
/// resident. A fixed threshold keeps each big block its own mapping, returned when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdParameter = -3;
    private const int MmapThreshold = 128 * 1024;

    /// <summary>Call first thing, before any native library allocates.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Mallopt(MmapThresholdParameter, MmapThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such knob): its allocator is left as it is.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
