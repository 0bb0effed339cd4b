using Marivel.Core;

namespace Marivel.MiniGames;

/// <summary>The piggy bank: a tenth of every online win's pot is saved here until it is paid out.</summary>
public static class PiggyBank
{
    /// <summary>Adds one tenth of the amount, rounded down, to the savings.</summary>
    public static void SetPiggyAmount(PlayerData data, int amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        Wallet.Credit(data, Keys.PiggyBank, amount / 10);
    }
}
