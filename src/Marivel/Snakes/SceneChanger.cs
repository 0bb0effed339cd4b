/*
 * Turns the button clicks of the Snakes menus into scene loads, and stores what the next screens
 * read first: who plays the second side, how many play, and the stake. Scene changes go through
 * Open. The connection is polled: OnEnable and a refused OnlineScene show the badge and call
 * StartWatch, whose coroutine clears it once the connection is back. The wallet labels are written
 * in OnEnable and after a stake is taken, so a balance changed elsewhere shows only at the next
 * enable.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>Every navigation button of the Snakes and Ladders screens, and their wallet labels.</summary>
public sealed class SceneChanger : Behaviour
{
    public const string InternetNotConnectedSad = "Internet Not connected :(";
    public const string InternetNotConnected = "Internet Not Connected";
    public const string NotEnoughCoins = "Not Enough Coins";

    public required GameRun Run { get; init; }
    public Text? CoinsTxt { get; init; }
    public Text? GemTxt { get; init; }
    public Element? internetnotconnectedImage { get; init; }

    private SequenceHandle? watch;

    /// <summary>
    /// Asked afresh at each read, which is what lets the watch loop notice a change; whatever is
    /// not NotReachable counts as online.
    /// </summary>
    private bool Online => Run.Platform.Reachability.InternetReachability != Reachability.NotReachable;

    protected override void OnEnable()
    {
        PlayerData data = Run.Data;
        if (CoinsTxt is not null && GemTxt is not null)
        {
            CoinsTxt.Value = Wallet.GetAbreviation(data.GetInt(Keys.Coins));
            GemTxt.Value = Wallet.GetAbreviation(data.GetInt(Keys.Gems));
        }
        if (internetnotconnectedImage is null)
            return;
        if (Online)
        {
            internetnotconnectedImage.SetActive(false);
            return;
        }
        internetnotconnectedImage.SetActive(true);
        StartWatch();
    }

    public void OnlineScene()
    {
        if (Online)
        {
            internetnotconnectedImage?.SetActive(false);
            Open(Scenes.CoinSelectionLobby);
            return;
        }
        internetnotconnectedImage?.SetActive(true);
        StartWatch();
        SnakesToasts.Show(Run, InternetNotConnectedSad);
    }

    public void OfflineScene() => Open(Scenes.SnakesOffline);

    public void LuckySeven() => Open(Scenes.LuckyDiceRoll);

    public void ComputerScene()
    {
        // SnakesGameScene reads this flag while it builds and SetPlayerNames when the plates
        // appear, so it has to be stored before the scene is opened.
        Run.Data.SetInt(Keys.Computer, 1);
        Run.Shared<SnakesShared>().nofPlayers = 2;
        Run.Data.SetInt(Keys.ActivePlayer, 2);
        Open(Scenes.ComputerSingle);
        Run.Data.SetInt(Keys.OnlineWin, 0);
    }

    /// <summary>
    /// Loads nothing: the names layer of the offline screen opens next, and its Play button reaches
    /// OfflinePlay.
    /// </summary>
    public void PlaywithFriendScene()
    {
        Run.Data.SetInt(Keys.Computer, 0);
        Run.Data.SetInt(Keys.OnlineWin, 0);
    }

    public void OfflinePlay()
    {
        Run.Data.SetInt(Keys.Computer, 0);
        Run.Shared<SnakesShared>().nofPlayers = 2;
        Run.Data.SetInt(Keys.ActivePlayer, 2);
        Run.Data.SetInt(Keys.OnlineWin, 0);
        Open(Scenes.MainOffline);
    }

    /// <summary>Places the online stake and opens the search; the stake is not given back.</summary>
    public void OnlineLobby()
    {
        PlayerData data = Run.Data;
        if (!Online)
        {
            SnakesToasts.Show(Run, InternetNotConnected);
            return;
        }
        // A balance equal to the stake is enough: with a stake of 500, 500 coins pass and 499 are
        // refused.
        int stake = data.GetInt(Keys.SnakeCoinValue);
        if (data.GetInt(Keys.Coins) < stake)
        {
            SnakesToasts.Show(Run, NotEnoughCoins);
            return;
        }
        // The pot counts both sides, though only one stake leaves this wallet: a stake of 500
        // stores 1000 and debits 500.
        data.SetInt(Keys.TotalBetMoneySAndL, 2 * stake);
        Wallet.Debit(data, Keys.Coins, stake);
        if (CoinsTxt is not null && GemTxt is not null)
        {
            CoinsTxt.Value = Wallet.GetAbreviation(data.GetInt(Keys.Coins));
            GemTxt.Value = data.GetInt(Keys.Gems).ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
        Open(Scenes.OnlineJoiningLobby);
    }

    public void BackToMenu() => Open(Scenes.SnakesMainMenu);

    public void SnakeAndLadder() => Open(Scenes.SnakesMainMenu);

    public void Ludo() => Open(Scenes.Launcher);

    public void QuitBtn() => Run.Stage.Quit();

    private void Open(string scene) => Run.Stage.Scenes.Load(scene);

    private void StartWatch()
    {
        // Repeated taps while offline keep the one running loop instead of stacking a new one each
        // time.
        if (watch is { IsRunning: true })
            return;
        watch = Element.Run(WatchInternet());
    }

    // Keeps the badge up while there is no connection, and takes it down at the first frame with one.
    private IEnumerator<Wait> WatchInternet()
    {
        while (!Online)
        {
            internetnotconnectedImage?.SetActive(true);
            yield return Wait.NextFrame;
        }
        internetnotconnectedImage?.SetActive(false);
    }
}
