/*
 * Turns the embedded shop JSON into one list of tiles per category panel, and hands the result out
 * only once the whole content has been checked. Load parses the resource on first use and then
 * shares the same object. Parse walks the categories, ReadSection builds the tiles of one
 * category, and Indices reads the number lists it needs. SectionNames, the order of
 * ShopCategory.All and each category's Panel number have to agree, because the lists are stored by
 * position and looked up by Panel.
 */
using System.Globalization;
using System.Text.Json;
using Marivel.Shop;

namespace Marivel.Content;

/// <summary>
/// What the shop's five category panels offer: which tiles in which order, which items
/// sell for gems and at what price, and which tiles count as always owned.
/// </summary>
public sealed class ShopItems
{
    public const string ResourceName = "Marivel.Content.shop-items.json";

    /// <summary>The most a gem price may ask: far above anything a player could hold by play.</summary>
    public const int MaxGemPrice = 100_000;

    /// <summary>
    /// The position is the category's Panel number: Panel 0 reads "themes" and Panel 4 reads
    /// "dice". A further panel needs a name here, or the look-up in Parse runs out of range.
    /// </summary>
    private static readonly string[] SectionNames = ["themes", "boards", "pawns", "badges", "dice"];

    /// <summary>
    /// Lazy runs the read once even when several threads ask together. It keeps an exception too,
    /// so after a failed read later calls to Load throw the same error instead of trying again.
    /// </summary>
    private static readonly Lazy<ShopItems> Cached = new(() =>
    {
        using Stream? stream = typeof(ShopItems).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private readonly IReadOnlyList<IReadOnlyList<ShopTile>> byPanel;

    private ShopItems(IReadOnlyList<IReadOnlyList<ShopTile>> byPanel) => this.byPanel = byPanel;

    /// <summary>The tiles of a category, in the order its panel shows them.</summary>
    public IReadOnlyList<ShopTile> Tiles(ShopCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        return byPanel[category.Panel];
    }

    public static ShopItems Load() => Cached.Value;

    /// <summary>Reads the shop's JSON; content that does not fit the categories means a bad build, so it throws.</summary>
    public static ShopItems Parse(Stream? json)
    {
        if (json is null)
            throw Broken("it is missing from the Marivel assembly");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Broken("the top level is not a JSON object");
            var panels = new List<IReadOnlyList<ShopTile>>();
            // Lists are appended in the order of All, yet Tiles picks them by Panel, so All has to
            // yield Panel 0, 1, 2 and so on; otherwise a category would show another one's tiles.
            foreach (ShopCategory category in ShopCategory.All)
                panels.Add(ReadSection(root, SectionNames[category.Panel], category));
            return new ShopItems(panels);
        }
        catch (JsonException e)
        {
            throw Broken("it is not valid JSON: " + e.Message);
        }
    }

    private static ShopTile[] ReadSection(JsonElement root, string name, ShopCategory category)
    {
        if (!root.TryGetProperty(name, out JsonElement section) || section.ValueKind != JsonValueKind.Object)
            throw Broken($"\"{name}\" is missing or not an object");
        List<int> tiles = Indices(section, name, "tiles", category);
        if (tiles.Count == 0)
            throw Broken($"\"{name}\" offers no tiles");
        if (tiles.Distinct().Count() != tiles.Count)
            throw Broken($"\"{name}\" lists a tile twice");
        // A missing "unlocked" list gives an empty set, so no tile of the category is always
        // owned.
        var unlocked = new HashSet<int>(Indices(section, name, "unlocked", category));
        var gems = new Dictionary<int, int>();
        if (section.TryGetProperty("gemPrices", out JsonElement prices))
        {
            if (prices.ValueKind != JsonValueKind.Object)
                throw Broken($"\"{name}.gemPrices\" is not an object");
            foreach (JsonProperty p in prices.EnumerateObject())
            {
                // NumberStyles.None takes digits only, so "-1" and " 4" are refused. The tile
                // check means a price can't be left behind for an item the panel doesn't offer.
                if (!int.TryParse(p.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || !tiles.Contains(index))
                    throw Broken($"\"{name}.gemPrices\" names \"{p.Name}\", which is not one of its tiles");
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int gem) || gem is < 1 or > MaxGemPrice)
                    throw Broken($"\"{name}.gemPrices.{p.Name}\" is not a price from 1 to {MaxGemPrice}");
                gems[index] = gem;
            }
        }
        // An item without a price gets 0, which can't be confused with a real price because those
        // start at 1. With tiles [2, 0], a price of 50 for "0" and unlocked [2], the result is (2,
        // 0, true), then (0, 50, false).
        return [.. tiles.Select(i => new ShopTile(i, gems.GetValueOrDefault(i), unlocked.Contains(i)))];
    }

    private static List<int> Indices(JsonElement section, string name, string field, ShopCategory category)
    {
        var found = new List<int>();
        // An absent field counts as an empty list, which makes "unlocked" optional; for "tiles"
        // the caller then rejects the empty result.
        if (!section.TryGetProperty(field, out JsonElement list))
            return found;
        if (list.ValueKind != JsonValueKind.Array)
            throw Broken($"\"{name}.{field}\" is not an array");
        foreach (JsonElement item in list.EnumerateArray())
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number; for
            // 1.5 or a value beyond 32 bits it returns false.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int index) || !category.Holds(index))
                throw Broken($"\"{name}.{field}\" holds {item.GetRawText()}, not an item from {category.First} to {category.Last}");
            found.Add(index);
        }
        return found;
    }

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
