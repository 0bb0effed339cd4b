using System.Globalization;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// The characters a face has, read from fontconfig's charset form: hexadecimal code
/// points and ranges separated by spaces ("20-7e a0-17f 4e2d"). Anything unreadable in
/// it is skipped, so a damaged line covers less, never more.
/// </summary>
public sealed class FontCharset
{
    private const int MaxRanges = 100_000;

    // Sorted, non-overlapping ranges, first and last inclusive.
    private readonly int[] firsts;
    private readonly int[] lasts;

    private FontCharset(int[] firsts, int[] lasts)
    {
        this.firsts = firsts;
        this.lasts = lasts;
    }

    public static FontCharset Empty { get; } = new([], []);

    public int RangeCount => firsts.Length;

    public static FontCharset Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var ranges = new List<(int First, int Last)>();
        foreach (string token in text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (ranges.Count >= MaxRanges)
                break;
            int dash = token.IndexOf('-', StringComparison.Ordinal);
            string first = dash < 0 ? token : token[..dash];
            string last = dash < 0 ? token : token[(dash + 1)..];
            if (Hex(first) is int a && Hex(last) is int b && a <= b)
                ranges.Add((a, b));
        }
        ranges.Sort((x, y) => x.First.CompareTo(y.First));
        var firsts = new List<int>(ranges.Count);
        var lasts = new List<int>(ranges.Count);
        foreach (var (first, last) in ranges)
        {
            if (lasts.Count > 0 && first <= lasts[^1] + 1)
            {
                lasts[^1] = Math.Max(lasts[^1], last);
                continue;
            }
            firsts.Add(first);
            lasts.Add(last);
        }
        return new FontCharset([.. firsts], [.. lasts]);
    }

    public bool Contains(int codepoint)
    {
        int i = Array.BinarySearch(firsts, codepoint);
        if (i >= 0)
            return true;
        int before = ~i - 1;
        return before >= 0 && codepoint <= lasts[before];
    }

    private static int? Hex(string s) =>
        s.Length is > 0 and <= 6 && int.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v) && v <= 0x10FFFF ? v : null;
}
