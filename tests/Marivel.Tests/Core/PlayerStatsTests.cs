/*
 * Pins two figures worked out from match counts: the win rate as a whole percentage, with 0% when
 * nothing was played, and the rank reached by wins.
 */
using Marivel.Core;

namespace Marivel.Tests.Core;

public class PlayerStatsTests
{
    [Theory]
    [InlineData(7, 9, "78%")]
    [InlineData(1, 8, "12%")] // 12.5 goes to the even neighbour
    [InlineData(3, 8, "38%")] // 37.5 likewise rounds up to 38
    [InlineData(0, 0, "0%")]
    [InlineData(5, 5, "100%")]
    public void Win_rate_rounds_halves_to_even(int won, int played, string text) =>
        Assert.Equal(text, PlayerStats.WinRate(won, played));

    /// <summary>
    /// 4 and 5 pin the first step; no wins still gives rank 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 2)]
    [InlineData(9, 3)]
    public void Rank_follows_wins(int won, int rank) => Assert.Equal(rank, PlayerStats.Rank(won));
}
