using System.CommandLine;
using System.Diagnostics;
using Marivel.Desktop.Hosting;
using Marivel.Harness;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop;

public static class Program
{
    public const int ExitRefused = 2;
    public const int ExitScriptFailed = 3;

    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep player data in this folder instead of the user's data folder", Recursive = true };
        var offline = new Option<bool>("--offline") { Description = "Report the internet as unreachable", Recursive = true };
        var online = new Option<bool>("--online") { Description = "Report the internet as reachable", Recursive = true };
        var seed = new Option<int?>("--seed") { Description = "Seed of the random source", Recursive = true };

        var exitAfter = new Option<int?>("--exit-after-frames") { Description = "Run this many frames, then exit" };
        var stats = new Option<bool>("--stats") { Description = "Print frame timings as one JSON line at the end" };
        var skip = new Option<int>("--skip-frames") { Description = "Frames run before counting starts" };
        var capped = new Option<bool>("--capped") { Description = "Keep the 60 frames per second cap while measuring" };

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
        root.Subcommands.Add(run);

        var shots = new Command("shots", "Run a screen script in the window and write pictures of the canvas");
        shots.Options.Add(script);
        shots.Options.Add(outDir);
        root.Subcommands.Add(shots);

        LaunchOptions Launch(ParseResult p, bool onlineByDefault) => new(
            p.GetValue(dataDir),
            p.GetValue(offline) ? false : p.GetValue(online) || onlineByDefault ? true : null,
            p.GetValue(seed) ?? Environment.TickCount);

        root.SetAction(p => Play(Launch(p, false), null, false, 0, false));
        run.SetAction(p => Play(Launch(p, false), p.GetValue(exitAfter), p.GetValue(stats), p.GetValue(skip), p.GetValue(capped)));
        shots.SetAction(p => Shots(Launch(p, true) with { Seed = p.GetValue(seed) ?? 1 }, p.GetValue(script)!, p.GetValue(outDir)!));

        return root.Parse(args).Invoke();
    }

    private static int Play(LaunchOptions options, int? exitAfterFrames, bool printStats, int skipFrames, bool capped)
    {
        using DesktopSession? session = DesktopSession.Open(options, out string? refusal);
        if (session is null)
            return Refuse(refusal);
        bool measuring = exitAfterFrames is not null;
        using GameWindow? window = GameWindow.Open(session, capped: !measuring || capped, out refusal);
        if (window is null)
            return Refuse(refusal);
        session.StartRun(window.Audio);
        session.Log.LogInformation("Marivel started; data folder {Folder}", session.DataDir);

        var stats = new RunStats();
        var watch = new Stopwatch();
        int frame = 0;
        while (!window.CloseRequested && (exitAfterFrames is null || frame < exitAfterFrames))
        {
            if (frame == skipFrames)
                stats.BeginCounting();
            watch.Restart();
            float dt = frame == 0 ? Engine.Stage.FixedStep : Math.Min(Raylib_cs.Raylib.GetFrameTime(), 0.1f);
            window.Frame(dt);
            watch.Stop();
            if (frame == 0)
                stats.StartupMs = RunStats.MillisecondsSinceProcessStart();
            if (frame >= skipFrames)
                stats.AddFrame(watch.Elapsed.TotalMilliseconds);
            frame++;
        }
        if (printStats)
            Console.WriteLine(stats.ToJson());
        return 0;
    }

    private static int Shots(LaunchOptions options, FileInfo scriptFile, DirectoryInfo outDir)
    {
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
        using DesktopSession? session = DesktopSession.Open(options, out string? refusal);
        if (session is null)
            return Refuse(refusal);
        using GameWindow? window = GameWindow.Open(session, capped: false, out refusal);
        if (window is null)
            return Refuse(refusal);
        Directory.CreateDirectory(outDir.FullName);
        GameRun run = session.StartRun(window.Audio);
        var host = new ShotsHost(window, session, run, outDir.FullName);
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
        foreach (string written in host.Written)
            Console.WriteLine(written);
        return 0;
    }

    private static int Refuse(string? reason)
    {
        Console.Error.WriteLine(reason);
        return ExitRefused;
    }
}
