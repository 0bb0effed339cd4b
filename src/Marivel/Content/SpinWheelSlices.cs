using System.Text.Json;
using Marivel.Engine.UI;
using Marivel.MiniGames;
using Marivel.Ui;

namespace Marivel.Content;

/// <summary>
/// The shipped spin wheel's slices: label, picture, weight and colour of each, in the
/// order of the prize table. The weights add up to a divisor of 1000, so every draw
/// from 0 to 999 lands on a slice exactly, however the shares are added.
/// </summary>
public static class SpinWheelSlices
{
    public const string ResourceName = "Marivel.Content.spin-wheel.json";
    public const int Count = 20;

    private static readonly Lazy<IReadOnlyList<SpinItem>> Cached = new(() =>
    {
        using Stream? stream = typeof(SpinWheelSlices).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    /// <summary>A fresh copy of the shipped slices (a wheel may change its own).</summary>
    public static List<SpinItem> Load() =>
        [.. Cached.Value.Select(s => new SpinItem { text = s.text, icon = s.icon, chance = s.chance, color = s.color })];

    /// <summary>Reads the slices; content that breaks the rules above means a bad build, so it throws.</summary>
    public static IReadOnlyList<SpinItem> Parse(Stream? json)
    {
        if (json is null)
            throw new InvalidOperationException($"The embedded resource '{ResourceName}' is missing; check that Content/spin-wheel.json is built as an embedded resource.");
        var items = new List<SpinItem>();
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            foreach (JsonElement slice in doc.RootElement.GetProperty("slices").EnumerateArray())
            {
                string icon = slice.GetProperty("icon").GetString() ?? "";
                if (!PicturePaths.Contains(icon))
                    throw Broken($"slice {items.Count} names the picture '{icon}', which is not in the picture table");
                int chance = slice.GetProperty("chance").GetInt32();
                if (chance < 0)
                    throw Broken($"slice {items.Count} has a negative weight");
                items.Add(new SpinItem
                {
                    text = slice.GetProperty("text").GetString() ?? "",
                    icon = icon,
                    chance = chance,
                    color = Rgba.Hex(slice.GetProperty("color").GetString() ?? ""),
                });
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw Broken(e.Message);
        }
        if (items.Count != Count)
            throw Broken($"it has {items.Count} slices, not {Count}");
        int total = items.Sum(i => i.chance);
        if (total <= 0 || SpinWheelManager.DrawRange % total != 0)
            throw Broken($"its weights add up to {total}, which does not divide {SpinWheelManager.DrawRange}");
        return items;
    }

    private static InvalidDataException Broken(string why) => new($"The spin wheel's content is broken: {why}.");
}
