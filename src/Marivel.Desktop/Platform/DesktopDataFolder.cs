using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>The user's data folder on disk; files are replaced atomically.</summary>
public sealed class DesktopDataFolder : IDataFolder
{
    private readonly ILogger logger;

    public DesktopDataFolder(string root, ILogger logger)
    {
        Root = Path.GetFullPath(root);
        this.logger = logger;
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, DataFolderNames.Check(name));

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? ReadAllBytes(string name)
    {
        string path = PathOf(name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not read {File}: {Error}", name, e.Message);
            return null;
        }
    }

    public long? LengthOf(string name)
    {
        var info = new FileInfo(PathOf(name));
        return info.Exists ? info.Length : null;
    }

    public byte[]? ReadHead(string name, int maxBytes)
    {
        string path = PathOf(name);
        try
        {
            if (!File.Exists(path))
                return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[(int)Math.Min(Math.Max(0, maxBytes), stream.Length)];
            stream.ReadExactly(buffer);
            return buffer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not read {File}: {Error}", name, e.Message);
            return null;
        }
    }

    public bool WriteAllBytes(string name, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        string path = PathOf(name);
        string temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not write {File}: {Error}", name, e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                logger.LogDebug("Left a temporary file behind: {Error}", cleanup.Message);
            }
            return false;
        }
    }

    public void Delete(string name)
    {
        try
        {
            File.Delete(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not delete {File}: {Error}", name, e.Message);
        }
    }
}
