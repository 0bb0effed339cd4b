using System.Globalization;
using Marivel.Engine.Services;

namespace Marivel.Core;

/// <summary>
/// The game's view of the player data store: the same operations, with each key's
/// default taken from <see cref="KeyTable"/> unless a reader names its own.
/// </summary>
public sealed class PlayerData(IPlayerDataStore store)
{
    public IPlayerDataStore Store { get; } = store ?? throw new ArgumentNullException(nameof(store));

    public int GetInt(string key) => Store.GetInt(key, KeyTable.DefaultInt(key));

    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public string GetString(string key) => Limited(key, Store.GetString(key, KeyTable.DefaultText(key)));

    public string GetString(string key, string defaultValue) => Limited(key, Store.GetString(key, defaultValue));

    public void SetString(string key, string value) => Store.SetString(key, value);

    public bool HasKey(string key) => Store.HasKey(key);

    public void DeleteKey(string key) => Store.DeleteKey(key);

    public void Flush() => Store.Save();

    /// <summary>A flag counts as set only when it holds exactly 1.</summary>
    public bool IsSet(string key) => GetInt(key) == 1;

    /// <summary>An item is owned when its key holds its own name.</summary>
    public bool IsOwned(string itemKey) => Store.GetString(itemKey) == itemKey;

    public void MarkOwned(string itemKey) => Store.SetString(itemKey, itemKey);

    /// <summary>Reads a stored date-time; false when absent or not readable.</summary>
    public bool TryGetDateTime(string key, out DateTime value)
    {
        value = default;
        if (!Store.HasKey(key) || Store.IsInt(key))
            return false;
        return DateTime.TryParseExact(Store.GetString(key), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
    }

    // A text is held to its field's limit however it got into the file: a name of
    // megabytes would be measured and drawn on every frame of a match. Short texts,
    // nearly all of them, are not looked up.
    private static string Limited(string key, string text)
    {
        if (text.Length <= KeyTable.ShortestTextLimit || KeyTable.Find(key) is not { MaxLength: > 0 and int max } || text.Length <= max)
            return text;
        // Never half a surrogate pair.
        return text[..(char.IsHighSurrogate(text[max - 1]) ? max - 1 : max)];
    }

    /// <summary>Stores in the culture-independent round-trip format, seconds and fractions kept.</summary>
    public void SetDateTime(string key, DateTime value) =>
        Store.SetString(key, value.ToString("O", CultureInfo.InvariantCulture));
}
