using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// Addresses and identifiers, from appsettings.json beside the executable, overridable
/// from the environment (MARIVEL_ followed by the key, e.g. MARIVEL_STOREADDRESS).
/// </summary>
public sealed class DesktopSettings
{
    public string StoreAddress { get; init; } = "https://marivel.example";
    public string PackageId { get; init; } = "com.marivel.game";
    public string DeveloperId { get; init; } = "Marivel+Games";
    public string PrivacyPolicy { get; init; } = "https://marivel.example/privacy";

    /// <summary>A public time service answering "api/timezone/UTC" with a JSON field utc_datetime.</summary>
    public string TimeService { get; init; } = "https://worldtimeapi.org/";

    /// <summary>A folder another program keeps in sync between machines, for the progress record; empty: off.</summary>
    public string CloudFolder { get; init; } = "";

    /// <summary>Makes every request to the social network fail (to try the failure paths).</summary>
    public bool SocialNetworkFails { get; init; }

    /// <summary>Makes every sign-in to the games service fail.</summary>
    public bool GamesServiceFails { get; init; }
    /// <summary>The maker's web server with the tournament number file; empty asks nothing.</summary>
    public string TournamentService { get; init; } = "";

    /// <summary>The internet radio station's stream address; empty plays no stream.</summary>
    public string RadioStation { get; init; } = "";

    /// <summary>The store's page for the game: path store/apps/details, query key id.</summary>
    public string StoreLink => StoreAddress.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(PackageId);

    /// <summary>The maker's page: path store/apps/dev, query key id.</summary>
    public string DeveloperLink => Marivel.Menu.MenuLinks.DeveloperPage(StoreAddress, DeveloperId);

    /// <summary>The addresses the game itself opens and asks.</summary>
    public GameSettings Game => new()
    {
        StoreLink = StoreLink,
        DeveloperLink = DeveloperLink,
        PrivacyPolicyLink = PrivacyPolicy,
        TimeServiceAddress = TimeService,
        TournamentServiceAddress = TournamentService,
        RadioStationAddress = RadioStation,
    };

    /// <summary>The advertising identifiers and the house networks' timings ("Ads" section).</summary>
    public Marivel.Ads.AdsSettings Ads { get; init; } = new();

    public static DesktopSettings Load(ILogger log) =>
        Load(Path.Combine(AppContext.BaseDirectory, SettingsFile.FileName), log);

    public static DesktopSettings Load(string settingsPath, ILogger log)
    {
        var builder = new ConfigurationBuilder();
        if (SettingsFile.Read(settingsPath, log) is { } file)
            builder.AddConfiguration(file);
        IConfiguration config = builder.AddEnvironmentVariables("MARIVEL_").Build();
        var defaults = new DesktopSettings();
        if (config["CloudFolder"] is { Length: > 0 } named && !Path.IsPathFullyQualified(named))
            log.LogWarning("The setting CloudFolder is not a full path; the progress record is off");
        return new DesktopSettings
        {
            StoreAddress = config["StoreAddress"] is { Length: > 0 } a && Uri.TryCreate(a, UriKind.Absolute, out Uri? u) && u.Scheme is "http" or "https" ? a : defaults.StoreAddress,
            PackageId = config["PackageId"] is { Length: > 0 } id ? id : defaults.PackageId,
            DeveloperId = config["DeveloperId"] is { Length: > 0 } dev ? dev : defaults.DeveloperId,
            PrivacyPolicy = Engine.Services.WebAddress.TryParse(config["PrivacyPolicy"], out _) ? config["PrivacyPolicy"]! : defaults.PrivacyPolicy,
            TimeService = Engine.Services.WebAddress.TryParse(config["TimeService"], out _) ? config["TimeService"]! : defaults.TimeService,
            TournamentService = Engine.Services.WebAddress.TryParse(config["TournamentService"], out _) ? config["TournamentService"]! : defaults.TournamentService,
            RadioStation = Engine.Services.WebAddress.TryParse(config["RadioStation"], out _) ? config["RadioStation"]! : defaults.RadioStation,
            Ads = ReadAds(config.GetSection("Ads")),
            CloudFolder = config["CloudFolder"] is { Length: > 0 } cloud && Path.IsPathFullyQualified(cloud) ? cloud : defaults.CloudFolder,
            SocialNetworkFails = bool.TryParse(config["SocialNetworkFails"], out bool socialFails) && socialFails,
            GamesServiceFails = bool.TryParse(config["GamesServiceFails"], out bool gamesFails) && gamesFails,
        };
    }

    private static Marivel.Ads.AdsSettings ReadAds(IConfiguration ads)
    {
        var s = new Marivel.Ads.AdsSettings();
        string Text(string key, string fallback) => ads[key] is { Length: > 0 } v ? v : fallback;
        s.AppOpenId = Text("AppOpenId", s.AppOpenId);
        s.BannerTopId = Text("BannerTopId", s.BannerTopId);
        s.BannerTopIdGamePlay = Text("BannerTopIdGamePlay", s.BannerTopIdGamePlay);
        s.BannerBottomId = Text("BannerBottomId", s.BannerBottomId);
        s.InterstitialId = Text("InterstitialId", s.InterstitialId);
        s.RewardedId = Text("RewardedId", s.RewardedId);
        s.SecondNetworkId = Text("SecondNetworkId", s.SecondNetworkId);
        s.INTER_PLACEMENT = Text("INTER_PLACEMENT", s.INTER_PLACEMENT);
        s.REWARDED_PLACEMENT = Text("REWARDED_PLACEMENT", s.REWARDED_PLACEMENT);
        s.TestMode = bool.TryParse(ads["TestMode"], out bool test) && test;
        foreach (Marivel.Ads.AdNetworkSettings network in new[] { s.Primary, s.Second })
        {
            // Out-of-range values keep the defaults rather than lock a player in an advertisement.
            network.CloseCountdownSeconds = Seconds(ads["CloseCountdownSeconds"], network.CloseCountdownSeconds);
            network.RewardedSeconds = Seconds(ads["RewardedSeconds"], network.RewardedSeconds);
            network.LoadSeconds = Seconds(ads["LoadSeconds"], network.LoadSeconds);
        }
        return s;
    }

    private static float Seconds(string? text, float fallback) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) && v >= 0 && v <= 60 ? v : fallback;
}
