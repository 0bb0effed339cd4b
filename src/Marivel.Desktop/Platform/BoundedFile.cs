using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The one way the game reads a whole file: only a regular file no larger than the
/// caller's cap is read. A directory, FIFO, socket or device in its place, or a file
/// that is far too large, comes back as unreadable, without blocking on the open and
/// without reading more than the cap.
/// </summary>
public static partial class BoundedFile
{
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxBufferSize = 256;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    public static BoundedRead Read(string path, long maxBytes) => Read(DiskFileLayer.Instance, path, maxBytes);

    /// <summary>The whole file, when it is a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static BoundedRead Read(IFileLayer files, string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        return Open(files, path, maxBytes, headOnly: false);
    }

    /// <summary>At most the first <paramref name="headBytes"/> of a regular file of any size.</summary>
    public static BoundedRead ReadHead(string path, int headBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(headBytes);
        return Open(DiskFileLayer.Instance, path, headBytes, headOnly: true);
    }

    /// <summary>Whether something other than a regular file (a FIFO, device or directory) is at the path.</summary>
    public static bool HoldsOtherThanAFile(string path) =>
        Open(DiskFileLayer.Instance, path, 0, headOnly: true).Outcome == ReadOutcome.NotAFile;

    private static BoundedRead Open(IFileLayer files, string path, long maxBytes, bool headOnly)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Directory.Exists(path))
            return BoundedRead.Not(ReadOutcome.NotAFile, "it is a directory");

        SafeFileHandle handle;
        try
        {
            handle = files.OpenForReading(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return BoundedRead.Not(ReadOutcome.Missing, "it does not exist");
        }
        catch (UnauthorizedAccessException e)
        {
            return BoundedRead.Not(ReadOutcome.Denied, "it may not be opened: " + e.Message);
        }
        catch (IOException e)
        {
            return BoundedRead.Not(ReadOutcome.Failed, "it could not be opened: " + e.Message);
        }

        using (handle)
        {
            try
            {
                // Checked on the open handle, so a FIFO swapped in after the look at the
                // path is caught as well.
                if (!IsRegularFile(handle, out long length))
                    return BoundedRead.Not(ReadOutcome.NotAFile, "it is not a regular file");
                if (headOnly)
                    return ReadUpTo(handle, maxBytes);
                if (length > maxBytes)
                    return TooLarge(length, maxBytes);
                return ReadAll(handle, length, maxBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return BoundedRead.Not(ReadOutcome.Failed, "it could not be read: " + e.Message);
            }
        }
    }

    private static BoundedRead TooLarge(long length, long maxBytes) =>
        BoundedRead.Not(ReadOutcome.TooLarge, $"it has {length} bytes, more than the {maxBytes} allowed");

    // Reads to the end, but never past the cap: a file may grow after it was measured.
    private static BoundedRead ReadAll(SafeFileHandle handle, long length, long maxBytes)
    {
        var buffer = new byte[(int)Math.Min(Math.Max(length, 0) + 1, maxBytes + 1)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                    return TooLarge(total, maxBytes);
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1));
            }
            int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (n == 0)
                break;
            total += n;
        }
        return BoundedRead.Of(total == buffer.Length ? buffer : buffer[..total]);
    }

    private static BoundedRead ReadUpTo(SafeFileHandle handle, long headBytes)
    {
        var buffer = new byte[headBytes];
        int total = 0;
        while (total < buffer.Length)
        {
            int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (n == 0)
                break;
            total += n;
        }
        return BoundedRead.Of(total == buffer.Length ? buffer : buffer[..total]);
    }

    private static bool IsRegularFile(SafeFileHandle handle, out long length)
    {
        if (OperatingSystem.IsLinux())
        {
            Span<byte> status = stackalloc byte[StatxBufferSize];
            bool added = false;
            try
            {
                handle.DangerousAddRef(ref added);
                if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType | StatxSize, ref MemoryMarshal.GetReference(status)) != 0)
                    throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            }
            finally
            {
                if (added)
                    handle.DangerousRelease();
            }
            int mode = MemoryMarshal.Read<ushort>(status[StatxModeOffset..]);
            length = (long)MemoryMarshal.Read<ulong>(status[StatxSizeOffset..]);
            return (mode & FileTypeMask) == RegularFile;
        }
        FileAttributes attributes = File.GetAttributes(handle);
        length = RandomAccess.GetLength(handle);
        return (attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, ref byte buffer);
}
