using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>
/// A Lucky Seven throw: the stake taken, both dice rolled, the bet paid or lost. The screen
/// has no main menu loaded, so the wallet refresh after a throw is the screen's own label.
/// </summary>
public sealed class LuckyDiceControl : Behaviour
{
    public const string PleaseSelectAmount = "Please Select Amount";
    public const string NotEnoughMoney = "Not Enough Money";
    public const float ResultDelay = 1f;
    public const float ResultSeconds = 4f;
    public const string LoseClip = AudioManager.LoseClip;

    public required GameRun Run { get; init; }
    public required Text CoinsTxt { get; init; }
    public required IReadOnlyList<LuckyDice> dice { get; init; }
    public required Element StopUIInterectable { get; init; }
    public required Element winPanel { get; init; }
    public required Element losePanel { get; init; }
    public required Element DiceRollBtn { get; init; }

    /// <summary>The amount paid back, shown on the win panel.</summary>
    public Text? RewardText { get; init; }

    public string WinAudio { get; init; } = AudioManager.WinClip;
    public string LoseAudio { get; init; } = LoseClip;

    public int coins;
    public int reward;

    /// <summary>From the stake taken until the dice are ready again.</summary>
    public bool IsThrowing { get; private set; }

    private LuckyShared Shared => Run.Shared<LuckyShared>();

    protected override void OnEnable()
    {
        IsThrowing = false;
        ShowCoins();
        winPanel.SetActive(false);
        losePanel.SetActive(false);
        DiceRollBtn.SetActive(true);
        StopUIInterectable.SetActive(false);
    }

    public void OnDiceButtonClick()
    {
        PlayerData data = Run.Data;
        if (!Shared.ready)
        {
            Toast(PleaseSelectAmount);
            return;
        }
        if (data.GetInt(Keys.Coins) < data.GetInt(Keys.LuckyDiceValue))
        {
            Toast(NotEnoughMoney);
            return;
        }
        Shared.ready = false;
        IsThrowing = true;
        DiceRollBtn.SetActive(false);
        StopUIInterectable.SetActive(true);
        coins = data.GetInt(Keys.LuckyDiceValue);
        Wallet.Debit(data, Keys.Coins, coins);
        ShowCoins();
        foreach (LuckyDice d in dice)
            d.RollDice();
        Element.Run(Result());
    }

    private IEnumerator<Wait> Result()
    {
        yield return Wait.Seconds(ResultDelay);
        LuckyShared shared = Shared;
        int sum = shared.dice1Thrown + shared.dice2Thrown;
        CardSelection bet = shared.Instance?.cardtype ?? CardSelection.None;
        int times = LuckyUIManager.PayoutFor(bet, sum);
        if (times > 0)
        {
            reward = times * coins;
            Wallet.Credit(Run.Data, Keys.Coins, reward);
            if (RewardText is not null)
                RewardText.Value = "+" + Wallet.Grouped(reward);
            AudioManager.PlayEffect(Run, WinAudio);
            winPanel.SetActive(true);
        }
        else
        {
            AudioManager.PlayEffect(Run, LoseAudio);
            losePanel.SetActive(true);
        }
        yield return Wait.Seconds(ResultSeconds);
        // The main menu is not loaded on this screen: its wallet refresh is this label's.
        ShowCoins();
        winPanel.SetActive(false);
        losePanel.SetActive(false);
        DiceRollBtn.SetActive(true);
        StopUIInterectable.SetActive(false);
        shared.ready = true;
        IsThrowing = false;
        ShowCoins();
    }

    private void ShowCoins() => CoinsTxt.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Coins));

    private void Toast(string text) => Run.Stage.Toasts.Show(text, Snakes.SnakesToasts.Seconds, Snakes.SnakesToasts.Position);
}
