namespace Marivel.Engine.Services;

/// <summary>
/// The application's persistent data folder. Names are plain file names; a name with
/// a folder part or ".." is refused, so stored data can never point outside it.
/// </summary>
public interface IDataFolder
{
    string Root { get; }
    bool Exists(string name);
    byte[]? ReadAllBytes(string name);

    /// <summary>The file's length in bytes, or null when it does not exist.</summary>
    long? LengthOf(string name);

    /// <summary>At most the first <paramref name="maxBytes"/> bytes of the file, or null.</summary>
    byte[]? ReadHead(string name, int maxBytes);

    /// <summary>Replaces the file atomically; false (and logged) when it could not be written.</summary>
    bool WriteAllBytes(string name, byte[] content);
    void Delete(string name);
    string PathOf(string name);
}
