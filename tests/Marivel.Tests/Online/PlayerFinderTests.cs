/*
 * Plays one whole opponent search on the simulated clock, with its random draws scripted. The test
 * builds the finder's panel by hand inside the menu scene, shows it to begin the search, and steps
 * single frames until an opponent appears. From that moment it follows the hand-over: the panel
 * gives way to the cover, then the offline game scene loads with the opponent and match mode
 * already stored.
 */
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Online;

namespace Marivel.Tests.Online;

public class PlayerFinderTests
{
    [Fact]
    public void The_search_finds_a_drawn_opponent_in_four_to_eight_seconds_and_always_leads_to_the_match()
    {
        var random = new ScriptedRandom(4);
        // Scripted draws make the outcome exact: 77 comes back as the avatar picture and the
        // stored player number, 5 as the badge.
        random.Next(0, 240, 77);
        random.Next(0, 26, 5);
        var game = new GameHarness(random: random);
        AdsManager ads = AdsManager.Create(game.Run);
        ads.betamount = 500;
        game.Data.SetInt(Keys.PlayerVibration, 1);
        int played = game.Data.GetInt(Keys.GamesPlayed);

        Element screen = game.Stage.Root.Child("MenuScreen");
        Element cover = screen.Child("splashscreen");
        cover.SetActive(false);
        Element panel = screen.Child("OnlinePlayerFinderPanel");
        panel.SetActive(false);
        var other = new Image();
        panel.Child("OtherAvatar").Add(other);
        var badge = new Image();
        panel.Child("OtherAvatarBadge").Add(badge);
        var pot = new Text();
        panel.Child("BetAmoutn").Add(pot);
        Element searching = panel.Child("SearchAnim");
        var finder = panel.Add(new PlayerFinder
        {
            Run = game.Run,
            Host = screen,
            ShakeTarget = screen,
            Cover = cover,
            OtherAvatar = other,
            OtherAvatarBadge = badge,
            SearchAnim = searching,
            BetAmoutn = pot,
        });
        // Showing the panel is what begins the search, so the finder needs its references before
        // this.
        panel.SetActive(true);
        // The pot is both stakes together: 2 x 500 = 1,000, shown as 1K.
        Assert.Equal("1K", pot.Value);
        Assert.True(finder.IsSearching);

        double start = game.Stage.Clock.Time;
        // The nine-second cap makes a search that never ends fail the range check below instead of
        // hanging.
        while (finder.Opponent is null && game.Stage.Clock.Time - start < 9)
            game.Frames(1);
        double found = game.Stage.Clock.Time - start;
        Assert.InRange(found, 4.0, 8.0 + (2 * Marivel.Engine.Stage.FixedStep));
        Assert.Equal("Profile_images/77", other.Sprite);
        Assert.Equal("shop/Badges/5", badge.Sprite);
        Assert.Equal(5, game.Data.GetInt(Keys.badgeOther));
        Assert.Equal("refuse", game.Vibration.Log[^1]);
        Assert.False(searching.ActiveSelf);

        game.Advance(3.02f);
        Assert.False(panel.ActiveSelf);
        Assert.True(cover.ActiveSelf);
        game.Advance(5.9f);
        // Still waiting 3.02 + 5.9 = 8.92 seconds after the find; the next 0.3 must bring the
        // match.
        Assert.NotEqual(Scenes.GameOffline, game.ActiveScene);
        game.Advance(0.3f);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        Assert.Equal(77, game.Data.GetInt(Keys.OnlinePlayerNum));
        Assert.Equal(played + 1, game.Data.GetInt(Keys.GamesPlayed));
        Assert.True(ads.isOnlinneMode && ads.isbot && ads.playercount == 2);
    }
}
