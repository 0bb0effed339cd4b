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
        // "load" draws about what a busy match screen draws; "picture" one full-canvas
        // picture a frame at the game's cap of 60 (the idle-menu yardstick); otherwise
        // the window alone.
        bool load = args.Length > 1 && args[1] == "load";
        bool picture = args.Length > 1 && args[1] == "picture";
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The very window the game opens (it asks for no multisampling: all drawing goes to the canvas).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady())
            return 2;
        RenderTexture2D canvas = Raylib.LoadRenderTexture(1080, 1920);
        // Only the pictures a mode draws are made: the window alone is timed without them.
        Texture2D background = load || picture ? Picture(Raylib.GenImageGradientLinear(1080, 1920, 0, new Color(75, 29, 143, 255), new Color(27, 20, 80, 255))) : default;
        Texture2D board = load ? Picture(Raylib.GenImageChecked(1080, 1080, 72, 72, Color.White, new Color(220, 220, 230, 255))) : default;
        Texture2D quad = load ? Picture(Raylib.GenImageGradientRadial(60, 60, 0.2f, Color.Yellow, Color.Orange)) : default;
        Font font = Raylib.GetFontDefault();
        if (picture)
            Raylib.SetTargetFPS(60);
        var times = new List<double>();
        double startup = 0;
        TimeSpan cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(new Color(27, 20, 80, 255));
            if (picture)
            {
                Raylib.DrawTexture(background, 0, 0, Color.White);
            }
            else if (load)
            {
                Raylib.DrawTexture(background, 0, 0, Color.White);
                Raylib.DrawTexture(board, 0, 420, Color.White);
                for (int k = 0; k < 300; k++)
                {
                    var dest = new Rectangle(60 + (k % 20 * 50), 450 + (k / 20 * 65), 60, 60);
                    Raylib.DrawTexturePro(quad, new Rectangle(0, 0, 60, 60), dest, new System.Numerics.Vector2(30, 30), (i * 3 + k) % 360, Color.White);
                }
                for (int k = 0; k < 60; k++)
                    Raylib.DrawRing(new System.Numerics.Vector2(90 + (k % 10 * 100), 1560 + (k / 10 * 50)), 18, 24, 0, 360 * ((i + k) % 60) / 60f, 48, Color.Green);
                for (int k = 0; k < 50; k++)
                    Raylib.DrawTextEx(font, "Player " + k.ToString(CultureInfo.InvariantCulture), new System.Numerics.Vector2(40 + (k % 5 * 200), 60 + (k / 5 * 36)), 36, 2, Color.White);
            }
            else
            {
                for (int k = 0; k < 200; k++)
                    Raylib.DrawRectangle(40 + (k % 20 * 50), 300 + (k / 20 * 100), 40, 80, new Color(255, 255, 255, 200));
            }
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

    private static Texture2D Picture(Raylib_cs.Image image)
    {
        Texture2D t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return t;
    }
}
