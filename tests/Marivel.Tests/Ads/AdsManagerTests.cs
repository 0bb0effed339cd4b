/*
 * Tests the advertisement manager and the controls built on it, using simulated house networks and
 * a clock that moves only when the harness advances it. AdsFixture starts a manager, lets both
 * networks load, and offers Request and Close for one round of showing and closing. The times
 * passed to Advance matter: they place each step before or after a loading wait, the spacing
 * between interstitials, or the moment an advertisement may be closed. The later classes use the
 * same fixture to check the panel components, the coin video and the ladder of rewarded steps.
 */
using System.Numerics;
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Tests.Ludo;
using Marivel.Ui;

namespace Marivel.Tests.Ads;

/// <summary>A run with its ad manager started and both networks loaded.</summary>
internal sealed class AdsFixture
{
    private AdsFixture(GameHarness game, AdsManager ads)
    {
        Game = game;
        Ads = ads;
    }

    public GameHarness Game { get; }
    public AdsManager Ads { get; }
    /// <summary>
    /// The casts reach members such as Made and NoFill, which the tests use to see and steer the
    /// simulated networks.
    /// </summary>
    public HouseAdNetwork Primary => (HouseAdNetwork)Ads.Primary;
    public HouseAdNetwork Second => (HouseAdNetwork)Ads.Second;

    public static AdsFixture Start(bool primaryFills = true) => Start(new GameHarness(), primaryFills);

    public static AdsFixture Start(GameHarness game, bool primaryFills = true)
    {
        // The fill rate has to be set before Create, because loading begins once the manager runs.
        // At 0 the primary network has nothing to show, which leaves the requests to the second.
        if (!primaryFills)
            game.Run.AdSettings.Primary.FillRate = 0;
        AdsManager ads = AdsManager.Create(game.Run);
        game.Frames(1);
        game.Advance(3.5f); // both networks ready, every first request loaded
        return new AdsFixture(game, ads);
    }

    /// <summary>
    /// Looks through both networks. It gives null when nothing of that kind is up and throws when
    /// two are, so each use also checks that they do not overlap.
    /// </summary>
    public HouseAd? Showing(AdKind kind) =>
        Primary.Made.Concat(Second.Made).SingleOrDefault(a => a.Kind == kind && a.IsShowing);

    public bool OverlayShown => Ads.panelInter!.ActiveInHierarchy;

    /// <summary>Shows an interstitial request to its end: the overlay goes and the advertisement is up.</summary>
    public void Request(float wait = 0.6f)
    {
        // The default 0.6 seconds covers the overlay and the short delay before the advertisement
        // appears; with a shorter wait a test may still find the overlay up.
        Ads.Showinterstitial();
        Game.Advance(wait);
    }

    public void Close()
    {
        // The button takes a press only after the advertisement has been up for a while, so
        // callers advance about 3 seconds first, or the length of a video.
        Game.Click("CloseAd");
        Game.Frames(2);
    }
}

public class AdsManagerTests
{
    [Fact]
    public void Creation_builds_the_hidden_loading_overlay_and_keeps_the_first_manager()
    {
        var f = AdsFixture.Start();
        Element canvas = f.Game.Stage.Root.Find("canvas")!;
        Assert.Equal(AdsManager.CanvasSortOrder, canvas.SortOrder);
        Element text = canvas.Find("NewText")!;
        Assert.Equal(AdsManager.TextSortOrder, text.SortOrder);
        Assert.Equal("Please Wait,\n Ad is Loading...", text.Require<Text>().Value);
        Assert.Equal(new Vector2(1080, 400), text.Size);
        Image backdrop = canvas.Find("Bg Img")!.Require<Image>();
        Assert.Equal(PicturePaths.AdWait, backdrop.Sprite);
        Assert.Equal(Rgba.White, backdrop.Color);
        Assert.False(f.OverlayShown);
        // A second Create on the same run returns the manager that exists instead of building
        // another overlay.
        Assert.Same(f.Ads, AdsManager.Create(f.Game.Run));
        Assert.True(f.Game.Screen.KeepingAwake);
        Assert.True(f.Ads.InterstitialAd!.IsLoaded && f.Ads.rewardBasedVideoAd!.IsLoaded && f.Ads.appOpenAd!.IsLoaded);
    }

    [Fact]
    public void Empty_identifiers_become_unused_and_test_mode_replaces_them_all()
    {
        var game = new GameHarness();
        game.Run.AdSettings.InterstitialId = "";
        AdsManager ads = AdsManager.Create(game.Run);
        Assert.Equal(AdsManager.Unused, ads.InterstitialId);
        Assert.Equal("marivel-house/rewarded", ads.RewardedId);

        // A fresh harness is needed, since Create would return the existing manager for the first
        // run and the test mode would not show.
        var test = new GameHarness();
        test.Run.AdSettings.TestMode = true;
        AdsManager testAds = AdsManager.Create(test.Run);
        Assert.Equal(AdsSettings.TestIds.Interstitial, testAds.InterstitialId);
        Assert.Equal(AdsSettings.TestIds.Banner, testAds.BannerTopIdGamePlay);
    }

    [Fact]
    public void The_wait_wears_our_own_backdrop_and_face_whatever_the_theme_and_keeps_its_three_seconds()
    {
        var game = new GameHarness();
        game.Data.SetInt(Keys.BgNum, 5);
        // Going offline before the fixture starts also keeps the networks from loading.
        game.Network.Online = false; // nothing follows the wait
        var f = AdsFixture.Start(game);
        Image backdrop = f.Ads.panelInter!.Require<Image>();
        Text words = f.Ads.panelInter.Find("NewText")!.Require<Text>();
        Assert.Equal(PicturePaths.AdWait, backdrop.Sprite);
        Assert.Contains(PicturePaths.AdWait, PicturePaths.Menu);
        Assert.Equal((Palette.Cream, true, 100f), (words.Color, words.Bold, words.FontSize));

        f.Ads.Showinterstitial();
        f.Game.Frames(1);
        Assert.True(f.OverlayShown);
        // One frame and 2.9 seconds stay just inside the three-second wait; the next 0.2 seconds
        // pass its end.
        f.Game.Advance(2.9f);
        Assert.True(f.OverlayShown);
        f.Game.Advance(0.2f);
        Assert.False(f.OverlayShown);
        Assert.Equal(PicturePaths.AdWait, backdrop.Sprite);
    }

    [Fact]
    public void The_first_request_of_a_run_shows_the_app_open_advertisement_behind_the_loading_overlay()
    {
        var f = AdsFixture.Start();
        f.Ads.ShowAdaptiveBannerTopGamePlay();
        f.Game.Advance(1f);
        f.Ads.Showinterstitial();
        f.Game.Frames(1);
        Assert.True(f.OverlayShown);
        // The overlay comes first, on the next frame, and the advertisement follows about half a
        // second later.
        Assert.Null(f.Showing(AdKind.AppOpen));
        f.Game.Advance(0.55f);
        Assert.NotNull(f.Showing(AdKind.AppOpen));
        Assert.Null(f.Showing(AdKind.Interstitial));
        Assert.False(f.OverlayShown); // its showing hides the overlay
        Assert.False(f.Ads.bannerViewTopGamePlay!.IsShowing); // every banner goes before the app-open advertisement
        Assert.Equal(1, f.Ads.appopenCount);
    }

    [Fact]
    public void Interstitials_keep_two_seconds_apart_and_a_refused_request_still_counts()
    {
        var f = AdsFixture.Start();
        // The first request of a run brings the app-open advertisement, so it is used up here to
        // make the next one an interstitial.
        f.Request();
        f.Game.Advance(3f);
        f.Close();
        // Just over the two seconds that must lie between requests, so the next one is accepted.
        f.Game.Advance(2.1f);

        f.Request();
        HouseAd shown = f.Showing(AdKind.Interstitial)!;
        Assert.NotNull(shown);
        double last = f.Ads.delayTime;
        // Moves the clock to 1.5 seconds after delayTime, inside the two-second spacing. If
        // delayTime were 10 and the clock stood at 10.5, the step would be 1.
        f.Game.Advance((float)(last + 1.5 - f.Game.Stage.Clock.Time));
        f.Ads.Showinterstitial();
        f.Game.Frames(1);
        Assert.False(f.OverlayShown);
        // The refused request is the third and raises the count, but delayTime stays put, so a
        // refusal does not lengthen the wait for the next interstitial.
        Assert.Equal(3, f.Ads.appopenCount);
        Assert.Equal(last, f.Ads.delayTime);

        // The request made when it showed replaced it by a fresh one, but the shown one
        // stays on the screen until it is closed.
        Assert.NotSame(shown, f.Ads.InterstitialAd);
        Assert.False(shown.IsDestroyed);
        Assert.False(f.Game.Find("CloseAd").Require<Button>().Interactable);
        f.Game.Advance(3f);
        f.Close();
        // The closed advertisement is destroyed only now, while its replacement is already loaded
        // for the next request.
        Assert.True(shown.IsDestroyed);
        Assert.True(f.Ads.InterstitialAd!.IsLoaded);
    }

    /// <summary>
    /// Counts the back presses that ordinary behaviours get to see, to tell whether an
    /// advertisement kept a press to itself.
    /// </summary>
    private sealed class BackProbe : Behaviour
    {
        public int Presses;

        protected override void Update()
        {
            if (Stage.Input.BackPressed)
                Presses++;
        }
    }

    [Fact]
    public void The_back_key_stays_with_a_full_screen_advertisement_and_closes_it_once_it_may()
    {
        var f = AdsFixture.Start();
        var probe = f.Game.Stage.Root.Child("Probe").Add(new BackProbe());
        f.Request();
        // Too early: the advertisement stays up, and the press must still not reach the game
        // behind it.
        f.Game.Back();
        f.Game.Frames(2);
        Assert.NotNull(f.Showing(AdKind.AppOpen));
        f.Game.Advance(3f);
        f.Game.Back();
        f.Game.Frames(2);
        Assert.Null(f.Showing(AdKind.AppOpen));
        // Neither the press that was ignored nor the one that closed the advertisement got
        // through; the next press, with nothing in the way, does.
        Assert.Equal(0, probe.Presses);
        f.Game.Back();
        f.Game.Frames(1);
        Assert.Equal(1, probe.Presses);
    }

    [Fact]
    public void The_loading_overlay_takes_every_press_while_it_shows()
    {
        var m = MatchFixture.Start(MatchKind.Computer);
        m.Game.Click("Pause");
        Assert.True(m.Engine.Ads.panelInter!.ActiveInHierarchy);
        // The press lands on the overlay, so the pause panel stays open. The hit test below
        // confirms that the overlay is the topmost element at the button's centre.
        m.Game.Click("Resume");
        Assert.True(m.Game.IsShown("PausePanel"));
        Assert.Same(m.Engine.Ads.panelInter, m.Game.Stage.Input.HitTest(m.Game.Find("Resume").CanvasCenter));

        // Once the overlay has gone, the same click reaches Resume and closes the panel.
        m.PassAdOverlay();
        Assert.False(m.Engine.Ads.panelInter.ActiveInHierarchy);
        m.Game.Click("Resume");
        Assert.False(m.Game.IsShown("PausePanel"));
    }

    [Fact]
    public void A_long_run_keeps_only_the_live_advertisements_and_the_latest_calls()
    {
        var f = AdsFixture.Start();
        for (int match = 0; match < 50; match++)
        {
            f.Ads.ShowAdaptiveBannerTopGamePlay();
            // Waiting 2.1 seconds clears the spacing between interstitials, so no round is refused
            // for coming too soon.
            f.Game.Advance(2.1f);
            f.Request();
            f.Game.Advance(3f);
            // A round may bring nothing to close, and clicking a button that is not there would
            // spoil the test.
            if (f.Game.IsShown("CloseAd"))
                f.Close();
            f.Ads.ShowRewarded(null, null, null, null);
            f.Game.Advance(0.2f);
            if (f.Game.IsShown("CloseAd"))
                f.Close();
            f.Ads.HideAdaptiveBannerTopGamePlay();
        }
        // Gives the last replacements time to load and spent advertisements time to be dropped
        // before the lists are counted.
        f.Game.Advance(3f);

        HouseAd[] kept = [.. f.Primary.Made, .. f.Second.Made];
        Assert.All(kept, a => Assert.False(a.IsDestroyed));
        // One of each kind a network serves, and at most a spent one waiting for its replacement.
        Assert.InRange(kept.Length, 1, 8);
        // Fifty rounds fill the record of calls to its limit, and the newest call is at the end.
        Assert.Equal(AdsManager.CallsKept, f.Ads.Calls.Count);
        Assert.Equal(nameof(AdsManager.HideAdaptiveBannerTopGamePlay), f.Ads.Calls[^1]);
    }

    [Fact]
    public void Without_a_primary_interstitial_the_second_network_shows_one()
    {
        var f = AdsFixture.Start(primaryFills: false);
        f.Request();
        Assert.Null(f.Showing(AdKind.AppOpen));
        f.Game.Advance(3f);
        f.Request();
        HouseAd? second = f.Showing(AdKind.Interstitial);
        Assert.NotNull(second);
        Assert.Contains(second, f.Second.Made);
        // The count follows requests, not app-open advertisements shown: the first request showed
        // none and is still included.
        Assert.Equal(2, f.Ads.appopenCount);
    }

    [Fact]
    public void The_run_s_seed_alone_decides_which_house_advertisements_show()
    {
        // Half the loads fill, so which advertisement shows turns on the run's draws.
        static List<string> Shown(int seed)
        {
            // The seed is the one thing that differs between calls, so any difference in the lists
            // comes from the run's own draws.
            var game = new GameHarness(seed);
            game.Run.AdSettings.Primary.FillRate = 0.5;
            game.Run.AdSettings.Second.FillRate = 0.5;
            var f = AdsFixture.Start(game);
            var shown = new List<string>();
            for (int i = 0; i < 8; i++)
            {
                f.Request();
                // Banners are left out because they can stay up between requests; what remains is
                // the full-screen advertisement that the request brought, if any.
                HouseAd[] up = [.. f.Primary.Made.Concat(f.Second.Made).Where(a => a.IsShowing && a.Kind != AdKind.Banner)];
                // Network, kind and title all go into the text, so a change in any of them makes
                // the lists differ.
                shown.Add(up.Length == 0 ? "none" : string.Join(", ", up.Select(a => $"{(f.Primary.Made.Contains(a) ? "primary" : "second")} {a.Kind} {a.Creative!.Title}")));
                f.Game.Advance(3f);
                foreach (HouseAd _ in up)
                    f.Close();
            }
            return shown;
        }

        List<string> first = Shown(5);
        Assert.Equal(first, Shown(5));
        Assert.NotEqual(first, Shown(6));
        // The list must hold both empty and filled rounds; otherwise equal lists would say little
        // about the random draws.
        Assert.Contains("none", first);
        Assert.Contains(first, s => s != "none");
    }

    /// <summary>
    /// The video counts as watched at 5.2 seconds and not at 2, on either network.
    /// </summary>
    [Theory]
    [InlineData(true, 5.2f, true)]
    [InlineData(true, 2f, false)]
    [InlineData(false, 5.2f, true)]
    [InlineData(false, 2f, false)]
    public void A_rewarded_video_pays_only_when_watched_to_its_end(bool primaryFills, float watched, bool paid)
    {
        var f = AdsFixture.Start(primaryFills);
        var done = new List<string>();
        f.Ads.ShowRewarded(() => done.Add("complete"), () => done.Add("skipped"), () => done.Add("clicked"), () => done.Add("unknown"));
        f.Game.Frames(2);
        HouseAd video = f.Showing(AdKind.Rewarded)!;
        Assert.Contains(video, primaryFills ? f.Primary.Made : f.Second.Made);
        f.Game.Advance(watched);
        f.Close();
        f.Game.Advance(0.6f);
        // A video cut short is reported differently by the two networks: the primary calls nothing
        // back, while the second calls the skipped action.
        string[] expected = paid ? ["complete"] : primaryFills ? [] : ["skipped"];
        Assert.Equal(expected, done);
        // The result is looked at only when the primary network showed the video; it must be back
        // at -1, ready for the next one.
        Assert.Equal(-1, primaryFills ? f.Ads.Reward_Result : -1);
        f.Game.Advance(1f);
        // The network that showed the video must have loaded another by now.
        Assert.True(primaryFills ? f.Ads.rewardBasedVideoAd!.IsLoaded : f.Ads.SecondRewarded!.IsLoaded);
    }

    [Fact]
    public void Nothing_loaded_anywhere_shows_nothing_and_pays_nothing()
    {
        var f = AdsFixture.Start(primaryFills: false);
        f.Second.NoFill = true;
        // The fixture has already loaded a video on the second network, so stopping new fills is
        // not enough; the loaded one has to go as well.
        f.Ads.SecondRewarded!.Destroy();
        var outcomes = new List<string>();
        f.Ads.ShowRewarded(() => outcomes.Add("complete"), () => outcomes.Add("skipped"), () => outcomes.Add("clicked"), () => outcomes.Add("unknown"));
        f.Game.Advance(6f);
        Assert.Null(f.Showing(AdKind.Rewarded));
        Assert.Empty(outcomes);
    }

    [Fact]
    public void Banners_are_strips_of_their_placement_and_the_game_play_banner_clears_the_others()
    {
        var f = AdsFixture.Start();
        f.Ads.HideBannerTop(); // never loaded: nothing happens
        f.Ads.ShowAdaptiveBannerTop(120);
        f.Game.Advance(1f);
        var adaptive = (HouseAd)f.Ads.bannerViewAdaptiveTop!;
        // The strip spans the 1080 canvas units of width, and its height is the requested 120
        // scaled by CanvasPerUnit.
        Assert.Equal(new Vector2(1080, 120 * HouseAd.CanvasPerUnit), adaptive.View!.Size);

        f.Ads.ShowAdaptiveBannerTopGamePlay();
        f.Game.Advance(1f);
        // Showing the game-play banner hides the adaptive one, so two strips do not lie over each
        // other.
        Assert.False(adaptive.View!.ActiveSelf);
        var gamePlay = (HouseAd)f.Ads.bannerViewTopGamePlay!;
        Assert.Equal(new Vector2(1080, 60 * HouseAd.CanvasPerUnit), gamePlay.View!.Size);
        Assert.True(gamePlay.View.ActiveInHierarchy);

        f.Ads.HideAllBanners();
        Assert.False(gamePlay.View.ActiveSelf);
    }
}

public class AdsControlTests
{
    [Fact]
    public void Panel_components_follow_their_panel()
    {
        var f = AdsFixture.Start();
        Element panel = f.Game.Stage.Root.Child("Panel");
        panel.Add(new BannerAdaptiveTopNBottom { TopSize = 120 });
        panel.Add(new ShowinteronDisable());
        f.Game.Advance(1f);
        Assert.Equal(new Vector2(1080, 120 * HouseAd.CanvasPerUnit), ((HouseAd)f.Ads.bannerViewAdaptiveTop!).View!.Size);
        // Switching the panel off triggers both components: the banner is hidden and an
        // interstitial is requested. As the first request of the run, that brings the app-open
        // advertisement.
        panel.SetActive(false);
        f.Game.Advance(0.7f);
        Assert.False(((HouseAd)f.Ads.bannerViewAdaptiveTop!).View!.ActiveSelf);
        Assert.NotNull(f.Showing(AdKind.AppOpen));
    }

    private static AdsControl Control(AdsFixture f)
    {
        var holder = f.Game.Stage.Root.Child("Panel");
        // Run is set in the initializer, so the component has it before it joins the element.
        return holder.Add(new AdsControl { Run = f.Game.Run });
    }

    [Fact]
    public void The_coin_video_credits_250_and_confirms_by_touch_even_with_vibration_off()
    {
        var f = AdsFixture.Start();
        f.Game.Data.SetInt(Keys.PlayerVibration, 0);
        int coins = f.Game.Data.GetInt(Keys.Coins), total = f.Game.Data.GetInt(Keys.TotalCoins);
        AdsControl control = Control(f);
        control.Vibratepopup();
        // With vibration off, the ordinary popup leaves no entry, so the one expected after the
        // reward can come only from the confirmation.
        Assert.Empty(f.Game.Vibration.Log);

        control.ShowRewarded();
        f.Game.Advance(5.2f);
        f.Close();
        f.Game.Advance(0.6f);
        Assert.Equal(coins + 250, f.Game.Data.GetInt(Keys.Coins));
        // The video's coins raise the running total as well as the balance.
        Assert.Equal(total + 250, f.Game.Data.GetInt(Keys.TotalCoins));
        Assert.Equal(["confirm"], f.Game.Vibration.Log);
        Assert.Equal("250 Coins Added", f.Game.Toasts[^1].Text);
    }

    [Fact]
    public void A_coin_video_still_loading_says_so_and_the_next_press_plays_it()
    {
        var game = new GameHarness();
        // Starting offline leaves the manager without a loaded video; going online afterwards
        // gives the state where the player is connected but nothing is ready.
        game.Network.Online = false;
        var f = AdsFixture.Start(game);
        game.Network.Online = true;
        AdsControl control = Control(f);
        control.ShowRewarded();
        Assert.Equal(AdsManager.NotReady, game.Toasts[^1].Text);
        Assert.Null(f.Showing(AdKind.Rewarded));

        // One second is enough for the load to finish, so the second press finds a video.
        game.Advance(1f);
        control.ShowRewarded();
        game.Frames(2);
        Assert.NotNull(f.Showing(AdKind.Rewarded));
    }

    [Fact]
    public void Without_a_connection_the_coin_video_only_says_so()
    {
        var f = AdsFixture.Start();
        // The fixture has already loaded a video, so what stops it here is the connection and not
        // a missing load.
        f.Game.Network.Online = false;
        int coins = f.Game.Data.GetInt(Keys.Coins);
        Control(f).ShowRewarded();
        // Six seconds is longer than a whole video, so a reward paid by mistake would have arrived
        // before the coins are compared.
        f.Game.Advance(6f);
        Assert.Equal("Internet Not Connected! Reward is waiting for you :(", f.Game.Toasts[^1].Text);
        Assert.True(f.Game.Toasts[^1].IsSystemToast);
        Assert.Null(f.Showing(AdKind.Rewarded));
        Assert.Equal(coins, f.Game.Data.GetInt(Keys.Coins));
    }
}

public class RewardedAdsTests
{
    /// <summary>
    /// Builds the six steps by hand, each with a picture, a button and a collected mark. The lists
    /// share one order, so index 0 belongs to step 1. One frame then lets the component set its
    /// first state.
    /// </summary>
    private static RewardedAds Ladder(AdsFixture f)
    {
        Element row = f.Game.Stage.Root.Child("Ladder");
        var buttons = new List<Button>();
        var collected = new List<Element>();
        for (int b = 0; b < 6; b++)
        {
            Element e = row.Child($"Reward{b}");
            e.Add(new Image());
            buttons.Add(e.Add(new Button()));
            collected.Add(e.Child("Collected"));
        }
        var ladder = row.Add(new RewardedAds { Run = f.Game.Run, Buttons = buttons, Collected = collected, rewardSprite = ["locked", "open"] });
        f.Game.Frames(1);
        return ladder;
    }

    /// <summary>
    /// Steps count from 1 and the list from 0. The video runs to its end before it is closed, and
    /// the last 1.5 seconds let the reward arrive and the next video load, so steps can be watched
    /// one after another.
    /// </summary>
    private static void Watch(AdsFixture f, RewardedAds ladder, int step)
    {
        ladder.Buttons[step - 1].Click();
        f.Game.Advance(5.2f);
        f.Close();
        f.Game.Advance(1.5f);
    }

    [Fact]
    public void Each_step_pays_more_and_the_sixth_pays_5_gems_and_starts_again()
    {
        var f = AdsFixture.Start();
        RewardedAds ladder = Ladder(f);
        Assert.True(ladder.Buttons[0].Element.ActiveSelf && ladder.Buttons[0].Interactable);
        Assert.False(ladder.Buttons[1].Element.ActiveSelf);

        int coins = f.Game.Data.GetInt(Keys.Coins);
        Watch(f, ladder, 1);
        Watch(f, ladder, 2);
        // Steps 1 and 2 together pay 800 coins. The counter then stands at 2, which is also the
        // index of the button that has just opened.
        Assert.Equal(coins + 800, f.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(2, ladder.rewardStaticBtn);
        Assert.True(ladder.Collected[0].ActiveSelf);
        Assert.Equal("open", ladder.Buttons[2].Element.Require<Image>().Sprite);
        Assert.False(ladder.Buttons[1].Interactable);

        int total = f.Game.Data.GetInt(Keys.TotalCoins);
        int gems = f.Game.Data.GetInt(Keys.Gems);
        for (int step = 3; step <= 5; step++)
            Watch(f, ladder, step);
        // Steps 3 to 5 add 1800 coins and 2 gems, which makes 2600 coins since the start.
        Assert.Equal(coins + 800 + 800 + 1000, f.Game.Data.GetInt(Keys.Coins));
        Assert.Equal(gems + 2, f.Game.Data.GetInt(Keys.Gems));
        Assert.Equal(total, f.Game.Data.GetInt(Keys.TotalCoins)); // plain credits, not prizes
        Assert.Equal(5, ladder.rewardStaticBtn);
        Watch(f, ladder, 6);
        Assert.Equal(gems + 2 + 5, f.Game.Data.GetInt(Keys.Gems));
        // The sixth step brings the gems to 7 in all and resets the counter, so the later buttons
        // are hidden or locked again.
        Assert.Equal(0, ladder.rewardStaticBtn);
        Assert.False(ladder.Buttons[1].Element.ActiveSelf);
        Assert.Equal("locked", ladder.Buttons[5].Element.Require<Image>().Sprite);
    }
}
