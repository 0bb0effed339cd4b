/*
 * Checks how the window's size and full-screen state survive a restart through window.json in the
 * data folder. Each test launches the game one or more times on one GameProcess, so a later launch
 * reads what an earlier one saved. The outcome is judged from the messages on standard error and
 * from the file left behind.
 */
using System.Text.Json;

namespace Marivel.Desktop.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// Reads the file after the game has ended and fails if it was not written. The clone is needed
    /// because the document is disposed on return.
    /// </summary>
    private static JsonElement Saved(GameProcess game)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDir, "window.json")));
        return doc.RootElement.Clone();
    }

    private static (int, int, bool) SizeAndFull(JsonElement saved) =>
        (saved.GetProperty("width").GetInt32(), saved.GetProperty("height").GetInt32(), saved.GetProperty("fullScreen").GetBoolean());

    [SkippableFact]
    public void F11_turns_full_screen_on_and_off_again_and_a_restart_opens_as_it_was_left()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // The first F11 turns full screen on and the second turns it off, with waits between them
        // so that each change can take effect.
        string there = game.WriteFile("there.txt", "wait 0.1\nkey f11\nwait 0.2\nkey f11\nwait 0.2\n");
        var (code, _, errors) = game.Run(["shots", "--script", there, "--out", game.OutDir]);
        Assert.True(code == 0, errors);
        // This needs a display on which full screen comes out as 1280 x 1024; any other size fails
        // the test.
        Assert.Contains("Full screen on (1280 x 1024)", errors, StringComparison.Ordinal);
        Assert.Contains("Full screen off (540 x 960)", errors, StringComparison.Ordinal);
        Assert.Equal((540, 960, false), SizeAndFull(Saved(game)));

        // Left in full screen: the file keeps the window's own size for when it is turned off.
        string on = game.WriteFile("on.txt", "wait 0.1\nkey f11\nwait 0.2\n");
        (code, _, errors) = game.Run(["shots", "--script", on, "--out", game.OutDir]);
        Assert.True(code == 0, errors);
        // The size stays 540 x 960 rather than 1280 x 1024; only the flag tells that the window
        // was full screen.
        Assert.Equal((540, 960, true), SizeAndFull(Saved(game)));

        (code, _, errors) = game.Run(["run", "--exit-after-frames", "5"]);
        Assert.True(code == 0, errors);
        Assert.Contains("Window restored at 540 x 960, full screen", errors, StringComparison.Ordinal);
        Assert.Contains("Full screen on (1280 x 1024)", errors, StringComparison.Ordinal);
        // The restarted run pressed no keys, so it must save the same state it restored.
        Assert.Equal((540, 960, true), SizeAndFull(Saved(game)));
    }

    [SkippableFact]
    public void The_window_size_is_remembered_across_a_restart()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        string resize = game.WriteFile("resize.txt", "wait 0.1\nwindow 640x900\nwait 0.2\n");
        var (code, _, errors) = game.Run(["shots", "--script", resize, "--out", game.OutDir]);
        Assert.True(code == 0, errors);
        // The resize to 640 x 900 has to reach the file before a restart can restore it.
        Assert.Equal((640, 900, false), SizeAndFull(Saved(game)));

        (code, _, errors) = game.Run(["run", "--exit-after-frames", "5"]);
        Assert.True(code == 0, errors);
        Assert.Contains("Window restored at 640 x 900", errors, StringComparison.Ordinal);
        // Written again at the end from the window as it was: the restored size, not the default.
        Assert.Equal((640, 900, false), SizeAndFull(Saved(game)));
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, an array where an object belongs, a negative
    /// width, and bytes that are not JSON.
    /// </summary>
    [SkippableTheory]
    [InlineData("{\"width\": 640, \"height\": ")]
    [InlineData("[640, 900]")]
    [InlineData("{\"width\": -5, \"height\": 900}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_window_settings_file_is_passed_over_and_written_again(string damaged)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // The GameProcess constructor has already made the data folder, so the file can be in
        // place before the first launch.
        File.WriteAllText(Path.Combine(game.DataDir, "window.json"), damaged);

        var (code, _, errors) = game.Run(["run", "--exit-after-frames", "5"]);

        Assert.True(code == 0, errors);
        Assert.Contains("window settings file window.json is not used", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Window restored", errors, StringComparison.Ordinal);
        // The run falls back to 540 x 960 and replaces the damaged text with settings that can be
        // read.
        Assert.Equal((540, 960, false), SizeAndFull(Saved(game)));
    }
}
