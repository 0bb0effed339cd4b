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
    public FilePlayerDataStore Open() => Open(DiskFileLayer.Instance);

    /// <summary>Opens a store over the given file layer, with a fresh logger.</summary>
    public FilePlayerDataStore Open(IFileLayer files)
    {
        Logger = new RecordingLogger();
        return new FilePlayerDataStore(Path, Queue, Toasts, Logger, files);
    }

    /// <summary>Every file and folder in the data folder, by name.</summary>
    public string[] Names() =>
        Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public string[] CorruptAsides() =>
        Directory.GetFileSystemEntries(Path, "*corrupt*").Select(System.IO.Path.GetFileName).ToArray()!;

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
