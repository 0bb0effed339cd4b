using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Marivel.BareWindow;

/// <summary>
/// The yardstick for the game's own figures: a bare Raylib program that opens the same
/// window, draws the same size of canvas and presents frames. Prints the same JSON keys
/// as the game's run --stats.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 60;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady())
            return 2;
        RenderTexture2D canvas = Raylib.LoadRenderTexture(1080, 1920);
        var times = new List<double>();
        double startup = 0;
        TimeSpan cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(new Color(27, 20, 80, 255));
            for (int k = 0; k < 200; k++)
                Raylib.DrawRectangle(40 + (k % 20 * 50), 300 + (k / 20 * 100), 40, 80, new Color(255, 255, 255, 200));
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, 1080, -1920), new Rectangle(0, 0, 540, 960), default, 0, Color.White);
            Raylib.EndDrawing();
            watch.Stop();
            if (i == 0)
            {
                using var p = Process.GetCurrentProcess();
                startup = (DateTime.Now - p.StartTime).TotalMilliseconds;
            }
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        using var me = Process.GetCurrentProcess();
        me.Refresh();
        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"startup_ms\":{startup:F2},\"frame_ms_p50\":{times[times.Count / 2]:F2},\"frame_ms_p99\":{times[(int)(times.Count * 0.99)]:F2},\"cpu_ms\":{(me.TotalProcessorTime - cpu0).TotalMilliseconds:F2},\"rss_mb\":{me.WorkingSet64 / 1048576.0:F2}}}"));
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
        return 0;
    }
}
