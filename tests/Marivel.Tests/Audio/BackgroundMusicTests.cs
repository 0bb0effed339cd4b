/*
 * Runs the background music player on a test harness whose screens are empty and checks its
 * volume, its lifetime and its pause state. Creation goes through AudioSourceBackground.Create
 * with a run, screen changes go through the stage's Scenes.Load, and the results are read back
 * from the harness's Audio. The screens have to be registered before any Load, so every test
 * begins with WithScreens.
 */
using Marivel.Audio;
using Marivel.Engine.UI;
using Marivel.Harness;

namespace Marivel.Tests.Audio;

public sealed class BackgroundMusicTests
{
    private const string Shop = "Shop";
    private const string Match = "Match";

    // Empty screens stand in for the real ones: only their names matter here.
    private static GameHarness WithScreens()
    {
        var game = new GameHarness();
        foreach (string name in (string[])[Scenes.Launcher, Shop, Match])
            game.Stage.Scenes.Register(name, _ => { });
        return game;
    }

    /// <summary>
    /// Counts elements that carry the player component by walking the whole tree from the stage
    /// root, so a duplicate left on the stage shows up even when Instance still points at the
    /// first.
    /// </summary>
    private static int PlayersOnStage(GameHarness game) =>
        game.Stage.Root.SelfAndDescendants().Count(e => e.Get<AudioSourceBackground>() is not null);

    [Fact]
    public void The_loop_is_heard_only_on_the_launcher_and_never_stopped_elsewhere()
    {
        var game = WithScreens();
        game.Stage.Scenes.Load(Shop);
        // Made while a screen is open, so it has to outlive that screen.
        var player = AudioSourceBackground.Create(game.Run);
        Assert.Equal(0f, game.Audio.MusicVolume);
        player.MusicOn();

        foreach (var (screen, volume) in (ReadOnlySpan<(string, float)>)[(Scenes.Launcher, 1f), (Match, 0f), (Scenes.Launcher, 1f), (Shop, 0f)])
        {
            game.Stage.Scenes.Load(screen);
            Assert.Equal(volume, game.Audio.MusicVolume);
            Assert.True(game.Audio.IsMusicPlaying, screen);
        }

        Assert.Equal(AudioSourceBackground.MusicClip, game.Audio.Music);
        // One start after four screen changes shows that the screens move the volume and leave the
        // clip running; a restart on the way back to the launcher would make this 2 or more.
        Assert.Equal(1, game.Audio.MusicStarts);
        Assert.False(player.Element.IsDestroyed);
    }

    [Fact]
    public void A_second_create_keeps_the_first_and_each_run_has_its_own()
    {
        var game = WithScreens();
        var first = AudioSourceBackground.Create(game.Run);

        Assert.Same(first, AudioSourceBackground.Create(game.Run));
        Assert.Same(first, AudioSourceBackground.Instance);
        Assert.Equal(1, PlayersOnStage(game));

        // Building another harness is enough to make Instance null, so this must be checked before
        // Create is called for the new run. The first run still finds its own player afterwards.
        var next = new GameHarness();
        Assert.Null(AudioSourceBackground.Instance);
        Assert.NotSame(first, AudioSourceBackground.Create(next.Run));
        Assert.Same(first, AudioSourceBackground.Create(game.Run));
    }

    [Fact]
    public void MusicOff_pauses_where_it_is_and_MusicOn_carries_on()
    {
        var game = WithScreens();
        var player = AudioSourceBackground.Create(game.Run);

        player.MusicOn();
        player.MusicOff();
        Assert.False(game.Audio.IsMusicPlaying);
        Assert.True(game.Audio.IsMusicPaused);
        Assert.Equal(AudioSourceBackground.MusicClip, game.Audio.Music);

        // The screen still sets the volume while paused, and the pause holds.
        game.Stage.Scenes.Load(Scenes.Launcher);
        Assert.Equal(1f, game.Audio.MusicVolume);
        Assert.False(game.Audio.IsMusicPlaying);

        player.MusicOn();
        Assert.True(game.Audio.IsMusicPlaying);
        Assert.Equal(1, game.Audio.MusicStarts);
    }

    [Fact]
    public void A_destroyed_player_stops_following_screens_and_can_be_made_again()
    {
        var game = WithScreens();
        var first = AudioSourceBackground.Create(game.Run);
        first.Element.Destroy();

        game.Stage.Scenes.Load(Scenes.Launcher);
        // Half volume is neither the 1 of the launcher nor the 0 of the other screens, so a player
        // that still followed the load below would overwrite it and be noticed.
        game.Audio.MusicVolume = 0.5f;
        game.Stage.Scenes.Load(Shop);

        Assert.Equal(0.5f, game.Audio.MusicVolume);
        Assert.NotSame(first, AudioSourceBackground.Create(game.Run));
    }
}
