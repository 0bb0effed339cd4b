/*
 * Reads the avatar price list from JSON embedded in the assembly and checks it as a whole before
 * anyone sees it. Load runs Parse once, on first use, and hands out the same read-only list from
 * then on. Parse is all or nothing: the first broken rule throws an InvalidOperationException
 * naming the resource and the problem, so no partial list gets out.
 */
using System.Text.Json;
using Marivel.Ui;

namespace Marivel.Content;

/// <summary>
/// The built-in avatars a player can buy for gems: each one's picture number, gem price
/// and the key its ownership marker is stored under. The shop's gallery and the profile's
/// both show this list.
/// </summary>
public sealed class AvatarOffers
{
    public const string ResourceName = "Marivel.Content.avatars.json";

    public const int MaxPrice = 100_000;

    /// <summary>Ownership keys are short plain names, so they can never collide with a store file's syntax.</summary>
    public const int MaxKeyLength = 40;

    /// <summary>
    /// Lazy remembers a failure too: if Parse throws here, each later Load rethrows that exception
    /// instead of reading again.
    /// </summary>
    private static readonly Lazy<AvatarOffers> Cached = new(() =>
    {
        using Stream? stream = typeof(AvatarOffers).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private AvatarOffers(AvatarOffer[] offers) => All = Array.AsReadOnly(offers);

    /// <summary>In the order the galleries show them.</summary>
    public IReadOnlyList<AvatarOffer> All { get; }

    public static AvatarOffers Load() => Cached.Value;

    public static AvatarOffers Parse(Stream? json)
    {
        if (json is null)
            throw Broken("it is missing from the Marivel assembly");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("avatars", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
                throw Broken("\"avatars\" is missing or not an array");
            var offers = new List<AvatarOffer>();
            foreach (JsonElement item in list.EnumerateArray())
            {
                // Each pass adds one offer or throws, so the count so far is this item's
                // zero-based position, used in the error texts.
                int i = offers.Count;
                if (item.ValueKind != JsonValueKind.Object)
                    throw Broken($"avatar {i} is not an object");
                // The top number is one below the picture count because pictures count from 0.
                int number = Int(item, "number", i, 0, PicturePaths.AvatarCount - 1);
                int price = Int(item, "price", i, 0, MaxPrice);
                if (!item.TryGetProperty("key", out JsonElement k) || k.ValueKind != JsonValueKind.String || !IsPlainKey(k.GetString()!))
                    throw Broken($"avatar {i} has no plain ownership key of 1 to {MaxKeyLength} letters and digits");
                offers.Add(new AvatarOffer(number, price, k.GetString()!));
            }
            if (offers.Count == 0)
                throw Broken("no avatar is offered");
            if (offers.Select(o => o.number).Distinct().Count() != offers.Count)
                throw Broken("an avatar is offered twice");
            // Ordinal comparison keeps "Key1" and "key1" apart as two keys.
            if (offers.Select(o => o.PlayerprefsValue).Distinct(StringComparer.Ordinal).Count() != offers.Count)
                throw Broken("two avatars share an ownership key");
            return new AvatarOffers([.. offers]);
        }
        catch (JsonException e)
        {
            // Only parser errors are reworded here; the exceptions Broken makes above are of
            // another type and pass through unchanged.
            throw Broken("it is not valid JSON: " + e.Message);
        }
    }

    private static int Int(JsonElement item, string field, int i, int min, int max)
    {
        // TryGetInt32 turns down fractions and overflow, so 2.5 fails like a missing field; both
        // bounds are allowed, so a price of 0 passes.
        if (!item.TryGetProperty(field, out JsonElement v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n) || n < min || n > max)
            throw Broken($"avatar {i} has no \"{field}\" from {min} to {max}");
        return n;
    }

    private static bool IsPlainKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength && key.All(char.IsAsciiLetterOrDigit);

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
