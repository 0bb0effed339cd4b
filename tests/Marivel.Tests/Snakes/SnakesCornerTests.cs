/*
 * Plays whole journeys through the real scenes, with clicks and game time as the only input once
 * the player's name is stored. AtMainMenu brings a seeded game past the splash and its ads, and
 * both tests start from there. The longer one follows the coins: the stake leaves the balance in
 * the lobby, and the pot comes back only if side one wins.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Snakes;

namespace Marivel.Tests.Snakes;

/// <summary>The corner end to end, from the main menu's tile to an online game's end and back.</summary>
public class SnakesCornerTests
{
    private static GameHarness AtMainMenu()
    {
        var game = new GameHarness(seed: 11);
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        CloseAds(game);
        return game;
    }

    private static void CloseAds(GameHarness game)
    {
        // Each pass either clicks or runs one frame, since the button can be shown before it is
        // interactable. The limit of 900 ends the loop if an ad never closes.
        for (int i = 0; i < 900 && game.IsShown("CloseAd"); i++)
        {
            if (game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else
                game.Frames(1);
        }
    }

    [Fact]
    public void The_main_menus_tile_opens_the_corner_and_its_ludo_tile_returns()
    {
        GameHarness game = AtMainMenu();
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
        game.Click("SnakeAndLadder");
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
        Assert.Equal(Wallet.GetAbreviation(game.Data.GetInt(Keys.Coins)), game.TextOf("CoinsTxt"));
        game.Click("Ludo");
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
    }

    [Fact]
    public void A_stake_leads_through_the_search_to_an_online_game_played_to_its_end()
    {
        GameHarness game = AtMainMenu();
        int coins = game.Data.GetInt(Keys.Coins);
        game.Click("SnakeAndLadder");
        game.Click("OnlineScene");
        // One step up the ladder raises the stake from 250 to the 500 taken below.
        game.Click("OnPlusButtonClick");
        game.Click("OnlineLobby");
        Assert.Equal(coins - 500, game.Data.GetInt(Keys.Coins));
        game.Advance(OnlineMatchMaking.SearchSeconds + OnlineMatchMaking.FoundSeconds + 0.1f);
        Assert.Equal(Scenes.OnlineBot, game.ActiveScene);

        using var person = new SnakesScriptedPlayer(game.Run, bothSides: false);
        SnakesShared shared = game.Run.Shared<SnakesShared>();
        // Stops at the first winner; a game that never ends runs out of frames and fails on the
        // null check instead of hanging.
        for (int i = 0; i < 200_000 && shared.Winner is null; i++)
            game.Frames(1);
        Assert.NotNull(shared.Winner);
        Assert.True(game.IsShown("gameOverUI"));
        // The pot is twice the stake, so a win leaves the player 500 up on the starting coins and
        // a loss 500 down.
        int paid = shared.Winner == 1 ? 1000 : 0;
        Assert.Equal(coins - 500 + paid, game.Data.GetInt(Keys.Coins));
        // The interstitial that followed the loading cover is still up, waiting to be closed.
        CloseAds(game);
        game.Click("BackToMenu");
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
    }
}
