using System.Diagnostics;

namespace Marivel.Tests.Store;

internal static class Eventually
{
    /// <summary>Polls until the condition holds or the time runs out; true if it held.</summary>
    public static bool Holds(Func<bool> condition, TimeSpan within)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > within)
                return false;
            Thread.Sleep(10);
        }
        return true;
    }
}
