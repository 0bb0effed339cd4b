namespace Marivel.Desktop.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data folder. The lock is an OS lock on
/// an open file (flock on Unix, a share-none handle on Windows), so the kernel drops it
/// when the process ends however it ends; the file's mere presence means nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "marivel.lock";

    private readonly FileStream handle;

    private DataFolderLock(FileStream handle) => this.handle = handle;

    /// <summary>False when another process holds the folder.</summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Directory.CreateDirectory(folder);
        try
        {
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None);
            held = new DataFolderLock(stream);
            return true;
        }
        catch (IOException)
        {
            // Sharing violation: someone else has it. Other failures (permissions) propagate.
            held = null;
            return false;
        }
    }

    public void Dispose() => handle.Dispose();
}
