/*
 * Collects frame times and a CPU baseline during a run, then reports them with memory and garbage
 * collector figures as JSON. The caller runs BeginCounting first, AddFrame for each counted frame
 * and ToJson at the end, while StartupMs is set from outside. ToJson leaves the collected state as
 * it is, so a later call covers the earlier frames plus those added since.
 */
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

    /// <summary>
    /// Sets only the CPU baseline; frames already added stay. Without this call the baseline is
    /// zero and cpu_ms covers the whole life of the process.
    /// </summary>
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
        using var buffer = new MemoryStream();
        // The writer's block must end before the buffer is read, since disposing the writer
        // flushes its last bytes into the buffer.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("startup_ms", Round(StartupMs));
            json.WriteNumber("frame_ms_p50", Round(Percentile(sorted, 0.50)));
            json.WriteNumber("frame_ms_p99", Round(Percentile(sorted, 0.99)));
            json.WriteNumber("cpu_ms", Round(cpuMs));
            json.WriteNumber("rss_mb", Round(rssMb));
            json.WriteNumber("frames", sorted.Length);
            json.WriteNumber("drawn_frames", DrawnFrames);
            json.WriteNumber("game_seconds", Round(GameSeconds));
            // The managed heap's share of rss_mb: what its last collection found, and what it holds from the system.
            GCMemoryInfo gc = GC.GetGCMemoryInfo();
            json.WriteNumber("gc_heap_mb", Round(gc.HeapSizeBytes / (1024.0 * 1024.0)));
            json.WriteNumber("gc_committed_mb", Round(gc.TotalCommittedBytes / (1024.0 * 1024.0)));
            json.WriteNumber("gc_gen0_collections", GC.CollectionCount(0));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Nearest rank in an ascending array, without interpolation: for 10 frames, 0.50 gives index
    /// 4, the fifth smallest, and 0.99 gives index 9, the largest. No frames give 0.
    /// </summary>
    private static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0)
            return 0;
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// Halves go away from zero, so 0.125 becomes 0.13 and not 0.12.
    /// </summary>
    private static double Round(double v) => Math.Round(v, 2, MidpointRounding.AwayFromZero);

    public static double MillisecondsSinceProcessStart()
    {
        using var p = Process.GetCurrentProcess();
        return (DateTime.Now - p.StartTime).TotalMilliseconds;
    }

    public override string ToString() => ToJson().ToString(CultureInfo.InvariantCulture);
}
