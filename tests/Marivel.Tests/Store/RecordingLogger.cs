/*
 * Formats each message as it arrives and queues it with its level, so a test can later filter by
 * severity.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Marivel.Tests.Store;

/// <summary>Keeps every log line so tests can check what the store reported.</summary>
public sealed class RecordingLogger : ILogger
{
    public ConcurrentQueue<(LogLevel Level, string Message)> Lines { get; } = new();

    /// <summary>
    /// Relies on the order of LogLevel: asking for Warning also returns errors and critical lines.
    /// </summary>
    public IEnumerable<string> AtLeast(LogLevel level) =>
        Lines.Where(l => l.Level >= level).Select(l => l.Message);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// Always true, so callers that ask first do not skip a message.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        ArgumentNullException.ThrowIfNull(formatter);
        Lines.Enqueue((logLevel, formatter(state, exception)));
    }
}
