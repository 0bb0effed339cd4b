/*
 * Keeps numbers and texts in two dictionaries, with a key in at most one of them, because each
 * setter first removes the key from the other. Values can be read as soon as they are set; Save
 * only counts.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A player data store in memory, for tests; counts its explicit saves.</summary>
public sealed class MemoryPlayerDataStore : IPlayerDataStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    /// <summary>
    /// A key that holds a text gives the default here, as a missing one does.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out string? v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        // Checked first, so a null leaves the key's old value in place.
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        texts[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public bool IsInt(string key) => ints.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        texts.Remove(key);
    }

    public void Save() => SaveCount++;
}
