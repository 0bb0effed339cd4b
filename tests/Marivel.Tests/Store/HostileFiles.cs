using System.Diagnostics;

namespace Marivel.Tests.Store;

/// <summary>Things a player's system (or an attacker) can leave where the game expects a file.</summary>
public static class HostileFiles
{
    public const string Fifo = "fifo";
    public const string LinkToZeroDevice = "link to /dev/zero";
    public const string Directory = "directory";
    public const string Huge = "huge";

    public static TheoryData<string> All => new() { Fifo, LinkToZeroDevice, Directory, Huge };

    /// <summary>Puts the thing at the path (nothing may be there yet).</summary>
    public static void Put(string path, string what)
    {
        switch (what)
        {
            case Fifo:
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case LinkToZeroDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Directory:
                System.IO.Directory.CreateDirectory(path);
                break;
            case Huge:
                // Sparse: costs the disk nothing, but a naive read would take it all in.
                using (var file = new FileStream(path, FileMode.CreateNew))
                    file.SetLength(3L * 1024 * 1024 * 1024);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }
    }

    /// <summary>
    /// Runs what opens the thing, failing rather than waiting for ever. A read or write stuck
    /// on a FIFO is let go, so a failing test does not leave a thread behind.
    /// </summary>
    public static T WithoutHanging<T>(string path, Func<T> open)
    {
        Task<T> opening = Task.Run(open);
        if (opening.Wait(TimeSpan.FromSeconds(10)))
            return opening.Result;
        // Both ends at once: a FIFO opened so never waits, and meets a stuck reader or writer.
        using (var both = new FileStream(path, FileMode.Open, FileAccess.ReadWrite))
            both.WriteByte(0);
        throw new TimeoutException($"opening with {path} in place did not finish");
    }
}
