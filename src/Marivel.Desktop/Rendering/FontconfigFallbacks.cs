using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Asks fontconfig, as a child process with its arguments given one by one (no shell),
/// for the face it would fall back to for a character. A face is taken only when it
/// really has the character and raylib can draw it: an outline TrueType or OpenType
/// face, not a colour (emoji) one. Without fontconfig nothing is found.
/// </summary>
public sealed class FontconfigFallbacks(ILogger? logger = null) : IFallbackFinder
{
    private const string MatchFormat = "%{file}\t%{index}\t%{color}\t%{charset}\n";
    private const int MaxOutput = 1 << 20;
    private const int TimeoutMs = 3000;

    public FallbackFace? Find(int codepoint, bool bold)
    {
        string pattern = "sans-serif" + (bold ? ":bold" : "") + ":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture);
        string? output = Run("fc-match", ["-f", MatchFormat, pattern]);
        return output is null ? null : ParseMatch(output, codepoint);
    }

    public FontCharset? CoverageOf(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        string? output = Run("fc-query", ["-f", "%{charset}\n", file]);
        if (string.IsNullOrWhiteSpace(output))
            return null;
        // One line a face; the first is the face the game opens.
        return FontCharset.Parse(output.Split('\n')[0]);
    }

    /// <summary>Reads fc-match's line; null unless the face has the character and can be drawn.</summary>
    public static FallbackFace? ParseMatch(string line, int codepoint)
    {
        ArgumentNullException.ThrowIfNull(line);
        string[] parts = line.Split('\n')[0].Split('\t');
        if (parts.Length != 4)
            return null;
        string file = parts[0];
        bool drawable = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
            || file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otc", StringComparison.OrdinalIgnoreCase);
        if (!drawable || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index > 0xFFFF)
            return null;
        if (string.Equals(parts[2], "True", StringComparison.OrdinalIgnoreCase))
            return null;
        FontCharset charset = FontCharset.Parse(parts[3]);
        return charset.Contains(codepoint) ? new FallbackFace(file, index, charset) : null;
    }

    private static void End(Process p)
    {
        try
        {
            p.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Already gone.
        }
    }

    private string? Run(string program, string[] arguments)
    {
        try
        {
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string a in arguments)
                info.ArgumentList.Add(a);
            using Process? p = Process.Start(info);
            if (p is null)
                return null;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            // A child that hangs is ended, which also ends the reading below.
            using var deadline = new Timer(_ => End(p), null, TimeoutMs, Timeout.Infinite);
            var text = new StringBuilder();
            var buffer = new char[8192];
            int read;
            while ((read = p.StandardOutput.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (text.Length + read > MaxOutput)
                {
                    End(p);
                    logger?.LogWarning("{Program} said more than {Max} characters; ignored", program, MaxOutput);
                    return null;
                }
                text.Append(buffer, 0, read);
            }
            if (!p.WaitForExit(TimeoutMs))
            {
                End(p);
                return null;
            }
            return p.ExitCode == 0 ? text.ToString() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            logger?.LogDebug("{Program} could not be run: {Message}", program, e.Message);
            return null;
        }
    }
}
