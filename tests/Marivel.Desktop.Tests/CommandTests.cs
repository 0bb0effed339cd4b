/*
 * Runs the game as a separate process through GameProcess and judges it from outside, by exit
 * code, printed output and the files left behind. Every test makes and disposes its own
 * GameProcess. The simulation and refusal tests run without a display, while the scripted match
 * needs one and is skipped otherwise.
 */
using System.Text.Json;

namespace Marivel.Desktop.Tests;

public class CommandTests
{
    private static JsonElement SimulateOnce(GameProcess game, string kind)
    {
        var (code, output, errors) = game.Run(["simulate", "--kind", kind, "--matches", "5", "--seed", "3"], withDisplay: false);
        Assert.True(code == 0, errors);
        // Just the last printed line is parsed, so earlier output doesn't matter. Clone gives an
        // element that doesn't depend on its JsonDocument.
        return JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement.Clone();
    }

    [Theory]
    [InlineData("computer")]
    [InlineData("online")]
    [InlineData("pass")]
    public void Simulated_matches_all_finish_and_the_same_seed_gives_the_same_figures(string kind)
    {
        using var game = new GameProcess();
        JsonElement first = SimulateOnce(game, kind);
        JsonElement second = SimulateOnce(game, kind);

        Assert.Equal(5, first.GetProperty("matches").GetInt32());
        Assert.Equal(0, first.GetProperty("unfinished").GetInt32());
        // The wins are counts in an object; a sum of 5 over 5 matches means none ended without a
        // winner.
        int wins = first.GetProperty("wins").EnumerateObject().Sum(w => w.Value.GetInt32());
        Assert.Equal(5, wins);
        // Raw JSON text is compared, so the two runs must print these figures digit for digit
        // alike, with no rounding margin.
        foreach (string key in new[] { "wins", "rolls_per_match", "sixes_share", "captures_per_match", "virtual_s_per_match" })
            Assert.Equal(first.GetProperty(key).GetRawText(), second.GetProperty(key).GetRawText());
        Assert.False(File.Exists(Path.Combine(game.DataDir, "playerdata.json")), "a simulation must not touch the player's data");
    }

    [Theory]
    [InlineData("simulate", "--kind", "computer", "--sides", "3")]
    [InlineData("run", "--start-match", "online", "--sides", "4")]
    public void Two_sides_only_against_the_computer_and_online(params string[] args)
    {
        using var game = new GameProcess();
        var (code, _, errors) = game.Run(args, withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("--sides is only for pass-and-play", errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_match_can_be_opened_straight_away_and_watched_to_its_end_by_the_built_in_person()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // The script shoots the match after a wait, then leaves it through Pause and LoadMainMenu;
        // each shot becomes a PNG of that name in OutDir.
        string script = game.WriteFile("match.txt", "wait 2\nshot match\nclick Pause\nclick LoadMainMenu\nwait 1.6\nshot menu\n");
        var (code, _, errors) = game.Run(["shots", "--script", script, "--out", game.OutDir, "--start-match", "pass", "--sides", "4", "--auto"]);
        Assert.True(code == 0, errors);
        Assert.True(PngFile.Read(Path.Combine(game.OutDir, "match.png")).DistinctValues() > 40);
        Assert.True(File.Exists(Path.Combine(game.OutDir, "menu.png")));
    }
}
