using System.Globalization;
using System.Text;
using System.Text.Json;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// Where the window was and how big, kept in a small file of the data folder so the next
/// start opens it the same way. The size is the windowed one even while full screen is on,
/// so leaving full screen after a restart comes back to it. A file that cannot be used is
/// logged and passed over; the next save writes a good one in its place.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const string FileName = "window.json";
    public const int MinWidth = 360;
    public const int MinHeight = 640;
    public const int MaxSide = 16384;

    /// <summary>Far more than the few numbers it holds.</summary>
    public const int MaxBytes = 4096;

    public static WindowPlacement? Read(IDataFolder folder, ILogger log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        if (!folder.Exists(FileName))
            return null;
        if (folder.LengthOf(FileName) is not long length || length > MaxBytes || folder.ReadAllBytes(FileName) is not byte[] bytes)
        {
            log.LogWarning("The window settings file {File} is not used: it is missing, unreadable or too long", FileName);
            return null;
        }
        WindowPlacement? placement = Parse(bytes, out string? problem);
        if (placement is null)
            log.LogWarning("The window settings file {File} is not used, the window opens at its usual size: {Problem}", FileName, problem);
        return placement;
    }

    /// <summary>The placement in the text, or null with the reason.</summary>
    public static WindowPlacement? Parse(byte[] bytes, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it holds no JSON object";
                return null;
            }
            if (Number(root, "width") is not int w || Number(root, "height") is not int h || w is < 1 or > MaxSide || h is < 1 or > MaxSide)
            {
                problem = "it has no usable width and height";
                return null;
            }
            int? x = Number(root, "x");
            int? y = Number(root, "y");
            bool full = root.TryGetProperty("fullScreen", out JsonElement f) && f.ValueKind == JsonValueKind.True;
            problem = null;
            return new WindowPlacement(w, h, x is int and > -MaxSide and < MaxSide ? x : null, y is int and > -MaxSide and < MaxSide ? y : null, full);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static int? Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : null;

    public byte[] ToBytes()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"{{\"width\": {Width}, \"height\": {Height}");
        if (X is int x && Y is int y)
            sb.Append(CultureInfo.InvariantCulture, $", \"x\": {x}, \"y\": {y}");
        sb.Append(CultureInfo.InvariantCulture, $", \"fullScreen\": {(FullScreen ? "true" : "false")}}}\n");
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    public bool Write(IDataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return folder.WriteAllBytes(FileName, ToBytes());
    }

    /// <summary>
    /// The same placement made to fit the monitors there are: no smaller than the readable
    /// minimum, no bigger than the monitor it opens on, and moved back onto that monitor
    /// (centred) when it would open mostly off every screen.
    /// </summary>
    public WindowPlacement KeptOn(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
            return this;
        int w = Math.Max(Width, MinWidth);
        int h = Math.Max(Height, MinHeight);
        (int X, int Y, int Width, int Height) home = monitors[0];
        if (X is int x && Y is int y)
        {
            foreach (var m in monitors)
            {
                if (Overlap(x, y, w, h, m) >= 0.5f * Math.Min(w, m.Width) * Math.Min(h, m.Height))
                {
                    home = m;
                    break;
                }
            }
        }
        w = Math.Min(w, home.Width);
        h = Math.Min(h, home.Height);
        bool visible = X is int px && Y is int py && Overlap(px, py, w, h, home) >= 0.5f * w * h;
        return visible
            ? this with { Width = w, Height = h }
            : this with { Width = w, Height = h, X = home.X + ((home.Width - w) / 2), Y = home.Y + ((home.Height - h) / 2) };
    }

    private static float Overlap(int x, int y, int w, int h, (int X, int Y, int Width, int Height) m)
    {
        float ox = Math.Max(0, Math.Min(x + w, m.X + m.Width) - Math.Max(x, m.X));
        float oy = Math.Max(0, Math.Min(y + h, m.Y + m.Height) - Math.Max(y, m.Y));
        return ox * oy;
    }
}
