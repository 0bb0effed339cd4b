/*
 * Checks what is reported to the games service and when: the achievements a player's data earns,
 * the upload after a sign-in, and the achievement and leaderboard buttons while offline or signed
 * out. The condition table goes straight to GamesServiceLink.Earned with data from an unstarted
 * harness. The other tests bring up the menu through AtMenu, act on it, and read the calls
 * recorded by the harness's GamesService. Delays are crossed with Advance, so nothing waits in
 * real time.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Menu;
using static Marivel.Tests.Menu.MenuFixture;

namespace Marivel.Tests.Menu;

public class GamesServiceTests
{
    private static PlayerData Data(Action<PlayerData> setup)
    {
        // The harness is never started; only its empty player data is wanted.
        var game = new GameHarness();
        setup(game.Data);
        return game.Data;
    }

    /// <summary>
    /// Marks the indices from 0 up to count - 1, so a count of 14 owns items 0 to 13. The key
    /// function picks the kind of item.
    /// </summary>
    private static void Own(PlayerData d, Func<int, string> key, int count)
    {
        for (int i = 0; i < count; i++)
            d.MarkOwned(key(i));
    }

    [Fact]
    public void A_menu_sign_in_uploads_three_seconds_later_the_score_and_only_what_holds()
    {
        GameHarness game = AtMenu(d =>
        {
            d.SetInt(Keys.TotalCoins, 100_000);
            d.SetInt(Keys.GamesWon, 0);
            d.SetInt(Keys.Gems, 5);
        });
        // Drops whatever the arrival at the menu reported, so the lists below hold only what
        // MenuShown causes.
        game.GamesService.ClearReports();
        MenuOf(game).MenuShown();
        Assert.Empty(game.GamesService.Scores);
        game.Advance(GamesServiceLink.UploadDelay + 0.05f);

        Assert.Equal([(100_000L, GamesServiceIds.leaderboard_high_scores)], game.GamesService.Scores);
        // 100,000 total coins earn this one, while zero wins and 5 gems earn nothing.
        Assert.Equal([(GamesServiceIds.achievement_blaster, 100.0)], game.GamesService.Progress);
    }

    /// <summary>
    /// Each row holds a label, a setup and the ids expected in order. Rows sit on both sides of the
    /// thresholds: 14 themes earn and 13 do not, and 10 boards, 26 badges, 20 pawns and 15 dice
    /// earn while one fewer of each does not. Two rows start at 13 themes and add a false
    /// fourteenth: index 16 lies outside the counted 0 to 15, and the text "yes" is not the marker
    /// that MarkOwned writes.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>, string[]> Conditions() => new()
    {
        { "nothing", _ => { }, [] },
        { "one win", d => d.SetInt(Keys.GamesWon, 1), [GamesServiceIds.achievement_first_victory] },
        { "14 of 16 themes", d => Own(d, Keys.BgBuought, 14), [GamesServiceIds.achievement_theme_master] },
        { "13 of 16 themes", d => Own(d, Keys.BgBuought, 13), [] },
        { "a theme past the range does not count", d => { Own(d, Keys.BgBuought, 13); d.MarkOwned(Keys.BgBuought(16)); }, [] },
        { "a marker that is not the key", d => { Own(d, Keys.BgBuought, 13); d.SetString(Keys.BgBuought(13), "yes"); }, [] },
        { "boards, badges, pawns, dice", d => { Own(d, Keys.BoardBuought, 10); Own(d, Keys.BadgeBuought, 26); Own(d, Keys.PawnBuought, 20); Own(d, Keys.DiceBuought, 15); },
            [GamesServiceIds.achievement_board_killer, GamesServiceIds.achievement_badge_collector, GamesServiceIds.achievement_pins_king, GamesServiceIds.achievement_dice_star] },
        { "one short of each", d => { Own(d, Keys.BoardBuought, 9); Own(d, Keys.BadgeBuought, 25); Own(d, Keys.PawnBuought, 19); Own(d, Keys.DiceBuought, 14); }, [] },
        { "everything, in the table's order", d =>
            {
                // Large amounts meet the smaller steps as well, so 100 gems give both gem
                // achievements and rank 100 both rank ones. The lower steps come first in the
                // expected order. No boards, badges, pawns or dice are owned here, so theirs are
                // absent.
                d.SetInt(Keys.GamesWon, 3);
                d.SetInt(Keys.TotalCoins, 200_000_000);
                d.SetInt(Keys.Gems, 100);
                d.SetInt(Keys.Rank, 100);
                Own(d, Keys.BgBuought, 16);
            },
            [GamesServiceIds.achievement_first_victory, GamesServiceIds.achievement_blaster, GamesServiceIds.achievement_gems_hustle, GamesServiceIds.achievement_rank_star, GamesServiceIds.achievement_theme_master,
                GamesServiceIds.achievement_bomber, GamesServiceIds.achievement_gems_killer, GamesServiceIds.achievement_rank_beast, GamesServiceIds.achievement_king_of_coins] },
        { "just under the coin steps", d => { d.SetInt(Keys.TotalCoins, 4_999_999); d.SetInt(Keys.Gems, 19); d.SetInt(Keys.Rank, 19); }, [GamesServiceIds.achievement_blaster] },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void The_upload_reports_each_condition_that_holds_in_order(string kind, Action<PlayerData> setup, string[] earned)
    {
        // SequenceEqual compares order and count as well as content; the label becomes the failure
        // message.
        Assert.True(earned.SequenceEqual(GamesServiceLink.Earned(Data(setup))), kind);
    }

    [Fact]
    public void A_failed_sign_in_is_tried_once_more_and_nothing_is_uploaded_while_signed_out()
    {
        GameHarness game = AtMenu(before: g => g.GamesService.SignInSucceeds = false);
        // The sign-in at start-up and its single retry.
        Assert.Equal(2, game.GamesService.SignInAttempts);
        // While signed in, both calls report at once, as the hooks test below shows. Signed out
        // they must leave nothing, even after five seconds, which is longer than the upload delay.
        MenuOf(game).UpdateCoins();
        MenuOf(game).ReportAchievement(GamesServiceIds.achievement_spin_fun);
        game.Advance(5);
        Assert.Empty(game.GamesService.Scores);
        Assert.Empty(game.GamesService.Progress);
    }

    [Fact]
    public void A_second_sign_in_that_succeeds_uploads_three_seconds_after_it_and_not_before()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.TotalCoins, 700), before: g => g.GamesService.SignInSucceeds = false);
        // Lets the failed attempts of the start run out first, so only the sign-in below can set
        // off the upload.
        game.Advance(5);
        game.GamesService.SignInSucceeds = true;
        int attempts = game.GamesService.SignInAttempts;
        MenuOf(game).GamesService!.SignInPlayGames();

        Assert.Equal(attempts + 1, game.GamesService.SignInAttempts);
        game.Advance(GamesServiceLink.UploadDelay - 0.1f);
        Assert.Empty(game.GamesService.Scores);
        // The two steps stop 0.1 s before the delay ends and 0.05 s after it.
        game.Advance(0.15f);
        Assert.Equal([(700L, GamesServiceIds.leaderboard_high_scores)], game.GamesService.Scores);
    }

    [Fact]
    public void The_hooks_of_the_shop_the_stickers_and_the_wheel_report_while_signed_in_and_every_balance_refresh_uploads()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.GamesWon, 2));
        game.GamesService.ClearReports();
        Launcher menu = MenuOf(game);
        menu.ReportAchievement(GamesServiceIds.achievement_avatar_beginner);
        menu.UpdateCoins();
        // The hook's report comes first, then the one the refresh finds from the two wins. No time
        // is advanced, so UpdateCoins uploads without the sign-in delay, and the single score
        // below is its own.
        Assert.Equal([(GamesServiceIds.achievement_avatar_beginner, 100.0), (GamesServiceIds.achievement_first_victory, 100.0)], game.GamesService.Progress);
        Assert.Single(game.GamesService.Scores);
    }

    [Fact]
    public void The_screens_need_the_internet_and_sign_in_first_the_menu_pair_then_opens_the_settings_pair_does_not()
    {
        GameHarness game = AtMenu(before: g => g.GamesService.SignInSucceeds = false);
        game.Network.Online = false;
        game.Click("ShowAchievement");
        Assert.Equal(new ToastRecord("Internet Not connected :(", false, ToastPosition.Middle, 2f), game.Toasts[^1]);
        game.Click("ShowPanel:settingpanel");
        game.Click("PlayGameMan.ShowLeaderBoard");
        Assert.Equal(new ToastRecord("Interne Not connected :(", false, ToastPosition.Middle, 2f), game.Toasts[^1]);
        Assert.Equal("Status : Signed out", game.TextOf("statusText"));

        game.Network.Online = true;
        game.GamesService.SignInSucceeds = true;
        game.Click("PlayGameMan.ShowLeaderBoard");
        Assert.Equal(0, game.GamesService.LeaderboardScreens); // signed in now, but not opened
        game.Click("PlayGameMan.ShowLeaderBoard");
        Assert.Equal(1, game.GamesService.LeaderboardScreens);
        // The panel is closed and opened again, so the status is read from a freshly shown panel.
        game.Click("ClosePanel:settingpanel");
        game.Click("ShowPanel:settingpanel");
        Assert.Equal("Status : Logged in", game.TextOf("statusText"));
        game.Click("ClosePanel:settingpanel");

        // A fresh game for each menu button, so that its first click starts signed out.
        var other = AtMenu(before: g => g.GamesService.SignInSucceeds = false);
        other.GamesService.SignInSucceeds = true;
        other.Click("ShowAchievement");
        Assert.Equal(1, other.GamesService.AchievementScreens); // opened once the sign-in completed
        // SignInSucceeds stays false here, unlike for the achievements above, and the leaderboard
        // opens all the same.
        var third = AtMenu(before: g => g.GamesService.SignInSucceeds = false);
        third.Click("ShowLeaderBoard");
        Assert.Equal(1, third.GamesService.LeaderboardScreens); // whatever the sign-in's result
    }

    [Fact]
    public void The_leaderboard_button_lights_its_sparks_one_a_second_then_puts_them_all_out()
    {
        GameHarness game = AtMenu();
        // One digit for each spark, sprites:0 first, so "110" means the first two are lit.
        string Lit() => string.Concat(Enumerable.Range(0, 3).Select(i => game.IsShown("sprites:" + i) ? "1" : "0"));
        game.Click("openprofilepanel");
        game.Click("ClosePanel:UserProfilePanel"); // the button shows afresh: its cycle starts now
        var seen = new List<string>();
        for (int s = 0; s < 5; s++)
        {
            // Sampled before each step, so five samples cover four steps: one, two and three lit,
            // none, then the first again.
            seen.Add(Lit());
            game.Advance(leaderbaordButton.StepSeconds);
        }
        Assert.Equal(["100", "110", "111", "000", "100"], seen);
    }
}
