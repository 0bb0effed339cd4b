/*
 * Checks that the house advertisements promote only what the menus offer, and not the screen the
 * player is on. For the screen rule, Open brings a screen up and ShownOn runs two rounds of
 * advertisements on it, then hands back the creatives they ended up with. The last two tests
 * instead carry advertisements across a scene change and look at the same objects again. In all of
 * them the ads manager gets a frame and a second of game time before its primary network is used.
 */
using Marivel.Ads;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Tests.Ludo;

namespace Marivel.Tests.Ads;

public class HouseAdvertisingTests
{
    /// <summary>Where the menus offer what each creative advertises: the screen and the button's name.</summary>
    private static readonly Dictionary<string, (string Scene, string Button)> OfferedAt = new()
    {
        ["Ludo Online"] = (Scenes.Launcher, "OnlinePlaybtnpressed"),
        ["Vs Computer"] = (Scenes.Launcher, "ShowPanel:computerpanel"),
        ["Pass & Play"] = (Scenes.Launcher, "ShowPanel:PlayerSelectorpanel"),
        ["Snakes & Ladders"] = (Scenes.Launcher, "SnakeAndLadder"),
        ["Golden Dice"] = (Scenes.Launcher, "GoldenDiceBTN"),
        ["Daily Gift"] = (Scenes.Launcher, "OpenDailyRewards"),
        ["Lucky Seven"] = (Scenes.SnakesMainMenu, "LuckySeven"),
    };

    [Fact]
    public void Every_creative_advertises_something_the_menus_offer()
    {
        // Sorting both sides makes this a comparison of contents in both directions: a new
        // creative without an entry in OfferedAt fails, and so does an entry whose creative is
        // gone.
        Assert.Equal(OfferedAt.Keys.Order(), HouseCreative.All.Select(c => c.Title).Order());
        foreach (string scene in OfferedAt.Values.Select(v => v.Scene).Distinct())
        {
            // A fresh harness per scene keeps one menu's elements from satisfying the search on
            // the next. The table names two scenes, so this runs twice.
            var game = new GameHarness();
            game.Stage.Scenes.Load(scene);
            game.Frames(2);
            foreach (var (title, at) in OfferedAt.Where(o => o.Value.Scene == scene))
                Assert.True(game.Stage.FindTopmost(at.Button) is not null, $"{title}: no {at.Button} on {scene}");
        }
    }

    /// <summary>Every creative a network shows over a full turn of them, banners and full-screen alike, on the screen the setup opened.</summary>
    private static List<HouseCreative> ShownOn(GameHarness game)
    {
        AdsManager ads = AdsManager.Create(game.Run);
        game.Frames(1);
        game.Advance(1f);
        var network = (HouseAdNetwork)ads.Primary;
        var made = new List<IAdvertisement>();
        // Even numbers make banners and odd ones interstitials, so each kind gets as many
        // advertisements as there are creatives: with seven creatives, 14 advertisements, seven of
        // each kind.
        for (int i = 0; i < HouseCreative.All.Count * 2; i++)
        {
            IAdvertisement ad = network.Create(i % 2 == 0 ? AdKind.Banner : AdKind.Interstitial, "test " + i);
            ad.Load();
            made.Add(ad);
        }
        game.Advance(1f);
        foreach (IAdvertisement ad in made)
            ad.Show();
        game.Frames(2);
        // Creatives are read only after Show and two frames, because the one picked at load can be
        // replaced by the time it is on screen.
        return [.. made.Cast<HouseAd>().Select(a => a.Creative!)];
    }

    /// <summary>
    /// Pairs each screen with the topic that must be absent there. Null means the screen rules
    /// nothing out, so all creatives are expected.
    /// </summary>
    public static TheoryData<string, HouseTopic?> Screens => new()
    {
        { "online Ludo", HouseTopic.LudoOnline },
        { "computer Ludo", HouseTopic.LudoComputer },
        { "pass and play", HouseTopic.PassAndPlay },
        { "Snakes menu", HouseTopic.Snakes },
        { "Lucky Seven", HouseTopic.LuckySeven },
        { "Ludo menu", null },
    };

    /// <summary>
    /// Matches come from the fixture already started; the other names load a scene directly, and
    /// any name not listed opens the launcher.
    /// </summary>
    private static GameHarness Open(string screen)
    {
        switch (screen)
        {
            case "online Ludo":
                return MatchFixture.Start(MatchKind.Online).Game;
            case "computer Ludo":
                return MatchFixture.Start(MatchKind.Computer).Game;
            case "pass and play":
                return MatchFixture.Start(MatchKind.PassAndPlay).Game;
        }
        var game = new GameHarness();
        game.Stage.Scenes.Load(screen switch { "Snakes menu" => Scenes.SnakesMainMenu, "Lucky Seven" => Scenes.LuckyDiceRoll, _ => Scenes.Launcher });
        game.Frames(2);
        return game;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_creative_shown_advertises_the_screen_it_shows_on(string screen, HouseTopic? own)
    {
        List<HouseCreative> shown = ShownOn(Open(screen));
        Assert.DoesNotContain(shown, c => c.Topic == own);
        // Everything else still takes its turn.
        Assert.Equal(HouseCreative.All.Count - (own is null ? 0 : 1), shown.Distinct().Count());
    }

    [Fact]
    public void An_advertisement_loaded_before_the_match_does_not_show_the_match_s_own_mode()
    {
        var game = new GameHarness();
        MatchStarter.Prepare(game.Run, MatchKind.Online);
        AdsManager ads = game.Run.AdsManager!;
        game.Frames(1);
        game.Advance(1f);
        var network = (HouseAdNetwork)ads.Primary;
        // Loaded off any screen, one turn of them holds the online creative.
        IAdvertisement[] loaded = [.. Enumerable.Range(0, HouseCreative.All.Count).Select(i => network.Create(AdKind.Interstitial, "early " + i))];
        foreach (IAdvertisement ad in loaded)
            ad.Load();
        game.Advance(1f);
        // Single throws unless exactly one advertisement holds the online creative, so this also
        // relies on one turn handing out each creative once.
        IAdvertisement early = loaded.Single(a => ((HouseAd)a).Creative!.Topic == HouseTopic.LudoOnline);

        game.Stage.Scenes.Load(Scenes.GameOffline);
        game.Frames(2);
        early.Show();
        game.Frames(2);
        // The same object is read again: its creative must have been swapped, and the next check
        // rules out passing merely because nothing was shown.
        Assert.NotEqual(HouseTopic.LudoOnline, ((HouseAd)early).Creative!.Topic);
        Assert.True(early.IsShowing);
    }

    [Fact]
    public void A_banner_kept_up_into_a_snakes_screen_stops_advertising_snakes()
    {
        var game = new GameHarness();
        game.Stage.Scenes.Load(Scenes.Launcher);
        AdsManager ads = AdsManager.Create(game.Run);
        game.Frames(1);
        game.Advance(1f);
        var network = (HouseAdNetwork)ads.Primary;
        IAdvertisement[] banners = [.. Enumerable.Range(0, HouseCreative.All.Count).Select(i => network.Create(AdKind.Banner, "menu " + i))];
        foreach (IAdvertisement ad in banners)
        {
            ad.Load();
            ad.Show();
        }
        // Show was called right after Load here, so time has to pass before the creatives and the
        // view are read.
        game.Advance(1f);
        var snakes = (HouseAd)banners.Single(a => ((HouseAd)a).Creative!.Topic == HouseTopic.Snakes);
        Assert.Equal("Snakes & Ladders", snakes.View!.Find("Title")!.Require<Text>().Value);

        game.Stage.Scenes.Load(Scenes.SnakesMainMenu);
        game.Frames(2);
        // All the banners are checked, not just the one that changed, since another could have
        // taken up the snakes creative. No Show is called after the scene change.
        Assert.DoesNotContain(banners, a => ((HouseAd)a).Creative!.Topic == HouseTopic.Snakes);
        Assert.NotEqual("Snakes & Ladders", snakes.View!.Find("Title")!.Require<Text>().Value);
        Assert.True(snakes.View.ActiveInHierarchy);
    }
}
