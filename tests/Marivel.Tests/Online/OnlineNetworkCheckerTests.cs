/*
 * Checks the watch that guards an online match against a lost connection and a long absence. A
 * loss shows a toast, prepares the way out in the background and starts a grace period. At its end
 * the match either goes on or is declared lost and left shortly after. Absence is judged
 * separately, by the wall clock on return. The tests therefore move two clocks: Advance and Frames
 * for game time, WallClock for time away.
 */
using Marivel.Engine.Scenes;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Online;
using Marivel.Snakes;

namespace Marivel.Tests.Online;

public class OnlineNetworkCheckerTests
{
    /// <summary>
    /// A fixed start, so that results do not hang on the real time of day.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Starts a match and runs two frames, so its scene is active and the watch at work before a
    /// test interferes.
    /// </summary>
    private static GameHarness Match(MatchKind kind, DateTime? utcNow = null)
    {
        var game = new GameHarness(utcNow: utcNow ?? Noon);
        MatchStarter.Start(game.Run, kind);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Looks only among the direct children of the active scene's root, and gives null where the
    /// match has no watch.
    /// </summary>
    private static OnlineNetworkChecker? Watch(GameHarness game) =>
        game.Stage.Scenes.Active!.Root.Children.FirstOrDefault(c => c.Name == "OnlineNetworkChecker")?.Get<OnlineNetworkChecker>();

    private static int Count(GameHarness game, string text) => game.Toasts.Count(t => t.Text == text);

    /// <summary>Frames until the background load of the way out is ready (a few frames in).</summary>
    private static void UntilPrepared(GameHarness game)
    {
        // Twenty frames are a third of a second at 60 a second; tests that time the grace closely
        // subtract this again.
        for (int i = 0; i < 20; i++)
            game.Frames(1);
    }

    [Fact]
    public void A_connection_back_within_the_grace_keeps_the_match_and_polling_starts_again()
    {
        GameHarness game = Match(MatchKind.Online);
        OnlineNetworkChecker watch = Watch(game)!;
        Assert.True(watch.IsPolling);

        game.Network.Online = false;
        game.Frames(1);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.NotConnected));
        Assert.True(game.Toasts[^1].IsSystemToast);
        Assert.False(watch.internetConnected);
        game.Frames(30);
        Assert.False(watch.IsPolling);

        // 31 frames have run since the loss, so this brings the time to exactly 3 s after it, when
        // the connection returns.
        game.Advance(3f - (31 / 60f));
        game.Network.Online = true;
        // The grace counts from the moment the way out is ready, a few frames after the loss.
        game.Advance(OnlineNetworkChecker.GraceSeconds - 3f - 0.1f);
        Assert.Equal(0, Count(game, OnlineNetworkChecker.Connected));
        // The step before ended 0.1 s short of the grace and this one ends 0.2 s past it. The
        // return is told at the end of the grace, not when the connection comes back at 3 s.
        game.Advance(0.3f);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.Connected));
        Assert.Equal(0, Count(game, OnlineNetworkChecker.Lost));
        Assert.True(watch.internetConnected);
        Assert.True(watch.IsPolling);

        // Long enough to show that the prepared way out was dropped and does not fire late.
        game.Advance(10f);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        Assert.DoesNotContain(Scenes.Launcher, game.SceneLoads);

        // A second loss is a loss of its own.
        game.Network.Online = false;
        game.Frames(1);
        Assert.Equal(2, Count(game, OnlineNetworkChecker.NotConnected));
    }

    [Fact]
    public void A_connection_that_drops_between_two_reads_is_handled_once_and_a_later_loss_again()
    {
        GameHarness game = Match(MatchKind.Online);
        OnlineNetworkChecker watch = Watch(game)!;
        // Two reads are queued for one frame: the first finds a connection, the second does not.
        // Later reads follow Online, which is still true.
        game.Network.NextReads.Enqueue(true);
        game.Network.NextReads.Enqueue(false);
        game.Frames(1);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.NotConnected));
        Assert.True(watch.sceneLoaded);
        // The first read decides whether polling goes on: it did, and both reads agree again.
        Assert.True(watch.IsPolling);
        // While the loss is being handled, further good reads set internetConnected again without
        // a second toast.
        game.Frames(5);
        Assert.True(watch.internetConnected);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.NotConnected));

        game.Advance(OnlineNetworkChecker.GraceSeconds + 0.5f);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.Connected));
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);

        // That loss is over: the next one is told and prepared as its own.
        game.Network.Online = false;
        game.Frames(1);
        Assert.Equal(2, Count(game, OnlineNetworkChecker.NotConnected));
        UntilPrepared(game);
        // Allows for the grace, the delay before leaving and a small margin, so the match has been
        // left by now.
        game.Advance(OnlineNetworkChecker.GraceSeconds + OnlineNetworkChecker.LeaveSeconds + 0.2f);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
    }

    [Fact]
    public void A_connection_lost_for_good_says_so_and_leaves_two_seconds_later()
    {
        GameHarness game = Match(MatchKind.Online);
        game.Network.Online = false;
        game.Frames(1);
        UntilPrepared(game);
        // 21 frames have already run, so this ends just over 0.1 s past the grace: the loss is
        // announced, but the match is not yet left.
        game.Advance(OnlineNetworkChecker.GraceSeconds - (20 / 60f) + 0.1f);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.Lost));
        Assert.Equal(0, Count(game, OnlineNetworkChecker.Connected));
        Assert.Equal(1, Count(game, OnlineNetworkChecker.NotConnected));

        // Ends shortly before the delay runs out, and the next step shortly after, which pins the
        // moment of leaving between them.
        game.Advance(OnlineNetworkChecker.LeaveSeconds - 0.2f);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        game.Advance(0.3f);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
        // The menu it falls back to runs: its cover lifts on time.
        game.Advance(7f);
        Assert.False(game.IsShown("splashscreen"));
    }

    /// <summary>
    /// The limit is strict: 15 s away keeps the match, 16 s ends it.
    /// </summary>
    [Theory]
    [InlineData(10, Scenes.GameOffline)]
    [InlineData(15, Scenes.GameOffline)]
    [InlineData(16, Scenes.Launcher)]
    [InlineData(20, Scenes.Launcher)]
    public void A_player_away_more_than_fifteen_seconds_is_sent_out_at_once_on_return(int seconds, string after)
    {
        GameHarness game = Match(MatchKind.Online);
        game.Stage.SetApplicationPaused(true);
        // Only the wall clock moves, since the game clock tells nothing about time spent in the
        // background.
        game.WallClock.Advance(TimeSpan.FromSeconds(seconds));
        game.Stage.SetApplicationPaused(false);
        game.Frames(1);
        Assert.Equal(after, game.ActiveScene);
        Assert.Equal(0, Count(game, OnlineNetworkChecker.NotConnected) + Count(game, OnlineNetworkChecker.Lost));
    }

    [Fact]
    public void Away_across_the_turn_of_the_hour_counts_the_seconds_away()
    {
        // From 10:59:55 to 11:00:20 is 25 s. Comparing only the seconds fields would give 20 - 55
        // = -35 and let the player stay.
        GameHarness game = Match(MatchKind.Online, new DateTime(2026, 12, 1, 10, 59, 55, DateTimeKind.Utc));
        game.Stage.SetApplicationPaused(true);
        game.WallClock.UtcNow = new DateTime(2026, 12, 1, 11, 0, 20, DateTimeKind.Utc);
        game.Stage.SetApplicationPaused(false);
        game.Frames(1);
        Assert.Equal(Scenes.Launcher, game.ActiveScene);
    }

    [Fact]
    public void A_watch_left_behind_with_its_screen_no_longer_minds_the_absence()
    {
        GameHarness game = Match(MatchKind.Online);
        game.Stage.Scenes.Register("Still", static _ => { });
        // The match scene is replaced first, so two minutes away must not send the player from the
        // new screen to the launcher.
        game.Stage.Scenes.Load("Still");
        game.Frames(1);
        game.Stage.SetApplicationPaused(true);
        game.WallClock.Advance(TimeSpan.FromMinutes(2));
        game.Stage.SetApplicationPaused(false);
        game.Frames(1);
        Assert.Equal("Still", game.ActiveScene);
    }

    [Theory]
    [InlineData(MatchKind.Computer)]
    [InlineData(MatchKind.PassAndPlay)]
    public void Matches_on_this_machine_carry_no_watch(MatchKind kind)
    {
        GameHarness game = Match(kind);
        Assert.Null(Watch(game));
        game.Network.Online = false;
        // Long enough that a watch would have reported the loss; five minutes away are then tried
        // for the other rule.
        game.Advance(15f);
        game.Stage.SetApplicationPaused(true);
        game.WallClock.Advance(TimeSpan.FromMinutes(5));
        game.Stage.SetApplicationPaused(false);
        game.Frames(1);
        Assert.Equal(Scenes.GameOffline, game.ActiveScene);
        Assert.Equal(0, Count(game, OnlineNetworkChecker.NotConnected));
    }

    [Fact]
    public void A_watch_on_a_screen_that_is_not_online_never_polls_but_still_minds_the_absence()
    {
        var game = new GameHarness(utcNow: Noon);
        // The watch is added by hand to a scene that is not an online match, with sceneName as the
        // scene it leaves for.
        game.Stage.Scenes.Register("Quiet", scene => scene.Root.Child("Watch").Add(new OnlineNetworkChecker { Run = game.Run, sceneName = "Elsewhere" }));
        game.Stage.Scenes.Register("Elsewhere", static _ => { });
        game.Stage.Scenes.Load("Quiet");
        game.Frames(1);
        OnlineNetworkChecker watch = game.Find("Watch").Require<OnlineNetworkChecker>();
        Assert.False(watch.IsPolling);
        game.Network.Online = false;
        game.Advance(12f);
        Assert.Empty(game.Toasts);

        game.Stage.SetApplicationPaused(true);
        game.WallClock.Advance(TimeSpan.FromSeconds(20));
        game.Stage.SetApplicationPaused(false);
        // Read without running a frame: the scene has changed by the time the return from pause is
        // handled.
        Assert.Equal("Elsewhere", game.ActiveScene);
    }

    [Fact]
    public void The_online_snakes_game_falls_back_to_its_menu()
    {
        var game = new GameHarness(utcNow: Noon);
        Assert.Null(SnakesStarter.Start(game.Run, SnakesKind.Online));
        game.Frames(2);
        Assert.NotNull(Watch(game));
        game.Network.Online = false;
        game.Frames(1);
        UntilPrepared(game);
        game.Advance(OnlineNetworkChecker.GraceSeconds + OnlineNetworkChecker.LeaveSeconds + 0.2f);
        // The way out depends on the game: this one leads to the snakes menu, where the matches
        // above lead to the launcher.
        Assert.Equal(Scenes.SnakesMainMenu, game.ActiveScene);
        Assert.Equal(1, Count(game, OnlineNetworkChecker.Lost));
    }

    [Fact]
    public void Leaving_the_screen_during_the_grace_drops_the_prepared_way_out()
    {
        GameHarness game = Match(MatchKind.Online);
        game.Stage.Scenes.Register("Still", static _ => { });
        game.Network.Online = false;
        game.Frames(1);
        UntilPrepared(game);
        // Left after the way out is prepared but before the grace ends. The clock then runs past
        // both periods, so a leftover load or toast would show up below.
        game.Stage.Scenes.Load("Still");
        game.Advance(OnlineNetworkChecker.GraceSeconds + OnlineNetworkChecker.LeaveSeconds + 1f);
        Assert.Equal("Still", game.ActiveScene);
        Assert.Equal(0, Count(game, OnlineNetworkChecker.Lost));
    }
}
