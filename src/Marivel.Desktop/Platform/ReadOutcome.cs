namespace Marivel.Desktop.Platform;

/// <summary>How a bounded read of a file went.</summary>
public enum ReadOutcome
{
    Read,
    Missing,

    /// <summary>Something other than a regular file is there: a directory, FIFO, socket or device.</summary>
    NotAFile,
    TooLarge,

    /// <summary>The file is there but may not be opened (its permissions, or another user's).</summary>
    Denied,

    /// <summary>Any other input or output error.</summary>
    Failed,
}
