using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Marivel.Rewards;

/// <summary>
/// A free golden die every 24 hours. The countdown runs while the menu screen is loaded
/// (a player with no golden dice cannot open the board it is shown on, and must still
/// earn one); the claim asks the time service for a second opinion.
/// </summary>
public sealed class TimerGoldenDice : Behaviour
{
    public static readonly TimeSpan Interval = TimeSpan.FromHours(24);

    public required GameRun Run { get; init; }

    /// <summary>Shows the time left; may be set once the board is built.</summary>
    public Text? countdownText { get; set; }

    /// <summary>The same countdown on the menu's golden dice button; hidden once it has granted.</summary>
    public Text? MenuCountdown { get; set; }

    public DateTime lastRewardTime { get; private set; }
    public TimeSpan timeUntilNextReward { get; private set; }

    /// <summary>The time service's address under the configured base (none when unset).</summary>
    public Uri? API_URL => TimeApi.Address(Run.Settings.TimeServiceAddress);

    private DateTime LocalNow => Run.Platform.WallClock.LocalNow;

    protected override void Start()
    {
        Load();
        Element.Run(CountDown());
    }

    private void Load()
    {
        PlayerData data = Run.Data;
        if (!data.HasKey(Keys.GoldenLastRewardTime))
        {
            lastRewardTime = LocalNow;
            SaveTime();
        }
        else if (data.TryGetDateTime(Keys.GoldenLastRewardTime, out DateTime stored) && stored <= DateTime.MaxValue - Interval)
        {
            lastRewardTime = stored;
        }
        else
        {
            // Unreadable (or so late that the next grant cannot be computed): the earliest
            // date, so the die is granted at once and a sound time stored.
            lastRewardTime = DateTime.MinValue;
        }
        Recompute();
    }

    private void Recompute() => timeUntilNextReward = lastRewardTime + Interval - LocalNow;

    private IEnumerator<Wait> CountDown()
    {
        while (timeUntilNextReward > TimeSpan.Zero)
        {
            Show(timeUntilNextReward);
            yield return Wait.Seconds(1f);
            // Read against the clock rather than counting down, so a stalled or
            // suspended game does not fall behind the real day.
            Recompute();
        }
        lastRewardTime = LocalNow;
        SaveTime();
        GrantReward();
        Recompute();
        // Its last second would stand there until the menu loads again.
        MenuCountdown?.Element.SetActive(false);
    }

    private void Show(TimeSpan left)
    {
        string text = Countdown.Format(left);
        if (countdownText is not null)
            countdownText.Value = text;
        if (MenuCountdown is not null)
            MenuCountdown.Value = text;
    }

    public void GrantReward()
    {
        Wallet.Credit(Run.Data, Keys.GoldenDice, 1);
        Granted?.Invoke();
    }

    /// <summary>Raised after a golden die was granted (the menu refreshes its badge).</summary>
    public event Action? Granted;

    private void SaveTime()
    {
        Run.Data.SetDateTime(Keys.GoldenLastRewardTime, lastRewardTime);
        Run.Data.Flush();
    }

    /// <summary>The claim button: grants a die when the time service agrees a day has passed.</summary>
    public void ClaimReward()
    {
        if (API_URL is not { } address)
        {
            Run.Log.LogWarning("No time service is set; the free golden die comes by the countdown only.");
            return;
        }
        Run.Platform.Http.Get(address, result =>
        {
            if (TimeApi.ReadUtc(result, Run.Platform.WallClock.UtcNow) is not { } utc)
            {
                Run.Log.LogInformation("The time service gave no usable time ({Status} {Error}); the countdown still grants on time.", result.StatusCode, result.Error ?? "unusable answer");
                return;
            }
            DateTime t = TimeZoneInfo.ConvertTimeFromUtc(utc, Run.Platform.WallClock.LocalZone);
            if (t - lastRewardTime < Interval)
                return;
            GrantReward();
            lastRewardTime = t;
            SaveTime();
            Recompute();
        });
    }
}
