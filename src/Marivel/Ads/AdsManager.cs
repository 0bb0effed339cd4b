using Marivel.Engine.UI;

namespace Marivel.Ads;

/// <summary>
/// The long-lived manager that survives every change of screen. Besides advertising it
/// carries the settings of the current Ludo match from the menus to the match screen.
/// One per run: the first one created is kept, later ones are destroyed.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance => GameRun.CurrentOrNull?.AdsManager;

    // Match settings.
    public int playercount { get; set; } = 2;
    public bool isbot { get; set; }
    public int botSelectedNum { get; set; } = 1;
    public bool isOnlinneMode { get; set; }
    public bool RewardGiven { get; set; }
    public bool GameFinished { get; set; }
    public int betamount { get; set; }

    private readonly List<string> calls = [];

    /// <summary>
    /// The advertising asked of the manager, in order. The networks are not wired yet, so
    /// for now a request is only noted here.
    /// </summary>
    public IReadOnlyList<string> Calls => calls;

    public void ShowBannerTop() => calls.Add(nameof(ShowBannerTop));
    public void HideBannerTop() => calls.Add(nameof(HideBannerTop));
    public void ShowAdaptiveBannerTop(int size) => calls.Add($"{nameof(ShowAdaptiveBannerTop)}:{size}");
    public void HideAdaptiveBannerTop() => calls.Add(nameof(HideAdaptiveBannerTop));
    public void ShowAdaptiveBannerTopGamePlay() => calls.Add(nameof(ShowAdaptiveBannerTopGamePlay));
    public void HideAdaptiveBannerTopGamePlay() => calls.Add(nameof(HideAdaptiveBannerTopGamePlay));
    public void HideAdaptiveBannerBottom() => calls.Add(nameof(HideAdaptiveBannerBottom));
    public void HideRectangleBanner() => calls.Add(nameof(HideRectangleBanner));
    public void HideTopBanners() => calls.Add(nameof(HideTopBanners));
    public void HideAllBanners() => calls.Add(nameof(HideAllBanners));
    public void Showinterstitial() => calls.Add(nameof(Showinterstitial));

    /// <summary>Creates the run's manager on an element kept across screens, or returns the one there is.</summary>
    public static AdsManager Create(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.AdsManager is { } existing)
            return existing;
        var holder = new Element("AdsManager");
        run.Stage.Root.Add(holder);
        run.Stage.Scenes.KeepAcrossScenes(holder);
        var manager = holder.Add(new AdsManager());
        run.AdsManager = manager;
        return manager;
    }

    /// <summary>Back to the settings a fresh start would have.</summary>
    public void ResetMatchSettings()
    {
        playercount = 2;
        isbot = false;
        botSelectedNum = 1;
        isOnlinneMode = false;
        RewardGiven = false;
        GameFinished = false;
        betamount = 0;
    }
}
