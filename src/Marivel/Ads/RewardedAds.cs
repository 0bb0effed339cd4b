using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Ads;

/// <summary>
/// The free-reward ladder: one button per watched video, each paying more than the last.
/// The step is shared by every ladder and lasts for the run only.
/// </summary>
public sealed class RewardedAds : Behaviour
{
    /// <summary>What each step pays, by step number (1-based).</summary>
    public static readonly IReadOnlyList<(string Key, int Amount)> Steps =
    [
        (Keys.Coins, 300),
        (Keys.Coins, 500),
        (Keys.Coins, 800),
        (Keys.Coins, 1000),
        (Keys.Gems, 2),
        (Keys.Gems, 5),
    ];

    public required GameRun Run { get; init; }

    /// <summary>The ladder's buttons, first step first.</summary>
    public required IReadOnlyList<Button> Buttons { get; init; }

    /// <summary>Each button's "collected" mark, shown once its step is done.</summary>
    public required IReadOnlyList<Element> Collected { get; init; }

    /// <summary>Background of a step not reached yet [0] and of one reached [1].</summary>
    public required IReadOnlyList<string> rewardSprite { get; init; }

    public Text? CoinText { get; init; }
    public Text? GemText { get; init; }

    /// <summary>The screen's balance refresh after a reward (the menu's UpdateCoins).</summary>
    public Action? BalanceChanged { get; init; }

    private sealed class LadderState
    {
        public int Step;
    }

    /// <summary>The step the player is on (0-based button index), shared by all ladders.</summary>
    public int rewardStaticBtn
    {
        get => Run.Shared<LadderState>().Step;
        set => Run.Shared<LadderState>().Step = value;
    }

    protected override void Start()
    {
        for (int b = 0; b < Buttons.Count; b++)
        {
            int step = b + 1;
            Buttons[b].Clicked += () => RewardAd(step);
        }
        wired = true;
        if (rewardStaticBtn == 0)
            Draw();
    }

    // Another ladder may have moved the shared step while this one was hidden.
    protected override void OnEnable()
    {
        if (wired)
            Draw();
    }

    private bool wired;

    public void Draw()
    {
        int at = rewardStaticBtn;
        for (int b = 0; b < Buttons.Count; b++)
        {
            Button button = Buttons[b];
            button.Element.SetActive(b <= at);
            button.Interactable = b == at;
            if (button.Element.Get<Image>() is { } background)
                background.Sprite = rewardSprite[b <= at ? 1 : 0];
            if (b < Collected.Count)
                Collected[b].SetActive(b < at);
        }
    }

    public void RewardAd(int buttonIndex)
    {
        Run.AdsManager?.ShowRewarded(Success, static () => { }, static () => { }, static () => { });
        rewardStaticBtn = buttonIndex;
    }

    private void Success()
    {
        int step = rewardStaticBtn;
        if (step < 1 || step > Steps.Count)
            return;
        (string key, int amount) = Steps[step - 1];
        Wallet.Credit(Run.Data, key, amount);
        if (step == Steps.Count)
            rewardStaticBtn = 0;
        Text? label = key == Keys.Coins ? CoinText : GemText;
        if (label is not null)
            label.Value = Wallet.GetAbreviation(Run.Data.GetInt(key));
        Draw();
        BalanceChanged?.Invoke();
        AudioManager.PlayEffect(Run, AudioManager.CoinClip);
    }
}
