using Marivel.Core;
using Marivel.Desktop.Platform;
using Marivel.Desktop.Rendering;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// One process's game: the data folder (held against a second copy), logging, the
/// desktop services and the run. Nothing here needs a window.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    public const string LogFileName = "marivel.log";

    private readonly DataFolderLock folderLock;
    private readonly FileLoggerProvider fileLog;
    private readonly DesktopHttpService http;
    private readonly FilePlayerDataStore store;
    private readonly DesktopScreenPower screenPower;
    private readonly SystemWallClock wallClock = new();
    private readonly DesktopNotifications notifications;
    private readonly LocalPushMessaging push;
    private readonly DesktopPermissions permissions;
    private readonly DesktopRadioStream radio;
    private DesktopImagePicker? picker;

    private readonly Task<(string? Regular, string? Bold)> faces;
    private readonly Task<PreparedFonts?> preparedFonts;
    private readonly Lazy<Task> sounds;
    private readonly Task<DesktopSettings> settings;

    private DesktopSession(LaunchOptions options, string dataDir, DataFolderLock held)
    {
        // The fonts need nothing of the rest: they are found and rasterised on a thread of
        // their own while the store loads and the window opens.
        faces = Task.Run(FontBook.FindFaces);
        preparedFonts = faces.ContinueWith(f => FontBook.Prepare(f.Result), TaskScheduler.Default);
        folderLock = held;
        DataDir = dataDir;
        fileLog = new FileLoggerProvider(Path.Combine(dataDir, LogFileName));
        // Built by hand: the hosting container costs a noticeable slice of start-up.
        Logging = new LoggerFactory([new StderrLoggerProvider(), fileLog]);
        Log = Logging.CreateLogger("Marivel.Desktop");
        // The settings file needs nothing of the store: it is read beside it.
        settings = Task.Run(() => DesktopSettings.Load(Logging.CreateLogger("Marivel.Settings")));
        Audio = new DesktopAudio(Logging.CreateLogger("Marivel.Audio"));
        // The clips are made by code once the first frame is up (the window calls
        // BeginArrivals): made beside the window's opening, their many threads and fresh
        // pages slowed it by some 50 ms. A sound asked for before they are in is held until they are.
        sounds = new Lazy<Task>(() => Task.Run(() => Marivel.Desktop.Audio.SoundSynth.Register(Audio)));
        Audio.Arriving(sounds);
        Stage = new Stage(ReferenceCanvas.Size);
        store = new FilePlayerDataStore(dataDir, Stage.MainThread, Stage.Toasts, Logging.CreateLogger("Marivel.Store"));
        http = new DesktopHttpService(Stage.MainThread, Logging.CreateLogger("Marivel.Http"));
        Reachability = new DesktopReachability { Forced = options.ForceOnline };
        Vibration = new DesktopVibration(Stage.Clock);
        screenPower = new DesktopScreenPower(Logging.CreateLogger("Marivel.Screen"));
        Random = new SeededRandom(options.Seed);
        ILogger notificationLog = Logging.CreateLogger("Marivel.Notifications");
        notifications = new DesktopNotifications(new DesktopDataFolder(dataDir, notificationLog), wallClock,
            () => store.GetInt(Keys.PlayerNotification, KeyTable.DefaultInt(Keys.PlayerNotification)) != 0,
            DesktopNotifier.ForThisMachine(notificationLog).Show, notificationLog);
        push = new LocalPushMessaging(Stage.MainThread, Logging.CreateLogger("Marivel.Push"));
        permissions = new DesktopPermissions(Logging.CreateLogger("Marivel.Permissions"));
        radio = new DesktopRadioStream(Stage.MainThread, Logging.CreateLogger("Marivel.Radio"), Audio.IsReady ? new RaylibRadioSink() : null);
    }

    /// <summary>The faces' glyphs, rasterised before the window opened (null when there is no face).</summary>
    public PreparedFonts? PreparedFonts => preparedFonts.GetAwaiter().GetResult();

    public DesktopAudio Audio { get; }

    /// <summary>The TrueType faces found for the window's text (looked up before the window opens).</summary>
    public (string? Regular, string? Bold) FontFaces => faces.GetAwaiter().GetResult();

    public string DataDir { get; }
    public ILoggerFactory Logging { get; }
    public ILogger Log { get; }
    public Stage Stage { get; }
    public DesktopReachability Reachability { get; }
    public DesktopVibration Vibration { get; }
    public SeededRandom Random { get; }
    public FilePlayerDataStore Store => store;
    public GameRun? Run { get; private set; }

    /// <summary>Opens the data folder; null (with the reason) when another copy holds it.</summary>
    public static DesktopSession? Open(LaunchOptions options, out string? refusal)
    {
        ArgumentNullException.ThrowIfNull(options);
        string dataDir = DesktopPaths.DataFolder(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"Marivel cannot use the data folder {dataDir}: {e.Message}";
            return null;
        }
        if (!DataFolderLock.TryAcquire(dataDir, out DataFolderLock? held) || held is null)
        {
            refusal = $"Marivel is already running with the data folder {dataDir}. Close the other window first (or pass --data-dir to use another folder).";
            return null;
        }
        refusal = null;
        return new DesktopSession(options, dataDir, held);
    }

    /// <summary>Starts the game's run over these services and the given audio output.</summary>
    /// <param name="snakes">A Snakes and Ladders game to open straight away; <see cref="SnakesProblem"/> says why it could not.</param>
    public GameRun StartRun(MatchRequest? match = null, SnakesRequest? snakes = null)
    {
        DesktopSettings settings = this.settings.GetAwaiter().GetResult();
        var folder = new DesktopDataFolder(DataDir, Logging.CreateLogger("Marivel.Files"));
        var codec = new StbImageCodec(Stage.MainThread);
        var platform = new Marivel.Engine.Platform
        {
            Store = store,
            Random = Random,
            WallClock = wallClock,
            Reachability = Reachability,
            Http = http,
            Vibration = Vibration,
            Audio = Audio,
            DataFolder = folder,
            Logging = Logging,
            Share = new ClipboardShare(Stage.Toasts),
            Screen = screenPower,
            Links = new DesktopUrlOpener(Logging.CreateLogger("Marivel.Links")),
            Notifications = notifications,
            Push = push,
            Permissions = permissions,
            GamesService = new LocalGamesService(Stage, folder, Logging.CreateLogger("Marivel.GamesService"), Menu.GamesServiceIds.Achievements,
                () => store.GetString(Keys.PlayerName, Menu.UserProfile.DefaultName)) { Fails = settings.GamesServiceFails },
            Social = new DesktopSocialNetwork(Stage, codec, Logging.CreateLogger("Marivel.Social"), AccountName()) { Fails = settings.SocialNetworkFails },
            ImagePicker = picker = new DesktopImagePicker(Stage, Logging.CreateLogger("Marivel.Photos")),
            ImageCodec = codec,
            ProgressRecord = new FolderProgressRecord(settings.CloudFolder, Logging.CreateLogger("Marivel.ProgressRecord")),
            Radio = radio,
        };
        Run = new GameRun(platform, Stage) { AdSettings = settings.Ads, Settings = settings.Game };
        if (snakes?.Kind is Snakes.SnakesKind kind)
            SnakesProblem = Snakes.SnakesStarter.Start(Run, kind, snakes.Stake);
        else if (match is null)
            Run.Start();
        else
            Ludo.MatchStarter.Start(Run, match.Kind, match.Sides ?? 2, match.Quick, match.Stake);
        return Run;
    }

    // The desktop account's name, as a first name would be written.
    private static string AccountName()
    {
        string user = Environment.UserName;
        return user.Length == 0 ? "" : char.ToUpperInvariant(user[0]) + user[1..];
    }

    /// <summary>Why the Snakes and Ladders game asked for did not open, or null.</summary>
    public string? SnakesProblem { get; private set; }

    /// <summary>End of a frame: the store merges the frame's writes; due reminders are shown.</summary>
    public void EndFrame()
    {
        store.EndFrame();
        notifications.Poll();
        radio.Update();
    }

    public void Dispose()
    {
        // The clips must be in before the device they are loaded into closes.
        if (sounds.IsValueCreated)
            Task.WaitAny(sounds.Value);
        screenPower.Dispose();
        picker?.Dispose();
        notifications.Dispose();
        // The stream's sound goes before the device it plays on.
        radio.Dispose();
        Audio.Dispose();
        http.Dispose();
        store.Dispose();
        Logging.Dispose();
        fileLog.Dispose();
        folderLock.Dispose();
    }
}
