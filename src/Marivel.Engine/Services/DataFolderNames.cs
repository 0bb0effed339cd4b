/*
 * Returns an acceptable name unchanged, so the call can be used inline, and throws
 * ArgumentException for anything else, null included.
 */
namespace Marivel.Engine.Services;

/// <summary>Keeps data-folder names to plain file names.</summary>
public static class DataFolderNames
{
    public static string Check(string name)
    {
        // The rooted test also catches Windows drive forms such as "C:x", which contain no
        // separator.
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.Contains('/', StringComparison.Ordinal)
            || name.Contains('\\', StringComparison.Ordinal) || name.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(name))
            throw new ArgumentException($"Not a plain file name: '{name}'", nameof(name));
        return name;
    }
}
