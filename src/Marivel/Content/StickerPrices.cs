using System.Text.Json;

namespace Marivel.Content;

/// <summary>
/// How many rewarded videos unlock each of the fourteen stickers: shown on the match's
/// sticker buttons and counted by the stickers' shop tiles.
/// </summary>
public sealed class StickerPrices
{
    public const string ResourceName = "Marivel.Content.stickers.json";

    // A sticker should never take more than an evening of videos.
    public const int HighestPrice = 20;

    private static readonly Lazy<StickerPrices> Cached = new(() =>
    {
        using Stream? stream = typeof(StickerPrices).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private readonly int[] prices;

    private StickerPrices(int[] prices) => this.prices = prices;

    public int Count => prices.Length;

    /// <summary>The videos sticker <paramref name="number"/> costs.</summary>
    public int Price(int number) => prices[number];

    public static StickerPrices Load() => Cached.Value;

    /// <summary>Reads the prices: one entry per sticker, numbered 0 to 13 in order, each 1 to 20 videos.</summary>
    public static StickerPrices Parse(Stream? json)
    {
        if (json is null)
            throw Broken("the resource is missing; check that Content/stickers.json is built as an embedded resource");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("stickers", out JsonElement list)
                || list.ValueKind != JsonValueKind.Array)
                throw Broken("\"stickers\" is missing or not an array");
            if (list.GetArrayLength() != Online.Stickers.Count)
                throw Broken($"there are {list.GetArrayLength()} stickers instead of {Online.Stickers.Count}");
            var prices = new int[Online.Stickers.Count];
            int i = 0;
            foreach (JsonElement item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object
                    || !item.TryGetProperty("number", out JsonElement number) || !WholeNumber(number, out int n) || n != i
                    || !item.TryGetProperty("price", out JsonElement price) || !WholeNumber(price, out int p))
                    throw Broken($"entry {i} needs \"number\": {i} and a whole \"price\"");
                if (p < 1 || p > HighestPrice)
                    throw Broken($"sticker {i} costs {p} videos; a price is 1 to {HighestPrice}");
                prices[i++] = p;
            }
            return new StickerPrices(prices);
        }
        catch (JsonException e)
        {
            throw Broken("it is not valid JSON: " + e.Message);
        }
    }

    private static bool WholeNumber(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
