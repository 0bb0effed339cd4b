using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data folder. The lock is an OS lock on
/// an open file (flock on Unix, a share-none handle on Windows), so the kernel drops it
/// when the process ends however it ends; the file's mere presence means nothing.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "marivel.lock";

    private const int ORdOnly = 0;
    private const int OCloExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly IDisposable? handle;

    private DataFolderLock(IDisposable? handle) => this.handle = handle;

    /// <summary>False when another process holds the folder.</summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held) =>
        TryAcquire(folder, DiskFileLayer.Instance, out held);

    /// <summary>False when another process holds the folder; never fails for a folder the game may not write to.</summary>
    public static bool TryAcquire(string folder, IFileLayer files, out DataFolderLock? held)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(files);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        held = null;
        try
        {
            held = new DataFolderLock(files.OpenLockFile(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder the game may not write to, or another user's lock file: the game
            // still starts (saving then fails and says so), and must still keep others out.
        }

        try
        {
            // flock needs no write access: a read-only handle on the file locks just as well.
            held = new DataFolderLock(files.OpenLockFile(path, FileMode.Open, FileAccess.Read));
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No lock file, and none can be made.
        }
        return TryLockFolder(folder, out held);
    }

    // Copies that cannot make the lock file all meet at the folder itself.
    private static bool TryLockFolder(string folder, out DataFolderLock? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux())
        {
            // Nothing left to lock here; the game runs unguarded rather than not at all.
            held = new DataFolderLock(null);
            return true;
        }
        int fd = Open(folder, ORdOnly | OCloExec);
        if (fd < 0)
        {
            held = new DataFolderLock(null);
            return true;
        }
        var directory = new SafeFileHandle(fd, ownsHandle: true);
        if (Flock(fd, LockExclusive | LockNonBlocking) != 0)
        {
            bool busy = Marshal.GetLastPInvokeError() == LinuxWouldBlock;
            directory.Dispose();
            if (busy)
                return false;
            held = new DataFolderLock(null);
            return true;
        }
        held = new DataFolderLock(directory);
        return true;
    }

    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is WindowsSharingViolation or WindowsLockViolation
            : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    public void Dispose() => handle?.Dispose();

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Flock(int fd, int operation);
}
