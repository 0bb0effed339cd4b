using System.Diagnostics;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// Hands a checked web address to the desktop's own opener as a single argument, never
/// through a shell. The data folder's lock is opened close-on-exec, so the browser never
/// holds it.
/// </summary>
internal sealed class DesktopUrlOpener(ILogger log) : IUrlOpener
{
    public bool Open(string address, Action? failed = null)
    {
        if (!WebAddress.TryParse(address, out Uri? uri))
        {
            log.LogWarning("Refused to open a link that is not an http or https address.");
            return false;
        }
        string tool = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(uri!.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            log.LogWarning("No browser could be opened for {Address}: {Reason}", uri.AbsoluteUri, e.Message);
            return false;
        }
        if (process is null)
            return false;
        // The opener starts even with no browser behind it and says so only in its exit
        // code (explorer.exe's code means nothing, so Windows is taken at its word).
        if (OperatingSystem.IsWindows())
        {
            process.Dispose();
            return true;
        }
        string opened = uri.AbsoluteUri;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            int code = process.ExitCode;
            process.Dispose();
            if (code == 0)
                return;
            log.LogWarning("No browser could be opened for {Address}: {Tool} exited with {Code}", opened, tool, code);
            failed?.Invoke();
        };
        return true;
    }
}
