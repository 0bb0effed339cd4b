using System.Diagnostics;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Puts a due reminder on the desktop through notify-send, started directly with its
/// arguments as a list (never through a shell); without it the reminder goes to the log.
/// The data folder's lock is opened close-on-exec, so the helper never holds it.
/// </summary>
public sealed class DesktopNotifier
{
    public const string Tool = "notify-send";
    public const string AppName = "Marivel";

    private readonly ILogger log;

    /// <param name="toolPath">The notify-send to start; null when there is none.</param>
    public DesktopNotifier(ILogger log, string? toolPath)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        ToolPath = toolPath;
    }

    public string? ToolPath { get; }

    /// <summary>A notifier using the notify-send found on PATH, if any.</summary>
    public static DesktopNotifier ForThisMachine(ILogger log) =>
        new(log, OperatingSystem.IsWindows() ? null : FindOnPath(Tool, Environment.GetEnvironmentVariable("PATH")));

    /// <summary>The first executable file of that name in the PATH's folders.</summary>
    public static string? FindOnPath(string tool, string? path)
    {
        ArgumentException.ThrowIfNullOrEmpty(tool);
        foreach (string dir in (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
                return candidate;
        }
        return null;
    }

    /// <summary>
    /// notify-send's arguments: the options, then "--", so a title or text that starts
    /// with a dash is shown as it is and never read as an option.
    /// </summary>
    public static IReadOnlyList<string> Arguments(string title, string text, NotificationImportance importance)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(text);
        string urgency = importance is NotificationImportance.Min or NotificationImportance.Low ? "low" : "normal";
        return ["--app-name=" + AppName, "--urgency=" + urgency, "--", title, text];
    }

    public void Show(ScheduledNotification notification, NotificationImportance importance)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (ToolPath is null)
        {
            log.LogInformation("Reminder: {Title} - {Text}", notification.Title, notification.Text);
            return;
        }
        var start = new ProcessStartInfo(ToolPath) { UseShellExecute = false, CreateNoWindow = true };
        foreach (string argument in Arguments(notification.Title, notification.Text, importance))
            start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start);
            if (process is null)
                return;
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                    log.LogWarning("{Tool} ended with code {Code}; the reminder {Title} may not have been shown.", Tool, process.ExitCode, notification.Title);
                process.Dispose();
            };
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            log.LogWarning("{Tool} could not be started ({Reason}). Reminder: {Title} - {Text}", Tool, e.Message, notification.Title, notification.Text);
        }
    }
}
