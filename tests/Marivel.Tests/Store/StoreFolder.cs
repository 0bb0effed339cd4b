using Marivel.Desktop.Platform;
using Marivel.Engine;

namespace Marivel.Tests.Store;

/// <summary>A throw-away data folder plus the collaborators a store needs.</summary>
public sealed class StoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("marivel-store-").FullName;
    public MainThreadQueue Queue { get; } = new();
    public RecordingToasts Toasts { get; } = new();
    public RecordingLogger Logger { get; private set; } = new();

    public string MainFile => System.IO.Path.Combine(Path, FilePlayerDataStore.FileName);
    public string BackupFile => System.IO.Path.Combine(Path, FilePlayerDataStore.BackupFileName);

    /// <summary>Opens a store with a fresh logger, so each open's log lines stand alone.</summary>
    public FilePlayerDataStore Open()
    {
        Logger = new RecordingLogger();
        return new FilePlayerDataStore(Path, Queue, Toasts, Logger);
    }

    public string[] CorruptAsides() =>
        Directory.GetFiles(Path, "*corrupt*").Select(System.IO.Path.GetFileName).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
