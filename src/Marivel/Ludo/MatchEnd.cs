/*
 * Turns a finished side into a filled finish panel and, when side 1 has won online or against the
 * computer, into a payout. Attach hooks SideFinished to the engine's event, and that handler picks
 * the online or the offline path. Both paths write names, pictures and the status text to Panels,
 * and reach the screen's own effects through the optional actions. Ads.RewardGiven is the state
 * the two payouts share: each needs it clear and sets it when done.
 */
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.MiniGames;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// The end of a match: who won, the player's prize (once per match screen), the
/// statistics, and the texts and pictures of the finish panel.
/// </summary>
public sealed class MatchEnd
{
    public const string YouWon = "You Won";
    public const string YouLose = "You Lose";
    public const string RemainingPlayers = "Remaining Players";
    public const int ComputerPrize = 1_000;
    /// <summary>
    /// Goes to Wallet.CreditPrize beside the prize and is half of it, the same proportion as stake
    /// to pot in an online win.
    /// </summary>
    public const int ComputerPrizeTowardsTotal = 500;

    public required GameRun Run { get; init; }
    public required OfflineGameController Engine { get; init; }
    public required FinishPanels Panels { get; init; }

    /// <summary>The coin sequence of the match screen, run when an online win is paid.</summary>
    public Action? AnimateCoin { get; init; }

    /// <summary>Shows won (0) or lost (1) on the panels.</summary>
    public Action<int>? SetCompleteStatus { get; init; }

    /// <summary>Refreshes the coins and gems shown over the panels.</summary>
    public Action? RefreshWallet { get; init; }

    private AdsManager Ads => Engine.Ads;
    private PlayerData Data => Run.Data;

    /// <summary>
    /// Call once per match screen: a second call would add the handler again and run the whole
    /// ending twice for one finish.
    /// </summary>
    public void Attach() => Engine.SideFinished += SideFinished;

    private void SideFinished(int side)
    {
        if (Engine.isOnlinneMode)
            OnlineEndGame(side);
        else
            OfflineEndGame(side);
    }

    /// <summary>
    /// Side 1 is the player and side 3 the opponent; a finish by another side opens the panel but
    /// leaves its names and pictures as they were. Once RewardGiven is set, a further call for side
    /// 1 pays nothing and rewrites no text.
    /// </summary>
    public void OnlineEndGame(int side)
    {
        Ads.GameFinished = true;
        Engine.StopTimers();
        Panels.FinishPanelOnline.SetActive(true);
        // The stored number serves both as index into OtherPlayerName and as portrait number. A
        // number outside the list gives a blank name instead of an exception.
        int n = Data.GetInt(Keys.OnlinePlayerNum);
        string opponent = n >= 0 && n < Engine.OtherPlayerName.Count ? Engine.OtherPlayerName[n] : "";
        string opponentPicture = PicturePaths.Portrait(n);
        // Both stakes together: a bet of 500 makes a pot of 1,000, shown whichever of the two
        // sides wins.
        string pot = Wallet.Grouped(2 * Ads.betamount);
        if (side == 1 && !Ads.RewardGiven)
        {
            Panels.WinnerNameonline.Value = PlayerName;
            Panels.WinnerImageonline.Sprite = Run.PlayerPicturePath();
            Panels.WinnerBetCoinsonline.Value = pot;
            Status(YouWon, 0);
            PiggyBank.SetPiggyAmount(Data, 2 * Data.GetInt(Keys.BetAmount));
            Panels.LooserNameonline.Value = opponent;
            Panels.LooserImageonline.Sprite = opponentPicture;
            Wallet.CreditPrize(Data, 2 * Ads.betamount, Ads.betamount);
            Wallet.Credit(Data, Keys.SpinnerTurns, 1);
            Wallet.Credit(Data, Keys.Gems, 1);
            Wallet.Credit(Data, Keys.GamesWon, 1);
            AnimateCoin?.Invoke();
            Engine.Audio.CoinSoundPlay();
            Ads.RewardGiven = true;
        }
        else if (side == 3)
        {
            Panels.WinnerImageonline.Sprite = opponentPicture;
            Panels.WinnerNameonline.Value = opponent;
            Panels.WinnerBetCoinsonline.Value = pot;
            Status(YouLose, 1);
            Panels.LooserNameonline.Value = PlayerName;
            Panels.LooserImageonline.Sprite = Run.PlayerPicturePath();
        }
    }

    public void OfflineEndGame(int side)
    {
        Panels.FinishPanelOffline.SetActive(true);
        // Clears any prize first, because of the cases below just the computer win shows one.
        Panels.ShowOfflinePrize(null);
        bool computer = Engine.Kind == MatchKind.Computer;
        // botSelectedNum counts from 1 and the lists from 0. With six names, 0 is clamped to index
        // 0 and 9 to index 5. This runs for pass-and-play too, and Math.Clamp throws when its
        // maximum is below its minimum, so botnames must hold at least one name.
        int persona = Math.Clamp(Ads.botSelectedNum, 1, Engine.botnames.Count) - 1;
        switch (side, computer)
        {
            case (1, true):
                Winner(PlayerName, Run.PlayerPicturePath());
                Panels.WinnerBetCoinsonline.Value = Wallet.Grouped(ComputerPrize);
                Panels.ShowOfflinePrize(Panels.WinnerBetCoinsonline.Value);
                Status(YouWon, 0);
                Loser(Engine.botnames[persona], Engine.botpics[persona]);
                PayComputerWin();
                break;
            case (1, false):
                Winner(PlayerName, Run.PlayerPicturePath());
                Panels.WinnerBetCoinsonline.Value = "0";
                Status(YouWon, 0);
                Loser(RemainingPlayers, null);
                break;
            case (3, true):
                Winner(Engine.botnames[persona], Engine.botpics[persona]);
                Panels.WinnerBetCoinsonline.Value = "0";
                Status(YouLose, 1);
                Loser(PlayerName, Run.PlayerPicturePath());
                break;
            default:
                // Reached by sides 2 and 4, and by side 3 when the opponent is not the computer;
                // side 3 then reads "Player 3".
                Winner("Player " + side.ToString(System.Globalization.CultureInfo.CurrentCulture), null);
                Panels.WinnerBetCoinsonline.Value = "0";
                Status(YouWon, 0);
                Loser(PlayerName, Run.PlayerPicturePath());
                break;
        }
    }

    private void PayComputerWin()
    {
        if (Ads.RewardGiven)
            return;
        Engine.Audio.CoinSoundPlay();
        Wallet.CreditPrize(Data, ComputerPrize, ComputerPrizeTowardsTotal);
        Wallet.Credit(Data, Keys.GamesWon, 1);
        // Read after this win has been credited: a stored 2 becomes 3 and earns a spinner turn,
        // while a stored 3 becomes 4 and does not.
        if (Data.GetInt(Keys.GamesWon) % 3 == 0)
            Wallet.Credit(Data, Keys.SpinnerTurns, 1);
        Ads.RewardGiven = true;
        // The panel's wallet was drawn before the prize; show what the player has now.
        RefreshWallet?.Invoke();
    }

    private string PlayerName => Data.GetString(Keys.PlayerName, "User");

    /// <summary>
    /// A null picture leaves the image as it was rather than clearing it; Loser follows the same
    /// rule.
    /// </summary>
    private void Winner(string name, string? picture)
    {
        Panels.WinnerNameOffline.Value = name;
        if (picture is not null)
            Panels.WinnerImageOffline.Sprite = picture;
    }

    private void Loser(string name, string? picture)
    {
        Panels.LooserNameOffline.Value = name;
        if (picture is not null)
            Panels.LooserImageOffline.Sprite = picture;
    }

    /// <summary>
    /// Writes the status on both panels, so callers need not know which one is open.
    /// </summary>
    private void Status(string text, int completeStatus)
    {
        Panels.WinstatusOnline.Value = text;
        Panels.WinstatusOffline.Value = text;
        SetCompleteStatus?.Invoke(completeStatus);
    }
}
