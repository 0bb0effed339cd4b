/*
 * Fills the profile card from the stored player data. Opening the panel refreshes the figures and
 * the name before it is shown, while updateProfileValues alone refreshes the figures and leaves
 * the name and visibility as they are. Text and badge slots are optional, and a missing one is
 * skipped.
 */
using System.Globalization;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The profile card: the player's name, balances and games, the win rate and the rank worked out from the wins.</summary>
public sealed class UserProfile : Behaviour
{
    /// <summary>
    /// Shown when no name is stored, as after Profile.LogOut deletes the key.
    /// </summary>
    public const string DefaultName = "User";

    public required GameRun Run { get; init; }
    public required Element userpanel { get; init; }
    public Text? MyName { get; init; }
    public Text? TotalCoins { get; init; }
    public Text? CurrentMoney { get; init; }
    public Text? GamesPlayed { get; init; }
    public Text? GamesWon { get; init; }
    public Text? WinRate { get; init; }
    public Text? Rank { get; init; }

    /// <summary>The badge the player wears, shown beside the name.</summary>
    public Image? Badge { get; init; }

    public void openprofilepanel()
    {
        updateProfileValues();
        if (MyName is not null)
            MyName.Value = Run.Data.GetString(Keys.PlayerName, DefaultName);
        userpanel.SetActive(true);
    }

    public void updateProfileValues()
    {
        PlayerData data = Run.Data;
        int played = data.GetInt(Keys.GamesPlayed);
        int won = data.GetInt(Keys.GamesWon);
        Set(TotalCoins, Wallet.GetAbreviation(data.GetInt(Keys.TotalCoins)));
        Set(CurrentMoney, Wallet.GetAbreviation(data.GetInt(Keys.Coins)));
        Set(GamesPlayed, played.ToString(CultureInfo.CurrentCulture));
        Set(GamesWon, won.ToString(CultureInfo.CurrentCulture));
        // Wins go first, then games played; both are ints, so swapping them would still compile.
        Set(WinRate, PlayerStats.WinRate(won, played));
        if (Badge is not null)
            Badge.Sprite = Ui.PicturePaths.Badge(data.GetInt(Keys.BadgeNum));
        // The rank is worked out from the wins and stored only when the card has a Rank text.
        // Without one, Keys.Rank keeps its old value, which ProgressRecord.Build then writes into
        // the record.
        if (Rank is not null)
        {
            int rank = PlayerStats.Rank(won);
            data.SetInt(Keys.Rank, rank);
            Rank.Value = rank.ToString(CultureInfo.CurrentCulture);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
