namespace Marivel.Desktop.Audio;

/// <summary>
/// Clips kept as their compact files until first played. The sound device holds a clip
/// in its own format (float, stereo), several times the size of the 16-bit mono file, so
/// a clip is handed to it only when the game first plays it; its file is let go then. A
/// clip that cannot be made is remembered as missing and not tried again.
/// </summary>
public sealed class ClipShelf<T>(Func<byte[], T?> make) where T : class
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, T?> made = new(StringComparer.Ordinal);
    private readonly Func<byte[], T?> make = make ?? throw new ArgumentNullException(nameof(make));

    /// <summary>Puts a clip's file on the shelf; one made before under that name is returned to be let go.</summary>
    public T? Put(string name, byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        files[name] = file;
        return made.Remove(name, out T? old) ? old : null;
    }

    /// <summary>The clip, made now if this is its first use; null when there is none or it could not be made.</summary>
    public T? Get(string name)
    {
        if (made.TryGetValue(name, out T? clip))
            return clip;
        if (!files.Remove(name, out byte[]? file))
            return null;
        clip = make(file);
        made[name] = clip;
        return clip;
    }

    /// <summary>Clips made so far.</summary>
    public IEnumerable<T> Made => made.Values.OfType<T>();

    /// <summary>Clips whose files still wait to be made.</summary>
    public int Waiting => files.Count;

    /// <summary>Forgets every clip; the made ones are returned to be let go.</summary>
    public List<T> Clear()
    {
        List<T> all = [.. Made];
        files.Clear();
        made.Clear();
        return all;
    }
}
