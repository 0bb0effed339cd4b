/*
 * Reads the command line and carries out one command: play in a window, run a screen script, draw
 * contact sheets, write a desktop entry, simulate matches or play at random. Main builds the
 * options, turns their values into launch, match and snakes requests, and returns the exit code of
 * the method it picks. Play and Shots both go through Start, which prepares the session and run on
 * a pool thread while the calling thread opens the display. Graphics resources have to be released
 * before the window closes, and the session after the window, so the disposal order matters
 * throughout.
 */
using System.CommandLine;
using System.Diagnostics;
using Marivel.Desktop.Hosting;
using Marivel.Desktop.Platform;
using Marivel.Harness;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop;

public static class Program
{
    /// <summary>
    /// Returned through Refuse when a request cannot be carried out: a bad value, a data folder in
    /// use, no display, or an output that could not be written.
    /// </summary>
    public const int ExitRefused = 2;
    /// <summary>
    /// Returned by Shots when the script cannot be read, does not parse, or fails while it runs.
    /// </summary>
    public const int ExitScriptFailed = 3;
    /// <summary>
    /// Returned when the random play ran and its report did not pass; a monkey that could not start
    /// returns ExitRefused instead.
    /// </summary>
    public const int ExitMonkeyFailed = 4;

    public static int Main(string[] args)
    {
        Platform.NativeHeap.ReturnLargeBlocks();
        // Recursive lets an option of the root be given after a subcommand too, so "--seed 5 run"
        // and "run --seed 5" mean the same.
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep player data in this folder instead of the user's data folder", Recursive = true };
        var offline = new Option<bool>("--offline") { Description = "Report the internet as unreachable", Recursive = true };
        var online = new Option<bool>("--online") { Description = "Report the internet as reachable", Recursive = true };
        var seed = new Option<int?>("--seed") { Description = "Seed of the random source", Recursive = true };

        // Nullable because absence matters: without it the game plays until it is closed, and with
        // it Play counts as measuring and lifts the frame cap.
        var exitAfter = new Option<int?>("--exit-after-frames") { Description = "Run this many frames, then exit" };
        var stats = new Option<bool>("--stats") { Description = "Print frame timings as one JSON line at the end" };
        var skip = new Option<int>("--skip-frames") { Description = "Frames run before counting starts" };
        var capped = new Option<bool>("--capped") { Description = "Keep the 60 frames per second cap while measuring" };

        var startMatch = new Option<string?>("--start-match") { Description = "Open a Ludo match straight away: computer, online or pass" };
        startMatch.AcceptOnlyFromAmong("computer", "online", "pass");
        var sidesOption = new Option<int?>("--sides") { Description = "Sides of a pass-and-play match: 2, 3 or 4 (2 otherwise)" };
        var quickOption = new Option<bool>("--quick") { Description = "The quick mode: two pawns of each side begin on the board" };
        // The default means GetValue gives 500 even when nobody typed --stake, so SnakesGame has
        // to look at whether the result is implicit before using it.
        var stakeOption = new Option<int>("--stake") { Description = "Stake of an online match", DefaultValueFactory = _ => 500 };
        var startSnakes = new Option<string?>("--start-snakes") { Description = "Open a Snakes and Ladders game straight away: computer, pass or online (online stakes 250 unless --stake says otherwise)" };
        startSnakes.AcceptOnlyFromAmong("computer", "pass", "online");
        var gameOption = new Option<string>("--game") { Description = "The game to simulate: ludo or snakes", DefaultValueFactory = _ => "ludo" };
        gameOption.AcceptOnlyFromAmong("ludo", "snakes");
        var autoOption = new Option<bool>("--auto") { Description = "Let the built-in person play your sides" };

        var kindOption = new Option<string>("--kind") { Description = "computer, online or pass", Required = true };
        kindOption.AcceptOnlyFromAmong("computer", "online", "pass");
        var matchesOption = new Option<int>("--matches") { Description = "How many matches", DefaultValueFactory = _ => 1 };

        var script = new Option<FileInfo>("--script") { Description = "The screen script to run", Required = true };
        var outDir = new Option<DirectoryInfo>("--out") { Description = "Folder for the pictures", Required = true };

        var root = new RootCommand("Marivel: Ludo, Snakes and Ladders and lucky games.");
        root.Options.Add(dataDir);
        root.Options.Add(offline);
        root.Options.Add(online);
        root.Options.Add(seed);

        var run = new Command("run", "Play (the default)");
        run.Options.Add(exitAfter);
        run.Options.Add(stats);
        run.Options.Add(skip);
        run.Options.Add(capped);
        // The same Option objects are added to run and shots (and some to simulate), so one Match
        // and one SnakesGame below can read them from whichever command was parsed.
        foreach (Option o in new Option[] { startMatch, sidesOption, quickOption, stakeOption, autoOption, startSnakes })
            run.Options.Add(o);
        root.Subcommands.Add(run);

        var shots = new Command("shots", "Run a screen script in the window and write pictures of the canvas");
        shots.Options.Add(script);
        shots.Options.Add(outDir);
        foreach (Option o in new Option[] { startMatch, sidesOption, quickOption, stakeOption, autoOption, startSnakes })
            shots.Options.Add(o);
        root.Subcommands.Add(shots);

        var galleryOut = new Option<DirectoryInfo>("--out") { Description = "Folder for the contact sheets", Required = true };
        var gallery = new Command("gallery", "Draw every picture the game uses and write one contact sheet per family");
        gallery.Options.Add(galleryOut);
        root.Subcommands.Add(gallery);
        gallery.SetAction(p => Gallery(p.GetValue(galleryOut)!));

        // A second object for another --out: values are looked up by the Option object, so each
        // action must read the one its own command holds.
        var entryOut = new Option<DirectoryInfo>("--out") { Description = "Folder for marivel.desktop and marivel.png (e.g. ~/.local/share/applications)", Required = true };
        var entry = new Command("desktop-entry", "Write a Linux desktop entry that starts this copy of the game, and its icon");
        entry.Options.Add(entryOut);
        root.Subcommands.Add(entry);
        entry.SetAction(p => WriteDesktopEntry(p.GetValue(entryOut)!));

        var simulate = new Command("simulate", "Play whole Ludo matches (or Snakes and Ladders games) headless and print their figures as one JSON line");
        simulate.Options.Add(gameOption);
        simulate.Options.Add(kindOption);
        simulate.Options.Add(sidesOption);
        simulate.Options.Add(quickOption);
        simulate.Options.Add(matchesOption);
        root.Subcommands.Add(simulate);

        var stepsOption = new Option<int>("--steps") { Description = "How many random steps", DefaultValueFactory = _ => 1000 };
        var monkey = new Command("monkey", "Play headless at random, checking after every step; a failure prints its seed, step and the steps before it");
        monkey.Options.Add(stepsOption);
        root.Subcommands.Add(monkey);
        // Without --seed the monkey uses 1, not the tick count that Launch falls back to, so plain
        // runs start from the same seed.
        monkey.SetAction(p => Monkey(p.GetValue(stepsOption), p.GetValue(seed) ?? 1, p.GetValue(dataDir)));

        // The network setting has three states. --offline wins and gives false, even beside
        // --online; --online or the command's own default gives true; otherwise it is null. So
        // "run" alone gives null, "shots" alone true and "shots --offline" false.
        LaunchOptions Launch(ParseResult p, bool onlineByDefault) => new(
            p.GetValue(dataDir),
            p.GetValue(offline) ? false : p.GetValue(online) || onlineByDefault ? true : null,
            p.GetValue(seed) ?? Environment.TickCount);

        // Null without --start-match, in which case --sides and --quick have no effect; --stake
        // and --auto are still read by SnakesGame.
        MatchRequest? Match(ParseResult p) => p.GetValue(startMatch) is string kind
            ? new MatchRequest(ParseKind(kind), p.GetValue(sidesOption), p.GetValue(quickOption), p.GetValue(stakeOption), p.GetValue(autoOption))
            : null;

        // The Snakes and Ladders stake ladder starts at 250, so --stake defaults to it there.
        // --auto without a game to start lets the person play the Snakes games the script opens.
        SnakesRequest? SnakesGame(ParseResult p) => SnakesRequest.ParseKind(p.GetValue(startSnakes)) is Snakes.SnakesKind kind
            ? new SnakesRequest(kind, p.GetResult(stakeOption) is { Implicit: false } ? p.GetValue(stakeOption) : Snakes.SnakesStarter.DefaultStake, p.GetValue(autoOption))
            : p.GetValue(autoOption) && p.GetValue(startMatch) is null ? new SnakesRequest(null, Snakes.SnakesStarter.DefaultStake, true) : null;

        // With no subcommand only the root's options exist, so this plays with no frame limit, no
        // statistics and no game opened at the start.
        root.SetAction(p => Play(Launch(p, false), null, false, 0, false, null));
        run.SetAction(p => Play(Launch(p, false), p.GetValue(exitAfter), p.GetValue(stats), p.GetValue(skip), p.GetValue(capped), Match(p), SnakesGame(p)));
        // Launch has already filled in a seed from the tick count; it is replaced by 1 when none
        // was given, so that a script meets the same random seed from run to run.
        shots.SetAction(p => Shots(Launch(p, true) with { Seed = p.GetValue(seed) ?? 1 }, p.GetValue(script)!, p.GetValue(outDir)!, Match(p), SnakesGame(p)));
        // The snakes branch passes the kind on as text, since SimulateSnakes parses it itself, and
        // leaves out --sides and --quick.
        simulate.SetAction(p => p.GetValue(gameOption) == "snakes"
            ? SimulateSnakes(p.GetValue(kindOption)!, p.GetValue(matchesOption), p.GetValue(seed) ?? 1)
            : Simulate(ParseKind(p.GetValue(kindOption)!), p.GetValue(sidesOption), p.GetValue(quickOption), p.GetValue(matchesOption), p.GetValue(seed) ?? 1));

        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Both options that feed this accept only computer, online and pass, so the last arm is
    /// reached by "pass" alone. A new kind has to be added here as well as to those lists, or it
    /// would be played as pass-and-play.
    /// </summary>
    private static Ludo.MatchKind ParseKind(string kind) => kind switch
    {
        "computer" => Ludo.MatchKind.Computer,
        "online" => Ludo.MatchKind.Online,
        _ => Ludo.MatchKind.PassAndPlay,
    };

    private static int Simulate(Ludo.MatchKind kind, int? sides, bool quick, int matches, int seed)
    {
        // Check returns null for an acceptable request and the reason otherwise. It sees the sides
        // as given, possibly null; the default of 2 is filled in only for the simulation below.
        if (MatchRequest.Check(kind, sides) is string problem)
            return Refuse(problem);
        if (matches < 1)
            return Refuse("--matches must be at least 1.");
        // The first matches would otherwise pay for compiling the game's code as they go.
        _ = Task.Run(() => JitWarmer.Prepare([typeof(Engine.Stage).Assembly, typeof(GameRun).Assembly]));
        Console.WriteLine(LudoSimulation.Run(kind, sides ?? 2, quick, matches, seed).ToJson());
        return 0;
    }

    /// <summary>
    /// Plays random steps headless and reports. The data folder is locked before the store opens on
    /// it, and both are given up in the finally block, whether the run passes, fails or throws.
    /// </summary>
    private static int Monkey(int steps, int seed, string? dataDir)
    {
        if (steps < 1)
            return Refuse("--steps must be at least 1.");
        // Without a folder the monkey starts from an empty store in memory; with one it plays
        // on the desktop's own store there, so a used folder can be played on again.
        using ILoggerFactory logging = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Warning));
        // Both stay null when no folder is given, which is why every later use tests for null.
        DataFolderLock? held = null;
        MonkeyStore? store = null;
        if (dataDir is not null)
        {
            string folder = DesktopPaths.DataFolder(dataDir);
            Directory.CreateDirectory(folder);
            if (!DataFolderLock.TryAcquire(folder, out held) || held is null)
                return Refuse($"The data folder {folder} is in use by another copy of Marivel.");
            store = new MonkeyStore(folder, logging);
        }
        try
        {
            var watch = Stopwatch.StartNew();
            // A null opener and a null check stand for the case without a folder. The type is
            // written Harness.Monkey because this method's own name hides it.
            var player = new Harness.Monkey(seed, store is null ? null : store.Open) { StoreCheck = store is null ? null : store.Check };
            MonkeyReport report = player.Run(steps);
            watch.Stop();
            if (!report.Passed)
            {
                // A failure goes to standard error, so standard output carries a report only for a
                // run that passed.
                Console.Error.WriteLine(report);
                return ExitMonkeyFailed;
            }
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{report} in {watch.Elapsed.TotalSeconds:F1} s"));
            return 0;
        }
        finally
        {
            // The store goes first: were the lock released before it, another copy could take the
            // folder while this store is still open.
            store?.Dispose();
            held?.Dispose();
        }
    }

    /// <summary>
    /// The snakes counterpart of Simulate: it checks its arguments, plays the games and prints one
    /// JSON line. The kind is parsed here, and one that ParseKind does not know is refused.
    /// </summary>
    private static int SimulateSnakes(string kind, int matches, int seed)
    {
        if (SnakesRequest.ParseKind(kind) is not Snakes.SnakesKind snakes)
            return Refuse("--kind takes computer, pass or online.");
        if (matches < 1)
            return Refuse("--matches must be at least 1.");
        // Compiles the game's code in the background while the games are played; the task is not
        // awaited, so the results do not wait for it.
        _ = Task.Run(() => JitWarmer.Prepare([typeof(Engine.Stage).Assembly, typeof(GameRun).Assembly]));
        Console.WriteLine(SnakesSimulation.Run(snakes, matches, seed).ToJson());
        return 0;
    }

    /// <summary>
    /// Opens the game and runs the frame loop until the window is closed, the game asks to quit or
    /// the frame limit is reached. The match is checked before Start, so a bad request opens no
    /// window.
    /// </summary>
    private static int Play(LaunchOptions options, int? exitAfterFrames, bool printStats, int skipFrames, bool capped, MatchRequest? match, SnakesRequest? snakes = null)
    {
        if (match is not null && MatchRequest.Check(match.Kind, match.Sides) is string problem)
            return Refuse(problem);
        // A frame limit means measuring, and then the cap is lifted unless --capped is given.
        // Plain play is capped, "--exit-after-frames 600" is not, and adding --capped caps it
        // again.
        bool measuring = exitAfterFrames is not null;
        using Started? started = Start(options, match, capped: !measuring || capped, out string? refusal, snakes);
        if (started is null)
            return Refuse(refusal);
        var (session, window, game) = (started.Session, started.Window, started.Run);
        session.Log.LogInformation("Marivel started; data folder {Folder}", session.DataDir);
        // The match screen may not be up yet, in which case this is null and the loop looks again
        // after each frame.
        LudoScriptedPlayer? person = match is { Auto: true } ? ScriptedPlayerFor(game) : null;
        using SnakesScriptedPlayer? snakesPerson = snakes is { Auto: true } ? new SnakesScriptedPlayer(game) : null;

        var stats = new RunStats();
        var watch = new Stopwatch();
        int frame = 0;
        // The limit is tested before a frame is run, so a limit of 0 runs none and a limit of 600
        // runs frames 0 to 599.
        while (!window.CloseRequested && !game.Stage.QuitRequested && (exitAfterFrames is null || frame < exitAfterFrames))
        {
            // Counting begins just before the first counted frame. With --skip-frames 60 and
            // --exit-after-frames 300, frames 0 to 59 are left out and 240 are counted; a skip as
            // large as the limit counts none.
            if (frame == skipFrames)
                stats.BeginCounting();
            watch.Restart();
            // The first frame has no earlier one to be timed from, so it takes the fixed step.
            // Later frames are held to 0.1 s: after a stall of 2 s the game moves on by 0.1 s, not
            // by a 2 s leap.
            float dt = frame == 0 ? Engine.Stage.FixedStep : Math.Min(Raylib_cs.Raylib.GetFrameTime(), 0.1f);
            window.Frame(dt);
            // Once the player is found it is kept; until then each frame asks again. It acts after
            // the frame, and its work falls inside the time measured.
            person ??= match is { Auto: true } ? ScriptedPlayerFor(game) : null;
            person?.AfterFrame();
            watch.Stop();
            // Taken after the first frame has finished, so the figure runs from the start of the
            // process through that frame.
            if (frame == 0)
                stats.StartupMs = RunStats.MillisecondsSinceProcessStart();
            if (frame >= skipFrames)
                stats.AddFrame(watch.Elapsed.TotalMilliseconds, window.LastFrameDrawn, dt);
            frame++;
        }
        // Closing the window is a quit too: the progress record goes out as the menu's quit sends it.
        if (window.CloseRequested)
            Menu.ProgressRecord.AtQuit(game);
        if (printStats)
            Console.WriteLine(stats.ToJson());
        return 0;
    }

    /// <summary>The session, its window and its run, taken down in the right order.</summary>
    private sealed class Started(DesktopSession session, GameWindow window, GameRun run) : IDisposable
    {
        public DesktopSession Session { get; } = session;
        public GameWindow Window { get; } = window;
        public GameRun Run { get; } = run;

        public void Dispose()
        {
            // The window was attached to the session, so it goes while the session still exists.
            Window.Dispose();
            Session.Dispose();
        }
    }

    // The data folder, the store, the fonts' lookup and the first screen are got ready while
    // the graphics driver opens the window: neither needs the other until the first frame.
    private static Started? Start(LaunchOptions options, MatchRequest? match, bool capped, out string? refusal, SnakesRequest? snakes = null)
    {
        // Asked before any work starts, so without a display no session is opened and no task has
        // to be waited for.
        if (!GameWindow.HasDisplay(out refusal))
            return null;
        // Before anything of raylib runs on either thread: our own log says what matters.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        // Runs on a pool thread and returns everything Start needs, including the reason when no
        // session opened. The pictures are only decoded here; the art library that takes them
        // comes with the window.
        Task<(DesktopSession? Session, string? Refusal, GameRun? Run, Dictionary<string, Raylib_cs.Image>? Pictures)> preparing = Task.Run(() =>
        {
            DesktopSession? session = DesktopSession.Open(options, out string? why);
            // The biggest pictures, the theme (and the board of a match), are named by the
            // store already: they decode while the run starts and builds its first screen.
            string[] chosen = session is null ? [] : [.. ChosenPictures(session.Store, match is not null)];
            // The spread above has already read the store into an array, so this second task works
            // from fixed names while StartRun goes on using the session.
            Task<Dictionary<string, Raylib_cs.Image>> early = Task.Run(() => Art.ArtLibrary.Predecode(DesktopPaths.CacheFolder(), chosen));
            GameRun? run = session?.StartRun(match, snakes);
            // Except leaves out what the other task is decoding and also drops repeated names, so
            // a sprite shown by several elements is decoded once.
            var pictures = run is null ? null : Art.ArtLibrary.Predecode(DesktopPaths.CacheFolder(), FirstPictures(run).Except(chosen, StringComparer.Ordinal));
            Dictionary<string, Raylib_cs.Image> decoded = early.GetAwaiter().GetResult();
            // Joins the two sets. An image holds native memory, so one that finds no place,
            // because there is no run or its path is already present, must be unloaded here.
            foreach (var (path, image) in decoded)
            {
                if (pictures is null || !pictures.TryAdd(path, image))
                    Raylib_cs.Raylib.UnloadImage(image);
            }
            return (session, why, run, pictures);
        });
        // The display is opened on the calling thread, the one that later draws the frames, while
        // the task above is still working.
        bool opened = GameWindow.OpenDisplay(capped);
        // Waited for even when the window failed to open, since the session may exist and then has
        // to be disposed.
        var (session, why, run, pictures) = preparing.GetAwaiter().GetResult();
        if (session is null || run is null || !opened || session.SnakesProblem is not null)
        {
            // The most specific reason comes first: why the session did not open, then the
            // session's snakes problem, and only then the message about the window.
            refusal = session is null ? why : session.SnakesProblem ?? "Marivel could not open its window on this display.";
            session?.Dispose();
            Raylib_cs.Raylib.CloseWindow();
            return null;
        }
        // The run was built on the pool thread, so it is made current here, on the thread that
        // will run its frames, before the window is attached.
        run.MakeCurrent();
        var window = GameWindow.Attach(session);
        if (pictures is not null)
            window.Art.Adopt(pictures);
        return new Started(session, window, run);
    }

    // The pictures the first screen will show: those its elements name, and the theme and
    // board the player chose (set as the screen starts). Panels built hidden (the shop's
    // tiles, the chat's emoji) are left out: the first frame would let them go unshown.
    private static IEnumerable<string> FirstPictures(GameRun run)
    {
        // The body runs only when the result is enumerated, which happens inside the preparing
        // task, after the run has built its first screen.
        var shown = new List<string>();
        ShownPictures(run.Stage.Root, shown);
        foreach (string sprite in shown)
            yield return sprite;
        // The stored number is the last part of the path: theme 3 gives "shop/Themes/Selected/3".
        // The text must match that of ChosenPictures exactly, or the same picture would be decoded
        // twice.
        yield return "shop/Themes/Selected/" + run.Data.GetInt(Core.Keys.BgNum).ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return "shop/Boards/Boards/" + run.Data.GetInt(Core.Keys.BoardNum).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Walks the element tree depth first, adding sprite names to the caller's list. For a hidden
    /// panel with its own sprite and two children, the panel's sprite is added and the children's
    /// are not.
    /// </summary>
    private static void ShownPictures(Engine.UI.Element e, List<string> shown)
    {
        if (e.Get<Engine.UI.Image>() is { Sprite: { Length: > 0 } sprite })
            shown.Add(sprite);
        // A control built hidden is often switched on as the screen starts (the chat's
        // buttons), so its own picture is taken; what a hidden panel holds is not.
        if (!e.ActiveSelf || e.Alpha <= Engine.UI.Element.InvisibleAlpha)
            return;
        foreach (Engine.UI.Element child in e.Children)
            ShownPictures(child, shown);
    }

    // The theme and board as the store has them before the run starts (the menu shows no board).
    private static IEnumerable<string> ChosenPictures(Platform.FilePlayerDataStore store, bool match)
    {
        // There is no run to ask yet, so the key table's default is passed for a store that lacks
        // the key.
        yield return "shop/Themes/Selected/" + store.GetInt(Core.Keys.BgNum, Core.KeyTable.DefaultInt(Core.Keys.BgNum)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (match)
            yield return "shop/Boards/Boards/" + store.GetInt(Core.Keys.BoardNum, Core.KeyTable.DefaultInt(Core.Keys.BoardNum)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The scripted player plays once the match screen is up.
    private static LudoScriptedPlayer? ScriptedPlayerFor(GameRun game)
    {
        // Null means the match controller is not on the stage yet; callers take that as a sign to
        // ask again later, not as a failure.
        if (game.Stage.FindTopmost("OfflineGameController")?.Get<Ludo.OfflineGameController>() is not { } engine)
            return null;
        var person = new LudoScriptedPlayer(game.Stage, engine);
        person.PlayTheMatchKind();
        return person;
    }

    /// <summary>
    /// Runs a screen script against the window and prints the paths written. The script is read and
    /// parsed before Start, so a mistake in it is reported without opening a window.
    /// </summary>
    private static int Shots(LaunchOptions options, FileInfo scriptFile, DirectoryInfo outDir, MatchRequest? match, SnakesRequest? snakes = null)
    {
        if (match is not null && MatchRequest.Check(match.Kind, match.Sides) is string problem)
            return Refuse(problem);
        ShotScript script;
        try
        {
            script = ShotScript.Parse(File.ReadAllText(scriptFile.FullName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ScriptException)
        {
            Console.Error.WriteLine($"marivel shots: {scriptFile.FullName}: {e.Message}");
            return ExitScriptFailed;
        }
        using Started? started = Start(options, match, capped: false, out string? refusal, snakes);
        if (started is null)
            return Refuse(refusal);
        Directory.CreateDirectory(outDir.FullName);
        GameRun run = started.Run;
        using SnakesScriptedPlayer? snakesPerson = snakes is { Auto: true } ? new SnakesScriptedPlayer(run) : null;
        // --auto without a match to start: the person also plays the Ludo matches the script opens.
        bool ludoPerson = match is { Auto: true } || (match is null && snakes is { Kind: null, Auto: true });
        // A function is passed rather than a player, because the script may open the match long
        // after this point. It is null when nobody is to play the Ludo sides.
        var host = new ShotsHost(started.Window, started.Session, run, outDir.FullName, ludoPerson ? () => ScriptedPlayerFor(run) : null);
        // One frame is run before the script begins, so its first step does not meet a screen that
        // has had no frame.
        host.Frames(1);
        try
        {
            script.Run(host);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"marivel shots: {scriptFile.Name}: {e.Message}");
            return ExitScriptFailed;
        }
        // Reached only when the whole script has run; a failed script prints its error and lists
        // no pictures.
        foreach (string written in host.Written)
            Console.WriteLine(written);
        return 0;
    }

    /// <summary>
    /// Draws the contact sheets through a hidden window, since drawing needs a graphics context,
    /// and prints each path.
    /// </summary>
    private static int Gallery(DirectoryInfo outDir)
    {
        // Either variable is enough, one for X11 and the other for Wayland; other systems skip
        // this test and rely on the window check below.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return Refuse("The gallery draws with the graphics card and needs a display: none was found (DISPLAY is not set). Run it under xvfb-run.");
        using ILoggerFactory logging = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true));
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        // The flag works only if set before InitWindow.
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(320, 240, "Marivel gallery");
        if (!Raylib_cs.Raylib.IsWindowReady())
            return Refuse("Marivel could not open a window on this display.");
        try
        {
            // Declared inside the try so that the art and then the fonts are disposed before the
            // finally block closes the window and takes the graphics context with it.
            using var fonts = new Rendering.FontBook(logging.CreateLogger("Marivel.Fonts"));
            using var art = new Art.ArtLibrary(Art.ArtCatalog.All, fonts, DesktopPaths.CacheFolder(), logging.CreateLogger("Marivel.Art"));
            foreach (string sheet in Art.Gallery.Write(art, fonts, outDir.FullName))
                Console.WriteLine(sheet);
            return 0;
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    // The icon is drawn with the graphics card, so this too opens a hidden window.
    private static int WriteDesktopEntry(DirectoryInfo outDir)
    {
        if (!GameWindow.HasDisplay(out string? refusal))
            return Refuse(refusal);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(320, 240, "Marivel");
        if (!Raylib_cs.Raylib.IsWindowReady())
            return Refuse("Marivel could not open a window on this display.");
        try
        {
            Directory.CreateDirectory(outDir.FullName);
            using ILoggerFactory logging = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true));
            using var fonts = new Rendering.FontBook(logging.CreateLogger("Marivel.Fonts"));
            using var art = new Art.ArtLibrary(Art.ArtCatalog.All, fonts, DesktopPaths.CacheFolder(), logging.CreateLogger("Marivel.Art"));
            // Built from the full folder path, so the entry names its icon by an absolute path,
            // whatever folder the command was run from.
            string icon = Path.Combine(outDir.FullName, DesktopEntry.IconFileName);
            // The icon's path must belong to a family in the catalog; the null-forgiving mark
            // relies on that.
            Raylib_cs.Image picture = art.Render(Art.ArtCatalog.FamilyOf(Ui.PicturePaths.AppIcon)!, Ui.PicturePaths.AppIcon);
            // Failure comes back as false, not as an exception, so it is kept and tested after the
            // image's native memory has been released.
            bool drawn = Raylib_cs.Raylib.ExportImage(picture, icon);
            Raylib_cs.Raylib.UnloadImage(picture);
            if (!drawn)
                return Refuse($"Could not write {icon}.");
            string entryPath = Path.Combine(outDir.FullName, DesktopEntry.EntryFileName);
            // Written after the icon has succeeded, so a failed icon leaves no new entry pointing
            // at it.
            File.WriteAllText(entryPath, DesktopEntry.Text(DesktopEntry.StartCommand(), icon));
            Console.WriteLine(entryPath);
            Console.WriteLine(icon);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"Could not write the desktop entry: {e.Message}");
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Prints the reason on standard error and returns the code, so callers can end with "return
    /// Refuse(...)". A null reason prints an empty line.
    /// </summary>
    private static int Refuse(string? reason)
    {
        Console.Error.WriteLine(reason);
        return ExitRefused;
    }
}
