using System.Globalization;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>The join panel of the chosen tournament: the player's coins, its fee and its prize.</summary>
public sealed class TournamentJoinPanel : Behaviour
{
    public required GameRun Run { get; init; }
    public required Text CurrentCoins { get; init; }
    public required Text EntryFee { get; init; }
    public required Text WinPrize { get; init; }

    // Read each time the panel shows: another tile may have been opened since.
    protected override void OnEnable()
    {
        PlayerData data = Run.Data;
        int amount = data.GetInt(Keys.TournamentAmount);
        CurrentCoins.Value = "Current Coins : " + data.GetInt(Keys.Coins).ToString("n0", CultureInfo.CurrentCulture);
        EntryFee.Value = "Entry Fee : " + (amount / 6).ToString("n0", CultureInfo.CurrentCulture);
        WinPrize.Value = "Prize Amount : " + amount.ToString("n0", CultureInfo.CurrentCulture);
    }
}
