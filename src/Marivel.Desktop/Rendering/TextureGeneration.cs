namespace Marivel.Desktop.Rendering;

/// <summary>
/// Counts every texture and font atlas loaded or let go. The graphics driver reuses the
/// ids of textures it freed, so an unchanged frame is told apart by this count, not by ids.
/// </summary>
internal static class TextureGeneration
{
    private static int value;

    public static int Value => Volatile.Read(ref value);

    public static void Bump() => Interlocked.Increment(ref value);
}
