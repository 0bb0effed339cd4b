using Microsoft.Win32.SafeHandles;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The few file operations the player data store and the folder lock make. Everything
/// they decide rests on what these calls throw, so this is where a permission error or
/// a full disk can be put in front of them.
/// </summary>
public interface IFileLayer
{
    /// <summary>
    /// Opens a file for reading without waiting on anything (a FIFO opens at once, with
    /// no writer). What the handle refers to is not checked yet.
    /// </summary>
    SafeFileHandle OpenForReading(string path);

    /// <summary>A new, empty file for writing, replacing one of that name.</summary>
    FileStream CreateForWriting(string path);

    /// <summary>The folder's lock file, held exclusively for as long as the stream is open.</summary>
    FileStream OpenLockFile(string path, FileMode mode, FileAccess access);

    void Move(string source, string destination, bool overwrite);

    void Delete(string path);
}
