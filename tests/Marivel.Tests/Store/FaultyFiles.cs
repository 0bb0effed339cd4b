using Marivel.Desktop.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marivel.Tests.Store;

/// <summary>
/// The disk, except that the chosen operations fail with a permission error, as they
/// do for a player whose data folder or files belong to someone else (the tests run as
/// root, whom file permissions do not stop).
/// </summary>
public sealed class FaultyFiles : IFileLayer
{
    private readonly Func<string, string, bool> denied;

    /// <param name="denied">Given an operation ("read", "create", "lock", "lock read-only", "move", "delete") and a file name.</param>
    public FaultyFiles(Func<string, string, bool> denied) => this.denied = denied;

    /// <summary>A folder the player may read but not write to: nothing can be made, renamed or removed in it.</summary>
    public static FaultyFiles UnwritableFolder() => new((op, _) => op is "create" or "lock" or "move" or "delete");

    /// <summary>One file that may not be opened at all.</summary>
    public static FaultyFiles Unopenable(string fileName) => new((_, name) => name == fileName);

    public SafeFileHandle OpenForReading(string path)
    {
        Check("read", path);
        return DiskFileLayer.Instance.OpenForReading(path);
    }

    public FileStream CreateForWriting(string path)
    {
        Check("create", path);
        return DiskFileLayer.Instance.CreateForWriting(path);
    }

    public FileStream OpenLockFile(string path, FileMode mode, FileAccess access)
    {
        Check(access == FileAccess.Read ? "lock read-only" : "lock", path);
        return DiskFileLayer.Instance.OpenLockFile(path, mode, access);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        Check("move", source);
        DiskFileLayer.Instance.Move(source, destination, overwrite);
    }

    public void Delete(string path)
    {
        Check("delete", path);
        DiskFileLayer.Instance.Delete(path);
    }

    private void Check(string operation, string path)
    {
        if (denied(operation, Path.GetFileName(path)))
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
