/*
 * Chooses per-user folders by falling through from the most explicit setting to a platform
 * default. The methods only build paths, so the caller creates the folder, as DesktopSession.Open
 * does for the data.
 */
namespace Marivel.Desktop.Hosting;

/// <summary>Where the player's data and the drawn-art cache live.</summary>
public static class DesktopPaths
{
    public const string AppFolder = "marivel";

    /// <summary>$XDG_DATA_HOME/marivel, else ~/.local/share/marivel (the platform's own folder elsewhere).</summary>
    public static string DataFolder(string? overrideDir)
    {
        // An override is used as given, without AppFolder added; a relative one is resolved
        // against the current directory, so "games" run from /tmp gives /tmp/games.
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG value is ignored, as the XDG convention asks, and the default below
        // applies.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolder);
        if (OperatingSystem.IsLinux())
            return Path.Combine(Home(), ".local", "share", AppFolder);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
    }

    /// <summary>$XDG_CACHE_HOME/marivel, else ~/.cache/marivel.</summary>
    public static string CacheFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolder);
        if (OperatingSystem.IsLinux())
            return Path.Combine(Home(), ".cache", AppFolder);
        return Path.Combine(Path.GetTempPath(), AppFolder);
    }

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
