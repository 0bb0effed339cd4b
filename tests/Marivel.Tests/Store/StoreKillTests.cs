/*
 * Starts a writer process, kills it after a random delay, then opens the folder in-process and
 * checks that the stored values belong together. The rounds share one folder, so each child
 * carries on from what the last one left, and the value read may never drop. Finally the main file
 * is deleted to put the backup through the same check.
 */
using System.Diagnostics;
using Marivel.StoreStress;
using Microsoft.Extensions.Logging;
using Xunit;
using Xunit.Abstractions;

namespace Marivel.Tests.Store;

public sealed class StoreKillTests(ITestOutputHelper output)
{
    private const int Rounds = 25;

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_generation()
    {
        using var folder = new StoreFolder();
        int seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);

        int last = 0;
        for (int round = 0; round < Rounds; round++)
        {
            using (Process child = StressChild.Start("write-loop", folder.Path))
            {
                StressChild.WaitForLine(child, "ready");
                // Counted from "ready", so start-up time doesn't use up the delay; the upper bound
                // is exclusive, giving 30 to 300 ms.
                Thread.Sleep(random.Next(30, 301));
                child.Kill(); // SIGKILL on Unix
                // Kill only requests the end; the process must be gone before the store is opened
                // here.
                child.WaitForExit();
            }

            int a = AssertWhole(folder, $"round {round}", quiet: true);
            // Equal is allowed: a child may die before its first write lands.
            Assert.True(a >= last, $"round {round}: a went back from {last} to {a}");
            last = a;
        }
        output.WriteLine($"last a {last}");
        Assert.True(last > 0, "the children never got a write to disk");

        // The backup is a whole generation too, and not newer than the main file.
        File.Delete(folder.MainFile);
        Assert.InRange(AssertWhole(folder, "backup", quiet: false), 0, last);
    }

    private static int AssertWhole(StoreFolder folder, string when, bool quiet)
    {
        using var store = folder.Open();
        Assert.True(folder.CorruptAsides().Length == 0, $"{when}: a file was found damaged");
        // Loading the backup on purpose logs a notice; the rounds themselves must load silently.
        string[] complaints = folder.Logger.AtLeast(quiet ? LogLevel.Warning : LogLevel.Error).ToArray();
        Assert.True(complaints.Length == 0, $"{when}: {string.Join("; ", complaints)}");

        int a = store.GetInt("a");
        Assert.Equal(a, store.GetInt("b"));
        Assert.Equal(a, store.GetInt("n"));
        // Zero means nothing was saved yet, so the text must still be the default.
        Assert.Equal(a == 0 ? "" : Program.TextFor(a), store.GetString("t"));
        return a;
    }
}
