using System.Diagnostics;

namespace Marivel.Tests.Store;

/// <summary>Starts the stress helper as a separate process on the same dotnet host.</summary>
internal static class StressChild
{
    /// <summary>The unprivileged user a child can be run as (when the tests run as root).</summary>
    public const int Nobody = 65534;

    /// <summary>Whether children can be started as <see cref="Nobody"/>: the tests run as root and setpriv is there.</summary>
    [System.Runtime.Versioning.SupportedOSPlatformGuard("linux")]
    public static bool CanDropPrivileges =>
        OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv");

    public static Process Start(string mode, string folder, bool asNobody = false)
    {
        string dll = typeof(Marivel.StoreStress.Program).Assembly.Location;
        // The test runs inside testhost, so ProcessPath is not a host that can run a dll.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(asNobody ? "/usr/bin/setpriv" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asNobody)
        {
            foreach (string a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", dotnet })
                info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(folder);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start " + dotnet);
    }

    /// <summary>Waits for the child to print the given line (its "I am past start-up" signal).</summary>
    public static void WaitForLine(Process child, string expected)
    {
        Task<string?> line = child.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)))
            throw new TimeoutException($"the child never printed '{expected}'");
        if (line.Result != expected)
            throw new InvalidOperationException(
                $"the child printed '{line.Result}' instead of '{expected}': {child.StandardError.ReadToEnd()}");
    }

    public static int Run(string mode, string folder, bool asNobody = false)
    {
        using Process child = Start(mode, folder, asNobody);
        if (!child.WaitForExit(TimeSpan.FromSeconds(15)))
        {
            child.Kill();
            throw new TimeoutException($"{mode} did not finish");
        }
        return child.ExitCode;
    }
}
