/*
 * Holds the starting values that AdsManager.Create copies into the manager and the settings it
 * hands to the two networks. Identifiers changed here after that call do not reach the existing
 * manager.
 */
namespace Marivel.Ads;

/// <summary>The identifiers and network behaviour the ad manager starts with.</summary>
public sealed class AdsSettings
{
    public string AppOpenId { get; set; } = "marivel-house/app-open";
    public string BannerTopId { get; set; } = "marivel-house/banner-top";
    public string BannerTopIdGamePlay { get; set; } = "marivel-house/banner-gameplay";
    public string BannerBottomId { get; set; } = "marivel-house/banner-bottom";
    public string InterstitialId { get; set; } = "marivel-house/interstitial";
    public string RewardedId { get; set; } = "marivel-house/rewarded";
    public string SecondNetworkId { get; set; } = "marivel-second";
    public string INTER_PLACEMENT { get; set; } = "Interstitial_Android";
    public string REWARDED_PLACEMENT { get; set; } = "Rewarded_Android";
    /// <summary>
    /// When true, the manager replaces its unit identifiers and the second network's identifier
    /// with those in TestIds; the two placement names stay as configured.
    /// </summary>
    public bool TestMode { get; set; }

    /// <summary>
    /// Each network has its own object, so load time, video length and the close countdown can
    /// differ between them.
    /// </summary>
    public AdNetworkSettings Primary { get; set; } = new();
    public AdNetworkSettings Second { get; set; } = new();

    /// <summary>The identifiers both networks publish for testing.</summary>
    public static class TestIds
    {
        public const string AppOpen = "house-test/app-open";
        /// <summary>
        /// Shared by the top, game-play and bottom banners in test mode.
        /// </summary>
        public const string Banner = "house-test/banner";
        public const string Interstitial = "house-test/interstitial";
        public const string Rewarded = "house-test/rewarded";
        public const string SecondGame = "second-test";
    }
}
