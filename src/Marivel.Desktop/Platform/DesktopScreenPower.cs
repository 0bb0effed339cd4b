using System.Diagnostics;
using System.Runtime.InteropServices;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Keeps the display from sleeping while the game runs, with what each desktop offers:
/// Windows' execution state, macOS's caffeinate, and on Linux an idle inhibitor held
/// through systemd-inhibit. Where none is there the game runs on and says so in the log.
/// </summary>
internal sealed partial class DesktopScreenPower(ILogger log) : IScreenPower, IDisposable
{
    private const uint EsContinuous = 0x80000000;
    private const uint EsDisplayRequired = 0x00000002;

    private Process? holder;
    private bool windowsHeld;

    // The helper may give up by itself (no session manager to ask), so ask whether it still runs.
    public bool KeepingAwake => windowsHeld || holder is { HasExited: false };

    public void KeepAwake(bool awake)
    {
        if (awake == KeepingAwake)
            return;
        if (awake)
            Acquire();
        else
            Release();
    }

    private void Acquire()
    {
        if (OperatingSystem.IsWindows())
        {
            windowsHeld = SetThreadExecutionState(EsContinuous | EsDisplayRequired) != 0;
            return;
        }

        string pid = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The helper ends by itself when the game ends, even if the game is killed.
        ProcessStartInfo? start = OperatingSystem.IsMacOS()
            ? Start("caffeinate", "-d", "-w", pid)
            : OperatingSystem.IsLinux()
                ? Start("systemd-inhibit", "--what=idle", "--who=Marivel", "--why=A game is running", "--mode=block", "tail", "--pid=" + pid, "-f", "/dev/null")
                : null;
        if (start is null)
            return;
        try
        {
            holder = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            log.LogInformation("The screen may sleep during play: {Tool} is not available ({Reason}).", start.FileName, e.Message);
        }
    }

    private static ProcessStartInfo Start(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        return info;
    }

    private void Release()
    {
        if (OperatingSystem.IsWindows())
        {
            windowsHeld = false;
            _ = SetThreadExecutionState(EsContinuous);
            return;
        }
        try
        {
            if (holder is { HasExited: false })
                holder.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        holder?.Dispose();
        holder = null;
    }

    public void Dispose() => Release();

    [LibraryImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static partial uint SetThreadExecutionState(uint flags);
}
