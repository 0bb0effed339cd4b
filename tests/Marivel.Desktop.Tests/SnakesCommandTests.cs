/*
 * Drives the snakes game from the command line in a child process. The simulate tests need no
 * display and read the figures from standard output; the others open a window, so they skip
 * without a display and judge the exit code, the error text and the pictures written.
 */
using System.Text.Json;

namespace Marivel.Desktop.Tests;

public class SnakesCommandTests
{
    /// <summary>
    /// Requires exit code 0, showing the error text otherwise, and parses the last line of the
    /// trimmed output, so earlier lines may hold anything. The clone does not depend on the parsed
    /// document.
    /// </summary>
    private static JsonElement SimulateOnce(GameProcess game, string kind)
    {
        var (code, output, errors) = game.Run(["simulate", "--game", "snakes", "--kind", kind, "--matches", "6", "--seed", "5"], withDisplay: false);
        Assert.True(code == 0, errors);
        return JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement.Clone();
    }

    [Theory]
    [InlineData("computer")]
    [InlineData("pass")]
    [InlineData("online")]
    public void Simulated_snakes_games_all_end_with_a_winner_and_the_same_seed_gives_the_same_figures(string kind)
    {
        using var game = new GameProcess();
        JsonElement first = SimulateOnce(game, kind);
        JsonElement second = SimulateOnce(game, kind);
        Assert.Equal(6, first.GetProperty("matches").GetInt32());
        Assert.Equal(0, first.GetProperty("unfinished").GetInt32());
        // The wins are summed over all players: 6 matches with none unfinished must give 6 wins,
        // however they are shared out.
        Assert.Equal(6, first.GetProperty("wins").EnumerateObject().Sum(w => w.Value.GetInt32()));
        // Raw text is compared, so even the way a number is written must match. The wall-clock
        // figure is left out because it varies with the machine, and is only checked for presence
        // below.
        foreach (string key in new[] { "wins", "rolls_per_match", "ladders_per_match", "snakes_per_match", "forfeits_per_match", "virtual_s_per_match" })
            Assert.Equal(first.GetProperty(key).GetRawText(), second.GetProperty(key).GetRawText());
        Assert.True(first.TryGetProperty("wall_ms_per_match", out _));
        Assert.False(File.Exists(Path.Combine(game.DataDir, "playerdata.json")), "a simulation must not touch the player's data");
    }

    [SkippableTheory]
    [InlineData("--stake", "300", "--stake must be one of")]
    [InlineData("--stake", "5000000", "Not enough coins")]
    public void An_online_stake_must_be_a_rung_the_player_can_pay(string option, string value, string message)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        var (code, _, errors) = game.Run(["run", "--start-snakes", "online", option, value, "--exit-after-frames", "5"]);
        // Both refusals end with code 2, and the message tells them apart: 300 is not an offered
        // stake, while 5000000 is more than the new player's coins.
        Assert.Equal(2, code);
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_snakes_game_opens_straight_away_and_the_built_in_person_plays_it()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // Six seconds of play come before the first picture; escape and the Yes button then leave
        // the match, so the second picture is taken after it.
        string script = game.WriteFile("snakes.txt", "wait 6\nshot game\nkey escape\nwait 0.2\nclick OnClickYes\nwait 0.3\nshot menu\n");
        var (code, _, errors) = game.Run(["shots", "--script", script, "--out", game.OutDir, "--start-snakes", "online", "--auto"]);
        Assert.True(code == 0, errors);
        Assert.True(PngFile.Read(Path.Combine(game.OutDir, "game.png")).DistinctValues() > 40);
        Assert.True(File.Exists(Path.Combine(game.OutDir, "menu.png")));
    }
}
