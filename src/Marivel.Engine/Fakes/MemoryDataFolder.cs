/*
 * Stores each file as a byte array under its name, compared case by case, and passes names through
 * DataFolderNames.Check before looking them up or storing.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A data folder of files kept in memory.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public string Root => "/memory";
    public bool Exists(string name) => files.ContainsKey(DataFolderNames.Check(name));
    public byte[]? ReadAllBytes(string name) => files.TryGetValue(DataFolderNames.Check(name), out byte[]? b) ? b : null;

    /// <summary>
    /// Null means no such file; an empty file gives 0.
    /// </summary>
    public long? LengthOf(string name) => files.TryGetValue(DataFolderNames.Check(name), out byte[]? b) ? b.Length : null;

    /// <summary>
    /// Of a 10-byte file, 4 asked gives 4, 100 gives all 10, and a negative count gives an empty
    /// array.
    /// </summary>
    public byte[]? ReadHead(string name, int maxBytes) =>
        files.TryGetValue(DataFolderNames.Check(name), out byte[]? b) ? b[..Math.Min(b.Length, Math.Max(0, maxBytes))] : null;

    /// <summary>While set, every write fails and leaves the file as it was (a full disk, say).</summary>
    public bool FailWrites { get; set; }

    public bool WriteAllBytes(string name, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (FailWrites)
            return false;
        // The spread copies the content, so the caller may reuse its array afterwards.
        files[DataFolderNames.Check(name)] = [.. content];
        return true;
    }

    public void Delete(string name) => files.Remove(DataFolderNames.Check(name));
    public string PathOf(string name) => Root + "/" + DataFolderNames.Check(name);
}
