/*
 * Launches the real game through the dotnet host, with its data, cache and sound settings pointed
 * into one temporary home. The constructor lays out that home, Start builds the command line and
 * environment, and Run wraps Start to wait for the end and gather both output streams. Launches
 * from one instance share the same data folder, which lets a test check what a restart finds.
 * Dispose deletes the home, so a process taken from Start has to be ended by its caller first.
 */
using System.Diagnostics;
using System.Text;

namespace Marivel.Desktop.Tests;

/// <summary>
/// Runs the real executable as a child process with a data folder and cache folder of
/// its own, and a silent sound device, so no test touches the user's files or speakers.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "marivel-window-" + Guid.NewGuid().ToString("N")[..10]);

    public GameProcess()
    {
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(CacheDir);
        File.WriteAllText(AlsaConfig, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
    }

    public string DataDir => Path.Combine(home, "data");
    public string CacheDir => Path.Combine(home, "cache");
    /// <summary>
    /// The constructor does not create this folder; tests pass the path to the game as --out.
    /// </summary>
    public string OutDir => Path.Combine(home, "out");
    private string AlsaConfig => Path.Combine(home, "asound.conf");

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public string WriteFile(string name, string content)
    {
        string path = Path.Combine(home, name);
        File.WriteAllText(path, content);
        return path;
    }

    public Process Start(IEnumerable<string> args, bool withDisplay = true)
    {
        // An unset or empty DOTNET_HOST_PATH falls back to whichever dotnet the search path gives.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dotnet host takes its first argument as the program to run and hands the rest to it,
        // so the assembly must come before the others.
        info.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataDir);
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "xdg-data");
        info.Environment["XDG_CACHE_HOME"] = CacheDir;
        info.Environment["ALSA_CONFIG_PATH"] = AlsaConfig;
        if (!withDisplay)
        {
            // This edits the child's copy of the environment; the test process keeps its own
            // display.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
    }

    public (int ExitCode, string Out, string Err) Run(IEnumerable<string> args, bool withDisplay = true, int timeoutSeconds = 120)
    {
        using Process p = Start(args, withDisplay);
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        // Both streams are read as they arrive, because a child blocks once a pipe nobody reads is
        // full. Null data marks the end of a stream.
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeoutSeconds} s: {stderr}");
        }
        // The wait with a time limit can return before the last output events are handled; this
        // one also waits for those, so the builders are complete when read.
        p.WaitForExit();
        return (p.ExitCode, stdout.ToString(), stderr.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(home, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
