using Marivel.Core;
using Marivel.Engine.Services;

namespace Marivel.Online;

/// <summary>The online opponent's made-up record: drawn once per match screen and kept in the store.</summary>
public sealed record OpponentStats(int TotalCoins, int CurrentCoins, int GamesPlayed, int GamesWon, int WinRate, int Rank)
{
    public const int LeastTotal = 200_000;
    public const int TotalBound = 50_000_000;

    /// <summary>Coins now: a share of the total, worked out in 64 bits (the largest total times 59 passes 2^31).</summary>
    public static int CurrentFrom(int total, int percent) => (int)((long)total * percent / 100);

    /// <summary>The draw range of games played for a total, upper bound excluded: richer players have played more.</summary>
    public static (int Min, int Bound) GamesRange(int total) => total switch
    {
        <= 1_000_000 => (30, 50),
        <= 5_000_000 => (80, 120),
        <= 10_000_000 => (150, 200),
        _ => (200, 300),
    };

    public static OpponentStats Fabricate(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int total = random.Range(LeastTotal, TotalBound);
        int current = CurrentFrom(total, random.Range(30, 60));
        (int min, int bound) = GamesRange(total);
        int games = random.Range(min, bound);
        int rate = random.Range(60, 95);
        return new OpponentStats(total, current, games, games * rate / 100, rate, games * rate / 300);
    }

    public void Store(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.SetInt(Keys.Othertotalmoneyrand, TotalCoins);
        data.SetInt(Keys.Othercurrentmoneyrand, CurrentCoins);
        data.SetInt(Keys.Othertotalgamesrand, GamesPlayed);
        data.SetInt(Keys.Othergameswonrand, GamesWon);
        data.SetInt(Keys.Otherwinrationrand, WinRate);
        data.SetInt(Keys.OtherPlayerRank, Rank);
    }

    public static OpponentStats Stored(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new OpponentStats(
            data.GetInt(Keys.Othertotalmoneyrand),
            data.GetInt(Keys.Othercurrentmoneyrand),
            data.GetInt(Keys.Othertotalgamesrand),
            data.GetInt(Keys.Othergameswonrand),
            data.GetInt(Keys.Otherwinrationrand),
            data.GetInt(Keys.OtherPlayerRank));
    }
}
