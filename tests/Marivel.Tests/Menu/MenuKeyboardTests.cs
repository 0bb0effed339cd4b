/*
 * Walks the menu with the keyboard alone and follows the focus ring by the names of the elements
 * it lands on. The test goes round the main menu, opens the settings with Enter, goes round that
 * panel, flips a switch with Space and closes the panel again. The steps build on each other,
 * since each key press starts from where the last one left the ring.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class MenuKeyboardTests
{
    private static GameHarness AtMenu()
    {
        var game = new GameHarness();
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        for (int i = 0; i < 600 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }
        return game;
    }

    /// <summary>
    /// Notes the ring's place after each press, so the element it started from is not in the list
    /// unless the walk returns to it.
    /// </summary>
    private static List<string> Walk(GameHarness game, NavigationKey key, int presses)
    {
        var seen = new List<string>();
        for (int i = 0; i < presses; i++)
        {
            game.Key(key);
            seen.Add(game.Stage.Input.FocusRing?.Name ?? "(none)");
        }
        return seen;
    }

    [Fact]
    public void The_menu_is_read_from_the_top_left_and_a_panel_opened_by_enter_holds_the_ring_until_it_closes()
    {
        GameHarness game = AtMenu();
        List<string> hub = Walk(game, NavigationKey.Tab, 40);
        Assert.Equal(["openprofilepanel", "ToggleMusic", "OnlinePlaybtnpressed", "ShowPanel:computerpanel", "ShowPanel:PlayerSelectorpanel"], hub.Take(5));
        // The search starts at index 1 to skip the first visit; with no second visit it gives -1,
        // which fails the check below.
        int round = hub.IndexOf("openprofilepanel", 1);
        Assert.True(round > 4, "the walk comes round to the first button again");
        // The ring rests on the last name of the walk, so one step back must give the last but
        // one.
        Assert.Equal(hub[^2], Walk(game, NavigationKey.ShiftTab, 1)[0]);

        while (game.Stage.Input.FocusRing?.Name != "ShowPanel:settingpanel")
            game.Key(NavigationKey.Tab);
        game.Key(NavigationKey.Enter);
        Assert.True(game.IsShown("settingpanel"));
        Assert.Equal(["ClosePanel:settingpanel", "Music", "Sound", "Vibrationimg", "Notification", "ColourMarks", "RadioButtonPressed", "PrivcyPolicy", "Rateussimple",
            "PlayGameMan.ShowAchievement", "PlayGameMan.ShowLeaderBoard", "ClosePanel:settingpanel"],
            Walk(game, NavigationKey.Down, 12));

        int music = game.Data.GetInt(Keys.PlayerMusic, 1);
        // The walk ended on the close button, so Down reaches Music, and Up later returns to the
        // close button for Enter.
        game.Key(NavigationKey.Down);
        game.Key(NavigationKey.Space);
        Assert.NotEqual(music, game.Data.GetInt(Keys.PlayerMusic, 1));

        game.Key(NavigationKey.Up);
        game.Key(NavigationKey.Enter);
        Assert.False(game.IsShown("settingpanel"));
        Assert.Contains("openprofilepanel", Walk(game, NavigationKey.Tab, 20));
    }
}
