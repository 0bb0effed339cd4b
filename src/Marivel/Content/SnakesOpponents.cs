using System.Text.Json;

namespace Marivel.Content;

/// <summary>
/// The names a Snakes and Ladders online opponent can carry, shared by the search and the
/// player cards. The name at index N goes with the portrait "Profile_images/N", so the list
/// holds at most as many names as there are portraits.
/// </summary>
public sealed class SnakesOpponents
{
    public const string ResourceName = "Marivel.Content.snakes-opponents.json";
    public const int MaxCount = Ui.PicturePaths.PortraitCount;

    private static readonly Lazy<SnakesOpponents> Cached = new(() =>
    {
        using Stream? stream = typeof(SnakesOpponents).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private SnakesOpponents(string[] names) => this.names = Array.AsReadOnly(names);

    public IReadOnlyList<string> names { get; }

    public static SnakesOpponents Load() => Cached.Value;

    /// <summary>Reads the list; missing, broken, empty or over-long content throws, as the app was built wrong.</summary>
    public static SnakesOpponents Parse(Stream? json)
    {
        if (json is null)
            throw new InvalidOperationException($"The embedded resource '{ResourceName}' is missing from the Marivel assembly.");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(nameof(names), out JsonElement list)
                || list.ValueKind != JsonValueKind.Array)
                throw Broken("\"names\" is missing or not an array");
            int count = list.GetArrayLength();
            if (count is 0 or > MaxCount)
                throw Broken($"\"names\" has {count} entries; it needs 1 to {MaxCount}, one per portrait at most");
            var values = new string[count];
            int i = 0;
            foreach (JsonElement item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
                    throw Broken($"\"names\"[{i}] is not a name");
                values[i++] = item.GetString()!;
            }
            return new SnakesOpponents(values);
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"The embedded resource '{ResourceName}' is not valid JSON: {e.Message}", e);
        }
    }

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
