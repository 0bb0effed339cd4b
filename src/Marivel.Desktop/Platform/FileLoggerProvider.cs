/*
 * Funnels the lines of all loggers made here into one append stream. CreateLogger hands out
 * FileLogger objects, which filter and format a line and pass it to the provider's Write; the gate
 * keeps lines from different threads whole and apart from Dispose. A null writer means logging is
 * off: after a failed open, a failed write or Dispose, lines are dropped quietly.
 */
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Appends log lines to a file in the data folder, starting a fresh file (keeping one
/// old one) when it grows past a megabyte.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    private const long MaxBytes = 1024 * 1024;
    private readonly Lock gate = new();
    private readonly string path;
    private StreamWriter? writer;

    public FileLoggerProvider(string path)
    {
        this.path = path;
        try
        {
            // Opening a FIFO to write waits for a reader: the game would never start.
            if (BoundedFile.HoldsOtherThanAFile(path))
                throw new IOException("it is not a regular file");
            // The size is checked only at opening, so one session may run past the limit. The move
            // must come before the stream opens, and it replaces any earlier ".1".
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
                File.Move(path, path + ".1", overwrite: true);
            // AutoFlush hands each line to the system at once, so a crash of the game does not
            // take buffered lines with it.
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No log exists yet to report to, so the console gets the reason and the game starts
            // without a file.
            Console.Error.WriteLine($"marivel: cannot write the log file {path}: {e.Message}");
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Write(string line)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                // Giving up on the stream here means later lines are skipped instead of failing
                // one by one.
                writer = null;
            }
        }
    }

    private sealed class FileLogger(FileLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            string message = formatter(state, exception);
            string line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {logLevel} {category}: {message}";
            if (exception is not null)
                line += " | " + exception.GetType().Name + ": " + exception.Message;
            owner.Write(line);
        }
    }
}
