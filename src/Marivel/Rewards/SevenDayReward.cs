using System.Globalization;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Rewards;

/// <summary>
/// The seven-day calendar: one reward a day, growing through the week, then round again.
/// A day begins when the last one began <see cref="timeBetweenRewards"/> seconds ago;
/// however long the player stayed away, only one day advances.
/// </summary>
public sealed class SevenDayReward : Behaviour
{
    public const float DefaultTimeBetweenRewards = 82_740f;
    public const string TakeCurrentDay = "Take Current day reward";
    public const string ComeBackAfter = "Come Back after ";
    public const string TimerPrefix = "Come Back After :";
    public const float CloseDelay = 1f;
    public const string ClaimText = "CLAIM";

    /// <summary>How many coins fly to the wallet for a claim.</summary>
    public const int CoinsFlown = 8;

    /// <summary>What each day pays: coins, then gems.</summary>
    public static readonly IReadOnlyList<(int Coins, int Gems)> Rewards =
        [(400, 0), (800, 0), (1200, 0), (1600, 0), (2000, 0), (2500, 0), (3000, 15)];

    public required GameRun Run { get; init; }
    public required IReadOnlyList<Button> claimButtons { get; init; }
    public required IReadOnlyList<Image> checkImage { get; init; }
    public required IReadOnlyList<Image> bgImage { get; init; }

    /// <summary>The empty mark [0] and the tick [1].</summary>
    public required IReadOnlyList<string> checkSprite { get; init; }

    /// <summary>Normal day, normal day claimed or past, last day, last day claimed.</summary>
    public required IReadOnlyList<string> bgSprites { get; init; }

    public float timeBetweenRewards { get; init; } = DefaultTimeBetweenRewards;

    /// <summary>Each day's mark, shown on the day that can be claimed only.</summary>
    public IReadOnlyList<Element> claimMarks { get; init; } = [];

    /// <summary>The coins a claim flies to the wallet, from <see cref="flightStarts"/> of the day.</summary>
    public CoinAnimation? CoinFlight { get; init; }

    public IReadOnlyList<System.Numerics.Vector2> flightStarts { get; init; } = [];

    public Text? coins { get; init; }
    public Text? gems { get; init; }
    public Text? timerText { get; init; }

    /// <summary>The calendar panel, hidden by <see cref="ClosePanel"/>.</summary>
    public required Element canvasPanel { get; init; }

    /// <summary>The menu to return to.</summary>
    public Element? MainMenu { get; init; }

    /// <summary>Replaces showing <see cref="MainMenu"/> on closing (the menu knows whether it may show).</summary>
    public Action? ReturnToMenu { get; init; }

    /// <summary>Refreshes the menu's wallet labels after a payment.</summary>
    public Action? BalanceChanged { get; init; }

    public int currentDay { get; private set; }
    public DateTime lastRewardTime { get; private set; }
    public string lastRewardTimeString => lastRewardTime.ToString("O", CultureInfo.InvariantCulture);
    public string timeZoneId => Run.Platform.WallClock.LocalZone.Id;
    public TimeSpan timeSinceLastReward { get; private set; }

    private int DayCount => claimButtons.Count;
    private DateTime Now => Run.Platform.WallClock.LocalNow;
    private bool wired;

    protected override void OnEnable()
    {
        if (!wired)
        {
            wired = true;
            for (int b = 0; b < claimButtons.Count; b++)
            {
                int day = b;
                claimButtons[b].Clicked += () => ClaimReward(day);
            }
        }
        ShowBalances();
        currentDay = Run.Data.GetInt(Keys.CurrentDay);
        if (currentDay < 0 || currentDay >= DayCount)
            currentDay = 0;
        if (!Run.Data.TryGetDateTime(Keys.LastRewardTime, out DateTime last))
            last = Now;
        lastRewardTime = last;
        timeSinceLastReward = Now - lastRewardTime;
        SetStatus();
        Element.Run(RefreshTimer());
    }

    private bool Claimed => Run.Data.GetInt(Keys.rewardClaimed) == 1;

    private bool IsLast(int b) => b == DayCount - 1;

    public void SetStatus()
    {
        if (timeSinceLastReward.TotalSeconds >= timeBetweenRewards)
        {
            currentDay = (currentDay + 1) % DayCount;
            lastRewardTime = Now;
            timeSinceLastReward = TimeSpan.Zero;
            Run.Data.SetInt(Keys.CurrentDay, currentDay);
            Run.Data.SetDateTime(Keys.LastRewardTime, lastRewardTime);
            Run.Data.SetInt(Keys.FirstTimeReward, 0);
            Run.Data.SetInt(Keys.rewardClaimed, 0);
        }
        for (int b = 0; b < DayCount; b++)
        {
            checkImage[b].Sprite = checkSprite[0];
            bgImage[b].Sprite = bgSprites[IsLast(b) ? 2 : 0];
            claimButtons[b].Interactable = b <= currentDay;
        }
        for (int b = 0; b < currentDay; b++)
        {
            checkImage[b].Sprite = checkSprite[1];
            bgImage[b].Sprite = bgSprites[1];
        }
        if (Claimed)
        {
            checkImage[currentDay].Sprite = checkSprite[1];
            bgImage[currentDay].Sprite = bgSprites[IsLast(currentDay) ? 3 : 1];
        }
        MarkClaimable();
    }

    private void MarkClaimable()
    {
        for (int b = 0; b < claimMarks.Count; b++)
            claimMarks[b].SetActive(b == currentDay && !Claimed);
    }

    public void ClaimReward(int buttonIndex)
    {
        Run.Data.SetInt(Keys.CurrentDay, currentDay);
        bool today = buttonIndex == currentDay;
        if (today && !Claimed)
        {
            Run.Data.SetInt(Keys.rewardClaimed, 1);
            Run.Data.SetDateTime(Keys.LastRewardTime, lastRewardTime);
            Run.Data.SetInt(Keys.FirstTimeReward, 1);
            GetReward(buttonIndex);
            AudioManager.PlayEffect(Run, AudioManager.CoinClip);
            MarkClaimable();
            FlyCoins(buttonIndex);
            for (int b = 0; b < DayCount; b++)
            {
                checkImage[b].Sprite = checkSprite[0];
                bgImage[b].Sprite = bgSprites[IsLast(b) ? 2 : 0];
            }
            for (int b = 0; b <= currentDay; b++)
            {
                checkImage[b].Sprite = checkSprite[1];
                bgImage[b].Sprite = bgSprites[IsLast(b) ? 3 : 1];
            }
        }
        else if (!today && !Claimed)
        {
            Run.Stage.Toasts.Show(TakeCurrentDay, 2f, ToastPosition.Bottom);
        }
        else if (today)
        {
            timeSinceLastReward = Now - lastRewardTime;
            TimeSpan left = Remaining;
            if (left > TimeSpan.Zero)
                Run.Stage.Toasts.Show(ComeBackAfter + Countdown.Format(left), 2f, ToastPosition.Bottom);
            else
                SetStatus();
        }
    }

    /// <summary>Pays the day's reward (plain credits) and closes the panel a second later.</summary>
    public void GetReward(int rewardIndex)
    {
        if (rewardIndex < 0 || rewardIndex >= Rewards.Count)
            return;
        var (c, g) = Rewards[rewardIndex];
        Wallet.Credit(Run.Data, Keys.Coins, c);
        if (g > 0)
            Wallet.Credit(Run.Data, Keys.Gems, g);
        ShowBalances();
        BalanceChanged?.Invoke();
        // On the screen's root: this panel's own sequences stop as it closes.
        (canvasPanel.Parent ?? Element).Run(CloseLater());
    }

    private void FlyCoins(int day)
    {
        if (CoinFlight is null)
            return;
        if (day < flightStarts.Count)
            CoinFlight.StartPoint = flightStarts[day];
        (canvasPanel.Parent ?? Element).Run(CoinSequence());
    }

    // As the match's prize does: a coin every 0.09 s.
    private IEnumerator<Wait> CoinSequence()
    {
        for (int i = 0; i < CoinsFlown; i++)
        {
            CoinFlight!.AnimateCoin();
            yield return Wait.Seconds(0.09f);
        }
    }

    private void ShowBalances()
    {
        if (coins is not null)
            coins.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Coins));
        if (gems is not null)
            gems.Value = Run.Data.GetInt(Keys.Gems).ToString(CultureInfo.CurrentCulture);
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(CloseDelay);
        ClosePanel();
    }

    public void ClosePanel()
    {
        if (ReturnToMenu is not null)
            ReturnToMenu();
        else
            MainMenu?.SetActive(true);
        canvasPanel.SetActive(false);
    }

    public bool CheckReward() => Remaining <= TimeSpan.Zero;

    private TimeSpan Remaining => TimeSpan.FromSeconds(timeBetweenRewards) - timeSinceLastReward;

    private IEnumerator<Wait> RefreshTimer()
    {
        while (true)
        {
            timeSinceLastReward = Now - lastRewardTime;
            if (timerText is not null)
            {
                bool show = Claimed;
                timerText.Element.SetActive(show);
                if (show)
                    timerText.Value = TimerPrefix + Countdown.Format(Remaining);
            }
            yield return Wait.Realtime(0.25f);
        }
    }
}
