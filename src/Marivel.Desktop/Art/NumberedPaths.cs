using System.Globalization;

namespace Marivel.Desktop.Art;

/// <summary>The paths of a numbered family ("prefix" + 0 … count − 1) and the number of each.</summary>
internal sealed class NumberedPaths
{
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public NumberedPaths(string prefix, int count, int first = 0)
    {
        var paths = new List<string>(count);
        for (int i = first; i < first + count; i++)
        {
            string p = prefix + i.ToString(CultureInfo.InvariantCulture);
            paths.Add(p);
            index[p] = i;
        }
        Paths = paths;
    }

    public IReadOnlyList<string> Paths { get; }

    public bool TryIndex(string? path, out int number)
    {
        number = 0;
        return path is not null && index.TryGetValue(path, out number);
    }
}
