namespace Marivel.Desktop.Art;

/// <summary>The paths of a numbered family, as the picture table lists them, and the number of each (its place in the list).</summary>
internal sealed class NumberedPaths
{
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public NumberedPaths(IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        for (int i = 0; i < paths.Count; i++)
            index[paths[i]] = i;
        Paths = paths;
    }

    public IReadOnlyList<string> Paths { get; }

    public bool TryIndex(string? path, out int number)
    {
        number = 0;
        return path is not null && index.TryGetValue(path, out number);
    }
}
