/*
 * Checks that one press of the back key reaches one layer of the menu when two are shown together.
 * The helper starts the game and stops either under the splash cover or after it, once the
 * advertisements are closed. The theory then names the layer in front, the one behind and the one
 * that must still be shown after the press.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

/// <summary>Where two of the menu's layers are shown at once, the one in front answers the back key.</summary>
public class MenuBackKeyTests
{
    private static GameHarness Started(bool named, bool pastTheCover)
    {
        var game = new GameHarness();
        if (named)
            game.Data.SetString(Keys.PlayerName, "Ana");
        // A later arrival: the calendar opens over the menu in place of the welcome.
        game.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        game.Start();
        // Ten frames bring the menu up while the splash cover is still over it; the third row of
        // the theory stops here.
        game.Frames(10);
        if (!pastTheCover)
            return game;
        game.Advance(Launcher.SplashSeconds);
        // An advertisement's close button is locked at first, so frames run until it can be
        // clicked; the limit of 600 turns keeps a stuck one from hanging the test.
        for (int i = 0; i < 600 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }
        return game;
    }

    [Theory]
    [InlineData("calendar over the menu", true, true, "SevenDayReward", "Modeselectpanel", "Modeselectpanel")]
    [InlineData("calendar over the login", false, true, "SevenDayReward", "LoginPanel", "LoginPanel")]
    [InlineData("cover over the calendar and the menu", true, false, "splashscreen", "Modeselectpanel", "splashscreen")]
    public void The_layer_in_front_takes_the_key_and_the_one_behind_stays_as_it_was(string arrangement, bool named, bool pastTheCover, string front, string behind, string shownAfter)
    {
        GameHarness game = Started(named, pastTheCover);
        Assert.True(game.IsShown(front), arrangement);
        Assert.True(game.IsShown(behind), arrangement);

        game.Back();
        Assert.True(game.IsShown(behind), arrangement);
        Assert.True(game.IsShown(shownAfter), arrangement);
        // The calendar closes in the first two rows, but under the cover it must survive, as the
        // cover uses up the press.
        Assert.Equal(front == "splashscreen", game.IsShown("SevenDayReward"));
        Assert.False(game.IsShown("LogoutPanel"), arrangement);
        // A press that a layer has answered no longer reads as pressed, so nothing further back
        // can react to it.
        Assert.False(game.Stage.Input.BackPressed, arrangement);
    }
}
