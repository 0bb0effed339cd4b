using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Marivel.Desktop.Hosting;

/// <summary>Frame timings of a measured run, printed as one JSON line.</summary>
public sealed class RunStats
{
    private readonly List<double> frameMs = [];
    private TimeSpan cpuAtStart;

    public double StartupMs { get; set; }

    public void BeginCounting()
    {
        using var p = Process.GetCurrentProcess();
        cpuAtStart = p.TotalProcessorTime;
    }

    public void AddFrame(double ms, bool drawn = true, double gameSeconds = 0)
    {
        frameMs.Add(ms);
        GameSeconds += gameSeconds;
        if (drawn)
            DrawnFrames++;
    }

    /// <summary>Counted frames whose canvas was drawn (the others showed it again unchanged).</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>The game time the counted frames covered.</summary>
    public double GameSeconds { get; private set; }

    public string ToJson()
    {
        using var p = Process.GetCurrentProcess();
        p.Refresh();
        double cpuMs = (p.TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        double rssMb = p.WorkingSet64 / (1024.0 * 1024.0);
        var sorted = frameMs.Order().ToArray();
        var values = new Dictionary<string, object>
        {
            ["startup_ms"] = Round(StartupMs),
            ["frame_ms_p50"] = Round(Percentile(sorted, 0.50)),
            ["frame_ms_p99"] = Round(Percentile(sorted, 0.99)),
            ["cpu_ms"] = Round(cpuMs),
            ["rss_mb"] = Round(rssMb),
            ["frames"] = sorted.Length,
            ["drawn_frames"] = DrawnFrames,
            ["game_seconds"] = Round(GameSeconds),
        };
        return JsonSerializer.Serialize(values);
    }

    private static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0)
            return 0;
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    private static double Round(double v) => Math.Round(v, 2, MidpointRounding.AwayFromZero);

    public static double MillisecondsSinceProcessStart()
    {
        using var p = Process.GetCurrentProcess();
        return (DateTime.Now - p.StartTime).TotalMilliseconds;
    }

    public override string ToString() => ToJson().ToString(CultureInfo.InvariantCulture);
}
