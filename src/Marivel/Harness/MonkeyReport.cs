/*
 * Carries the result of a monkey run and renders it as text: one line when it passed, otherwise
 * the failure followed by the remembered steps, oldest first.
 */
using System.Globalization;
using System.Text;

namespace Marivel.Harness;

/// <summary>How a monkey run went: its figures, and on a failure what failed, when, and the steps before it.</summary>
public sealed record MonkeyReport(int Seed, int Steps, double GameSeconds, int WalksHome, int AdsClosed, string? Failure, int FailedStep, IReadOnlyList<string> LastSteps)
{
    /// <summary>
    /// Rests on Failure alone, because FailedStep is 0 both for a pass and for a game that failed
    /// while starting, before step 1.
    /// </summary>
    public bool Passed => Failure is null;

    public override string ToString()
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"seed {Seed}: ");
        if (Passed)
        {
            s.Append(CultureInfo.InvariantCulture, $"{Steps} steps passed ({GameSeconds:F0} s of play, {WalksHome} walks back to the menu, {AdsClosed} full-screen advertisements closed)");
            return s.ToString();
        }
        s.Append(CultureInfo.InvariantCulture, $"failed at step {FailedStep}: {Failure}");
        s.AppendLine();
        s.AppendLine(CultureInfo.InvariantCulture, $"the last {LastSteps.Count} steps:");
        foreach (string line in LastSteps)
            s.AppendLine("  " + line);
        // Drops the line break that the last AppendLine leaves behind.
        return s.ToString().TrimEnd();
    }
}
