using Marivel.Core;
using Marivel.Engine;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Harness;

/// <summary>
/// The whole game without a window: real screens over recording fakes, a clock that
/// steps 1/60 s at a time (or jumps to the next due wait), clicks by element name
/// through the ordinary input path, and lists of everything the game asked for.
/// </summary>
public sealed class GameHarness : IScriptHost
{
    private readonly List<string> sceneLoads = [];
    private readonly List<string> shots = [];
    private readonly MemoryPlayerDataStore? memoryStore;

    /// <param name="http">A real HTTP service in place of the scripted one (for tests against a local server).</param>
    /// <param name="timeService">The time service's base address.</param>
    /// <param name="codec">A real codec in place of the test one (for photos from outside).</param>
    /// <param name="storeOn">Another store in place of the one in memory, made for the harness's stage (a real file store, say).</param>
    /// <param name="radioStation">The internet radio station the menu's record plays (empty: none).</param>
    /// <param name="tournamentService">The maker's server asked for the tournament number (empty asks nothing).</param>
    public GameHarness(int seed = 1, DateTime? utcNow = null, MemoryPlayerDataStore? store = null, IRandomSource? random = null, IHttpService? http = null, string timeService = "https://time.test/", Func<Stage, IPlayerDataStore>? storeOn = null, IImageCodec? codec = null, string tournamentService = "", string radioStation = "")
    {
        Stage = new Stage(ReferenceCanvas.Size);
        if (storeOn is null)
        {
            memoryStore = store ?? new MemoryPlayerDataStore();
            DataStore = memoryStore;
        }
        else
        {
            DataStore = storeOn(Stage);
        }
        Http = new FakeHttpService(Stage.MainThread);
        WallClock = new FakeWallClock(utcNow ?? new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));
        Platform = new Platform
        {
            Store = DataStore,
            Random = random ?? new SeededRandom(seed),
            WallClock = WallClock,
            Reachability = Network,
            Http = http ?? Http,
            Vibration = Vibration,
            Audio = Audio,
            DataFolder = Files,
            Logging = NullLoggerFactory.Instance,
            Share = Share,
            Screen = Screen,
            Links = Links,
            Notifications = Notifications,
            Push = Push,
            Permissions = Permissions,
            GamesService = GamesService,
            Social = Social,
            ImagePicker = ImagePicker,
            ImageCodec = codec ?? Codec,
            ProgressRecord = ProgressRecord,
            Radio = Radio,
        };
        Stage.Scenes.ActiveSceneChanged += (_, scene) => sceneLoads.Add(scene.Name);
        Run = new GameRun(Platform, Stage)
        {
            Settings = new GameSettings
            {
                StoreLink = "https://store.test/store/apps/details?id=com.marivel.game",
                DeveloperLink = Menu.MenuLinks.DeveloperPage("https://store.test", "Marivel+Games"),
                PrivacyPolicyLink = "https://marivel.test/privacy",
                TimeServiceAddress = timeService,
                TournamentServiceAddress = tournamentService,
                RadioStationAddress = radioStation,
            },
        };
    }

    public Stage Stage { get; }
    public GameRun Run { get; }
    public Platform Platform { get; }
    public PlayerData Data => Run.Data;
    /// <summary>The store in memory the player's data lives in (when no other store was given).</summary>
    public MemoryPlayerDataStore Store => memoryStore ?? throw new InvalidOperationException("This harness keeps its data in another store: see DataStore.");

    /// <summary>The store the run uses, whichever it is.</summary>
    public IPlayerDataStore DataStore { get; }
    public FakeHttpService Http { get; }
    public FakeWallClock WallClock { get; }
    public FakeReachability Network { get; } = new();
    public RecordingVibration Vibration { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public MemoryDataFolder Files { get; } = new();
    public RecordingShare Share { get; } = new();
    public RecordingScreenPower Screen { get; } = new();
    public RecordingUrlOpener Links { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public RecordingPushMessaging Push { get; } = new();
    public RecordingPermissions Permissions { get; } = new();
    public RecordingGamesService GamesService { get; } = new();
    public RecordingSocialNetwork Social { get; } = new();
    public RecordingImagePicker ImagePicker { get; } = new();
    public RecordingImageCodec Codec { get; } = new();
    public MemoryProgressRecord ProgressRecord { get; } = new();
    public RecordingRadioStream Radio { get; } = new();

    public IReadOnlyList<string> SceneLoads => sceneLoads;
    public IReadOnlyList<ToastRecord> Toasts => Stage.Toasts.History;
    public IReadOnlyList<string> Shots => shots;
    public IReadOnlyList<Uri> HttpRequests => Http.Requests;
    public string? ActiveScene => Stage.Scenes.Active?.Name;

    /// <summary>Opens the first screen and runs its first frame.</summary>
    public GameHarness Start()
    {
        Run.Start();
        Frames(1);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Stage.Tick(Stage.FixedStep);
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void Advance(float seconds)
    {
        double until = Stage.Clock.Time + seconds - 1e-6;
        int guard = (int)Math.Ceiling(Math.Max(seconds, 0) * 60 * 4) + 1;
        if (Stage.Clock.TimeScale <= 0)
        {
            Frames((int)MathF.Round(seconds * 60f));
            return;
        }
        while (Stage.Clock.Time < until && guard-- > 0)
            Frames(1);
    }

    /// <summary>
    /// Jumps the clock straight to the next sequence waiting on game time or on real time
    /// (one frame later than now at least). False when nothing waits on either within the
    /// limit. Real-time waits count too: an advertisement's countdown runs on them while
    /// the game waits only for a press, and must not stand still there.
    /// </summary>
    public bool AdvanceToNextDue(float maxSeconds = 3600f)
    {
        GameClock clock = Stage.Clock;
        double? gap = null;
        if (Stage.Scheduler.NextDueTime() is double due && clock.TimeScale > 0)
            gap = Math.Max(due - clock.Time, 0) / clock.TimeScale;
        if (Stage.Scheduler.NextRealtimeDue() is double real && (gap is null || real - clock.UnscaledTime < gap))
            gap = Math.Max(real - clock.UnscaledTime, 0);
        if (gap is null || gap.Value > maxSeconds)
            return false;
        Stage.Tick(Math.Max((float)gap.Value, Stage.FixedStep));
        return true;
    }

    public Element Find(string name) =>
        Stage.FindTopmost(name) ?? throw new InvalidOperationException($"No visible element named '{name}'.");

    public bool IsShown(string name) => Stage.FindTopmost(name) is not null;

    public string TextOf(string name) => Find(name).Require<Text>().Value;

    /// <summary>A tap at the centre of the topmost visible element of that name, then one frame.</summary>
    public void Click(string name)
    {
        Stage.Input.Tap(Find(name).CanvasCenter);
        Frames(1);
    }

    public void Back()
    {
        Stage.Input.Back();
        Frames(1);
    }

    /// <summary>A key of keyboard play, then one frame.</summary>
    public void Key(NavigationKey key)
    {
        Stage.Input.Key(key);
        Frames(1);
    }

    public void Type(string text)
    {
        Stage.Input.TypeText(text);
        Frames(1);
    }

    public void RunScript(string script) => ShotScript.Parse(script).Run(this);

    void IScriptHost.SetNetwork(bool online) => Network.Online = online;

    void IScriptHost.Shot(string name) => shots.Add(name);
}
