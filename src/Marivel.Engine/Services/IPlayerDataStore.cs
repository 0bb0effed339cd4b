namespace Marivel.Engine.Services;

/// <summary>
/// The persistent key/value store of the player's progress. Every call runs on the
/// main loop and returns at once; writes are visible to later reads immediately.
/// </summary>
public interface IPlayerDataStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>True when the key holds an integer (false for texts and absent keys).</summary>
    bool IsInt(string key);

    /// <summary>Forces pending writes to permanent storage before returning.</summary>
    void Save();
}
