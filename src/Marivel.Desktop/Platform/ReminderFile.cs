/*
 * Turns notification channels and pending notifications into bytes and back, without touching the
 * disk itself. Encode and TryDecode must agree on property names, the time format and the version
 * number, so a change to one needs the matching change in the other. Decoding is strict: the
 * helpers throw on a missing or mistyped value, and TryDecode turns that into false with a reason.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Marivel.Engine.Services;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The on-disk form of the desktop's notifications: UTF-8 JSON
/// <c>{"version":1,"channels":[...],"pending":[...]}</c>, fire times as local wall-clock
/// times in the round-trip format. Anything else in the file makes the whole file unreadable.
/// </summary>
internal static class ReminderFile
{
    /// <summary>
    /// TryDecode accepts this number only, so raising it makes files already written unreadable
    /// unless decoding of the old number is added.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// Seven fractional digits are the full 100-nanosecond precision of DateTime, so a time
    /// survives the round trip to the tick. No offset is stored: 14:05 is read back as 14:05
    /// whatever the time zone is by then.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffffff";

    public static byte[] Encode(IEnumerable<NotificationChannel> channels, IEnumerable<ScheduledNotification> pending)
    {
        var body = new ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartArray("channels");
            // Sorted by id, so the order in which channels were registered does not alter the
            // file. Pending notifications keep the order given.
            foreach (NotificationChannel c in channels.OrderBy(c => c.Id, StringComparer.Ordinal))
            {
                json.WriteStartObject();
                json.WriteString("id", c.Id);
                json.WriteString("name", c.Name);
                json.WriteString("description", c.Description);
                // Stored as the enum's number, so renumbering NotificationImportance would change
                // the meaning of existing files.
                json.WriteNumber("importance", (int)c.Importance);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("pending");
            foreach (ScheduledNotification n in pending)
            {
                json.WriteStartObject();
                // Strings written here must not be null: they would become JSON null, which Text
                // refuses when the file is read.
                json.WriteString("title", n.Title);
                json.WriteString("text", n.Text);
                json.WriteString("smallIcon", n.SmallIcon);
                json.WriteString("largeIcon", n.LargeIcon);
                json.WriteString("channel", n.ChannelId);
                json.WriteString("fireTime", n.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Read only after the using block, because disposing the writer flushes its last output
        // into the buffer.
        return body.WrittenSpan.ToArray();
    }

    /// <summary>False with the reason when the bytes are not a reminders file of ours.</summary>
    public static bool TryDecode(byte[] bytes, out List<NotificationChannel> channels, out List<ScheduledNotification> pending, out string problem)
    {
        // Filled as entries are read, so after a false result they can hold the part before the
        // problem. With a bad time in the third notification, two are already in the list; use
        // them only on true.
        channels = [];
        pending = [];
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("the file is not a JSON object", out problem);
            // Checked before the lists, so the contents of another version are not interpreted.
            // The kind is tested first because TryGetInt32 throws on a non-number; it returns
            // false for a value such as 1.5.
            if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != FormatVersion)
                return Fail("unknown format version", out problem);
            foreach (JsonElement c in Array(root, "channels"))
            {
                int importance = c.GetProperty("importance").GetInt32();
                // Casting any integer to an enum succeeds in C#, so an undefined number has to be
                // caught by this test.
                if (!Enum.IsDefined((NotificationImportance)importance))
                    return Fail($"unknown importance {importance.ToString(CultureInfo.InvariantCulture)}", out problem);
                channels.Add(new NotificationChannel(Text(c, "id"), Text(c, "name"), Text(c, "description"), (NotificationImportance)importance));
            }
            foreach (JsonElement n in Array(root, "pending"))
            {
                if (!DateTime.TryParseExact(Text(n, "fireTime"), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime fire))
                    return Fail("a fire time is not a time", out problem);
                pending.Add(new ScheduledNotification(Text(n, "title"), Text(n, "text"), Text(n, "smallIcon"), Text(n, "largeIcon"), Text(n, "channel"), fire));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            // Covers malformed JSON, a wrong value kind, a missing property and a number that does
            // not fit an int.
            return Fail(e.Message, out problem);
        }
        problem = "";
        return true;
    }

    /// <summary>
    /// Throws on a missing or non-list value, so it may only be used inside the try of TryDecode;
    /// the same holds for Text.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement root, string name)
    {
        JsonElement array = root.GetProperty(name);
        if (array.ValueKind != JsonValueKind.Array)
            throw new InvalidOperationException($"'{name}' is not a list");
        return array.EnumerateArray();
    }

    /// <summary>
    /// An empty string passes; null and non-strings throw. The result is an ordinary string that
    /// stays valid after the document is disposed.
    /// </summary>
    private static string Text(JsonElement e, string name) =>
        e.GetProperty(name).GetString() ?? throw new InvalidOperationException($"'{name}' is null");

    /// <summary>
    /// Sets the out parameter and yields false, so a rejection fits in one return statement.
    /// </summary>
    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
