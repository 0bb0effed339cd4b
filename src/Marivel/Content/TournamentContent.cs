/*
 * Reads the embedded tournament JSON into two read-only lists, the tournaments and the entrants'
 * names. Load parses once and shares the result. Parse checks the top level and then calls
 * ReadTiles before ReadEntrants, so when both parts are bad the error about the tiles is the one
 * reported. The JSON keys come from the C# names through nameof, so renaming a property here or in
 * TournamentTile also changes what the JSON must contain.
 */
using System.Text.Json;

namespace Marivel.Content;

/// <summary>
/// The tournaments on offer and the first names of the eight computer entrants, in the
/// order they take their places in the bracket.
/// </summary>
public sealed class TournamentContent
{
    public const string ResourceName = "Marivel.Content.tournaments.json";
    public const int EntrantCount = 8;
    public const int MaxTiles = 8;

    private static readonly Lazy<TournamentContent> Cached = new(() =>
    {
        using Stream? stream = typeof(TournamentContent).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private TournamentContent(TournamentTile[] tiles, string[] entrants)
    {
        // AsReadOnly wraps the array without copying it. That is enough because Parse passes
        // freshly built arrays to which it keeps no reference.
        this.tiles = Array.AsReadOnly(tiles);
        this.entrants = Array.AsReadOnly(entrants);
    }

    public IReadOnlyList<TournamentTile> tiles { get; }

    public IReadOnlyList<string> entrants { get; }

    /// <summary>
    /// The Lazy also keeps a failed read, so later calls throw the same exception again.
    /// </summary>
    public static TournamentContent Load() => Cached.Value;

    /// <summary>Reads the content; anything missing or out of range throws, as the app was built wrong.</summary>
    public static TournamentContent Parse(Stream? json)
    {
        if (json is null)
            throw new InvalidOperationException($"The embedded resource '{ResourceName}' is missing from the Marivel assembly.");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Broken("the content is not an object");
            return new TournamentContent(ReadTiles(root), ReadEntrants(root));
        }
        catch (JsonException e)
        {
            // Only parse errors are reworded here; the exceptions from Broken are of another type
            // and leave the try block with their own message.
            throw new InvalidOperationException($"The embedded resource '{ResourceName}' is not valid JSON: {e.Message}", e);
        }
    }

    private static TournamentTile[] ReadTiles(JsonElement root)
    {
        // Property names are matched case-sensitively, so the JSON key has to be lower-case
        // "tiles", just like the property.
        if (!root.TryGetProperty(nameof(TournamentContent.tiles), out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw Broken("\"tiles\" is missing or not an array");
        int count = list.GetArrayLength();
        if (count is 0 or > MaxTiles)
            throw Broken($"\"tiles\" has {count} entries; it needs 1 to {MaxTiles}");
        var tiles = new TournamentTile[count];
        int i = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            int total = Number(item, nameof(TournamentTile.TotalPrize), i);
            int min = Number(item, nameof(TournamentTile.MinPlayers), i);
            // The key is spelled "MaxPlayrs" in the JSON as well; changing the spelling on one
            // side only would make Number throw.
            int max = Number(item, nameof(TournamentTile.MaxPlayrs), i);
            // The count is drawn below the maximum, so it needs room above the minimum.
            if (total < 8 || min < 0 || max <= min)
                throw Broken($"\"tiles\"[{i}] needs a pot of at least 8 and a player range with its maximum above its minimum");
            // A range of 0 to 1 gets this far, while 5 to 5 has been refused. The index moves on
            // only after the checks, so their messages name the entry being read.
            tiles[i++] = new TournamentTile(total, min, max);
        }
        return tiles;
    }

    private static string[] ReadEntrants(JsonElement root)
    {
        // The kind has to be tested before the length, since GetArrayLength throws on anything but
        // an array. The exact count lets the loop below fill the names by position without
        // overrunning.
        if (!root.TryGetProperty(nameof(TournamentContent.entrants), out JsonElement list) || list.ValueKind != JsonValueKind.Array
            || list.GetArrayLength() != EntrantCount)
            throw Broken($"\"entrants\" needs exactly {EntrantCount} names");
        var names = new string[EntrantCount];
        int i = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
                throw Broken($"\"entrants\"[{i}] is not a name");
            names[i++] = item.GetString()!;
        }
        return names;
    }

    /// <summary>
    /// TryGetProperty throws on anything but an object, hence the kind test in front of it. A
    /// missing property, a fraction such as 2.5 or a number beyond 32 bits ends in Broken with the
    /// entry's index.
    /// </summary>
    private static int Number(JsonElement item, string name, int index) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out JsonElement v) && v.TryGetInt32(out int n)
            ? n
            : throw Broken($"\"tiles\"[{index}].{name} is not a whole number");

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
