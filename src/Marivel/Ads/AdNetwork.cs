namespace Marivel.Ads;

/// <summary>The kinds of advertisement a network can serve.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>How a shown advertisement ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to its end (a rewarded video earns its reward).</summary>
    Completed,

    /// <summary>Closed before its end.</summary>
    Skipped,

    /// <summary>The network could not tell.</summary>
    Unknown,
}

/// <summary>Where and how large a banner is, in the network's density-independent units.</summary>
/// <param name="Width">Width in units; 0 means the full width of the screen.</param>
public readonly record struct BannerPlacement(int Width, int Height, bool Top = true)
{
    public static BannerPlacement Standard => new(320, 50);

    public static BannerPlacement FullWidth(int height) => new(0, height);
}

/// <summary>
/// An advertising network as the manager sees it. Every callback of the network and of
/// its advertisements arrives on the main loop.
/// </summary>
public interface IAdNetwork
{
    string Name { get; }

    bool IsInitialized { get; }

    bool Supports(AdKind kind);

    /// <summary>Starts the network; <paramref name="completed"/> runs once it is ready.</summary>
    void Initialize(string appId, bool testMode, Action? completed = null);

    /// <summary>A new, unloaded advertisement of one unit (a placement name on some networks).</summary>
    IAdvertisement Create(AdKind kind, string unitId, BannerPlacement? banner = null);
}

/// <summary>One advertisement object of a network: loaded once, shown once, then spent.</summary>
public interface IAdvertisement
{
    AdKind Kind { get; }
    string UnitId { get; }
    bool IsLoaded { get; }
    bool IsShowing { get; }
    bool IsDestroyed { get; }

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action<string>? FailedToShow;
    event Action? Clicked;

    /// <summary>A rewarded video was watched far enough to earn its reward.</summary>
    event Action? RewardEarned;

    event Action<AdOutcome>? Closed;

    void Load();

    /// <summary>Shows a loaded advertisement; anything else reports a failure to show.</summary>
    void Show();

    /// <summary>Takes a banner off the screen; it can be shown again.</summary>
    void Hide();

    void Destroy();
}
