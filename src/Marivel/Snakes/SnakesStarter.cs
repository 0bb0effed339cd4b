using Marivel.Content;
using Marivel.Core;

namespace Marivel.Snakes;

/// <summary>
/// Sets a game up straight away, the way the menus would before its screen opens: the
/// same keys, the same stake taken, the opponent drawn the way the search draws it.
/// </summary>
public static class SnakesStarter
{
    public const int DefaultStake = 250;

    public static string SceneOf(SnakesKind kind) => kind switch
    {
        SnakesKind.Computer => Scenes.ComputerSingle,
        SnakesKind.Pass => Scenes.MainOffline,
        _ => Scenes.OnlineBot,
    };

    /// <summary>
    /// Sets the game up and opens its screen. A player who never opened the main menu gets
    /// its first-run balances first, as that menu would have granted them.
    /// </summary>
    public static string? Start(GameRun run, SnakesKind kind, int stake = DefaultStake)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (kind == SnakesKind.Online && !CoinManager.IsRung(stake))
            return $"--stake must be one of {string.Join(", ", CoinManager.SnakeCoinValue)} for Snakes and Ladders.";
        Wallet.GrantFirstRun(run.Data);
        if (!Prepare(run, kind, stake))
            return $"Not enough coins for a stake of {stake}.";
        run.Stage.Scenes.Load(SceneOf(kind));
        return null;
    }

    /// <summary>False (nothing changed) when an online stake is not on the ladder or not affordable.</summary>
    public static bool Prepare(GameRun run, SnakesKind kind, int stake = DefaultStake)
    {
        ArgumentNullException.ThrowIfNull(run);
        PlayerData data = run.Data;
        SnakesShared shared = run.Shared<SnakesShared>();
        switch (kind)
        {
            case SnakesKind.Computer:
                data.SetInt(Keys.Computer, 1);
                shared.nofPlayers = 2;
                data.SetInt(Keys.ActivePlayer, 2);
                data.SetInt(Keys.OnlineWin, 0);
                return true;
            case SnakesKind.Pass:
                data.SetInt(Keys.Computer, 0);
                shared.nofPlayers = 2;
                data.SetInt(Keys.ActivePlayer, 2);
                data.SetInt(Keys.OnlineWin, 0);
                if (!data.HasKey(Keys.PlayerOneName))
                    data.SetString(Keys.PlayerOneName, data.GetString(Keys.PlayerName));
                if (!data.HasKey(Keys.PlayerTwoName))
                    data.SetString(Keys.PlayerTwoName, SetPlayerNames.SecondPlayer);
                return true;
            default:
                if (!CoinManager.IsRung(stake) || data.GetInt(Keys.Coins) < stake)
                    return false;
                data.SetInt(Keys.SnakeCoinValue, stake);
                data.SetInt(Keys.TotalBetMoneySAndL, 2 * stake);
                Wallet.Debit(data, Keys.Coins, stake);
                int opponent = run.Platform.Random.Range(0, SnakesOpponents.Load().names.Count);
                data.SetInt(Keys.OnlineBotProfileNumber, opponent);
                data.SetInt(Keys.GamesPlayed, data.GetInt(Keys.GamesPlayed) + 1);
                data.SetInt(Keys.Computer, 1);
                shared.nofPlayers = 2;
                data.SetInt(Keys.ActivePlayer, 2);
                data.SetInt(Keys.OnlineWin, 1);
                return true;
        }
    }
}
