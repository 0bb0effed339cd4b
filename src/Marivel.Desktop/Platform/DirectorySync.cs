using System.Runtime.InteropServices;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Flushes a directory's entries so a rename survives a power cut. Windows has no
/// equivalent call (and NTFS journals the rename), so there it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ORdOnly = 0;

    /// <summary>Returns 0 on success (or when not applicable), else the errno.</summary>
    public static int Flush(string directory)
    {
        if (OperatingSystem.IsWindows())
            return 0;

        int fd = Open(directory, ORdOnly | DirectoryFlag());
        if (fd < 0)
            return Marshal.GetLastPInvokeError();
        try
        {
            return Fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // O_DIRECTORY differs between kernels and CPU families.
    private static int DirectoryFlag()
    {
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsMacCatalyst() || OperatingSystem.IsFreeBSD())
            return OperatingSystem.IsFreeBSD() ? 0x20000 : 0x100000;
        return RuntimeInformation.OSArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => 0x10000,
            Architecture.Arm64 or Architecture.Arm => 0x4000,
            _ => 0, // a plain read-only open works for directories too
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Close(int fd);
}
