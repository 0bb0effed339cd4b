using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;

namespace Marivel.Tests.Ads;

/// <summary>A full-screen advertisement can always be left, whatever the match screen did while it showed.</summary>
public class FullScreenAdTests
{
    // Steps on the paused match: a name is a press on that element, "back" the back key,
    // "+N" N frames, "Restart+back" both in one frame.
    [Theory]
    [InlineData(MatchKind.Computer, "CloseAd", "+10", "Music", "+4", "Restart", "+2", "back")]
    [InlineData(MatchKind.PassAndPlay, "CloseAd", "+10", "Music", "+4", "Restart", "+2", "back")]
    [InlineData(MatchKind.Computer, "CloseAd", "+2", "Restart+back")]
    [InlineData(MatchKind.Computer, "CloseAd", "+20", "Restart+back", "+29", "back")]
    public void After_a_restart_the_next_advertisement_draws_over_the_new_banner_and_its_close_button_works(MatchKind kind, params string[] steps)
    {
        GameHarness game = PausedMatch(kind);
        Play(game, steps);
        // The restarted screen's banner loads and shows, and a new advertisement comes with the pause.
        game.Advance(1.2f);
        Element ad = game.Find(Monkey.AdRootName);
        Element? banner = game.Stage.FindTopmost("Banner " + game.Run.AdsManager!.BannerTopIdGamePlay);
        Assert.NotNull(banner);
        game.Advance(game.Run.AdSettings.Primary.CloseCountdownSeconds);

        Assert.Equal("X", ad.Find(Monkey.AdCloseName)!.Find("Label")!.Require<Text>().Value);
        Assert.Same(ad, Above(game, ad.Find(Monkey.AdCloseName)!));
        game.Click(Monkey.AdCloseName);
        game.Frames(2);
        Assert.True(ad.IsDestroyed);
        Assert.True(banner!.ActiveInHierarchy);
    }

    // The restarted match waits for a press and nothing else waits on game time: a
    // harness that jumps to the next due wait must still see the countdown's real seconds.
    [Theory]
    [InlineData(MatchKind.Computer, 1f)]
    [InlineData(MatchKind.PassAndPlay, 1f)]
    [InlineData(MatchKind.Computer, 0f)]
    public void The_countdown_runs_on_real_time_through_a_restart_even_when_only_jumps_to_the_next_due_wait_pass_time(MatchKind kind, float timeScale)
    {
        GameHarness game = PausedMatch(kind);
        Play(game, ["CloseAd", "+10", "Music", "+4", "Restart", "+2", "back"]);
        game.Advance(0.6f);
        Element ad = game.Find(Monkey.AdRootName);
        game.Stage.Clock.TimeScale = timeScale; // game time stopped stops no countdown
        Text label = ad.Find(Monkey.AdCloseName)!.Find("Label")!.Require<Text>();
        double until = game.Stage.Clock.UnscaledTime + game.Run.AdSettings.Primary.CloseCountdownSeconds + Monkey.CloseGraceSeconds;
        while (label.Value != "X" && game.Stage.Clock.UnscaledTime < until && game.AdvanceToNextDue())
        {
        }
        Assert.Equal("X", label.Value);
        game.Back();
        game.Frames(2);
        Assert.True(ad.IsDestroyed);
    }

    [Fact]
    public void The_back_key_closes_an_advertisement_that_showed_across_a_restart_once_its_countdown_is_over()
    {
        GameHarness game = PausedMatch(MatchKind.Computer);
        Play(game, ["CloseAd", "+2", "Restart+back"]);
        game.Advance(1.2f);
        Element ad = game.Find(Monkey.AdRootName);
        game.Back();
        game.Frames(2);
        Assert.False(ad.IsDestroyed); // still counting down

        game.Advance(game.Run.AdSettings.Primary.CloseCountdownSeconds);
        game.Back();
        game.Frames(2);
        Assert.True(ad.IsDestroyed);
        // The restarted match is under it, and the next press of the key is the match's.
        Assert.False(game.IsShown("PausePanel"));
        game.Back();
        Assert.True(game.IsShown("PausePanel"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_full_screen_advertisement_draws_above_every_banner_made_after_it(bool primaryFills)
    {
        var game = new GameHarness();
        var f = AdsFixture.Start(game, primaryFills);
        f.Request(); // the run's first request: the app-open advertisement, when the primary network has one
        f.Game.Advance(3f);
        if (primaryFills)
            f.Close();
        f.Game.Advance(2.1f);
        f.Request();
        Element ad = f.Game.Find(Monkey.AdRootName);
        Assert.Contains(primaryFills ? f.Primary.Made : f.Second.Made, a => a.View == ad);

        // Banners of every placement, asked for while it shows.
        game.Run.AdSettings.Primary.FillRate = 1;
        f.Ads.ShowBannerTop();
        f.Ads.ShowAdaptiveBannerTop(120);
        f.Game.Advance(1f);
        f.Ads.ShowAdaptiveBannerTopGamePlay();
        f.Game.Advance(1f);
        Assert.True(f.Ads.bannerViewTopGamePlay!.IsShowing);
        foreach (string corner in (string[])["CloseAd", "AdMark"])
            Assert.Same(ad, Above(f.Game, ad.Find(corner)!));
    }

    private static GameHarness PausedMatch(MatchKind kind)
    {
        var game = new GameHarness(3);
        game.Data.SetInt(Keys.UndoButton, 1);
        MatchStarter.Start(game.Run, kind);
        game.Frames(1);
        game.Advance(3.5f); // the networks are up and the game-play banner shows
        game.Click("Pause");
        game.Advance(4f); // the first request of the run: the app-open advertisement, counted down
        return game;
    }

    private static void Play(GameHarness game, string[] steps)
    {
        foreach (string step in steps)
        {
            if (step.StartsWith('+'))
            {
                game.Frames(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (step == "back")
            {
                game.Back();
            }
            else if (step == "Restart+back")
            {
                game.Stage.Input.Tap(game.Find("Restart").CanvasCenter);
                game.Stage.Input.Back();
                game.Frames(1);
            }
            else
            {
                game.Click(step);
            }
        }
    }

    // The full-screen advertisement a press at the element's centre lands in, if any.
    private static Element? Above(GameHarness game, Element e)
    {
        for (Element? hit = game.Stage.Input.HitTest(e.CanvasCenter); hit is not null; hit = hit.Parent)
        {
            if (hit.Name == Monkey.AdRootName)
                return hit;
        }
        return null;
    }
}
