using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Ui;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The desktop's own file chooser for one picture (zenity), started as a process of
/// its own with its arguments as a list, never through a shell; the game goes on drawing
/// while it is open, and its answer is read on another thread and handed to the main
/// loop. Where there is no chooser, a field in the canvas takes a path instead. A chooser
/// still open when the game ends is closed with it.
/// </summary>
public sealed class DesktopImagePicker(Stage stage, ILogger log, string? chooser = null) : IImagePicker, IDisposable
{
    public const string FieldName = "PhotoPathDialog";
    public const string Title = "Choose a photo";
    public const string Filter = "Pictures | *.png *.PNG *.jpg *.JPG *.jpeg *.JPEG";

    private bool picking;
    private Process? open;

    /// <summary>The chooser's arguments, in order.</summary>
    public static IReadOnlyList<string> Arguments { get; } = ["--file-selection", "--title=" + Title, "--file-filter=" + Filter];

    /// <summary>The chooser on this machine: the one given, else zenity on the path, else none.</summary>
    public string? Chooser => chooser ?? FindOnPath("zenity");

    public void PickImage(string mimeType, long maxBytes, Action<PickedImage?> picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        if (picking)
        {
            log.LogInformation("A photo is being chosen already");
            return;
        }
        picking = true;
        void Answer(PickedImage? image)
        {
            picking = false;
            picked(image);
        }
        if (Chooser is not string tool || !StartChooser(tool, maxBytes, Answer))
            AskForPath(maxBytes, Answer);
    }

    private bool StartChooser(string tool, long maxBytes, Action<PickedImage?> answer)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, CreateNoWindow = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in Arguments)
            start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new Win32Exception("the chooser did not start");
        }
        catch (Win32Exception e)
        {
            log.LogInformation("No file chooser could be started ({Error}); a path is asked in the game", e.Message);
            return false;
        }
        open = process;
        _ = Task.Run(async () =>
        {
            PickedImage? image = null;
            try
            {
                Task<string> output = process.StandardOutput.ReadToEndAsync();
                _ = process.StandardError.ReadToEndAsync();
                await process.WaitForExitAsync().ConfigureAwait(false);
                string path = (await output.ConfigureAwait(false)).TrimEnd('\n', '\r');
                if (process.ExitCode == 0 && path.Length > 0 && !path.Contains('\n', StringComparison.Ordinal))
                    image = Read(path, maxBytes);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                log.LogWarning("The file chooser's answer could not be read: {Error}", e.Message);
            }
            stage.MainThread.Post(() =>
            {
                if (open == process)
                    open = null;
                process.Dispose();
                answer(image);
            });
        });
        return true;
    }

    /// <summary>Closes a chooser that is still open: its window would outlive the game, and its answer would go nowhere.</summary>
    public void Dispose()
    {
        Process? process = open;
        open = null;
        try
        {
            if (process is not null && !process.HasExited)
                process.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            log.LogDebug("The file chooser had closed already: {Error}", e.Message);
        }
    }

    /// <summary>The picked file, read only up to the cap (it may be anything: a folder, a pipe, a huge file).</summary>
    public static PickedImage Read(string path, long maxBytes) => Read(DiskFileLayer.Instance, path, maxBytes);

    /// <summary>The same through the given file layer. Why a file was not read never names it: the reason is logged, and a path tells who the player is.</summary>
    public static PickedImage Read(IFileLayer files, string path, long maxBytes)
    {
        BoundedRead read = BoundedFile.Read(files, path, maxBytes);
        if (read.IsRead)
            return new PickedImage(path, read.Bytes);
        // The system's own words for a refused or failed open quote the path.
        string problem = read.Outcome is ReadOutcome.Denied or ReadOutcome.Failed ? read.Problem.Split(':')[0] : read.Problem;
        string why = read.Outcome + ": " + problem;
        return new PickedImage(path, null, why);
    }

    // No chooser on this machine: the path is typed into a field drawn in the canvas.
    private void AskForPath(long maxBytes, Action<PickedImage?> answer)
    {
        Element? layer = null;
        InputField? field = null;
        void Close(bool use)
        {
            string path = field!.Value.Trim();
            CanvasDialog.Close(layer!);
            if (!use || path.Length == 0)
            {
                answer(null);
                return;
            }
            // A large file, or one on a slow disk, is read away from the frame loop like the chooser's.
            _ = Task.Run(() =>
            {
                PickedImage image = Read(path, maxBytes);
                stage.MainThread.Post(() => answer(image));
            });
        }
        (layer, Element card) = CanvasDialog.Open(stage, FieldName, Title, new Vector2(940, 640), () => Close(false));
        CanvasDialog.Line(card, "PhotoPathNote", "Type the full path of a PNG or JPEG picture:", 150, 38);
        Element box = UiKit.Panel(card, "PhotoPath", Palette.Cream, new Vector2(840, 120), new Vector2(0, 20), corner: 30);
        Text typed = UiKit.Label(box, "PhotoPathText", "", 40, new Vector2(790, 100), color: Palette.Night);
        typed.ShadowColor = null;
        typed.Wrap = false;
        typed.MinFontSize = 20;
        field = box.Add(new InputField { TextComponent = typed, MaxLength = 4096 });
        UiKit.Button(card, "PhotoPathCancel", "Cancel", new Vector2(340, 120), new Vector2(-200, -200), Palette.Red, () => Close(false));
        UiKit.Button(card, "PhotoPathUse", "Use Photo", new Vector2(340, 120), new Vector2(200, -200), Palette.Green, () => Close(true));
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
