using System.Text.Json;

namespace Marivel.Content;

/// <summary>
/// The names and portraits of the opponents a Ludo match can put across the board:
/// the three computer personas (easy, hard, pro) and the 240 online player names.
/// The online name at index N goes with the portrait "Profile_images/N".
/// </summary>
public sealed class LudoOpponents
{
    public const string ResourceName = "Marivel.Content.ludo-opponents.json";
    public const int PersonaCount = 3;
    public const int OnlineCount = 240;

    private static readonly Lazy<LudoOpponents> Cached = new(() =>
    {
        using Stream? stream = typeof(LudoOpponents).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private LudoOpponents(string[] botnames, string[] botpics, string[] otherPlayerName)
    {
        this.botnames = Array.AsReadOnly(botnames);
        this.botpics = Array.AsReadOnly(botpics);
        OtherPlayerName = Array.AsReadOnly(otherPlayerName);
    }

    /// <summary>The computer personas' names, easy first, then hard and pro.</summary>
    public IReadOnlyList<string> botnames { get; }

    /// <summary>The computer personas' portraits, in the same order as <see cref="botnames"/>.</summary>
    public IReadOnlyList<string> botpics { get; }

    /// <summary>The online opponents' names; the order is fixed because the index also picks the portrait.</summary>
    public IReadOnlyList<string> OtherPlayerName { get; }

    /// <summary>The content embedded in the app, read once.</summary>
    public static LudoOpponents Load() => Cached.Value;

    /// <summary>
    /// Reads the opponents' JSON. A missing stream, broken JSON or lists of the wrong
    /// length mean the app was built with bad content, so they throw.
    /// </summary>
    public static LudoOpponents Parse(Stream? json)
    {
        if (json is null)
            throw new InvalidOperationException(
                $"The embedded resource '{ResourceName}' is missing from the Marivel assembly; check that Content/ludo-opponents.json is built as an embedded resource.");

        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Broken("the top level is not a JSON object");

            return new LudoOpponents(
                ReadList(root, nameof(botnames), PersonaCount),
                ReadList(root, nameof(botpics), PersonaCount),
                ReadList(root, nameof(OtherPlayerName), OnlineCount));
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"The embedded resource '{ResourceName}' is not valid JSON: {e.Message}", e);
        }
    }

    private static string[] ReadList(JsonElement root, string name, int count)
    {
        if (!root.TryGetProperty(name, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw Broken($"\"{name}\" is missing or not an array");
        if (list.GetArrayLength() != count)
            throw Broken($"\"{name}\" has {list.GetArrayLength()} entries instead of {count}");

        var values = new string[count];
        int i = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
                throw Broken($"\"{name}\"[{i}] is not a string");
            values[i++] = item.GetString()!;
        }
        return values;
    }

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
