/*
 * Runs one of three small jobs on a data folder given on the command line. Main picks the job by
 * name; the parent follows it through single words on standard output and through the exit code.
 * The writing and holding jobs go on until the process is killed.
 */
using System.Globalization;
using Marivel.Desktop.Platform;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.StoreStress;

/// <summary>
/// A child process for the store tests, so they can kill a writer or hold a lock from
/// outside the test process.
/// </summary>
public static class Program
{
    /// <summary>The text the write loop pairs with each counter value.</summary>
    public static string TextFor(int n) => "v" + n.ToString(CultureInfo.InvariantCulture) + "\n\"\\\0😀é";

    /// <summary>
    /// Exit codes are 0 for success, 2 for wrong arguments or an unknown mode, and 3 when the lock
    /// is already held.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: write-loop|hold-lock|try-lock DIR");
            return 2;
        }

        string folder = args[1];
        switch (args[0])
        {
            case "write-loop":
                WriteLoop(folder);
                return 0;
            case "hold-lock":
                if (!DataFolderLock.TryAcquire(folder, out _))
                    return 3;
                // Printed only once the lock is held, so a parent that has read this line can rely
                // on it.
                Console.WriteLine("locked");
                Thread.Sleep(Timeout.Infinite);
                return 0;
            case "try-lock":
                if (!DataFolderLock.TryAcquire(folder, out DataFolderLock? held))
                    return 3;
                held!.Dispose();
                return 0;
            default:
                Console.Error.WriteLine($"unknown mode '{args[0]}'");
                return 2;
        }
    }

    private static void WriteLoop(string folder)
    {
        using var store = new FilePlayerDataStore(folder, new MainThreadQueue(), new SilentToasts(), NullLogger.Instance);
        // Counting goes on from the saved value, so a writer started after a kill does not repeat
        // earlier numbers.
        int n = store.GetInt("n");
        Console.WriteLine("ready");
        while (true)
        {
            n++;
            // All four keys are set before EndFrame, so a complete save has n, a and b equal and t
            // made from the same number; a mixture would show a torn write.
            store.SetInt("n", n);
            store.SetInt("a", n);
            store.SetInt("b", n);
            store.SetString("t", TextFor(n));
            store.EndFrame();
        }
    }

    private sealed class SilentToasts : IToasts
    {
        public void ShowLong(string text)
        {
        }

        public void Show(string text, float seconds, ToastPosition position)
        {
        }
    }
}
