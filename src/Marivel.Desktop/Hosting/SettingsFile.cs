using System.Text.Json;
using Marivel.Desktop.Platform;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// Reads appsettings.json so that no file there can stop the game: a missing one is
/// nothing, and one that cannot be read or holds no JSON object is logged (which file,
/// why) and left out, so the built-in defaults stand.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "appsettings.json";

    /// <summary>Far more than the few addresses and identifiers the file holds.</summary>
    public const long MaxBytes = 256 * 1024;

    /// <summary>The settings in the file, or null when there are none to use.</summary>
    public static IConfiguration? Read(string path, ILogger log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        BoundedRead read = BoundedFile.Read(path, MaxBytes);
        if (read.Outcome == ReadOutcome.Missing)
            return null;
        if (!read.IsRead)
            return Unused(log, path, read.Problem);
        try
        {
            return new ConfigurationBuilder().AddJsonStream(new MemoryStream(read.Bytes!)).Build();
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidDataException)
        {
            string why = e.InnerException is { } inner ? $"{e.Message} {inner.Message}" : e.Message;
            return Unused(log, path, why);
        }
    }

    private static IConfiguration? Unused(ILogger log, string path, string problem)
    {
        log.LogWarning("The settings file {File} is not used, so the built-in settings are: {Problem}", path, problem);
        return null;
    }
}
