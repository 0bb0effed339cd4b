using System.Text;
using Marivel.Desktop.Platform;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Menu;

public class LocalGamesServiceTests
{
    /// <summary>
    /// Without a folder of its own the service shares the harness's files, which is what lets two
    /// services in one test stand for two runs.
    /// </summary>
    private static LocalGamesService Service(GameHarness game, MemoryDataFolder? folder = null) =>
        new(game.Stage, folder ?? game.Files, NullLogger.Instance, GamesServiceIds.Achievements, () => "Ana");

    /// <summary>
    /// The answer has to arrive within one frame; if it doesn't, result is still null and reading
    /// its value throws, which fails the test.
    /// </summary>
    private static bool SignIn(GameHarness game, LocalGamesService service)
    {
        bool? result = null;
        service.SignIn(ok => result = ok);
        game.Frames(1);
        return result!.Value;
    }

    [Fact]
    public void Achievements_and_the_score_outlive_the_run_and_the_best_score_stays_when_the_score_falls()
    {
        var game = new GameHarness();
        LocalGamesService first = Service(game);
        Assert.True(SignIn(game, first));
        first.ReportAchievement(GamesServiceIds.achievement_blaster, 100, _ => { });
        first.ReportAchievement(GamesServiceIds.achievement_spin_fun, 100, _ => { });
        // An id missing from the declared list is reported like the others, yet must not turn up
        // among the unlocked ones below.
        first.ReportAchievement("achievement_nobody_declared", 100, _ => { });
        first.SubmitScore(250_000, GamesServiceIds.leaderboard_high_scores, _ => { });
        first.SubmitScore(90_000, GamesServiceIds.leaderboard_high_scores, _ => { });

        // A new service on the same folder plays the next run: it gets the last score, 90,000, and
        // the highest, 250,000, but has to sign in afresh.
        LocalGamesService again = Service(game);
        Assert.Equal([GamesServiceIds.achievement_blaster, GamesServiceIds.achievement_spin_fun], again.Unlocked);
        Assert.Equal((90_000L, 250_000L), (again.Score, again.Best));
        Assert.False(again.IsSignedIn);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_rebuilt()
    {
        var game = new GameHarness();
        // The closing brace is missing, so the text is not valid JSON, and even the achievement it
        // names is not taken over.
        byte[] damaged = Encoding.UTF8.GetBytes("{\"Unlocked\": [\"achievement_blaster\"], \"Score\": -5");
        game.Files.WriteAllBytes(LocalGamesService.FileName, damaged);
        LocalGamesService service = Service(game);

        Assert.Empty(service.Unlocked);
        Assert.Equal(damaged, game.Files.ReadAllBytes(LocalGamesService.DamagedName));
        Assert.Equal("{\"Unlocked\":[],\"Score\":0,\"Best\":0}", Encoding.UTF8.GetString(game.Files.ReadAllBytes(LocalGamesService.FileName)!));
    }

    [Fact]
    public void Set_to_fail_it_never_signs_in_and_keeps_its_screens_shut()
    {
        var game = new GameHarness();
        LocalGamesService service = Service(game);
        // The flag goes up before signing in and stays up, so the report and the screen request
        // below are refused too.
        service.Fails = true;
        Assert.False(SignIn(game, service));
        service.ReportAchievement(GamesServiceIds.achievement_blaster, 100, _ => { });
        service.ShowAchievements();
        Assert.Empty(service.Unlocked);
        Assert.False(game.IsShown(LocalGamesService.ScreenName));
    }

    [Fact]
    public void The_screens_list_every_achievement_with_its_state_and_the_players_own_scores_and_close_by_button_or_back_key()
    {
        var game = new GameHarness();
        LocalGamesService service = Service(game);
        SignIn(game, service);
        service.ReportAchievement(GamesServiceIds.achievement_first_victory, 100, _ => { });
        service.SubmitScore(123_456, GamesServiceIds.leaderboard_high_scores, _ => { });

        service.ShowAchievements();
        game.Frames(1);
        foreach (var (id, title, _) in GamesServiceIds.Achievements)
        {
            Assert.Equal(title, game.TextOf("AchievementTitle:" + id));
            Assert.Equal(id == GamesServiceIds.achievement_first_victory ? Ui.PicturePaths.Tick : Ui.PicturePaths.CheckEmpty, game.Find("AchievementMark:" + id).Require<Image>().Sprite);
        }
        // The total is written out here, so a change in the number of declared achievements has to
        // be made in this text as well.
        Assert.Equal("1 of 17 unlocked", game.TextOf("AchievementCount"));
        game.Back();
        Assert.False(game.IsShown(LocalGamesService.ScreenName));

        service.ShowLeaderboard();
        game.Frames(1);
        Assert.Equal("Ana", game.TextOf("LeaderboardPlayer"));
        Assert.Equal("123,456", game.TextOf("LeaderboardScore"));
        Assert.Equal("Best score: 123,456", game.TextOf("LeaderboardBest"));
        game.Click("CloseGamesService");
        Assert.False(game.IsShown(LocalGamesService.ScreenName));
    }
}
