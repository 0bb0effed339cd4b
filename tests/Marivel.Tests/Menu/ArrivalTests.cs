/*
 * Follows the player's arrival at the main menu: the first one shows the welcome panel, a later
 * one opens the daily reward instead. Arrive builds a small menu by hand and records the request
 * for the reward, and time is then advanced through the panel's slide in, stay and slide out. The
 * last test starts the full game to check the order of first balances, calendar and advertisement.
 */
using System.Numerics;
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class ArrivalTests
{
    private static (Element Menu, WelcomeScreen Welcome, List<string> Opened) Arrive(GameHarness game)
    {
        Element menu = game.Stage.Root.Child("Modeselectpanel");
        // The menu stays inactive while it is put together, so that the arrival runs at the final
        // SetActive(true), once the banner has its welcome panel and its callback.
        menu.SetActive(false);
        Element panel = menu.Child("WelcomeScreen");
        panel.AnchoredPosition = WelcomeScreen.Away;
        panel.SetActive(false);
        var greeting = panel.Child("WelcomeText").Add(new Text());
        var welcome = panel.Add(new WelcomeScreen { Run = game.Run, Greeting = greeting });
        var opened = new List<string>();
        menu.Add(new MainMenuBanner { Run = game.Run, Welcome = welcome, OpenDailyReward = () => opened.Add("daily") });
        menu.SetActive(true);
        return (menu, welcome, opened);
    }

    [Fact]
    public void The_first_arrival_welcomes_without_a_name_and_the_next_one_opens_the_daily_reward()
    {
        var game = new GameHarness();
        AdsManager ads = AdsManager.Create(game.Run);
        var (menu, welcome, opened) = Arrive(game);
        Assert.True(welcome.Element.ActiveSelf);
        Assert.Empty(opened);
        Assert.Equal(1, game.Data.GetInt(Keys.WelcomeScreenShowed));
        Assert.Equal("Showinterstitial", ads.Calls[^1]);

        game.Advance(1.05f);
        Assert.Equal(Vector2.Zero, welcome.Element.AnchoredPosition);
        // No player name is stored, so the greeting ends after its space.
        Assert.Equal("Welcome ", welcome.Greeting.Value);
        game.Advance(4f);
        // At 5.05 s the panel is still in place, and by 6.35 s it has slid back to Away and
        // switched itself off.
        Assert.True(welcome.Element.ActiveSelf);
        Assert.Equal(Vector2.Zero, welcome.Element.AnchoredPosition);
        game.Advance(1.3f);
        Assert.False(welcome.Element.ActiveSelf);
        Assert.Equal(WelcomeScreen.Away, welcome.Element.AnchoredPosition);

        menu.SetActive(false);
        Assert.Equal("HideBannerTop", ads.Calls[^1]);

        // The next start of the game.
        var again = new GameHarness(store: game.Store);
        // The second harness shares the first one's store, so the welcome flag is still 1 and the
        // arrival takes the other branch.
        AdsManager.Create(again.Run);
        var (_, secondWelcome, secondOpened) = Arrive(again);
        Assert.False(secondWelcome.Element.ActiveSelf);
        Assert.Equal(["daily"], secondOpened);
    }

    [Fact]
    public void The_menu_grants_a_first_run_its_balances_before_the_arrival_opens_the_calendar()
    {
        // Welcomed before, yet never granted (a data folder from before the grant existed).
        var game = new GameHarness();
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        game.Start();
        game.Frames(10);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);

        Assert.True(game.IsShown("SevenDayReward"));
        // The calendar must already show the granted balances; opened before the grant, it would
        // not have them to show.
        Assert.Equal("5.0K", game.TextOf("SevenDayCoins"));
        Assert.Equal("20", game.TextOf("SevenDayGems"));
        // Then the arrival's advertisement, the run's first.
        Assert.Contains("Showinterstitial", game.Run.AdsManager!.Calls);
        Assert.Equal(1, game.Run.AdsManager.appopenCount);
    }
}
