/*
 * Keeps a single text record that other programs may replace between calls. Read separates three
 * cases by its pair: (false, null) when off or no file is there, (true, text) for a readable
 * record, and (true, null) for one that exists but cannot be used, so the caller need not mistake
 * it for an absent one. Write builds a temporary file and renames it over the record, returning
 * false when the disk refuses.
 */
using System.Text;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The progress record as one small text file in a folder the player names (one that
/// another program keeps in sync between machines). No folder named: off.
/// </summary>
public sealed class FolderProgressRecord(string? folder, ILogger log) : IProgressRecordStore
{
    public const string FileName = "marivel-progress.txt";

    public bool IsOn => !string.IsNullOrWhiteSpace(folder);

    /// <summary>
    /// Needs IsOn to hold, since GetFullPath throws on null; Read and Write both check that first.
    /// </summary>
    private string FilePath => Path.Combine(Path.GetFullPath(folder!), FileName);

    public (bool Exists, string? Text) Read(int maxBytes)
    {
        if (!IsOn)
            return (false, null);
        BoundedRead read = BoundedFile.Read(FilePath, maxBytes);
        switch (read.Outcome)
        {
            case ReadOutcome.Missing:
                return (false, null);
            case ReadOutcome.Read:
                try
                {
                    // The strict decoder throws on bad bytes rather than swapping in replacement
                    // characters. Trim means a record comes back without its outer whitespace,
                    // such as a final newline.
                    return (true, new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(read.Bytes!).Trim());
                }
                catch (DecoderFallbackException)
                {
                    log.LogWarning("The progress record in {Folder} is not text; it is left as it is", folder);
                    return (true, null);
                }
            default:
                log.LogWarning("The progress record in {Folder} could not be read: {Problem}", folder, read.Problem);
                return (true, null);
        }
    }

    public bool Write(string record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!IsOn)
            return false;
        string path = FilePath;
        // Eight random hex digits keep two writers off each other's temporary file, and staying in
        // the same folder lets the move be a plain rename.
        string temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(record));
                // The bytes must reach the disk before the rename, or a power cut could leave the
                // record's name on incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.LogWarning("The progress record could not be written to {Folder}: {Error}", folder, e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                log.LogDebug("Left a temporary file behind: {Error}", cleanup.Message);
            }
            return false;
        }
    }
}
