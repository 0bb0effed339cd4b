using System.Globalization;

namespace Marivel.Core;

/// <summary>
/// The two figures both profile cards derive from the games counts, worked out one way
/// so the menu's profile and the match screen's never disagree.
/// </summary>
public static class PlayerStats
{
    /// <summary>"0%" before the first game; else won ÷ played × 100 in single precision, halves to even.</summary>
    public static string WinRate(int won, int played)
    {
        if (played == 0)
            return "0%";
        float rate = (float)won / played * 100f;
        return MathF.Round(rate, MidpointRounding.ToEven).ToString("f0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>1 up to three wins; else wins ÷ 3 in single precision, halves to even.</summary>
    public static int Rank(int won) =>
        won <= 3 ? 1 : (int)MathF.Round(won / 3f, MidpointRounding.ToEven);
}
