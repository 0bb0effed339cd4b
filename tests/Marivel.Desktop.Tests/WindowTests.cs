/*
 * Runs the windowed game as a child process and checks what a player or a script would see:
 * pictures, error messages, frame figures and exit codes. Most tests write a small script or pass
 * a frame limit so that the game ends by itself, then examine the output and the files in the
 * output folder. The tests that open a window skip when no display is set. The test for a second
 * copy is the one that keeps a process running, and it has to kill it before the folder can be
 * used again.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Marivel.Desktop.Tests;

public class WindowTests
{
    [SkippableFact]
    public void A_script_pictures_the_splash_and_the_menu()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // The first picture is taken before any wait, while the splash is still up; the second
        // comes after a second has passed.
        string script = game.WriteFile("splash.txt", "shot splash\nwait 1\nset Coins 1500\nshot menu\n");

        var (code, output, errors) = game.Run(["shots", "--script", script, "--out", game.OutDir]);

        Assert.True(code == 0, errors);
        Assert.Contains("splash.png", output, StringComparison.Ordinal);
        foreach (string name in new[] { "splash", "menu" })
        {
            PngFile png = PngFile.Read(Path.Combine(game.OutDir, name + ".png"));
            // Pictures have this fixed size, which is not the 540 x 960 of the default window.
            Assert.Equal((1080, 1920), (png.Width, png.Height));
            Assert.True(png.DistinctValues() > 40, $"{name}.png looks blank");
        }
    }

    [SkippableTheory]
    [InlineData("click NoSuchButton", "no visible element named 'NoSuchButton'")]
    [InlineData("dance", "unknown command 'dance'")]
    public void A_script_that_cannot_go_on_fails_with_its_reason(string line, string reason)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // A short wait goes first, so the bad line is reached with the game already running.
        string script = game.WriteFile("bad.txt", "wait 0.1\n" + line + "\n");

        var (code, _, errors) = game.Run(["shots", "--script", script, "--out", game.OutDir]);

        Assert.NotEqual(0, code);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_measured_run_prints_its_figures_as_one_json_line()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();

        var (code, output, errors) = game.Run(["run", "--exit-after-frames", "90", "--stats", "--skip-frames", "10"]);

        Assert.True(code == 0, errors);
        // Single fails on no match as well as on two, so the figures must come as exactly one line
        // opening with a brace.
        string line = output.Split('\n').Single(l => l.TrimStart().StartsWith('{'));
        using JsonDocument json = JsonDocument.Parse(line);
        foreach (string key in new[] { "startup_ms", "frame_ms_p50", "frame_ms_p99", "cpu_ms", "rss_mb" })
            Assert.True(json.RootElement.GetProperty(key).GetDouble() > 0, key);
        // The 10 skipped frames are left out of the count: 90 - 10 = 80.
        Assert.Equal(80, json.RootElement.GetProperty("frames").GetInt32());
    }

    [SkippableFact]
    public void An_idle_menu_is_not_drawn_again_but_every_change_on_it_is()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // The values are set before the restart so that the menu opens with them in place. The
        // pictures then show the menu, the settings panel, the panel after the music switch is
        // pressed, and the menu once the panel is closed.
        string script = game.WriteFile("idle.txt", """
            set PlayerName Ana
            set WelcomeScreenShowed 1
            set FirstTimeReward 1
            set GoldenLastRewardTime 2000-01-01T00:00:00
            # A spin token keeps the menu's spin icon turning: this menu has none.
            set FirstTime 1
            set SpinnerTurns 0
            restart
            wait 7
            shot before
            click ShowPanel:settingpanel
            wait 0.5
            shot settings
            click Music
            wait 0.2
            shot music-off
            key escape
            wait 0.5
            shot after
            """);
        var (code, _, errors) = game.Run(["shots", "--script", script, "--out", game.OutDir, "--offline"]);
        Assert.True(code == 0, errors);
        byte[] Pixels(string name) => PngFile.Read(Path.Combine(game.OutDir, name + ".png")).Raw;
        // These two differences prove that changes do reach the screen; without them a frozen
        // picture would satisfy the comparison of before and after.
        Assert.NotEqual(Pixels("before"), Pixels("settings"));
        Assert.NotEqual(Pixels("settings"), Pixels("music-off"));
        // The leaderboard button in the bottom row lights its sparks in turn all the while,
        // so the menu is compared above that row (the canvas's last 230 rows).
        byte[] AboveBottomRow(string name)
        {
            PngFile png = PngFile.Read(Path.Combine(game.OutDir, name + ".png"));
            return png.Raw[..(png.Raw.Length / png.Height * (png.Height - 230))];
        }
        Assert.Equal(AboveBottomRow("before"), AboveBottomRow("after"));

        // This run uses the same data folder, so it opens with the settings the script saved.
        // Skipping 480 of 720 frames leaves the opening out and 240 to count.
        var (runCode, output, runErrors) = game.Run(["run", "--offline", "--exit-after-frames", "720", "--skip-frames", "480", "--stats", "--capped"]);
        Assert.True(runCode == 0, runErrors);
        using JsonDocument json = JsonDocument.Parse(output.Split('\n').Single(l => l.TrimStart().StartsWith('{')));
        Assert.Equal(240, json.RootElement.GetProperty("frames").GetInt32());
        // The leaderboard button's sparks change once a second of game time, so each second
        // of the counted frames may draw once more (a slow machine stretches the seconds).
        double seconds = json.RootElement.GetProperty("game_seconds").GetDouble();
        // Ten draws are allowed on top of one for each second begun: 4.2 game seconds permit 15
        // drawn frames out of 240.
        Assert.InRange(json.RootElement.GetProperty("drawn_frames").GetInt32(), 0, 10 + (int)Math.Ceiling(seconds));
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_is_refused_while_the_first_runs()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        using Process first = game.Start(["run"]);
        try
        {
            string lockFile = Path.Combine(game.DataDir, "marivel.lock");
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // The log file is the sign that the first copy is up. The wait ends early if that copy
            // exits, and after 60 seconds at the latest.
            while (!File.Exists(Path.Combine(game.DataDir, "marivel.log")) && DateTime.UtcNow < deadline && !first.HasExited)
                Thread.Sleep(100);
            Assert.True(File.Exists(lockFile));

            var (code, _, errors) = game.Run(["run", "--exit-after-frames", "5"]);

            Assert.Equal(2, code);
            Assert.Contains("already running", errors, StringComparison.Ordinal);
        }
        finally
        {
            // Killing gives the first copy no chance to tidy up, so the launch below also shows
            // that a dead holder does not keep the folder locked.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        var (again, _, againErrors) = game.Run(["run", "--exit-after-frames", "5"]);
        Assert.True(again == 0, againErrors);
    }

    [SkippableFact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        // The display variables removed by withDisplay decide this on Linux, so other systems skip
        // the test.
        Skip.If(!OperatingSystem.IsLinux());
        using var game = new GameProcess();
        var (code, _, errors) = game.Run(["run"], withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("needs a display", errors, StringComparison.Ordinal);
    }
}
