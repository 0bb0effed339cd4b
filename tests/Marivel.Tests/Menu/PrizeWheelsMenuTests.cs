/*
 * Plays both prize wheels through the running game, using clicks, the back key and elapsed time.
 * AtMenu brings a fresh game to the mode selection, and each test then follows the panels from
 * there, comparing the labels on screen with the stored coins and tokens. The tests depend on
 * first-launch balances of one spin token and 5,000 coins, so a change to those breaks them.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Menu.Panels;
using Marivel.MiniGames;

namespace Marivel.Tests.Menu;

/// <summary>The prize wheels as a player meets them: from the menu's spin button and back.</summary>
public class PrizeWheelsMenuTests
{
    /// <summary>A first arrival with a name, past the cover, the advertisement and the calendar.</summary>
    private static GameHarness AtMenu()
    {
        var game = new GameHarness();
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        // Each pass closes one overlay or waits one frame. The advertisement goes first, and only
        // once its button is interactable; the calendar is clicked when no advertisement is shown.
        // The cap of 600 passes ends the loop if an overlay never closes, and the assertion below
        // then fails.
        for (int i = 0; i < 600 && (game.IsShown("CloseAd") || game.IsShown("CloseDailyReward")); i++)
        {
            if (game.IsShown("CloseAd") && game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else if (!game.IsShown("CloseAd"))
                game.Click("CloseDailyReward");
            else
                game.Frames(1);
        }
        Assert.True(game.IsShown("Modeselectpanel"));
        return game;
    }

    /// <summary>
    /// The difference is signed, so a clockwise turn comes out negative and an icon at rest gives
    /// 0.
    /// </summary>
    private static float IconTurnOver(GameHarness game, int frames)
    {
        float before = game.Find("SpinIcon").Rotation;
        game.Frames(frames);
        return game.Find("SpinIcon").Rotation - before;
    }

    [Fact]
    public void The_first_launch_token_is_spent_on_one_spin_and_the_menu_icon_stops_turning()
    {
        GameHarness game = AtMenu();
        Launcher launcher = game.Stage.Scenes.Active!.Root.Get<Launcher>()!;
        var reports = new List<string>();
        // Set before the spin, so the achievement reported on the click lands in the list.
        launcher.ReportAchievementTo = reports.Add;
        Assert.Equal(1, game.Data.GetInt(Keys.SpinnerTurns));
        // Two degrees a frame, clockwise, while a token waits.
        Assert.Equal(-20f, IconTurnOver(game, 10), 0.01f);

        game.Click("OpenSpinWheel");
        Assert.True(game.IsShown(SpinWheelPanel.PanelName));
        Assert.False(game.IsShown("Modeselectpanel"));
        Assert.Equal("Spin Left: 1", game.TextOf("spinlefttext"));
        Assert.Equal("5,000", game.TextOf("txtCoinCount"));

        game.Click("OnSpinButtonClick");
        Assert.Equal("Spin Left: 0", game.TextOf("spinlefttext"));
        Assert.Equal(0, game.Data.GetInt(Keys.SpinnerTurns));
        Assert.Equal([SpinWheelManager.SpinAchievement], reports);

        // Back is ignored while the wheel is still turning. After the 12 seconds below, the same
        // key closes the panel.
        game.Back();
        Assert.True(game.IsShown(SpinWheelPanel.PanelName));
        game.Advance(12f);
        // Read only after the spin has ended, so the prize is included. Its size is not fixed
        // here: the test asks only for more than the starting 5,000 and a label that agrees with
        // the stored amount.
        int coins = game.Data.GetInt(Keys.Coins);
        Assert.True(coins > 5_000);
        Assert.Equal(Wallet.GetAbreviation(coins), game.TextOf("PlayerCoins"));

        game.Back();
        Assert.True(game.IsShown("Modeselectpanel"));
        Assert.False(game.IsShown(SpinWheelPanel.PanelName));
        Assert.Equal(0f, IconTurnOver(game, 10));
    }

    [Fact]
    public void The_fortune_wheel_opens_from_the_spin_wheel_and_each_way_back_leads_where_it_came_from()
    {
        GameHarness game = AtMenu();
        game.Click("OpenSpinWheel");
        game.Click("OpenFortuneWheel");
        Assert.True(game.IsShown(FortuneWheelPanel.PanelName));
        Assert.False(game.IsShown(SpinWheelPanel.PanelName));
        Assert.Equal("5,000", game.TextOf("CurrentCoinsText"));

        game.Click("TurnWheel");
        // A turn costs 300 coins, taken at the click: 5,000 becomes 4,700 before the wheel has
        // stopped.
        Assert.Equal(Wallet.GetAbreviation(4_700), game.TextOf("PlayerCoins"));
        game.Advance(5f);

        game.Back();
        Assert.True(game.IsShown(SpinWheelPanel.PanelName));
        Assert.Equal("Spin Left: 0", game.TextOf("spinlefttext"));
        // The same way back is walked again with the close buttons, whose names are built from the
        // panel's own name.
        game.Click("OpenFortuneWheel");
        game.Click("ClosePanel:" + FortuneWheelPanel.PanelName);
        Assert.True(game.IsShown(SpinWheelPanel.PanelName));
        game.Click("ClosePanel:" + SpinWheelPanel.PanelName);
        Assert.True(game.IsShown("Modeselectpanel"));
    }
}
