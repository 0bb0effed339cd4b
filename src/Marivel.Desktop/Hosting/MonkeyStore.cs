using Marivel.Core;
using Marivel.Desktop.Platform;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// The desktop's own player data store in a folder, for the monkey: written through to its
/// file frame by frame as in the game, so a folder the monkey used can be played on again,
/// and checked against that file now and then.
/// </summary>
public sealed class MonkeyStore(string folder, ILoggerFactory logging) : IDisposable
{
    private FilePlayerDataStore? store;

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Makes the store for the harness's stage; its frame's changes go to the writer after each frame.</summary>
    public IPlayerDataStore Open(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        store = new FilePlayerDataStore(Folder, stage.MainThread, stage.Toasts, logging.CreateLogger("Marivel.Store"));
        stage.AfterUpdate += store.EndFrame;
        return store;
    }

    /// <summary>Saves, reads the file back and compares: null when the file holds exactly what the game sees.</summary>
    public string? Check()
    {
        if (store is null)
            return null;
        store.Save();
        string path = Path.Combine(Folder, FilePlayerDataStore.FileName);
        if (!File.Exists(path))
            return KeyTable.Fixed.Any(k => store.HasKey(k.Name)) ? $"the store's file {path} is missing" : null;
        BoundedRead read = BoundedFile.Read(path, StoreFile.MaxFileBytes);
        if (!read.IsRead)
            return $"the store's file cannot be read: {read.Problem}";
        Dictionary<string, StoreValue>? saved = StoreFile.TryDecode(read.Bytes!, out string problem, out List<string> skipped);
        if (saved is null)
            return $"the store's file is damaged: {problem}";
        if (skipped.Count > 0)
            return $"the store's file has entries of the wrong kind: {string.Join(", ", skipped)}";
        foreach ((string key, StoreValue value) in saved)
        {
            bool same = value.IsInt ? store.IsInt(key) && store.GetInt(key) == value.Int : store.HasKey(key) && !store.IsInt(key) && store.GetString(key) == value.Text;
            if (!same)
                return $"the store's file holds another {key} than the game";
        }
        foreach (KeyInfo key in KeyTable.Fixed)
        {
            if (store.HasKey(key.Name) && !saved.ContainsKey(key.Name))
                return $"the store's file lacks {key.Name}";
        }
        return null;
    }

    public void Dispose() => store?.Dispose();
}
