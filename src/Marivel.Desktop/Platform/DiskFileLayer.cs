using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marivel.Desktop.Platform;

/// <summary>The file operations as the disk does them.</summary>
public sealed partial class DiskFileLayer : IFileLayer
{
    public static readonly DiskFileLayer Instance = new();

    // Linux's values on every CPU family the game runs on.
    private const int ORdOnly = 0;
    private const int ONoCtty = 0x100;
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;
    private const int ENoEnt = 2;
    private const int ENotDir = 20;
    private const int EPerm = 1;
    private const int EAccess = 13;

    private DiskFileLayer()
    {
    }

    public SafeFileHandle OpenForReading(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // .NET's own open waits on a FIFO until someone writes to it; a non-blocking open
        // does not, and the caller looks at what it got before reading.
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int fd = Open(path, ORdOnly | ONonBlock | ONoCtty | OCloExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string message = $"{path}: {Marshal.GetPInvokeErrorMessage(errno)}";
            throw errno switch
            {
                ENoEnt or ENotDir => new FileNotFoundException(message, path),
                EPerm or EAccess => new UnauthorizedAccessException(message),
                _ => new IOException(message, errno),
            };
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    public FileStream CreateForWriting(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);

    public FileStream OpenLockFile(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None);

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags);
}
