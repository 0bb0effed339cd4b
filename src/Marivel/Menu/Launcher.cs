using System.Globalization;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>
/// The main menu. For now it grants the starting balances and shows the wallet; the
/// menu's panels and modes come with their own screens.
/// </summary>
public sealed class Launcher : Behaviour
{
    public required GameRun Run { get; init; }
    public required Text PlayerCoins { get; init; }
    public Text? playercoinsFortuneWheel { get; init; }
    public required Text PlayerGemsMenu { get; init; }
    public Text? PlayerGemsProfile { get; init; }
    public required Text PlayerRank { get; init; }

    /// <summary>Refreshes the profile figures before the balances (filled by the profile).</summary>
    public Action? RefreshProfileValues { get; set; }

    /// <summary>Reports achievement progress after the balances (filled by the games service).</summary>
    public Action? UploadProgress { get; set; }

    protected override void Start()
    {
        MenuShown();
        new Audio.AudioMangerOverall(Run).StartMenuMusic();
    }

    /// <summary>What the menu does each time it becomes visible.</summary>
    public void MenuShown()
    {
        PlayerData data = Run.Data;
        if (Ads.AdsManager.Instance is { } ads)
        {
            ads.GameFinished = false;
            ads.betamount = 0;
        }
        Wallet.GrantFirstRun(data);
        Wallet.ClampCoins(data);
        PlayerCoins.Value = Wallet.GetAbreviation(data.GetInt(Keys.Coins));
        string gems = Wallet.GetAbreviation(data.GetInt(Keys.Gems));
        PlayerGemsMenu.Value = gems;
        if (PlayerGemsProfile is not null)
            PlayerGemsProfile.Value = gems;
        PlayerRank.Value = data.GetInt(Keys.Rank).ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The balance refresh every change of a balance on this screen ends with.</summary>
    public void UpdateCoins()
    {
        RefreshProfileValues?.Invoke();
        Wallet.RefreshBalances(Run.Data, [PlayerCoins, playercoinsFortuneWheel], [PlayerGemsMenu, PlayerGemsProfile]);
        UploadProgress?.Invoke();
    }
}
