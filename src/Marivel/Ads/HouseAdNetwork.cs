using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Ads;

/// <summary>The behaviour of a simulated network: how long things take and how often loads fill.</summary>
public sealed class AdNetworkSettings
{
    public float InitializeSeconds { get; set; } = 0.25f;
    public float LoadSeconds { get; set; } = 0.6f;

    /// <summary>How long an interstitial or app-open advertisement keeps its close button locked.</summary>
    public float CloseCountdownSeconds { get; set; } = 3f;

    /// <summary>How long a rewarded video runs before it earns its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>The share of loads that find an advertisement (0..1).</summary>
    public double FillRate { get; set; } = 1.0;
}

/// <summary>
/// A network of our own that serves house advertising for the game's modes. It behaves
/// like a publisher's network: loads take time and can fail (no connection, no fill), a
/// full-screen advertisement covers the whole canvas, banners are strips on it, and every
/// callback arrives on the main loop a frame after the event.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    /// <summary>Sort order of the banners' layer: above every screen and the loading overlay.</summary>
    public const int LayerSortOrder = 32767;

    /// <summary>
    /// Sort order of the full-screen advertisements' layer: above every banner of every
    /// network, so a banner made later never covers a close button.
    /// </summary>
    public const int FullScreenSortOrder = LayerSortOrder + 1;

    private readonly Stage stage;
    private readonly IReachability reachability;
    private readonly HashSet<AdKind> kinds;
    private readonly IRandomSource random;
    private Element? layer;
    private Element? fullScreenLayer;
    private int creativeTurn;

    /// <param name="random">The run's random source: whether a load fills is its draw, so the run's seed decides it.</param>
    public HouseAdNetwork(string name, Stage stage, IReachability reachability, IRandomSource random, AdNetworkSettings settings, IEnumerable<AdKind> kinds)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        this.stage = stage ?? throw new ArgumentNullException(nameof(stage));
        this.reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        this.kinds = [.. kinds];
        // A banner kept up across a change of screen must not stay on the new screen's own mode.
        stage.Scenes.ActiveSceneChanged += (_, _) =>
        {
            foreach (HouseAd ad in made.ToArray())
                ad.Redress();
        };
    }

    public string Name { get; }
    public AdNetworkSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public string AppId { get; private set; } = "";
    public bool TestMode { get; private set; }

    /// <summary>While set, every load finds nothing (a test or a player without fill can make this).</summary>
    public bool NoFill { get; set; }

    private readonly List<HouseAd> made = [];

    /// <summary>
    /// The advertisements this network made that are not destroyed yet, for inspection:
    /// a destroyed one is let go, so a long run holds only the few it can still show.
    /// </summary>
    public IReadOnlyList<HouseAd> Made => made;

    public bool Supports(AdKind kind) => kinds.Contains(kind);

    public void Initialize(string appId, bool testMode, Action? completed = null)
    {
        AppId = appId ?? "";
        TestMode = testMode;
        Layer.Run(Sequences.AfterRealtime(Settings.InitializeSeconds, () =>
        {
            IsInitialized = true;
            completed?.Invoke();
        }));
    }

    public IAdvertisement Create(AdKind kind, string unitId, BannerPlacement? banner = null)
    {
        if (!Supports(kind))
            throw new NotSupportedException($"{Name} serves no {kind} advertisements.");
        var ad = new HouseAd(this, kind, unitId ?? "", banner ?? BannerPlacement.Standard);
        made.Add(ad);
        return ad;
    }

    /// <summary>The element this network's banners are drawn into; its loads and start wait on it too.</summary>
    internal Element Layer => Keep(ref layer, Name + " Ads", LayerSortOrder);

    /// <summary>The element this network's full-screen advertisements are drawn into, above every banner.</summary>
    internal Element FullScreenLayer => Keep(ref fullScreenLayer, Name + " Full-screen Ads", FullScreenSortOrder);

    // Kept across screens and never hidden: what runs on it goes on whatever the screens do.
    private Element Keep(ref Element? element, string name, int sortOrder)
    {
        if (element is null || element.IsDestroyed)
        {
            element = new Element(name) { SortOrder = sortOrder };
            element.Stretch();
            stage.Root.Add(element);
            stage.Scenes.KeepAcrossScenes(element);
        }
        return element;
    }

    internal void Forget(HouseAd ad) => made.Remove(ad);

    internal Stage Stage => stage;

    internal bool Connected => reachability.InternetReachability != Reachability.NotReachable;

    // A network that always fills draws nothing, so it leaves the run's other chances as they were.
    internal bool Fills() => !NoFill && (Settings.FillRate >= 1.0 || random.Value < Settings.FillRate);

    /// <summary>What the screen on show is for, if anything: its own advertising is not shown on it.</summary>
    public Func<HouseTopic?> OnScreen { get; set; } = () => null;

    internal HouseCreative NextCreative()
    {
        HouseTopic? here = OnScreen();
        HouseCreative next;
        do
            next = HouseCreative.All[creativeTurn++ % HouseCreative.All.Count];
        while (next.Topic == here);
        return next;
    }

    /// <summary>The creative itself, or the next one if it advertises the screen it would show on (loaded elsewhere).</summary>
    internal HouseCreative ForScreen(HouseCreative loaded) => loaded.Topic == OnScreen() ? NextCreative() : loaded;

    /// <summary>Delivers a callback the way a network does: on the main loop, after the call returns.</summary>
    internal void Post(Action action) => stage.MainThread.Post(action);
}
