/*
 * Tests unlocking stickers by watching videos, from a tile's button through the ads manager to the
 * saved count and the achievement report. Open prepares the game, creates the ads manager and
 * builds the shop on the page that holds the tested sticker; Watch then plays one video from press
 * to close. How long Watch waits before closing decides whether the video counts as completed or
 * skipped. The tests read the results from the tile's labels, the saved data, the vibration log
 * and the collected reports.
 */
using Marivel.Ads;
using Marivel.Content;
using Marivel.Core;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.Online;

namespace Marivel.Tests.Menu;

public class StickerShopPanelTests
{
    // Sticker 5 ("Kiss 1") costs three videos.
    private const int Sticker = 5;

    /// <summary>
    /// The before action runs ahead of AdsManager.Create, so changed ad settings and saved counts
    /// are in place when the manager and the tiles are made. Reports collects what the panel passes
    /// to its callback.
    /// </summary>
    private static (PanelHarness H, StickerShopPanel Panel, List<string> Reports) Open(Action<GameHarness>? before = null)
    {
        var h = new PanelHarness();
        before?.Invoke(h.Game);
        AdsManager.Create(h.Game.Run);
        h.Advance(3.5f);
        var reports = new List<string>();
        StickerShopPanel panel = h.Open((root, run) => StickerShopPanel.Build(root, run, reports.Add));
        // The tile sits on the carousel's first page.
        panel.Pages.SetStartPage(Sticker / StickerShopPanel.PerPage);
        h.Frames(1);
        return (h, panel, reports);
    }

    /// <summary>
    /// The default 5.2 seconds lets the video finish, while a shorter wait such as 2 seconds makes
    /// closing it a skip. The last wait gives the outcome time to reach the tile.
    /// </summary>
    private static void Watch(PanelHarness h, float seconds = 5.2f)
    {
        h.Click("WatchVideoNow:" + Sticker);
        h.Advance(seconds);
        h.Click("CloseAd");
        h.Advance(0.6f);
    }

    [Fact]
    public void Three_completed_videos_unlock_a_sticker_of_price_three_and_a_fourth_press_does_nothing()
    {
        // Guards the test's premise: if the price table changes, this fails first and explains why
        // three videos no longer fit.
        Assert.Equal(3, StickerPrices.Load().Price(Sticker));
        var (h, panel, reports) = Open();
        Assert.Equal("0/3", h.TextOf("GifProgressText:" + Sticker));
        Assert.True(h.IsShown("GifTileLock:" + Sticker));
        Watch(h);
        Assert.Equal("1/3", h.TextOf("GifProgressText:" + Sticker));
        Watch(h);
        // Two of three videos report nothing; the achievement comes only with the one that
        // unlocks.
        Assert.Empty(reports);
        Watch(h);
        Assert.Equal(1, h.Game.Data.GetInt(Keys.GifNumUnlocked(Sticker)));
        Assert.Equal(3, h.Game.Data.GetInt(Keys.GifNumWatchVideo(Sticker)));
        Assert.Equal([GifDetails.Achievement], reports);
        Assert.Equal(["confirm", "confirm", "confirm"], h.Game.Vibration.Log);
        Assert.False(h.IsShown("GifTileLock:" + Sticker));
        Assert.False(h.IsShown("WatchVideoNow:" + Sticker));

        // Its button has gone with the lock; the tile's own step is a no-op too.
        int asked = h.Game.Run.AdsManager!.Calls.Count(c => c == nameof(AdsManager.ShowRewarded));
        // Called directly because the button is hidden by now, which shows that the method itself
        // refuses an unlocked sticker. The call count must stay the same, and so must the stored
        // three videos.
        panel.Tiles[Sticker].WatchVideoNow();
        h.Advance(6f);
        Assert.Equal(asked, h.Game.Run.AdsManager!.Calls.Count(c => c == nameof(AdsManager.ShowRewarded)));
        Assert.Equal(3, h.Game.Data.GetInt(Keys.GifNumWatchVideo(Sticker)));
        Assert.Single(reports);
    }

    // The second network tells of a skip, so its video shows the refusal too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skipped_video_counts_nothing(bool primaryFills)
    {
        // A fill rate of zero keeps the first network from supplying a video, so the second one
        // has to show it.
        var (h, _, reports) = Open(g =>
        {
            if (!primaryFills)
                g.Run.AdSettings.Primary.FillRate = 0;
        });
        Watch(h, seconds: 2f);
        Assert.Equal(0, h.Game.Data.GetInt(Keys.GifNumWatchVideo(Sticker)));
        Assert.Equal("0/3", h.TextOf("GifProgressText:" + Sticker));
        Assert.Empty(reports);
        // The count stays at zero with both networks, but only the second one's skip leads to a
        // buzz.
        Assert.Equal(primaryFills ? [] : ["refuse"], h.Game.Vibration.Log);
    }

    [Fact]
    public void Without_internet_the_tile_refuses_with_a_toast_and_a_buzz()
    {
        var (h, _, _) = Open();
        // The connection drops after the panel is open, so the check has to happen at the press.
        // No rewarded video may be requested then.
        h.Game.Network.Online = false;
        h.Click("WatchVideoNow:" + Sticker);
        Assert.Equal(GifDetails.NoInternet, h.Game.Toasts[^1].Text);
        Assert.Equal(["refuse"], h.Game.Vibration.Log);
        Assert.DoesNotContain(nameof(AdsManager.ShowRewarded), h.Game.Run.AdsManager!.Calls);
    }

    [Fact]
    public void Each_tile_shows_its_stored_count_out_of_its_price_and_unlocked_ones_show_no_lock()
    {
        var (h, panel, _) = Open(g =>
        {
            // Sticker 5 is left partly paid and sticker 1 unlocked, so one panel shows both states
            // beside the untouched sticker 0.
            g.Data.SetInt(Keys.GifNumWatchVideo(Sticker), 2);
            g.Data.SetInt(Keys.GifNumUnlocked(1), 1);
        });
        Assert.Equal("2/3", h.TextOf("GifProgressText:" + Sticker));
        Assert.Equal(Stickers.Count, panel.Tiles.Count);
        Assert.Equal(panel.Tiles.Select(t => StickerPrices.Load().Price(t.GifNum)), panel.Tiles.Select(t => t.Price));
        Assert.False(panel.Tiles[1].LockOverlay.ActiveSelf);
        Assert.True(panel.Tiles[0].LockOverlay.ActiveSelf);
    }
}
