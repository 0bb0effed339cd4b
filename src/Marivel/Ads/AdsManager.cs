/*
 * Runs advertising for the whole game and holds the settings of the current match. Create builds
 * one manager per run, wires two house networks to it and attaches it, after which OnEnable starts
 * both networks and the first loads. Each Request or Load method puts a fresh advertisement in its
 * property and hooks the events that hide the overlay, pay a reward or load the next one. Screens
 * then call the Show methods, which pick a loaded advertisement from the primary network or fall
 * back to the second. Full-screen kinds other than rewarded videos go through the ShowOverlay
 * coroutine, which covers the screen while the advertisement comes up.
 */
using System.Numerics;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;
using Microsoft.Extensions.Logging;

namespace Marivel.Ads;

/// <summary>
/// The long-lived manager that survives every change of screen. It is the only thing
/// that talks to the advertising networks, and it also carries the settings of the
/// current Ludo match from the menus to the match screen. One per run: the first one
/// created is kept, later ones are destroyed.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string Unused = "unused";
    public const string LoadingText = "Please Wait,\n Ad is Loading...";
    public const string NotReady = "The video is not ready yet. Try again in a moment.";
    public const float ad_delay = 2.0f;
    public const int CanvasSortOrder = 32765;
    public const int TextSortOrder = 32766;

    /// <summary>How many of the latest calls are kept: enough to read back, not a whole run's worth.</summary>
    public const int CallsKept = 64;

    /// <summary>
    /// Null when there is no current run or its manager has not been created, so callers use a
    /// null-conditional call.
    /// </summary>
    public static AdsManager? Instance => GameRun.CurrentOrNull?.AdsManager;

    // Match settings.
    public int playercount { get; set; } = 2;
    /// <summary>
    /// ScreenTopic looks at isOnlinneMode first, so this only decides the topic of a match that is
    /// not online.
    /// </summary>
    public bool isbot { get; set; }
    public int botSelectedNum { get; set; } = 1;
    public bool isOnlinneMode { get; set; }
    public bool RewardGiven { get; set; }
    public bool GameFinished { get; set; }
    public int betamount { get; set; }

    // Unit identifiers (settings; replaced in test mode).
    public string AppOpenId { get; set; } = "";
    public string BannerTopId { get; set; } = "";
    public string BannerTopIdGamePlay { get; set; } = "";
    public string BannerBottomId { get; set; } = "";
    public string InterstitialId { get; set; } = "";
    public string RewardedId { get; set; } = "";
    public string SecondNetworkId { get; set; } = "";
    public string INTER_PLACEMENT { get; set; } = "";
    public string REWARDED_PLACEMENT { get; set; } = "";
    public bool TestMode { get; set; }

    // Look of the loading overlay: our own backdrop, the same under every theme.
    public string? InterPanelImage { get; set; } = PicturePaths.AdWait;
    /// <summary>The overlay's typeface; the game draws every text in its own built-in face.</summary>
    public string? LoadingTextFont { get; set; }
    public float LoadingTextSize { get; set; } = 100;
    public Rgba LoadingTextColor { get; set; } = Palette.Cream;

    /// <summary>
    /// Stage clock time of the last interstitial request that passed the ad_delay test. With 10.0
    /// stored, a call at 11.5 shows nothing and a call at 12.1 goes through, because the gap must
    /// be greater than 2.0.
    /// </summary>
    public double delayTime { get; set; }
    /// <summary>
    /// Goes up with calls to Showinterstitial. Only zero has a meaning: it sends that call to the
    /// app-open advertisement instead of an interstitial.
    /// </summary>
    public int appopenCount { get; set; }

    public IAdvertisement? appOpenAd { get; private set; }
    public IAdvertisement? bannerViewTop { get; private set; }
    public IAdvertisement? bannerViewTopGamePlay { get; private set; }
    public IAdvertisement? bannerViewAdaptiveTop { get; private set; }
    public IAdvertisement? InterstitialAd { get; private set; }
    public IAdvertisement? rewardBasedVideoAd { get; private set; }

    // The second network's placements.
    public IAdvertisement? SecondInterstitial { get; private set; }
    public IAdvertisement? SecondRewarded { get; private set; }

    public Element? panelInter { get; private set; }

    /// <summary>
    /// The four callbacks belong to the latest ShowRewarded call. The close handlers read them when
    /// a video closes, not when it is loaded, so a video loaded long before still answers the
    /// newest request.
    /// </summary>
    public Action? Complted { get; private set; }
    public Action? Skipped { get; private set; }
    public Action? Clicked { get; private set; }
    public Action? Unknown { get; private set; }
    public bool isShowingRewarded { get; private set; }
    /// <summary>
    /// State of the primary network's reward: -1 when idle, 0 once ShowRewarded has been called, 2
    /// when the video reports the reward as earned. Only 2 lets AfterPrimaryRewardedClosed run the
    /// completion callback.
    /// </summary>
    public int Reward_Result { get; private set; } = -1;

    public IAdNetwork Primary { get; private set; } = null!;
    public IAdNetwork Second { get; private set; } = null!;

    private GameRun run = null!;
    /// <summary>
    /// Keeps OnEnable from starting the networks again when the manager is enabled more than once.
    /// </summary>
    private bool activated;
    private readonly List<string> calls = [];

    /// <summary>The latest of what screens asked of the manager, oldest first (for tests).</summary>
    public IReadOnlyList<string> Calls => calls;

    private void Record(string call)
    {
        // One entry is added per call, so testing for equality is enough to hold the limit: the
        // 65th call pushes out the first.
        if (calls.Count == CallsKept)
            calls.RemoveAt(0);
        calls.Add(call);
    }

    /// <summary>Creates the run's manager on an element kept across screens, or returns the one there is.</summary>
    public static AdsManager Create(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        // Calling this again is harmless: the existing manager comes back with its settings and
        // loaded advertisements untouched.
        if (run.AdsManager is { } existing)
            return existing;
        var holder = new Element("AdsManager");
        run.Stage.Root.Add(holder);
        run.Stage.Scenes.KeepAcrossScenes(holder);
        AdsSettings settings = run.AdSettings;
        var manager = new AdsManager
        {
            run = run,
            AppOpenId = settings.AppOpenId,
            BannerTopId = settings.BannerTopId,
            BannerTopIdGamePlay = settings.BannerTopIdGamePlay,
            BannerBottomId = settings.BannerBottomId,
            InterstitialId = settings.InterstitialId,
            RewardedId = settings.RewardedId,
            SecondNetworkId = settings.SecondNetworkId,
            INTER_PLACEMENT = settings.INTER_PLACEMENT,
            REWARDED_PLACEMENT = settings.REWARDED_PLACEMENT,
            TestMode = settings.TestMode,
            Primary = new HouseAdNetwork("Primary", run.Stage, run.Platform.Reachability, run.Platform.Random, settings.Primary,
                [AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded, AdKind.AppOpen]),
            Second = new HouseAdNetwork("Second", run.Stage, run.Platform.Reachability, run.Platform.Random, settings.Second,
                [AdKind.Interstitial, AdKind.Rewarded]),
        };
        foreach (IAdNetwork network in (IAdNetwork[])[manager.Primary, manager.Second])
        {
            // The network gets the method itself rather than a topic, so its answer follows the
            // active scene and match settings at the moment of asking.
            if (network is HouseAdNetwork house)
                house.OnScreen = manager.ScreenTopic;
        }
        run.AdsManager = manager;
        manager.delayTime = 0;
        manager.BuildOverlay();
        // Attaching comes last because OnEnable uses run, both networks and the identifiers, and
        // the advertisements it requests hide the overlay built just above.
        holder.Add(manager);
        return manager;
    }

    /// <summary>What the screen on show is for, so house advertising does not offer it there.</summary>
    public HouseTopic? ScreenTopic() => run.Stage.Scenes.Active?.Name switch
    {
        Scenes.GameOffline => isOnlinneMode ? HouseTopic.LudoOnline : isbot ? HouseTopic.LudoComputer : HouseTopic.PassAndPlay,
        Scenes.SnakesMainMenu or Scenes.SnakesOffline or Scenes.ComputerSingle or Scenes.MainOffline or Scenes.OnlineBot
            or Scenes.CoinSelectionLobby or Scenes.OnlineJoiningLobby => HouseTopic.Snakes,
        Scenes.LuckyDiceRoll => HouseTopic.LuckySeven,
        _ => null,
    };

    /// <summary>
    /// Builds the overlay once, hidden, on its own canvas that is kept across scenes like the
    /// manager. Later code only switches panelInter on and off.
    /// </summary>
    private void BuildOverlay()
    {
        Stage stage = run.Stage;
        var canvas = new Element("canvas") { SortOrder = CanvasSortOrder };
        canvas.Stretch();
        stage.Root.Add(canvas);
        stage.Scenes.KeepAcrossScenes(canvas);

        var bg = canvas.Child("Bg Img");
        bg.Stretch();
        // White leaves the picture's own colours as they are; with no picture the same image
        // becomes a plain black backdrop.
        bg.Add(new Image { Sprite = InterPanelImage, Color = InterPanelImage is null ? Rgba.Black : Rgba.White });
        bg.Add(new Button()); // the overlay holds back clicks on the screen below
        bg.SetActive(false);

        var label = bg.Child("NewText");
        label.SortOrder = TextSortOrder;
        label.Size = new Vector2(ReferenceCanvas.Width, 400);
        // The minimum size is capped by the font size so it can't exceed it: 100 gives a minimum
        // of 20, while 15 gives 15.
        label.Add(new Text
        {
            Value = LoadingText,
            FontSize = LoadingTextSize,
            MinFontSize = Math.Min(20, LoadingTextSize),
            Color = LoadingTextColor,
            Bold = true,
            ShadowColor = Palette.Shadow,
            Alignment = TextAlign.Center,
        });
        panelInter = bg;
    }

    protected override void OnEnable()
    {
        if (activated)
            return;
        activated = true;
        // Must come before both Initialize calls, which pass on AppOpenId and SecondNetworkId as
        // this leaves them.
        SetIdentifiers();

        // The first app-open and interstitial loads start as soon as the primary network is ready;
        // the rewarded video follows two seconds later.
        Primary.Initialize(AppOpenId, TestMode, () =>
        {
            RequestAppOpen();
            RequestInterstitial();
            Element.Run(Sequences.After(2f, RequestRewarded));
        });

        Second.Initialize(SecondNetworkId, TestMode, LoadSecondPlacements);
        run.Platform.Screen.KeepAwake(true);
    }

    /// <summary>
    /// Test mode overwrites the configured identifiers and returns early. Otherwise empty ones
    /// become the Unused text, so the requests made with them carry a non-empty unit.
    /// </summary>
    private void SetIdentifiers()
    {
        if (TestMode)
        {
            AppOpenId = AdsSettings.TestIds.AppOpen;
            BannerTopId = BannerTopIdGamePlay = BannerBottomId = AdsSettings.TestIds.Banner;
            InterstitialId = AdsSettings.TestIds.Interstitial;
            RewardedId = AdsSettings.TestIds.Rewarded;
            SecondNetworkId = AdsSettings.TestIds.SecondGame;
            return;
        }
        AppOpenId = OrUnused(AppOpenId);
        BannerTopId = OrUnused(BannerTopId);
        BannerBottomId = OrUnused(BannerBottomId);
        InterstitialId = OrUnused(InterstitialId);
        RewardedId = OrUnused(RewardedId);
    }

    private static string OrUnused(string? id) => string.IsNullOrEmpty(id) ? Unused : id;

    // ---- requests ----

    /// <summary>
    /// A new advertisement of one kind takes the old one's place. One on the screen is
    /// left to finish and is destroyed once closed.
    /// </summary>
    private IAdvertisement Replace(IAdvertisement? old, AdKind kind, string unit, BannerPlacement? banner = null)
    {
        if (old is not null)
        {
            // A full-screen advertisement still on view must live until it closes, or the player
            // would lose it and its Closed handlers would not run. A banner has no such ending and
            // goes at once, even while showing.
            if (old.IsShowing && old.Kind != AdKind.Banner)
                old.Closed += _ => old.Destroy();
            else
                old.Destroy();
        }
        IAdvertisement ad = Primary.Create(kind, unit, banner);
        // A failed load is only logged here. The next attempt comes from a later request, such as
        // the one ShowRewarded makes when the primary video is not loaded.
        ad.FailedToLoad += reason => Log($"{kind} {unit} did not load: {reason}");
        return ad;
    }

    public void RequestAppOpen()
    {
        IAdvertisement ad = Replace(appOpenAd, AdKind.AppOpen, AppOpenId);
        // The overlay handlers are attached on loading, so an app-open advertisement that never
        // loads leaves hiding the overlay to the timeout in ShowOverlay.
        ad.Loaded += () =>
        {
            ad.Closed += _ => HideOverlay();
            ad.FailedToShow += _ => HideOverlay();
            ad.Opened += HideOverlay;
        };
        appOpenAd = ad;
        ad.Load();
    }

    public void RequestInterstitial()
    {
        IAdvertisement ad = Replace(InterstitialAd, AdKind.Interstitial, InterstitialId);
        ad.Opened += HideOverlay;
        ad.Closed += _ => HideOverlay();
        InterstitialAd = ad;
        ad.Load();
    }

    public void RequestRewarded()
    {
        IAdvertisement ad = Replace(rewardBasedVideoAd, AdKind.Rewarded, RewardedId);
        // Earning only marks the result. The payout waits for the close, so the player is back in
        // the game when the completion callback runs.
        ad.RewardEarned += () => Reward_Result = 2;
        ad.Closed += _ => Element.Run(AfterPrimaryRewardedClosed());
        rewardBasedVideoAd = ad;
        ad.Load();
    }

    private void LoadSecondPlacements()
    {
        LoadSecondRewarded();
        LoadSecondInterstitial();
    }

    /// <summary>
    /// Keeps one rewarded video of the second network in stock: when it closes, the matching
    /// callback runs and this method is called again, which destroys the spent video and loads
    /// another.
    /// </summary>
    private void LoadSecondRewarded()
    {
        SecondRewarded?.Destroy();
        IAdvertisement ad = Second.Create(AdKind.Rewarded, REWARDED_PLACEMENT);
        ad.Opened += HideOverlay;
        ad.Clicked += HideOverlay;
        ad.Closed += outcome =>
        {
            // A HouseAd closes as Completed or Skipped, so the last arm covers other outcomes an
            // IAdvertisement may report.
            Action? action = outcome switch
            {
                AdOutcome.Completed => Complted,
                AdOutcome.Skipped => Skipped,
                _ => Unknown,
            };
            action?.Invoke();
            LoadSecondRewarded();
        };
        SecondRewarded = ad;
        ad.Load();
    }

    /// <summary>
    /// Renews itself the same way as the rewarded placement, with no callbacks to run on closing.
    /// </summary>
    private void LoadSecondInterstitial()
    {
        SecondInterstitial?.Destroy();
        IAdvertisement ad = Second.Create(AdKind.Interstitial, INTER_PLACEMENT);
        ad.Opened += HideOverlay;
        ad.Clicked += HideOverlay;
        ad.Closed += _ => LoadSecondInterstitial();
        SecondInterstitial = ad;
        ad.Load();
    }

    // ---- interstitials ----

    public void Showinterstitial()
    {
        Record(nameof(Showinterstitial));
        // The first call shows the app-open advertisement and is not held to the delay. Later
        // calls need more than ad_delay seconds since the last accepted one, then try the primary
        // interstitial, then the second network.
        if (appopenCount == 0)
        {
            Element.Run(ShowOverlay(0));
        }
        else if (run.Stage.Clock.Time - delayTime > ad_delay)
        {
            // Stored before a source is chosen, so an accepted call starts a new delay even if
            // nothing ends up on the screen.
            delayTime = run.Stage.Clock.Time;
            if (InterstitialAd is { IsLoaded: true })
            {
                Element.Run(ShowOverlay(1));
            }
            else if (Second.IsInitialized)
            {
                Element.Run(ShowOverlay(2));
                // The primary had nothing loaded, so a new one is requested now to be ready for a
                // later call.
                RequestInterstitial();
            }
            else
            {
                // Starts the second network for later calls and returns without counting this one,
                // since no advertisement was asked to show.
                Second.Initialize(SecondNetworkId, testMode: true, LoadSecondPlacements);
                RequestInterstitial();
                return;
            }
        }
        // Calls refused by the delay are counted too, which changes nothing because only zero is
        // tested.
        appopenCount++;
    }

    /// <summary>The loading overlay, then the advertisement of the kind: 0 app-open, 1 primary, 2 second.</summary>
    private IEnumerator<Wait> ShowOverlay(int kind)
    {
        panelInter?.SetActive(true);
        // Real time: the overlay takes every press, so a game held still behind it
        // (a paused clock) must not keep it up for good.
        yield return Wait.Realtime(0.5f);
        switch (kind)
        {
            case 2:
                ShowSafely(SecondInterstitial);
                break;
            case 1:
                ShowSafely(InterstitialAd);
                // Requesting straight after showing works because Show marks the advertisement as
                // showing at once, and Replace leaves such a one on the screen until it closes.
                RequestInterstitial();
                break;
            default:
                if (run.Platform.Reachability.InternetReachability != Reachability.NotReachable)
                {
                    // Banners are taken down first so that none stays on view with the app-open
                    // advertisement.
                    HideAllBanners();
                    ShowSafely(appOpenAd);
                }
                break;
        }
        // Upper limit for the overlay: 0.5 plus 2.5 seconds, about 3 in all. An advertisement that
        // opens hides it sooner; one that fails leaves it to this line.
        yield return Wait.Realtime(2.5f);
        HideOverlay();
    }

    // A failure to show comes back as an event nobody listens to: it is ignored.
    private static void ShowSafely(IAdvertisement? ad) => ad?.Show();

    /// <summary>
    /// Reached from the opened, closed and clicked handlers and from the timeout, often more than
    /// once for one advertisement; hiding an already hidden panel changes nothing.
    /// </summary>
    public void HideOverlay() => panelInter?.SetActive(false);

    // ---- rewarded videos ----

    /// <summary>Whether a rewarded video of either network is loaded and would play now.</summary>
    public bool RewardedReady => rewardBasedVideoAd is { IsLoaded: true } || SecondRewarded is { IsLoaded: true };

    public void ShowRewarded(Action? complete, Action? skiped, Action? clicked, Action? unknown)
    {
        Record(nameof(ShowRewarded));
        Complted = complete;
        Skipped = skiped;
        Clicked = clicked;
        Unknown = unknown;
        isShowingRewarded = false;
        // Clears the previous outcome, so an old 2 can't pay out for this request.
        Reward_Result = 0;
        // A press that shows nothing would look broken: say so while a video loads.
        if (!RewardedReady)
            run.Stage.Toasts.ShowLong(NotReady);
        if (rewardBasedVideoAd is { IsLoaded: true } primary)
        {
            ShowSafely(primary);
        }
        else
        {
            // With no primary video loaded, the second network gets the request and the primary is
            // asked for a new one. If neither is ready the toast has already told the player, and
            // this Show puts nothing on the screen.
            ShowSafely(SecondRewarded);
            RequestRewarded();
        }
    }

    /// <summary>
    /// Started when the primary video closes. It waits half a second, runs the completion callback
    /// only if the reward was earned, resets the result and requests the next video. A skipped
    /// video runs no callback on this path.
    /// </summary>
    private IEnumerator<Wait> AfterPrimaryRewardedClosed()
    {
        yield return Wait.Seconds(0.5f);
        if (Reward_Result == 2)
            Complted?.Invoke();
        Reward_Result = -1;
        isShowingRewarded = false;
        RequestRewarded();
    }

    // ---- banners ----

    public void ShowBannerTop()
    {
        Record(nameof(ShowBannerTop));
        bannerViewTop = ShowBanner(bannerViewTop, BannerTopId, BannerPlacement.Standard);
    }

    public void HideBannerTop()
    {
        Record(nameof(HideBannerTop));
        bannerViewTop?.Hide();
    }

    /// <summary>
    /// Uses the same unit as the standard top banner but has its own property, so each of the two
    /// can be hidden without touching the other.
    /// </summary>
    public void ShowAdaptiveBannerTop(int size)
    {
        Record($"{nameof(ShowAdaptiveBannerTop)}:{size}");
        bannerViewAdaptiveTop = ShowBanner(bannerViewAdaptiveTop, BannerTopId, BannerPlacement.FullWidth(size));
    }

    public void HideAdaptiveBannerTop()
    {
        Record(nameof(HideAdaptiveBannerTop));
        bannerViewAdaptiveTop?.Hide();
    }

    public void ShowAdaptiveBannerTopGamePlay()
    {
        Record(nameof(ShowAdaptiveBannerTopGamePlay));
        // Hides the other top banners first so they don't overlap the game-play one. The private
        // method is used so that Calls gets one entry, not two.
        HideBanners();
        bannerViewTopGamePlay = ShowBanner(bannerViewTopGamePlay, BannerTopIdGamePlay, BannerPlacement.FullWidth(60));
    }

    public void HideAdaptiveBannerTopGamePlay()
    {
        Record(nameof(HideAdaptiveBannerTopGamePlay));
        bannerViewTopGamePlay?.Hide();
    }

    // The bottom and rectangle banners are never requested in this game; hiding them is
    // asked for by screens all the same and does nothing.
    public void HideAdaptiveBannerBottom() => Record(nameof(HideAdaptiveBannerBottom));

    public void HideRectangleBanner() => Record(nameof(HideRectangleBanner));

    public void HideTopBanners()
    {
        Record(nameof(HideTopBanners));
        HideBanners();
    }

    public void HideAllBanners()
    {
        Record(nameof(HideAllBanners));
        HideBanners();
    }

    private void HideBanners()
    {
        bannerViewTop?.Hide();
        bannerViewAdaptiveTop?.Hide();
        bannerViewTopGamePlay?.Hide();
    }

    /// <summary>
    /// Each show throws away the old banner and builds a new one. Show may follow Load directly
    /// because a banner remembers the wish and appears when its load finishes.
    /// </summary>
    private IAdvertisement ShowBanner(IAdvertisement? old, string unit, BannerPlacement placement)
    {
        IAdvertisement ad = Replace(old, AdKind.Banner, unit, placement);
        ad.Load();
        ad.Show();
        return ad;
    }

    /// <summary>Back to the settings a fresh start would have.</summary>
    public void ResetMatchSettings()
    {
        // These values must match the property initialisers above. Advertising state such as
        // delayTime and appopenCount is left alone, so a new match does not restart the
        // interstitial delay.
        playercount = 2;
        isbot = false;
        botSelectedNum = 1;
        isOnlinneMode = false;
        RewardGiven = false;
        GameFinished = false;
        betamount = 0;
    }

    private void Log(string message) => run.Log.LogInformation("Ads: {Message}", message);
}
