using System.Globalization;
using System.Text.Json;

namespace Marivel.Harness;

/// <summary>The one-line JSON both games' simulations print.</summary>
internal static class SimulationJson
{
    /// <summary>The shared head (matches, wins by side in side order, unfinished) followed by a game's own figures.</summary>
    public static string Line(int matches, IReadOnlyDictionary<int, int> wins, int unfinished, IEnumerable<(string Name, double Value)> figures)
    {
        ArgumentNullException.ThrowIfNull(wins);
        ArgumentNullException.ThrowIfNull(figures);
        // Written by hand rather than by the serializer's reflection, which a natively
        // compiled build does not carry.
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("matches", matches);
            json.WriteStartObject("wins");
            foreach (var (side, count) in wins.OrderBy(w => w.Key.ToString(CultureInfo.InvariantCulture), StringComparer.Ordinal))
                json.WriteNumber(side.ToString(CultureInfo.InvariantCulture), count);
            json.WriteEndObject();
            json.WriteNumber("unfinished", unfinished);
            foreach (var (name, value) in figures)
                json.WriteNumber(name, value);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
