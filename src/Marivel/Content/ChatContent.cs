using System.Text.Json;

namespace Marivel.Content;

/// <summary>
/// The quick-chat phrases and the emoji of the match screen's chat. The opponent answers
/// from the first 36 phrases and the first 50 emoji, so there are at least that many; the
/// emoji at index N is the picture "chat/Emoji/N".
/// </summary>
public sealed class ChatContent
{
    public const string ResourceName = "Marivel.Content.chat.json";
    public const int AnswerPhrases = 36;
    public const int AnswerEmoji = 50;
    public const int LongestPhrase = 40;

    private static readonly Lazy<ChatContent> Cached = new(() =>
    {
        using Stream? stream = typeof(ChatContent).Assembly.GetManifestResourceStream(ResourceName);
        return Parse(stream);
    });

    private ChatContent(string[] phrases, string[] emoji)
    {
        Phrases = Array.AsReadOnly(phrases);
        Emoji = Array.AsReadOnly(emoji);
    }

    /// <summary>The quick-chat phrases, in the order their buttons are numbered.</summary>
    public IReadOnlyList<string> Phrases { get; }

    /// <summary>The emoji's names, in the order their buttons and pictures are numbered.</summary>
    public IReadOnlyList<string> Emoji { get; }

    public static ChatContent Load() => Cached.Value;

    /// <summary>Reads the chat JSON; content the app was built with that breaks these rules throws.</summary>
    public static ChatContent Parse(Stream? json)
    {
        if (json is null)
            throw Broken("the resource is missing; check that Content/chat.json is built as an embedded resource");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Broken("the top level is not a JSON object");
            string[] phrases = ReadList(root, "phrases", AnswerPhrases);
            if (phrases.FirstOrDefault(p => p.Length == 0 || p.Length > LongestPhrase) is string bad)
                throw Broken($"the phrase \"{bad}\" is empty or longer than {LongestPhrase} characters");
            string[] emoji = ReadList(root, "emoji", AnswerEmoji);
            if (emoji.Length != Ui.PicturePaths.EmojiCount)
                throw Broken($"there are {emoji.Length} emoji but {Ui.PicturePaths.EmojiCount} emoji pictures");
            return new ChatContent(phrases, emoji);
        }
        catch (JsonException e)
        {
            throw Broken("it is not valid JSON: " + e.Message);
        }
    }

    private static string[] ReadList(JsonElement root, string name, int atLeast)
    {
        if (!root.TryGetProperty(name, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw Broken($"\"{name}\" is missing or not an array");
        if (list.GetArrayLength() < atLeast)
            throw Broken($"\"{name}\" has {list.GetArrayLength()} entries, fewer than {atLeast}");
        var values = new List<string>();
        foreach (JsonElement item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
                throw Broken($"\"{name}\"[{values.Count}] is not a string");
            values.Add(item.GetString()!);
        }
        return [.. values];
    }

    private static InvalidOperationException Broken(string problem) =>
        new($"The embedded resource '{ResourceName}' is broken: {problem}.");
}
