using Marivel.Core;
using Marivel.Engine;
using Microsoft.Extensions.Logging;

namespace Marivel;

/// <summary>
/// One run of the game: the stage, the services, and everything kept "for the run"
/// (the long-lived managers, match settings, each screen's shared fields). The desktop
/// has one per process; the harness makes one per test, so tests never share a turn.
/// </summary>
public sealed class GameRun
{
    private static readonly AsyncLocal<GameRun?> CurrentRun = new();

    public GameRun(Platform platform, Stage stage)
    {
        Platform = platform ?? throw new ArgumentNullException(nameof(platform));
        Stage = stage ?? throw new ArgumentNullException(nameof(stage));
        Data = new PlayerData(platform.Store);
        Log = platform.Logging.CreateLogger("Marivel");
        CurrentRun.Value = this;
        GameScenes.RegisterAll(this);
    }

    /// <summary>The run of this flow of execution; the singletons' instances hang off it.</summary>
    public static GameRun Current => CurrentRun.Value ?? throw new InvalidOperationException("No game run has started.");

    public static GameRun? CurrentOrNull => CurrentRun.Value;

    public Platform Platform { get; }
    public Stage Stage { get; }
    public PlayerData Data { get; }
    public ILogger Log { get; }

    /// <summary>The long-lived ad manager of this run, once created.</summary>
    public Ads.AdsManager? AdsManager { get; internal set; }

    /// <summary>What the ad manager starts with; set before the first screen opens.</summary>
    public Ads.AdsSettings AdSettings { get; set; } = new();

    /// <summary>The game's store, policy and time service addresses.</summary>
    public GameSettings Settings { get; init; } = new();

    /// <summary>Per-run state of screens and managers, created on first use.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out object? value))
        {
            value = new T();
            shared[typeof(T)] = value;
        }
        return (T)value;
    }

    private readonly Dictionary<Type, object> shared = [];

    /// <summary>The picture that shows the player now (photo, default picture or avatar).</summary>
    public string PlayerPicturePath() => Ludo.PlayerPicture.PathFor(Data, Platform.DataFolder);

    /// <summary>Opens the first screen.</summary>
    public void Start() => Stage.Scenes.Load(Scenes.Splash);

    /// <summary>Makes this run the current one again (for code running outside its flow).</summary>
    public void MakeCurrent() => CurrentRun.Value = this;
}
