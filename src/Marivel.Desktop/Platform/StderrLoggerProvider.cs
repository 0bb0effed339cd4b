/*
 * Hands out loggers that drop messages below a minimum level and write the rest to standard error.
 * One static lock is shared by the loggers of every provider, so lines logged from several threads
 * at once come out one after another.
 */
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>One line per message on standard error (standard output is kept for results).</summary>
public sealed class StderrLoggerProvider(LogLevel minimum = LogLevel.Information) : ILoggerProvider
{
    private static readonly Lock Gate = new();

    public ILogger CreateLogger(string categoryName) => new StderrLogger(categoryName, minimum);

    public void Dispose()
    {
    }

    private sealed class StderrLogger(string category, LogLevel minimum) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// LogLevel.None is the highest value and would pass the comparison, so it is excluded by
        /// name.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= minimum && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            // None was turned away above, so the last arm is where Critical lands.
            string level = logLevel switch
            {
                LogLevel.Trace => "trce",
                LogLevel.Debug => "dbug",
                LogLevel.Information => "info",
                LogLevel.Warning => "warn",
                LogLevel.Error => "fail",
                _ => "crit",
            };
            string line = $"{level}: {category}: {formatter(state, exception)}";
            // Only the exception's type and message are added, without its stack trace.
            if (exception is not null)
                line += $" ({exception.GetType().Name}: {exception.Message})";
            lock (Gate)
                Console.Error.WriteLine(line);
        }
    }
}
