using System.Globalization;
using System.Text.Json;
using Marivel.Engine.Services;

namespace Marivel.Rewards;

/// <summary>
/// The public time service: a second opinion on the date, asked under "api/timezone/UTC".
/// Only the text field utc_datetime of its JSON answer is read.
/// </summary>
public static class TimeApi
{
    public const string Path = "api/timezone/UTC";

    /// <summary>The request address under a base address; none when the setting is not a web address.</summary>
    public static Uri? Address(string baseAddress)
    {
        if (!WebAddress.TryParse(baseAddress, out Uri? root))
            return null;
        string text = root!.AbsoluteUri.EndsWith('/') ? root.AbsoluteUri : root.AbsoluteUri + "/";
        return new Uri(new Uri(text), Path);
    }

    /// <summary>
    /// The service's time as UTC, or none for an answer that cannot be used: a failed
    /// request, a body that is not a JSON object with a text utc_datetime, a date-time that
    /// does not parse, or one that is not plausible (before 2000, or more than a day ahead
    /// of our own clock — a broken or hostile answer must not hand out free dice).
    /// </summary>
    public static DateTime? ReadUtc(HttpResult result, DateTime ourUtcNow)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!result.Succeeded || string.IsNullOrEmpty(result.Body))
            return null;
        string? text;
        try
        {
            using JsonDocument json = JsonDocument.Parse(result.Body);
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty("utc_datetime", out JsonElement field)
                || field.ValueKind != JsonValueKind.String)
                return null;
            text = field.GetString();
        }
        catch (JsonException)
        {
            return null;
        }
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset when))
            return null;
        DateTime utc = when.UtcDateTime;
        if (utc.Year < 2000 || utc > ourUtcNow.AddDays(1))
            return null;
        return utc;
    }
}
