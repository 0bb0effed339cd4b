namespace Marivel.Engine.Services;

/// <summary>
/// Where the progress record is kept between machines (a file in a folder another
/// program keeps in sync). Off when no place is set.
/// </summary>
public interface IProgressRecordStore
{
    bool IsOn { get; }

    /// <summary>
    /// Whether a record is there, and its text; the text is null when it is there but
    /// could not be read, or is longer than <paramref name="maxBytes"/>.
    /// </summary>
    (bool Exists, string? Text) Read(int maxBytes);

    /// <summary>Replaces the record atomically; false (and logged) when it could not be written.</summary>
    bool Write(string record);
}
