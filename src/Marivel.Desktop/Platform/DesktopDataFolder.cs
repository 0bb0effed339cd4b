/*
 * Keeps named files in one root directory, which the constructor creates if it is not there.
 * PathOf turns a name into a path after DataFolderNames.Check, and all the reads, writes and
 * deletes go through it. Reads are bounded by BoundedFile and pass through Bytes, which logs
 * failures. Writes fill a temporary file and move it over the target, and both writes and deletes
 * then raise Changed.
 */
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>The user's data folder on disk; files are replaced atomically.</summary>
public sealed class DesktopDataFolder : IDataFolder
{
    /// <summary>
    /// The largest file read from the folder: the player's photo is the biggest thing
    /// kept there, and it is turned away beyond this size anyway.
    /// </summary>
    public const long MaxFileBytes = ImageHeader.MaxBytes;

    private readonly ILogger logger;

    public DesktopDataFolder(string root, ILogger logger)
    {
        // Made absolute once, so a later change of the working directory does not move the folder.
        Root = Path.GetFullPath(root);
        this.logger = logger;
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>A file was replaced or deleted (on the thread that did it), so a picture made from it is stale.</summary>
    public event Action<string>? Changed;

    public string PathOf(string name) => Path.Combine(Root, DataFolderNames.Check(name));

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? ReadAllBytes(string name) => Bytes(name, BoundedFile.Read(PathOf(name), MaxFileBytes));

    public long? LengthOf(string name)
    {
        // FileInfo caches one lookup, so Exists and Length agree even if the file is deleted
        // between them.
        var info = new FileInfo(PathOf(name));
        return info.Exists ? info.Length : null;
    }

    /// <summary>
    /// A negative maxBytes counts as 0.
    /// </summary>
    public byte[]? ReadHead(string name, int maxBytes) =>
        Bytes(name, BoundedFile.ReadHead(PathOf(name), Math.Max(0, maxBytes)));

    /// <summary>
    /// A missing file is an ordinary answer and is not logged; other outcomes except a successful
    /// read are.
    /// </summary>
    private byte[]? Bytes(string name, BoundedRead read)
    {
        if (read.Outcome is not (ReadOutcome.Read or ReadOutcome.Missing))
            logger.LogWarning("Could not read {File}: {Error}", name, read.Problem);
        return read.Bytes;
    }

    public bool WriteAllBytes(string name, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        string path = PathOf(name);
        // Placed beside the target so the move stays on one volume; "a.json" gets a name like
        // "a.json.1f3a9c07.tmp".
        string temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                // Forced to disk before the move, or a power cut could leave the final name on
                // unwritten data.
                stream.Flush(flushToDisk: true);
            }
            // The stream must be closed by now, since it was opened with FileShare.None.
            File.Move(temp, path, overwrite: true);
            Changed?.Invoke(name);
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
            // File.Delete accepts a file that is already gone, so Changed is raised then too.
            File.Delete(PathOf(name));
            Changed?.Invoke(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not delete {File}: {Error}", name, e.Message);
        }
    }
}
