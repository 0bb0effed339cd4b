using System.Globalization;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The player data store on the desktop: an in-memory map written through to a
/// self-checking file. Game code touches only the map; a writer thread puts it on disk,
/// replacing the file atomically and keeping the previous generation as a backup.
/// </summary>
public sealed partial class FilePlayerDataStore : IPlayerDataStore, IDisposable
{
    public const string FileName = "playerdata.json";
    public const string BackupFileName = "playerdata.backup.json";
    public const string TempSuffix = ".tmp";
    public const string SaveFailedToast = "Your progress could not be saved. Retrying…";

    // Long enough to merge a burst of frames, short enough to stay well inside 100 ms.
    private static readonly TimeSpan CoalesceDelay = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(500);

    private readonly string folder;
    private readonly string mainPath;
    private readonly string backupPath;
    private readonly MainThreadQueue mainThread;
    private readonly IToasts toasts;
    private readonly ILogger logger;
    private readonly IFileLayer files;

    // The live map and this frame's changes belong to the main thread alone. The writer
    // sees only the committed map, which EndFrame updates as a whole, so a file never
    // holds half a frame.
    private readonly Dictionary<string, StoreValue> values;
    private readonly Dictionary<string, StoreValue?> frameChanges = new(StringComparer.Ordinal);
    private readonly Lock mapGate = new();
    private readonly Dictionary<string, StoreValue> committed;
    private long version;

    // Serialises disk writes between the writer thread, Save and Dispose.
    private readonly Lock writeGate = new();
    private long writtenVersion;
    private byte[]? mainBytes; // what the main file holds now, the next backup
    private int failedAttempts;
    private bool backupFailing;

    // A main file that is there but may not be opened is left alone for the whole
    // session: writing over it would throw away what it holds.
    private bool mainDenied;

    private readonly Thread writer;
    private readonly AutoResetEvent wake = new(false);
    private readonly ManualResetEventSlim stopping = new(false);
    private bool disposed;

    public FilePlayerDataStore(string folder, MainThreadQueue mainThread, IToasts toasts, ILogger logger)
        : this(folder, mainThread, toasts, logger, DiskFileLayer.Instance)
    {
    }

    public FilePlayerDataStore(string folder, MainThreadQueue mainThread, IToasts toasts, ILogger logger, IFileLayer files)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(mainThread);
        ArgumentNullException.ThrowIfNull(toasts);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(files);
        this.folder = Path.GetFullPath(folder);
        this.mainThread = mainThread;
        this.toasts = toasts;
        this.logger = logger;
        this.files = files;
        mainPath = Path.Combine(this.folder, FileName);
        backupPath = Path.Combine(this.folder, BackupFileName);

        Directory.CreateDirectory(this.folder);
        values = Load();
        committed = new Dictionary<string, StoreValue>(values, StringComparer.Ordinal);

        writer = new Thread(WriterLoop) { IsBackground = true, Name = "Player data writer" };
        writer.Start();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out StoreValue value) && value.IsInt ? value.Int : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out StoreValue value) && !value.IsInt ? value.Text! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public bool IsInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out StoreValue value) && value.IsInt;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(key, StoreValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoreValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            frameChanges[key] = null;
    }

    private void Put(string key, StoreValue value)
    {
        // Games rewrite the same value every frame; that should cost no disk write.
        if (values.TryGetValue(key, out StoreValue old) && old == value)
            return;
        values[key] = value;
        frameChanges[key] = value;
    }

    /// <summary>Called by the host once per frame: hands this frame's changes to the writer.</summary>
    public void EndFrame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (CommitFrame())
            wake.Set();
    }

    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        CommitFrame();
        if (!TryWritePending())
            wake.Set(); // the writer keeps retrying
    }

    private bool CommitFrame()
    {
        if (frameChanges.Count == 0)
            return false;
        lock (mapGate)
        {
            foreach ((string key, StoreValue? value) in frameChanges)
            {
                if (value is { } set)
                    committed[key] = set;
                else
                    committed.Remove(key);
            }
            version++;
        }
        frameChanges.Clear();
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        CommitFrame();
        stopping.Set();
        wake.Set();
        writer.Join();
        if (!TryWritePending())
            LogLostAtExit(mainPath);
        wake.Dispose();
        stopping.Dispose();
    }

    private void WriterLoop()
    {
        WaitHandle[] idle = [wake, stopping.WaitHandle];
        while (true)
        {
            WaitHandle.WaitAny(idle);
            if (stopping.IsSet)
                return; // Dispose writes what is left

            if (stopping.Wait(CoalesceDelay))
                return;

            while (!TryWritePending())
            {
                if (stopping.Wait(RetryDelay))
                    return;
            }
        }
    }

    /// <summary>Writes the map if it changed since the last write; false when the write failed.</summary>
    private bool TryWritePending()
    {
        lock (writeGate)
        {
            byte[] bytes;
            long snapshotVersion;
            lock (mapGate)
            {
                if (version == writtenVersion)
                    return true;
                snapshotVersion = version;
                bytes = StoreFile.Encode(committed);
            }

            try
            {
                if (mainDenied)
                    throw new UnauthorizedAccessException("the file there could not be opened at start and is left as it is");
                if (mainBytes is not null)
                    WriteBackup(mainBytes);
                ReplaceFile(mainPath, bytes);
                int error = DirectorySync.Flush(folder);
                if (error != 0)
                    LogDirectorySyncFailed(error);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                failedAttempts++;
                if (failedAttempts == 1)
                {
                    LogWriteFailed(mainPath, ex);
                    mainThread.Post(() => toasts.ShowLong(SaveFailedToast));
                }
                return false;
            }

            mainBytes = bytes;
            writtenVersion = snapshotVersion;
            if (failedAttempts > 0)
            {
                LogWriteRecovered(mainPath, failedAttempts);
                failedAttempts = 0;
            }
            return true;
        }
    }

    // The previous generation is a safety net: when it cannot be written the player's
    // progress still goes to the main file.
    private void WriteBackup(byte[] previous)
    {
        try
        {
            ReplaceFile(backupPath, previous);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!backupFailing)
                LogBackupFailed(backupPath, ex);
            backupFailing = true;
            return;
        }
        if (backupFailing)
            LogBackupRecovered(backupPath);
        backupFailing = false;
    }

    // Temp file, fsync, rename over: at every instant the target holds the old or the new bytes.
    private void ReplaceFile(string path, byte[] bytes)
    {
        string temp = path + TempSuffix;
        try
        {
            using (FileStream stream = files.CreateForWriting(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            files.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DeleteTemp(temp);
            throw;
        }
    }

    private void DeleteTemp(string temp)
    {
        if (!File.Exists(temp))
            return; // nothing was made, or something that is not ours is in the way
        try
        {
            files.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LogTempLeft(temp, ex);
        }
    }

    private Dictionary<string, StoreValue> Load()
    {
        Dictionary<string, StoreValue>? loaded = TryLoad(mainPath, "corrupt", out byte[]? bytes);
        if (loaded is not null)
        {
            mainBytes = bytes;
            return loaded;
        }

        loaded = TryLoad(backupPath, "backup.corrupt", out _);
        if (loaded is not null)
        {
            LogLoadedBackup(backupPath);
            // Write the backup's content as the new main file at the next save.
            version = 1;
            return loaded;
        }
        return new Dictionary<string, StoreValue>(StringComparer.Ordinal);
    }

    private Dictionary<string, StoreValue>? TryLoad(string path, string asideTag, out byte[]? bytes)
    {
        bytes = null;
        BoundedRead read = BoundedFile.Read(files, path, StoreFile.MaxFileBytes);
        switch (read.Outcome)
        {
            case ReadOutcome.Missing:
                return null;
            case ReadOutcome.Denied:
                // Not damaged, only closed to us: left where it is, under its own name.
                LogDenied(path, read.Problem);
                if (path == mainPath)
                    mainDenied = true;
                return null;
            case ReadOutcome.Read:
                break;
            default:
                MoveAside(path, asideTag, read.Problem);
                return null;
        }

        Dictionary<string, StoreValue>? decoded = StoreFile.TryDecode(read.Bytes!, out string problem, out List<string> skipped);
        if (decoded is null)
        {
            MoveAside(path, asideTag, problem);
            return null;
        }
        if (skipped.Count > 0)
        {
            // The file as it was is kept for a look by hand; what could be read of it is
            // used, and written anew as the main file at the next save.
            MoveAside(path, asideTag, problem);
            version = 1;
            return decoded;
        }
        bytes = read.Bytes;
        return decoded;
    }

    // Never delete a damaged file: it may be recoverable by hand.
    private void MoveAside(string path, string asideTag, string problem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string baseName = $"playerdata.{asideTag}-{stamp}";
        string aside = Path.Combine(folder, baseName + ".json");
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = Path.Combine(folder, $"{baseName}-{n}.json");

        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside); // a folder in the file's place
            else
                files.Move(path, aside, overwrite: false);
            LogMovedAside(path, problem, aside);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LogMoveAsideFailed(path, problem, ex);
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Player data file {Path} is damaged ({Problem}); kept it as {Aside}")]
    private partial void LogMovedAside(string path, string problem, string aside);

    [LoggerMessage(Level = LogLevel.Error, Message = "Player data file {Path} is damaged ({Problem}) and could not be moved aside")]
    private partial void LogMoveAsideFailed(string path, string problem, Exception ex);

    [LoggerMessage(Level = LogLevel.Error, Message = "Player data file {Path} is there but cannot be used ({Problem}); it is left as it is, and nothing is saved over it until the game starts again")]
    private partial void LogDenied(string path, string problem);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Could not write the player data backup {Path}; the main file is saved without it")]
    private partial void LogBackupFailed(string path, Exception ex);

    [LoggerMessage(Level = LogLevel.Information, Message = "Wrote the player data backup {Path} again")]
    private partial void LogBackupRecovered(string path);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Could not remove the temporary file {Path}")]
    private partial void LogTempLeft(string path, Exception ex);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Loaded player data from the backup {Path}")]
    private partial void LogLoadedBackup(string path);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Could not save player data to {Path}; retrying")]
    private partial void LogWriteFailed(string path, Exception ex);

    [LoggerMessage(Level = LogLevel.Error, Message = "Player data changes since the last save to {Path} are lost: the final save failed")]
    private partial void LogLostAtExit(string path);

    [LoggerMessage(Level = LogLevel.Information, Message = "Saved player data to {Path} again after {Attempts} failed attempts")]
    private partial void LogWriteRecovered(string path, int attempts);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Could not flush the data folder's directory entries (errno {Errno})")]
    private partial void LogDirectorySyncFailed(int errno);
}
