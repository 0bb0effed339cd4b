using System.Globalization;
using System.Text.Json;

namespace Marivel.Harness;

/// <summary>The one-line JSON both games' simulations print.</summary>
internal static class SimulationJson
{
    /// <summary>The shared head (matches, wins by side in side order, unfinished) followed by a game's own figures.</summary>
    public static string Line(int matches, IReadOnlyDictionary<int, int> wins, int unfinished, IEnumerable<(string Name, double Value)> figures)
    {
        var bySide = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (side, count) in wins.OrderBy(w => w.Key))
            bySide[side.ToString(CultureInfo.InvariantCulture)] = count;
        var fields = new Dictionary<string, object>
        {
            ["matches"] = matches,
            ["wins"] = bySide,
            ["unfinished"] = unfinished,
        };
        foreach (var (name, value) in figures)
            fields[name] = value;
        return JsonSerializer.Serialize(fields);
    }
}
