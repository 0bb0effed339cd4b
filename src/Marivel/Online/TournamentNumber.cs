using System.Globalization;
using System.Text;

namespace Marivel.Online;

/// <summary>
/// The tournament number file on the maker's server, and what of its body may reach the
/// bracket: the body is outside input, so it shows as one short line of plain text.
/// </summary>
public static class TournamentNumber
{
    public const string Path = "2021/Tournament_Number.txt";
    public const int MaxLength = 32;

    /// <summary>The file's address under a base address; none when the setting is empty or not a web address.</summary>
    public static Uri? Address(string baseAddress)
    {
        if (!Engine.Services.WebAddress.TryParse(baseAddress, out Uri? root))
            return null;
        string text = root!.AbsoluteUri.EndsWith('/') ? root.AbsoluteUri : root.AbsoluteUri + "/";
        return new Uri(new Uri(text), Path);
    }

    /// <summary>
    /// The body as one line of at most <see cref="MaxLength"/> printable characters: control
    /// characters and line breaks dropped, blanks around it trimmed, the rest cut. Null when
    /// nothing is left, or when the body is not text at all (it held NUL or undecodable bytes).
    /// </summary>
    public static string? Clean(string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Contains('\0', StringComparison.Ordinal) || body.Contains('\uFFFD', StringComparison.Ordinal))
            return null;
        var kept = new StringBuilder(Math.Min(body.Length, 256));
        foreach (Rune r in body.EnumerateRunes())
        {
            if (IsPrintable(r))
                kept.Append(r.ToString());
            // Anything longer than a line is not a number any more: no need to read on.
            if (kept.Length > 4 * MaxLength + 64)
                break;
        }
        string line = kept.ToString().Trim();
        var cut = new StringBuilder(MaxLength * 2);
        int count = 0;
        foreach (Rune r in line.EnumerateRunes())
        {
            if (count++ == MaxLength)
                break;
            cut.Append(r.ToString());
        }
        string result = cut.ToString().TrimEnd();
        return result.Length == 0 ? null : result;
    }

    private static bool IsPrintable(Rune r) => Rune.GetUnicodeCategory(r) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned => false,
        _ => true,
    };
}
