/*
 * Follows the start of the game from the splash scene to the menu, with the loading text's
 * animation and the balances the player arrives with. Most tests start a whole GameHarness and run
 * six frames, which is enough to reach the menu. The dots are tested on a bare TestStage, so that
 * half seconds can be stepped without the scene changing.
 */
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;
using Marivel.Tests.Engine;

namespace Marivel.Tests.Menu;

public class SplashTests
{
    [Fact]
    public void The_splash_shows_the_theme_and_opens_the_menu_as_soon_as_it_has_loaded()
    {
        var game = new GameHarness();
        // Set before Start, because the splash picks its background from the saved theme number.
        game.Data.SetInt(Keys.BgNum, 5);
        game.Start();

        Assert.Equal(Scenes.Splash, game.ActiveScene);
        Assert.Equal("Loading", game.TextOf("LoadingText"));
        Assert.Equal("shop/Themes/Selected/5", game.Find("BgImage").Require<Image>().Sprite);

        game.Frames(6);
        Assert.Equal([Scenes.Splash, Scenes.Launcher], game.SceneLoads);
    }

    [Fact]
    public void The_loading_dots_cycle_every_half_second_while_shown()
    {
        var t = new TestStage();
        Text text = t.Add("LoadingText").Add(new Text { Value = "Loading" });
        text.Element.Add(new SplashLogo { LoadingText = text });
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            t.Seconds(0.5f);
            seen.Add(text.Value);
        }
        // The first half second shows the bare word, so the cycle has four steps and the fifth
        // reading is back at the beginning.
        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], seen);

        // One second is two steps on from "Loading", which gives two dots.
        t.Seconds(1f);
        Assert.Equal("Loading..", text.Value);
        text.Element.SetActive(false);
        t.Seconds(1);
        Assert.Equal("Loading..", text.Value);
        // Showing the text again restarts the cycle. Had it merely resumed, the next step would
        // show three dots.
        text.Element.SetActive(true);
        t.Seconds(0.5f);
        Assert.Equal("Loading", text.Value);
    }

    [Fact]
    public void A_fresh_installation_arrives_at_the_menu_with_the_starting_balances()
    {
        var game = new GameHarness().Start();
        game.Frames(6);
        Assert.Equal("5.0K", game.TextOf("PlayerCoins"));
        Assert.Equal("20.0", game.TextOf("PlayerGemsMenu"));
        Assert.Equal("1", game.TextOf("PlayerRank"));
        Assert.Equal(1, game.Data.GetInt(Keys.FirstTime));
    }

    [Fact]
    public void Negative_coins_on_arrival_become_zero()
    {
        var game = new GameHarness();
        // Marks the installation as already set up, so the starting balances do not replace the
        // values stored below.
        game.Data.SetInt(Keys.FirstTime, 1);
        game.Data.SetInt(Keys.Coins, -300);
        game.Data.SetInt(Keys.Gems, 1_000_000);
        game.Start();
        game.Frames(6);
        Assert.Equal("0.0", game.TextOf("PlayerCoins"));
        Assert.Equal("1.0M", game.TextOf("PlayerGemsMenu"));
        // The negative balance is corrected in the saved data too, not only in the label.
        Assert.Equal(0, game.Data.GetInt(Keys.Coins));
    }
}
