using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Ads;

/// <summary>Advertising actions for a panel's buttons and events.</summary>
public sealed class AdsControl : Behaviour
{
    public const int RewardCoins = 250;
    public const string NoInternet = "Internet Not Connected! Reward is waiting for you :(";
    public static readonly string CoinsAdded = $"{RewardCoins} Coins Added";

    public required GameRun Run { get; init; }

    /// <summary>The screen's balance refresh after the reward (the menu's UpdateCoins).</summary>
    public Action? UpdateCoins { get; init; }

    private AdsManager? Ads => Run.AdsManager;

    public void ShowBannertop() => Ads?.ShowBannerTop();
    public void HideBannerTop() => Ads?.HideBannerTop();
    public void ShowAdaptiveTop() => Ads?.ShowAdaptiveBannerTop(90);
    public void HideAdaptiveTop() => Ads?.HideAdaptiveBannerTop();
    public void ShowInterstitialSplash() => Ads?.Showinterstitial();
    public void ShowInterstitialButton() => Ads?.Showinterstitial();
    public void ShowInterstitialGamePlayi() => Ads?.Showinterstitial();

    /// <summary>The 250-coin video.</summary>
    public void ShowRewarded()
    {
        if (Run.Platform.Reachability.InternetReachability == Reachability.NotReachable)
        {
            Run.Stage.Toasts.ShowLong(NoInternet);
            return;
        }
        Ads?.ShowRewarded(success, static () => { }, static () => { }, static () => { });
    }

    private void success()
    {
        Wallet.CreditPrize(Run.Data, RewardCoins, RewardCoins);
        // The reward is confirmed by touch whatever the vibration setting says.
        Run.Platform.Vibration.Confirm();
        UpdateCoins?.Invoke();
        AudioManager.PlayEffect(Run, AudioManager.CoinClip);
        Run.Stage.Toasts.ShowLong(CoinsAdded);
    }

    public void Vibratepopup()
    {
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Confirm();
    }
}

/// <summary>Shows the adaptive top banner of its height while its panel is shown.</summary>
public sealed class BannerAdaptiveTopNBottom : Behaviour
{
    public int TopSize { get; init; } = 90;

    protected override void OnEnable() => AdsManager.Instance?.ShowAdaptiveBannerTop(TopSize);

    protected override void OnDisable() => AdsManager.Instance?.HideAdaptiveBannerTop();
}

/// <summary>Shows the game-play banner while its panel is shown.</summary>
public sealed class BannerTopShow : Behaviour
{
    protected override void OnEnable() => AdsManager.Instance?.ShowAdaptiveBannerTopGamePlay();

    protected override void OnDisable() => AdsManager.Instance?.HideAdaptiveBannerTopGamePlay();
}

/// <summary>Clears the top banners when its panel is created and each time it is shown.</summary>
public sealed class HideAllBanners : Behaviour
{
    protected override void OnEnable() => Clear();

    protected override void Start() => Clear();

    private static void Clear()
    {
        AdsManager? ads = AdsManager.Instance;
        if (ads is null)
            return;
        ads.HideBannerTop();
        ads.HideAdaptiveBannerTop();
        ads.HideAdaptiveBannerTopGamePlay();
    }
}

/// <summary>Asks for an interstitial each time its panel is hidden.</summary>
public sealed class ShowinteronDisable : Behaviour
{
    protected override void OnDisable() => AdsManager.Instance?.Showinterstitial();
}
