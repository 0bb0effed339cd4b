/*
 * Tests the menu's outgoing links: which pages they open, when a rating counts as done, and what
 * the player is told when a page can't be opened. The harness is not started, because the link
 * methods need just its run. Its fakes for the network, browser, clipboard and toasts record what
 * happened or are set to fail.
 */
using Marivel.Core;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class MenuLinksTests
{
    [Fact]
    public void Rating_opens_the_store_page_and_remembers_it_only_when_it_opened()
    {
        var game = new GameHarness();
        // Offline, the rating is turned down with a toast and a vibration, and the mark for a
        // finished review stays at 0.
        game.Network.Online = false;
        MenuLinks.Rateus(game.Run);
        Assert.Empty(game.Links.Opened);
        Assert.Equal("Sorry! Check Internet Connection", game.Toasts[^1].Text);
        Assert.Equal("refuse", game.Vibration.Log[^1]);
        Assert.Equal(0, game.Data.GetInt(Keys.Reviewdone));

        game.Network.Online = true;
        MenuLinks.Rateus(game.Run);
        Assert.Equal("https://store.test/store/apps/details?id=com.marivel.game", game.Links.Opened[^1].AbsoluteUri);
        Assert.Equal(1, game.Data.GetInt(Keys.Reviewdone));
    }

    [Fact]
    public void The_other_links_open_their_pages()
    {
        var game = new GameHarness();
        MenuLinks.MoreGames(game.Run);
        MenuLinks.PrivcyPolicy(game.Run);
        MenuLinks.Rateussimple(game.Run);
        Assert.Equal(
            ["https://store.test/store/apps/dev?id=Marivel+Games", "https://marivel.test/privacy", "https://store.test/store/apps/details?id=com.marivel.game"],
            game.Links.Opened.Select(u => u.AbsoluteUri));
        // The simple rating link opens the same store page without marking the review as done,
        // while the call below marks it without opening a page.
        Assert.Equal(0, game.Data.GetInt(Keys.Reviewdone));
        MenuLinks.dontratebutsave(game.Run);
        Assert.Equal(1, game.Data.GetInt(Keys.Reviewdone));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_no_browser_opens_says_so_and_copies_its_address(bool givesUpLater)
    {
        var game = new GameHarness();
        // The two rows fail in different ways: either no browser is found at once, or one is
        // started and reports failure later.
        game.Links.NoBrowser = !givesUpLater;
        game.Links.BrowserGivesUp = givesUpLater;
        MenuLinks.PrivcyPolicy(game.Run);
        if (givesUpLater)
        {
            // Until the browser has given up, the link counts as under way and nothing may be
            // copied.
            Assert.Empty(game.Share.Copied);
            game.Links.GiveUp();
            game.Frames(1); // the browser's word arrives on the main loop
        }
        Assert.Equal(["https://marivel.test/privacy"], game.Share.Copied);
        Assert.Equal(MenuLinks.NotOpened, game.Toasts[^1].Text);
        Assert.Empty(game.Share.Shared);
        Assert.Empty(game.Links.Opened);

        // With the browser working again a link opens quietly: no further toast, and still just
        // the one copied address.
        game.Links.NoBrowser = game.Links.BrowserGivesUp = false;
        int toasts = game.Toasts.Count;
        MenuLinks.MoreGames(game.Run);
        game.Frames(1);
        Assert.Equal(toasts, game.Toasts.Count);
        Assert.Single(game.Share.Copied);
    }

    [Fact]
    public void Rating_is_not_remembered_when_no_browser_opened_the_store()
    {
        var game = new GameHarness();
        // The network is left as the harness sets it; here the missing browser alone must keep the
        // review unmarked.
        game.Links.NoBrowser = true;
        MenuLinks.Rateus(game.Run);
        Assert.Equal(0, game.Data.GetInt(Keys.Reviewdone));
        Assert.Equal(MenuLinks.NotOpened, game.Toasts[^1].Text);
    }

    [Fact]
    public void The_desktop_opens_the_developer_page_the_game_asks_for()
    {
        // Uses the desktop settings as they come, without any configuration, so this pins their
        // default developer address.
        var settings = new Marivel.Desktop.Hosting.DesktopSettings();
        Assert.Equal("https://marivel.example/store/apps/dev?id=Marivel+Games", settings.DeveloperLink);
    }

    /// <summary>
    /// A space becomes a plus and a plus already there is kept, while other special characters are
    /// escaped as UTF-8 bytes, so Ü gives %C3%9C.
    /// </summary>
    [Theory]
    [InlineData("Marivel+Games", "Marivel+Games")]
    [InlineData("Marivel Games", "Marivel+Games")]
    [InlineData("A&B Games", "A%26B+Games")]
    [InlineData("Ünal", "%C3%9Cnal")]
    public void The_developer_page_keeps_the_store_s_plus_and_escapes_the_rest(string developerId, string query) =>
        Assert.Equal("https://store.test/store/apps/dev?id=" + query, MenuLinks.DeveloperPage("https://store.test/", developerId));
}
