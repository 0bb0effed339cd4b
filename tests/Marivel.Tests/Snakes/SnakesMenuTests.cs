/*
 * Covers the menu screens around the snakes games: where buttons and the back key lead, what the
 * offline choices store, how names are entered and how a stake is picked and placed. Open loads
 * one scene directly with a given balance and connection, so a test need not click its way there.
 * The screens hand their choices on through the stored data, which is why most checks read keys as
 * well as the active scene.
 */
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Snakes;

namespace Marivel.Tests.Snakes;

public class SnakesMenuTests
{
    private static GameHarness Open(string scene, int coins = 1000, bool online = true)
    {
        var game = new GameHarness();
        // Connection, name and coins are set before the scene loads, so its first frame already
        // sees them.
        game.Network.Online = online;
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.Coins, coins);
        game.Stage.Scenes.Load(scene);
        game.Frames(1);
        return game;
    }

    [Theory]
    [InlineData("OfflineScene", "Offline")]
    [InlineData("LuckySeven", "LuckyDiceRoll")]
    [InlineData("OnlineScene", "CoinSelectionLobby")]
    [InlineData("Ludo", "Launcher")]
    public void The_menu_buttons_open_their_screens(string button, string scene)
    {
        var game = Open(Scenes.SnakesMainMenu);
        game.Click(button);
        Assert.Equal(scene, game.ActiveScene);
    }

    [Theory]
    [InlineData("S&L MainMenu", "Launcher")]
    [InlineData("Offline", "S&L MainMenu")]
    [InlineData("CoinSelectionLobby", "S&L MainMenu")]
    [InlineData("LuckyDiceRoll", "S&L MainMenu")]
    [InlineData("Online joiningLobby", "S&L MainMenu")]
    public void The_back_key_leaves_each_screen_of_the_corner(string from, string to)
    {
        var game = Open(from);
        game.Back();
        Assert.Equal(to, game.ActiveScene);
    }

    [Theory]
    [InlineData("Offline", "BackToMenu")]
    [InlineData("CoinSelectionLobby", "BackToMenu")]
    [InlineData("LuckyDiceRoll", "BackToMenu")]
    [InlineData("Online joiningLobby", "backBtn")]
    public void Each_screen_of_the_corner_has_a_control_back_to_its_menu(string from, string control)
    {
        var game = Open(from);
        game.Click(control);
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
    }

    [Fact]
    public void Without_internet_the_online_button_shows_the_badge_until_the_connection_returns()
    {
        var game = Open(Scenes.SnakesMainMenu, online: false);
        Assert.True(game.IsShown("internetnotconnectedImage"));
        game.Click("OnlineScene");
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
        Assert.Equal("Internet Not connected :(", game.Toasts[^1].Text);
        // The badge outlasts the click and ten more frames, so it follows the connection and not a
        // timer.
        game.Frames(10);
        Assert.True(game.IsShown("internetnotconnectedImage"));
        game.Network.Online = true;
        // Two frames are enough for the open screen to notice the connection; it is not loaded
        // again.
        game.Frames(2);
        Assert.False(game.IsShown("internetnotconnectedImage"));
    }

    [Theory]
    [InlineData("ComputerScene", "ComputerSingle", 1)]
    [InlineData("OfflinePlay", "MainOffline", 0)]
    public void The_offline_choices_set_the_game_up(string button, string scene, int computer)
    {
        var game = Open(Scenes.SnakesOffline);
        // Stands for a mark left by an earlier online game; without it the zero checked below
        // could be just the default.
        game.Data.SetInt(Keys.OnlineWin, 1);
        // The button for two players is reached through the names entry, so that has to be opened
        // first. The computer game starts straight from the screen.
        if (button == "OfflinePlay")
            game.Click("PlaywithFriendScene");
        game.Click(button);
        Assert.Equal(scene, game.ActiveScene);
        Assert.Equal(computer, game.Data.GetInt(Keys.Computer));
        Assert.Equal(2, game.Data.GetInt(Keys.ActivePlayer));
        Assert.Equal(0, game.Data.GetInt(Keys.OnlineWin));
    }

    [Fact]
    public void The_names_entry_starts_from_the_players_name_and_stores_each_edit()
    {
        var game = Open(Scenes.SnakesOffline);
        // An earlier second name must give way to "Player 2" when the entry opens, while the first
        // is filled from the player's own name.
        game.Data.SetString(Keys.PlayerTwoName, "Old");
        game.Click("PlaywithFriendScene");
        Assert.Equal("Ana", game.TextOf("PlayerOneFieldText"));
        Assert.Equal("Ana", game.Data.GetString(Keys.PlayerOneName));
        Assert.Equal("Player 2", game.Data.GetString(Keys.PlayerTwoName));
        game.Click("PlayerTwoField");
        game.Type("Bea");
        Assert.Equal("Bea", game.Data.GetString(Keys.PlayerTwoName));
        // With the entry open, the back key closes only the entry; with it closed, the same key
        // leaves for the snakes menu.
        game.Back();
        Assert.False(game.IsShown("PlayerNames"));
        Assert.Equal(Scenes.SnakesOffline, game.ActiveScene);
    }

    [Fact]
    public void The_stake_ladder_stops_at_both_ends_and_resets_each_time_it_is_shown()
    {
        var game = Open(Scenes.CoinSelectionLobby);
        Assert.Equal("EntryFee: 250", game.TextOf("entryFeeTxt"));
        Assert.Equal("500.0", game.TextOf("rewardTxt"));
        // 250 is the lowest rung, so minus leaves it there.
        game.Click("OnMinusButtonClick");
        Assert.Equal(250, game.Data.GetInt(Keys.SnakeCoinValue));
        // Clicks more often than there are rungs, so the last clicks land on the top one and must
        // change nothing, however long the ladder is.
        for (int i = 0; i < CoinManager.SnakeCoinValue.Count + 2; i++)
            game.Click("OnPlusButtonClick");
        Assert.Equal(5_000_000, game.Data.GetInt(Keys.SnakeCoinValue));
        Assert.Equal("EntryFee: 5.0M", game.TextOf("entryFeeTxt"));
        Assert.Equal("10.0M", game.TextOf("rewardTxt"));
        game.Click("OnMinusButtonClick");
        Assert.Equal(2_500_000, game.Data.GetInt(Keys.SnakeCoinValue));

        // 777 is not a rung, so plus has no next step to take from it and leaves the stored value
        // alone.
        game.Data.SetInt(Keys.SnakeCoinValue, 777);
        game.Click("OnPlusButtonClick");
        Assert.Equal(777, game.Data.GetInt(Keys.SnakeCoinValue));

        // Loading the lobby again puts the stake back to 250, even from a value off the ladder.
        game.Stage.Scenes.Load(Scenes.CoinSelectionLobby);
        game.Frames(1);
        Assert.Equal(250, game.Data.GetInt(Keys.SnakeCoinValue));
    }

    /// <summary>
    /// A stake of 500 takes 1000 coins down to 500 and makes a pot of 1000, twice the stake. Having
    /// exactly 500 is enough and leaves 0. A refusal leaves the coins as they were and the pot at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(400, 500, true, "Not Enough Coins", 400, 0)]
    [InlineData(1000, 500, false, "Internet Not Connected", 1000, 0)]
    [InlineData(1000, 500, true, null, 500, 1000)]
    [InlineData(500, 500, true, null, 0, 1000)]
    public void Placing_the_stake_checks_the_connection_and_the_coins(int coins, int stake, bool online, string? toast, int left, int pot)
    {
        var game = Open(Scenes.CoinSelectionLobby, coins);
        game.Click("OnPlusButtonClick");
        Assert.Equal(stake, game.Data.GetInt(Keys.SnakeCoinValue));
        // Switched only after the stake is picked, so the connection is tested at the moment of
        // placing it.
        game.Network.Online = online;
        game.Click("OnlineLobby");
        Assert.Equal(left, game.Data.GetInt(Keys.Coins));
        Assert.Equal(pot, game.Data.GetInt(Keys.TotalBetMoneySAndL));
        if (toast is null)
        {
            Assert.Equal(Scenes.OnlineJoiningLobby, game.ActiveScene);
        }
        else
        {
            Assert.Equal(Scenes.CoinSelectionLobby, game.ActiveScene);
            // Compares the whole record, so position and duration must match as well as the text.
            Assert.Equal(new ToastRecord(toast, false, SnakesToasts.Position, SnakesToasts.Seconds), game.Toasts[^1]);
        }
    }
}
