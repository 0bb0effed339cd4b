/*
 * Runs the snakes screen in a harness and checks what the player would see, touch and find stored.
 * SnakesFixture.Start builds a game of the wanted kind, with an optional callback that prepares
 * data or ads first; the tests then press back, click handlers by name or advance time, and read
 * panels, texts and keys. With pastCover: false a test starts early enough to watch the opening
 * moments itself. Whole games go through SnakesSimulation.PlayOne instead, where the seed decides
 * the course of play.
 */
using Marivel.Ads;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Snakes;
using Marivel.Ui;

namespace Marivel.Tests.Snakes;

public class SnakesScreenTests
{
    /// <summary>
    /// The second value is the clock scale expected while the exit question is open: 0 stops the
    /// two local kinds, 1 lets an online game run on.
    /// </summary>
    [Theory]
    [InlineData(SnakesKind.Computer, 0f)]
    [InlineData(SnakesKind.Pass, 0f)]
    [InlineData(SnakesKind.Online, 1f)]
    public void The_back_key_asks_before_leaving_and_holds_the_game_still_except_online(SnakesKind kind, float scaleBehind)
    {
        var f = SnakesFixture.Start(kind);
        f.Game.Back();
        Assert.True(f.Game.IsShown("exitGamePanel"));
        Assert.Equal(scaleBehind, f.Game.Stage.Clock.TimeScale);
        // Checked for all three kinds, because online the clock keeps running and the scale alone
        // would not keep a roll out.
        Assert.False(f.Control.dice.Element.Require<Button>().Interactable);

        // A second press answers the question with no, so both the clock and the dice have to come
        // back.
        f.Game.Back();
        Assert.False(f.Game.IsShown("exitGamePanel"));
        Assert.Equal(1f, f.Game.Stage.Clock.TimeScale);
        Assert.True(f.Control.dice.Element.Require<Button>().Interactable);

        // Leaving by yes must also restore the scale, or the menu after a local game would open
        // with time stopped.
        f.Game.Click("OnBackButtonClick");
        f.Game.Click("OnClickYes");
        Assert.Equal(1f, f.Game.Stage.Clock.TimeScale);
        Assert.Equal(Scenes.SnakesMainMenu, f.Game.ActiveScene);
    }

    [Fact]
    public void The_dice_takes_no_tap_under_the_loading_cover_and_an_interstitial_follows_it()
    {
        var f = SnakesFixture.Start(SnakesKind.Computer, g => AdsManager.Create(g.Run), pastCover: false);
        Assert.True(f.Game.IsShown("loadingPanel"));
        Assert.False(f.Game.IsShown("Dice"));
        // Stops 0.1 s short of the cover's end; the 0.15 s added later lands 0.05 s past it, so
        // the two groups of checks bracket the change.
        f.Game.Advance(LoadingPanel.CoverSeconds - 0.1f);
        Assert.True(f.Game.IsShown("loadingPanel"));
        Assert.DoesNotContain(nameof(AdsManager.Showinterstitial), f.Game.Run.AdsManager!.Calls);
        f.Game.Advance(0.15f);
        Assert.False(f.Game.IsShown("loadingPanel"));
        Assert.True(f.Game.IsShown("Dice"));
        Assert.Contains(nameof(AdsManager.Showinterstitial), f.Game.Run.AdsManager!.Calls);
    }

    [Fact]
    public void The_advertisement_wait_ends_on_time_when_the_exit_question_holds_the_game_still()
    {
        var f = SnakesFixture.Start(SnakesKind.Computer, g => AdsManager.Create(g.Run), pastCover: false);
        f.Game.Advance(LoadingPanel.CoverSeconds + 0.05f);
        AdsManager ads = f.Game.Run.AdsManager!;
        Assert.True(ads.panelInter!.ActiveInHierarchy);

        f.Game.Back();
        Assert.Equal(0f, f.Game.Stage.Clock.TimeScale);
        // These 185 frames pass at time scale 0, so a wait counted in scaled time would get
        // nowhere and the panel would stay up.
        f.Game.Frames(3 * 60 + 5);

        Assert.False(ads.panelInter.ActiveInHierarchy);
        // Being hidden is not enough: the panel must not catch the tap meant for the no button, or
        // the question could not be answered.
        Assert.NotSame(ads.panelInter, f.Game.Stage.Input.HitTest(f.Game.Find("OnClickNo").CanvasCenter));
    }

    /// <summary>
    /// Exactly one space, the empty text and the word "Null" count as blank. Two spaces are shown
    /// as typed, so the rule is not a general trim.
    /// </summary>
    [Theory]
    [InlineData(" ", "Player 2")]
    [InlineData("", "Player 2")]
    [InlineData("Null", "Player 2")]
    [InlineData("  ", "  ")]
    [InlineData("Bea", "Bea")]
    public void A_blank_second_name_shows_as_player_two_and_stays_stored_as_typed(string typed, string shown)
    {
        var f = SnakesFixture.Start(SnakesKind.Pass, g =>
        {
            g.Data.SetString(Keys.PlayerOneName, "Ana");
            g.Data.SetString(Keys.PlayerTwoName, typed);
        });
        Assert.Equal("Ana", f.Game.TextOf("player1UIName"));
        Assert.Equal(shown, f.Game.TextOf("player2UIName"));
        // The replacement is for display only and must not be written back over the key.
        Assert.Equal(typed, f.Game.Data.GetString(Keys.PlayerTwoName));
    }

    [Fact]
    public void Against_the_computer_the_plates_read_the_players_name_and_computer()
    {
        // "Bea" is stored beforehand to show that this kind overwrites the second name, in the
        // store as well as on the plate.
        var f = SnakesFixture.Start(SnakesKind.Computer, g => g.Data.SetString(Keys.PlayerTwoName, "Bea"));
        Assert.Equal("Ana", f.Game.TextOf("player1UIName"));
        Assert.Equal("Computer", f.Game.TextOf("player2UIName"));
        Assert.Equal("Computer", f.Game.Data.GetString(Keys.PlayerTwoName));
    }

    [Fact]
    public void Online_the_cards_show_both_stakes_then_the_opponent_half_a_second_later()
    {
        var f = SnakesFixture.Start(SnakesKind.Online, pastCover: false);
        // The opponent is already chosen at the start. This one number indexes the names and
        // selects the portrait, so name and picture must belong together.
        int i = f.Game.Data.GetInt(Keys.OnlineBotProfileNumber);
        string name = SnakesOpponents.Load().names[i];
        Assert.Equal("250", f.Game.TextOf("player1UIBet"));
        Assert.Equal("250", f.Game.TextOf("player2UIBet"));
        Assert.Equal("Ana", f.Game.TextOf("player1UIName"));
        Assert.Equal("Computer", f.Game.TextOf("player2UIName"));
        // The extra 0.02 s steps just past the delay; until then the card reads "Computer".
        f.Game.Advance(OnlinePlayerProfile.OpponentDelay + 0.02f);
        Assert.Equal(name, f.Game.TextOf("player2UIName"));
        Assert.Equal(name, f.Game.Data.GetString(Keys.PlayerTwoName));
        Assert.Equal(PicturePaths.Portrait(i), f.Game.Find("player2UIPicture").Require<Image>().Sprite);
    }

    [Theory]
    [InlineData(SnakesKind.Computer)]
    [InlineData(SnakesKind.Pass)]
    [InlineData(SnakesKind.Online)]
    public void Whole_games_of_each_kind_run_to_a_winner(SnakesKind kind)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var outcome = SnakesSimulation.PlayOne(kind, seed);
            Assert.NotNull(outcome.Winner);
            // Guards against a game that names a winner without really having been played.
            Assert.True(outcome.Rolls > 5);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        Assert.Equal(SnakesSimulation.PlayOne(SnakesKind.Online, 42), SnakesSimulation.PlayOne(SnakesKind.Online, 42));
        // Without this line the test would also pass if the seed were ignored and all games came
        // out alike.
        Assert.NotEqual(SnakesSimulation.PlayOne(SnakesKind.Pass, 1), SnakesSimulation.PlayOne(SnakesKind.Pass, 2));
    }
}
