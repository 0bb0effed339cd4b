using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The on-disk form of the player data: one header line
/// <c>marivel-playerdata 1 &lt;sha256 hex of body&gt; &lt;body length&gt;\n</c>
/// followed by a UTF-8 JSON body <c>{"ints":{...},"texts":{...}}</c>.
/// The hash and length catch truncation and bit flips before the body is trusted.
/// </summary>
internal static class StoreFile
{
    private const string Magic = "marivel-playerdata";
    private const int FormatVersion = 1;
    private const int MaxHeaderLength = 128;

    /// <summary>
    /// The largest store file read. A real one holds a few hundred short entries and
    /// stays in the kilobytes; anything near this is not ours.
    /// </summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    public static byte[] Encode(Dictionary<string, StoreValue> values)
    {
        // Sorted so equal maps give equal bytes, which keeps diffs of the file readable.
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        var body = new ArrayBufferWriter<byte>(256 + values.Count * 32);
        using (var json = new Utf8JsonWriter(body))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (string key in keys)
            {
                StoreValue value = values[key];
                if (value.IsInt)
                    json.WriteNumber(key, value.Int);
            }
            json.WriteEndObject();
            json.WriteStartObject("texts");
            foreach (string key in keys)
            {
                StoreValue value = values[key];
                if (!value.IsInt)
                    json.WriteString(key, value.Text);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }

        ReadOnlySpan<byte> bodyBytes = body.WrittenSpan;
        string header = string.Create(CultureInfo.InvariantCulture,
            $"{Magic} {FormatVersion} {Convert.ToHexStringLower(Sha256.HashData(bodyBytes))} {bodyBytes.Length}\n");
        byte[] headerBytes = Encoding.ASCII.GetBytes(header);

        var result = new byte[headerBytes.Length + bodyBytes.Length];
        headerBytes.CopyTo(result, 0);
        bodyBytes.CopyTo(result.AsSpan(headerBytes.Length));
        return result;
    }

    /// <summary>
    /// Decodes a file's bytes; null with a reason when the bytes are damaged or not ours.
    /// An entry of the wrong kind in an intact file is left out and named in
    /// <paramref name="skipped"/>; every other entry is kept.
    /// </summary>
    public static Dictionary<string, StoreValue>? TryDecode(byte[] bytes, out string problem, out List<string> skipped)
    {
        skipped = [];
        int newline = Array.IndexOf(bytes, (byte)'\n', 0, Math.Min(bytes.Length, MaxHeaderLength));
        if (newline < 0)
        {
            problem = bytes.Length == 0 ? "the file is empty" : "no header line";
            return null;
        }

        string[] header = Encoding.ASCII.GetString(bytes, 0, newline).Split(' ');
        if (header.Length != 4 || header[0] != Magic)
        {
            problem = "the header is not a player data header";
            return null;
        }
        if (header[1] != FormatVersion.ToString(CultureInfo.InvariantCulture))
        {
            problem = $"unknown format version '{header[1]}'";
            return null;
        }

        ReadOnlySpan<byte> body = bytes.AsSpan(newline + 1);
        if (!int.TryParse(header[3], NumberStyles.None, CultureInfo.InvariantCulture, out int length) || length != body.Length)
        {
            problem = $"the body has {body.Length} bytes, the header expects {header[3]}";
            return null;
        }
        if (!string.Equals(header[2], Convert.ToHexStringLower(Sha256.HashData(body)), StringComparison.Ordinal))
        {
            problem = "the checksum does not match";
            return null;
        }

        try
        {
            return ParseBody(bytes.AsMemory(newline + 1), skipped, out problem);
        }
        catch (JsonException ex)
        {
            problem = "the body is not valid JSON: " + ex.Message;
            return null;
        }
    }

    private static Dictionary<string, StoreValue>? ParseBody(ReadOnlyMemory<byte> body, List<string> skipped, out string problem)
    {
        using JsonDocument document = JsonDocument.Parse(body);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("ints", out JsonElement ints) || ints.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("texts", out JsonElement texts) || texts.ValueKind != JsonValueKind.Object)
        {
            problem = "the body lacks the int and text maps";
            return null;
        }

        // The checksum vouches for the bytes, not for whoever wrote them: one odd entry
        // costs that key alone, never the rest of the player's progress.
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (JsonProperty entry in ints.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int number)
                || !values.TryAdd(entry.Name, StoreValue.Of(number)))
                skipped.Add(entry.Name);
        }
        foreach (JsonProperty entry in texts.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String
                || !values.TryAdd(entry.Name, StoreValue.Of(entry.Value.GetString()!)))
                skipped.Add(entry.Name);
        }

        problem = skipped.Count == 0 ? "" : "bad entries " + string.Join(", ", skipped.Select(k => $"'{k}'"));
        return values;
    }
}
