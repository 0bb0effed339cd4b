using System.Globalization;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.MiniGames;

/// <summary>The piggy bank: a tenth of every online win's pot is saved here until it is paid out.</summary>
public sealed class PiggyBank : Behaviour
{
    public const string OpenTrigger = "PiggyOpen";
    public const string CoinsAdded = " Coins Added";
    public const string Empty = "Your piggy bank is empty. Win online matches to fill it!";

    public required GameRun Run { get; init; }
    public Text? coinText { get; init; }

    /// <summary>The piggy's animation; shared so the payout can play it from anywhere.</summary>
    public Animator? anim { get; init; }

    // The run's, not the process's: two runs (two tests) each break their own piggy.
    private sealed class Slot
    {
        public Animator? Animator;
    }

    /// <summary>The piggy animation the run's payout plays (the last piggy shown).</summary>
    public Animator? animator => Run.Shared<Slot>().Animator;

    /// <summary>Refreshes the wallet labels of the screen (the menu's UpdateCoins).</summary>
    public Action? UpdateCoins { get; init; }

    /// <summary>Adds one tenth of the amount, rounded down, to the savings.</summary>
    public static void SetPiggyAmount(PlayerData data, int amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        Wallet.Credit(data, Keys.PiggyBank, amount / 10);
    }

    protected override void OnEnable()
    {
        Slot slot = Run.Shared<Slot>();
        slot.Animator = anim ?? slot.Animator;
        if (coinText is not null)
            coinText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.PiggyBank));
    }

    public static void PiggyBankOpen(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        run.Shared<Slot>().Animator?.SetTrigger(OpenTrigger);
    }

    /// <summary>Pays everything saved into the wallet as a prize and empties the bank.</summary>
    public void Payout()
    {
        int amount = Run.Data.GetInt(Keys.PiggyBank);
        if (amount <= 0)
        {
            // Paying nothing and saying "0 Coins Added" would read as a fault.
            Run.Stage.Toasts.Show(Empty, 2f, Engine.Services.ToastPosition.Bottom);
            return;
        }
        Wallet.CreditPrize(Run.Data, amount, amount);
        AudioManager.PlayEffect(Run, AudioManager.CoinClip);
        UpdateCoins?.Invoke();
        PiggyBankOpen(Run);
        Run.Stage.Toasts.Show(amount.ToString(CultureInfo.InvariantCulture) + CoinsAdded, 2f, Engine.Services.ToastPosition.Bottom);
        Run.Data.SetInt(Keys.PiggyBank, 0);
        if (coinText is not null)
            coinText.Value = Wallet.GetAbreviation(0);
    }
}
