/*
 * Checks when the rating card appears and how it closes, and when the in-app review flow is
 * requested. Every launcher start adds one to Gameon, and the card needs a count above three with
 * Reviewdone unset. StartAtMenu sets the stored values and starts a game, and PastTheCover clears
 * what would block a click on the card. The last theory leaves the menu out and puts
 * InAppReviewManager on a bare stage with a recording flow.
 */
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class ReviewTests
{
    /// <summary>
    /// Passing the store of an earlier harness makes this a later start on the same device. The
    /// setup runs after the default values and before Start, so a test can preset the count that
    /// the start then raises.
    /// </summary>
    private static GameHarness StartAtMenu(MemoryPlayerDataStore? store = null, Action<PlayerData>? setup = null)
    {
        var game = new GameHarness(store: store);
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        setup?.Invoke(game.Data);
        game.Start();
        game.Frames(10);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
        return game;
    }

    /// <summary>Past the menu's cover, with the arrival's advertisement closed, so the card can be clicked.</summary>
    private static void PastTheCover(GameHarness game)
    {
        game.Advance(Launcher.SplashSeconds + 0.1f);
        // Clicks the close button once it is interactable and otherwise waits a frame, for 600
        // passes at most. Tests that only check whether the card is shown do not need this.
        for (int i = 0; i < 600 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }
    }

    [Fact]
    public void The_rating_card_appears_on_the_fourth_start_and_not_before()
    {
        var shown = new List<bool>();
        MemoryPlayerDataStore? store = null;
        for (int start = 1; start <= 4; start++)
        {
            GameHarness game = StartAtMenu(store);
            // Handing the store on is what lets the count grow from 1 to 4, although each start
            // has a new harness.
            store = game.Store;
            Assert.Equal(start, game.Data.GetInt(Keys.Gameon));
            shown.Add(game.IsShown("ReviewPanel"));
        }
        Assert.Equal([false, false, false, true], shown);
    }

    [Fact]
    public void A_player_who_rated_is_never_asked_again()
    {
        GameHarness game = StartAtMenu(setup: d =>
        {
            // The start raises 3 to 4, which would bring the card up; Reviewdone alone keeps it
            // away.
            d.SetInt(Keys.Gameon, 3);
            d.SetInt(Keys.Reviewdone, 1);
        });
        Assert.Equal(4, game.Data.GetInt(Keys.Gameon));
        Assert.False(game.IsShown("ReviewPanel"));
    }

    [Fact]
    public void Later_closes_the_card_and_it_does_not_come_back_in_the_same_run()
    {
        GameHarness game = StartAtMenu(setup: d => d.SetInt(Keys.Gameon, 5));
        PastTheCover(game);
        Assert.Equal(ReviewPrompt.Title, game.TextOf("ReviewTitle"));
        Assert.True(game.IsShown("Stars:4"));

        game.Click("Later");
        Assert.False(game.IsShown("ReviewPanel"));
        Assert.Empty(game.Links.Opened);
        Assert.Equal(0, game.Data.GetInt(Keys.Reviewdone));

        // Loading the launcher again counts as another start, 5 to 6 to 7. The count still
        // qualifies and Reviewdone is still 0, so it is the earlier showing in this run that keeps
        // the card closed.
        game.Stage.Scenes.Load(Scenes.Launcher);
        game.Frames(10);
        Assert.Equal(7, game.Data.GetInt(Keys.Gameon));
        Assert.False(game.IsShown("ReviewPanel"));
    }

    [Fact]
    public void Rate_now_opens_the_store_page_and_stays_up_while_there_is_no_connection()
    {
        GameHarness game = StartAtMenu(setup: d => d.SetInt(Keys.Gameon, 3));
        PastTheCover(game);

        // Without a connection the click only shows a toast. The card stays, so the same button
        // can be tried again once the network is back.
        game.Network.Online = false;
        game.Click("RateNow");
        Assert.Equal(MenuLinks.NoInternet, game.Toasts[^1].Text);
        Assert.True(game.IsShown("ReviewPanel"));

        game.Network.Online = true;
        game.Click("RateNow");
        Assert.Equal("https://store.test/store/apps/details?id=com.marivel.game", Assert.Single(game.Links.Opened).AbsoluteUri);
        Assert.Equal(1, game.Data.GetInt(Keys.Reviewdone));
        Assert.False(game.IsShown("ReviewPanel"));
    }

    [Fact]
    public void The_back_key_closes_the_card_before_the_menu_sees_it()
    {
        GameHarness game = StartAtMenu(setup: d => d.SetInt(Keys.Gameon, 3));
        PastTheCover(game);

        Assert.True(game.IsShown("SevenDayReward"));
        // The calendar is already open under the card, so a back press that went through would
        // close it as well.
        game.Back();
        Assert.False(game.IsShown("ReviewPanel"));
        // The card uses up the press, so nothing after it in the same frame sees the key.
        Assert.False(game.Stage.Input.BackPressed);
        Assert.True(game.IsShown("SevenDayReward"));

        // The next press reaches the menu under the card: the arrival's calendar takes it.
        game.Back();
        Assert.False(game.IsShown("SevenDayReward"));
        Assert.True(game.IsShown("Modeselectpanel"));
    }

    /// <summary>
    /// The stored count is raised before it is compared: 2 becomes 3 and requests nothing, 3
    /// becomes 4 and requests once. With an error the request is made but nothing is launched.
    /// </summary>
    [Theory]
    [InlineData(2, null, 0, 0)]
    [InlineData(3, null, 1, 1)]
    [InlineData(3, "The store is not available", 1, 0)]
    public void The_review_flow_is_requested_past_three_starts_and_launched_only_without_an_error(int starts, string? error, int requests, int launches)
    {
        var game = new GameHarness();
        game.Data.SetInt(Keys.Gameon, starts);
        var review = new RecordingReviewFlow { FailWith = error };
        game.Stage.Root.Child("Menu").Add(new InAppReviewManager { Run = game.Run, Review = review });
        game.Frames(1);

        Assert.Equal(starts + 1, game.Data.GetInt(Keys.Gameon));
        Assert.Equal(requests, review.Requests);
        Assert.Equal(launches, review.Launched.Count);
    }
}
